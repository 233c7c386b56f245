using SDL;
using static SDL.SDL3;

namespace Tallowmir.Platform.Sdl;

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

    readonly ShelfPacker packer = new(Size, Gutter);
    Color32[] scratch = [];

    public SDL_Texture* Texture { get; }
    public bool Bilinear { get; }
    public int Pictures => packer.Placed;

    public AtlasPage(SDL_Renderer* renderer, bool bilinear)
    {
        Bilinear = bilinear;
        Texture = SdlTextures.Create(renderer, Size, Size, bilinear);
        // A fresh texture's pixels are undefined: the page starts clear.
        var blank = new byte[Size * 4 * 64];
        fixed (byte* p = blank)
            for (int y = 0; y < Size; y += 64)
            {
                var rect = new SDL_Rect { x = 0, y = y, w = Size, h = 64 };
                SDL_UpdateTexture(Texture, &rect, (IntPtr)p, Size * 4);
            }
    }

    public static bool Fits(Texture2D t) => t.width <= MaxPicture && t.height <= MaxPicture;

    /// <summary>Finds room for a picture of this size; the place of its top-left pixel.</summary>
    public bool TryPlace(int width, int height, out int x, out int y) => packer.TryPlace(width, height, out x, out y);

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
        var rect = new SDL_Rect { x = x - Gutter, y = y - Gutter, w = w, h = h };
        fixed (Color32* p = scratch)
            SDL_UpdateTexture(Texture, &rect, (IntPtr)p, w * 4);
    }

    public void Dispose() => SDL_DestroyTexture(Texture);
}

/// <summary>Places rectangles on shelves of a square, each with a border of its own around it.</summary>
internal sealed class ShelfPacker
{
    readonly List<(int y, int height, int x)> shelves = new();
    readonly int size, gutter;
    int bottom;

    public ShelfPacker(int size, int gutter) => (this.size, this.gutter) = (size, gutter);

    public int Placed { get; private set; }

    /// <summary>Finds room for a rectangle of this size; the place of its top-left pixel, inside its border.</summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        int w = width + 2 * gutter, h = height + 2 * gutter;
        for (int i = 0; i < shelves.Count; i++)
        {
            var s = shelves[i];
            // A shelf takes pictures no taller than itself and not much shorter, so little is wasted.
            if (h > s.height || h * 2 < s.height || s.x + w > size) continue;
            shelves[i] = (s.y, s.height, s.x + w);
            x = s.x + gutter;
            y = s.y + gutter;
            Placed++;
            return true;
        }
        if (bottom + h > size || w > size)
        {
            x = y = 0;
            return false;
        }
        shelves.Add((bottom, h, w));
        x = gutter;
        y = bottom + gutter;
        bottom += h;
        Placed++;
        return true;
    }
}

internal static unsafe class SdlTextures
{
    /// <summary>An RGBA texture (bytes in R, G, B, A order) with straight alpha blending.</summary>
    public static SDL_Texture* Create(SDL_Renderer* renderer, int width, int height, bool bilinear)
    {
        var t = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, width, height);
        if (t == null) throw new InvalidOperationException($"could not make a {width} × {height} texture: {SDL_GetError()}");
        SDL_SetTextureBlendMode(t, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_SetTextureScaleMode(t, bilinear ? SDL_ScaleMode.SDL_SCALEMODE_LINEAR : SDL_ScaleMode.SDL_SCALEMODE_NEAREST);
        return t;
    }
}
