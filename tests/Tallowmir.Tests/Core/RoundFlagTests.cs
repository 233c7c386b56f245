/*
 * Exercises a session's round flags, guide thresholds, colour lookup, event wrappers and two of
 * its buttons by calling them directly, without playing a round. The tests share one shape: build
 * a SessionWorld, start its session, put the fields the call depends on into a known state, call,
 * then read back fields, events or the save. What the session announces is heard through static
 * EventManager events, and the listeners are attached after Start so that start-up's own events
 * stay out of the recordings.
 */
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Scenes;

namespace Tallowmir.Tests.Core;

public sealed class RoundFlagTests
{
    /// <summary>
    /// The argument decides whether the stop counts as a lost round. With false the offer is raised
    /// while the flags still read False, False, True, and rewardedAdsCoin drops from 4 to 1; with
    /// true no offer is heard and the 4 stays.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Stopping_the_board_sets_the_stopped_flags_and_only_a_lost_round_offers_the_continue(bool pressPauseButton, bool offered)
    {
        using var game = new SessionWorld();
        var session = game.Start();
        session.isGameStart = true;
        // Any value other than 1 would do: it lets the last assertion tell a reset from a field
        // left untouched.
        session.rewardedAdsCoin = 4;
        string? flagsHeard = null;
        // Formats the flags at the moment the event arrives, not afterwards. The string stays null
        // if the event is not raised, so null stands for "no offer".
        BuyContinueHandler listener = _ => flagsHeard = $"{session.isGameOver} {session.isGamePause} {session.isGameStart}";
        EventManager.eventBuyContinue += listener;

        session.GameOverHappend(pressPauseButton);

        Assert.True(session.isGameOver);
        Assert.True(session.isGamePause);
        Assert.False(session.isGameStart);
        Assert.True(session.IsGameOverCheck());
        // The continue offer runs before the flags change; a lost round's next coin video pays 1 again.
        Assert.Equal(offered ? "False False True" : null, flagsHeard);
        Assert.Equal(offered ? 1 : 4, session.rewardedAdsCoin);
    }

    /// <summary>
    /// The full truth table of the two flags, so an "and" in place of the "or" would fail on the
    /// two middle rows.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    public void Board_is_stopped_when_either_flag_is_set(bool isGameOver, bool isGamePause, bool stopped)
    {
        using var game = new SessionWorld();
        var session = game.Start();
        session.isGameOver = isGameOver;
        session.isGamePause = isGamePause;
        Assert.Equal(stopped, session.IsGameOverCheck());
    }

    [Fact]
    public void Allow_continue_is_written_and_read_alone()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        // Raises both stop flags first, so the check after SetAllowContinue(true) would notice if
        // granting the continue also released the board.
        session.GameOverHappend(false);

        session.SetAllowContinue(true);

        Assert.True(session.GetAllowContinue());
        Assert.True(session.isGameOver && session.isGamePause);
        session.SetAllowContinue(false);
        // Reads the field instead of the getter, so the setter's write is checked without relying
        // on GetAllowContinue.
        Assert.False(session.allowContinue);
    }

    [Fact]
    public void Spawning_stays_easy_for_the_ten_moves_after_a_bought_continue()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        Assert.False(session.EasyStepAfterBuyContinueCheck()); // 100 after the level reset

        session.countMoveAfterBuyContinueNow = 0; // a continue bought with coins
        var easy = new List<bool>();
        for (int move = 1; move <= 12; move++)
        {
            // The count goes up before the check, so the checks see 1 to 12. Moves 1 to 10 are
            // easy and 11 is not: the limit itself still belongs to the easy stretch.
            session.countMoveAfterBuyContinueNow++;
            easy.Add(session.EasyStepAfterBuyContinueCheck());
        }

        Assert.Equal(Enumerable.Repeat(true, 10).Concat([false, false]), easy);
    }

    [Fact]
    public void Plain_video_count_catches_up_with_the_game_overs()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        session.countGameOverShow = 7;
        // A single call has to land on the full 7; adding one per call would not close a gap of
        // several game overs.
        session.NewCountGameOverAfterShowAd();
        Assert.Equal(7, session.countGameOverAfterShowAd);
    }

    /// <summary>
    /// Either score alone is enough and the limits are inclusive: 29 fails the mini guide check and
    /// 30 passes, 99 fails the end step and 100 passes. The scores are not added, since 29 and 29
    /// still fail at 30. The last two rows move scoreForSkipGuide by itself: at 500 a best of 100
    /// ends the step without skipping the guide, and at 50 a best of 60 skips the guide without
    /// ending the step.
    /// </summary>
    [Theory]
    // hiScore, currentScore, skip threshold: skip guide, end step, skip mini guide
    [InlineData(0, 0, 100, false, false, false)]
    [InlineData(29, 29, 100, false, false, false)]
    [InlineData(30, 0, 100, false, false, true)]
    [InlineData(0, 30, 100, false, false, true)]
    [InlineData(99, 99, 100, false, false, true)]
    [InlineData(100, 0, 100, true, true, true)]
    [InlineData(0, 100, 100, true, true, true)]
    [InlineData(100, 0, 500, false, true, true)]
    [InlineData(60, 0, 50, true, false, true)]
    public void GuideChecksCompareTheBestAndTheRoundScoreWithTheirThresholds(
        int hiScore, int currentScore, int scoreForSkipGuide, bool skip, bool endStep, bool skipMini)
    {
        using var game = new SessionWorld();
        var session = game.Start();
        // Set after Start, because starting fills the session from its record and would replace
        // values put in earlier.
        session.hiScore = hiScore;
        session.currentScore = currentScore;
        session.scoreForSkipGuide = scoreForSkipGuide;

        Assert.Equal(skip, session.CheckSkipGuide());
        Assert.Equal(endStep, session.CheckEndStepGuide());
        Assert.Equal(skipMini, session.CheckSkipMiniGuide());
    }

    /// <summary>
    /// The match is case-sensitive, so "Red" falls through to 0. Since 0 is also the index of blue,
    /// a caller cannot tell an unknown tag from a blue one by the result.
    /// </summary>
    [Theory]
    [InlineData("blue", 0)]
    [InlineData("red", 1)]
    [InlineData("yellow", 2)]
    [InlineData("green", 3)]
    [InlineData("Red", 0)]
    [InlineData("purple", 0)]
    [InlineData("", 0)]
    [InlineData(null, 0)]
    public void Colour_tags_give_their_index_and_anything_else_is_blue(string? tag, short index)
    {
        using var game = new SessionWorld();
        Assert.Equal(index, game.Start().GetIdColor(tag));
    }

    [Fact]
    public void Wrappers_raise_their_events_with_their_arguments()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        var heard = new List<string>();
        // One list takes the output of all five handlers, so the final comparison checks the order
        // and number of calls as well as the arguments. TapBubbleEvntTrigger and
        // GM_InitAllParamsTrigger take no argument here and are expected to pass True.
        HideDotsEvntHandler hide = f => heard.Add("hide " + f);
        TapBubbleEvntHandler tap = f => heard.Add("tap " + f);
        ShowDailyBonusEvntHandler daily = f => heard.Add("daily " + f);
        CountNewCoinsEvntHandler coins = n => heard.Add("coins " + n);
        GM_InitAllParamsEvntHandler init = f => heard.Add("init " + f);
        EventManager.eventHideDotsEvnt += hide;
        EventManager.eventTapBubbleEvnt += tap;
        EventManager.eventShowDailyBonusEvnt += daily;
        EventManager.eventCountNewCoinsEvnt += coins;
        EventManager.eventGM_InitAllParamsEvnt += init;

        session.HideDotsTrigger(false);
        session.TapBubbleEvntTrigger();
        session.ShowDailyBonusTrigger(true);
        session.CountNewCoinsTrigger(5);
        session.GM_InitAllParamsTrigger();

        Assert.Equal(["hide False", "tap True", "daily True", "coins 5", "init True"], heard);
    }

    [Fact]
    public void Wrappers_still_reach_the_listeners_after_the_sessions_scene_is_gone()
    {
        using var game = new SessionWorld();
        var session = game.Start(GameScenes.FirstScene);
        game.Host.RunFrames(2); // now in a scene without a bus
        int heard = 0;
        CountNewCoinsEvntHandler coins = n => heard += n;
        EventManager.eventCountNewCoinsEvnt += coins;

        // The bus the session found at start-up went away with the boot scene, so the wrapper must
        // raise the static event without needing a live bus. A total of 3 also shows the listener
        // was called once.
        session.CountNewCoinsTrigger(3);

        Assert.Equal(3, heard);
    }

    [Fact]
    public void Save_button_saves_and_clicks()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        var sounds = new List<string>();
        PlaySoundHandler play = sounds.Add;
        EventManager.eventPlaySound += play;
        session.gameCoins = 55; // changed without a save

        session.BtnSaveGM();

        // The file still held the 20 coins of the first start, so 55 can only have come from the
        // button's save.
        Assert.Contains("gameCoins=55", game.Dump());
        Assert.Equal(["SoundButton"], sounds);
    }

    [Fact]
    public void Debug_button_toggles_the_switch_and_its_panel()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        var panel = new GameObject("DebugPanel");
        // Hidden to agree with showDebug being false at the start; after each click the switch and
        // the panel must again show the same state.
        panel.SetActive(false);
        session.debugInfoPanel = panel;
        var sounds = new List<string>();
        PlaySoundHandler play = sounds.Add;
        EventManager.eventPlaySound += play;
        Assert.False(session.showDebug);

        session.BtnDebug();
        Assert.True(session.showDebug);
        Assert.True(panel.activeSelf);

        session.BtnDebug();
        Assert.False(session.showDebug);
        Assert.False(panel.activeSelf);
        Assert.Equal(["SoundButton", "SoundButton"], sounds);

        session.debugInfoPanel = null;
        session.BtnDebug(); // no panel in this scene: only the switch and the click
        Assert.True(session.showDebug);
    }
}
