namespace Tallowmir.Platform.Sdl.Text;

/// <summary>
/// One glyph to draw: its pixels on an atlas page and where they go, relative to the line's top-left
/// corner. On a size of the glyph grid the destination is in whole pixels and as large as the source
/// (glyphs are drawn at the size they were rasterised at); between grid sizes it is scaled a little.
/// </summary>
public readonly record struct GlyphQuad(int Page, RectF Source, RectF Destination);
