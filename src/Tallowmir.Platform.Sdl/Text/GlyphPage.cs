namespace Tallowmir.Platform.Sdl.Text;

/// <summary>
/// One square atlas page of glyphs: RGBA bytes, top row first, white with the glyph's coverage
/// in alpha (straight, not premultiplied), so a draw tints it with the text's colour. Glyphs are
/// packed on shelves. <see cref="Version"/> moves on every change, so a renderer can tell that
/// its copy is stale; <see cref="TakeDirty"/> names the part that changed since it last asked.
/// </summary>
public sealed class GlyphPage
{
    /// <summary>Empty pixels kept around each glyph, so filtering never picks up a neighbour.</summary>
    public const int Gap = 1;

    public readonly int Size;
    public readonly byte[] Rgba;
    int shelfY, shelfX, shelfHeight;
    int dirtyX0, dirtyY0, dirtyX1, dirtyY1;

    public GlyphPage(int size)
    {
        Size = size;
        Rgba = new byte[size * size * 4];
        ClearDirty();
    }

    /// <summary>Moves on with every change of the pixels; starts at 1 so a renderer's 0 means "never uploaded".</summary>
    public int Version { get; private set; } = 1;

    /// <summary>The part changed since the last call, as x, y, width, height; false when nothing changed.</summary>
    public bool TakeDirty(out int x, out int y, out int width, out int height)
    {
        bool any = dirtyX1 > dirtyX0 && dirtyY1 > dirtyY0;
        x = any ? dirtyX0 : 0;
        y = any ? dirtyY0 : 0;
        width = any ? dirtyX1 - dirtyX0 : 0;
        height = any ? dirtyY1 - dirtyY0 : 0;
        ClearDirty();
        return any;
    }

    void ClearDirty()
    {
        dirtyX0 = dirtyY0 = int.MaxValue;
        dirtyX1 = dirtyY1 = int.MinValue;
    }

    void MarkDirty(int x, int y, int width, int height)
    {
        dirtyX0 = Math.Min(dirtyX0, x);
        dirtyY0 = Math.Min(dirtyY0, y);
        dirtyX1 = Math.Max(dirtyX1, x + width);
        dirtyY1 = Math.Max(dirtyY1, y + height);
        Version++;
    }

    /// <summary>Finds room for a glyph of this size, gaps included; false when the page is full.</summary>
    internal bool TryPlace(int width, int height, out int x, out int y)
    {
        int w = width + Gap, h = height + Gap;
        x = y = 0;
        if (w + Gap > Size || h + Gap > Size) return false;
        if (shelfX + w + Gap > Size)
        {
            shelfY += shelfHeight;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + h + Gap > Size) return false;
        x = shelfX + Gap;
        y = shelfY + Gap;
        shelfX += w;
        shelfHeight = Math.Max(shelfHeight, h);
        return true;
    }

    /// <summary>Writes a glyph's coverage (one byte a pixel, rows of <paramref name="stride"/>) at a placed spot.</summary>
    internal void Write(int x, int y, int width, int height, ReadOnlySpan<byte> alpha, int stride)
    {
        for (int row = 0; row < height; row++)
        {
            var src = alpha.Slice(row * stride, width);
            var dst = Rgba.AsSpan(((y + row) * Size + x) * 4, width * 4);
            for (int i = 0; i < width; i++)
            {
                dst[4 * i] = 255;
                dst[4 * i + 1] = 255;
                dst[4 * i + 2] = 255;
                dst[4 * i + 3] = src[i];
            }
        }
        MarkDirty(x, y, width, height);
    }

    /// <summary>Empties the page for a fresh start.</summary>
    internal void Clear()
    {
        Array.Clear(Rgba);
        shelfX = shelfY = shelfHeight = 0;
        MarkDirty(0, 0, Size, Size);
    }
}
