using Tallowmir.Board;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Services;
using Tallowmir.Tests.Analytics;
using Tallowmir.Tests.Board;

namespace Tallowmir.Tests.Guides;

/// <summary>The advice line under the board while the first-play guide runs.</summary>
public class MiniGuideAdviceTests
{
    private static string T(string key) => GameDictionary.instance!.GetTextDictionary(key, false);

    [Theory]
    [InlineData(0, "miniTut0")]
    [InlineData(2, "miniTut1")]
    [InlineData(4, "miniTut0")]
    [InlineData(5, "miniTut1")]
    [InlineData(6, "miniTut2")]
    [InlineData(11, "miniTut2")]
    public void After_the_chips_stop_the_advice_of_the_guided_moves_shows_a_moment_later_and_the_tick_goes(int studyStep, string key)
    {
        using var w = new BoardWorld();
        w.Host.RunSeconds(0.5f);
        var gui = InGameGuiManager.instance!;
        w.Session.studyStep = (short)studyStep;
        w.Session.hiScoreOld = 0;
        gui.HandleEMUserDoSwipeEvnt(true);
        Assert.True(gui.galkaMiniGuide!.activeSelf);
        gui.startInfoText!.text = "";
        gui.HandleEMStopMoveDots(true);
        w.Host.RunSeconds(0.25f);
        Assert.Equal("", gui.startInfoText.text);
        w.Host.RunSeconds(0.1f);
        Assert.Equal(T(key), gui.startInfoText.text);
        Assert.False(gui.galkaMiniGuide.activeSelf);
        Assert.True(gui.startInfoPanel!.activeSelf);
    }

    [Theory]
    [InlineData(10, true)]
    [InlineData(13, false)]
    public void After_move_12_the_closing_line_shows_and_a_new_player_sends_the_end_of_guide_event(int hiScore, bool sent)
    {
        using var w = new BoardWorld();
        var sink = new MemoryAnalyticsSink();
        AnalyticsManager.instance!.sink = sink;
        w.Host.RunSeconds(0.5f);
        var gui = InGameGuiManager.instance!;
        w.Session.studyStep = 12;
        w.Session.hiScoreOld = 0;
        w.Session.hiScore = hiScore;
        gui.HandleEMStopMoveDots(true);
        w.Host.RunSeconds(0.35f);
        Assert.Equal(T("gamePlayInfo7"), gui.startInfoText!.text);
        Assert.Equal(sent, sink.Events.Any(e => e.Name.EndsWith("EndFirstMiniGuide", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_player_whose_earlier_best_is_12_sees_no_ticks_and_the_closing_line_after_the_first_stop()
    {
        using var w = new BoardWorld(gm => gm.hiScore = gm.hiScoreOld = 12);
        w.Host.RunSeconds(0.5f);
        var gui = InGameGuiManager.instance!;
        Assert.True(gui.startInfoPanel!.activeSelf);
        gui.HandleEMUserDoSwipeEvnt(true);
        Assert.False(gui.galkaMiniGuide!.activeSelf);
        gui.HandleEMStopMoveDots(true);
        w.Host.RunSeconds(0.35f);
        Assert.Equal(T("gamePlayInfo7"), gui.startInfoText!.text);
    }

    [Fact]
    public void A_dropped_move_of_the_guide_makes_its_hint_jump()
    {
        using var w = new BoardWorld();
        Assert.True(w.WaitForInput());
        var hint = w.Swipe.helpPanelL!;
        Assert.True(hint.activeSelf);
        w.Drag("right");
        w.Host.RunFrame();
        Assert.Equal(PlayScreenShapes.HintNudgeState, hint.GetComponent<Animator>()!.currentStateName);
        Assert.True(hint.activeSelf);
        Assert.Equal(0, w.Session.studyStep);
    }
}
