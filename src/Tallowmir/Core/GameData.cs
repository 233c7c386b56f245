namespace Tallowmir.Core;

/// <summary>
/// The player's progress as it is kept in "GameData.dat". A plain carrier: the session owns the
/// live values and copies them in before every save. Field order is the order in the file.
/// </summary>
public sealed class GameData
{
    public bool isGameStartedFirstTime;
    public bool firstDailyBonus;
    public bool needGuideNewGamePlay;
    public bool isMusicOn;
    public bool isSoundOn;
    public int hiScore;
    public short[] startTimeNextBonus = new short[GameDataMembers.DateLength];
    public short[] startTimeDailyBonus = new short[GameDataMembers.DateLength];
    public short numNextBonusTimer;
    public short countDailyBonus;
    public bool startBonusTimerFlag;
    public short countAdsWatch;
    public short countAdsWatchBonus;
    public short countBonusWatchLoop;
    public int bombBuster;
    public int atomBuster;
    public int gameCoins;
    public short localeNum;
    public int hiSpeed;
    public int totalScore;
    public int countPlayedGames;
    public bool noAds;
    public int styleInd;
    public int allPoints;
    public bool confirmConnectGoogleServices;
    public bool showConnectGoogleServices;
    public bool[] styleUnlocked = new bool[GameDataMembers.StyleCount];
    public bool[] hatUnlocked = new bool[GameDataMembers.HatCount];
    public short[] hatNumbers = new short[GameDataMembers.HatCount];
    public short[] hatInd = new short[GameDataMembers.ColorCount];
    public short hatsStyleChoose;
    public bool flHatsStyleChoose;
}
