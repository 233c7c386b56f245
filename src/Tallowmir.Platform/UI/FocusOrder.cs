using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// The orders a keyboard's focus moves in over a screen's buttons, given as rectangles with y up:
/// Tab goes in reading order (rows from the top, each from the left), an arrow to the nearest
/// button that way, those in line with the current one first.
/// </summary>
public static class FocusOrder
{
    /// <summary>Fills <paramref name="order"/> with the indices of <paramref name="rects"/> in reading order.</summary>
    public static void Reading(IReadOnlyList<RectF> rects, List<int> order)
    {
        order.Clear();
        for (int i = 0; i < rects.Count; i++) order.Add(i);
        // Top first; then one row is whatever sits beside the row's first button, read from the left.
        order.Sort((a, b) => CompareThen(rects[b].center.Y, rects[a].center.Y, a, b));
        int start = 0;
        while (start < order.Count)
        {
            var first = rects[order[start]];
            int end = start + 1;
            while (end < order.Count && SameRow(first, rects[order[end]])) end++;
            order.Sort(start, end - start, Comparer<int>.Create((a, b) => CompareThen(rects[a].center.X, rects[b].center.X, a, b)));
            start = end;
        }
    }

    static int CompareThen(float a, float b, int ia, int ib) => a != b ? a.CompareTo(b) : ia.CompareTo(ib);

    static bool SameRow(RectF a, RectF b) => MathF.Abs(a.center.Y - b.center.Y) < MathF.Min(a.height, b.height) / 2f;

    /// <summary>
    /// The button an arrow from <paramref name="from"/> goes to, or -1 when none lies that way.
    /// <paramref name="direction"/> is (1, 0) right, (0, 1) up and so on. A button counts when it
    /// lies past the current one's edge (a quarter of the smaller one may overlap) and in line with
    /// it or within 45 degrees of the way; the nearest of those. Further to the side an arrow goes
    /// nowhere (Tab reaches every button).
    /// </summary>
    public static int Toward(IReadOnlyList<RectF> rects, int from, Vector2 direction)
    {
        var here = rects[from];
        var across = new Vector2(-direction.Y, direction.X);
        float far = Far(here, direction);
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < rects.Count; i++)
        {
            if (i == from) continue;
            var d = rects[i].center - here.center;
            float along = Vector2.Dot(d, direction);
            float slack = MathF.Min(Extent(here, direction), Extent(rects[i], direction)) / 4f;
            if (along <= 0 || -Far(rects[i], -direction) < far - slack) continue;
            float side = MathF.Abs(Vector2.Dot(d, across));
            bool inLine = Overlap(here, rects[i], across);
            // In line, the sideways distance counts for little: the button straight that way wins.
            float score = along + (inLine ? 0.5f : 2f) * side;
            if ((inLine || side <= along) && score < bestScore) (bestScore, best) = (score, i);
        }
        return best;
    }

    /// <summary>How far the rectangle reaches along <paramref name="direction"/> (a unit axis).</summary>
    static float Far(RectF r, Vector2 direction) => Vector2.Dot(r.center, direction) + Extent(r, direction) / 2f;

    static float Extent(RectF r, Vector2 direction) => MathF.Abs(Vector2.Dot(r.size, direction));

    static bool Overlap(RectF a, RectF b, Vector2 across)
    {
        if (MathF.Abs(across.X) > MathF.Abs(across.Y)) return a.xMin < b.xMax && b.xMin < a.xMax;
        return a.yMin < b.yMax && b.yMin < a.yMax;
    }
}
