namespace Tallowmir.Core;

/// <summary>
/// The purchase buttons of a booster panel: row r is button r + 1; column 0 the boosters it
/// gives, column 1 its price in coins. Only buttons 1 to 3 sell boosters (4 is the video).
/// </summary>
public readonly record struct BoosterPrices(short[,] Table)
{
    public const int Buttons = 3;

    /// <summary>1 atom for 5 coins, 10 for 22, 100 for 200.</summary>
    public static short[,] Atoms() => new short[,] { { 1, 5 }, { 10, 22 }, { 100, 200 } };

    /// <summary>1 bomb for 1 coin, 10 for 9, 100 for 80.</summary>
    public static short[,] Bombs() => new short[,] { { 1, 1 }, { 10, 9 }, { 100, 80 } };

    /// <summary>The offer of purchase button <paramref name="button"/>; false for a button that sells none.</summary>
    public bool TryOffer(int button, out BoosterOffer offer)
    {
        offer = default;
        if (button < 1 || button > Buttons || button > Table.GetLength(0)) return false;
        offer = new BoosterOffer(Table[button - 1, 0], Table[button - 1, 1]);
        return true;
    }
}
