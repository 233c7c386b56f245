/*
 * Checks that a PrefabPool copy can be used, given back and taken again as if newly built. Pooled
 * carries the state to be spoiled by Use and restored by ResetTo, and it notes its lifecycle calls
 * both in its own list and in a static Log. Setup starts a world with a pool on a switched-off
 * holder and a board to put copies on. A give-back only takes effect at the end of a frame, so the
 * tests run the host between GiveBack and the next Take. The other tests cover animation, late
 * give-backs, changed trees, nested pools and objects that came from no pool.
 */
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Platform.Tests;

/// <summary>A behaviour with every kind of state a pooled copy must give up or keep.</summary>
internal sealed class Pooled : Behaviour
{
    public int hits;
    public float speed = 2f;
    public string label = "new";
    public GameObject? part;
    public int[] table = [1, 2, 3];
    public List<Transform> marks = new();
    public readonly List<string> calls = new();
    public static readonly List<string> Log = new();
    private int privateCount;
    private Vector3 privateTarget;
    private float[]? scratch;
    private Action? onPing;

    public int PrivateCount => privateCount;
    public Vector3 PrivateTarget => privateTarget;
    public float[]? Scratch => scratch;
    public Action? OnPing => onPing;

    /// <summary>
    /// Brings a used copy back to the pattern's state. Values are copied, references into the
    /// pattern's tree are translated through the map, and arrays and lists are refilled in place,
    /// so nothing is allocated and no storage is shared with the pattern.
    /// </summary>
    protected internal override bool ResetTo(Component pattern, CopyMap map)
    {
        var p = (Pooled)pattern;
        hits = p.hits;
        speed = p.speed;
        label = p.label;
        // A plain assignment would leave this copy holding the pattern's Part; the map gives the
        // matching object in this copy's tree.
        part = map.Of(p.part);
        // Relies on both tables having the same length, which holds because table is set only by
        // its initializer.
        Array.Copy(p.table, table, table.Length);
        map.Of(p.marks, marks);
        calls.Clear();
        privateCount = 0;
        privateTarget = default;
        // Stays null in a copy that was never used. onPing is left out of the reset because its
        // handler is bound to this same object and remains right.
        if (scratch != null) Array.Clear(scratch);
        return true;
    }

    /// <summary>
    /// Spoils state of every kind: public and private fields, an array element, a list, lazily made
    /// storage, a delegate, the child part, and the object's own name and scale. A field added to
    /// Pooled should be changed here too, or its reset goes untested.
    /// </summary>
    public void Use()
    {
        hits += 5;
        speed = 9;
        label = "used";
        table[1] = 40;
        marks.Add(transform);
        privateCount = 7;
        privateTarget = new Vector3(1, 2, 3);
        scratch ??= new float[8];
        scratch[3] = 4;
        onPing ??= Ping;
        part!.transform.localPosition = new Vector3(5, 5, 0);
        part.SetActive(false);
        gameObject.name = "renamed";
        transform.localScale = new Vector3(3, 3, 1);
    }

    void Ping() { }

    /// <summary>
    /// The instance list is emptied by ResetTo and so shows one life; the static Log runs on across
    /// lives and copies until a test clears it.
    /// </summary>
    void Hit(string what)
    {
        calls.Add(what);
        Log.Add(what);
    }

    protected internal override void Awake() => Hit("Awake");
    protected internal override void OnEnable() => Hit("OnEnable");
    protected internal override void Start() => Hit("Start");
    protected internal override void OnDisable() => Hit("OnDisable");
    protected internal override void OnDestroy() => Hit("OnDestroy");
}

public class PoolTests
{
    /// <summary>
    /// The builder stores two references into its own tree, part and marks, so that a reset has
    /// something to translate. The template is shared by the tests, while each Setup makes its own
    /// pool.
    /// </summary>
    static readonly Prefab<Pooled> Chip = new("Chip", parent =>
    {
        var chip = new GameObject("Chip", parent);
        chip.transform.localPosition = new Vector3(0, 1, 0);
        var part = new GameObject("Part", chip.transform);
        part.transform.localPosition = new Vector3(0, 0.5f, 0);
        var p = chip.AddComponent<Pooled>();
        p.part = part;
        p.marks.Add(part.transform);
        return p;
    });

    /// <summary>
    /// The scene callback has run by the time TestWorld.Start returns, which is why pool and board
    /// can be returned as non-null.
    /// </summary>
    static (HeadlessHost host, Prefab<Pooled> template, PrefabPool pool, GameObject board) Setup()
    {
        GameObject? board = null;
        PrefabPool? pool = null;
        var host = TestWorld.Start(_ =>
        {
            var holder = new GameObject("Templates");
            // Off before the pool gets it, so that nothing placed under it wakes or adds calls to
            // the Log.
            holder.SetActive(false);
            pool = new PrefabPool(Chip, holder.transform);
            board = new GameObject("Board");
        });
        return (host, Chip, pool!, board!);
    }

    /// <summary>
    /// Takes a copy through one full use, then compares its second life with a copy made directly
    /// from the template beside it.
    /// </summary>
    [Fact]
    public void A_copy_given_back_and_taken_again_is_in_the_state_of_a_fresh_copy_and_lives_its_lifecycle_again()
    {
        var (host, template, pool, board) = Setup();
        // The Log is static, so entries from an earlier test would break the exact comparison
        // below.
        Pooled.Log.Clear();
        var first = pool.Take(board.transform);
        host.RunFrames(1);
        var used = first.GetComponent<Pooled>()!;
        used.Use();
        PrefabPool.GiveBack(first);
        Assert.True(first.IsAlive(), "a give-back waits for the frame's end, as a destroy does");
        host.RunFrames(1);
        Assert.Equal(["Awake", "OnEnable", "Start", "OnDisable"], Pooled.Log); // switched off, not destroyed
        Assert.False(first.IsAlive(), "a copy on the shelf looks destroyed to old references");
        Assert.Equal(1, pool.Parked);

        var again = pool.Take(board.transform);
        // Made by the template and not by the pool, so pool.Made stays at 1.
        var fresh = template.Make(board.transform).gameObject;
        host.RunFrames(1);
        Assert.Same(first, again);
        Assert.Equal(1, pool.Made);
        var a = again.GetComponent<Pooled>()!;
        var f = fresh.GetComponent<Pooled>()!;
        // Its own list was emptied like the rest of its state, and the lifecycle ran again.
        Assert.Equal(["Awake", "OnEnable", "Start"], a.calls);
        Assert.Equal(["Awake", "OnEnable", "Start"], f.calls);
        Assert.Equal((f.hits, f.speed, f.label), (a.hits, a.speed, a.label));
        Assert.Equal(f.table, a.table);
        // Scratch and OnPing cannot be compared with the fresh copy, where both are still null, so
        // the private state is checked against fixed values.
        Assert.Equal(0, a.PrivateCount);
        Assert.Equal(Vector3.Zero, a.PrivateTarget);
        Assert.All(a.Scratch!, v => Assert.Equal(0f, v)); // its own storage is kept, emptied
        Assert.NotNull(a.OnPing); // a handler bound to itself is kept
        Assert.Equal(again.transform.GetChild(0).gameObject, a.part);
        Assert.Equal([again.transform.GetChild(0)], a.marks);
        // Name, scale and the part's switch and position are not touched by Pooled.ResetTo; the
        // pool has to restore them itself.
        Assert.Equal(("Chip", new Vector3(1, 1, 1), new Vector3(0, 1, 0)), (again.name, again.transform.localScale, again.transform.localPosition));
        Assert.True(a.part!.activeSelf);
        Assert.Equal(new Vector3(0, 0.5f, 0), a.part.transform.localPosition);
        // Both were put on the board one after the other, so a retaken copy goes to the end of its
        // siblings as a new one does.
        Assert.Equal(again.transform.GetSiblingIndex() + 1, fresh.transform.GetSiblingIndex());
    }

    /// <summary>
    /// Fall moves only X and Land only Y, so the part stands at (3, 5) only if both states have
    /// played in the same use.
    /// </summary>
    [Fact]
    public void A_pooled_copy_that_animates_plays_its_states_again_making_nothing()
    {
        GameObject? board = null;
        PrefabPool? pool = null;
        var host = TestWorld.Start(_ =>
        {
            var holder = new GameObject("Templates");
            holder.SetActive(false);
            var fall = new AnimationClip("Fall", 1f, loop: true)
                .Track("Part", AnimProperty.PositionX, false, new Keyframe(0, 3), new Keyframe(1, 3));
            var land = new AnimationClip("Land", 1f, loop: true)
                .Track("Part", AnimProperty.PositionY, false, new Keyframe(0, 5), new Keyframe(1, 5))
                .Track("", AnimProperty.Rotation, false, new Keyframe(0, 0), new Keyframe(1, 0));
            var template = new Prefab<Animator>("Chip", parent =>
            {
                var chip = new GameObject("Chip", parent);
                new GameObject("Part", chip.transform);
                var anim = chip.AddComponent<Animator>();
                anim.AddState(fall);
                anim.AddState(land);
                anim.defaultState = "Fall";
                return anim;
            });
            pool = new PrefabPool(template, holder.transform);
            board = new GameObject("Board");
        });
        var played = new List<Vector3>();
        // One whole use, from Take to parked, returning the bytes allocated on this thread.
        long Use()
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var chip = pool!.Take(board!.transform);
            host.RunFrames(2);
            chip.GetComponent<Animator>()!.Play("Land");
            host.RunFrames(2);
            var part = chip.transform.GetChild(0);
            var at = part.localPosition;
            // Clears the animated position, so a later use cannot pass on values left by this one.
            part.localPosition = Vector3.Zero;
            PrefabPool.GiveBack(chip);
            host.RunFrames(1);
            long made = GC.GetAllocatedBytesForCurrentThread() - before;
            // Added after the measurement, so growth of the list is not counted.
            played.Add(at);
            return made;
        }
        // Three warm-up uses let the pool make its copy and storage that is made once be filled;
        // the fourth must then allocate nothing.
        for (int i = 0; i < 3; i++) Use();
        Assert.Equal(0, Use());
        Assert.All(played, at => Assert.Equal((3f, 5f), (at.X, at.Y))); // both states reach the part every time
        Assert.Equal(1, pool!.Made);
    }

    /// <summary>
    /// A use number taken with UseOf ties a give-back to one use. Once the copy is taken again the
    /// number is stale, and a give-back carrying it is ignored.
    /// </summary>
    [Fact]
    public void A_give_back_asked_for_in_an_older_use_does_not_take_the_copy_from_its_next_user()
    {
        var (host, _, pool, board) = Setup();
        var chip = pool.Take(board.transform);
        int use = PrefabPool.UseOf(chip);
        PrefabPool.GiveBack(chip);
        host.RunFrames(1);
        var again = pool.Take(board.transform);
        Assert.Same(chip, again);
        PrefabPool.GiveBack(again, use); // a routine of the first use, finishing late
        PrefabPool.GiveBack(again, use, 0.5f);
        // Longer than the 0.5 second delay, so the delayed give-back has come due before the
        // checks.
        host.RunSeconds(1f);
        Assert.True(again.IsAlive());
        Assert.Same(board.transform, again.transform.parent);
    }

    /// <summary>
    /// A reset can only match a copy to the pattern while both trees have the same shape, so a copy
    /// with a child or component too many or too few is not parked.
    /// </summary>
    [Theory]
    [InlineData("a child added")]
    [InlineData("a child destroyed")]
    [InlineData("a component added")]
    public void A_copy_whose_tree_was_changed_is_destroyed_instead_of_kept(string change)
    {
        var (host, _, pool, board) = Setup();
        var chip = pool.Take(board.transform);
        host.RunFrames(1);
        switch (change)
        {
            case "a child added": new GameObject("Extra", chip.transform); break;
            // Immediate, so the child is gone before the give-back is asked for.
            case "a child destroyed": EngineObject.DestroyImmediate(chip.transform.GetChild(0).gameObject); break;
            default: chip.AddComponent<Counter>(); break;
        }
        // Fetched while the copy is alive; the list is an ordinary object and can still be read
        // after the component is destroyed.
        var calls = chip.GetComponent<Pooled>()!.calls;
        PrefabPool.GiveBack(chip);
        host.RunFrames(1);
        Assert.False(chip.IsAlive());
        Assert.Equal(0, pool.Parked);
        Assert.Contains("OnDestroy", calls);
        Assert.NotSame(chip, pool.Take(board.transform));
    }

    /// <summary>
    /// The cap is an extra child of the chip. Unless it leaves for its own pool first, the chip
    /// would count as changed and be destroyed instead of parked.
    /// </summary>
    [Fact]
    public void A_pooled_copy_inside_another_goes_back_to_its_own_pool_first()
    {
        var (host, template, pool, board) = Setup();
        var capPool = new PrefabPool(new Prefab<Transform>("Cap", parent => new GameObject("Cap", parent).transform));
        var chip = pool.Take(board.transform);
        var cap = capPool.Take(chip.transform);
        host.RunFrames(1);
        PrefabPool.GiveBack(chip);
        host.RunFrames(1);
        Assert.Equal((1, 1), (pool.Parked, capPool.Parked));
        Assert.Same(cap, capPool.Take(null));
        Assert.Same(chip, pool.Take(null));
        // Only the chip's own Part is left under it, as in a fresh copy.
        Assert.Equal(1, chip.transform.childCount);
        Assert.Equal(template.Make().transform.childCount, chip.transform.childCount);
    }

    /// <summary>
    /// GiveBack is static and takes any object, so callers need not know whether it was pooled; a
    /// plain one goes the way of a destroy.
    /// </summary>
    [Fact]
    public void Something_not_from_a_pool_given_back_is_destroyed()
    {
        var (host, _, _, board) = Setup();
        var plain = new GameObject("Plain", board.transform);
        PrefabPool.GiveBack(plain);
        host.RunFrames(1);
        Assert.False(plain.IsAlive());
        Assert.Equal(0, board.transform.childCount);
    }
}
