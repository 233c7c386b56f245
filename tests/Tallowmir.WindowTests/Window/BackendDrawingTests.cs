/*
 * Runs a probe program through ProbeRun.Start and judges it from what it leaves behind: the exit
 * code, then the values in its report, then pixels of the PNG in its folder. The exit code is
 * asserted first, with the run's own text as the message, so a failed run is told as such and not
 * as a wrong pixel. ExpectedPixels gives the picture test its sample points, and LitMask gives the
 * glyph test two masks to compare. Each test starts its own run and shares no state with the
 * others.
 */
using Tallowmir.Platform;

namespace Tallowmir.WindowTests;

/// <summary>The render backend in a real window: what it draws lands where the runtime asked, in the viewport.</summary>
public class BackendDrawingTests
{
    // Window sizes: exact 9:16, too wide (bars left and right), too tall (bars above and below).
    public static TheoryData<int, int, int, int> Windows => new()
    {
        { 540, 960, 0, 0 },
        { 700, 960, 80, 0 },
        { 540, 1100, 0, 70 },
    };

    [WindowTheory]
    [MemberData(nameof(Windows))]
    public void Draws_the_picture_into_the_letterboxed_viewport(int windowW, int windowH, int offsetX, int offsetY)
    {
        var run = ProbeRun.Start(DrawProbe.Name, windowW.ToString(), windowH.ToString());
        Assert.True(run.ExitCode == 0, run.ToString());
        var report = run.Report;
        // The size stays 540 by 960 in all three windows and only the offset changes, as half of
        // what is left over: (700 - 540) / 2 = 80 at the sides, (1100 - 960) / 2 = 70 above and
        // below.
        Assert.Equal((offsetX, offsetY, 540, 960), (report.Int("viewportX"), report.Int("viewportY"), report.Int("width"), report.Int("height")));
        Assert.True(report.Bool("captured"));
        Assert.Equal((540, 960), (report.Int("captureWidth"), report.Int("captureHeight")));
        Assert.True(report.Bool("pngWritten"), "the PNG goes into the folder asked for, which is created");
        Assert.Equal(1, report.Int("firstFrameDrawCalls"));

        var png = PngImage.Load(Path.Combine(run.Dir, "nested", "folder", DrawProbe.Png));
        Assert.Equal((540, 960), (png.Width, png.Height));
        // The capture the runtime reads and the PNG the host writes are the same picture.
        Assert.Equal(File.ReadAllBytes(run.PathOf(DrawProbe.Raw)), png.Rgba);

        // Mismatches are gathered and asserted once after the loop, so one run names every wrong
        // point; the pattern of failures tells a flip from a wrong colour.
        var failures = new List<string>();
        foreach (var (x, y, expected, what) in ExpectedPixels())
        {
            // Alpha is ignored, and each channel may be off by 2 either way: for an expected 200,
            // 198 to 202 pass and 203 fails.
            var (r, g, b, _) = png[x, y];
            if (Math.Abs(r - expected.r) > 2 || Math.Abs(g - expected.g) > 2 || Math.Abs(b - expected.b) > 2)
                failures.Add($"{what} at ({x},{y}): expected {expected}, got #{r:X2}{g:X2}{b:X2}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>
    /// Points are pixels of the captured picture, counted from its top-left with y downwards. The
    /// window's bars are not in the capture, so one list serves every window size without adding
    /// the offset.
    /// </summary>
    static IEnumerable<(int x, int y, Color32 c, string what)> ExpectedPixels()
    {
        var bg = DrawProbe.Background;
        yield return (2, 2, DrawProbe.Magenta, "top-left mark");
        yield return (537, 957, DrawProbe.Cyan, "bottom-right mark");
        yield return (270, 40, bg, "clear colour");

        // The points lie 25 pixels either side of the centre (150,150), one in each cell. All four
        // colours differ, so a picture drawn upside down would show blue at the first point and
        // fail.
        yield return (125, 125, DrawProbe.Red, "checker top-left");
        yield return (175, 125, DrawProbe.Green, "checker top-right");
        yield return (125, 175, DrawProbe.Blue, "checker bottom-left");
        yield return (175, 175, DrawProbe.White, "checker bottom-right");

        // Mirroring swaps the columns and keeps the rows, so green comes first here; a
        // top-to-bottom flip would put blue at this point instead.
        yield return (275, 125, DrawProbe.Green, "mirrored checker top-left");
        yield return (325, 125, DrawProbe.Red, "mirrored checker top-right");
        yield return (275, 175, DrawProbe.White, "mirrored checker bottom-left");

        // A clockwise quarter turn carries red from top-left to top-right, and each other cell one
        // corner on. Turned the other way, this point would be white.
        yield return (475, 125, DrawProbe.Red, "checker turned clockwise, top-right");
        yield return (475, 175, DrawProbe.Green, "checker turned clockwise, bottom-right");
        yield return (425, 175, DrawProbe.White, "checker turned clockwise, bottom-left");
        yield return (425, 125, DrawProbe.Blue, "checker turned clockwise, top-left");

        yield return (150, 300, DrawProbe.Green, "texture changed after its first upload");
        yield return (450, 300, DrawProbe.Green, "picture drawn right after radial fills from the same page");

        // One point per quadrant around (150,450): a quarter clockwise from the top covers the
        // top-right alone, so the three background points catch a wrong start, direction or
        // amount.
        yield return (175, 425, DrawProbe.Yellow, "quarter fill clockwise from the top");
        yield return (125, 425, bg, "quarter fill leaves top-left");
        yield return (175, 475, bg, "quarter fill leaves bottom-right");
        yield return (125, 475, bg, "quarter fill leaves bottom-left");

        // Going anticlockwise from the top, three quarters end at three o'clock and leave the
        // top-right empty; a clockwise fill would leave the top-left.
        yield return (275, 425, DrawProbe.Yellow, "three-quarter fill anticlockwise, top-left");
        yield return (275, 475, DrawProbe.Yellow, "three-quarter fill anticlockwise, bottom-left");
        yield return (325, 475, DrawProbe.Yellow, "three-quarter fill anticlockwise, bottom-right");
        yield return (325, 425, bg, "three-quarter fill anticlockwise leaves top-right");

        yield return (425, 475, DrawProbe.Yellow, "half fill from three o'clock, bottom-left");
        yield return (475, 475, DrawProbe.Yellow, "half fill from three o'clock, bottom-right");
        yield return (450, 425, bg, "half fill from three o'clock leaves the top");
    }

    [WindowFact]
    public void Cyrillic_letters_have_their_own_glyphs()
    {
        var run = ProbeRun.Start(DrawProbe.Name, "540", "960");
        Assert.True(run.ExitCode == 0, run.ToString());
        var report = run.Report;
        Assert.True(report.Bool("hasTextFont"), "the game's own font ships beside the executable");
        // A letter the font lacks draws as '?', so a missing alphabet would measure as question marks.
        Assert.NotEqual(report.Float("measureMissing"), report.Float("measureCyrillic"));
        // The long text must measure twice the short one, within 1: a short of 50 allows a long of
        // 99 to 101.
        Assert.Equal(2 * report.Float("measureShort"), report.Float("measureLong"), 1f);

        var png = PngImage.Load(Path.Combine(run.Dir, "nested", "folder", DrawProbe.Png));
        // The line's ink lies within what it measures, and reaches near its end (the last mark has
        // a little room after it): labels fitted by the measure hold what is drawn.
        float measured = report.Float("measureCyrillicLine");
        // With no ink found, right stays -1 and the lower bound on it below fails, so an empty
        // line cannot pass.
        int left = int.MaxValue, right = -1;
        for (int y = 720; y < 760; y++)
            for (int x = 0; x < png.Width; x++)
                if (png[x, y].r > 160 && png[x, y].b > 160) { left = Math.Min(left, x); right = Math.Max(right, x); }
        // The slack at the end is 0.3 * 40 = 12 pixels: for a measure of 300, the ink must end
        // between 308 and 321 and start no further left than 19.
        Assert.True(left >= 19 && right <= 20 + measured + 1 && right >= 20 + measured - 0.3f * 40,
            $"the line measures {measured:0.0} from x=20; its ink runs from {left} to {right}");
        var zhe = LitMask(png, (int)DrawProbe.ZheAt.X, (int)DrawProbe.ZheAt.Y);
        var missing = LitMask(png, (int)DrawProbe.MissingAt.X, (int)DrawProbe.MissingAt.Y);
        // Checked before the comparison, because a blank square would also differ from the
        // question mark wherever that one is lit.
        Assert.True(zhe.Count(b => b) > 100, "Ж is drawn");
        int differing = zhe.Zip(missing).Count(p => p.First != p.Second);
        Assert.True(differing > 200, $"Ж and ? differ in only {differing} pixels: Ж fell back to the missing-letter glyph");
    }

    /// <summary>
    /// Gives a square of GlyphSize pixels as one flag each, row by row, so equal indexes in two
    /// masks mean the same place in the glyph. Only red is tested, and the whole square must lie
    /// inside the picture.
    /// </summary>
    static bool[] LitMask(PngImage png, int left, int top)
    {
        int size = (int)DrawProbe.GlyphSize;
        var mask = new bool[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                mask[y * size + x] = png[left + x, top + y].r > 160;
        return mask;
    }

    /// <summary>
    /// Exit code 0 together with the message on StdErr shows that a missing font is reported
    /// without ending the run, and a measure above zero that some other glyphs stand in.
    /// </summary>
    [WindowFact]
    public void A_missing_font_file_is_reported_and_text_still_draws()
    {
        var run = ProbeRun.Start(FallbackFontProbe.Name);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.False(run.Report.Bool("hasTextFont"));
        Assert.True(run.Report.Float("measure") > 0);
        Assert.Contains("no-such-font.ttf was not found", run.StdErr);
    }
}
