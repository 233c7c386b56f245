namespace Tallowmir.Platform;

/// <summary>A node of a scene: a name, a tag, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    string objName;
    internal readonly List<Component> components = new();
    internal bool activeSelfFlag = true;
    internal bool activeInHierarchyFlag;
    internal Scene? scene;
    /// <summary>The pool a copy came from, on the copy's own object only.</summary>
    internal PrefabPool? pooledBy;
    /// <summary>Bumped each time the copy is taken from its pool, so an old give-back cannot catch a later use.</summary>
    internal int poolUse;

    public override string name
    {
        get => objName;
        set
        {
            objName = value ?? "";
            Transform.HierarchyChanged(transform.parent);
        }
    }
    public string tag { get; set; } = "Untagged";
    public Transform transform { get; }
    public RectTransform? rectTransform => transform as RectTransform;
    public bool activeSelf => activeSelfFlag;
    public bool activeInHierarchy => activeInHierarchyFlag && !destroyed;
    public Scene? Scene => scene;
    public int layer { get; set; }

    public GameObject(string name = "GameObject") : this(name, null, false) { }

    public GameObject(string name, Transform? parent) : this(name, parent, false) { }

    internal GameObject(string name, Transform? parent, bool ui, bool register = true)
    {
        objName = name;
        transform = ui ? new RectTransform() : new Transform();
        transform.Attach(this);
        components.Add(transform);
        if (!register) return;
        var world = World.Current;
        if (parent != null)
        {
            transform.AttachToParent(parent, false);
            activeInHierarchyFlag = parent.gameObject.activeInHierarchy;
        }
        else
        {
            world.AddRoot(this, world.SceneForNewObjects);
            activeInHierarchyFlag = true;
        }
    }

    /// <summary>An object laid out by a rectangle, for the user interface.</summary>
    public static GameObject CreateUI(string name, Transform? parent = null) => new(name, parent, true);

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponentInstance(c);
        return c;
    }

    internal void AddComponentInstance(Component c)
    {
        if (c is Transform) throw new InvalidOperationException("an object has exactly one transform");
        c.Attach(this);
        components.Add(c);
        Transform.HierarchyChanged();
        if (c is Behaviour b) World.Current.OnBehaviourAdded(b);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>As <see cref="GetComponentsInChildren{T}(bool)"/>, into a list the caller keeps; the list is emptied first.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in transform.children)
            child.gameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || destroyed) return;
        activeSelfFlag = value;
        var parentActive = transform.parent == null ? scene != null : transform.parent.gameObject.activeInHierarchyFlag;
        World.Current.PropagateActive(this, value && parentActive);
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>
    /// "/Root/Child" is a path from a scene root; "A/B" is a path below any object named A;
    /// a plain name is any object with that name. Only active objects are found.
    /// </summary>
    public static GameObject? Find(string path) => World.Current.Find(path);

    public static GameObject? FindWithTag(string tag) => World.Current.FindWithTag(tag);

    public static GameObject[] FindGameObjectsWithTag(string tag) => World.Current.FindGameObjectsWithTag(tag);
}
