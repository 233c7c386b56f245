using System.Globalization;

namespace Tallowmir.Tests.Integration;

/// <summary>The line a counted run ends with tells the game's own time of its frames.</summary>
public sealed class SummaryLineRunTests
{
    [Fact]
    public void A_headless_run_tells_its_longest_frame_and_its_99th_percentile()
    {
        using var folder = new TempFolder();
        var run = GameExecutable.Run("--headless", "--autoplay", "--frames", "3000", "--seed", "2", "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        string line = run.StdOut.TrimEnd().Split('\n')[^1];
        Assert.Matches(@"^frames=3000 .* gc0=\d+ alloc_mb=\d+\.\d max_frame_ms=\d+\.\d{3} p99_frame_ms=\d+\.\d{3} first_frame_ms=\d+$", line);
        var pairs = line.Split(' ').Select(p => p.Split('=')).ToDictionary(p => p[0], p => double.Parse(p[1], CultureInfo.InvariantCulture));
        double max = pairs["max_frame_ms"], p99 = pairs["p99_frame_ms"];
        Assert.True(p99 > 0 && p99 <= max, line);
        // The game's own time is part of the run's time, never more than all of it.
        Assert.True(max <= pairs["wall_ms"], line);
    }
}
