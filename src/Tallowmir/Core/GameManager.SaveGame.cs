using Tallowmir.Platform;

namespace Tallowmir.Core;

// The saved game: read once at start-up, written whole after every change of a saved value.
public sealed partial class GameManager
{
    /// <summary>The start-up load: a first start when there is no record or it asks for one.</summary>
    public void InitializeVariables() => SessionLoad.StartUp(this);

    /// <summary>
    /// Reads the file into <see cref="data"/>; a missing or unreadable file leaves it as it was.
    /// When "GameData.dat" cannot be read the game goes on from the last good copy; a file that
    /// cannot be read is first kept aside under a dated name, so no later save overwrites it. A
    /// record is made sound before it is taken (no negative coins, no language or hat past its
    /// table), and each repair is logged.
    /// </summary>
    public void Load()
    {
        var loaded = SessionLoad.Read(Application.persistentDataPath, writesSave, GameDataRepair.Limits.Of(this), out bool repaired);
        if (loaded is null) return;
        repairedOnLoad = repaired;
        data = loaded;
    }

    /// <summary>The last load changed values that were out of their range.</summary>
    internal bool repairedOnLoad;

    /// <summary>
    /// False for a session that shows the player's save without keeping anything it does (a
    /// preview scene): it reads the file as usual and never writes, renames or moves one.
    /// </summary>
    public bool writesSave = true;

    /// <summary>Whether a failed save is to be told on screen now.</summary>
    public readonly SaveFailureNotice saveFailures = new();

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
        if (data is not null) _savedCopy.SessionToRecord(this, data);
    }

    /// <summary>Copies the record into the session's saved fields.</summary>
    public void GetData()
    {
        if (data is null) return;
        _savedCopy.RecordToSession(data, this);
        hiScoreOld = hiScore;
    }

    private readonly SavedFieldsCopy _savedCopy = new();

    /// <summary>The session's saved fields in file order, as <see cref="GameDataMembers.Visit"/> lists the record's.</summary>
    internal void VisitSaved<TVisitor>(TVisitor v) where TVisitor : IGameDataVisitor => SessionSavedFields.Visit(this, v);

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
    public void InitParamsFirstStart() => SessionFirstStart.Apply(this);

    public void DeleteFile()
    {
        if (!GameDataFile.Delete(Application.persistentDataPath))
            Log.Error($"could not delete the saved game in {Application.persistentDataPath}");
    }
}
