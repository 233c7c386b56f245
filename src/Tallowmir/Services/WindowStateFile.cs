using System.Text.Json;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Services;

/// <summary>
/// The window's size, place and full-screen state between runs, in its own small file in the data
/// folder ("window.json"), so the player's other settings are never rewritten with it. Written
/// whole and atomically; a missing or damaged file means the screen's default.
/// </summary>
public static class WindowStateFile
{
    public const string FileName = "window.json";
    /// <summary>Larger than any placement we write; a bigger file is not ours.</summary>
    const int MaxBytes = 4096;

    public static WindowPlacement? Load(string dataFolder, Action<string>? log = null)
    {
        var path = Path.Combine(dataFolder, FileName);
        try
        {
            // Only a regular file of our size: a FIFO or a link to a device must never hold the start.
            switch (RegularFile.TryRead(path, MaxBytes, out byte[] bytes, out string problem))
            {
                case RegularFile.Outcome.Missing:
                    return null;
                case not RegularFile.Outcome.Read:
                    log?.Invoke($"window: {path} is not read: {problem}; the screen's default size");
                    return null;
            }
            using var doc = JsonDocument.Parse(bytes);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!Int(root, "width", out var w) || !Int(root, "height", out var h) || !Int(root, "x", out var x) || !Int(root, "y", out var y)) return null;
            if (w < WindowSizing.MinWidth || h < WindowSizing.MinHeight || w > WindowSizing.MaxSide || h > WindowSizing.MaxSide) return null;
            bool full = root.TryGetProperty("fullScreen", out var f) && f.ValueKind == JsonValueKind.True;
            return new WindowPlacement(w, h, x, y, full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            log?.Invoke($"window: {path} could not be read ({e.Message.ReplaceLineEndings(" ")}); the screen's default size");
            return null;
        }
    }

    public static bool Save(string dataFolder, WindowPlacement p, out string error)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("width", p.Width);
            json.WriteNumber("height", p.Height);
            json.WriteNumber("x", p.X);
            json.WriteNumber("y", p.Y);
            json.WriteBoolean("fullScreen", p.FullScreen);
            json.WriteEndObject();
        }
        return DurableFile.TryWrite(dataFolder, FileName, buffer.ToArray(), out error);
    }

    static bool Int(JsonElement o, string name, out int value)
    {
        value = 0;
        return o.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out value);
    }
}
