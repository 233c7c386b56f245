using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// A transform laid out in its parent's rectangle by anchors, pivot, anchored position and size,
/// in canvas units (the canvas is 1080 × 1920 by default).
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    RectTransform? ParentRect => parent as RectTransform;

    Vector2 passSize;
    int passSizeStamp;

    /// <summary>Size of the rectangle in local units.</summary>
    public Vector2 size
    {
        get
        {
            int pass = s_drawPass;
            if (pass != 0 && passSizeStamp == pass) return passSize;
            var p = ParentRect;
            var s = p == null ? sizeDelta : p.size * (anchorMax - anchorMin) + sizeDelta;
            if (pass != 0)
            {
                passSize = s;
                passSizeStamp = pass;
            }
            return s;
        }
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public RectF rect
    {
        get
        {
            var s = size;
            return new RectF(-pivot.X * s.X, -pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Where the anchored position is measured from, in the parent's local space.</summary>
    Vector2 AnchorReference
    {
        get
        {
            var p = ParentRect;
            if (p == null) return Vector2.Zero;
            var pr = p.rect;
            var ps = pr.size;
            var amin = pr.min + anchorMin * ps;
            var amax = pr.min + anchorMax * ps;
            return amin + (amax - amin) * pivot;
        }
    }

    protected override Vector2 LocalTranslation =>
        ParentRect == null ? new Vector2(localPos.X, localPos.Y) : AnchorReference + anchoredPosition;

    public override Vector3 localPosition
    {
        get
        {
            var t = LocalTranslation;
            return new Vector3(t.X, t.Y, localPos.Z);
        }
        set => SetLocalTranslation(new Vector2(value.X, value.Y), value.Z);
    }

    protected override void SetLocalTranslation(Vector2 t, float z)
    {
        if (ParentRect == null) localPos = new Vector3(t.X, t.Y, z);
        else
        {
            anchoredPosition = t - AnchorReference;
            localPos = new Vector3(0, 0, z);
        }
    }

    public void SetSizeWithCurrentAnchors(bool horizontal, float value)
    {
        var p = ParentRect;
        var parentSize = p?.size ?? Vector2.Zero;
        if (horizontal) sizeDelta.X = value - parentSize.X * (anchorMax.X - anchorMin.X);
        else sizeDelta.Y = value - parentSize.Y * (anchorMax.Y - anchorMin.Y);
    }

    /// <summary>Fills the parent: anchors at the corners, no offset.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
    }

    /// <summary>True when a world point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = Vector2.Transform(world, worldToLocalMatrix);
        return rect.Contains(local);
    }

    internal void CopyRectFrom(RectTransform src)
    {
        anchorMin = src.anchorMin;
        anchorMax = src.anchorMax;
        pivot = src.pivot;
        anchoredPosition = src.anchoredPosition;
        sizeDelta = src.sizeDelta;
    }
}
