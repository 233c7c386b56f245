/*
 * Paints four hats, each on its own new canvas: Draw creates the canvas, hands it to the one
 * private painter its number selects, and returns it filled. The painters build outlines by
 * combining Shape distance fields and lay them down back to front, so the order of calls decides
 * what covers what. Many heights are offsets from Brim while others are plain canvas coordinates,
 * so moving Brim shifts only some parts of a hat. No state is kept between calls.
 */
using System.Numerics;
using Tallowmir.Platform;
using static Tallowmir.Art.HatKit;

namespace Tallowmir.Art;

/// <summary>The Russian style: ushanka, kokoshnik, papakha and budenovka (hats 1 to 4).</summary>
internal static class RussianHatPainter
{
    /// <summary>
    /// Highest number Draw accepts; numbering starts at 1, so keep this in step with the switch.
    /// </summary>
    public const int Count = 4;

    public static ArtCanvas Draw(int hat)
    {
        var c = Canvas();
        switch (hat)
        {
            case 1: Ushanka(c); break;
            case 2: Kokoshnik(c); break;
            case 3: Papakha(c); break;
            case 4: Budenovka(c); break;
            default: throw new ArgumentOutOfRangeException(nameof(hat), hat, "Russian hats run from 1 to 4");
        }
        return c;
    }

    /// <summary>Soft fur: dark roots with light tips in small tufts.</summary>
    static Color Fur(float x, float y, Color a, Color b)
    {
        // The strand noise runs three times faster across than up, which stretches it into upright
        // hairs. Tuft 0.5 and strand 0.4 give 0.6 - 0.1 + 0.1 = 0.6; the clamp matters because low
        // tufts can go below 0 and high sums above 1.
        var tuft = ArtNoise.Fractal(x * 34, y * 34, 4040, 2);
        var strand = ArtNoise.Value(x * 90, y * 30, 4041);
        return ArtPalette.Mix(a, b, Math.Clamp(tuft * 1.2f - 0.1f + strand * 0.25f, 0f, 1f));
    }

    static void Ushanka(ArtCanvas c)
    {
        Color furA = Hex(0x6E4A33), furB = Hex(0xD2AE84);
        // Painted first so that the front band, which starts at Brim + 0.02, hides the flaps'
        // upper ends at Brim + 0.05.
        var flaps = Shape.Union(
            Shape.SmoothUnion(Shape.RoundedBox(-0.3f, Brim - 0.08f, 0.07f, 0.13f, 0.06f), Fluff(-0.3f, Brim - 0.2f, -0.3f, Brim + 0.02f, 0.06f, 4), 0.02f),
            Shape.SmoothUnion(Shape.RoundedBox(0.3f, Brim - 0.08f, 0.07f, 0.13f, 0.06f), Fluff(0.3f, Brim - 0.2f, 0.3f, Brim + 0.02f, 0.06f, 4), 0.02f));
        Patterned(c, flaps, furA, (x, y) => Fur(x, y, furA, furB), 0.05f);
        var cap = Shape.Ellipse(0, Brim + 0.1f, 0.29f, 0.27f).Intersect(Above(Brim));
        Part(c, cap, Hex(0x4A3A5E), 0.09f);
        // The seam runs from the band's top edge to the cap's peak, 0.1 + 0.27 above Brim.
        c.Stroke(Shape.Capsule(0, Brim + 0.18f, 0, Brim + 0.37f, 0.001f), 0.012f, Hex(0x2E2340), 0.8f);
        var front = Shape.Union(Shape.RoundedBox(0, Brim + 0.1f, 0.33f, 0.08f, 0.07f),
            Fluff(-0.32f, Brim + 0.17f, 0.32f, Brim + 0.17f, 0.045f, 9),
            Fluff(-0.33f, Brim + 0.03f, 0.33f, Brim + 0.03f, 0.045f, 9));
        Patterned(c, front, furA, (x, y) => Fur(x, y, furA, furB), 0.06f);
        Shiny(c, Shape.Star(0, Brim + 0.1f, 5, 0.065f, 0.028f), Hex(0xE8384F), 0.02f, 0.014f);
    }

    static void Kokoshnik(ArtCanvas c)
    {
        var red = Hex(0xD7263D);
        // The subtracted ellipse peaks at Brim + 0.04, leaving a shallow notch in the lower edge.
        var shield = Shape.Ellipse(0, Brim, 0.34f, 0.44f).Intersect(Above(Brim)).Minus(Shape.Ellipse(0, Brim - 0.06f, 0.16f, 0.1f));
        Shiny(c, shield, red, 0.05f);
        c.Stroke(Shape.Ellipse(0, Brim, 0.3f, 0.4f).Intersect(Above(Brim + 0.03f)), 0.02f, ArtPalette.Gold, 1f);
        // A golden flower in the middle and pearls along the rim.
        Shiny(c, Shape.Ellipse(0, 0.22f, 0.04f, 0.07f).Repeat(6, 0, 0.17f), ArtPalette.Gold, 0.02f, 0.012f);
        // Covers the middle, where the six petals overlap.
        Gem(c, 0, 0.17f, 0.04f, Hex(0x3FA9F5));
        for (int i = 0; i <= 8; i++)
        {
            // Angles run from 14.4 to 165.6 degrees, with i = 4 at the very top. The radii equal
            // the shield's, so each pearl is centred on its rim.
            var a = MathF.PI * (0.08f + 0.84f * i / 8f);
            Shiny(c, Shape.Circle(0.34f * MathF.Cos(a), Brim + 0.44f * MathF.Sin(a), 0.025f), Hex(0xFFF8EC), 0.02f, 0.01f);
        }
        foreach (var s in new[] { -1, 1 })
            Gem(c, s * 0.18f, 0.04f, 0.028f, Hex(0x45D063));
    }

    static void Papakha(ArtCanvas c)
    {
        // A tall drum of curly wool: the outline is a row of curls, the top a dark cloth.
        Color woolA = Hex(0xF1ECF5), woolB = Hex(0x9C92AC);
        var parts = new List<Shape> { Shape.RoundedBox(0, 0.15f, 0.26f, 0.2f, 0.06f) };
        for (int i = 0; i < 6; i++)
        {
            // Steps of 0.078 are smaller than a curl's 0.11 diameter, so neighbours overlap
            // without gaps.
            var y = Brim + 0.05f + i * 0.078f;
            parts.Add(Shape.Circle(-0.27f, y, 0.055f));
            parts.Add(Shape.Circle(0.27f, y, 0.055f));
        }
        for (int i = 0; i < 7; i++)
        {
            parts.Add(Shape.Circle(-0.26f + i * 0.087f, Brim + 0.015f, 0.05f));
            parts.Add(Shape.Circle(-0.26f + i * 0.087f, 0.37f, 0.05f));
        }
        var body = Shape.Union(parts.ToArray());
        Patterned(c, body, woolB, (x, y) =>
        {
            var curl = ArtNoise.Value(x * 26, y * 26, 55);
            var fine = ArtNoise.Value(x * 70, y * 70, 56);
            // Squaring keeps middling curl values low: curl 0.5 with fine 0.4 gives 0.3 + 0.1 =
            // 0.4.
            return ArtPalette.Mix(woolA, woolB, MathF.Min(1, curl * curl * 1.2f + fine * 0.25f));
        }, 0.06f);
        Part(c, Shape.Ellipse(0, 0.375f, 0.2f, 0.045f), Hex(0x8E1B2B), 0.02f);
        c.Fill(Shape.Capsule(-0.12f, 0.375f, 0.12f, 0.375f, 0.006f), ArtPalette.Gold, 0.9f);
        c.Fill(Shape.Capsule(0, 0.34f, 0, 0.41f, 0.006f), ArtPalette.Gold, 0.9f);
    }

    static void Budenovka(ArtCanvas c)
    {
        var cloth = Hex(0x6E7B5A);
        // Growing the polygon rounds its corners and lowers its base to Brim - 0.02, level with
        // the flap's lower edge.
        var helmet = Shape.Polygon(new Vector2(-0.27f, Brim), new Vector2(0.27f, Brim), new Vector2(0.24f, 0.18f), new Vector2(0.06f, 0.34f), new Vector2(0.02f, 0.41f), new Vector2(-0.02f, 0.41f), new Vector2(-0.06f, 0.34f), new Vector2(-0.24f, 0.18f)).Grow(0.02f);
        Part(c, helmet, cloth, 0.09f);
        var flap = Shape.RoundedBox(0, Brim + 0.03f, 0.3f, 0.05f, 0.04f);
        Part(c, flap, Hex(0x5A6649), 0.03f);
        foreach (var s in new[] { -1, 1 })
            Part(c, Shape.Circle(s * 0.22f, Brim + 0.03f, 0.018f), Hex(0xC9B27A), 0.01f, 0.01f);
        Shiny(c, Shape.Star(0, 0.14f, 5, 0.11f, 0.045f), Hex(0xE8384F), 0.03f);
        // Sits on the grown helmet's top at 0.43, hiding its blunt tip.
        Part(c, Shape.Circle(0, 0.43f, 0.025f), Hex(0x5A6649), 0.02f);
    }
}
