using Tallowmir.Platform;

namespace Tallowmir.Platform.Tests;

/// <summary>The game's own time per frame: the longest frame and the percentiles of a run.</summary>
public class FrameTimesTests
{
    // Frame lengths in microseconds, then the longest and the 99th percentile in milliseconds.
    public static TheoryData<double[], double, double> Runs => new()
    {
        { [], 0, 0 },
        { [250], 0.25, 0.25 },
        // 99 short frames and one long one: the long one is the top 1 % and not the 99th percentile.
        { [.. Enumerable.Repeat(40.0, 99), 39_000], 39, 0.040 },
        { [.. Enumerable.Repeat(40.5, 99), 39_000], 39, 0.041 },
        // 98 short frames and two long ones: the 99th percentile is among the long ones.
        { [.. Enumerable.Repeat(40.0, 98), 5_000, 39_000], 39, 5.000 },
        // Beyond 10 ms the steps are a tenth of a millisecond, never past the longest frame.
        { [.. Enumerable.Repeat(12_345.0, 10)], 12.345, 12.345 },
        { [.. Enumerable.Repeat(12_000.0, 99), 20_000], 20, 12.0 },
        { [.. Enumerable.Repeat(12_001.0, 99), 20_000], 20, 12.1 },
        // A frame beyond a second still counts as the longest.
        { [.. Enumerable.Repeat(3.0, 200), 2_500_000], 2500, 0.003 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_longest_frame_and_the_99th_percentile_come_from_every_frame_counted(double[] frames, double maxMs, double p99Ms)
    {
        var times = new FrameTimes(() => 0, 1_000_000);
        foreach (var us in frames) times.Add(us);
        Assert.Equal(frames.Length, times.Frames);
        Assert.Equal(maxMs, times.MaxMs, 6);
        Assert.Equal(p99Ms, times.PercentileMs(0.99), 6);
    }

    sealed class Busy : Behaviour
    {
        public Action? work;
        protected internal override void Update() => work?.Invoke();
    }

    [Fact]
    public void A_world_counts_the_time_of_its_own_frames_and_nothing_between_them()
    {
        long clock = 0;
        var times = new FrameTimes(() => clock, 1_000_000);
        var host = new HeadlessHost(new WorldOptions { Seed = 1, FrameTimes = times });
        Busy? busy = null;
        host.World.Scenes.Register("T", _ => busy = new GameObject("B").AddComponent<Busy>());
        host.World.Boot("T");
        int frame = 0;
        busy!.work = () => clock += ++frame == 3 ? 7_000 : 100;
        for (int i = 0; i < 5; i++)
        {
            host.RunFrame();
            clock += 1_000_000; // the host waits a second between frames: not the game's time
        }
        Assert.Equal(5, times.Frames);
        Assert.Equal(7.0, times.MaxMs, 6);
        Assert.Equal(0.1, times.PercentileMs(0.5), 6);
        times.Clear();
        Assert.Equal(0, times.Frames);
        Assert.Equal(0, times.MaxMs);
    }
}
