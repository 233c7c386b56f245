namespace Tallowmir.Core;

/// <summary>
/// Writes a whole file so that a crash, a kill or a power loss leaves the old file or the new one,
/// never a cut one: the bytes go to a temporary file in the same folder (a rename across folders
/// is not atomic), are flushed to disk, and the temporary file is renamed over the target; then
/// the folder itself is flushed. Failures are answered, never thrown, and leave the old file.
/// </summary>
internal static class DurableFile
{
    public const string TempSuffix = ".tmp";

    public static string TempNameFor(string fileName) => fileName + TempSuffix;

    /// <param name="keepPreviousAs">
    /// When given, the file being replaced is first renamed to this name in the same folder. Both
    /// renames are atomic, so a kill at any moment leaves a whole file under one of the two names.
    /// </param>
    public static bool TryWrite(string folder, string fileName, ReadOnlySpan<byte> bytes, out string error, string? keepPreviousAs = null)
    {
        string target = Path.Combine(folder, fileName);
        string temp = Path.Combine(folder, TempNameFor(fileName));
        try
        {
            Directory.CreateDirectory(folder);
            // Unbuffered, so a full disk fails in Write or Flush here and not later in Dispose.
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 1))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            if (keepPreviousAs != null && File.Exists(target))
                File.Move(target, Path.Combine(folder, keepPreviousAs), overwrite: true);
            File.Move(temp, target, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            TryDelete(temp);
            error = $"could not save {target}: {e.Message.ReplaceLineEndings(" ")}";
            return false;
        }

        FolderFlush.Flush(folder);
        error = "";
        return true;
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
