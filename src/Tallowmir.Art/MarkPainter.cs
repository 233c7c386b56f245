using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// Paints the colour marks: a dark glossy badge with a light rim and a light symbol, one symbol
/// per colour (disc, triangle, square, plus). The symbols differ in outline, not in colour, so
/// they read the same to every eye.
/// </summary>
internal static class MarkPainter
{
    /// <summary>Finer than the chips, so the symbol's corners stay sharp on a large screen.</summary>
    public const float PixelsPerUnit = 160f;
    public const float BadgeRadius = 0.15f;

    static readonly Color s_symbol = Color.FromHex(0xFFFBF2);
    static readonly Color s_rim = Color.FromHex(0xFFF4DC);
    static readonly Color s_badgeTop = Color.FromHex(0x3F2A55);

    public static ArtCanvas Mark(int color)
    {
        var c = new ArtCanvas(72, 72, PixelsPerUnit);
        var badge = Shape.Circle(0, 0, BadgeRadius);
        c.Shadow(badge, 0.006f, -0.018f, 0.03f, 0.55f);
        c.Fill(badge.Grow(0.024f), s_rim);
        var face = Paint.Linear(0, BadgeRadius, s_badgeTop, 0, -BadgeRadius, ArtPalette.Ink);
        c.Fill(badge, Paint.Lit(badge, (x, y) => face.Sample(x, y, 0), 0.05f, Lighting.Soft));
        var symbol = Symbol(color);
        c.Shadow(symbol, 0, -0.008f, 0.01f, 0.6f);
        c.Fill(symbol, s_symbol);
        // A thin gloss across the badge's top left, kept off the symbol.
        c.Fill(Shape.Arc(0, 0, 0.118f, 105, 165, 0.012f).Minus(symbol.Grow(0.012f)), Color.white, 0.45f, 0.01f);
        return c;
    }

    /// <summary>
    /// The symbol of a colour, inside the badge. The disc is smaller than the square so that the
    /// square's corners stand well clear of it; the plus has arms where the others have none.
    /// </summary>
    public static Shape Symbol(int color) => color switch
    {
        0 => Shape.Circle(0, 0, 0.062f),
        1 => Shape.RegularPolygon(0, -0.02f, 3, 0.084f).Grow(0.01f),
        2 => Shape.RoundedBox(0, 0, 0.067f, 0.067f, 0.008f),
        _ => Shape.Union(Shape.RoundedBox(0, 0, 0.092f, 0.03f, 0.008f), Shape.RoundedBox(0, 0, 0.03f, 0.092f, 0.008f)),
    };
}
