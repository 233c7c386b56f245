/*
 * Creates two separate shops in code: the booster, coin and hat window run by ShopManagerPuzzle,
 * and the chip-look window run by ShopManager. Build makes the shop component first, then the
 * panels, and stores each panel and label in the shop's fields before it wires the remaining
 * clicks. Most panels start from Panel, which returns the sizing layer to hang widgets on and
 * hands out a ShopPanelParts for the buttons and labels. A button's slot in that component equals
 * the number in its name, and both must change together. Texts that follow the language go through
 * Translated.
 */
using System.Globalization;
using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;
using static Tallowmir.Names.ShopNames;

namespace Tallowmir.Scenes;

/// <summary>
/// The shop window of a screen, "ShopPanelManagerCopy" under the canvas: the dimming layer, the
/// panels with their sizing layer "PanSize" (back button "BtnGoBack", buttons "Button1" to
/// "Button5"), the info panel and the window's coin counter "CountCoinsText" that flying coins
/// aim at. Also the chip-look shop of the menu. Canvas units of the 1080 × 1920 canvas.
/// </summary>
public static class ShopWindowBuilder
{
    public static readonly Vector2 PanelSize = new(960, 1300);
    /// <summary>
    /// Centre of the ordinary panels. At 1300 high they reach from 590 down to -710, and the
    /// counter and the info notice are placed around that span.
    /// </summary>
    public static readonly Vector2 PanelAt = new(0, -60);
    /// <summary>
    /// Above the panel: the 120 high pill covers 730 to 850, clear of the panel's top edge at 590.
    /// </summary>
    public static readonly Vector2 CounterAt = new(60, 790);
    /// <summary>
    /// Below the panel: the 190 high notice covers -725 to -915, between the panel's bottom edge at
    /// -710 and the canvas edge at -960.
    /// </summary>
    public static readonly Vector2 InfoAt = new(0, -820);
    public static readonly Vector2 RowSize = new(840, 170);
    /// <summary>The main panel's row that opens the hats.</summary>
    public const float HatsRowY = -250;
    /// <summary>
    /// Heights of the three purchase rows before BuildBooster lowers them by 40. The step of 200
    /// leaves 30 between rows that are 170 high.
    /// </summary>
    static readonly float[] RowY = [230, 30, -170];
    const float VideoY = -420;
    /// <summary>
    /// Relative to the panel's centre. The panel's top edge is at 650, so the ribbon straddles it.
    /// </summary>
    const float RibbonY = 640;
    /// <summary>
    /// Where the continue offer rests: lower than the other panels. The chips that did not fit are
    /// lifted over the dimming at their spawn places, the row the other panels' titles sit in, and
    /// the offer's title has to read beside them.
    /// </summary>
    public const float ContinueY = -250;
    /// <summary>As wide as the panel's rows, so the longest title keeps a large size.</summary>
    const float RibbonWidth = 840;

    /// <summary>
    /// Builds the window under <paramref name="canvas"/>, closed, with its shop and coin burst;
    /// on a play screen <paramref name="gui"/> is its controller.
    /// </summary>
    public static ShopManagerPuzzle Build(Transform canvas, InGameGuiManager? gui = null)
    {
        var root = GameObject.CreateUI(ObjectName, canvas);
        root.rectTransform!.Stretch();
        var window = GameObject.CreateUI(WindowName, root.transform);
        window.rectTransform!.Stretch();
        // First child of the body, so the panels made after it are drawn over the dimming.
        var shadow = UiKit.Dim(window.transform, ShadowName);
        shadow.color = Color.white.WithAlpha(0.85f);
        window.AddComponent<ShopHudCover>().gui = gui;
        // The body, not the root: the root carries the shop, whose listeners must stay subscribed.
        if (gui != null) gui.shopWindow = window;

        root.AddComponent<CoinBurst>();
        var shop = root.AddComponent<ShopManagerPuzzle>();
        var navigation = root.AddComponent<ShopNavigation>();
        // Shop and navigation hold each other, so both components must exist before either link is
        // set.
        navigation.shop = shop;
        shop.navigation = navigation;
        shop.shopPanel = window;
        shop.shadowGame = shadow.gameObject;

        // The coins and hats buttons go into shop fields inside BuildMain; these two come back as
        // results because their listeners are added at the end of this method.
        var (atoms, bombs) = BuildMain(window.transform, shop);
        shop.panelCoins = BuildCoins(window.transform);
        shop.panelAtom = BuildBooster(window.transform, PanelAtomName, TextKeys.ShopAtoms, TextKeys.ShopAtomsInfo, UiIcon.Atom, UiColor.Purple, BoosterPrices.Atoms());
        shop.panelBomb = BuildBooster(window.transform, PanelBombName, TextKeys.ShopBombs, TextKeys.ShopBombsInfo, UiIcon.Bomb, UiColor.Red, BoosterPrices.Bombs());
        var hat = HatPanelBuilder.BuildHat(window.transform, out var hatParts);
        shop.panelHat = hatParts.gameObject;
        shop.startInfoPanel = hatParts.startInfo;
        var style = HatPanelBuilder.BuildHatsStyle(window.transform, out shop.panelHatsStyle);
        var offer = BuildContinue(window.transform);
        // The continue offer comes back as its parts and not as a bare object, since the shop
        // needs the price label as well as the panel.
        shop.panelGameOver = offer.gameObject;
        shop.priceContinueTxt = offer.price;
        shop.panelInfo = BuildInfo(window.transform, out shop.infoPanelTxt);
        // Made last, so the counter lies above the panels and stays readable whichever of them is
        // open.
        shop.countCoinsMain = BuildCounter(window.transform, out shop.currencyAnimatorMainCoin);

        // What the scene gives its buttons beside the listeners the shop sets itself.
        atoms.onClick.AddListener(() => shop.BtnCurrencyPanel(PanelAtomName, false, ""));
        // A lambda, because the handler takes arguments; the name passed must be the one the panel
        // was built with above.
        bombs.onClick.AddListener(() => shop.BtnCurrencyPanel(PanelBombName, false, ""));
        hat.onClick.AddListener(shop.BtnOpenWinHatsStyle);
        style.onClick.AddListener(shop.BtnCloseWinHatsStyle);
        return shop;
    }

    // ---- panels ----------------------------------------------------------------------------

    public static string ButtonName(int n) => ButtonPrefix + n.ToString(CultureInfo.InvariantCulture);

    /// <param name="parts">The panel's buttons and labels, filled in as they are made.</param>
    internal static Transform Panel(Transform window, string name, string titleKey, out ShopPanelParts parts, bool back = true, float y = float.NaN)
    {
        // NaN stands for "not given": PanelAt is a static readonly field and cannot serve as a
        // default value, which has to be a constant. The test uses IsNaN because NaN compares
        // unequal even to itself.
        if (float.IsNaN(y)) y = PanelAt.Y;
        var panel = GameObject.CreateUI(name, window);
        // The named object only spans the window; the visible panel is its sizing child. The parts
        // sit on the outer object, so switching parts.gameObject takes the whole panel.
        panel.rectTransform!.Stretch();
        parts = panel.AddComponent<ShopPanelParts>();
        var size = UiKit.Panel(panel.transform, SizeName, PanelSize).At(PanelAt.X, y);
        UiClips.AddWindow(size.gameObject, y);
        var ribbon = UiKit.Ribbon(size.transform, "Title", "", out var caption, RibbonWidth).At(0, RibbonY);
        Translated(caption, titleKey);
        _ = ribbon;
        // With back set to false the slot stays unset here, and the caller has to supply its own
        // way back, as BuildContinue does with its skip button.
        if (back) parts.back = UiKit.IconButton(size.transform, BackButtonName, UiIcon.Back, UiColor.Blue, 130).Pin(new Vector2(0, 1), new Vector2(10, -10));
        return size.transform;
    }

    /// <summary>
    /// Fills the slots 1, 2, 3 and 5; slot 4 is left alone on this panel. The rows step by 210,
    /// from 380 down to -250, which leaves 40 between them.
    /// </summary>
    static (Button atoms, Button bombs) BuildMain(Transform window, ShopManagerPuzzle shop)
    {
        var size = Panel(window, PanelMainName, TextKeys.Shop, out var parts);
        shop.panelMain = parts.gameObject;
        // One button, two references: the shop reaches it through its own field, and code that
        // goes by number through the parts.
        shop.btnBuyCoinsMain = parts.buttons[1] = Row(size, ButtonName(1), 380, UiColor.Yellow, TextKeys.BuyCoins, UiIcon.Coin);
        var atoms = parts.buttons[2] = Row(size, ButtonName(2), 170, UiColor.Purple, TextKeys.ShopAtoms, UiIcon.Atom);
        var bombs = parts.buttons[3] = Row(size, ButtonName(3), -40, UiColor.Red, TextKeys.ShopBombs, UiIcon.Bomb);
        shop.btnBuyHatMain = parts.buttons[5] = Row(size, ButtonName(5), HatsRowY, UiColor.Green, TextKeys.ShopHats, UiIcon.Hat);
        UiKit.OneSize(size, shop.btnBuyCoinsMain, atoms, bombs, shop.btnBuyHatMain);
        Body(size, "MainInfo", TextKeys.ShopMainInfo, -450);
        return (atoms, bombs);
    }

    static GameObject BuildCoins(Transform window)
    {
        var size = Panel(window, PanelCoinsName, TextKeys.ShopCoins, out var parts);
        // The label is named CountItemTextName in the coins panel and the booster panels alike, so
        // the same name finds the count in each of them.
        UiKit.Counter(size, "CountItem", UiIcon.Coin, out var count, 360, CountItemTextName).At(0, 430);
        Count(parts, count);
        UiKit.Icon(size, "CoinsPicture", UiIcon.Gift, 300).At(0, 150);
        Body(size, "CoinsInfo", TextKeys.ShopCoinsInfo, -90);
        parts.buttons[ShopManagerPuzzle.RewardButton] = VideoButton(size, VideoY);
        return parts.gameObject;
    }

    /// <summary>
    /// Serves atoms and bombs alike. The offers table needs at least three rows; column 0 is the
    /// number of pieces sold and column 1 the price.
    /// </summary>
    static GameObject BuildBooster(Transform window, string name, string titleKey, string infoKey, UiIcon icon, UiColor color, short[,] offers)
    {
        var size = Panel(window, name, titleKey, out var parts);
        UiKit.Counter(size, "CountItem", icon, out var count, 300, CountItemTextName).At(0, 450);
        Count(parts, count);
        Body(size, "BoosterInfo", infoKey, 350, 34);
        // Counts and prices are sized in separate groups, so a long price does not shrink the
        // counts. The video caption later joins the counts.
        var captions = size.gameObject.AddComponent<TextSizeGroup>();
        var prices = size.gameObject.AddComponent<TextSizeGroup>();
        for (int r = 0; r < 3; r++)
        {
            // Row r becomes button r + 1. The first row's centre is 230 - 40 = 190, so its top
            // edge at 275 just meets the bottom of the info text (350 - 75).
            var b = UiKit.Button(size, ButtonName(r + 1), RowSize, color,
                "×" + offers[r, 0].ToString(CultureInfo.InvariantCulture), icon).At(-0, RowY[r] - 40);
            var caption = b.transform.Find(UiKit.TextChild)!.GetComponent<Text>()!;
            // The count keeps clear of the price at the right end.
            caption.rectTransform.sizeDelta -= new Vector2(PriceRoom, 0);
            // Moving the centre left by half of what the width lost keeps the left edge still: the
            // right edge comes in by 300 and the left one does not move.
            caption.rectTransform.anchoredPosition -= new Vector2(PriceRoom / 2, 0);
            captions.Add(caption);
            prices.Add(PriceTag(b.transform, color, offers[r, 1]));
            parts.buttons[r + 1] = b;
        }
        var video = VideoButton(size, VideoY);
        captions.Add(UiKit.Captions(video));
        parts.buttons[ShopManagerPuzzle.RewardButton] = video;
        return parts.gameObject;
    }

    /// <summary>A panel's count label; the pill around it pops as the count changes.</summary>
    static void Count(ShopPanelParts parts, Text count)
    {
        parts.count = count;
        // The animator is looked for on the label's parent, the pill. Without a parent or an
        // animator the field becomes null.
        parts.countAnim = count.transform.parent?.gameObject.GetComponent<Animator>();
    }

    /// <summary>
    /// Builds the offer to go on after a full board. The paid wording and the free wording are both
    /// laid on the same buy button, and the parts hand out both labels.
    /// </summary>
    static ShopPanelParts BuildContinue(Transform window)
    {
        var size = Panel(window, PanelGameOverName, TextKeys.ContinueLevel, out var parts, back: false, y: ContinueY);
        UiKit.Icon(size, "FullBoard", UiIcon.Warning, 220).At(0, 410);
        Body(size, "ContinueInfo", TextKeys.GameOverInfo2, 230);

        // Made without a caption of its own, because the face carries either a price with its
        // caption or the free text.
        var buy = UiKit.Button(size, ButtonName(3), new Vector2(RowSize.X, 190), UiColor.Green, "", UiIcon.Play).At(0, 20);
        // The "1" is only a starting text. The label's right edge is 130 from the button's right
        // edge, which leaves room for the coin.
        var price = UiKit.Label(buy.transform, PriceName, "1", UiKit.TitleSize, UiPalette.Caption(UiColor.Green), TextAnchor.MiddleRight, new Vector2(160, 120));
        price.outlineColor = UiPalette.CaptionOutline(UiColor.Green);
        price.Pin(new Vector2(1, 0.5f), new Vector2(-130, UiButtonPainter.FaceLift));
        // The caption fills the face between the play icon and the price, and shrinks to stay there.
        var icon = (RectTransform)buy.transform.Find(UiKit.IconChild)!;
        // Both edges are measured from the button's centre. The icon's position counts from the
        // button's left edge, hence the -420 in front.
        float iconRight = -RowSize.X / 2 + icon.anchoredPosition.X + icon.sizeDelta.X + UiKit.IconGap;
        // 420 - 130 - 160 = 130, the left edge of the price box.
        float priceLeft = RowSize.X / 2 - 130 - 160;
        // Child of the price, so hiding the price takes the caption along. It ends 20 before the
        // price: if iconRight were -250, the width would be 130 - 20 + 250 = 360, running from
        // -250 to 110.
        var caption = UiKit.Label(price.transform, "Caption", "", UiKit.HeadingSize, UiPalette.Caption(UiColor.Green), TextAnchor.MiddleRight, new Vector2(priceLeft - 20 - iconRight, 110));
        // Converts to the parent's terms: counted from the price's left edge, the caption starts
        // at iconRight - priceLeft.
        caption.Pin(new Vector2(0, 0.5f), new Vector2(iconRight - priceLeft, 0));
        caption.rectTransform.pivot = new Vector2(0, 0.5f);
        caption.outlineColor = UiPalette.CaptionOutline(UiColor.Green);
        caption.resizeTextForBestFit = true;
        caption.resizeTextMaxSize = UiKit.HeadingSize;
        caption.resizeTextMinSize = UiKit.CaptionFloor;
        caption.maxLines = 1;
        Translated(caption, TextKeys.ContinueBuy);
        var coin = GameObject.CreateUI("coinsIcon", price.transform);
        CoinArt.AddIcon(coin, new Vector2(100, 100));
        // Hangs on the price's right edge. Centred 70 beyond it and 100 wide, the coin covers 20
        // to 120 of the 130 units kept free there.
        coin.rectTransform!.anchorMin = coin.rectTransform.anchorMax = new Vector2(1, 0.5f);
        coin.rectTransform.anchoredPosition = new Vector2(70, 0);
        // A sibling of the price, not a child, so it can be shown while the price, its caption and
        // its coin are hidden.
        var free = UiKit.Label(buy.transform, FreePriceName, "", UiKit.HeadingSize, UiPalette.Caption(UiColor.Green), TextAnchor.MiddleCenter, new Vector2(RowSize.X - 220, 120));
        free.At(50, UiButtonPainter.FaceLift);
        free.outlineColor = UiPalette.CaptionOutline(UiColor.Green);
        free.resizeTextForBestFit = true;
        free.resizeTextMaxSize = UiKit.HeadingSize;
        free.resizeTextMinSize = UiKit.CaptionFloor;
        free.maxLines = 1;
        Translated(free, TextKeys.ContinueFree);
        UiClips.AddPressed(buy.gameObject, pulse: true);
        parts.buttons[3] = buy;
        parts.price = price;
        parts.freePrice = free;

        var video = parts.buttons[ShopManagerPuzzle.RewardButton] = VideoButton(size, -200);
        // The offer's way back is declining it; the shop gives it that listener each time it opens.
        var skip = UiKit.Button(size, BackButtonName, new Vector2(520, 140), UiColor.Grey, "").At(0, -440);
        Translated(skip.transform.Find(UiKit.TextChild)!.GetComponent<Text>()!, TextKeys.Skip);
        // The free text, the paid caption, the video caption and the skip caption join one size
        // group, so the offer's wordings keep the same size whichever is showing.
        UiKit.OneSize(size, free, caption).Add(UiKit.Captions(video)).Add(UiKit.Captions(skip));
        parts.back = skip;
        return parts;
    }

    /// <summary>What a purchase button's price and coin take at its right end, kept from its caption.</summary>
    const float PriceRoom = 300f;

    /// <summary>
    /// Returns the whole notice for showing and hiding, and gives out the label inside it for
    /// writing the message.
    /// </summary>
    static GameObject BuildInfo(Transform window, out Text? message)
    {
        var info = UiKit.Notice(window, InfoName, "", out var text, new Vector2(940, 190), UiIcon.Info, UiKit.BodySize).At(InfoAt.X, InfoAt.Y);
        text.gameObject.name = "InfoPanelTextTranslate";
        UiClips.AddPressed(info.gameObject);
        message = text;
        return info.gameObject;
    }

    static Text BuildCounter(Transform window, out Animator pop)
    {
        // A sibling made before the number, so it lies behind it and does not move when the
        // number's animator plays.
        var pill = UiKit.Well(window, "CoinsBack", new Vector2(380, 120)).At(CounterAt.X, CounterAt.Y);
        _ = pill;
        var go = GameObject.CreateUI(CounterName, window);
        go.rectTransform!.anchoredPosition = CounterAt + new Vector2(30, 0);
        go.rectTransform.sizeDelta = new Vector2(260, 110);
        var text = go.AddComponent<Text>();
        text.fontSize = 72;
        text.color = UiPalette.GoldLight;
        text.alignment = TextAnchor.MiddleCenter;
        text.outlineColor = UiPalette.TextOutline;
        text.outlineWidth = 4;
        text.raycastTarget = false;
        pop = go.AddComponent<Animator>();
        pop.AddState(CoinArt.PressedClip());
        go.AddComponent<CoinsCounter>();
        var icon = GameObject.CreateUI(CounterIconName, go.transform);
        // Child of the number, so it pops along with it. Seen from the pill's centre it sits at 30
        // - 200 = -170 and, being 130 wide, sticks out 45 past the pill's left edge.
        icon.rectTransform!.anchoredPosition = new Vector2(-200, 0);
        CoinArt.AddIcon(icon, new Vector2(130, 130));
        return text;
    }

    // ---- chip-look shop --------------------------------------------------------------------

    public const string LookShopName = "ChipLookShop";

    /// <summary>The menu's chip-look shop: its opener among the menu buttons and its panel, closed.</summary>
    public static ShopManager BuildLookShop(Transform canvas, GameObject buttonHolder, Text titleText)
    {
        // The root stays active and carries the shop; only the panel below it is closed. The
        // opener hangs in the menu's button holder, outside this tree, so it stays visible while
        // the panel is closed.
        var root = GameObject.CreateUI(LookShopName, canvas);
        root.rectTransform!.Stretch();
        var shop = root.AddComponent<ShopManager>();
        shop.buttonHolder = buttonHolder;
        shop.titleText = titleText;
        shop.shopBtn = UiKit.Button(buttonHolder.transform, "ShopBtn", RowSize, UiColor.Purple, "", UiIcon.Star);
        Translated(shop.shopBtn.transform.Find(UiKit.TextChild)!.GetComponent<Text>()!, TextKeys.ShopLooks);

        var panel = GameObject.CreateUI(WindowName, root.transform);
        panel.rectTransform!.Stretch();
        UiKit.Dim(panel.transform, "Shadow");
        var size = UiKit.Panel(panel.transform, SizeName, PanelSize).At(PanelAt.X, PanelAt.Y);
        UiKit.Ribbon(size.transform, "Title", "", out var title, RibbonWidth).At(0, RibbonY);
        Translated(title, TextKeys.ShopLooks);
        UiKit.Counter(size.transform, "Points", UiIcon.Points, out var points, 320, "PointText").At(0, 470);
        shop.pointText = points;

        // One index runs through these keys, the ChipLook cast, the price tags, the marks and the
        // three button fields. Their orders have to agree, or a button would show one look and
        // stand for another.
        var keys = new[] { TextKeys.LookRock, TextKeys.LookCrystal, TextKeys.LookMeteor };
        var buttons = new Button[3];
        var names = size.gameObject.AddComponent<TextSizeGroup>();
        var prices = size.gameObject.AddComponent<TextSizeGroup>();
        for (int look = 0; look < 3; look++)
        {
            // Gives 260, 40 and -180; the buttons are 200 high, so 20 remains between them.
            var y = 260 - look * 220;
            var b = UiKit.Button(size.transform, keys[look], new Vector2(820, 200), UiColor.Blue, "").At(0, y);
            var t = b.transform.Find(UiKit.TextChild)!.GetComponent<Text>()!;
            Translated(t, keys[look]);
            names.Add(t);
            // The caption sits between the four chips on the left and the price or tick on the right.
            const float captionLeft = 330, captionRight = 240;
            t.alignment = TextAnchor.MiddleLeft;
            t.resizeTextMaxSize = UiKit.HeadingSize - 4;
            // The caption is stretched with its button, so a negative size is a margin: 820 - 570
            // leaves 250. The shift of (330 - 240) / 2 = 45 then puts it exactly 330 from the left
            // edge and 240 from the right.
            t.rectTransform.sizeDelta = new Vector2(-(captionLeft + captionRight), t.rectTransform.sizeDelta.Y);
            t.rectTransform.anchoredPosition = new Vector2((captionLeft - captionRight) / 2, t.rectTransform.anchoredPosition.Y);
            for (int c = 0; c < 4; c++)
            {
                var chip = GameObject.CreateUI("Chip" + c.ToString(CultureInfo.InvariantCulture), b.transform).AddComponent<Image>();
                chip.sprite = ChipArt.Sprite(c, 0, (ChipLook)look);
                chip.preserveAspect = true;
                chip.raycastTarget = false;
                chip.rectTransform.sizeDelta = new Vector2(84, 84);
                // The chips are 84 wide but step by 68, so each overlaps the next by 16 while they
                // alternate up and down. The last ends at 30 + 3 × 68 + 84 = 318, short of the
                // caption at 330.
                chip.Pin(new Vector2(0, 0.5f), new Vector2(30 + c * 68, UiButtonPainter.FaceLift + (c % 2 == 0 ? 16 : -16)));
            }
            // The first look has no price, so priceTags[0] is not set here and code that walks the
            // array has to allow for that.
            if (look > 0)
            {
                var price = PriceTag(b.transform, UiColor.Blue, ShopManager.LookPrice, UiIcon.Points);
                price.gameObject.name = "Price";
                prices.Add(price);
                shop.priceTags[look] = price.gameObject;
            }
            var mark = UiKit.Icon(b.transform, "Selected", UiIcon.Tick, 90);
            mark.Pin(new Vector2(1, 0.5f), new Vector2(-40, UiButtonPainter.FaceLift));
            shop.selectedMarks[look] = mark.gameObject;
            buttons[look] = b;
        }
        shop.rockBtn = buttons[0];
        shop.crystalBtn = buttons[1];
        shop.meteorBtn = buttons[2];
        // The button covers -400 to 200 and the close button beside it 225 to 375, so they share
        // one line without touching.
        shop.rewardAdsBtn = UiKit.Button(size.transform, "RewardAdsBtn", new Vector2(600, 150), UiColor.Orange, "+5", UiIcon.Video).At(-100, -420);
        shop.shopCloseBtn = UiKit.IconButton(size.transform, "CloseBtn", UiIcon.Close, UiColor.Red, 150).At(300, -420);
        shop.shopPanel = panel;
        panel.SetActive(false);
        return shop;
    }

    // ---- widgets ---------------------------------------------------------------------------

    static Button Row(Transform parent, string name, float y, UiColor color, string key, UiIcon icon)
    {
        // Made with an empty caption, because Translated fills it on the next step.
        var b = UiKit.Button(parent, name, RowSize, color, "", icon).At(0, y);
        Translated(b.transform.Find(UiKit.TextChild)!.GetComponent<Text>()!, key);
        return b;
    }

    internal static Text Body(Transform parent, string name, string key, float y, int fontSize = UiKit.BodySize)
    {
        var t = UiKit.Label(parent, name, "", fontSize, UiPalette.Text, TextAnchor.MiddleCenter, new Vector2(820, 150)).At(0, y);
        t.wrap = true;
        Translated(t, key);
        return t;
    }

    static Button VideoButton(Transform parent, float y)
    {
        // The name uses the same number that callers use as the slot in parts.buttons, which keeps
        // the name and the slot in step.
        var b = UiKit.Button(parent, ButtonName(ShopManagerPuzzle.RewardButton), RowSize, UiColor.Orange, "", UiIcon.Video).At(0, y);
        Translated(b.transform.Find(UiKit.TextChild)!.GetComponent<Text>()!, TextKeys.Free);
        return b;
    }

    /// <summary>The price at the right end of a purchase button: the number and a coin (or points).</summary>
    static Text PriceTag(Transform button, UiColor face, int price, UiIcon icon = UiIcon.Coin)
    {
        var t = UiKit.Label(button, "PriceTag", price.ToString(CultureInfo.InvariantCulture), UiKit.HeadingSize, UiPalette.Caption(face), TextAnchor.MiddleRight, new Vector2(200, 100));
        t.outlineColor = UiPalette.CaptionOutline(face);
        // The number ends 120 before the button's right edge, and the icon fills that space: the
        // coin covers 14 to 98 beyond the number, the other icon 12 to 96.
        t.Pin(new Vector2(1, 0.5f), new Vector2(-120, UiButtonPainter.FaceLift));
        if (icon == UiIcon.Coin)
        {
            var coin = GameObject.CreateUI("Coin", t.transform);
            CoinArt.AddIcon(coin, new Vector2(84, 84));
            // The coin is placed by its centre, the pinned icon in the other branch by its right
            // edge, which is why the offsets 56 and 96 put them in nearly the same spot.
            coin.rectTransform!.anchorMin = coin.rectTransform.anchorMax = new Vector2(1, 0.5f);
            coin.rectTransform.anchoredPosition = new Vector2(56, 0);
        }
        else UiKit.Icon(t.transform, "Icon", icon, 84).Pin(new Vector2(1, 0.5f), new Vector2(96, 0));
        return t;
    }

    /// <summary>
    /// Ties a label to a dictionary key. It adds a component on each call, so call it once per
    /// label.
    /// </summary>
    internal static void Translated(Text text, string key)
    {
        var label = text.gameObject.AddComponent<TextFieldTranslateStatic>();
        label.nameFieldTranslate = key;
        label.textField = text;
        // Gives the label a text at once, the bare key when no dictionary is alive. The key and
        // the field have to be set before LoadTranslate, which works from them.
        text.text = GameDictionary.instance.IsAlive() ? GameDictionary.instance.GetTextDictionary(key, false) : key;
        label.LoadTranslate();
    }
}
