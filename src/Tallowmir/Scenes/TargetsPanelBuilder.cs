/*
 * Builds the targets window under the play screen's canvas and connects it to the objects that run
 * it. Build goes from the frame and coins counter to the hat price row, then the four monster
 * cards, and hands back the TargetsManager it put on the window, its fields pointing at the labels
 * and icons just made. The same pass fills gui's own references to the window and binds its
 * handlers to the buttons, so gui must exist first. One colour index, 0 to 3, runs through the
 * card's names, figure, hat picture and progress fields. No coins or chips are worked out here.
 */
using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>
/// The play screen's targets panel: the coins held, the next hat's price against them (or that
/// every hat is owned), and a card for each monster with its chips towards the next hat coin or
/// the marker that it needs a hat. Canvas units of the 1080 × 1920 canvas.
/// </summary>
internal static class TargetsPanelBuilder
{
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string PanelName = "GameTargetsPanel";
    /// <summary>
    /// The order is the colour index: it must match the cases of SetProgress and the index given to
    /// MonsterArt.Build. Each name also gives its card's name by dropping the "iconTarMore" prefix,
    /// so "iconTarMoreBlue" yields "CardBlue"; a new name must keep that prefix.
    /// </summary>
    static readonly string[] ProgressNames = ["iconTarMoreBlue", "iconTarMoreRed", "iconTarMoreYellow", "iconTarMoreGreen"];
    const float FigureScale = 120f;

    public static TargetsManager Build(InGameGuiManager gui, Transform canvas)
    {
        var win = UiKit.Panel(canvas, PanelName, new Vector2(920, 1320));
        win.At(0, PlayScreenPanels.WindowY);
        // WindowY is given to both the placement and the window's clip, so change it for both
        // together.
        UiClips.AddWindow(win.gameObject, PlayScreenPanels.WindowY);
        var t = win.transform;
        var ribbon = UiKit.Ribbon(t, "Title", PlayScreenPanels.T(TextKeys.TargetsTitle), out var caption, 700);
        PlayScreenPanels.Translated(caption, TextKeys.TargetsTitle);
        ribbon.Pin(new Vector2(0.5f, 1), new Vector2(0, 70));
        var window = win.gameObject.AddComponent<TargetsWindow>();
        window.gui = gui;
        var close = UiKit.IconButton(t, "BtnClose", UiIcon.Close, UiColor.Red, 120).Pin(new Vector2(1, 1), new Vector2(-14, -14));
        close.onClick.AddListener(gui.BtnPlayGameCloseTargets);
        window.close = close;

        UiKit.Counter(t, "TargetsCoins", UiIcon.Coin, out var coins, 300).At(0, 460);
        window.coins = coins;
        gui.targetsCoinsTxt = coins;

        var targets = win.gameObject.AddComponent<TargetsManager>();

        Caption(t, "HatCaption", TextKeys.TargetsTitleHat, 350);
        var hatRow = UiKit.Well(t, "HatTarget", new Vector2(780, 150)).At(0, 245);
        UiKit.Icon(hatRow.transform, "HatIcon", UiIcon.Hat, 120).Pin(new Vector2(0, 0.5f), new Vector2(30, 0));
        var price = UiKit.Label(hatRow.transform, "PriceHatTxt", "0/10", UiKit.TitleSize, UiPalette.GoldLight, TextAnchor.MiddleCenter, new Vector2(420, 120)).At(30, 0);
        targets.priceHatTxt = price;
        var priceCoin = GameObject.CreateUI("Coin", hatRow.transform);
        CoinArt.AddIcon(priceCoin, new Vector2(96, 96));
        priceCoin.rectTransform!.anchorMin = priceCoin.rectTransform.anchorMax = new Vector2(1, 0.5f);
        priceCoin.rectTransform.anchoredPosition = new Vector2(-80, 0);
        // The tick shares the price's centre at (30, 0), so the two overlap whenever both are
        // active.
        targets.galka = UiKit.Icon(hatRow.transform, "galka", UiIcon.Tick, 120).At(30, 0).gameObject;
        var all = UiKit.Label(hatRow.transform, "AllHatsOwned", PlayScreenPanels.T(TextKeys.TargetsAllHats), UiKit.HeadingSize, UiPalette.GoldLight, TextAnchor.MiddleCenter, new Vector2(560, 120)).At(50, 0);
        PlayScreenPanels.Translated(all, TextKeys.TargetsAllHats);
        // Best fit lets the font shrink from HeadingSize to SmallSize - 6, so a longer translation
        // still has a chance to fit the 560 × 120 box.
        all.resizeTextForBestFit = true;
        all.resizeTextMaxSize = UiKit.HeadingSize;
        all.resizeTextMinSize = UiKit.SmallSize - 6;
        // Starts hidden because it lies across the same row as the price; TargetsManager gets the
        // object itself, so it can be switched on later.
        all.gameObject.SetActive(false);
        targets.allHatsOwned = all.gameObject;

        Caption(t, "FeedCaption", TextKeys.TargetsTitleFeed, 110);
        // The marker's template: the cards get one where their progress would be.
        targets.needHatItem = new Prefab<Image>(NeedHatItemName, NeedHatMarker);

        for (int c = 0; c < 4; c++)
        {
            // Two columns by two rows: c = 0 and 1 land at (-205, -60) and (205, -60), c = 2 and 3
            // at y = -320. Cards of 400 × 240 then leave gaps of 10 across and 20 down.
            float x = c % 2 == 0 ? -205 : 205, y = c < 2 ? -60 : -320;
            var card = UiKit.Well(t, "Card" + ProgressNames[c]["iconTarMore".Length..], new Vector2(400, 240)).At(x, y);
            var figure = MonsterArt.Build(card.transform, c);
            figure.transform.localScale = new Vector3(FigureScale, FigureScale, 1);
            figure.transform.localPosition = new Vector3(-110, -20, 0);
            figure.transform.Find(MonsterArt.HatAnchorName + "/" + MonsterArt.BubbleName)?.gameObject.SetActive(false);
            // Passing true takes in inactive children too, such as the bubble just hidden. The hat
            // does not exist yet at this point, so its renderer is given the layer separately
            // below.
            foreach (var r in figure.GetComponentsInChildren<SpriteRenderer>(true)) r.sortingLayerName = ButtonHatSelectMonster.SortingLayer;
            var hatAnchor = figure.transform.Find(MonsterArt.HatAnchorName);
            if (hatAnchor != null)
            {
                // Three levels up is the card, not a monster: the picture is told whose hat it shows.
                var hat = new GameObject("hat", hatAnchor);
                // Measured in the figure's own units, which FigureScale enlarges: with an unscaled
                // anchor, -0.8 is 96 canvas units down.
                hat.transform.localPosition = new Vector3(-0.16f, -0.8f, 0);
                var picture = hat.AddComponent<HatManager>();
                picture.img = HatArt.Build(hat.transform, 11);
                picture.img.sortingLayerName = ButtonHatSelectMonster.SortingLayer;
                picture.UsePictures();
                picture.colorId = (short)c;
                picture.followsColor = true;
            }

            var progress = Progress(card.transform, ProgressNames[c], out var count);
            SetProgress(targets, c, progress.gameObject, count);
        }

        var shop = UiKit.Button(t, "BtnShop", new Vector2(640, 150), UiColor.Orange, PlayScreenPanels.T(TextKeys.Shop), UiIcon.Shop).At(0, -540);
        // The button must have a child named UiKit.TextChild carrying a Text; without either,
        // building the panel fails here with a null reference.
        PlayScreenPanels.Translated(shop.transform.Find(UiKit.TextChild)!.GetComponent<Text>()!, TextKeys.Shop);
        shop.onClick.AddListener(gui.BtnShopFromTargets);
        window.shop = shop;

        gui.targetsWindow = window;
        gui.gameTargetsPanel = win.gameObject;
        return targets;
    }

    /// <summary>A monster's way to its next hat coin: the chips eaten against the chips a coin takes.</summary>
    static Image Progress(Transform card, string name, out Text count)
    {
        // The card reaches 200 to each side of its centre, and the pill, centred at 80, spans -35
        // to 195, leaving the left side to the monster.
        var pill = UiKit.Well(card, name, new Vector2(230, 90)).At(80, 0);
        var coin = GameObject.CreateUI("Coin", pill.transform);
        CoinArt.AddIcon(coin, new Vector2(70, 70));
        coin.rectTransform!.anchorMin = coin.rectTransform.anchorMax = new Vector2(0, 0.5f);
        coin.rectTransform.anchoredPosition = new Vector2(40, 0);
        // The name comes from TargetsManager's constant, so both sides agree on it. The label sits
        // 32 right of centre to make room for the coin, whose anchor point is 40 in from the
        // pill's left edge.
        count = UiKit.Label(pill.transform, TargetsManager.CountTextName, "0/25", UiKit.BodySize, UiPalette.Text, TextAnchor.MiddleCenter, new Vector2(150, 80)).At(32, 0);
        count.resizeTextForBestFit = true;
        count.resizeTextMaxSize = UiKit.BodySize;
        count.resizeTextMinSize = UiKit.CaptionFloor;
        return pill;
    }

    static void SetProgress(TargetsManager targets, int color, GameObject icon, Text count)
    {
        // Any index outside 0 to 3 is ignored without an error, so a fifth colour would need a
        // case here as well as its own pair of fields.
        switch (color)
        {
            case 0: targets.iconTarMoreBlue = icon; targets.countTarBlue = count; break;
            case 1: targets.iconTarMoreRed = icon; targets.countTarRed = count; break;
            case 2: targets.iconTarMoreYellow = icon; targets.countTarYellow = count; break;
            case 3: targets.iconTarMoreGreen = icon; targets.countTarGreen = count; break;
        }
    }

    public const string NeedHatItemName = "NeedHatItem";

    /// <summary>"A hat is needed": the mark a card shows in place of its progress.</summary>
    static Image NeedHatMarker(Transform? parent)
    {
        // It covers the progress pill and stays inside the card: two lines of words, no picture beside them.
        var marker = UiKit.Well(parent!, NeedHatItemName, new Vector2(236, 112));
        marker.color = new Color(0.55f, 0.12f, 0.28f, 0.9f);
        var need = UiKit.Label(marker.transform, "NeedHatText", PlayScreenPanels.T(TextKeys.TargetNeedHat), UiKit.SmallSize - 4, UiPalette.Text, TextAnchor.MiddleCenter, new Vector2(200, 92));
        need.wrap = true;
        need.resizeTextForBestFit = true;
        need.resizeTextMaxSize = UiKit.SmallSize - 4;
        need.resizeTextMinSize = UiKit.CaptionFloor - 4;
        PlayScreenPanels.Translated(need, TextKeys.TargetNeedHat);
        return marker;
    }

    static void Caption(Transform parent, string name, string key, float y)
    {
        // The key is used twice: T gives the label its first text, and Translated is given the
        // label together with its key.
        var text = UiKit.Label(parent, name, PlayScreenPanels.T(key), UiKit.BodySize, UiPalette.Lavender, TextAnchor.MiddleCenter, new Vector2(800, 70)).At(0, y);
        PlayScreenPanels.Translated(text, key);
    }
}
