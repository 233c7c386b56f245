using Tallowmir.Platform;

namespace Tallowmir.Core;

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
            if (writesSave) KeepAside(save.Path);
        }
        if (!found.Loaded && lastGood is { Unreadable: true } copy)
        {
            Log.Error(copy.Reason);
            if (writesSave) KeepAside(copy.Path);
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

    /// <summary>
    /// False for a session that shows the player's save without keeping anything it does (a
    /// preview scene): it reads the file as usual and never writes, renames or moves one.
    /// </summary>
    public bool writesSave = true;

    /// <summary>Whether a failed save is to be told on screen now.</summary>
    public readonly SaveFailureNotice saveFailures = new();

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
        if (data is null || !writesSave) return;
        SetupDataParams();
        if (!GameDataFile.TrySave(Application.persistentDataPath, data, out string error, saveFailures.Saved))
            Log.Error(error);
    }

    /// <summary>Copies the session's saved fields into the record.</summary>
    public void SetupDataParams()
    {
        if (data is null) return;
        _savedCopy.Take();
        VisitSaved(_savedCopy);
        _savedCopy.Give();
        GameDataMembers.Visit(data, _savedCopy);
        _savedCopy.End();
    }

    /// <summary>Copies the record into the session's saved fields.</summary>
    public void GetData()
    {
        if (data is null) return;
        _savedCopy.Take();
        GameDataMembers.Visit(data, _savedCopy);
        _savedCopy.Give();
        VisitSaved(_savedCopy);
        _savedCopy.End();
        hiScoreOld = hiScore;
    }

    private readonly SavedFieldsCopy _savedCopy = new();

    /// <summary>The session's saved fields in file order, as <see cref="GameDataMembers.Visit"/> lists the record's.</summary>
    internal void VisitSaved<TVisitor>(TVisitor v) where TVisitor : IGameDataVisitor
    {
        v.Bool(nameof(isGameStartedFirstTime), ref isGameStartedFirstTime);
        v.Bool(nameof(firstDailyBonus), ref firstDailyBonus);
        v.Bool(nameof(needGuideNewGamePlay), ref needGuideNewGamePlay);
        v.Bool(nameof(isMusicOn), ref isMusicOn);
        v.Bool(nameof(isSoundOn), ref isSoundOn);
        v.Int(nameof(hiScore), ref hiScore);
        v.Shorts(nameof(startTimeNextBonus), ref startTimeNextBonus, GameDataMembers.DateLength);
        v.Shorts(nameof(startTimeDailyBonus), ref startTimeDailyBonus, GameDataMembers.DateLength);
        v.Short(nameof(numNextBonusTimer), ref numNextBonusTimer);
        v.Short(nameof(countDailyBonus), ref countDailyBonus);
        v.Bool(nameof(startBonusTimerFlag), ref startBonusTimerFlag);
        v.Short(nameof(countAdsWatch), ref countAdsWatch);
        v.Short(nameof(countAdsWatchBonus), ref countAdsWatchBonus);
        v.Short(nameof(countBonusWatchLoop), ref countBonusWatchLoop);
        v.Int(nameof(bombBuster), ref bombBuster);
        v.Int(nameof(atomBuster), ref atomBuster);
        v.Int(nameof(gameCoins), ref gameCoins);
        v.Short(nameof(localeNum), ref localeNum);
        v.Int(nameof(hiSpeed), ref hiSpeed);
        v.Int(nameof(totalScore), ref totalScore);
        v.Int(nameof(countPlayedGames), ref countPlayedGames);
        v.Bool(nameof(noAds), ref noAds);
        v.Int(nameof(styleInd), ref styleInd);
        v.Int(nameof(allPoints), ref allPoints);
        v.Bool(nameof(confirmConnectGoogleServices), ref confirmConnectGoogleServices);
        v.Bool(nameof(showConnectGoogleServices), ref showConnectGoogleServices);
        v.Bools(nameof(styleUnlocked), ref styleUnlocked, GameDataMembers.StyleCount);
        v.Bools(nameof(hatUnlocked), ref hatUnlocked, GameDataMembers.HatCount);
        v.Shorts(nameof(hatNumbers), ref hatNumbers, GameDataMembers.HatCount);
        v.Shorts(nameof(hatInd), ref hatInd, GameDataMembers.ColorCount);
        v.Short(nameof(hatsStyleChoose), ref hatsStyleChoose);
        v.Bool(nameof(flHatsStyleChoose), ref flHatsStyleChoose);
    }

    /// <summary>A new record from the session's fields, written and read back.</summary>
    public void SetData()
    {
        data = new GameData();
        SetupDataParams();
        if (!writesSave) return;
        Save();
        Load();
    }

    /// <summary>The values a new player begins with.</summary>
    public void InitParamsFirstStart()
    {
        firstStartReported?.Invoke();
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
