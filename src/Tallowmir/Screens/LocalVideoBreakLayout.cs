/*
 * Builds the object tree of a video break in code and returns the LocalVideoBreak on its root with
 * its display references filled in. Build works from back to front, because later siblings draw
 * over earlier ones, and the small helpers each create one element and return what Build needs to
 * store. Nothing here moves or reacts: LocalVideoBreak.Open calls Build, then sets the duration,
 * start time and click handlers, and its Refresh drives the stored references on every update.
 * Positions are relative to the parent, so moving the frame carries the stage, bar, caption and
 * badge with it, but not the two buttons.
 */
using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Menus;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// Lays out the video break in canvas units (1080 × 1920): the dark layer, the framed "screen"
/// with its title and the monsters' stage, the progress bar, the caption and countdown, and the
/// Skip and Close buttons in the same place below.
/// </summary>
internal static class LocalVideoBreakLayout
{
    public static readonly Vector2 FrameSize = new(940, 1280);
    public static readonly Vector2 FrameAt = new(0, 120);
    public static readonly Vector2 StageSize = new(860, 640);
    /// <summary>
    /// Measured from the frame's centre, not the canvas: the stage spans -200 to 440 there, which
    /// leaves room for the title above and the bar below.
    /// </summary>
    public static readonly Vector2 StageAt = new(0, 120);
    public static readonly Vector2 ButtonSize = new(460, 150);
    /// <summary>
    /// Measured from the canvas centre. The frame's lower edge is at 120 - 640 = -520 and the
    /// button's upper edge at -720 + 75 = -645, so 125 units stay free between them.
    /// </summary>
    public static readonly Vector2 ButtonPosition = new(0, -720);

    /// <summary>Canvas units per art unit for the monsters on the stage.</summary>
    public const float MonsterScale = 150f;
    /// <summary>
    /// Wider than a monster's box of 150 × 1.3 = 195 units, so neighbours stay 10 units apart.
    /// </summary>
    public const float MonsterSpacing = 205f;

    public static LocalVideoBreak Build(bool rewarded)
    {
        var root = GameObject.CreateUI(LocalVideoBreak.ObjectName);
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingLayerName = "overlay";
        canvas.sortingOrder = LocalVideoBreak.SortingOrder;
        var view = root.AddComponent<LocalVideoBreak>();

        // The shade takes every press that misses the buttons.
        var shade = GameObject.CreateUI("Shade", root.transform);
        shade.rectTransform!.Stretch();
        shade.AddComponent<Image>().color = AdBreakArt.Shade;

        var frame = Panel("Frame", root.transform, FrameAt, FrameSize, AdBreakArt.Frame);
        view.titleText = Label(frame.transform, "Title", new Vector2(0, 540), new Vector2(860, 120), 76, ArtPalette.Gold, LocalVideoBreak.Say(TextKeys.AdBreakTitle));

        var stage = Panel("Stage", frame.transform, StageAt, StageSize, AdBreakArt.Screen);
        // Stage heights are measured from the stage's centre: chips start at 320 - 60 = 260 and
        // feet rest at -320 + 70 = -250. Animate reuses both values, so they must stay in the
        // stage's own coordinates.
        view.stageTop = StageSize.Y / 2 - 60;
        view.stageFloor = -StageSize.Y / 2 + 70;
        for (int c = 0; c < ArtPalette.ColorCount; c++)
        {
            // Subtracting 1.5 centres indexes 0 to 3, at -307.5, -102.5, 102.5 and 307.5. A fifth
            // would land at 512.5, outside the stage's half width of 430.
            var x = (c - 1.5f) * MonsterSpacing;
            view.shadows[c] = Shadow(stage.transform, new Vector2(x, view.stageFloor));
            // Created after the shadow and before the monster, so the falling chip passes over the
            // shadow and disappears behind the body.
            view.chips[c] = Chip(stage.transform, c, new Vector2(x, view.stageTop));
            view.monsters[c] = Monster(stage.transform, c, new Vector2(x, view.stageFloor), view);
        }

        var back = Panel("ProgressBack", frame.transform, new Vector2(0, -270), new Vector2(780, 44), AdBreakArt.BarBack);
        var fill = GameObject.CreateUI("ProgressFill", back.transform);
        fill.rectTransform!.Stretch();
        // On a stretched rect sizeDelta is added to the parent's size, so -16 leaves an 8-unit rim
        // of the bar's back on each side. It has to follow Stretch, which sets up the anchors it
        // relies on.
        fill.rectTransform.sizeDelta = new Vector2(-16, -16);
        var fillImage = fill.AddComponent<Image>();
        fillImage.color = ArtPalette.Gold;
        fillImage.type = ImageType.Filled;
        fillImage.fillMethod = FillMethod.Horizontal;
        fillImage.fillAmount = 0;
        fillImage.raycastTarget = false;
        view.progressFill = fillImage;

        var captionKey = rewarded ? TextKeys.AdBreakRewardIn : TextKeys.AdBreakBackIn;
        view.captionText = Label(frame.transform, "Caption", new Vector2(0, -360), new Vector2(860, 90), 52, ArtPalette.Cream, LocalVideoBreak.Say(captionKey));

        var badge = GameObject.CreateUI("Countdown", frame.transform);
        badge.rectTransform!.anchoredPosition = new Vector2(0, -500);
        badge.rectTransform.sizeDelta = new Vector2(170, 170);
        var disc = badge.AddComponent<Image>();
        disc.sprite = AdBreakArt.Disc;
        disc.color = ArtPalette.Gold;
        disc.raycastTarget = false;
        // Starts blank; the first Refresh writes the number, since its remembered value of -1
        // matches no countdown.
        view.countdownText = Label(badge.transform, "CountdownText", Vector2.Zero, new Vector2(170, 150), 104, ArtPalette.Ink, "");
        view.countdownText.outlineColor = null;
        view.countdownBadge = badge;

        // What a rewarded break shows in the countdown's place once it has run out.
        var coin = GameObject.CreateUI("RewardCoin", frame.transform);
        coin.rectTransform!.anchoredPosition = new Vector2(0, -500);
        CoinArt.AddIcon(coin, new Vector2(180, 180));
        coin.SetActive(false);
        // Left null for an unrewarded break, so the end of the countdown skips it and the coin
        // stays hidden.
        view.rewardBadge = rewarded ? coin : null;

        view.skipButton = ButtonAt(root.transform, "SkipButton", AdBreakArt.SkipButton, LocalVideoBreak.Say(TextKeys.Skip));
        // An unrewarded break shows no button at all until it ends. Refresh then hides Skip and
        // shows Close, which can share one position because they are never active together.
        view.skipButton.gameObject.SetActive(rewarded);
        view.closeButton = ButtonAt(root.transform, "CloseButton", AdBreakArt.CloseButton, LocalVideoBreak.Say(TextKeys.BtnClose));
        view.closeButton.gameObject.SetActive(false);
        return view;
    }

    static GameObject Panel(string name, Transform parent, Vector2 at, Vector2 size, Color color)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform!.anchoredPosition = at;
        go.rectTransform.sizeDelta = size;
        var img = go.AddComponent<Image>();
        img.sprite = AdBreakArt.Panel;
        img.type = ImageType.Sliced;
        img.color = color;
        // Lets a press on the panel fall through to the shade, which absorbs it.
        img.raycastTarget = false;
        return go;
    }

    static Text Label(Transform parent, string name, Vector2 at, Vector2 size, int fontSize, Color color, string text)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform!.anchoredPosition = at;
        go.rectTransform.sizeDelta = size;
        var t = go.AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        // A long translation shrinks from fontSize down to 20 to fit its box, so size must be
        // given as the room available, not the expected text width.
        t.resizeTextForBestFit = true;
        t.resizeTextMaxSize = fontSize;
        t.resizeTextMinSize = 20;
        t.color = color;
        t.alignment = TextAnchor.MiddleCenter;
        t.outlineColor = Color.black.WithAlpha(0.5f);
        t.raycastTarget = false;
        return t;
    }

    static Button ButtonAt(Transform parent, string name, Color color, string caption)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform!.anchoredPosition = ButtonPosition;
        go.rectTransform.sizeDelta = ButtonSize;
        var img = go.AddComponent<Image>();
        img.sprite = AdBreakArt.Panel;
        img.type = ImageType.Sliced;
        // Unlike the other pictures, this one keeps its raycast target, since the button is
        // pressed through it; the caption's is off, so it does not block the press.
        img.color = color;
        var button = go.AddComponent<Button>();
        button.targetGraphic = img;
        Label(go.transform, "Label", Vector2.Zero, ButtonSize - new Vector2(40, 20), 64, AdBreakArt.ButtonCaption, caption);
        return button;
    }

    static RectTransform Shadow(Transform stage, Vector2 feet)
    {
        var go = GameObject.CreateUI("Shadow", stage);
        var sprite = ArtLibrary.Shared.monsterShadow;
        // Placed at the feet but as the monster's sibling, not its child, so it stays on the floor
        // during a hop.
        go.rectTransform!.anchoredPosition = feet;
        go.rectTransform.sizeDelta = sprite.bounds * MonsterScale;
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        img.raycastTarget = false;
        return go.rectTransform;
    }

    static RectTransform Chip(Transform stage, int color, Vector2 at)
    {
        var go = GameObject.CreateUI("Chip" + color, stage);
        go.rectTransform!.anchoredPosition = at;
        var sprite = ArtLibrary.Shared.ChipComposite(color, 0, 0);
        go.rectTransform.sizeDelta = sprite.bounds * MonsterScale * 0.62f;
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        img.raycastTarget = false;
        return go.rectTransform;
    }

    /// <summary>A monster figure made of canvas pictures: body, blush, happy eyes, and a smile or an open mouth.</summary>
    static RectTransform Monster(Transform stage, int color, Vector2 at, LocalVideoBreak view)
    {
        var lib = ArtLibrary.Shared;
        var go = GameObject.CreateUI("Monster" + color, stage);
        var rt = go.rectTransform!;
        rt.anchoredPosition = at;
        // With the pivot at the bottom centre, anchoredPosition is the point of the feet, which is
        // what Animate writes as floor plus hop.
        rt.sizeDelta = new Vector2(MonsterScale * 1.3f, MonsterScale * 1.3f);
        // The figure squashes about its feet.
        rt.pivot = new Vector2(0.5f, 0f);

        var feet = new Vector2(0, MonsterArt.FeetY);
        // The art's coordinates have their own origin; subtracting feet from each position below
        // turns it into a height above the feet, as Picture expects.
        var face = MonsterArt.BodyCenter + MonsterShapes.FaceCenter(color);
        Picture(go.transform, "Body", lib.monsterBodies[color], MonsterArt.BodyCenter - feet);
        Picture(go.transform, "Blush", lib.monsterBlush, face + new Vector2(0, -0.13f) - feet);
        // The name must exist in EyeNames: IndexOf gives -1 for a missing one, which is no valid
        // index. The mouth names below follow the same rule.
        Picture(go.transform, "Eyes", lib.monsterEyes[color, Array.IndexOf(MonsterPainter.EyeNames, "eyesHappy")], face - feet);
        var mouthAt = face + new Vector2(0, -0.23f) - feet;
        // Both mouths sit at the same spot and Animate keeps exactly one active; the smile is the
        // one shown at first.
        view.monsterMouthsSmile[color] = Picture(go.transform, "Smile", lib.monsterMouths[Array.IndexOf(MonsterPainter.MouthNames, "mouthGrin")], mouthAt);
        view.monsterMouthsOpen[color] = Picture(go.transform, "Open", lib.monsterMouths[Array.IndexOf(MonsterPainter.MouthNames, "mouthOpen")], mouthAt);
        view.monsterMouthsOpen[color]!.SetActive(false);
        return rt;
    }

    /// <summary>A picture placed by art units above the figure's feet.</summary>
    static GameObject Picture(Transform figure, string name, Sprite sprite, Vector2 artAt)
    {
        var go = GameObject.CreateUI(name, figure);
        var rt = go.rectTransform!;
        // Anchored to the figure's bottom centre, where its pivot also lies, so art offsets scale
        // directly: 0.4 art units above the feet becomes 60 canvas units.
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0f);
        rt.anchoredPosition = artAt * MonsterScale;
        rt.sizeDelta = sprite.bounds * MonsterScale;
        var img = go.AddComponent<Image>();
        img.sprite = sprite;
        img.raycastTarget = false;
        return go;
    }
}
