namespace Tallowmir.Platform.Sdl.Text;

/// <summary>A laid-out line of text at one pixel size, kept by the cache and drawn again as it is.</summary>
public sealed class TextLine
{
    readonly GlyphQuad[] quads;

    internal TextLine(string text, float sizePx, float width, GlyphQuad[] quads, int generation)
    {
        Text = text;
        SizePx = sizePx;
        Width = width;
        this.quads = quads;
        Generation = generation;
    }

    public string Text { get; }
    /// <summary>The size on the glyph grid the line was laid out at (<see cref="GlyphCache.RasterSize"/>).</summary>
    public float SizePx { get; }
    /// <summary>The advance of the line at <see cref="SizePx"/>: what <see cref="GlyphCache.MeasureText"/> answers at that size.</summary>
    public float Width { get; }

    /// <summary>How much to scale the quads by to draw at the size asked for.</summary>
    public float ScaleFor(float fontSizePx) => SizePx > 0 ? fontSizePx / SizePx : 0f;
    /// <summary>The glyphs with pixels (spaces have none), in reading order.</summary>
    public ReadOnlySpan<GlyphQuad> Quads => quads;
    /// <summary>The cache's <see cref="GlyphCache.Generation"/> this line was laid out in; its pages hold it while that lasts.</summary>
    public int Generation { get; }
}
