/*
 * Draws the world style's hats, one picture number to one fresh canvas. Draw makes the canvas
 * through HatKit, hands it to the one method that paints the chosen hat, and returns it; the
 * painters keep no state and do not call one another. Heights near the head are given relative to
 * HatKit's Brim, while many upper points are plain numbers, so moving Brim stretches or squashes
 * hats instead of shifting them whole. Within a painter the parts go on back to front, and later
 * ones often hide the raw edges of earlier ones.
 */
using System.Numerics;
using Tallowmir.Platform;
using static Tallowmir.Art.HatKit;

namespace Tallowmir.Art;

/// <summary>The fifteen hats of the world style, pictures 1 to 15 (picture 0 is no hat).</summary>
internal static class WorldHatPainter
{
    /// <summary>
    /// Counts the empty picture 0 as well, so valid numbers run from 0 to Count - 1 = 15. Nothing
    /// ties it to the switch in Draw: a new hat needs a new case, a higher count and a new range in
    /// the error text.
    /// </summary>
    public const int Count = 16;

    public static ArtCanvas Draw(int picture)
    {
        var c = Canvas();
        switch (picture)
        {
            // Nothing is painted, yet the caller still gets a canvas of its own rather than null.
            case 0: break;
            case 1: TopHat(c); break;
            case 2: Cap(c); break;
            case 3: PartyCone(c); break;
            case 4: Crown(c); break;
            case 5: Beanie(c); break;
            case 6: Cowboy(c); break;
            case 7: Chef(c); break;
            case 8: Witch(c); break;
            case 9: Sombrero(c); break;
            case 10: Viking(c); break;
            case 11: Pirate(c); break;
            case 12: Graduate(c); break;
            case 13: Propeller(c); break;
            case 14: Bowler(c); break;
            case 15: Santa(c); break;
            default: throw new ArgumentOutOfRangeException(nameof(picture), picture, "world hats run from 0 to 15");
        }
        return c;
    }

    static void TopHat(ArtCanvas c)
    {
        var ink = Hex(0x2E2547);
        // The corners run round the outline from the lower left; the top is wider than the foot,
        // 0.21 against 0.18 each side.
        var crown = Quad(-0.18f, Brim + 0.02f, 0.18f, Brim + 0.02f, 0.21f, 0.42f, -0.21f, 0.42f).Grow(0.02f);
        Shiny(c, crown, ink, 0.06f);
        Shiny(c, Shape.RoundedBox(0, Brim + 0.09f, 0.2f, 0.05f, 0.01f), Hex(0xE8384F), 0.03f);
        // Painted last so the brim covers the crown's foot and the lower edge of the red band.
        Shiny(c, Shape.Ellipse(0, Brim, 0.36f, 0.06f), ink, 0.04f);
        c.Fill(Shape.Capsule(-0.12f, 0.16f, -0.12f, 0.36f, 0.02f), Color.white, 0.35f, 0.02f);
    }

    static void Cap(ArtCanvas c)
    {
        var red = Hex(0xE8413C);
        var visor = Shape.Ellipse(0.25f, Brim + 0.01f, 0.2f, 0.05f).Rotate(-6, 0.25f, Brim);
        Part(c, visor, Hex(0xB92C2F), 0.03f);
        // The ellipse is centred on the brim line and cut just below it, leaving the upper half.
        // It follows the visor so that it covers the visor's inner end, and its top at Brim + 0.29
        // is where the button goes.
        var dome = Shape.Ellipse(-0.02f, Brim, 0.3f, 0.29f).Intersect(Above(Brim - 0.01f));
        Part(c, dome, red, 0.1f);
        c.Fill(Shape.Ellipse(-0.02f, Brim + 0.12f, 0.13f, 0.13f).Intersect(Above(Brim)), Color.white, 0.9f);
        c.Stroke(Shape.Arc(-0.02f, Brim, 0.22f, 20, 160, 0.001f), 0.012f, Hex(0x8E1F22), 0.7f);
        Part(c, Shape.Circle(-0.02f, Brim + 0.29f, 0.035f), red, 0.02f);
    }

    static void PartyCone(ArtCanvas c)
    {
        var cone = Triangle(-0.22f, Brim, 0.22f, Brim, 0.02f, 0.38f).Grow(0.015f);
        Patterned(c, cone, Hex(0xF25AA6), (x, y) =>
        {
            // Diagonal stripes, each 1/9 high, rising to the right. At x = 0, y = 0.05 gives 0.45,
            // band 0, pink; y = 0.15 gives 1.35, band 1, yellow. Floor with & 1 keeps them
            // alternating below zero too: -0.9 falls in band -1, which is odd.
            var band = MathF.Floor((y - x * 0.6f) * 9f);
            return ((int)band & 1) == 0 ? Hex(0xFF6FB5) : Hex(0xFFD447);
        }, 0.05f);
        foreach (var (x, y, col) in new[] { (-0.08f, 0.05f, 0x4FD8FF), (0.07f, 0.17f, 0x7CF07C), (-0.02f, 0.28f, 0xFFFFFF) })
            c.Fill(Shape.Circle(x, y, 0.022f), Hex((uint)col));
        var pom = Fluff(-0.01f, 0.41f, 0.05f, 0.41f, 0.055f, 3);
        Part(c, pom, Hex(0xFFF1A8), 0.04f);
        Part(c, Shape.RoundedBox(0, Brim, 0.23f, 0.025f, 0.02f), Hex(0x8B5CF6), 0.02f);
    }

    static void Crown(ArtCanvas c)
    {
        var gold = ArtPalette.Gold;
        // The polygon joins its points in list order, so they must keep going round the outline:
        // along the foot, up the right side, then spike and valley by turns to the left.
        var pts = new List<Vector2> { new(-0.3f, Brim), new(0.3f, Brim), new(0.32f, 0.3f) };
        pts.AddRange(new Vector2[] { new(0.16f, 0.14f), new(0.08f, 0.34f), new(0f, 0.16f), new(-0.08f, 0.34f), new(-0.16f, 0.14f), new(-0.32f, 0.3f) });
        var body = Shape.Polygon(pts.ToArray()).Grow(0.015f);
        Shiny(c, body, gold, 0.05f);
        Shiny(c, Shape.RoundedBox(0, Brim + 0.05f, 0.31f, 0.05f, 0.02f), Hex(0xF4A623), 0.03f);
        Gem(c, 0, Brim + 0.05f, 0.045f, Hex(0xE8384F));
        Gem(c, -0.17f, Brim + 0.05f, 0.032f, Hex(0x3FA9F5));
        Gem(c, 0.17f, Brim + 0.05f, 0.032f, Hex(0x45D063));
        // The outer pair sits at 0.31 and the inner pair at 0.35, each 0.01 above its spike's
        // corner. The pattern matches exact floats, which works because both places use the same
        // literals; alter an outer x in one place only and its pearl jumps to 0.35.
        foreach (var x in new[] { -0.32f, -0.08f, 0.08f, 0.32f })
            Shiny(c, Shape.Circle(x, x is -0.32f or 0.32f ? 0.31f : 0.35f, 0.035f), Color.white, 0.03f);
    }

    static void Beanie(ArtCanvas c)
    {
        var dome = Shape.Ellipse(0, Brim + 0.04f, 0.3f, 0.33f).Intersect(Above(Brim));
        // Level stripes 0.1 tall: y = 0.05 gives 10.5, row 10, teal; y = 0.15 gives 11.5, row 11,
        // cream.
        Patterned(c, dome, Hex(0x2EB8A6), (x, y) => ((int)MathF.Floor((y + 1) * 10f) & 1) == 0 ? Hex(0x33C4B0) : Hex(0xF7F1E3), 0.1f);
        // The ribbed cuff spans Brim - 0.03 to Brim + 0.09 and so hides the straight cut along the
        // dome's foot.
        var rib = Shape.RoundedBox(0, Brim + 0.03f, 0.32f, 0.06f, 0.05f);
        Patterned(c, rib, Hex(0x1F8C7E), (x, _) => (((int)MathF.Floor((x + 1) * 28f)) & 1) == 0 ? Hex(0x24A191) : Hex(0x1D8678), 0.04f);
        Part(c, Fluff(-0.04f, Brim + 0.4f, 0.04f, Brim + 0.4f, 0.075f, 3), Hex(0xF7F1E3), 0.05f);
    }

    static void Cowboy(ArtCanvas c)
    {
        var brown = Hex(0xA5632F);
        // Cutting a flat ellipse from the top leaves the sides curling up; the second ellipse then
        // refills the middle. At x = 0 the brim ends at Brim + 0.05, but at x = 0.3 it reaches
        // about Brim + 0.09. The cut must come before the refill, or it would bite into that as
        // well.
        var brim = Shape.Ellipse(0, Brim + 0.03f, 0.42f, 0.09f).Minus(Shape.Ellipse(0, Brim + 0.09f, 0.3f, 0.06f))
            .Plus(Shape.Ellipse(0, Brim, 0.3f, 0.05f));
        var crown = Shape.Polygon(new Vector2(-0.2f, Brim + 0.03f), new Vector2(0.2f, Brim + 0.03f), new Vector2(0.22f, 0.26f), new Vector2(0.1f, 0.3f), new Vector2(0, 0.24f), new Vector2(-0.1f, 0.3f), new Vector2(-0.22f, 0.26f)).Grow(0.025f);
        Part(c, crown, brown, 0.07f);
        Part(c, Shape.RoundedBox(0, Brim + 0.07f, 0.215f, 0.035f, 0.01f), Hex(0x4B2A1A), 0.02f);
        Part(c, brim, Hex(0x8E5228), 0.04f);
        Shiny(c, ChipPainter.Sparkle(0.12f, Brim + 0.07f, 0.04f), ArtPalette.Gold, 0.01f, 0.01f);
    }

    static void Chef(ArtCanvas c)
    {
        var white = Hex(0xFBFBFF);
        var puff = Shape.Union(Shape.Circle(-0.15f, 0.2f, 0.14f), Shape.Circle(0.15f, 0.2f, 0.14f), Shape.Circle(0, 0.27f, 0.16f), Shape.Circle(0, 0.14f, 0.17f));
        Part(c, puff, white, 0.1f);
        var band = Shape.RoundedBox(0, Brim + 0.07f, 0.22f, 0.09f, 0.03f);
        Part(c, band, Hex(0xEDEFF8), 0.04f);
        // Five pleats at x = -0.16, -0.08, 0, 0.08 and 0.16, inside the band's half width of 0.22.
        for (int i = -2; i <= 2; i++)
            c.Fill(Shape.Capsule(i * 0.08f, Brim + 0.01f, i * 0.08f, Brim + 0.13f, 0.008f), Hex(0xB9BED6), 0.8f);
    }

    static void Witch(ArtCanvas c)
    {
        var purple = Hex(0x6B3FC0);
        // The last points bend the tip over to the right; the star below is placed on that tip and
        // has to move with it.
        var cone = Shape.Polygon(new Vector2(-0.2f, Brim + 0.02f), new Vector2(0.2f, Brim + 0.02f), new Vector2(0.06f, 0.28f), new Vector2(0.24f, 0.42f), new Vector2(0.0f, 0.32f)).Grow(0.02f);
        Part(c, cone, purple, 0.06f);
        Part(c, Shape.RoundedBox(0, Brim + 0.06f, 0.2f, 0.04f, 0.01f), Hex(0x3A2470), 0.02f);
        // Taking a smaller box from a larger one leaves a frame about 0.025 wide, through which
        // the dark band shows.
        Shiny(c, Shape.RoundedBox(0, Brim + 0.06f, 0.05f, 0.045f, 0.01f).Minus(Shape.RoundedBox(0, Brim + 0.06f, 0.025f, 0.022f, 0.005f)), ArtPalette.Gold, 0.015f, 0.012f);
        Part(c, Shape.Ellipse(0, Brim, 0.42f, 0.06f), Hex(0x5A33A6), 0.04f);
        Shiny(c, Shape.Star(0.23f, 0.42f, 5, 0.04f, 0.018f), ArtPalette.Gold, 0.01f, 0.01f);
    }

    static void Sombrero(ArtCanvas c)
    {
        var straw = Hex(0xE8B04A);
        var brim = Shape.Ellipse(0, Brim + 0.01f, 0.45f, 0.085f);
        var crown = Shape.Ellipse(0, Brim + 0.08f, 0.17f, 0.23f).Intersect(Above(Brim + 0.02f));
        Part(c, crown, straw, 0.08f);
        // Three colours repeat in columns 1/18 wide: x = 0 gives 18, remainder 0, red; x = 0.06
        // gives 19, green; x = 0.12 gives 20, cream. The + 1 matters here, since C# remainders of
        // negative numbers are negative and would all but miss the first two arms.
        Patterned(c, Shape.RoundedBox(0, Brim + 0.07f, 0.17f, 0.035f, 0.01f), Hex(0xE23C3C), (x, _) => ((int)MathF.Floor((x + 1) * 18f) % 3) switch { 0 => Hex(0xE23C3C), 1 => Hex(0x3BBF5C), _ => Hex(0xF7F1E3) }, 0.02f);
        Patterned(c, brim, straw, (x, y) =>
        {
            // A checkerboard of cells 1/24 wide: the colour depends on whether column plus row is
            // even. At (0, 0) that is 24 + 24 = 48, plain straw; at x = 0.05 it is 25 + 24 = 49,
            // the darker tone.
            var weave = ((int)MathF.Floor((x + 1) * 24f) + (int)MathF.Floor((y + 1) * 24f)) & 1;
            return weave == 0 ? straw : Hex(0xD99B34);
        }, 0.05f);
        c.Stroke(Shape.Ellipse(0, Brim + 0.01f, 0.4f, 0.065f), 0.012f, Hex(0xE23C3C), 0.9f);
    }

    static void Viking(ArtCanvas c)
    {
        var horn = Hex(0xF6EBD0);
        // The horns go first so that the dome, painted over them, hides their roots.
        Part(c, Shape.Cone(-0.2f, Brim + 0.12f, 0.06f, -0.36f, 0.38f, 0.015f), horn, 0.04f);
        Part(c, Shape.Cone(0.2f, Brim + 0.12f, 0.06f, 0.36f, 0.38f, 0.015f), horn, 0.04f);
        var dome = Shape.Ellipse(0, Brim + 0.02f, 0.27f, 0.3f).Intersect(Above(Brim));
        Shiny(c, dome, Hex(0xA9B4C8), 0.09f);
        Shiny(c, Shape.RoundedBox(0, Brim + 0.03f, 0.28f, 0.045f, 0.02f), Hex(0xC98A3B), 0.03f);
        Shiny(c, Shape.RoundedBox(0, Brim + 0.16f, 0.03f, 0.15f, 0.02f), Hex(0xC98A3B), 0.02f);
        // The row skips x = 0, where the upright strip crosses the rim.
        foreach (var x in new[] { -0.2f, -0.1f, 0.1f, 0.2f })
            c.Fill(Shape.Circle(x, Brim + 0.03f, 0.014f), Hex(0xFFE3A0));
    }

    static void Pirate(ArtCanvas c)
    {
        var black = Hex(0x2A2233);
        var hat = Shape.Polygon(new Vector2(-0.42f, Brim + 0.06f), new Vector2(-0.2f, Brim), new Vector2(0.2f, Brim), new Vector2(0.42f, Brim + 0.06f),
            new Vector2(0.3f, 0.18f), new Vector2(0.12f, 0.3f), new Vector2(0, 0.32f), new Vector2(-0.12f, 0.3f), new Vector2(-0.3f, 0.18f)).Grow(0.02f);
        Part(c, hat, black, 0.06f);
        c.Stroke(Shape.Polygon(new Vector2(-0.4f, Brim + 0.06f), new Vector2(-0.28f, 0.17f), new Vector2(-0.12f, 0.28f), new Vector2(0, 0.3f), new Vector2(0.12f, 0.28f), new Vector2(0.28f, 0.17f), new Vector2(0.4f, Brim + 0.06f)), 0.018f, ArtPalette.Gold, 0.9f);
        var bones = Shape.Union(Shape.Capsule(-0.08f, 0.02f, 0.08f, 0.14f, 0.016f), Shape.Capsule(0.08f, 0.02f, -0.08f, 0.14f, 0.016f));
        c.Fill(bones, Color.white);
        // The bones cross at (0, 0.08) and the skull reaches down to 0.12 - 0.055 = 0.065, so it
        // covers the crossing.
        c.Fill(Shape.Circle(0, 0.12f, 0.055f), Color.white);
        c.Fill(Shape.Circle(-0.02f, 0.125f, 0.013f).MirrorX(), black);
    }

    static void Graduate(ArtCanvas c)
    {
        var navy = Hex(0x263B7A);
        Part(c, Shape.RoundedBox(0, Brim + 0.08f, 0.2f, 0.1f, 0.04f), navy, 0.05f);
        var board = Shape.Polygon(new Vector2(-0.42f, 0.2f), new Vector2(0, 0.3f), new Vector2(0.42f, 0.2f), new Vector2(0, 0.1f));
        Part(c, board, Hex(0x2F4A94), 0.03f);
        Part(c, Shape.Circle(0, 0.2f, 0.025f), ArtPalette.Gold, 0.02f);
        // The cord starts under the button at the board's centre and ends at (0.3, 0), just inside
        // the tassel, whose top is at -0.04 + 0.05 = 0.01.
        Part(c, Shape.Curve(0.012f, new Vector2(0, 0.2f), new Vector2(0.25f, 0.2f), new Vector2(0.3f, 0.0f)), ArtPalette.Gold, 0.01f, 0.01f);
        Part(c, Shape.RoundedBox(0.3f, -0.04f, 0.025f, 0.05f, 0.015f), ArtPalette.Gold, 0.02f, 0.012f);
    }

    static void Propeller(ArtCanvas c)
    {
        var dome = Shape.Ellipse(0, Brim, 0.29f, 0.28f).Intersect(Above(Brim));
        Color[] segs = { Hex(0xE8413C), Hex(0xFFC53A), Hex(0x45D063), Hex(0x2FB2F2) };
        Patterned(c, dome, Hex(0x2E2547), (x, y) =>
        {
            var a = MathF.Atan2(y - Brim, x);
            // Cuts the dome into four 45 degree wedges. The angle runs from 0 at the right to pi
            // at the left, where the sum gives 4 and the clamp keeps it within the array. Reading
            // segs backwards puts red at the left: straight up gives 2, so segs[1], yellow.
            var i = Math.Clamp((int)(a / MathF.PI * 4), 0, 3);
            return segs[3 - i];
        }, 0.09f);
        Part(c, Shape.Ellipse(0.2f, Brim, 0.14f, 0.035f), Hex(0x2E2547), 0.02f);
        Part(c, Shape.Capsule(0, Brim + 0.27f, 0, 0.33f, 0.014f), Hex(0x888FA8), 0.01f);
        // Both blades turn about the hub, not their own centres, so they stay in one line; the
        // gold hub then covers the point where they meet.
        var blades = Shape.Union(Shape.Ellipse(-0.13f, 0.35f, 0.13f, 0.035f).Rotate(8, 0, 0.35f), Shape.Ellipse(0.13f, 0.35f, 0.13f, 0.035f).Rotate(8, 0, 0.35f));
        Shiny(c, blades, Hex(0xFF6FB5), 0.02f);
        Shiny(c, Shape.Circle(0, 0.35f, 0.03f), ArtPalette.Gold, 0.02f);
    }

    static void Bowler(ArtCanvas c)
    {
        var brown = Hex(0x7A4B2A);
        var dome = Shape.Ellipse(0, Brim + 0.04f, 0.22f, 0.28f).Intersect(Above(Brim + 0.01f));
        Shiny(c, dome, brown, 0.1f);
        Part(c, Shape.RoundedBox(0, Brim + 0.06f, 0.215f, 0.035f, 0.01f), Hex(0x3B2416), 0.02f);
        // The circles at the ends sit 0.03 higher than the bar, which turns the brim up at both
        // sides.
        var brim = Shape.Capsule(-0.29f, Brim + 0.01f, 0.29f, Brim + 0.01f, 0.035f).Plus(Shape.Circle(-0.3f, Brim + 0.04f, 0.035f)).Plus(Shape.Circle(0.3f, Brim + 0.04f, 0.035f));
        Shiny(c, brim, Hex(0x6A3F22), 0.03f);
        Part(c, Shape.Polygon(new Vector2(0.1f, Brim + 0.09f), new Vector2(0.2f, Brim + 0.2f), new Vector2(0.14f, Brim + 0.08f)).Grow(0.008f), Hex(0xE8384F), 0.01f, 0.012f);
    }

    static void Santa(ArtCanvas c)
    {
        var red = Hex(0xE03A3E);
        var cone = Shape.Polygon(new Vector2(-0.26f, Brim + 0.05f), new Vector2(0.24f, Brim + 0.05f), new Vector2(0.18f, 0.22f), new Vector2(0.34f, 0.14f), new Vector2(0.06f, 0.36f), new Vector2(-0.16f, 0.26f)).Grow(0.03f);
        Part(c, cone, red, 0.08f);
        // The fur comes after the cone to cover its foot; the bobble below is placed at the
        // drooping tip near (0.34, 0.14).
        Part(c, Fluff(-0.28f, Brim + 0.04f, 0.28f, Brim + 0.04f, 0.07f, 7), Hex(0xFAFAFF), 0.05f);
        Part(c, Fluff(0.35f, 0.12f, 0.37f, 0.12f, 0.07f, 2), Hex(0xFAFAFF), 0.05f);
    }
}
