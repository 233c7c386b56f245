namespace Tallowmir.Core;

/// <summary>
/// When the daily bonus is due and which day of the streak it offers. A day after the last offer
/// the next day is due; an offer within two days of the last goes on with the streak, a later one
/// starts it again at day 1. A clock set back is no time passed: while the last offer lies ahead,
/// the wait is longer than a day, never over.
/// </summary>
public readonly record struct DailyStreak(int DayLength, short Days)
{
    public static DailyStreak Standard => new(86400, 5);

    /// <summary>Seconds until the next offer is due; zero or less once it is.</summary>
    public long SecondsLeft(DateTime lastOffer, DateTime now) => DayLength - ClockSpan.Seconds(lastOffer, now);

    public bool IsDue(DateTime lastOffer, DateTime now) => SecondsLeft(lastOffer, now) <= 0;

    /// <summary>
    /// True while an offer now would go on with the streak: more than none and less than two days
    /// since the last. <paramref name="secondsLeft"/> is what <see cref="SecondsLeft"/> gave.
    /// </summary>
    public bool KeepsStreak(double secondsLeft) => Math.Abs(secondsLeft) < Math.Abs((double)DayLength);

    /// <summary>
    /// The offer of an opened daily face. <paramref name="day"/> is the stored streak day,
    /// <paramref name="first"/> the very first bonus (offered whatever the clock says).
    /// </summary>
    public DailyOffer Offer(short day, bool first, double secondsLeft)
    {
        bool keeps = KeepsStreak(secondsLeft);
        bool goesOn = (secondsLeft <= 0 && keeps) || first;
        // Two days or more away; a last offer ahead of now is no day passed, so nothing restarts.
        bool restarts = !keeps && (first || secondsLeft <= 0);
        if (restarts) return new DailyOffer(1, 1, goesOn, true);
        short next = goesOn ? (short)(day + 1) : day;
        // After the fifth day, the first again.
        if (next == Days + 1) next = 1;
        return new DailyOffer(day, next, goesOn, false);
    }
}
