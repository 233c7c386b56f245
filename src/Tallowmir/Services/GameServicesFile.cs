using System.Buffers;
using System.Globalization;
using System.Text.Json;
using Tallowmir.Core;

namespace Tallowmir.Services;

/// <summary>
/// "GameServices.json" in the data folder: what the local game services keep. It is written as
/// safely as the save (<see cref="DurableFile"/>). A damaged file is put aside under a dated name
/// and the services start empty; a file that cannot be read for now is left alone and not written
/// over (see <see cref="Load"/>). Nothing here throws at the game.
/// </summary>
internal static class GameServicesFile
{
    public const string FileName = "GameServices.json";
    /// <summary>
    /// Compared for equality in TryParse, so raising it makes Load put aside files saved under the
    /// earlier number unless TryParse also learns to accept them.
    /// </summary>
    public const int Version = 1;

    /// <summary>A full file is some hundred kilobytes; anything far larger is not ours.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Whole seconds and no time zone: a time of 10:15:30.9 comes back as 10:15:30, with its kind
    /// unspecified.
    /// </summary>
    public const string DateFormat = "yyyy-MM-ddTHH:mm:ss";

    /// <summary>A damaged file is kept as "GameServices.json.damaged-DATE".</summary>
    public const string DamagedInfix = ".damaged-";

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>
    /// The record in <paramref name="folder"/>: empty when there is none; empty too when the file is
    /// damaged, which is then kept aside byte for byte (its new name in <paramref name="reason"/>).
    /// <paramref name="mayReplace"/> is false when a file is there that this run must not write over:
    /// one that cannot be read for now (no right, a read error) and is left alone, or a damaged one
    /// that could not be kept aside.
    /// </summary>
    public static GameServicesRecord Load(string folder, DateTime now, out string reason, out bool mayReplace)
    {
        string path = PathIn(folder);
        mayReplace = true;
        // A write asked for before (an earlier world of this process) comes first.
        SaveWriter.Shared.WaitIdle(folder);
        // Only a regular file of our size is read: a FIFO or a link to a device must never hold the start.
        switch (RegularFile.TryRead(path, MaxBytes, out byte[] bytes, out string problem))
        {
            case RegularFile.Outcome.Missing:
                reason = $"no {path} yet";
                return new GameServicesRecord();
            case RegularFile.Outcome.TooLarge or RegularFile.Outcome.NotRegular:
                return Damaged(path, problem, now, out reason, out mayReplace);
            case RegularFile.Outcome.Failed:
                // Unreadable for now (locked, no right, a read error): it may hold years of posts.
                mayReplace = false;
                reason = $"{path} could not be read ({problem}); starting empty, and the file is left as it is until the next start";
                return new GameServicesRecord();
        }
        if (!TryParse(bytes, out var record, out string why)) return Damaged(path, why, now, out reason, out mayReplace);
        reason = "";
        return record;
    }

    /// <summary>
    /// The whole record is serialized in memory before the write begins, so each save replaces the
    /// full content, not a part of it.
    /// </summary>
    public static bool TrySave(string folder, GameServicesRecord record, out string error) =>
        DurableFile.TryWrite(folder, FileName, ToBytes(record), out error);

    public static byte[] ToBytes(GameServicesRecord r)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        using (var w = new Utf8JsonWriter(buffer, WriterOptions)) Write(w, r);
        return buffer.WrittenSpan.ToArray();
    }

    public static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    /// <summary>The file's JSON for <paramref name="r"/>, flushed to the writer's buffer.</summary>
    public static void Write(Utf8JsonWriter w, GameServicesRecord r)
    {
        w.WriteStartObject();
        w.WriteNumber("version", Version);
        w.WriteStartObject("leaderboards");
        foreach (var (id, board) in r.leaderboards)
        {
            w.WriteStartObject(id);
            if (board.best is { } best)
            {
                w.WritePropertyName("best");
                Entry(w, best);
            }
            w.WriteStartArray("posts");
            foreach (var e in board.posts) Entry(w, e);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndObject();
        w.WriteStartArray("recentRounds");
        foreach (var e in r.recentRounds) Entry(w, e);
        w.WriteEndArray();
        w.WriteStartArray("bestRounds");
        foreach (var e in r.bestRounds) Entry(w, e);
        w.WriteEndArray();
        w.WriteStartObject("achievements");
        foreach (var (id, date) in r.achievements) WriteDate(w, id, date);
        w.WriteEndObject();
        w.WriteEndObject();
        w.Flush();
    }

    /// <summary>
    /// The record the bytes hold, every value read by its type: a value of another kind, a score
    /// outside 0 to <see cref="int.MaxValue"/> (a round's score is an int), a date not in
    /// <see cref="DateFormat"/> or a key that is no text makes the whole file unreadable.
    /// </summary>
    public static bool TryParse(byte[] bytes, out GameServicesRecord record, out string why)
    {
        record = new GameServicesRecord();
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail("it holds no JSON object", out why);
            if (!root.TryGetProperty("version", out var v) || v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int version) || version != Version)
                return Fail("it has no known version", out why);
            if (!Part(root, "leaderboards", JsonValueKind.Object, out var boards)
                || !Part(root, "recentRounds", JsonValueKind.Array, out var recent)
                || !Part(root, "bestRounds", JsonValueKind.Array, out var bestRounds)
                || !Part(root, "achievements", JsonValueKind.Object, out var achievements))
                return Fail("a part is missing or of the wrong kind", out why);

            foreach (var b in boards.EnumerateObject())
            {
                if (JsonText.Name(b) is not { } id) return Fail("a leaderboard's name is no text", out why);
                if (b.Value.ValueKind != JsonValueKind.Object || !Part(b.Value, "posts", JsonValueKind.Array, out var posts))
                    return Fail($"leaderboard \"{id}\" is damaged", out why);
                var board = record.Board(id);
                foreach (var p in posts.EnumerateArray())
                {
                    if (!TryEntry(p, out var e)) return Fail($"a post of \"{id}\" is damaged", out why);
                    board.Post(e);
                }
                // The best stays the one stored: it may be older than every post still kept.
                if (b.Value.TryGetProperty("best", out var best))
                {
                    if (!TryEntry(best, out var e)) return Fail($"the best of \"{id}\" is damaged", out why);
                    if (board.best is not { } seen || e.score >= seen.score) board.best = e;
                }
            }
            foreach (var p in recent.EnumerateArray())
            {
                if (!TryEntry(p, out var e)) return Fail("a recent round is damaged", out why);
                record.recentRounds.Add(e);
            }
            if (record.recentRounds.Count > GameServicesRecord.MaxRecentRounds)
                record.recentRounds.RemoveRange(0, record.recentRounds.Count - GameServicesRecord.MaxRecentRounds);
            var best10 = new List<ScoreEntry>();
            foreach (var p in bestRounds.EnumerateArray())
            {
                if (!TryEntry(p, out var e)) return Fail("a best round is damaged", out why);
                best10.Add(e);
            }
            // Kept in order, best first, whatever a hand edit did to them.
            foreach (var e in best10.OrderByDescending(e => e.score).ThenBy(e => e.date).Take(GameServicesRecord.BestRoundsKept))
                record.bestRounds.Add(e);
            foreach (var a in achievements.EnumerateObject())
            {
                if (JsonText.Name(a) is not { } id) return Fail("an achievement's name is no text", out why);
                if (!TryDate(JsonText.Text(a.Value), out var date)) return Fail($"achievement \"{id}\" has no date", out why);
                record.achievements[id] = date;
            }
        }
        catch (JsonException e)
        {
            return Fail($"it is not valid JSON ({e.Message.ReplaceLineEndings(" ")})", out why);
        }
        why = "";
        return true;
    }

    private static bool Part(JsonElement parent, string name, JsonValueKind kind, out JsonElement part) =>
        parent.TryGetProperty(name, out part) && part.ValueKind == kind;

    private static void Entry(Utf8JsonWriter w, ScoreEntry e)
    {
        w.WriteStartObject();
        w.WriteNumber("score", e.score);
        WriteDate(w, "date", e.date);
        w.WriteEndObject();
    }

    /// <summary>A date in <see cref="DateFormat"/>, formatted on the stack: a file of thousands of posts makes no strings.</summary>
    private static void WriteDate(Utf8JsonWriter w, string name, DateTime d)
    {
        Span<byte> text = stackalloc byte[32];
        d.TryFormat(text, out int length, DateFormat, CultureInfo.InvariantCulture);
        w.WriteString(name, text[..length]);
    }

    private static bool TryEntry(JsonElement p, out ScoreEntry entry)
    {
        entry = default;
        if (p.ValueKind != JsonValueKind.Object
            || !Part(p, "score", JsonValueKind.Number, out var s) || !s.TryGetInt32(out int score) || score < 0
            || !p.TryGetProperty("date", out var d) || !TryDate(JsonText.Text(d), out var date))
            return false;
        entry = new ScoreEntry(score, date);
        return true;
    }

    /// <summary>
    /// The invariant culture fixes the calendar and the colon, which another culture could change
    /// and TryDate would then reject.
    /// </summary>
    public static string Date(DateTime d) => d.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// The text must match the format exactly, without surrounding spaces; null gives false.
    /// </summary>
    private static bool TryDate(string? s, out DateTime d) =>
        DateTime.TryParseExact(s, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out d);

    /// <summary>
    /// Returning false lets a check set its reason and leave in one statement.
    /// </summary>
    private static bool Fail(string reason, out string why)
    {
        why = reason;
        return false;
    }

    /// <summary>A file that cannot be read as ours is kept aside, byte for byte, beside any kept before.</summary>
    private static GameServicesRecord Damaged(string path, string why, DateTime now, out string reason, out bool mayReplace)
    {
        string? aside = DatedAside.Move(path, Path.GetFileName(path) + DamagedInfix, now, out string failure);
        // Still at its name when it could not be moved: this run must not write over it.
        mayReplace = aside != null;
        reason = aside != null
            ? $"{path} is damaged ({why}); kept as {Path.GetFileName(aside)}, starting empty"
            : $"{path} is damaged ({why}) and could not be put aside ({failure}); starting empty, and the file is left as it is";
        return new GameServicesRecord();
    }
}
