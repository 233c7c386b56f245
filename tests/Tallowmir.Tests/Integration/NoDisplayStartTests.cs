/*
 * Starts the built game without --headless where no display can be reached, and checks the exit
 * code and the single error line. One case has no DISPLAY at all, the other names a display that
 * does not answer, and each must give its own reason.
 */
namespace Tallowmir.Tests.Integration;

/// <summary>A window asked for where there is no display: one line that says what to do, exit 1, no stack.</summary>
public sealed class NoDisplayStartTests
{
    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":987", "DISPLAY=:987 does not answer")]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_1(string? display, string reason)
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-nodisplay-");
        try
        {
            // A null value removes the variable from the child's environment. WAYLAND_DISPLAY goes
            // in both cases, so a desktop session on the test machine cannot supply a window.
            var run = GameExecutable.Run(
                new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
                "--data-dir", dir.FullName, "--frames", "5");
            Assert.True(run.ExitCode == 1, run.ToString());
            var lines = run.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.True(lines.Length == 1, run.ToString());
            Assert.Contains(reason, lines[0]);
            Assert.Contains("--headless", lines[0]);
            Assert.Contains("xvfb-run", lines[0]);
            Assert.Equal("", run.StdOut);
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
