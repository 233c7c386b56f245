/*
 * Measures where pictures and interface pieces are really drawn, so that tests can compare them.
 * World finds the visible pixels of a sprite and carries their corners through its transform; the
 * Screen methods pass corners on to ScreenOf, which projects them with the main camera. Both ways
 * end in Bounds, and Meet compares two results.
 */
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Board;

/// <summary>Where a picture's visible pixels land: in the world, or on the screen.</summary>
internal static class DrawnRect
{
    /// <summary>The world rectangle a picture's visible pixels cover.</summary>
    public static RectF World(SpriteRenderer r)
    {
        var s = r.sprite!;
        // Starts inside out, so x1 stays at -1 if no pixel reaches an alpha of 32.
        int x0 = int.MaxValue, x1 = -1, y0 = int.MaxValue, y1 = -1;
        for (int y = (int)s.rect.y; y < (int)s.rect.yMax; y++)
            for (int x = (int)s.rect.x; x < (int)s.rect.xMax; x++)
                if (s.texture.GetPixel(x, y).a >= 32) { x0 = Math.Min(x0, x); x1 = Math.Max(x1, x); y0 = Math.Min(y0, y); y1 = Math.Max(y1, y); }
        Assert.True(x1 >= 0, $"{s.name} draws nothing");
        // The 1 added takes in the last pixel's far edge: pixels 2 to 7 of 10 give 0.2 to 0.8.
        float u0 = (x0 - s.rect.x) / s.rect.width, u1 = (x1 + 1 - s.rect.x) / s.rect.width;
        // Pixel rows count downwards and the world upwards, so the first visible row gives the
        // upper edge.
        float v1 = 1 - (y0 - s.rect.y) / s.rect.height, v0 = 1 - (y1 + 1 - s.rect.y) / s.rect.height;
        if (r.flipX) (u0, u1) = (1 - u1, 1 - u0);
        var size = s.bounds;
        return Bounds(r.transform.localToWorldMatrix,
            new Vector2((u0 - s.pivot.X) * size.X, (v0 - s.pivot.Y) * size.Y),
            new Vector2((u1 - s.pivot.X) * size.X, (v1 - s.pivot.Y) * size.Y));
    }

    /// <summary>The screen rectangle of a picture's visible pixels.</summary>
    public static RectF Screen(SpriteRenderer r)
    {
        var w = World(r);
        return ScreenOf(new Vector2(w.xMin, w.yMin), new Vector2(w.xMax, w.yMax));
    }

    /// <summary>The screen rectangle of a piece of the interface.</summary>
    public static RectF Screen(RectTransform t)
    {
        var r = t.rect;
        var a = t.TransformPoint(new Vector3(r.xMin, r.yMin, 0));
        var b = t.TransformPoint(new Vector3(r.xMax, r.yMax, 0));
        return ScreenOf(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    /// <summary>
    /// Rectangles that only touch along an edge do not meet.
    /// </summary>
    public static bool Meet(RectF a, RectF b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    static RectF ScreenOf(Vector2 a, Vector2 b)
    {
        var cam = Camera.main;
        var p = cam.WorldToScreenPoint(new Vector3(a, 0));
        var q = cam.WorldToScreenPoint(new Vector3(b, 0));
        return Bounds(Matrix3x2.Identity, new Vector2(p.X, p.Y), new Vector2(q.X, q.Y));
    }

    /// <summary>
    /// Sorts the corners after the transform, since a mirrored matrix can swap them.
    /// </summary>
    static RectF Bounds(Matrix3x2 m, Vector2 a, Vector2 b)
    {
        a = Vector2.Transform(a, m);
        b = Vector2.Transform(b, m);
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }
}
