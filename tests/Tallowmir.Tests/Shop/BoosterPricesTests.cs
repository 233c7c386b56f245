/*
 * Checks how BoosterPrices turns a button number into an offer. Buttons count from 1 while table
 * rows count from 0, and each row holds the number of boosters, then the price in coins.
 */
using Tallowmir.Core;

namespace Tallowmir.Tests.Shop;

public sealed class BoosterPricesTests
{
    public static TheoryData<string, int, bool, short, short> Buttons => new()
    {
        // panel, button, sells, boosters, coins
        { "atom", 1, true, 1, 5 },
        { "atom", 2, true, 10, 22 },
        { "atom", 3, true, 100, 200 },
        { "bomb", 1, true, 1, 1 },
        { "bomb", 2, true, 10, 9 },
        { "bomb", 3, true, 100, 80 },
        // the video button and buttons that are not there sell nothing
        { "atom", 4, false, 0, 0 },
        { "bomb", 0, false, 0, 0 },
        { "bomb", -1, false, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Each_purchase_button_sells_its_row_of_the_table(string panel, int button, bool sells, short count, short price)
    {
        var prices = new BoosterPrices(panel == "atom" ? BoosterPrices.Atoms() : BoosterPrices.Bombs());
        Assert.Equal(sells, prices.TryOffer(button, out var offer));
        // Checked for refused buttons too: their offer must come out as zero boosters for zero
        // coins.
        Assert.Equal(new BoosterOffer(count, price), offer);
    }

    [Fact]
    public void A_table_shorter_than_three_rows_sells_only_the_rows_it_has()
    {
        // Button 1 reads the only row, 2 boosters for 3 coins; button 2 has no row and must be
        // refused without an index error.
        var prices = new BoosterPrices(new short[,] { { 2, 3 } });
        Assert.True(prices.TryOffer(1, out var offer));
        Assert.Equal(new BoosterOffer(2, 3), offer);
        Assert.False(prices.TryOffer(2, out _));
    }

    [Fact]
    public void Each_call_hands_a_fresh_table_so_one_shop_cannot_change_another_s_prices()
    {
        var first = BoosterPrices.Atoms();
        // Overwrites the price of the first row; a shared array would then return 0 instead of 5
        // below.
        first[0, 1] = 0;
        Assert.Equal(5, BoosterPrices.Atoms()[0, 1]);
    }
}
