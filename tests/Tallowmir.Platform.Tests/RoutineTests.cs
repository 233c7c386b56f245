/*
 * Checks in which frame a coroutine resumes after each kind of wait, and what stops it. The
 * iterator methods are the routines under test; they write marks into a Runner's log, and the
 * tests compare the order of those marks and their frame numbers. Starting a routine runs it up to
 * its first yield at once, so its first mark is there before a frame has run. Routines started
 * unheld are stopped through their enumerator or their object, and their bookkeeping is reused,
 * which the later tests check through SpareCount.
 */
using System.Collections;
using Tallowmir.Platform;

namespace Tallowmir.Platform.Tests;

public class RoutineTests
{
    sealed class Runner : Behaviour
    {
        public readonly List<(string what, int frame, float time)> log = new();
        public void Mark(string what) => log.Add((what, Time.frameCount, Time.time));
    }

    /// <summary>
    /// Runs one frame before returning, so the tests count from a scene that is already going; they
    /// read Time.frameCount after this call.
    /// </summary>
    static (HeadlessHost host, Runner r) Make()
    {
        Runner? r = null;
        var host = TestWorld.Start(_ => r = new GameObject("R").AddComponent<Runner>());
        host.RunFrame();
        return (host, r!);
    }

    /// <summary>
    /// The wait ends on the first whole frame at or past the time: 0.51 s is 30.6 frames of 1/60 s,
    /// so it resumes on the 31st. Checking one frame earlier as well pins the exact frame, not just
    /// an upper limit.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]   // 30 frames of 1/60 s reach 0.5 s exactly: that frame resumes it
    [InlineData(0.51f, 31)]
    [InlineData(0f, 1)]      // never in the same frame
    public void Waiting_seconds_resumes_on_the_first_frame_that_reaches_the_time(float seconds, int framesLater)
    {
        var (host, r) = Make();
        var start = Time.frameCount;
        r.StartCoroutine(Wait(r, seconds));
        Assert.Equal("start", r.log.Single().what);
        // For a wait of zero this runs no frames, so the next check proves the routine did not go
        // on within the call that started it.
        host.RunFrames(framesLater - 1);
        Assert.Single(r.log);
        host.RunFrame();
        Assert.Equal(("done", start + framesLater), (r.log[^1].what, r.log[^1].frame));
    }

    static IEnumerator Wait(Runner r, float s)
    {
        r.Mark("start");
        yield return new WaitForSeconds(s);
        r.Mark("done");
    }

    /// <summary>
    /// One wait object serves two yields. The first lasts 0.5 s, or 30 frames, and the second 0.2
    /// s, or 12 more, which gives the mark at start + 42.
    /// </summary>
    [Fact]
    public void A_seconds_wait_used_again_waits_the_length_set_before_each_yield()
    {
        var (host, r) = Make();
        var wait = new SecondsWait();
        var start = Time.frameCount;
        r.StartCoroutine(Twice(r, wait));
        // Read when it was yielded: a change now leaves the first wait at half a second.
        wait.seconds = 5f;
        host.RunFrames(29);
        Assert.Equal("start", r.log[^1].what);
        host.RunFrame();
        Assert.Equal(("first", start + 30), (r.log[^1].what, r.log[^1].frame));
        host.RunFrames(11);
        Assert.Equal("first", r.log[^1].what);
        host.RunFrame();
        Assert.Equal(("second", start + 42), (r.log[^1].what, r.log[^1].frame));
    }

    static IEnumerator Twice(Runner r, SecondsWait wait)
    {
        r.Mark("start");
        // Set just before the yield, because the length is taken at that moment; the test's later
        // change to 5 is overwritten before the second yield.
        wait.seconds = 0.5f;
        yield return wait;
        r.Mark("first");
        wait.seconds = 0.2f;
        yield return wait;
        r.Mark("second");
    }

    /// <summary>
    /// Written by hand because one object has to be run more than once, and the enumerator of a C#
    /// iterator method throws on Reset.
    /// </summary>
    sealed class Steps(Runner r) : IEnumerator
    {
        int n;
        public Steps Arm()
        {
            n = 0;
            return this;
        }
        public object? Current => null;
        public bool MoveNext()
        {
            // Counts before testing, so calls one to three mark s1 to s3 and the fourth ends the
            // run.
            if (++n > 3) return false;
            r.Mark("s" + n);
            return true;
        }
        public void Reset() => n = 0;
    }

    /// <summary>
    /// Starting marks s1 and the first frame s2. After the stop, Arm sets the count back, the new
    /// start marks s1 again, and of the four frames two mark s2 and s3, the third ends the run and
    /// the last shows that nothing follows.
    /// </summary>
    [Fact]
    public void A_kept_routine_stopped_by_itself_ends_that_run_and_starts_over_alone()
    {
        var (host, r) = Make();
        var kept = new Steps(r);
        r.StartUnheldCoroutine(kept.Arm());
        host.RunFrame();
        // Stopped by the enumerator itself, since the test keeps no coroutine handle for it.
        r.StopCoroutine(kept);
        r.StartUnheldCoroutine(kept.Arm());
        host.RunFrames(4);
        Assert.Equal(["s1", "s2", "s1", "s2", "s3"], r.log.Select(l => l.what));
    }

    /// <summary>
    /// A null yield and an end-of-frame wait both pass within one RunFrame, so their marks carry
    /// the same frame number. The until wait then holds through five frames and ends in the first
    /// frame after the flag turns true.
    /// </summary>
    [Fact]
    public void Next_frame_end_of_frame_and_until_each_resume_where_they_should()
    {
        var (host, r) = Make();
        bool flag = false;
        // The lambda captures the variable, not its value, so the routine sees the later
        // assignment.
        r.StartCoroutine(Sequence(r, () => flag));
        var f0 = Time.frameCount;
        host.RunFrame();
        Assert.Equal(new[] { "begin", "nextFrame", "endOfFrame" }, r.log.Select(l => l.what));
        Assert.Equal(f0 + 1, r.log[1].frame);
        Assert.Equal(f0 + 1, r.log[2].frame);
        host.RunFrames(5);
        Assert.Equal(3, r.log.Count);
        flag = true;
        host.RunFrame();
        Assert.Equal("until", r.log[^1].what);
    }

    static IEnumerator Sequence(Runner r, Func<bool> flag)
    {
        r.Mark("begin");
        yield return null;
        r.Mark("nextFrame");
        yield return WaitForEndOfFrame.Instance;
        r.Mark("endOfFrame");
        yield return new WaitUntil(flag);
        r.Mark("until");
    }

    /// <summary>
    /// The routine ticks once on start and once in each of two frames, so before is 3, and at most
    /// one more tick is allowed whichever way it is stopped.
    /// </summary>
    [Theory]
    [InlineData("destroy")]
    [InlineData("switch off")]
    [InlineData("stop")]
    public void A_routine_stops_with_its_object(string how)
    {
        var (host, r) = Make();
        r.StartCoroutine(Forever(r));
        host.RunFrames(2);
        var before = r.log.Count;
        switch (how)
        {
            case "destroy": EngineObject.Destroy(r.gameObject); break;
            case "switch off": r.gameObject.SetActive(false); break;
            case "stop": r.StopAllCoroutines(); break;
        }
        host.RunFrames(3);
        // Destroy is carried out at the frame end, so one more tick may happen in that frame.
        Assert.InRange(r.log.Count, before, before + 1);
        if (how == "switch off")
        {
            r.gameObject.SetActive(true);
            host.RunFrames(2);
            Assert.InRange(r.log.Count, before, before + 1); // not resumed by switching back on
        }
    }

    static IEnumerator Forever(Runner r)
    {
        while (true)
        {
            r.Mark("tick");
            yield return null;
        }
    }

    /// <summary>
    /// Unlike switching the object off, clearing enabled leaves the routine ticking: one mark from
    /// the start, then one for each of the two frames.
    /// </summary>
    [Fact]
    public void Disabling_the_behaviour_alone_does_not_stop_its_routines()
    {
        var (host, r) = Make();
        r.StartCoroutine(Forever(r));
        r.enabled = false;
        var before = r.log.Count;
        host.RunFrames(2);
        Assert.Equal(before + 2, r.log.Count);
    }

    /// <summary>
    /// The outer routine runs Nested to its end, one frame, while the inner one is still in its 0.2
    /// s wait. So "nested" comes before "inner end", and the outer routine then waits for the inner
    /// handle.
    /// </summary>
    [Fact]
    public void Nested_routines_and_waiting_for_another_routine()
    {
        var (host, r) = Make();
        var inner = r.StartCoroutine(Inner(r));
        r.StartCoroutine(Outer(r, inner!));
        host.RunSeconds(1f);
        var order = r.log.Select(l => l.what).ToArray();
        Assert.Equal(new[] { "inner start", "outer start", "nested", "inner end", "outer after inner" }, order);
    }

    static IEnumerator Inner(Runner r)
    {
        r.Mark("inner start");
        yield return new WaitForSeconds(0.2f);
        r.Mark("inner end");
    }

    static IEnumerator Outer(Runner r, Coroutine inner)
    {
        r.Mark("outer start");
        // Yielding an enumerator runs it as part of this routine, and the next line is reached
        // when it has finished.
        yield return Nested(r);
        yield return inner;
        r.Mark("outer after inner");
    }

    static IEnumerator Nested(Runner r)
    {
        yield return null;
        r.Mark("nested");
    }

    /// <summary>
    /// The two runs bracket the delay: 0.68 s is short of 0.7 s, and 0.05 s more takes it past.
    /// </summary>
    [Fact]
    public void Invoke_calls_after_the_delay()
    {
        var (host, r) = Make();
        int calls = 0;
        r.Invoke(() => calls++, 0.7f);
        host.RunSeconds(0.68f);
        Assert.Equal(0, calls);
        host.RunSeconds(0.05f);
        Assert.Equal(1, calls);
    }
    [Fact]
    public void An_unheld_routine_is_run_like_a_held_one_and_its_bookkeeping_used_again_waits_afresh()
    {
        var (host, r) = Make();
        var world = host.World;
        // Started in one frame, held and unheld, they resume at the frame's end in the order they were started.
        r.StartCoroutine(AtEnd(r, "held 1"));
        r.StartUnheldCoroutine(AtEnd(r, "unheld"));
        r.StartCoroutine(AtEnd(r, "held 2"));
        host.RunFrame();
        Assert.Equal(new[] { "held 1", "unheld", "held 2" }, r.log.Select(l => l.what));
        // The unheld routine has finished and its bookkeeping is spare; the two held ones that
        // finished beside it added nothing to the count.
        Assert.Equal(1, world.Coroutines.SpareCount);

        // The reused one starts with a wait of its own, not the last routine's.
        r.log.Clear();
        r.StartUnheldCoroutine(Wait(r, 0.5f));
        // Back to zero because this start took the spare one instead of making another.
        Assert.Equal(0, world.Coroutines.SpareCount);
        host.RunFrames(29);
        Assert.Equal(new[] { "start" }, r.log.Select(l => l.what));
        host.RunFrame();
        Assert.Equal("done", r.log[^1].what);
        r.log.Clear();
        // The condition is true from the start, yet "until" is marked one frame later: a wait
        // begun at the end of a frame is first tested in the next.
        r.StartUnheldCoroutine(Sequence(r, () => true));
        int f0 = Time.frameCount;
        host.RunFrame();
        Assert.Equal(new[] { "begin", "nextFrame", "endOfFrame" }, r.log.Select(l => l.what));
        Assert.Equal(f0 + 1, r.log[1].frame);
        host.RunFrame();
        Assert.Equal("until", r.log[^1].what);
    }

    /// <summary>
    /// The object is switched off while its routine waits for the end of the frame, so that pending
    /// resume has to be dropped. Switching it on again must not revive the routine, and the one
    /// started afterwards marks just once in three frames.
    /// </summary>
    [Fact]
    public void An_unheld_routine_stopped_with_its_object_never_resumes_and_the_next_one_runs()
    {
        var (host, r) = Make();
        r.StartUnheldCoroutine(AtEnd(r, "stopped"));
        r.gameObject.SetActive(false);
        host.RunFrame();
        Assert.Empty(r.log);
        r.gameObject.SetActive(true);
        r.StartUnheldCoroutine(AtEnd(r, "next"));
        host.RunFrames(3);
        Assert.Equal(new[] { "next" }, r.log.Select(l => l.what));
    }

    static IEnumerator AtEnd(Runner r, string what)
    {
        yield return WaitForEndOfFrame.Instance;
        r.Mark(what);
    }
}
