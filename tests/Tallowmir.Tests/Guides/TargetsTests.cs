/*
 * Checks what the targets panel shows for given coins, owned hats and worn hats, and when the
 * targets button is marked. OpenTargets builds a board, opens the panel through the gui's button
 * method and returns the world with the panel's TargetsManager; the caller has to dispose of that
 * world. Own fills in the owned hats during setup, before the board runs. Later changes are made
 * on the live session and reach the panel through its SetHat handling, with frames run before the
 * figures are read.
 */
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Tests.Board;

namespace Tallowmir.Tests.Guides;

/// <summary>The targets panel's figures and the mark on the targets button.</summary>
public class TargetsTests
{
    private static (BoardWorld w, TargetsManager t) OpenTargets(Action<GameManager> setup)
    {
        var w = new BoardWorld(gm =>
        {
            BoardWorld.Experienced(gm);
            // Runs after Experienced, so the values a test sets win over the ones set there.
            setup(gm);
        });
        w.Host.RunSeconds(0.5f);
        InGameGuiManager.instance!.BtnTargets();
        w.Host.RunFrames(4);
        var t = InGameGuiManager.instance!.gameTargetsPanel!.GetComponent<TargetsManager>()!;
        return (w, t);
    }

    /// <summary>
    /// Unlocks hats 1 to last and leaves hat 0 alone. CountHat comes after the loop because the
    /// owned count has to follow the flags.
    /// </summary>
    private static void Own(GameManager gm, int last)
    {
        for (int h = 1; h <= last; h++) gm.hatUnlocked[h] = true;
        gm.CountHat();
    }

    /// <summary>
    /// With hat 1 owned, the next hat costs 15: 15 coins are just enough for the tick, and 14 show
    /// as "14/15".
    /// </summary>
    [Theory]
    [InlineData(15, true, "")]
    [InlineData(14, false, "14/15")]
    [InlineData(0, false, "0/15")]
    public void The_coins_stand_against_the_next_hat_with_a_tick_once_it_is_affordable(int coins, bool tick, string text)
    {
        var (w, t) = OpenTargets(gm =>
        {
            Own(gm, 1);
            gm.gameCoins = coins;
        });
        using var _ = w;
        Assert.Equal(tick, t.galka!.activeSelf);
        Assert.Equal(!tick, t.priceHatTxt!.gameObject.activeSelf);
        // The price text is hidden once the tick is up, so it is compared only without the tick.
        if (!tick) Assert.Equal(text, t.priceHatTxt.text);
        Assert.Equal(coins.ToString(), InGameGuiManager.instance!.targetsCoinsTxt!.text);
    }

    [Fact]
    public void Without_hats_every_monster_shows_that_it_needs_one()
    {
        var (w, t) = OpenTargets(_ => { });
        using var _ = w;
        for (int c = 0; c < 4; c++)
        {
            // The marker and the progress icon exclude each other: a bare monster has the first
            // and not the second.
            Assert.True(t.Marker(c)!.activeSelf);
            Assert.False(t.ProgressIcon(c)!.activeSelf);
        }
    }

    [Fact]
    public void A_monster_in_a_hat_shows_its_chips_to_the_next_coin_and_a_newly_hatted_one_starts_at_0()
    {
        var (w, t) = OpenTargets(gm =>
        {
            Own(gm, 2);
            gm.hatInd[0] = 1;
        });
        using var _ = w;
        // The count is written straight into the session, which the panel does not see by itself,
        // so the handler is called to redraw it as 7 of 25.
        w.Session.arrCollectColors[0] = 7;
        t.HandleEMSetHat(1);
        w.Host.RunFrames(2);
        Assert.Equal("7/25", t.countTarBlue!.text);
        Assert.False(t.Marker(0)!.activeSelf);

        // Hat 2 goes on the green monster: the panel follows the SetHat event.
        w.Session.PutHatOn(3, 2);
        w.Bus.EventTriggerSetHat(2);
        w.Host.RunFrames(2);
        Assert.True(t.ProgressIcon(3)!.activeSelf);
        Assert.Equal("0/25", t.countTarGreen!.text);
        Assert.False(t.Marker(3)!.activeSelf);
        // Monster 1 was given no hat, so its marker must stay when the others lose theirs.
        Assert.True(t.Marker(1)!.activeSelf);
    }

    [Fact]
    public void With_every_hat_owned_the_panel_says_so_instead_of_a_price()
    {
        var (w, t) = OpenTargets(gm =>
        {
            // Hat 15 is the last one, so no price is left to compare with the 3 coins: the tick,
            // the price and the button's mark must all be off.
            Own(gm, 15);
            gm.gameCoins = 3;
        });
        using var _ = w;
        Assert.True(t.allHatsOwned!.activeSelf);
        Assert.False(t.galka!.activeSelf);
        Assert.False(t.priceHatTxt!.gameObject.activeSelf);
        Assert.False(InGameGuiManager.instance!.galkaTargetsButton!.activeSelf);
    }

    [Theory]
    [InlineData(39, false)]
    [InlineData(40, true)]
    public void The_targets_button_is_marked_once_the_next_hat_is_affordable(int coins, bool marked)
    {
        // Hats up to 5 owned: the next one costs 40.
        using var w = new BoardWorld(gm =>
        {
            BoardWorld.Experienced(gm);
            Own(gm, 5);
            gm.gameCoins = coins;
        });
        w.Host.RunFrames(2);
        // Pins the price the two rows stand around: 39 is one short and 40 is exactly enough. The
        // array is indexed by hat number.
        Assert.Equal(40, w.Session.priceHatArr[6]);
        Assert.Equal(marked, InGameGuiManager.instance!.galkaTargetsButton!.activeSelf);
    }

    [Fact]
    public void The_targets_panel_goes_back_to_play_and_its_shop_button_opens_the_hats_with_the_way_back_to_it()
    {
        var (w, _) = OpenTargets(_ => { });
        using var __ = w;
        var gui = InGameGuiManager.instance!;
        // Opening the panel has paused the game; only after the panel's own close button, at the
        // end, is play expected to run again.
        Assert.True(w.Session.isGamePause);
        gui.gameTargetsPanel!.transform.Find("BtnShop")!.GetComponent<Button>()!.onClick.Invoke();
        w.Host.RunSeconds(0.3f);
        var shop = ShopManagerPuzzle.instance!;
        // The shop may open on the hats or on the style chooser, and either one passes.
        Assert.True(shop.panelHat!.activeInHierarchy || shop.panelHatsStyle!.activeInHierarchy);
        // The argument names the place to go back to, and the targets panel must be showing again
        // afterwards.
        shop.BtnGoBack("toTargetsGame");
        w.Host.RunSeconds(0.3f);
        Assert.True(gui.gameTargetsPanel.activeInHierarchy);
        gui.gameTargetsPanel.transform.Find("BtnClose")!.GetComponent<Button>()!.onClick.Invoke();
        w.Host.RunSeconds(0.3f);
        Assert.False(gui.gameTargetsPanel.activeSelf);
        Assert.False(w.Session.isGamePause);
    }
}
