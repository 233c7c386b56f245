/*
 * Turns a GameServicesRecord into indented JSON and back, and keeps it in one file per data
 * folder. Saving runs ToBytes and hands the result to DurableFile. Loading reads through
 * RegularFile, then TryParse checks and rebuilds the record, giving up on the whole file at the
 * first damaged part, after which Damaged renames it. ToBytes and TryParse must agree on property
 * names, nesting and DateFormat, so a change to one needs its match in the other. The class holds
 * no state of its own: folder, record and clock come from the caller.
 */
using System.Globalization;
using System.Text.Json;
using Tallowmir.Core;

namespace Tallowmir.Services;

/// <summary>
/// "GameServices.json" in the data folder: what the local game services keep. It is written as
/// safely as the save (<see cref="DurableFile"/>). A damaged file is put aside under a dated name
/// and the services start empty; nothing here throws at the game.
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

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>
    /// The record in <paramref name="folder"/>: empty when there is none; empty too when the file is
    /// damaged, which is then kept aside (its new name in <paramref name="reason"/>).
    /// </summary>
    public static GameServicesRecord Load(string folder, DateTime now, out string reason)
    {
        // The reason is empty only when a record was parsed; a missing file sets it too, so a
        // non-empty reason does not by itself mean damage.
        string path = PathIn(folder);
        // Only a regular file of our size is read: a FIFO or a link to a device must never hold the start.
        switch (RegularFile.TryRead(path, MaxBytes, out byte[] bytes, out string problem))
        {
            case RegularFile.Outcome.Missing:
                reason = $"no {path} yet";
                return new GameServicesRecord();
            // Neither kind is parsed, yet both are moved aside like a file with broken content.
            case RegularFile.Outcome.TooLarge or RegularFile.Outcome.NotRegular:
                return Damaged(path, problem, now, out reason);
            case RegularFile.Outcome.Failed:
                // Unreadable for now (locked, no right): start empty but leave the file alone.
                reason = $"{path} could not be read ({problem}); starting empty";
                return new GameServicesRecord();
        }
        // On failure the parsed record may already be partly filled, so it is dropped and Damaged
        // supplies a fresh one.
        if (!TryParse(bytes, out var record, out string why)) return Damaged(path, why, now, out reason);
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
        using var stream = new MemoryStream();
        // The writer buffers, and leaving this block flushes it into the stream; the bytes may be
        // taken only after that.
        using (var w = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteNumber("version", Version);
            w.WriteStartObject("leaderboards");
            foreach (var (id, board) in r.leaderboards)
            {
                w.WriteStartObject(id);
                // A board without a best gets no such property, which TryParse accepts. The posts
                // array below is written even when empty, because TryParse requires it.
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
            foreach (var (id, date) in r.achievements) w.WriteString(id, Date(date));
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return stream.ToArray();
    }

    public static bool TryParse(byte[] bytes, out GameServicesRecord record, out string why)
    {
        record = new GameServicesRecord();
        try
        {
            // The deepest nesting ToBytes produces is five: root, leaderboards, one board, its
            // posts, one entry. Anything beyond eight raises a JsonException, handled below as
            // damage.
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 8 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return Fail("it holds no JSON object", out why);
            if (!root.TryGetProperty("version", out var v) || !v.TryGetInt32(out int version) || version != Version)
                return Fail("it has no known version", out why);
            if (!root.TryGetProperty("leaderboards", out var boards) || boards.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty("recentRounds", out var recent) || recent.ValueKind != JsonValueKind.Array
                || !root.TryGetProperty("bestRounds", out var bestRounds) || bestRounds.ValueKind != JsonValueKind.Array
                || !root.TryGetProperty("achievements", out var achievements) || achievements.ValueKind != JsonValueKind.Object)
                return Fail("a part is missing or of the wrong kind", out why);

            foreach (var b in boards.EnumerateObject())
            {
                if (b.Value.ValueKind != JsonValueKind.Object || !b.Value.TryGetProperty("posts", out var posts) || posts.ValueKind != JsonValueKind.Array)
                    return Fail($"leaderboard \"{b.Name}\" is damaged", out why);
                // Board creates the entry on first use, so a leaderboard with no posts survives
                // the round trip.
                var board = record.Board(b.Name);
                foreach (var p in posts.EnumerateArray())
                {
                    if (!TryEntry(p, out var e)) return Fail($"a post of \"{b.Name}\" is damaged", out why);
                    board.Post(e);
                }
                // The best stays the one stored: it may be older than every post still kept.
                if (b.Value.TryGetProperty("best", out var best))
                {
                    if (!TryEntry(best, out var e)) return Fail($"the best of \"{b.Name}\" is damaged", out why);
                    // The stored best wins a tie as well, keeping its own date. With 850 already
                    // on the board, a stored 900 or 850 is taken and a stored 800 is ignored.
                    if (board.best is not { } seen || e.score >= seen.score) board.best = e;
                }
            }
            foreach (var p in recent.EnumerateArray())
            {
                if (!TryEntry(p, out var e)) return Fail("a recent round is damaged", out why);
                record.recentRounds.Add(e);
            }
            // The list runs oldest first, so the surplus is cut from the front: of 203 rounds the
            // first 3 go.
            if (record.recentRounds.Count > GameServicesRecord.MaxRecentRounds)
                record.recentRounds.RemoveRange(0, record.recentRounds.Count - GameServicesRecord.MaxRecentRounds);
            // Gathered apart and sorted as a whole, so that 12 stored rounds give the ten highest.
            // AddRound would not do here, as it also appends to the recent rounds.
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
                if (a.Value.ValueKind != JsonValueKind.String || !TryDate(a.Value.GetString(), out var date))
                    return Fail($"achievement \"{a.Name}\" has no date", out why);
                // Assigning by key lets a repeated name take its last date, where Add would throw.
                record.achievements[a.Name] = date;
            }
        }
        catch (JsonException e)
        {
            // Line breaks are flattened so that the reason stays on a single line.
            return Fail($"it is not valid JSON ({e.Message.ReplaceLineEndings(" ")})", out why);
        }
        why = "";
        return true;
    }

    private static void Entry(Utf8JsonWriter w, ScoreEntry e)
    {
        w.WriteStartObject();
        w.WriteNumber("score", e.score);
        w.WriteString("date", Date(e.date));
        w.WriteEndObject();
    }

    /// <summary>
    /// A score of 0 passes, while -1 or 1.5 fails; properties other than score and date are
    /// ignored.
    /// </summary>
    private static bool TryEntry(JsonElement p, out ScoreEntry entry)
    {
        entry = default;
        if (p.ValueKind != JsonValueKind.Object
            || !p.TryGetProperty("score", out var s) || !s.TryGetInt64(out long score) || score < 0
            || !p.TryGetProperty("date", out var d) || d.ValueKind != JsonValueKind.String || !TryDate(d.GetString(), out var date))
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

    private static GameServicesRecord Damaged(string path, string why, DateTime now, out string reason)
    {
        // The new name extends the full path, so the file stays in its folder. Two damaged files
        // within the same second share a name, and the later replaces the earlier.
        string aside = $"{path}.damaged-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        try
        {
            File.Move(path, aside, overwrite: true);
            reason = $"{path} is damaged ({why}); kept as {Path.GetFileName(aside)}, starting empty";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            // When the move fails the file stays where it was, and the caller still gets an empty
            // record.
            reason = $"{path} is damaged ({why}) and could not be put aside ({e.Message.ReplaceLineEndings(" ")}); starting empty";
        }
        return new GameServicesRecord();
    }
}
