using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Art;
using Tallowmir.Board;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The practice bubble of the bubble guide: each time the guide opens, a fresh bubble around a
/// chip waits in the overlay to be tapped; its last tap bursts it, which closes the guide.
/// </summary>
public sealed class GuideBubblePractice : Behaviour
{
    public const string BubbleName = "PracticeBubble";
    public short taps = 3;
    public float size = 300f;
    public TapTapBubble? bubble;

    protected override void OnEnable()
    {
        if (bubble.IsAlive()) return;
        bubble = Make(transform, taps, size);
    }

    /// <summary>A bubble with its tap bar around a red chip, tapped as a button.</summary>
    public static TapTapBubble Make(Transform parent, short taps, float size)
    {
        var lib = ArtLibrary.Shared;
        var go = GameObject.CreateUI(BubbleName, parent);
        go.rectTransform!.sizeDelta = new Vector2(size, size);
        var chip = GameObject.CreateUI("Chip", go.transform).AddComponent<Image>();
        chip.sprite = ChipArt.Sprite(1, 0, ChipLook.Rock);
        chip.preserveAspect = true;
        chip.raycastTarget = false;
        chip.rectTransform.sizeDelta = new Vector2(size * 0.62f, size * 0.62f);
        var face = go.AddComponent<Image>();
        face.sprite = lib.bubble;
        face.preserveAspect = true;
        // The bubble itself draws over its chip.
        var shell = GameObject.CreateUI("Shell", go.transform).AddComponent<Image>();
        shell.sprite = lib.bubble;
        shell.preserveAspect = true;
        shell.raycastTarget = false;
        shell.rectTransform.sizeDelta = new Vector2(size, size);
        face.color = Color.clear;

        // The tap bar: a fill the bubble empties tap by tap.
        var fill = GameObject.CreateUI("TapBar", go.transform).AddComponent<Image>();
        fill.sprite = lib.tapBarFill;
        fill.raycastTarget = false;
        fill.type = ImageType.Filled;
        fill.fillMethod = FillMethod.Horizontal;
        fill.rectTransform.sizeDelta = new Vector2(size * 0.72f, 26);
        fill.rectTransform.anchoredPosition = new Vector2(0, -size * 0.58f);
        var bar = fill.gameObject;

        var anim = UiClips.AddPressed(go);
        var tap = go.AddComponent<TapTapBubble>();
        tap.guideMode = true;
        tap.blockSteps = taps;
        tap.tapBar = bar;
        tap.imgBar = fill;
        tap.bubbleAnim = anim;
        var button = go.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(tap.BtnTapTap);
        return tap;
    }
}
