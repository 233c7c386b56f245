using System.Runtime.CompilerServices;
namespace Tallowmir.Art;

/// <summary>Smooth value noise from an integer hash: the same picture on every run and machine.</summary>
internal static class ArtNoise
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static uint Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)x * 0x8DA6B343u ^ (uint)y * 0xD8163841u ^ (uint)seed * 0xCB1AB31Fu;
            h ^= h >> 13;
            h *= 0x5BD1E995u;
            h ^= h >> 15;
            return h;
        }
    }

    /// <summary>A number from 0 to 1 for a lattice point.</summary>
    public static float Lattice(int x, int y, int seed) => (Hash(x, y, seed) & 0xFFFFFF) / 16777215f;

    /// <summary>Value noise in 0 to 1 with a feature size of one unit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Value(float x, float y, int seed)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        var a = Lattice(x0, y0, seed);
        var b = Lattice(x0 + 1, y0, seed);
        var c = Lattice(x0, y0 + 1, seed);
        var d = Lattice(x0 + 1, y0 + 1, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    /// <summary>Several octaves of value noise, 0 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Fractal(float x, float y, int seed, int octaves = 4)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        for (int o = 0; o < octaves; o++)
        {
            sum += Value(x, y, seed + o * 31) * amp;
            norm += amp;
            x = x * 2.03f + 17.1f;
            y = y * 2.03f + 5.7f;
            amp *= 0.5f;
        }
        return sum / norm;
    }

    /// <summary>Thin bright lines where the noise crosses its middle: veins and cracks, 0 to 1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Veins(float x, float y, int seed, float sharpness = 12f)
    {
        var n = Fractal(x, y, seed, 4);
        var v = 1 - MathF.Min(1, MathF.Abs(n - 0.5f) * sharpness);
        return v * v;
    }
}
