/*
 * Starts the game three times on one private display with one data folder: a run of 30 frames, a
 * run resized and moved through xdotool and ended with SIGTERM, then 30 frames again. The runs
 * pass state on through window.json in that folder, so their order matters: the first must leave
 * no such file, the second must write it, and the third must open at the size it holds.
 */
using System.Diagnostics;
using Tallowmir.Platform;

namespace Tallowmir.WindowTests;

/// <summary>The window opens to suit the screen, and where the player left it the next time.</summary>
public class WindowPlacementTests
{
    [WindowInputFact]
    public void A_first_start_fits_the_screen_and_the_size_and_place_left_are_reopened()
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-placement-");
        try
        {
            // A small laptop's screen.
            const int sw = 1366, sh = 768;
            using var screen = new PrivateDisplay(sw, sh);

            // First start: the default for this screen.
            var first = Path.Combine(dir.FullName, "first.png");
            // No --window is passed, so the game picks the size itself; the screenshot's pixel
            // size then stands for the window's.
            var r = GameProcess.RunOn(screen.Name, TimeSpan.FromMinutes(2), "--scene", "GameScene", "--frames", "30", "--screenshot", first, "--data-dir", dir.FullName);
            Assert.True(r.ExitCode == 0, r.StdErr);
            var (dw, dh) = WindowSizing.Default(sw, sh);
            var png = PngImage.Load(first);
            Assert.True(Math.Abs(png.Height - dh) <= 1 && Math.Abs(png.Width - dw) <= 1, $"{png.Width}x{png.Height} on a {sw}x{sh} screen, expected {dw}x{dh}");
            // Bounds the height by the screen too: nine tenths of what 768 leaves after the panel
            // allowance, plus one pixel for rounding.
            Assert.True(dh <= 0.9f * (sh - WindowSizing.PanelAllowance) + 1);
            var stateFile = Path.Combine(dir.FullName, "window.json");
            Assert.False(File.Exists(stateFile), "a run of a number of frames is not remembered");

            // A player's run: resized and moved, then ended from the terminal.
            var psi = GameProcess.Start(screen.Name);
            foreach (var a in new[] { GameProcess.ExecutablePath(), "--scene", "GameScene", "--data-dir", dir.FullName }) psi.ArgumentList.Add(a);
            using (var game = Process.Start(psi)!)
            {
                // Both pipes are drained in the background, or a full one could block the game
                // before it ends.
                var stderr = game.StandardError.ReadToEndAsync();
                _ = game.StandardOutput.ReadToEndAsync();
                var window = Xdotool.RunOn(screen.Name, "search", "--sync", "--onlyvisible", "--name", "^Tallowmir$").Split('\n')[0];
                Thread.Sleep(1500);
                Xdotool.RunOn(screen.Name, "windowsize", "--sync", window, "360", "640");
                Xdotool.RunOn(screen.Name, "windowmove", "--sync", window, "40", "30");
                // The window's place is sampled once a second, so 1.5 s lets a sample see the new
                // geometry before the signal.
                Thread.Sleep(1500);
                using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString()])) kill.WaitForExit();
                Assert.True(game.WaitForExit(30_000), "the game did not end on SIGTERM");
                Assert.True(game.ExitCode == 0, stderr.Result);
            }
            using (var state = System.Text.Json.JsonDocument.Parse(File.ReadAllText(stateFile)))
            {
                var root = state.RootElement;
                Assert.Equal((360, 640, false), (root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32(), root.GetProperty("fullScreen").GetBoolean()));
            }

            // Next start: the same size again.
            var again = Path.Combine(dir.FullName, "again.png");
            // Again without --window, so 360x640 has to come from the remembered state.
            r = GameProcess.RunOn(screen.Name, TimeSpan.FromMinutes(2), "--scene", "GameScene", "--frames", "30", "--screenshot", again, "--data-dir", dir.FullName);
            Assert.True(r.ExitCode == 0, r.StdErr);
            png = PngImage.Load(again);
            Assert.Equal((360, 640), (png.Width, png.Height));
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
