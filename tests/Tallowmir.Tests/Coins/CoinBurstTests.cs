/*
 * Checks how an amount is split into coins of a few worths, and that a burst of those coins brings
 * the displayed count up to the balance. The split tests call CoinBurstSplit directly. The burst
 * tests raise the balance first, ask the burst for the same amount, and run frames until the coins
 * have landed, reading what arrived from the CoinWorld's list.
 */
using System.Numerics;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Coins;

/// <summary>How an amount of coins is split into flying coins, and a burst landing on the balance.</summary>
public class CoinBurstTests
{
    /// <summary>
    /// The rows sit on both sides of the changes at 10 and 101. For 69, thirteen fives make 65 and
    /// four ones the rest. For 101, three coins of 26 make 78, two tens bring it to 98, and three
    /// ones finish it.
    /// </summary>
    [Theory]
    [InlineData(1, "1x1")]
    [InlineData(7, "7x1")]
    [InlineData(9, "9x1")]
    [InlineData(10, "2x5")]
    [InlineData(11, "2x5 1x1")]
    [InlineData(12, "2x5 2x1")]
    [InlineData(23, "4x5 3x1")]
    [InlineData(69, "13x5 4x1")]
    [InlineData(70, "14x5")]
    [InlineData(84, "16x5 4x1")]
    [InlineData(100, "20x5")]
    [InlineData(101, "3x26 2x10 3x1")]
    [InlineData(104, "4x26")]
    [InlineData(250, "9x26 1x10 6x1")]
    [InlineData(300, "11x26 1x10 4x1")]
    public void An_amount_flies_as_these_coins(int amount, string groups)
    {
        var split = string.Join(" ", CoinBurstSplit.Groups(amount).Select(g => $"{g.count}x{g.worth}"));

        Assert.Equal(groups, split);
    }

    /// <summary>
    /// int.MinValue has no positive counterpart in an int, so a split that negated the amount
    /// before testing it would be caught here.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    [InlineData(int.MinValue)]
    public void Nothing_flies_for_no_coins(int amount) => Assert.Empty(CoinBurstSplit.Groups(amount));

    [Fact]
    public void Every_amount_from_1_to_300_flies_as_coins_that_add_up_to_it()
    {
        var faults = new List<string>();
        for (int n = 1; n <= 300; n++)
        {
            var split = CoinBurstSplit.Groups(n);
            // The worths allowed in each band, largest first: ones up to 9, fives and ones up to
            // 100, then 26, 10 and 1.
            int[] allowed = n <= 9 ? [1] : n <= 100 ? [5, 1] : [26, 10, 1];
            if (split.Sum(g => g.count * g.worth) != n) faults.Add($"{n}: adds up to {split.Sum(g => g.count * g.worth)}");
            if (split.Any(g => g.count <= 0)) faults.Add($"{n}: an empty group");
            // Filtering the allowed list keeps its order, so this one comparison catches a worth
            // from another band, a worth listed twice and groups out of order. For 104 the
            // expected list is just 26.
            if (!split.Select(g => g.worth).SequenceEqual(allowed.Where(a => split.Any(g => g.worth == a)))) faults.Add($"{n}: worths {string.Join(",", split.Select(g => g.worth))}");
            // Each smaller coin only makes up what the larger ones cannot.
            for (int i = 1; i < split.Count; i++)
                if (split[i].count * split[i].worth >= split[i - 1].worth) faults.Add($"{n}: too many coins of {split[i].worth}");
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void Every_amount_from_1_to_300_brings_the_counter_exactly_to_the_balance()
    {
        using var w = new CoinWorld();
        var faults = new List<string>();
        for (int n = 1; n <= 300; n++)
        {
            // One world serves all the amounts, so the balance keeps growing from burst to burst.
            // The arrivals are cleared each time because their sum is compared with this amount
            // alone.
            w.Gm.IncGameCoins(n);
            w.Arrivals.Clear();
            w.Burst.ShowGetCoinsOnButton(n);
            w.LandAllCoins();
            if (w.Arrivals.Sum() != n) faults.Add($"{n}: coins worth {w.Arrivals.Sum()} landed");
            if (w.Arrivals.Count != CoinBurst.Split(n).Sum(g => g.count)) faults.Add($"{n}: {w.Arrivals.Count} coins landed");
            if (w.Gm.oldCoinsForCount != w.Gm.gameCoins) faults.Add($"{n}: shows {w.Gm.oldCoinsForCount} of {w.Gm.gameCoins}");
            if (w.Counter!.countText!.text != w.Gm.gameCoins.ToString()) faults.Add($"{n}: the text says {w.Counter.countText.text}");
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void A_burst_of_12_sends_coins_worth_5_5_1_and_1_from_above_the_button_and_counts_up_from_12_less()
    {
        using var w = new CoinWorld();
        w.Gm.gameCoins = 40;
        // The balance goes to 52 before the burst starts. The burst then sets the displayed count
        // back to 52 - 12 = 40, and the landing coins bring it up again.
        w.Gm.IncGameCoins(12);

        w.Burst.ShowGetCoinsOnButton(12);
        Assert.Equal(40, w.Gm.oldCoinsForCount);
        w.Host.RunSeconds(0.4f);
        var coins = w.Flying();

        // Sorted before comparing, so the test does not depend on the order in which the coins
        // were made.
        Assert.Equal([1, 1, 5, 5], coins.Select(c => c.countCoins).Order());
        Assert.All(coins, c =>
        {
            // Coins may appear up to 5/9, about 0.56 units, to either side of the button, and by
            // the same spread around a point RiseAbove higher.
            Assert.InRange(c.transform.position.X, CoinWorld.ButtonAt.X - 5f / 9, CoinWorld.ButtonAt.X + 5f / 9);
            Assert.InRange(c.transform.position.Y, CoinWorld.ButtonAt.Y + CoinBurst.RiseAbove - 5f / 9, CoinWorld.ButtonAt.Y + CoinBurst.RiseAbove + 5f / 9);
        });
        // After 0.4 s the coins are still resting, since a rest lasts at least 0.65 s; nothing can
        // have arrived yet.
        Assert.Empty(w.Arrivals);
        w.LandAllCoins();
        Assert.Equal(52, w.Gm.oldCoinsForCount);
        Assert.Equal("52", w.Counter!.countText!.text);
    }

    [Fact]
    public void A_burst_makes_its_coins_by_the_template_it_is_given()
    {
        using var w = new CoinWorld();
        w.Burst.coinTemplate = CoinController.Template("shopCoin");

        w.Burst.ShowGetCoinsOnButton(3);
        // Long enough for all three coins to have appeared, and too short for any to have left.
        w.Host.RunSeconds(0.2f);

        Assert.Equal(["shopCoin", "shopCoin", "shopCoin"], w.Flying().Select(c => c.gameObject.name));
        Assert.All(w.Flying(), c => Assert.Equal(1, c.countCoins));
    }
}
