/*
 * Checks that FrameEndCall runs a delegate with its argument at the end of the frame, in step with
 * ordinary coroutines, and reuses finished call objects through a stack the caller owns. Make
 * builds a one-object scene whose Probe holds that stack and a log, and the tests start calls, run
 * frames and read both.
 */
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Core;

public class FrameEndCallTests
{
    sealed class Probe : Behaviour
    {
        public readonly List<(string what, int arg, int frame)> log = new();
        public readonly Stack<FrameEndCall> spare = new();
        public Action<int>? body;
    }

    static (HeadlessHost host, Probe p) Make()
    {
        Probe? p = null;
        var host = new HeadlessHost(new WorldOptions { Seed = 3 });
        host.World.Scenes.Register("Calls", _ => p = new GameObject("P").AddComponent<Probe>());
        host.World.Boot("Calls");
        // Booting builds the scene and so fills in the probe, which must happen before it is used
        // below.
        host.RunFrame();
        p!.body = arg => p.log.Add(("call", arg, Time.frameCount));
        return (host, p);
    }

    [Fact]
    public void Calls_run_at_the_frame_end_in_the_order_started_among_other_routines_and_are_used_again()
    {
        var (host, p) = Make();
        // The calls are started between frames, so they run in the next one.
        int frame = Time.frameCount + 1;
        FrameEndCall.Start(p, p.spare, p.body!, 1);
        p.StartCoroutine(Marked(p));
        FrameEndCall.Start(p, p.spare, p.body!, 2);
        Assert.Empty(p.log);
        host.RunFrame();
        Assert.Equal(new[] { ("call", 1, frame), ("routine", 0, frame), ("call", 2, frame) }, p.log);
        Assert.Equal(2, p.spare.Count);

        p.log.Clear();
        FrameEndCall.Start(p, p.spare, p.body!, 7);
        // One of the two spare objects has been taken for the new call; it is back after the
        // frame, and the call is not repeated in the later frames.
        Assert.Single(p.spare);
        host.RunFrames(3);
        Assert.Equal(new[] { ("call", 7, frame + 1) }, p.log);
        Assert.Equal(2, p.spare.Count);
    }

    [Fact]
    public void A_call_whose_object_is_switched_off_before_the_frame_end_is_not_made()
    {
        var (host, p) = Make();
        FrameEndCall.Start(p, p.spare, p.body!, 5);
        // Switching the object off drops the pending call for good: switching it on again does not
        // revive it, and its call object does not return to the stack.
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
