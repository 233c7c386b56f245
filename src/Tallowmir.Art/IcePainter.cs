using System.Runtime.CompilerServices;
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>Paints the ice cube a frozen chip sits in, with a dark plate in the middle for its count.</summary>
internal static class IcePainter
{
    public static ArtCanvas Cube()
    {
        var c = new ArtCanvas(128, 128, 128f);
        var cube = Shape.RoundedBox(0, 0, 0.45f, 0.45f, 0.11f);
        var edge = Color.FromHex(0x2E6FA8);
        c.Fill(cube.Grow(0.018f).Minus(cube), edge, 0.9f);
        var light = new Lighting(0.75f, 0.9f, 50f, 0.4f);
        c.Fill(cube, new Paint([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y, sd) =>
        {
            var t = Math.Clamp((x - y + 0.9f) / 1.8f, 0f, 1f);
            var col = ArtPalette.Mix(Color.FromHex(0xE6FAFF), ArtPalette.IceDeep, t);
            // Clearer in the middle so the chip shows through, frosted towards the rim.
            var frost = ArtNoise.Fractal(x * 14, y * 14, 911, 3);
            var rim = 1 - Math.Clamp(-sd / 0.13f, 0f, 1f);
            col.a = Math.Clamp(0.1f + 0.7f * rim * rim + 0.2f * frost * (0.4f + rim), 0.1f, 0.9f);
            return light.Shade(col, Paint.Normal(cube, x, y, 0.09f));
        }));
        // Cut facets and a crack.
        c.Fill(Shape.Polygon(new Vector2(-0.4f, 0.4f), new Vector2(0.05f, 0.4f), new Vector2(-0.4f, -0.05f)), Color.white, 0.1f);
        c.Fill(Shape.Polygon(new Vector2(0.4f, -0.4f), new Vector2(0.4f, 0.05f), new Vector2(-0.05f, -0.4f)), Color.FromHex(0x1D5C9A), 0.1f);
        c.Fill(Shape.Polyline(0.008f, new Vector2(0.2f, 0.42f), new Vector2(0.26f, 0.28f), new Vector2(0.22f, 0.2f), new Vector2(0.34f, 0.08f)), Color.white, 0.7f);
        // Edge highlights on the top and left, like light on glass.
        c.Fill(Shape.Capsule(-0.3f, 0.39f, 0.22f, 0.39f, 0.022f), Color.white, 0.85f, 0.02f);
        c.Fill(Shape.Capsule(-0.39f, 0.3f, -0.39f, -0.12f, 0.018f), Color.white, 0.6f, 0.02f);
        c.Fill(ChipPainter.Sparkle(-0.31f, 0.31f, 0.09f), Color.white, 0.95f);
        // The plate for the count.
        var plate = Shape.Circle(0, -0.02f, 0.15f);
        c.Fill(plate.Grow(0.02f), Color.white, 0.85f);
        c.Fill(plate, Paint.Linear(0, 0.17f, Color.FromHex(0x2A5C9E), 0, -0.2f, Color.FromHex(0x15305F)), 0.92f);
        return c;
    }
}
