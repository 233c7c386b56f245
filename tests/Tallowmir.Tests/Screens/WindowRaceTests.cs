using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Tests.Board;

namespace Tallowmir.Tests.Screens;

/// <summary>Windows opened and closed faster than their slides: the round never plays on under a window or with the board hidden.</summary>
public class WindowRaceTests
{
    static BoardWorld World(Action<GameManager>? setup = null)
    {
        var w = new BoardWorld(setup);
        w.Host.RunFrames(2);
        Assert.True(w.WaitForInput());
        return w;
    }

    /// <summary>
    /// Read afresh on each use, so it follows the current world; a BoardWorld has to exist before
    /// it is touched.
    /// </summary>
    static InGameGuiManager Gui => InGameGuiManager.instance!;

    /// <summary>
    /// False for a paused round and for a lost one alike, so a test that must tell them apart reads
    /// the flags itself.
    /// </summary>
    static bool Playing(BoardWorld w) => !w.Session.isGameOver && !w.Session.isGamePause;

    /// <summary>
    /// Needs both objects active; asserting it false therefore passes as soon as either one is
    /// hidden.
    /// </summary>
    static bool BoardShown => Gui.grid!.activeSelf && Gui.objectPoling!.activeSelf;

    [Theory]
    [InlineData("atom")]
    [InlineData("bomb")]
    public void The_shop_a_booster_opens_when_none_is_left_pauses_the_round_and_its_way_back_resumes_it(string booster)
    {
        // Both boosters are emptied so that either button finds none left and leads to the shop.
        using var w = World(gm => { BoardWorld.Experienced(gm); gm.atomBuster = 0; gm.bombBuster = 0; });
        w.Session.apruveAtom = w.Session.apruveBomb = true;
        if (booster == "atom") Gui.BtnAtomBuster();
        else Gui.BtnBombBuster();
        w.Host.RunFrames(2);
        Assert.False(BoardShown);
        Assert.False(Playing(w), "the round played on under the shop");
        ShopManagerPuzzle.instance!.ReturnToGame();
        w.Host.RunFrames(2);
        Assert.True(Playing(w));
        Assert.True(BoardShown);
        Assert.True(w.WaitForInput());
    }

    [Fact]
    public void A_shop_opened_while_the_pause_window_closes_keeps_the_round_paused_under_it()
    {
        using var w = World(BoardWorld.Experienced);
        Gui.BtnPauseGame();
        w.Host.RunSeconds(1f);
        Assert.False(Playing(w));
        Gui.BtnContinueGame();
        // One frame only: the pause window has begun to close but its closing has not run out when
        // the shop opens.
        w.Host.RunFrame();
        Gui.BtnShopFromGame();
        // Long enough for the interrupted close to finish, so a resume it still had pending would
        // be caught below.
        w.Host.RunSeconds(1f);
        Assert.False(Playing(w), "the pause window's continue resumed the round under the shop");
        ShopManagerPuzzle.instance!.BtnGoBack("toGame");
        w.Host.RunFrames(2);
        Assert.True(Playing(w));
        Assert.True(BoardShown);
    }

    [Theory]
    [InlineData("pause window's continue")]
    [InlineData("settings window's play")]
    [InlineData("targets window's close")]
    [InlineData("daily bonus's close")]
    public void A_resume_pressed_beside_an_open_shop_leaves_the_round_paused_until_the_shop_is_left(string resume)
    {
        using var w = World(BoardWorld.Experienced);
        var bonus = WinClass_WatchAdResult.instance!;
        if (resume == "pause window's continue") Gui.BtnPauseGame();
        else if (resume == "targets window's close") Gui.BtnTargets();
        else if (resume == "daily bonus's close") bonus.ShowDailyBonus();
        else Gui.BtnPausSettings();
        w.Host.RunSeconds(1f);
        Gui.BtnShopFromGame();
        w.Host.RunFrames(2);
        if (resume == "pause window's continue") Gui.BtnContinueGame();
        else if (resume == "targets window's close") Gui.BtnPlayGameCloseTargets();
        else if (resume == "daily bonus's close") bonus.BtnCloseDailyBonus();
        else Gui.BtnPlayGame();
        w.Host.RunSeconds(1f);
        Assert.False(Playing(w), "the round resumed under the shop");
        ShopManagerPuzzle.instance!.BtnGoBack("toGame");
        w.Host.RunFrames(2);
        Assert.True(Playing(w));
        Assert.True(BoardShown);
    }

    [Fact]
    public void The_targets_window_s_shop_pressed_as_the_window_fades_out_keeps_the_round_paused()
    {
        using var w = World(BoardWorld.Experienced);
        Gui.BtnTargets();
        w.Host.RunSeconds(0.5f);
        Gui.BtnPlayGameCloseTargets();
        // A single frame keeps the targets window in its fade when its shop button is pressed.
        w.Host.RunFrame();
        Gui.BtnShopFromTargets();
        w.Host.RunSeconds(1f);
        Assert.False(BoardShown);
        Assert.False(Playing(w), "the round played on under the shop");
    }

    [Fact]
    public void A_window_closed_after_the_round_was_lost_does_not_resume_it()
    {
        using var w = World(BoardWorld.Experienced);
        Gui.BtnTargets();
        w.Host.RunSeconds(0.5f);
        // The round is lost while the targets window is open, so that window's close button is
        // pressed only after the loss.
        w.Session.GameOverHappend(false);
        Gui.ShowGameOverPanel();
        w.Host.RunSeconds(0.5f);
        Gui.BtnPlayGameCloseTargets();
        w.Host.RunFrames(2);
        // Playing would also be false for a round that was merely paused, so the loss flag itself
        // is checked.
        Assert.True(w.Session.isGameOver, "closing the targets window resumed a lost round");
    }

    /// <summary>
    /// The board fills up; a play-screen button is pressed before the continue offer comes or
    /// under it, and whatever it opened is left by its own way back. The round stays lost with
    /// its offer up, so it is neither played on for free nor left without a way on.
    /// </summary>
    [Theory]
    [InlineData("bomb", 0.1f)]
    [InlineData("bomb", 1f)]
    [InlineData("atom", 1f)]
    [InlineData("shop", 1f)]
    [InlineData("pause", 0.1f)]
    [InlineData("targets", 1f)]
    [InlineData("settings", 1f)]
    public void A_lost_round_stays_lost_under_its_offer_whatever_the_play_screen_s_buttons_do(string button, float after)
    {
        using var w = World(gm => { BoardWorld.Experienced(gm); gm.atomBuster = 0; gm.bombBuster = 0; });
        var shop = ShopManagerPuzzle.instance!;
        w.Session.apruveAtom = w.Session.apruveBomb = true;
        w.Session.GameOverHappend(false);
        w.Host.RunSeconds(after);
        switch (button)
        {
            case "bomb": Gui.BtnBombBuster(); break;
            case "atom": Gui.BtnAtomBuster(); break;
            case "shop": Gui.BtnShopFromGame(); break;
            case "pause": Gui.BtnPauseGame(); break;
            case "settings": Gui.BtnPausSettings(); break;
            default: Gui.BtnTargets(); break;
        }
        w.Host.RunSeconds(1f);
        if (shop.panelNow.IsAlive() && shop.panelNow != shop.panelGameOver && shop.panelNow.activeInHierarchy)
            shop.BackButton(shop.panelNow)!.onClick.Invoke();
        else if (shop.panelMain.IsAlive() && shop.panelMain.activeInHierarchy) shop.BackButton(shop.panelMain)!.onClick.Invoke();
        if (Gui.gamePausePanel!.activeInHierarchy) Gui.BtnContinueGame();
        if (Gui.gameTargetsPanel!.activeInHierarchy) Gui.BtnPlayGameCloseTargets();
        if (Gui.gamePausSettingsPanel!.activeInHierarchy) Gui.BtnPlayGame();
        w.Host.RunSeconds(1.5f);
        Assert.True(w.Session.isGameOver, $"the {button} button's way back resumed a lost round");
        Assert.True(shop.panelGameOver!.activeInHierarchy, "the lost round's continue offer is gone");
    }

    /// <summary>
    /// The pause window's clear-board video plays only for the pause it belongs to: a press on the
    /// window left on screen over a round playing again would land its continue on a later,
    /// lost round, under that round's own offer.
    /// </summary>
    [Fact]
    public void The_pause_window_s_video_starts_only_while_the_window_holds_the_round()
    {
        using var w = World(BoardWorld.Experienced);
        static LocalVideoBreak? Break() => EngineObject.FindObjectOfType<LocalVideoBreak>();
        Gui.gamePausePanel!.SetActive(true);
        Gui.ContinueAds();
        Assert.Null(Break());
        Assert.True(Playing(w));
        Gui.BtnPauseGame();
        w.Host.RunSeconds(1f);
        Gui.ContinueAds();
        Assert.NotNull(Break());
    }

    [Fact]
    public void The_pause_button_pressed_as_the_window_slides_away_keeps_the_round_paused_under_the_window_it_brings()
    {
        using var w = World(BoardWorld.Experienced);
        Gui.BtnPauseGame();
        w.Host.RunSeconds(1f);
        Gui.BtnContinueGame();
        w.Host.RunFrames(3);
        Gui.BtnPauseGame();
        w.Host.RunSeconds(1.5f);
        Assert.True(Gui.gamePausePanel!.activeInHierarchy, "the second pause brought no window");
        Assert.False(Playing(w), "the round plays on under the pause window");
        Gui.BtnContinueGame();
        w.Host.RunSeconds(0.5f);
        Assert.True(Playing(w));
        Assert.False(Gui.gamePausePanel.activeInHierarchy);
    }

    /// <summary>
    /// A coins video from the shop, then the reward window's bonus face it brings: each is the top
    /// window while shown. The shop left under the face does not play the round on under it; the
    /// face's OK does, once nothing else is open.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_and_the_bonus_face_after_it_hold_the_round_like_any_window(bool leaveShopUnderFace)
    {
        using var w = World(BoardWorld.Experienced);
        var overlays = Gui.Overlays;
        Gui.BtnShopFromGame();
        w.Host.RunSeconds(1f);
        Assert.Equal(PlayWindows.Shop, overlays.Top);
        ShopManagerPuzzle.instance!.BtnRewardAds();
        var video = EngineObject.FindObjectOfType<LocalVideoBreak>()!;
        Assert.Equal(PlayWindows.VideoBreak, overlays.Top);
        Assert.True(w.Host.RunUntil(() => video.ended, 3000));
        video.CloseBtn();
        w.Host.RunFrames(2);
        Assert.Equal(PlayWindows.RewardFace, overlays.Top);
        Assert.False(overlays.IsOpen(PlayWindows.VideoBreak));
        var face = WinClass_WatchAdResult.instance!;
        Assert.True(face.IsShown);
        if (leaveShopUnderFace)
        {
            ShopManagerPuzzle.instance.BtnGoBack("toGame");
            w.Host.RunSeconds(1f);
            Assert.False(Playing(w), "the round played on under the bonus face");
        }
        face.BtnOkBonus();
        w.Host.RunSeconds(1f);
        Assert.Equal(leaveShopUnderFace, Playing(w));
        Assert.Equal(leaveShopUnderFace ? 0 : 1, overlays.Count);
    }

    /// <summary>
    /// The board fills up under the pause window while its clear-board video plays, so the lost
    /// round's offer comes up behind the video. The finished video continues the round: the offer
    /// goes with it, and the round plays on with its board after the countdown.
    /// </summary>
    [Fact]
    public void A_continue_video_that_ends_over_the_lost_round_s_offer_takes_the_offer_away()
    {
        using var w = World(BoardWorld.Experienced);
        var shop = ShopManagerPuzzle.instance!;
        Gui.BtnPauseGame();
        w.Host.RunSeconds(1f);
        Gui.ContinueAds();
        var video = EngineObject.FindObjectOfType<LocalVideoBreak>()!;
        w.Session.GameOverHappend(false);
        w.Host.RunSeconds(1f);
        Assert.True(shop.panelGameOver!.activeInHierarchy);
        Assert.True(w.Host.RunUntil(() => video.ended, 3000));
        video.CloseBtn();
        w.Host.RunFrame();
        Assert.False(shop.panelGameOver.activeInHierarchy, "the offer stayed up over the continued round");
        Assert.False(Gui.Overlays.IsOpen(PlayWindows.ContinueOffer));
        w.Host.RunSeconds(3f);
        Assert.True(Playing(w));
        Assert.True(BoardShown);
        Assert.Equal(0, Gui.Overlays.Count);
    }

    [Fact]
    public void The_hat_panel_the_shop_guide_opens_while_the_round_plays_pauses_it_and_its_way_back_resumes_it()
    {
        using var w = World(BoardWorld.Experienced);
        // The shop guide's hat pointer, left on screen after the shop was left, opens the hat panel.
        ShopManagerPuzzle.instance!.BtnHatGuide();
        w.Host.RunFrames(2);
        Assert.False(Playing(w), "the round played on under the shop");
        Assert.False(BoardShown);
        ShopManagerPuzzle.instance.ReturnToGame();
        w.Host.RunFrames(2);
        Assert.True(Playing(w));
        Assert.True(BoardShown);
    }

    [Fact]
    public void Play_resumes_with_the_board_shown_whichever_window_hid_it()
    {
        using var w = World(BoardWorld.Experienced);
        Gui.BtnPauseGame();
        w.Host.RunSeconds(1f);
        Gui.HideLevelData();
        Gui.BtnContinueGame();
        w.Host.RunSeconds(0.5f);
        Assert.True(Playing(w));
        Assert.True(BoardShown, "the round resumed with the board hidden");
    }
    // The game time not yet covered by physics steps, plus the next frame's, reaches a step.
    static bool NextFrameStepsPhysics(BoardWorld w) => Time.time + w.Host.Step - Time.fixedTime >= Time.fixedDeltaTime - 1e-4f;

    /// <summary>
    /// A window hides the board while the monsters take the last step of a slide, and pauses the
    /// round a frame later; a way back shows the board while the round stays paused (or resumes at
    /// once); then play resumes. The slide ends, the ring has turned and input opens again.
    /// </summary>
    [Theory]
    [InlineData("targets")]   // the shop from the targets window, back to it, then its close
    [InlineData("settings")]  // the shop from the pause settings, back to them, then play
    [InlineData("game")]      // the shop from the game and straight back to play
    public void A_slide_that_ends_while_a_window_hides_the_board_is_finished_when_play_resumes(string from)
    {
        using var w = World(BoardWorld.Experienced);
        var gm = w.Session;
        var shop = ShopManagerPuzzle.instance!;
        w.Host.Key(KeyCode.Left);
        var monster = GameObject.FindGameObjectsWithTag("Tile")[0];
        float step = Time.fixedDeltaTime * gm.speedMove * 2f * gm.newGameSpeed;
        Assert.True(w.Host.RunUntil(() => gm.stepMove - MathF.Abs(monster.transform.localPosition.X) <= step && NextFrameStepsPhysics(w), 120), "the slide did not come near its end");
        switch (from)
        {
            case "targets": Gui.BtnShopFromTargets(); break;
            case "settings": Gui.BtnShop(""); break;
            default: Gui.BtnShopFromGame(); break;
        }
        w.Host.RunFrames(2);
        Assert.False(BoardShown);
        Assert.False(Playing(w));
        Assert.False(monster.GetComponent<MoveItem>()!.flagThisMoveNow, "the slide should have taken its last step with the board hidden");
        switch (from)
        {
            case "targets": shop.BtnGoBack("toTargetsGame"); break;
            case "settings": shop.BtnGoBack(""); break;
            default: shop.BtnGoBack("toGame"); break;
        }
        w.Host.RunSeconds(0.5f);
        Assert.True(BoardShown);
        if (from == "targets") Gui.BtnPlayGameCloseTargets();
        else if (from == "settings") Gui.BtnPlayGame();
        w.Host.RunSeconds(0.5f);
        Assert.True(Playing(w));
        Assert.True(w.WaitForInput(600), $"the board waits for good: {gm.countMoveNow} monsters still counted as sliding");
        Assert.Equal(new[] { 3, 1, 2, 0 }, w.MonsterOrder());
    }
}
