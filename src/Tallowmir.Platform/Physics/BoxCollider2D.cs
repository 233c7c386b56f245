/*
 * Works out an axis-aligned world rectangle from size, scale and offset centre at each read, and
 * tests points against it.
 */
using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>A rectangle; rotation is ignored, scale is not.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    public override RectF bounds
    {
        get
        {
            var s = transform.lossyScale;
            // Abs keeps a mirrored box positive: 2 at scale -3 is 6 wide.
            var w = MathF.Abs(size.X * s.X);
            var h = MathF.Abs(size.Y * s.Y);
            var c = WorldCenter;
            return new RectF(c.X - w / 2, c.Y - h / 2, w, h);
        }
    }

    public override bool OverlapPoint(Vector2 p) => bounds.Contains(p);
}
