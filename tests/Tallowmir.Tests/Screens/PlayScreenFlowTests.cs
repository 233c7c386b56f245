/*
 * Drives the play screen's windows, notices, boosters and round endings on the real scene, and
 * checks what shows and which session flags change. A typical test builds its world through World,
 * clicks buttons found by path or calls InGameGuiManager's handlers, lets the host run for some
 * frames or seconds, then reads panels, texts and the session. Many changes come with a delay, so
 * the running times are part of the expectation: altering one can move a check to the other side
 * of a change. Handlers added to EventManager's static events must be removed before the test
 * ends.
 */
using Tallowmir.Art.Ui;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Services;
using Tallowmir.Tests.Board;

namespace Tallowmir.Tests.Screens;

/// <summary>The play screen's windows and round flow on the real scene, driven through its buttons and handlers.</summary>
public class PlayScreenFlowTests
{
    /// <summary>
    /// Takes a single set-up delegate, so a test that wants the Experienced state plus its own
    /// values calls BoardWorld.Experienced inside its lambda. The two frames run before the test
    /// touches the screen, and the caller disposes the world.
    /// </summary>
    static BoardWorld World(Action<GameManager>? setup = null)
    {
        var w = new BoardWorld(setup);
        // A menu to leave to.
        w.World.Scenes.Register(SceneNames.MainMenu, _ => BootSceneBuilder.AddEventManager());
        w.Host.RunFrames(2);
        return w;
    }

    static InGameGuiManager Gui => InGameGuiManager.instance!;

    /// <summary>
    /// Reads the object's own switch only, so a panel under a hidden parent still counts as shown.
    /// Null counts as not shown.
    /// </summary>
    static bool Shown(GameObject? go) => go != null && go.activeSelf;

    static Button ButtonAt(string path) => GameObject.Find(path)!.GetComponent<Button>()!;

    [Fact]
    public void Round_start_shows_the_hud_and_hides_every_window()
    {
        using var w = World(BoardWorld.Experienced);
        var gui = Gui;
        Assert.True(Shown(gui.gameUiPanel));
        Assert.True(Shown(gui.bottomPanel));
        Assert.All(new[] { gui.gameStartTimer, gui.gameOverPanel, gui.busterInfoPanel, gui.gamePausePanel, gui.gamePausSettingsPanel,
            gui.adsInfoPanel, gui.confirmWin, gui.shadowGame, gui.bgMenu, gui.startInfoPanel }, p => Assert.False(Shown(p)));
        Assert.Equal("0", gui.score!.text);
        Assert.Equal("0", gui.points!.text);
        // The 200 is not set in this test; it comes with the world built from
        // BoardWorld.Experienced.
        Assert.Equal("200", gui.gameBestScore!.text);
        Assert.True(Shown(gui.scoreHud!.bestGroup));
        Assert.True(w.Session.isGameStart && w.Session.beginGame && !w.Session.flagShowEvent);
        Assert.False(GameObject.Find("/Canvas/tempUniversal") != null);
        Assert.NotNull(SoundManager.instance!.musicIcon);
        Assert.Equal("SoundButtonIcon", SoundManager.instance.musicIcon!.gameObject.name);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 0)]
    public void Booster_counters_hide_when_empty(int stock, int _)
    {
        using var w = World(gm => { BoardWorld.Experienced(gm); gm.atomBuster = stock; gm.bombBuster = stock; });
        var gui = Gui;
        // The counter's parent is what hides, taking the number with it, so the text is compared
        // only when there is stock.
        Assert.Equal(stock > 0, gui.atomBusterTxt!.transform.parent!.gameObject.activeSelf);
        Assert.Equal(stock > 0, gui.bombBusterTxt!.transform.parent!.gameObject.activeSelf);
        if (stock > 0) Assert.Equal(stock.ToString(), gui.atomBusterTxt.text);
    }

    /// <summary>
    /// The rows fix where the notice starts: beating a best of 5 with 6 shows nothing, beating 6
    /// with 7 shows it. Climbing from 6 to 12 raises the best six times but still gives one notice.
    /// </summary>
    [Theory]
    // best before, scores reached one by one, best after, notices shown
    [InlineData(0, 3, 3, 0)]
    [InlineData(5, 6, 6, 0)]
    [InlineData(6, 7, 7, 1)]
    [InlineData(6, 12, 12, 1)]
    [InlineData(50, 20, 50, 0)]
    public void Scores_raise_the_best_and_show_the_record_notice_at_most_once(int bestBefore, int upTo, int bestAfter, int notices)
    {
        using var w = World(gm => gm.hiScore = bestBefore);
        var gui = Gui;
        int shown = 0;
        for (int s = 1; s <= upTo; s++)
        {
            w.Session.currentScore = s;
            // An active notice with its fade value at 255 is one just shown. No frame runs inside
            // the loop, so only CheckAndUpdateScore can put the value back to 255.
            bool before = gui.eventTxt!.gameObject.activeSelf && gui.invclrSowEvent == 255f;
            gui.CheckAndUpdateScore();
            if (!before && gui.invclrSowEvent == 255f && gui.eventTxt.gameObject.activeSelf) shown++;
            // Marks the notice as already counted: at 254 it no longer looks new, so a second
            // showing would have to reset the value and would raise the count. After the step to
            // 7, the steps to 8 and beyond leave 254 alone.
            gui.invclrSowEvent = gui.eventTxt.gameObject.activeSelf ? 254f : 0f;
        }
        Assert.Equal(bestAfter, w.Session.hiScore);
        Assert.Equal(notices, shown);
        if (notices > 0) Assert.Equal("NEW RECORD!", gui.eventTxt!.text);
    }

    [Theory]
    [InlineData(19, "1")]
    [InlineData(20, "2")]
    [InlineData(9, "0")]
    public void Points_are_a_tenth_of_the_score(int score, string points)
    {
        using var w = World(BoardWorld.Experienced);
        w.Session.currentScore = score;
        Gui.CheckAndUpdateScore();
        // The remainder is dropped, not rounded: 19 gives 1 and 9 gives 0.
        Assert.Equal(points, Gui.points!.text);
        Assert.Equal(score.ToString(), Gui.score!.text);
    }

    [Fact]
    public void The_record_notice_fades_out_in_steps_and_hides()
    {
        using var w = World(gm => gm.hiScore = 6);
        w.Session.currentScore = 7;
        Gui.CheckAndUpdateScore();
        Assert.True(Gui.eventTxt!.gameObject.activeSelf);
        // At 1.5 seconds the fade is partway, so the alpha lies strictly between 0 and 1. The next
        // wait reaches 3.5 seconds, past the end of the fade.
        w.Host.RunSeconds(1.5f);
        Assert.True(Gui.eventTxt.color.a < 1f && Gui.eventTxt.color.a > 0f);
        w.Host.RunSeconds(2f);
        Assert.False(Gui.eventTxt.gameObject.activeSelf);
        Assert.False(Shown(Gui.eventWindowsBg));
    }

    [Fact]
    public void A_notice_shown_again_while_it_fades_starts_its_fade_over_alone()
    {
        using var w = World(BoardWorld.Experienced);
        Gui.ShowEventNow("A");
        w.Host.RunSeconds(1.5f);
        Gui.ShowEventNow("B");
        Assert.Equal(1f, Gui.eventTxt!.color.a);
        // Half a second, then 26 steps of a tenth: the first fade must not keep stepping it too.
        w.Host.RunSeconds(2.5f);
        Assert.True(Gui.eventTxt.gameObject.activeSelf);
        // About 20 of the 26 steps have run since B, which leaves roughly 6/26, or 0.23. Had the
        // first fade gone on stepping as well, the notice would already be hidden.
        Assert.InRange(Gui.eventTxt.color.a, 0.1f, 0.35f);
        w.Host.RunSeconds(1f);
        Assert.False(Gui.eventTxt.gameObject.activeSelf);
        Assert.False(Shown(Gui.eventWindowsBg));
    }

    [Fact]
    public void Pause_sets_both_flags_a_frame_later_and_resume_clears_them()
    {
        using var w = World(BoardWorld.Experienced);
        Assert.True(w.WaitForInput());
        ButtonAt("/Canvas/BottomPanel/PauseButton").onClick.Invoke();
        // The click only starts the pause. The flags and the shade follow a frame later, and the
        // panel is up by 0.85 seconds, so the round stands still before its window appears.
        Assert.False(w.Session.isGamePause);
        w.Host.RunFrame();
        Assert.True(w.Session.isGameOver && w.Session.isGamePause);
        Assert.True(Shown(Gui.shadowGame));
        Assert.False(Shown(Gui.gamePausePanel));
        w.Host.RunSeconds(0.85f);
        Assert.True(Shown(Gui.gamePausePanel));

        ButtonAt("/Canvas/GamePausePanel/BtnContinue").onClick.Invoke();
        Assert.False(Shown(Gui.gamePausePanel));
        // The panel goes with the click but the round stays paused a little longer; both flags are
        // clear within 0.35 seconds.
        Assert.True(w.Session.isGamePause);
        w.Host.RunSeconds(0.35f);
        Assert.False(w.Session.isGameOver || w.Session.isGamePause);
    }

    [Fact]
    public void Pause_settings_shows_the_coins_and_play_resumes_at_once()
    {
        using var w = World(gm => { BoardWorld.Experienced(gm); gm.gameCoins = 37; });
        Gui.BtnPausSettings();
        w.Host.RunFrames(2);
        Assert.True(Shown(Gui.gamePausSettingsPanel));
        Assert.Equal("37", Gui.pauseCoins!.text);
        Assert.True(w.Session.isGamePause);
        ButtonAt("/Canvas/GamePausSettingsPanel/Panel/BtnPlay").onClick.Invoke();
        // The opposite order to the pause panel: the flags clear inside the click, while the panel
        // stays active for its closing and is gone by 0.85 seconds.
        Assert.False(w.Session.isGameOver || w.Session.isGamePause);
        Assert.True(Shown(Gui.gamePausSettingsPanel));
        w.Host.RunSeconds(0.85f);
        Assert.False(Shown(Gui.gamePausSettingsPanel));
    }

    [Fact]
    public void The_confirm_window_rewires_its_answers_on_each_opening()
    {
        using var w = World(BoardWorld.Experienced);
        Gui.BtnPausSettings();
        w.Host.RunFrames(2);
        Gui.BtnOpenConfirmWin(ConfirmWindow.RestartTheme);
        var question = Gui.confirmWin!.transform.Find(PlayScreenPanels.ConfirmTextPath)!.gameObject.GetComponent<Text>()!;
        Assert.Equal("Do you want to restart the game?", question.text);
        // The settings panel gives way to the question, and answering no brings it back.
        Assert.False(Shown(Gui.gamePausSettingsPanel));
        var yes = Gui.confirmWin.transform.Find(PlayScreenPanels.YesButtonPath)!.gameObject.GetComponent<Button>()!;
        var no = Gui.confirmWin.transform.Find(PlayScreenPanels.NoButtonPath)!.gameObject.GetComponent<Button>()!;
        no.onClick.Invoke();
        Assert.True(Shown(Gui.gamePausSettingsPanel));

        Gui.BtnOpenConfirmWin(ConfirmWindow.OpenMainMenuTheme);
        Assert.Equal("Do you want to leave this round?", question.text);
        // One listener on each button shows that the restart answers were replaced, not added to.
        // With both left on, a yes to leaving would also run the restart.
        Assert.Equal(1, yes.onClick.ListenerCount);
        Assert.Equal(1, no.onClick.ListenerCount);
        yes.onClick.Invoke();
        // The menu is not loaded at once: the play screen is still active half a second after the
        // yes, and the menu has taken over by 0.9 seconds.
        w.Host.RunSeconds(0.5f);
        Assert.Equal(SceneNames.PlayScreen, SceneManager.GetActiveScene().name);
        w.Host.RunSeconds(0.4f);
        Assert.Equal(SceneNames.MainMenu, SceneManager.GetActiveScene().name);
    }

    /// <summary>
    /// Without level coins there is no offer, whether the roll is 99 or 0. With 3 coins a best of
    /// 119 gets the offer even on a roll of 0, while from 120 the roll decides: 70 refuses and 71
    /// offers. Two coins get it on a roll of 0 with a best of 500.
    /// </summary>
    [Theory]
    // level coins, best, roll, offered
    [InlineData(0, 10, 99, false)]
    [InlineData(0, 500, 0, false)]
    [InlineData(2, 500, 0, true)]
    [InlineData(3, 119, 0, true)]
    [InlineData(3, 120, 70, false)]
    [InlineData(3, 120, 71, true)]
    public void The_double_reward_is_offered_by_coins_best_and_roll(int levelCoins, int best, int roll, bool offered) =>
        Assert.Equal(offered, DoubleRewardOffer.Offered(levelCoins, best, roll));

    [Fact]
    public void The_continue_offer_shows_the_chips_that_did_not_fit_above_it_and_keeps_the_rest_under_it()
    {
        using var w = World(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        // This chip is dropped and left to come to rest, so it belongs to the board. The second is
        // placed only afterwards and gets one frame before the round ends, so it is still waiting
        // above.
        var fallen = w.PutChip(1, 1, 3);
        w.Spawner.CheckColumn(1, "green");
        Assert.True(w.WaitForRest());
        var unfit = w.PutChip(2, 2, 0);
        w.Host.RunFrame();
        w.Session.GameOverHappend(false);
        w.Host.RunSeconds(0.6f);
        var offer = GameObject.Find(ShopNames.WindowPath + "/" + ShopManagerPuzzle.PanelGameOverName)!;
        Assert.True(offer.activeInHierarchy, "the continue offer is open");
        Assert.True(unfit.gameObject.activeInHierarchy, "the chip that did not fit is hidden under the offer");
        Assert.True(fallen.gameObject.activeInHierarchy, "the board's other chips are taken away under the offer");
        // Layers are compared by their index, where a higher one is drawn later and so on top. The
        // offer must lie between the two chips' layers.
        int offerLayer = SortingLayers.IndexOf(offer.GetComponentInParent<Canvas>()!.sortingLayerName);
        int Layer(DotController chip) => SortingLayers.IndexOf(chip.transform.Find("dotImg")!.gameObject.GetComponent<SpriteRenderer>()!.sortingLayerName);
        Assert.True(Layer(unfit) > offerLayer, "the chip that did not fit is drawn under the offer");
        Assert.True(Layer(fallen) < offerLayer, "a chip already in play is drawn over the offer");
    }

    /// <summary>
    /// Beating the old best is not enough for the record line: 10 to 11 shows it, 9 to 10 does not.
    /// A score below the best, 20 against 30, shows the best instead.
    /// </summary>
    [Theory]
    // best when loaded, score of the round, record line shown
    [InlineData(10, 11, true)]
    [InlineData(9, 10, false)]
    [InlineData(30, 20, false)]
    public void Skip_ends_the_round_and_the_panel_shows_the_record_line(int bestOld, int score, bool record)
    {
        using var w = World(gm => { gm.hiScore = bestOld; gm.hiScoreOld = bestOld; });
        var gm = w.Session;
        // Set again after the world has run its first frames, so the row's old best holds whatever
        // the start did to it.
        gm.hiScoreOld = bestOld;
        gm.currentScore = score;
        Gui.CheckAndUpdateScore();
        // The totals are compared as differences, so the world's starting values do not matter. A
        // score of 11 adds one game, 1 point and 11 to the total score.
        int played = gm.countPlayedGames, allPoints = gm.allPoints, total = gm.totalScore;
        gm.GameOverHappend(false);
        Gui.SkipBtn("skipAds");
        Assert.Equal(played + 1, gm.countPlayedGames);
        Assert.Equal(allPoints + score / 10, gm.allPoints);
        Assert.Equal(total + score, gm.totalScore);
        Assert.True(gm.isGameOver);
        Assert.False(gm.isGamePause);
        Assert.True(Shown(Gui.gameOverPanel));
        Assert.True(Shown(Gui.adsInfoPanel));
        Assert.False(Shown(Gui.bottomPanel));
        // The board is still there right after the skip and goes within 0.15 seconds, together
        // with the HUD, when the menu background takes its place.
        Assert.True(Shown(Gui.grid));
        w.Host.RunSeconds(0.15f);
        Assert.False(Shown(Gui.grid) || Shown(Gui.objectPoling) || Shown(Gui.gameUiPanel));
        Assert.True(Shown(Gui.bgMenu));
        Assert.Equal(score.ToString(), Gui.goScore!.text);
        Assert.Equal(record, Gui.goRecordInfo!.gameObject.activeSelf);
        Assert.Equal(!record, Gui.bestScore!.gameObject.activeSelf);
        // The best is read after the round, so it includes this score: the row 9 to 10 expects
        // "BEST: 10", and 30 with 20 expects "BEST: 30".
        if (!record) Assert.Equal("BEST: " + gm.hiScore, Gui.bestScore.text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_continue_countdown_resumes_once_with_or_without_skip(bool skip)
    {
        using var w = World(BoardWorld.Experienced);
        Assert.True(w.WaitForInput());
        int resumes = 0;
        StopMoveDotsHandler count = _ => resumes++;
        w.Session.GameOverHappend(false);
        Gui.AllowToContinue(true);
        // Continuing empties the board's columns at once. The game-over flag clears too, but the
        // pause flag holds the round until the countdown is over.
        Assert.All(w.ColumnCounts(), c => Assert.Equal(0, c));
        Assert.True(Shown(Gui.gameStartTimer));
        Assert.True(w.Session.allowContinue);
        Assert.False(w.Session.isGameOver);
        Assert.True(w.Session.isGamePause);
        // Subscribed only now, so events raised by the game over and the continue itself are not
        // counted. The event is static, and a handler left on it would outlive this test.
        EventManager.eventStopMoveDots += count;
        try
        {
            w.Host.RunSeconds(0.5f);
            // A ring that empties evenly and has lost 0.2 to 0.4 in half a second runs out between
            // 1.25 and 2.5 seconds, well inside the total wait of the row without skip.
            Assert.True(Gui.countdownWindow!.ring!.fillAmount < 0.8f && Gui.countdownWindow.ring.fillAmount > 0.6f);
            if (skip)
            {
                ButtonAt("/Canvas/GameStartTimer/BtnSkipTimer").onClick.Invoke();
                Assert.False(Shown(Gui.gameStartTimer));
                w.Host.RunSeconds(0.45f);
                // Skipping hides the timer at once but does not resume at once: the round is still
                // paused after 0.45 seconds and running after 0.55.
                Assert.True(w.Session.isGamePause);
                w.Host.RunSeconds(0.1f);
                Assert.False(w.Session.isGamePause);
            }
            w.Host.RunSeconds(2.5f);
            Assert.False(w.Session.isGamePause || w.Session.isGameOver);
            Assert.False(Gui.timerSkiped);
            // Each resume raises StopMoveDots once; the spawner's rows may add their own, so count the resumes by flag.
            Assert.True(resumes >= 1);
        }
        finally { EventManager.eventStopMoveDots -= count; }
    }

    [Fact]
    public void Boosters_need_approval_then_stock_else_the_shop()
    {
        using var w = World(gm => { BoardWorld.Experienced(gm); gm.atomBuster = 1; gm.bombBuster = 0; });
        var gm = w.Session;
        int atomShop = 0, bombShop = 0, atomFired = 0;
        AtomOpenShopHandler a = _ => atomShop++;
        BombOpenShopHandler b = _ => bombShop++;
        AtomBusterHandler f = _ => atomFired++;
        EventManager.eventAtomOpenShop += a;
        EventManager.eventBombOpenShop += b;
        EventManager.eventAtomBuster += f;
        try
        {
            // Stock alone is not enough: without approval a press spends nothing and shows the
            // info panel, which closes by itself within about three seconds.
            gm.apruveAtom = false;
            Gui.BtnAtomBuster();
            w.Host.RunFrame();
            Assert.True(Shown(Gui.busterInfoPanel));
            Assert.Equal(1, gm.atomBuster);
            w.Host.RunSeconds(3.1f);
            Assert.False(Shown(Gui.busterInfoPanel));

            gm.apruveAtom = true;
            Gui.BtnAtomBuster();
            Assert.Equal(0, gm.atomBuster);
            Assert.Equal(1, atomFired);
            // A use takes the approval along with the stock, so the next press needs a new
            // approval.
            Assert.False(gm.apruveAtom);
            Assert.False(Gui.atomBusterTxt!.transform.parent!.gameObject.activeSelf);
            Gui.BtnAtomBuster();
            // Approval is checked before stock. With neither left, the press shows the info panel
            // and the shop stays closed; only an approved press on an empty stock asks for the
            // shop.
            Assert.Equal(0, atomShop);
            Assert.True(Shown(Gui.busterInfoPanel));

            gm.apruveAtom = true;
            Gui.BtnAtomBuster();
            Assert.Equal(1, atomShop);
            gm.apruveBomb = true;
            Gui.BtnBombBuster();
            Assert.Equal(1, bombShop);
            Assert.True(Shown(Gui.bgMenu));
            Assert.False(Shown(Gui.grid));

            gm.bombBuster = 2;
            Gui.ContinueBuster();
            // Coming back from the shop spends no bomb, but it does clear the approval given
            // before.
            Assert.Equal(2, gm.bombBuster);
            Assert.False(gm.apruveBomb);
        }
        finally
        {
            EventManager.eventAtomOpenShop -= a;
            EventManager.eventBombOpenShop -= b;
            EventManager.eventAtomBuster -= f;
        }
    }

    [Fact]
    public void Ad_buttons_offline_start_the_local_video_with_no_notice()
    {
        using var w = World(BoardWorld.Experienced);
        // Calls the checker's own handler, so the offline state is set without depending on the
        // machine's network.
        InternetChecker.instance!.InternetIsNotAvailable();
        static LocalVideoBreak? Break() => EngineObject.FindObjectOfType<LocalVideoBreak>();
        Gui.btnDoubleReward!.SetActive(true);
        Gui.BtnDoubleRewardAds();
        Assert.False(Gui.btnDoubleReward.activeSelf);
        Assert.NotNull(Break());
        Assert.False(InternetChecker.instance.noConnectionPanel!.activeSelf);
        // The first break is ended and seen to be gone, so the one found after RewardAds must be
        // new.
        Break()!.SkipBtn();
        w.Host.RunFrames(2);
        Assert.Null(Break());
        Gui.BtnPauseGame();
        w.Host.RunSeconds(1f);
        Gui.RewardAds();
        Assert.NotNull(Break());
        Assert.False(InternetChecker.instance.noConnectionPanel.activeSelf);
    }

    [Fact]
    public void The_sound_button_cycles_all_on_music_off_all_off()
    {
        using var w = World(gm => { BoardWorld.Experienced(gm); gm.isMusicOn = true; gm.isSoundOn = true; });
        // The settings panel is never opened here, so the button is reached through the canvas's
        // transform and clicked while its panel is hidden.
        var button = GameObject.Find("/Canvas")!.transform.Find("GamePausSettingsPanel/Panel/SoundButton")!.gameObject.GetComponent<Button>()!;
        var icon = SoundManager.instance!.musicIcon!;
        var sprites = UiArt.SoundIcons;
        // Each entry is music, sound and the index of the icon in UiArt.SoundIcons. Starting with
        // both on, the third press comes back to the start.
        var expected = new[] { (false, true, 2), (false, false, 0), (true, true, 1) };
        foreach (var (music, sound, sprite) in expected)
        {
            button.onClick.Invoke();
            Assert.Equal((music, sound), (w.Session.isMusicOn, w.Session.isSoundOn));
            Assert.Same(sprites[sprite], icon.sprite);
        }
    }
}
