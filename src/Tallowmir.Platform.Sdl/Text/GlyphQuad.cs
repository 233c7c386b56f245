namespace Tallowmir.Platform.Sdl.Text;

/// <summary>
/// One glyph to draw: its pixels on an atlas page and where they go, in whole pixels relative to
/// the line's top-left corner (the source and destination are the same size: glyphs are drawn at
/// the size they were rasterised at).
/// </summary>
public readonly record struct GlyphQuad(int Page, RectF Source, RectF Destination);
