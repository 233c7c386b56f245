using System.Globalization;
using Tallowmir.Core;

namespace Tallowmir.Services;

/// <summary>
/// Writes a screenshot as "yyyy-MM-dd-HHmmss.png" in a folder. A second picture in the same
/// second gets "-2", "-3" … before the extension instead of replacing the first: a shared
/// picture is never overwritten, and no file is ever left half written under its final name.
/// The picture is first written to a fresh ".part" file beside it (<see cref="FreshFile"/>), so a
/// link planted in the folder is never written through.
/// </summary>
internal static class ScreenshotFile
{
    public const string Pattern = "yyyy-MM-dd-HHmmss";
    public const string Extension = ".png";
    public const string PartSuffix = ".part";

    /// <summary>Pictures kept per second; past that the share is refused.</summary>
    public const int MaxPerSecond = 99;

    /// <summary>The name of the <paramref name="number"/>-th picture of that second (1 is the plain name).</summary>
    public static string FileName(DateTime time, int number = 1)
    {
        // Invariant, so that the digits and the calendar are always the ones of the pattern.
        var stem = time.ToString(Pattern, CultureInfo.InvariantCulture);
        return number <= 1 ? stem + Extension : stem + "-" + number.ToString(CultureInfo.InvariantCulture) + Extension;
    }

    /// <summary>The full path written, or null with the reason.</summary>
    /// <param name="random">Stands in for the part file's random name (tests).</param>
    public static string? Write(string folder, DateTime time, byte[] png, out string? failure, Func<string>? random = null)
    {
        string partial = "";
        try
        {
            using var file = FreshFile.Create(folder, FileName(time), out partial, out string taken, PartSuffix, random);
            if (file == null)
            {
                failure = taken;
                return null;
            }
            file.Write(png);
        }
        catch (Exception e) when (IsFileError(e))
        {
            failure = e.Message;
            if (partial != "") TryDelete(partial);
            return null;
        }

        failure = null;
        for (int n = 1; n <= MaxPerSecond; n++)
        {
            var path = Path.Combine(folder, FileName(time, n));
            try
            {
                // Never over an existing picture: the move fails instead, and the next name is tried.
                File.Move(partial, path, overwrite: false);
                return path;
            }
            catch (IOException) when (File.Exists(path))
            {
            }
            catch (Exception e) when (IsFileError(e))
            {
                failure = e.Message;
                break;
            }
        }
        failure ??= $"{MaxPerSecond} pictures already taken in that second";
        TryDelete(partial);
        return null;
    }

    /// <summary>Deletes the part files a kill left while a picture was written (only while the game holds the folder).</summary>
    public static void RemoveLeftovers(string folder)
    {
        List<string> found;
        try
        {
            found = Directory.EnumerateFileSystemEntries(folder, "*" + Extension + ".*" + PartSuffix).ToList();
        }
        catch (Exception e) when (IsFileError(e))
        {
            return;
        }
        foreach (string path in found)
        {
            string name = Path.GetFileName(path);
            int stem = name.LastIndexOf(Extension + ".", StringComparison.Ordinal) + Extension.Length;
            if (stem >= Extension.Length && FreshFile.IsLeftoverOf(name, name[..stem], PartSuffix)) TryDelete(path);
        }
    }

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException or System.Security.SecurityException;

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (IsFileError(e)) { }
    }
}
