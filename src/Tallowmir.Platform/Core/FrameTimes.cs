namespace Tallowmir.Platform;

/// <summary>
/// The game's own time per frame: the world's frame from its first step to its last, measured by
/// the host's clock, so waiting for the next frame, the display's swap and vsync are not in it.
/// Kept as a histogram made once (microsecond steps to 10 ms, then tenths of a millisecond to a
/// second), so a frame adds to it without allocating and a run of any length has its percentiles.
/// </summary>
public sealed class FrameTimes
{
    const int FineBuckets = 10_000;   // 1 us each, to 10 ms
    const int CoarseBuckets = 9_900;  // 100 us each, from 10 ms to 1 s
    readonly Func<long> now;
    readonly double ticksPerMicrosecond;
    readonly int[] counts = new int[FineBuckets + CoarseBuckets + 1];
    long started;

    /// <param name="now">The host's clock in ticks.</param>
    /// <param name="ticksPerSecond">Its ticks in a second.</param>
    public FrameTimes(Func<long> now, long ticksPerSecond)
    {
        this.now = now;
        ticksPerMicrosecond = ticksPerSecond / 1e6;
    }

    public long Frames { get; private set; }

    /// <summary>The longest frame, in milliseconds.</summary>
    public double MaxMs { get; private set; }

    internal void Begin() => started = now();

    internal void End() => Add((now() - started) / ticksPerMicrosecond);

    /// <summary>Counts one frame of <paramref name="microseconds"/>.</summary>
    public void Add(double microseconds)
    {
        if (!(microseconds >= 0)) microseconds = 0;
        Frames++;
        MaxMs = Math.Max(MaxMs, microseconds / 1000);
        // A step holds the frames up to its upper edge: (i - 1, i] microseconds, then (10 ms + 100 (i - 1), 10 ms + 100 i].
        int bucket = microseconds <= FineBuckets
            ? (int)Math.Ceiling(microseconds)
            : FineBuckets + (int)Math.Min(CoarseBuckets, Math.Ceiling((microseconds - FineBuckets) / 100));
        counts[bucket]++;
    }

    /// <summary>
    /// The time, in milliseconds, that this share of the frames (0.99 for the 99th percentile) took
    /// at most: the upper edge of the step it falls in, never above the longest frame. 0 without frames.
    /// </summary>
    public double PercentileMs(double share)
    {
        if (Frames == 0) return 0;
        long rank = Math.Max(1, (long)Math.Ceiling(share * Frames));
        long seen = 0;
        for (int i = 0; i < counts.Length; i++)
        {
            seen += counts[i];
            if (seen < rank) continue;
            double upperUs = i <= FineBuckets ? i : FineBuckets + (i - FineBuckets) * 100.0;
            return Math.Min(MaxMs, upperUs / 1000);
        }
        return MaxMs;
    }

    /// <summary>Forgets every frame counted so far.</summary>
    public void Clear()
    {
        Array.Clear(counts);
        Frames = 0;
        MaxMs = 0;
    }
}
