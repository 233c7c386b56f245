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
