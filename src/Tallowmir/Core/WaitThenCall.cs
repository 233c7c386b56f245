using System.Collections;
using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>
/// A routine that waits once, for the end of the frame or for some seconds, and then makes one
/// call, as <c>yield return wait; body(arg);</c> would, but made once and used again: the board
/// starts these on every monster for every chip sent, on every hat of a monster passed round the
/// row and on every move's reopening of input.
/// </summary>
public sealed class WaitThenCall : IEnumerator
{
    readonly Stack<WaitThenCall> spare;
    readonly Action<int> body;
    // Set to the length asked for on every use.
    readonly SecondsWait seconds = new();
    object? wait;
    int arg;
    int step;

    WaitThenCall(Stack<WaitThenCall> spare, Action<int> body)
    {
        this.spare = spare;
        this.body = body;
    }

    /// <summary>
    /// Calls <paramref name="body"/> with <paramref name="arg"/> at the end of this frame among
    /// <paramref name="owner"/>'s routines. <paramref name="spare"/> keeps the owner's finished calls
    /// of that one body; a call stopped on the way (its object switched off) is not given back.
    /// </summary>
    public static void AtFrameEnd(Behaviour owner, Stack<WaitThenCall> spare, Action<int> body, int arg) =>
        Start(owner, Take(spare, body), WaitForEndOfFrame.Instance, arg);

    /// <summary>As <see cref="AtFrameEnd"/>, in the next frame, where routines waiting for a frame resume.</summary>
    public static void NextFrame(Behaviour owner, Stack<WaitThenCall> spare, Action<int> body, int arg) =>
        Start(owner, Take(spare, body), null, arg);

    /// <summary>As <see cref="AtFrameEnd"/>, after <paramref name="wait"/> seconds of game time.</summary>
    public static void AfterSeconds(Behaviour owner, Stack<WaitThenCall> spare, Action<int> body, float wait, int arg = 0)
    {
        var call = Take(spare, body);
        call.seconds.seconds = wait;
        Start(owner, call, call.seconds, arg);
    }

    /// <summary>A spare stack of <paramref name="body"/> with <paramref name="count"/> calls ready, for an owner that makes them before play.</summary>
    public static Stack<WaitThenCall> Ready(Action<int> body, int count)
    {
        var spare = new Stack<WaitThenCall>(count);
        while (spare.Count < count) spare.Push(new WaitThenCall(spare, body));
        return spare;
    }

    static WaitThenCall Take(Stack<WaitThenCall> spare, Action<int> body) =>
        spare.Count > 0 ? spare.Pop() : new WaitThenCall(spare, body);

    static void Start(Behaviour owner, WaitThenCall call, object? wait, int arg)
    {
        call.wait = wait;
        call.arg = arg;
        call.step = 0;
        owner.StartUnheldCoroutine(call);
    }

    public object? Current => step == 1 ? wait : null;

    public bool MoveNext()
    {
        if (step == 0)
        {
            step = 1;
            return true;
        }
        if (step != 1) return false;
        step = 2;
        body(arg);
        spare.Push(this);
        return false;
    }

    public void Reset() => step = 0;
}
