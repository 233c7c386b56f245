using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Board;

/// <summary>The ice block and the bubble a new chip can come in, taken from the pool and set on the chip.</summary>
public static class ChipBlocks
{
    /// <summary>Frozen for <paramref name="steps"/> moves, the count shown on the ice.</summary>
    public static void Freeze(ObjectPooling pool, DotController dot, short steps)
    {
        var ice = pool.GetIceBlock();
        if (ice == null) return;
        Attach(ice, dot.gameObject);
        dot.dotFrozenStep = steps;
        dot.dotFrozenMode = true;
        dot.iceBlock = ice;
        dot.frozenStepCount = ice.transform.Find(IceArt.CountName)?.gameObject.GetComponentInChildren<Text>(true);
        if (dot.frozenStepCount != null) dot.frozenStepCount.text = NumberText.Of(steps);
    }

    /// <summary>Wrapped in a bubble that takes <paramref name="steps"/> taps.</summary>
    public static void Wrap(ObjectPooling pool, DotController dot, short steps)
    {
        var bubble = pool.GetBubbleBlock();
        if (bubble == null) return;
        var tap = bubble.GetComponent<TapTapBubble>();
        if (tap != null) tap.blockSteps = steps;
        Attach(bubble, dot.gameObject);
        dot.bubbleBlock = true;
        dot.tapTapBubble = tap;
    }

    private static void Attach(GameObject block, GameObject chip)
    {
        block.transform.SetParent(chip.transform, false);
        block.transform.localPosition = Vector3.Zero;
        block.SetActive(true);
    }
}
