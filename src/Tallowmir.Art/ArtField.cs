using System.Runtime.CompilerServices;

namespace Tallowmir.Art;

/// <summary>
/// A function sampled once at the pixel centres of a canvas size (art units, origin at the
/// centre) and read back with bilinear steps: the same values at those centres, far cheaper to ask
/// again and again. Outside the grid it asks the function itself.
/// </summary>
internal sealed class ArtField
{
    readonly float[] values;
    readonly int width, height;
    readonly float ppu;
    readonly Func<float, float, float> source;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public ArtField(int width, int height, float pixelsPerUnit, Func<float, float, float> f)
    {
        this.width = width;
        this.height = height;
        ppu = pixelsPerUnit;
        source = f;
        values = new float[width * height];
        for (int j = 0; j < height; j++)
        {
            var y = (height * 0.5f - j - 0.5f) / ppu;
            for (int i = 0; i < width; i++)
                values[j * width + i] = f((i + 0.5f - width * 0.5f) / ppu, y);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Sample(float x, float y)
    {
        var fx = x * ppu + width * 0.5f - 0.5f;
        var fy = height * 0.5f - y * ppu - 0.5f;
        var i = (int)MathF.Floor(fx);
        var j = (int)MathF.Floor(fy);
        if (i < 0 || j < 0 || i >= width - 1 || j >= height - 1) return source(x, y);
        var tx = fx - i;
        var ty = fy - j;
        var k = j * width + i;
        var a = values[k] + (values[k + 1] - values[k]) * tx;
        var b = values[k + width] + (values[k + width + 1] - values[k + width]) * tx;
        return a + (b - a) * ty;
    }
}
