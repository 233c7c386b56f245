using Tallowmir.Core;

namespace Tallowmir.Tests.Shop;

public sealed class ContinuePricingTests
{
    private static readonly ContinuePricing Pricing = new(ContinuePricing.StandardPrices(), 90, 100, 150);

    [Theory]
    // price standing, score of the offer, price kept, price asked
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 99, 0, 0)]           // still free just below the paid scores
    [InlineData(0, 100, 1, 1)]          // from 100 the free continues end
    [InlineData(1, 40, 1, 1)]           // and stay ended at a lower score
    [InlineData(2, 120, 2, 2)]
    [InlineData(5, 120, 5, 2)]          // below 150 the offer asks at most 2, the price is kept
    [InlineData(100, 149, 100, 2)]
    [InlineData(5, 150, 5, 5)]          // from 150 the table's price again
    [InlineData(100, 500, 100, 100)]
    public void An_offer_is_free_until_the_paid_scores_and_held_at_two_below_the_cap(short price, int score, short kept, short asked) =>
        Assert.Equal(new ContinueOffer(kept, asked), Pricing.Offer(price, score));

    [Theory]
    // paid, table step, score, next price, next step
    [InlineData(0, 1, 40, 0, 1)]        // a free continue below 90 leaves the next one free
    [InlineData(0, 1, 89, 0, 1)]
    [InlineData(0, 1, 90, 1, 1)]        // one taken at 90 makes the next cost 1
    [InlineData(1, 1, 95, 2, 2)]        // paid ones climb the table
    [InlineData(2, 3, 120, 10, 4)]      // the step goes on while the offer is held at 2
    [InlineData(90, 12, 300, 100, 13)]
    [InlineData(100, 13, 300, 100, 13)] // the last price stays
    [InlineData(1, 1, 10, 2, 2)]        // a paid continue climbs whatever the score
    public void A_payment_steps_the_table_and_a_free_continue_stays_free_below_ninety(short paid, short step, int score, short price, short nextStep) =>
        Assert.Equal(new ContinuePrice(price, nextStep), Pricing.AfterPayment(paid, step, score));

    [Theory]
    // the thresholds are the session's: other values move every boundary with them
    [InlineData(10, 20, 30, 0, 19, 0)]
    [InlineData(10, 20, 30, 0, 20, 1)]
    [InlineData(10, 20, 30, 5, 29, 2)]
    [InlineData(10, 20, 30, 5, 30, 5)]
    public void The_boundaries_are_the_thresholds_it_is_given(int freeBelow, int paidFrom, int cappedBelow, short price, int score, short asked) =>
        Assert.Equal(asked, new ContinuePricing(ContinuePricing.StandardPrices(), freeBelow, paidFrom, cappedBelow).Offer(price, score).Asked);

    [Fact]
    public void Every_paid_continue_at_a_high_score_climbs_the_whole_table_once()
    {
        short price = 1, step = 1;
        var asked = new List<short>();
        for (int i = 0; i < 15; i++)
        {
            var offer = Pricing.Offer(price, 200);
            asked.Add(offer.Asked);
            (price, step) = Pricing.AfterPayment(offer.Asked, step, 200);
        }
        Assert.Equal([1, 2, 5, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100, 100, 100], asked);
    }
}
