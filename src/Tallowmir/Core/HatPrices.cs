namespace Tallowmir.Core;

/// <summary>
/// The hats' prices and which hat is for sale. Hat 0 is no hat and always owned; the others are
/// bought in number order, so with hats up to <c>owned</c> bought only the next one is for sale.
/// </summary>
public readonly record struct HatPrices(short[] Prices, int HatCount)
{
    /// <summary>10, 15, 15, 20 … 100 coins for hats 1 to 15; hat 0 costs nothing.</summary>
    public static short[] StandardPrices() => [0, 10, 15, 15, 20, 30, 40, 55, 55, 70, 70, 80, 80, 90, 90, 100];

    /// <summary>The price of hat <paramref name="hat"/>; false for no hat or a number past the table.</summary>
    public bool TryPrice(int hat, out short price)
    {
        bool sold = hat >= 1 && hat < Prices.Length;
        price = sold ? Prices[hat] : (short)0;
        return sold;
    }

    /// <summary>The price of the hat for sale after <paramref name="owned"/>; false when every hat is owned.</summary>
    public bool TryNext(int owned, out short price)
    {
        int next = owned + 1;
        bool sold = next >= 0 && next < HatCount && next < Prices.Length;
        price = sold ? Prices[next] : (short)0;
        return sold;
    }

    /// <summary>What the hat shop's slot of hat <paramref name="hat"/> shows with hats up to <paramref name="owned"/> bought.</summary>
    public HatSlot Slot(int hat, int owned)
    {
        if (hat == 0) return HatSlot.NoHat;
        if (hat <= owned) return HatSlot.Owned;
        if (hat == owned + 1 && hat < Prices.Length) return HatSlot.ForSale;
        return HatSlot.Locked;
    }
}
