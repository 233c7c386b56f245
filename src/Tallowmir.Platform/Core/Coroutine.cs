using System.Collections;

namespace Tallowmir.Platform;

/// <summary>A running waiting routine of a behaviour.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly Behaviour owner;
    internal readonly Stack<IEnumerator> stack = new(2);
    internal WaitKind kind;
    internal int yieldFrame;
    internal double resumeAt;
    internal Func<bool>? condition;
    internal bool conditionValue;
    internal Coroutine? inner;

    internal Coroutine(Behaviour owner, IEnumerator routine)
    {
        this.owner = owner;
        stack.Push(routine);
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
