/*
 * Checks contact callbacks between colliders, pointer input on colliders and interface elements,
 * and point queries. Scenes are built mostly from Box objects carrying a Counter, then the
 * headless host moves bodies through time or plays presses, moves and releases. Pointer positions
 * are in screen units, and the tests take (270, 480) as the point that shows the world origin, so
 * a camera is present wherever a collider must be hit from the screen. Pointer changes are
 * followed by a frame before their effect is checked.
 */
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Platform.Tests;

public class PhysicsAndPointerTests
{
    /// <summary>
    /// The position is set before the collider and body are added, and the Counter lets a test read
    /// what this object was told.
    /// </summary>
    static GameObject Box(string name, Vector3 pos, bool trigger, bool body)
    {
        var go = new GameObject(name);
        go.transform.position = pos;
        go.AddComponent<Counter>();
        var c = go.AddComponent<BoxCollider2D>();
        c.isTrigger = trigger;
        if (body) go.AddComponent<Rigidbody2D>();
        return go;
    }

    [Fact]
    public void A_trigger_contact_is_announced_once_on_enter_and_once_on_exit_to_both_sides()
    {
        GameObject? mover = null, wall = null;
        var host = TestWorld.Start(_ =>
        {
            mover = Box("Mover", new Vector3(-3, 0, 0), trigger: false, body: true);
            wall = Box("Wall", new Vector3(0, 0, 0), trigger: true, body: false);
        });
        var rb = mover!.GetComponent<Rigidbody2D>()!;
        rb.velocity = new Vector2(3, 0);
        // At 3 units a second for 2.5 s the mover travels 7.5 units, from x = -3 to about 4.5,
        // which is well clear of the wall at 0.
        host.RunSeconds(2.5f); // passes through the wall and out the other side
        var m = mover.GetComponent<Counter>()!;
        var w = wall!.GetComponent<Counter>()!;
        Assert.Equal(1, m.Count("Enter:Wall"));
        Assert.Equal(1, m.Count("Exit:Wall"));
        Assert.Equal(1, w.Count("Enter:Mover"));
        Assert.Equal(1, w.Count("Exit:Mover"));
        // Counts of one each would also fit an exit reported before its enter, so the order is
        // checked separately.
        Assert.True(m.calls.IndexOf("Enter:Wall") < m.calls.IndexOf("Exit:Wall"));
    }

    /// <summary>
    /// Three cases each take away one condition. The last keeps them all and shows that the boxes
    /// do overlap at this offset, so a missing contact comes from the setup and not from distance.
    /// </summary>
    [Theory]
    [InlineData("body off", false)]
    [InlineData("no body on either side", false)]
    [InlineData("collider off", false)]
    [InlineData("both on", true)]
    public void Contacts_need_a_switched_on_body_and_enabled_colliders(string setup, bool expectContact)
    {
        GameObject? a = null;
        var host = TestWorld.Start(_ =>
        {
            a = Box("A", Vector3.Zero, trigger: true, body: setup != "no body on either side");
            Box("B", new Vector3(0.5f, 0, 0), trigger: false, body: false);
            // Switched off while the scene is being built, before a physics step can announce a
            // contact.
            if (setup == "body off") a.GetComponent<Rigidbody2D>()!.simulated = false;
            if (setup == "collider off") a.GetComponent<BoxCollider2D>()!.enabled = false;
        });
        host.RunFrames(5);
        Assert.Equal(expectContact ? 1 : 0, a!.GetComponent<Counter>()!.Count("Enter:B"));
    }

    [Fact]
    public void Switching_a_body_off_ends_the_contact_and_on_again_starts_it()
    {
        GameObject? a = null;
        var host = TestWorld.Start(_ =>
        {
            a = Box("A", Vector3.Zero, trigger: true, body: true);
            Box("B", Vector3.Zero, trigger: false, body: false);
        });
        host.RunFrames(3);
        var rb = a!.GetComponent<Rigidbody2D>()!;
        rb.simulated = false;
        host.RunFrames(3);
        rb.simulated = true;
        host.RunFrames(3);
        var c = a.GetComponent<Counter>()!;
        // Only contact labels contain a colon, so the filter drops the lifecycle and update calls
        // and leaves the exact sequence.
        Assert.Equal(new[] { "Enter:B", "Exit:B", "Enter:B" }, c.calls.Where(s => s.Contains(':')).ToArray());
    }

    [Fact]
    public void A_press_reaches_a_collider_and_the_drag_target_in_the_same_frame()
    {
        Counter? chip = null;
        DragTarget? panel = null;
        var host = TestWorld.Start(_ =>
        {
            new GameObject("Cam").AddComponent<Camera>();
            var go = Box("Chip", Vector3.Zero, trigger: true, body: false);
            chip = go.GetComponent<Counter>();
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var p = GameObject.CreateUI("Panel", canvas.transform);
            // The panel covers the whole canvas, so the press falls on it and on the chip behind
            // it. Its image is fully transparent yet still receives the pointer.
            p.rectTransform!.Stretch();
            p.AddComponent<Image>().color = Color.clear;
            panel = p.AddComponent<DragTarget>();
        });
        var begins = new List<int>();
        var ends = new List<(Vector2 press, Vector2 release, int frame)>();
        // Storing the frame number lets the test check when the drag began as well as how often.
        panel!.BeganDrag += e => begins.Add(Time.frameCount);
        panel.EndedDrag += e => ends.Add((e.pressPosition, e.position, Time.frameCount));

        var centre = new Vector2(270, 480);
        host.Press(centre);
        host.RunFrame();
        var pressFrame = Time.frameCount;
        Assert.Equal(1, chip!.Count("MouseDown"));
        // Moving 200 units is far enough to count as a drag, which must begin in this very frame,
        // one after the press.
        host.MoveTo(centre + new Vector2(0, -200));
        host.RunFrame();
        Assert.Equal(new[] { pressFrame + 1 }, begins);
        host.Release(centre + new Vector2(0, -200));
        host.RunFrame();
        // The end event still carries the point where the press began beside the release point.
        // Single also fails if the drag ended twice or not at all.
        Assert.Equal((centre, centre + new Vector2(0, -200)), (ends.Single().press, ends.Single().release));
    }

    [Fact]
    public void A_small_movement_is_a_click_with_no_drag_events_and_a_long_one_is_a_drag_without_click()
    {
        Button? button = null;
        DragTarget? drag = null;
        var host = TestWorld.Start(_ =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var b = GameObject.CreateUI("Button", canvas.transform);
            b.rectTransform!.Stretch();
            b.AddComponent<Image>();
            button = b.AddComponent<Button>();
            drag = b.AddComponent<DragTarget>();
        });
        int clicks = 0, drags = 0;
        button!.onClick.AddListener(() => clicks++);
        drag!.BeganDrag += _ => drags++;
        // Begin and end add to the same counter, so one complete drag counts as 2.
        drag.EndedDrag += _ => drags++;

        // This moves about 3.6 units, which stays a click. The next one moves 200 units, so drags
        // rises to 2 and clicks stays at 1.
        host.Drag(new Vector2(200, 400), new Vector2(203, 402), frames: 3);
        Assert.Equal((1, 0), (clicks, drags));
        host.Drag(new Vector2(200, 400), new Vector2(200, 600), frames: 3);
        Assert.Equal((1, 2), (clicks, drags));
    }

    [Fact]
    public void The_topmost_graphic_takes_the_press_and_remove_all_listeners_clears_a_button()
    {
        Button? below = null, above = null;
        var host = TestWorld.Start(_ =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            // Both buttons have the same size and place, so only their order under the canvas
            // decides: the later child lies on top.
            foreach (var name in new[] { "Below", "Above" })
            {
                var b = GameObject.CreateUI(name, canvas.transform);
                b.rectTransform!.sizeDelta = new Vector2(600, 600);
                b.AddComponent<Image>();
                var btn = b.AddComponent<Button>();
                if (name == "Below") below = btn; else above = btn;
            }
        });
        var hits = new List<string>();
        below!.onClick.AddListener(() => hits.Add("below"));
        above!.onClick.AddListener(() => hits.Add("above"));
        above.onClick.AddListener(() => hits.Add("above2"));
        host.Tap(new Vector2(270, 480));
        Assert.Equal(new[] { "above", "above2" }, hits);
        above.onClick.RemoveAllListeners();
        host.Tap(new Vector2(270, 480));
        // The count stays at 2, so a button without listeners still takes the press and does not
        // let it through to the one below.
        Assert.Equal(2, hits.Count);
        // Only when the upper button is inactive does the same tap reach the lower one.
        above.gameObject.SetActive(false);
        host.Tap(new Vector2(270, 480));
        Assert.Equal("below", hits[^1]);
    }

    [Fact]
    public void Sliding_a_held_pointer_onto_a_collider_enters_it_but_hovering_does_not()
    {
        Counter? target = null;
        var host = TestWorld.Start(_ =>
        {
            new GameObject("Cam").AddComponent<Camera>();
            target = Box("T", Vector3.Zero, trigger: true, body: false).GetComponent<Counter>();
        });
        var centre = new Vector2(270, 480);
        // The first argument says whether the pointer is held; false places it over the box
        // without a press.
        host.World.Input.SetPointer(false, centre); // hover only
        host.RunFrames(2);
        Assert.Equal(0, target!.Count("MouseEnter"));
        // The press lands 300 units away from the box, so no MouseDown is due even though the
        // pointer is later slid onto it.
        host.Press(centre + new Vector2(0, 300));
        host.RunFrame();
        host.MoveTo(centre);
        host.RunFrame();
        // A second frame at the same place shows that MouseEnter is not repeated while the pointer
        // rests there.
        host.RunFrame();
        Assert.Equal(1, target.Count("MouseEnter"));
        Assert.Equal(0, target.Count("MouseDown"));
    }

    [Fact]
    public void Point_queries_find_colliders_under_a_world_or_screen_point()
    {
        var host = TestWorld.Start(_ =>
        {
            new GameObject("Cam").AddComponent<Camera>();
            Box("A", new Vector3(1, 1, 0), trigger: true, body: false);
            var c = new GameObject("Round");
            c.transform.position = new Vector3(-2, 0, 0);
            c.AddComponent<CircleCollider2D>().radius = 0.5f;
        });
        // This point is 0.4 from the box's centre on both axes and hits; the next is 0.6 away on x
        // and misses.
        Assert.Equal("A", Physics2D.OverlapPoint(new Vector2(1.4f, 0.6f))?.name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(1.6f, 1f)));
        // The distance from the centre is about 0.42, within the radius of 0.5. The next point is
        // about 0.57 away and misses, although a square of half side 0.5 would contain it, so the
        // round shape is what is tested.
        Assert.Equal("Round", Physics2D.OverlapPoint(new Vector2(-2.3f, 0.3f))?.name);
        Assert.Null(Physics2D.OverlapPoint(new Vector2(-2.4f, 0.4f)));
        // Letting the camera work out the screen point and querying with it checks both directions
        // without fixed pixel numbers.
        var screen = Camera.main.WorldToScreenPoint(new Vector3(1, 1, 0));
        Assert.Equal("A", Physics2D.RaycastFromScreen(new Vector2(screen.X, screen.Y))?.name);
    }
}
