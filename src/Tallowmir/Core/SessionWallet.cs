namespace Tallowmir.Core;

/// <summary>The player's coins and boosters: every change is saved at once, and a change of coins tells the shop.</summary>
internal static class SessionWallet
{
    public static void ChangeCoins(GameManager gm, int change)
    {
        Change(gm, ref gm.gameCoins, change);
        gm.Bus()?.EventTriggerGetCoinsShop(true);
    }

    public static void Change(GameManager gm, ref int balance, int change)
    {
        balance += change;
        gm.Save();
    }

    // |int.MinValue| does not fit an int; the largest int stands in for it.
    public static int Magnitude(int count) => count == int.MinValue ? int.MaxValue : Math.Abs(count);
}
