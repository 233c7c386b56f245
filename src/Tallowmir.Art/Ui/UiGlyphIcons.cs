/*
 * Draws button symbols on a canvas the caller supplies, in coordinates centred on zero. Nearly all
 * of them join simple shapes into one silhouette and give it to Glyph, which adds the shadow, dark
 * outline and shaded face in one go, so parts joined beforehand show no outline between them. The
 * muted sound states then paint a red mark over the finished glyph, and Leaderboard skips Glyph to
 * colour its parts one by one. No state is kept between calls.
 */
using Tallowmir.Platform;
using static Tallowmir.Art.Ui.UiIconKit;

namespace Tallowmir.Art.Ui;

/// <summary>The white button symbols: pause, play, settings, the three sound states, language, home, retry, share, community, close, back, plus, shop and leaderboard.</summary>
internal static class UiGlyphIcons
{
    public static void Pause(ArtCanvas c) =>
        Glyph(c, Shape.Union(Shape.RoundedBox(-0.12f, 0, 0.075f, 0.27f, 0.05f), Shape.RoundedBox(0.12f, 0, 0.075f, 0.27f, 0.05f)));

    public static void Play(ArtCanvas c) =>
        // A triangle rounded by growing a smaller one; its weight sits a little right of centre.
        Glyph(c, Triangle(V(-0.15f, 0.22f), V(-0.15f, -0.22f), V(0.23f, 0)).Grow(0.06f));

    public static void Settings(ArtCanvas c)
    {
        // The tooth spans y 0.21 to 0.39: its foot sinks 0.06 into the disc of radius 0.27 so the
        // two fuse, and its tip plus the 0.035 outline ends at 0.425, inside the 0.44 limit for
        // icons.
        var tooth = Shape.RoundedBox(0, 0.3f, 0.075f, 0.09f, 0.03f);
        var gear = Shape.SmoothUnion(Shape.Circle(0, 0, 0.27f), tooth.Repeat(8), 0.04f);
        Glyph(c, gear.Minus(Shape.Circle(0, 0, 0.11f)));
    }

    /// <summary>
    /// dx slides the whole speaker left to make room on its right for the sound waves or the cross.
    /// </summary>
    static Shape Speaker(float dx) =>
        Shape.Polygon(V(-0.27f + dx, 0.07f), V(-0.16f + dx, 0.07f), V(-0.03f + dx, 0.2f), V(-0.03f + dx, -0.2f), V(-0.16f + dx, -0.07f), V(-0.27f + dx, -0.07f)).Grow(0.035f);

    public static void SoundOn(ArtCanvas c) =>
        Glyph(c, Shape.Union(Speaker(-0.04f),
            Shape.Arc(-0.02f, 0, 0.15f, -48, 48, 0.035f),
            Shape.Arc(-0.02f, 0, 0.28f, -50, 50, 0.035f)));

    public static void MusicOff(ArtCanvas c)
    {
        var heads = Shape.Union(
            Shape.Ellipse(-0.15f, -0.2f, 0.1f, 0.075f).Rotate(20, -0.15f, -0.2f),
            Shape.Ellipse(0.17f, -0.14f, 0.1f, 0.075f).Rotate(20, 0.17f, -0.14f));
        // The right note is the left one moved by 0.32 across and 0.06 up, heads and stems alike.
        // The beam climbs by the same 0.06 and ends at the stems' outer sides (-0.065 - 0.03 =
        // -0.095), so a moved stem needs the beam moved too.
        var stems = Shape.Union(Shape.Capsule(-0.065f, -0.18f, -0.065f, 0.2f, 0.03f), Shape.Capsule(0.255f, -0.12f, 0.255f, 0.26f, 0.03f));
        var beam = Shape.Polygon(V(-0.095f, 0.25f), V(0.285f, 0.31f), V(0.285f, 0.19f), V(-0.095f, 0.13f));
        Glyph(c, Shape.Union(heads, stems, beam));
        // Has to follow Glyph, or the white face would cover the bar.
        Slash(c, -0.3f, 0.3f, 0.3f, -0.3f);
    }

    public static void SoundOff(ArtCanvas c)
    {
        Glyph(c, Speaker(-0.06f));
        // The strokes cross at y = 0.01, and the move brings that point down to the speaker's
        // centre line.
        var x = Shape.Union(Shape.Capsule(0.09f, 0.13f, 0.33f, -0.11f, 0.05f), Shape.Capsule(0.09f, -0.11f, 0.33f, 0.13f, 0.05f)).Move(0, -0.01f);
        c.Fill(x.Grow(0.03f), UiPalette.Ink);
        c.Fill(x, Paint.Lit(x, Color.FromHex(0xFF4560), 0.04f, Lighting.Glossy));
    }

    public static void Language(ArtCanvas c)
    {
        const float r = 0.3f, w = 0.03f;
        var globe = Shape.Circle(0, 0, r);
        var lines = Shape.Union(
            Shape.Ellipse(0, 0, 0.13f, r).Outline(w),
            Shape.Capsule(0, -r, 0, r, w),
            Shape.Capsule(-r, 0, r, 0, w),
            Shape.Capsule(-0.27f, 0.15f, 0.27f, 0.15f, w),
            Shape.Capsule(-0.27f, -0.15f, 0.27f, -0.15f, w)).Intersect(globe);
        // The lines run slightly past the circle and are trimmed to it, while the ring joins
        // afterwards so that its band is not cut. The outline is thinner than the default 0.035
        // because the lines lie close together and their dark edges would otherwise fill more of
        // the gaps.
        Glyph(c, Shape.Union(Shape.Ring(0, 0, r, w * 1.3f), lines), 0.028f);
    }

    public static void Home(ArtCanvas c)
    {
        var roof = Triangle(V(-0.31f, 0.02f), V(0, 0.3f), V(0.31f, 0.02f)).Grow(0.045f);
        var chimney = Shape.RoundedBox(0.19f, 0.2f, 0.045f, 0.1f, 0.02f);
        var body = Shape.RoundedBox(0, -0.15f, 0.23f, 0.19f, 0.04f);
        // Its bottom, -0.21 - 0.13 = -0.34, matches the body's, so the cut opens through the floor
        // instead of leaving a sill.
        var door = Shape.RoundedBox(0, -0.21f, 0.065f, 0.13f, 0.04f);
        Glyph(c, Shape.Union(roof, chimney, body).Minus(door));
    }

    public static void Retry(ArtCanvas c)
    {
        const float r = 0.22f, head = 100f;
        // The arrow runs clockwise: its body trails round from the head, leaving a gap before the tip.
        var body = Shape.Arc(0, -0.01f, r, head, head + 265f, 0.055f, 36);
        // Angles grow counter-clockwise, so a tip at 58 degrees points clockwise from a base at
        // 103. The arc runs from 100 to 365, which is 5 degrees past a full turn, leaving open
        // space between 5 and the tip. The base overlaps the arc by 3 degrees to hide the joint.
        var tip = Polar(0, -0.01f, r, head - 42f);
        var arrow = Triangle(Polar(0, -0.01f, r + 0.13f, head + 3f), Polar(0, -0.01f, r - 0.13f, head + 3f), tip).Grow(0.02f);
        Glyph(c, Shape.Union(body, arrow));
    }

    public static void Share(ArtCanvas c)
    {
        var a = V(0.19f, 0.21f);
        var b = V(0.19f, -0.21f);
        var o = V(-0.19f, 0);
        var links = Shape.Union(Shape.Capsule(o.X, o.Y, a.X, a.Y, 0.035f), Shape.Capsule(o.X, o.Y, b.X, b.Y, 0.035f));
        var nodes = Shape.Union(Shape.Circle(a.X, a.Y, 0.1f), Shape.Circle(b.X, b.Y, 0.1f), Shape.Circle(o.X, o.Y, 0.1f));
        Glyph(c, Shape.Union(links, nodes));
    }

    // A head over rounded shoulders.
    static Shape Person(float x, float y, float scale) => Shape.Union(
        Shape.Circle(x, y + 0.13f * scale, 0.1f * scale),
        Shape.RoundedBox(x, y - 0.13f * scale, 0.17f * scale, 0.11f * scale, 0.1f * scale));

    /// <summary>Two people, the one behind cut free of the one in front.</summary>
    public static void Community(ArtCanvas c)
    {
        var front = Person(-0.08f, -0.03f, 1.3f);
        var back = Person(0.17f, 0.06f, 1.05f);
        // The cut leaves a gap of 0.045, less than two outlines of 0.035, so it fills with ink and
        // reads as a dark line between the figures.
        Glyph(c, Shape.Union(front, back.Minus(front.Grow(0.045f))));
    }

    public static void Close(ArtCanvas c) =>
        Glyph(c, Shape.Union(Shape.Capsule(-0.2f, -0.2f, 0.2f, 0.2f, 0.07f), Shape.Capsule(-0.2f, 0.2f, 0.2f, -0.2f, 0.07f)));

    public static void Back(ArtCanvas c) =>
        Glyph(c, Shape.Union(Shape.Capsule(-0.2f, 0, 0.25f, 0, 0.065f), Shape.Polyline(0.065f, V(0.01f, 0.23f), V(-0.22f, 0), V(0.01f, -0.23f))));

    public static void Plus(ArtCanvas c) =>
        Glyph(c, Shape.Union(Shape.Capsule(-0.22f, 0, 0.22f, 0, 0.075f), Shape.Capsule(0, -0.22f, 0, 0.22f, 0.075f)));

    public static void Shop(ArtCanvas c)
    {
        var basket = Shape.Polygon(V(-0.22f, 0.15f), V(0.32f, 0.15f), V(0.24f, -0.09f), V(-0.15f, -0.09f)).Grow(0.025f);
        var slots = Shape.Union(
            Shape.Capsule(-0.1f, 0.09f, -0.07f, -0.04f, 0.018f),
            Shape.Capsule(0.04f, 0.09f, 0.045f, -0.04f, 0.018f),
            Shape.Capsule(0.18f, 0.09f, 0.16f, -0.04f, 0.018f));
        var handle = Shape.Polyline(0.035f, V(-0.37f, 0.25f), V(-0.27f, 0.25f), V(-0.17f, -0.17f), V(0.25f, -0.17f));
        var wheels = Shape.Union(Shape.Circle(-0.12f, -0.28f, 0.06f), Shape.Circle(0.2f, -0.28f, 0.06f));
        // The slots are cut before the join so they touch only the basket. At a half width of
        // 0.018 they are narrower than the outline, which closes them into dark bars.
        Glyph(c, Shape.Union(basket.Minus(slots), handle, wheels));
    }

    public static void Leaderboard(ArtCanvas c)
    {
        // A podium: gold in the middle, silver on the left, bronze on the right, and a star for the winner.
        var gold = Shape.RoundedBox(0, -0.1f, 0.1f, 0.22f, 0.03f);
        // All three blocks stand on y = -0.32, so a new half height h needs its centre at h -
        // 0.32.
        var silver = Shape.RoundedBox(-0.215f, -0.17f, 0.1f, 0.15f, 0.03f);
        var bronze = Shape.RoundedBox(0.215f, -0.215f, 0.1f, 0.105f, 0.03f);
        // Every shadow goes down before any block, so none falls on a neighbour's face.
        foreach (var s in new[] { gold, silver, bronze }) Drop(c, s);
        Part(c, silver, Hex(0xC9D3E8), 0.04f);
        Part(c, bronze, Hex(0xE39A5B), 0.04f);
        // Painted after its neighbours because the blocks are only 0.015 apart and its 0.028
        // outline must lie over their edges.
        Part(c, gold, UiPalette.Gold, 0.04f);
        var star = Shape.Star(0, 0.25f, 5, 0.13f, 0.06f).Grow(0.015f);
        Shiny(c, star, UiPalette.GoldLight, 0.04f);
        foreach (var (x, y) in new[] { (0f, -0.04f), (-0.215f, -0.1f), (0.215f, -0.17f) })
            c.Fill(Shape.Circle(x, y, 0.035f), Color.white, 0.75f);
    }
}
