using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art.Ui;

/// <summary>
/// Builds the screens' widgets from <see cref="UiArt"/> under a parent, with the object names the
/// caller gives (the screens look their parts up by name). Sizes and positions are canvas units
/// of the 1080 × 1920 canvas; every widget is centred on its parent until placed with
/// <see cref="At"/> or <see cref="Pin"/>. Child objects a widget makes are named by the constants below.
/// </summary>
public static class UiKit
{
    public const int TitleSize = 72;
    public const int HeadingSize = 56;
    public const int BodySize = 44;
    /// <summary>The smallest text the screens use.</summary>
    public const int SmallSize = 36;
    /// <summary>The floor a one-line caption may shrink to before it would rather wrap: still easy to read.</summary>
    public const int CaptionFloor = 28;

    public const string TextChild = "Text";
    public const string IconChild = "Icon";
    public const string BackgroundChild = "Background";
    public const string FillAreaChild = "Fill Area";
    public const string FillChild = "Fill";
    public const string TrackChild = "Track";
    public const string RingChild = "Ring";

    public static readonly Vector2 ButtonSize = new(440, 150);
    /// <summary>Room between a button's icon and its caption, so the letters never run into the picture.</summary>
    public const float IconGap = 16f;
    public const float IconButtonSize = 150f;
    public const float CounterHeight = 96f;

    /// <summary>A root canvas of 1080 × 1920 reference units.</summary>
    public static Canvas Canvas(string name = "Canvas", RenderMode mode = RenderMode.ScreenSpaceOverlay, int sortingOrder = 0)
    {
        var canvas = GameObject.CreateUI(name).AddComponent<Canvas>();
        canvas.renderMode = mode;
        canvas.sortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty rectangle to group widgets under.</summary>
    public static RectTransform Group(Transform parent, string name, Vector2 size)
    {
        var rt = GameObject.CreateUI(name, parent).rectTransform!;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A window panel. It takes the pointer, so presses on it do not fall through to the board.</summary>
    public static Image Panel(Transform parent, string name, Vector2 size) => Sliced(parent, name, size, UiArt.Panel, true);

    /// <summary>A sunken well inside a window, for rows of goods or settings.</summary>
    public static Image Well(Transform parent, string name, Vector2 size) => Sliced(parent, name, size, UiArt.Well, false);

    /// <summary>A header ribbon with its caption, the child "Text".</summary>
    public static Image Ribbon(Transform parent, string name, string text, out Text caption, float width = 640, int fontSize = HeadingSize)
    {
        var ribbon = Sliced(parent, name, new Vector2(width, UiArt.Ribbon.rect.height), UiArt.Ribbon, false);
        var label = Label(ribbon.transform, TextChild, text, fontSize, UiPalette.Text);
        // The band sits a little above the middle of the picture, with the tails below it.
        Inset(label.rectTransform, 80, 54, 80, 34);
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = fontSize;
        label.resizeTextMinSize = SmallSize;
        label.outlineColor = ArtPalette.Mix(UiPalette.RibbonTail, UiPalette.Ink, 0.6f);
        caption = label;
        return ribbon;
    }

    /// <summary>
    /// A candy button with a caption, an icon, or both (icon left of the caption). The button darkens
    /// and shrinks while held. The caption is the child <paramref name="labelName"/>, the icon "Icon".
    /// </summary>
    public static Button Button(Transform parent, string name, Vector2 size, UiColor color, string? label = null, UiIcon? icon = null, string labelName = TextChild, int fontSize = 0, float iconSize = 0)
    {
        var face = Sliced(parent, name, size, UiArt.Button(color), true);
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        var inset = UiButtonPainter.FaceInset;
        var faceHeight = size.Y - inset.X - inset.Y;
        if (iconSize <= 0) iconSize = MathF.Min(faceHeight * 1.02f, size.X - inset.Z * 2);
        var textLeft = inset.Z + 16f;
        if (icon is { } which)
        {
            var img = Icon(face.transform, IconChild, which, iconSize);
            if (label == null) img.At(0, UiButtonPainter.FaceLift);
            else
            {
                img.Pin(new Vector2(0, 0.5f), new Vector2(inset.Z + 10, UiButtonPainter.FaceLift));
                textLeft = inset.Z + 10 + iconSize + IconGap;
            }
        }
        if (label != null)
        {
            var size0 = fontSize > 0 ? fontSize : (int)Math.Clamp(faceHeight * 0.56f, SmallSize, TitleSize);
            var text = Label(face.transform, labelName, label, size0, UiPalette.Caption(color));
            Inset(text.rectTransform, textLeft, inset.Y, inset.Z + 16f, inset.X);
            // A caption stays on one line as long as it can: two small lines read worse than one.
            text.resizeTextForBestFit = true;
            text.resizeTextMaxSize = size0;
            text.resizeTextMinSize = Math.Min(size0, CaptionFloor);
            text.maxLines = 1;
            text.outlineColor = UiPalette.CaptionOutline(color);
            text.outlineWidth = MathF.Max(2.5f, size0 * 0.07f);
        }
        return button;
    }

    /// <summary>
    /// Gives the captions of these buttons one size, the largest at which all of them fit with every
    /// text they may show; the group lives on <paramref name="owner"/>.
    /// </summary>
    public static TextSizeGroup OneSize(Component owner, params Button[] buttons)
    {
        var group = owner.gameObject.AddComponent<TextSizeGroup>();
        foreach (var b in buttons) group.Add(Captions(b));
        return group;
    }

    /// <summary>A button's own captions: the labels right under it, not those of a tag or badge on it.</summary>
    public static Text[] Captions(Button button)
    {
        var all = button.GetComponentsInChildren<Text>(true);
        return Array.FindAll(all, t => t.transform.parent == button.transform);
    }

    /// <summary>Gives these labels one size (see <see cref="OneSize(Component, Button[])"/>).</summary>
    public static TextSizeGroup OneSize(Component owner, params Text[] labels) => owner.gameObject.AddComponent<TextSizeGroup>().Add(labels);

    /// <summary>A square button with one icon: pause, settings, sound, close …</summary>
    public static Button IconButton(Transform parent, string name, UiIcon icon, UiColor color = UiColor.Blue, float size = IconButtonSize) =>
        Button(parent, name, new Vector2(size, size), color, null, icon);

    /// <summary>Paints a button in another colour (grey while it cannot be pressed), keeping its caption readable.</summary>
    public static void Recolor(Button button, UiColor color)
    {
        if (button.targetGraphic is Image face) face.sprite = UiArt.Button(color);
        // The caption only: a tag or badge on the button keeps its own colours.
        foreach (var t in Captions(button))
        {
            t.color = UiPalette.Caption(color);
            t.outlineColor = UiPalette.CaptionOutline(color);
        }
    }

    /// <summary>An icon picture, square, keeping its shape in any rectangle.</summary>
    public static Image Icon(Transform parent, string name, UiIcon icon, float size = 120)
    {
        var img = GameObject.CreateUI(name, parent).AddComponent<Image>();
        img.sprite = UiArt.Icon(icon);
        img.preserveAspect = true;
        img.raycastTarget = false;
        img.rectTransform.sizeDelta = new Vector2(size, size);
        return img;
    }

    /// <summary>
    /// A text with a soft dark outline so it reads over the board and the panels. Without a size
    /// the rectangle is made wide enough for the text on one line.
    /// </summary>
    public static Text Label(Transform parent, string name, string text, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? size = null)
    {
        var t = GameObject.CreateUI(name, parent).AddComponent<Text>();
        t.text = text;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = alignment;
        t.raycastTarget = false;
        t.outlineColor = UiPalette.TextOutline;
        t.outlineWidth = MathF.Max(2f, fontSize * 0.06f);
        t.rectTransform.sizeDelta = size ?? new Vector2(MathF.Max(120, text.Length * fontSize * 0.62f + fontSize), fontSize * 1.5f);
        return t;
    }

    /// <summary>
    /// A counter: an icon "Icon" over the left end of a dark pill (returned, with a "Pressed"
    /// animator) and the number, the child <paramref name="textName"/>.
    /// </summary>
    public static Image Counter(Transform parent, string name, UiIcon icon, out Text number, float width = 300, string textName = TextChild, string value = "0")
    {
        var pill = Sliced(parent, name, new Vector2(width, CounterHeight), UiArt.Pill, false);
        UiClips.AddPressed(pill.gameObject);
        var iconSize = CounterHeight * 1.3f;
        // The icon stands out over the pill's left end.
        Icon(pill.transform, IconChild, icon, iconSize).Pin(new Vector2(0, 0.5f), new Vector2(-iconSize * 0.22f, 2));
        var text = Label(pill.transform, textName, value, BodySize + 4, UiPalette.Text);
        Inset(text.rectTransform, iconSize * 0.78f + 6, 8, 26, 6);
        text.resizeTextForBestFit = true;
        text.resizeTextMaxSize = BodySize + 4;
        text.resizeTextMinSize = SmallSize;
        number = text;
        return pill;
    }

    /// <summary>The dark layer behind a window, over the whole parent; it takes every press.</summary>
    public static Image Dim(Transform parent, string name = "Dim")
    {
        var img = GameObject.CreateUI(name, parent).AddComponent<Image>();
        img.sprite = UiArt.Dim;
        img.rectTransform.Stretch();
        return img;
    }

    /// <summary>A progress bar (value 0 to 1, not draggable): a track "Background" and a fill "Fill Area/Fill".</summary>
    public static Slider ProgressBar(Transform parent, string name, Vector2 size, bool gold = false)
    {
        var root = GameObject.CreateUI(name, parent);
        root.rectTransform!.sizeDelta = size;
        var track = Sliced(root.transform, BackgroundChild, Vector2.Zero, UiArt.BarTrack, false);
        track.rectTransform.Stretch();
        var area = GameObject.CreateUI(FillAreaChild, root.transform).rectTransform!;
        area.Stretch();
        area.sizeDelta = new Vector2(-2 * UiButtonPainter.FillInset, -2 * UiButtonPainter.FillInset);
        var fill = Sliced(area, FillChild, Vector2.Zero, gold ? UiArt.BarFillGold : UiArt.BarFill, false);
        var slider = root.AddComponent<Slider>();
        slider.interactable = false;
        slider.fillRect = fill.rectTransform;
        slider.SetValueWithoutNotify(0);
        return slider;
    }

    /// <summary>
    /// The continue countdown: a round dial (returned) with a dark "Track", a gold "Ring" that
    /// empties from the top as its fill amount falls from 1 to 0, and the seconds in "Text" (with a
    /// "Pressed" pop for each new second).
    /// </summary>
    public static Image Countdown(Transform parent, string name, out Image ring, out Text seconds, float size = 360, string startText = "")
    {
        var dial = GameObject.CreateUI(name, parent).AddComponent<Image>();
        dial.sprite = UiArt.Dial;
        dial.raycastTarget = false;
        dial.rectTransform.sizeDelta = new Vector2(size, size);
        // The ring sits just inside the dial's rim.
        var ringSize = size * 0.8f;
        var track = GameObject.CreateUI(TrackChild, dial.transform).AddComponent<Image>();
        track.sprite = UiArt.RingTrack;
        track.raycastTarget = false;
        track.rectTransform.sizeDelta = new Vector2(ringSize, ringSize);
        track.rectTransform.anchoredPosition = new Vector2(0, size * 0.01f);
        ring = GameObject.CreateUI(RingChild, dial.transform).AddComponent<Image>();
        ring.sprite = UiArt.Ring;
        ring.type = ImageType.Filled;
        ring.fillMethod = FillMethod.Radial360;
        ring.fillOrigin = 2;
        ring.fillClockwise = true;
        ring.fillAmount = 1f;
        ring.raycastTarget = false;
        ring.rectTransform.sizeDelta = new Vector2(ringSize, ringSize);
        ring.rectTransform.anchoredPosition = track.rectTransform.anchoredPosition;
        seconds = Label(dial.transform, TextChild, startText, (int)(size * 0.36f), UiPalette.Text, TextAnchor.MiddleCenter, new Vector2(size * 0.6f, size * 0.5f));
        seconds.rectTransform.anchoredPosition = new Vector2(0, size * 0.01f);
        UiClips.AddPressed(seconds.gameObject);
        return dial;
    }

    /// <summary>A notice toast with its text, the child "Text", and an optional icon "Icon" on its left.</summary>
    public static Image Notice(Transform parent, string name, string text, out Text message, Vector2 size, UiIcon? icon = null, int fontSize = HeadingSize)
    {
        var toast = Sliced(parent, name, size, UiArt.Toast, false);
        var left = 40f;
        if (icon is { } which)
        {
            var iconSize = MathF.Min(size.Y * 0.9f, 150);
            Icon(toast.transform, IconChild, which, iconSize).Pin(new Vector2(0, 0.5f), new Vector2(30, 2));
            left = 30 + iconSize + 6;
        }
        var label = Label(toast.transform, TextChild, text, fontSize, UiPalette.GoldLight);
        Inset(label.rectTransform, left, 22, 40, 18);
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = fontSize;
        label.resizeTextMinSize = SmallSize;
        message = label;
        return toast;
    }

    /// <summary>The guide's speech bubble with dark text, the child "Text"; its tail points down from the lower left.</summary>
    public static Image Bubble(Transform parent, string name, string text, out Text message, Vector2 size, int fontSize = BodySize)
    {
        var bubble = Sliced(parent, name, size, UiArt.Bubble, false);
        var label = Label(bubble.transform, TextChild, text, fontSize, UiPalette.Ink);
        label.outlineColor = null;
        var inset = UiFramePainter.BubbleInset;
        Inset(label.rectTransform, inset.X + 36, inset.Y + 22, inset.Z + 36, inset.W + 22);
        label.resizeTextForBestFit = true;
        label.resizeTextMaxSize = fontSize;
        label.resizeTextMinSize = SmallSize;
        message = label;
        return bubble;
    }

    /// <summary>A red news dot at the upper right of a widget, with a number or "!" (the child "Text").</summary>
    public static Image Mark(Transform parent, string name = "Mark", string text = "!", float size = 64)
    {
        var dot = GameObject.CreateUI(name, parent).AddComponent<Image>();
        dot.sprite = UiArt.Mark;
        dot.raycastTarget = false;
        dot.rectTransform.sizeDelta = new Vector2(size, size);
        dot.Pin(Vector2.One, new Vector2(size * 0.2f, size * 0.2f));
        var label = Label(dot.transform, TextChild, text, (int)MathF.Max(SmallSize, size * 0.6f), Color.white, TextAnchor.MiddleCenter, new Vector2(size * 1.4f, size));
        label.rectTransform.anchoredPosition = new Vector2(0, 1);
        return dot;
    }

    /// <summary>Places a widget at a point of its parent (from the parent's centre unless pinned).</summary>
    public static T At<T>(this T widget, float x, float y) where T : Component
    {
        ((RectTransform)widget.transform).anchoredPosition = new Vector2(x, y);
        return widget;
    }

    /// <summary>
    /// Pins a widget to a point of its parent given as a share of its size ((0, 1) the top-left
    /// corner, (0.5, 0) the middle of the bottom edge); the widget's own matching point goes there,
    /// moved by the offset.
    /// </summary>
    public static T Pin<T>(this T widget, Vector2 anchor, Vector2 offset = default) where T : Component
    {
        var rt = (RectTransform)widget.transform;
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.anchoredPosition = offset;
        return widget;
    }

    static Image Sliced(Transform parent, string name, Vector2 size, Sprite sprite, bool takesPointer)
    {
        var img = GameObject.CreateUI(name, parent).AddComponent<Image>();
        img.sprite = sprite;
        img.type = ImageType.Sliced;
        img.raycastTarget = takesPointer;
        img.rectTransform.sizeDelta = size;
        return img;
    }

    /// <summary>Stretches a rectangle over its parent, kept in from each edge by the given units.</summary>
    static void Inset(RectTransform rt, float left, float bottom, float right, float top)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(-left - right, -bottom - top);
        rt.anchoredPosition = new Vector2((left - right) / 2, (bottom - top) / 2);
    }
}
