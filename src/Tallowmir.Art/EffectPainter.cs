using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>Paints the burst particle and the destroy flash (white, tinted when shown).</summary>
internal static class EffectPainter
{
    /// <summary>A soft glowing twinkle for bursts.</summary>
    public static ArtCanvas Particle()
    {
        var c = new ArtCanvas(40, 40, 40f);
        c.Fill(Shape.Circle(0, 0, 0.22f), Color.white, 0.55f, 0.3f);
        c.Fill(ChipPainter.Sparkle(0, 0, 0.42f), Color.white, 1f, 0.03f);
        c.Fill(Shape.Circle(0, 0, 0.1f), Color.white);
        return c;
    }

    /// <summary>A star of rays with a bright core.</summary>
    public static ArtCanvas Flash()
    {
        var c = new ArtCanvas(128, 128, 128f);
        var rays = Shape.Polygon(new System.Numerics.Vector2(-0.035f, 0.1f), new System.Numerics.Vector2(0, 0.48f), new System.Numerics.Vector2(0.035f, 0.1f)).Repeat(8);
        c.Fill(Shape.Circle(0, 0, 0.3f), Color.FromHex(0xFFF6D0), 0.6f, 0.35f);
        c.Fill(rays, Paint.Radial(0, 0, 0.5f, Color.white, Color.FromHex(0xFFE27A).WithAlpha(0.2f)), 0.9f, 0.02f);
        c.Fill(Shape.Circle(0, 0, 0.12f), Color.white, 1f, 0.08f);
        return c;
    }

    /// <summary>A soft gold halo, bright at the middle and fading to nothing at the rim, for what is on offer.</summary>
    public static ArtCanvas Glow()
    {
        var c = new ArtCanvas(128, 128, 128f);
        c.Fill(Shape.Circle(0, 0, 0.5f), Paint.Radial(0, 0, 0.5f, Color.FromHex(0xFFE78A).WithAlpha(0.95f), Color.FromHex(0xFFB830).WithAlpha(0f)));
        return c;
    }

    /// <summary>A thin ring that grows out of the flash.</summary>
    public static ArtCanvas Shockwave()
    {
        var c = new ArtCanvas(128, 128, 128f);
        c.Fill(Shape.Ring(0, 0, 0.42f, 0.03f), Color.white, 0.9f, 0.03f);
        return c;
    }
}
