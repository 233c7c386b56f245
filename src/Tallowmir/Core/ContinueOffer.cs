namespace Tallowmir.Core;

/// <summary>What a continue offer made now asks.</summary>
/// <param name="Price">The price kept for the next offer; it stays above 0 once free continues have ended.</param>
/// <param name="Asked">The coins this offer asks; 0 is a free continue.</param>
public readonly record struct ContinueOffer(short Price, short Asked);
