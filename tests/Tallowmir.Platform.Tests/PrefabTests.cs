/*
 * Checks how Prefab.Make builds and wakes a tree, and how PrefabPool restores one. Builders add
 * components before the tree is finished, and Holder records in atAwake what it could see when it
 * woke, which tells whether waking was held back. Door counts its openings, so a test can tell
 * which copy a delegate or listener acted on. The scene is started before Make is called, since
 * the builder runs inside Make and creates its objects in the running world.
 */
using System.Numerics;

namespace Tallowmir.Platform.Tests;

/// <summary>
/// A template builds a fresh tree for every copy: the tree wakes only once it is whole, parents
/// first, and works on its own objects; a pooled copy put back as new points into itself again.
/// </summary>
public class PrefabTests
{
    sealed class Door : Behaviour
    {
        public int opened;
        public void Open() => opened++;

        /// <summary>
        /// Takes the count from the pattern, so openings from an earlier use do not carry over.
        /// </summary>
        protected internal override bool ResetTo(Component pattern, CopyMap map)
        {
            opened = ((Door)pattern).opened;
            return true;
        }
    }

    /// <summary>Notes what it found of its tree when it woke.</summary>
    sealed class Holder : Behaviour
    {
        public Door? door;
        public Action? call;
        public (bool hadDoor, int children) atAwake;
        protected internal override void Awake() => atAwake = (door != null, transform.childCount);

        protected internal override bool ResetTo(Component pattern, CopyMap map)
        {
            var p = (Holder)pattern;
            // Translated to this copy's own door; copying the reference would tie the holder to
            // the pattern's.
            door = map.Of(p.door);
            call = p.call;
            // Emptied so that a later value can only come from a new Awake.
            atAwake = default;
            return true;
        }
    }

    /// <summary>
    /// Builds a panel with one door. The holder is added while it has neither door nor child, so
    /// waking at that moment would record (false, 0) instead of (true, 1).
    /// </summary>
    static Holder BuildPanel(Transform? parent, Action<Door>? wire = null)
    {
        var root = new GameObject("Panel", parent);
        var h = root.AddComponent<Holder>();
        // Handed over after the component was added, and the child made after it: both there when it wakes.
        var door = new GameObject("Door", root.transform).AddComponent<Door>();
        h.door = door;
        wire?.Invoke(door);
        return h;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // under a switched-off parent nothing wakes until it is switched on
    public void A_copy_wakes_once_it_is_whole_with_what_its_builder_handed_it(bool parentOn)
    {
        var template = new Prefab<Holder>("Panel", p => BuildPanel(p));
        GameObject? parent = null;
        var host = TestWorld.Start(_ =>
        {
            parent = new GameObject("Parent");
            parent.SetActive(parentOn);
        });
        var copy = template.Make(parent!.transform);
        // Read before any frame runs: under an active parent the copy is awake when Make returns,
        // and under a switched-off one atAwake still has its default.
        Assert.Equal(parentOn ? (true, 1) : (false, 0), copy.atAwake);
        // Changes nothing when the parent was already on; otherwise this is what wakes the copy.
        parent.SetActive(true);
        host.RunFrame();
        Assert.Equal((true, 1), copy.atAwake);
        Assert.Same(parent.transform, copy.transform.parent);
    }

    /// <summary>
    /// The builder adds its components deepest first, the reverse of the expected order, so the
    /// order cannot come from when they were added.
    /// </summary>
    [Fact]
    public void A_copy_wakes_parents_first_in_the_order_of_their_components_as_a_scene_does()
    {
        var template = new Prefab<Counter>("Root", p =>
        {
            var root = new GameObject("Root", p);
            var child = new GameObject("Child", root.transform);
            new GameObject("Grandchild", child.transform).AddComponent<Counter>();
            child.AddComponent<Counter>();
            return root.AddComponent<Counter>();
        });
        var host = TestWorld.Start(_ => { });
        Counter.Global.Clear();
        template.Make();
        // Awake and OnEnable run as a pair on one object before its child is reached, and both are
        // done inside Make.
        Assert.Equal(["Root.Awake", "Root.OnEnable", "Child.Awake", "Child.OnEnable", "Grandchild.Awake", "Grandchild.OnEnable"], Counter.Global);
        Counter.Global.Clear();
        // Start does not belong to Make; it comes with the next frame, in the same parents-first
        // order.
        host.RunFrame();
        Assert.Equal(["Root.Start", "Child.Start", "Grandchild.Start"], Counter.Global.Where(c => c.EndsWith(".Start")));
    }

    /// <summary>
    /// A Make called inside another builder must not wake its copy on its own. Waking waits for the
    /// outermost Make, when the parents above are complete as well.
    /// </summary>
    [Fact]
    public void A_copy_made_by_another_template_while_it_builds_wakes_with_the_outer_tree()
    {
        var inner = new Prefab<Holder>("Panel", p => BuildPanel(p));
        Holder? made = null;
        var outer = new Prefab<Transform>("Outer", p =>
        {
            var root = new GameObject("Outer", p);
            made = inner.Make(root.transform);
            // Not awake yet: the outer tree is not whole.
            Assert.Equal(default, made.atAwake);
            new GameObject("Later", root.transform);
            return root.transform;
        });
        TestWorld.Start(_ => { });
        var copy = outer.Make();
        Assert.Equal((true, 1), made!.atAwake);
        Assert.Same(copy, made.transform.parent);
    }

    /// <summary>
    /// The returned component has to sit on the root object. Here it sits on the child Door, and
    /// Make throws instead of handing back a copy whose root is unclear.
    /// </summary>
    [Fact]
    public void A_builder_that_returns_a_part_off_the_root_is_refused()
    {
        var wrong = new Prefab<Door>("Panel", p => new GameObject("Door", new GameObject("Panel", p).transform).AddComponent<Door>());
        TestWorld.Start(_ => { });
        Assert.Throws<InvalidOperationException>(() => wrong.Make());
    }

    /// <summary>How the builder wires the holder's call and the button to the door at its side.</summary>
    static void Wire(Door door, Holder h, Button button)
    {
        h.call = door.Open;
        button.onClick.AddListener(() => door.Open());
    }

    /// <summary>
    /// The copies lie on top of each other under one canvas. With three of them, a delegate shared
    /// between copies or a click passed on to those below would show in the counts.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Every_copy_s_button_and_handed_over_call_act_on_its_own_door(int copies)
    {
        Door? outside = null;
        var template = new Prefab<Holder>("Panel", p =>
        {
            var root = GameObject.CreateUI("Panel", p);
            root.rectTransform!.Stretch();
            var h = root.AddComponent<Holder>();
            var door = new GameObject("Door", root.transform).AddComponent<Door>();
            h.door = door;
            var b = GameObject.CreateUI("Button", root.transform);
            b.rectTransform!.sizeDelta = new Vector2(1080, 600);
            b.AddComponent<Image>();
            Wire(door, h, b.AddComponent<Button>());
            // A listener to something outside the tree stays with it.
            b.GetComponent<Button>()!.onClick.AddListener(() => outside!.Open());
            return h;
        });
        GameObject? canvas = null;
        var host = TestWorld.Start(_ =>
        {
            new GameObject("Main Camera").AddComponent<Camera>();
            canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            outside = new GameObject("Outside").AddComponent<Door>();
        });
        var made = Enumerable.Range(0, copies).Select(_ => template.Make(canvas!.transform)).ToList();
        host.RunFrame();
        var last = made[^1];
        last.call!();
        host.Click(new Vector2(270, 480)); // the topmost copy's button takes the click

        // One opening from the direct call and one from the click, both on the last copy's door.
        Assert.Equal(2, last.door!.opened);
        Assert.All(made.Take(copies - 1), h => Assert.Equal(0, h.door!.opened));
        // Each copy has a listener to this door, so a count of 1 also shows that a single button
        // was clicked.
        Assert.Equal(1, outside!.opened);
    }

    /// <summary>
    /// Follows one reference that was lost during use: the reset must set it again, and to the door
    /// inside this copy.
    /// </summary>
    [Fact]
    public void A_pooled_copy_put_back_points_into_itself_and_not_into_the_pattern()
    {
        PrefabPool? pool = null;
        var template = new Prefab<Holder>("Panel", p => BuildPanel(p));
        var host = TestWorld.Start(_ =>
        {
            var holder = new GameObject("Templates");
            holder.SetActive(false);
            pool = new PrefabPool(template, holder.transform);
        });
        var first = pool!.Take();
        host.RunFrame();
        var h = first.GetComponent<Holder>()!;
        h.door = null; // used: it let go of its door
        PrefabPool.GiveBack(first);
        host.RunFrame();

        var again = pool.Take();
        host.RunFrame();
        Assert.Same(first, again);
        var door = again.transform.Find("Door")!.GetComponent<Door>()!;
        Assert.Same(door, h.door);
        Assert.True(h.door.IsAlive());
        // The first life's value was cleared by the reset, so this is from a second Awake, which
        // ran with the door already restored.
        Assert.Equal((true, 1), h.atAwake);
    }
}
