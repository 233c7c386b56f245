namespace Tallowmir.Platform.Raylib;

using PixelFormat = Raylib_cs.PixelFormat;
using Rectangle = Raylib_cs.Rectangle;
using Rl = Raylib_cs.Raylib;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;
using TextureFilter = Raylib_cs.TextureFilter;
using TextureWrap = Raylib_cs.TextureWrap;

/// <summary>
/// One GPU texture that many small pictures share, so that a run of them in drawing order is one
/// draw call. Pictures are placed on shelves as they first come; each keeps a border of its own
/// edge pixels, so smooth scaling never picks up a neighbour.
/// </summary>
internal sealed unsafe class AtlasPage : IDisposable
{
    public const int Size = 2048;
    public const int Gutter = 2;
    /// <summary>Pictures larger than this on either side get a texture of their own.</summary>
    public const int MaxPicture = 512;

    readonly List<(int y, int height, int x)> shelves = new();
    int bottom;
    Color32[] scratch = [];

    public RlTexture Texture { get; }
    public bool Bilinear { get; }
    public int Pictures { get; private set; }

    public AtlasPage(bool bilinear)
    {
        Bilinear = bilinear;
        var blank = Rl.GenImageColor(Size, Size, new Raylib_cs.Color(0, 0, 0, 0));
        Texture = Rl.LoadTextureFromImage(blank);
        Rl.UnloadImage(blank);
        Rl.SetTextureFilter(Texture, bilinear ? TextureFilter.Bilinear : TextureFilter.Point);
        Rl.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public static bool Fits(Texture2D t) => t.width <= MaxPicture && t.height <= MaxPicture;

    /// <summary>Finds room for a picture of this size; the place of its top-left pixel.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        int w = width + 2 * Gutter, h = height + 2 * Gutter;
        for (int i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            // A shelf takes pictures no taller than itself and not much shorter, so little is wasted.
            if (h > s.height || h * 2 < s.height || s.x + w > Size) continue;
            shelves[i] = (s.y, s.height, s.x + w);
            x = s.x + Gutter;
            y = s.y + Gutter;
            Pictures++;
            return true;
        }
        if (bottom + h > Size || w > Size)
        {
            x = y = 0;
            return false;
        }
        shelves.Add((bottom, h, w));
        x = Gutter;
        y = bottom + Gutter;
        bottom += h;
        Pictures++;
        return true;
    }

    /// <summary>Copies the picture's pixels to its place, with its edge pixels repeated into the border.</summary>
    public void Write(Texture2D t, int x, int y)
    {
        int w = t.width + 2 * Gutter, h = t.height + 2 * Gutter;
        if (scratch.Length < w * h) scratch = new Color32[w * h];
        var src = t.pixels;
        for (int row = 0; row < h; row++)
        {
            int sy = Math.Clamp(row - Gutter, 0, t.height - 1) * t.width;
            int d = row * w;
            for (int col = 0; col < w; col++)
                scratch[d + col] = src[sy + Math.Clamp(col - Gutter, 0, t.width - 1)];
        }
        fixed (Color32* p = scratch)
            Rl.UpdateTextureRec(Texture, new Rectangle(x - Gutter, y - Gutter, w, h), p);
    }

    public void Dispose() => Rl.UnloadTexture(Texture);
}
