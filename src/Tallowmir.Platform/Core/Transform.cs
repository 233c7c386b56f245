using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// Place of an object: parent, ordered children, local position, scale and a rotation about the
/// screen axis (degrees, counter-clockwise). World values are derived from the parent chain.
/// </summary>
public class Transform : Component
{
    internal readonly List<Transform> children = new();
    Transform? parentT;
    protected Vector3 localPos;
    Vector3 localScl = Vector3.One;
    float localRotZ;

    // The world matrix is kept until this transform or one above it changes. Rectangles are laid
    // out from their parent's size and anchors every frame, so neither they nor anything below
    // one keeps a cache.
    Matrix3x2 worldCache;
    bool worldValid;
    bool underRect;
    // While a frame is drawn nothing moves, so a rectangle's matrix is kept for that pass alone.
    Matrix3x2 passCache;
    int passStamp;

    /// <summary>Non-zero while the pipeline draws a frame: the pass the caches of rectangles belong to.</summary>
    [ThreadStatic] internal static int s_drawPass;
    static int s_passCounter;

    internal static void BeginDrawPass()
    {
        int pass = Interlocked.Increment(ref s_passCounter);
        s_drawPass = pass == 0 ? Interlocked.Increment(ref s_passCounter) : pass;
    }

    internal static void EndDrawPass() => s_drawPass = 0;

    /// <summary>Bumped whenever any tree changes shape (a parent, a name, an order, a destroy), so lookups by path know to look again.</summary>
    internal static int s_hierarchyVersion;

    public Transform() => underRect = this is RectTransform;

    /// <summary>Bumped whenever the tree below this transform changes shape, so a lookup from here knows to look again.</summary>
    internal int shapeVersion;

    internal static void HierarchyChanged() => Interlocked.Increment(ref s_hierarchyVersion);

    /// <summary>A change of the children under <paramref name="parent"/> (an attach, a removal, an order, a rename, a destroy): it and all above it change shape.</summary>
    internal static void HierarchyChanged(Transform? parent)
    {
        Interlocked.Increment(ref s_hierarchyVersion);
        for (var t = parent; t != null; t = t.parentT) t.shapeVersion++;
    }

    /// <summary>Drops the cached world matrix of this transform and of everything below it.</summary>
    internal void InvalidateWorld()
    {
        if (!worldValid) return;
        worldValid = false;
        for (int i = 0; i < children.Count; i++) children[i].InvalidateWorld();
    }

    void RefreshUnderRect()
    {
        underRect = this is RectTransform || (parentT != null && parentT.underRect);
        worldValid = false;
        for (int i = 0; i < children.Count; i++) children[i].RefreshUnderRect();
    }

    public Transform? parent
    {
        get => parentT;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;

    /// <summary>Makes room for <paramref name="count"/> children, so a holder of many copies does not grow its list in play.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);
    public Transform GetChild(int index) => children[index];
    public List<Transform>.Enumerator GetEnumerator() => children.GetEnumerator();

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentT != null) t = t.parentT;
            return t;
        }
    }

    public virtual Vector3 localPosition
    {
        get => localPos;
        set
        {
            localPos = value;
            InvalidateWorld();
        }
    }

    public Vector3 localScale
    {
        get => localScl;
        set
        {
            localScl = value;
            InvalidateWorld();
        }
    }

    /// <summary>Rotation about the screen axis in degrees.</summary>
    public float localRotation
    {
        get => localRotZ;
        set
        {
            localRotZ = value;
            InvalidateWorld();
        }
    }

    public Vector3 localEulerAngles
    {
        get => new(0, 0, localRotZ);
        set => localRotation = value.Z;
    }

    public float rotation
    {
        get => parentT == null ? localRotZ : parentT.rotation + localRotZ;
        set => localRotation = parentT == null ? value : value - parentT.rotation;
    }

    public Vector3 eulerAngles
    {
        get => new(0, 0, rotation);
        set => rotation = value.Z;
    }

    public Vector3 lossyScale
    {
        get
        {
            var s = localScl;
            for (var p = parentT; p != null; p = p.parentT) s *= p.localScl;
            return s;
        }
    }

    /// <summary>Translation part of the local matrix; rectangles derive theirs from anchors.</summary>
    protected virtual Vector2 LocalTranslation => new(localPos.X, localPos.Y);

    public Matrix3x2 localMatrix =>
        Matrix3x2.CreateScale(localScl.X, localScl.Y) *
        Matrix3x2.CreateRotation(localRotZ * (MathF.PI / 180f)) *
        Matrix3x2.CreateTranslation(LocalTranslation);

    public Matrix3x2 localToWorldMatrix
    {
        get
        {
            if (worldValid) return worldCache;
            int pass = s_drawPass;
            if (pass != 0 && passStamp == pass) return passCache;
            var m = parentT == null ? localMatrix : localMatrix * parentT.localToWorldMatrix;
            if (!underRect)
            {
                worldCache = m;
                worldValid = true;
            }
            else if (pass != 0)
            {
                passCache = m;
                passStamp = pass;
            }
            return m;
        }
    }

    public Matrix3x2 worldToLocalMatrix => Matrix3x2.Invert(localToWorldMatrix, out var inv) ? inv : Matrix3x2.Identity;

    public Vector3 position
    {
        get
        {
            var p = Vector2.Transform(Vector2.Zero, localToWorldMatrix);
            return new Vector3(p.X, p.Y, WorldZ);
        }
        set
        {
            var target = new Vector2(value.X, value.Y);
            if (parentT != null) target = Vector2.Transform(target, parentT.worldToLocalMatrix);
            SetLocalTranslation(target, value.Z - (parentT?.WorldZ ?? 0f));
        }
    }

    float WorldZ => localPos.Z + (parentT?.WorldZ ?? 0f);

    /// <summary>Moves the object so that its local translation is <paramref name="t"/>.</summary>
    protected virtual void SetLocalTranslation(Vector2 t, float z)
    {
        localPos = new Vector3(t.X, t.Y, z);
        InvalidateWorld();
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), localToWorldMatrix);
        return new Vector3(p.X, p.Y, local.Z + WorldZ);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var p = Vector2.Transform(new Vector2(world.X, world.Y), worldToLocalMatrix);
        return new Vector3(p.X, p.Y, world.Z - WorldZ);
    }

    public void Translate(Vector3 delta) => position += delta;

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentT) return;
        for (var p = newParent; p != null; p = p.parentT)
            if (p == this) throw new InvalidOperationException("an object cannot be its own ancestor");
        var world = World.Current;
        Vector3 keepPos = default;
        float keepRot = 0;
        Vector3 keepScale = default;
        if (worldPositionStays)
        {
            keepPos = position;
            keepRot = rotation;
            keepScale = lossyScale;
        }
        if (parentT != null)
        {
            parentT.children.Remove(this);
            HierarchyChanged(parentT);
        }
        else world.RemoveRoot(gameObject);
        if (newParent != null) AttachToParent(newParent, false);
        else
        {
            parentT = null;
            RefreshUnderRect();
            HierarchyChanged();
            world.AddRoot(gameObject, gameObject.scene ?? world.SceneForNewObjects);
        }
        if (worldPositionStays)
        {
            var ps = parentT?.lossyScale ?? Vector3.One;
            localScl = new Vector3(Div(keepScale.X, ps.X), Div(keepScale.Y, ps.Y), Div(keepScale.Z, ps.Z));
            rotation = keepRot;
            position = keepPos;
        }
        world.OnParentChanged(gameObject);
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    internal void AttachToParent(Transform p, bool notify)
    {
        parentT = p;
        p.children.Add(this);
        RefreshUnderRect();
        HierarchyChanged(p);
        gameObject.scene = p.gameObject.scene;
        if (notify) World.Current.OnParentChanged(gameObject);
    }

    internal void DetachSilently()
    {
        parentT?.children.Remove(this);
        HierarchyChanged(parentT);
        parentT = null;
        RefreshUnderRect();
    }

    /// <summary>Finds a descendant by a path of child names ("A/B/C"); inactive children too.</summary>
    public Transform? Find(string path)
    {
        var found = FindQuiet(path);
        if (found == null) World.Current.RecordFailedLookup($"{GetPath()}/{path}");
        return found;
    }

    internal Transform? FindQuiet(string path)
    {
        Transform? t = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var part = path.AsSpan()[range];
            if (part.IsEmpty) continue;
            Transform? next = null;
            foreach (var c in t.children)
                if (!c.destroyed && part.SequenceEqual(c.gameObject.name)) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public int GetSiblingIndex() => parentT?.children.IndexOf(this) ?? gameObject.scene?.roots.IndexOf(gameObject) ?? 0;

    public void SetSiblingIndex(int index)
    {
        var list = parentT?.children;
        if (list == null) return;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        HierarchyChanged(parentT);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentT)
            if (t == other) return true;
        return false;
    }

    /// <summary>"/Root/Child/Leaf".</summary>
    public string GetPath()
    {
        var parts = new List<string>();
        for (var t = this; t != null; t = t.parentT) parts.Add(t.gameObject.name);
        parts.Reverse();
        return "/" + string.Join('/', parts);
    }

    internal void CopyLocalFrom(Transform src)
    {
        localPos = src.localPos;
        localScl = src.localScl;
        localRotZ = src.localRotZ;
        InvalidateWorld();
    }
}
