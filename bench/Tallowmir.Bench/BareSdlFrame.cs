/*
 * Builds one 1024 by 1024 picture in memory, uploads it once as a texture, and then draws a fixed
 * frame from it on each call. The constructor paints discs and a laid-out line of text into a byte
 * array, and the rectangles in Draw must match the places it painted. Draw makes 31 copies from
 * that texture and presents, so its time covers drawing and presenting but none of the set-up. It
 * draws through the host's own renderer.
 */
using SDL;
using Tallowmir.Platform;
using Tallowmir.Platform.Sdl;
using static SDL.SDL3;

namespace Tallowmir.Bench;

/// <summary>
/// A board-sized frame written straight against SDL's renderer, as a small game would without any
/// runtime: 24 chips, 6 monsters and a line of text copied from one texture that holds them all,
/// then presented. The window frame of the runtime is measured against it.
/// </summary>
sealed unsafe class BareSdlFrame : IDisposable
{
    const int Chip = 96, Monster = 220, Sheet = 1024;
    const string Score = "SCORE 123";
    readonly SDL_Renderer* renderer;
    readonly SDL_Texture* sheet;
    readonly int offsetX, offsetY;
    readonly SDL_FRect text;

    /// <summary>Texture changes a frame: one, as everything comes from the one sheet.</summary>
    public int DrawCalls => 1;

    public BareSdlFrame(SdlHost host)
    {
        renderer = host.Renderer.Handle;
        (offsetX, offsetY) = (host.Renderer.Viewport.X, host.Renderer.Viewport.Y);
        var pixels = new byte[Sheet * Sheet * 4];
        for (int i = 0; i < 4; i++)
        {
            Disc(pixels, i * Chip, 0, Chip, (byte)(60 * i), 120, 200);
            Disc(pixels, i * Monster, Chip, Monster, 200, (byte)(50 * i), 90);
        }
        // The line of text, laid out once by the game's font onto the sheet.
        var glyphs = host.Renderer.Glyphs;
        var line = glyphs.Layout(Score, 48);
        int top = Chip + Monster;
        foreach (var q in line.Quads)
        {
            var page = glyphs.Pages[q.Page];
            for (int y = 0; y < (int)q.Source.height; y++)
                for (int x = 0; x < (int)q.Source.width; x++)
                {
                    // Both offsets count four bytes a pixel, from row times row width plus column;
                    // the glyph page is read as a square of page.Size.
                    int from = (((int)q.Source.y + y) * page.Size + (int)q.Source.x + x) * 4;
                    int to = ((top + (int)q.Destination.y + y) * Sheet + (int)q.Destination.x + x) * 4;
                    if (to < 0 || to + 3 >= pixels.Length) continue;
                    pixels.AsSpan(to, 4).Clear();
                    page.Rgba.AsSpan(from, 4).CopyTo(pixels.AsSpan(to, 4));
                }
        }
        text = new SDL_FRect { x = 0, y = top, w = line.Width, h = 60 };
        // On a little-endian machine ABGR8888 lies in memory as R, G, B, A, the order Disc writes.
        sheet = SDL_CreateTexture(renderer, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, SDL_TextureAccess.SDL_TEXTUREACCESS_STATIC, Sheet, Sheet);
        SDL_SetTextureBlendMode(sheet, SDL_BlendMode.SDL_BLENDMODE_BLEND);
        SDL_SetTextureScaleMode(sheet, SDL_ScaleMode.SDL_SCALEMODE_LINEAR);
        // The array is pinned only for this call, as SDL copies the pixels; the last argument is
        // the bytes in a row, 4096.
        fixed (byte* p = pixels) SDL_UpdateTexture(sheet, null, (IntPtr)p, Sheet * 4);
    }

    static void Disc(byte[] pixels, int left, int top, int n, byte r, byte g, byte b)
    {
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = x - n / 2f, dy = y - n / 2f;
                // Pixels outside the radius stay zero, so blending leaves them transparent. With n
                // = 96 the limit is 2304: the corner gives 4608 and is skipped.
                if (dx * dx + dy * dy >= n * n / 4f) continue;
                int at = ((top + y) * Sheet + left + x) * 4;
                (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]) = (r, g, b, 255);
            }
    }

    public void Draw()
    {
        SDL_SetRenderDrawColor(renderer, 26, 26, 51, 255);
        SDL_RenderClear(renderer);
        for (int i = 0; i < 24; i++)
        {
            var src = new SDL_FRect { x = i % 4 * Chip, y = 0, w = Chip, h = Chip };
            // Four to a row: i = 5 is column 1, row 1, so x is 157.5 and y 232.5 before the
            // offsets.
            var dst = new SDL_FRect { x = offsetX + 70 + i % 4 * 130 - 42.5f, y = offsetY + 180 + i / 4 * 95 - 42.5f, w = 85, h = 85 };
            SDL_RenderTexture(renderer, sheet, &src, &dst);
        }
        for (int i = 0; i < 6; i++)
        {
            var src = new SDL_FRect { x = i % 4 * Monster, y = Chip, w = Monster, h = Monster };
            // Steps of 85 under a width of 120 overlap neighbours by 35, the later one on top.
            var dst = new SDL_FRect { x = offsetX + 60 + i * 85 - 60, y = offsetY + 800 - 60, w = 120, h = 120 };
            SDL_RenderTexture(renderer, sheet, &src, &dst);
        }
        // A local copy, as a field's address could not be taken without pinning this object.
        var src2 = text;
        var at = new SDL_FRect { x = offsetX + 200, y = offsetY + 40, w = text.w, h = text.h };
        SDL_RenderTexture(renderer, sheet, &src2, &at);
        SDL_RenderPresent(renderer);
    }

    /// <summary>
    /// The renderer stays the host's, so dispose this before the host.
    /// </summary>
    public void Dispose() => SDL_DestroyTexture(sheet);
}
