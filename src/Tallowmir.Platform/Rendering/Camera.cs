using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>An orthographic camera: world units to viewport pixels.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize = 5f;
    public Color backgroundColor = Color.FromHex(0x1B1530);

    static Camera? s_fallbackOwnerless;

    /// <summary>The first enabled camera, or a default one at the origin.</summary>
    public static Camera main
    {
        get
        {
            var w = World.Current;
            foreach (var c in w.cameras)
                if (c.isActiveAndEnabled) return c;
            return s_fallbackOwnerless ??= CreateFallback();
        }
    }

    static Camera CreateFallback()
    {
        var go = new GameObject("DefaultCamera", null, false, register: false);
        var cam = new Camera();
        cam.Attach(go);
        go.components.Add(cam);
        go.activeInHierarchyFlag = true;
        return cam;
    }

    protected internal override void OnEnable() => World.Current.cameras.Add(this);
    protected internal override void OnDisable() => World.Current.cameras.Remove(this);

    Vector2 Center => new(transform.position.X, transform.position.Y);

    /// <summary>Pixels per world unit.</summary>
    public float PixelsPerUnit => World.Current.ScreenHeight / (2f * orthographicSize);

    /// <summary>Viewport pixels (origin bottom-left) to world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var w = World.Current;
        var ppu = PixelsPerUnit;
        var c = Center;
        return new Vector3(c.X + (screen.X - w.ScreenWidth / 2f) / ppu, c.Y + (screen.Y - w.ScreenHeight / 2f) / ppu, 0);
    }

    /// <summary>World to viewport pixels (origin bottom-left).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var w = World.Current;
        var ppu = PixelsPerUnit;
        var c = Center;
        return new Vector3((world.X - c.X) * ppu + w.ScreenWidth / 2f, (world.Y - c.Y) * ppu + w.ScreenHeight / 2f, 0);
    }

    /// <summary>World to drawing pixels (origin top-left, y down).</summary>
    internal Vector2 WorldToDraw(Vector2 world, float ppu, Vector2 screenHalf, Vector2 center) =>
        new((world.X - center.X) * ppu + screenHalf.X, screenHalf.Y - (world.Y - center.Y) * ppu);
}
