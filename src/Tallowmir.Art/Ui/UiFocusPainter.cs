using System.Numerics;
using System.Runtime.CompilerServices;
using Tallowmir.Platform;

namespace Tallowmir.Art.Ui;

/// <summary>
/// The focus ring: a glossy gold band with a dark rim and a soft warm glow, rounded like the candy
/// buttons it goes round. A nine-slice picture, one pixel a canvas unit.
/// </summary>
internal static class UiFocusPainter
{
    const float Ppu = 100f;
    public static readonly Vector4 Border = new(72, 72, 72, 72);
    /// <summary>Canvas units from the picture's edge to the middle of the band.</summary>
    public const float BandInset = 26f;

    public static ArtCanvas Ring()
    {
        var c = new ArtCanvas(192, 192, Ppu);
        var edge = Shape.RoundedBox(0, 0, 0.7f, 0.7f, 0.42f);
        var band = edge.Outline(0.06f);
        c.Glow(edge, UiPalette.GoldLight, 0.2f, 0.7f);
        c.Fill(edge.Outline(0.085f), UiPalette.Ink, 0.9f);
        c.Fill(band, Paint.Lit(band, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) => Color.Lerp(UiPalette.GoldDark, UiPalette.GoldLight, Math.Clamp(0.5f + y * 0.8f, 0f, 1f)), 0.06f, Lighting.Glossy));
        // A thin shine along the band's upper inner edge.
        c.Fill(edge.Grow(-0.035f).Outline(0.008f), Paint.Func([MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, y) => Color.white.WithAlpha(0.7f * Math.Clamp((y + 0.1f) / 0.5f, 0f, 1f))));
        return c;
    }
}
