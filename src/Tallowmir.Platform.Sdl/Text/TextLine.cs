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
    public float SizePx { get; }
    /// <summary>The advance of the line: what <see cref="GlyphCache.MeasureText"/> answers for it.</summary>
    public float Width { get; }
    /// <summary>The glyphs with pixels (spaces have none), in reading order.</summary>
    public ReadOnlySpan<GlyphQuad> Quads => quads;
    /// <summary>The cache's <see cref="GlyphCache.Generation"/> this line was laid out in; its pages hold it while that lasts.</summary>
    public int Generation { get; }
}
