/*
 * Runs the game twice on one display with one data folder. The first run presses F11 three times,
 * so it goes full screen, back, and full screen again before it is ended; then window.json is
 * checked. The second run gets no --window option, so only the remembered state can make it fill
 * the screen.
 */
using System.Text.Json;

namespace Tallowmir.WindowTests;

/// <summary>F11 makes the window the whole screen and back, and a game closed in full screen opens in it again.</summary>
public class FullScreenWindowTests
{
    [WindowInputFact]
    public void F11_fills_the_screen_and_gives_the_window_back_and_full_screen_is_remembered()
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-full-screen-");
        try
        {
            const int sw = 1280, sh = 1024;
            using var screen = new PrivateDisplay(sw, sh);
            (int, int) Size(string w)
            {
                // Asks for the geometry anew at each call, so a size read before a key press can
                // be compared with one read after it.
                var geometry = Xdotool.RunOn(screen.Name, "getwindowgeometry", "--shell", w).Split('\n');
                int Value(string key) => int.Parse(geometry.First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..]);
                return (Value("WIDTH"), Value("HEIGHT"));
            }
            string window;
            (int, int) windowed;
            using (var game = new RunningGame(screen.Name, "--window", "360x640", "--data-dir", dir.FullName))
            {
                window = Xdotool.RunOn(screen.Name, "search", "--sync", "--onlyvisible", "--name", "^Tallowmir$").Split('\n')[0];
                // The window changes size some time after a request, so each step waits before
                // measuring.
                Thread.Sleep(1500);
                windowed = Size(window);
                // The keys go where the pointer is: into the window.
                Xdotool.RunOn(screen.Name, "mousemove", "--window", window, "100", "100");
                Assert.Equal((360, 640), windowed);
                Xdotool.RunOn(screen.Name, "key", "F11");
                Thread.Sleep(1500);
                Assert.Equal((sw, sh), Size(window));
                Xdotool.RunOn(screen.Name, "key", "F11");
                Thread.Sleep(1500);
                Assert.Equal(windowed, Size(window));
                Xdotool.RunOn(screen.Name, "key", "F11");
                Thread.Sleep(1500);
                // The game has to treat this as a normal end: exit code 0 is expected, and the
                // file read next must show the full screen state.
                game.Terminate();
                Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)) == 0, game.StdErr);
            }
            using (var state = JsonDocument.Parse(File.ReadAllText(Path.Combine(dir.FullName, "window.json"))))
            {
                // The stored size must be the windowed 360 by 640, not the 1280 by 1024 the window
                // had when the game ended.
                var root = state.RootElement;
                // Full screen, with the size it had before, for when F11 gives the window back.
                Assert.Equal((360, 640, true), (root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32(), root.GetProperty("fullScreen").GetBoolean()));
            }
            using (var game = new RunningGame(screen.Name, "--data-dir", dir.FullName))
            {
                window = Xdotool.RunOn(screen.Name, "search", "--sync", "--onlyvisible", "--name", "^Tallowmir$").Split('\n')[0];
                Thread.Sleep(1500);
                Assert.Equal((sw, sh), Size(window));
            }
        }
        finally
        {
            // The using blocks inside the try have disposed of the game and the display by now, so
            // the folder goes last.
            dir.Delete(true);
        }
    }
}
