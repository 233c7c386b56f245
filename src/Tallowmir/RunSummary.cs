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
    /// <summary>Milliseconds from the process's start to its first frame drawn; null when no frame ran.</summary>
    public long? FirstFrameMs;

    public string Format() => string.Create(CultureInfo.InvariantCulture,
        $"frames={Frames} sim_seconds={SimSeconds:0.###} wall_ms={WallMs} rounds={Rounds} best={Best} mean_score={MeanScore:0.##} exceptions={Exceptions}{(FirstFrameMs is { } f ? $" first_frame_ms={f}" : "")}");
}
