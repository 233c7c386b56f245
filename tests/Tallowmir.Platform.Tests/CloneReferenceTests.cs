/*
 * Checks where references lead after a tree is copied, by opening doors and counting. Holder has a
 * field for each kind of reference, and s_kinds pairs each kind with one delegate that stores a
 * door in it and one that opens the door through it. Kinds turns the table into test cases, run
 * once with a plain Instantiate and once through a PrefabPool. A door's opened count then tells
 * whether the copy's, the template's or the outside door was reached. Separate tests cover nested
 * copying, a clicked button, and an object held in two places.
 */
using System.Numerics;

namespace Tallowmir.Platform.Tests;

/// <summary>
/// A copy of a tree works on its own objects: every reference its components hold that pointed
/// into the template points to the copy's object, whatever holds it; references outside stay.
/// </summary>
public class CloneReferenceTests
{
    /// <summary>
    /// The witness of these tests: a reference that still leads to the template raises the count on
    /// the wrong door.
    /// </summary>
    sealed class Door : Behaviour
    {
        public int opened;
        public void Open() => opened++;
    }

    [Serializable]
    sealed class Link
    {
        public Door? door;
    }

    /// <summary>
    /// Copying a struct copies the reference inside it unchanged, so the door has to be redirected
    /// within the value, also when the struct is an element of an array.
    /// </summary>
    struct Pair
    {
        public Door? door;
        public int weight;
    }

    /// <summary>Every kind of field a builder hands over.</summary>
    sealed class Holder : Behaviour
    {
        public Door? door;
        public GameObject? doorObject;
        public Door?[] array = [];
        public List<Door?> list = new();
        public Dictionary<string, Door> byName = new();
        public HashSet<Door> set = new();
        public Link? link;
        public Pair pair;
        public (Door? door, int n) tuple;
        public Pair[] pairs = [];
        public List<List<Door>> nested = new();
        /// <summary>
        /// A delegate keeps its target out of sight: the door itself for a method such as d.Open,
        /// or an object holding the captured variables for a lambda.
        /// </summary>
        public Action? call;
        public Func<Door?>? pick;
        public UiEvent onPress = new();
        public UiEvent<float> onSlide = new();
    }

    /// <summary>Makes a copy of another tree while it is itself being copied.</summary>
    sealed class CopiesWhileCopied : Behaviour
    {
        public Door? door;
        public GameObject? other;
        public GameObject? madeInside;

        /// <summary>
        /// Runs on the copy during the outer Instantiate, so a second copy is begun and finished
        /// inside the first. The inner one must not disturb the map from template objects to copies
        /// that the outer one relies on.
        /// </summary>
        protected internal override void OnCloned()
        {
            if (other != null) madeInside = Instantiate(other);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)] // the copies one after another reuse what the first used
    public void Copies_made_one_after_another_and_one_inside_another_each_point_into_their_own_tree(int copies)
    {
        GameObject? outer = null, inner = null;
        TestWorld.Start(_ =>
        {
            inner = new GameObject("Inner");
            var innerDoor = new GameObject("Door", inner.transform).AddComponent<Door>();
            inner.AddComponent<Holder>().door = innerDoor;
            outer = new GameObject("Outer");
            var c = outer.AddComponent<CopiesWhileCopied>();
            c.door = new GameObject("Door", outer.transform).AddComponent<Door>();
            c.other = inner;
        });
        // Each round makes three copies: Outer, Inner from within OnCloned, and Inner again on its
        // own. With copies = 3 that is nine in a row.
        for (int i = 0; i < copies; i++)
        {
            var copy = EngineObject.Instantiate(outer!);
            var c = copy.GetComponent<CopiesWhileCopied>()!;
            // The copy's field must hold the door below the copy itself, looked up by name, and
            // not the one below Outer.
            Assert.Same(copy.transform.Find("Door")!.gameObject, c.door!.gameObject);
            Assert.Same(inner, c.other); // outside the tree: stays
            var made = c.madeInside!;
            Assert.NotSame(inner, made);
            Assert.Same(made.transform.Find("Door")!.gameObject, made.GetComponent<Holder>()!.door!.gameObject);

            // A plain copy of the inner tree after it knows nothing of the copies before.
            var plain = EngineObject.Instantiate(inner!);
            Assert.Same(plain.transform.Find("Door")!.gameObject, plain.GetComponent<Holder>()!.door!.gameObject);
        }
    }

    [Fact]
    public void A_copied_button_whose_listener_targets_a_sibling_acts_on_the_copy()
    {
        GameObject? template = null, canvas = null;
        Door? templateDoor = null;
        var host = TestWorld.Start(_ =>
        {
            new GameObject("Main Camera").AddComponent<Camera>();
            canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var templates = GameObject.CreateUI("Templates", canvas.transform);
            // Under an inactive parent the template's own button takes no part in the click; the
            // copy is put directly under the canvas and so can.
            templates.SetActive(false);
            template = GameObject.CreateUI("Panel", templates.transform);
            template.rectTransform!.Stretch();
            templateDoor = new GameObject("Door", template.transform).AddComponent<Door>();
            var b = GameObject.CreateUI("Button", template.transform);
            b.rectTransform!.sizeDelta = new Vector2(1080, 600);
            b.AddComponent<Image>();
            var button = b.AddComponent<Button>();
            // A method of the sibling, and a lambda that captured it.
            var door = templateDoor;
            button.onClick.AddListener(door.Open);
            button.onClick.AddListener(() => door.Open());
        });
        var copy = EngineObject.Instantiate(template!, canvas!.transform);
        // Gives the copied panel a frame on the canvas before it is clicked.
        host.RunFrame();

        host.Click(new Vector2(270, 480));

        // Two listeners, so one click opens the copy's door twice. If only one of them had been
        // redirected, each door would show 1.
        Assert.Equal(2, copy.transform.Find("Door")!.GetComponent<Door>()!.opened);
        Assert.Equal(0, templateDoor!.opened);
    }

    /// <summary>Hands the holder a reference of one kind to the door at its side (and maybe to the one outside).</summary>
    delegate void Hand(Holder h, Door inside, Door outside);

    /// <summary>Opens every door the holder's reference of that kind leads to.</summary>
    delegate void Use(Holder h);

    /// <summary>
    /// The number is how many times one use opens the outside door. "list" holds [outside, inside],
    /// so a use opens each once and the entry says 1; entries that hand over only the inside door
    /// say 0.
    /// </summary>
    static readonly Dictionary<string, (Hand hand, Use use, int outsideOpened)> s_kinds = new()
    {
        ["component field"] = ((h, d, _) => h.door = d, h => h.door!.Open(), 0),
        ["object field"] = ((h, d, _) => h.doorObject = d.gameObject, h => h.doorObject!.GetComponent<Door>()!.Open(), 0),
        ["array"] = ((h, d, o) => h.array = [d, o], h => Array.ForEach(h.array, x => x!.Open()), 1),
        ["list"] = ((h, d, o) => h.list = [o, d], h => h.list.ForEach(x => x!.Open()), 1),
        ["dictionary value"] = ((h, d, _) => h.byName["door"] = d, h => h.byName["door"].Open(), 0),
        ["set"] = ((h, d, o) => h.set = [d, o], h => { foreach (var x in h.set) x.Open(); }, 1),
        ["serializable class"] = ((h, d, _) => h.link = new Link { door = d }, h => h.link!.door!.Open(), 0),
        ["struct"] = ((h, d, _) => h.pair = new Pair { door = d, weight = 2 }, h => h.pair.door!.Open(), 0),
        ["tuple"] = ((h, d, _) => h.tuple = (d, 3), h => h.tuple.door!.Open(), 0),
        ["array of structs"] = ((h, d, o) => h.pairs = [new Pair { door = o }, new Pair { door = d }], h => Array.ForEach(h.pairs, p => p.door!.Open()), 1),
        ["list of lists"] = ((h, d, _) => h.nested = [[d]], h => h.nested[0][0].Open(), 0),
        ["method of a sibling"] = ((h, d, _) => h.call = d.Open, h => h.call!(), 0),
        ["lambda capturing a sibling"] = ((h, d, _) => h.call = () => d.Open(), h => h.call!(), 0),
        ["lambda capturing the holder"] = ((h, d, _) => { h.door = d; h.call = () => h.door!.Open(); }, h => h.call!(), 0),
        ["lambda in a nested scope"] = (HandNested, h => h.call!(), 1),
        ["lambda returning a sibling"] = ((h, d, _) => h.pick = () => d, h => h.pick!()!.Open(), 0),
        ["delegate of several calls"] = ((h, d, o) => h.call = (Action)o.Open + d.Open, h => h.call!(), 1),
        ["button listener"] = ((h, d, o) => { h.onPress.AddListener(d.Open); h.onPress.AddListener(o.Open); }, h => h.onPress.Invoke(), 1),
        ["slider listener"] = ((h, d, _) => h.onSlide.AddListener(_ => d.Open()), h => h.onSlide.Invoke(0.5f), 0),
        ["outside only"] = ((h, _, o) => h.call = () => o.Open(), h => h.call!(), 1),
    };

    /// <summary>
    /// Builds a lambda whose two captured variables live in different scopes, so that they are held
    /// in two linked objects and the inside door must be redirected without losing the way to the
    /// outside one.
    /// </summary>
    static void HandNested(Holder h, Door inside, Door outside)
    {
        var far = outside;
        // Runs once; the loop is there to give near a scope of its own.
        for (int i = 0; i < 1; i++)
        {
            var near = inside;
            h.call = () =>
            {
                near.Open();
                far.Open();
            };
        }
    }

    /// <summary>
    /// Only the kind's name and the pooled flag are handed over, and the test looks the delegates
    /// up again in the table. Twenty kinds, each with and without the pool, make 40 cases.
    /// </summary>
    public static TheoryData<string, bool> Kinds()
    {
        var data = new TheoryData<string, bool>();
        foreach (var k in s_kinds.Keys)
        {
            data.Add(k, false);
            data.Add(k, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_kind_of_reference_into_the_template_leads_to_the_copy_and_one_outside_stays(string kind, bool pooled)
    {
        var (hand, use, outsideOpened) = s_kinds[kind];
        GameObject? template = null;
        Door? outside = null;
        PrefabPool? pool = null;
        var host = TestWorld.Start(_ =>
        {
            outside = new GameObject("Outside").AddComponent<Door>();
            var holder = new GameObject("Templates");
            holder.SetActive(false);
            template = new GameObject("Panel", holder.transform);
            var door = new GameObject("Door", template.transform).AddComponent<Door>();
            // The reference is stored before the pool or any copy is made, so each copy is taken
            // from a template that already holds it.
            hand(template.AddComponent<Holder>(), door, outside);
            pool = new PrefabPool(template, holder.transform);
        });
        GameObject copy;
        if (pooled)
        {
            // Given back and taken again: the copy is put back to the template's state.
            var first = pool!.Take();
            host.RunFrame();
            PrefabPool.GiveBack(first);
            host.RunFrame();
            copy = pool.Take();
            // Without this the pooled case could pass with a freshly made copy and never try out
            // the resetting of a used one.
            Assert.Same(first, copy);
        }
        else copy = EngineObject.Instantiate(template!);
        host.RunFrame();
        var templateDoor = template!.transform.Find("Door")!.GetComponent<Door>()!;
        var copyDoor = copy.transform.Find("Door")!.GetComponent<Door>()!;
        // The "outside only" kind never touches the door in the tree, so neither the copy's nor
        // the template's count may rise.
        int inside = kind == "outside only" ? 0 : 1;

        use(copy.GetComponent<Holder>()!);
        // In the order copy, template, outside. For "array" this is (1, 0, 1); a reference still
        // leading to the template would give (0, 1, 1).
        Assert.Equal((inside, 0, outsideOpened), (copyDoor.opened, templateDoor.opened, outside!.opened));

        // The template keeps its own.
        use(template.GetComponent<Holder>()!);
        // The counts add up over both uses: "array" goes from (1, 0, 1) to (1, 1, 2). It also
        // shows that copying did not turn the template's references towards the copy.
        Assert.Equal((inside, inside, 2 * outsideOpened), (copyDoor.opened, templateDoor.opened, outside.opened));
    }

    [Fact]
    public void A_value_held_twice_is_copied_once_and_state_a_listener_captured_outside_stays_shared()
    {
        GameObject? template = null;
        var log = new List<string>();
        TestWorld.Start(_ =>
        {
            template = new GameObject("Panel");
            var door = new GameObject("Door", template.transform).AddComponent<Door>();
            var h = template.AddComponent<Holder>();
            // One Link reached by two ways, through the holder's field and through the variable
            // the lambda captures; the copy must have one Link of its own behind both.
            var link = new Link { door = door };
            h.link = link;
            h.call = () => link.door = null;
            h.onPress.AddListener(() => log.Add("pressed"));
        });
        var source = template!.GetComponent<Holder>()!;
        var copy = EngineObject.Instantiate(template).GetComponent<Holder>()!;
        Assert.NotSame(source.link, copy.link);

        // The lambda's link is the copy's own link, the very one its field holds.
        copy.call!();
        // The lambda cleared the door through its captured link. Had the field and the lambda each
        // been given a separate copy, the field's door would still be set.
        Assert.Null(copy.link!.door);
        Assert.NotNull(source.link!.door);
        // A list the listener captured outside the tree is the same list for both.
        copy.onPress.Invoke();
        // One press from each side must bring the shared list to two entries; if the copy had its
        // own list, only the source's press would be in this one.
        source.onPress.Invoke();
        Assert.Equal(["pressed", "pressed"], log);
    }
}
