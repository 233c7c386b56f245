/*
 * Drives the shop window on the real play screen: which panel each way in opens, where the back
 * buttons lead, and what a purchase does to coins, boosters and captions. Each test sets the
 * session's counters through ShopWorld's setup, opens the shop by a bus event or a direct shop
 * call, and then clicks real buttons. A frame runs after each opening event and each click before
 * the panels are read. OpenPanels joins the names of all visible panels, so comparing it with one
 * name also proves that the others are hidden.
 */
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Tests.Shop;

public class ShopPanelTests
{
    [Theory]
    [InlineData((short)2, "PanelMain")]
    [InlineData((short)4, "PanelMain")]
    [InlineData((short)55, "PanelMain")]
    [InlineData((short)1, "PanelHat")]
    [InlineData((short)3, "PanelHat")]
    public void Each_way_in_opens_its_panel_and_its_back_button_closes_the_window(short code, string panel)
    {
        // While this flag is false the main panel's hat button leads to the style chooser, so it
        // is set here to expect PanelHat in the hat rows.
        using var w = new ShopWorld(gm => gm.flHatsStyleChoose = true);
        w.Board.Bus.EventTriggerMainPanelOpenShop(code);
        w.Host.RunFrame();
        Assert.True(w.WindowOpen);
        Assert.Equal(panel, w.OpenPanels());
        // The main panel is reported as an empty name, the same value as after closing. An empty
        // CurrentPanelName therefore can't tell whether the window is open, and WindowOpen is
        // checked separately.
        Assert.Equal(panel == "PanelMain" ? "" : panel, w.Shop.CurrentPanelName);

        var open = w.Shop.PanelByName(panel)!;
        // A second listener would run the back step twice on one click, so opening a panel must
        // leave exactly one.
        Assert.Equal(1, w.Shop.BackButton(open)!.onClick.ListenerCount);
        w.Click(open, "BtnGoBack");
        Assert.False(w.WindowOpen);
        Assert.Equal("", w.Shop.CurrentPanelName);
    }

    [Fact]
    public void From_the_main_panel_a_panel_leads_back_to_the_main_panel_and_the_coin_bank_back_to_the_panel_before_it()
    {
        using var w = new ShopWorld(gm => gm.gameCoins = 3);
        w.Board.Bus.EventTriggerMainPanelOpenShop(4);
        w.Host.RunFrame();
        w.Click(w.Shop.panelMain!, "Button2");
        Assert.Equal("PanelAtom", w.OpenPanels());
        Assert.Equal("", w.InfoText);

        // The first atom button costs 5 coins; with 3 the purchase is refused and the coin bank
        // opens in place of the atom panel.
        w.Click(w.Shop.panelAtom!, "Button1");
        Assert.Equal("PanelCoins", w.OpenPanels());
        w.Click(w.Shop.panelCoins!, "BtnGoBack");
        Assert.Equal("PanelAtom", w.OpenPanels());
        // The detour through the coin bank must not replace the atom panel's own way back, which
        // is still the main panel.
        w.Click(w.Shop.panelAtom!, "BtnGoBack");
        Assert.Equal("PanelMain", w.OpenPanels());
        // The same coin bank now has to return to the main panel, because its way back depends on
        // the panel that opened it.
        w.Click(w.Shop.panelMain!, "Button1");
        Assert.Equal("PanelCoins", w.OpenPanels());
        Assert.Equal("3", w.CountItemText);
        w.Click(w.Shop.panelCoins!, "BtnGoBack");
        Assert.Equal("PanelMain", w.OpenPanels());
        Assert.True(w.WindowOpen);
    }

    [Fact]
    public void The_in_game_atom_button_without_atoms_opens_the_atom_panel_whose_shortage_and_back_buttons_lead_home_to_the_game()
    {
        // Four coins are one short of the cheapest atom purchase, so the click on Button1 below
        // must be refused.
        using var w = new ShopWorld(gm => { gm.gameCoins = 4; gm.atomBuster = 0; });
        w.Session.GameOverHappend(true);
        w.Board.Bus.EventTriggerAtomOpenShop(true);
        w.Host.RunFrame();
        Assert.Equal("PanelAtom", w.OpenPanels());
        Assert.True(w.Shop.FromGameMain);
        Assert.Equal(GameDictionary.instance!.GetTextDictionary("infoPanelNoBusters", false), w.InfoText);
        Assert.Equal("0", w.CountItemText);

        w.Click(w.Shop.panelAtom!, "Button1");
        Assert.Equal("PanelCoins", w.OpenPanels());
        Assert.Equal(GameDictionary.instance!.GetTextDictionary("infoPanelNoCoins", false), w.InfoText);
        // A refusal takes nothing and gives nothing: both counters keep the values from the setup.
        Assert.Equal(4, w.Session.gameCoins);
        Assert.Equal(0, w.Session.atomBuster);

        w.Click(w.Shop.panelCoins!, "BtnGoBack");
        Assert.Equal("PanelAtom", w.OpenPanels());
        w.Click(w.Shop.panelAtom!, "BtnGoBack");
        Assert.False(w.WindowOpen);
        Assert.False(w.Session.isGamePause);
        Assert.False(w.Session.isGameOver);
    }

    /// <summary>
    /// The rows fix the prices by subtraction: 250 coins leaving 50 means 100 atoms cost 200. Rows
    /// ending at 0 coins show that holding exactly the price is enough, and the rows with 4 and 8
    /// coins show the refusal.
    /// </summary>
    [Theory]
    // panel, button, coins before, coins after, boosters after, coin bank opened
    [InlineData("PanelAtom", 1, 5, 0, 1, false)]
    [InlineData("PanelAtom", 1, 4, 4, 0, true)]
    [InlineData("PanelAtom", 2, 22, 0, 10, false)]
    [InlineData("PanelAtom", 3, 250, 50, 100, false)]
    [InlineData("PanelBomb", 1, 1, 0, 1, false)]
    [InlineData("PanelBomb", 2, 8, 8, 0, true)]
    [InlineData("PanelBomb", 3, 80, 0, 100, false)]
    public void Booster_buttons_pay_their_price_or_send_the_player_to_the_coin_bank(string panel, int button, int coins, int coinsAfter, int boostersAfter, bool bank)
    {
        using var w = new ShopWorld(gm => { gm.gameCoins = coins; gm.atomBuster = 0; gm.bombBuster = 0; });
        w.Board.Bus.EventTriggerMainPanelOpenShop(4);
        w.Host.RunFrame();
        // Opening the panel by name lets one test serve both boosters, and the empty text lets
        // InfoText start empty, so a message seen later comes from the refused purchase.
        w.Shop.BtnCurrencyPanel(panel, false, "");
        w.Host.RunFrame();
        w.Click(w.Shop.PanelByName(panel)!, "Button" + button);

        Assert.Equal(coinsAfter, w.Session.gameCoins);
        Assert.Equal(boostersAfter, panel == "PanelAtom" ? w.Session.atomBuster : w.Session.bombBuster);
        Assert.Equal(bank ? "PanelCoins" : panel, w.OpenPanels());
        Assert.Equal(bank ? GameDictionary.instance!.GetTextDictionary("infoPanelNoCoins", false) : "", w.InfoText);
        // The item count follows the open panel: coins in the coin bank, boosters in a booster
        // panel.
        Assert.Equal(bank ? coins.ToString() : boostersAfter.ToString(), w.CountItemText);
        // The main panel's coin count must be up to date even though another panel is showing.
        Assert.Equal(coinsAfter.ToString(), w.Shop.countCoinsMain!.text);
    }

    [Theory]
    [InlineData(false, "PanelHatsStyle")]
    [InlineData(true, "PanelHat")]
    public void An_experienced_player_who_never_chose_a_hat_style_meets_the_style_chooser_first(bool chosen, string shown)
    {
        using var w = new ShopWorld(gm => gm.flHatsStyleChoose = chosen);
        w.Board.Bus.EventTriggerMainPanelOpenShop(4);
        w.Host.RunFrame();
        w.Click(w.Shop.panelMain!, "Button5");
        Assert.Equal(shown, w.OpenPanels());
        // Found through the transform, so the text can be read while PanelHat is hidden, as in the
        // row that shows the chooser. The owned count must be filled in that case too.
        var owned = w.Shop.panelHat!.transform.Find("PanSize/" + ShopNames.HatsOwnedName)!.GetComponent<Text>()!.text;
        Assert.EndsWith(w.Session.hatBuyNumber + " / 15", owned);
    }

    [Fact]
    public void A_price_of_nothing_is_always_paid()
    {
        using var w = new ShopWorld(gm => gm.gameCoins = 0);
        // The order matters: the check for 0 must leave the window closed, while the failed check
        // for 1 opens it at the coin bank as a side effect.
        Assert.True(w.Shop.CheckCountCoins(0));
        Assert.False(w.WindowOpen);
        Assert.False(w.Shop.CheckCountCoins(1));
        Assert.Equal("PanelCoins", w.OpenPanels());
    }

    [Fact]
    public void The_coin_video_button_starts_a_coins_video_from_button_4_with_the_reward_reset()
    {
        // Both start away from 1, so finding 1 after the click proves that they were reset and not
        // just left alone.
        using var w = new ShopWorld(gm => { gm.rewardedAdsCoin = 7; gm.countBonusWatchLoop = 3; });
        w.Board.Bus.EventTriggerMainPanelOpenShop(4);
        w.Host.RunFrame();
        w.Click(w.Shop.panelMain!, "Button1");
        var button4 = w.Shop.PanelButton(w.Shop.panelCoins!, 4)!;
        w.Click(w.Shop.panelCoins!, "Button4");
        Assert.Equal(1, w.Session.rewardedAdsCoin);
        Assert.Equal(1, w.Session.countBonusWatchLoop);
        Assert.Equal(button4.transform.position, CoinBurst.instance!.getCoinsPosition);
        // Offline (headless) too: the video is played on the machine.
        Assert.False(InternetChecker.instance!.flagInternetAvailable);
        Assert.NotNull(EngineObject.FindObjectOfType<LocalVideoBreak>());
        Assert.False(InternetChecker.instance.noConnectionPanel!.activeSelf);
    }
}
