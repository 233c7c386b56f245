using Tallowmir.Platform;

namespace Tallowmir;

// The saved game: read once at start-up, written whole after every change of a saved value.
public sealed partial class GameManager
{
    /// <summary>The start-up load: a first start when there is no record or it asks for one.</summary>
    public void InitializeVariables()
    {
        Load();
        isGameStartedFirstTime = data is null || data.isGameStartedFirstTime;
        if (!isGameStartedFirstTime)
        {
            GetData();
            // A repair is a change of saved values: saved at once, so the file holds sound values too.
            if (repairedOnLoad) Save();
            return;
        }
        InitParamsFirstStart();
        SetData();
    }

    /// <summary>
    /// Reads the file into <see cref="data"/>; a missing or unreadable file leaves it as it was.
    /// When "GameData.dat" cannot be read the game goes on from the last good copy; a file that
    /// cannot be read is first kept aside under a dated name, so no later save overwrites it. A
    /// record is made sound before it is taken (no negative coins, no language or hat past its
    /// table), and each repair is logged.
    /// </summary>
    public void Load()
    {
        string folder = Application.persistentDataPath;
        GameDataRead found = GameDataFile.ReadNewest(folder, out GameDataRead save, out GameDataRead? lastGood);
        if (save.Unreadable)
        {
            Log.Error(found.Loaded ? $"{save.Reason}; going on from the last good copy {found.Path}" : save.Reason);
            KeepAside(save.Path);
        }
        if (!found.Loaded && lastGood is { Unreadable: true } copy)
        {
            Log.Error(copy.Reason);
            KeepAside(copy.Path);
        }
        if (found.Data is not { } loaded) return;
        if (!save.Loaded && !save.Unreadable)
            Log.Warn($"no {GameDataFile.FileName}; going on from the last good copy {found.Path}");
        var repairs = GameDataRepair.Repair(loaded, GameDataRepair.Limits.Of(this));
        repairedOnLoad = repairs.Count > 0;
        if (repairedOnLoad)
            Log.Warn($"{found.Path}: values out of their range repaired: {string.Join(", ", repairs)}");
        data = loaded;
    }

    /// <summary>The last load changed values that were out of their range.</summary>
    private bool repairedOnLoad;

    private static void KeepAside(string path)
    {
        string? kept = GameDataFile.KeepAside(path, LocalTime.Now, out string error);
        if (kept != null) Log.Warn($"the unreadable {path} is kept as {kept}");
        else Log.Error($"could not keep the unreadable {path} aside: {error}");
    }

    /// <summary>
    /// Writes the whole record from the session's fields. Until there is a record (the first start
    /// before its record is made) nothing is written: the file already means "first start". A failed
    /// write keeps the old file and is logged; the fields keep their values and the next save retries.
    /// </summary>
    public void Save()
    {
        if (data is null) return;
        SetupDataParams();
        if (!GameDataFile.TrySave(Application.persistentDataPath, data, out string error))
            Log.Error(error);
    }

    public void SetupDataParams()
    {
        if (data is null) return;
        var d = data;
        d.isGameStartedFirstTime = isGameStartedFirstTime;
        d.firstDailyBonus = firstDailyBonus;
        d.needGuideNewGamePlay = needGuideNewGamePlay;
        d.isMusicOn = isMusicOn;
        d.isSoundOn = isSoundOn;
        d.hiScore = hiScore;
        d.startTimeNextBonus = (short[])startTimeNextBonus.Clone();
        d.startTimeDailyBonus = (short[])startTimeDailyBonus.Clone();
        d.numNextBonusTimer = numNextBonusTimer;
        d.countDailyBonus = countDailyBonus;
        d.startBonusTimerFlag = startBonusTimerFlag;
        d.countAdsWatch = countAdsWatch;
        d.countAdsWatchBonus = countAdsWatchBonus;
        d.countBonusWatchLoop = countBonusWatchLoop;
        d.bombBuster = bombBuster;
        d.atomBuster = atomBuster;
        d.gameCoins = gameCoins;
        d.localeNum = localeNum;
        d.hiSpeed = hiSpeed;
        d.totalScore = totalScore;
        d.countPlayedGames = countPlayedGames;
        d.noAds = noAds;
        d.styleInd = styleInd;
        d.allPoints = allPoints;
        d.confirmConnectGoogleServices = confirmConnectGoogleServices;
        d.showConnectGoogleServices = showConnectGoogleServices;
        d.styleUnlocked = (bool[])styleUnlocked.Clone();
        d.hatUnlocked = (bool[])hatUnlocked.Clone();
        d.hatNumbers = (short[])hatNumbers.Clone();
        d.hatInd = (short[])hatInd.Clone();
        d.hatsStyleChoose = hatsStyleChoose;
        d.flHatsStyleChoose = flHatsStyleChoose;
    }

    public void GetData()
    {
        if (data is null) return;
        var d = data;
        isGameStartedFirstTime = d.isGameStartedFirstTime;
        firstDailyBonus = d.firstDailyBonus;
        needGuideNewGamePlay = d.needGuideNewGamePlay;
        isMusicOn = d.isMusicOn;
        isSoundOn = d.isSoundOn;
        hiScore = d.hiScore;
        startTimeNextBonus = (short[])d.startTimeNextBonus.Clone();
        startTimeDailyBonus = (short[])d.startTimeDailyBonus.Clone();
        numNextBonusTimer = d.numNextBonusTimer;
        countDailyBonus = d.countDailyBonus;
        startBonusTimerFlag = d.startBonusTimerFlag;
        countAdsWatch = d.countAdsWatch;
        countAdsWatchBonus = d.countAdsWatchBonus;
        countBonusWatchLoop = d.countBonusWatchLoop;
        bombBuster = d.bombBuster;
        atomBuster = d.atomBuster;
        gameCoins = d.gameCoins;
        localeNum = d.localeNum;
        hiSpeed = d.hiSpeed;
        totalScore = d.totalScore;
        countPlayedGames = d.countPlayedGames;
        noAds = d.noAds;
        styleInd = d.styleInd;
        allPoints = d.allPoints;
        confirmConnectGoogleServices = d.confirmConnectGoogleServices;
        showConnectGoogleServices = d.showConnectGoogleServices;
        styleUnlocked = (bool[])d.styleUnlocked.Clone();
        hatUnlocked = (bool[])d.hatUnlocked.Clone();
        hatNumbers = (short[])d.hatNumbers.Clone();
        hatInd = (short[])d.hatInd.Clone();
        hatsStyleChoose = d.hatsStyleChoose;
        flHatsStyleChoose = d.flHatsStyleChoose;
        hiScoreOld = hiScore;
    }

    /// <summary>A new record from the session's fields, written and read back.</summary>
    public void SetData()
    {
        data = new GameData();
        SetupDataParams();
        Save();
        Load();
    }

    /// <summary>The values a new player begins with.</summary>
    public void InitParamsFirstStart()
    {
        AnalyticsManager.instance?.Analytics_firstStartGame();
        timeBeforeFirstPlay = Time.realtimeSinceStartup;
        isGameStartedFirstTime = false;
        needGuideNewGamePlay = false;
        gameCoins = 20;
        SetSystemLanguage();
        bombBuster = 3;
        atomBuster = 3;
        hiScore = 0;
        countAdsWatch = 0;
        startTimeNextBonus = new short[GameDataMembers.DateLength];
        startTimeDailyBonus = SetBonusTimerData();
        Save();
        numNextBonusTimer = 0;
        firstDailyBonus = true;
        countDailyBonus = 1;
        startBonusTimerFlag = false;
        countAdsWatchBonus = 0;
        countBonusWatchLoop = 1;
        totalScore = 0;
        countPlayedGames = 0; // its first-start value, whatever the session held before
        hiSpeed = 0;
        flagShowEvent = false;
        styleInd = 0;
        allPoints = 0;
        isMusicOn = true;
        isSoundOn = true;
        noAds = false;
        confirmConnectGoogleServices = false;
        showConnectGoogleServices = false;
        hiScoreOld = 0;
        BtnResetHats();
    }

    public void DeleteFile()
    {
        if (!GameDataFile.Delete(Application.persistentDataPath))
            Log.Error($"could not delete the saved game in {Application.persistentDataPath}");
    }
}
