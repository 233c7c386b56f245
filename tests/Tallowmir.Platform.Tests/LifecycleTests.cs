/*
 * Pins down when the engine calls behaviour hooks and when objects and scenes come and go. A test
 * builds a scene in a callback, steps the headless host by frames or seconds, and compares what
 * Counter or a small probe recorded. Creation and activation act at once, while Start, destruction
 * and scene switches wait for a frame to run, so the checks placed between two frame calls are as
 * telling as those after them. Moving a check across a RunFrame changes what it proves.
 */
using Tallowmir.Platform;

namespace Tallowmir.Platform.Tests;

public class LifecycleTests
{
    [Fact]
    public void A_scene_object_is_created_enabled_and_started_once_then_updated_every_frame()
    {
        Counter? c = null;
        var host = TestWorld.Start(_ => c = new GameObject("A").AddComponent<Counter>());
        // Checked before any frame has run: creation alone brings Awake and OnEnable, and Start
        // waits for the first frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, c!.calls);
        host.RunFrames(3);
        Assert.Equal(1, c.Count("Start"));
        Assert.Equal(3, c.Count("Update"));
        Assert.Equal(3, c.Count("LateUpdate"));
        // The first Update comes directly after Start in the same frame, with no other recorded
        // hook between them.
        Assert.Equal(c.calls.IndexOf("Start") + 1, c.calls.IndexOf("Update"));
    }

    [Fact]
    public void Switching_off_and_on_calls_disable_and_enable_on_active_children_only()
    {
        GameObject? parent = null, child = null, hiddenChild = null;
        var host = TestWorld.Start(_ =>
        {
            parent = new GameObject("P");
            parent.AddComponent<Counter>();
            child = new GameObject("C", parent.transform);
            child.AddComponent<Counter>();
            hiddenChild = new GameObject("H", parent.transform);
            // Switched off before the component is added, because adding it to an active object
            // would call Awake straight away.
            hiddenChild.SetActive(false);
            hiddenChild.AddComponent<Counter>();
        });
        host.RunFrame();
        parent!.SetActive(false);
        host.RunFrame();
        parent.SetActive(true);
        host.RunFrame();

        var p = parent.GetComponent<Counter>()!;
        var c = child!.GetComponent<Counter>()!;
        var h = hiddenChild!.GetComponent<Counter>()!;
        // Three frames ran and the middle one was spent switched off, so there are two updates.
        // Enabling again repeats OnEnable but not Awake or Start.
        foreach (var k in new[] { p, c })
        {
            Assert.Equal(1, k.Count("Awake"));
            Assert.Equal(2, k.Count("OnEnable"));
            Assert.Equal(1, k.Count("OnDisable"));
            Assert.Equal(1, k.Count("Start"));
            Assert.Equal(2, k.Count("Update")); // not while switched off
        }
        Assert.Empty(h.calls); // created inactive: never created-and-enabled

        // The calls are compared without running a frame, so the delayed Awake and OnEnable happen
        // inside SetActive itself.
        hiddenChild.SetActive(true);
        Assert.Equal(new[] { "Awake", "OnEnable" }, h.calls);
    }

    [Fact]
    public void A_disabled_behaviour_is_awoken_but_not_enabled_or_started_until_enabled()
    {
        Counter? c = null;
        var host = TestWorld.Start(_ =>
        {
            c = new GameObject("A").AddComponent<Counter>();
            // Switching off within the scene callback is early enough to prevent OnEnable,
            // although Awake is still recorded.
            c.enabled = false;
        });
        host.RunFrames(2);
        Assert.Equal(new[] { "Awake" }, c!.calls);
        c.enabled = true;
        host.RunFrame();
        // The list is exact and Counter also records FixedUpdate, so changing how many frames run
        // before this point may change what belongs in it.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, c.calls);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children()
    {
        GameObject? parent = null;
        Counter? pc = null, cc = null;
        var host = TestWorld.Start(_ =>
        {
            parent = new GameObject("P");
            pc = parent.AddComponent<Counter>();
            cc = new GameObject("C", parent.transform).AddComponent<Counter>();
        });
        host.RunFrame();
        EngineObject.Destroy(parent);
        // Until a frame ends the object is only marked for removal: it still counts as alive and
        // path lookup still finds its child.
        Assert.True(parent.IsAlive());
        Assert.NotNull(GameObject.Find("/P/C"));
        host.RunFrame();
        Assert.False(parent.IsAlive());
        Assert.False(cc!.gameObject.IsAlive());
        Assert.Null(GameObject.Find("/P"));
        foreach (var k in new[] { pc!, cc! })
        {
            Assert.Equal(1, k.Count("OnDisable"));
            Assert.Equal(1, k.Count("OnDestroy"));
            // The counts alone would not show the order, so the positions are compared too: an
            // object is disabled before it is destroyed.
            Assert.True(k.calls.IndexOf("OnDisable") < k.calls.IndexOf("OnDestroy"));
        }
        // Update still ran in the frame the destroy was asked for, and never after.
        Assert.Equal(2, pc!.Count("Update"));
        host.RunFrame();
        Assert.Equal(2, pc.Count("Update"));
    }

    [Fact]
    public void Destroy_with_a_delay_happens_at_the_first_frame_end_after_it()
    {
        GameObject? go = null;
        var host = TestWorld.Start(_ => go = new GameObject("A"));
        // With a delay of 0.5 s the object is still there after 0.45 s and gone after 0.55 s. The
        // margins on both sides leave room for whole frames.
        EngineObject.Destroy(go, 0.5f);
        host.RunSeconds(0.45f);
        Assert.True(go.IsAlive());
        host.RunSeconds(0.1f);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void A_destroyed_inactive_object_was_never_awoken_so_gets_no_destroy_call()
    {
        Counter? c = null;
        var host = TestWorld.Start(_ =>
        {
            var go = new GameObject("A");
            go.SetActive(false);
            c = go.AddComponent<Counter>();
        });
        EngineObject.Destroy(c!.gameObject);
        host.RunFrame();
        // Neither OnDisable nor OnDestroy may appear, since both answer an Awake and OnEnable that
        // never came.
        Assert.Empty(c.calls);
        Assert.False(c.IsAlive());
    }

    [Fact]
    public void Scene_load_destroys_the_old_scene_at_frame_end_and_keeps_persistent_objects()
    {
        Counter? kept = null, local = null, next = null;
        var host = new HeadlessHost();
        // The order of registration sets the build index, so One is 0 and Two is 1, which the
        // check on buildIndex relies on.
        host.World.Scenes.Register("One", _ =>
        {
            kept = new GameObject("Kept").AddComponent<Counter>();
            EngineObject.DontDestroyOnLoad(kept.gameObject);
            local = new GameObject("Local").AddComponent<Counter>();
        });
        host.World.Scenes.Register("Two", _ => next = new GameObject("Next").AddComponent<Counter>());
        host.World.Boot("One");
        host.RunFrame();

        // Loading only files a request. The old scene stays active and its objects stay alive
        // until the next frame ends.
        SceneManager.LoadScene("Two");
        Assert.Equal("One", SceneManager.GetActiveScene().name);
        Assert.True(local.IsAlive());
        host.RunFrame();
        Assert.Equal("Two", SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.False(local.IsAlive());
        Assert.Equal(1, local!.Count("OnDestroy"));
        Assert.True(kept.IsAlive());
        // The persistent object is not switched off and on during the change; it passes through
        // untouched.
        Assert.Equal(0, kept!.Count("OnDisable"));
        Assert.NotNull(GameObject.Find("/Kept"));
        // The new scene is built as the frame ends, after that frame's Start calls, so its objects
        // start only in the following frame.
        Assert.Equal(new[] { "Awake", "OnEnable" }, next!.calls);
        host.RunFrame();
        Assert.Equal(1, next.Count("Start"));
    }

    [Fact]
    public void Background_load_reports_progress_over_frames_then_switches()
    {
        var host = new HeadlessHost();
        host.World.Scenes.Register("A", _ => new GameObject("a"));
        host.World.Scenes.Register("B", _ => new GameObject("b"));
        host.World.Boot("A");
        var op = SceneManager.LoadSceneAsync(1)!;
        // Holding activation back lets the load finish its progress without switching, so the
        // waiting state can be observed.
        op.allowSceneActivation = false;
        var seen = new List<float>();
        // Three frames more than the load takes show that progress stops at 0.9 and stays there
        // while activation is held back.
        for (int i = 0; i < SceneRegistry.AsyncLoadFrames + 3; i++)
        {
            host.RunFrame();
            seen.Add(op.progress);
        }
        Assert.Equal(0.9f, seen[^1], 3);
        // Pairs each reading with the next one, so a single drop anywhere fails the check.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.First <= p.Second));
        Assert.True(seen[0] < 0.9f);
        Assert.Equal("A", SceneManager.GetActiveScene().name);
        op.allowSceneActivation = true;
        host.RunFrame();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal("B", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Frame_order_is_fixed_then_update_then_routines_then_late_then_end_of_frame()
    {
        var order = new List<string>();
        var host = TestWorld.Start(_ => new GameObject("A").AddComponent<OrderProbe>().order = order);
        host.RunFrame();
        // Drops what the first frame recorded, in which Start launched the two routines, so that
        // the list covers only frames with both already waiting.
        order.Clear();
        host.RunFrame(); // 1/60 s: no physics step is due every frame; run until one is
        host.RunFrame();
        // Five entries from the first physics step make up one whole frame. This needs exactly one
        // step in that frame, as a second FixedUpdate would push endOfFrame out of the slice.
        var firstFull = order.IndexOf("FixedUpdate");
        Assert.True(firstFull >= 0);
        var frame = order.Skip(firstFull).Take(5).ToArray();
        Assert.Equal(new[] { "FixedUpdate", "Update", "routine", "LateUpdate", "endOfFrame" }, frame);
    }

    sealed class OrderProbe : Behaviour
    {
        public List<string> order = new();
        protected internal override void Start()
        {
            StartCoroutine(EveryFrame());
            StartCoroutine(EveryEnd());
        }
        protected internal override void FixedUpdate() => order.Add("FixedUpdate");
        protected internal override void Update() => order.Add("Update");
        protected internal override void LateUpdate() => order.Add("LateUpdate");
        System.Collections.IEnumerator EveryFrame()
        {
            // Yielding before adding means the entry is written when the routine is resumed, not
            // while Start is launching it.
            while (true) { yield return null; order.Add("routine"); }
        }
        System.Collections.IEnumerator EveryEnd()
        {
            while (true) { yield return WaitForEndOfFrame.Instance; order.Add("endOfFrame"); }
        }
    }

    [Fact]
    public void An_exception_in_a_hook_is_counted_and_the_frame_goes_on()
    {
        Counter? after = null;
        var host = TestWorld.Start(_ =>
        {
            new GameObject("Bad").AddComponent<Thrower>();
            after = new GameObject("Good").AddComponent<Counter>();
        });
        host.RunFrames(2);
        // Two frames give two exceptions, so a behaviour that throws is called again in the next
        // frame, and the other object misses no Update.
        Assert.Equal(2, host.World.ExceptionCount);
        Assert.Equal(2, after!.Count("Update"));
    }

    sealed class Thrower : Behaviour
    {
        protected internal override void Update() => throw new InvalidOperationException("boom");
    }

    /// <summary>
    /// Asks for another destroy from inside OnDestroy, that is, while the engine is already
    /// carrying out destroys.
    /// </summary>
    sealed class DestroysOther : Behaviour
    {
        public GameObject? other;
        protected internal override void OnDestroy() => EngineObject.Destroy(other);
    }

    [Fact]
    public void A_destroy_asked_for_while_destroying_is_carried_out_at_the_next_frame_end()
    {
        GameObject? first = null, second = null;
        var host = TestWorld.Start(_ =>
        {
            first = new GameObject("First");
            second = new GameObject("Second");
            first.AddComponent<DestroysOther>().other = second;
        });
        EngineObject.Destroy(first);
        // First goes at the end of this frame, and its OnDestroy files the request for Second.
        // That request is not taken up in the same pass, so Second lives one frame longer.
        host.RunFrame();
        Assert.False(first.IsAlive());
        Assert.True(second.IsAlive());
        host.RunFrame();
        Assert.False(second.IsAlive());
    }
}
