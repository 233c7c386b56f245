using System.Text;

namespace Tallowmir.Platform.Raylib;

/// <summary>
/// Null-terminated UTF-8 copies of the texts we draw. Raylib-cs's string overloads marshal a
/// fresh copy on every call; keeping the bytes lets a steady frame draw text without allocating.
/// </summary>
internal sealed class Utf8TextCache
{
    readonly Dictionary<string, byte[]> bytes = new(StringComparer.Ordinal);
    readonly int capacity;
    string? lastText;
    byte[]? lastBytes;

    public Utf8TextCache(int capacity = 1024) => this.capacity = Math.Max(1, capacity);

    public int Count => bytes.Count;

    public byte[] Get(string text)
    {
        // Most draws repeat the previous text object (measure, then draw).
        if (ReferenceEquals(text, lastText)) return lastBytes!;
        if (!bytes.TryGetValue(text, out var b))
        {
            // Texts that change every frame (timers, counters) would grow this without end;
            // starting over is cheap and keeps it bounded.
            if (bytes.Count >= capacity) bytes.Clear();
            b = new byte[Encoding.UTF8.GetByteCount(text) + 1];
            Encoding.UTF8.GetBytes(text, 0, text.Length, b, 0);
            bytes[text] = b;
        }
        lastText = text;
        lastBytes = b;
        return b;
    }
}
