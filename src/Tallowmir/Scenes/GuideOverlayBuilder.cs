using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Art;
using Tallowmir.Board;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;
using static Tallowmir.Names.GuideNames;

namespace Tallowmir.Scenes;

/// <summary>
/// The play screen's guide overlays, over everything else on the canvas: the targets and shop
/// guides that point at their bottom buttons, the ice and bubble guides, and the overlay
/// guide's steps in the shop (open the hats, buy the hat for sale, what a hat gives). Each
/// pointer is a pulsing ring around the button meant, a pointing hand and a speech bubble.
/// Canvas units of the 1080 × 1920 canvas.
/// </summary>
internal static class GuideOverlayBuilder
{
    /// <summary>Where the hat panel's slot of a number sits on the canvas.</summary>
    public static Vector2 SlotAt(int n) =>
        ShopWindowBuilder.PanelAt + HatPanelBuilder.SlotPosition(n);

    public static readonly Vector2 OpenHatsAt = ShopWindowBuilder.PanelAt + new Vector2(0, ShopWindowBuilder.HatsRowY);

    /// <param name="managers">Where the overlay holder goes; it is handed the overlays it switches.</param>
    public static UserGuide Build(Transform canvas, Transform managers, InGameGuiManager gui, ShopManagerPuzzle shop)
    {
        // The play screen's own guides.
        var targets = Screen(canvas, TargetsGuideName);
        var targetsGuide = targets.gameObject.AddComponent<TargetsGuide>();
        targetsGuide.gui = gui;
        var targetsAt = new Vector2(PlayScreenPanels.TargetsX, PlayScreenPanels.BottomY);
        Pointer(targets, targetsAt, 200);
        Speech(targets, TextKeys.GuideTargets1, targetsAt + new Vector2(300, 250), new Vector2(660, 220));
        var targetsButton = UiKit.IconButton(targets, "TargetsButton", UiIcon.Targets, UiColor.Green, 150).At(targetsAt.X, targetsAt.Y);
        targetsButton.onClick.AddListener(gui.BtnTargets);
        targetsGuide.targets = targetsButton;
        targetsGuide.skip = Skip(targets, targetsGuide.Skip);
        gui.guideTargetsPanel = targets.gameObject;
        gui.targetsGuide = targetsGuide;

        var shopOverlay = Screen(canvas, ShopGuideName);
        var shopGuide = shopOverlay.gameObject.AddComponent<ShopGuide>();
        shopGuide.gui = gui;
        var shopAt = new Vector2(PlayScreenPanels.ShopX, PlayScreenPanels.BottomY);
        Pointer(shopOverlay, shopAt, 200);
        Speech(shopOverlay, TextKeys.GuideHat0, shopAt + new Vector2(-300, 250), new Vector2(660, 220));
        var shopButton = UiKit.IconButton(shopOverlay, "ShopButton", UiIcon.Shop, UiColor.Orange, 150).At(shopAt.X, shopAt.Y);
        shopButton.onClick.AddListener(shopGuide.IntoShop);
        shopGuide.shop = shopButton;
        shopGuide.skip = Skip(shopOverlay, shopGuide.Skip);
        gui.guideShopPanel = shopOverlay.gameObject;
        gui.shopGuide = shopGuide;

        // The overlay guide's steps in the shop.
        var overlays = new List<(string Name, GameObject Overlay)>();
        var openHats = Overlay(canvas, OpenHatsStepName, dim: false);
        var openButton = GameObject.CreateUI("OpenHats", openHats).AddComponent<Image>();
        openButton.color = Color.clear;
        openButton.rectTransform.sizeDelta = ShopWindowBuilder.RowSize;
        openButton.rectTransform.anchoredPosition = OpenHatsAt;
        openButton.gameObject.AddComponent<Button>().onClick.AddListener(shop.BtnHatGuide);
        Pointer(openHats, OpenHatsAt, 0, ShopWindowBuilder.RowSize + new Vector2(40, 40));
        Speech(openHats, TextKeys.GuideHat1, OpenHatsAt + new Vector2(60, -220), new Vector2(720, 200));
        overlays.Add((OpenHatsStepName, openHats.gameObject));

        for (int owned = 0; owned < BuyHatStepNames.Length; owned++)
        {
            var buy = Overlay(canvas, BuyHatStepNames[owned], dim: false);
            var at = SlotAt(owned + 1);
            Pointer(buy, at, 220);
            Speech(buy, TextKeys.GuideHat2, new Vector2(0, ShopWindowBuilder.PanelAt.Y + HatPanelBuilder.SlotPosition(12).Y + 80), new Vector2(880, 240));
            overlays.Add((BuyHatStepNames[owned], buy.gameObject));
        }

        var info = Overlay(canvas, HatInfoStepName, dim: true);
        Speech(info, TextKeys.GuideHat3, new Vector2(0, -300), new Vector2(900, 280));
        Ok(info, new Vector2(0, -500), shop.BtnTut5);
        overlays.Add((HatInfoStepName, info.gameObject));
        var info2 = Overlay(canvas, HatInfo2StepName, dim: true);
        Speech(info2, TextKeys.GuideHat4, new Vector2(0, -300), new Vector2(900, 280));
        Ok(info2, new Vector2(0, -500), shop.BtnTut6);
        overlays.Add((HatInfo2StepName, info2.gameObject));

        var bubble = Overlay(canvas, BubbleGuideName, dim: true);
        var bubbleGuide = bubble.gameObject.AddComponent<BubbleGuide>();
        bubbleGuide.gui = gui;
        gui.bubbleGuide = bubbleGuide;
        var bubbleCard = Card(bubble, TextKeys.GuideBubbleTitle, TextKeys.GuideBubble);
        var practice = UiKit.Group(bubbleCard, "PracticePlace", new Vector2(320, 320));
        practice.anchoredPosition = new Vector2(0, 60);
        bubbleGuide.practice = practice.gameObject.AddComponent<GuideBubblePractice>();
        bubbleGuide.ok = Ok(bubbleCard, new Vector2(0, -330), bubbleGuide.PlayOn);
        overlays.Add((BubbleGuideName, bubble.gameObject));

        var frozen = Overlay(canvas, IceGuideName, dim: true);
        var iceGuide = frozen.gameObject.AddComponent<IceGuide>();
        iceGuide.gui = gui;
        gui.iceGuide = iceGuide;
        var frozenCard = Card(frozen, TextKeys.GuideFrozenTitle, TextKeys.GuideFrozen);
        iceGuide.thawCount = IceChip(frozenCard, new Vector2(0, 60), 300);
        iceGuide.ok = Ok(frozenCard, new Vector2(0, -330), iceGuide.PlayOn);
        overlays.Add((IceGuideName, frozen.gameObject));

        // Escape answers the shop's guide steps as their OK buttons would; the play screen's guides answer it themselves.
        BackWindow.On(info.gameObject, shop.BtnTut5);
        BackWindow.On(info2.gameObject, shop.BtnTut6);

        // The holder hides the overlays it is handed when it wakes.
        var holder = new GameObject("UserGuide", managers).AddComponent<UserGuide>();
        foreach (var (name, overlay) in overlays) holder.Hold(name, overlay);
        return holder;
    }

    /// <summary>A full-screen guide of the play screen, hidden until its moment.</summary>
    static RectTransform Screen(Transform canvas, string name)
    {
        var root = GameObject.CreateUI(name, canvas).rectTransform!;
        root.Stretch();
        UiKit.Dim(root, "Dim").color = Color.white.WithAlpha(0.75f);
        root.gameObject.SetActive(false);
        return root;
    }

    /// <summary>One of the overlay guide's overlays; its holder hides it when it wakes.</summary>
    static RectTransform Overlay(Transform canvas, string name, bool dim)
    {
        var root = GameObject.CreateUI(name, canvas).rectTransform!;
        root.Stretch();
        if (dim) UiKit.Dim(root, "Dim").color = Color.white.WithAlpha(0.7f);
        return root;
    }

    /// <summary>A pulsing ring around a point and a hand pointing at it; nothing here takes the pointer.</summary>
    static void Pointer(Transform parent, Vector2 at, float ring, Vector2? box = null)
    {
        var highlight = GameObject.CreateUI("Highlight", parent).AddComponent<Image>();
        highlight.raycastTarget = false;
        if (box is { } size)
        {
            highlight.sprite = UiArt.Well;
            highlight.type = ImageType.Sliced;
            highlight.color = UiPalette.GoldLight.WithAlpha(0.45f);
            highlight.rectTransform.sizeDelta = size;
        }
        else
        {
            highlight.sprite = UiArt.Ring;
            highlight.color = UiPalette.GoldLight;
            highlight.rectTransform.sizeDelta = new Vector2(ring, ring);
        }
        highlight.rectTransform.anchoredPosition = at;
        var pulse = highlight.gameObject.AddComponent<Animator>();
        pulse.AddState(UiClips.AttentionPulse());
        pulse.defaultState = UiClips.Pulse;

        var hand = UiKit.Icon(parent, "Hand", UiIcon.Hand, 150);
        var reach = (box?.Y ?? ring) / 2f;
        hand.At(at.X + reach * 0.45f + 40, at.Y - reach * 0.45f - 50);
        var tap = hand.gameObject.AddComponent<Animator>();
        tap.AddState(new AnimationClip(PointState, 0.9f, loop: true)
            .Keys("", AnimProperty.PositionY, 0, hand.rectTransform.anchoredPosition.Y, 0.45f, hand.rectTransform.anchoredPosition.Y + 26, 0.9f, hand.rectTransform.anchoredPosition.Y));
        tap.defaultState = PointState;
    }

    static void Speech(Transform parent, string key, Vector2 at, Vector2 size)
    {
        var bubble = UiKit.Bubble(parent, "Speech", PlayScreenPanels.T(key), out var text, size).At(at.X, at.Y);
        text.wrap = true;
        PlayScreenPanels.Translated(text, key);
        _ = bubble;
    }

    static Button Ok(Transform parent, Vector2 at, Action onClick)
    {
        var ok = UiKit.Button(parent, "BtnOk", new Vector2(360, 140), UiColor.Green, PlayScreenPanels.T(TextKeys.ButtonOk), UiIcon.Tick).At(at.X, at.Y);
        PlayScreenPanels.Translated(ok.transform.Find(UiKit.TextChild)!.GetComponent<Text>()!, TextKeys.ButtonOk);
        ok.onClick.AddListener(onClick);
        return ok;
    }

    /// <summary>A small close button at the top right, so a guide never holds the player.</summary>
    static Button Skip(Transform parent, Action onClick)
    {
        var skip = UiKit.IconButton(parent, "BtnSkip", UiIcon.Close, UiColor.Grey, 120).Pin(new Vector2(1, 1), new Vector2(-30, -200));
        skip.onClick.AddListener(onClick);
        return skip;
    }

    /// <summary>A window with a ribbon title and a line of explanation under its picture.</summary>
    static Transform Card(Transform parent, string titleKey, string textKey)
    {
        var card = UiKit.Panel(parent, "Card", new Vector2(860, 960)).At(0, PlayScreenPanels.WindowY);
        var ribbon = UiKit.Ribbon(card.transform, "Title", PlayScreenPanels.T(titleKey), out var caption, 700);
        PlayScreenPanels.Translated(caption, titleKey);
        ribbon.Pin(new Vector2(0.5f, 1), new Vector2(0, 70));
        var text = UiKit.Label(card.transform, "Info", PlayScreenPanels.T(textKey), UiKit.BodySize, UiPalette.Text, TextAnchor.MiddleCenter, new Vector2(760, 200)).At(0, -170);
        text.wrap = true;
        text.resizeTextForBestFit = true;
        text.resizeTextMaxSize = UiKit.BodySize;
        text.resizeTextMinSize = UiKit.SmallSize - 4;
        PlayScreenPanels.Translated(text, textKey);
        UiClips.AddPressed(card.gameObject);
        return card.transform;
    }

    /// <summary>A chip in its ice cube with the moves left to thaw.</summary>
    static Text IceChip(Transform parent, Vector2 at, float size)
    {
        var holder = UiKit.Group(parent, "FrozenChip", new Vector2(size, size));
        holder.anchoredPosition = at;
        var chip = GameObject.CreateUI("Chip", holder).AddComponent<Image>();
        chip.sprite = ChipArt.Sprite(0, 0, ChipLook.Rock);
        chip.preserveAspect = true;
        chip.raycastTarget = false;
        chip.rectTransform.sizeDelta = new Vector2(size * 0.62f, size * 0.62f);
        var ice = GameObject.CreateUI("Ice", holder).AddComponent<Image>();
        ice.sprite = ArtLibrary.Shared.iceCube;
        ice.preserveAspect = true;
        ice.raycastTarget = false;
        ice.rectTransform.sizeDelta = new Vector2(size, size);
        var count = UiKit.Label(holder, "Count", "7", (int)(size * 0.34f), Color.white, TextAnchor.MiddleCenter, new Vector2(size * 0.6f, size * 0.5f));
        count.outlineColor = new Color(0.05f, 0.2f, 0.45f, 0.9f);
        count.outlineWidth = 5;
        return count;
    }
}
