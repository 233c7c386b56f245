namespace Tallowmir.Core;

/// <summary>
/// What a continue costs. Continues are free while the score stays below <see cref="FreeBelow"/>;
/// an offer at <see cref="PaidFrom"/> or more ends the free ones for good. Each paid continue
/// steps the price along the table. Below <see cref="CappedBelow"/> an offer asks no more than the
/// table's third price, but only the offer is held there: the step goes on, so the table's price
/// is asked again once the score reaches <see cref="CappedBelow"/>.
/// </summary>
public readonly record struct ContinuePricing(short[] Prices, int FreeBelow, int PaidFrom, int CappedBelow)
{
    /// <summary>The price table: free, then 1, 2, 5, 10 and on by tens to 100.</summary>
    public static short[] StandardPrices() => [0, 1, 2, 5, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100];

    /// <summary>An offer made at <paramref name="score"/> while the price stands at <paramref name="price"/>.</summary>
    public ContinueOffer Offer(short price, int score)
    {
        short kept = score >= PaidFrom && price == 0 ? Prices[1] : price;
        short asked = score < CappedBelow && kept > Prices[2] ? Prices[2] : kept;
        return new ContinueOffer(kept, asked);
    }

    /// <summary>
    /// The price after <paramref name="paid"/> was paid at <paramref name="score"/>, with the table
    /// standing at <paramref name="step"/>: the next step (the last one stays), or after a free
    /// continue free again while the score is below <see cref="FreeBelow"/>, else the first price.
    /// </summary>
    public ContinuePrice AfterPayment(short paid, short step, int score)
    {
        if (paid != 0)
        {
            if (step < Prices.Length - 1) step++;
            return new ContinuePrice(Prices[step], step);
        }
        return new ContinuePrice(score < FreeBelow ? (short)0 : Prices[1], step);
    }
}
