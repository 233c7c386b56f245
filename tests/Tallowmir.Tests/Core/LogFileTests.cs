/*
 * Checks the log at two levels: LogFile, which formats lines and appends bytes to a file of
 * limited size, and GameLog, which stamps messages, tells them to a callback and hands them to the
 * file through a background writer. A fixed time makes the expected text exact. The tests share a
 * temporary folder per instance, and xUnit builds a new instance for each case, so no case sees
 * another's files.
 */
using System.Text;
using System.Text.RegularExpressions;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Core;

public sealed class LogFileTests : IDisposable
{
    /// <summary>
    /// The 45 is milliseconds and must come out padded as .045, which keeps the columns in line.
    /// </summary>
    private static readonly DateTime Time = new(2024, 3, 5, 7, 8, 9, 45);
    private static readonly string Header = LogFile.HeaderLine(Time, "1.2.3", "Testix 1 (X64)");
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_first_line_tells_the_time_the_level_the_version_and_the_system()
    {
        Assert.Equal("2024-03-05 07:08:09.045 INFO  Tallowmir 1.2.3 started on Testix 1 (X64)\n", Header);
    }

    [Theory]
    [InlineData(LogLevel.Info, "2024-03-05 07:08:09.045 INFO  a line\n")]
    [InlineData(LogLevel.Warning, "2024-03-05 07:08:09.045 WARN  a line\n")]
    [InlineData(LogLevel.Error, "2024-03-05 07:08:09.045 ERROR a line\n")]
    public void A_line_has_its_time_and_level_in_columns(LogLevel level, string expected) =>
        Assert.Equal(expected, LogFile.FormatLine(Time, level, "a line"));

    /// <summary>
    /// The rule at the edge: a file may end exactly at MaxBytes, so a length of MaxBytes minus the
    /// line stays and one byte more is moved. Line is plain ASCII, so its character count is also
    /// its byte count.
    /// </summary>
    public static TheoryData<string, long, bool> Sizes => new()
    {
        // what is there, bytes in the file before, whether it is moved aside
        { "empty", 0, false },
        { "well under", 1000, false },
        { "one byte under the line", LogFile.MaxBytes - Line.Length - 1, false },
        { "the line ends at 1 MB", LogFile.MaxBytes - Line.Length, false },
        { "the line would pass 1 MB by a byte", LogFile.MaxBytes - Line.Length + 1, true },
        { "at 1 MB", LogFile.MaxBytes, true },
        { "over 1 MB", LogFile.MaxBytes + 500, true },
    };

    private const string Line = "2024-03-05 07:08:10.000 INFO  the new line\n";

    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_file_is_moved_aside_only_when_a_line_would_take_it_past_1_MB_replacing_the_older_one(string _, long before, bool moved)
    {
        var log = new LogFile(folder.Path, Header);
        byte[] old = Encoding.ASCII.GetBytes(new string('o', (int)before));
        // With 0 bytes no file is made at all, so that case covers a log that does not exist yet.
        if (before > 0) File.WriteAllBytes(log.Path, old);
        // An older file is there beforehand, so a move has to replace it and a plain append has to
        // leave it.
        File.WriteAllText(log.OlderPath, "the one before\n");

        Assert.True(log.Append(Encoding.UTF8.GetBytes(Line), startsRun: false, out string error), error);

        string now = File.ReadAllText(log.Path);
        if (moved)
        {
            Assert.Equal(old, File.ReadAllBytes(log.OlderPath));
            // The fresh file gets the header although startsRun is false, so a log begins with the
            // version and system even when it was started in the middle of a run.
            Assert.Equal(Header + Line, now);
        }
        else
        {
            Assert.Equal("the one before\n", File.ReadAllText(log.OlderPath));
            // A new file begins with the run's line; one that goes on just gets the line.
            Assert.Equal(before == 0 ? Header + Line : new string('o', (int)before) + Line, now);
        }
        // Holds after a move too, where the header and the line are both counted.
        Assert.True(new FileInfo(log.Path).Length <= LogFile.MaxBytes);
    }

    [Fact]
    public void Each_run_begins_with_its_own_first_line_after_the_runs_before()
    {
        var first = new LogFile(folder.Path, Header);
        first.Append("x\n"u8, startsRun: true, out _);
        first.Append("y\n"u8, startsRun: false, out _);
        string second = LogFile.HeaderLine(Time, "1.2.4", "Testix 1 (X64)");
        // A second object on the same folder stands for the next run: it adds its own header after
        // the lines already there and cuts nothing off.
        new LogFile(folder.Path, second).Append("z\n"u8, startsRun: true, out _);

        Assert.Equal(Header + "x\ny\n" + second + "z\n", File.ReadAllText(first.Path));
    }

    [Fact]
    public void A_link_at_the_name_is_refused_and_its_target_is_left_alone()
    {
        string target = folder.File("elsewhere.txt");
        File.WriteAllText(target, "mine");
        var log = new LogFile(folder.Path, Header);
        File.CreateSymbolicLink(log.Path, target);

        Assert.False(log.Append("x\n"u8, startsRun: true, out string error));
        Assert.Contains("link", error);
        Assert.Equal("mine", File.ReadAllText(target));
        // Told once until it works again.
        Assert.False(log.Append("y\n"u8, startsRun: false, out string again));
        // The second failure still returns false, but with empty text, so a caller that reports
        // the error text does not repeat it for every line.
        Assert.Equal("", again);
    }

    [Fact]
    public void The_game_log_writes_on_the_file_writer_keeps_the_last_lines_and_tells_standard_error_as_before()
    {
        var told = new List<string>();
        var clock = Time;
        var log = new GameLog(told.Add, () => clock);
        // No folder is known yet. The line has to be held and written later, after the header,
        // which is why it is expected as the file's second line.
        log.Write(LogLevel.Warning, "before the folder");
        log.WriteTo(folder.Path, "Testix 1 (X64)");
        for (int i = 0; i < 60; i++) log.Write(i % 2 == 0 ? LogLevel.Info : LogLevel.Error, $"line {i}");
        // The file is written on another thread, so the test waits for that folder's work to
        // finish before it reads.
        SaveWriter.Shared.WaitIdle(folder.Path);

        Assert.Equal("warning: before the folder", told[0]);
        Assert.Equal("error: line 1", told[2]);
        var lines = File.ReadAllLines(folder.File(LogFile.FileName));
        Assert.Matches(new Regex(@"^2024-03-05 07:08:09\.045 INFO  Tallowmir \d+\.\d+\.\d+ started on Testix 1 \(X64\)$"), lines[0]);
        Assert.Equal("2024-03-05 07:08:09.045 WARN  before the folder", lines[1]);
        Assert.Equal("2024-03-05 07:08:09.045 ERROR line 59", lines[^1]);
        // One header, the early warning and 60 loop lines make 62.
        Assert.Equal(62, lines.Length);
        var last = log.LastLines();
        Assert.Equal(GameLog.KeptLines, last.Count);
        Assert.Equal("2024-03-05 07:08:09.045 INFO  line 10\n", last[0]);
        Assert.Equal("2024-03-05 07:08:09.045 ERROR line 59\n", last[^1]);
    }
}
