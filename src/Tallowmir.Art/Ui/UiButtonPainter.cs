using System.Numerics;
using System.Runtime.CompilerServices;
using Tallowmir.Platform;

namespace Tallowmir.Art.Ui;

/// <summary>
/// Paints the candy buttons (a glossy face on a darker lip), the counter pill and the progress bar.
/// Nine-slice pictures: one pixel is one canvas unit; borders are left, bottom, right, top.
/// </summary>
internal static class UiButtonPainter
{
    const float Ppu = 100f;

    public static readonly Vector4 ButtonBorder = new(56, 76, 56, 66);
    /// <summary>
    /// The face sits higher than the middle of the picture (the lip and shadow are below it): a
    /// caption centred on the face is this many canvas units above the rectangle's centre.
    /// </summary>
    public const float FaceLift = 7f;
    /// <summary>Canvas units between the rectangle and the face: top, bottom and either side.</summary>
    public static readonly Vector3 FaceInset = new(19, 33, 14);

    public static readonly Vector4 PillBorder = new(48, 47, 48, 47);
    public static readonly Vector4 TrackBorder = new(40, 38, 40, 38);
    public static readonly Vector4 FillBorder = new(34, 32, 34, 32);
    /// <summary>How far the bar's fill sits inside its track on every side.</summary>
    public const float FillInset = 6f;

    public static ArtCanvas Button(UiColor color)
    {
        var c = new ArtCanvas(208, 176, Ppu);
        var face = Shape.RoundedBox(0, 0.07f, 0.9f, 0.62f, 0.4f);
        var lip = Shape.RoundedBox(0, -0.05f, 0.9f, 0.62f, 0.4f);
        var all = Shape.Union(face, lip);
        c.Shadow(all, 0, -0.06f, 0.1f, 0.45f);
        c.Fill(all.Grow(0.05f), UiPalette.Ink);
        c.Fill(lip, UiPalette.ButtonLip(color));
        var top = UiPalette.ButtonTop(color);
        var bottom = UiPalette.ButtonBottom(color);
        c.Fill(face, Paint.Lit(face, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) => Color.Lerp(bottom, top, (y + 0.4f) / 1.0f), 0.1f, Lighting.Soft));
        // The gloss: a soft white pill over the upper half of the face.
        var gloss = Shape.RoundedBox(0, 0.43f, 0.74f, 0.17f, 0.17f);
        c.Fill(gloss, Paint.Linear(0, 0.6f, Color.white.WithAlpha(0.55f), 0, 0.26f, Color.white.WithAlpha(0.08f)), 1f, 0.02f);
        c.Fill(face.Grow(-0.025f).Outline(0.012f), Paint.Func([MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) => Color.white.WithAlpha(0.5f * Math.Clamp((y - 0.3f) / 0.3f, 0f, 1f))));
        return c;
    }

    /// <summary>The dark capsule behind a number: coins, boosters.</summary>
    public static ArtCanvas Pill()
    {
        var c = new ArtCanvas(144, 96, Ppu);
        var box = Shape.RoundedBox(0, 0.02f, 0.64f, 0.38f, 0.38f);
        c.Shadow(box, 0, -0.04f, 0.06f, 0.4f);
        c.Fill(box.Grow(0.04f), UiPalette.Ink);
        c.Fill(box, Paint.Linear(0, 0.4f, Color.FromHex(0x140C2C), 0, -0.36f, Color.FromHex(0x2C2060)), 0.92f);
        c.Fill(box.Minus(box.Move(0, -0.07f)), UiPalette.Ink, 0.55f, 0.04f);
        c.Fill(box.Minus(box.Move(0, 0.03f)), UiPalette.Lavender, 0.3f, 0.015f);
        return c;
    }

    /// <summary>The sunken track of a progress bar.</summary>
    public static ArtCanvas Track()
    {
        var c = new ArtCanvas(144, 78, Ppu);
        var box = Shape.RoundedBox(0, 0, 0.66f, 0.32f, 0.32f);
        c.Fill(box.Grow(0.04f), UiPalette.Ink);
        c.Fill(box, Color.FromHex(0x160E32));
        c.Fill(box.Minus(box.Move(0, -0.08f)), Color.black, 0.5f, 0.05f);
        c.Fill(box.Minus(box.Move(0, 0.03f)), Color.white, 0.16f, 0.015f);
        return c;
    }

    /// <summary>The glossy fill of a progress bar, from a light top to a deeper bottom.</summary>
    public static ArtCanvas Fill(Color top, Color bottom)
    {
        var c = new ArtCanvas(132, 66, Ppu);
        var box = Shape.RoundedBox(0, 0, 0.62f, 0.26f, 0.26f);
        c.Fill(box.Grow(0.02f), ArtPalette.Mix(bottom, UiPalette.Ink, 0.6f));
        c.Fill(box, Paint.Lit(box, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) => Color.Lerp(bottom, top, (y + 0.26f) / 0.52f), 0.08f, Lighting.Soft));
        c.Fill(Shape.RoundedBox(0, 0.12f, 0.5f, 0.07f, 0.07f), Color.white, 0.45f, 0.02f);
        return c;
    }

    /// <summary>The small red badge on a button that has news (a number or "!").</summary>
    public static ArtCanvas Mark()
    {
        var c = new ArtCanvas(80, 80, 80f);
        var dot = Shape.Circle(0, 0.01f, 0.36f);
        c.Shadow(dot, 0, -0.03f, 0.04f, 0.45f);
        c.Fill(dot.Grow(0.05f), UiPalette.Ink);
        c.Fill(dot.Grow(0.03f), Color.white);
        c.Fill(dot, Paint.Lit(dot, Color.FromHex(0xFF3D5E), 0.1f, Lighting.Glossy));
        return c;
    }
}
