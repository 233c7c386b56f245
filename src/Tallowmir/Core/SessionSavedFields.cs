/*
 * Hands a visitor each field's name together with a reference to the field, so the visitor decides
 * whether the walk reads the session or writes it. SavedFieldsCopy does both: it takes values here
 * and gives them to the record, or the reverse, matching the two walks by position and name.
 */
namespace Tallowmir.Core;

/// <summary>
/// The session's saved fields in file order, as <see cref="GameDataMembers.Visit"/> lists the
/// record's: both sides are walked by the same visitor, so the copies either way and the
/// format's checks see one list.
/// </summary>
internal static class SessionSavedFields
{
    /// <summary>
    /// The visitor is passed by value, so a struct's own counters would change only in this
    /// method's copy; SavedFieldsCopy is a class and keeps its state between walks.
    /// </summary>
    public static void Visit<TVisitor>(GameManager gm, TVisitor v) where TVisitor : IGameDataVisitor
    {
        v.Bool(nameof(GameManager.isGameStartedFirstTime), ref gm.isGameStartedFirstTime);
        v.Bool(nameof(GameManager.firstDailyBonus), ref gm.firstDailyBonus);
        v.Bool(nameof(GameManager.needGuideNewGamePlay), ref gm.needGuideNewGamePlay);
        v.Bool(nameof(GameManager.isMusicOn), ref gm.isMusicOn);
        v.Bool(nameof(GameManager.isSoundOn), ref gm.isSoundOn);
        v.Int(nameof(GameManager.hiScore), ref gm.hiScore);
        v.Shorts(nameof(GameManager.startTimeNextBonus), ref gm.startTimeNextBonus, GameDataMembers.DateLength);
        v.Shorts(nameof(GameManager.startTimeDailyBonus), ref gm.startTimeDailyBonus, GameDataMembers.DateLength);
        v.Short(nameof(GameManager.numNextBonusTimer), ref gm.numNextBonusTimer);
        v.Short(nameof(GameManager.countDailyBonus), ref gm.countDailyBonus);
        v.Bool(nameof(GameManager.startBonusTimerFlag), ref gm.startBonusTimerFlag);
        v.Short(nameof(GameManager.countAdsWatch), ref gm.countAdsWatch);
        v.Short(nameof(GameManager.countAdsWatchBonus), ref gm.countAdsWatchBonus);
        v.Short(nameof(GameManager.countBonusWatchLoop), ref gm.countBonusWatchLoop);
        // Position 14, counting from 0. If the other list had atomBuster here, the copy would
        // throw with fields 0 to 13 already written to the target.
        v.Int(nameof(GameManager.bombBuster), ref gm.bombBuster);
        v.Int(nameof(GameManager.atomBuster), ref gm.atomBuster);
        v.Int(nameof(GameManager.gameCoins), ref gm.gameCoins);
        v.Short(nameof(GameManager.localeNum), ref gm.localeNum);
        v.Int(nameof(GameManager.hiSpeed), ref gm.hiSpeed);
        v.Int(nameof(GameManager.totalScore), ref gm.totalScore);
        v.Int(nameof(GameManager.countPlayedGames), ref gm.countPlayedGames);
        v.Bool(nameof(GameManager.noAds), ref gm.noAds);
        v.Int(nameof(GameManager.styleInd), ref gm.styleInd);
        v.Int(nameof(GameManager.allPoints), ref gm.allPoints);
        v.Bool(nameof(GameManager.confirmConnectGoogleServices), ref gm.confirmConnectGoogleServices);
        v.Bool(nameof(GameManager.showConnectGoogleServices), ref gm.showConnectGoogleServices);
        // SavedFieldsCopy ignores the length and puts a clone in the field, whatever its size, so
        // a reference held to the earlier array no longer sees the session's values.
        v.Bools(nameof(GameManager.styleUnlocked), ref gm.styleUnlocked, GameDataMembers.StyleCount);
        v.Bools(nameof(GameManager.hatUnlocked), ref gm.hatUnlocked, GameDataMembers.HatCount);
        v.Shorts(nameof(GameManager.hatNumbers), ref gm.hatNumbers, GameDataMembers.HatCount);
        v.Shorts(nameof(GameManager.hatInd), ref gm.hatInd, GameDataMembers.ColorCount);
        v.Short(nameof(GameManager.hatsStyleChoose), ref gm.hatsStyleChoose);
        // A field missing from the end of this list is caught both ways: saving throws when the
        // record asks for a name past the last one taken, loading throws in End because one name
        // is left over.
        v.Bool(nameof(GameManager.flHatsStyleChoose), ref gm.flHatsStyleChoose);
    }
}
