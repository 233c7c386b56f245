using System.Globalization;
using Tallowmir.Core;

namespace Tallowmir.Screens;

/// <summary>
/// The reward window's three clocks read off the session: the next daily bonus, the cooldown of
/// the video chain and the day since that cooldown started, and the countdown's text.
/// </summary>
public static class RewardClock
{
    public const string Daily = "daily";
    public const string Cooldown = "bonusTimer";
    /// <summary>The day since the last cooldown started, which sets the cooldown table back.</summary>
    public const string CooldownDay = "";

    /// <summary>
    /// Seconds left of the timer <paramref name="name"/>, to the second however far the clock
    /// went; any other name 0. A stored date ahead of now (a clock set back) is no time passed.
    /// </summary>
    public static long SecondsLeft(string name, GameManager gm, int dayLength, DateTime now) => name switch
    {
        Daily => Streak(gm, dayLength).SecondsLeft(gm.GetDailyBonusTimerData(), now),
        Cooldown => CooldownOf(gm).SecondsLeft(gm.numNextBonusTimer, gm.GetStartBonusTimerData(), now),
        CooldownDay => CooldownOf(gm).SecondsLeftOfDay(gm.GetStartBonusTimerData(), now),
        _ => 0,
    };

    public static DailyStreak Streak(GameManager gm, int dayLength) => new(dayLength, gm.countDaysForBonus);

    public static VideoChainCooldown CooldownOf(GameManager gm) => new(gm.nextBonusTimerArr);

    public static VideoChain Chain(GameManager gm) => new(gm.countAdsLimit);

    /// <summary>Whole seconds from <paramref name="from"/> to <paramref name="now"/>; negative when it lies ahead.</summary>
    public static int Span(DateTime from, DateTime now) =>
        (int)Math.Clamp(ClockSpan.Seconds(from, now), int.MinValue + 1, int.MaxValue);

    /// <summary>3909 s is "1:05:09", 309 s "05:09", 59 s "00:59"; nothing below zero.</summary>
    public static string Text(double t)
    {
        long whole = double.IsFinite(t) ? (long)Math.Max(0, Math.Floor(t)) : 0;
        long h = whole / 3600;
        long m = (whole - 3600 * h) / 60;
        long s = (whole - 3600 * h - 60 * m) % 60;
        var c = CultureInfo.InvariantCulture;
        string hours = whole >= 3600 ? h.ToString(c) + ":" : "";
        return hours + m.ToString("00", c) + ":" + s.ToString("00", c);
    }
}
