using Tallowmir.Core;

namespace Tallowmir.Tests.Rewards;

public sealed class VideoChainRuleTests
{
    [Theory]
    // videos counted in the chain, coins the video paid, a cooldown runs, cooldown face, coins shown, offered, paid by the next
    [InlineData(2, 2, false, false, 2, 3, 3)]
    [InlineData(4, 4, false, false, 4, 5, 5)]
    [InlineData(5, 5, false, true, 5, 0, 1)]    // the fifth video completes the chain
    [InlineData(1, 1, false, false, 1, 2, 2)]
    [InlineData(3, 3, true, true, 3, 0, 1)]     // a video while a cooldown runs shows the cooldown
    [InlineData(5, 1, true, true, 1, 0, 1)]
    public void A_video_of_the_chain_offers_the_next_for_a_coin_more_until_the_chain_is_complete(
        short counted, short coins, bool cooldownRuns, bool cooldown, short shown, int offered, short after) =>
        Assert.Equal(new VideoChainFace(cooldown, shown, offered, after), VideoChain.Standard.Face(counted, coins, cooldownRuns));

    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]      // never past the limit
    [InlineData(9, 9)]      // a count past it (a damaged save) is left to the repair
    public void Each_video_counts_one_more_up_to_the_limit(short counted, short after) =>
        Assert.Equal(after, VideoChain.Standard.Counted(counted));

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void The_chain_is_complete_exactly_at_its_limit(short counted, bool complete) =>
        Assert.Equal(complete, VideoChain.Standard.IsComplete(counted));

    [Fact]
    public void A_chain_after_a_daily_claim_pays_two_to_five_and_then_waits()
    {
        var chain = VideoChain.Standard;
        short counted = VideoChain.Started, coins = VideoChain.FirstCoins;
        var paid = new List<int>();
        for (int video = 0; video < 6; video++)
        {
            counted = chain.Counted(counted);
            var face = chain.Face(counted, coins, false);
            paid.Add(face.Shown);
            coins = face.CoinsAfter;
            if (face.Cooldown) break;
        }
        Assert.Equal([2, 3, 4, 5], paid);
        Assert.Equal(VideoChain.BaseCoins, coins);
    }
}
