/*
 * Checks the platform's animator, canvas layout, text fitting and world-space canvas against
 * numbers worked out by hand. Each test builds its objects in the callback given to
 * TestWorld.Start, hands them out through captured locals, and asserts once Start has returned.
 * The animation and rectangle tests advance the returned host by frames or seconds; the two text
 * tests read the lines or font size straight after setting the text, with no frame between.
 */
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Platform.Tests;

public class AnimationAndLayoutTests
{
    [Fact]
    public void An_animator_plays_named_states_samples_its_clips_and_reports_unknown_states_by_name()
    {
        Animator? anim = null;
        GameObject? child = null;
        var host = TestWorld.Start(_ =>
        {
            var go = new GameObject("Window");
            child = new GameObject("Eyes", go.transform);
            anim = go.AddComponent<Animator>();
            // The empty path animates the animator's own object, and "Eyes" reaches the child of
            // that name. Then names the state that follows when this clip ends.
            anim.AddState(new AnimationClip("GameOverSlideIn", 0.5f)
                .Track("", AnimProperty.PositionY, false, new Keyframe(0, -10), new Keyframe(0.5f, 0))
                .Track("Eyes", AnimProperty.Active, false, new Keyframe(0, 0), new Keyframe(0.25f, 1)))
                .Then("Idle");
            anim.AddState(new AnimationClip("Idle", 1f, loop: true).Track(AnimProperty.Scale, new Keyframe(0, 1), new Keyframe(0.5f, 1.2f), new Keyframe(1, 1)));
        });
        anim!.Play("GameOverSlideIn");
        // No frame has run since Play, so these two checks need Play itself to apply the first
        // keyframes.
        Assert.Equal(-10f, anim.transform.localPosition.Y, 3);
        Assert.False(child!.activeSelf);
        host.RunSeconds(0.25f);
        // Halfway through the 0.5 s slide from -10 to 0 gives -5; the Active track reaches its key
        // of 1 at the same moment.
        Assert.Equal(-5f, anim.transform.localPosition.Y, 1);
        Assert.True(child.activeSelf);
        // 0.25 + 0.3 = 0.55 s passes the clip's 0.5 s end, so Idle has taken over. Idle animates
        // only scale, which leaves Y at the slide's last value.
        host.RunSeconds(0.3f);
        Assert.Equal(0f, anim.transform.localPosition.Y, 3);
        Assert.True(anim.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        // Starting at 0.5 in the one-second loop lands on the middle key, where the scale peaks at
        // 1.2.
        anim.Play("Idle", -1, 0.5f);
        Assert.Equal(1.2f, anim.transform.localScale.X, 3);
        anim.Play("mstr_Sleep");
        Assert.Equal("mstr_Sleep", anim.currentStateName);
        host.RunFrames(3); // a state without a clip changes nothing and throws nothing
        Assert.Equal(0, host.World.ExceptionCount);
    }

    [Fact]
    public void Rectangles_follow_their_anchors_inside_a_canvas_scaled_to_the_viewport()
    {
        RectTransform? corner = null, stretched = null;
        var host = TestWorld.Start(_ =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var c = GameObject.CreateUI("Corner", canvas.transform).rectTransform!;
            // Anchors and pivot all at (1, 1) make the box's local origin its top-right corner,
            // which is why the point (0, 0, 0) is transformed below.
            c.anchorMin = c.anchorMax = new Vector2(1, 1);
            c.pivot = new Vector2(1, 1);
            c.sizeDelta = new Vector2(200, 100);
            c.anchoredPosition = new Vector2(-20, -20);
            corner = c;
            var s = GameObject.CreateUI("Stretched", canvas.transform).rectTransform!;
            s.Stretch();
            s.sizeDelta = new Vector2(-100, -100);
            stretched = s;
        });
        host.RunFrame();
        // A stretched rectangle is its parent's size plus sizeDelta: 1080 - 100 = 980 and 1920 -
        // 100 = 1820.
        Assert.Equal(new Vector2(980, 1820), stretched!.size);
        // The corner box's top-right corner sits 20 canvas units from the viewport's corner: 10 px at 540x960.
        var topRight = corner!.TransformPoint(new Vector3(0, 0, 0));
        var screen = Camera.main.WorldToScreenPoint(topRight);
        // 540 - 10 = 530 and 960 - 10 = 950, with screen Y counted upwards from the bottom.
        Assert.Equal(530f, screen.X, 1);
        Assert.Equal(950f, screen.Y, 1);
    }

    [Fact]
    public void Best_fit_shrinks_long_text_until_it_fits_and_wraps_at_words()
    {
        Text? t = null;
        TestWorld.Start(_ =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var go = GameObject.CreateUI("Label", canvas.transform);
            go.rectTransform!.sizeDelta = new Vector2(400, 120);
            t = go.AddComponent<Text>();
            t.resizeTextForBestFit = true;
            t.resizeTextMaxSize = 80;
            t.resizeTextMinSize = 10;
        });
        // The short text sets the size to compare with; the long one must then both shrink and
        // wrap in the same 400 by 120 box.
        t!.text = "short";
        var big = t.appliedFontSize;
        t.text = "a much longer line of words that cannot possibly fit at the largest size";
        Assert.True(t.appliedFontSize < big);
        Assert.True(t.Lines.Count >= 2);
        Assert.All(t.Lines, l => Assert.DoesNotContain("  ", l));
    }

    /// <summary>
    /// Double and trailing spaces survive on a line that fits, while a leading space is dropped.
    /// The last case breaks after "edge", exactly 36 characters in.
    /// </summary>
    [Theory]
    [InlineData("12", "12")]
    [InlineData("Score 12", "Score 12")]
    [InlineData("a  b ", "a  b ")]
    [InlineData(" lead", "lead")]
    [InlineData("two\nlines", "two|lines")]
    [InlineData("words that run on well past the edge of this label", "words that run on well past the edge|of this label")]
    public void A_line_that_fits_is_laid_out_as_written_and_longer_text_wraps_at_words(string text, string expected)
    {
        Text? t = null;
        TestWorld.Start(_ =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var go = GameObject.CreateUI("Label", canvas.transform);
            // 36 characters of the estimate at size 20.
            go.rectTransform!.sizeDelta = new Vector2(400, 300);
            t = go.AddComponent<Text>();
            t.fontSize = 20;
        });
        t!.text = text;
        // The bar marks each line break, so one string checks both the text and where it was
        // split.
        Assert.Equal(expected, string.Join("|", t.Lines));
    }

    [Fact]
    public void A_world_space_canvas_stays_where_its_transform_puts_it_and_follows_its_parent()
    {
        GameObject? chip = null;
        RectTransform? label = null;
        var host = TestWorld.Start(_ =>
        {
            chip = new GameObject("Chip");
            chip.transform.position = new Vector3(1.5f, -2f, 0);
            var holder = GameObject.CreateUI("Count", chip.transform);
            var canvas = holder.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.WorldSpace;
            holder.rectTransform!.sizeDelta = new Vector2(80, 60);
            // At this scale the 80 by 60 canvas covers 0.8 by 0.6 world units.
            holder.transform.localScale = new Vector3(0.01f, 0.01f, 1);
            label = holder.rectTransform;
        });
        host.RunFrame();
        // The size stays at sizeDelta instead of being taken from the viewport, and the position
        // equals the chip's because the holder has no offset of its own.
        Assert.Equal(new Vector2(80, 60), label!.size);
        Assert.Equal(1.5f, label.position.X, 4);
        Assert.Equal(-2f, label.position.Y, 4);
        // Only the parent moves here, so the label's new position must come through the hierarchy.
        chip!.transform.position = new Vector3(-1f, 3f, 0);
        host.RunFrame();
        Assert.Equal(-1f, label.position.X, 4);
        Assert.Equal(3f, label.position.Y, 4);
        // Layout must leave the scale set on a world-space canvas alone.
        Assert.Equal(0.01f, label.localScale.X, 5);
    }
}
