/*
 * Checks how a session keeps its bonus dates as six shorts (year, month, day, hour, minute,
 * second), and what it does when such an array holds no real date. Each test builds its own
 * SessionWorld, starts a session, sets fields or moves the world's clock by hand, then compares
 * the returned date, the session's fields and the dumped save. The clock begins at 5 March 2024
 * 07:08:09, so an expected date is that moment plus whatever the test advanced. The last tests
 * cover the bonus chain counter and a reset that stays in memory.
 */
using Tallowmir.Core;

namespace Tallowmir.Tests.Core;

public sealed class BonusTimerTests
{
    [Fact]
    public void Stored_date_is_the_local_clock_now()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        Assert.Equal([2024, 3, 5, 7, 8, 9], session.SetBonusTimerData());
        // The extra 700 milliseconds show that a fraction of a second is dropped, not rounded up:
        // the second stays 9.
        game.Clock.Advance(TimeSpan.FromDays(2) + TimeSpan.FromMilliseconds(700));
        Assert.Equal([2024, 3, 7, 7, 8, 9], session.SetBonusTimerData());
    }

    /// <summary>
    /// The null, empty and five-entry rows need a length check before any indexing. The others have
    /// six entries and fail on their values: 29 February is refused for 2023, while the same day of
    /// 2024 is accepted in the read-back test below.
    /// </summary>
    public static TheoryData<string, short[]?> NotADate => new()
    {
        { "first start zeros", [0, 0, 0, 0, 0, 0] },
        { "no entries", [] },
        { "missing", null },
        { "too short", [2024, 3, 5, 7, 8] },
        { "month 13", [2024, 13, 5, 7, 8, 9] },
        { "30 February", [2024, 2, 30, 7, 8, 9] },
        { "29 February of a common year", [2023, 2, 29, 7, 8, 9] },
        { "hour 24", [2024, 3, 5, 24, 0, 0] },
        { "minute 60", [2024, 3, 5, 7, 60, 0] },
        { "second -1", [2024, 3, 5, 7, 8, -1] },
        { "year 0", [0, 3, 5, 7, 8, 9] },
        { "year 10000", [10000, 3, 5, 7, 8, 9] },
    };

    [Theory]
    [MemberData(nameof(NotADate))]
    public void Stored_value_that_is_no_date_reads_as_now(string what, short[]? stored)
    {
        using var game = new SessionWorld();
        var session = game.Start();
        // The 400 milliseconds prove that the fallback is cut to whole seconds too, like a date
        // that went through the six shorts.
        game.Clock.Now = new DateTime(2024, 6, 1, 12, 0, 0, 400);

        Assert.False(GameManager.TryGetStoredDate(stored, out _), what);
        Assert.Equal(new DateTime(2024, 6, 1, 12, 0, 0), session.GetBonusTimerData(stored));
    }

    /// <summary>
    /// The leap day, the earliest moment a DateTime can hold, and a midnight: zero is a valid hour,
    /// minute and second, though not a valid year, month or day.
    /// </summary>
    [Theory]
    [InlineData(new short[] { 2024, 2, 29, 23, 59, 59 })]
    [InlineData(new short[] { 1, 1, 1, 0, 0, 0 })]
    [InlineData(new short[] { 2024, 12, 31, 0, 0, 0 })]
    public void Stored_date_reads_back_to_the_second(short[] stored)
    {
        using var game = new SessionWorld();
        var expected = new DateTime(stored[0], stored[1], stored[2], stored[3], stored[4], stored[5]);
        Assert.Equal(expected, game.Start().GetBonusTimerData(stored));
    }

    [Theory]
    [MemberData(nameof(NotADate))]
    public void Daily_date_that_is_missing_or_no_date_restarts_the_streak_from_now(string what, short[]? stored)
    {
        using var game = new SessionWorld();
        var session = game.Start();
        // Count 4 and a false flag differ from the restarted values, 1 and true, so the reset is
        // visible. Thirty hours after the start is 6 March 13:08:09.
        session.countDailyBonus = 4;
        session.firstDailyBonus = false;
        session.startTimeDailyBonus = stored!;
        game.Clock.Advance(TimeSpan.FromHours(30));

        var date = session.GetDailyBonusTimerData();

        Assert.Equal(game.Clock.Now, date);
        Assert.Equal(1, session.countDailyBonus);
        Assert.True(session.firstDailyBonus, what);
        // Nothing here asks for a save, so finding the new values in the dump shows that the
        // getter itself wrote them.
        var dump = game.Dump();
        Assert.Contains("startTimeDailyBonus=2024,3,6,13,8,9", dump);
        Assert.Contains("countDailyBonus=1", dump);
        Assert.Contains("firstDailyBonus=true", dump);
    }

    [Fact]
    public void Daily_date_that_is_there_is_returned_and_nothing_changes()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        session.countDailyBonus = 3;
        session.firstDailyBonus = false;
        game.Clock.Advance(TimeSpan.FromDays(1));

        // Starting the session already stored the daily date, so a day later the getter gives that
        // start and not the current time, and the streak of 3 is kept.
        Assert.Equal(SessionWorld.StartTime, session.GetDailyBonusTimerData());
        Assert.Equal(3, session.countDailyBonus);
        Assert.False(session.firstDailyBonus);
    }

    [Fact]
    public void Cooldown_start_of_a_first_start_is_stored_as_now_when_first_asked_for()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        // Unlike the daily date, the cooldown start stays all zeros after a first start; the first
        // read fills it in.
        Assert.Equal([0, 0, 0, 0, 0, 0], session.startTimeNextBonus);
        game.Clock.Advance(TimeSpan.FromMinutes(5));

        var start = session.GetStartBonusTimerData();

        Assert.Equal(new DateTime(2024, 3, 5, 7, 13, 9), start);
        Assert.Contains("startTimeNextBonus=2024,3,5,7,13,9", game.Dump());
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(start, session.GetStartBonusTimerData()); // stored once, then kept
    }

    [Fact]
    public void Set_operations_store_now_and_save()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        // Sixty-one seconds carry into the minutes: 07:08:09 becomes 07:09:10.
        game.Clock.Advance(TimeSpan.FromSeconds(61));

        session.SetDailyBonusTimerData();
        session.SetStartBonusTimerData();

        var dump = game.Dump();
        Assert.Contains("startTimeDailyBonus=2024,3,5,7,9,10", dump);
        Assert.Contains("startTimeNextBonus=2024,3,5,7,9,10", dump);
    }

    [Fact]
    public void Dates_survive_a_restart()
    {
        using var game = new SessionWorld();
        game.Start().SetStartBonusTimerData();
        game.Restart();
        // Three days pass before the second start, so a date stamped anew on loading would differ
        // from StartTime.
        game.Clock.Advance(TimeSpan.FromDays(3));

        var session = game.Start();

        Assert.Equal(SessionWorld.StartTime, session.GetStartBonusTimerData());
        Assert.Equal(SessionWorld.StartTime, session.GetDailyBonusTimerData());
    }

    /// <summary>
    /// The limit is 5: 4 still goes up to 5, and 5 stays where it is.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    public void Bonus_chain_stops_at_its_limit(short before, short after)
    {
        using var game = new SessionWorld();
        var session = game.Start();
        session.countBonusWatchLoop = before;
        session.IncCountBonusWatchLoop();
        Assert.Equal(after, session.countBonusWatchLoop);
    }

    [Fact]
    public void Reset_daily_param_restarts_the_streak_without_saving()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        session.countDailyBonus = 4;
        session.firstDailyBonus = false;
        // Saving count 4 first lets the end of the test tell memory from file: the field reads 1
        // after the reset while the dump still holds 4.
        session.BtnSaveGM();

        session.ResetDailyParam();

        Assert.Equal(1, session.countDailyBonus);
        Assert.True(session.firstDailyBonus);
        Assert.Contains("countDailyBonus=4", game.Dump());
    }
}
