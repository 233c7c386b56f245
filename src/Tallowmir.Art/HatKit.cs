using System.Runtime.CompilerServices;
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// Shared tools of the hat painters. A hat canvas is one unit square at 128 pixels a unit; the hat
/// stands on the line y = <see cref="Brim"/> (0.06 under the centre), as wide as 0.44 to each side.
/// </summary>
internal static class HatKit
{
    public const float Brim = -0.06f;

    public static ArtCanvas Canvas() => new(128, 128, 128f);

    /// <summary>A part with a dark outline and soft light.</summary>
    public static void Part(ArtCanvas c, Shape shape, Color color, float bevel = 0.05f, float outline = 0.022f)
    {
        c.Fill(shape.Grow(outline), ArtPalette.Mix(color, ArtPalette.Ink, 0.72f));
        c.Fill(shape, Paint.Lit(shape, color, bevel, Lighting.Soft));
    }

    /// <summary>A part with a shiny finish (metal, gems, satin).</summary>
    public static void Shiny(ArtCanvas c, Shape shape, Color color, float bevel = 0.04f, float outline = 0.018f)
    {
        c.Fill(shape.Grow(outline), ArtPalette.Mix(color, ArtPalette.Ink, 0.72f));
        c.Fill(shape, Paint.Lit(shape, color, bevel, Lighting.Glossy));
    }

    /// <summary>A part painted with a colour that changes over the surface (stripes, fur, weave).</summary>
    public static void Patterned(ArtCanvas c, Shape shape, Color outlineOf, Func<float, float, Color> albedo, float bevel = 0.05f)
    {
        c.Fill(shape.Grow(0.022f), ArtPalette.Mix(outlineOf, ArtPalette.Ink, 0.72f));
        c.Fill(shape, Paint.Lit(shape, albedo, bevel, Lighting.Soft));
    }

    /// <summary>A fluffy edge: a row of overlapping balls along a line.</summary>
    public static Shape Fluff(float x0, float y0, float x1, float y1, float r, int n)
    {
        var parts = new Shape[n];
        for (int i = 0; i < n; i++)
        {
            var t = n == 1 ? 0.5f : i / (float)(n - 1);
            parts[i] = Shape.Circle(x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, r * (0.85f + 0.3f * ArtNoise.Lattice(i, n, 303)));
        }
        return Shape.Union(parts);
    }

    /// <summary>Everything above the line y = at.</summary>
    public static Shape Above(float at) => new(new ArtBounds(-1, at, 1, 1), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) => at - y);

    /// <summary>Everything below the line y = at.</summary>
    public static Shape Below(float at) => new(new ArtBounds(-1, -1, 1, at), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) => y - at);

    public static Shape Quad(float ax, float ay, float bx, float by, float cx, float cy, float dx, float dy) =>
        Shape.Polygon(new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy), new Vector2(dx, dy));

    public static Shape Triangle(float ax, float ay, float bx, float by, float cx, float cy) =>
        Shape.Polygon(new Vector2(ax, ay), new Vector2(bx, by), new Vector2(cx, cy));

    public static void Gem(ArtCanvas c, float x, float y, float r, Color color)
    {
        var gem = Shape.Circle(x, y, r);
        c.Fill(gem.Grow(0.014f), ArtPalette.Mix(color, ArtPalette.Ink, 0.7f));
        c.Fill(gem, Paint.Lit(gem, color, r, Lighting.Glossy));
        c.Fill(Shape.Circle(x - r * 0.35f, y + r * 0.35f, r * 0.28f), Color.white, 0.9f);
    }

    public static Color Hex(uint rgb) => Color.FromHex(rgb);
}
