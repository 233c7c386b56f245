using System.Text;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Services;
using Tallowmir.Tests.Core;

namespace Tallowmir.Tests.Save;

/// <summary>
/// The services file and the analytics lines go to the file writer as the save does: a round end
/// hands them over and goes on, the writer writes exactly what the frame would have written, and
/// whoever reads the folder waits for it.
/// </summary>
public sealed class FilesOffTheFrameTests : IDisposable
{
    private static readonly DateTime Now = new(2024, 3, 5, 7, 8, 9);
    private readonly bool wasOffTheFrame = SaveWriter.OffTheFrame;
    private readonly List<HeldJob> held = new();

    public void Dispose()
    {
        foreach (var job in held) job.Go.Set();
        SaveWriter.Shared.WaitIdle();
        SaveWriter.OffTheFrame = wasOffTheFrame;
        foreach (var job in held) job.Dispose();
    }

    /// <summary>Work in another folder that keeps the writer busy until the test lets it go.</summary>
    private sealed class HeldJob(string folder) : DiskJob(folder), IDisposable
    {
        public readonly ManualResetEventSlim Go = new(false);
        public readonly ManualResetEventSlim Taken = new(false);

        protected internal override bool Take()
        {
            Taken.Set();
            return true;
        }

        protected internal override bool Write(out string error)
        {
            Go.Wait(TimeSpan.FromSeconds(30));
            error = "";
            return true;
        }

        public void Dispose()
        {
            Go.Dispose();
            Taken.Dispose();
        }
    }

    private HeldJob HoldWriter(string elsewhere)
    {
        var job = new HeldJob(elsewhere);
        held.Add(job);
        SaveWriter.Shared.Submit(job);
        Assert.True(job.Taken.Wait(TimeSpan.FromSeconds(10)), "the writer never took the job");
        return job;
    }

    /// <summary>Rounds ended through the bus with the player connected; the folder's services and analytics files afterwards.</summary>
    private (byte[] services, string lines) PlayRounds(bool offTheFrame, int[] scores, Func<string, HeldJob>? hold = null)
    {
        SaveWriter.OffTheFrame = false;
        using var game = new SessionWorld();
        using var other = new TempFolder();
        var gm = game.Start();
        gm.confirmConnectGoogleServices = true;
        GooglePlayInGame.instance!.GPS_autorise(false);
        var sink = new JsonLinesAnalyticsSink(Path.Combine(game.DataFolder, AnalyticsManager.FileName), () => Now);
        string servicesPath = GameServicesFile.PathIn(game.DataFolder);
        byte[]? servicesBefore = File.Exists(servicesPath) ? File.ReadAllBytes(servicesPath) : null;
        string? linesBefore = File.Exists(sink.Path) ? File.ReadAllText(sink.Path) : null;

        SaveWriter.OffTheFrame = offTheFrame;
        var job = hold?.Invoke(other.Path);
        foreach (int score in scores)
        {
            gm.currentScore = score;
            gm.hiScore = Math.Max(gm.hiScore, score);
            gm.BankFinishedRound();
            game.Bus.EventTriggerGameOverFinal(true);
            sink.Record("_gameOver", [AnalyticsParam.I32("scoreLevel", score)]);
        }
        if (job != null)
        {
            // The rounds have ended and the writer has not moved: nothing of them is on the disk yet.
            Assert.Equal(servicesBefore, File.Exists(servicesPath) ? File.ReadAllBytes(servicesPath) : null);
            Assert.True(linesBefore == (File.Exists(sink.Path) ? File.ReadAllText(sink.Path) : null), "an analytics line was written on the frame");
            job.Go.Set();
        }
        // A reader of the folder waits for what was handed over before.
        var record = GameServicesFile.Load(game.DataFolder, Now, out string reason, out _);
        Assert.Equal(scores, record.recentRounds.Select(r => (int)r.score));
        Assert.True(reason == "", reason);
        return (File.ReadAllBytes(servicesPath), File.ReadAllText(sink.Path, Encoding.UTF8));
    }

    [Theory]
    [InlineData(new[] { 12 })]
    [InlineData(new[] { 12, 40, 7 })]
    public void Round_ends_hand_the_services_file_and_the_analytics_lines_over_and_the_writer_writes_what_the_frame_would_have(int[] scores)
    {
        var onTheFrame = PlayRounds(offTheFrame: false, scores);
        int replaced = SaveWriter.Shared.Replaced;

        var handedOver = PlayRounds(offTheFrame: true, scores, HoldWriter);

        Assert.Equal(onTheFrame.services, handedOver.services);
        Assert.Equal(onTheFrame.lines, handedOver.lines);
        Assert.Equal(scores.Length, handedOver.lines.Split('\n').Count(l => l.StartsWith("{\"event\":\"_gameOver\"", StringComparison.Ordinal)));
        // What waited for the held writer went out together: one write of each file.
        Assert.True(SaveWriter.Shared.Replaced - replaced >= 2 * (scores.Length - 1), "the waiting writes were not joined");
    }

    [Fact]
    public void A_services_write_that_fails_on_the_writer_is_logged_and_the_next_round_end_writes_every_round()
    {
        SaveWriter.OffTheFrame = false;
        using var game = new SessionWorld();
        var logged = new List<string>();
        Log.SetSink(line => { lock (logged) logged.Add(line); });
        var gm = game.Start();
        gm.confirmConnectGoogleServices = true;
        GooglePlayInGame.instance!.GPS_autorise(false);
        SaveWriter.OffTheFrame = true;
        string path = GameServicesFile.PathIn(game.DataFolder);
        // A folder at the file's name: the rename into place fails.
        Directory.CreateDirectory(Path.Combine(path, "in the way"));
        int failed = SaveWriter.Shared.Failed;

        gm.currentScore = 30;
        game.Bus.EventTriggerGameOverFinal(true);
        SaveWriter.Shared.WaitIdle(game.DataFolder);

        Assert.Equal(1, SaveWriter.Shared.Failed - failed);
        lock (logged) Assert.Contains(logged, l => l.StartsWith("warning: game services: could not save", StringComparison.Ordinal) && l.Contains(path));

        Directory.Delete(path, recursive: true);
        gm.currentScore = 45;
        game.Bus.EventTriggerGameOverFinal(true);
        SaveWriter.Shared.WaitIdle(game.DataFolder);
        Assert.True(GameServicesFile.TryParse(File.ReadAllBytes(path), out var record, out string why), why);
        Assert.Equal([30, 45], record.recentRounds.Select(r => (int)r.score));
        Assert.DoesNotContain(Directory.GetFileSystemEntries(game.DataFolder), f => FreshFile.IsLeftoverOf(Path.GetFileName(f), GameServicesFile.FileName));
    }
}
