/*
 * Checks when WaitThenCall makes its deferred calls: at the frame end, on the next frame or after
 * some seconds, and in which order beside ordinary coroutines. Each test gets a host and a Probe
 * from Make, starts calls, steps frames by hand and reads the Probe's log. The spare stack shows
 * whether a finished call was put back for reuse.
 */
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Core;

public class WaitThenCallTests
{
    sealed class Probe : Behaviour
    {
        public readonly List<(string what, int arg, int frame)> log = new();
        public readonly Stack<WaitThenCall> spare = new();
        public Action<int>? body;
    }

    /// <summary>
    /// The scene's build callback sets p during Boot, so body can be given only afterwards. The
    /// frame run here comes before the test's own frames.
    /// </summary>
    static (HeadlessHost host, Probe p) Make()
    {
        Probe? p = null;
        var host = new HeadlessHost(new WorldOptions { Seed = 3 });
        host.World.Scenes.Register("Calls", _ => p = new GameObject("P").AddComponent<Probe>());
        host.World.Boot("Calls");
        host.RunFrame();
        p!.body = arg => p.log.Add(("call", arg, Time.frameCount));
        return (host, p);
    }

    [Fact]
    public void Calls_run_at_the_frame_end_in_the_order_started_among_other_routines_and_are_used_again()
    {
        var (host, p) = Make();
        // Calls are started between frames, so they land on the next frame number.
        int frame = Time.frameCount + 1;
        WaitThenCall.AtFrameEnd(p, p.spare, p.body!, 1);
        p.StartCoroutine(Marked(p));
        WaitThenCall.AtFrameEnd(p, p.spare, p.body!, 2);
        Assert.Empty(p.log);
        host.RunFrame();
        Assert.Equal(new[] { ("call", 1, frame), ("routine", 0, frame), ("call", 2, frame) }, p.log);
        Assert.Equal(2, p.spare.Count);

        p.log.Clear();
        WaitThenCall.AtFrameEnd(p, p.spare, p.body!, 7);
        // One of the two spare calls is in use while it waits, which leaves one.
        Assert.Single(p.spare);
        // Two frames more than needed, so a call made twice would show in the log.
        host.RunFrames(3);
        Assert.Equal(new[] { ("call", 7, frame + 1) }, p.log);
        Assert.Equal(2, p.spare.Count);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.5f, 0.25f)]   // a reused call waits its own length, not the last one's
    public void A_call_after_seconds_is_made_on_the_first_frame_that_reaches_the_time(float first, float second)
    {
        var (host, p) = Make();
        foreach (var (seconds, arg) in new[] { (first, 1), (second, 2) })
        {
            // At 60 frames a second, 0.5 s is 30 frames: 29 must stay silent and the 30th makes
            // the call. For 0.25 s it is 14 and the 15th.
            int frames = (int)MathF.Round(seconds * 60f);
            WaitThenCall.AfterSeconds(p, p.spare, p.body!, seconds, arg);
            host.RunFrames(frames - 1);
            Assert.DoesNotContain(p.log, l => l.arg == arg);
            host.RunFrame();
            Assert.Equal(("call", arg), (p.log[^1].what, p.log[^1].arg));
            // Still one after the second pass, because that pass took the first call from the
            // stack and put it back.
            Assert.Single(p.spare);
        }
    }

    [Fact]
    public void A_call_for_the_next_frame_is_made_there_in_order_with_the_routines_waiting_a_frame()
    {
        var (host, p) = Make();
        int next = Time.frameCount + 1;
        WaitThenCall.NextFrame(p, p.spare, p.body!, 3);
        p.StartCoroutine(NextFrameMarked(p));
        WaitThenCall.NextFrame(p, p.spare, p.body!, 4);
        Assert.Empty(p.log);
        host.RunFrame();
        Assert.Equal(new[] { ("call", 3, next), ("routine", 0, next), ("call", 4, next) }, p.log);
        Assert.Equal(2, p.spare.Count);
    }

    static System.Collections.IEnumerator NextFrameMarked(Probe p)
    {
        yield return null;
        p.log.Add(("routine", 0, Time.frameCount));
    }

    [Fact]
    public void A_call_whose_object_is_switched_off_before_the_frame_end_is_not_made()
    {
        var (host, p) = Make();
        WaitThenCall.AtFrameEnd(p, p.spare, p.body!, 5);
        // Switching the object off ends its waiting routines, and switching it on again does not
        // resume them. The call is neither made nor put back in the stack.
        p.gameObject.SetActive(false);
        host.RunFrame();
        p.gameObject.SetActive(true);
        host.RunFrame();
        Assert.Empty(p.log);
        Assert.Empty(p.spare);
    }

    static System.Collections.IEnumerator Marked(Probe p)
    {
        yield return WaitForEndOfFrame.Instance;
        p.log.Add(("routine", 0, Time.frameCount));
    }
}
