/*
 * Checks that ScoreAchievements.For returns the ids of all entries whose threshold lies below the
 * round score, in table order. The shared table's thresholds rise, so the expected result is
 * always its first few entries.
 */
using Tallowmir.Core;
using Tallowmir.Services;

namespace Tallowmir.Tests.GameServices;

public sealed class ScoreAchievementsTests
{
    private static readonly ScoreAchievements Achievements = new(GPGSIds.Achievements);

    [Theory]
    // round score, how many of the six (in table order) it unlocks
    [InlineData(-1, 0)]
    [InlineData(0, 0)]
    [InlineData(50, 0)]     // a round of exactly 50 has not passed 50
    [InlineData(51, 1)]
    [InlineData(100, 1)]
    [InlineData(101, 2)]
    [InlineData(200, 2)]
    [InlineData(201, 3)]
    [InlineData(300, 3)]
    [InlineData(301, 4)]
    [InlineData(400, 4)]
    [InlineData(401, 5)]
    [InlineData(500, 5)]
    [InlineData(501, 6)]
    [InlineData(int.MaxValue, 6)]
    public void A_round_unlocks_every_achievement_whose_score_it_passed(int score, int unlocked) =>
        Assert.Equal(GPGSIds.Achievements.Take(unlocked).Select(a => a.id), Achievements.For(score));

    [Fact]
    public void The_six_thresholds_are_50_100_200_300_400_and_500() =>
        Assert.Equal([50, 100, 200, 300, 400, 500], GPGSIds.Achievements.Select(a => a.above));

    /// <summary>
    /// The thresholds fall here, so the result can't be sorted by score: 95 passes both and yields
    /// "high" first. With 50 the first entry fails, yet the search must go on to "low".
    /// </summary>
    [Fact]
    public void The_achievements_are_checked_in_the_order_of_the_table_it_is_given()
    {
        var table = new ScoreAchievements([("high", 90), ("low", 10)]);
        Assert.Equal(["high", "low"], table.For(95));
        Assert.Equal(["low"], table.For(50));
    }
}
