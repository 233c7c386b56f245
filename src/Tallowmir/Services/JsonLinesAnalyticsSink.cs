using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Services;

/// <summary>
/// Appends one JSON object per event, one per line, to a file:
/// <code>{"event":"_gameOver","time":"2024-03-05T07:08:09","params":[{"name":"scoreLevel","type":"i32","value":12}]}</code>
/// "time" is the device's local clock to the second, without an offset. "params" keeps the order
/// the values were added; "type" is i16, i32 or f32 (a JSON number; an f32 that is not finite is
/// null), bool (true/false) or str (a JSON string). Texts are written unescaped where JSON allows,
/// so Cyrillic stays readable; a line break inside a text is escaped, so an event is always one line.
/// A file that grows past <see cref="DefaultMaxBytes"/> is moved to "*.1" (replacing the older one)
/// and a new file begins. A failed write is logged once and the event is dropped; so is an event
/// when a link, a folder or a FIFO sits at the file's name: the file is never written through a link.
/// When the game's files are written off the frame, the lines are gathered for the file writer,
/// which appends all those waiting in one go.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public const long DefaultMaxBytes = 4L * 1024 * 1024;
    public const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss";

    private static readonly JsonWriterOptions s_writerOptions = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    private readonly Func<DateTime> now;
    private readonly long maxBytes;
    private readonly ArrayBufferWriter<byte> buffer = new(512);
    private readonly Utf8JsonWriter writer;
    private bool failing;
    private LinesWrite? lines;

    /// <param name="path">The file; its folder must exist.</param>
    /// <param name="now">The local clock the time stamps come from.</param>
    /// <param name="maxBytes">Size past which the file is moved aside; 0 or less keeps one file forever.</param>
    public JsonLinesAnalyticsSink(string path, Func<DateTime> now, long maxBytes = DefaultMaxBytes)
    {
        Path = path;
        this.now = now;
        this.maxBytes = maxBytes;
        writer = new Utf8JsonWriter(buffer, s_writerOptions);
    }

    public string Path { get; }

    /// <summary>Where a full file is moved to.</summary>
    public string OlderPath => Path + ".1";

    public void Record(string eventName, IReadOnlyList<AnalyticsParam> parameters)
    {
        buffer.Clear();
        writer.Reset(buffer);
        WriteEvent(writer, eventName, now(), parameters);
        writer.Flush();
        buffer.Write("\n"u8);
        if (SaveWriter.OffTheFrame) (lines ??= new LinesWrite(this)).HandOver(buffer.WrittenSpan);
        else Append(buffer.WrittenSpan);
    }

    /// <summary>The JSON object of one event, without the line break.</summary>
    public static void WriteEvent(Utf8JsonWriter w, string eventName, DateTime time, IReadOnlyList<AnalyticsParam> parameters)
    {
        w.WriteStartObject();
        w.WriteString("event", eventName);
        w.WriteString("time", time.ToString(TimeFormat, CultureInfo.InvariantCulture));
        w.WriteStartArray("params");
        for (int i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            w.WriteStartObject();
            w.WriteString("name", p.Name);
            w.WriteString("type", p.TypeTag);
            w.WritePropertyName("value");
            switch (p.Type)
            {
                case AnalyticsParamType.I16: w.WriteNumberValue(p.Int16Value); break;
                case AnalyticsParamType.I32: w.WriteNumberValue(p.Int32Value); break;
                case AnalyticsParamType.F32:
                    // JSON has no NaN or infinity; Utf8JsonWriter throws on them.
                    if (float.IsFinite(p.SingleValue)) w.WriteNumberValue(p.SingleValue);
                    else w.WriteNullValue();
                    break;
                case AnalyticsParamType.Bool: w.WriteBooleanValue(p.BoolValue); break;
                default: w.WriteStringValue(p.StringValue); break;
            }
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        try
        {
            if (maxBytes > 0)
            {
                var info = new FileInfo(Path);
                if (info.Exists && info.Length > 0 && info.Length + line.Length > maxBytes)
                    File.Move(Path, OlderPath, overwrite: true);
            }
            var opened = NoFollowFile.TryOpen(Path, FileShare.Read, out var handle, out string reason);
            if (opened != NoFollowFile.Outcome.Opened)
            {
                Refused(reason);
                return;
            }
            // Unbuffered, so a full disk fails here in Write and not later in Dispose.
            using var file = new FileStream(handle!, FileAccess.ReadWrite, bufferSize: 1);
            if (file.Length > 0)
            {
                // A line cut by an earlier failure must not swallow this one.
                file.Seek(-1, SeekOrigin.End);
                bool endsWithBreak = file.ReadByte() == '\n';
                file.Seek(0, SeekOrigin.End);
                if (!endsWithBreak) file.WriteByte((byte)'\n');
            }
            file.Write(line);
            if (failing)
            {
                failing = false;
                Log.Info($"analytics: events are written to {Path} again");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException)
        {
            Refused(e.Message);
        }
    }

    private void Refused(string why)
    {
        if (failing) return;
        failing = true;
        Log.Warn($"analytics: events are not written to {Path}: {why}");
    }

    /// <summary>The lines waiting for the file writer; it swaps them for an empty buffer and appends them.</summary>
    private sealed class LinesWrite(JsonLinesAnalyticsSink sink) : DiskJob(System.IO.Path.GetDirectoryName(sink.Path) ?? ".")
    {
        ArrayBufferWriter<byte> pending = new(1024);
        ArrayBufferWriter<byte> taken = new(1024);

        public void HandOver(ReadOnlySpan<byte> line)
        {
            lock (this) pending.Write(line);
            SaveWriter.Shared.Submit(this);
        }

        protected internal override bool Take()
        {
            if (pending.WrittenCount == 0) return false;
            taken.ResetWrittenCount();
            (pending, taken) = (taken, pending);
            return true;
        }

        protected internal override bool Write(out string error)
        {
            // The sink tells its own failures, once until the lines go through again.
            sink.Append(taken.WrittenSpan);
            error = "";
            return true;
        }
    }
}
