using System.Numerics;
using Tallowmir.Platform.Sdl;

namespace Tallowmir.WindowTests;

public class RadialFillTests
{
    // Points in the quad's square (-0.5..0.5, y down): is each one inside the swept part?
    public static TheoryData<float, float, bool, float, float, bool> Cases => new()
    {
        { 0.25f, 0, true, 0.25f, -0.25f, true },      // clockwise from 12: the top-right quarter
        { 0.25f, 0, true, -0.25f, -0.25f, false },
        { 0.25f, 0, true, 0.25f, 0.25f, false },
        { 0.25f, 0, false, -0.25f, -0.25f, true },    // anticlockwise from 12: the top-left quarter
        { 0.25f, 0, false, 0.25f, -0.25f, false },
        { 0.125f, 0, true, 0.1f, -0.4f, true },       // an eighth reaches the top-right corner only
        { 0.125f, 0, true, 0.4f, -0.1f, false },
        { 0.5f, 90, true, 0f, 0.3f, true },           // from 3 o'clock clockwise: the bottom half
        { 0.5f, 90, true, 0f, -0.3f, false },
        { 0.25f, 45, true, 0.4f, 0f, true },          // starting on a corner
        { 0.25f, 45, true, 0f, -0.4f, false },
        { 0.25f, 45, true, 0f, 0.4f, false },
        { 0.9f, 0, true, -0.1f, -0.4f, false },       // nearly full leaves a sliver before 12
        { 0.9f, 0, true, -0.4f, -0.1f, true },
        { 1.5f, 0, true, -0.45f, -0.45f, true },      // more than full is full
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Covers_what_the_hand_sweeps(float fill, float start, bool clockwise, float x, float y, bool inside)
    {
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
        int n = RadialFill.Build(fill, start, clockwise, fan);
        Assert.Equal(inside, Contains(fan[..n], new Vector2(x, y)));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(-1f, false)]
    [InlineData(float.NaN, true)]
    public void Nothing_to_fill_makes_no_points(float fill, bool clockwise)
    {
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
        Assert.Equal(0, RadialFill.Build(fill, 0, clockwise, fan));
    }

    /// <summary>Each 45° from 12 o'clock reaches a corner or an edge's middle, so it adds an eighth of the square.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Eighths_of_a_turn_cover_eighths_of_the_square(bool clockwise)
    {
        Span<Vector2> fan = stackalloc Vector2[RadialFill.MaxPoints];
        for (int k = 1; k <= 8; k++)
        {
            int n = RadialFill.Build(k / 8f, 0, clockwise, fan);
            Assert.Equal(k / 8f, FanArea(fan[..n]), 3);
        }
    }

    static float FanArea(ReadOnlySpan<Vector2> fan)
    {
        float area = 0;
        for (int i = 1; i + 1 < fan.Length; i++)
        {
            var a = fan[i] - fan[0];
            var b = fan[i + 1] - fan[0];
            area += MathF.Abs(a.X * b.Y - a.Y * b.X) / 2;
        }
        return area;
    }

    static bool Contains(ReadOnlySpan<Vector2> fan, Vector2 p)
    {
        for (int i = 1; i + 1 < fan.Length; i++)
            if (InTriangle(p, fan[0], fan[i], fan[i + 1])) return true;
        return false;
    }

    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Cross(Vector2 o, Vector2 u, Vector2 v) => (u.X - o.X) * (v.Y - o.Y) - (u.Y - o.Y) * (v.X - o.X);
        float d1 = Cross(p, a, b), d2 = Cross(p, b, c), d3 = Cross(p, c, a);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }
}
