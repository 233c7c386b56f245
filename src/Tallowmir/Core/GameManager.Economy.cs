namespace Tallowmir.Core;

// Coins and boosters: each change is saved at once. Callers check the balance before spending.
public sealed partial class GameManager
{
    public int GetGameCoins() => gameCoins;

    public void IncGameCoins(int count) => SessionWallet.ChangeCoins(this, count);

    /// <summary>Takes the magnitude of <paramref name="count"/>, whatever its sign.</summary>
    public void DecGameCoins(int count) => SessionWallet.ChangeCoins(this, -SessionWallet.Magnitude(count));

    /// <summary>A hat coin: counted for the round, then paid.</summary>
    public void IncLevelCoins()
    {
        levelCoins += 1;
        IncGameCoins(1);
    }

    public int GetBombBuster() => bombBuster;

    public void IncBombBuster(int count) => SessionWallet.Change(this, ref bombBuster, count);

    public void DecBombBuster(int count) => SessionWallet.Change(this, ref bombBuster, -SessionWallet.Magnitude(count));

    public int GetAtomBuster() => atomBuster;

    public void IncAtomBuster(int count) => SessionWallet.Change(this, ref atomBuster, count);

    public void DecAtomBuster(int count) => SessionWallet.Change(this, ref atomBuster, -SessionWallet.Magnitude(count));

    public int GetRewards() => rewardsPoints4Ads;

    public void ResetRewardedAdsCoin() => rewardedAdsCoin = VideoChain.BaseCoins;

    public void IncRewardedAdsCoin(short incParam) => rewardedAdsCoin += incParam;
}
