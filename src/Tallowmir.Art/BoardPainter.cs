using System.Runtime.CompilerServices;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>Paints the board: the backdrop, a column lane with its six places, a monster's cell pad and the spawn-place marks.</summary>
internal static class BoardPainter
{
    public static ArtCanvas Backdrop()
    {
        var c = new ArtCanvas(270, 480, 48f);
        var all = Shape.RoundedBox(0, 0, 3f, 5.1f, 0);
        c.Fill(all, Paint.Linear(0, 5f, ArtPalette.BackdropTop, 0, -5f, ArtPalette.BackdropBottom));
        // Soft coloured glows, one in each monster colour, far behind the board.
        c.Fill(Shape.Circle(-2.3f, 3.4f, 1.4f), ArtPalette.Base(0), 0.12f, 2.2f);
        c.Fill(Shape.Circle(2.4f, 1.2f, 1.3f), ArtPalette.Base(1), 0.1f, 2.2f);
        c.Fill(Shape.Circle(-2.1f, -1.4f, 1.2f), ArtPalette.Base(3), 0.08f, 2.2f);
        c.Fill(Shape.Circle(2.2f, -4.2f, 1.3f), ArtPalette.Base(2), 0.09f, 2.2f);
        // A sprinkle of small stars.
        var rng = new RandomSource(4711);
        for (int i = 0; i < 70; i++)
        {
            var x = rng.Range(-2.8f, 2.8f);
            var y = rng.Range(-5f, 5f);
            var r = rng.Range(0.012f, 0.035f);
            c.Fill(Shape.Circle(x, y, r), Color.white, rng.Range(0.15f, 0.55f), 0.03f);
        }
        // Darker corners keep the eye on the middle.
        c.Fill(all, new Paint([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y, _) =>
        {
            var d = MathF.Sqrt(x * x / 9f + y * y / 30f);
            return new Color(0.03f, 0.01f, 0.07f, Math.Clamp((d - 0.6f) * 0.9f, 0f, 0.55f));
        }));
        return c;
    }

    /// <summary>One column: a rounded glassy lane with six place marks, 1.1 wide and as tall as the given height.</summary>
    public static ArtCanvas Lane(int places, float step)
    {
        var h = places * step + 0.24f;
        var px = (int)MathF.Ceiling(h * 64f / 2) * 2 + 8;
        var c = new ArtCanvas(80, px, 64f);
        var lane = Shape.RoundedBox(0, 0, 0.54f, h / 2, 0.36f);
        c.Fill(lane, Paint.Linear(0, h / 2, Color.FromHex(0x4A3A86).WithAlpha(0.5f), 0, -h / 2, Color.FromHex(0x2C2158).WithAlpha(0.55f)));
        c.Stroke(lane.Grow(-0.015f), 0.025f, Color.FromHex(0x8D7FD6), 0.45f);
        c.Fill(Shape.RoundedBox(-0.36f, 0, 0.05f, h / 2 - 0.35f, 0.05f), Color.white, 0.06f, 0.06f);
        for (int p = 0; p < places; p++)
        {
            var y = h / 2 - 0.12f - step * (p + 0.5f);
            c.Fill(Shape.Circle(0, y, 0.36f), Color.FromHex(0x160F33), 0.28f, 0.05f);
            c.Stroke(Shape.Circle(0, y, 0.36f), 0.02f, Color.FromHex(0x9A8BE8), 0.18f);
        }
        return c;
    }

    /// <summary>The round stage a monster stands on.</summary>
    public static ArtCanvas CellPad()
    {
        var c = new ArtCanvas(160, 64, 128f);
        var pad = Shape.Ellipse(0, 0.0f, 0.58f, 0.17f);
        c.Fill(pad.Move(0, -0.05f), Color.FromHex(0x0B0719), 0.6f, 0.06f);
        c.Fill(Shape.Ellipse(0, -0.04f, 0.58f, 0.17f), Color.FromHex(0x2A1F55));
        c.Fill(pad, Paint.Linear(0, 0.17f, Color.FromHex(0x6C5BC0), 0, -0.17f, Color.FromHex(0x3A2C78)));
        c.Stroke(pad.Grow(-0.02f), 0.02f, Color.FromHex(0xB3A6FF), 0.5f);
        c.Fill(Shape.Ellipse(0, 0.02f, 0.42f, 0.09f), Color.FromHex(0x8E7FE0), 0.35f, 0.05f);
        return c;
    }

    /// <summary>A flash over the pad when a chip of another colour bumps into the monster.</summary>
    public static ArtCanvas CellFlash()
    {
        var c = new ArtCanvas(160, 64, 128f);
        c.Fill(Shape.Ellipse(0, 0, 0.56f, 0.15f), Color.FromHex(0xFF5A6E), 0.9f, 0.1f);
        return c;
    }

    /// <summary>The mark on a free spawn place: a soft glow with a downward chevron.</summary>
    public static ArtCanvas SpawnReady()
    {
        var c = new ArtCanvas(112, 112, 128f);
        c.Fill(Shape.Ring(0, 0, 0.34f, 0.02f), Color.FromHex(0xC9F3FF), 0.9f, 0.03f);
        c.Fill(Shape.Circle(0, 0, 0.34f), Color.FromHex(0x7FDBFF), 0.22f, 0.2f);
        var chevron = Shape.Polyline(0.028f, new System.Numerics.Vector2(-0.11f, 0.05f), new System.Numerics.Vector2(0, -0.06f), new System.Numerics.Vector2(0.11f, 0.05f));
        c.Fill(chevron, Color.white, 0.85f);
        return c;
    }

    /// <summary>The mark on a taken spawn place: a dim ring.</summary>
    public static ArtCanvas SpawnTaken()
    {
        var c = new ArtCanvas(112, 112, 128f);
        c.Fill(Shape.Ring(0, 0, 0.4f, 0.022f), Color.FromHex(0xFF8FA3), 0.55f, 0.04f);
        return c;
    }
}
