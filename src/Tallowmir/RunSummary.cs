using System.Globalization;

namespace Tallowmir;

/// <summary>The figures of a run, printed as one line of key=value pairs when it ends.</summary>
public sealed class RunSummary
{
    public long Frames;
    public double SimSeconds;
    public long WallMs;
    public int Rounds;
    public int Best;
    public double MeanScore;
    public int Exceptions;
    /// <summary>Rules of the board the monkey saw broken (0 in a run without it).</summary>
    public int Violations;
    /// <summary>Milliseconds from the process's start to its first frame drawn; null when no frame ran.</summary>
    public long? FirstFrameMs;
    /// <summary>Generation-0 collections during the run.</summary>
    public int Gc0;
    /// <summary>Megabytes allocated during the run.</summary>
    public double AllocMb;
    /// <summary>The game's own time of its longest frame and of the 99th percentile, in milliseconds (waits and the display's swap left out).</summary>
    public double MaxFrameMs;
    public double P99FrameMs;
    /// <summary>Mean draw calls a frame; null without a window.</summary>
    public double? Draws;

    public string Format() => string.Create(CultureInfo.InvariantCulture,
        $"frames={Frames} sim_seconds={SimSeconds:0.###} wall_ms={WallMs} rounds={Rounds} best={Best} mean_score={MeanScore:0.##} exceptions={Exceptions} violations={Violations} gc0={Gc0} alloc_mb={AllocMb:0.0} max_frame_ms={MaxFrameMs:0.000} p99_frame_ms={P99FrameMs:0.000}{(Draws is { } d ? $" draws={d:0.0}" : "")}{(FirstFrameMs is { } f ? $" first_frame_ms={f}" : "")}");
}
