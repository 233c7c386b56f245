namespace Tallowmir.Art;

/// <summary>An axis-aligned box in art units (y up) that a shape is known to lie inside.</summary>
internal readonly record struct ArtBounds(float xMin, float yMin, float xMax, float yMax)
{
    public static readonly ArtBounds Everything = new(-1e6f, -1e6f, 1e6f, 1e6f);

    public static ArtBounds Around(float cx, float cy, float rx, float ry) => new(cx - rx, cy - ry, cx + rx, cy + ry);

    public ArtBounds Union(ArtBounds o) =>
        new(MathF.Min(xMin, o.xMin), MathF.Min(yMin, o.yMin), MathF.Max(xMax, o.xMax), MathF.Max(yMax, o.yMax));

    public ArtBounds Intersect(ArtBounds o) =>
        new(MathF.Max(xMin, o.xMin), MathF.Max(yMin, o.yMin), MathF.Min(xMax, o.xMax), MathF.Min(yMax, o.yMax));

    public ArtBounds Expand(float k) => new(xMin - k, yMin - k, xMax + k, yMax + k);

    public ArtBounds Offset(float dx, float dy) => new(xMin + dx, yMin + dy, xMax + dx, yMax + dy);

    public bool IsEmpty => xMax <= xMin || yMax <= yMin;

    /// <summary>The box of this box turned by an angle about a point (a bit larger than needed).</summary>
    public ArtBounds Rotated(float degrees, float cx, float cy)
    {
        var a = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(a), s = MathF.Sin(a);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        Span<float> xs = [xMin, xMax];
        Span<float> ys = [yMin, yMax];
        foreach (var x in xs)
        foreach (var y in ys)
        {
            var dx = x - cx;
            var dy = y - cy;
            var rx = cx + dx * c - dy * s;
            var ry = cy + dx * s + dy * c;
            x0 = MathF.Min(x0, rx); x1 = MathF.Max(x1, rx);
            y0 = MathF.Min(y0, ry); y1 = MathF.Max(y1, ry);
        }
        return new ArtBounds(x0, y0, x1, y1);
    }
}
