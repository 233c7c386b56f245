namespace Tallowmir.Core;

// Coins and boosters: each change is saved at once. Callers check the balance before spending.
public sealed partial class GameManager
{
    public int GetGameCoins() => gameCoins;

    public void IncGameCoins(int count)
    {
        gameCoins += count;
        Save();
        Bus()?.EventTriggerGetCoinsShop(true);
    }

    /// <summary>Takes the magnitude of <paramref name="count"/>, whatever its sign.</summary>
    public void DecGameCoins(int count)
    {
        gameCoins -= Magnitude(count);
        Save();
        Bus()?.EventTriggerGetCoinsShop(true);
    }

    /// <summary>A hat coin: counted for the round, then paid.</summary>
    public void IncLevelCoins()
    {
        levelCoins += 1;
        IncGameCoins(1);
    }

    public int GetBombBuster() => bombBuster;

    public void IncBombBuster(int count)
    {
        bombBuster += count;
        Save();
    }

    public void DecBombBuster(int count)
    {
        bombBuster -= Magnitude(count);
        Save();
    }

    public int GetAtomBuster() => atomBuster;

    public void IncAtomBuster(int count)
    {
        atomBuster += count;
        Save();
    }

    public void DecAtomBuster(int count)
    {
        atomBuster -= Magnitude(count);
        Save();
    }

    public int GetRewards() => rewardsPoints4Ads;

    public void ResetRewardedAdsCoin() => rewardedAdsCoin = VideoChain.BaseCoins;

    public void IncRewardedAdsCoin(short incParam) => rewardedAdsCoin += incParam;

    // |int.MinValue| does not fit an int; the largest int stands in for it.
    private static int Magnitude(int count) => count == int.MinValue ? int.MaxValue : Math.Abs(count);
}
