/*
 * Builds the chip design for a style number out of shapes centred on the origin. Design picks a
 * builder, which hands ChipDesign the base shape and then adds toned parts through With. Striped
 * styles cut their parts with Wedges, whose slices have no rim of their own and so are intersected
 * with the ring or disc. Nothing is cached here, so every call to Design builds its shapes again.
 */
using System.Runtime.CompilerServices;
using System.Numerics;

namespace Tallowmir.Art;

/// <summary>
/// The eleven ring designs a colour cycles through as its hat wearer eats. Every design stays
/// inside a radius of 0.42 units and keeps material at radius 0.30 to 0.37 where the highlight sits.
/// </summary>
internal static class ChipStyles
{
    /// <summary>
    /// Must agree with the arms of Design and the entries of Names; a new style changes all three,
    /// and the range in the exception text.
    /// </summary>
    public const int Count = 11;
    public const float Outer = 0.40f;

    /// <summary>
    /// Builders read these by index, so reordering them gives designs the wrong names.
    /// </summary>
    public static readonly string[] Names =
    {
        "band", "candy", "pearls", "double", "star", "gem", "lollipop", "flower", "gear", "lifebuoy", "sun",
    };

    public static ChipDesign Design(int style) => style switch
    {
        0 => new ChipDesign(Names[0], Shape.Ring(0, 0, 0.30f, 0.10f)),
        1 => Candy(),
        2 => Pearls(),
        3 => Double(),
        4 => Star(),
        5 => Gem(),
        6 => Lollipop(),
        7 => Flower(),
        8 => Gear(),
        9 => Lifebuoy(),
        10 => Sun(),
        _ => throw new ArgumentOutOfRangeException(nameof(style), style, "chip styles run from 0 to 10"),
    };

    static ChipDesign Candy()
    {
        var ring = Shape.Ring(0, 0, 0.30f, 0.10f);
        // Eight slices have a 45 degree period and half of it is filled: the first stripe is
        // centred on 22.5 degrees and runs from 11.25 to 33.75.
        return new ChipDesign(Names[1], ring).With(ring.Intersect(Wedges(8, 0.5f, 0, 22.5f)), ChipTone.Light);
    }

    static ChipDesign Pearls()
    {
        var ring = Shape.Ring(0, 0, 0.30f, 0.10f);
        var pearl = Shape.Circle(0, 0.30f, 0.048f).Repeat(8);
        return new ChipDesign(Names[2], ring).With(pearl, ChipTone.White, ownRelief: true);
    }

    static ChipDesign Double()
    {
        var outer = Shape.Ring(0, 0, 0.345f, 0.055f);
        var inner = Shape.Ring(0, 0, 0.185f, 0.05f);
        var core = Shape.Circle(0, 0, 0.06f);
        // The inner ring and core belong to the base shape and come again below only to get their
        // tones.
        return new ChipDesign(Names[3], Shape.Union(outer, inner, core))
            .With(inner, ChipTone.Light, ownRelief: true)
            .With(core, ChipTone.White, ownRelief: true);
    }

    static ChipDesign Star()
    {
        var ring = Shape.Ring(0, 0, 0.325f, 0.075f);
        var star = Shape.Star(0, 0.005f, 5, 0.215f, 0.095f);
        return new ChipDesign(Names[4], Shape.Union(ring, star)).With(star, ChipTone.Light, ownRelief: true);
    }

    static ChipDesign Gem()
    {
        var ring = Shape.Ring(0, 0, 0.31f, 0.09f);
        var gem = Shape.RegularPolygon(0, 0, 6, 0.165f, 30);
        var table = Shape.RegularPolygon(0, 0, 6, 0.085f, 30);
        // The outer corners sit on the gem's 0.165 radius: 0.165 × cos 30° is about 0.143 and
        // 0.165 × sin 30° is 0.0825. Resize the gem and these must follow.
        var facets = Shape.Union(
            Shape.Polygon(new Vector2(0, 0), new Vector2(-0.143f, 0.0825f), new Vector2(0, 0.165f)),
            Shape.Polygon(new Vector2(0, 0), new Vector2(0.143f, -0.0825f), new Vector2(0, -0.165f)));
        return new ChipDesign(Names[5], Shape.Union(ring, gem))
            .With(gem, ChipTone.Dark, ownRelief: true)
            .With(facets.Intersect(gem), ChipTone.Base)
            .With(table, ChipTone.Light)
            .With(Shape.Ring(0, 0, 0.205f, 0.012f), ChipTone.Gold);
    }

    static ChipDesign Lollipop()
    {
        var disc = Shape.Circle(0, 0, 0.40f);
        // Shrinking the disc by 0.015 ends the stripes at radius 0.385, leaving a plain rim. Over
        // that radius a twist of 9 turns them about 3.5 radians.
        return new ChipDesign(Names[6], disc).With(disc.Grow(-0.015f).Intersect(Wedges(3, 0.42f, 9f, 0)), ChipTone.Light);
    }

    static ChipDesign Flower()
    {
        var petals = Shape.Circle(0, 0.295f, 0.118f).Repeat(8);
        // The hole is cut before the heart joins; cut afterwards, its 0.13 radius would swallow
        // the 0.085 heart.
        var body = Shape.SmoothUnion(petals, Shape.Ring(0, 0, 0.27f, 0.08f), 0.03f).Minus(Shape.Circle(0, 0, 0.13f));
        var heart = Shape.Circle(0, 0, 0.085f);
        return new ChipDesign(Names[7], Shape.Union(body, heart))
            .With(Shape.Circle(0, 0.30f, 0.045f).Repeat(8), ChipTone.Light)
            .With(heart, ChipTone.Gold, ownRelief: true);
    }

    static ChipDesign Gear()
    {
        var ring = Shape.Ring(0, 0, 0.275f, 0.095f);
        var tooth = Shape.RoundedBox(0, 0.37f, 0.05f, 0.05f, 0.018f).Repeat(10);
        var hub = Shape.Ring(0, 0, 0.12f, 0.022f);
        // Only the teeth are blended into the ring; the hub joins by plain union and keeps its
        // sharp edge.
        return new ChipDesign(Names[8], Shape.Union(Shape.SmoothUnion(ring, tooth, 0.02f), hub))
            .With(Shape.Circle(0, 0.275f, 0.028f).Repeat(5), ChipTone.Dark)
            .With(hub, ChipTone.Light, ownRelief: true);
    }

    static ChipDesign Lifebuoy()
    {
        var ring = Shape.Ring(0, 0, 0.29f, 0.11f);
        return new ChipDesign(Names[9], ring)
            .With(ring.Intersect(Wedges(4, 0.42f, 0, 45)), ChipTone.White)
            .With(Shape.Ring(0, 0, 0.29f, 0.012f), ChipTone.Dark);
    }

    static ChipDesign Sun()
    {
        var ring = Shape.Ring(0, 0, 0.255f, 0.08f);
        // The ray's base at 0.31 lies inside the ring's outer edge at 0.335, so no gap shows
        // between them.
        var ray = Shape.Polygon(new Vector2(-0.055f, 0.31f), new Vector2(0, 0.43f), new Vector2(0.055f, 0.31f)).Repeat(12);
        var core = Shape.Circle(0, 0, 0.075f);
        return new ChipDesign(Names[10], Shape.Union(ring, ray, core))
            .With(ray, ChipTone.Gold)
            .With(core, ChipTone.Light, ownRelief: true);
    }

    /// <summary>
    /// Pie slices around the centre: n of them, each covering a share of its period, turned by a
    /// start angle and twisted by <paramref name="twist"/> radians per unit of radius (spirals).
    /// </summary>
    static Shape Wedges(int n, float share, float twist, float startDegrees)
    {
        var period = MathF.PI * 2 / n;
        var half = share * period / 2;
        var start = startDegrees * (MathF.PI / 180f);
        return new Shape(ArtBounds.Around(0, 0, 1, 1), [MethodImpl(MethodImplOptions.AggressiveOptimization)] (x, y) =>
        {
            var r = MathF.Sqrt(x * x + y * y);
            var a = MathF.Atan2(y, x) - start - twist * r;
            // Folds the angle to the nearest slice's centre, within half a period either way, so
            // one slice's test serves all n.
            var f = a - period * MathF.Round(a / period);
            var delta = MathF.Abs(f) - half;
            // Signed distance to the slice's edge, negative inside. Beyond a right angle the
            // centre is the nearest point, hence the clamp, which gives plain r. The root makes up
            // for the steeper angle change that twist causes; with no twist it is 1.
            return r * MathF.Sin(Math.Clamp(delta, -MathF.PI / 2, MathF.PI / 2)) / MathF.Sqrt(1 + twist * twist * r * r);
        });
    }
}
