namespace Tallowmir.Platform;

/// <summary>What a host hands to a new world.</summary>
public sealed class WorldOptions
{
    /// <summary>Null for a headless world: nothing is drawn.</summary>
    public IRenderBackend? Renderer { get; init; }
    /// <summary>Null (or not ready) for silence.</summary>
    public IAudioBackend? Audio { get; init; }
    /// <summary>Lays text out by the real font when nothing is drawn; the renderer measures otherwise.</summary>
    public ITextMeasurer? TextMeasurer { get; init; }
    public IPlatformServices? Services { get; init; }
    public ILocalClock? LocalClock { get; init; }
    /// <summary>Real seconds since start, from the host; defaults to game time.</summary>
    public Func<double>? RealTime { get; init; }
    /// <summary>Where the game's own time per frame is counted; null for none.</summary>
    public FrameTimes? FrameTimes { get; init; }
    public int Seed { get; init; }
    /// <summary>The viewport size a headless world pretends to have.</summary>
    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;
    /// <summary>Seconds without input before looping motion rests (<see cref="LoopRest"/>); infinity: never.</summary>
    public float LoopsRestAfter { get; init; } = LoopRest.DefaultAfter;
}
