namespace Tallowmir.Core;

/// <summary>
/// "GameData.dat" in a given folder: load, durable save, delete. A save goes to a temporary file in
/// the same folder and is flushed to disk; then the old file is renamed aside as the last good copy
/// and the new one renamed into its place. Both renames are atomic, so a crash, a kill or a power
/// loss at any moment leaves a whole record under one of the two names, never a cut one. Every file
/// write of the save goes through <see cref="TryWrite"/>, on the frame or on the save writer's thread
/// (<see cref="SaveWriter"/>); reading, deleting or moving the file first waits for the writer.
/// Failures are answered, never thrown.
/// </summary>
internal static class GameDataFile
{
    public const string FileName = "GameData.dat";
    /// <summary>The file the last save replaced: what the game goes on from when the save cannot be read.</summary>
    public const string LastGoodFileName = FileName + ".bak";

    /// <summary>A file that could not be read is kept under this name and the date, never overwritten.</summary>
    public const string KeptAsidePrefix = FileName + ".unreadable-";

    /// <summary>A real save is under a kilobyte; a file far larger is not ours and is never read in.</summary>
    public const int MaxBytes = 64 * 1024;

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    public static string LastGoodPathIn(string folder) => Path.Combine(folder, LastGoodFileName);

    /// <summary>"GameData.dat" alone: the record when <see cref="GameDataLoadStatus.Loaded"/>; otherwise null and a one-line reason.</summary>
    public static GameDataLoadStatus Load(string folder, out GameData? data, out string reason)
    {
        SaveWriter.Shared.WaitIdle(folder);
        var read = Read(PathIn(folder));
        data = read.Data;
        reason = read.Reason;
        return read.Status;
    }

    /// <summary>
    /// The record to go on from: "GameData.dat" when it loads, else the last good copy when that
    /// loads (a damaged save, or a kill between the two renames of a save). Reads only; what it
    /// found in the save itself is <paramref name="save"/>. When neither loads, the save's answer
    /// (or the copy's, when only the copy is there and unreadable).
    /// </summary>
    public static GameDataRead ReadNewest(string folder, out GameDataRead save, out GameDataRead? lastGood)
    {
        SaveWriter.Shared.WaitIdle(folder);
        save = Read(PathIn(folder));
        lastGood = null;
        if (save.Loaded) return save;
        var copy = Read(LastGoodPathIn(folder));
        lastGood = copy;
        if (copy.Loaded || (save.Status == GameDataLoadStatus.Missing && copy.Unreadable)) return copy;
        return save;
    }

    /// <summary>One save file: the record when <see cref="GameDataLoadStatus.Loaded"/>; otherwise null and a one-line reason.</summary>
    public static GameDataRead Read(string path)
    {
        switch (RegularFile.TryRead(path, MaxBytes, out byte[] bytes, out string problem))
        {
            case RegularFile.Outcome.Missing:
                return new GameDataRead(path, GameDataLoadStatus.Missing, null, $"no save file at {path}");
            case RegularFile.Outcome.TooLarge:
                return Unreadable(path, $"{problem}, far more than a save");
            case RegularFile.Outcome.NotRegular or RegularFile.Outcome.Failed:
                return Unreadable(path, problem);
        }
        if (bytes.Length == 0)
            return Unreadable(path, "the file is empty");

        if (!GameDataReader.TryRead(bytes, out GameData? data, out string why))
            return Unreadable(path, why);
        return new GameDataRead(path, GameDataLoadStatus.Loaded, data, "");
    }

    /// <summary>
    /// Moves a file that cannot be read out of the way under a dated name, so that the first start
    /// that follows never overwrites what may still be someone's progress. The name of the kept
    /// file, or null with the reason when it could not be moved.
    /// </summary>
    public static string? KeepAside(string path, DateTime localNow, out string error)
    {
        SaveWriter.Shared.WaitIdle();
        return DatedAside.Move(path, KeptAsidePrefix, localNow, out error);
    }

    /// <summary>
    /// Replaces the file with <paramref name="data"/>. On failure (no room, no right, a bad path)
    /// the old file stays as it was and the answer is false with the reason. <paramref name="written"/>
    /// hears whether the record reached the disk, once it is known: at once, or from the save
    /// writer's thread when saves go off the frame (then not at all for a record a newer one replaced).
    /// </summary>
    public static bool TrySave(string folder, GameData data, out string error, Action<bool>? written = null)
    {
        byte[] bytes = GameDataWriter.ToBytes(data);
        if (SaveWriter.OffTheFrame)
        {
            // The writer checks and writes it; a failure is logged from there.
            SaveWriter.Shared.Submit(folder, bytes, written);
            error = "";
            return true;
        }
        bool ok = TryWrite(folder, bytes, out error);
        written?.Invoke(ok);
        return ok;
    }

    /// <summary>Checks a record's bytes and writes them with the save's safety; the writer's part of a save.</summary>
    public static bool TryWrite(string folder, byte[] bytes, out string error)
    {
        // Never swap a loadable file for one that would not load (a missing array, a wrong length).
        if (!GameDataReader.TryRead(bytes, out _, out string why))
        {
            error = $"record not saved: {why}";
            return false;
        }

        // Only whole records are ever renamed into the save's name (start-up moves an unreadable one
        // aside), so the file this save replaces is the last good one.
        return DurableFile.TryWrite(folder, FileName, bytes, out error, keepPreviousAs: LastGoodFileName);
    }

    /// <summary>
    /// Deletes the save, its last good copy and the temporary files a crash may have left; true when
    /// none is left. Files kept aside as unreadable stay.
    /// </summary>
    public static bool Delete(string folder) =>
        WaitedFor(folder) && DurableFile.TryDelete(PathIn(folder)) & DurableFile.TryDelete(LastGoodPathIn(folder)) & DurableFile.RemoveLeftovers(folder, FileName);

    /// <summary>Waits for the saves asked for the folder; always true, to go first in a condition.</summary>
    private static bool WaitedFor(string folder)
    {
        SaveWriter.Shared.WaitIdle(folder);
        return true;
    }

    private static GameDataRead Unreadable(string path, string why) =>
        new(path, GameDataLoadStatus.Unreadable, null, $"{path} is unreadable: {why.ReplaceLineEndings(" ")}");
}
