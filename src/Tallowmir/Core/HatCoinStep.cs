namespace Tallowmir.Core;

/// <summary>A monster's hat coin count after one chip.</summary>
/// <param name="Counted">Chips of its colour counted towards the next coin.</param>
/// <param name="Style">The style its colour's chips wear.</param>
/// <param name="CoinDue">This chip earned a coin.</param>
public readonly record struct HatCoinStep(int Counted, short Style, bool CoinDue);
