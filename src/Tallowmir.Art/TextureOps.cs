using System.Runtime.CompilerServices;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>Small operations on finished textures.</summary>
internal static class TextureOps
{
    /// <summary>Lays textures over each other, first at the bottom, centred on each other; the result is as large as the largest.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static Texture2D Stack(string name, params Texture2D[] layers)
    {
        var w = layers.Max(l => l.width);
        var h = layers.Max(l => l.height);
        var tex = new Texture2D(w, h) { name = name };
        var r = new float[w * h];
        var g = new float[w * h];
        var b = new float[w * h];
        var a = new float[w * h];
        foreach (var layer in layers)
        {
            if ((w - layer.width) % 2 != 0 || (h - layer.height) % 2 != 0) throw new ArgumentException("layers must differ by an even number of pixels");
            var ox = (w - layer.width) / 2;
            var oy = (h - layer.height) / 2;
            for (int y = 0; y < layer.height; y++)
            for (int x = 0; x < layer.width; x++)
            {
                var c = layer.pixels[y * layer.width + x];
                var sa = c.a / 255f;
                if (sa <= 0) continue;
                var p = (y + oy) * w + x + ox;
                var keep = 1 - sa;
                r[p] = c.r / 255f * sa + r[p] * keep;
                g[p] = c.g / 255f * sa + g[p] * keep;
                b[p] = c.b / 255f * sa + b[p] * keep;
                a[p] = sa + a[p] * keep;
            }
        }
        var known = new bool[w * h];
        for (int p = 0; p < w * h; p++)
        {
            if (a[p] <= 1f / 512f) continue;
            known[p] = true;
            tex.pixels[p] = new Color32(B(r[p] / a[p]), B(g[p] / a[p]), B(b[p] / a[p]), B(a[p]));
        }
        Bleed(tex.pixels, known, w, h);
        return tex;
    }

    /// <summary>
    /// Gives clear pixels the colour of their painted neighbours (a few pixels deep), so smooth
    /// scaling does not pull dark fringes into the edges.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bleed(Color32[] px, bool[] known, int width, int height)
    {
        var next = new List<int>();
        for (int pass = 0; pass < 3; pass++)
        {
            next.Clear();
            for (int j = 0; j < height; j++)
            for (int i = 0; i < width; i++)
            {
                var p = j * width + i;
                if (known[p]) continue;
                // Most clear pixels are far from any shape: a look at the four neighbours rules them out cheaply.
                if (!(i > 0 && known[p - 1] || i < width - 1 && known[p + 1] || j > 0 && known[p - width] || j < height - 1 && known[p + width])) continue;
                int r = 0, g = 0, b = 0, n = 0;
                for (int dj = -1; dj <= 1; dj++)
                for (int di = -1; di <= 1; di++)
                {
                    int x = i + di, y = j + dj;
                    if (x < 0 || y < 0 || x >= width || y >= height) continue;
                    var q = y * width + x;
                    if (!known[q]) continue;
                    r += px[q].r; g += px[q].g; b += px[q].b; n++;
                }
                if (n == 0) continue;
                px[p] = new Color32((byte)(r / n), (byte)(g / n), (byte)(b / n), 0);
                next.Add(p);
            }
            foreach (var p in next) known[p] = true;
        }
    }

    /// <summary>A 64-bit fingerprint of a texture's pixels (FNV-1a).</summary>
    public static ulong Hash(Texture2D tex)
    {
        var h = 14695981039346656037UL;
        foreach (var c in tex.pixels)
        {
            h = (h ^ c.r) * 1099511628211UL;
            h = (h ^ c.g) * 1099511628211UL;
            h = (h ^ c.b) * 1099511628211UL;
            h = (h ^ c.a) * 1099511628211UL;
        }
        return h;
    }

    static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
