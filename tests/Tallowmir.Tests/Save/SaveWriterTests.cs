using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Save;

/// <summary>Saves written off the frame: the frame hands the record over and goes on; readers wait for it.</summary>
public sealed class SaveWriterTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly bool wasOffTheFrame = SaveWriter.OffTheFrame;
    private readonly List<string> logged = new();
    private readonly ManualResetEventSlim letGo = new(initialState: true);

    public SaveWriterTests()
    {
        SaveWriter.OffTheFrame = true;
        Log.SetSink(line =>
        {
            lock (logged) logged.Add(line);
            // The writer tells a failed write before it is done with it: holding the line holds the writer.
            if (line.StartsWith("error: could not save", StringComparison.Ordinal)) letGo.Wait();
        });
    }

    public void Dispose()
    {
        letGo.Set();
        SaveWriter.Shared.WaitIdle();
        SaveWriter.OffTheFrame = wasOffTheFrame;
        Log.SetSink(_ => { });
        letGo.Dispose();
        folder.Dispose();
    }

    private static GameData Record(int hiScore)
    {
        var data = GameDataFirstStart.Create(new DateTime(2024, 3, 5, 7, 8, 9), 0, (lo, _) => lo);
        data.hiScore = hiScore;
        return data;
    }

    // The next write fails once it has written its record (the old one cannot be moved aside) and
    // the writer is held at telling so, until the test lets it go and clears the way.
    private string HoldWriter()
    {
        letGo.Reset();
        var inTheWay = folder.File(GameDataFile.LastGoodFileName);
        Directory.CreateDirectory(Path.Combine(inTheWay, "in the way"));
        return inTheWay;
    }

    private Task Release(string inTheWay) => Task.Run(() =>
    {
        Directory.Delete(inTheWay, recursive: true);
        letGo.Set();
    });

    [Fact]
    public async Task Records_handed_over_while_a_write_is_under_way_are_written_newest_only_and_the_frame_never_waits()
    {
        Assert.True(GameDataFile.TryWrite(folder.Path, GameDataWriter.ToBytes(Record(10)), out _));
        var pipe = HoldWriter();
        int replacedBefore = SaveWriter.Shared.Replaced;
        int doneBefore = SaveWriter.Shared.Written + SaveWriter.Shared.Failed;

        // The first is taken by the writer, which now waits on the pipe; the rest wait their turn.
        var handOver = Task.Run(() =>
        {
            Assert.True(GameDataFile.TrySave(folder.Path, Record(1), out _));
            while (!SaveWriter.Shared.Busy) Thread.Sleep(1);
            Thread.Sleep(50);
            foreach (var score in new[] { 2, 3, 4 }) Assert.True(GameDataFile.TrySave(folder.Path, Record(score), out _));
        });
        Assert.Same(handOver, await Task.WhenAny(handOver, Task.Delay(5000)));
        await handOver; // a save that waited for the disk would still be blocked here
        Assert.True(SaveWriter.Shared.Busy);
        Assert.Equal(2, SaveWriter.Shared.Replaced - replacedBefore); // 2 and 3 were overtaken by 4

        // The held write fails and is logged; then the newest record goes through.
        await Release(pipe).WaitAsync(TimeSpan.FromSeconds(5));
        SaveWriter.Shared.WaitIdle(folder.Path);
        Assert.Equal(2, SaveWriter.Shared.Written + SaveWriter.Shared.Failed - doneBefore);
        var found = GameDataFile.ReadNewest(folder.Path, out _, out _);
        Assert.Equal(4, found.Data!.hiScore);
        Assert.Empty(folder.Leftovers(GameDataFile.FileName));
    }

    [Fact]
    public async Task Reading_the_save_waits_for_the_record_handed_over_before()
    {
        Assert.True(GameDataFile.TryWrite(folder.Path, GameDataWriter.ToBytes(Record(10)), out _));
        var pipe = HoldWriter();
        Assert.True(GameDataFile.TrySave(folder.Path, Record(77), out _));
        while (!SaveWriter.Shared.Busy) Thread.Sleep(1);
        Thread.Sleep(50);
        var read = Task.Run(() => GameDataFile.ReadNewest(folder.Path, out _, out _));
        Assert.NotSame(read, await Task.WhenAny(read, Task.Delay(300))); // it waits for the writer
        await Release(pipe).WaitAsync(TimeSpan.FromSeconds(5));
        await read.WaitAsync(TimeSpan.FromSeconds(5));
        Assert.False(SaveWriter.Shared.Busy);
    }

    [Fact]
    public void A_write_that_fails_on_the_writer_is_logged_and_the_next_one_still_goes()
    {
        var notAFolder = folder.File("plain-file");
        File.WriteAllText(notAFolder, "x");
        int failedBefore = SaveWriter.Shared.Failed;

        Assert.True(GameDataFile.TrySave(notAFolder, Record(5), out _));
        SaveWriter.Shared.WaitIdle();
        Assert.Equal(1, SaveWriter.Shared.Failed - failedBefore);
        lock (logged) Assert.Contains(logged, line => line.StartsWith("error: could not save", StringComparison.Ordinal) && line.Contains(notAFolder));

        Assert.True(GameDataFile.TrySave(folder.Path, Record(6), out _));
        SaveWriter.Shared.WaitIdle();
        Assert.Equal(6, GameDataFile.ReadNewest(folder.Path, out _, out _).Data!.hiScore);
    }
}
