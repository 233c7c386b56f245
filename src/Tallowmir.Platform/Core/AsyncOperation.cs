namespace Tallowmir.Platform;

/// <summary>A background scene load: progress climbs to 0.9 over a few frames, then the scene switches.</summary>
public sealed class AsyncOperation
{
    internal readonly SceneDefinition target;
    internal int framesLoaded;

    internal AsyncOperation(SceneDefinition target) => this.target = target;

    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    /// <summary>While false the load waits at 0.9.</summary>
    public bool allowSceneActivation { get; set; } = true;
}
