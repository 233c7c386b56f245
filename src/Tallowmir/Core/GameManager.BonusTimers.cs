using Tallowmir.Platform;

namespace Tallowmir.Core;

// The stored dates of the daily bonus and the video cooldown. A stored date is year, month,
// day, hour, minute and second of the local clock. One that is not a real date (the six zeros
// a first start leaves in the cooldown date, or a damaged value) counts as missing.
public sealed partial class GameManager
{
    /// <summary>The local date and time now, as a stored date.</summary>
    public short[] SetBonusTimerData() => GameDataFirstStart.StoredDate(LocalTime.Now);

    /// <summary>The date a stored date holds; for one that holds no real date, now (to the second).</summary>
    public DateTime GetBonusTimerData(short[]? tmpArr)
    {
        if (TryGetStoredDate(tmpArr, out DateTime date)) return date;
        TryGetStoredDate(SetBonusTimerData(), out date);
        return date;
    }

    public void SetDailyBonusTimerData()
    {
        startTimeDailyBonus = SetBonusTimerData();
        Save();
    }

    /// <summary>The start of the daily-bonus day; without one the streak starts again at day 1 from now.</summary>
    public DateTime GetDailyBonusTimerData()
    {
        if (!TryGetStoredDate(startTimeDailyBonus, out _))
        {
            firstDailyBonus = true;
            countDailyBonus = 1;
            startTimeDailyBonus = SetBonusTimerData();
            Save();
        }
        return GetBonusTimerData(startTimeDailyBonus);
    }

    public void SetStartBonusTimerData()
    {
        startTimeNextBonus = SetBonusTimerData();
        Save();
    }

    /// <summary>The start of the video cooldown; without one, now is stored first.</summary>
    public DateTime GetStartBonusTimerData()
    {
        if (!TryGetStoredDate(startTimeNextBonus, out _))
        {
            startTimeNextBonus = SetBonusTimerData();
            Save();
        }
        return GetBonusTimerData(startTimeNextBonus);
    }

    /// <summary>The streak back to its first day; the caller saves.</summary>
    public void ResetDailyParam()
    {
        firstDailyBonus = true;
        countDailyBonus = 1;
    }

    /// <summary>One more video in the bonus chain, never past <see cref="countAdsLimit"/>.</summary>
    public void IncCountBonusWatchLoop()
    {
        countBonusWatchLoop = new VideoChain(countAdsLimit).Counted(countBonusWatchLoop);
    }

    /// <summary>True when the first six entries make a real date and time.</summary>
    public static bool TryGetStoredDate(short[]? stored, out DateTime date) => StoredDate.TryRead(stored, out date);
}
