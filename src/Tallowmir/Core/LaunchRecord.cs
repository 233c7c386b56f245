using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>How one game was started (the demo mode, a limit of rounds) and the figures of the rounds it has finished.</summary>
public sealed class LaunchRecord
{
    public bool Autoplay;
    public int? RoundLimit;
    public int RoundsFinished;
    public int BestScore;
    public long ScoreSum;

    public double MeanScore => RoundsFinished == 0 ? 0 : (double)ScoreSum / RoundsFinished;

    public bool RoundLimitReached => RoundLimit is { } n && RoundsFinished >= n;

    /// <summary>The record of a world, made with its first use.</summary>
    public static LaunchRecord Of(World world) => world.Registry.GetOrAdd(static () => new LaunchRecord());
}
