using System.Buffers.Binary;
using System.Text;

namespace Tallowmir.Platform.Raylib;

/// <summary>
/// The advance widths of the game font, read from the TrueType file the way raylib keeps them
/// (whole pixels at the atlas size, scaled to the drawn size), so that a text measures the same
/// with no window open as it draws in one. Headless runs and tests lay text out with it.
/// </summary>
public sealed class FontMetrics : ITextMeasurer
{
    readonly Dictionary<int, int> advances;
    readonly int fallback;

    /// <summary>The size the advances are kept at: the window's glyph atlas size.</summary>
    public int BaseSize { get; }

    FontMetrics(Dictionary<int, int> advances, int baseSize)
    {
        this.advances = advances;
        BaseSize = baseSize;
        fallback = advances.TryGetValue('?', out var q) ? q : 0;
    }

    /// <summary>The system's DejaVu Sans, or null (with the reason) when it is missing or unreadable.</summary>
    public static FontMetrics? TryLoadSystemFont(out string? reason) => TryLoad(FontLocator.Find(), out reason);

    public static FontMetrics? TryLoad(string? path, out string? reason)
    {
        reason = null;
        if (path == null) { reason = "DejaVu Sans not found (install fonts-dejavu-core)"; return null; }
        try
        {
            return Parse(File.ReadAllBytes(path), RaylibRenderBackend.FontAtlasSize, RaylibRenderBackend.TextCodepoints());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentOutOfRangeException or IndexOutOfRangeException)
        {
            reason = $"cannot read the font {path}: {e.Message}";
            return null;
        }
    }

    /// <summary>The width raylib's text measure gives: the sum of whole-pixel advances at the base size, scaled.</summary>
    public float MeasureText(string text, float fontSizePx)
    {
        if (string.IsNullOrEmpty(text) || !(fontSizePx > 0)) return 0;
        long sum = 0, widest = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n')
            {
                widest = Math.Max(widest, sum);
                sum = 0;
                continue;
            }
            sum += advances.TryGetValue(rune.Value, out var a) ? a : fallback;
        }
        return Math.Max(widest, sum) * (fontSizePx / BaseSize);
    }

    /// <summary>Whether the font draws this character (the rest fall back to "?").</summary>
    public bool Covers(int codepoint) => advances.ContainsKey(codepoint);

    internal static FontMetrics Parse(byte[] ttf, int baseSize, int[] codepoints)
    {
        var tables = ReadTables(ttf);
        var hhea = Table(tables, "hhea");
        var head = Table(tables, "head");
        var hmtx = Table(tables, "hmtx");
        var maxp = Table(tables, "maxp");
        int ascent = S16(ttf, hhea + 4), descent = S16(ttf, hhea + 6);
        int hMetrics = U16(ttf, hhea + 34);
        int glyphCount = U16(ttf, maxp + 4);
        bool longLoca = S16(ttf, head + 50) != 0;
        tables.TryGetValue("loca", out var loca);
        tables.TryGetValue("glyf", out var glyf);
        var cmap = FindUnicodeCmap(ttf, Table(tables, "cmap"));
        // stb_truetype's scale for a pixel height: the height spans ascent to descent.
        float scale = baseSize / (float)(ascent - descent);

        var advances = new Dictionary<int, int>(codepoints.Length);
        foreach (var cp in codepoints)
        {
            int glyph = GlyphIndex(ttf, cmap, cp);
            if (glyph <= 0 || glyph >= glyphCount) continue; // raylib keeps no advance for a missing glyph
            int m = Math.Min(glyph, hMetrics - 1);
            int advance = U16(ttf, hmtx + 4 * m);
            // raylib keeps an advance only for glyphs with an outline, and for the plain space.
            bool outline = loca.length == 0 || HasOutline(ttf, loca.offset, glyf.length, glyph, longLoca);
            advances[cp] = outline || cp == ' ' ? (int)(advance * scale) : 0;
        }
        return new FontMetrics(advances, baseSize);
    }

    static bool HasOutline(byte[] ttf, int loca, int glyfLength, int glyph, bool longLoca)
    {
        long a, b;
        if (longLoca) { a = U32(ttf, loca + 4 * glyph); b = U32(ttf, loca + 4 * glyph + 4); }
        else { a = 2L * U16(ttf, loca + 2 * glyph); b = 2L * U16(ttf, loca + 2 * glyph + 2); }
        return b > a && a < glyfLength;
    }

    static Dictionary<string, (int offset, int length)> ReadTables(byte[] ttf)
    {
        int n = U16(ttf, 4);
        var tables = new Dictionary<string, (int, int)>(n);
        for (int i = 0; i < n; i++)
        {
            int rec = 12 + 16 * i;
            var tag = Encoding.ASCII.GetString(ttf, rec, 4);
            int offset = checked((int)U32(ttf, rec + 8)), length = checked((int)U32(ttf, rec + 12));
            if (offset < 0 || length < 0 || (long)offset + length > ttf.Length) throw new InvalidDataException($"table {tag} lies outside the file");
            tables[tag] = (offset, length);
        }
        return tables;
    }

    static int Table(Dictionary<string, (int offset, int length)> tables, string tag) =>
        tables.TryGetValue(tag, out var t) ? t.offset : throw new InvalidDataException($"no {tag} table");

    static (int offset, int format) FindUnicodeCmap(byte[] ttf, int cmap)
    {
        int n = U16(ttf, cmap + 2);
        (int, int) best = (-1, 0);
        int bestRank = -1;
        for (int i = 0; i < n; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(ttf, rec), encoding = U16(ttf, rec + 2);
            int sub = cmap + checked((int)U32(ttf, rec + 4));
            int format = U16(ttf, sub);
            if (format is not (4 or 12)) continue;
            int rank = (platform, encoding) switch
            {
                (3, 10) => 3,
                (3, 1) => 2,
                (0, _) => 1,
                _ => -1,
            };
            if (rank > bestRank) { bestRank = rank; best = (sub, format); }
        }
        if (bestRank < 0) throw new InvalidDataException("no Unicode character map");
        return best;
    }

    static int GlyphIndex(byte[] ttf, (int offset, int format) cmap, int cp)
    {
        int t = cmap.offset;
        if (cmap.format == 12)
        {
            long groups = U32(ttf, t + 12);
            for (long g = 0; g < groups; g++)
            {
                int rec = t + 16 + (int)(12 * g);
                long start = U32(ttf, rec), end = U32(ttf, rec + 4);
                if (cp < start) return 0;
                if (cp <= end) return (int)(U32(ttf, rec + 8) + (cp - start));
            }
            return 0;
        }
        if (cp > 0xFFFF) return 0;
        int segX2 = U16(ttf, t + 6);
        int ends = t + 14, starts = ends + segX2 + 2, deltas = starts + segX2, ranges = deltas + segX2;
        for (int s = 0; s < segX2; s += 2)
        {
            if (U16(ttf, ends + s) < cp) continue;
            int start = U16(ttf, starts + s);
            if (cp < start) return 0;
            int delta = S16(ttf, deltas + s), range = U16(ttf, ranges + s);
            if (range == 0) return (cp + delta) & 0xFFFF;
            int g = U16(ttf, ranges + s + range + 2 * (cp - start));
            return g == 0 ? 0 : (g + delta) & 0xFFFF;
        }
        return 0;
    }

    static int U16(byte[] b, int at) => BinaryPrimitives.ReadUInt16BigEndian(b.AsSpan(at, 2));
    static int S16(byte[] b, int at) => BinaryPrimitives.ReadInt16BigEndian(b.AsSpan(at, 2));
    static long U32(byte[] b, int at) => BinaryPrimitives.ReadUInt32BigEndian(b.AsSpan(at, 4));
}
