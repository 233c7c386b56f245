/*
 * Follows the continue offer from a lost round to its three ends: bought, too dear, or skipped.
 * GameOverHappend(false) starts the loss, and PanelGameOver opens half a second later, which is
 * why the tests run 0.6 seconds before they press anything. Button3 buys the continue and
 * BtnGoBack declines it. The price depends on the score and on the continues already taken, so the
 * steps of one row share a single world.
 */
using Tallowmir.Menus;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Shop;

public class ContinueOfferTests
{
    /// <summary>
    /// Each step "score:shown" opens the offer at that score, checks the price it shows and buys
    /// the continue. Continues are free below 90, a free one taken at 90 or more makes the next
    /// cost 1, an offer at 100 or more costs at least 1, paid ones climb the table, and below 150
    /// the offer never asks more than 2.
    /// </summary>
    [Theory]
    [InlineData("40:free 60:free 89:free")]
    [InlineData("95:free 95:1 95:2 95:2")]
    [InlineData("40:free 100:1 60:2")]
    [InlineData("120:1 120:2 120:2 200:10")]
    [InlineData("200:1 200:2 200:5 200:10 200:20 200:30 200:40 200:50 200:60 200:70 200:80 200:90 200:100 200:100 200:100")]
    public void The_continue_price_follows_the_score_and_the_table(string steps)
    {
        // The dearest row spends 758 coins in all, so 5000 keep the coin bank from ever cutting
        // in.
        using var w = new ShopWorld(gm => gm.gameCoins = 5000);
        // The table climbs with each paid continue even while the price is capped. In "120:1 120:2
        // 120:2 200:10" the third step stands at 5 but asks 2, and at 200 the cap is gone and the
        // fourth entry, 10, shows.
        foreach (var step in steps.Split(' '))
        {
            var parts = step.Split(':');
            w.Session.currentScore = int.Parse(parts[0]);
            var coins = w.Session.gameCoins;
            w.Session.GameOverHappend(false);
            w.Host.RunSeconds(0.6f);
            Assert.Equal("PanelGameOver", w.OpenPanels());
            Assert.Equal(parts[1], w.OfferPrice());

            w.Click(w.Shop.panelGameOver!, "Button3");
            var paid = parts[1] == "free" ? 0 : int.Parse(parts[1]);
            Assert.Equal(coins - paid, w.Session.gameCoins);
            Assert.False(w.WindowOpen);
            // The round has to be running again before the next step can lose it.
            w.Host.RunSeconds(1f);
            Assert.False(w.Session.isGameOver, $"the round did not resume after the continue at {step}");
        }
    }

    [Fact]
    public void The_offer_comes_half_a_second_after_the_loss_with_the_dimming_layer()
    {
        using var w = new ShopWorld();
        w.Session.GameOverHappend(false);
        // The checks at 0.45 and 0.55 seconds enclose the half-second delay.
        w.Host.RunSeconds(0.45f);
        Assert.False(w.WindowOpen);
        w.Host.RunSeconds(0.1f);
        Assert.Equal("PanelGameOver", w.OpenPanels());
        Assert.True(w.Shop.shadowGame!.activeInHierarchy);
        Assert.True(w.Shop.FromGameMain);
    }

    [Fact]
    public void A_bought_continue_keeps_the_board_and_fires_a_free_bomb_a_tenth_of_a_second_later()
    {
        using var w = new ShopWorld(gm => { gm.gameCoins = 10; gm.bombBuster = 3; });
        w.Board.ReadyEmptyBoard();
        var bottom = w.Board.PutChip(0, 1, 5);
        var above = w.Board.PutChip(0, 2, 4);
        // A score below 90 makes this continue free, so the 10 coins must still be there
        // afterwards.
        w.Session.currentScore = 40;
        w.Session.GameOverHappend(false);
        w.Host.RunSeconds(0.6f);

        w.Click(w.Shop.panelGameOver!, "Button3");
        Assert.True(bottom.IsAlive() && above.IsAlive(), "buying the continue must keep the chips");
        Assert.Equal(10, w.Session.gameCoins);
        // At 0.05 seconds the bomb must not have struck. The long run after it leaves time for the
        // blast, which takes the bottom chip, spares the one above and uses none of the 3 bombs
        // owned.
        w.Host.RunSeconds(0.05f);
        Assert.True(bottom.IsAlive(), "the bomb came too early");
        w.Host.RunSeconds(1f);
        Assert.False(bottom.IsAlive(), "the free bomb did not clear the bottom place");
        Assert.True(above.IsAlive());
        Assert.Equal(3, w.Session.bombBuster);
        Assert.Equal(0, w.Session.countMoveAfterBuyContinueNow);
    }

    [Fact]
    public void A_continue_the_player_cannot_pay_opens_the_coin_bank_whose_back_button_returns_to_the_offer()
    {
        using var w = new ShopWorld(gm => gm.gameCoins = 0);
        // A score of 100 or more costs at least 1 coin, which an empty purse cannot pay.
        w.Session.currentScore = 200;
        w.Session.GameOverHappend(false);
        w.Host.RunSeconds(0.6f);
        Assert.Equal("1", w.OfferPrice());
        w.Click(w.Shop.panelGameOver!, "Button3");
        Assert.Equal("PanelCoins", w.OpenPanels());
        Assert.Equal(GameDictionary.instance!.GetTextDictionary("infoPanelNoCoins", false), w.InfoText);
        Assert.True(w.Session.isGameOver);
        w.Click(w.Shop.panelCoins!, "BtnGoBack");
        Assert.Equal("PanelGameOver", w.OpenPanels());
        // The refused purchase must not climb the price table, so the offer still asks 1.
        Assert.Equal("1", w.OfferPrice());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Skipping_the_offer_ends_the_round_on_the_game_over_panel(bool autoplay)
    {
        using var w = new ShopWorld(autoplay: autoplay);
        w.Session.GameOverHappend(false);
        w.Host.RunSeconds(0.6f);
        // With autoplay nobody presses: the offer has to be declined by itself within the further
        // 0.6 seconds.
        if (!autoplay) w.Click(w.Shop.panelGameOver!, "BtnGoBack");
        else w.Host.RunSeconds(0.6f);
        Assert.False(w.WindowOpen);
        Assert.True(w.Gui.gameOverPanel!.activeInHierarchy);
        Assert.True(w.Session.isGameOver);
        Assert.False(w.Session.isGamePause);
    }
}
