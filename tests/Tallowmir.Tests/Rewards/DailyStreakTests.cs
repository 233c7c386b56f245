/*
 * Checks the date arithmetic of the daily streak on plain values, with no window or session.
 * SecondsLeft turns the last offer and the present time into a wait that starts at 86400, falls
 * below zero once a day has passed and grows when the clock is set back. IsDue, KeepsStreak and
 * Offer are tested against that same scale.
 */
using Tallowmir.Core;

namespace Tallowmir.Tests.Rewards;

public sealed class DailyStreakTests
{
    private static readonly DailyStreak Streak = DailyStreak.Standard;
    /// <summary>
    /// Half an hour before midnight, so that a new calendar date soon comes without a day having
    /// passed: at 00:10 only 2400 seconds are gone.
    /// </summary>
    private static readonly DateTime LastOffer = new(2024, 3, 5, 23, 30, 0);

    /// <summary>
    /// Only whole seconds count as passed, so half a second short of a day still leaves 1 and is
    /// not due. The year back is 366 days because it crosses 29 February 2024, and the ten years
    /// hold three leap days, hence 3653.
    /// </summary>
    public static TheoryData<string, DateTime, DateTime, long, bool> Waits => new()
    {
        // what, last offer, now, seconds left, due
        { "the same second", LastOffer, LastOffer, 86400, false },
        { "past midnight, forty minutes on", LastOffer, new DateTime(2024, 3, 6, 0, 10, 0), 86400 - 2400, false },
        { "a second short of a day", LastOffer, LastOffer.AddDays(1).AddSeconds(-1), 1, false },
        { "a day to the second", LastOffer, LastOffer.AddDays(1), 0, true },
        { "half a second short of a day", LastOffer, LastOffer.AddDays(1).AddMilliseconds(-500), 1, false },
        { "into the new year", new DateTime(2024, 12, 31, 23, 0, 0), new DateTime(2025, 1, 1, 23, 0, 0), 0, true },
        { "over the leap day", new DateTime(2024, 2, 28, 12, 0, 0), new DateTime(2024, 3, 1, 12, 0, 0), -86400, true },
        { "three days on", LastOffer, LastOffer.AddDays(3), -2 * 86400, true },
        // A clock set back: what ran backwards is no time passed, and the wait counts from the last offer.
        { "back a second", LastOffer, LastOffer.AddSeconds(-1), 86401, false },
        { "back an hour, over midnight", new DateTime(2024, 3, 6, 0, 30, 0), new DateTime(2024, 3, 5, 23, 30, 0), 86400 + 3600, false },
        { "back 25 hours", LastOffer, LastOffer.AddHours(-25), 86400 + 25 * 3600, false },
        { "back 49 hours", LastOffer, LastOffer.AddHours(-49), 86400 + 49 * 3600, false },
        { "back a year", LastOffer, LastOffer.AddYears(-1), 86400 + 366L * 86400, false },
        { "back ten years", LastOffer, LastOffer.AddYears(-10), 86400 + 3653L * 86400, false },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void The_next_day_is_due_a_day_after_the_last_offer_and_never_while_that_lies_ahead(
        string what, DateTime last, DateTime now, long left, bool due)
    {
        // Compared inside Assert.True so that a failure prints the name of the row.
        Assert.True(left == Streak.SecondsLeft(last, now), what);
        Assert.True(due == Streak.IsDue(last, now), what);
    }

    /// <summary>
    /// The two numbers of an offer are the day shown and the day stored afterwards; with both flags
    /// false there is nothing to claim. The very first bonus does not wait for a day to pass. Set
    /// back 25 hours, it has 86400 + 90000 = 176400 seconds left, which is outside the streak, so
    /// it offers day 1 and stores 1 instead of 2.
    /// </summary>
    public static TheoryData<string, double, short, bool, DailyOffer> Offers => new()
    {
        // what, hours since the last offer, stored day, first bonus, the offer
        { "a day later: the stored day", 24, 2, false, new DailyOffer(2, 3, true, false) },
        { "thirty hours later", 30, 4, false, new DailyOffer(4, 5, true, false) },
        { "just short of two days", 47.99, 3, false, new DailyOffer(3, 4, true, false) },
        { "the fifth day, then the first again", 25, 5, false, new DailyOffer(5, 1, true, false) },
        { "two days later: day 1 and it stays at 1", 48, 3, false, new DailyOffer(1, 1, false, true) },
        { "a week later", 24 * 7, 4, false, new DailyOffer(1, 1, false, true) },
        { "the first bonus within its first day", 1, 1, true, new DailyOffer(1, 2, true, false) },
        { "the first bonus two days on", 50, 1, true, new DailyOffer(1, 1, true, true) },
        { "not yet a day: nothing to claim", 10, 3, false, new DailyOffer(3, 3, false, false) },
        // Behind the last offer: no day of the streak has passed.
        { "back 25 hours: nothing to claim", -25, 3, false, new DailyOffer(3, 3, false, false) },
        { "back a year: nothing to claim", -24 * 366, 2, false, new DailyOffer(2, 2, false, false) },
        { "back 25 hours at the very first bonus: day 1 from the start", -25, 1, true, new DailyOffer(1, 1, true, true) },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void An_opened_daily_face_offers_the_next_day_within_two_days_and_day_1_after(
        string what, double hours, short day, bool first, DailyOffer offer)
    {
        var now = LastOffer.AddHours(hours);
        var made = Streak.Offer(day, first, Streak.SecondsLeft(LastOffer, now));
        Assert.True(offer == made, what + ": " + made);
    }

    /// <summary>
    /// Hours since the offer are 24 - left / 3600, so 90000 means an hour before it and -86399 a
    /// second short of 48 hours.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(86399, true)]
    [InlineData(86400, false)]      // the very second of the last offer
    [InlineData(90000, false)]      // the last offer lies an hour ahead
    [InlineData(-86399, true)]
    [InlineData(-86400, false)]     // two days on
    public void The_streak_goes_on_between_no_time_and_two_days_both_ends_left_out(double left, bool keeps) =>
        Assert.Equal(keeps, Streak.KeepsStreak(left));
}
