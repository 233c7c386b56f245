namespace Tallowmir.Core;

/// <summary>
/// Writes a whole file so that a crash, a kill or a power loss leaves the old file or the new one,
/// never a cut one: the bytes go to a fresh temporary file in the same folder (a rename across
/// folders is not atomic; see <see cref="FreshFile"/> for why its name is new each time), are
/// flushed to disk, and the temporary file is renamed over the target; then the folder itself is
/// flushed. The rename replaces whatever entry holds the target's name, a link too, and never
/// writes through it. Failures are answered, never thrown, and leave the old file.
/// </summary>
internal static class DurableFile
{

    /// <param name="keepPreviousAs">
    /// When given, the file being replaced is first renamed to this name in the same folder. Both
    /// renames are atomic, so a kill at any moment leaves a whole file under one of the two names.
    /// </param>
    /// <param name="random">Stands in for the temporary name's random part (tests).</param>
    public static bool TryWrite(string folder, string fileName, ReadOnlySpan<byte> bytes, out string error, string? keepPreviousAs = null, Func<string>? random = null)
    {
        string target = Path.Combine(folder, fileName);
        string temp = "";
        try
        {
            Directory.CreateDirectory(folder);
            using (var file = FreshFile.Create(folder, fileName, out temp, out string taken, random: random))
            {
                if (file == null)
                {
                    error = $"could not save {target}: {taken}";
                    return false;
                }
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            if (keepPreviousAs != null && File.Exists(target))
                File.Move(target, Path.Combine(folder, keepPreviousAs), overwrite: true);
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (temp != "") TryDelete(temp);
            error = $"could not save {target}: {e.Message.ReplaceLineEndings(" ")}";
            return false;
        }

        FolderFlush.Flush(folder);
        error = "";
        return true;
    }

    /// <summary>
    /// Deletes the temporary files of <paramref name="fileName"/> that a kill or a crash left in the
    /// folder (a link among them is deleted itself, never what it points to); true when none is left.
    /// Only while the game holds the folder: another game's write under way would lose its file.
    /// </summary>
    public static bool RemoveLeftovers(string folder, string fileName)
    {
        IEnumerable<string> found;
        try
        {
            found = Directory.EnumerateFileSystemEntries(folder, fileName + ".*").ToList();
        }
        catch (DirectoryNotFoundException)
        {
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
        bool clear = true;
        foreach (string path in found)
            if (FreshFile.IsLeftoverOf(Path.GetFileName(path), fileName)) clear &= TryDelete(path);
        return clear;
    }

    /// <summary>True when no file is left at <paramref name="path"/>.</summary>
    public static bool TryDelete(string path)
    {
        try
        {
            File.Delete(path); // no error when there is no file
            return true;
        }
        catch (DirectoryNotFoundException)
        {
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }
}
