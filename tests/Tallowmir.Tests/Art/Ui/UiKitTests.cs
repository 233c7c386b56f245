/*
 * Builds UiKit widgets in a headless world and checks their make-up and how they answer taps,
 * clips and new values. Start sets up a camera and a canvas, lets the test's delegate build under
 * it and runs one frame; the widgets come back through captured locals. Input goes through the
 * host, with ScreenOf turning a widget's position into the point to tap or press. Tests that play
 * a clip run frames before they read the pose. Path and Descendants describe the hierarchy as
 * names, so that structure can be compared as text.
 */
using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Platform;
using Tallowmir.Tests.Art;

namespace Tallowmir.Tests.Art.Ui;

public class UiKitTests
{
    /// <summary>A headless world with a camera and the "Canvas" the widgets go under.</summary>
    static (HeadlessHost host, Transform canvas) Start(Action<Transform> build)
    {
        // Filled inside the callback below; the root! at the end relies on ArtWorld.Start having
        // run it before returning.
        Transform? root = null;
        var host = ArtWorld.Start(_ =>
        {
            // ScreenOf reads Camera.main, so the world needs this camera before a test can aim a
            // tap.
            new GameObject("Main Camera").AddComponent<Camera>();
            root = UiKit.Canvas().transform;
            build(root);
        });
        host.RunFrame();
        return (host, root!);
    }

    /// <summary>
    /// Gives the point that Tap, Press and Release expect, by projecting the widget's position
    /// through the main camera and dropping the depth.
    /// </summary>
    static Vector2 ScreenOf(Component widget)
    {
        var p = Camera.main.WorldToScreenPoint(widget.transform.position);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void A_button_takes_the_callers_names_and_shows_its_colour_caption_and_icon()
    {
        Button? button = null;
        Start(canvas =>
        {
            var shop = UiKit.Group(canvas, "ShopPanel", new Vector2(1000, 1600));
            var size = UiKit.Group(shop, "PanSize", new Vector2(900, 1400));
            // The last argument replaces the caption child's default name, UiKit.TextChild, and
            // the lookup below depends on that.
            button = UiKit.Button(size, "Button3", new Vector2(420, 150), UiColor.Orange, "10", UiIcon.Coin, "Price3TextTranslate");
        });

        // The whole path is checked, so a wrapper object slipped in between, or a changed name,
        // fails here.
        Assert.Equal("/Canvas/ShopPanel/PanSize/Button3", Path(button!.transform));
        var face = Assert.IsType<Image>(button.targetGraphic);
        // The face sits on the button's own object and not on a child, so the button and its
        // picture share one rectangle.
        Assert.Same(button.gameObject, face.gameObject);
        Assert.Same(UiArt.Button(UiColor.Orange), face.sprite);
        Assert.Equal(ImageType.Sliced, face.type);
        var caption = ArtWorld.Child(button.gameObject, "Price3TextTranslate").GetComponent<Text>()!;
        Assert.Equal("10", caption.text);
        Assert.NotNull(caption.outlineColor);
        Assert.False(caption.raycastTarget);
        Assert.Same(UiArt.Icon(UiIcon.Coin), ArtWorld.Child(button.gameObject, UiKit.IconChild).GetComponent<Image>()!.sprite);
        // The icon stands left of the caption, both inside the button.
        var icon = ArtWorld.Child(button.gameObject, UiKit.IconChild).transform.position;
        Assert.True(icon.X < caption.transform.position.X);
        Assert.True(button.GetComponent<RectTransform>()!.ContainsWorldPoint(new Vector2(icon.X, icon.Y)));
    }

    [Fact]
    public void A_tap_on_a_button_clicks_it_once_and_a_tap_beside_it_does_not()
    {
        Button? button = null;
        var (host, _) = Start(canvas => button = UiKit.Button(canvas, "BtnPlay", UiKit.ButtonSize, UiColor.Green, "PLAY").At(0, -300));
        var clicks = 0;
        button!.onClick.AddListener(() => clicks++);

        host.Tap(ScreenOf(button));
        Assert.Equal(1, clicks);
        // The edge is half a height from the centre, so a full height away lands clear of the
        // button.
        host.Tap(ScreenOf(button) + new Vector2(0, UiKit.ButtonSize.Y));
        Assert.Equal(1, clicks);
        // The same point has already produced a click, so a count that stays at 1 is due to the
        // switched-off button and not to a missed tap.
        button.interactable = false;
        host.Tap(ScreenOf(button));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_held_button_darkens_and_shrinks_and_comes_back_when_let_go()
    {
        Button? button = null;
        var (host, _) = Start(canvas => button = UiKit.IconButton(canvas, "PauseButton", UiIcon.Pause));
        var face = (Image)button!.targetGraphic!;
        // Colour and scale at rest are kept before the press, so the end of the test can demand an
        // exact return and not just a lighter, larger button.
        var color = face.color;
        var scale = button.transform.localScale;

        host.Press(ScreenOf(button));
        host.RunFrame();
        Assert.True(face.color.r < color.r && face.color.g < color.g, $"held colour {face.color}");
        Assert.True(button.transform.localScale.X < scale.X);

        host.Release(ScreenOf(button));
        // One frame after the release the values must equal the resting ones exactly, so a slow
        // fade back would fail here.
        host.RunFrame();
        Assert.Equal(color, face.color);
        Assert.Equal(scale, button.transform.localScale);
    }

    [Fact]
    public void The_dim_takes_presses_meant_for_what_lies_under_it()
    {
        Button? under = null;
        Image? dim = null;
        var (host, _) = Start(canvas =>
        {
            under = UiKit.Button(canvas, "BtnUnder", UiKit.ButtonSize, UiColor.Blue, "UNDER");
            // The dim is made after the button, which makes it the later sibling and puts it on
            // top.
            dim = UiKit.Dim(canvas, "shadowGame");
        });
        var clicks = 0;
        under!.onClick.AddListener(() => clicks++);

        host.Tap(ScreenOf(under));
        Assert.Equal(0, clicks);
        Assert.Same(UiArt.Dim, dim!.sprite);
        // With the dim hidden, the same tap must get through. This shows that the zero above came
        // from the dim and not from a tap that missed.
        dim.gameObject.SetActive(false);
        host.Tap(ScreenOf(under));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Recolouring_a_button_swaps_its_picture_and_keeps_the_caption_readable()
    {
        Button? button = null;
        Start(canvas => button = UiKit.Button(canvas, "BtnBuy", UiKit.ButtonSize, UiColor.Green, "BUY"));
        // Fetched once, before the recolouring, so the checks below also show that the same Text
        // is kept and not replaced.
        var caption = ArtWorld.Child(button!.gameObject, UiKit.TextChild).GetComponent<Text>()!;

        UiKit.Recolor(button, UiColor.Yellow);
        Assert.Same(UiArt.Button(UiColor.Yellow), ((Image)button.targetGraphic!).sprite);
        Assert.Equal(UiPalette.Caption(UiColor.Yellow), caption.color);
        UiKit.Recolor(button, UiColor.Grey);
        Assert.Same(UiArt.Button(UiColor.Grey), ((Image)button.targetGraphic!).sprite);
        // The letters take the new face's own shade, not the old one's.
        Assert.Equal(UiPalette.Caption(UiColor.Grey), caption.color);
        Assert.NotEqual(UiPalette.Caption(UiColor.Yellow), caption.color);
        Assert.Equal(UiPalette.CaptionOutline(UiColor.Grey), caption.outlineColor);
    }

    /// <summary>Each composite widget and the children it must have, by name.</summary>
    public static TheoryData<string, string[]> Widgets => new()
    {
        { "counter", new[] { UiKit.IconChild, "CountCoinsText" } },
        { "ribbon", new[] { UiKit.TextChild } },
        { "notice", new[] { UiKit.IconChild, UiKit.TextChild } },
        { "countdown", new[] { UiKit.TrackChild, UiKit.RingChild, UiKit.TextChild } },
        { "bar", new[] { UiKit.BackgroundChild, UiKit.FillAreaChild, UiKit.FillAreaChild + "/" + UiKit.FillChild } },
        { "iconButton", new[] { UiKit.IconChild, "Mark", "Mark/" + UiKit.TextChild } },
        { "bubble", new[] { UiKit.TextChild } },
    };

    /// <summary>
    /// Builds the widget named by kind and compares the paths of everything beneath it with the
    /// expected list. A new kind needs a row in Widgets, an arm in the first switch and, unless its
    /// name is SoundButton, one in the second.
    /// </summary>
    [Theory]
    [MemberData(nameof(Widgets))]
    public void Composite_widgets_have_their_named_children(string kind, string[] children)
    {
        Component? widget = null;
        Start(canvas => widget = kind switch
        {
            "counter" => UiKit.Counter(canvas, "CoinsCounter", UiIcon.Coin, out _, textName: "CountCoinsText"),
            "ribbon" => UiKit.Ribbon(canvas, "Title", "SHOP", out _),
            "notice" => UiKit.Notice(canvas, "Notice", "NEW RECORD!", out _, new Vector2(700, 160), UiIcon.Crown),
            "countdown" => UiKit.Countdown(canvas, "GameStartTimer", out _, out _),
            "bar" => UiKit.ProgressBar(canvas, "Slider", new Vector2(600, 78)),
            "iconButton" => WithMark(UiKit.IconButton(canvas, "SoundButton", UiIcon.SoundOn)),
            "bubble" => UiKit.Bubble(canvas, "GuideBubble", "Swipe left", out _, new Vector2(500, 200)),
            _ => throw new ArgumentException(kind),
        });

        // The fallback name belongs to iconButton; an unknown kind has already thrown in the
        // switch above.
        Assert.Equal(kind switch { "counter" => "CoinsCounter", "ribbon" => "Title", "notice" => "Notice", "countdown" => "GameStartTimer", "bar" => "Slider", "bubble" => "GuideBubble", _ => "SoundButton" }, widget!.name);
        // Cuts the widget's own path and the slash after it: "/Canvas/Slider" is 14 characters, so
        // "/Canvas/Slider/Fill Area" becomes "Fill Area" from index 15 on.
        var made = Descendants(widget.transform).Select(t => Path(t)[(Path(widget.transform).Length + 1)..]).ToArray();
        // Both sides are sorted, so sibling order does not matter here, but a missing, extra or
        // doubled child fails.
        Assert.Equal(children.OrderBy(c => c), made.OrderBy(c => c));
    }

    [Fact]
    public void A_counter_writes_its_number_beside_its_icon_and_pops_when_told()
    {
        Text? number = null;
        Image? pill = null;
        var (host, _) = Start(canvas => pill = UiKit.Counter(canvas, "CoinsCounter", UiIcon.Atom, out number, 300, value: "7"));

        Assert.Equal("7", number!.text);
        Assert.Same(pill!.transform, number.transform.parent);
        Assert.Same(UiArt.Pill, pill.sprite);
        Assert.True(ArtWorld.Child(pill.gameObject, UiKit.IconChild).transform.position.X < number.transform.position.X);
        var anim = pill.GetComponent<Animator>()!;
        anim.Play(UiClips.Pressed);
        // A tenth of a second in, the clip must have the pill visibly enlarged. Running its full
        // length after that is sure to pass its end, where the scale must be back at 1.
        host.RunSeconds(0.1f);
        Assert.True(pill.transform.localScale.X > 1.05f);
        host.RunSeconds(UiClips.PressedLength);
        Assert.Equal(1f, pill.transform.localScale.X, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    [InlineData(1f)]
    public void The_progress_bar_fills_its_track_up_to_its_value(float value)
    {
        Slider? bar = null;
        Start(canvas => bar = UiKit.ProgressBar(canvas, "Slider", new Vector2(600, 78)));
        // No frame runs between this and the checks, so the fill has to follow the value at once.
        bar!.value = value;

        var fill = ArtWorld.Child(bar.gameObject, "Fill Area/Fill").GetComponent<Image>()!;
        Assert.Same(bar.fillRect, fill.rectTransform);
        Assert.Equal(ImageType.Sliced, fill.type);
        // The fill's full width is the track less the inset at both ends. At 0.25 it is a quarter
        // of that, and at 0 it has no width.
        Assert.Equal((600 - 2 * UiButtonPainter.FillInset) * value, fill.rectTransform.size.X, 2);
        // The bar only shows a value; a player must not be able to drag it.
        Assert.False(bar.interactable);
    }

    [Fact]
    public void The_countdown_ring_is_a_radial_fill_from_the_top_over_its_track()
    {
        Image? ring = null;
        Text? seconds = null;
        Image? dial = null;
        Start(canvas => dial = UiKit.Countdown(canvas, "GameStartTimer", out ring, out seconds, 360, "2"));

        Assert.Same(UiArt.Dial, dial!.sprite);
        Assert.Same(UiArt.Ring, ring!.sprite);
        // Origin 2 is the top for a full radial fill, and the amount of 1 means that the countdown
        // starts with a complete ring.
        Assert.Equal((ImageType.Filled, FillMethod.Radial360, 2, 1f), (ring.type, ring.fillMethod, ring.fillOrigin, ring.fillAmount));
        var track = ArtWorld.Child(dial.gameObject, UiKit.TrackChild).GetComponent<Image>()!;
        // Equal size and position make the ring cover its track exactly; a mismatch would show the
        // track as a crooked rim.
        Assert.Equal(track.rectTransform.size, ring.rectTransform.size);
        Assert.Equal(track.transform.position, ring.transform.position);
        // Drawn after the track, so on top of it.
        Assert.True(ring.transform.GetSiblingIndex() > track.transform.GetSiblingIndex());
        Assert.Equal("2", seconds!.text);
        Assert.True(seconds.fontSize >= UiKit.BodySize);
        // The seconds carry their own Animator with the pressed clip, so the number can pop
        // without moving the dial.
        Assert.True(seconds.GetComponent<Animator>()!.HasState(UiClips.Pressed));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(300f)]
    [InlineData(-120f)]
    public void A_window_slides_in_from_below_the_screen_to_its_rest_and_out_again(float restY)
    {
        Image? panel = null;
        var (host, _) = Start(canvas =>
        {
            panel = UiKit.Panel(canvas, "GameOverPanel", new Vector2(900, 1000)).At(0, restY);
            // The clips are given the same rest height as the panel, since they end there whatever
            // place the panel had before.
            UiClips.AddWindow(panel.gameObject, restY);
        });
        var rt = panel!.rectTransform;
        var anim = panel.GetComponent<Animator>()!;

        anim.Play(UiClips.SlideIn);
        host.RunFrame();
        // The panel is 1000 high, so 500 above its centre is its top edge, and -960 is the bottom
        // of the screen measured from the middle. The centre must therefore start below -1460.
        Assert.True(rt.anchoredPosition.Y + 500 < -960, "the window starts on screen");
        var highest = float.MinValue;
        // Goes frame by frame because the overshoot lies in the middle of the clip and cannot be
        // seen in the final pose. The extra tenth of a second carries the loop past the end.
        for (float t = 0; t < UiClips.SlideInLength + 0.1f; t += host.Step)
        {
            host.RunFrame();
            highest = MathF.Max(highest, rt.anchoredPosition.Y);
        }
        // The window must rise more than 10 units above its rest before settling. Measuring from
        // restY makes the check hold for negative rests too.
        Assert.True(highest > restY + 10, "no overshoot");
        Assert.Equal(restY, rt.anchoredPosition.Y, 2);
        Assert.Equal(1f, rt.localScale.X, 3);

        anim.Play(UiClips.SlideOut);
        host.RunSeconds(UiClips.SlideOutLength + 0.1f);
        Assert.True(rt.anchoredPosition.Y + 500 < -960, "the window ends on screen");
        // A finished clip stays the current state, so the window is held below the screen and does
        // not fall back to another pose.
        Assert.Equal(UiClips.SlideOut, anim.currentStateName);
    }

    [Fact]
    public void Labels_keep_the_text_size_and_colour_they_are_given_with_a_dark_edge()
    {
        Text? label = null;
        Start(canvas => label = UiKit.Label(canvas, "ScoreText", "128", 112, UiPalette.Gold, TextAnchor.MiddleLeft));

        Assert.Equal(("ScoreText", "128", 112, TextAnchor.MiddleLeft), (label!.name, label.text, label.fontSize, label.alignment));
        Assert.Equal(UiPalette.Gold, label.color);
        Assert.Equal(UiPalette.TextOutline, label.outlineColor);
        // The box must hold three digits at roughly 0.55 of the font size each: 3 * 112 * 0.55 =
        // 184.8 wide, and at least one line of 112 high.
        Assert.True(label.rectTransform.size.X >= 3 * 112 * 0.55f && label.rectTransform.size.Y >= 112);
    }

    [Fact]
    public void Every_kit_text_is_at_least_the_smallest_body_size()
    {
        var texts = new List<Text>();
        Start(canvas =>
        {
            UiKit.Button(canvas, "B1", new Vector2(300, 120), UiColor.Red, "QUIT");
            UiKit.Button(canvas, "B2", UiKit.ButtonSize, UiColor.Green, "PLAY", UiIcon.Play);
            UiKit.Counter(canvas, "C", UiIcon.Coin, out _);
            UiKit.Ribbon(canvas, "R", "SETTINGS", out _);
            UiKit.Notice(canvas, "N", "NEW RECORD!", out _, new Vector2(700, 160));
            UiKit.Countdown(canvas, "T", out _, out _, 260, "3");
            UiKit.Bubble(canvas, "G", "Swipe down to let the chips fall", out _, new Vector2(600, 220));
            UiKit.Mark(canvas, "M", "12");
            // Collected after the last widget is built, since the search finds just the texts that
            // exist at that moment.
            texts.AddRange(canvas.gameObject.GetComponentsInChildren<Text>());
        });

        // Eight widgets with one text each. The count also keeps the loop below from passing on an
        // empty list, so a widget added above must raise it.
        Assert.Equal(8, texts.Count);
        // The applied size is the one the text is drawn at, which may be less than the size asked
        // for when a long text has to fit its box.
        foreach (var t in texts)
            Assert.True(t.appliedFontSize >= UiKit.SmallSize, $"\"{t.text}\" is drawn at {t.appliedFontSize}");
    }

    /// <summary>
    /// Adds the mark and hands the button back, so that the pair fits into one arm of the switch
    /// expression.
    /// </summary>
    static Button WithMark(Button button)
    {
        UiKit.Mark(button.transform);
        return button;
    }

    /// <summary>
    /// Walks depth first and yields a parent before its children. The starting transform itself is
    /// left out, and one without children yields nothing.
    /// </summary>
    static IEnumerable<Transform> Descendants(Transform t)
    {
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            yield return c;
            foreach (var d in Descendants(c)) yield return d;
        }
    }

    /// <summary>
    /// Climbs to the object without a parent, whose name gets the leading slash, and adds the names
    /// on the way back: "/Canvas", then "/Canvas/Slider".
    /// </summary>
    static string Path(Transform t) => t.parent == null ? "/" + t.gameObject.name : Path(t.parent) + "/" + t.gameObject.name;
}
