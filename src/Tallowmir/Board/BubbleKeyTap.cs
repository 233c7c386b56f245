using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Board;

/// <summary>
/// Frees bubbles without a pointer: a key's or pad's press taps the bubble of the lowest wrapped
/// chip on the board (the leftmost of equals), the one that blocks a column soonest.
/// </summary>
public static class BubbleKeyTap
{
    /// <summary>Taps it; false when the round is not running or no chip is wrapped.</summary>
    public static bool TapLowest(SpawnController? spawner, SwipeInputController? swipe)
    {
        var gm = GameManager.instance;
        if (!spawner.IsAlive() || !gm.IsAlive() || gm.isGameOver || gm.isGamePause) return false;
        var bubble = Lowest(spawner!);
        if (bubble == null) return false;
        bubble.BtnTapTap();
        // A tap by key comes with no drag for the swipe reader to swallow.
        if (swipe.IsAlive()) swipe!.tapBubbleEvnt = false;
        return true;
    }

    /// <summary>The bubble of the lowest wrapped chip; null when there is none.</summary>
    public static TapTapBubble? Lowest(SpawnController spawner)
    {
        TapTapBubble? best = null;
        float bestY = float.MaxValue;
        float bestX = float.MaxValue;
        foreach (var column in spawner.ListOfPointLists.list)
            foreach (var chip in column.list)
            {
                var dot = chip.IsAlive() ? chip.GetComponent<DotController>() : null;
                if (dot == null || !dot.bubbleBlock || !dot.tapTapBubble.IsAlive()) continue;
                var at = chip.transform.position;
                if (at.Y < bestY - 0.01f || MathF.Abs(at.Y - bestY) <= 0.01f && at.X < bestX)
                {
                    best = dot.tapTapBubble!;
                    bestY = at.Y;
                    bestX = at.X;
                }
            }
        return best;
    }
}
