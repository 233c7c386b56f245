/*
 * Checks that an open shop window hides the score row, the bottom bar and the start hint, and that
 * closing it restores the state from before. The window is reached from the game, from the atom
 * button or through a lost round. Hud reads the three objects together, so one comparison covers
 * them all.
 */
using Tallowmir.Platform;

namespace Tallowmir.Tests.Shop;

public class ShopHudCoverTests
{
    /// <summary>
    /// Reads each object's own switch, activeSelf, so an inactive parent is not mistaken for a
    /// hidden element.
    /// </summary>
    private static (bool score, bool bottom, bool hint) Hud(ShopWorld w) =>
        (w.Gui.scoreandPoint!.activeSelf, w.Gui.bottomPanel!.activeSelf, w.Gui.startInfoPanel!.activeSelf);

    [Theory]
    [InlineData("from the game")]
    [InlineData("atom button without atoms")]
    [InlineData("board full")]
    public void While_the_window_is_open_the_score_row_bottom_bar_and_hint_are_hidden(string way)
    {
        // The hint bubble up, as a first-play player sees it when the window opens.
        using var w = new ShopWorld(gm => gm.atomBuster = 0);
        w.Gui.startInfoPanel!.SetActive(true);
        // Shows that all three start visible; otherwise the all-hidden result below could be true
        // without the window doing anything.
        Assert.Equal((true, true, true), Hud(w));
        switch (way)
        {
            case "from the game": w.Gui.BtnShopFromGame(); break;
            case "atom button without atoms": w.Session.apruveAtom = true; w.Gui.BtnAtomBuster(); break;
            case "board full": w.Session.GameOverHappend(false); break;
        }
        // Only the lost round needs this wait, as its offer comes after half a second.
        w.Host.RunSeconds(0.6f);
        Assert.True(w.WindowOpen, way);
        Assert.Equal((false, false, false), Hud(w));
    }

    [Fact]
    public void Going_back_to_the_game_brings_back_what_the_window_hid()
    {
        using var w = new ShopWorld();
        w.Gui.startInfoPanel!.SetActive(true);
        w.Gui.BtnShopFromGame();
        w.Host.RunFrame();
        w.Click(w.Shop.panelMain!, "BtnGoBack");
        Assert.False(w.WindowOpen);
        Assert.Equal((true, true, true), Hud(w));
    }

    [Fact]
    public void What_was_already_hidden_stays_hidden_after_the_window_closes()
    {
        using var w = new ShopWorld();
        // Closing must restore what was there and not simply switch on all three: the hint was off
        // before, so it stays off.
        w.Gui.startInfoPanel!.SetActive(false);
        w.Gui.BtnShopFromGame();
        w.Host.RunFrame();
        w.Click(w.Shop.panelMain!, "BtnGoBack");
        Assert.False(w.Gui.startInfoPanel.activeSelf);
        Assert.True(w.Gui.scoreandPoint!.activeSelf);
    }

    [Fact]
    public void A_skipped_continue_closes_the_window_before_the_game_over_so_the_score_row_is_back_for_it()
    {
        using var w = new ShopWorld();
        w.Session.GameOverHappend(false);
        w.Host.RunSeconds(0.6f);
        Assert.False(w.Gui.scoreandPoint!.activeSelf);
        w.Click(w.Shop.panelGameOver!, "BtnGoBack");
        Assert.True(w.Gui.gameOverPanel!.activeInHierarchy);
        // Checked through the hierarchy, so the row and its parents must all be active once the
        // game over panel is up.
        Assert.True(w.Gui.scoreandPoint.activeInHierarchy);
    }

    [Fact]
    public void The_play_screen_knows_the_window_body_and_hiding_it_keeps_the_shop_listening()
    {
        using var w = new ShopWorld();
        Assert.Same(w.Shop.shopPanel, w.Gui.shopWindow);
        w.Gui.shopWindow!.SetActive(false);
        // Only the window body was switched off. The bus event still has to reach the shop, so the
        // listening component must not depend on that body being active.
        w.Board.Bus.EventTriggerMainPanelOpenShop(4);
        w.Host.RunFrame();
        Assert.True(w.WindowOpen);
        Assert.Equal("PanelMain", w.OpenPanels());
    }
}
