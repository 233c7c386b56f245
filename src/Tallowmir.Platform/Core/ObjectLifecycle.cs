using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Tallowmir.Platform;

/// <summary>
/// The life of objects and behaviours: created, enabled, started, disabled, and the queue that
/// carries out destroys (and pool give-backs) at the end of the frame. It keeps the lists the
/// frame loop runs; the world owns it and asks it, never the other way round.
/// </summary>
internal sealed class ObjectLifecycle
{
    // Each entry carries the life of its behaviour: a pooled copy taken again starts a new life
    // and joins at the end, as a fresh copy would, and its old entries are skipped and dropped.
    internal readonly record struct HookEntry(Behaviour b, int life)
    {
        public bool Stale => b.destroyed || b.life != life;
    }

    internal readonly List<HookEntry> updateList = new();
    internal readonly List<HookEntry> lateUpdateList = new();
    internal readonly List<HookEntry> fixedUpdateList = new();
    // Behaviours enabled and not started yet, in the order of their first enable. One switched off
    // before its start leaves it and comes back at the same place when switched on, so what never
    // starts (a pooled copy on its shelf, a hidden panel) is not walked every frame.
    internal readonly record struct StartEntry(Behaviour b, int life, long seq);
    internal readonly List<StartEntry> pendingStart = new();
    long nextStartSeq;
    // The entry the starts have reached, or -1 outside them.
    int startsAt = -1;
    // Switched-off entries leave a hole that the frame's end closes, so a removal costs nothing and the order holds.
    internal readonly List<IRuntimeUpdate?> runtimeUpdates = new();
    // A pooled copy given back waits here like a destroy and then goes to its shelf, unless it was given back or taken again meanwhile.
    // Room for a booster's sweep of give-backs from the start, so a new peak does not grow it in play.
    readonly List<(EngineObject obj, double due, PrefabPool? pool, int use)> destroyQueue = new(64);
    readonly CoroutineScheduler coroutines;
    readonly Action<Exception, EngineObject?> reportException;
    int lifecycleSuspended;

    internal ObjectLifecycle(CoroutineScheduler coroutines, Action<Exception, EngineObject?> reportException)
    {
        this.coroutines = coroutines;
        this.reportException = reportException;
    }

    /// <summary>A destroy took something out since the lists were last compacted.</summary>
    internal bool ListsDirty { get; private set; }
    /// <summary>An animator or particle system was switched off and left a hole.</summary>
    internal bool RuntimeHoles { get; private set; }

    static readonly Dictionary<Type, HookMask> s_hookCache = new();

    // Which hooks a class overrides is read from its methods, which the trimmer keeps for every
    // behaviour class (see the annotation on Behaviour).
    const DynamicallyAccessedMemberTypes HookMethods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    static HookMask HooksOf([DynamicallyAccessedMembers(HookMethods)] Type t)
    {
        lock (s_hookCache)
        {
            if (s_hookCache.TryGetValue(t, out var m)) return m;
            m = HookMask.None;
            if (Overrides(t, "Update")) m |= HookMask.Update;
            if (Overrides(t, "LateUpdate")) m |= HookMask.LateUpdate;
            if (Overrides(t, "FixedUpdate")) m |= HookMask.FixedUpdate;
            s_hookCache[t] = m;
            return m;
        }
    }

    static bool Overrides([DynamicallyAccessedMembers(HookMethods)] Type t, string method)
    {
        var mi = t.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return mi != null && mi.DeclaringType != typeof(Behaviour);
    }

    internal bool LifecycleSuspended => lifecycleSuspended > 0;

    internal void SuspendLifecycle() => lifecycleSuspended++;
    internal void ResumeLifecycle() => lifecycleSuspended--;

    internal void OnBehaviourAdded(Behaviour b)
    {
        b.hooks = HooksOf(b.GetType());
        if (LifecycleSuspended) return;
        if (b.gameObject.activeInHierarchy) Awaken(b);
    }

    void Awaken(Behaviour b)
    {
        if (b.awoken || b.destroyed) return;
        b.awoken = true;
        if ((b.hooks & HookMask.Update) != 0) updateList.Add(new HookEntry(b, b.life));
        if ((b.hooks & HookMask.LateUpdate) != 0) lateUpdateList.Add(new HookEntry(b, b.life));
        if ((b.hooks & HookMask.FixedUpdate) != 0) fixedUpdateList.Add(new HookEntry(b, b.life));
        try { b.Awake(); }
        catch (Exception e) { reportException(e, b); }
        if (b.enabled && !b.destroyed && b.gameObject.activeInHierarchy) CallEnable(b);
    }

    void CallEnable(Behaviour b)
    {
        if (b.onEnableCalled || b.destroyed) return;
        b.onEnableCalled = true;
        if (!b.started) ListForStart(b);
        try { b.OnEnable(); }
        catch (Exception e) { reportException(e, b); }
    }

    void ListForStart(Behaviour b)
    {
        long seq = nextStartSeq++;
        if (b.startLife != b.life)
        {
            b.startLife = b.life;
            b.startSeq = seq;
            b.startListed = true;
        }
        else
        {
            Relist(b);
            // Outside the starts the first place stands for this enable; during them that place may
            // be behind, and this enable starts it later in the same walk.
            if (startsAt < 0) return;
        }
        pendingStart.Add(new StartEntry(b, b.life, seq));
    }

    /// <summary>A behaviour that left the start list switched off goes back at its place when it is on again.</summary>
    void Relist(Behaviour b)
    {
        if (b.startListed || b.started || b.destroyed || b.startLife != b.life || !b.isActiveAndEnabled) return;
        int lo = 0, hi = pendingStart.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >> 1;
            if (pendingStart[mid].seq < b.startSeq) lo = mid + 1;
            else hi = mid;
        }
        pendingStart.Insert(lo, new StartEntry(b, b.life, b.startSeq));
        b.startListed = true;
        if (startsAt >= 0 && lo <= startsAt) startsAt++;
    }

    /// <summary>
    /// <c>Start</c> for every behaviour waiting that is on, in the order of first enables (one enabled
    /// by a start this frame starts in the same walk); then the list keeps only those still waiting
    /// and on.
    /// </summary>
    internal void RunStarts()
    {
        for (startsAt = 0; startsAt < pendingStart.Count; startsAt++)
        {
            var (b, life, _) = pendingStart[startsAt];
            if (b.started || b.destroyed || b.life != life) continue;
            if (!b.isActiveAndEnabled) continue;
            b.started = true;
            try { b.Start(); }
            catch (Exception e) { reportException(e, b); }
        }
        startsAt = -1;
        int kept = 0;
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var e = pendingStart[i];
            var b = e.b;
            if (b.life == e.life && !b.started && !b.destroyed && b.isActiveAndEnabled)
            {
                pendingStart[kept++] = e;
                continue;
            }
            if (b.life == e.life && e.seq == b.startSeq) b.startListed = false;
        }
        pendingStart.RemoveRange(kept, pendingStart.Count - kept);
    }

    void CallDisable(Behaviour b)
    {
        if (!b.onEnableCalled) return;
        b.onEnableCalled = false;
        try { b.OnDisable(); }
        catch (Exception e) { reportException(e, b); }
    }

    internal void EnableBehaviour(Behaviour b)
    {
        if (LifecycleSuspended || !b.gameObject.activeInHierarchy)
        {
            Relist(b);
            return;
        }
        if (!b.awoken) Awaken(b);
        else CallEnable(b);
        Relist(b);
    }

    internal void DisableBehaviour(Behaviour b)
    {
        if (LifecycleSuspended) return;
        CallDisable(b);
    }

    internal void PropagateActive(GameObject go, bool active)
    {
        if (go.activeInHierarchyFlag == active || go.destroyed) return;
        go.activeInHierarchyFlag = active;
        if (LifecycleSuspended)
        {
            // Switched on while the lifecycle waits: a behaviour that waits to start is walked again.
            if (active)
                for (int i = 0; i < go.components.Count; i++)
                    if (go.components[i] is Behaviour b) Relist(b);
        }
        else
        {
            if (active)
            {
                for (int i = 0; i < go.components.Count; i++)
                {
                    if (go.components[i] is not Behaviour b || b.destroyed) continue;
                    if (!go.activeInHierarchyFlag) break;
                    if (!b.awoken) Awaken(b);
                    else if (b.enabled) CallEnable(b);
                    Relist(b);
                }
            }
            else
            {
                coroutines.StopAllOn(go);
                for (int i = 0; i < go.components.Count; i++)
                    if (go.components[i] is Behaviour b) CallDisable(b);
            }
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            PropagateActive(child, active && child.activeSelfFlag);
        }
    }

    /// <summary>Wakes every active object of a freshly built tree, parents first.</summary>
    internal void ActivateTree(GameObject go)
    {
        if (go.destroyed || !go.activeInHierarchyFlag) return;
        for (int i = 0; i < go.components.Count; i++)
        {
            if (go.components[i] is not Behaviour b || b.destroyed) continue;
            if (!go.activeInHierarchyFlag) return;
            if (!b.awoken) Awaken(b);
            else if (b.enabled) CallEnable(b);
            Relist(b);
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) ActivateTree(children[i].gameObject);
    }

    internal void OnParentChanged(GameObject go)
    {
        var parent = go.transform.parent;
        SetSceneRecursive(go, parent?.gameObject.scene ?? go.scene);
        var active = go.activeSelfFlag && (parent == null || parent.gameObject.activeInHierarchyFlag);
        PropagateActive(go, active);
    }

    static void SetSceneRecursive(GameObject go, Scene? scene)
    {
        go.scene = scene;
        foreach (var c in go.transform.children) SetSceneRecursive(c.gameObject, scene);
    }

    internal void AddRoot(GameObject go, Scene scene)
    {
        SetSceneRecursive(go, scene);
        scene.roots.Add(go);
    }

    internal void RemoveRoot(GameObject go)
    {
        go.scene?.roots.Remove(go);
    }

    // ---- destruction -----------------------------------------------------------------------

    internal void Destroy(EngineObject? obj, double now, float delay)
    {
        if (!obj.IsAlive()) return;
        if (obj is Transform) throw new InvalidOperationException("destroy the object, not its transform");
        destroyQueue.Add((obj, now + Math.Max(0f, delay), null, 0));
    }

    internal void GiveBack(GameObject go, PrefabPool pool, double now, float delay)
    {
        if (!go.IsAlive()) return;
        destroyQueue.Add((go, now + Math.Max(0f, delay), pool, go.poolUse));
    }

    internal void DestroyImmediate(EngineObject? obj)
    {
        if (!obj.IsAlive()) return;
        if (obj is GameObject go) DestroyObject(go);
        else if (obj is Component c) DestroyComponent(c);
    }

    internal void ProcessDestroyQueue(double clock)
    {
        if (destroyQueue.Count == 0) return;
        // Anything destroyed here may queue more; those wait for the next frame.
        int n = destroyQueue.Count;
        var now = clock + 1e-6;
        for (int i = 0; i < n; i++)
        {
            var (obj, due, pool, use) = destroyQueue[i];
            if (due > now) continue;
            if (pool == null) DestroyImmediate(obj);
            else if (obj is GameObject go && go.IsAlive() && go.poolUse == use) pool.Park(go);
        }
        // Keep what is still waiting, in order, without a capturing filter on every destroy.
        int kept = 0;
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var e = destroyQueue[i];
            if (e.obj.destroyed || (i < n && e.due <= now)) continue;
            destroyQueue[kept++] = e;
        }
        destroyQueue.RemoveRange(kept, destroyQueue.Count - kept);
    }

    void DestroyObject(GameObject go)
    {
        if (go.destroyed) return;
        if (go.activeInHierarchyFlag) DisableTree(go);
        DestroyTree(go);
        if (go.transform.parent != null) go.transform.DetachSilently();
        else RemoveRoot(go);
        ListsDirty = true;
    }

    void DisableTree(GameObject go)
    {
        coroutines.StopAllOn(go);
        for (int i = 0; i < go.components.Count; i++)
            if (go.components[i] is Behaviour b) CallDisable(b);
        foreach (var c in go.transform.children) DisableTree(c.gameObject);
    }

    void DestroyTree(GameObject go)
    {
        go.destroyed = true;
        Transform.HierarchyChanged(go.transform.parent);
        go.activeInHierarchyFlag = false;
        for (int i = 0; i < go.components.Count; i++)
        {
            var c = go.components[i];
            if (c is Behaviour b && b.awoken && !b.destroyed)
            {
                try { b.OnDestroy(); }
                catch (Exception e) { reportException(e, b); }
            }
            c.destroyed = true;
        }
        foreach (var c in go.transform.children) DestroyTree(c.gameObject);
    }

    void DestroyComponent(Component c)
    {
        if (c is Transform) return;
        if (c is Behaviour b)
        {
            coroutines.StopAll(b);
            CallDisable(b);
            if (b.awoken)
            {
                try { b.OnDestroy(); }
                catch (Exception e) { reportException(e, b); }
            }
        }
        c.destroyed = true;
        c.Owner?.components.Remove(c);
        Transform.HierarchyChanged();
        ListsDirty = true;
    }

    /// <summary>Drops the hook entries of destroyed behaviours and closes the runtime holes.</summary>
    internal void CompactLists()
    {
        ListsDirty = false;
        updateList.RemoveAll(static e => e.Stale);
        lateUpdateList.RemoveAll(static e => e.Stale);
        fixedUpdateList.RemoveAll(static e => e.Stale);
        CompactRuntimeUpdates();
    }

    internal void AddRuntimeUpdate<T>(T b) where T : Behaviour, IRuntimeUpdate
    {
        if (b.runtimeSlot >= 0) return;
        b.runtimeSlot = runtimeUpdates.Count;
        runtimeUpdates.Add(b);
    }

    internal void RemoveRuntimeUpdate<T>(T b) where T : Behaviour, IRuntimeUpdate
    {
        var slot = b.runtimeSlot;
        if (slot < 0 || slot >= runtimeUpdates.Count || !ReferenceEquals(runtimeUpdates[slot], b)) return;
        runtimeUpdates[slot] = null;
        b.runtimeSlot = -1;
        RuntimeHoles = true;
    }

    internal void CompactRuntimeUpdates()
    {
        RuntimeHoles = false;
        int kept = 0;
        for (int i = 0; i < runtimeUpdates.Count; i++)
        {
            var r = runtimeUpdates[i];
            if (r is not Behaviour b) continue;
            if (b.destroyed)
            {
                b.runtimeSlot = -1;
                continue;
            }
            b.runtimeSlot = kept;
            runtimeUpdates[kept++] = r;
        }
        runtimeUpdates.RemoveRange(kept, runtimeUpdates.Count - kept);
    }

    /// <summary>Animators and particle systems being advanced; for tests.</summary>
    internal int RuntimeUpdateCount
    {
        get
        {
            int n = 0;
            foreach (var r in runtimeUpdates) if (r != null) n++;
            return n;
        }
    }

    /// <summary>Moves the tree that holds an object into a scene, as a root.</summary>
    internal void MoveRootTo(EngineObject obj, Scene scene)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go == null || go.destroyed) return;
        var root = go.transform.root.gameObject;
        if (root.scene == scene) return;
        RemoveRoot(root);
        AddRoot(root, scene);
    }
}
