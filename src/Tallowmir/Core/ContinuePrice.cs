namespace Tallowmir.Core;

/// <summary>The continue price after a payment.</summary>
/// <param name="Price">The price of the next continue, before the score's rules for the offer.</param>
/// <param name="Step">The step of the price table it came from.</param>
public readonly record struct ContinuePrice(short Price, short Step);
