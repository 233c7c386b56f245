/*
 * Turns a colour, style and look into the pictures a chip is stacked from: the backing lies
 * lowest, the ring above it and the highlight on top. Ring takes a style's baked outlines, asks
 * ToneColor for each part's colour and Material for a per-pixel paint, then fills the parts in
 * order. Static tables hold the costly outlines and noise, and each entry is computed on first
 * use, so later rings only sample them. Those tables share one pixel grid with the ring canvas.
 * Callers pass colour and style indices that ChipArt has range-checked.
 */
using System.Runtime.CompilerServices;
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// Paints the three layers of a chip on 128-pixel canvases one unit wide: the look's backing
/// (shadow, stone setting, halo or flames), the ring of a style in the look's material, and the
/// look's highlight.
/// </summary>
internal static class ChipPainter
{
    /// <summary>
    /// Size over PixelsPerUnit gives one world unit, so a 0.84 wide chip keeps 0.08 free on each
    /// side. Designs and noise fields are baked with the same two values, so a change here moves
    /// them together with the canvases.
    /// </summary>
    public const int Size = 128;
    public const float PixelsPerUnit = 128f;

    static readonly Color s_charcoal = Color.FromHex(0x2B2233);
    static readonly Color s_stone = Color.FromHex(0x7A7089);

    // Every colour and look of a style shares its outlines, and every style of a colour and look
    // shares its stone veins or cracks: both are worked out once on the chip grid.
    static readonly Lazy<ChipDesign>[] s_designs = Enumerable.Range(0, ChipStyles.Count)
        .Select(i => new Lazy<ChipDesign>(() => ChipStyles.Design(i).Baked(Size, PixelsPerUnit))).ToArray();
    /// <summary>
    /// Indexed by colour, look and field kind. Only Rock and Meteor read fields, so the entries for
    /// the other looks are never computed.
    /// </summary>
    static readonly Lazy<ArtField>[,,] s_fields = MakeFields();

    const int FieldGrain = 0, FieldVein = 1, FieldCrater = 2;

    static Lazy<ArtField>[,,] MakeFields()
    {
        var f = new Lazy<ArtField>[ArtPalette.ColorCount, ArtLibrary.LookCount, 3];
        for (int c = 0; c < ArtPalette.ColorCount; c++)
        for (int l = 0; l < ArtLibrary.LookCount; l++)
        {
            // Gives each pair its own pattern: colour 2 with look 1 gets 101 + 34 + 7 = 142, and
            // for colours 0 to 3 and looks 0 to 3 all sixteen sums differ.
            var seed = 101 + c * 17 + l * 7;
            // Copied inside the loop because the lambdas run much later: the loop variable itself
            // would by then have passed its last value, while this copy stays with its own entry.
            var look = (ChipLook)l;
            f[c, l, FieldGrain] = new(() => new ArtField(Size, Size, PixelsPerUnit, (x, y) =>
                ArtNoise.Fractal(x * (look == ChipLook.Meteor ? 7 : 6) + seed, y * (look == ChipLook.Meteor ? 7 : 6), seed, look == ChipLook.Meteor ? 4 : 3)));
            f[c, l, FieldVein] = new(() => new ArtField(Size, Size, PixelsPerUnit, (x, y) =>
                look == ChipLook.Meteor ? ArtNoise.Veins(x * 3.2f, y * 3.2f, seed + 2, 9f) : ArtNoise.Veins(x * 2.5f, y * 2.5f, seed + 9, 10f)));
            f[c, l, FieldCrater] = new(() => new ArtField(Size, Size, PixelsPerUnit, (x, y) => ArtNoise.Value(x * 11, y * 11, seed + 4)));
        }
        return f;
    }

    public static ArtCanvas Ring(int color, int style, ChipLook look)
    {
        var design = s_designs[style].Value;
        var c = new ArtCanvas(Size, Size, PixelsPerUnit);
        // Painted first and 0.024 units larger, about 3 pixels, so the body laid over it leaves
        // just a thin dark rim showing.
        c.Fill(design.body.Grow(0.024f), OutlineColor(color, look));
        c.Fill(design.body, Material(look, design.body, ToneColor(color, ChipTone.Base, look), color));
        // Parts are laid down in list order, so a later one covers an earlier one. Passing the
        // body as relief lets the light run on across the part as if it were printed on; passing
        // the part's own shape gives it a bevel of its own.
        foreach (var (shape, tone, ownRelief) in design.decor)
            c.Fill(shape, Material(look, ownRelief ? shape : design.body, ToneColor(color, tone, look), color));
        return c;
    }

    /// <summary>The backing is taller than the ring's canvas (same centre) so meteor flames have room above.</summary>
    public const int BackingHeight = 192;

    public static ArtCanvas Backing(int color, ChipLook look)
    {
        // 192 pixels make 1.5 units, so y runs from -0.75 to 0.75 around the chip's centre.
        var c = new ArtCanvas(Size, BackingHeight, PixelsPerUnit);
        // The middle of the shadow is open: ring chips show the board through their hole.
        var disc = Shape.Circle(0, 0, ChipStyles.Outer + 0.02f).Minus(Shape.Circle(0, 0, 0.14f));
        switch (look)
        {
            case ChipLook.Rock:
            {
                // A rough stone bezel the ring is set in; the middle stays open.
                var stone = StoneOutline(color).Minus(Shape.Circle(0, 0, 0.17f));
                c.Shadow(stone, 0.015f, -0.035f, 0.07f, 0.5f);
                c.Fill(stone.Grow(0.014f), Color.FromHex(0x2A2434));
                // The attribute has the JIT optimise this per-pixel lambda fully at once instead
                // of starting it in the quick tier.
                c.Fill(stone, Paint.Lit(stone, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
                {
                    var n = ArtNoise.Fractal(x * 9 + 3, y * 9, 700 + color, 3);
                    // Splits the stone into cells of 1/60 unit, about 2 pixels, and lightens those
                    // whose value tops 0.93. Floor matters: a plain cast rounds towards zero and
                    // would make the cells beside both axes twice as wide.
                    var speck = ArtNoise.Lattice((int)MathF.Floor(x * 60), (int)MathF.Floor(y * 60), 77 + color) > 0.93f ? 0.25f : 0f;
                    return ArtPalette.Mix(s_stone, Color.white, speck) * (0.75f + 0.4f * n);
                }, 0.05f, Lighting.Matte));
                break;
            }
            case ChipLook.Crystal:
            {
                c.Shadow(disc, 0.01f, -0.03f, 0.07f, 0.35f);
                c.Glow(disc, ArtPalette.Light(color), 0.11f, 0.55f);
                // The twinkles sit 0.46 to 0.5 from the centre, outside the 0.42 radius of the
                // ring, which would otherwise cover them.
                foreach (var (x, y, s) in new[] { (-0.40f, 0.30f, 0.075f), (0.42f, 0.20f, 0.05f), (0.30f, -0.40f, 0.065f), (-0.36f, -0.34f, 0.04f) })
                    c.Fill(Sparkle(x, y, s), Color.white, 0.9f);
                break;
            }
            case ChipLook.Meteor:
            {
                var flame = Shape.Union(
                    Shape.Cone(0, 0.2f, 0.26f, 0.02f, 0.72f, 0.02f),
                    Shape.Cone(-0.24f, 0.1f, 0.17f, -0.33f, 0.56f, 0.015f),
                    Shape.Cone(0.24f, 0.1f, 0.17f, 0.3f, 0.6f, 0.015f));
                var hot = ArtPalette.Mix(ArtPalette.Accent(color), Color.FromHex(0xFFB347), 0.45f);
                var flameColor = ArtPalette.Mix(ArtPalette.Base(color), Color.FromHex(0xFF6A2A), 0.3f);
                // Three nested flames, widest first, each smaller and fading out lower: at 0.75,
                // 0.66 and 0.6. The outer one reaches zero alpha right at the canvas top, so its
                // tip is not cut off with a hard edge.
                c.Fill(flame.Grow(0.03f), Paint.Linear(0, 0.3f, ArtPalette.Alpha(flameColor, 0.95f), 0, 0.75f, ArtPalette.Alpha(flameColor, 0)), 1f, 0.07f);
                c.Fill(flame.Grow(-0.05f), Paint.Linear(0, 0.3f, ArtPalette.Alpha(hot, 1f), 0, 0.66f, ArtPalette.Alpha(hot, 0)), 1f, 0.05f);
                c.Fill(flame.Grow(-0.12f), Paint.Linear(0, 0.35f, Color.FromHex(0xFFF3C4), 0, 0.6f, Color.FromHex(0xFFF3C4).WithAlpha(0)), 0.9f, 0.04f);
                // Comes after the flames so that the ring's shadow and glow fall on them.
                c.Shadow(disc, 0.01f, -0.03f, 0.07f, 0.45f);
                c.Glow(disc, Color.FromHex(0xFF8A3D), 0.08f, 0.45f);
                break;
            }
            default:
                c.Shadow(disc, 0.015f, -0.035f, 0.07f, 0.45f);
                break;
        }
        return c;
    }

    /// <summary>
    /// Takes no colour or style, so one picture per look serves every chip. As a separate layer it
    /// can also be dimmed alone, as the "dotAnim" clip does.
    /// </summary>
    public static ArtCanvas Highlight(ChipLook look)
    {
        var c = new ArtCanvas(Size, Size, PixelsPerUnit);
        var arc = Shape.Arc(0, 0, 0.335f, 112, 158, 0.026f);
        // Cos and Sin take radians while Arc takes degrees: 3.05 is about 175 degrees, so the dot
        // lands near (-0.334, 0.031), just past the arc's end at 158 on the same radius.
        var dot = Shape.Circle(0.335f * MathF.Cos(3.05f), 0.335f * MathF.Sin(3.05f), 0.02f);
        var rim = Shape.Arc(0, 0, 0.36f, -75, -25, 0.014f);
        switch (look)
        {
            case ChipLook.Crystal:
                c.Fill(arc, Color.white, 0.55f, 0.02f);
                c.Fill(Sparkle(-0.2f, 0.25f, 0.1f), Color.white, 0.95f);
                c.Fill(Sparkle(0.2f, -0.2f, 0.055f), Color.white, 0.8f);
                break;
            case ChipLook.Meteor:
                c.Fill(arc, Color.FromHex(0xFFE2B8), 0.4f, 0.02f);
                c.Fill(rim, Color.FromHex(0xFFB066), 0.35f, 0.015f);
                break;
            default:
                c.Fill(arc, Color.white, 0.8f, 0.018f);
                c.Fill(dot, Color.white, 0.75f);
                c.Fill(rim, Color.white, 0.22f, 0.015f);
                break;
        }
        return c;
    }

    /// <summary>The glowing streak a chip leaves while it flies into its monster (white; tinted when shown).</summary>
    public static ArtCanvas Trail()
    {
        var c = new ArtCanvas(32, 128, 128f);
        var streak = Shape.Cone(0, -0.42f, 0.11f, 0, 0.46f, 0.015f);
        c.Fill(streak, Paint.Linear(0, -0.4f, Color.white.WithAlpha(0.85f), 0, 0.46f, Color.white.WithAlpha(0)), 1f, 0.05f);
        return c;
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static Shape Sparkle(float x, float y, float size) =>
        Shape.SmoothUnion(Shape.Star(x, y, 4, size, size * 0.2f), Shape.Circle(x, y, size * 0.22f), size * 0.1f);

    /// <summary>
    /// The radius wobble is looked up by corner and colour, so each colour has its own outline.
    /// With lattice values from 0 to 1 the stone and its dark edge reach at most 0.42 + 0.035 +
    /// 0.02 + 0.014 = 0.489, inside the canvas half-width of 0.5.
    /// </summary>
    static Shape StoneOutline(int color)
    {
        const int n = 11;
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var a = (i + 0.3f) * MathF.PI * 2 / n;
            var r = 0.42f + 0.035f * ArtNoise.Lattice(i, color, 5150);
            pts[i] = new Vector2(r * MathF.Cos(a), r * MathF.Sin(a));
        }
        // Grown after shrinking its points, so the corners come out round.
        return Shape.Polygon(pts).Grow(0.02f);
    }

    static Color OutlineColor(int color, ChipLook look) => look switch
    {
        ChipLook.Meteor => Color.FromHex(0x1A1018),
        ChipLook.Crystal => ArtPalette.Alpha(ArtPalette.Deep(color), 0.85f),
        _ => ArtPalette.Deep(color),
    };

    static Color ToneColor(int color, ChipTone tone, ChipLook look)
    {
        var c = tone switch
        {
            ChipTone.Light => ArtPalette.Mix(ArtPalette.Accent(color), Color.white, 0.2f),
            ChipTone.Dark => ArtPalette.Dark(color),
            ChipTone.White => ArtPalette.Cream,
            ChipTone.Gold => ArtPalette.Gold,
            _ => ArtPalette.Base(color),
        };
        // Crystal lightens every tone by the same 15 percent, cream and gold included.
        return look == ChipLook.Crystal ? ArtPalette.Mix(c, Color.white, 0.15f) : c;
    }

    /// <summary>The surface of a look: polished stone, cut crystal, cooled meteor rock with glowing cracks, or candy.</summary>
    static Paint Material(ChipLook look, Shape relief, Color tone, int color)
    {
        // Only the crystal facets use this seed here; the other looks get theirs baked into the
        // fields. Style is not part of it, so all styles of a colour share one facet pattern.
        var seed = 101 + color * 17 + (int)look * 7;
        switch (look)
        {
            case ChipLook.Rock:
            {
                var light = Lighting.Glossy;
                var grain = s_fields[color, (int)look, FieldGrain].Value;
                var veins = s_fields[color, (int)look, FieldVein].Value;
                return new Paint([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y, _) =>
                {
                    var albedo = ArtPalette.Mix(tone * (0.9f + 0.2f * grain.Sample(x, y)), Color.white, 0.28f * veins.Sample(x, y));
                    // Set after the scaling and mixing, so that these change only the brightness
                    // and the stone stays opaque.
                    albedo.a = 1;
                    return light.Shade(albedo, Paint.Normal(relief, x, y, 0.085f));
                });
            }
            case ChipLook.Crystal:
            {
                var light = new Lighting(0.55f, 0.95f, 60f, 0.35f);
                const int facets = 12;
                return new Paint([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y, _) =>
                {
                    var a = MathF.Atan2(y, x) + MathF.PI;
                    var r = MathF.Sqrt(x * x + y * y);
                    // Cuts the turn into 12 sectors, and the next line splits each at radius 0.3.
                    // The point (0.2, 0.2) has a = 3.93, giving 7.5 and so sector 7, and r = 0.28,
                    // giving the inner band.
                    var sector = (int)(a / (MathF.PI * 2) * facets);
                    var band = r < 0.3f ? 0 : 1;
                    var f = 0.82f + 0.42f * ArtNoise.Lattice(sector, band, seed);
                    var albedo = tone * f;
                    albedo.a = 0.92f;
                    var n = Paint.Normal(relief, x, y, 0.045f);
                    // Flat facets: tilt each by its own angle so they catch the light unevenly.
                    var k = band == 0 ? -0.25f : 0.25f;
                    // Since a was shifted by half a turn, its cosine and sine point towards the
                    // centre. The negative k thus leans the inner band outwards and the positive k
                    // leans the outer band inwards; at (0.2, 0.2) the tilt is about (0.18, 0.18).
                    var tilt = new Vector3(MathF.Cos(a) * k, MathF.Sin(a) * k, 0);
                    return light.Shade(albedo, Vector3.Normalize(n + tilt));
                });
            }
            case ChipLook.Meteor:
            {
                var light = Lighting.Matte;
                var glow = ArtPalette.Mix(tone, Color.white, 0.35f);
                var grain = s_fields[color, (int)look, FieldGrain].Value;
                var cracks = s_fields[color, (int)look, FieldVein].Value;
                var craters = s_fields[color, (int)look, FieldCrater].Value;
                return new Paint([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y, _) =>
                {
                    var albedo = ArtPalette.Mix(tone, s_charcoal, 0.62f) * (0.7f + 0.55f * grain.Sample(x, y));
                    albedo.a = 1;
                    if (craters.Sample(x, y) > 0.78f) albedo *= 0.7f;
                    var shaded = light.Shade(albedo, Paint.Normal(relief, x, y, 0.08f));
                    // Cracks reach full glow from a field value of about 0.71. The glow is added
                    // after shading, so cracks stay bright on the unlit side, and each channel is
                    // capped at 1.
                    var e = MathF.Min(1, cracks.Sample(x, y) * 1.4f);
                    return new Color(
                        MathF.Min(1, shaded.r + glow.r * e),
                        MathF.Min(1, shaded.g + glow.g * e),
                        MathF.Min(1, shaded.b + glow.b * e), 1);
                });
            }
            default:
                return Paint.Lit(relief, tone, 0.1f, Lighting.Glossy);
        }
    }
}
