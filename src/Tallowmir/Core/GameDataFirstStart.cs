namespace Tallowmir.Core;

/// <summary>
/// The record a new player begins with. The clock, the random source and the device's language come
/// from outside, so a first start is reproducible under a seed and a fixed date.
/// </summary>
internal static class GameDataFirstStart
{
    /// <summary>Hats whose pictures stay in place: the first three and the last four.</summary>
    /// <summary>Hats below this one, and from <see cref="FixedHatsFrom"/> on, keep their own picture; those between are shuffled among themselves.</summary>
    internal const int FixedHatsBelow = 3;
    internal const int FixedHatsFrom = GameDataMembers.HatCount - 4;

    /// <param name="localNow">The device's local date and time.</param>
    /// <param name="localeNum">The language index chosen from the device language.</param>
    /// <param name="randomRange">A uniform integer in [min, max), as the game's seeded source gives it.</param>
    public static GameData Create(DateTime localNow, short localeNum, Func<int, int, int> randomRange)
    {
        var d = new GameData
        {
            isGameStartedFirstTime = false,
            firstDailyBonus = true,
            needGuideNewGamePlay = false,
            isMusicOn = true,
            isSoundOn = true,
            hiScore = 0,
            startTimeNextBonus = new short[GameDataMembers.DateLength],
            startTimeDailyBonus = StoredDate(localNow),
            numNextBonusTimer = 0,
            countDailyBonus = 1,
            startBonusTimerFlag = false,
            countAdsWatch = 0,
            countAdsWatchBonus = 0,
            countBonusWatchLoop = 1,
            bombBuster = 3,
            atomBuster = 3,
            gameCoins = 20,
            localeNum = localeNum,
            hiSpeed = 0,
            totalScore = 0,
            countPlayedGames = 0,
            noAds = false,
            styleInd = 0,
            allPoints = 0,
            confirmConnectGoogleServices = false,
            showConnectGoogleServices = false,
            styleUnlocked = [true, false, false],
            hatUnlocked = new bool[GameDataMembers.HatCount],
            hatNumbers = RandomizeHats(randomRange),
            hatInd = new short[GameDataMembers.ColorCount],
            hatsStyleChoose = 0,
            flHatsStyleChoose = false,
        };
        d.hatUnlocked[0] = true;
        return d;
    }

    /// <summary>A date as the save stores it: year, month, day, hour, minute, second.</summary>
    public static short[] StoredDate(DateTime t) =>
        [(short)t.Year, (short)t.Month, (short)t.Day, (short)t.Hour, (short)t.Minute, (short)t.Second];

    /// <summary>
    /// The hat pictures: 0, 1, 2, the pictures 3 to 11 in a random order, then 12 to 15. Positions are
    /// filled from the last down, each from a pool of the pictures not yet used, so the draws (and with
    /// them a seeded game) go exactly as the shop has always shuffled.
    /// </summary>
    public static short[] RandomizeHats(Func<int, int, int> randomRange)
    {
        var numbers = new short[GameDataMembers.HatCount];
        var pool = new List<short>(GameDataMembers.HatCount);
        for (short n = 0; n < GameDataMembers.HatCount; n++)
            pool.Add(n);
        for (int k = GameDataMembers.HatCount - 1; k >= 1; k--)
        {
            int p = k > FixedHatsBelow - 1 && k < FixedHatsFrom ? randomRange(FixedHatsBelow, pool.Count) : k;
            numbers[k] = pool[p];
            pool.RemoveAt(p);
        }
        return numbers;
    }
}
