using System.Numerics;

namespace Tallowmir.Art;

/// <summary>
/// The outline of each monster in body units (origin at the body's centre): blue has round ears
/// and a tuft, red has horns, yellow has antennae, green has frog eye bumps and a sprout.
/// </summary>
internal static class MonsterShapes
{
    /// <summary>Where the face sits on the body, per colour.</summary>
    public static Vector2 FaceCenter(int color) => color switch
    {
        3 => new Vector2(0, 0.13f),
        2 => new Vector2(0, 0.07f),
        _ => new Vector2(0, 0.05f),
    };

    /// <summary>The body without its extras.</summary>
    public static Shape Body(int color) => color switch
    {
        0 => Shape.SmoothUnion(
            Shape.SmoothUnion(Shape.Ellipse(0, 0.02f, 0.54f, 0.48f), Shape.Ellipse(0, -0.14f, 0.57f, 0.36f), 0.1f),
            Shape.Circle(-0.39f, 0.36f, 0.13f).MirrorX(), 0.07f),
        1 => Shape.SmoothUnion(Shape.Ellipse(0, 0.02f, 0.57f, 0.46f), Shape.Ellipse(0, -0.15f, 0.58f, 0.35f), 0.1f),
        2 => Shape.SmoothUnion(Shape.Ellipse(0, 0.03f, 0.53f, 0.51f), Shape.Ellipse(0, -0.14f, 0.55f, 0.36f), 0.1f),
        _ => Shape.SmoothUnion(
            Shape.SmoothUnion(Shape.Ellipse(0, -0.04f, 0.6f, 0.42f), Shape.Ellipse(0, -0.16f, 0.6f, 0.34f), 0.1f),
            Shape.Circle(-0.25f, 0.3f, 0.2f).MirrorX(), 0.09f),
    };

    /// <summary>Parts drawn behind the body (horns, antennae, sprout, tuft).</summary>
    public static Shape? Behind(int color) => color switch
    {
        0 => Shape.Union(
            Shape.Cone(0, 0.42f, 0.07f, -0.04f, 0.62f, 0.018f),
            Shape.Cone(-0.08f, 0.4f, 0.055f, -0.17f, 0.57f, 0.016f),
            Shape.Cone(0.08f, 0.41f, 0.055f, 0.13f, 0.58f, 0.016f)),
        1 => Shape.Union(
            HornAt(-1),
            HornAt(1)),
        2 => Shape.Union(
            Shape.Curve(0.022f, new Vector2(-0.14f, 0.4f), new Vector2(-0.16f, 0.58f), new Vector2(-0.3f, 0.68f)),
            Shape.Curve(0.022f, new Vector2(0.14f, 0.4f), new Vector2(0.16f, 0.58f), new Vector2(0.3f, 0.68f))),
        _ => Shape.Union(
            Shape.Capsule(0, 0.36f, 0.01f, 0.56f, 0.02f),
            Leaf(0.02f, 0.55f, 35f),
            Leaf(0.0f, 0.55f, 150f).Scale(0.75f, 0.0f, 0.55f)),
    };

    /// <summary>Tips of the extras in a second colour (antenna balls), or none.</summary>
    public static Shape? Tips(int color) => color == 2
        ? Shape.Union(Shape.Circle(-0.31f, 0.69f, 0.075f), Shape.Circle(0.31f, 0.69f, 0.075f))
        : null;

    /// <summary>Inner ears and the like, painted on the body.</summary>
    public static Shape? Inner(int color) => color == 0 ? Shape.Circle(-0.39f, 0.37f, 0.065f).MirrorX() : null;

    public static Shape Feet(int color)
    {
        var w = color == 3 ? 0.17f : 0.14f;
        return Shape.Ellipse(-0.27f, -0.49f, w, 0.085f).MirrorX();
    }

    public static Shape Belly(int color) => color == 3
        ? Shape.Ellipse(0, -0.3f, 0.36f, 0.17f)
        : Shape.Ellipse(0, -0.3f, 0.3f, 0.18f);

    /// <summary>Small spots on the body: freckles, dots or stripes.</summary>
    public static Shape? Spots(int color) => color switch
    {
        1 => Shape.Union(Shape.Circle(-0.42f, 0.12f, 0.04f), Shape.Circle(-0.47f, 0.0f, 0.03f), Shape.Circle(-0.36f, 0.24f, 0.03f)).MirrorX(),
        2 => Shape.Union(Shape.Ellipse(0, 0.42f, 0.1f, 0.045f), Shape.Ellipse(-0.2f, 0.37f, 0.07f, 0.035f).MirrorX()),
        3 => Shape.Union(Shape.Circle(-0.45f, -0.02f, 0.05f), Shape.Circle(-0.4f, -0.17f, 0.03f), Shape.Circle(0.47f, 0.05f, 0.04f)),
        _ => null,
    };

    static Shape HornAt(int side)
    {
        var s = (float)side;
        return Shape.SmoothUnion(
            Shape.Cone(s * 0.25f, 0.34f, 0.09f, s * 0.36f, 0.55f, 0.05f),
            Shape.Cone(s * 0.36f, 0.55f, 0.05f, s * 0.3f, 0.68f, 0.012f), 0.03f);
    }

    static Shape Leaf(float x, float y, float degrees)
    {
        var leaf = Shape.Intersect(Shape.Circle(x + 0.11f, y - 0.07f, 0.13f), Shape.Circle(x + 0.11f, y + 0.07f, 0.13f));
        return leaf.Rotate(degrees, x, y);
    }
}
