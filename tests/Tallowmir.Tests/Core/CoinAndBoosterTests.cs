/*
 * Checks that changes to coins and boosters reach the session's fields and the save, and that coin
 * changes also reach the shop through the static event on EventManager. Each test starts a new
 * player, who has 20 coins and three of each booster, and works out its expected numbers from
 * there.
 */
using Tallowmir.Core;

namespace Tallowmir.Tests.Core;

public sealed class CoinAndBoosterTests
{
    /// <summary>
    /// The count is added with its sign, so -5 leaves 20 - 5 = 15.
    /// </summary>
    [Theory]
    [InlineData(5, 25)]
    [InlineData(-5, 15)]
    public void Adding_coins_saves_and_tells_the_shop(int count, int after)
    {
        using var game = new SessionWorld();
        var session = game.Start();
        int told = 0;
        GetCoinsShopHandler shop = _ => told++;
        EventManager.eventGetCoinsShop += shop;

        session.IncGameCoins(count);

        Assert.Equal(after, session.GetGameCoins());
        Assert.Equal(1, told);
        Assert.Contains($"gameCoins={after}", game.Dump());
    }

    /// <summary>
    /// The sign is ignored, so 5 and -5 both leave 15. The magnitude of int.MinValue does not fit
    /// an int and counts as int.MaxValue, which also shows that the balance may go below zero. A
    /// count of 0 still tells the shop once.
    /// </summary>
    [Theory]
    [InlineData(5, 15)]
    [InlineData(-5, 15)]
    [InlineData(0, 20)]
    [InlineData(int.MinValue, 20 - int.MaxValue)]
    public void Taking_coins_takes_the_magnitude(int count, int after)
    {
        using var game = new SessionWorld();
        var session = game.Start();
        int told = 0;
        GetCoinsShopHandler shop = _ => told++;
        EventManager.eventGetCoinsShop += shop;

        session.DecGameCoins(count);

        Assert.Equal(after, session.gameCoins);
        Assert.Equal(1, told);
        Assert.Contains($"gameCoins={after}", game.Dump());
    }

    [Fact]
    public void Hat_coin_counts_for_the_round_and_is_paid()
    {
        using var game = new SessionWorld();
        var session = game.Start();

        session.IncLevelCoins();
        session.IncLevelCoins();

        Assert.Equal(2, session.levelCoins);
        Assert.Equal(22, session.gameCoins);
        Assert.Contains("gameCoins=22", game.Dump());
    }

    [Fact]
    public void Boosters_are_counted_and_saved_without_telling_anyone()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        int told = 0;
        GetCoinsShopHandler shop = _ => told++;
        EventManager.eventGetCoinsShop += shop;

        // Bombs go 3 + 2 - 1 = 4 and atoms 3 + 1 - 3 = 1; the negative count is again taken by its
        // magnitude.
        session.IncBombBuster(2);
        session.DecBombBuster(-1);
        session.IncAtomBuster(1);
        session.DecAtomBuster(3);

        Assert.Equal((4, 1), (session.GetBombBuster(), session.GetAtomBuster()));
        Assert.Equal(0, told);
        var dump = game.Dump();
        Assert.Contains("bombBuster=4", dump);
        Assert.Contains("atomBuster=1", dump);
    }

    [Fact]
    public void Coin_video_payment_is_raised_and_reset()
    {
        using var game = new SessionWorld();
        var session = game.Start();

        // The payment starts at 1, not 0, so adding 2 gives 3, and the reset goes back to 1.
        session.IncRewardedAdsCoin(2);
        Assert.Equal(3, session.rewardedAdsCoin);
        session.ResetRewardedAdsCoin();
        Assert.Equal(1, session.rewardedAdsCoin);
        Assert.Equal(5, session.GetRewards());
    }
}
