/*
 * Compares the window's geometry when it is first seen with its geometry 1.5 seconds later and
 * with WindowSizing.Default for that screen. The new data folder and the absence of a --window
 * option leave the game with nothing but its default size to use.
 */
using System.Diagnostics;
using Tallowmir.Platform;

namespace Tallowmir.WindowTests;

/// <summary>The window first shows at the size and place it keeps: on a small screen it is never taller than the screen.</summary>
public class FirstAppearanceWindowTests
{
    [WindowInputTheory]
    [InlineData(1366, 768)]
    [InlineData(1280, 1024)]
    public void The_window_shows_first_at_its_final_size_within_the_screen(int screenWidth, int screenHeight)
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-first-look-");
        try
        {
            using var screen = new PrivateDisplay(screenWidth, screenHeight);
            using var game = new RunningGame(screen.Name, "--data-dir", dir.FullName);
            // Looked for as often as xdotool can, so the window is caught at its first showing.
            string? window = null;
            var waited = Stopwatch.StartNew();
            // Stops early if the game exits, so a crash is reported with its error output instead
            // of after 30 seconds.
            while (window == null && waited.Elapsed < TimeSpan.FromSeconds(30) && !game.HasExited)
            {
                // This search does not wait; an InvalidOperationException counts as no window yet
                // and the loop tries again.
                try { window = Xdotool.RunOn(screen.Name, "search", "--onlyvisible", "--name", "^Tallowmir$").Split('\n')[0]; }
                catch (InvalidOperationException) { }
            }
            Assert.True(window != null, game.StdErr);
            var first = Geometry(screen, window!);
            Thread.Sleep(1500);
            var settled = Geometry(screen, window!);
            var expected = WindowSizing.Default(screenWidth, screenHeight);
            Assert.Equal(expected, (first.Width, first.Height));
            Assert.Equal(first, settled);
            Assert.True(first.Y + first.Height <= screenHeight, $"the window at {first} runs off a screen {screenHeight} high");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// With --shell xdotool prints lines such as WIDTH=432; Value finds the line by its key and
    /// parses what follows the equals sign.
    /// </summary>
    static (int X, int Y, int Width, int Height) Geometry(PrivateDisplay screen, string window)
    {
        var geometry = Xdotool.RunOn(screen.Name, "getwindowgeometry", "--shell", window).Split('\n');
        int Value(string key) => int.Parse(geometry.First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..]);
        return (Value("X"), Value("Y"), Value("WIDTH"), Value("HEIGHT"));
    }
}
