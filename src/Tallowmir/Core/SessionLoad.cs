using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>
/// The saved game read at start-up: the newest readable of the file and its last good copy, made
/// sound before it is taken, with every unreadable file kept aside and every repair logged.
/// </summary>
internal static class SessionLoad
{
    /// <summary>The start-up load: a first start when there is no record or it asks for one.</summary>
    public static void StartUp(GameManager gm)
    {
        gm.Load();
        gm.isGameStartedFirstTime = gm.data is null || gm.data.isGameStartedFirstTime;
        if (!gm.isGameStartedFirstTime)
        {
            gm.GetData();
            // A repair is a change of saved values: saved at once, so the file holds sound values too.
            if (gm.repairedOnLoad) gm.Save();
            return;
        }
        gm.InitParamsFirstStart();
        gm.SetData();
    }

    /// <summary>
    /// The record to go on from, or null when there is none. <paramref name="keepAside"/> false
    /// only reads: nothing is renamed or moved.
    /// </summary>
    public static GameData? Read(string folder, bool keepAside, GameDataRepair.Limits limits, out bool repaired)
    {
        repaired = false;
        GameDataRead found = GameDataFile.ReadNewest(folder, out GameDataRead save, out GameDataRead? lastGood);
        if (save.Unreadable)
        {
            Log.Error(found.Loaded ? $"{save.Reason}; going on from the last good copy {found.Path}" : save.Reason);
            if (keepAside) KeepAside(save.Path);
        }
        if (!found.Loaded && lastGood is { Unreadable: true } copy)
        {
            Log.Error(copy.Reason);
            if (keepAside) KeepAside(copy.Path);
        }
        if (found.Data is not { } loaded) return null;
        if (!save.Loaded && !save.Unreadable)
            Log.Warn($"no {GameDataFile.FileName}; going on from the last good copy {found.Path}");
        var repairs = GameDataRepair.Repair(loaded, limits);
        repaired = repairs.Count > 0;
        if (repaired)
            Log.Warn($"{found.Path}: values out of their range repaired: {string.Join(", ", repairs)}");
        return loaded;
    }

    // Kept under a dated name, so no later save overwrites a file that could not be read.
    private static void KeepAside(string path)
    {
        string? kept = GameDataFile.KeepAside(path, LocalTime.Now, out string error);
        if (kept != null) Log.Warn($"the unreadable {path} is kept as {kept}");
        else Log.Error($"could not keep the unreadable {path} aside: {error}");
    }
}
