namespace Tallowmir;

/// <summary>
/// "GameData.dat" in a given folder: load, durable save, delete. A save goes to a temporary file in
/// the same folder, is flushed to disk and renamed over the old file, so a crash, a kill or a power
/// loss leaves the old file or the new one, never a cut one. Failures are answered, never thrown.
/// </summary>
internal static class GameDataFile
{
    public const string FileName = "GameData.dat";
    public const string TempFileName = FileName + DurableFile.TempSuffix;

    /// <summary>A real save is under a kilobyte; a file far larger is not ours and is never read in.</summary>
    public const int MaxBytes = 64 * 1024;

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>The record when <see cref="GameDataLoadStatus.Loaded"/>; otherwise null and a one-line reason.</summary>
    public static GameDataLoadStatus Load(string folder, out GameData? data, out string reason)
    {
        data = null;
        string path = PathIn(folder);
        byte[] bytes;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
            long length = file.Length;
            if (length == 0)
                return Unreadable(path, "the file is empty", out reason);
            if (length > MaxBytes)
                return Unreadable(path, $"the file is {length} bytes long, far more than a save", out reason);
            bytes = new byte[length];
            file.ReadExactly(bytes);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            reason = $"no save file at {path}";
            return GameDataLoadStatus.Missing;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Unreadable(path, e.Message, out reason);
        }

        if (!GameDataReader.TryRead(bytes, out data, out string why))
            return Unreadable(path, why, out reason);
        reason = "";
        return GameDataLoadStatus.Loaded;
    }

    /// <summary>
    /// Replaces the file with <paramref name="data"/>. On failure (no room, no right, a bad path)
    /// the old file stays as it was and the answer is false with the reason.
    /// </summary>
    public static bool TrySave(string folder, GameData data, out string error)
    {
        byte[] bytes = GameDataWriter.ToBytes(data);
        // Never swap a loadable file for one that would not load (a missing array, a wrong length).
        if (!GameDataReader.TryRead(bytes, out _, out string why))
        {
            error = $"record not saved: {why}";
            return false;
        }

        return DurableFile.TryWrite(folder, FileName, bytes, out error);
    }

    /// <summary>Deletes the save (and a temporary file a crash may have left); true when none is left.</summary>
    public static bool Delete(string folder) =>
        DurableFile.TryDelete(PathIn(folder)) & DurableFile.TryDelete(Path.Combine(folder, TempFileName));

    private static GameDataLoadStatus Unreadable(string path, string why, out string reason)
    {
        reason = $"{path} is unreadable: {why.ReplaceLineEndings(" ")}";
        return GameDataLoadStatus.Unreadable;
    }
}
