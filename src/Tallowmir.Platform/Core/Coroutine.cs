using System.Collections;

namespace Tallowmir.Platform;

/// <summary>A running waiting routine of a behaviour.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Behaviour owner;
    // The routine being run; the ones it is nested in wait below it (most routines nest none).
    internal IEnumerator? top;
    internal Stack<IEnumerator>? below;
    internal WaitKind kind;
    internal int yieldFrame;
    internal double resumeAt;
    internal Func<bool>? condition;
    internal bool conditionValue;
    internal Coroutine? inner;
    // Started without a handle: nothing outside the scheduler can hold it, so it is used again once done.
    internal bool unheld;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        top = routine;
    }

    public bool isDone { get; internal set; }

    internal void Rearm(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        top = routine;
        kind = WaitKind.NextFrame;
        yieldFrame = 0;
        resumeAt = 0;
        conditionValue = false;
        isDone = false;
    }

    // Lets go of what the finished routine pointed at while it waits to be used again.
    internal void Release()
    {
        top = null;
        below?.Clear();
        condition = null;
        inner = null;
    }
}

internal enum WaitKind
{
    NextFrame,
    Seconds,
    EndOfFrame,
    Condition,
    Routine,
}
