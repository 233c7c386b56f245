/*
 * Draws five hats, picked by number, from layered shapes placed relative to Brim. Draw makes the
 * canvas and hands it to one hat method, which paints on it from back to front. The three cloth
 * turbans share the Turban outline; two of them colour it through Folds and add a Feather, while
 * the third uses its own striped pattern. Jewels come last because each fill covers what lies
 * under it.
 */
using System.Numerics;
using Tallowmir.Platform;
using static Tallowmir.Art.HatKit;

namespace Tallowmir.Art;

/// <summary>The Indian style: pagri, Gandhi cap, maharaja turban, golden mukut and Rajasthani safa (hats 1 to 5).</summary>
internal static class IndianHatPainter
{
    /// <summary>
    /// Matches the cases in Draw, which run from 1 and not from 0; a new hat needs both changed,
    /// along with the exception text.
    /// </summary>
    public const int Count = 5;

    public static ArtCanvas Draw(int hat)
    {
        var c = Canvas();
        switch (hat)
        {
            case 1: Pagri(c); break;
            case 2: GandhiCap(c); break;
            case 3: Maharaja(c); break;
            case 4: Mukut(c); break;
            case 5: Safa(c); break;
            default: throw new ArgumentOutOfRangeException(nameof(hat), hat, "Indian hats run from 1 to 5");
        }
        return c;
    }

    /// <summary>Wrapped cloth: bands that run round the head at a slant.</summary>
    static Color Folds(float x, float y, Color a, Color b, float slant)
    {
        // Sharp-ish creases between the turns of cloth.
        var f = MathF.Sin((y + x * slant) * 30f);
        // The wave is steepened and cut off, so f above about 0.56 gives 1 and below about -0.56
        // gives 0. Squaring then favours a: at f = 0, t is 0.5 but the mix is only 0.25, which
        // leaves b as the narrower crease.
        var t = Math.Clamp(0.5f + 0.9f * f, 0f, 1f);
        return ArtPalette.Mix(a, b, t * t);
    }

    /// <summary>
    /// A wide lower ellipse, cut flat just under the brim, blended into a narrower one on top. The
    /// crown rises to about 0.9h + 0.35h = 1.25h above Brim, so h = 0.36 gives about 0.45.
    /// </summary>
    static Shape Turban(float w, float h) =>
        Shape.SmoothUnion(Shape.Ellipse(0, Brim + h * 0.45f, w, h * 0.62f).Intersect(Above(Brim - 0.02f)), Shape.Ellipse(0, Brim + h * 0.9f, w * 0.7f, h * 0.35f), 0.06f);

    /// <summary>
    /// (x, y) is the foot of the feather and tilt is in degrees; a positive tilt leans it to the
    /// left. The quill is not rotated like the vane, so its tip is worked out from the same angle:
    /// tilt -22 puts it about 0.09 right of the foot and 0.22 above it.
    /// </summary>
    static void Feather(ArtCanvas c, float x, float y, float tilt, Color color)
    {
        var f = Shape.Ellipse(x, y + 0.12f, 0.04f, 0.14f).Rotate(tilt, x, y);
        Part(c, f, color, 0.03f, 0.014f);
        c.Fill(Shape.Capsule(x, y, x - MathF.Sin(tilt * MathF.PI / 180f) * 0.24f, y + MathF.Cos(tilt * MathF.PI / 180f) * 0.24f, 0.006f), Color.white, 0.8f);
    }

    static void Pagri(ArtCanvas c)
    {
        var t = Turban(0.32f, 0.36f);
        Patterned(c, t, Hex(0xF28C28), (x, y) => Folds(x, y, Hex(0xF7A235), Hex(0xD9701A), 0.55f), 0.08f);
        Feather(c, 0.06f, 0.16f, -22, Hex(0xFFF8EC));
        // Painted after the feather so that the brooch hides its foot.
        Shiny(c, Shape.Ellipse(0.04f, 0.14f, 0.055f, 0.07f), ArtPalette.Gold, 0.03f);
        Gem(c, 0.04f, 0.14f, 0.035f, Hex(0xE8384F));
        // The beads sit at x = 0.01, 0.04 and 0.07, with the middle one 0.01 higher than its
        // neighbours.
        for (int i = 0; i < 3; i++)
            Shiny(c, Shape.Circle(0.04f + (i - 1) * 0.03f, 0.04f - MathF.Abs(i - 1) * 0.01f, 0.014f), Hex(0xFFF8EC), 0.01f, 0.008f);
    }

    static void GandhiCap(ArtCanvas c)
    {
        // A folded white boat of cloth with a crease along its top.
        var white = Hex(0xF8F6EE);
        // Growing by 0.02 takes the lower edge to Brim - 0.02, the same level at which Turban is
        // cut.
        var cap = Shape.Polygon(new Vector2(-0.31f, Brim), new Vector2(0.31f, Brim), new Vector2(0.34f, 0.1f), new Vector2(0.2f, 0.17f),
            new Vector2(0f, 0.15f), new Vector2(-0.2f, 0.18f), new Vector2(-0.34f, 0.11f)).Grow(0.02f);
        Part(c, cap, white, 0.06f);
        var fold = Shape.Polygon(new Vector2(-0.3f, Brim), new Vector2(0.3f, Brim), new Vector2(0.32f, Brim + 0.06f), new Vector2(-0.32f, Brim + 0.07f));
        c.Fill(fold, Hex(0xE4DFCF), 0.9f);
        c.Fill(Shape.Curve(0.009f, new Vector2(-0.31f, 0.1f), new Vector2(0f, 0.1f), new Vector2(0.32f, 0.1f)), Hex(0xBDB6A0), 0.9f);
        // Follows the upper edge of the fold, which is slightly higher on the left.
        c.Fill(Shape.Capsule(-0.3f, Brim + 0.065f, 0.31f, Brim + 0.06f, 0.006f), Hex(0xBDB6A0), 0.8f);
    }

    static void Maharaja(ArtCanvas c)
    {
        var t = Turban(0.34f, 0.37f);
        Patterned(c, t, Hex(0xC2185B), (x, y) => Folds(x, y, Hex(0xD81B60), Hex(0xA0134A), -0.5f), 0.08f);
        Feather(c, 0f, 0.17f, 12, Hex(0xFF6FB5));
        // Intersecting with the turban keeps the band from sticking out past the cloth.
        c.Stroke(Shape.Ellipse(0, Brim + 0.16f, 0.33f, 0.09f).Intersect(t), 0.02f, ArtPalette.Gold, 0.95f);
        Shiny(c, Shape.Star(0, 0.16f, 8, 0.09f, 0.06f), ArtPalette.Gold, 0.03f);
        Gem(c, 0, 0.16f, 0.045f, Hex(0x45D063));
        for (int i = 0; i < 5; i++)
            Shiny(c, Shape.Circle(-0.08f + i * 0.04f, 0.05f - MathF.Abs(i - 2) * 0.012f, 0.013f), Hex(0xFFF8EC), 0.01f, 0.008f);
    }

    static void Mukut(ArtCanvas c)
    {
        // A peacock feather behind a golden crown.
        var stem = Shape.Capsule(0.06f, 0.1f, 0.12f, 0.44f, 0.01f);
        // The feather goes down before the crown, whose middle peak then covers the foot of the
        // stem.
        c.Fill(stem, Hex(0x3C8C4A));
        var eye = Shape.Ellipse(0.12f, 0.38f, 0.07f, 0.1f).Rotate(-10, 0.12f, 0.38f);
        Part(c, eye, Hex(0x2F9E6B), 0.03f, 0.014f);
        c.Fill(Shape.Ellipse(0.12f, 0.37f, 0.045f, 0.06f), Hex(0x1E88E5));
        c.Fill(Shape.Ellipse(0.12f, 0.36f, 0.022f, 0.03f), Hex(0x1A237E));
        var crown = Shape.Polygon(new Vector2(-0.28f, Brim), new Vector2(0.28f, Brim), new Vector2(0.26f, 0.14f), new Vector2(0.14f, 0.1f), new Vector2(0, 0.3f), new Vector2(-0.14f, 0.1f), new Vector2(-0.26f, 0.14f)).Grow(0.02f);
        Shiny(c, crown, ArtPalette.Gold, 0.05f);
        Shiny(c, Shape.RoundedBox(0, Brim + 0.04f, 0.28f, 0.04f, 0.02f), Hex(0xF4A623), 0.02f);
        Gem(c, 0, 0.1f, 0.045f, Hex(0xE8384F));
        Gem(c, -0.16f, Brim + 0.04f, 0.025f, Hex(0x3FA9F5));
        Gem(c, 0.16f, Brim + 0.04f, 0.025f, Hex(0x3FA9F5));
    }

    static void Safa(ArtCanvas c)
    {
        var t = Turban(0.33f, 0.36f);
        // A tail of cloth hangs down one side.
        var tail = Shape.Cone(0.26f, Brim + 0.1f, 0.06f, 0.36f, Brim - 0.22f, 0.04f);
        Color[] stripes = { Hex(0xE53935), Hex(0xFFC53A), Hex(0x43A047), Hex(0xFB8C00) };
        // The remainder of a negative number is negative in C#, so 4 is added before the second
        // remainder. At y = -1.05 the floor is -1, which becomes stripe 3; without this step the
        // array index would be out of range.
        Patterned(c, tail, Hex(0xE53935), (x, y) => stripes[((int)MathF.Floor((y + 1) * 14f) % 4 + 4) % 4], 0.03f);
        Patterned(c, t, Hex(0xE53935), (x, y) =>
        {
            // Adding x * 0.4 slants the bands down to the right; each is 1/11, about 0.09 units,
            // high.
            var band = stripes[((int)MathF.Floor((y + x * 0.4f + 1) * 11f) % 4 + 4) % 4];
            // Tie-dye dots.
            var dot = ArtNoise.Lattice((int)MathF.Floor(x * 40), (int)MathF.Floor(y * 40), 808) > 0.85f;
            // The dot test works on whole cells of 1/40 = 0.025 units, so a cell is either all dot
            // or all band.
            return dot ? ArtPalette.Mix(band, Color.white, 0.6f) : band;
        }, 0.08f);
        Gem(c, -0.02f, 0.12f, 0.035f, Hex(0xFFF8EC));
    }
}
