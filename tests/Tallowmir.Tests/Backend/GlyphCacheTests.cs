/*
 * Lays out text with the shipped font and reads back widths, quads, page pixels and the cache's
 * counters. A test opens its own cache through Open, so counts start fresh and small limits do not
 * leak into other tests. For the comparison with Skia, Compose copies a line's quads into a
 * picture and Ink finds the box that holds its ink. The tests of reuse first warm the cache, note
 * its counters and then require repeats to leave them unchanged.
 */
using SkiaSharp;
using Tallowmir.Platform.Sdl.Text;

namespace Tallowmir.Tests;

/// <summary>
/// The glyph cache against Skia's own drawing of the same font: what a label measures is what it
/// advances and what it inks, every letter of the four languages has a glyph, and text drawn again
/// costs nothing new.
/// </summary>
public class GlyphCacheTests
{
    /// <summary>
    /// The system fallback is off, so the results do not depend on the fonts of the machine. The
    /// limits can be lowered to force full pages or a full line cache. The caller disposes the
    /// cache.
    /// </summary>
    static GlyphCache Open(int pageSize = GlyphCache.DefaultPageSize, int maxPages = GlyphCache.DefaultMaxPages, int lineCapacity = GlyphCache.DefaultLineCapacity)
    {
        var path = FontLocator.Find(systemFallback: false);
        Assert.True(path != null, "the build copies the game's font beside the tests");
        var cache = GlyphCache.TryOpen(path, out var reason, pageSize, maxPages, lineCapacity);
        Assert.True(cache != null, reason);
        return cache!;
    }

    public static TheoryData<string, float> Lines => new()
    {
        { "PLAY", 48f },
        { "Продолжить игру?", 37f },
        { "¿Quieres reiniciar el juego?", 24f },
        { "Você quer sair desta rodada? ção", 31.5f },
        { "žluťoučký kůň Ёё", 80f },
        { "  two  spaces  ", 40f },
        { "1 234 567", 17.25f },
        { "中文 ✓", 40f },              // letters the font lacks draw as "?"
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_measures_what_it_advances_and_inks_where_skia_draws_it(string text, float size)
    {
        using var cache = Open();
        var line = cache.Layout(text, size);
        Assert.Equal(cache.MeasureText(text, size), line.Width);

        // The same text drawn by Skia with the same face at the same em, the lacking letters as "?".
        var shown = new string(text.Select(ch => cache.Covers(ch) ? ch : '?').ToArray());
        // The cache's size is the height from ascent to descent, while Skia's is the em, so it is
        // converted before the two are compared.
        float em = size * EmPerHeight(cache);
        using var face = SKTypeface.FromFile(cache.FontPath!, 0);
        using var font = new SKFont(face, em, 1f, 0f) { Hinting = SKFontHinting.None, Subpixel = true, LinearMetrics = true };
        // Skia rounds each advance to its fixed point; ours are the font's own units scaled.
        Assert.InRange(line.Width - font.MeasureText(shown, (SKPaint?)null), -0.5f, 0.5f);

        // The 8 spare pixels and the offset of 4 leave room for ink that reaches beyond the line's
        // advance on either side.
        int w = (int)MathF.Ceiling(line.Width) + 8, h = (int)MathF.Ceiling(size * 2) + 8;
        var ours = Compose(cache, line, w, h, 4, 4);
        var theirs = new byte[w * h];
        using (var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul)))
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Clear(SKColors.Transparent);
            // Skia draws from the baseline, so the cache's own is added to the top offset. It is
            // rounded because the cache puts its glyphs on whole pixels.
            canvas.DrawText(shown, 4, 4 + MathF.Round(cache.Baseline(size)), SKTextAlign.Left, font, paint);
            canvas.Flush();
            // Alpha8 holds one byte a pixel, so the bitmap fits the w * h array and can be read
            // just like ours.
            bitmap.GetPixelSpan().CopyTo(theirs);
        }
        var a = Ink(ours, w, h);
        var b = Ink(theirs, w, h);
        Assert.True(a.HasValue == b.HasValue, "both draw something or both nothing");
        if (a is not { } inkA || b is not { } inkB) return;
        // Glyphs sit on whole pixels, so each edge may move by up to one.
        Assert.InRange(inkA.left - inkB.left, -1, 1);
        Assert.InRange(inkA.right - inkB.right, -1, 1);
        Assert.InRange(inkA.top - inkB.top, -1, 1);
        Assert.InRange(inkA.bottom - inkB.bottom, -1, 1);
        // Slanted or wide letters may ink a little past the advance. At size 40 the limit is the
        // rounded-up width, plus the offset of 4, plus 10.
        Assert.InRange(inkA.right, 0, (int)MathF.Ceiling(line.Width) + 4 + (int)(size / 4));
    }

    /// <summary>
    /// Opens the face at one pixel per font unit, so the metrics come out in units. Skia's ascent
    /// is negative, so the subtraction adds the two heights. With 2048 units an em, an ascent of
    /// -1900 and a descent of 500, the result is 2048 / 2400, about 0.853.
    /// </summary>
    static float EmPerHeight(GlyphCache cache)
    {
        using var face = SKTypeface.FromFile(cache.FontPath!, 0);
        using var font = new SKFont(face, face.UnitsPerEm, 1f, 0f);
        font.GetFontMetrics(out var m);
        return face.UnitsPerEm / (m.Descent - m.Ascent);
    }

    /// <summary>The line's quads copied from their pages into one coverage picture.</summary>
    static byte[] Compose(GlyphCache cache, TextLine line, int w, int h, int ox, int oy)
    {
        var picture = new byte[w * h];
        foreach (var q in line.Quads)
        {
            var page = cache.Pages[q.Page];
            // Pixels are copied one to one, so source and destination must be the same size. This
            // holds for sizes on the cache's grid; a scaled line would fail here.
            Assert.Equal(q.Source.width, q.Destination.width);
            Assert.Equal(q.Source.height, q.Destination.height);
            for (int y = 0; y < (int)q.Source.height; y++)
                for (int x = 0; x < (int)q.Source.width; x++)
                {
                    int sx = (int)q.Source.x + x, sy = (int)q.Source.y + y;
                    int dx = (int)q.Destination.x + x + ox, dy = (int)q.Destination.y + y + oy;
                    // A page holds four bytes a pixel with alpha last. On a page 128 wide, pixel
                    // (5, 2) has its alpha at (2 * 128 + 5) * 4 + 3 = 1047.
                    byte alpha = page.Rgba[(sy * page.Size + sx) * 4 + 3];
                    // A glyph's box may stick out of the picture as long as that part is clear;
                    // ink out there would be lost and fails the test.
                    if (dx < 0 || dy < 0 || dx >= w || dy >= h) { Assert.True(alpha == 0, "a glyph inks outside its picture"); continue; }
                    // The larger value is kept because neighbouring boxes can overlap, and the
                    // clear corner of one would otherwise erase the ink of another.
                    picture[dy * w + dx] = (byte)Math.Max(picture[dy * w + dx], alpha);
                }
        }
        return picture;
    }

    /// <summary>
    /// Returns the smallest box around pixels above 64, edges included, so faint smoothing at the
    /// rim does not move it. The right edge stays at -1 when nothing is inked, which gives null.
    /// </summary>
    static (int left, int top, int right, int bottom)? Ink(byte[] a, int w, int h)
    {
        int l = int.MaxValue, t = int.MaxValue, r = -1, b = -1;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
                if (a[y * w + x] > 64) { l = Math.Min(l, x); t = Math.Min(t, y); r = Math.Max(r, x); b = Math.Max(b, y); }
        return r < 0 ? null : (l, t, r, b);
    }

    public static TheoryData<string, int, int> Alphabets => new()
    {
        { "Basic Latin", 0x21, 0x7E },
        { "Latin-1", 0xA1, 0xFF },
        { "Latin Extended-A", 0x100, 0x17F },
        { "Cyrillic", 0x400, 0x45F },
    };

    [Theory]
    [MemberData(nameof(Alphabets))]
    public void Every_letter_of_the_languages_draws_its_own_glyph(string alphabet, int first, int last)
    {
        using var cache = Open();
        float question = cache.Layout("?", 40).Quads[0].Source.width;
        var missing = new List<string>();
        for (int cp = first; cp <= last; cp++)
        {
            if (cp == 0xAD) continue; // the soft hyphen has no ink by design
            var s = char.ConvertFromUtf32(cp);
            // A letter passes when the font covers it, it makes exactly one quad and it advances
            // the line. Failures are collected so that the message names them all at once.
            if (!cache.Covers(cp) || cache.Layout(s, 40).Quads.Length != 1 || cache.MeasureText(s, 40) <= 0) missing.Add($"U+{cp:X4} {s}");
        }
        Assert.True(missing.Count == 0, $"{alphabet}: {string.Join(", ", missing)}");
        Assert.True(question > 0);
        Assert.False(cache.Covers('中'));
        // A character the font lacks is measured as the "?" drawn in its place, so measuring and
        // drawing agree.
        Assert.Equal(cache.MeasureText("?", 40), cache.MeasureText("中", 40));
    }

    [Fact]
    public void Text_drawn_again_is_the_same_line_with_no_new_glyph_page_change_or_allocation()
    {
        using var cache = Open();
        string[] texts = ["Score: 1234", "ПРОДОЛЖИТЬ", "¡Hola!"];
        // The first pass may rasterise and allocate; the counters are noted after it.
        foreach (var t in texts) cache.Layout(t, 36);
        int lines = cache.CachedLineCount, glyphs = cache.CachedGlyphCount;
        long rasterised = cache.GlyphsRasterised;
        var versions = cache.Pages.Select(p => p.Version).ToArray();
        var first = cache.Layout(texts[1], 36);
        // An equal text in a new string, as a label that sets its words again makes.
        var copy = new string(texts[1].AsSpan());

        // The copied string and the version array are made before this reading, so the count
        // covers the cache's own work. It is kept per thread, so other threads do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 0; frame < 200; frame++)
            foreach (var t in texts)
            {
                cache.Layout(t, 36);
                cache.MeasureText(t, 36);
            }
        var again = cache.Layout(copy, 36);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The very same line comes back for an equal string that is another object, so lines are
        // found by their text and not by reference.
        Assert.Same(first, again);
        Assert.Equal(0, allocated);
        Assert.Equal(lines, cache.CachedLineCount);
        Assert.Equal(glyphs, cache.CachedGlyphCount);
        Assert.Equal(rasterised, cache.GlyphsRasterised);
        Assert.Equal(versions, cache.Pages.Select(p => p.Version).ToArray());
    }

    /// <summary>
    /// Sizes 23.3 and 23.2 both fall to the grid's 23.25. The tiny 0.01 would round to zero, so it
    /// is raised to the first step.
    /// </summary>
    [Theory]
    [InlineData(23.3f, 23.25f)]
    [InlineData(23.2f, 23.25f)]
    [InlineData(48f, 48f)]
    [InlineData(0.01f, GlyphCache.SizeStep)]
    public void A_size_off_the_grid_draws_the_nearest_grid_glyphs_scaled_to_what_it_measures(float size, float grid)
    {
        using var cache = Open();
        const string text = "Рекорд: 1 234 ção";
        var line = cache.Layout(text, size);
        Assert.Equal(grid, line.GridSizePx);
        Assert.Equal(grid, GlyphCache.RasterSize(size));
        Assert.Equal(size, line.SizePx);
        Assert.Equal(cache.MeasureText(text, size), line.Width, 3);
        // Quads are stretched by the size asked over the grid size: a 10 pixel glyph at 23.3 on
        // grid 23.25 is drawn about 10.02 wide.
        foreach (var q in line.Quads) Assert.Equal(q.Source.width * (size / grid), q.Destination.width, 3);
        // Its quads are at the size asked already: a renderer that scales by ScaleFor scales by one.
        Assert.Equal(1f, line.ScaleFor(size));
        var at = new System.Numerics.Vector2(10, 20);
        var placed = line.Quads[0].Placed(at, line.ScaleFor(size));
        Assert.Equal(line.Quads[0].Destination.x + 10, placed.x);
        Assert.Equal(line.Quads[0].Destination.y + 20, placed.y);
        Assert.Equal(line.Quads[0].Destination.width, placed.width);
        // The last glyph ends where the measure says the line does, less its side bearing.
        var last = line.Quads[^1].Destination;
        Assert.InRange(last.x + last.width, line.Width - size * 0.3f, line.Width + 1f);
        // Back on the grid, the same line is the glyphs as made, in whole pixels.
        var onGrid = cache.Layout(text, grid);
        // One line object serves the sizes that share a grid size and is refitted to the latest
        // one asked for. Quads that are needed at the earlier size must be read before this second
        // call, as above.
        Assert.Same(line, onGrid);
        foreach (var q in onGrid.Quads)
        {
            Assert.Equal(q.Source.width, q.Destination.width);
            Assert.Equal(MathF.Round(q.Destination.x), q.Destination.x);
        }
    }

    [Fact]
    public void A_pulsing_label_makes_its_glyphs_once_and_then_nothing_more_a_frame()
    {
        using var cache = Open();
        const string text = "NEW RECORD!";
        // A pulse from 40 to 44 px and back, a frame at a time, twice round.
        float Size(int frame) => 42f + 2f * MathF.Sin(frame * 0.05f);
        // The sine repeats after about 126 frames, so 200 frames pass through the whole range of
        // sizes and make what the second half will need.
        for (int frame = 0; frame < 200; frame++) cache.Layout(text, Size(frame));
        int lines = cache.CachedLineCount, glyphs = cache.CachedGlyphCount;
        long rasterised = cache.GlyphsRasterised;
        // At most one line for a grid size between 40 and 44, both ends included. A step of 0.25
        // would allow 17.
        Assert.InRange(lines, 2, (int)(4 / GlyphCache.SizeStep) + 1);

        // The worst misses are gathered in plain floats, so no assertion runs inside the stretch
        // whose allocations are counted.
        float sizeMiss = 0, gridMiss = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int frame = 200; frame < 400; frame++)
        {
            var line = cache.Layout(text, Size(frame));
            sizeMiss = MathF.Max(sizeMiss, MathF.Abs(line.SizePx - Size(frame)));
            gridMiss = MathF.Max(gridMiss, MathF.Abs(line.GridSizePx - Size(frame)));
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0f, sizeMiss);
        // Rounding to the nearest grid size can be off by half a step at most.
        Assert.InRange(gridMiss, 0f, GlyphCache.SizeStep / 2);
        Assert.Equal(lines, cache.CachedLineCount);
        Assert.Equal(glyphs, cache.CachedGlyphCount);
        Assert.Equal(rasterised, cache.GlyphsRasterised);
        Assert.Equal(0, cache.Generation);
    }

    [Fact]
    public void A_new_glyph_moves_its_page_version_and_marks_where_it_went()
    {
        using var cache = Open();
        cache.Layout("a", 30);
        var page = cache.Pages[0];
        // Clears the mark left by the "a", so that what is reported later belongs to the new
        // glyph. The second call below returns false because reading the mark resets it.
        page.TakeDirty(out _, out _, out _, out _);
        int version = page.Version;
        Assert.False(page.TakeDirty(out _, out _, out _, out _));

        var line = cache.Layout("Ж", 30);
        var q = line.Quads[0];
        Assert.True(page.Version > version);
        Assert.True(page.TakeDirty(out int x, out int y, out int w, out int h));
        // The dirty rectangle may be larger than the glyph but must contain it, or an upload of
        // just that area would miss some of its pixels.
        Assert.True(x <= q.Source.x && y <= q.Source.y && x + w >= q.Source.x + q.Source.width && y + h >= q.Source.y + q.Source.height,
            $"dirty {x},{y} {w}x{h} holds the glyph at {q.Source.x},{q.Source.y}");
        // White with the coverage in alpha, so a draw tints it.
        int inked = 0;
        for (int yy = (int)q.Source.y; yy < q.Source.y + q.Source.height; yy++)
            for (int xx = (int)q.Source.x; xx < q.Source.x + q.Source.width; xx++)
            {
                int at = (yy * page.Size + xx) * 4;
                // Red stays at 255 even where coverage is partial, so the colour is not multiplied
                // by alpha.
                if (page.Rgba[at + 3] > 0) { inked++; Assert.Equal(255, page.Rgba[at]); }
            }
        Assert.True(inked > 0);

        version = page.Version;
        cache.Layout("Ж", 30);
        cache.Layout("aЖ", 30); // a new line of glyphs it has
        Assert.Equal(version, page.Version);
    }

    [Fact]
    public void Full_pages_start_over_and_the_newest_line_still_draws_from_them()
    {
        // Two pages of 128 pixels fill up after a few sizes, which forces the cache to start over.
        using var cache = Open(pageSize: 128, maxPages: 2);
        int generation = cache.Generation;
        TextLine? last = null;
        // Twenty-four sizes, from 20 to 89, and each needs its own glyphs.
        for (int size = 20; size < 90; size += 3)
            last = cache.Layout("Съешь же ещё этих мягких булок", size);
        Assert.True(cache.Generation > generation, "the small pages filled up");
        Assert.True(cache.Pages.Count <= 2);
        // The newest line must carry the current generation, since quads from an older one point
        // at places that other glyphs may have taken.
        Assert.Equal(cache.Generation, last!.Generation);
        foreach (var q in last.Quads)
        {
            var page = cache.Pages[q.Page];
            Assert.InRange(q.Source.x + q.Source.width, 1, page.Size);
            Assert.InRange(q.Source.y + q.Source.height, 1, page.Size);
            bool inked = false;
            for (int y = (int)q.Source.y; y < q.Source.y + q.Source.height && !inked; y++)
                for (int x = (int)q.Source.x; x < q.Source.x + q.Source.width && !inked; x++)
                    inked = page.Rgba[(y * page.Size + x) * 4 + 3] > 0;
            Assert.True(inked, "the glyph's pixels are on its page");
        }
    }

    [Fact]
    public void Texts_that_change_every_second_keep_the_line_cache_bounded()
    {
        using var cache = Open(lineCapacity: 16);
        // Makes 500 different texts, from "0:00" to "8:19", for a cache with room for 16 lines.
        for (int second = 0; second < 500; second++) cache.Layout($"{second / 60}:{second % 60:00}", 32);
        Assert.InRange(cache.CachedLineCount, 1, 16);
        // Digits and a colon at one size: eleven glyphs, however many texts.
        Assert.Equal(11, cache.CachedGlyphCount);
    }

    /// <summary>
    /// An empty text, a zero or negative size and NaN must all give width 0 and no quads, without
    /// throwing.
    /// </summary>
    [Theory]
    [InlineData("", 40f, 0f)]
    [InlineData("abc", 0f, 0f)]
    [InlineData("abc", -3f, 0f)]
    [InlineData("abc", float.NaN, 0f)]
    public void Nothing_to_draw_measures_nothing(string text, float size, float expected)
    {
        using var cache = Open();
        Assert.Equal(expected, cache.MeasureText(text, size));
        Assert.Equal(0, cache.Layout(text, size).Quads.Length);
    }

    [Fact]
    public void Lines_split_at_a_newline_measure_the_widest()
    {
        using var cache = Open();
        float wide = cache.MeasureText("a wide line", 30), narrow = cache.MeasureText("ab", 30);
        // The width is that of the widest line and not the sum, and here the widest comes second.
        Assert.Equal(wide, cache.MeasureText("ab\na wide line", 30));
        Assert.True(narrow < wide);
        var line = cache.Layout("ab\nab", 30);
        // The newline makes no quad, so four letters give four quads, and index 2 is the first
        // letter of the second line.
        Assert.Equal(4, line.Quads.Length);
        Assert.True(line.Quads[2].Destination.y > line.Quads[0].Destination.y + 20, "the second line is below the first");
    }
}
