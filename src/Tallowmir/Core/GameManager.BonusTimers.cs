using Tallowmir.Platform;

namespace Tallowmir.Core;

// The stored dates of the daily bonus and the video cooldown (see StoredDate), and the chain's count.
public sealed partial class GameManager
{
    /// <summary>The local date and time now, as a stored date.</summary>
    public short[] SetBonusTimerData() => GameDataFirstStart.StoredDate(LocalTime.Now);

    /// <summary>The date a stored date holds; for one that holds no real date, now (to the second).</summary>
    public DateTime GetBonusTimerData(short[]? tmpArr) => BonusDates.Read(this, tmpArr);

    public void SetDailyBonusTimerData() => BonusDates.StoreNow(this, ref startTimeDailyBonus);

    /// <summary>The start of the daily-bonus day; without one the streak starts again at day 1 from now.</summary>
    public DateTime GetDailyBonusTimerData() => BonusDates.Daily(this);

    public void SetStartBonusTimerData() => BonusDates.StoreNow(this, ref startTimeNextBonus);

    /// <summary>The start of the video cooldown; without one, now is stored first.</summary>
    public DateTime GetStartBonusTimerData() => BonusDates.CooldownStart(this);

    /// <summary>The streak back to its first day; the caller saves.</summary>
    public void ResetDailyParam()
    {
        firstDailyBonus = true;
        countDailyBonus = 1;
    }

    /// <summary>One more video in the bonus chain, never past <see cref="countAdsLimit"/>.</summary>
    public void IncCountBonusWatchLoop() => countBonusWatchLoop = new VideoChain(countAdsLimit).Counted(countBonusWatchLoop);

    /// <summary>True when the first six entries make a real date and time.</summary>
    public static bool TryGetStoredDate(short[]? stored, out DateTime date) => StoredDate.TryRead(stored, out date);
}
