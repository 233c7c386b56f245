using System.Globalization;

namespace Tallowmir.Core;

/// <summary>
/// Moves a file the game cannot use out of its way under a dated name beside it
/// ("GameServices.json.damaged-20240305-070809", then "-2", "-3" … in the same second), so what may
/// still be someone's progress is kept byte for byte (a rename copies nothing) and never lands on
/// an earlier one.
/// </summary>
internal static class DatedAside
{
    public const string StampFormat = "yyyyMMdd-HHmmss";

    private const int NamesPerSecond = 99;

    /// <summary>The name the file now has, or null with the reason when it could not be moved.</summary>
    /// <param name="prefix">The kept name before the date, e.g. "GameData.dat.unreadable-".</param>
    public static string? Move(string path, string prefix, DateTime now, out string error)
    {
        error = "";
        string folder = Path.GetDirectoryName(path) ?? ".";
        string stamp = now.ToString(StampFormat, CultureInfo.InvariantCulture);
        for (int n = 1; n <= NamesPerSecond; n++)
        {
            string kept = Path.Combine(folder, prefix + stamp + (n == 1 ? "" : $"-{n}"));
            if (File.Exists(kept) || Directory.Exists(kept) || new FileInfo(kept).LinkTarget != null) continue;
            try
            {
                File.Move(path, kept, overwrite: false);
                FolderFlush.Flush(folder);
                return kept;
            }
            catch (IOException) when (File.Exists(kept))
            {
                // Taken between the look and the move: try the next name.
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                error = e.Message.ReplaceLineEndings(" ");
                return null;
            }
        }
        error = "every dated name is taken";
        return null;
    }
}
