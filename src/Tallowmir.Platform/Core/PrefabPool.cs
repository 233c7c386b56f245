namespace Tallowmir.Platform;

/// <summary>
/// Copies of one template, handed out and given back instead of made and destroyed. A copy
/// taken from the pool is in the state a fresh copy of the template would have: the template's
/// fields, names, places and switches, private state as new, and its behaviours woken, switched
/// on and started again in the order a fresh copy's would be. A copy given back waits, switched
/// off and looking destroyed to old references, on a shelf that nothing draws or runs.
/// A copy whose tree was changed beyond what can be put back is destroyed instead.
/// </summary>
public sealed class PrefabPool
{
    readonly GameObject template;
    readonly GameObject shelf;
    readonly Stack<GameObject> parked = new();

    /// <param name="template">What the copies are copies of.</param>
    /// <param name="shelfParent">Where the switched-off shelf of waiting copies lives; the scene's root when null.</param>
    public PrefabPool(GameObject template, Transform? shelfParent = null)
    {
        this.template = template;
        shelf = new GameObject(template.name + " (pool)", shelfParent);
        shelf.SetActive(false);
    }

    public GameObject Template => template;

    /// <summary>Copies waiting on the shelf.</summary>
    public int Parked => parked.Count;

    /// <summary>Copies made so far (taken new, not from the shelf).</summary>
    public int Made { get; private set; }

    /// <summary>Copies handed out so far, new or from the shelf.</summary>
    public int Taken { get; private set; }

    /// <summary>A copy of the template, a child of <paramref name="parent"/>, as <see cref="EngineObject.Instantiate{T}(T, Transform?)"/> makes one.</summary>
    public GameObject Take(Transform? parent = null)
    {
        while (parked.Count > 0)
        {
            var go = parked.Pop();
            if (go.pooledBy != this || go.transform.parent != shelf.transform || !shelf.IsAlive()) continue;
            Cloner.Revive(go);
            go.poolUse++;
            Taken++;
            // As a fresh copy comes out: the whole tree switched on first, then woken parents first.
            var world = World.Current;
            world.SuspendLifecycle();
            try { go.transform.SetParent(parent, false); }
            finally { world.ResumeLifecycle(); }
            if (!world.LifecycleSuspended) world.ActivateTree(go);
            return go;
        }
        var copy = EngineObject.Instantiate(template, parent);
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
        while (parked.Count < count && shelf.IsAlive() && template.IsAlive())
        {
            var copy = EngineObject.Instantiate(template, shelf.transform);
            copy.pooledBy = this;
            Made++;
            Cloner.MarkParked(copy);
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
        if (!shelf.IsAlive() || template.destroyed)
        {
            world.DestroyImmediate(go);
            return;
        }
        ParkInner(go.transform);
        go.transform.SetParent(shelf.transform, false);
        if (!Cloner.TryReset(go, template))
        {
            world.DestroyImmediate(go);
            return;
        }
        Cloner.MarkParked(go);
        parked.Push(go);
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
}
