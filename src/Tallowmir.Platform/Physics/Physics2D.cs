using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>Point queries against the enabled colliders.</summary>
public static class Physics2D
{
    public static Collider2D? OverlapPoint(Vector2 point) => World.Current.Physics.OverlapPoint(point);

    public static Collider2D[] OverlapPointAll(Vector2 point) => World.Current.Physics.OverlapPointAll(point);

    /// <summary>The collider under a viewport point, through the main camera.</summary>
    public static Collider2D? RaycastFromScreen(Vector2 screen)
    {
        var w = Camera.main.ScreenToWorldPoint(new Vector3(screen, 0));
        return OverlapPoint(new Vector2(w.X, w.Y));
    }
}
