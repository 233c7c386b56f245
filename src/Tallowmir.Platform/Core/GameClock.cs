namespace Tallowmir.Platform;

/// <summary>The world's time state, advanced only by the frame loop.</summary>
public sealed class GameClock
{
    /// <summary>A stall longer than this is cut so that chips do not jump across the board.</summary>
    public const float MaxDeltaTime = 0.1f;
    /// <summary>At most this many physics steps per frame; the rest of a long frame is dropped.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    public float time { get; internal set; }
    public float deltaTime { get; internal set; }
    public float fixedDeltaTime { get; } = 0.02f;
    public float fixedTime { get; internal set; }
    public int frameCount { get; internal set; }
    internal bool InFixedStep;
    internal float fixedAccumulator;
}
