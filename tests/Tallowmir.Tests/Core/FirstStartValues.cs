/*
 * Holds what a new player's save must look like, for the tests that compare a whole dump or a hat
 * shuffle. Callers pass in the locale, the daily date and the shuffle, since these vary from run
 * to run, while the other lines are fixed. The lines stand in the order in which the dump prints
 * them, so a saved member that is added, moved or renamed has to change here too.
 */
namespace Tallowmir.Tests.Core;

/// <summary>The saved members of a new player, as <c>--dump-save</c> prints them.</summary>
internal static class FirstStartValues
{
    /// <param name="hatNumbers">The picture shuffle, which only the seed decides.</param>
    public static string[] DumpLines(int localeNum, string startTimeDailyBonus, short[] hatNumbers) =>
    [
        "isGameStartedFirstTime=false",
        "firstDailyBonus=true",
        "needGuideNewGamePlay=false",
        "isMusicOn=true",
        "isSoundOn=true",
        "hiScore=0",
        "startTimeNextBonus=0,0,0,0,0,0",
        "startTimeDailyBonus=" + startTimeDailyBonus,
        "numNextBonusTimer=0",
        "countDailyBonus=1",
        "startBonusTimerFlag=false",
        "countAdsWatch=0",
        "countAdsWatchBonus=0",
        "countBonusWatchLoop=1",
        "bombBuster=3",
        "atomBuster=3",
        "gameCoins=20",
        "localeNum=" + localeNum,
        "hiSpeed=0",
        "totalScore=0",
        "countPlayedGames=0",
        "noAds=false",
        "styleInd=0",
        "allPoints=0",
        "confirmConnectGoogleServices=false",
        "showConnectGoogleServices=false",
        "styleUnlocked=true,false,false",
        "hatUnlocked=true" + string.Concat(Enumerable.Repeat(",false", 15)),
        "hatNumbers=" + string.Join(',', hatNumbers),
        "hatInd=0,0,0,0",
        "hatsStyleChoose=0",
        "flHatsStyleChoose=false",
    ];

    /// <summary>0, 1, 2, the pictures 3 to 11 in some order, then 12 to 15.</summary>
    public static void AssertShuffle(short[] hatNumbers)
    {
        Assert.Equal([0, 1, 2], hatNumbers[..3]);
        // Sorting removes the order but keeps duplicates, so each number from 3 to 11 must occur
        // exactly once.
        Assert.Equal(Enumerable.Range(3, 9).Select(n => (short)n), hatNumbers[3..12].Order());
        Assert.Equal([12, 13, 14, 15], hatNumbers[12..]);
    }
}
