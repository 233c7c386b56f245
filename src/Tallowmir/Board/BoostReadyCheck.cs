using System.Collections;
using Tallowmir.Platform;

namespace Tallowmir.Board;

/// <summary>
/// A monster's look at the end of the frame a chip was sent: the monster under that column gets
/// ready to eat. Made once and used again, since every monster looks on every chip sent.
/// </summary>
internal sealed class BoostReadyCheck : IEnumerator
{
    readonly Tile tile;
    readonly Stack<BoostReadyCheck> spare;
    int column;
    int step;

    public BoostReadyCheck(Tile tile, Stack<BoostReadyCheck> spare)
    {
        this.tile = tile;
        this.spare = spare;
    }

    public BoostReadyCheck Arm(int columnNum)
    {
        column = columnNum;
        step = 0;
        return this;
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
        tile.ReadyToEatIfUnder(column);
        // A check stopped on the way (its monster switched off) is simply not given back.
        spare.Push(this);
        return false;
    }

    public void Reset() => step = 0;
}
