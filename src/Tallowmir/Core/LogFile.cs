using System.Text;
using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>
/// "Tallowmir.log" in the data folder. Every line has its time and level; each run begins with a
/// line naming the version and the system, and so does every new file. A file that would grow past
/// <see cref="MaxBytes"/> is moved to "Tallowmir.log.1" (replacing the one before) and a new one
/// begins. The file is never written through a link planted at its name.
/// </summary>
public sealed class LogFile
{
    public const string FileName = "Tallowmir.log";
    public const string OlderFileName = FileName + ".1";
    public const long MaxBytes = 1024 * 1024;
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    readonly long maxBytes;
    readonly byte[] header;
    bool failing;

    /// <param name="header">The run's first line (see <see cref="HeaderLine"/>), line break included.</param>
    public LogFile(string folder, string header, long maxBytes = MaxBytes)
    {
        Folder = folder;
        Path = System.IO.Path.Combine(folder, FileName);
        OlderPath = System.IO.Path.Combine(folder, OlderFileName);
        this.header = Encoding.UTF8.GetBytes(header);
        this.maxBytes = maxBytes;
    }

    public string Folder { get; }
    public string Path { get; }
    public string OlderPath { get; }

    /// <summary>"2027-01-01 19:55:54.123 INFO  Tallowmir 0.9.0 started on Linux 6.1 (X64), .NET 10.0.0"</summary>
    public static string HeaderLine(DateTime time, string version, string system) =>
        FormatLine(time, LogLevel.Info, $"Tallowmir {version} started on {system}");

    /// <summary>One entry: the time, the level in five columns, the message; a line break ends it.</summary>
    public static string FormatLine(DateTime time, LogLevel level, string message)
    {
        string word = level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        return $"{time.ToString(TimeFormat, System.Globalization.CultureInfo.InvariantCulture)} {word} {message}\n";
    }

    /// <summary>
    /// Appends <paramref name="lines"/> (whole lines). The run's header goes first when
    /// <paramref name="startsRun"/> and at the top of every new file. False with the reason when the
    /// file could not be written; a failure is not retried until the next lines come.
    /// </summary>
    public bool Append(ReadOnlySpan<byte> lines, bool startsRun, out string error)
    {
        error = "";
        try
        {
            long size = File.Exists(Path) ? new FileInfo(Path).Length : 0;
            long adding = lines.Length + (startsRun ? header.Length : 0);
            bool fresh = size == 0;
            if (size > 0 && size + adding > maxBytes)
            {
                File.Move(Path, OlderPath, overwrite: true);
                fresh = true;
            }
            var opened = NoFollowFile.TryOpen(Path, FileShare.Read, out var handle, out string reason);
            if (opened != NoFollowFile.Outcome.Opened) return Failed($"the log is not written to {Path}: {reason}", out error);
            // Unbuffered, so a full disk fails here and not later when the file is closed.
            using var file = new FileStream(handle!, FileAccess.ReadWrite, bufferSize: 1);
            file.Seek(0, SeekOrigin.End);
            if (fresh || startsRun) file.Write(header);
            file.Write(lines);
            failing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return Failed($"the log is not written to {Path}: {e.Message.ReplaceLineEndings(" ")}", out error);
        }
    }

    bool Failed(string why, out string error)
    {
        // Told once until the file takes lines again: the telling is itself a log line.
        error = failing ? "" : why;
        failing = true;
        return false;
    }
}
