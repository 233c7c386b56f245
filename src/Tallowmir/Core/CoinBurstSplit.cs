namespace Tallowmir.Core;

/// <summary>
/// How an amount of coins flies: groups of (number of coins, worth of each), in the order they
/// start. Up to 9 coins of 1; 10 to 100 in fives and ones; above 100 in 26s, 10s and ones. The
/// worths always add up to the amount, so the counter lands exactly on the balance.
/// </summary>
public static class CoinBurstSplit
{
    public static IReadOnlyList<(int count, int worth)> Groups(int amount)
    {
        var groups = new List<(int, int)>(3);
        if (amount <= 0) return groups;
        if (amount <= 9)
        {
            groups.Add((amount, 1));
        }
        else if (amount <= 100)
        {
            groups.Add((amount / 5, 5));
            if (amount % 5 != 0) groups.Add((amount % 5, 1));
        }
        else
        {
            groups.Add((amount / 26, 26));
            var rest = amount % 26;
            if (rest / 10 != 0) groups.Add((rest / 10, 10));
            if (rest % 10 != 0) groups.Add((rest % 10, 1));
        }
        return groups;
    }
}
