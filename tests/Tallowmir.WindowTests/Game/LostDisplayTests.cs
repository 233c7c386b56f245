using System.Text.Json;
using Tallowmir.Platform.Sdl;

namespace Tallowmir.WindowTests;

/// <summary>
/// The X server goes away under a player's game: the game keeps its save and its window's place,
/// waits a few seconds, and either starts again in place on the server that came back or ends in
/// one line with exit code 1. Never a crash, never Xlib's fatal error text.
/// </summary>
public class LostDisplayTests
{
    static readonly TimeSpan Start = TimeSpan.FromSeconds(30);
    // The game's own wait for the display, with room for a loaded machine.
    static readonly TimeSpan GivingUp = TimeSpan.FromSeconds(DisplayRecovery.ReturnWaitSeconds + 20);

    [WindowInputFact]
    public void A_display_that_does_not_come_back_ends_the_game_in_one_line_with_its_progress_saved()
    {
        using var folder = new PlayedFolder();
        using var screen = new PrivateDisplay(1280, 1024);
        using var game = new RunningGame(screen.Name, "--data-dir", folder.Path);
        var (width, height) = WindowSize(screen, game);

        screen.Stop();

        Assert.True(game.WaitForExit(GivingUp) == 1, $"exit code 1 expected:\n{game.StdErr}");
        var lines = game.ErrorLines;
        Assert.Contains(lines, l => l.StartsWith($"Tallowmir: lost the display at DISPLAY={screen.Name};", StringComparison.Ordinal));
        // The report has the form of a missing display's: the reason, then what to do.
        var report = lines[^1];
        Assert.StartsWith($"Tallowmir: no display: the X server at DISPLAY={screen.Name} went away and did not come back", report);
        Assert.Contains("--headless", report);
        Assert.Contains("xvfb-run", report);
        AssertNoCrashText(game.StdErr);
        folder.AssertProgressKept();
        // Written when the display went, from where the window was.
        Assert.Equal((width, height), folder.RememberedSize());
    }

    [WindowInputFact]
    public void A_display_that_comes_back_in_time_gets_the_game_again_where_it_was()
    {
        using var folder = new PlayedFolder();
        using var screen = new PrivateDisplay(1280, 1024);
        using var game = new RunningGame(screen.Name, "--data-dir", folder.Path);
        var size = WindowSize(screen, game);

        screen.Stop();
        // Back only once the game has found it gone: a server that answers at once means only the window was closed.
        Assert.True(game.WaitForLine("waiting up to", Start), game.StdErr);
        screen.StartAgain();

        // The same process, started again in place, with its window where it was.
        Assert.Equal(size, WindowSize(screen, game));
        Assert.True(game.WaitForLine("is back; starting again", TimeSpan.Zero), game.StdErr);
        Assert.False(game.HasExited, game.StdErr);

        // It plays: a resize reaches its frame loop, and a polite end is remembered as ever.
        var window = WaitForWindow(screen, game);
        Xdotool.RunOn(screen.Name, "windowsize", "--sync", window, "360", "640");
        Thread.Sleep(1500);
        game.Terminate();
        Assert.True(game.WaitForExit(Start) == 0, game.StdErr);
        AssertNoCrashText(game.StdErr);
        folder.AssertProgressKept();
        Assert.Equal((360, 640), folder.RememberedSize());
    }

    [WindowInputFact]
    public void A_window_the_server_kills_ends_the_game_without_starting_it_again()
    {
        using var folder = new PlayedFolder();
        using var screen = new PrivateDisplay(1280, 1024);
        using var game = new RunningGame(screen.Name, "--data-dir", folder.Path);
        var window = WaitForWindow(screen, game);

        // As xkill does: the server closes the game's connection and goes on serving.
        Xdotool.RunOn(screen.Name, "windowkill", window);

        Assert.True(game.WaitForExit(Start) == 1, game.StdErr);
        Assert.Equal($"Tallowmir: the X server at DISPLAY={screen.Name} closed the game's window; the game has ended", game.ErrorLines[^1]);
        Assert.DoesNotContain("starting again", game.StdErr);
        AssertNoCrashText(game.StdErr);
        folder.AssertProgressKept();
    }

    /// <summary>The game's window once it shows; fails when it does not show in time or the game ended.</summary>
    static string WaitForWindow(PrivateDisplay screen, RunningGame game)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (waited.Elapsed < Start && !game.HasExited)
        {
            // Asked again and again rather than with --sync, which would wait for ever.
            try { return Xdotool.RunOn(screen.Name, "search", "--onlyvisible", "--name", "^Tallowmir$").Split('\n')[0]; }
            catch (InvalidOperationException) { Thread.Sleep(200); }
        }
        Assert.Fail($"no window on {screen.Name} after {waited.Elapsed.TotalSeconds:0} s:\n{game.StdErr}");
        return "";
    }

    /// <summary>The size of the game's window once it shows, after a placement sample has been taken.</summary>
    static (int, int) WindowSize(PrivateDisplay screen, RunningGame game)
    {
        var window = WaitForWindow(screen, game);
        // The window's place is sampled once a second.
        Thread.Sleep(1500);
        Assert.False(game.HasExited, game.StdErr);
        var geometry = Xdotool.RunOn(screen.Name, "getwindowgeometry", "--shell", window).Split('\n');
        int Value(string key) => int.Parse(geometry.First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..]);
        return (Value("WIDTH"), Value("HEIGHT"));
    }

    static void AssertNoCrashText(string stderr)
    {
        foreach (var sign in new[] { "Unhandled", "   at ", "Xlib", "XIO", "fatal", "Segmentation" })
            Assert.DoesNotContain(sign, stderr);
    }

    /// <summary>A data folder with a round played and saved, and what the save holds.</summary>
    sealed class PlayedFolder : IDisposable
    {
        readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("tallowmir-lost-display-");
        readonly Dictionary<string, string> before;

        public string Path => dir.FullName;

        public PlayedFolder()
        {
            var played = GameProcess.Run(Start, "--headless", "--autoplay", "--rounds", "1", "--seed", "7", "--data-dir", Path);
            Assert.True(played.ExitCode == 0, played.StdErr);
            before = Dump();
            Assert.Equal("1", before["countPlayedGames"]);
        }

        Dictionary<string, string> Dump()
        {
            var dump = GameProcess.Run(Start, "--dump-save", "--data-dir", Path);
            Assert.True(dump.ExitCode == 0, dump.StdErr);
            // Read from the save itself, not from its last good copy.
            Assert.Contains($"read {System.IO.Path.Combine(Path, "GameData.dat")}", dump.StdErr);
            return dump.StdOut.Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(l => l.Split('=', 2)).ToDictionary(p => p[0], p => p[1]);
        }

        /// <summary>The save loads from its own file, whole, with the round played before.</summary>
        public void AssertProgressKept()
        {
            var after = Dump();
            foreach (var key in new[] { "countPlayedGames", "hiScore", "totalScore", "gameCoins", "hatUnlocked" })
                Assert.Equal(before[key], after[key]);
            Assert.True(Directory.GetFiles(Path, "GameData.dat*.tmp").Length == 0, "a temporary save was left behind");
        }

        public (int, int) RememberedSize()
        {
            using var state = JsonDocument.Parse(File.ReadAllText(System.IO.Path.Combine(Path, "window.json")));
            var root = state.RootElement;
            return (root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32());
        }

        public void Dispose() => dir.Delete(true);
    }
}
