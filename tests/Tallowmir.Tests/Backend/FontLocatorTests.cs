/*
 * Tests where FontLocator looks for the font and how GlyphCache opens what it finds. Temporary
 * folders take the place of the executable's folder, so a test decides whether a shipped copy
 * exists. Failures are expected as a null cache with a reason, or as a fallback face with a
 * problem text. The last test draws in a child process that cannot see the system's fonts and
 * compares digests with this process.
 */
using Tallowmir.Platform.Sdl.Text;

namespace Tallowmir.Tests;

/// <summary>The game draws with the font it ships, found beside the executable before any the system has.</summary>
public class FontLocatorTests
{
    [Fact]
    public void The_build_puts_the_font_and_its_licence_beside_the_executable()
    {
        var shipped = FontLocator.ShippedPath(AppContext.BaseDirectory);
        Assert.True(File.Exists(shipped), shipped);
        var licence = Path.Combine(Path.GetDirectoryName(shipped)!, "DejaVuSans-LICENSE.txt");
        Assert.Contains("Bitstream Vera", File.ReadAllText(licence));
        Assert.Equal(shipped, FontLocator.Find());
        using var cache = GlyphCache.OpenGameFont(out var problem);
        Assert.Null(problem);
        Assert.Equal(shipped, cache.FontPath);
    }

    [Fact]
    public void A_copy_beside_the_executable_comes_before_the_systems()
    {
        using var dir = new TempFolder();
        // File.Copy does not create folders, so the shipped folder must exist before the copy
        // below.
        Directory.CreateDirectory(Path.Combine(dir.Path, FontLocator.ShippedFolder));
        var mine = FontLocator.ShippedPath(dir.Path);
        File.Copy(FontLocator.ShippedPath(AppContext.BaseDirectory), mine);
        Assert.Equal(mine, FontLocator.Find(dir.Path));
        // With the fallback off the answer is unchanged, so the copy was found in the folder
        // itself.
        Assert.Equal(mine, FontLocator.Find(dir.Path, systemFallback: false));
    }

    [Fact]
    public void Without_a_shipped_copy_only_the_system_is_asked()
    {
        using var dir = new TempFolder();
        Assert.Null(FontLocator.Find(dir.Path, systemFallback: false));
        var found = FontLocator.Find(dir.Path);
        // This machine may or may not have DejaVu Sans; a file found is one, never the empty folder's.
        if (found != null)
        {
            Assert.StartsWith("DejaVuSans", Path.GetFileName(found));
            Assert.False(found.StartsWith(dir.Path, StringComparison.Ordinal));
        }
    }

    public static TheoryData<string, string> BadFonts => new()
    {
        { "missing", "was not found" },
        { "text", "could not be read" },
        { "empty", "could not be read" },
    };

    [Theory]
    [MemberData(nameof(BadFonts))]
    public void A_missing_or_broken_font_file_is_a_reason_not_a_crash(string kind, string reason)
    {
        using var dir = new TempFolder();
        var path = Path.Combine(dir.Path, "font.ttf");
        // The "missing" kind writes nothing, so the path points at no file.
        if (kind == "text") File.WriteAllText(path, "not a font at all, just words");
        if (kind == "empty") File.WriteAllBytes(path, []);
        Assert.Null(GlyphCache.TryOpen(path, out var why));
        Assert.Contains(reason, why);
        // The reason must name the file, or a player's report would not tell which font failed.
        Assert.Contains(path, why);
    }

    [Fact]
    public void No_font_at_all_says_so_and_measures_with_the_systems_default()
    {
        Assert.Null(GlyphCache.TryOpen(null, out var why));
        Assert.Contains(FontLocator.FileName, why);
        using var dir = new TempFolder();
        // A base folder with no font, and the system's DejaVu Sans (if any) is still found: only a
        // machine without one comes to the default face, which must not throw either.
        using var cache = GlyphCache.OpenGameFont(out var problem, dir.Path);
        if (cache.FontPath == null) Assert.Contains("default font", problem);
        else Assert.Null(problem);
        // The default face may be any font, so no exact width can be expected, only that measuring
        // and laying out work.
        Assert.True(cache.MeasureText("abc", 30) >= 0);
        cache.Layout("abc", 30);
    }

    [HiddenFontsFact]
    public void With_the_systems_fonts_hidden_a_Russian_line_draws_pixel_for_pixel_the_same()
    {
        using var cache = GlyphCache.OpenGameFont(out _);
        var expected = FontProbe.Digest(cache, FontProbe.Sample, FontProbe.SampleSize);

        var psi = HiddenFontsFactAttribute.Hidden("dotnet", typeof(ProbeProgram).Assembly.Location, FontProbe.Name);
        using var p = System.Diagnostics.Process.Start(psi)!;
        // Standard error is drained in the background while standard output is read. Reading them
        // one after the other could hang both processes once the child fills the unread pipe.
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(60_000), "the font probe did not end");
        Assert.True(p.ExitCode == 0, output + err.Result);
        var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(l => l.Split('=', 2)).Where(kv => kv.Length == 2).ToDictionary(kv => kv[0], kv => kv[1]);

        // Confirms that the fonts were hidden; otherwise an equal digest could come from the
        // system's copy.
        Assert.Equal("False", lines["systemCopy"]);
        Assert.Equal(FontLocator.ShippedPath(AppContext.BaseDirectory), lines["path"]);
        Assert.Equal("", lines["problem"]);
        Assert.Equal(expected, lines["digest"]);
    }
}
