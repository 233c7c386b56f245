using System.Runtime.InteropServices;
using Tallowmir.Core;
using Tallowmir.Services;
using Tallowmir.Tests.Core;

namespace Tallowmir.Tests.GameServices;

/// <summary>
/// A services file that is there but cannot be read for now is left as it is: the rounds of this
/// run are kept in memory and shown, and never written over what the file may hold.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")] // file modes and a file-system user are Unix's
public sealed class ServicesFileLeftAloneTests
{
    /// <summary>45 posts, as a player of some months would have.</summary>
    private static byte[] FortyFivePosts()
    {
        var record = new GameServicesRecord();
        for (int i = 0; i < 45; i++) record.Board(GPGSIds.leaderboard_best_players).Post(new ScoreEntry(10 + i, new DateTime(2024, 1, 1).AddDays(i)));
        return GameServicesFile.ToBytes(record);
    }

    // Each as the tests write (on the frame) and as the game writes (handed to the file writer).
    public static TheoryData<string, bool> Causes => new()
    {
        { "no right to read it", false },
        { "a read error", false },
        { "no right to read it", true },
        { "a read error", true },
    };

    [Theory]
    [MemberData(nameof(Causes))]
    public void The_rounds_of_a_run_that_could_not_read_the_file_are_never_written_over_it(string cause, bool offTheFrame)
    {
        bool was = SaveWriter.OffTheFrame;
        try
        {
            SaveWriter.OffTheFrame = offTheFrame;
            RoundsOverAnUnreadableFile(cause);
        }
        finally
        {
            SaveWriter.Shared.WaitIdle();
            SaveWriter.OffTheFrame = was;
        }
    }

    private static void RoundsOverAnUnreadableFile(string cause)
    {
        using var game = new SessionWorld();
        string path = Path.Combine(game.DataFolder, GameServicesFile.FileName);
        byte[] before = FortyFivePosts();
        File.WriteAllBytes(path, before);
        var gm = game.Start();
        gm.confirmConnectGoogleServices = true;

        using (Unreadable(path, cause)) GooglePlayInGame.instance!.GPS_autorise(false);
        foreach (var score in new[] { 30, 75 })
        {
            gm.currentScore = score;
            gm.hiScore = Math.Max(gm.hiScore, score);
            gm.BankFinishedRound();
            game.Bus.EventTriggerGameOverFinal(true);
        }

        SaveWriter.Shared.WaitIdle();
        var record = ((LocalGameServices)LocalGameServices.Current).Record;
        Assert.Equal([30, 75], record.recentRounds.Select(r => r.score)); // this run's rounds are still shown
        if (cause == "a read error") Assert.Equal("/proc/self/mem", new FileInfo(path).LinkTarget);
        else Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Empty(Directory.GetFiles(game.DataFolder, GameServicesFile.FileName + ".damaged-*"));
        Assert.Contains(game.Logged, l => l.Contains("could not be read") && l.Contains("left as it is"));
        Assert.Contains(game.Logged, l => l.Contains("is not written this run"));
        Assert.Equal(0, game.Host.World.ExceptionCount);
    }

    /// <summary>
    /// Makes the file unreadable for the scope. Root reads every file, so as root the scope drops the
    /// right itself: this thread's file-system user becomes nobody, which takes root's override of
    /// file permissions with it, and the file is root's alone. A read error is a link to a file
    /// every read of which fails.
    /// </summary>
    private static IDisposable Unreadable(string path, string cause)
    {
        if (cause == "a read error")
        {
            byte[] kept = File.ReadAllBytes(path);
            File.Delete(path);
            File.CreateSymbolicLink(path, "/proc/self/mem"); // reading at offset 0 is EIO
            Assert.Throws<IOException>(() => File.ReadAllBytes(path));
            return new Scope(() => { });
        }
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        uint was = Environment.IsPrivilegedProcess ? SetFsUid(Nobody) : uint.MaxValue;
        var scope = new Scope(() =>
        {
            if (was != uint.MaxValue) SetFsUid(was);
            else File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        });
        if (!Environment.IsPrivilegedProcess) File.SetUnixFileMode(path, UnixFileMode.None);
        // The right is really gone for this thread, or the test would prove nothing.
        Assert.Throws<UnauthorizedAccessException>(() => File.ReadAllBytes(path));
        return scope;
    }

    private const uint Nobody = 65534;

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }

    // Per thread, unlike setuid: the rest of the test process keeps its rights.
    [DllImport("libc", EntryPoint = "setfsuid")]
    private static extern uint SetFsUid(uint fsuid);
}
