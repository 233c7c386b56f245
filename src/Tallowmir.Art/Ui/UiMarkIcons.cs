/*
 * Paints small status and notice icons onto a canvas the caller supplies, so nothing is returned
 * and no state is kept between calls. Shapes are built around (0, 0) with y pointing up, then
 * painted back to front: a later fill covers an earlier one, which makes the order of calls inside
 * a method part of the picture. The methods do not call one another, so one icon can be changed
 * without touching the rest.
 */
using Tallowmir.Platform;
using static Tallowmir.Art.Ui.UiIconKit;

namespace Tallowmir.Art.Ui;

/// <summary>Marks and notices: the tick, lock, info, warning, no connection, the new-record crown and the guide's hand.</summary>
internal static class UiMarkIcons
{
    public static void Tick(ArtCanvas c)
    {
        var tick = Shape.Polyline(0.08f, V(-0.26f, 0.02f), V(-0.08f, -0.17f), V(0.27f, 0.24f));
        Drop(c, tick, 0.035f);
        // The ink edge is the tick grown by 0.035, the same amount handed to Drop, so change the
        // two together.
        c.Fill(tick.Grow(0.035f), UiPalette.Ink);
        c.Fill(tick, Paint.Lit(tick, ArtPalette.Base(3), 0.06f, Lighting.Glossy));
        c.Fill(Shape.Capsule(-0.22f, 0.04f, -0.12f, -0.07f, 0.018f), Color.white, 0.6f, 0.015f);
    }

    public static void Lock(ArtCanvas c)
    {
        var shackle = Shape.Union(
            Shape.Arc(0, 0.07f, 0.17f, 0, 180, 0.045f),
            Shape.Capsule(-0.17f, 0.07f, -0.17f, -0.03f, 0.045f),
            Shape.Capsule(0.17f, 0.07f, 0.17f, -0.03f, 0.045f));
        var body = Shape.RoundedBox(0, -0.17f, 0.28f, 0.21f, 0.07f);
        Drop(c, body);
        // The shackle goes before the body because its legs run down to y = -0.03, while the
        // body's top is at -0.17 + 0.21 = 0.04. The body hides the leg ends, which would otherwise
        // lie across its front.
        Shiny(c, shackle, Hex(0xC9CEDB), 0.04f);
        Shiny(c, body, UiPalette.Gold, 0.07f);
        var hole = Shape.Union(Shape.Circle(0, -0.13f, 0.055f), Triangle(V(-0.03f, -0.14f), V(0.03f, -0.14f), V(0, -0.27f)).Grow(0.015f));
        c.Fill(hole, UiPalette.Ink);
        Shine(c, -0.17f, -0.06f, 0.03f, 0.08f, 0, 0.45f);
    }

    public static void Info(ArtCanvas c)
    {
        var disc = Shape.Circle(0, 0, 0.4f);
        Drop(c, disc);
        Shiny(c, disc, ArtPalette.Base(0), 0.12f);
        // The dot ends at 0.18 - 0.065 = 0.115 and the stem starts at -0.1 + 0.17 = 0.07, a gap of
        // 0.045. Growing both by 0.02 for the dark edge leaves 0.005 of it, so a wider edge would
        // run dot and stem together.
        var i = Shape.Union(Shape.Circle(0, 0.18f, 0.065f), Shape.RoundedBox(0, -0.1f, 0.06f, 0.17f, 0.04f));
        c.Fill(i.Grow(0.02f), Hex(0x145A9A), 0.7f);
        c.Fill(i, Paint.Lit(i, Color.white, 0.03f, Lighting.Soft));
    }

    public static void Warning(ArtCanvas c)
    {
        var sign = Triangle(V(-0.33f, -0.27f), V(0.33f, -0.27f), V(0, 0.3f)).Grow(0.06f);
        Drop(c, sign);
        Shiny(c, sign, Hex(0xFFB52E), 0.1f);
        var mark = Shape.Union(Shape.Capsule(0, 0.13f, 0, -0.06f, 0.045f), Shape.Circle(0, -0.19f, 0.05f));
        c.Fill(mark, UiPalette.Ink);
    }

    public static void NoConnection(ArtCanvas c)
    {
        // Dot and arcs share this centre, so moving it shifts the whole fan; the slash has its own
        // coordinates and stays put.
        const float cy = -0.24f;
        var waves = Shape.Union(
            Shape.Circle(0, cy, 0.065f),
            Shape.Arc(0, cy, 0.2f, 45, 135, 0.045f),
            Shape.Arc(0, cy, 0.35f, 45, 135, 0.045f),
            Shape.Arc(0, cy, 0.5f, 48, 132, 0.045f));
        Glyph(c, waves, 0.03f, Hex(0xE6E2F5));
        Slash(c, -0.3f, 0.3f, 0.3f, -0.3f);
    }

    /// <summary>The new-record badge: a crown between two laurel branches.</summary>
    public static void Crown(ArtCanvas c)
    {
        var leaf = Hex(0x45D063);
        for (int side = -1; side <= 1; side += 2)
        {
            // The right branch mirrors the left: an angle a becomes 180 - a, so 200 to 265 turns
            // into -20 to -85. Both stop 5 degrees short of straight down.
            var stem = Shape.Arc(0, 0.02f, 0.36f, side < 0 ? 200 : -20, side < 0 ? 265 : -85, 0.016f);
            Part(c, stem, Hex(0x2E9A45), 0.01f, 0.018f);
            for (int k = 0; k < 5; k++)
            {
                var a = side < 0 ? 200 + k * 15 : -20 - k * 15;
                var p = Polar(0, 0.02f, 0.36f, a);
                // The tilt mirrors too: the first leaf is turned to 200 - 60 = 140 on the left and
                // to -20 + 60 = 40 on the right, and 180 - 140 = 40.
                var leafShape = Shape.Ellipse(p.X, p.Y, 0.07f, 0.032f).Rotate(a + side * 60, p.X, p.Y);
                Part(c, leafShape, leaf, 0.025f, 0.016f);
            }
        }
        var crown = Shape.Polygon(
            V(-0.24f, -0.12f), V(0.24f, -0.12f), V(0.27f, 0.2f), V(0.13f, 0.06f),
            V(0, 0.26f), V(-0.13f, 0.06f), V(-0.27f, 0.2f)).Grow(0.02f);
        Drop(c, crown);
        Shiny(c, crown, UiPalette.Gold, 0.08f);
        Shiny(c, Shape.RoundedBox(0, -0.12f, 0.26f, 0.045f, 0.02f), UiPalette.GoldDark, 0.03f, 0.02f);
        // Each ball sits 0.02 above a spike's corner, matching the amount the crown was grown.
        foreach (var (x, y) in new[] { (-0.27f, 0.22f), (0f, 0.28f), (0.27f, 0.22f) })
            Shiny(c, Shape.Circle(x, y, 0.042f), UiPalette.GoldLight, 0.03f, 0.018f);
        HatKit.Gem(c, 0, -0.01f, 0.05f, Hex(0xF2476F));
        HatKit.Gem(c, -0.14f, -0.03f, 0.035f, Hex(0x2FB2F2));
        HatKit.Gem(c, 0.14f, -0.03f, 0.035f, Hex(0x45D063));
    }

    /// <summary>A white glove pointing up, as the guide shows where to tap or swipe.</summary>
    public static void Hand(ArtCanvas c)
    {
        var finger = Shape.Capsule(-0.06f, 0.02f, -0.06f, 0.36f, 0.07f);
        var palm = Shape.RoundedBox(0.05f, -0.12f, 0.19f, 0.16f, 0.09f);
        var folded = Shape.Union(
            Shape.Capsule(0.05f, -0.01f, 0.2f, -0.01f, 0.06f),
            Shape.Capsule(0.06f, -0.1f, 0.21f, -0.1f, 0.055f),
            Shape.Capsule(0.06f, -0.18f, 0.19f, -0.18f, 0.05f));
        var thumb = Shape.Capsule(-0.1f, -0.14f, -0.22f, -0.02f, 0.06f);
        var cuff = Shape.RoundedBox(0.05f, -0.33f, 0.17f, 0.06f, 0.03f);
        // The parts are joined before Glyph so that they are handled as one silhouette, with no
        // edges where they overlap.
        Glyph(c, Shape.Union(finger, palm, folded, thumb, cuff).Rotate(-12, 0, -0.1f), 0.03f);
        // The creases between the folded fingers and above the cuff.
        var creases = Shape.Union(
            Shape.Capsule(0.07f, -0.055f, 0.22f, -0.055f, 0.008f),
            Shape.Capsule(0.07f, -0.14f, 0.22f, -0.14f, 0.008f),
            Shape.Capsule(-0.08f, -0.27f, 0.18f, -0.27f, 0.01f)).Rotate(-12, 0, -0.1f);
        // The creases took the same turn about the same pivot as the glove; changing only one
        // would slide them off the finger joints.
        c.Fill(creases, UiPalette.Ink, 0.6f);
    }
}
