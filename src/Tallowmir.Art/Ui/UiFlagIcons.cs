using Tallowmir.Platform;
using static Tallowmir.Art.Ui.UiIconKit;

namespace Tallowmir.Art.Ui;

/// <summary>
/// The four language badges: a round flag in the colours people know for the language, with its
/// two-letter code across it, so a badge reads even where the flag is not the speaker's own.
/// </summary>
internal static class UiFlagIcons
{
    const float R = 0.4f;

    public static void English(ArtCanvas c) => Badge(c, "EN", disc =>
    {
        c.Fill(disc, Hex(0x23418F));
        var white = Shape.Union(
            Shape.Capsule(-0.5f, -0.36f, 0.5f, 0.36f, 0.07f),
            Shape.Capsule(-0.5f, 0.36f, 0.5f, -0.36f, 0.07f),
            Shape.RoundedBox(0, 0, 0.5f, 0.11f, 0),
            Shape.RoundedBox(0, 0, 0.11f, 0.5f, 0));
        c.Fill(white.Intersect(disc), Color.white);
        var red = Shape.Union(
            Shape.Capsule(-0.5f, -0.36f, 0.5f, 0.36f, 0.025f),
            Shape.Capsule(-0.5f, 0.36f, 0.5f, -0.36f, 0.025f),
            Shape.RoundedBox(0, 0, 0.5f, 0.065f, 0),
            Shape.RoundedBox(0, 0, 0.065f, 0.5f, 0));
        c.Fill(red.Intersect(disc), Hex(0xE2283C));
    });

    public static void Russian(ArtCanvas c) => Badge(c, "RU", disc => Stripes(c, disc, 0xFFFFFF, 0x2257C7, 0xE2283C));

    public static void Spanish(ArtCanvas c) => Badge(c, "ES", disc =>
    {
        c.Fill(disc, Hex(0xD8262E));
        c.Fill(Shape.RoundedBox(0, 0, 0.5f, R * 0.5f, 0).Intersect(disc), Hex(0xFFC83A));
    });

    public static void Portuguese(ArtCanvas c) => Badge(c, "PT", disc =>
    {
        c.Fill(disc, Hex(0xE2283C));
        c.Fill(Shape.RoundedBox(-0.35f, 0, 0.25f, 0.5f, 0).Intersect(disc), Hex(0x1F8F45));
        c.Fill(Shape.Circle(-0.1f, 0, 0.14f), Hex(0xFFD34A));
        c.Fill(Shape.Circle(-0.1f, 0, 0.085f), Hex(0xE2283C));
    });

    static void Stripes(ArtCanvas c, Shape disc, uint top, uint middle, uint bottom)
    {
        var third = R * 2 / 3;
        c.Fill(disc, Hex(middle));
        c.Fill(Shape.RoundedBox(0, R - third / 2 + 0.1f, 0.5f, third / 2 + 0.1f, 0).Intersect(disc), Hex(top));
        c.Fill(Shape.RoundedBox(0, -R + third / 2 - 0.1f, 0.5f, third / 2 + 0.1f, 0).Intersect(disc), Hex(bottom));
    }

    static void Badge(ArtCanvas c, string code, Action<Shape> flag)
    {
        var disc = Shape.Circle(0, 0, R);
        Drop(c, disc, 0.035f);
        c.Fill(disc.Grow(0.035f), UiPalette.Ink);
        flag(disc);
        // Light from the upper left over the flag, then a dark rim so the edge reads on any panel.
        c.Fill(disc, new Paint((x, y, sd) =>
        {
            var k = Math.Clamp((y - x) * 0.9f, -1f, 1f);
            return k > 0 ? Color.white.WithAlpha(0.22f * k) : UiPalette.Ink.WithAlpha(-0.3f * k);
        }));
        c.Stroke(disc.Grow(-0.012f), 0.024f, Color.white, 0.35f);
        Shine(c, -0.17f, 0.22f, 0.1f, 0.04f, 35, 0.5f);
        var word = UiLetters.Word(code, 0, -0.005f, 0.27f, 0.042f);
        c.Fill(word.Grow(0.03f), UiPalette.Ink);
        // Flat, not lit: the strokes' joints would show as creases under light.
        c.Fill(word, Paint.Linear(0, 0.13f, Color.white, 0, -0.13f, UiPalette.Lavender));
    }
}
