/*
 * Checks the waits between chains of bonus videos on fixed dates. An index picks a length from a
 * table of minutes, and SecondsLeft counts it down from the cooldown's start. NextIndex steps
 * through the table and wraps, while IndexForOffer goes back to the first length once a day has
 * passed since that start.
 */
using Tallowmir.Core;

namespace Tallowmir.Tests.Rewards;

public sealed class VideoChainCooldownTests
{
    private static readonly VideoChainCooldown Cooldown = new([0, 1, 1, 5, 10, 30, 60, 120, 240, 480]);
    private static readonly DateTime Started = new(2024, 3, 5, 23, 58, 0);

    /// <summary>
    /// The count does not stop at zero: a day after a ten-minute cooldown began, 600 - 86400
    /// seconds are left. The day's own count runs from the same start, whatever the index.
    /// </summary>
    public static TheoryData<string, short, double, long, long> Waits => new()
    {
        // what, table index, seconds since the start, seconds left of the cooldown, of its day
        { "just started, one minute", 1, 0, 60, 86400 },
        { "over midnight, half a minute on", 1, 30, 30, 86370 },
        { "ended to the second", 1, 60, 0, 86340 },
        { "eight hours on the last length", 9, 3600, 480 * 60 - 3600, 86400 - 3600 },
        { "no wait at the first length", 0, 0, 0, 86400 },
        { "a day on", 4, 86400, 600 - 86400, 0 },
        // A clock set back: the wait counts from the start, however far back the clock went.
        { "back a second", 1, -1, 61, 86401 },
        { "back 25 hours", 3, -25 * 3600, 300 + 25 * 3600, 86400 + 25 * 3600 },
        { "back a year", 1, -366d * 86400, 60 + 366L * 86400, 86400 + 366L * 86400 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void A_cooldown_runs_from_its_start_and_never_ends_while_the_start_lies_ahead(
        string what, short index, double seconds, long left, long leftOfDay)
    {
        var now = Started.AddSeconds(seconds);
        Assert.True(left == Cooldown.SecondsLeft(index, Started, now), what);
        Assert.True(leftOfDay == Cooldown.SecondsLeftOfDay(Started, now), what);
    }

    /// <summary>
    /// The restart comes at exactly 24 hours; time that ran backwards is less than a day, so the
    /// index stays.
    /// </summary>
    [Theory]
    // what, index in force, hours since the last cooldown started, index of the next chain
    [InlineData("within the day", 6, 23.99, 6)]
    [InlineData("a day on", 6, 24, 0)]
    [InlineData("two days on", 9, 50, 0)]
    [InlineData("already at the first", 0, 30, 0)]
    [InlineData("back 25 hours", 6, -25, 6)]
    [InlineData("back a year", 8, -24 * 366, 8)]
    public void The_table_starts_again_a_day_after_the_last_cooldown_started_and_not_on_a_clock_set_back(
        string what, short index, double hours, short next) =>
        Assert.True(next == Cooldown.IndexForOffer(index, Started, Started.AddHours(hours)), what);

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(8, 9)]
    [InlineData(9, 0)]
    public void Each_cooldown_takes_the_next_length_and_the_first_after_the_last(short index, short next) =>
        Assert.Equal(next, Cooldown.NextIndex(index));

    [Theory]
    [InlineData(-3, 0)]
    [InlineData(3, 5)]
    [InlineData(40, 480)]
    public void A_length_outside_the_table_is_its_nearest_end(int index, int minutes) =>
        Assert.Equal(minutes, Cooldown.LengthMinutes(index));

    /// <summary>
    /// With no entries any index has length 0, so five seconds after the start the result is 0 - 5
    /// = -5.
    /// </summary>
    [Fact]
    public void An_empty_table_waits_for_nothing() =>
        Assert.Equal(-5, new VideoChainCooldown([]).SecondsLeft(3, Started, Started.AddSeconds(5)));
}
