using System.Runtime.CompilerServices;
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// What fills a shape: a colour for each point (straight alpha). The shape's distance at the point
/// is handed in too, so edges can be shaded.
/// </summary>
internal sealed class Paint
{
    readonly Func<float, float, float, Color> sample;

    public Paint(Func<float, float, float, Color> sample) => this.sample = sample;

    public Color Sample(float x, float y, float sd) => sample(x, y, sd);

    public static implicit operator Paint(Color c) => Solid(c);

    public static Paint Solid(Color c) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, _, _) => c);

    /// <summary>From colour a at point (ax, ay) to b at (bx, by), clamped beyond.</summary>
    public static Paint Linear(float ax, float ay, Color a, float bx, float by, Color b)
    {
        var dx = bx - ax;
        var dy = by - ay;
        var len2 = MathF.Max(dx * dx + dy * dy, 1e-8f);
        return new Paint([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y, _) => Color.Lerp(a, b, ((x - ax) * dx + (y - ay) * dy) / len2));
    }

    /// <summary>Colour a at the centre to b at radius r.</summary>
    public static Paint Radial(float cx, float cy, float r, Color a, Color b) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y, _) =>
        {
            var dx = x - cx;
            var dy = y - cy;
            return Color.Lerp(a, b, MathF.Sqrt(dx * dx + dy * dy) / r);
        });

    /// <summary>Colour a at the edge of the shape fading to b at depth d inside.</summary>
    public static Paint EdgeFade(Color edge, Color inside, float depth) =>
        new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, _, sd) => Color.Lerp(edge, inside, -sd / depth));

    public static Paint Func(Func<float, float, Color> f) => new([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y, _) => f(x, y));

    /// <summary>
    /// A raised surface lit from the upper left: the surface of <paramref name="relief"/> rises over
    /// <paramref name="bevel"/> from its edge; the colour comes from <paramref name="albedo"/>.
    /// The relief can be a larger shape than the one filled, so a belly patch is lit like the body.
    /// </summary>
    public static Paint Lit(Shape relief, Func<float, float, Color> albedo, float bevel, Lighting light)
    {
        return new Paint([MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y, _) =>
        {
            var c = albedo(x, y);
            var n = Normal(relief, x, y, bevel);
            return light.Shade(c, n);
        });
    }

    public static Paint Lit(Shape relief, Color albedo, float bevel, Lighting light) => Lit(relief, [MethodImpl(MethodImplOptions.AggressiveOptimization)] (_, _) => albedo, bevel, light);

    /// <summary>The surface normal of a shape raised with a round profile of the given bevel width.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Vector3 Normal(Shape relief, float x, float y, float bevel)
    {
        var sd = relief.Distance(x, y);
        var depth = -sd;
        if (depth >= bevel) return Vector3.UnitZ;
        const float e = 0.0015f;
        var gx = (relief.Distance(x + e, y) - sd) / e;
        var gy = (relief.Distance(x, y + e) - sd) / e;
        var u = Math.Clamp(depth / bevel, 0.03f, 1f);
        var w = 1 - u;
        var slope = w / MathF.Sqrt(MathF.Max(1 - w * w, 1e-4f));
        return Vector3.Normalize(new Vector3(gx * slope, gy * slope, 1));
    }
}
