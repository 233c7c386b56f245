using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>What <see cref="ChipArt.Build"/> made on a chip, for the scene builder to wire up.</summary>
public sealed class ChipParts
{
    /// <summary>The chip's own picture: the look's backing (order 5).</summary>
    public required SpriteRenderer backing { get; init; }
    /// <summary>The chip's own animator: "dotAnim", "dotDestroy".</summary>
    public required Animator animator { get; init; }
    /// <summary>"dotImg", the ring (order 6); the first child of the chip.</summary>
    public required SpriteRenderer picture { get; init; }
    /// <summary>"dotImgLight", the highlight over the ring (order 7).</summary>
    public required SpriteRenderer light { get; init; }
    /// <summary>"boostLight", the trail shown while the chip flies into its monster (hidden).</summary>
    public required GameObject trail { get; init; }
    /// <summary>"colourMark", the colour's mark (order 10), drawn while the world's marks are on.</summary>
    public required SpriteRenderer mark { get; init; }
    /// <summary>The ring of each of the eleven styles in this chip's look, for the style follower.</summary>
    public required Sprite[] stylePictures { get; init; }
    /// <summary>The backing of each shop look (rock, crystal, meteor), for the chip's look.</summary>
    public required Sprite[] lookPictures { get; init; }
}
