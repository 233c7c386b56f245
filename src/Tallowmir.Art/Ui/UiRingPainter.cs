using System.Runtime.CompilerServices;
using Tallowmir.Platform;

namespace Tallowmir.Art.Ui;

/// <summary>The continue countdown: a gold ring that empties round its dark track, on a big round dial.</summary>
internal static class UiRingPainter
{
    /// <summary>Ring radius and half width, as a share of the ring picture's side.</summary>
    public const float RingRadius = 0.4f;
    public const float RingHalfWidth = 0.055f;

    public static ArtCanvas Ring()
    {
        var c = new ArtCanvas(256, 256, 256f);
        var ring = Shape.Ring(0, 0, RingRadius, RingHalfWidth);
        c.Fill(ring.Grow(0.012f), ArtPalette.Mix(UiPalette.GoldDark, UiPalette.Ink, 0.5f));
        c.Fill(ring, Paint.Lit(ring, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => Color.Lerp(UiPalette.Gold, UiPalette.GoldLight, 0.5f + y), RingHalfWidth, Lighting.Glossy));
        return c;
    }

    public static ArtCanvas Track()
    {
        var c = new ArtCanvas(256, 256, 256f);
        var ring = Shape.Ring(0, 0, RingRadius, RingHalfWidth + 0.018f);
        c.Fill(ring.Grow(0.012f), UiPalette.Ink);
        c.Fill(ring, Color.FromHex(0x140C2C));
        c.Fill(ring.Minus(ring.Move(0.0f, -0.02f)), Color.black, 0.45f, 0.015f);
        return c;
    }

    /// <summary>The dial behind the ring: a round violet button face with a lavender rim.</summary>
    public static ArtCanvas Dial()
    {
        var c = new ArtCanvas(320, 320, 320f);
        var disc = Shape.Circle(0, 0.01f, 0.45f);
        c.Shadow(disc, 0, -0.025f, 0.035f, 0.55f);
        c.Fill(disc.Grow(0.015f), UiPalette.Ink);
        c.Fill(disc, Paint.Lit(disc, UiPalette.PanelRim, 0.03f, Lighting.Soft));
        var face = Shape.Circle(0, 0.01f, 0.42f);
        c.Fill(face.Grow(0.005f), UiPalette.Ink, 0.5f);
        c.Fill(face, Paint.Radial(-0.08f, 0.12f, 0.5f, UiPalette.PanelTop, UiPalette.PanelBottom));
        c.Fill(Shape.Ellipse(0, 0.22f, 0.27f, 0.13f), Color.white, 0.1f, 0.06f);
        return c;
    }
}
