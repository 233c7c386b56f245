using System.Runtime.CompilerServices;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>Paints the soap bubble around a wrapped chip and the pieces of its tap bar.</summary>
internal static class BubblePainter
{
    public const float Radius = 0.47f;

    public static ArtCanvas Bubble()
    {
        var c = new ArtCanvas(128, 128, 128f);
        var ball = Shape.Circle(0, 0, Radius);
        c.Fill(ball, new Paint([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y, sd) =>
        {
            // Thin film colours run round the rim; the middle stays almost clear.
            var a = MathF.Atan2(y, x);
            var rim = 1 - Math.Clamp(-sd / 0.12f, 0f, 1f);
            var hue = new Color(
                0.75f + 0.25f * MathF.Sin(a * 2 + 0.3f),
                0.75f + 0.25f * MathF.Sin(a * 2 + 2.4f),
                0.8f + 0.2f * MathF.Sin(a * 2 + 4.4f));
            hue.a = 0.1f + 0.6f * rim * rim;
            return hue;
        }));
        c.Stroke(ball.Grow(-0.005f), 0.018f, Color.white, 0.75f);
        c.Fill(Shape.Arc(0, 0, Radius - 0.07f, 105, 165, 0.035f), Color.white, 0.85f, 0.03f);
        c.Fill(Shape.Circle(-0.33f * 0.7f, 0.33f * 1.05f, 0.035f), Color.white, 0.9f);
        c.Fill(Shape.Arc(0, 0, Radius - 0.05f, -70, -20, 0.02f), Color.white, 0.4f, 0.02f);
        c.Fill(Shape.Ellipse(0.2f, 0.25f, 0.06f, 0.03f).Rotate(-35, 0.2f, 0.25f), Color.white, 0.5f, 0.02f);
        return c;
    }

    /// <summary>The coloured fill of the tap bar (shown cut to its fill amount).</summary>
    public static ArtCanvas BarFill()
    {
        var c = new ArtCanvas(96, 16, 128f);
        var bar = Shape.RoundedBox(0, 0, 0.36f, 0.05f, 0.05f);
        c.Fill(bar, Paint.Linear(-0.36f, 0, Color.FromHex(0x6CF0FF), 0.36f, 0, Color.FromHex(0xFF8CE0)));
        c.Fill(Shape.RoundedBox(0, 0.02f, 0.33f, 0.012f, 0.012f), Color.white, 0.55f);
        return c;
    }

    /// <summary>The dark track behind the bar, with a light frame.</summary>
    public static ArtCanvas BarBack()
    {
        var c = new ArtCanvas(104, 24, 128f);
        var track = Shape.RoundedBox(0, 0, 0.385f, 0.075f, 0.075f);
        c.Fill(track, Color.white, 0.95f);
        c.Fill(track.Grow(-0.02f), Color.FromHex(0x241A40), 0.95f);
        return c;
    }
}
