/*
 * Starts the game six times in a row, on the menu or in a round, and sends each start a single
 * close request. SixStarts serves both tests: it waits for the window, lets the screen settle,
 * sends the request, times the exit and then inspects the files left behind. Each start gets its
 * own data folder, so nothing saved by one can reach the next.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Tallowmir.WindowTests;

/// <summary>
/// The window manager's close button ends the game at once, whatever screen is shown: the game
/// saves, remembers its window and exits 0, at the first request, on every start.
/// </summary>
public class CloseRequestWindowTests(ITestOutputHelper output)
{
    const int Starts = 6;
    static readonly TimeSpan Promptly = TimeSpan.FromSeconds(3);

    [WindowInputFact]
    public void Six_fresh_starts_on_the_menu_each_end_at_the_first_close_request() =>
        SixStarts("the menu", TimeSpan.FromSeconds(6));

    [WindowInputFact]
    public void Six_fresh_starts_in_a_round_each_end_at_the_first_close_request() =>
        SixStarts("a round", TimeSpan.FromSeconds(4), "--scene", "GameScene");

    void SixStarts(string where, TimeSpan settle, params string[] scene)
    {
        using var screen = new PrivateDisplay(1280, 1024);
        for (int start = 1; start <= Starts; start++)
        {
            var dir = Directory.CreateTempSubdirectory("tallowmir-close-");
            try
            {
                using var game = new RunningGame(screen.Name, [.. scene, "--device-lang", "English", "--data-dir", dir.FullName]);
                // With --sync xdotool waits until a visible window matches. Only the first id
                // found is used.
                var window = ulong.Parse(Xdotool.RunOn(screen.Name, "search", "--sync", "--onlyvisible", "--name", "^Tallowmir$").Split('\n')[0]);
                Thread.Sleep(settle);
                // Without this check a game that had already quit with code 0 could pass as one
                // that obeyed the request.
                Assert.False(game.HasExited, $"start {start} ended by itself: {game.StdErr}");

                // The wall clock is for comparing with file times below; the stopwatch measures
                // how long the exit took.
                var asked = DateTime.UtcNow;
                var clock = Stopwatch.StartNew();
                CloseRequest.Send(screen.Name, window);
                // The result is null when the game is still running after the limit, which the
                // next asserts tell apart from a bad exit code.
                var exit = game.WaitForExit(Promptly);
                var took = clock.ElapsedMilliseconds;
                output.WriteLine($"start {start} in {where}: exit {exit?.ToString() ?? "none"} after {took} ms");
                Assert.True(exit != null, $"start {start} in {where}: still running {Promptly.TotalSeconds} s after one close request");
                Assert.True(exit == 0, $"start {start} in {where}: exit {exit}: {game.StdErr}");

                // What closing keeps was written by this close, not left from earlier.
                var save = new FileInfo(Path.Combine(dir.FullName, "GameData.dat"));
                var placement = new FileInfo(Path.Combine(dir.FullName, "window.json"));
                // The 0.05 s of slack allows for file times that lag slightly behind the clock.
                Assert.True(save.Exists && save.LastWriteTimeUtc >= asked.AddSeconds(-0.05), $"start {start}: the save was not written on closing");
                Assert.True(placement.Exists && placement.LastWriteTimeUtc >= asked.AddSeconds(-0.05), $"start {start}: the window was not remembered on closing");
                using (var state = System.Text.Json.JsonDocument.Parse(File.ReadAllText(placement.FullName)))
                    Assert.True(state.RootElement.GetProperty("width").GetInt32() > 0);
                // A second run of the game reads the save back, which shows that it can be loaded
                // and not merely that it exists.
                var dump = GameProcess.Run(TimeSpan.FromMinutes(1), "--dump-save", "--data-dir", dir.FullName);
                Assert.True(dump.ExitCode == 0 && dump.StdOut.Contains("hiScore=", StringComparison.Ordinal), dump.StdErr);
            }
            finally
            {
                dir.Delete(true);
            }
        }
    }
}
