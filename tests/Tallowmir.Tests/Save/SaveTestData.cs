using Tallowmir.Core;

namespace Tallowmir.Tests.Save;

/// <summary>Records the save tests start from.</summary>
internal static class SaveTestData
{
    public static readonly DateTime FirstStartTime = new(2024, 3, 5, 7, 8, 9);

    public static GameData FirstStart(int seed = 7)
    {
        var random = new Random(seed);
        return GameDataFirstStart.Create(FirstStartTime, localeNum: 1, random.Next);
    }

    /// <summary>A record where every member differs from its first-start value and from its neighbours.</summary>
    public static GameData Played() => new()
    {
        isGameStartedFirstTime = true,
        firstDailyBonus = false,
        needGuideNewGamePlay = true,
        isMusicOn = false,
        isSoundOn = false,
        hiScore = 123_456,
        startTimeNextBonus = [2025, 12, 31, 23, 59, 58],
        startTimeDailyBonus = [2026, 1, 2, 3, 4, 5],
        numNextBonusTimer = 9,
        countDailyBonus = 5,
        startBonusTimerFlag = true,
        countAdsWatch = 31_000,
        countAdsWatchBonus = -2,
        countBonusWatchLoop = 4,
        bombBuster = 17,
        atomBuster = -1,
        gameCoins = int.MaxValue,
        localeNum = 3,
        hiSpeed = 6,
        totalScore = 987_654,
        countPlayedGames = 42,
        noAds = true,
        styleInd = 2,
        allPoints = int.MinValue,
        confirmConnectGoogleServices = true,
        showConnectGoogleServices = true,
        styleUnlocked = [true, true, false],
        hatUnlocked = [true, true, true, true, true, false, true, false, false, false, false, false, false, false, false, true],
        hatNumbers = [0, 1, 2, 11, 10, 9, 8, 7, 6, 5, 4, 3, 12, 13, 14, 15],
        hatInd = [3, 0, 4, 1],
        hatsStyleChoose = 2,
        flHatsStyleChoose = true,
    };

    /// <summary>A record of a player some way into the game: every value one the game itself could have written.</summary>
    public static GameData PlayedInRange()
    {
        var d = Played();
        d.isGameStartedFirstTime = false;
        d.countAdsWatchBonus = 2;
        d.atomBuster = 1;
        d.allPoints = 77;
        d.styleInd = 1;
        return d;
    }

    /// <summary>Every saved member of <paramref name="actual"/> equals that of <paramref name="expected"/>.</summary>
    public static void AssertSameValues(GameData expected, GameData actual)
    {
        foreach (var field in typeof(GameData).GetFields())
            Assert.True(Equals(field.GetValue(expected), field.GetValue(actual)) ||
                        field.GetValue(expected) is Array a && field.GetValue(actual) is Array b && a.Cast<object>().SequenceEqual(b.Cast<object>()),
                $"{field.Name} differs");
    }
}
