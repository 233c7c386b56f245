/*
 * Layers one picture from back to front: shadow, ink outline, lit body, then the well and a
 * highlight. The order matters, as each fill covers part of those before it.
 */
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>Paints the thought cloud a monster shows when it wants its chip.</summary>
internal static class CloudPainter
{
    public static ArtCanvas Cloud()
    {
        // 168 pixels at 128 a unit give about 1.31 units, leaving room around the cloud for
        // outline and shadow.
        var c = new ArtCanvas(168, 168, 128f);
        var cloud = Shape.SmoothUnion(
            Shape.Union(
                Shape.Circle(0.08f, 0.08f, 0.33f),
                Shape.Circle(-0.2f, 0.02f, 0.2f),
                Shape.Circle(0.36f, 0.04f, 0.2f),
                Shape.Circle(-0.08f, 0.3f, 0.2f),
                Shape.Circle(0.24f, 0.3f, 0.19f),
                Shape.Circle(0.1f, -0.16f, 0.19f)),
            Shape.Circle(-0.12f, -0.14f, 0.15f), 0.05f);
        // Kept out of the smooth union so the two bubbles stay round and apart from the cloud.
        var tail = Shape.Union(Shape.Circle(-0.3f, -0.3f, 0.075f), Shape.Circle(-0.44f, -0.44f, 0.045f));
        var all = Shape.Union(cloud, tail);
        var ink = Color.FromHex(0x3B2A5C);
        c.Shadow(all, 0.02f, -0.04f, 0.06f, 0.35f);
        c.Fill(all.Grow(0.025f), ink);
        c.Fill(all, Paint.Lit(all, (x, y) => ArtPalette.Mix(Color.FromHex(0xE4E0FF), Color.white, Math.Clamp(y + 0.5f, 0f, 1f)), 0.09f, Lighting.Soft));
        // A soft well in the middle where the chip sits.
        c.Fill(Shape.Circle(0.08f, 0.08f, 0.25f), Color.FromHex(0xD9D4F7), 0.45f, 0.1f);
        c.Fill(Shape.Ellipse(-0.1f, 0.34f, 0.08f, 0.035f).Rotate(25, -0.1f, 0.34f), Color.white, 0.9f, 0.015f);
        return c;
    }
}
