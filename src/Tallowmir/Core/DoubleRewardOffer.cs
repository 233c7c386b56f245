namespace Tallowmir.Core;

/// <summary>Whether the game-over panel offers to double the round's coins for a video.</summary>
public static class DoubleRewardOffer
{
    /// <summary>
    /// For a roll of 0 to 99: never without coins from the round; always below a best of 120 or
    /// with at most 2 coins; else above 70.
    /// </summary>
    public static bool Offered(int levelCoins, int hiScore, int roll) =>
        levelCoins > 0 && (roll > 70 || hiScore < 120 || levelCoins <= 2);
}
