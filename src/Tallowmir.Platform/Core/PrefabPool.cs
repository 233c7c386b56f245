namespace Tallowmir.Platform;

/// <summary>
/// Copies of one template, handed out and given back instead of made and destroyed. A copy
/// taken from the pool is in the state a fresh copy would have: its template's names, places,
/// switches and settings, private state as new, and its behaviours woken, switched on and started
/// again in the order a fresh copy's would be. A copy given back waits, switched off and looking
/// destroyed to old references, on a shelf that nothing draws or runs, and is put back against a
/// pattern: one tree the template built that never runs. A copy whose tree was changed beyond what
/// can be put back is destroyed instead.
/// </summary>
public sealed class PrefabPool
{
    readonly Prefab template;
    readonly GameObject shelf;
    readonly Stack<GameObject> parked = new();
    readonly CopyMap map = new();
    readonly GameObject pattern;

    /// <param name="template">What the copies are made by.</param>
    /// <param name="shelfParent">Where the switched-off shelf of waiting copies lives; the scene's root when null.</param>
    public PrefabPool(Prefab template, Transform? shelfParent = null)
    {
        this.template = template;
        shelf = new GameObject(template.name + " (pool)", shelfParent);
        shelf.SetActive(false);
        // Built with the pool, while its screen is built, rather than at the first give-back in play;
        // it sits on the switched-off shelf, never woken and never found.
        pattern = template.BuildAsleep(shelf.transform);
        SetDestroyed(pattern, true);
    }

    public Prefab Template => template;

    /// <summary>Copies waiting on the shelf.</summary>
    public int Parked => parked.Count;

    /// <summary>Copies made so far (taken new, not from the shelf).</summary>
    public int Made { get; private set; }

    /// <summary>Copies handed out so far, new or from the shelf.</summary>
    public int Taken { get; private set; }

    /// <summary>A copy of the template, a child of <paramref name="parent"/>, as <see cref="Prefab.MakeObject"/> makes one.</summary>
    public GameObject Take(Transform? parent = null)
    {
        while (parked.Count > 0)
        {
            var go = parked.Pop();
            if (go.pooledBy != this || go.transform.parent != shelf.transform || !shelf.IsAlive()) continue;
            SetDestroyed(go, false);
            go.poolUse++;
            Taken++;
            // As a fresh copy comes out: the whole tree switched on first, then woken parents first.
            var world = World.Current;
            // Off a shelf that may be kept across loads: a copy without a parent is a root of the scene that takes it.
            if (parent == null) go.scene = null;
            world.SuspendLifecycle();
            try { go.transform.SetParent(parent, false); }
            finally { world.ResumeLifecycle(); }
            if (!world.LifecycleSuspended) world.ActivateTree(go);
            return go;
        }
        var copy = template.MakeObject(parent);
        copy.pooledBy = this;
        copy.poolUse++;
        Made++;
        Taken++;
        return copy;
    }

    /// <summary>
    /// Makes copies ahead, switched off on the shelf, until <paramref name="count"/> wait there: a
    /// screen pays for them while it is built instead of in play.
    /// </summary>
    public void Prewarm(int count)
    {
        while (parked.Count < count && shelf.IsAlive())
        {
            var copy = template.MakeObject(shelf.transform);
            copy.pooledBy = this;
            Made++;
            SetDestroyed(copy, true);
            parked.Push(copy);
        }
    }

    /// <summary>
    /// Gives a copy back at the end of this frame, or after <paramref name="delay"/> seconds, when a
    /// destroy would have removed it. Anything else is destroyed as usual.
    /// </summary>
    public static void GiveBack(GameObject? go, float delay = 0f)
    {
        if (!go.IsAlive()) return;
        if (go.pooledBy is { } pool) World.Current.GiveBack(go, pool, delay);
        else EngineObject.Destroy(go, delay);
    }

    /// <summary>How many times the copy has been taken; a give-back asked for in an older use is ignored.</summary>
    public static int UseOf(GameObject go) => go.poolUse;

    /// <summary>Gives the copy back only if it is still in the use <paramref name="use"/>.</summary>
    public static void GiveBack(GameObject? go, int use, float delay = 0f)
    {
        if (go.IsAlive() && go.poolUse == use) GiveBack(go, delay);
    }

    /// <summary>Puts a copy on the shelf now: copies of other pools inside it go to theirs first.</summary>
    internal void Park(GameObject go)
    {
        if (!go.IsAlive()) return;
        var world = World.Current;
        if (!shelf.IsAlive())
        {
            world.DestroyImmediate(go);
            return;
        }
        ParkInner(go.transform);
        go.transform.SetParent(shelf.transform, false);
        if (!TryReset(go))
        {
            world.DestroyImmediate(go);
            return;
        }
        SetDestroyed(go, true);
        parked.Push(go);
    }

    /// <summary>
    /// Before a scene is unloaded: its copies whose shelves are kept across loads go back there
    /// instead of being destroyed with it, so the next scene finds them waiting.
    /// </summary>
    internal static void ParkKeptCopies(Transform t, Scene persistent)
    {
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i);
            if (child.destroyed) continue;
            var go = child.gameObject;
            if (go.pooledBy is { } pool) pool.ParkIfKept(go, persistent);
            else ParkKeptCopies(child, persistent);
        }
    }

    internal void ParkIfKept(GameObject go, Scene persistent)
    {
        if (shelf.IsAlive() && shelf.transform.root.gameObject.scene == persistent) Park(go);
        else ParkKeptCopies(go.transform, persistent);
    }

    static void ParkInner(Transform t)
    {
        for (int i = t.childCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i);
            if (child.destroyed) continue;
            if (child.gameObject.pooledBy is { } other) other.Park(child.gameObject);
            else ParkInner(child);
        }
    }

    // ---- putting a used copy back as new ---------------------------------------------------

    /// <summary>
    /// Makes a switched-off copy like a fresh one: the pattern's names, switches and places, each
    /// component put back against the pattern's, and the lifecycle to run again. False when the
    /// trees differ or a component cannot be put back.
    /// </summary>
    bool TryReset(GameObject copy)
    {
        if (!SameShape(copy, pattern)) return false;
        map.Clear();
        try
        {
            Pair(pattern, copy);
            if (!ResetComponents(pattern, copy)) return false;
            ResetNode(pattern, copy);
            Prefab.Built(copy);
            return true;
        }
        finally { map.Clear(); }
    }

    static bool SameShape(GameObject a, GameObject t)
    {
        if (a.destroyed || a.components.Count != t.components.Count) return false;
        for (int k = 0; k < t.components.Count; k++)
            if (a.components[k].destroyed || a.components[k].GetType() != t.components[k].GetType()) return false;
        var ac = a.transform.children;
        var tc = t.transform.children;
        if (ac.Count != tc.Count) return false;
        for (int k = 0; k < tc.Count; k++)
            if (!SameShape(ac[k].gameObject, tc[k].gameObject)) return false;
        return true;
    }

    void Pair(GameObject t, GameObject a)
    {
        map.Add(t, a);
        for (int k = 0; k < t.components.Count; k++) map.Add(t.components[k], a.components[k]);
        var tc = t.transform.children;
        for (int k = 0; k < tc.Count; k++) Pair(tc[k].gameObject, a.transform.children[k].gameObject);
    }

    bool ResetComponents(GameObject t, GameObject a)
    {
        for (int k = 0; k < t.components.Count; k++)
        {
            var c = t.components[k];
            if (c is Transform) continue;
            if (!a.components[k].ResetTo(c, map)) return false;
        }
        var tc = t.transform.children;
        for (int k = 0; k < tc.Count; k++)
            if (!ResetComponents(tc[k].gameObject, a.transform.children[k].gameObject)) return false;
        return true;
    }

    static void ResetNode(GameObject t, GameObject a)
    {
        if (a.name != t.name) a.name = t.name;
        a.tag = t.tag;
        a.layer = t.layer;
        a.activeSelfFlag = t.activeSelfFlag;
        a.transform.CopyLocalFrom(t.transform);
        if (t.transform is RectTransform tr && a.transform is RectTransform ar) ar.CopyRectFrom(tr);
        for (int k = 0; k < t.components.Count; k++)
        {
            if (a.components[k] is Behaviour b)
            {
                b.SetEnabledSilently(((Behaviour)t.components[k]).enabled);
                b.awoken = false;
                b.started = false;
                b.onEnableCalled = false;
                b.life++;
            }
        }
        var tc = t.transform.children;
        for (int k = 0; k < tc.Count; k++) ResetNode(tc[k].gameObject, a.transform.children[k].gameObject);
    }

    /// <summary>Marks a parked copy destroyed, so old references see it gone and nothing finds it; or brings it back.</summary>
    static void SetDestroyed(GameObject go, bool value)
    {
        go.destroyed = value;
        foreach (var c in go.components) c.destroyed = value;
        foreach (var child in go.transform.children) SetDestroyed(child.gameObject, value);
        Transform.HierarchyChanged(go.transform.parent);
    }
}
