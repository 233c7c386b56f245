namespace Tallowmir.Core;

/// <summary>What the bonus face shows after a coins video.</summary>
/// <param name="Cooldown">The chain is over for now: thanks and the cooldown instead of an offer.</param>
/// <param name="Shown">The coins the face shows as paid.</param>
/// <param name="Offered">The coins the next video offers; 0 with the cooldown.</param>
/// <param name="CoinsAfter">What the next coins video pays.</param>
public readonly record struct VideoChainFace(bool Cooldown, short Shown, int Offered, short CoinsAfter);
