using System.Globalization;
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
/// The shop's hat panel and hat-style chooser: the four monsters who wear the hats (the selected
/// one under its arrow), the sixteen hat slots, the hint, the hats-owned line and the style
/// button; the chooser's three style buttons with their previews. Canvas units of the window.
/// </summary>
internal static class HatPanelBuilder
{
    public const string MonstersName = "Monsters";
    public const string SlotsName = "Hats";
    public const string SlotPrefix = "ButtonHat";
    public const int SlotColumns = 4;

    /// <summary>The colour of each monster button, in name order (the hat pictures read the colour from the name).</summary>
    public static readonly short[] MonsterColors = [0, 3, 2, 1];

    static readonly Vector2 SlotSize = new(190, 152);
    // The grid stands a little higher and closer than the slots' size alone would ask, so the count under it clears the window's rim.
    const float SlotStepX = 210, SlotStepY = 168, SlotTopY = 15;
    const float OwnedY = -594;
    const float MonstersY = 232, MonsterStepX = 220;
    static readonly Vector2 MonsterBox = new(210, 290);

    /// <summary>Where the slot of a hat number sits in the panel.</summary>
    public static Vector2 SlotPosition(int n) => new((n % SlotColumns - 1.5f) * SlotStepX, SlotTopY - n / SlotColumns * SlotStepY);

    /// <summary>The hat panel; its style button is returned for the shop to wire.</summary>
    public static Button BuildHat(Transform window, out ShopPanelParts parts)
    {
        var size = ShopWindowBuilder.Panel(window, ShopNames.PanelHatName, TextKeys.ShopHats, out parts);
        var styles = UiKit.IconButton(size, ShopNames.HatsStyleButtonName, UiIcon.Styles, UiColor.Orange, 130);
        styles.Pin(new Vector2(1, 1), new Vector2(-10, -10));

        var monsters = UiKit.Group(size, MonstersName, new Vector2(900, 10));
        monsters.anchoredPosition = new Vector2(0, MonstersY);
        for (int i = 0; i < MonsterColors.Length; i++)
            Monster(monsters, i, (i - 1.5f) * MonsterStepX);

        var hint = UiKit.Label(size, "StartInfoPanel", "", UiKit.SmallSize, UiPalette.Lavender, TextAnchor.MiddleCenter, new Vector2(900, 130)).At(0, 165);
        hint.wrap = true;
        hint.resizeTextForBestFit = true;
        hint.resizeTextMaxSize = UiKit.SmallSize;
        hint.resizeTextMinSize = UiKit.CaptionFloor - 4;
        ShopWindowBuilder.Translated(hint, TextKeys.HatInfo);
        parts.startInfo = hint.gameObject;

        var slots = UiKit.Group(size, SlotsName, new Vector2(SlotStepX * SlotColumns, SlotStepY * 4));
        slots.anchoredPosition = Vector2.Zero;
        for (int n = 0; n < GameManager.hatCount; n++)
        {
            var at = SlotPosition(n);
            Slot(slots, n, at.X, at.Y);
        }

        parts.hatsOwned = UiKit.Label(size, ShopNames.HatsOwnedName, "", UiKit.SmallSize, UiPalette.GoldLight, TextAnchor.MiddleCenter, new Vector2(800, 56)).At(0, OwnedY);
        return styles;
    }

    /// <summary>A monster button: the figure and its hat are made by the button when it starts.</summary>
    public static ButtonHatSelectMonster Monster(Transform parent, int index, float x, string? tileName = ButtonHatSelectMonster.TileName, float y = 0, float scale = 140f)
    {
        // Scale 70, for example, halves the box to 105 by 145.
        var box = MonsterBox * (scale / 140f);
        var go = GameObject.CreateUI(ButtonHatSelectMonster.NamePrefix + index.ToString(CultureInfo.InvariantCulture), parent);
        go.tag = ButtonHatSelectMonster.Tag;
        var rt = go.rectTransform!;
        // The pivot is at the bottom centre, so y places the lower edge and monsters of different
        // scales can share a ground line.
        rt.pivot = new Vector2(0.5f, 0);
        rt.sizeDelta = box;
        rt.anchoredPosition = new Vector2(x, y);
        var face = go.AddComponent<Image>();
        // The image is fully transparent: it gives the button a target graphic over the whole box
        // without showing anything.
        face.color = Color.clear;
        var button = go.AddComponent<Button>();
        button.targetGraphic = face;
        UiClips.AddPressed(go);

        var feet = ButtonHatSelectMonster.FigureOffset * ButtonHatSelectMonster.CanvasUnitsPerWorld;
        GameObject? tileObject = null;
        // A null tile name makes no tile, and the component's tile reference is then null too.
        if (tileName != null)
        {
            var tile = UiKit.Well(go.transform, tileName, new Vector2(170, 46));
            tileObject = tile.gameObject;
            // The tile ignores raycasts, as the arrow does below, so neither takes a press meant
            // for the monster button.
            tile.raycastTarget = false;
            tile.rectTransform.sizeDelta *= scale / 140f;
            // Only the menu's monsters stand on a tile.
            tile.gameObject.SetActive(parent.gameObject.name == ButtonHatSelectMonster.MainMenuParent);
            tile.rectTransform.anchoredPosition = new Vector2(feet.X, feet.Y - 0.76f * scale - box.Y / 2);
        }
        var arrow = GameObject.CreateUI(ButtonHatSelectMonster.ArrowName, go.transform).AddComponent<Image>();
        arrow.sprite = PlayScreenShapes.Arrow;
        arrow.color = UiPalette.GoldLight;
        arrow.raycastTarget = false;
        arrow.rectTransform.sizeDelta = new Vector2(70, 70);
        // Subtracting half the box turns a height measured from the bottom into one measured from
        // the centre. At scale 140 that is 290 - 8 - 145 = 137, just under the top edge.
        arrow.rectTransform.anchoredPosition = new Vector2(feet.X, box.Y - 8 - box.Y / 2);
        arrow.transform.localRotation = -90f;
        var bob = arrow.gameObject.AddComponent<Animator>();
        bob.AddState(UiClips.AttentionPulse());
        bob.defaultState = UiClips.Pulse;

        // Colour and scale must be set right here, before the component starts, because it makes
        // its figure then. The index must be 0 to 3, or the colour lookup throws after the objects
        // already exist.
        var monster = go.AddComponent<ButtonHatSelectMonster>();
        monster.colorNum = MonsterColors[index];
        monster.figureScale = scale;
        monster.narrow = arrow.gameObject;
        monster.tile = tileObject;
        arrow.gameObject.SetActive(false);
        button.onClick.AddListener(monster.BtnSelectMonster);
        return monster;
    }

    static HatShopManager Slot(Transform parent, int n, float x, float y)
    {
        var b = UiKit.Button(parent, SlotPrefix + n.ToString(CultureInfo.InvariantCulture), SlotSize, UiColor.Grey).At(x, y);
        var slot = b.gameObject.AddComponent<HatShopManager>();
        slot.btnComp = b;
        // The hat for sale is where the panel's focus starts.
        slot.focusMark = FocusMain.On(b.gameObject, b);
        slot.focusMark.enabled = false;
        slot.slotImage = b.targetGraphic as Image;
        b.onClick.AddListener(slot.BtnHat);

        // The number ends well before the coin beside it.
        var tag = UiKit.Well(b.transform, "PriceTag", new Vector2(172, 84)).At(0, UiButtonPainter.FaceLift);
        slot.priceLabel = UiKit.Label(tag.transform, "Price", "", UiKit.BodySize, UiPalette.GoldLight, TextAnchor.MiddleRight, new Vector2(80, 70)).At(-46, 0);
        var coin = GameObject.CreateUI("Coin", tag.transform);
        CoinArt.AddIcon(coin, new Vector2(60, 60));
        coin.rectTransform!.anchoredPosition = new Vector2(44, 0);
        slot.priceHat = tag.gameObject;
        tag.gameObject.SetActive(false);

        var tick = UiKit.Icon(b.transform, HatsStyle.TickName, UiIcon.Tick, 60);
        tick.Pin(new Vector2(1, 1), new Vector2(-6, -6));
        slot.galka = tick.gameObject;
        tick.gameObject.SetActive(false);
        if (n == 0)
        {
            // The no-hat slot: a cross says "take the hat off".
            UiKit.Icon(b.transform, "NoHat", UiIcon.Close, 90).At(0, UiButtonPainter.FaceLift);
        }
        return slot;
    }

    /// <summary>The style chooser; its close button is returned for the shop to wire.</summary>
    public static Button BuildHatsStyle(Transform window, out GameObject? panel)
    {
        var size = ShopWindowBuilder.Panel(window, ShopNames.PanelHatsStyleName, TextKeys.HatsStyleTitle, out var parts, back: false);
        panel = parts.gameObject;
        ShopWindowBuilder.Body(size, "StyleInfo", TextKeys.HatsStyleText, 430);
        var keys = new[] { TextKeys.HatsStyleWorld, TextKeys.HatsStyleRussian, TextKeys.HatsStyleIndian };
        var names = size.gameObject.AddComponent<TextSizeGroup>();
        for (short i = 0; i < keys.Length; i++)
        {
            var b = UiKit.Button(size, HatsStyle.NamePrefix + i.ToString(CultureInfo.InvariantCulture), new Vector2(760, 180), UiColor.Purple, "").At(0, 220 - i * 200);
            var caption = b.transform.Find(UiKit.TextChild)!.GetComponent<Text>()!;
            ShopWindowBuilder.Translated(caption, keys[i]);
            names.Add(caption);
            // The caption keeps clear of the preview on the left and the tick on the right.
            caption.rectTransform.sizeDelta = new Vector2(caption.rectTransform.sizeDelta.X - 300, caption.rectTransform.sizeDelta.Y);
            caption.rectTransform.anchoredPosition = new Vector2(caption.rectTransform.anchoredPosition.X + 40, caption.rectTransform.anchoredPosition.Y);
            var tick = UiKit.Icon(b.transform, HatsStyle.TickName, UiIcon.Tick, 90);
            tick.Pin(new Vector2(1, 0.5f), new Vector2(-40, UiButtonPainter.FaceLift));
            var style = b.gameObject.AddComponent<HatsStyle>();
            style.numStyleButton = i;
            style.galka = tick.gameObject;
            b.onClick.AddListener(style.BtnDoHatsStyleChoose);
        }
        var back = UiKit.Button(size, ShopNames.BackButtonName, ShopWindowBuilder.RowSize, UiColor.Blue, "", UiIcon.Back).At(0, -430);
        ShopWindowBuilder.Translated(back.transform.Find(UiKit.TextChild)!.GetComponent<Text>()!, TextKeys.BtnClose);
        parts.back = back;
        return back;
    }
}
