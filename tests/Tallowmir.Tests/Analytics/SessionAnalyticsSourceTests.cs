/*
 * Runs a game session and an analytics manager against an in-memory sink to check the values
 * SessionAnalyticsSource reports. The first test fills the live session's counters, fires two
 * events and reads their parameters back by name; the second reads the source directly with no
 * GameManager present. The source and instance fields are static, so what one test leaves in them
 * is seen by the next.
 */
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Services;
using Tallowmir.Tests.Core;

namespace Tallowmir.Tests.Analytics;

public class SessionAnalyticsSourceTests
{
    [Fact]
    public void Events_carry_the_live_sessions_counters_and_its_languages_own_name()
    {
        using var game = new SessionWorld(SystemLanguage.Russian);
        var session = game.Start();
        session.currentScore = 31;
        session.hiScore = 64;
        session.hatBuyNumber = 2;
        session.countSpawnBubblesLevel = 8;
        session.burstBubblesLevel = 3;
        var sink = new MemoryAnalyticsSink();
        var manager = new GameObject("Analytics").AddComponent<AnalyticsManager>();
        manager.sink = sink;
        var source = new SessionAnalyticsSource { internetAvailable = () => true };
        var saved = AnalyticsManager.source;
        AnalyticsManager.source = source;
        try
        {
            // Call order fixes the indices used below: the game-over event lands in Events[0], the
            // ad-ready event in Events[1].
            manager.Analytics_gameOver();
            manager.Analytics_btnDoubleRewardAds_Ready();
        }
        finally
        {
            AnalyticsManager.source = saved;
            AnalyticsManager.instance = null;
        }

        var over = sink.Events[0].Parameters.ToDictionary(p => p.Name, p => p.Value);
        Assert.Equal(31, over["scoreLevel"]);
        Assert.Equal(64, over["hiScore"]);
        Assert.Equal((short)2, over["hatBuyNumberAll"]);
        // 8 spawned less 3 burst leaves 5.
        Assert.Equal(5, over["NoBurstBubblesLevel"]);
        Assert.Equal("Russian", over["sysLanguage"]);
        Assert.Equal("Русский", over["gamLanguage"]);
        Assert.Equal(true, sink.Events[1].Parameters.Single(p => p.Name == "flagInternetAvailable").Value);
    }

    [Fact]
    public void Without_a_session_the_values_are_zero_and_the_language_English()
    {
        GameManager.instance = null;
        var source = new SessionAnalyticsSource();

        Assert.Equal((0, 0, (short)0, "English", false), (source.hiScore, source.currentScore, source.studyStep, source.gamLanguage, source.flagInternetAvailable));
    }
}
