using System.Text;
using SkiaSharp;

namespace Tallowmir.Platform.Sdl.Text;

/// <summary>
/// The game's text: measures and lays out lines with one font at any pixel size, rasterising each
/// glyph once per size (by SkiaSharp) onto RGBA atlas pages. A line measures exactly what its
/// layout advances, since both add the same advances in the same order; the pixel size is the
/// font's height from ascent to descent, as the labels were laid out with. Lines are cached by
/// text and size, so text drawn every frame costs a lookup. Not thread-safe: one thread draws.
/// </summary>
public sealed class GlyphCache : ITextMeasurer, IDisposable
{
    public const int DefaultPageSize = 1024;
    public const int DefaultMaxPages = 4;
    /// <summary>Lines kept before the cache starts over (timers and counters make new texts every second).</summary>
    public const int DefaultLineCapacity = 2048;

    readonly SKTypeface typeface;
    readonly bool ownsTypeface;
    readonly SKFont measureFont;
    readonly SKFont rasterFont;
    readonly SKPaint paint;
    readonly float unitsPerEm;
    readonly float ascentUnits;
    readonly float heightUnits;
    readonly int pageSize;
    readonly int maxPages;
    readonly int lineCapacity;
    readonly Dictionary<int, CharInfo> chars = new();
    readonly Dictionary<long, PlacedGlyph> glyphs = new();
    readonly Dictionary<LineKey, TextLine> lines = new();
    readonly List<GlyphPage> pages = new();
    readonly List<GlyphQuad> scratch = new();
    readonly CharInfo fallback;
    TextLine? lastLine;
    byte[] raster = new byte[64 * 64];
    bool disposed;

    GlyphCache(SKTypeface typeface, bool ownsTypeface, string? path, int pageSize, int maxPages, int lineCapacity)
    {
        this.typeface = typeface;
        this.ownsTypeface = ownsTypeface;
        FontPath = path;
        this.pageSize = pageSize;
        this.maxPages = Math.Max(1, maxPages);
        this.lineCapacity = Math.Max(1, lineCapacity);
        unitsPerEm = Math.Max(1, typeface.UnitsPerEm);
        // At a size of one em in font units the linear advances are the font's own numbers.
        measureFont = new SKFont(typeface, unitsPerEm, 1f, 0f)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };
        rasterFont = new SKFont(typeface, 12f, 1f, 0f)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };
        paint = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Fill };
        measureFont.GetFontMetrics(out var m);
        ascentUnits = -m.Ascent;
        heightUnits = m.Descent - m.Ascent;
        if (!(heightUnits > 0)) { ascentUnits = unitsPerEm * 0.8f; heightUnits = unitsPerEm; }
        // What a character the font lacks draws as.
        fallback = Info('?');
    }

    /// <summary>The font file in use; null for the system's default face.</summary>
    public string? FontPath { get; }

    /// <summary>Moves on each time the pages are emptied to make room; lines of an older one are gone.</summary>
    public int Generation { get; private set; }

    public IReadOnlyList<GlyphPage> Pages => pages;
    public int CachedLineCount => lines.Count;
    public int CachedGlyphCount => glyphs.Count;
    /// <summary>Glyphs rasterised so far (a glyph at a new size counts again).</summary>
    public long GlyphsRasterised { get; private set; }

    /// <summary>Opens a font file; null, with the reason, when it is missing or not a font.</summary>
    public static GlyphCache? TryOpen(string? path, out string? reason,
        int pageSize = DefaultPageSize, int maxPages = DefaultMaxPages, int lineCapacity = DefaultLineCapacity)
    {
        reason = null;
        if (path == null) { reason = $"the game's font {FontLocator.FileName} was not found"; return null; }
        if (!File.Exists(path)) { reason = $"the font file {path} was not found"; return null; }
        var face = SKTypeface.FromFile(path, 0);
        if (face == null || face.GlyphCount == 0)
        {
            face?.Dispose();
            reason = $"the font file {path} could not be read";
            return null;
        }
        return new GlyphCache(face, true, path, pageSize, maxPages, lineCapacity);
    }

    /// <summary>
    /// The game's font as it ships (or the system's copy), else the system's default face with
    /// <paramref name="problem"/> saying so in one line. Never throws.
    /// </summary>
    public static GlyphCache OpenGameFont(out string? problem, string? baseDirectory = null)
    {
        var cache = TryOpen(FontLocator.Find(baseDirectory), out problem);
        if (cache != null) return cache;
        problem += "; text falls back to the system's default font and may lack letters";
        return new GlyphCache(SKTypeface.Default, false, null, DefaultPageSize, DefaultMaxPages, DefaultLineCapacity);
    }

    /// <summary>Whether the font draws this character (the rest draw as "?").</summary>
    public bool Covers(int codepoint) => Info(codepoint).Glyph != 0;

    /// <summary>The ascent-to-descent height of a line at this size, and the baseline below its top.</summary>
    public float LineHeight(float sizePx) => sizePx;
    public float Baseline(float sizePx) => ascentUnits * (sizePx / heightUnits);

    /// <summary>
    /// The width of the text at this size, as <see cref="Layout"/> advances it once scaled to the size
    /// (the advances are linear in the size); lines split at '\n' give the widest.
    /// </summary>
    public float MeasureText(string text, float fontSizePx)
    {
        if (string.IsNullOrEmpty(text) || !(fontSizePx > 0)) return 0;
        // A line just laid out on the grid has this very sum; off the grid it is scaled, so add again.
        if (lastLine != null && ReferenceEquals(lastLine.Text, text) && lastLine.SizePx == fontSizePx && lastLine.GridSizePx == fontSizePx) return lastLine.Width;
        float pen = 0, widest = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value == '\n') { widest = Math.Max(widest, pen); pen = 0; continue; }
            pen += Advance(InfoOrFallback(rune.Value), fontSizePx);
        }
        return Math.Max(widest, pen);
    }

    float Advance(in CharInfo c, float sizePx) => c.AdvanceUnits * (sizePx / heightUnits);

    /// <summary>
    /// The grid of sizes glyphs are made at. A label that grows and shrinks (a pulse, a window
    /// scaling in) asks for a new size every frame; on the grid those come round again and are
    /// drawn from the glyphs made the first time, scaled by less than half a step.
    /// </summary>
    public const float SizeStep = 0.125f;

    /// <summary>The size on the grid a line of this size is laid out and rasterised at.</summary>
    public static float RasterSize(float sizePx) =>
        sizePx > 0 ? MathF.Max(SizeStep, MathF.Round(sizePx / SizeStep) * SizeStep) : sizePx;

    /// <summary>
    /// The text laid out at this size, its top-left at the origin, from the glyphs of the grid size
    /// nearest it: the same text and size give the same line back without work. Its quads hold until
    /// the same line is laid out at another size, and while <see cref="Generation"/> does not move.
    /// </summary>
    public TextLine Layout(string text, float fontSizePx)
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        text ??= "";
        if (lastLine != null && ReferenceEquals(lastLine.Text, text) && lastLine.SizePx.Equals(fontSizePx)) return lastLine;
        float grid = RasterSize(fontSizePx);
        var key = new LineKey(text, grid);
        if (!lines.TryGetValue(key, out var line))
        {
            if (lines.Count >= lineCapacity) lines.Clear();
            line = Build(text, grid);
            lines[key] = line;
        }
        lastLine = line;
        return line.At(fontSizePx);
    }

    TextLine Build(string text, float sizePx)
    {
        // The pages filled up half way and started over: lay the line out again on the fresh ones.
        // A line that does not fit even those keeps its width and draws nothing.
        return TryBuild(text, sizePx) ?? TryBuild(text, sizePx)
            ?? new TextLine(text, sizePx, MeasureText(text, sizePx), [], Generation);
    }

    TextLine? TryBuild(string text, float sizePx)
    {
        scratch.Clear();
        int generation = Generation;
        float pen = 0, widest = 0, top = 0;
        if (sizePx > 0)
        {
            float baseline = MathF.Round(Baseline(sizePx));
            foreach (var rune in text.EnumerateRunes())
            {
                if (rune.Value == '\n')
                {
                    widest = Math.Max(widest, pen);
                    pen = 0;
                    top += MathF.Round(LineHeight(sizePx));
                    baseline = top + MathF.Round(Baseline(sizePx));
                    continue;
                }
                var c = InfoOrFallback(rune.Value);
                var g = Glyph(c.Glyph, sizePx);
                if (Generation != generation) return null;
                if (g.Width > 0)
                {
                    var dst = new RectF(MathF.Round(pen) + g.Left, baseline + g.Top, g.Width, g.Height);
                    scratch.Add(new GlyphQuad(g.Page, new RectF(g.X, g.Y, g.Width, g.Height), dst));
                }
                pen += Advance(c, sizePx);
            }
        }
        return new TextLine(text, sizePx, Math.Max(widest, pen), scratch.ToArray(), generation);
    }

    CharInfo InfoOrFallback(int codepoint)
    {
        var c = Info(codepoint);
        return c.Glyph != 0 ? c : fallback;
    }

    CharInfo Info(int codepoint)
    {
        if (chars.TryGetValue(codepoint, out var c)) return c;
        ushort glyph = Rune.IsValid(codepoint) && !Rune.IsControl(new Rune(codepoint)) ? measureFont.GetGlyph(codepoint) : (ushort)0;
        float advance = 0;
        if (glyph != 0)
        {
            Span<ushort> ids = [glyph];
            Span<float> widths = stackalloc float[1];
            measureFont.GetGlyphWidths(ids, widths, Span<SKRect>.Empty, null);
            advance = widths[0];
        }
        c = new CharInfo(glyph, advance);
        chars[codepoint] = c;
        return c;
    }

    PlacedGlyph Glyph(ushort glyph, float sizePx)
    {
        long key = ((long)glyph << 32) | (uint)BitConverter.SingleToInt32Bits(sizePx);
        if (glyphs.TryGetValue(key, out var g)) return g;
        g = Rasterise(glyph, sizePx);
        glyphs[key] = g;
        return g;
    }

    PlacedGlyph Rasterise(ushort glyph, float sizePx)
    {
        GlyphsRasterised++;
        rasterFont.Size = sizePx * (unitsPerEm / heightUnits);
        using var path = rasterFont.GetGlyphPath(glyph);
        if (path == null || path.IsEmpty) return default;
        var b = path.Bounds;
        int left = (int)MathF.Floor(b.Left), top = (int)MathF.Floor(b.Top);
        int w = (int)MathF.Ceiling(b.Right) - left, h = (int)MathF.Ceiling(b.Bottom) - top;
        if (w <= 0 || h <= 0) return default;
        if (w > pageSize - 2 * GlyphPage.Gap || h > pageSize - 2 * GlyphPage.Gap) return default; // larger than a page: not drawn
        if (raster.Length < w * h) raster = new byte[Math.Max(w * h, raster.Length * 2)];
        Array.Clear(raster, 0, w * h);
        var info = new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul);
        unsafe
        {
            fixed (byte* p = raster)
            {
                using var surface = SKSurface.Create(info, (IntPtr)p, w);
                var canvas = surface.Canvas;
                canvas.Translate(-left, -top);
                canvas.DrawPath(path, paint);
                canvas.Flush();
            }
        }
        var (page, x, y) = Place(w, h);
        pages[page].Write(x, y, w, h, raster.AsSpan(0, w * h), w);
        return new PlacedGlyph(page, x, y, w, h, left, top);
    }

    (int page, int x, int y) Place(int w, int h)
    {
        for (int i = 0; i < pages.Count; i++)
            if (pages[i].TryPlace(w, h, out var x, out var y)) return (i, x, y);
        if (pages.Count >= maxPages)
        {
            // Every page is full of glyphs of sizes seen so far: start over with what is drawn from now on.
            foreach (var p in pages) p.Clear();
            glyphs.Clear();
            lines.Clear();
            lastLine = null;
            Generation++;
            pages[0].TryPlace(w, h, out var x0, out var y0);
            return (0, x0, y0);
        }
        var page = new GlyphPage(pageSize);
        pages.Add(page);
        page.TryPlace(w, h, out var px, out var py);
        return (pages.Count - 1, px, py);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        paint.Dispose();
        rasterFont.Dispose();
        measureFont.Dispose();
        if (ownsTypeface) typeface.Dispose();
    }

    readonly record struct CharInfo(ushort Glyph, float AdvanceUnits);

    readonly record struct PlacedGlyph(int Page, int X, int Y, int Width, int Height, int Left, int Top);

    readonly record struct LineKey(string Text, float Size);
}
