using System.Numerics;
using System.Reflection;

namespace Tallowmir.Platform;

/// <summary>
/// The runtime: every loaded object, the frame loop and the services behind the static facades
/// (Time, Rng, Input, SceneManager …). One world is current at a time.
/// </summary>
public sealed partial class World : IFrameLoop
{
    static World? s_current;
    /// <summary>The world the static facades speak to.</summary>
    public static World Current => s_current ?? throw new InvalidOperationException("no world is running");
    public static bool HasCurrent => s_current != null;

    public readonly GameClock Clock = new();
    public readonly RandomSource Random;
    /// <summary>Randomness for looks only (particles), so that drawing never shifts the game's numbers.</summary>
    public readonly RandomSource VisualRandom;
    public readonly InputState Input = new();
    public readonly IRenderBackend? Renderer;
    /// <summary>What texts are laid out with: the given measurer, else the renderer, else null (an estimate).</summary>
    public readonly ITextMeasurer? TextMeasurer;
    public readonly AudioMixer Audio;
    public readonly IPlatformServices Services;
    public ILocalClock LocalClock { get; set; }
    public readonly SceneRegistry Scenes;
    internal readonly CoroutineScheduler Coroutines;
    internal readonly PhysicsWorld Physics;
    internal readonly EventSystem Events;
    internal readonly RenderPipeline Pipeline;
    readonly Func<double>? realTime;
    readonly int headlessWidth, headlessHeight;

    internal double ClockTimePrecise;
    internal bool InEndOfFrame;
    int lifecycleSuspended;

    // Each entry carries the life of its behaviour: a pooled copy taken again starts a new life
    // and joins at the end, as a fresh copy would, and its old entries are skipped and dropped.
    readonly record struct HookEntry(Behaviour b, int life)
    {
        public bool Stale => b.destroyed || b.life != life;
    }

    readonly List<HookEntry> updateList = new();
    readonly List<HookEntry> lateUpdateList = new();
    readonly List<HookEntry> fixedUpdateList = new();
    readonly List<HookEntry> pendingStart = new();
    // Switched-off entries leave a hole that the frame's end closes, so a removal costs nothing and the order holds.
    readonly List<IRuntimeUpdate?> runtimeUpdates = new();
    bool runtimeHoles;
    internal readonly List<Canvas> canvases = new();
    internal readonly List<Camera> cameras = new();
    // A pooled copy given back waits here like a destroy and then goes to its shelf, unless it was given back or taken again meanwhile.
    readonly List<(EngineObject obj, double due, PrefabPool? pool, int use)> destroyQueue = new();
    bool listsDirty;

    public Scene ActiveScene { get; internal set; }
    public Scene PersistentScene { get; } = new("DontDestroyOnLoad", -1);
    internal Scene SceneForNewObjects { get; set; }

    public int ExceptionCount { get; private set; }
    public readonly List<string> FailedLookups = new();
    public bool QuitRequested { get; internal set; }
    /// <summary>Called with every exception that escapes game code (after it is counted).</summary>
    public event Action<Exception, string>? ExceptionReported;

    public World(WorldOptions options)
    {
        Renderer = options.Renderer;
        TextMeasurer = options.TextMeasurer ?? options.Renderer;
        Audio = new AudioMixer(options.Audio);
        Services = options.Services ?? new InMemoryServices();
        LocalClock = options.LocalClock ?? new ManualLocalClock(new DateTime(2024, 3, 5, 7, 8, 9));
        realTime = options.RealTime;
        headlessWidth = options.ScreenWidth;
        headlessHeight = options.ScreenHeight;
        Random = new RandomSource(options.Seed);
        VisualRandom = new RandomSource(options.Seed ^ 0x5EED);
        Coroutines = new CoroutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Events = new EventSystem(this);
        Pipeline = new RenderPipeline(this);
        Scenes = new SceneRegistry(this);
        ActiveScene = new Scene("Empty", -1);
        SceneForNewObjects = ActiveScene;
        s_current = this;
    }

    /// <summary>Makes this world the one the static facades speak to.</summary>
    public void MakeCurrent() => s_current = this;

    public int ScreenWidth => Renderer?.Width ?? headlessWidth;
    public int ScreenHeight => Renderer?.Height ?? headlessHeight;

    public double RealTime() => realTime?.Invoke() ?? ClockTimePrecise;

    /// <summary>Loads the first scene now, before any frame.</summary>
    public void Boot(string sceneName)
    {
        s_current = this;
        Scenes.LoadNow(Scenes.Get(sceneName) ?? throw new ArgumentException($"no scene named \"{sceneName}\""));
    }

    /// <summary>One frame of the loop, in the runtime's fixed order.</summary>
    public void RunFrame(float dt)
    {
        s_current = this;
        Input.BeginFrame();
        if (!(dt >= 0)) dt = 0;
        dt = MathF.Min(dt, GameClock.MaxDeltaTime);
        Clock.deltaTime = dt;
        ClockTimePrecise += dt;
        Clock.time = (float)ClockTimePrecise;
        Clock.frameCount++;
        Pipeline.LayoutCanvases();

        // 1. physics steps
        Clock.fixedAccumulator += dt;
        int steps = 0;
        var fixedDt = Clock.fixedDeltaTime;
        while (Clock.fixedAccumulator >= fixedDt - 1e-5f && steps < GameClock.MaxFixedStepsPerFrame)
        {
            Clock.InFixedStep = true;
            Clock.fixedTime += fixedDt;
            RunHook(fixedUpdateList, HookMask.FixedUpdate);
            Clock.InFixedStep = false;
            Physics.Step(fixedDt);
            Clock.fixedAccumulator -= fixedDt;
            steps++;
        }
        if (steps == GameClock.MaxFixedStepsPerFrame) Clock.fixedAccumulator = MathF.Min(Clock.fixedAccumulator, fixedDt);

        // 2. pointer on colliders, then the user interface
        Physics.ProcessPointer(Input);
        Events.Process(Input);

        // 3. starts, then updates
        RunStarts();
        RunHook(updateList, HookMask.Update);

        // 4. waiting routines, then animation and effects
        Coroutines.ResumeFrameWaits();
        for (int i = 0; i < runtimeUpdates.Count; i++)
        {
            var r = runtimeUpdates[i];
            if (r == null || !r.IsRunning) continue;
            try { r.RuntimeUpdate(dt); }
            catch (Exception e) { ReportException(e, r as EngineObject); }
        }

        // 5.
        RunHook(lateUpdateList, HookMask.LateUpdate);

        // 6.
        Pipeline.LayoutCanvases();
        if (Renderer != null) Pipeline.Draw(Renderer);
        Audio.Update();

        // 7. end of frame, destructions, scene switch
        InEndOfFrame = true;
        Coroutines.ResumeEndOfFrame();
        InEndOfFrame = false;
        ProcessDestroyQueue();
        Scenes.ProcessPending();
        if (listsDirty) CompactLists();
        else if (runtimeHoles) CompactRuntimeUpdates();
        Input.EndFrame();
    }

    void RunHook(List<HookEntry> list, HookMask hook)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var (b, life) = list[i];
            if (b.life != life || !b.started || !b.isActiveAndEnabled) continue;
            try
            {
                switch (hook)
                {
                    case HookMask.Update: b.Update(); break;
                    case HookMask.LateUpdate: b.LateUpdate(); break;
                    case HookMask.FixedUpdate: b.FixedUpdate(); break;
                }
            }
            catch (Exception e) { ReportException(e, b); }
        }
    }

    void RunStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var (b, life) = pendingStart[i];
            if (b.started || b.destroyed || b.life != life) continue;
            if (!b.isActiveAndEnabled) continue;
            b.started = true;
            try { b.Start(); }
            catch (Exception e) { ReportException(e, b); }
        }
        pendingStart.RemoveAll(static e => e.b.started || e.Stale);
    }

    public void ReportException(Exception e, EngineObject? where)
    {
        ExceptionCount++;
        string place;
        try { place = where?.ToString() ?? "runtime"; }
        catch { place = "runtime"; }
        Log.Error($"exception in {place}: {e}");
        ExceptionReported?.Invoke(e, place);
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Takes back a quit that was asked for; the frame loop goes on.</summary>
    public void CancelQuit() => QuitRequested = false;

    /// <summary>The object of the topmost user-interface graphic under a viewport point that takes the pointer.</summary>
    public GameObject? UiTargetAt(System.Numerics.Vector2 screen)
    {
        s_current = this;
        return Events.Raycast(screen)?.gameObject;
    }

    // ---- lifecycle -------------------------------------------------------------------------

    static readonly Dictionary<Type, HookMask> s_hookCache = new();

    static HookMask HooksOf(Type t)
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

    static bool Overrides(Type t, string method)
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
        catch (Exception e) { ReportException(e, b); }
        if (b.enabled && !b.destroyed && b.gameObject.activeInHierarchy) CallEnable(b);
    }

    void CallEnable(Behaviour b)
    {
        if (b.onEnableCalled || b.destroyed) return;
        b.onEnableCalled = true;
        if (!b.started) pendingStart.Add(new HookEntry(b, b.life));
        try { b.OnEnable(); }
        catch (Exception e) { ReportException(e, b); }
    }

    void CallDisable(Behaviour b)
    {
        if (!b.onEnableCalled) return;
        b.onEnableCalled = false;
        try { b.OnDisable(); }
        catch (Exception e) { ReportException(e, b); }
    }

    internal void EnableBehaviour(Behaviour b)
    {
        if (LifecycleSuspended || !b.gameObject.activeInHierarchy) return;
        if (!b.awoken) Awaken(b);
        else CallEnable(b);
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
        if (!LifecycleSuspended)
        {
            if (active)
            {
                for (int i = 0; i < go.components.Count; i++)
                {
                    if (go.components[i] is not Behaviour b || b.destroyed) continue;
                    if (!go.activeInHierarchyFlag) break;
                    if (!b.awoken) Awaken(b);
                    else if (b.enabled) CallEnable(b);
                }
            }
            else
            {
                Coroutines.StopAllOn(go);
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

    internal void Destroy(EngineObject? obj, float delay)
    {
        if (!obj.IsAlive()) return;
        if (obj is Transform) throw new InvalidOperationException("destroy the object, not its transform");
        destroyQueue.Add((obj, ClockTimePrecise + Math.Max(0f, delay), null, 0));
    }

    internal void GiveBack(GameObject go, PrefabPool pool, float delay)
    {
        if (!go.IsAlive()) return;
        destroyQueue.Add((go, ClockTimePrecise + Math.Max(0f, delay), pool, go.poolUse));
    }

    internal void DestroyImmediate(EngineObject? obj)
    {
        if (!obj.IsAlive()) return;
        if (obj is GameObject go) DestroyObject(go);
        else if (obj is Component c) DestroyComponent(c);
    }

    void ProcessDestroyQueue()
    {
        if (destroyQueue.Count == 0) return;
        // Anything destroyed here may queue more; those wait for the next frame.
        int n = destroyQueue.Count;
        var now = ClockTimePrecise + 1e-6;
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
        listsDirty = true;
    }

    void DisableTree(GameObject go)
    {
        Coroutines.StopAllOn(go);
        for (int i = 0; i < go.components.Count; i++)
            if (go.components[i] is Behaviour b) CallDisable(b);
        foreach (var c in go.transform.children) DisableTree(c.gameObject);
    }

    void DestroyTree(GameObject go)
    {
        go.destroyed = true;
        Transform.HierarchyChanged();
        go.activeInHierarchyFlag = false;
        for (int i = 0; i < go.components.Count; i++)
        {
            var c = go.components[i];
            if (c is Behaviour b && b.awoken && !b.destroyed)
            {
                try { b.OnDestroy(); }
                catch (Exception e) { ReportException(e, b); }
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
            Coroutines.StopAll(b);
            CallDisable(b);
            if (b.awoken)
            {
                try { b.OnDestroy(); }
                catch (Exception e) { ReportException(e, b); }
            }
        }
        c.destroyed = true;
        c.Owner?.components.Remove(c);
        Transform.HierarchyChanged();
        listsDirty = true;
    }

    void CompactLists()
    {
        listsDirty = false;
        updateList.RemoveAll(static e => e.Stale);
        lateUpdateList.RemoveAll(static e => e.Stale);
        fixedUpdateList.RemoveAll(static e => e.Stale);
        CompactRuntimeUpdates();
        canvases.RemoveAll(static c => c.destroyed);
        cameras.RemoveAll(static c => c.destroyed);
        Physics.Compact();
    }

    internal void MarkListsDirty() => listsDirty = true;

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
        runtimeHoles = true;
    }

    void CompactRuntimeUpdates()
    {
        runtimeHoles = false;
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

    internal void DontDestroyOnLoad(EngineObject obj)
    {
        var go = obj as GameObject ?? (obj as Component)?.gameObject;
        if (go == null || go.destroyed) return;
        var root = go.transform.root.gameObject;
        if (root.scene == PersistentScene) return;
        RemoveRoot(root);
        AddRoot(root, PersistentScene);
    }

    // ---- lookups ---------------------------------------------------------------------------

    internal void RecordFailedLookup(string what)
    {
        if (FailedLookups.Count < 1000) FailedLookups.Add(what);
        Log.Once($"lookup found nothing: {what}");
    }

    IEnumerable<GameObject> AllRoots()
    {
        foreach (var r in ActiveScene.roots) yield return r;
        foreach (var r in PersistentScene.roots) yield return r;
    }

    internal GameObject? Find(string path)
    {
        var found = FindQuiet(path);
        if (found == null) RecordFailedLookup(path);
        return found;
    }

    internal GameObject? FindQuiet(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (path[0] == '/')
        {
            var rest = path.AsSpan(1);
            var slash = rest.IndexOf('/');
            var rootName = slash < 0 ? rest : rest[..slash];
            foreach (var root in AllRoots())
            {
                if (root.destroyed || !rootName.SequenceEqual(root.name)) continue;
                var t = slash < 0 ? root.transform : root.transform.FindQuiet(rest[(slash + 1)..].ToString());
                if (t != null && t.gameObject.activeInHierarchy) return t.gameObject;
            }
            return null;
        }
        var firstSlash = path.IndexOf('/');
        var head = firstSlash < 0 ? path : path[..firstSlash];
        var tail = firstSlash < 0 ? null : path[(firstSlash + 1)..];
        foreach (var root in AllRoots())
        {
            var hit = FindByName(root, head, tail);
            if (hit != null) return hit;
        }
        return null;
    }

    static GameObject? FindByName(GameObject go, string head, string? tail)
    {
        if (!go.activeInHierarchy) return null;
        if (go.name == head)
        {
            if (tail == null) return go;
            var t = go.transform.FindQuiet(tail);
            if (t != null && t.gameObject.activeInHierarchy) return t.gameObject;
        }
        foreach (var c in go.transform.children)
        {
            var hit = FindByName(c.gameObject, head, tail);
            if (hit != null) return hit;
        }
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var root in AllRoots())
        {
            var hit = FindTag(root, tag);
            if (hit != null) return hit;
        }
        RecordFailedLookup("tag:" + tag);
        return null;
    }

    static GameObject? FindTag(GameObject go, string tag)
    {
        if (!go.activeInHierarchy) return null;
        if (go.tag == tag) return go;
        foreach (var c in go.transform.children)
        {
            var hit = FindTag(c.gameObject, tag);
            if (hit != null) return hit;
        }
        return null;
    }

    internal GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var root in AllRoots()) CollectTag(root, tag, list);
        return list.ToArray();
    }

    static void CollectTag(GameObject go, string tag, List<GameObject> list)
    {
        if (!go.activeInHierarchy) return;
        if (go.tag == tag) list.Add(go);
        foreach (var c in go.transform.children) CollectTag(c.gameObject, tag, list);
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        foreach (var root in AllRoots())
        {
            var hit = root.GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Every object of the loaded scenes, depth first, parents before children.</summary>
    public void Walk(Action<GameObject> visit)
    {
        foreach (var root in AllRoots()) WalkTree(root, visit);
    }

    static void WalkTree(GameObject go, Action<GameObject> visit)
    {
        if (go.destroyed) return;
        visit(go);
        for (int i = 0; i < go.transform.children.Count; i++) WalkTree(go.transform.children[i].gameObject, visit);
    }

    internal Vector2 ScreenSize => new(ScreenWidth, ScreenHeight);
}
