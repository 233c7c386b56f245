/*
 * Keeps the list of coroutines that behaviours have started and steps each one when its wait is
 * over. A start runs the routine at once to its first wait; after that two passes, one for frame,
 * time, condition and coroutine waits and one for the end of the frame, go through the list and
 * advance what is ready. Stopping only sets isDone, and a finished entry stays listed until the
 * compaction that closes a pass, so no index shifts while a pass runs. Compaction also hands
 * unheld coroutines to a spare stack that later unheld starts draw from.
 */
using System.Collections;

namespace Tallowmir.Platform;

/// <summary>Runs waiting routines at their points of the frame.</summary>
internal sealed class CoroutineScheduler
{
    // Time comparisons allow for the rounding of summed frame steps.
    const double Epsilon = 1e-6;

    readonly World world;
    /// <summary>
    /// Kept in start order, which is also the order of resuming within a pass.
    /// </summary>
    readonly List<Coroutine> running = new();
    // Finished unheld routines' bookkeeping, waiting to be used again.
    readonly Stack<Coroutine> spare = new();
    const int MaxSpare = 256;

    public CoroutineScheduler(World world) => this.world = world;

    /// <summary>
    /// Stopped and finished entries count until the next compaction.
    /// </summary>
    public int Count => running.Count;

    internal int SpareCount => spare.Count;

    public Coroutine? Start(Behaviour owner, IEnumerator routine)
    {
        if (!CanStart(owner)) return null;
        var co = new Coroutine(owner, routine);
        // Listed before it runs, so a stop called from inside the routine's first step finds it.
        running.Add(co);
        Advance(co);
        // Already done if the routine ended without waiting.
        return co;
    }

    /// <summary>Starts a routine nobody keeps a handle to: its bookkeeping is used again once it ends.</summary>
    public void StartUnheld(Behaviour owner, IEnumerator routine)
    {
        if (!CanStart(owner)) return;
        Coroutine co;
        if (spare.Count > 0)
        {
            co = spare.Pop();
            // The unheld flag and the emptied nesting stack survive this, so both serve the next
            // routine.
            co.Rearm(owner, routine);
        }
        else co = new Coroutine(owner, routine) { unheld = true };
        running.Add(co);
        Advance(co);
    }

    static bool CanStart(Behaviour owner)
    {
        if (owner.IsAlive() && owner.Owner != null && owner.gameObject.activeInHierarchy) return true;
        Log.Warn($"routine not started: {owner.name} is inactive or destroyed");
        return false;
    }

    /// <summary>
    /// A routine waiting on this one sees isDone and goes on, as if it had ended by itself.
    /// </summary>
    public void Stop(Coroutine co) => co.isDone = true;

    public void Stop(Behaviour owner, IEnumerator routine)
    {
        // A match at any nesting level ends the whole coroutine, the outer routines included.
        foreach (var co in running)
            if (!co.isDone && co.owner == owner && (ReferenceEquals(co.top, routine) || (co.below != null && co.below.Contains(routine))))
                co.isDone = true;
    }

    public void StopAll(Behaviour owner)
    {
        foreach (var co in running)
            if (co.owner == owner) co.isDone = true;
    }

    /// <summary>Stops the routines of every behaviour on the object (its object was switched off or destroyed).</summary>
    public void StopAllOn(GameObject go)
    {
        foreach (var co in running)
            if (co.owner.Owner == go) co.isDone = true;
    }

    /// <summary>Resumes routines waiting for a frame, for time or for a condition.</summary>
    public void ResumeFrameWaits()
    {
        var frame = world.Clock.frameCount;
        var now = world.ClockTimePrecise;
        // Routines started during the pass land beyond this count; they have already run to their
        // first wait.
        var n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var co = running[i];
            // A wait set in this frame is first looked at in the next, so even a wait of zero
            // seconds lasts until then.
            if (co.isDone || co.yieldFrame >= frame) continue;
            bool ready = co.kind switch
            {
                WaitKind.NextFrame => true,
                WaitKind.Seconds => now + Epsilon >= co.resumeAt,
                WaitKind.Condition => SafeCondition(co),
                WaitKind.Routine => co.inner == null || co.inner.isDone,
                _ => false,
            };
            if (ready && Alive(co)) Advance(co);
        }
        Compact();
    }

    /// <summary>Resumes routines waiting for the end of the frame.</summary>
    public void ResumeEndOfFrame()
    {
        var frame = world.Clock.frameCount;
        var n = running.Count;
        for (int i = 0; i < n; i++)
        {
            var co = running[i];
            // A wait asked for during frame 10's pass carries yieldFrame 11, so it is passed over
            // until frame 11's pass.
            if (co.isDone || co.kind != WaitKind.EndOfFrame) continue;
            // A routine that asked again during this pass waits for the next frame's end.
            if (co.yieldFrame > frame) continue;
            if (Alive(co)) Advance(co);
        }
        Compact();
    }

    bool SafeCondition(Coroutine co)
    {
        try
        {
            // WaitUntil stores true and WaitWhile false, so one comparison serves both.
            return co.condition!() == co.conditionValue;
        }
        catch (Exception e)
        {
            world.ReportException(e, co.owner);
            // Without this the condition would be called, and could throw, again every frame.
            co.isDone = true;
            return false;
        }
    }

    /// <summary>
    /// Also ends the routine when its owner cannot run it, so the next compaction drops it.
    /// </summary>
    static bool Alive(Coroutine co)
    {
        if (co.owner.IsAlive() && co.owner.Owner != null && co.owner.gameObject.activeInHierarchy) return true;
        co.isDone = true;
        return false;
    }

    void Advance(Coroutine co)
    {
        try
        {
            while (co.top != null)
            {
                var top = co.top;
                if (!top.MoveNext())
                {
                    // A finished nested routine hands over to the one that yielded it within this
                    // same call, with no frame lost between them.
                    co.top = co.below != null && co.below.Count > 0 ? co.below.Pop() : null;
                    continue;
                }
                // The step may have stopped its own coroutine; no new wait is recorded then.
                if (co.isDone) return;
                var y = top.Current;
                if (y is IEnumerator nested)
                {
                    (co.below ??= new Stack<IEnumerator>(2)).Push(top);
                    // The nested routine takes its first step now, not next frame.
                    co.top = nested;
                    continue;
                }
                SetWait(co, y);
                return;
            }
            co.isDone = true;
        }
        catch (Exception e)
        {
            // An exception in a nested routine ends the outer ones too.
            co.isDone = true;
            world.ReportException(e, co.owner);
        }
    }

    void SetWait(Coroutine co, object? y)
    {
        var frame = world.Clock.frameCount;
        co.yieldFrame = frame;
        co.inner = null;
        co.condition = null;
        switch (y)
        {
            case null:
                co.kind = WaitKind.NextFrame;
                break;
            case WaitForSeconds w:
                co.kind = WaitKind.Seconds;
                // Asked at 2.0 for 0.5 seconds, this gives 2.5; a clock at 2.4999995 already
                // passes, thanks to Epsilon.
                co.resumeAt = world.ClockTimePrecise + w.seconds;
                break;
            case SecondsWait s:
                co.kind = WaitKind.Seconds;
                co.resumeAt = world.ClockTimePrecise + s.seconds;
                break;
            case WaitForEndOfFrame:
                co.kind = WaitKind.EndOfFrame;
                // Asked during the end-of-frame pass itself: the next frame's end.
                if (world.InEndOfFrame) co.yieldFrame = frame + 1;
                break;
            case WaitUntil u:
                co.kind = WaitKind.Condition;
                co.condition = u.condition;
                co.conditionValue = true;
                break;
            case WaitWhile w:
                co.kind = WaitKind.Condition;
                co.condition = w.condition;
                co.conditionValue = false;
                break;
            case Coroutine other:
                co.kind = WaitKind.Routine;
                co.inner = other;
                break;
            // An unrecognised value waits one frame, like null.
            default:
                co.kind = WaitKind.NextFrame;
                break;
        }
    }

    // Drops finished routines, keeping the order of the rest.
    void Compact()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var co = running[i];
            if (!co.isDone)
            {
                // kept never passes i, so no unread entry is overwritten: A, finished B, C becomes
                // A, C with kept at 2, and the last slot is cut off below.
                running[kept++] = co;
                continue;
            }
            // Only unheld ones are reused: rearming clears isDone, which would make a kept handle
            // report someone else's routine.
            if (co.unheld && spare.Count < MaxSpare)
            {
                co.Release();
                spare.Push(co);
            }
        }
        if (kept < running.Count) running.RemoveRange(kept, running.Count - kept);
    }
}
