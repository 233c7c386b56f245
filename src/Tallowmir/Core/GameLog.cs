using System.Buffers;
using System.Text;
using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>
/// Where the game's diagnostic lines go: standard error as they are, the last lines in memory for a
/// crash report, and, once the data folder is the game's, <see cref="LogFile"/> on the file
/// writer's thread, so a frame never waits for the disk. Lines from any thread.
/// </summary>
public sealed class GameLog
{
    public const int KeptLines = 50;

    readonly Action<string> standardError;
    readonly Func<DateTime> now;
    readonly Queue<string> last = new(KeptLines);
    readonly object gate = new();
    FileJob? file;

    public GameLog(Action<string> standardError, Func<DateTime> now)
    {
        this.standardError = standardError;
        this.now = now;
    }

    /// <summary>The log file once <see cref="WriteTo"/> was called.</summary>
    public string? FilePath => file?.Log.Path;

    public void Write(LogLevel level, string message)
    {
        standardError(Log.Line(level, message));
        Record(level, message);
    }

    /// <summary>Into the kept lines and the file only: for what standard error is told otherwise.</summary>
    public void Record(LogLevel level, string message)
    {
        string line = LogFile.FormatLine(now(), level, message);
        lock (gate)
        {
            Keep(line);
            file?.HandOver(line);
        }
    }

    void Keep(string line)
    {
        if (last.Count == KeptLines) last.Dequeue();
        last.Enqueue(line);
    }

    /// <summary>The last <see cref="KeptLines"/> entries, oldest first, each ending in a line break.</summary>
    public IReadOnlyList<string> LastLines()
    {
        lock (gate) return last.ToArray();
    }

    /// <summary>
    /// From now on the lines go to the folder's log file too, after the run's first line; the lines
    /// of this run so far come first.
    /// </summary>
    public void WriteTo(string folder, string system)
    {
        string header = LogFile.HeaderLine(now(), GameVersion.Text, system);
        var log = new LogFile(folder, header);
        lock (gate)
        {
            file = new FileJob(log, standardError);
            foreach (var line in last) file.HandOver(line);
            if (last.Count == 0) file.HandOver("");
            // The kept lines start as the file does, so a crash report names the run's version and system.
            var before = last.ToArray();
            last.Clear();
            Keep(header);
            foreach (var line in before) Keep(line);
        }
    }

    /// <summary>Lines from now on go to standard error and memory only; what was handed over is still written.</summary>
    public void StopFile()
    {
        lock (gate) file = null;
    }

    /// <summary>The lines waiting for the writer; it swaps them for an empty buffer and appends them.</summary>
    sealed class FileJob(LogFile log, Action<string> standardError) : DiskJob(log.Folder)
    {
        public LogFile Log { get; } = log;
        ArrayBufferWriter<byte> pending = new(1024);
        ArrayBufferWriter<byte> taken = new(1024);
        bool started;
        bool any;
        string error = "";

        public void HandOver(string line)
        {
            lock (this)
            {
                int n = Encoding.UTF8.GetByteCount(line);
                Encoding.UTF8.GetBytes(line, pending.GetSpan(n));
                pending.Advance(n);
                any = true;
            }
            SaveWriter.Shared.Submit(this);
        }

        protected internal override bool Take()
        {
            if (!any) return false;
            any = false;
            taken.ResetWrittenCount();
            (pending, taken) = (taken, pending);
            return true;
        }

        protected internal override bool Write(out string error)
        {
            bool startsRun = !started;
            started = true;
            bool ok = Log.Append(taken.WrittenSpan, startsRun, out this.error);
            error = "";
            if (!ok && this.error != "") standardError(Platform.Log.Line(LogLevel.Warning, this.error));
            // A log that cannot be written is told on standard error alone; it is no failed save.
            return true;
        }
    }
}
