using System.Buffers;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Tallowmir.Services;

/// <summary>
/// "settings.json" as a person with a text editor may leave it: comments, trailing commas, a byte
/// order mark, a key written twice (the last one counts, as in most JSON readers), text that does
/// not decode. Both the reader of the settings and the writer of the player's choices take the
/// file through here, so the writer never sets aside or chokes on a file the reader accepts.
/// </summary>
internal static class SettingsJson
{
    public static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowDuplicateProperties = true,
    };

    /// <summary>The document when it holds a JSON object; otherwise null and the reason.</summary>
    public static JsonDocument? TryParse(ReadOnlyMemory<byte> utf8, out string why)
    {
        // A byte order mark is what some editors put in front; the JSON reader wants none.
        if (utf8.Span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) utf8 = utf8[3..];
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(utf8, Options);
        }
        catch (JsonException e)
        {
            why = $"it is not valid JSON ({e.Message.ReplaceLineEndings(" ")})";
            return null;
        }
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            doc.Dispose();
            why = "it holds no JSON object";
            return null;
        }
        why = "";
        return doc;
    }

    /// <summary>
    /// The object of <paramref name="doc"/> with <paramref name="key"/> set to the value (null
    /// removes it). Every other key stays with the value that counts, letter for letter as the file
    /// had it, at the place it first came; a repeated key is written once.
    /// </summary>
    public static byte[] WithMember(JsonDocument doc, string key, bool? value)
    {
        var members = new List<(byte[] name, byte[] raw)>();
        var at = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            // Keys that make no text are told apart by what the file spells.
            string id = JsonText.Name(p) ?? "\0raw:" + Convert.ToBase64String(JsonMarshal.GetRawUtf8PropertyName(p));
            var member = (JsonMarshal.GetRawUtf8PropertyName(p).ToArray(), JsonMarshal.GetRawUtf8Value(p.Value).ToArray());
            if (at.TryGetValue(id, out int i)) members[i] = member;
            else
            {
                at[id] = members.Count;
                members.Add(member);
            }
        }
        byte[]? written = value switch { true => "true"u8.ToArray(), false => "false"u8.ToArray(), null => null };
        if (at.TryGetValue(key, out int own))
        {
            if (written != null) members[own] = (members[own].name, written);
            else members.RemoveAt(own);
        }
        else if (written != null)
        {
            members.Add((JsonEncodedText.Encode(key).EncodedUtf8Bytes.ToArray(), written));
        }

        var output = new ArrayBufferWriter<byte>();
        output.Write("{"u8);
        for (int i = 0; i < members.Count; i++)
        {
            output.Write(i == 0 ? "\n  \""u8 : ",\n  \""u8);
            output.Write(members[i].name);
            output.Write("\": "u8);
            output.Write(members[i].raw);
        }
        output.Write(members.Count == 0 ? "}\n"u8 : "\n}\n"u8);
        return output.WrittenSpan.ToArray();
    }
}
