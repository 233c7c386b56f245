namespace Tallowmir.Platform;

/// <summary>
/// A template: the code that builds a tree of objects, run afresh for every copy. The tree is
/// built whole before anything in it wakes, then woken parents first, as a scene is; so a builder
/// can hand its components their parts and settings before their first call.
/// </summary>
public abstract class Prefab
{
    protected Prefab(string name) => this.name = name;

    /// <summary>The name of the tree's root.</summary>
    public string name { get; }

    /// <summary>A fresh tree under <paramref name="parent"/> (a scene root when null); its root.</summary>
    public abstract GameObject MakeObject(Transform? parent = null);

    private protected abstract GameObject BuildRoot(Transform? parent);

    private protected TPart Make<TPart>(Transform? parent, Func<Transform?, TPart> build) where TPart : Component
    {
        var world = World.Current;
        TPart part;
        world.SuspendLifecycle();
        try
        {
            part = build(parent);
            if (part.transform.parent != parent)
                throw new InvalidOperationException($"the template {name} built its root under another parent");
            Built(part.gameObject);
        }
        finally { world.ResumeLifecycle(); }
        if (!world.LifecycleSuspended) world.ActivateTree(part.gameObject);
        return part;
    }

    /// <summary>Builds the tree without waking it; for a pool's pattern.</summary>
    internal GameObject BuildAsleep(Transform parent)
    {
        var world = World.Current;
        world.SuspendLifecycle();
        try
        {
            var root = BuildRoot(parent);
            Built(root);
            return root;
        }
        finally { world.ResumeLifecycle(); }
    }

    internal static void Built(GameObject go)
    {
        var components = go.components;
        for (int i = 0; i < components.Count; i++) components[i].OnBuilt();
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) Built(children[i].gameObject);
    }

    public override string ToString() => $"{name} (template)";
}

/// <summary>A template whose builder hands back the typed part on the tree's root.</summary>
public sealed class Prefab<T> : Prefab where T : Component
{
    readonly Func<Transform?, T> build;

    /// <param name="name">The name the builder gives the root.</param>
    /// <param name="build">Builds the tree under its argument and returns the part on its root.</param>
    public Prefab(string name, Func<Transform?, T> build) : base(name) => this.build = build;

    /// <summary>A fresh tree under <paramref name="parent"/> (a scene root when null), woken if it is on.</summary>
    public T Make(Transform? parent = null) => Make(parent, build);

    public override GameObject MakeObject(Transform? parent = null) => Make(parent, build).gameObject;

    /// <summary>A fresh tree at <paramref name="position"/> in the world.</summary>
    public T Make(System.Numerics.Vector3 position, Transform? parent = null)
    {
        var made = Make(parent);
        made.transform.position = position;
        return made;
    }

    private protected override GameObject BuildRoot(Transform? parent) => build(parent).gameObject;
}
