namespace Tallowmir.Platform;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object stays reachable through old
/// references, so the game asks <see cref="ObjectExtensions.IsAlive"/> before using one.
/// </summary>
public abstract class EngineObject
{
    static int s_nextId;

    internal bool destroyed;
    public readonly int instanceId = Interlocked.Increment(ref s_nextId);

    public abstract string name { get; set; }

    public static void Destroy(EngineObject? obj, float delay = 0f) => World.Current.Destroy(obj, delay);

    public static void DestroyImmediate(EngineObject? obj) => World.Current.DestroyImmediate(obj);

    public static void DontDestroyOnLoad(EngineObject obj) => World.Current.DontDestroyOnLoad(obj);

    /// <summary>First live object of the type in the loaded scenes (active ones only).</summary>
    public static T? FindObjectOfType<T>() where T : Component => World.Current.FindObjectOfType<T>(false);

    public static T? FindObjectOfType<T>(bool includeInactive) where T : Component => World.Current.FindObjectOfType<T>(includeInactive);

    public override string ToString() => $"{name} ({GetType().Name})";
}
