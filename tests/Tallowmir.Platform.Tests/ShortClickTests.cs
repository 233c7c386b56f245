/*
 * Feeds presses and releases to a headless host, often several before a frame is run, and checks
 * what a UI button and a collider under it make of them. Start builds the scene; clicks and
 * finished drags on the button go into one events list in the order they happen, and MouseDowns
 * counts presses that reach the collider. Each test gets its own host, list and counter, so the
 * expected lists cover the whole test.
 */
using System.Numerics;

namespace Tallowmir.Platform.Tests;

/// <summary>Presses and releases that come between two frames: a click is a click, a flick a drag, none is lost.</summary>
public class ShortClickTests
{
    sealed class MouseDowns : Behaviour
    {
        public int Downs;
        protected internal override void OnMouseDown() => Downs++;
    }

    static (HeadlessHost Host, List<string> Events, MouseDowns Target) Start()
    {
        var events = new List<string>();
        MouseDowns? target = null;
        var host = TestWorld.Start(_ =>
        {
            new GameObject("Main Camera").AddComponent<Camera>();
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var b = GameObject.CreateUI("Button", canvas.transform);
            b.rectTransform!.sizeDelta = new Vector2(1080, 600);
            b.rectTransform.anchoredPosition = new Vector2(0, 500);
            b.AddComponent<Image>();
            b.AddComponent<Button>().onClick.AddListener(() => events.Add("click"));
            var drag = b.AddComponent<DragTarget>();
            // Logged as start and end in whole pixels, so one string shows both where the press
            // went down and where it was let go.
            drag.EndedDrag += e => events.Add($"drag {e.pressPosition.X:0},{e.pressPosition.Y:0} -> {e.position.X:0},{e.position.Y:0}");
            // A collider below the button, as a bubble on the board.
            var bubble = new GameObject("Bubble");
            bubble.AddComponent<CircleCollider2D>().radius = 1f;
            target = bubble.AddComponent<MouseDowns>();
        });
        host.RunFrame();
        return (host, events, target!);
    }

    static readonly Vector2 OnButton = new(270, 750);
    static readonly Vector2 OnBubble = new(270, 480);

    /// <summary>
    /// Click is checked with no frame run after it, so it carries the press and release through by
    /// itself. The three frames at the end show that neither is delivered a second time.
    /// </summary>
    [Fact]
    public void A_press_and_release_between_two_frames_is_one_click_on_a_button_and_one_tap_on_a_collider()
    {
        var (host, events, bubble) = Start();
        host.Click(OnButton);
        Assert.Equal(["click"], events);
        host.Click(OnBubble);
        Assert.Equal(1, bubble.Downs);
        host.RunFrames(3);
        Assert.Equal(["click"], events);
        Assert.Equal(1, bubble.Downs);
    }

    /// <summary>
    /// Both events arrive before a frame sees the pointer down. The drag must still start at the
    /// press point, x 270, and end 200 to the left at 70, with no click in the list.
    /// </summary>
    [Fact]
    public void A_flick_between_two_frames_is_a_drag_from_where_it_went_down_and_no_click()
    {
        var (host, events, _) = Start();
        host.Press(OnButton);
        host.Release(OnButton + new Vector2(-200, 0));
        host.RunFrame();
        Assert.Equal(["drag 270,750 -> 70,750"], events);
    }

    /// <summary>
    /// Four events queued before one frame must stay in pairs and give two clicks, not merge into
    /// one. The second half lets go of one target and presses another between frames.
    /// </summary>
    [Fact]
    public void Two_clicks_between_two_frames_are_two_clicks_and_a_release_then_a_press_end_the_first_press_first()
    {
        var (host, events, bubble) = Start();
        host.Press(OnButton);
        host.Release(OnButton);
        host.Press(OnButton);
        host.Release(OnButton);
        host.RunFrames(2);
        Assert.Equal(["click", "click"], events);

        // Held over a frame, then let go and pressed again before the next: the held press clicks, the new one goes on.
        host.Press(OnBubble);
        host.RunFrame();
        host.Release(OnBubble);
        host.Press(OnButton);
        host.RunFrame();
        // The bubble was pressed once. The button's press is still held, so the click count stays
        // at two until its release below.
        Assert.Equal(1, bubble.Downs);
        Assert.Equal(["click", "click"], events);
        host.RunFrame();
        host.Release(OnButton);
        host.RunFrame();
        Assert.Equal(["click", "click", "click"], events);
        Assert.Equal(1, bubble.Downs);
    }
}
