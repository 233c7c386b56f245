/*
 * Checks the sink that appends each event as one line of JSON to a file. Most tests build a sink
 * through SinkAt with a fixed clock, record events in a TempFolder and read the file back as text
 * or parsed JSON. They cover the exact line format, text and floats that are awkward in JSON,
 * appending after a restart, moving a full file aside, and failures that must be logged without
 * reaching the caller.
 */
using System.Text.Json;
using System.Text;
using Tallowmir.Services;

namespace Tallowmir.Tests.Analytics;

public class JsonLinesSinkTests
{
    /// <summary>
    /// The 750 milliseconds show that the stamp is cut to whole seconds, not rounded: the expected
    /// time ends in 09, not 10.
    /// </summary>
    private static readonly DateTime Clock = new(2024, 3, 5, 7, 8, 9, 750);

    /// <summary>
    /// Each call makes a new sink, so calling it twice on one path acts as a restart.
    /// </summary>
    private static JsonLinesAnalyticsSink SinkAt(string path, long maxBytes = JsonLinesAnalyticsSink.DefaultMaxBytes) =>
        new(path, () => Clock, maxBytes);

    /// <summary>
    /// One parameter for each type tag. 18.5 has an exact binary form, so its written text is not
    /// blurred by rounding.
    /// </summary>
    private static AnalyticsParam[] OneOfEach =>
    [
        AnalyticsParam.I16("a", -3),
        AnalyticsParam.I32("b", 123456),
        AnalyticsParam.F32("c", 18.5f),
        AnalyticsParam.Bool("d", true),
        AnalyticsParam.Str("e", "Русский"),
    ];

    [Fact]
    public void An_event_is_one_line_with_name_seconds_time_and_typed_values_in_order()
    {
        using var dir = new TempFolder();
        var path = dir.File("analytics.jsonl");

        SinkAt(path).Record("_gameOver", OneOfEach);

        // Compared as raw text, which also fixes what a parser would hide: the field order,
        // Cyrillic left unescaped and a bare "\n" at the end.
        Assert.Equal(
            """{"event":"_gameOver","time":"2024-03-05T07:08:09","params":[""" +
            """{"name":"a","type":"i16","value":-3},{"name":"b","type":"i32","value":123456},""" +
            """{"name":"c","type":"f32","value":18.5},{"name":"d","type":"bool","value":true},""" +
            """{"name":"e","type":"str","value":"Русский"}]}""" + "\n",
            File.ReadAllText(path, Encoding.UTF8));
    }

    [Theory]
    [InlineData("line\nbreak")]
    [InlineData("carriage\rreturn")]
    [InlineData("quote \" and back\\slash")]
    [InlineData("tab\tand\u0001control")]
    [InlineData("</script><b>&amp;'")]
    [InlineData("Español, Português, 😀")]
    [InlineData("")]
    public void Any_text_stays_on_one_line_and_reads_back_unchanged(string text)
    {
        using var dir = new TempFolder();
        var path = dir.File("analytics.jsonl");

        SinkAt(path).Record("_e", [AnalyticsParam.Str("t", text)]);

        var content = File.ReadAllText(path, Encoding.UTF8);
        // The first line break found must be the last character, so breaks inside the text have to
        // be escaped and the line ends in "\n" alone.
        Assert.Equal(content.Length - 1, content.IndexOfAny(['\n', '\r']));
        using var doc = JsonDocument.Parse(content);
        Assert.Equal(text, doc.RootElement.GetProperty("params")[0].GetProperty("value").GetString());
    }

    /// <summary>
    /// JSON has no form for these values; the event is still written, and the type tag stays "f32"
    /// so a reader knows what the null was.
    /// </summary>
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_float_that_json_cannot_hold_is_written_as_null(float value)
    {
        using var dir = new TempFolder();
        var path = dir.File("analytics.jsonl");

        SinkAt(path).Record("_e", [AnalyticsParam.F32("f", value)]);

        using var doc = JsonDocument.Parse(File.ReadAllText(path));
        var p = doc.RootElement.GetProperty("params")[0];
        Assert.Equal("f32", p.GetProperty("type").GetString());
        Assert.Equal(JsonValueKind.Null, p.GetProperty("value").ValueKind);
    }

    [Fact]
    public void Events_are_appended_across_restarts_and_a_cut_last_line_is_closed_first()
    {
        using var dir = new TempFolder();
        var path = dir.File("analytics.jsonl");
        SinkAt(path).Record("_first", []);
        // What a write stopped half-way (a full disk) leaves behind.
        File.AppendAllText(path, """{"event":"_cu""");

        // The cut text has no line end, so a new sink must add one first; otherwise "_second"
        // would join the broken line and be lost with it.
        SinkAt(path).Record("_second", []);

        var lines = File.ReadAllLines(path);
        Assert.Equal(3, lines.Length);
        Assert.Equal("_first", EventOf(lines[0]));
        Assert.Equal("""{"event":"_cu""", lines[1]);
        Assert.Equal("_second", EventOf(lines[2]));
    }

    [Fact]
    public void A_full_file_is_moved_aside_and_a_new_one_begins()
    {
        using var dir = new TempFolder();
        var path = dir.File("analytics.jsonl");
        var lineBytes = Encoding.UTF8.GetByteCount("""{"event":"_e1","time":"2024-03-05T07:08:09","params":[]}""" + "\n");
        // One line is 57 bytes, so the limit is 2 × 57 + 10 = 124: two lines make 114 and fit, a
        // third would make 171. The names are equally long, which keeps each line at that size.
        var sink = SinkAt(path, maxBytes: 2 * lineBytes + 10);

        foreach (var name in new[] { "_e1", "_e2", "_e3", "_e4", "_e5" }) sink.Record(name, []);

        Assert.Equal(["_e5"], File.ReadAllLines(path).Select(EventOf));
        // "_e3" moves the first two lines aside, and "_e5" moves "_e3" and "_e4" over them, so a
        // single older file is kept and "_e1" and "_e2" are gone.
        Assert.Equal(["_e3", "_e4"], File.ReadAllLines(sink.OlderPath).Select(EventOf));
    }

    public static TheoryData<string> Obstacles()
    {
        // Root ignores file permissions, so a read-only folder proves nothing here; these fail for anyone.
        var rows = new TheoryData<string> { "folder is a file", "file is a folder" };
        // Writes to this device fail as on a full disk. It does not exist on every system, so the
        // row is added only where it does.
        if (File.Exists("/dev/full")) rows.Add("disk full");
        return rows;
    }

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void A_failed_write_is_logged_once_and_never_throws(string obstacle)
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        // In the first case the parent of the log is an ordinary file, so the folder can be
        // neither used nor created.
        var path = obstacle switch
        {
            "folder is a file" => Path.Combine(dir.File("blocker"), "analytics.jsonl"),
            "file is a folder" => dir.File("analytics.jsonl"),
            _ => "/dev/full",
        };
        if (obstacle == "folder is a file") File.WriteAllText(dir.File("blocker"), "");
        if (obstacle == "file is a folder") Directory.CreateDirectory(path);
        var sink = SinkAt(path);

        sink.Record("_gameOver", OneOfEach);
        sink.Record("_BtnTargets", OneOfEach);

        Assert.Single(log.Lines, l => l.StartsWith("warning: analytics:", StringComparison.Ordinal) && l.Contains(path, StringComparison.Ordinal));
    }

    [Fact]
    public void Writing_resumes_once_the_folder_can_be_written_again()
    {
        using var dir = new TempFolder();
        using var log = new LogCapture();
        var blocker = dir.File("blocker");
        File.WriteAllText(blocker, "");
        var path = Path.Combine(blocker, "analytics.jsonl");
        var sink = SinkAt(path);
        // This write fails and gives the first log line. The event is not kept for later, which is
        // why "_kept" alone is in the file at the end.
        sink.Record("_lost", []);

        File.Delete(blocker);
        Directory.CreateDirectory(blocker);
        sink.Record("_kept", []);

        Assert.Equal(["_kept"], File.ReadAllLines(path).Select(EventOf));
        // Two lines in all: one warning when writing fails and one notice when it works again. A
        // line matching both conditions would still count once.
        Assert.Equal(2, log.Lines.Count(l => l.StartsWith("warning: analytics:", StringComparison.Ordinal) || l.Contains("again", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Parsing throws on an incomplete line, so each use also proves the line is whole JSON; the
    /// cut line is therefore compared as plain text instead.
    /// </summary>
    private static string EventOf(string line)
    {
        using var doc = JsonDocument.Parse(line);
        return doc.RootElement.GetProperty("event").GetString()!;
    }
}
