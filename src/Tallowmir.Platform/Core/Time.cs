namespace Tallowmir.Platform;

/// <summary>The game clock of the current world.</summary>
public static class Time
{
    /// <summary>Seconds of game time since start; it keeps running during the game's own pause.</summary>
    public static float time => World.Current.Clock.time;
    /// <summary>This frame's step (the fixed step inside FixedUpdate).</summary>
    public static float deltaTime => World.Current.Clock.InFixedStep ? World.Current.Clock.fixedDeltaTime : World.Current.Clock.deltaTime;
    public static float fixedDeltaTime => World.Current.Clock.fixedDeltaTime;
    public static float fixedTime => World.Current.Clock.fixedTime;
    public static int frameCount => World.Current.Clock.frameCount;
    /// <summary>Real seconds since the host started, from the host's clock.</summary>
    public static float realtimeSinceStartup => (float)World.Current.RealTime();
    public static float unscaledDeltaTime => World.Current.Clock.deltaTime;
}
