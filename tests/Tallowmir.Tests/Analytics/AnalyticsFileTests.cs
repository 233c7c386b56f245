/*
 * Runs the manager end to end against real files in a temporary data folder, where most other
 * manager tests use an in-memory sink. Passing fileSink: true leaves the manager's own sink in
 * place, and beforeBoot prepares the folder before the host exists. The tests then read
 * analytics.jsonl back, or check that it was never made or that its failure stays hidden from
 * callers.
 */
using System.Text.Json;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Tests.Analytics;

/// <summary>The manager with its own file in the world's data folder, and the off switch.</summary>
public class AnalyticsFileTests
{
    [Fact]
    public void Events_go_to_the_data_folder_stamped_with_the_local_clock()
    {
        using var w = new AnalyticsWorld(fileSink: true);

        // The clock moves on two days between the calls, so the stamps differ only if the time is
        // read for each event.
        w.Manager.Analytics_gameOver();
        ((ManualLocalClock)w.Host.World.LocalClock).Advance(TimeSpan.FromDays(2));
        w.Manager.Analytics_BuyHat(3);

        var lines = File.ReadAllLines(Path.Combine(w.DataFolder, "analytics.jsonl"));
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("_gameOver", first.RootElement.GetProperty("event").GetString());
        Assert.Equal("2024-03-05T07:08:09", first.RootElement.GetProperty("time").GetString());
        Assert.Equal("_BuyHat_3", second.RootElement.GetProperty("event").GetString());
        Assert.Equal("2024-03-07T07:08:09", second.RootElement.GetProperty("time").GetString());
        // Index 3 is numHat because the two counts and "Style hat" come before it.
        var numHat = second.RootElement.GetProperty("params")[3];
        Assert.Equal("numHat", numHat.GetProperty("name").GetString());
        Assert.Equal("i16", numHat.GetProperty("type").GetString());
        Assert.Equal(3, numHat.GetProperty("value").GetInt16());
    }

    [Fact]
    public void With_analytics_off_in_the_settings_file_no_file_is_written()
    {
        // The settings file has to be there before the host is built, since the world takes its
        // settings from the data folder.
        using var w = new AnalyticsWorld(fileSink: true,
            beforeBoot: folder => File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "analyticsEnabled": false }"""));

        foreach (var call in AnalyticsCalls.All.Values) call(w.Manager);

        Assert.False(GameSettings.Current.analyticsEnabled);
        Assert.False(File.Exists(Path.Combine(w.DataFolder, "analytics.jsonl")));
    }

    [Fact]
    public void With_analytics_switched_off_no_sink_hears_anything()
    {
        using var w = new AnalyticsWorld();
        // Set after the world is made, because the current settings belong to the current world.
        GameSettings.Current = GameSettings.Defaults with { analyticsEnabled = false };

        foreach (var call in AnalyticsCalls.All.Values) call(w.Manager);

        Assert.Empty(w.Sink.Events);
    }

    [Fact]
    public void An_unwritable_analytics_file_never_reaches_the_callers()
    {
        // A folder under the log's own name makes every attempt to open the file fail.
        using var w = new AnalyticsWorld(fileSink: true,
            beforeBoot: folder => Directory.CreateDirectory(Path.Combine(folder, "analytics.jsonl")));
        using var log = new LogCapture();

        foreach (var call in AnalyticsCalls.All.Values) call(w.Manager);

        Assert.Single(log.Lines, l => l.StartsWith("warning: analytics:", StringComparison.Ordinal));
    }
}
