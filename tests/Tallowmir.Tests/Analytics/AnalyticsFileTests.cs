using System.Text.Json;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Analytics;

/// <summary>The manager with its own file in the world's data folder, and the off switch.</summary>
public class AnalyticsFileTests
{
    [Fact]
    public void EventsGoToTheDataFolderStampedWithTheLocalClock()
    {
        using var w = new AnalyticsWorld(fileSink: true);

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
        var numHat = second.RootElement.GetProperty("params")[3];
        Assert.Equal("numHat", numHat.GetProperty("name").GetString());
        Assert.Equal("i16", numHat.GetProperty("type").GetString());
        Assert.Equal(3, numHat.GetProperty("value").GetInt16());
    }

    [Fact]
    public void WithAnalyticsOffInTheSettingsFileNoFileIsWritten()
    {
        using var w = new AnalyticsWorld(fileSink: true,
            beforeBoot: folder => File.WriteAllText(Path.Combine(folder, "settings.json"), """{ "analyticsEnabled": false }"""));

        foreach (var call in AnalyticsCalls.All.Values) call(w.Manager);

        Assert.False(GameSettings.Current.analyticsEnabled);
        Assert.False(File.Exists(Path.Combine(w.DataFolder, "analytics.jsonl")));
    }

    [Fact]
    public void WithAnalyticsSwitchedOffNoSinkHearsAnything()
    {
        using var w = new AnalyticsWorld();
        GameSettings.Current = GameSettings.Defaults with { analyticsEnabled = false };

        foreach (var call in AnalyticsCalls.All.Values) call(w.Manager);

        Assert.Empty(w.Sink.Events);
    }

    [Fact]
    public void AnUnwritableAnalyticsFileNeverReachesTheCallers()
    {
        using var w = new AnalyticsWorld(fileSink: true,
            beforeBoot: folder => Directory.CreateDirectory(Path.Combine(folder, "analytics.jsonl")));
        using var log = new LogCapture();

        foreach (var call in AnalyticsCalls.All.Values) call(w.Manager);

        Assert.Single(log.Lines, l => l.StartsWith("warning: analytics:", StringComparison.Ordinal));
    }
}
