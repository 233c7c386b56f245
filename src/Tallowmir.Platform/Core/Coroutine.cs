using System.Collections;

namespace Tallowmir.Platform;

/// <summary>A running waiting routine of a behaviour.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Behaviour owner;
    // The routine being run; the ones it is nested in wait below it (most routines nest none).
    internal IEnumerator? top;
    internal Stack<IEnumerator>? below;
    internal WaitKind kind;
    internal int yieldFrame;
    internal double resumeAt;
    internal Func<bool>? condition;
    internal bool conditionValue;
    internal Coroutine? inner;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        top = routine;
    }

    public bool isDone { get; internal set; }
}

internal enum WaitKind
{
    NextFrame,
    Seconds,
    EndOfFrame,
    Condition,
    Routine,
}
