/*
 * Presses through the shop as reached from the menu: buying hats, atoms and bombs, dressing
 * monsters and choosing the hat style. Menu sets up the player before the scene loads, the path
 * constants and helpers name objects below the canvas, and MenuWorld.Click presses them. A path
 * can be clicked only once earlier clicks have opened its panel, so the order of clicks matters.
 * Results are mostly checked twice, in the live session and in the save read back from disk, so a
 * change that was never saved fails too.
 */
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Menus;

/// <summary>
/// The menu's shop window is a copy of a hidden template: pressed as a player would, its buttons
/// act on the copy that is shown, as the play screen's shop does.
/// </summary>
public sealed class MenuShopTests
{
    private const string Holder = MainMenuScene.ButtonHolderName;
    private const string Window = ShopNames.ObjectName + "/" + ShopNames.WindowName;
    private const string Main = Window + "/" + ShopNames.PanelMainName + "/" + ShopNames.SizeName;
    private const string Hats = Window + "/" + ShopNames.PanelHatName + "/" + ShopNames.SizeName;
    private const string Chooser = Window + "/" + ShopNames.PanelHatsStyleName + "/" + ShopNames.SizeName;

    /// <summary>
    /// Slot 0 is the cross that takes a hat off; hats for sale start at slot 1, matching their
    /// index in hatUnlocked.
    /// </summary>
    private static string Slot(int n) => Hats + "/" + HatPanelBuilder.SlotsName + "/" + HatPanelBuilder.SlotPrefix + n;
    /// <summary>
    /// Menu and shop monsters share one name prefix, so only the parent path tells them apart.
    /// </summary>
    private static string MenuMonster(int n) => Holder + "/" + MainMenuScene.MonstersName + "/" + ButtonHatSelectMonster.NamePrefix + n;
    private static ButtonHatSelectMonster ShopMonster(MenuWorld w, int n) =>
        w.Ui(Hats + "/" + HatPanelBuilder.MonstersName + "/" + ButtonHatSelectMonster.NamePrefix + n).GetComponent<ButtonHatSelectMonster>()!;

    /// <summary>
    /// The defaults keep the style chooser and the video question from opening over the menu. The
    /// extra set-up runs last, so it can override the values above it.
    /// </summary>
    private static MenuWorld Menu(int best, int coins, bool styleChosen = true, Action<GameManager>? more = null) =>
        new(gm =>
        {
            gm.hiScore = best;
            gm.gameCoins = coins;
            gm.flHatsStyleChoose = styleChosen;
            more?.Invoke(gm);
        }, videosAnswered: true);

    private static void OpenHats(MenuWorld w)
    {
        w.Click(Holder + "/" + MainMenuScene.HatShopButtonName);
        // Click has already run one frame; these give the panel time to open before it is checked.
        w.Host.RunFrames(3);
        Assert.True(w.Ui(Hats).activeInHierarchy, "the hat panel is not shown");
    }

    [Fact]
    public void The_ten_coin_slot_of_the_menus_hat_shop_buys_hat_1_and_saves_it()
    {
        // The hat costs 10, so 23 coins leave 13. With a best of 40 the unchosen style does not
        // get in the way of the purchase.
        using var w = Menu(best: 40, coins: 23, styleChosen: false);
        OpenHats(w);

        w.Click(Slot(1));
        w.Host.RunFrames(2);

        Assert.Equal(13, w.Session.gameCoins);
        Assert.True(w.Session.hatUnlocked[1]);
        var saved = w.Saved();
        Assert.Equal(13, saved.gameCoins);
        Assert.True(saved.hatUnlocked[1]);
        // The copy that is shown marks the hat as owned, not the hidden template.
        Assert.True(w.Ui(Slot(1)).GetComponent<HatShopManager>()!.hatObj2!.activeSelf);
    }

    /// <summary>
    /// Prices follow from the coins left: 23 - 18 = 5 for one atom, 22 for ten, 1 for one bomb and
    /// 9 for ten. The last row starts with 2 bombs and expects 12, which shows that a purchase adds
    /// to the stock and does not replace it.
    /// </summary>
    [Theory]
    // the main panel's row, the panel it opens, the offer bought, booster before → after, coins 23 → after
    [InlineData(2, ShopNames.PanelAtomName, 1, 0, 1, 18)]
    [InlineData(2, ShopNames.PanelAtomName, 2, 0, 10, 1)]
    [InlineData(3, ShopNames.PanelBombName, 1, 0, 1, 22)]
    [InlineData(3, ShopNames.PanelBombName, 2, 2, 12, 14)]
    public void Atoms_and_bombs_bought_in_the_menus_shop_are_paid_and_counted(int row, string panel, int offer, int before, int after, int coinsAfter)
    {
        bool atoms = panel == ShopNames.PanelAtomName;
        using var w = Menu(best: 40, coins: 23, more: gm =>
        {
            if (atoms) gm.atomBuster = before;
            else gm.bombBuster = before;
        });

        w.Click(Holder + "/" + MainMenuScene.ShopButtonName);
        // Rows and offers use the same button names, so the panel in the path decides which of
        // them is pressed.
        w.Click(Main + "/" + ShopWindowBuilder.ButtonName(row));
        var size = Window + "/" + panel + "/" + ShopNames.SizeName;
        Assert.True(w.Ui(size).activeInHierarchy, panel + " is not shown");
        w.Click(size + "/" + ShopWindowBuilder.ButtonName(offer));
        w.Host.RunFrames(2);

        Assert.Equal(after, atoms ? w.Session.GetAtomBuster() : w.Session.GetBombBuster());
        Assert.Equal(coinsAfter, w.Session.gameCoins);
        Assert.Equal(after, atoms ? w.Saved().atomBuster : w.Saved().bombBuster);
    }

    [Fact]
    public void In_the_menus_hat_shop_a_monster_tapped_wears_an_owned_hat_and_the_cross_takes_it_off()
    {
        // With no coins at all, the test also shows that putting on an owned hat is free.
        using var w = Menu(best: 40, coins: 0, more: gm =>
        {
            gm.hatUnlocked[1] = true;
            gm.hatBuyNumber = 1;
        });
        OpenHats(w);

        w.Click(Hats + "/" + HatPanelBuilder.MonstersName + "/" + ButtonHatSelectMonster.NamePrefix + 2);
        Assert.True(ShopMonster(w, 2).selected);
        // Worn hats are stored by the monster's colour number, not by its position in the row, so
        // the index is read from the monster itself.
        var colour = ShopMonster(w, 2).colorNum;
        w.Click(Slot(1));
        Assert.Equal(1, w.Session.hatInd[colour]);
        Assert.Equal(1, w.Saved().hatInd[colour]);

        w.Click(Slot(0));
        Assert.Equal(0, w.Session.hatInd[colour]);
        Assert.Equal(0, w.Saved().hatInd[colour]);
    }

    [Theory]
    // the menu monster tapped, hats owned (with none the panel alone would choose the last
    // monster, with four or more the first one)
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 4)]
    [InlineData(1, 5)]
    public void A_menu_monster_tapped_opens_the_hat_shop_with_that_monster_selected(int n, int owned)
    {
        using var w = Menu(best: 40, coins: 0, more: gm =>
        {
            // Hats count from 1, and the number bought is set to agree with the flags: 4 owned
            // means hats 1 to 4 and a count of 4.
            for (int h = 1; h <= owned; h++) gm.hatUnlocked[h] = true;
            gm.hatBuyNumber = (short)owned;
        });
        var tapped = w.Ui(MenuMonster(n)).GetComponent<ButtonHatSelectMonster>()!;

        w.Click(MenuMonster(n));
        w.Host.RunFrames(3);

        Assert.True(w.Ui(Hats).activeInHierarchy, "the hat panel is not shown");
        // All selected monsters are collected, so comparing with a single colour also fails if a
        // second one stays selected.
        var selected = Enumerable.Range(0, 4).Select(i => ShopMonster(w, i)).Where(m => m.selected).Select(m => m.colorNum);
        Assert.Equal(new[] { tapped.colorNum }, selected);

        // Back on the menu and in again by its hats button, the panel chooses for itself once more.
        w.Click(Hats + "/" + ShopNames.BackButtonName);
        OpenHats(w);
        var own = Enumerable.Range(0, 4).Select(i => ShopMonster(w, i)).Single(m => m.selected);
        // The earlier tap must no longer count: with 0 hats owned colour 1 is expected, with 4 or
        // 5 colour 0, whichever menu monster was tapped.
        Assert.Equal(owned >= 4 ? 0 : 1, own.colorNum);
    }

    [Fact]
    public void The_palette_of_the_menus_hat_shop_opens_the_style_chooser_and_its_close_returns_to_the_hats()
    {
        using var w = Menu(best: 40, coins: 0);
        OpenHats(w);

        // The chooser and the hat panel replace each other, so both are checked after each step.
        w.Click(Hats + "/" + ShopNames.HatsStyleButtonName);
        Assert.True(w.Ui(Chooser).activeInHierarchy);
        Assert.False(w.Ui(Hats).activeInHierarchy);

        w.Click(Chooser + "/" + ShopNames.BackButtonName);
        Assert.False(w.Ui(Chooser).activeInHierarchy);
        Assert.True(w.Ui(Hats).activeInHierarchy);
    }

    public static TheoryData<string> WaysOutOfTheGreeting => new() { "style0", "style1", "close", "escape" };

    [Theory]
    [MemberData(nameof(WaysOutOfTheGreeting))]
    public void A_strong_player_greeted_by_the_style_chooser_can_leave_it(string way)
    {
        // A best of 150 with no style chosen makes the chooser open by itself, without a click.
        using var w = Menu(best: 150, coins: 0, styleChosen: false);
        w.Host.RunFrames(3);
        Assert.True(w.Ui(Chooser).activeInHierarchy, "the greeting is not the style chooser");

        switch (way)
        {
            case "style0":
            case "style1":
                // The last character is the style's number, so "style1" presses the button whose
                // name ends in 1.
                w.Click(Chooser + "/" + HatsStyle.NamePrefix + way[^1]);
                break;
            case "close":
                w.Click(Chooser + "/" + ShopNames.BackButtonName);
                break;
            case "escape":
                w.Host.Key(KeyCode.Escape);
                break;
        }
        w.Host.RunSeconds(0.5f);

        Assert.False(w.Ui(Chooser).activeInHierarchy, "the chooser is still open after " + way);
        // Leaving by any of the four ways marks the style as chosen, in the session and in the
        // save.
        Assert.True(w.Session.flHatsStyleChoose);
        Assert.True(w.Saved().flHatsStyleChoose);
        // Subtracting '0' turns the digit into a number, so "style1" expects 1. Close and escape
        // pick no style, so none is checked for them.
        if (way.StartsWith("style", StringComparison.Ordinal)) Assert.Equal(way[^1] - '0', w.Saved().hatsStyleChoose);
    }
}
