using Tallowmir.Art.Ui;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>The focus ring of a screen: its own canvas over every other, the ring hidden until a button is focused.</summary>
internal static class FocusRingBuilder
{
    public const string Name = "FocusRing";

    public static FocusRing Build(BackKey key)
    {
        var canvas = UiKit.Canvas(Name, sortingOrder: FocusRing.CanvasOrder);
        var ring = GameObject.CreateUI("Ring", canvas.transform).AddComponent<Image>();
        ring.sprite = UiArt.Focus;
        ring.type = ImageType.Sliced;
        ring.raycastTarget = false;
        ring.gameObject.SetActive(false);
        var focus = canvas.gameObject.AddComponent<FocusRing>();
        focus.backKey = key;
        focus.ring = ring;
        return focus;
    }
}
