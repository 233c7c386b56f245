namespace Tallowmir.Platform.Sdl.Text;

/// <summary>
/// A laid-out line of text, kept by the cache and drawn again as it is. It is made once at a size
/// on the glyph grid (<see cref="GridSizePx"/>); laid out again at a size near it, its quads are
/// those scaled to that size, written into a buffer the line keeps, so they hold until the line is
/// next laid out at another size.
/// </summary>
public sealed class TextLine
{
    readonly GlyphQuad[] grid;
    readonly float gridWidth;
    GlyphQuad[]? scaled;
    GlyphQuad[] current;

    internal TextLine(string text, float gridSizePx, float width, GlyphQuad[] quads, int generation)
    {
        Text = text;
        GridSizePx = gridSizePx;
        SizePx = gridSizePx;
        gridWidth = width;
        Width = width;
        grid = quads;
        current = quads;
        Generation = generation;
    }

    public string Text { get; }
    /// <summary>The size on the glyph grid the glyphs were made at (<see cref="GlyphCache.RasterSize"/>).</summary>
    public float GridSizePx { get; }
    /// <summary>The size the line was last laid out at: its quads and width are at this size.</summary>
    public float SizePx { get; private set; }
    /// <summary>The advance of the line at <see cref="SizePx"/>: what <see cref="GlyphCache.MeasureText"/> answers.</summary>
    public float Width { get; private set; }

    /// <summary>How much to scale the quads by to draw at a size: 1 for the size the line was laid out at.</summary>
    public float ScaleFor(float fontSizePx) => SizePx > 0 ? fontSizePx / SizePx : 0f;
    /// <summary>The glyphs with pixels (spaces have none), in reading order, at <see cref="SizePx"/>.</summary>
    public ReadOnlySpan<GlyphQuad> Quads => current;
    /// <summary>The cache's <see cref="GlyphCache.Generation"/> this line was laid out in; its pages hold it while that lasts.</summary>
    public int Generation { get; }

    /// <summary>Sets the line to a size near its grid size; on the grid it is the line as made.</summary>
    internal TextLine At(float sizePx)
    {
        if (sizePx.Equals(SizePx)) return this;
        SizePx = sizePx;
        if (sizePx.Equals(GridSizePx))
        {
            current = grid;
            Width = gridWidth;
            return this;
        }
        float k = sizePx / GridSizePx;
        // Advances are linear in the size, so the scaled line ends where the measure says.
        Width = gridWidth * k;
        scaled ??= new GlyphQuad[grid.Length];
        for (int i = 0; i < grid.Length; i++)
        {
            var d = grid[i].Destination;
            scaled[i] = grid[i] with { Destination = new RectF(d.x * k, d.y * k, d.width * k, d.height * k) };
        }
        current = scaled;
        return this;
    }
}
