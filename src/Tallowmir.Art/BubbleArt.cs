using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// The bubble around a wrapped chip, 0.94 world units across. On the given object: an animator
/// with "Pressed" (a wobble on every tap); children "bubbleImg2" (order 7 on "default") and a
/// small world canvas "tapBarCanvas" holding "tapBar" (hidden; an image filled from the left, drawn
/// at order 9) over its dark track "tapBarBack" (order 8). The bar is 0.72 × 0.1 units, low in the bubble.
/// </summary>
public static class BubbleArt
{
    public const string PictureName = "bubbleImg2";
    public const string BarCanvasName = "tapBarCanvas";
    public const string BarName = "tapBar";
    public const string BarBackName = "tapBarBack";
    [AnimationState] public const string PressedState = "Pressed";
    public const int PictureOrder = 7;
    public const int BarBackOrder = 8;
    public const int BarOrder = 9;
    public static readonly Vector2 BarPosition = new(0, -0.3f);
    public static readonly Vector2 BarSize = new(0.72f, 0.1f);

    static readonly Lazy<AnimationClip> s_pressed = new(() =>
        new AnimationClip(PressedState, 0.32f)
            .Keys(PictureName, AnimProperty.ScaleX, 0, 1f, 0.06f, 1.12f, 0.14f, 0.92f, 0.22f, 1.04f, 0.32f, 1f)
            .Keys(PictureName, AnimProperty.ScaleY, 0, 1f, 0.06f, 0.88f, 0.14f, 1.08f, 0.22f, 0.97f, 0.32f, 1f));

    public static IReadOnlyList<string> StateNames => new[] { PressedState };

    public static BubbleParts Build(Transform bubble)
    {
        var lib = ArtLibrary.Shared;
        var pictureGo = new GameObject(PictureName, bubble);
        var picture = pictureGo.AddComponent<SpriteRenderer>();
        picture.sprite = lib.bubble;
        picture.sortingOrder = PictureOrder;

        // A canvas on a plain object is not fitted to the screen: its images are sized in world units.
        var canvasGo = new GameObject(BarCanvasName, bubble);
        canvasGo.transform.localPosition = new Vector3(BarPosition, 0);
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.sortingLayerName = "default";
        canvas.sortingOrder = BarOrder;

        var barGo = GameObject.CreateUI(BarName, canvasGo.transform);
        barGo.rectTransform!.sizeDelta = BarSize;
        var bar = barGo.AddComponent<Image>();
        bar.sprite = lib.tapBarFill;
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillOrigin = 0;
        bar.fillAmount = 1f;
        bar.raycastTarget = false;

        var backGo = GameObject.CreateUI(BarBackName, barGo.transform);
        backGo.rectTransform!.sizeDelta = BarSize + new Vector2(0.06f, 0.09f);
        var backCanvas = backGo.AddComponent<Canvas>();
        backCanvas.renderMode = RenderMode.ScreenSpaceCamera;
        backCanvas.overrideSorting = true;
        backCanvas.sortingLayerName = "default";
        backCanvas.sortingOrder = BarBackOrder;
        var back = backGo.AddComponent<Image>();
        back.sprite = lib.tapBarBack;
        back.raycastTarget = false;
        barGo.SetActive(false);

        var anim = bubble.gameObject.AddComponent<Animator>();
        anim.AddState(s_pressed.Value);
        return new BubbleParts { picture = picture, animator = anim, tapBar = barGo, bar = bar };
    }
}
