/*
 * Drives both saving and loading of the record from one ordered list of typed calls, so the two
 * sides can't disagree on names, types or array lengths. The writer runs the list four times, for
 * names, kinds, types and values, and relies on the same order each time. The reader runs it once
 * and looks members up by name.
 */
namespace Tallowmir.Core;

/// <summary>The saved members of <see cref="GameData"/> in the order the file holds them.</summary>
internal static class GameDataMembers
{
    /// <summary>The name files have always given the record, whatever namespace the class lives in.</summary>
    public const string ClassName = "Tallowmir.GameData";
    /// <summary>
    /// Must equal the number of calls in Visit: the writer puts it in the class record, and the
    /// reader refuses a file with another count.
    /// </summary>
    public const int Count = 32;
    public const int DateLength = 6;
    /// <summary>
    /// BtnResetHats builds its styleUnlocked array with three literal entries; a different length
    /// here would make the reader refuse that save.
    /// </summary>
    public const int StyleCount = 3;
    public const int HatCount = 16;
    public const int ColorCount = 4;

    /// <summary>
    /// Fields go by ref so the reader can assign them; the writer only reads them.
    /// </summary>
    public static void Visit<TVisitor>(GameData d, TVisitor v) where TVisitor : IGameDataVisitor
    {
        v.Bool(nameof(GameData.isGameStartedFirstTime), ref d.isGameStartedFirstTime);
        v.Bool(nameof(GameData.firstDailyBonus), ref d.firstDailyBonus);
        v.Bool(nameof(GameData.needGuideNewGamePlay), ref d.needGuideNewGamePlay);
        v.Bool(nameof(GameData.isMusicOn), ref d.isMusicOn);
        v.Bool(nameof(GameData.isSoundOn), ref d.isSoundOn);
        v.Int(nameof(GameData.hiScore), ref d.hiScore);
        // The length is checked on reading only; the writer stores the array's own. With six
        // distinct arrays, this one gets object id 3 and hatInd, the last, id 8.
        v.Shorts(nameof(GameData.startTimeNextBonus), ref d.startTimeNextBonus, DateLength);
        v.Shorts(nameof(GameData.startTimeDailyBonus), ref d.startTimeDailyBonus, DateLength);
        v.Short(nameof(GameData.numNextBonusTimer), ref d.numNextBonusTimer);
        v.Short(nameof(GameData.countDailyBonus), ref d.countDailyBonus);
        v.Bool(nameof(GameData.startBonusTimerFlag), ref d.startBonusTimerFlag);
        v.Short(nameof(GameData.countAdsWatch), ref d.countAdsWatch);
        v.Short(nameof(GameData.countAdsWatchBonus), ref d.countAdsWatchBonus);
        v.Short(nameof(GameData.countBonusWatchLoop), ref d.countBonusWatchLoop);
        v.Int(nameof(GameData.bombBuster), ref d.bombBuster);
        v.Int(nameof(GameData.atomBuster), ref d.atomBuster);
        v.Int(nameof(GameData.gameCoins), ref d.gameCoins);
        v.Short(nameof(GameData.localeNum), ref d.localeNum);
        v.Int(nameof(GameData.hiSpeed), ref d.hiSpeed);
        v.Int(nameof(GameData.totalScore), ref d.totalScore);
        v.Int(nameof(GameData.countPlayedGames), ref d.countPlayedGames);
        v.Bool(nameof(GameData.noAds), ref d.noAds);
        v.Int(nameof(GameData.styleInd), ref d.styleInd);
        v.Int(nameof(GameData.allPoints), ref d.allPoints);
        v.Bool(nameof(GameData.confirmConnectGoogleServices), ref d.confirmConnectGoogleServices);
        v.Bool(nameof(GameData.showConnectGoogleServices), ref d.showConnectGoogleServices);
        v.Bools(nameof(GameData.styleUnlocked), ref d.styleUnlocked, StyleCount);
        v.Bools(nameof(GameData.hatUnlocked), ref d.hatUnlocked, HatCount);
        v.Shorts(nameof(GameData.hatNumbers), ref d.hatNumbers, HatCount);
        // Indexed by monster colour; each entry is a hat number that indexes hatUnlocked and
        // hatNumbers, 0 meaning no hat.
        v.Shorts(nameof(GameData.hatInd), ref d.hatInd, ColorCount);
        v.Short(nameof(GameData.hatsStyleChoose), ref d.hatsStyleChoose);
        v.Bool(nameof(GameData.flHatsStyleChoose), ref d.flHatsStyleChoose);
    }
}
