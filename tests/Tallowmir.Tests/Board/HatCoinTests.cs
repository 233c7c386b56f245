using Tallowmir.Core;

namespace Tallowmir.Tests.Board;

public sealed class HatCoinTests
{
    [Theory]
    // counted before, style, hat worn, round score, counted after, style after, coin
    [InlineData(0, 0, true, 5, 1, 0, false)]
    [InlineData(23, 4, true, 30, 24, 4, false)]
    [InlineData(24, 4, true, 30, 0, 5, true)]       // the 25th chip earns the coin and the next style
    [InlineData(24, 10, true, 30, 0, 0, true)]      // after the last of the eleven styles, the first
    [InlineData(49, 2, true, 60, 0, 3, true)]       // a count left over from earlier is counted on
    [InlineData(24, 4, true, 0, 25, 4, false)]      // a round that has not scored earns nothing, the chip still counts
    [InlineData(25, 4, true, 1, 26, 4, false)]
    [InlineData(24, 4, false, 30, 24, 4, false)]    // without a hat nothing is counted
    public void A_monster_in_a_hat_earns_a_coin_on_every_25th_chip(int before, short style, bool hat, int score, int after, short styleAfter, bool coin) =>
        Assert.Equal(new HatCoinStep(after, styleAfter, coin), HatCoin.Standard.Eaten(before, style, hat, score));

    [Fact]
    public void Fifty_chips_in_a_row_earn_two_coins_on_the_25th_and_the_50th()
    {
        var step = new HatCoinStep(0, 0, false);
        var coins = new List<int>();
        for (int chip = 1; chip <= 50; chip++)
        {
            step = HatCoin.Standard.Eaten(step.Counted, step.Style, true, chip);
            if (step.CoinDue) coins.Add(chip);
        }
        Assert.Equal([25, 50], coins);
        Assert.Equal(2, step.Style);
    }
}
