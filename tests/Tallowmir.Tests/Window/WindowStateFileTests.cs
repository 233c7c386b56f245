/*
 * Checks that a window placement saved to a folder loads back unchanged, that files which cannot
 * be used load as null, and how the --window option is parsed. The file tests put their input in a
 * temporary folder and hand that folder to WindowStateFile. xUnit builds a new instance of the
 * class for each test case, so the folder made by the field is fresh each time and Dispose removes
 * it with its contents.
 */
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Tests.Window;

public sealed class WindowStateFileTests : IDisposable
{
    readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("tallowmir-window-state-");

    public void Dispose() => dir.Delete(true);

    string PathOf(string name) => Path.Combine(dir.FullName, name);

    [Fact]
    public void A_placement_comes_back_as_it_was_written_and_the_settings_file_is_left_alone()
    {
        File.WriteAllText(PathOf("settings.json"), "{ \"analytics\": false }");
        // One number is negative on purpose: it has to survive the round trip like the others.
        var p = new WindowPlacement(420, 747, -30, 12, true);
        // The error text is passed as the assert's message, so a failed save reports its reason.
        Assert.True(WindowStateFile.Save(dir.FullName, p, out var error), error);
        Assert.Equal(p, WindowStateFile.Load(dir.FullName));
        Assert.Equal("{ \"analytics\": false }", File.ReadAllText(PathOf("settings.json")));
        Assert.Empty(dir.GetFiles(WindowStateFile.FileName + "*.tmp"));
    }

    [Theory]
    [InlineData(null)]                                                        // never written
    [InlineData("")]
    [InlineData("{ \"width\": 420, \"height\": 7")]                            // cut short
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"width\": \"wide\", \"height\": 700, \"x\": 0, \"y\": 0 }")]
    [InlineData("{ \"width\": 10, \"height\": 20, \"x\": 0, \"y\": 0 }")]        // smaller than a window can be
    [InlineData("{ \"width\": 99999, \"height\": 700, \"x\": 0, \"y\": 0 }")]
    public void A_missing_or_damaged_file_means_the_screens_default(string? content)
    {
        // Null writes nothing, so that case loads from a folder without the file.
        if (content != null) File.WriteAllText(PathOf(WindowStateFile.FileName), content);
        var lines = new List<string>();
        Assert.Null(WindowStateFile.Load(dir.FullName, lines.Add));
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("link to /dev/zero")]
    [InlineData("folder")]
    public void A_window_file_that_is_no_regular_file_is_one_line_and_the_default_at_once(string kind)
    {
        Save.NotRegular.Make(PathOf(WindowStateFile.FileName), kind, dir.FullName);
        var lines = new List<string>();

        // Opening a fifo to read can wait for a writer and /dev/zero never ends, so Load has to
        // refuse by the kind of file before reading.
        Assert.Null(Save.NotRegular.Within(() => WindowStateFile.Load(dir.FullName, lines.Add)));
        Assert.Contains("not a regular file", Assert.Single(lines));
    }

    [Fact]
    public void A_file_far_larger_than_a_placement_is_not_read()
    {
        // The four values are ordinary, so the 10,000 characters of padding are the reason for
        // refusal.
        File.WriteAllText(PathOf(WindowStateFile.FileName), "{ \"width\": 400, \"height\": 700, \"x\": 0, \"y\": 0, \"pad\": \"" + new string('x', 10_000) + "\" }");
        var lines = new List<string>();
        Assert.Null(WindowStateFile.Load(dir.FullName, lines.Add));
        Assert.Single(lines);
    }

    /// <summary>
    /// 100x100 misses only the range that starts at 160, 540 lacks a second number, and 9000x9000
    /// exceeds both upper limits.
    /// </summary>
    [Theory]
    [InlineData("100x100")]
    [InlineData("540")]
    [InlineData("9000x9000")]
    public void A_bad_window_size_names_the_allowed_range(string value)
    {
        Assert.Null(CommandLineOptions.Parse(["--window", value], out var error));
        Assert.Contains("90 to 8192", error);
        Assert.Contains("160 to 8192", error);
    }

    [Fact]
    public void A_window_size_given_is_used_as_asked()
    {
        var o = CommandLineOptions.Parse(["--window", "600x1000"], out _)!;
        Assert.True(o.WindowGiven);
        Assert.Equal((600, 1000), (o.WindowWidth, o.WindowHeight));
        Assert.False(CommandLineOptions.Parse([], out _)!.WindowGiven);
    }
}
