namespace Tallowmir.Core;

/// <summary>
/// The chain of bonus videos. A daily claim starts a chain whose first video pays
/// <see cref="FirstCoins"/>; each finished video's face shows what it paid and offers the next for
/// a coin more. A video counts in the chain even when it was not watched to its end; once
/// <see cref="Limit"/> videos are counted the chain is complete and a cooldown follows, after
/// which a video pays <see cref="BaseCoins"/> again.
/// </summary>
public readonly record struct VideoChain(short Limit)
{
    public static VideoChain Standard => new(5);

    /// <summary>What a coins video pays outside a chain.</summary>
    public const short BaseCoins = 1;

    /// <summary>The first video of a chain started by a daily claim.</summary>
    public const short FirstCoins = 2;

    /// <summary>The count of a chain just started.</summary>
    public const short Started = 1;

    /// <summary>The chain has counted all its videos.</summary>
    public bool IsComplete(short counted) => counted == Limit;

    /// <summary>The count after one more video, never past <see cref="Limit"/>.</summary>
    public short Counted(short counted) => counted < Limit ? (short)(counted + 1) : counted;

    /// <summary>
    /// The bonus face after a video that paid <paramref name="coins"/>, with <paramref name="counted"/>
    /// videos in the chain: the next offer, or the cooldown when the chain is complete or one runs.
    /// </summary>
    public VideoChainFace Face(short counted, short coins, bool cooldownRuns) =>
        IsComplete(counted) || cooldownRuns
            ? new VideoChainFace(true, coins, 0, BaseCoins)
            : new VideoChainFace(false, coins, coins + 1, (short)(coins + 1));
}
