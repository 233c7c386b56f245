using System.Numerics;

namespace Tallowmir.Platform.Sdl;

/// <summary>
/// The outline of the part of a quad that a clock hand sweeps, in the quad's own square
/// (-0.5 to 0.5 on both axes, y down). Angles: 0 = up, clockwise positive, like a clock.
/// </summary>
internal static class RadialFill
{
    /// <summary>Centre, then the boundary points in sweep order.</summary>
    public const int MaxPoints = 8;

    /// <summary>Writes the fan and returns how many points it has (0 when nothing is filled).</summary>
    public static int Build(float fill, float startDeg, bool clockwise, Span<Vector2> points)
    {
        if (!(fill > 0)) return 0;
        float sweep = MathF.Min(fill, 1f) * 360f;
        int n = 0;
        points[n++] = Vector2.Zero;
        points[n++] = Boundary(startDeg);
        // Corners sit at 45° + k·90°; each one strictly inside the sweep bends the outline.
        if (clockwise)
        {
            float c = 45f + 90f * (MathF.Floor((startDeg - 45f) / 90f) + 1f);
            while (c - startDeg < sweep && n < MaxPoints - 1) { points[n++] = Boundary(c); c += 90f; }
            points[n++] = Boundary(startDeg + sweep);
        }
        else
        {
            float c = 45f + 90f * (MathF.Ceiling((startDeg - 45f) / 90f) - 1f);
            while (startDeg - c < sweep && n < MaxPoints - 1) { points[n++] = Boundary(c); c -= 90f; }
            points[n++] = Boundary(startDeg - sweep);
        }
        return n;
    }

    /// <summary>Where a hand at this angle meets the edge of the square.</summary>
    public static Vector2 Boundary(float deg)
    {
        float rad = deg * (MathF.PI / 180f);
        float dx = MathF.Sin(rad), dy = -MathF.Cos(rad);
        float m = MathF.Max(MathF.Abs(dx), MathF.Abs(dy));
        return new Vector2(dx, dy) * (0.5f / m);
    }
}
