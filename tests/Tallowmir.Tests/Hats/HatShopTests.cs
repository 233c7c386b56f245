/*
 * Checks what a tap in the hat panel does to coins, ownership and worn hats, and how the style
 * chooser filters, applies and closes. OpenHats builds the world, has the bus open the shop and
 * clicks through to the hats. Slot and Monster find buttons by name, while States and Selected
 * turn the panel into short strings that compare in one assert. The session's hatInd is the shared
 * record of who wears what, indexed by monster colour, and the panel is read a few frames after a
 * tap so that it can follow the session.
 */
using Tallowmir.Art;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Tests.Shop;

namespace Tallowmir.Tests.Hats;

/// <summary>The hat panel of the play screen's shop: slots, purchases, the monsters who wear the hats, the style chooser.</summary>
public class HatShopTests
{
    private static ShopWorld OpenHats(Action<GameManager>? setup = null)
    {
        var w = new ShopWorld(gm =>
        {
            // Set before the test's own setup runs, so a test can turn it back to false.
            gm.flHatsStyleChoose = true;
            setup?.Invoke(gm);
        });
        // The shop's main panel has to be up before its button can be clicked, hence the frame
        // between this event and the click.
        w.Board.Bus.EventTriggerMainPanelOpenShop(4);
        w.Host.RunFrame();
        w.Click(w.Shop.panelMain!, "Button5");
        w.Host.RunFrames(3);
        return w;
    }

    private static HatShopManager Slot(ShopWorld w, int n) =>
        w.Shop.panelHat!.transform.Find("PanSize/Hats/ButtonHat" + n)!.GetComponent<HatShopManager>()!;

    private static ButtonHatSelectMonster Monster(ShopWorld w, int n) =>
        w.Shop.panelHat!.transform.Find("PanSize/Monsters/ButtonMonster" + n)!.GetComponent<ButtonHatSelectMonster>()!;

    /// <summary>
    /// Gives one letter per slot, 0 to 15: S for sale, L locked, O owned, and 0 for the no-hat
    /// slot. For sale is tested first, so it wins over locked. "0SLL..." means that nothing is
    /// owned and hat 1 can be bought.
    /// </summary>
    private static string States(ShopWorld w) => string.Concat(Enumerable.Range(0, 16).Select(n =>
    {
        var s = Slot(w, n);
        return s.readyToBuy ? 'S' : s.frozen ? 'L' : n == 0 ? '0' : 'O';
    }));

    /// <summary>
    /// Lists every selected monster, so two selected at once give two names and none gives an empty
    /// string; either fails a comparison with a single name.
    /// </summary>
    private static string Selected(ShopWorld w) =>
        string.Join(",", Enumerable.Range(0, 4).Where(n => Monster(w, n).selected).Select(n => "ButtonMonster" + n));

    [Fact]
    public void Slot_1_is_for_sale_at_10_and_buying_it_puts_hat_1_on_the_selected_monster_and_puts_slot_2_on_sale_at_15()
    {
        using var w = OpenHats(gm => gm.gameCoins = 25);
        Assert.Equal("0SLLLLLLLLLLLLLL", States(w));
        Assert.Equal("10", Slot(w, 1).priceHat!.transform.Find("Price")!.GetComponent<Text>()!.text);
        Assert.True(Slot(w, 1).priceHat!.activeSelf);
        Assert.True(Slot(w, 2).lockImg!.activeSelf);
        // Single fails unless exactly one monster is selected. It is taken before the purchase
        // because the bought hat must land on this monster.
        var selected = Enumerable.Range(0, 4).Select(n => Monster(w, n)).Single(m => m.selected);

        Slot(w, 1).BtnHat();
        w.Host.RunFrames(2);

        // 25 coins less the price of 10. The 15 read from slot 2 below is the next hat's price and
        // only happens to be the same number.
        Assert.Equal(15, w.Session.gameCoins);
        Assert.True(w.Session.hatUnlocked[1]);
        Assert.Equal(1, w.Session.hatBuyNumber);
        Assert.Equal(1, w.Session.hatInd[selected.colorNum]);
        Assert.Equal("0OSLLLLLLLLLLLLL", States(w));
        Assert.Equal("15", Slot(w, 2).priceHat!.transform.Find("Price")!.GetComponent<Text>()!.text);
        Assert.True(Slot(w, 1).hatObj2!.activeSelf);
    }

    [Fact]
    public void Without_the_coins_the_hat_stays_for_sale_and_the_coin_bank_opens()
    {
        // One coin short of the price of 10, so the tap must change neither the coins nor the
        // ownership.
        using var w = OpenHats(gm => gm.gameCoins = 9);
        Slot(w, 1).BtnHat();
        w.Host.RunFrames(2);
        Assert.False(w.Session.hatUnlocked[1]);
        Assert.Equal(9, w.Session.gameCoins);
        Assert.Equal("PanelCoins", w.OpenPanels());
    }

    [Fact]
    public void Tapping_an_owned_hat_moves_it_to_the_selected_monster_and_its_wearer_takes_the_selected_ones_former_hat()
    {
        using var w = OpenHats(gm =>
        {
            gm.hatUnlocked[1] = gm.hatUnlocked[2] = true;
            gm.hatInd[0] = 1;
            gm.hatInd[3] = 2;
            gm.CountHat();
        });
        // Selected by hand, because the panel's own first choice depends on the hats owned and
        // worn.
        Monster(w, 0).BtnSelectMonster();
        w.Host.RunFrame();
        Assert.Equal("ButtonMonster0", Selected(w));

        Slot(w, 2).BtnHat();
        w.Host.RunFrames(2);
        // The start was 1, 0, 0, 2. Monster 0 takes hat 2 from monster 3, which gets hat 1 in
        // return, so no hat is worn twice.
        Assert.Equal(new short[] { 2, 0, 0, 1 }, w.Session.hatInd);

        // Hat 0 takes the hat off and hands nothing on.
        Slot(w, 0).BtnHat();
        w.Host.RunFrames(2);
        Assert.Equal(new short[] { 0, 0, 0, 1 }, w.Session.hatInd);
    }

    /// <summary>
    /// Each row gives the hats worn by colour, the number owned as text, and the button expected.
    /// The last row has six hats owned and none worn: from four owned on, the first monster is
    /// selected whatever is worn.
    /// </summary>
    [Theory]
    [InlineData(new short[] { 0, 0, 0, 0 }, "0", "ButtonMonster3")]           // none owned: the last to check stays selected
    [InlineData(new short[] { 1, 0, 0, 0 }, "1", "ButtonMonster3")]           // one owned, worn by blue: a bare monster
    [InlineData(new short[] { 1, 2, 3, 0 }, "3", "ButtonMonster1")]           // three worn, green is bare
    [InlineData(new short[] { 1, 2, 3, 4 }, "4", "ButtonMonster0")]           // four or more: the first monster
    [InlineData(new short[] { 0, 0, 0, 0 }, "6", "ButtonMonster0")]
    public void Opening_the_hat_panel_selects_one_monster_by_the_hats_owned_and_worn(short[] worn, string owned, string selected)
    {
        using var w = OpenHats(gm =>
        {
            // Unlocks hats 1 up to the number owned; "0" unlocks nothing.
            for (int h = 1; h <= int.Parse(owned); h++) gm.hatUnlocked[h] = true;
            gm.hatInd = worn;
            gm.CountHat();
        });
        Assert.Equal(selected, Selected(w));
        // The last character of the name is the monster's number, as in "ButtonMonster3", which
        // works while the numbers have one digit.
        Assert.True(Monster(w, int.Parse(selected[^1..])).narrow!.activeSelf);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(8, false)]
    public void A_purchase_gives_the_guides_hint_for_hats_up_to_4_and_none_after(int hat, bool hint)
    {
        using var w = OpenHats(gm =>
        {
            // Only the hat right after the owned ones is for sale, so all the earlier ones are
            // unlocked first: for hat 5, hats 1 to 4.
            for (int h = 1; h < hat; h++) gm.hatUnlocked[h] = true;
            gm.CountHat();
            gm.gameCoins = 500;
        });
        Slot(w, hat).BtnHat();
        w.Host.RunFrames(2);
        Assert.True(w.Session.hatUnlocked[hat]);
        Assert.Equal(hint, UserGuide.instance!.mainDictionary["GuideShopPanel_BuyHatInfo"].activeSelf);
    }

    [Theory]
    [InlineData(0, "BtnHatsStyleNum0,BtnHatsStyleNum1,BtnHatsStyleNum2")]
    [InlineData(1, "BtnHatsStyleNum0,BtnHatsStyleNum1")]
    [InlineData(3, "BtnHatsStyleNum0,BtnHatsStyleNum1,BtnHatsStyleNum2")]
    public void The_chooser_offers_the_indian_style_except_in_russian(int language, string offered)
    {
        using var w = OpenHats(gm => gm.localeNum = (short)language);
        // The session and the dictionary each hold the language, so both are set before the
        // chooser opens.
        GameDictionary.instance!.localeNum = language;
        w.Shop.BtnOpenWinHatsStyle();
        w.Host.RunFrames(2);
        var size = w.Shop.panelHatsStyle!.transform.Find("PanSize")!;
        var shown = Enumerable.Range(0, 3).Select(i => size.Find(HatsStyle.NamePrefix + i)!.gameObject).Where(b => b.activeSelf).Select(b => b.name);
        Assert.Equal(offered, string.Join(",", shown));
    }

    [Fact]
    public void Choosing_a_style_saves_it_closes_the_chooser_and_redraws_the_hats_on_the_board_and_in_the_shop()
    {
        using var w = OpenHats(gm =>
        {
            gm.hatUnlocked[1] = gm.hatUnlocked[6] = true;
            // Fills the gap between hats 1 and 6, so the owned hats run without a hole.
            for (int h = 2; h < 6; h++) gm.hatUnlocked[h] = true;
            gm.hatInd[0] = 1;
            gm.hatInd[1] = 6;
            gm.CountHat();
        });
        w.Shop.BtnOpenWinHatsStyle();
        w.Host.RunFrames(2);
        var russian = w.Shop.panelHatsStyle!.transform.Find("PanSize/" + HatsStyle.NamePrefix + "1")!.GetComponent<Button>()!;
        russian.onClick.Invoke();
        w.Host.RunSeconds(0.4f);

        Assert.Equal(1, w.Session.hatsStyleChoose);
        Assert.True(w.Session.flHatsStyleChoose);
        Assert.Equal("PanelHat", w.OpenPanels());
        var boardBlue = w.Board.Monster(0).GetComponentsInChildren<HatManager>(true).Single();
        // The Russian picture is looked up by the hat's own number, while the world picture below
        // goes through GetRandomizedNumHatId first.
        Assert.Same(HatArt.Sprite(1, HatArt.StyleRussian), boardBlue.img!.sprite);
        // Hat 6 has no Russian picture: the world one stays.
        var boardRed = w.Board.Monster(1).GetComponentsInChildren<HatManager>(true).Single();
        Assert.Same(HatArt.Sprite(w.Session.GetRandomizedNumHatId(6), HatArt.StyleWorld), boardRed.img!.sprite);
        // The shop slot draws through a HatManager as the board does, so one choice has to reach
        // both.
        Assert.Same(HatArt.Sprite(1, HatArt.StyleRussian), Slot(w, 1).hatObj2!.GetComponent<HatManager>()!.img!.sprite);
    }

    [Fact]
    public void Closing_the_chooser_marks_the_style_as_chosen_and_saves()
    {
        using var w = OpenHats(gm => gm.flHatsStyleChoose = false);
        // Cleared again now that the panel is open, so the true value below can only come from
        // closing the chooser.
        w.Session.flHatsStyleChoose = false;
        w.Shop.BtnCloseWinHatsStyle();
        Assert.True(w.Session.flHatsStyleChoose);
        Assert.Equal("PanelHat", w.OpenPanels());
    }
}
