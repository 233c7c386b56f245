namespace Tallowmir.Core;

/// <summary>
/// The session's two stored dates: the start of the daily-bonus day and of the video cooldown.
/// A date that is missing (or not a real date) is stored as now and saved before it is read.
/// </summary>
internal static class BonusDates
{
    /// <summary>The date a stored date holds; for one that holds no real date, now to the second.</summary>
    public static DateTime Read(GameManager gm, short[]? stored)
    {
        if (StoredDate.TryRead(stored, out DateTime date)) return date;
        StoredDate.TryRead(gm.SetBonusTimerData(), out date);
        return date;
    }

    public static void StoreNow(GameManager gm, ref short[] stored)
    {
        stored = gm.SetBonusTimerData();
        gm.Save();
    }

    /// <summary>The start of the daily-bonus day; without one the streak starts again at day 1 from now.</summary>
    public static DateTime Daily(GameManager gm)
    {
        if (!StoredDate.TryRead(gm.startTimeDailyBonus, out _))
        {
            gm.ResetDailyParam();
            StoreNow(gm, ref gm.startTimeDailyBonus);
        }
        return gm.GetBonusTimerData(gm.startTimeDailyBonus);
    }

    /// <summary>The start of the video cooldown; without one, now is stored first.</summary>
    public static DateTime CooldownStart(GameManager gm)
    {
        if (!StoredDate.TryRead(gm.startTimeNextBonus, out _)) StoreNow(gm, ref gm.startTimeNextBonus);
        return gm.GetBonusTimerData(gm.startTimeNextBonus);
    }
}
