using System.Numerics;

namespace Tallowmir.Platform.Sdl.Text;

/// <summary>
/// One glyph to draw: its pixels on an atlas page and where they go, relative to the line's top-left
/// corner. On a size of the glyph grid the destination is in whole pixels and as large as the source
/// (glyphs are drawn at the size they were rasterised at); between grid sizes it is scaled a little.
/// </summary>
public readonly record struct GlyphQuad(int Page, RectF Source, RectF Destination)
{
    /// <summary>Where the glyph goes for a line drawn at <paramref name="topLeft"/>, scaled by <see cref="TextLine.ScaleFor"/>.</summary>
    public RectF Placed(Vector2 topLeft, float scale) =>
        new(topLeft.X + Destination.x * scale, topLeft.Y + Destination.y * scale, Destination.width * scale, Destination.height * scale);
}
