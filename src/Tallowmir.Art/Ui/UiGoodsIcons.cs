/*
 * Paints coloured objects from back to front on a canvas centred at the origin. A fill covers what
 * is already there, so the order of the statements is the depth order, and swapping two can bring
 * a hidden part to the front. Typically Drop lays the soft shadow, Part or Shiny adds parts with a
 * dark edge in their own hue, and plain fills or Shine put highlights on top. The methods keep no
 * state; UiIconPainter picks one and gives it a new canvas.
 */
using Tallowmir.Platform;
using static Tallowmir.Art.Ui.UiIconKit;

namespace Tallowmir.Art.Ui;

/// <summary>The coloured object icons: the points gem, the two boosters, hat, targets, video, gift, trophy, medal, star and hat styles.</summary>
internal static class UiGoodsIcons
{
    public static void Atom(ArtCanvas c)
    {
        var cyan = Hex(0x6FE6FF);
        c.Fill(Shape.Circle(0, 0, 0.34f), cyan, 0.22f, 0.2f);
        var orbits = new Shape[3];
        for (int i = 0; i < 3; i++) orbits[i] = Shape.Ellipse(0, 0, 0.4f, 0.14f).Rotate(i * 60 + 30).Outline(0.024f);
        var all = Shape.Union(orbits);
        // The orbits are inked as one union, so where they cross no dark edge cuts through another
        // orbit.
        c.Fill(all.Grow(0.022f), UiPalette.Ink);
        c.Fill(all, Paint.Lit(all, cyan, 0.02f, Lighting.Glossy));
        for (int i = 0; i < 3; i++)
        {
            // Gives the unit direction of orbit i's long axis; times the long radius 0.4 it puts
            // the electron on the orbit's tip, for example (0, 0.4) for i = 1 at 90 degrees.
            var p = Polar(0, 0, 1, i * 60 + 30);
            var e = Shape.Circle(p.X * 0.4f, p.Y * 0.4f, 0.045f);
            Shiny(c, e, Hex(0xFFF27A), 0.03f, 0.02f);
        }
        var core = Shape.Circle(0, 0, 0.13f);
        Shiny(c, core, Hex(0xFF4F86), 0.09f, 0.025f);
        Shine(c, -0.045f, 0.05f, 0.04f, 0.025f, 35);
    }

    public static void Bomb(ArtCanvas c)
    {
        var body = Shape.Circle(-0.05f, -0.07f, 0.3f);
        // Its centre is 0.18 right of and 0.24 above the body's, a distance of 0.3, which is
        // exactly on the rim. Painting the body later hides the inner half.
        var cap = Shape.RoundedBox(0.13f, 0.17f, 0.09f, 0.07f, 0.02f, -40);
        Drop(c, body);
        Shiny(c, cap, Hex(0x8E93B4), 0.03f);
        Shiny(c, body, Hex(0x3A3C66), 0.16f);
        Shine(c, -0.16f, 0.05f, 0.09f, 0.05f, 40, 0.55f);
        var fuse = Shape.Curve(0.022f, V(0.17f, 0.21f), V(0.26f, 0.36f), V(0.34f, 0.3f));
        Part(c, fuse, Hex(0xD9B382), 0.015f, 0.02f);
        c.Fill(Shape.Circle(0.35f, 0.31f, 0.1f), Hex(0xFFB43C), 0.6f, 0.1f);
        var spark = Shape.Star(0.35f, 0.31f, 8, 0.11f, 0.045f);
        c.Fill(spark, Paint.Radial(0.35f, 0.31f, 0.11f, Hex(0xFFFFE0), Hex(0xFF9A2E)));
    }

    public static void Hat(ArtCanvas c)
    {
        var violet = Hex(0x4A3A8C);
        var crown = Shape.Polygon(V(-0.19f, -0.2f), V(0.19f, -0.2f), V(0.23f, 0.28f), V(-0.23f, 0.28f)).Grow(0.02f);
        var brim = Shape.Ellipse(0, -0.22f, 0.38f, 0.08f);
        Drop(c, Shape.Union(crown, brim));
        Shiny(c, crown, violet, 0.07f);
        Shiny(c, Shape.RoundedBox(0, -0.12f, 0.205f, 0.06f, 0.01f), Hex(0xF2476F), 0.03f);
        Shiny(c, brim, violet, 0.05f);
        Shiny(c, Shape.Star(0.0f, -0.12f, 5, 0.05f, 0.022f), UiPalette.Gold, 0.02f, 0.012f);
        c.Fill(Shape.Capsule(-0.12f, 0.01f, -0.13f, 0.22f, 0.022f), Color.white, 0.4f, 0.02f);
    }

    public static void Targets(ArtCanvas c)
    {
        var board = Shape.Circle(-0.04f, -0.04f, 0.36f);
        Drop(c, board);
        c.Fill(board.Grow(0.028f), UiPalette.Ink);
        // Full discs, largest first: each smaller one leaves a 0.09 wide ring of the previous one
        // showing, so the order must stay descending.
        var rings = new[] { (0.36f, 0xF2476F), (0.27f, 0xFFF4DC), (0.18f, 0xF2476F), (0.09f, 0xFFF4DC) };
        foreach (var (r, col) in rings)
        {
            var ring = Shape.Circle(-0.04f, -0.04f, r);
            // Lit by the board's shape instead of the ring's, so the bevel follows only the outer
            // rim and the target stays one flat face. The cast is needed because the tuple
            // literals are int and Hex takes uint.
            c.Fill(ring, Paint.Lit(board, Hex((uint)col), 0.12f, Lighting.Soft));
        }
        // A dart in the middle, flying in from the upper right.
        var shaft = Shape.Capsule(-0.03f, -0.03f, 0.27f, 0.27f, 0.028f);
        var fins = Shape.Union(
            Triangle(V(0.22f, 0.22f), V(0.4f, 0.26f), V(0.3f, 0.32f)),
            Triangle(V(0.22f, 0.22f), V(0.26f, 0.4f), V(0.32f, 0.3f))).Grow(0.01f);
        Shiny(c, fins, Hex(0x2FB2F2), 0.02f, 0.022f);
        Shiny(c, shaft, Hex(0xFFC93C), 0.02f, 0.022f);
    }

    public static void Video(ArtCanvas c)
    {
        var screen = Shape.RoundedBox(0, 0.02f, 0.37f, 0.28f, 0.09f);
        Drop(c, screen);
        Shiny(c, screen, Hex(0xFF4F7B), 0.08f);
        c.Fill(Shape.RoundedBox(0, 0.02f, 0.3f, 0.21f, 0.06f), Hex(0x8C1740), 0.35f, 0.04f);
        var play = Triangle(V(-0.08f, 0.14f), V(-0.08f, -0.1f), V(0.14f, 0.02f)).Grow(0.04f);
        c.Fill(play.Grow(0.022f), Hex(0x6A0F30));
        c.Fill(play, Paint.Lit(play, Color.white, 0.03f, Lighting.Soft));
        Shine(c, -0.22f, 0.2f, 0.08f, 0.03f, 15, 0.55f);
    }

    public static void Gift(ArtCanvas c)
    {
        var red = Hex(0xF2476F);
        var box = Shape.RoundedBox(0, -0.14f, 0.28f, 0.21f, 0.04f);
        var lid = Shape.RoundedBox(0, 0.11f, 0.33f, 0.08f, 0.04f);
        // The holes share centre and tilt with their loops. Their short radius, 0.025, is less
        // than the 0.028 edge that Shiny adds, so they fill with dark colour.
        var loops = Shape.Union(
            Shape.Ellipse(-0.11f, 0.26f, 0.12f, 0.07f).Rotate(28, -0.11f, 0.26f),
            Shape.Ellipse(0.11f, 0.26f, 0.12f, 0.07f).Rotate(-28, 0.11f, 0.26f)).Minus(Shape.Union(
            Shape.Ellipse(-0.11f, 0.26f, 0.055f, 0.025f).Rotate(28, -0.11f, 0.26f),
            Shape.Ellipse(0.11f, 0.26f, 0.055f, 0.025f).Rotate(-28, 0.11f, 0.26f)));
        Drop(c, Shape.Union(box, lid));
        Shiny(c, loops, UiPalette.Gold, 0.03f);
        Shiny(c, box, red, 0.06f);
        Shiny(c, lid, ArtPalette.Mix(red, Color.white, 0.15f), 0.05f);
        // Repeats the centres and half heights of box and lid, so the ribbon ends flush with both;
        // change them together.
        var band = Shape.Union(Shape.RoundedBox(0, -0.14f, 0.06f, 0.21f, 0.01f), Shape.RoundedBox(0, 0.11f, 0.065f, 0.08f, 0.01f));
        c.Fill(band, Paint.Lit(band, UiPalette.Gold, 0.03f, Lighting.Glossy));
        Shiny(c, Shape.Circle(0, 0.22f, 0.05f), UiPalette.Gold, 0.03f, 0.02f);
        Shine(c, -0.2f, 0.13f, 0.06f, 0.02f, 0, 0.6f);
    }

    public static void Trophy(ArtCanvas c)
    {
        var gold = UiPalette.Gold;
        // The ellipse would reach y = 0.44; the half-plane cuts it flat at 0.3, where the mouth
        // ellipse is laid over the cut at the end.
        var cup = Shape.Ellipse(0, 0.14f, 0.24f, 0.3f).Intersect(UiIconKit.Below(0.3f));
        var handles = Shape.Union(Shape.Ring(-0.24f, 0.13f, 0.09f, 0.03f), Shape.Ring(0.24f, 0.13f, 0.09f, 0.03f)).Minus(Shape.Circle(0, 0.14f, 0.23f));
        var stem = Shape.RoundedBox(0, -0.2f, 0.045f, 0.07f, 0.01f);
        var foot = Shape.RoundedBox(0, -0.3f, 0.2f, 0.06f, 0.03f);
        Drop(c, Shape.Union(cup, foot));
        Shiny(c, handles, gold, 0.025f);
        Shiny(c, stem, UiPalette.GoldDark, 0.03f);
        Shiny(c, foot, Hex(0x9A5A2A), 0.04f);
        c.Fill(Shape.RoundedBox(0, -0.3f, 0.12f, 0.02f, 0.01f), UiPalette.GoldLight, 0.9f);
        Shiny(c, cup, gold, 0.1f);
        Shiny(c, Shape.Star(0, 0.1f, 5, 0.1f, 0.045f), UiPalette.GoldLight, 0.03f, 0.018f);
        Shine(c, -0.13f, 0.16f, 0.035f, 0.09f, 0, 0.6f);
        c.Fill(Shape.Ellipse(0, 0.3f, 0.24f, 0.035f), UiPalette.GoldDark, 0.9f);
    }

    public static void Medal(ArtCanvas c)
    {
        var left = HatKit.Quad(-0.25f, 0.42f, -0.08f, 0.42f, 0.06f, 0.02f, -0.1f, 0.0f);
        var right = HatKit.Quad(0.25f, 0.42f, 0.08f, 0.42f, -0.06f, 0.02f, 0.1f, 0.0f);
        Part(c, left, Hex(0x2FB2F2), 0.03f);
        Part(c, right, Hex(0xF2476F), 0.03f);
        var disc = Shape.Circle(0, -0.14f, 0.25f);
        // Cast only now, so the shadow also falls on the ribbons, whose lower ends at about y = 0
        // the disc then covers up to 0.11.
        Drop(c, disc);
        Shiny(c, disc, UiPalette.Gold, 0.08f);
        c.Stroke(Shape.Circle(0, -0.14f, 0.18f), 0.022f, UiPalette.GoldDark, 0.7f);
        var star = Shape.Star(0, -0.145f, 5, 0.13f, 0.058f);
        c.Fill(star, Paint.Lit(star, UiPalette.GoldLight, 0.03f, Lighting.Glossy));
        c.Fill(Shape.Arc(0, -0.14f, 0.21f, 110, 160, 0.02f), Color.white, 0.8f, 0.015f);
    }

    public static void Star(ArtCanvas c)
    {
        // The tips reach 0.38 + 0.035 from the star's centre; with the 0.03 edge and the 0.01
        // shift down the top one ends at 0.435, just inside the 0.44 limit.
        var star = Shape.Star(0, -0.01f, 5, 0.38f, 0.17f).Grow(0.035f);
        Drop(c, star);
        Shiny(c, star, UiPalette.Gold, 0.12f, 0.03f);
        Shine(c, -0.08f, 0.09f, 0.07f, 0.03f, 35, 0.7f);
    }

    /// <summary>A cut gem for the points.</summary>
    public static void Points(ArtCanvas c)
    {
        const float girdle = 0.1f;
        var gem = Shape.Polygon(V(-0.36f, girdle), V(-0.2f, 0.3f), V(0.2f, 0.3f), V(0.36f, girdle), V(0, -0.36f));
        Drop(c, gem);
        var cyan = ArtPalette.Base(0);
        // Shiny takes a single colour, so the gem does its edge by hand, in the same mix, to have
        // a gradient face.
        c.Fill(gem.Grow(0.028f), ArtPalette.Mix(cyan, UiPalette.Ink, 0.75f));
        c.Fill(gem, Paint.Linear(-0.3f, 0.3f, ArtPalette.Accent(0), 0.3f, -0.3f, ArtPalette.Mix(cyan, Hex(0x5A3BD6), 0.5f)));
        // Facets: the table on top and the cuts down to the point, lighter on the lit side.
        c.Fill(Shape.Polygon(V(-0.2f, 0.3f), V(0.2f, 0.3f), V(0.12f, girdle), V(-0.12f, girdle)), Color.white, 0.35f);
        c.Fill(Shape.Polygon(V(-0.36f, girdle), V(-0.12f, girdle), V(0, -0.36f)), Color.white, 0.22f);
        c.Fill(Shape.Polygon(V(0.12f, girdle), V(0.36f, girdle), V(0, -0.36f)), UiPalette.Ink, 0.18f);
        var edges = Shape.Union(
            Shape.Capsule(-0.36f, girdle, 0.36f, girdle, 0.008f),
            Shape.Capsule(-0.12f, girdle, 0, -0.36f, 0.008f),
            Shape.Capsule(0.12f, girdle, 0, -0.36f, 0.008f),
            Shape.Capsule(-0.2f, 0.3f, -0.12f, girdle, 0.008f),
            Shape.Capsule(0.2f, 0.3f, 0.12f, girdle, 0.008f));
        // Clipped because the round ends of the lines, which sit on the gem's corners, would
        // otherwise spill over its edge.
        c.Fill(edges.Intersect(gem), Color.white, 0.55f);
        Shine(c, -0.14f, 0.21f, 0.06f, 0.025f, 20, 0.8f);
    }

    /// <summary>A painter's palette with a blob of each monster colour: the hat-style shop.</summary>
    public static void Styles(ArtCanvas c)
    {
        // The rotation applies to the ellipse alone, as it comes before the cuts: the first circle
        // is the thumb hole, the second lies across the right rim and bites a notch out of it.
        var board = Shape.Ellipse(0, 0, 0.4f, 0.31f).Rotate(-12).Minus(Shape.Circle(0.17f, -0.13f, 0.07f)).Minus(Shape.Circle(0.42f, -0.08f, 0.13f));
        Drop(c, board);
        Part(c, board, Hex(0xF2CC8F), 0.06f);
        var spots = new[] { (-0.24f, 0.04f), (-0.1f, 0.17f), (0.08f, 0.18f), (-0.1f, -0.1f) };
        // The count is tied to the spots array and also picks the palette colour: blob i gets
        // ArtPalette.Base(i).
        for (int i = 0; i < 4; i++)
        {
            var (x, y) = spots[i];
            var blob = Shape.Circle(x, y, 0.075f);
            Shiny(c, blob, ArtPalette.Base(i), 0.05f, 0.018f);
            c.Fill(Shape.Circle(x - 0.025f, y + 0.025f, 0.018f), Color.white, 0.85f);
        }
    }
}
