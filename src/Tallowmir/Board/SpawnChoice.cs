using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Board;

/// <summary>
/// What a spawn places: how many chips, in which of the free columns, which colours, and which of
/// them come frozen or wrapped. Every draw comes from the run's randomness in a fixed order, so
/// a seed plays the same board.
/// </summary>
public static class SpawnChoice
{
    public const string Ice = "iceBlock";
    public const string Bubble = "bubbleBlock";

    /// <summary>The chip count of a roll in [0, 100): 1, 2 or 3 by the weights, 4 otherwise.</summary>
    public static int Weighted(int roll, int one, int two, int three, int four)
    {
        if (roll < one) return 1;
        if (roll < one + two) return 2;
        if (roll < one + two + three) return 3;
        return 4;
    }

    /// <summary>An index below <paramref name="count"/> (at most 4); the first is slightly favoured.</summary>
    public static int FavourFirst(int count)
    {
        int a = Rng.Range(0, 25 * count);
        if (a <= 25) return 0;
        if (a <= 50) return 1;
        if (a <= 75) return 2;
        return 3;
    }

    /// <summary>
    /// The chip count once the guide is behind, and the divisor of the special-chip chances:
    /// after the continue threshold (or a bought easy step) the board fills faster.
    /// </summary>
    public static int CountAfterGuide(GameManager gm, bool easy, int free, int columns, out int d)
    {
        int score = gm.currentScore;
        if (score >= gm.scoreBuyContinue || easy)
        {
            d = 1;
            if (easy) return 1;
            return free == columns ? Rng.Range(2, free + 1) : Rng.Range(1, free + 1);
        }
        d = 2;
        if (score <= 14) return 1;
        if (score <= 59) return Rng.Range(1, 3);
        return Rng.Range(1, 4);
    }

    /// <summary>The chip count while the guide runs, by the moves made so far; later the roll decides.</summary>
    public static int CountInGuide(int moves, int roll, out int d)
    {
        d = 2;
        if (moves <= 24) return 1;
        if (moves <= 69) return Rng.Range(1, 3);
        if (moves <= 99) return Rng.Range(1, 4);
        return roll;
    }

    /// <summary>Whether the next chip comes frozen (<see cref="Ice"/>) or wrapped (<see cref="Bubble"/>), and for how many steps; "" for a plain chip.</summary>
    public static (string Mode, short Steps) Special(GameManager gm, int d)
    {
        int h = Rng.Range(0, 100);
        int l = 20 / d, b = 50 / d;
        if (h < l && gm.currentScore > gm.scoreForFrozen) return (Ice, (short)Rng.Range(6, 16));
        if (h > l && h <= b && gm.currentScore > gm.scoreForBubble) return (Bubble, (short)Rng.Range(3, 8));
        return ("", 0);
    }
}
