using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Board;

/// <summary>
/// The shrink-away of one eaten chip: its animation at once, then after the pause it goes
/// back to its pool, unless it was cleared off and dealt again meanwhile.
/// </summary>
internal sealed class DotGoing : System.Collections.IEnumerator
{
    readonly Stack<DotGoing> spare;
    // Its length follows the board's speed, so it is set anew on every use.
    readonly SecondsWait seconds = new();
    GameObject? other;
    float setPause;
    int use;
    int step;

    DotGoing(Stack<DotGoing> spare) => this.spare = spare;

    /// <summary>A spare stack with <paramref name="count"/> routines ready.</summary>
    public static Stack<DotGoing> Made(int count)
    {
        var spare = new Stack<DotGoing>(count);
        while (spare.Count < count) spare.Push(new DotGoing(spare));
        return spare;
    }

    public static DotGoing Take(Stack<DotGoing> spare, GameObject other, float setPause)
    {
        var going = spare.Count > 0 ? spare.Pop() : new DotGoing(spare);
        going.other = other;
        going.setPause = setPause;
        going.step = 0;
        return going;
    }

    public object? Current => step == 1 ? seconds : null;

    public bool MoveNext()
    {
        if (step == 0)
        {
            float wait = setPause / GameManager.instance!.newGameSpeed * 1.5f;
            var dot = other!.GetComponent<DotController>();
            if (dot != null && dot.dotAnimator.IsAlive()) dot.dotAnimator.Play(ChipArt.DestroyState);
            use = ObjectPooling.UseOf(other);
            seconds.seconds = wait;
            step = 1;
            return true;
        }
        if (step != 1) return false;
        step = 2;
        var gone = other!;
        other = null;
        ObjectPooling.GiveBack(gone, use);
        spare.Push(this);
        return false;
    }

    public void Reset() => step = 0;
}
