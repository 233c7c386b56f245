using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>What <see cref="BubbleArt.Build"/> made on a bubble, for the scene builder to wire up.</summary>
public sealed class BubbleParts
{
    /// <summary>"bubbleImg2", the bubble (order 7).</summary>
    public required SpriteRenderer picture { get; init; }
    /// <summary>The bubble's own animator: "Pressed".</summary>
    public required Animator animator { get; init; }
    /// <summary>"tapBar", hidden at start; its own picture is the fill.</summary>
    public required GameObject tapBar { get; init; }
    /// <summary>The bar's fill picture (horizontal fill from the left).</summary>
    public required Image bar { get; init; }
}
