using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// The runtime: every loaded object, the frame loop and the services behind the static facades
/// (Time, Rng, Input, SceneManager …). One world is current at a time. The world is the frame loop;
/// it owns the lifecycle with its destroy queue and the lookups, and forwards to them.
/// </summary>
public sealed class World : IFrameLoop
{
    internal static World? s_current;
    /// <summary>The world the static facades speak to.</summary>
    public static World Current => s_current ?? throw new InvalidOperationException("no world is running");
    public static bool HasCurrent => s_current != null;
    /// <summary>The world the host is stepping, or null between worlds.</summary>
    public static World? CurrentOrNull => s_current;

    /// <summary>What this world's game has registered by type: its class-level instances and the bus's listeners.</summary>
    public readonly ServiceRegistry Registry = new();

    public readonly GameClock Clock = new();
    public readonly RandomSource Random;
    /// <summary>Randomness for looks only (particles), so that drawing never shifts the game's numbers.</summary>
    public readonly RandomSource VisualRandom;
    public readonly InputState Input = new();
    /// <summary>When looping motion holds still because the player has left the game alone.</summary>
    public readonly LoopRest LoopRest;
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
    internal readonly ObjectLifecycle Lifecycle;
    internal readonly ObjectLookups Lookups;
    // The lifecycle's lists, held here too so that the frame reads them as directly as its own.
    readonly List<ObjectLifecycle.HookEntry> updateList, lateUpdateList, fixedUpdateList;
    readonly List<ObjectLifecycle.StartEntry> pendingStart;
    readonly List<IRuntimeUpdate?> runtimeUpdates;
    readonly Func<double>? realTime;
    readonly int headlessWidth, headlessHeight;

    internal double ClockTimePrecise;
    internal bool InEndOfFrame;

    internal readonly List<Canvas> canvases = new();
    internal readonly List<Camera> cameras = new();

    Scene activeScene;
    /// <summary>The scene loaded last; the lookups are told of each change.</summary>
    public Scene ActiveScene
    {
        get => activeScene;
        internal set
        {
            activeScene = value;
            Lookups.Active = value;
        }
    }
    public Scene PersistentScene { get; } = new("DontDestroyOnLoad", -1);
    internal Scene SceneForNewObjects { get; set; }

    public int ExceptionCount { get; private set; }
    public List<string> FailedLookups => Lookups.Failed;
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
        FrameTimes = options.FrameTimes;
        headlessWidth = options.ScreenWidth;
        headlessHeight = options.ScreenHeight;
        LoopRest = new LoopRest(Clock, options.LoopsRestAfter);
        Random = new RandomSource(options.Seed);
        VisualRandom = new RandomSource(options.Seed ^ 0x5EED);
        Coroutines = new CoroutineScheduler(this);
        Physics = new PhysicsWorld(this);
        Events = new EventSystem(this);
        Pipeline = new RenderPipeline(this);
        Scenes = new SceneRegistry(this);
        Lifecycle = new ObjectLifecycle(Coroutines, ReportException);
        (updateList, lateUpdateList, fixedUpdateList, pendingStart, runtimeUpdates) =
            (Lifecycle.updateList, Lifecycle.lateUpdateList, Lifecycle.fixedUpdateList, Lifecycle.pendingStart, Lifecycle.runtimeUpdates);
        activeScene = new Scene("Empty", -1);
        Lookups = new ObjectLookups(activeScene, PersistentScene);
        SceneForNewObjects = activeScene;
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

    /// <summary>The game's own time per frame, when the host counts it.</summary>
    public FrameTimes? FrameTimes { get; }

    /// <summary>One frame of the loop, in the runtime's fixed order.</summary>
    public void RunFrame(float dt)
    {
        if (FrameTimes == null)
        {
            Frame(dt);
            return;
        }
        FrameTimes.Begin();
        Frame(dt);
        FrameTimes.End();
    }

    void Frame(float dt)
    {
        s_current = this;
        Input.BeginFrame();
        if (!(dt >= 0)) dt = 0;
        dt = MathF.Min(dt, GameClock.MaxDeltaTime);
        Clock.deltaTime = dt;
        ClockTimePrecise += dt;
        Clock.time = (float)ClockTimePrecise;
        Clock.frameCount++;
        if (Input.Active) LoopRest.Note();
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
        Lifecycle.ProcessDestroyQueue(ClockTimePrecise);
        Scenes.ProcessPending();
        if (Lifecycle.ListsDirty) CompactLists();
        else if (Lifecycle.RuntimeHoles) Lifecycle.CompactRuntimeUpdates();
        Input.EndFrame();
    }

    void CompactLists()
    {
        Lifecycle.CompactLists();
        canvases.RemoveAll(static c => c.destroyed);
        cameras.RemoveAll(static c => c.destroyed);
        Physics.Compact();
    }

    void RunHook(List<ObjectLifecycle.HookEntry> list, HookMask hook)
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
        if (pendingStart.Count > 0) Lifecycle.RunStarts();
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

    /// <summary>The game is over for this world: what it registered is let go, and it is no longer the running one.</summary>
    public void End()
    {
        Registry.Clear();
        if (s_current == this) s_current = null;
    }

    /// <summary>Takes back a quit that was asked for; the frame loop goes on.</summary>
    public void CancelQuit() => QuitRequested = false;

    /// <summary>The object of the topmost user-interface graphic under a viewport point that takes the pointer.</summary>
    public GameObject? UiTargetAt(System.Numerics.Vector2 screen)
    {
        s_current = this;
        return Events.Raycast(screen)?.gameObject;
    }

    internal Vector2 ScreenSize => new(ScreenWidth, ScreenHeight);

    // ---- the lifecycle and the destroy queue ------------------------------------------------

    internal bool LifecycleSuspended => Lifecycle.LifecycleSuspended;
    internal void SuspendLifecycle() => Lifecycle.SuspendLifecycle();
    internal void ResumeLifecycle() => Lifecycle.ResumeLifecycle();
    internal void OnBehaviourAdded(Behaviour b) => Lifecycle.OnBehaviourAdded(b);
    internal void EnableBehaviour(Behaviour b) => Lifecycle.EnableBehaviour(b);
    internal void DisableBehaviour(Behaviour b) => Lifecycle.DisableBehaviour(b);
    internal void PropagateActive(GameObject go, bool active) => Lifecycle.PropagateActive(go, active);
    internal void ActivateTree(GameObject go) => Lifecycle.ActivateTree(go);
    internal void OnParentChanged(GameObject go) => Lifecycle.OnParentChanged(go);
    internal void AddRoot(GameObject go, Scene scene) => Lifecycle.AddRoot(go, scene);
    internal void RemoveRoot(GameObject go) => Lifecycle.RemoveRoot(go);
    internal void Destroy(EngineObject? obj, float delay) => Lifecycle.Destroy(obj, ClockTimePrecise, delay);
    internal void GiveBack(GameObject go, PrefabPool pool, float delay) => Lifecycle.GiveBack(go, pool, ClockTimePrecise, delay);
    internal void DestroyImmediate(EngineObject? obj) => Lifecycle.DestroyImmediate(obj);
    internal void AddRuntimeUpdate<T>(T b) where T : Behaviour, IRuntimeUpdate => Lifecycle.AddRuntimeUpdate(b);
    internal void RemoveRuntimeUpdate<T>(T b) where T : Behaviour, IRuntimeUpdate => Lifecycle.RemoveRuntimeUpdate(b);
    /// <summary>Animators and particle systems being advanced; for tests.</summary>
    internal int RuntimeUpdateCount => Lifecycle.RuntimeUpdateCount;
    internal void DontDestroyOnLoad(EngineObject obj) => Lifecycle.MoveRootTo(obj, PersistentScene);

    // ---- the lookups --------------------------------------------------------------------------

    internal void RecordFailedLookup(string what) => Lookups.RecordFailedLookup(what);
    internal GameObject? Find(string path) => Lookups.Find(path);
    internal GameObject? FindWithTag(string tag) => Lookups.FindWithTag(tag);
    internal GameObject[] FindGameObjectsWithTag(string tag) => Lookups.FindGameObjectsWithTag(tag);
    internal T? FindObjectOfType<T>(bool includeInactive) where T : Component => Lookups.FindObjectOfType<T>(includeInactive);
    /// <summary>Every object of the loaded scenes, depth first, parents before children.</summary>
    public void Walk(Action<GameObject> visit) => Lookups.Walk(visit);
}
