using Tallowmir.Core;

namespace Tallowmir.Tests.Hats;

public sealed class HatPricesTests
{
    private static readonly HatPrices Prices = new(HatPrices.StandardPrices(), 16);

    [Theory]
    // hats owned up to, price of the next, or -1 when none is for sale
    [InlineData(0, 10)]
    [InlineData(1, 15)]
    [InlineData(3, 20)]
    [InlineData(14, 100)]
    [InlineData(15, -1)]    // every hat owned: there is no next hat
    [InlineData(40, -1)]
    public void The_next_hat_for_sale_is_the_one_after_those_owned(int owned, int price)
    {
        bool sold = Prices.TryNext(owned, out short next);
        Assert.Equal(price >= 0, sold);
        Assert.Equal(Math.Max(price, 0), next);
    }

    [Fact]
    public void A_shop_with_fewer_hats_than_prices_sells_none_past_its_last_hat()
    {
        Assert.True(new HatPrices(HatPrices.StandardPrices(), 4).TryNext(2, out short price));
        Assert.Equal(15, price);
        Assert.False(new HatPrices(HatPrices.StandardPrices(), 4).TryNext(3, out _));
    }

    [Theory]
    // hat, hats owned up to, what its slot shows
    [InlineData(0, 0, HatSlot.NoHat)]
    [InlineData(0, 15, HatSlot.NoHat)]
    [InlineData(1, 0, HatSlot.ForSale)]
    [InlineData(2, 0, HatSlot.Locked)]
    [InlineData(1, 1, HatSlot.Owned)]
    [InlineData(5, 4, HatSlot.ForSale)]
    [InlineData(6, 4, HatSlot.Locked)]
    [InlineData(15, 14, HatSlot.ForSale)]
    [InlineData(15, 15, HatSlot.Owned)]
    [InlineData(16, 15, HatSlot.Locked)]   // no price past the table: nothing to sell
    public void Only_the_hat_after_those_owned_is_for_sale_and_the_ones_after_it_are_locked(int hat, int owned, HatSlot slot) =>
        Assert.Equal(slot, Prices.Slot(hat, owned));

    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 15)]
    [InlineData(7, 55)]
    [InlineData(15, 100)]
    [InlineData(0, -1)]     // no hat is not sold
    [InlineData(16, -1)]
    [InlineData(-1, -1)]
    public void Each_hat_has_its_price_and_no_hat_none(int hat, int price)
    {
        Assert.Equal(price >= 0, Prices.TryPrice(hat, out short p));
        Assert.Equal(Math.Max(price, 0), p);
    }
}
