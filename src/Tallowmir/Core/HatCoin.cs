namespace Tallowmir.Core;

/// <summary>
/// The coin a monster in a hat earns: one on every <see cref="ChipsPerCoin"/>-th chip of its
/// colour eaten in a round, and with it its colour's chips move on to the next of
/// <see cref="Styles"/> styles. A monster without a hat counts nothing; a round that has not
/// scored yet earns nothing.
/// </summary>
public readonly record struct HatCoin(int ChipsPerCoin, short Styles)
{
    public static HatCoin Standard => new(25, 11);

    /// <summary>One chip eaten by a monster that has counted <paramref name="counted"/> and wears style <paramref name="style"/>.</summary>
    public HatCoinStep Eaten(int counted, short style, bool hatWorn, int score)
    {
        if (!hatWorn) return new HatCoinStep(counted, style, false);
        counted += 1;
        if (counted % ChipsPerCoin != 0 || score == 0) return new HatCoinStep(counted, style, false);
        return new HatCoinStep(0, (short)((style + 1) % Styles), true);
    }
}
