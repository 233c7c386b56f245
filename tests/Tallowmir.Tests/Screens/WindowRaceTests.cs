/*
 * Presses the in-game GUI's and the shop's button handlers directly in a headless board world and
 * checks that the round and the board stay in step. Each test builds its own world through World,
 * presses buttons with chosen numbers of frames or seconds between them, then reads Playing and
 * BoardShown. The gap between two presses is the point of the race tests: a single frame leaves a
 * window still closing, while a longer run lets a late resume show itself.
 */
using Tallowmir.Core;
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
    public void A_resume_pressed_beside_an_open_shop_leaves_the_round_paused_until_the_shop_is_left(string resume)
    {
        using var w = World(BoardWorld.Experienced);
        if (resume == "pause window's continue") Gui.BtnPauseGame();
        else if (resume == "targets window's close") Gui.BtnTargets();
        else Gui.BtnPausSettings();
        w.Host.RunSeconds(1f);
        Gui.BtnShopFromGame();
        w.Host.RunFrames(2);
        // The shop is already open here; the button belongs to the window opened before it.
        if (resume == "pause window's continue") Gui.BtnContinueGame();
        else if (resume == "targets window's close") Gui.BtnPlayGameCloseTargets();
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
        // Hides the board apart from the pause window's own opening, so the continue button has to
        // show it again itself.
        Gui.HideLevelData();
        Gui.BtnContinueGame();
        w.Host.RunSeconds(0.5f);
        Assert.True(Playing(w));
        Assert.True(BoardShown, "the round resumed with the board hidden");
    }
}
