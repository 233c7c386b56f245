using System.Runtime.CompilerServices;
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art.Ui;

/// <summary>
/// Shared tools of the icon painters. An icon is a unit square of 128 pixels; what it shows stays
/// within 0.44 of the centre so that outlines and the drop below are not cut.
/// </summary>
internal static class UiIconKit
{
    public const int Size = 128;
    public const float PixelsPerUnit = 128f;

    public static ArtCanvas Canvas() => new(Size, Size, PixelsPerUnit);

    /// <summary>
    /// A white symbol with a dark outline and a short drop below it: it reads on every button
    /// colour and on the backdrop alike. The face fades to lavender at the bottom so it is not flat.
    /// </summary>
    public static void Glyph(ArtCanvas c, Shape shape, float outline = 0.035f, Color? color = null)
    {
        var edge = shape.Grow(outline);
        c.Shadow(edge, 0, -0.035f, 0.03f, 0.4f);
        c.Fill(edge, UiPalette.Ink);
        var top = color ?? Color.white;
        var bottom = ArtPalette.Mix(top, UiPalette.Lavender * new Color(0.85f, 0.85f, 0.95f), 0.55f);
        var y0 = shape.bounds.yMin;
        var h = MathF.Max(shape.bounds.yMax - y0, 0.01f);
        c.Fill(shape, Paint.Lit(shape, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) => Color.Lerp(bottom, top, (y - y0) / h), 0.035f, Lighting.Soft));
    }

    /// <summary>A coloured part with a dark outline of its own hue and soft light.</summary>
    public static void Part(ArtCanvas c, Shape shape, Color color, float bevel = 0.05f, float outline = 0.028f)
    {
        c.Fill(shape.Grow(outline), ArtPalette.Mix(color, UiPalette.Ink, 0.75f));
        c.Fill(shape, Paint.Lit(shape, color, bevel, Lighting.Soft));
    }

    /// <summary>A coloured part with a glossy finish (metal, glass, candy).</summary>
    public static void Shiny(ArtCanvas c, Shape shape, Color color, float bevel = 0.06f, float outline = 0.028f)
    {
        c.Fill(shape.Grow(outline), ArtPalette.Mix(color, UiPalette.Ink, 0.75f));
        c.Fill(shape, Paint.Lit(shape, color, bevel, Lighting.Glossy));
    }

    /// <summary>The soft drop under a standing object.</summary>
    public static void Drop(ArtCanvas c, Shape shape, float outline = 0.028f) =>
        c.Shadow(shape.Grow(outline), 0, -0.035f, 0.035f, 0.4f);

    /// <summary>A bright streak of reflected light (an ellipse turned by degrees).</summary>
    public static void Shine(ArtCanvas c, float x, float y, float rx, float ry, float degrees, float alpha = 0.8f) =>
        c.Fill(Shape.Ellipse(x, y, rx, ry).Rotate(degrees, x, y), Color.white, alpha, MathF.Min(rx, ry) * 0.8f);

    /// <summary>The red bar across "off" symbols.</summary>
    public static void Slash(ArtCanvas c, float x0, float y0, float x1, float y1, float halfWidth = 0.045f)
    {
        var bar = Shape.Capsule(x0, y0, x1, y1, halfWidth);
        c.Fill(bar.Grow(0.03f), UiPalette.Ink);
        c.Fill(bar, Paint.Lit(bar, Color.FromHex(0xFF4560), halfWidth, Lighting.Glossy));
    }

    /// <summary>Everything above the line y = at, as wide as any of our pictures.</summary>
    public static Shape Above(float at) => new(new ArtBounds(-10, at, 10, 10), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) => at - y);

    /// <summary>Everything below the line y = at.</summary>
    public static Shape Below(float at) => new(new ArtBounds(-10, -10, 10, at), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) => y - at);

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>A point at an angle (degrees, counter-clockwise from the right) and radius.</summary>
    public static Vector2 Polar(float cx, float cy, float r, float degrees)
    {
        var a = degrees * (MathF.PI / 180f);
        return new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
    }

    public static Shape Triangle(Vector2 a, Vector2 b, Vector2 c) => Shape.Polygon(a, b, c);

    public static Color Hex(uint rgb) => Color.FromHex(rgb);
}
