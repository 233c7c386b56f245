/*
 * Draws two small icons, each on a new canvas at 128 pixels a unit. Later fills cover earlier
 * ones, so a grown dark shape goes down first and the lit shape on top leaves just its rim showing
 * as an outline.
 */
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>Paints the flying coin and the lock of locked hat slots.</summary>
internal static class IconPainter
{
    public static ArtCanvas Coin()
    {
        // 80 pixels make 0.625 units. The rim reaches 0.28 + 0.02 = 0.3 from the centre, so only
        // about 0.012 is spare on each side.
        var c = new ArtCanvas(80, 80, 128f);
        var coin = Shape.Circle(0, 0, 0.28f);
        c.Fill(coin.Grow(0.02f), ArtPalette.GoldDark);
        c.Fill(coin, Paint.Lit(coin, ArtPalette.Gold, 0.06f, Lighting.Glossy));
        var inner = Shape.Circle(0, 0, 0.2f);
        c.Stroke(inner, 0.02f, ArtPalette.GoldDark, 0.7f);
        var star = Shape.Star(0, -0.005f, 5, 0.13f, 0.06f);
        c.Fill(star, Paint.Lit(star, Color.FromHex(0xFFE38A), 0.03f, Lighting.Glossy));
        c.Fill(Shape.Arc(0, 0, 0.23f, 110, 160, 0.018f), Color.white, 0.8f, 0.015f);
        return c;
    }

    public static ArtCanvas Lock()
    {
        var c = new ArtCanvas(96, 96, 128f);
        var shackle = Shape.Arc(0, 0.06f, 0.13f, 0, 180, 0.035f).Plus(Shape.Capsule(-0.13f, 0.06f, -0.13f, -0.02f, 0.035f)).Plus(Shape.Capsule(0.13f, 0.06f, 0.13f, -0.02f, 0.035f));
        var body = Shape.RoundedBox(0, -0.14f, 0.22f, 0.17f, 0.05f);
        var ink = Color.FromHex(0x24183A);
        c.Fill(shackle.Grow(0.02f), ink);
        c.Fill(shackle, Paint.Lit(shackle, Color.FromHex(0xC9CEDB), 0.03f, Lighting.Glossy));
        // The body comes after the shackle so that it covers the lower ends of the two legs.
        c.Fill(body.Grow(0.02f), ink);
        c.Fill(body, Paint.Lit(body, ArtPalette.Gold, 0.05f, Lighting.Glossy));
        var hole = Shape.Union(Shape.Circle(0, -0.11f, 0.045f), Shape.Polygon(new Vector2(-0.025f, -0.12f), new Vector2(0.025f, -0.12f), new Vector2(0.035f, -0.22f), new Vector2(-0.035f, -0.22f)));
        c.Fill(hole, ink);
        return c;
    }
}
