using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>The session's values for a new player, set in this order: the saves and the language choice in between see the values before them.</summary>
internal static class SessionFirstStart
{
    public static void Apply(GameManager gm)
    {
        gm.firstStartReported?.Invoke();
        gm.timeBeforeFirstPlay = Time.realtimeSinceStartup;
        gm.isGameStartedFirstTime = false;
        gm.needGuideNewGamePlay = false;
        gm.gameCoins = 20;
        gm.SetSystemLanguage();
        gm.bombBuster = 3;
        gm.atomBuster = 3;
        gm.hiScore = 0;
        gm.countAdsWatch = 0;
        gm.startTimeNextBonus = new short[GameDataMembers.DateLength];
        gm.startTimeDailyBonus = gm.SetBonusTimerData();
        gm.Save();
        gm.numNextBonusTimer = 0;
        gm.firstDailyBonus = true;
        gm.countDailyBonus = 1;
        gm.startBonusTimerFlag = false;
        gm.countAdsWatchBonus = 0;
        gm.countBonusWatchLoop = 1;
        gm.totalScore = 0;
        gm.countPlayedGames = 0; // its first-start value, whatever the session held before
        gm.hiSpeed = 0;
        gm.flagShowEvent = false;
        gm.styleInd = 0;
        gm.allPoints = 0;
        gm.isMusicOn = true;
        gm.isSoundOn = true;
        gm.noAds = false;
        gm.confirmConnectGoogleServices = false;
        gm.showConnectGoogleServices = false;
        gm.hiScoreOld = 0;
        gm.BtnResetHats();
    }
}
