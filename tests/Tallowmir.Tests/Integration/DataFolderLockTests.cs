/*
 * Checks that one data folder serves one game at a time. The first test takes DataFolderLock
 * directly within this process; the others start real games through GameExecutable, to cover a
 * second game, a killed holder and something odd at the lock's path. WaitForFirstSave orders the
 * two-process test: the second game may start only after the first has written its save, or either
 * could win the folder.
 */
using System.Diagnostics;
using Tallowmir.Core;
using Tallowmir.Tests.Save;

namespace Tallowmir.Tests.Integration;

public sealed class DataFolderLockTests
{
    /// <summary>
    /// Limits both the wait for the first save and the wait for the killed process to end.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void The_folder_is_held_until_the_lock_is_let_go()
    {
        using var folder = new TempFolder();

        // The block's end is what releases the lock: inside it a second take must return null with
        // a one-line reason naming the folder, and after it the same call must succeed.
        using (var first = DataFolderLock.TryTake(folder.Path, out _, out string warning))
        {
            Assert.NotNull(first);
            Assert.Equal("", warning);
            Assert.Null(DataFolderLock.TryTake(folder.Path, out string busy, out _));
            Assert.Contains(folder.Path, busy);
            Assert.Contains("in use", busy);
            Assert.DoesNotContain('\n', busy);
        }
        using var again = DataFolderLock.TryTake(folder.Path, out _, out _);
        Assert.NotNull(again);
    }

    [Fact]
    public void A_second_game_on_the_folder_says_so_and_exits_2_and_a_killed_game_never_blocks_the_next()
    {
        using var folder = new TempFolder();
        // The huge frame count keeps this game running, and so holding the folder, while the
        // second one is tried; it is ended by the kill below.
        using var first = GameExecutable.Start("--headless", "--autoplay", "--frames", "100000000", "--seed", "3", "--data-dir", folder.Path);
        try
        {
            WaitForFirstSave(first, folder.SaveFile);

            var second = GameExecutable.Run("--headless", "--autoplay", "--rounds", "2", "--data-dir", folder.Path);

            Assert.True(second.ExitCode == 2, second.ToString());
            Assert.Equal("", second.StdOut);
            var line = Assert.Single(second.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("in use by another Tallowmir", line);
            Assert.False(first.HasExited, "the first game ended");
        }
        finally
        {
            // In a finally so that a failed assert does not leave the game running. The wait
            // matters too: the next game must not start until the killed process is really gone.
            first.Kill(); // SIGKILL: no chance to let go of anything
            Assert.True(first.WaitForExit(Patience));
        }

        var next = GameExecutable.Run("--headless", "--autoplay", "--rounds", "1", "--seed", "3", "--data-dir", folder.Path);
        Assert.True(next.ExitCode == 0, next.ToString());
        Assert.Contains("rounds=1", next.StdOut);
        Assert.True(GameDataFile.ReadNewest(folder.Path, out _, out _).Loaded);
    }

    [Theory]
    [InlineData("folder")]
    [InlineData("dangling link")]
    public void A_folder_or_a_link_at_the_locks_name_is_refused_in_one_line_with_exit_2(string kind)
    {
        using var folder = new TempFolder();
        using var elsewhere = new TempFolder();
        string lockPath = folder.File(DataFolderLock.FileName);
        // The link's target does not exist, so opening the lock with create through the link would
        // make a file in elsewhere. The check that elsewhere stays empty catches that.
        if (kind == "folder") Directory.CreateDirectory(lockPath);
        else File.CreateSymbolicLink(lockPath, elsewhere.File("made-by-the-game"));

        var run = GameExecutable.Run("--headless", "--frames", "5", "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Equal("", run.StdOut);
        var line = Assert.Single(run.StdErr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(lockPath, line);
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere.Path));
        Assert.False(File.Exists(folder.SaveFile), "the refused game played");
    }

    /// <summary>The game has taken the folder once its first-start record is on disk.</summary>
    private static void WaitForFirstSave(Process p, string saveFile)
    {
        // Drained, so the game never blocks on a full pipe.
        _ = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        var waited = Stopwatch.StartNew();
        while (!File.Exists(saveFile))
        {
            // Checked on each pass so that a game that dies early fails at once with its own
            // message instead of using up the whole wait.
            Assert.False(p.HasExited, "the first game ended before it saved");
            Assert.True(waited.Elapsed < Patience, "the first game never saved");
            Thread.Sleep(20);
        }
    }
}
