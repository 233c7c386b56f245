/*
 * Keeps scene builders in registration order and replaces the active scene with a newly built one.
 * A request only records its target, one slot for direct loads and one for background loads, so a
 * later request of the same kind replaces the earlier. Each ProcessPending call runs a waiting
 * direct load or else moves the background load on by one step. Both end in LoadNow, which parks
 * pooled objects before it destroys the old roots, then builds and activates the new scene.
 */
namespace Tallowmir.Platform;

/// <summary>The scenes a game registers, by name and build index, and the pending switch.</summary>
public sealed class SceneRegistry
{
    /// <summary>Frames a background load takes to reach 0.9.</summary>
    public const int AsyncLoadFrames = 6;

    readonly World world;
    readonly List<SceneDefinition> defs = new();
    SceneDefinition? pending;
    AsyncOperation? pendingAsync;

    internal SceneRegistry(World world) => this.world = world;

    public int Count => defs.Count;

    /// <summary>Registers a scene builder; the build index is the order of registration.</summary>
    public void Register(string name, Action<Scene> build) => defs.Add(new SceneDefinition(name, defs.Count, build));

    /// <summary>
    /// The first match wins, so of two scenes registered under one name the later is reached only
    /// by index.
    /// </summary>
    public SceneDefinition? Get(string name) => defs.Find(d => d.Name == name);
    public SceneDefinition? Get(int index) => index >= 0 && index < defs.Count ? defs[index] : null;

    internal void RequestLoad(string name) => SetPending(Get(name), name);
    internal void RequestLoad(int index) => SetPending(Get(index), "#" + index);

    void SetPending(SceneDefinition? def, string what)
    {
        if (def == null)
        {
            Log.Error($"no scene {what} to load");
            return;
        }
        pending = def;
        // A direct load drops a background load under way, whose operation then gets no more steps
        // here.
        pendingAsync = null;
    }

    internal AsyncOperation? RequestLoadAsync(int index) => StartAsync(Get(index), "#" + index);
    internal AsyncOperation? RequestLoadAsync(string name) => StartAsync(Get(name), name);

    AsyncOperation? StartAsync(SceneDefinition? def, string what)
    {
        if (def == null)
        {
            Log.Error($"no scene {what} to load");
            return null;
        }
        // A pending direct load is left in place and runs first; this one starts counting on the
        // call after it.
        pendingAsync = new AsyncOperation(def);
        return pendingAsync;
    }

    internal void ProcessPending()
    {
        if (pending != null)
        {
            var def = pending;
            // Cleared before the load, so a request made by the builder is kept for the next call.
            pending = null;
            LoadNow(def);
            return;
        }
        if (pendingAsync is { } op)
        {
            op.framesLoaded++;
            // Step 3 of 6 gives 0.45; progress then holds at 0.9 until allowSceneActivation is
            // true.
            op.progress = MathF.Min(0.9f, 0.9f * op.framesLoaded / AsyncLoadFrames);
            if (op.framesLoaded >= AsyncLoadFrames && op.allowSceneActivation)
            {
                pendingAsync = null;
                LoadNow(op.target);
                op.progress = 1f;
                op.isDone = true;
            }
        }
    }

    internal void LoadNow(SceneDefinition def)
    {
        var old = world.ActiveScene;
        foreach (var root in old.roots.ToArray())
        {
            if (root.destroyed) continue;
            if (root.pooledBy is { } pool) pool.ParkIfKept(root, world.PersistentScene);
            else PrefabPool.ParkKeptCopies(root.transform, world.PersistentScene);
        }
        // A fresh snapshot, so a root that parking took out of the old scene is not destroyed.
        foreach (var root in old.roots.ToArray()) world.DestroyImmediate(root);
        old.isLoaded = false;
        var scene = new Scene(def.Name, def.BuildIndex);
        world.ActiveScene = scene;
        world.SceneForNewObjects = scene;
        world.SuspendLifecycle();
        try
        {
            def.Build(scene);
        }
        catch (Exception e)
        {
            world.ReportException(e, null);
        }
        finally
        {
            // Runs even when the builder throws; the roots it had added by then are still
            // activated below.
            world.ResumeLifecycle();
        }
        world.Pipeline.LayoutCanvases();
        foreach (var root in scene.roots.ToArray()) world.ActivateTree(root);
    }
}
