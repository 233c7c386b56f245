using System.Runtime.CompilerServices;
using System.Numerics;

namespace Tallowmir.Art;

/// <summary>
/// A region given by its signed distance (negative inside, in art units) and a box it lies in.
/// Distances give anti-aliased edges at any size, and bevels for lighting.
/// </summary>
internal sealed class Shape
{
    readonly Func<float, float, float> sdf;
    public readonly ArtBounds bounds;

    public Shape(ArtBounds bounds, Func<float, float, float> sdf)
    {
        this.bounds = bounds;
        this.sdf = sdf;
    }

    public float Distance(float x, float y) => sdf(x, y);

    // ---- primitives ----

    public static Shape Circle(float cx, float cy, float r) =>
        new(ArtBounds.Around(cx, cy, r, r), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var dx = x - cx;
            var dy = y - cy;
            return MathF.Sqrt(dx * dx + dy * dy) - r;
        });

    /// <summary>An ellipse; the distance is a close estimate, exact enough for edges and bevels.</summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry) =>
        new(ArtBounds.Around(cx, cy, rx, ry), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var px = (x - cx) / rx;
            var py = (y - cy) / ry;
            var k0 = MathF.Sqrt(px * px + py * py);
            if (k0 < 1e-6f) return -MathF.Min(rx, ry);
            var gx = px / rx;
            var gy = py / ry;
            var k1 = MathF.Sqrt(gx * gx + gy * gy);
            return k0 * (k0 - 1f) / k1;
        });

    public static Shape Ring(float cx, float cy, float r, float halfWidth) =>
        new(ArtBounds.Around(cx, cy, r + halfWidth, r + halfWidth), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var dx = x - cx;
            var dy = y - cy;
            return MathF.Abs(MathF.Sqrt(dx * dx + dy * dy) - r) - halfWidth;
        });

    /// <summary>A box with rounded corners, turned by an angle about its centre.</summary>
    public static Shape RoundedBox(float cx, float cy, float halfW, float halfH, float radius, float degrees = 0)
    {
        radius = MathF.Min(radius, MathF.Min(halfW, halfH));
        var a = -degrees * (MathF.PI / 180f);
        float c = MathF.Cos(a), s = MathF.Sin(a);
        var box = ArtBounds.Around(cx, cy, halfW, halfH);
        if (degrees != 0) box = box.Rotated(degrees, cx, cy);
        return new Shape(box, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var dx = x - cx;
            var dy = y - cy;
            var lx = MathF.Abs(dx * c - dy * s) - (halfW - radius);
            var ly = MathF.Abs(dx * s + dy * c) - (halfH - radius);
            var ox = MathF.Max(lx, 0);
            var oy = MathF.Max(ly, 0);
            return MathF.Sqrt(ox * ox + oy * oy) + MathF.Min(MathF.Max(lx, ly), 0) - radius;
        });
    }

    /// <summary>A line from a to b with round ends, <paramref name="r"/> thick on each side.</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float r) =>
        new(new ArtBounds(MathF.Min(ax, bx) - r, MathF.Min(ay, by) - r, MathF.Max(ax, bx) + r, MathF.Max(ay, by) + r),
            [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => SegmentDistance(x, y, ax, ay, bx, by) - r);

    /// <summary>A tapering line: radius ra at a, rb at b.</summary>
    public static Shape Cone(float ax, float ay, float ra, float bx, float by, float rb)
    {
        var r = MathF.Max(ra, rb);
        return new Shape(new ArtBounds(MathF.Min(ax, bx) - r, MathF.Min(ay, by) - r, MathF.Max(ax, bx) + r, MathF.Max(ay, by) + r),
            [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
            {
                var dx = bx - ax;
                var dy = by - ay;
                var len2 = dx * dx + dy * dy;
                var h = len2 <= 0 ? 0 : Math.Clamp(((x - ax) * dx + (y - ay) * dy) / len2, 0f, 1f);
                var qx = x - ax - dx * h;
                var qy = y - ay - dy * h;
                return MathF.Sqrt(qx * qx + qy * qy) - (ra + (rb - ra) * h);
            });
    }

    /// <summary>A stroke along points (round joints and ends).</summary>
    public static Shape Polyline(float halfWidth, params Vector2[] points)
    {
        var pts = points.ToArray();
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in pts)
        {
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return new Shape(new ArtBounds(x0, y0, x1, y1).Expand(halfWidth), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var d = float.MaxValue;
            for (int i = 1; i < pts.Length; i++)
                d = MathF.Min(d, SegmentDistance(x, y, pts[i - 1].X, pts[i - 1].Y, pts[i].X, pts[i].Y));
            return d - halfWidth;
        });
    }

    /// <summary>A stroke along a quadratic curve from a through control c to b.</summary>
    public static Shape Curve(float halfWidth, Vector2 a, Vector2 c, Vector2 b, int steps = 14)
    {
        var pts = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            pts[i] = a * (u * u) + c * (2 * u * t) + b * (t * t);
        }
        return Polyline(halfWidth, pts);
    }

    /// <summary>A stroke along a circular arc from angle a0 to a1 (degrees, counter-clockwise).</summary>
    public static Shape Arc(float cx, float cy, float r, float a0, float a1, float halfWidth, int steps = 24)
    {
        var pts = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            var a = (a0 + (a1 - a0) * i / steps) * (MathF.PI / 180f);
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polyline(halfWidth, pts);
    }

    /// <summary>A filled polygon (any simple outline, either winding).</summary>
    public static Shape Polygon(params Vector2[] points)
    {
        var v = points.ToArray();
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in v)
        {
            x0 = MathF.Min(x0, p.X); y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X); y1 = MathF.Max(y1, p.Y);
        }
        return new Shape(new ArtBounds(x0, y0, x1, y1), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var d = (x - v[0].X) * (x - v[0].X) + (y - v[0].Y) * (y - v[0].Y);
            var sign = 1f;
            for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
            {
                var ex = v[j].X - v[i].X;
                var ey = v[j].Y - v[i].Y;
                var wx = x - v[i].X;
                var wy = y - v[i].Y;
                var h = Math.Clamp((wx * ex + wy * ey) / (ex * ex + ey * ey), 0f, 1f);
                var bx = wx - ex * h;
                var by = wy - ey * h;
                d = MathF.Min(d, bx * bx + by * by);
                bool c1 = y >= v[i].Y, c2 = y < v[j].Y, c3 = ex * wy > ey * wx;
                if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
            }
            return sign * MathF.Sqrt(d);
        });
    }

    /// <summary>A star with n points, turned so that one point faces up (plus degrees).</summary>
    public static Shape Star(float cx, float cy, int n, float outer, float inner, float degrees = 0) =>
        Polygon(StarPoints(cx, cy, n, outer, inner, degrees));

    public static Vector2[] StarPoints(float cx, float cy, int n, float outer, float inner, float degrees = 0)
    {
        var pts = new Vector2[n * 2];
        for (int i = 0; i < n * 2; i++)
        {
            var a = (90f + degrees + i * 180f / n) * (MathF.PI / 180f);
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }

    /// <summary>A regular polygon with one corner facing up (plus degrees).</summary>
    public static Shape RegularPolygon(float cx, float cy, int n, float r, float degrees = 0)
    {
        var pts = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var a = (90f + degrees + i * 360f / n) * (MathF.PI / 180f);
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return Polygon(pts);
    }

    /// <summary>The heart of a playing card.</summary>
    public static Shape Heart(float cx, float cy, float size)
    {
        var r = size * 0.3f;
        var lobes = Union(Circle(cx - r * 0.95f, cy + size * 0.12f, r), Circle(cx + r * 0.95f, cy + size * 0.12f, r));
        var tip = Polygon(new Vector2(cx - size * 0.55f, cy + size * 0.02f), new Vector2(cx, cy - size * 0.55f), new Vector2(cx + size * 0.55f, cy + size * 0.02f), new Vector2(cx, cy + size * 0.2f));
        return SmoothUnion(lobes, tip, size * 0.08f);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float SegmentDistance(float x, float y, float ax, float ay, float bx, float by)
    {
        var pax = x - ax;
        var pay = y - ay;
        var bax = bx - ax;
        var bay = by - ay;
        var len2 = bax * bax + bay * bay;
        var h = len2 <= 0 ? 0 : Math.Clamp((pax * bax + pay * bay) / len2, 0f, 1f);
        var dx = pax - bax * h;
        var dy = pay - bay * h;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    // ---- combinations ----

    public static Shape Union(params Shape[] shapes)
    {
        var s = shapes.ToArray();
        var b = s[0].bounds;
        for (int i = 1; i < s.Length; i++) b = b.Union(s[i].bounds);
        return new Shape(b, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var d = float.MaxValue;
            foreach (var sh in s)
            {
                var sb = sh.bounds;
                // Far outside a part's box the part cannot be nearest; skip its work.
                if (d < float.MaxValue && OutsideBy(sb, x, y) > d) continue;
                d = MathF.Min(d, sh.sdf(x, y));
            }
            return d;
        });
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float OutsideBy(ArtBounds b, float x, float y)
    {
        var dx = MathF.Max(MathF.Max(b.xMin - x, x - b.xMax), 0);
        var dy = MathF.Max(MathF.Max(b.yMin - y, y - b.yMax), 0);
        return MathF.Max(dx, dy);
    }

    /// <summary>A union that melts the parts together over a width k, like clay.</summary>
    public static Shape SmoothUnion(Shape a, Shape b, float k) =>
        new(a.bounds.Union(b.bounds).Expand(k * 0.25f), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var d1 = a.sdf(x, y);
            var d2 = b.sdf(x, y);
            var h = Math.Clamp(0.5f + 0.5f * (d2 - d1) / k, 0f, 1f);
            return d2 + (d1 - d2) * h - k * h * (1 - h);
        });

    public static Shape Intersect(Shape a, Shape b) =>
        new(a.bounds.Intersect(b.bounds), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => MathF.Max(a.sdf(x, y), b.sdf(x, y)));

    public Shape Plus(Shape other) => Union(this, other);

    /// <summary>
    /// The same shape with its distance worked out once on a canvas's pixel grid: for outlines
    /// that many pictures of one canvas size share (a chip style in every colour and look).
    /// </summary>
    public Shape Bake(int width, int height, float pixelsPerUnit)
    {
        var field = new ArtField(width, height, pixelsPerUnit, sdf);
        return new Shape(bounds, field.Sample);
    }

    public Shape Minus(Shape cut) => new(bounds, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => MathF.Max(sdf(x, y), -cut.sdf(x, y)));

    public Shape Intersect(Shape other) => Intersect(this, other);

    /// <summary>Grown outwards by k (shrunk when k is negative).</summary>
    public Shape Grow(float k) => new(k > 0 ? bounds.Expand(k) : bounds, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => sdf(x, y) - k);

    /// <summary>Only the outline, halfWidth to each side of the edge.</summary>
    public Shape Outline(float halfWidth) => new(bounds.Expand(halfWidth), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => MathF.Abs(sdf(x, y)) - halfWidth);

    public Shape Move(float dx, float dy) => new(bounds.Offset(dx, dy), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => sdf(x - dx, y - dy));

    /// <summary>Turned by degrees (counter-clockwise) about a point.</summary>
    public Shape Rotate(float degrees, float cx = 0, float cy = 0)
    {
        var a = -degrees * (MathF.PI / 180f);
        float c = MathF.Cos(a), s = MathF.Sin(a);
        return new Shape(bounds.Rotated(degrees, cx, cy), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var dx = x - cx;
            var dy = y - cy;
            return sdf(cx + dx * c - dy * s, cy + dx * s + dy * c);
        });
    }

    /// <summary>Scaled about a point.</summary>
    public Shape Scale(float k, float cx = 0, float cy = 0) =>
        new(new ArtBounds(cx + (bounds.xMin - cx) * k, cy + (bounds.yMin - cy) * k, cx + (bounds.xMax - cx) * k, cy + (bounds.yMax - cy) * k),
            [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => sdf(cx + (x - cx) / k, cy + (y - cy) / k) * k);

    /// <summary>The left half mirrored onto the right about x = axis (for symmetric faces).</summary>
    public Shape MirrorX(float axis = 0)
    {
        var w = MathF.Max(MathF.Abs(bounds.xMin - axis), MathF.Abs(bounds.xMax - axis));
        return new Shape(new ArtBounds(axis - w, bounds.yMin, axis + w, bounds.yMax), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) => sdf(axis - MathF.Abs(x - axis), y));
    }

    /// <summary>Copies about a centre, one every 360/n degrees.</summary>
    public Shape Repeat(int n, float cx = 0, float cy = 0)
    {
        var step = MathF.PI * 2 / n;
        var r = 0f;
        foreach (var (px, py) in new[] { (bounds.xMin, bounds.yMin), (bounds.xMax, bounds.yMin), (bounds.xMin, bounds.yMax), (bounds.xMax, bounds.yMax) })
            r = MathF.Max(r, MathF.Sqrt((px - cx) * (px - cx) + (py - cy) * (py - cy)));
        float cs = MathF.Cos(step), sn = MathF.Sin(step);
        return new Shape(ArtBounds.Around(cx, cy, r, r), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var dx = x - cx;
            var dy = y - cy;
            var a = MathF.Atan2(dy, dx) - MathF.PI / 2;
            // Fold the point into the copy around "up", then try that copy and its two neighbours.
            var b = -MathF.Round(a / step) * step;
            float c = MathF.Cos(b), s = MathF.Sin(b);
            var px = dx * c - dy * s;
            var py = dx * s + dy * c;
            var d = sdf(cx + px, cy + py);
            d = MathF.Min(d, sdf(cx + px * cs + py * sn, cy - px * sn + py * cs));
            return MathF.Min(d, sdf(cx + px * cs - py * sn, cy + px * sn + py * cs));
        });
    }
}
