/*
 * Makes the built game crash on purpose in a temporary data folder, then checks what the crash
 * leaves behind. One run supplies the evidence for the exit code, stderr, the report file and the
 * log, and a second run with --dump-save reads the save back from the same folder. The folder must
 * therefore outlive both runs.
 */
using System.Text.RegularExpressions;
using Tallowmir.Core;

namespace Tallowmir.Tests.Integration;

public sealed class CrashReportRunTests
{
    [Fact]
    public void A_crash_leaves_a_report_with_its_parts_keeps_the_save_tells_where_in_one_line_and_exits_non_zero()
    {
        using var folder = new TempFolder();

        var run = GameExecutable.Run("--headless", "--crash-test", "--data-dir", folder.Path);

        Assert.True(run.ExitCode == CrashGuard.ExitCode, run.ToString());
        Assert.Equal("", run.StdOut); // no summary line: the run did not finish
        // Exactly one report may exist; its full path is kept because the line on stderr has to
        // end with it.
        string report = Assert.Single(Directory.GetFiles(folder.Path, CrashReport.Prefix + "*"));
        Assert.Matches(new Regex(@"^crash-\d{8}-\d{6}\.txt$"), Path.GetFileName(report));
        string told = Assert.Single(run.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries), l => l.Contains(CrashReport.Prefix));
        Assert.EndsWith(report, told.TrimEnd());
        Assert.StartsWith("Tallowmir: the game stopped on CrashTestException", told);

        string text = File.ReadAllText(report);
        Assert.StartsWith($"Tallowmir {GameVersion.Text} stopped on an error at ", text);
        Assert.Contains("system: " + CrashReport.System(), text);
        Assert.Contains("Tallowmir.CrashTestException: the crash test threw on frame", text);
        Assert.Contains("at Tallowmir.GameRunner.", text); // the stack
        // Takes the text after the "log lines:" heading up to the end of the report, so the log
        // has to stay the report's last section: anything added after it would become logPart[^1]
        // and fail the check for the crash line.
        var logPart = text[(text.IndexOf("log lines:\n", StringComparison.Ordinal) + "log lines:\n".Length)..].Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Two is the least that can hold both the start line and the crash line, which are checked
        // as first and last; the upper bound is the number of lines GameLog keeps.
        Assert.InRange(logPart.Length, 2, GameLog.KeptLines);
        Assert.Contains($"INFO  Tallowmir {GameVersion.Text} started on ", logPart[0]);
        Assert.Contains("ERROR the game stopped on CrashTestException", logPart[^1]);

        // The log has the run's first line and the crash too.
        var log = File.ReadAllLines(folder.File(LogFile.FileName));
        Assert.Matches(new Regex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} INFO  Tallowmir " + Regex.Escape(GameVersion.Text) + " started on "), log[0]);
        Assert.Contains("ERROR the game stopped on CrashTestException", log[^1]);

        // The save the first start wrote before the crash is there and whole.
        var dump = GameExecutable.Run("--dump-save", "--data-dir", folder.Path);
        Assert.True(dump.ExitCode == 0, dump.ToString());
        Assert.Contains("isGameStartedFirstTime=false", dump.StdOut);
        // Exit 0 alone would not show which copy was read, so the last good copy must also go
        // unmentioned on stderr.
        Assert.DoesNotContain(GameDataFile.LastGoodFileName, dump.StdErr);
    }

    [Fact]
    public void The_crash_test_is_not_offered_in_the_help() =>
        Assert.DoesNotContain("crash", CommandLineOptions.Usage);
}
