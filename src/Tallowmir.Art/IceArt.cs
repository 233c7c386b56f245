using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// The ice cube of a frozen chip, 0.94 world units square: on the given object an animator with
/// "Pressed" (a knock as the count goes down) and a canvas for the count, and the children
/// "iceImg" (order 7 on "default") and "frozenStepCount" (a centred white text, drawn at order 8).
/// </summary>
public static class IceArt
{
    public const string PictureName = "iceImg";
    public const string CountName = "frozenStepCount";
    [AnimationState] public const string PressedState = "Pressed";
    public const int PictureOrder = 7;
    public const int CountOrder = 8;
    /// <summary>Text sizes are in hundredths of a world unit inside the count.</summary>
    public const float TextScale = 0.01f;

    static readonly Lazy<AnimationClip> s_pressed = new(() =>
        new AnimationClip(PressedState, 0.3f)
            .Keys("", AnimProperty.Scale, 0, 1f, 0.06f, 0.86f, 0.16f, 1.08f, 0.3f, 1f)
            .Keys("", AnimProperty.Rotation, 0, 0, 0.06f, -5, 0.14f, 4, 0.22f, -2, 0.3f, 0));

    public static IReadOnlyList<string> StateNames => new[] { PressedState };

    /// <summary>Dresses an ice object and returns the count's text.</summary>
    public static Text Build(Transform ice)
    {
        var go = ice.gameObject;
        var canvas = go.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.sortingLayerName = "default";
        canvas.sortingOrder = CountOrder;

        var picture = new GameObject(PictureName, ice);
        var sr = picture.AddComponent<SpriteRenderer>();
        sr.sprite = ArtLibrary.Shared.iceCube;
        sr.sortingOrder = PictureOrder;

        var countGo = GameObject.CreateUI(CountName, ice);
        var rt = countGo.rectTransform!;
        rt.localPosition = new Vector3(0, -0.02f, 0);
        rt.localScale = new Vector3(TextScale, TextScale, 1);
        rt.sizeDelta = new Vector2(60, 40);
        var text = countGo.AddComponent<Text>();
        text.fontSize = 28;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        text.outlineColor = new Color(0.05f, 0.1f, 0.25f, 0.8f);
        text.outlineWidth = 1.5f;
        text.raycastTarget = false;
        text.text = "";

        var anim = go.AddComponent<Animator>();
        anim.AddState(s_pressed.Value);
        return text;
    }
}
