using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Tallowmir.Core;

/// <summary>
/// What an error that ends the game leaves in the data folder: "crash-YYYYMMDD-HHMMSS.txt" with
/// the version, the system, the error with its stack and the last lines of the log. Written at
/// once, off the file writer (which may be what broke), and never through a link.
/// </summary>
public static class CrashReport
{
    public const string Prefix = "crash-";
    public const string Extension = ".txt";
    public const string StampFormat = "yyyyMMdd-HHmmss";

    /// <summary>"Linux 6.1.0 (X64), .NET 10.0.0": what a report and the log's first line tell of the system.</summary>
    public static string System() =>
        $"{RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}";

    public static string FileNameAt(DateTime time) => Prefix + time.ToString(StampFormat, CultureInfo.InvariantCulture) + Extension;

    public static string Text(DateTime time, string version, string system, object error, IReadOnlyList<string> lastLines)
    {
        var b = new StringBuilder();
        b.Append("Tallowmir ").Append(version).Append(" stopped on an error at ")
            .Append(time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture)).Append('\n');
        b.Append("system: ").Append(system).Append('\n');
        b.Append('\n').Append("error:\n").Append(error.ToString()?.ReplaceLineEndings("\n")).Append('\n');
        b.Append('\n').Append("the last ").Append(lastLines.Count.ToString(CultureInfo.InvariantCulture)).Append(" log lines:\n");
        foreach (string line in lastLines) b.Append(line);
        return b.ToString();
    }

    /// <summary>
    /// Writes the report as a new file in <paramref name="folder"/> (a second crash in the same
    /// second gets "-2" and so on). The path, or null with the reason.
    /// </summary>
    public static string? TryWrite(string folder, DateTime time, string text, out string reason)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        string stem = Prefix + time.ToString(StampFormat, CultureInfo.InvariantCulture);
        reason = "";
        for (int n = 1; n < 100; n++)
        {
            string path = Path.Combine(folder, n == 1 ? stem + Extension : $"{stem}-{n}{Extension}");
            if (File.Exists(path) || new FileInfo(path).LinkTarget != null) continue;
            var opened = NoFollowFile.TryOpen(path, FileShare.Read, out var handle, out reason);
            if (opened == NoFollowFile.Outcome.Link || opened == NoFollowFile.Outcome.NotRegular) continue;
            if (opened != NoFollowFile.Outcome.Opened) return null;
            try
            {
                using var file = new FileStream(handle!, FileAccess.ReadWrite, bufferSize: 1);
                if (file.Length > 0) continue; // someone made it between the look and the open
                file.Write(bytes);
                file.Flush(flushToDisk: true);
                return path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                reason = e.Message.ReplaceLineEndings(" ");
                return null;
            }
        }
        reason = "too many reports in one second";
        return null;
    }
}
