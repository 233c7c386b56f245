using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Platform;

namespace Tallowmir;

/// <summary>The window's icon: the blue monster's face from the game's own pictures, as RGBA, top row first.</summary>
public static class WindowIcon
{
    const int Blue = 0;

    public static (int Width, int Height, byte[] Rgba) Paint()
    {
        var lib = ArtLibrary.Shared;
        var body = lib.monsterBodies[Blue];
        var face = MonsterShapes.FaceCenter(Blue);
        int size = (int)MathF.Ceiling(MathF.Max(body.rect.width, body.rect.height));
        var rgba = new byte[size * size * 4];
        // Where the body's pivot lies with the body in the middle; every part is placed from it in units.
        float cx = (size - body.rect.width) / 2 + body.pivot.X * body.rect.width;
        float cy = (size - body.rect.height) / 2 + (1 - body.pivot.Y) * body.rect.height;
        void Put(Sprite s, Vector2 at)
        {
            float scale = body.pixelsPerUnit / s.pixelsPerUnit;
            float w = s.rect.width * scale, h = s.rect.height * scale;
            float left = cx + at.X * body.pixelsPerUnit - s.pivot.X * w;
            float top = cy - at.Y * body.pixelsPerUnit - (1 - s.pivot.Y) * h;
            for (int y = Math.Max(0, (int)top); y < Math.Min(size, (int)MathF.Ceiling(top + h)); y++)
                for (int x = Math.Max(0, (int)left); x < Math.Min(size, (int)MathF.Ceiling(left + w)); x++)
                {
                    int sx = (int)(s.rect.x + (x - left) / scale), sy = (int)(s.rect.y + (y - top) / scale);
                    if (sx < s.rect.x || sy < s.rect.y || sx >= s.rect.x + s.rect.width || sy >= s.rect.y + s.rect.height) continue;
                    Over(rgba, (y * size + x) * 4, s.texture.GetPixel(sx, sy));
                }
        }
        Put(body, Vector2.Zero);
        Put(lib.monsterEyes[Blue, 0], face);
        Put(lib.monsterMouths[0], face + new Vector2(0, -0.23f));
        return (size, size, rgba);
    }

    /// <summary>The icon at <paramref name="size"/> pixels square: each pixel the average of the picture it covers, by area and alpha.</summary>
    public static byte[] Paint(int size)
    {
        var (n, _, src) = Paint();
        if (size == n) return src;
        if (size <= 0 || size > n) throw new ArgumentOutOfRangeException(nameof(size), size, $"the icon is drawn at {n} pixels at most");
        var dst = new byte[size * size * 4];
        double step = (double)n / size;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                double r = 0, g = 0, b = 0, a = 0, area = 0;
                double y0 = y * step, y1 = y0 + step, x0 = x * step, x1 = x0 + step;
                for (int sy = (int)y0; sy < Math.Min(n, (int)Math.Ceiling(y1)); sy++)
                {
                    double wy = Math.Min(y1, sy + 1) - Math.Max(y0, sy);
                    for (int sx = (int)x0; sx < Math.Min(n, (int)Math.Ceiling(x1)); sx++)
                    {
                        double w = wy * (Math.Min(x1, sx + 1) - Math.Max(x0, sx));
                        int at = (sy * n + sx) * 4;
                        // Colours weigh by their alpha, so the clear border pulls in no black.
                        double wa = w * src[at + 3];
                        r += src[at] * wa; g += src[at + 1] * wa; b += src[at + 2] * wa; a += wa; area += w;
                    }
                }
                int o = (y * size + x) * 4;
                if (a > 0)
                {
                    dst[o] = (byte)Math.Round(r / a);
                    dst[o + 1] = (byte)Math.Round(g / a);
                    dst[o + 2] = (byte)Math.Round(b / a);
                }
                dst[o + 3] = (byte)Math.Round(a / area);
            }
        return dst;
    }

    /// <summary>The icon sizes a desktop's icon theme is given (hicolor's NxN folders); the picture is drawn at 208.</summary>
    public static readonly int[] ThemeSizes = [16, 24, 32, 48, 64, 128];

    /// <summary>Writes the icon as DIR/NxN/apps/tallowmir.png for every theme size: the layout of an icon theme.</summary>
    public static void WriteTheme(string dir)
    {
        foreach (int size in ThemeSizes)
        {
            var apps = Path.Combine(dir, $"{size}x{size}", "apps");
            Directory.CreateDirectory(apps);
            File.WriteAllBytes(Path.Combine(apps, "tallowmir.png"), PngEncoder.Encode(size, size, Paint(size)));
        }
    }

    /// <summary>Lays a straight-alpha pixel over what is there.</summary>
    static void Over(byte[] dst, int at, Color32 src)
    {
        float a = src.a / 255f, below = dst[at + 3] / 255f;
        float outA = a + below * (1 - a);
        if (outA <= 0) return;
        dst[at] = (byte)MathF.Round((src.r * a + dst[at] * below * (1 - a)) / outA);
        dst[at + 1] = (byte)MathF.Round((src.g * a + dst[at + 1] * below * (1 - a)) / outA);
        dst[at + 2] = (byte)MathF.Round((src.b * a + dst[at + 2] * below * (1 - a)) / outA);
        dst[at + 3] = (byte)MathF.Round(outA * 255);
    }
}
