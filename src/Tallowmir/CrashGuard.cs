#pragma warning disable RS0030 // a host: it reads the wall clock and writes the console
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir;

/// <summary>
/// While a run plays on its data folder, an error that ends the process leaves a crash report
/// there and one line on standard error saying where; the save and the log lines asked for before
/// it reach the disk first.
/// </summary>
internal sealed class CrashGuard : IDisposable
{
    /// <summary>The exit code of a run that crashed: 1 is a run that went on past its errors, 2 a bad option.</summary>
    public const int ExitCode = 3;

    // Long enough for a save on a slow disk; a writer that hangs must not hold the report back for ever.
    static readonly TimeSpan WriterWait = TimeSpan.FromSeconds(5);

    readonly string folder;
    readonly GameLog? log;

    public CrashGuard(string folder, GameLog? log)
    {
        this.folder = folder;
        this.log = log;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
    }

    public void Dispose() => AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;

    void OnUnhandled(object? sender, UnhandledExceptionEventArgs e)
    {
        object error = e.ExceptionObject;
        string summary = error is Exception x ? $"{x.GetType().Name}: {x.Message.ReplaceLineEndings(" ")}" : error.ToString() ?? "?";
        log?.Record(LogLevel.Error, "the game stopped on " + summary);
        Task.Run(() => SaveWriter.Shared.WaitIdle()).Wait(WriterWait);
        var now = DateTime.Now;
        string text = CrashReport.Text(now, GameVersion.Text, CrashReport.System(), error, log?.LastLines() ?? []);
        string? path = CrashReport.TryWrite(folder, now, text, out string reason);
        if (path != null)
            Console.Error.WriteLine($"Tallowmir: the game stopped on {summary}; the report is {path}");
        else
            Console.Error.WriteLine($"Tallowmir: the game stopped, and its report could not be written in {folder} ({reason}):\n{error}");
        Environment.Exit(ExitCode);
    }
}
