using System.Text;
using System.Text.Json;
using Tallowmir.Core;

namespace Tallowmir.Menus;

/// <summary>
/// The translations: one flat JSON file per language (key → text) in src/Tallowmir/Texts, embedded
/// in the build so a translator edits a file and nothing else. English is the reference: its keys
/// are the table's keys, and whatever another language lacks is shown in English.
/// </summary>
/// <remarks>
/// Read with <see cref="Utf8JsonReader"/>, so nothing depends on reflection and the reader survives
/// trimming. Comments and trailing commas are accepted, as editors leave them.
/// </remarks>
public static class TextFiles
{
    /// <summary>Where the files sit among the assembly's resources: "Tallowmir.Texts.en.json" …</summary>
    public const string ResourcePrefix = "Tallowmir.Texts.";

    // Files larger than this are not translations; reading stops before allocating for them.
    private const int MaxFileBytes = 1 << 20;

    /// <summary>The file name of a language: 0 "en.json", 1 "ru.json", 2 "pt.json", 3 "es.json".</summary>
    public static string FileName(int language) => language switch
    {
        1 => "ru.json",
        2 => "pt.json",
        3 => "es.json",
        _ => "en.json",
    };

    /// <summary>The table of the embedded files: each key with its four texts, English first.</summary>
    /// <param name="log">Gets one line per file that is missing, damaged or incomplete.</param>
    public static Dictionary<string, string[]> Load(Action<string> log) => Load(OpenEmbedded, log);

    /// <summary>The table of the files that <paramref name="open"/> hands out by file name (null: no such file).</summary>
    public static Dictionary<string, string[]> Load(Func<string, Stream?> open, Action<string> log)
    {
        var english = Read(open, FileName(0), log, "the screens show the texts' keys");
        var table = new Dictionary<string, string[]>(english?.Count ?? 0, StringComparer.Ordinal);
        // English names the keys: without it the other files have nothing to fill.
        if (english == null) return table;
        foreach (var (key, text) in english)
        {
            var row = new string[GameLanguages.Count];
            Array.Fill(row, text);
            table.Add(key, row);
        }

        for (int language = 1; language < GameLanguages.Count; language++)
        {
            string name = FileName(language);
            var texts = Read(open, name, log, "English is shown instead");
            if (texts == null) continue;

            var missing = new List<string>();
            foreach (var (key, row) in table)
            {
                if (texts.TryGetValue(key, out string? text)) row[language] = text;
                else missing.Add(key);
            }
            var unknown = texts.Keys.Where(key => !table.ContainsKey(key)).ToList();
            if (missing.Count > 0 || unknown.Count > 0)
                log(Incomplete(name, missing, unknown));
        }
        return table;
    }

    /// <summary>
    /// Reads one file as a flat object of texts. Null when it is not a JSON object of strings with distinct
    /// keys (<paramref name="fault"/> then says why); blank texts are left out.
    /// </summary>
    public static Dictionary<string, string>? Parse(ReadOnlySpan<byte> json, out string? fault)
    {
        var options = new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        var reader = new Utf8JsonReader(json.StartsWith("\uFEFF"u8) ? json[3..] : json, options);
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return Fail("it is not one object of texts", out fault);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string key = reader.GetString()!;
                if (!reader.Read() || reader.TokenType != JsonTokenType.String)
                    return Fail($"the value of \"{key}\" is not a text", out fault);
                string text = reader.GetString()!;
                if (!seen.Add(key))
                    return Fail($"\"{key}\" is there twice", out fault);
                // A blank text is a text still to write: English stands in for it.
                if (!string.IsNullOrWhiteSpace(text)) texts.Add(key, text);
            }
            if (reader.TokenType != JsonTokenType.EndObject)
                return Fail("it is not one object of texts", out fault);
            if (reader.Read())
                return Fail("something follows the object", out fault);
        }
        catch (JsonException e)
        {
            // The reader's message names the line and the byte.
            return Fail(e.Message, out fault);
        }
        fault = null;
        return texts;
    }

    private static Dictionary<string, string>? Read(Func<string, Stream?> open, string name, Action<string> log, string consequence)
    {
        byte[]? bytes;
        try
        {
            using var stream = open(name);
            bytes = stream == null ? null : ReadAll(stream);
        }
        catch (IOException e)
        {
            log($"texts: {name} could not be read ({e.Message}); {consequence}");
            return null;
        }
        if (bytes == null)
        {
            log($"texts: {name} is missing; {consequence}");
            return null;
        }
        var texts = Parse(bytes, out string? fault);
        if (texts == null) log($"texts: {name} is damaged ({fault}); {consequence}");
        return texts;
    }

    private static byte[]? ReadAll(Stream stream)
    {
        using var copy = new MemoryStream();
        var buffer = new byte[16 * 1024];
        int read;
        while ((read = stream.Read(buffer)) > 0)
        {
            if (copy.Length + read > MaxFileBytes) throw new IOException($"larger than {MaxFileBytes} bytes");
            copy.Write(buffer, 0, read);
        }
        return copy.ToArray();
    }

    private static string Incomplete(string name, List<string> missing, List<string> unknown)
    {
        var line = new StringBuilder("texts: ").Append(name);
        if (missing.Count > 0)
            line.Append(" lacks ").Append(missing.Count).Append(" text(s), shown in English: ").AppendJoin(", ", missing);
        if (missing.Count > 0 && unknown.Count > 0) line.Append(';');
        if (unknown.Count > 0)
            line.Append(" has ").Append(unknown.Count).Append(" key(s) no screen asks for, ignored: ").AppendJoin(", ", unknown);
        return line.ToString();
    }

    private static Dictionary<string, string>? Fail(string why, out string? fault)
    {
        fault = why;
        return null;
    }

    private static Stream? OpenEmbedded(string name) =>
        typeof(TextFiles).Assembly.GetManifestResourceStream(ResourcePrefix + name);
}
