using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.Json;
using Tallowmir.Core;

namespace Tallowmir.Services;

/// <summary>
/// Writes one switch into "settings.json" for the player's own choices (the videos' use of data,
/// the analytics file), keeping every other key and value of the file as it is. The file is
/// written as safely as the save. A file that is not a JSON object is kept aside under a dated
/// name before a new one holds the choice.
/// </summary>
internal static class GameSettingsFile
{
    private static readonly JsonDocumentOptions s_read = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        MaxDepth = 8,
    };

    /// <summary>Sets <paramref name="key"/> to the value (null removes it); false with the reason when the file cannot be written.</summary>
    public static bool TrySet(string folder, string key, bool? value, DateTime now, out string error)
    {
        string path = Path.Combine(folder, GameSettings.FileName);
        JsonObject settings = new();
        switch (RegularFile.TryRead(path, GameSettingsReader.MaxBytes, out byte[] bytes, out string problem))
        {
            case RegularFile.Outcome.Missing:
                break;
            case RegularFile.Outcome.Read:
                JsonObject? old = null;
                try
                {
                    old = JsonNode.Parse(bytes, documentOptions: s_read) as JsonObject;
                }
                catch (JsonException) { }
                if (old != null)
                {
                    settings = old;
                    break;
                }
                // Not ours to mend: keep the file aside, then hold the choice in a new one.
                try
                {
                    File.Move(path, $"{path}.damaged-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}", overwrite: true);
                }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
                {
                    error = $"could not keep {path} aside: {e.Message.ReplaceLineEndings(" ")}";
                    return false;
                }
                break;
            default:
                // A FIFO, a folder, a link to a device: never replaced behind the player's back.
                error = $"{path} is left alone: {problem}";
                return false;
        }
        if (value is { } v) settings[key] = v;
        else settings.Remove(key);
        var written = JsonSerializer.SerializeToUtf8Bytes(settings, new JsonSerializerOptions { WriteIndented = true });
        return DurableFile.TryWrite(folder, GameSettings.FileName, written, out error);
    }
}
