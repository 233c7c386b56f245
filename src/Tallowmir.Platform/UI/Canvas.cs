using System.Numerics;

namespace Tallowmir.Platform;

public enum RenderMode
{
    /// <summary>Drawn after everything in the world.</summary>
    ScreenSpaceOverlay,
    /// <summary>Sorted with the world's sprites by its sorting layer and order.</summary>
    ScreenSpaceCamera,
    /// <summary>
    /// Placed in the world by its own transform (a label on a sprite), not fitted to the viewport;
    /// sorted with the world's sprites like a camera canvas.
    /// </summary>
    WorldSpace,
}

/// <summary>
/// The root of a user interface, scaled from its reference resolution to the viewport.
/// A nested canvas with <see cref="overrideSorting"/> draws its subtree at its own layer and order.
/// </summary>
public sealed class Canvas : Behaviour
{
    public RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    public string sortingLayerName = "ui";
    public int sortingOrder;
    public bool overrideSorting;
    public Vector2 referenceResolution = new(1080, 1920);
    /// <summary>0 matches the width, 1 the height, between blends them.</summary>
    public float matchWidthOrHeight = 0.5f;

    /// <summary>Viewport pixels per canvas unit.</summary>
    public float scaleFactor { get; private set; } = 1f;

    public bool isRootCanvas
    {
        get
        {
            for (var p = transform.parent; p != null; p = p.parent)
                if (p.gameObject.GetComponent<Canvas>() is { enabled: true }) return false;
            return true;
        }
    }

    protected internal override void OnEnable() => World.Current.canvases.Add(this);

    protected internal override bool ResetTo(Component pattern, CopyMap map)
    {
        var p = (Canvas)pattern;
        renderMode = p.renderMode;
        sortingLayerName = p.sortingLayerName;
        sortingOrder = p.sortingOrder;
        overrideSorting = p.overrideSorting;
        referenceResolution = p.referenceResolution;
        matchWidthOrHeight = p.matchWidthOrHeight;
        scaleFactor = 1f;
        return true;
    }
    protected internal override void OnDisable() => World.Current.canvases.Remove(this);

    /// <summary>Fits a root canvas to the viewport in front of the camera.</summary>
    internal void Layout(World world, Camera cam)
    {
        if (transform is not RectTransform rt || !isRootCanvas || renderMode == RenderMode.WorldSpace) return;
        float sw = world.ScreenWidth, sh = world.ScreenHeight;
        var logW = MathF.Log2(sw / referenceResolution.X);
        var logH = MathF.Log2(sh / referenceResolution.Y);
        scaleFactor = MathF.Pow(2, logW + (logH - logW) * matchWidthOrHeight);
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(sw / scaleFactor, sh / scaleFactor);
        var worldPerUnit = scaleFactor / cam.PixelsPerUnit;
        rt.localScale = new Vector3(worldPerUnit, worldPerUnit, 1);
        rt.localRotation = 0;
        var c = cam.transform.position;
        rt.position = new Vector3(c.X, c.Y, 0);
    }
}
