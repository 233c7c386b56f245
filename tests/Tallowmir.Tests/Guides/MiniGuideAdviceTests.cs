/*
 * Checks which text the advice line shows at each step of the first-play guide, and when. One
 * theory asks GuideAdvice.Key directly with a step and a chip flag; the other tests bring up a
 * BoardWorld and go through the gui's swipe and stop handlers or through real moves. The text
 * follows the stop of the chips after a delay, so tests that stop the chips run the clock past it
 * before they read startInfoText. Expected texts are looked up by key in GameDictionary rather
 * than written out.
 */
using Tallowmir.Board;
using Tallowmir.Menus;
using Tallowmir.Names;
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
    /// <summary>
    /// Reads the dictionary at the time of the call, so a world must be up, and after a change of
    /// language the same key gives the new language's text.
    /// </summary>
    private static string T(string key) => GameDictionary.instance!.GetTextDictionary(key, false);

    /// <summary>
    /// In these rows the chip flag changes the answer only at steps 2 and 5, where true gives
    /// miniTut1 and false miniTut3. Step 0 gives miniTut0 either way.
    /// </summary>
    [Theory]
    // guided moves made, a free chip over the monster of its colour, the advice
    [InlineData(0, false, "miniTut0")]
    [InlineData(0, true, "miniTut0")]
    [InlineData(1, true, "miniTut0")]
    [InlineData(2, true, "miniTut1")]
    [InlineData(2, false, "miniTut3")]
    [InlineData(4, false, "miniTut0")]
    [InlineData(5, true, "miniTut1")]
    [InlineData(5, false, "miniTut3")]
    [InlineData(6, false, "miniTut2")]
    [InlineData(11, true, "miniTut2")]
    [InlineData(12, false, "miniTut0")]
    public void The_advice_of_a_step_follows_the_guided_moves_and_says_swipe_down_only_over_a_chip_s_own_monster(int studyStep, bool chipOver, string key) =>
        Assert.Equal(key, GuideAdvice.Key(studyStep, chipOver));

    [Theory]
    [InlineData(0, false, "miniTut0")]
    [InlineData(2, true, "miniTut1")]
    [InlineData(2, false, "miniTut3")]
    [InlineData(4, false, "miniTut0")]
    [InlineData(5, true, "miniTut1")]
    [InlineData(5, false, "miniTut3")]
    [InlineData(6, false, "miniTut2")]
    [InlineData(11, false, "miniTut2")]
    public void After_the_chips_stop_the_advice_of_the_guided_moves_shows_a_moment_later_and_the_tick_goes(int studyStep, bool chipOver, string key)
    {
        using var w = new BoardWorld();
        w.Host.RunSeconds(0.5f);
        var gui = InGameGuiManager.instance!;
        // With the board emptied, the chip placed below is the only one that can stand over its
        // monster.
        w.ClearBoard();
        // A chip of the colour of the monster under column 1, or of the next colour.
        int under = w.MonsterOrder()[1];
        // Adding 1 modulo 4 always gives another colour: 1 becomes 2, and 3 wraps to 0.
        w.PutChip(1, chipOver ? under : (under + 1) % 4, 3);
        // Confirms that the board itself sees the case the row asks for before the advice is
        // judged.
        Assert.Equal(chipOver, w.Spawner.ChipOverItsMonster());
        w.Session.studyStep = (short)studyStep;
        w.Session.hiScoreOld = 0;
        gui.HandleEMUserDoSwipeEvnt(true);
        Assert.True(gui.galkaMiniGuide!.activeSelf);
        // Emptied so that the reads below can tell a line not yet written from one that is.
        gui.startInfoText!.text = "";
        gui.HandleEMStopMoveDots(true);
        // The two reads bracket the delay: nothing is written after 0.25 s, and by about 0.35 s
        // the advice is there and the tick is gone.
        w.Host.RunSeconds(0.25f);
        Assert.Equal("", gui.startInfoText.text);
        w.Host.RunSeconds(0.1f);
        Assert.Equal(T(key), gui.startInfoText.text);
        Assert.False(gui.galkaMiniGuide.activeSelf);
        Assert.True(gui.startInfoPanel!.activeSelf);
    }

    /// <summary>Whether some column's lowest chip, free to go, is of the colour of the monster under it.</summary>
    private static bool ChipOverItsMonster(BoardWorld w)
    {
        var order = w.MonsterOrder();
        // The list pattern does not match an empty column, so a column without chips counts as no.
        // A frozen or bubble-blocked chip does not count even when its colour matches.
        return Enumerable.Range(0, 4).Any(c => w.Column(c) is [var low, ..] && low.colorNum == order[c] && !low.dotFrozenMode && !low.bubbleBlock);
    }

    [Fact]
    public void Through_the_whole_guide_the_advice_line_never_says_swipe_down_unless_a_chip_is_over_its_own_monster()
    {
        using var w = new BoardWorld();
        Assert.True(w.WaitForInput());
        var gui = InGameGuiManager.instance!;
        // Twelve moves with down as the third and sixth. The line is read after each move, so at
        // steps 2 and 5 it speaks of the down swipe that comes next.
        string[] moves = ["left", "left", "down", "right", "right", "down", "right", "right", "left", "left", "left", "left"];
        var downSteps = new List<string>();
        foreach (var move in moves)
        {
            w.Move(move);
            // Waits a little longer than the delay; a read any earlier could still find the advice
            // of the step before.
            w.Host.RunSeconds(MiniGuideLine.AdviceDelay + 0.05f);
            int step = w.Session.studyStep;
            bool over = ChipOverItsMonster(w);
            string said = gui.startInfoText!.text;
            // The rule runs one way: miniTut1 without a matching chip fails, while another line
            // over a matching chip passes.
            Assert.False(said == T("miniTut1") && !over, $"after guided move {step} the line says a chip is over its monster while none is");
            if (step is 2 or 5) downSteps.Add($"{step}: {said}");
        }
        // The script reaches both down steps with no chip over its own monster: each says what the swipe does.
        Assert.Equal([$"2: {T("miniTut3")}", $"5: {T("miniTut3")}"], downSteps);
    }

    [Fact]
    public void A_language_chosen_in_the_pause_settings_changes_the_advice_line_at_once()
    {
        using var w = new BoardWorld();
        Assert.True(w.WaitForInput());
        var gui = InGameGuiManager.instance!;
        w.Move("left");
        w.Host.RunSeconds(MiniGuideLine.AdviceDelay + 0.05f);
        string english = gui.startInfoText!.text;
        Assert.Equal(T("miniTut0"), english);
        gui.BtnPausSettings();
        w.Host.RunFrames(2);
        // The search includes inactive buttons, and Single fails unless exactly one has the name
        // of language 1.
        var russian = gui.gamePausSettingsPanel!.GetComponentsInChildren<ButtonLanguage>(true).Single(b => b.gameObject.name == LanguageButtonName.For(1));
        russian.gameObject.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(1, GameDictionary.instance!.localeNum);
        // No frame runs between the click and this read, so the click itself must rewrite the
        // line. T now answers in the new language, and the check against the English text proves
        // that it really changed.
        Assert.Equal(T("miniTut0"), gui.startInfoText.text);
        Assert.NotEqual(english, gui.startInfoText.text);
    }

    /// <summary>
    /// The closing line is expected in both rows; only the event depends on the best score, sent at
    /// 10 and not at 13.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(13, false)]
    public void After_move_12_the_closing_line_shows_and_a_new_player_sends_the_end_of_guide_event(int hiScore, bool sent)
    {
        using var w = new BoardWorld();
        var sink = new MemoryAnalyticsSink();
        // The memory sink goes in before the stop is handled, so the event can be read back from
        // it.
        AnalyticsManager.instance!.sink = sink;
        w.Host.RunSeconds(0.5f);
        var gui = InGameGuiManager.instance!;
        w.Session.studyStep = 12;
        w.Session.hiScoreOld = 0;
        w.Session.hiScore = hiScore;
        gui.HandleEMStopMoveDots(true);
        w.Host.RunSeconds(0.35f);
        Assert.Equal(T("gamePlayInfo7"), gui.startInfoText!.text);
        // Matched by its ending, so a prefix in front of the event's name makes no difference.
        Assert.Equal(sent, sink.Events.Any(e => e.Name.EndsWith("EndFirstMiniGuide", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_player_whose_earlier_best_is_12_sees_no_ticks_and_the_closing_line_after_the_first_stop()
    {
        // Sets hiScoreOld along with hiScore; the new-player tests above put hiScoreOld at 0
        // instead.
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
        // The left hint is up, so a drag to the right is not the move asked for: the step stays at
        // 0, the hint stays visible, and one frame is enough for its animator to enter the nudge
        // state.
        w.Drag("right");
        w.Host.RunFrame();
        Assert.Equal(PlayScreenNames.HintNudgeState, hint.GetComponent<Animator>()!.currentStateName);
        Assert.True(hint.activeSelf);
        Assert.Equal(0, w.Session.studyStep);
    }
}
