/*
 * Tests points against a circle and gives its bounding box, both from the centre Collider2D works
 * out and a radius scaled by the transform.
 */
using System.Numerics;

namespace Tallowmir.Platform;

public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    protected internal override bool ResetTo(Component pattern, CopyMap map)
    {
        var p = (CircleCollider2D)pattern;
        ResetCollider(p);
        radius = p.radius;
        return true;
    }

    public float worldRadius
    {
        get
        {
            var s = transform.lossyScale;
            // The larger absolute axis scale wins, so uneven or mirrored scaling still gives a
            // circle: 0.5 at scale (-3, 2) becomes 1.5.
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    public Vector2 worldCenter => WorldCenter;

    public override RectF bounds
    {
        get
        {
            var r = worldRadius;
            var c = WorldCenter;
            return new RectF(c.X - r, c.Y - r, 2 * r, 2 * r);
        }
    }

    public override bool OverlapPoint(Vector2 p) => Vector2.DistanceSquared(p, WorldCenter) <= worldRadius * worldRadius;
}
