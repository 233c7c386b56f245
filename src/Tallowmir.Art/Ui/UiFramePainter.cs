using System.Numerics;
using System.Runtime.CompilerServices;
using Tallowmir.Platform;

namespace Tallowmir.Art.Ui;

/// <summary>
/// Paints the nine-slice frames: the window panel, the sunken well, the header ribbon, the notice
/// toast and the dim overlay. One pixel of these pictures is one canvas unit, so the borders
/// (left, bottom, right, top) are the sizes the corners are drawn at. Everything that changes
/// across a picture's width lies inside its left and right borders, so stretching keeps it.
/// </summary>
internal static class UiFramePainter
{
    const float Ppu = 100f;

    public static readonly Vector4 PanelBorder = new(72, 80, 72, 70);
    public static readonly Vector4 WellBorder = new(42, 42, 42, 42);
    public static readonly Vector4 RibbonBorder = new(78, 119, 78, 59);
    public static readonly Vector4 ToastBorder = new(54, 58, 54, 52);
    public static readonly Vector4 BubbleBorder = new(68, 73, 46, 57);
    /// <summary>Canvas units from the bubble's rectangle to its round part: left, bottom, right, top (the tail hangs below).</summary>
    public static readonly Vector4 BubbleInset = new(8, 36, 8, 20);

    /// <summary>A window: violet body, lavender rim, a soft drop shadow and a thin light line along the top inside.</summary>
    public static ArtCanvas Panel()
    {
        var c = new ArtCanvas(240, 240, Ppu);
        var body = Shape.RoundedBox(0, 0.05f, 1.06f, 1.03f, 0.56f);
        c.Shadow(body, 0, -0.09f, 0.14f, 0.55f);
        c.Fill(body.Grow(0.05f), UiPalette.Ink);
        c.Fill(body, Paint.Lit(body, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) => Color.Lerp(UiPalette.PanelRimDark, UiPalette.PanelRim, (y + 0.98f) / 2.06f), 0.05f, Lighting.Soft));
        var inner = body.Grow(-0.085f);
        c.Fill(inner.Grow(0.012f), UiPalette.Ink, 0.45f);
        c.Fill(inner, Paint.Linear(0, 1.0f, UiPalette.PanelTop, 0, -0.9f, UiPalette.PanelBottom));
        // The top of the body catches the light: a faint glow and a bright hairline.
        c.Fill(inner, Paint.Func([MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) => Color.white.WithAlpha(0.1f * Math.Clamp((y - 0.35f) / 0.6f, 0f, 1f))));
        c.Fill(inner.Grow(-0.03f).Outline(0.01f), Paint.Func([MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) => Color.white.WithAlpha(0.4f * Math.Clamp((y - 0.45f) / 0.45f, 0f, 1f))));
        c.Fill(inner.Grow(-0.03f).Outline(0.01f), Paint.Func([MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) => UiPalette.Ink.WithAlpha(0.25f * Math.Clamp((-y - 0.3f) / 0.5f, 0f, 1f))));
        return c;
    }

    /// <summary>A sunken well inside a window: rows of goods and settings sit in it.</summary>
    public static ArtCanvas Well()
    {
        var c = new ArtCanvas(160, 160, Ppu);
        var box = Shape.RoundedBox(0, 0, 0.74f, 0.74f, 0.34f);
        c.Fill(box, UiPalette.Well, 0.55f);
        c.Fill(box.Minus(box.Move(0, -0.08f)), UiPalette.Ink, 0.5f, 0.05f);
        c.Fill(box.Minus(box.Move(0, 0.035f)), Color.white, 0.16f, 0.02f);
        c.Stroke(box, 0.02f, UiPalette.Ink, 0.35f);
        return c;
    }

    /// <summary>The header ribbon: a raspberry band with folded tails behind both ends.</summary>
    public static ArtCanvas Ribbon()
    {
        var c = new ArtCanvas(380, 180, Ppu);
        var band = Shape.RoundedBox(0, 0.1f, 1.5f, 0.44f, 0.12f);
        var tails = Shape.Union(Tail(1), Tail(-1));
        var folds = Shape.Union(Fold(1), Fold(-1));
        c.Shadow(Shape.Union(band, tails), 0, -0.08f, 0.1f, 0.5f);
        c.Fill(tails.Grow(0.045f), UiPalette.Ink);
        c.Fill(tails, Paint.Lit(tails, UiPalette.RibbonTail, 0.05f, Lighting.Soft));
        c.Fill(folds, ArtPalette.Mix(UiPalette.RibbonTail, UiPalette.Ink, 0.55f));
        c.Fill(band.Grow(0.045f), UiPalette.Ink);
        c.Fill(band, Paint.Lit(band, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) => Color.Lerp(UiPalette.RibbonBottom, UiPalette.RibbonTop, (y + 0.34f) / 0.88f), 0.07f, Lighting.Soft));
        c.Fill(band.Intersect(UiIconKit.Above(0.14f)), Paint.Linear(0, 0.54f, Color.white.WithAlpha(0.35f), 0, 0.14f, Color.white.WithAlpha(0.05f)));
        c.Fill(Shape.Capsule(-1.36f, 0.43f, 1.36f, 0.43f, 0.012f), Color.white, 0.45f);
        c.Fill(Shape.Capsule(-1.36f, -0.24f, 1.36f, -0.24f, 0.01f), UiPalette.Ink, 0.25f);
        return c;
    }

    static Shape Tail(float side)
    {
        var s = side;
        return Shape.Polygon(new(1.2f * s, 0.2f), new(1.84f * s, 0.2f), new(1.62f * s, -0.13f), new(1.84f * s, -0.46f), new(1.2f * s, -0.46f));
    }

    static Shape Fold(float side) =>
        Shape.Polygon(new(1.22f * side, -0.34f), new(1.5f * side, -0.34f), new(1.5f * side, -0.46f));

    /// <summary>A notice: dark glass with a gold rim, for short messages over the board.</summary>
    public static ArtCanvas Toast()
    {
        var c = new ArtCanvas(220, 150, Ppu);
        var box = Shape.RoundedBox(0, 0.03f, 1.0f, 0.62f, 0.4f);
        c.Shadow(box, 0, -0.07f, 0.1f, 0.5f);
        c.Fill(box.Grow(0.045f), UiPalette.Ink);
        c.Fill(box, Paint.Lit(box, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) => Color.Lerp(UiPalette.GoldDark, UiPalette.GoldLight, (y + 0.59f) / 1.24f), 0.04f, Lighting.Glossy));
        var glass = box.Grow(-0.06f);
        c.Fill(glass.Grow(0.01f), UiPalette.Ink, 0.5f);
        c.Fill(glass, Paint.Linear(0, 0.6f, Color.FromHex(0x35276E), 0, -0.5f, Color.FromHex(0x1C1340)));
        c.Fill(glass.Intersect(UiIconKit.Above(0.2f)), Paint.Linear(0, 0.6f, Color.white.WithAlpha(0.16f), 0, 0.2f, Color.white.WithAlpha(0.02f)));
        return c;
    }

    /// <summary>The guide's speech bubble: cream with a tail at its lower left, for dark text.</summary>
    public static ArtCanvas Bubble()
    {
        var c = new ArtCanvas(200, 180, Ppu);
        var box = Shape.RoundedBox(0, 0.08f, 0.92f, 0.62f, 0.36f);
        var tail = Shape.Polygon(new(-0.66f, -0.4f), new(-0.36f, -0.4f), new(-0.72f, -0.74f));
        var all = Shape.SmoothUnion(box, tail, 0.06f);
        c.Shadow(all, 0, -0.05f, 0.06f, 0.45f);
        c.Fill(all.Grow(0.04f), UiPalette.Ink);
        c.Fill(all, Paint.Linear(0, 0.7f, Color.FromHex(0xFFFDF6), 0, -0.6f, Color.FromHex(0xF3E6CC)));
        c.Fill(box.Minus(box.Move(0, 0.04f)).Intersect(UiIconKit.Below(-0.3f)), Color.FromHex(0xC9B48E), 0.5f, 0.02f);
        return c;
    }

    /// <summary>The dark layer behind a window: darker towards the corners so the window stands out.</summary>
    public static ArtCanvas Dim()
    {
        var c = new ArtCanvas(54, 96, 10f);
        var all = Shape.RoundedBox(0, 0, 3f, 5f, 0);
        c.Fill(all, Paint.Func([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var d = MathF.Sqrt(x * x / 7.3f + y * y / 23f);
            return Color.FromHex(0x0A0618).WithAlpha(0.55f + 0.3f * Math.Clamp(d - 0.3f, 0f, 1f));
        }));
        return c;
    }
}
