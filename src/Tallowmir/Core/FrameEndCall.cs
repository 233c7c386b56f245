using System.Collections;
using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>
/// A routine that waits for the end of the frame and then makes one call, as
/// <c>yield return WaitForEndOfFrame.Instance; body(arg);</c> would, but made once and used
/// again: the board starts one on every monster for every chip sent, and on every hat of a
/// monster passed round the row.
/// </summary>
public sealed class FrameEndCall : IEnumerator
{
    readonly Stack<FrameEndCall> spare;
    readonly Action<int> body;
    int arg;
    int step;

    FrameEndCall(Stack<FrameEndCall> spare, Action<int> body)
    {
        this.spare = spare;
        this.body = body;
    }

    /// <summary>
    /// Calls <paramref name="body"/> with <paramref name="arg"/> at the end of this frame among
    /// <paramref name="owner"/>'s routines; <paramref name="spare"/> keeps the owner's finished calls
    /// of that body. A call stopped on the way (its object switched off) is not given back.
    /// </summary>
    public static void Start(Behaviour owner, Stack<FrameEndCall> spare, Action<int> body, int arg)
    {
        var call = spare.Count > 0 ? spare.Pop() : new FrameEndCall(spare, body);
        call.arg = arg;
        call.step = 0;
        owner.StartUnheldCoroutine(call);
    }

    public object? Current => step == 1 ? WaitForEndOfFrame.Instance : null;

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
