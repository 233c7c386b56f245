/*
 * Plants symbolic links in a data folder at names the game uses, runs the real writers, and checks
 * a second folder that the links point to. PlantLink creates the outside file along with the link,
 * and AssertNothingOutsideTouched then compares that file and the folder's listing, so it can only
 * be used after a link was planted. Whole-file writers must put a regular file of their own in
 * place, while the analytics file and the lock refuse a link and leave it there. Both folders
 * belong to one test case, as xUnit makes a new instance for each.
 */
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Services;
using Tallowmir.Tests.Analytics;

namespace Tallowmir.Tests.Save;

/// <summary>
/// Links planted in the data folder, at the names the game writes to, never make it write or
/// create anything outside the folder.
/// </summary>
public sealed class PlantedLinkTests : IDisposable
{
    /// <summary>
    /// A fixed time makes the dated screenshot names predictable, so links can be planted at them.
    /// </summary>
    private static readonly DateTime Now = new(2024, 3, 5, 7, 8, 9);
    private static readonly byte[] OutsideBytes = "someone else's file"u8.ToArray();

    private readonly TempFolder data = new();
    private readonly TempFolder outside = new();

    public void Dispose()
    {
        data.Dispose();
        outside.Dispose();
    }

    private string OutsideFile => outside.File("victim");
    /// <summary>
    /// Nothing ever creates this file on purpose. A write that followed a dangling link would make
    /// it appear.
    /// </summary>
    private string NotYetThere => outside.File("never-made");

    /// <summary>A link at <paramref name="path"/> to a file outside with its bytes, or to a name outside where nothing is.</summary>
    private void PlantLink(string path, string kind)
    {
        // Made for dangling links too, so the check afterwards has a file to compare in both
        // cases.
        if (!File.Exists(OutsideFile)) File.WriteAllBytes(OutsideFile, OutsideBytes);
        File.CreateSymbolicLink(path, kind == "dangling" ? NotYetThere : OutsideFile);
    }

    /// <summary>
    /// Checks for changed bytes, for a file made through the dangling link, and for any other new
    /// entry in the outside folder.
    /// </summary>
    private void AssertNothingOutsideTouched()
    {
        Assert.Equal(OutsideBytes, File.ReadAllBytes(OutsideFile));
        Assert.False(File.Exists(NotYetThere), "a file was made outside the data folder");
        Assert.Equal(["victim"], Directory.GetFileSystemEntries(outside.Path).Select(Path.GetFileName));
    }

    /// <summary>Each writer of the folder: the name its temporary file once had, its final name, and the write.</summary>
    private (string oldTemp, string final, Func<bool> write) Writer(string which) => which switch
    {
        "save" => (GameDataFile.FileName + ".tmp", GameDataFile.FileName,
            () => GameDataFile.TryWrite(data.Path, GameDataWriter.ToBytes(SaveTestData.Played()), out _)),
        "settings" => (GameSettings.FileName + ".tmp", GameSettings.FileName,
            () => GameSettingsFile.TrySet(data.Path, nameof(GameSettings.videoConsent), true, Now, out _)),
        "services" => (GameServicesFile.FileName + ".tmp", GameServicesFile.FileName,
            () => GameServicesFile.TrySave(data.Path, new GameServicesRecord(), out _)),
        "window" => (WindowStateFile.FileName + ".tmp", WindowStateFile.FileName,
            () => WindowStateFile.Save(data.Path, new WindowPlacement(540, 960, 10, 20, false), out _)),
        "screenshot" => (ScreenshotFile.FileName(Now) + ".part", ScreenshotFile.FileName(Now),
            () => ScreenshotFile.Write(data.Path, Now, [1, 2, 3], out _) != null),
        _ => throw new ArgumentException(which),
    };

    /// <summary>
    /// Five writers with two kinds of link give ten cases.
    /// </summary>
    public static TheoryData<string, string> WritersAndLinks
    {
        get
        {
            var all = new TheoryData<string, string>();
            foreach (var writer in new[] { "save", "settings", "services", "window", "screenshot" })
                foreach (var link in new[] { "to a file outside", "dangling" })
                    all.Add(writer, link);
            return all;
        }
    }

    [Theory]
    [MemberData(nameof(WritersAndLinks))]
    public void A_link_at_the_temporary_files_old_name_is_never_written_through(string writer, string link)
    {
        // The planted name is one the writer does not use for its temporary file, so the write has
        // to succeed with the link still lying there.
        var (oldTemp, final, write) = Writer(writer);
        PlantLink(data.File(oldTemp), link);

        Assert.True(write());

        AssertNothingOutsideTouched();
        var written = new FileInfo(data.File(final));
        // FileInfo.Exists alone could also be true for a link, so the missing link target is what
        // proves a regular file.
        Assert.True(written.Exists && written.LinkTarget == null, $"{final} is no file of the folder's own");
    }

    /// <summary>
    /// Renaming a file onto a link replaces the link itself and leaves its target alone, which is
    /// why the outside file survives while the name ends up as a regular file.
    /// </summary>
    [Theory]
    [MemberData(nameof(WritersAndLinks))]
    public void A_link_at_the_final_name_is_replaced_by_the_file_never_written_through(string writer, string link)
    {
        var (_, final, write) = Writer(writer);
        PlantLink(data.File(final), link);

        Assert.True(write());

        AssertNothingOutsideTouched();
        // A picture never replaces what holds its name: it takes the next one of that second.
        string written = writer == "screenshot" ? ScreenshotFile.FileName(Now, 2) : final;
        var info = new FileInfo(data.File(written));
        Assert.True(info.Exists && info.LinkTarget == null, $"{written} is no file of the folder's own");
    }

    public static TheoryData<string, string> TakenNames => new()
    {
        { "save", "to a file outside" },
        { "save", "dangling" },
        { "screenshot", "to a file outside" },
        { "screenshot", "dangling" },
    };

    /// <summary>Had someone guessed the fresh name, the exclusive create refuses the link and takes the next name.</summary>
    [Theory]
    [MemberData(nameof(TakenNames))]
    public void A_link_at_a_fresh_name_is_refused_and_the_next_name_is_taken(string writer, string link)
    {
        // These stand in for the random part of the temporary names, so the test knows in advance
        // which names will be tried.
        var names = new Queue<string>([new string('1', 32), new string('2', 32), new string('3', 32)]);
        string suffix = writer == "screenshot" ? ScreenshotFile.PartSuffix : FreshFile.TempSuffix;
        string stem = writer == "screenshot" ? ScreenshotFile.FileName(Now) : GameDataFile.FileName;
        // Take only looks at the queue and removes nothing, so the writer is still handed the two
        // blocked names first and the free third one after them.
        foreach (var random in names.Take(2)) PlantLink(data.File(FreshFile.NameFor(stem, random, suffix)), link);

        // The queue serves as the source of names. A fourth request would throw on the empty
        // queue, so the write has to succeed on the third.
        bool written = writer == "screenshot"
            ? ScreenshotFile.Write(data.Path, Now, [1, 2, 3], out _, names.Dequeue) != null
            : DurableFile.TryWrite(data.Path, GameDataFile.FileName, [1, 2, 3], out _, random: names.Dequeue);

        Assert.True(written);
        AssertNothingOutsideTouched();
        Assert.Equal([1, 2, 3], File.ReadAllBytes(data.File(writer == "screenshot" ? ScreenshotFile.FileName(Now) : GameDataFile.FileName)));
    }

    [Theory]
    [InlineData("to a file outside")]
    [InlineData("dangling")]
    public void When_every_name_tried_is_taken_the_write_fails_and_keeps_the_old_file(string link)
    {
        File.WriteAllBytes(data.File(GameSettings.FileName), [9]);
        // The source below returns this same name each time, so every attempt meets the link.
        PlantLink(data.File(FreshFile.NameFor(GameSettings.FileName, new string('f', 32))), link);
        int tried = 0;

        Assert.False(DurableFile.TryWrite(data.Path, GameSettings.FileName, [1, 2, 3], out string error, random: () => { tried++; return new string('f', 32); }));

        Assert.Contains("taken", error);
        // The number of attempts is bounded: the writer gives up after FreshFile.Attempts names
        // instead of looping.
        Assert.Equal(FreshFile.Attempts, tried);
        AssertNothingOutsideTouched();
        // The old settings stay because the final name is touched only once a temporary file has
        // been written.
        Assert.Equal([9], File.ReadAllBytes(data.File(GameSettings.FileName)));
    }

    [Theory]
    [InlineData("to a file outside", false)]
    [InlineData("dangling", false)]
    [InlineData("to a file outside", true)] // appended by the file writer, as the game does
    [InlineData("dangling", true)]
    public void The_analytics_file_is_never_appended_through_a_link(string link, bool offTheFrame)
    {
        string path = data.File(AnalyticsManager.FileName);
        PlantLink(path, link);
        using var log = new LogCapture();
        var sink = new JsonLinesAnalyticsSink(path, () => Now);

        // The switch is shared by the whole test process, so it is put back even when the test
        // fails.
        bool was = SaveWriter.OffTheFrame;
        SaveWriter.OffTheFrame = offTheFrame;
        try
        {
            sink.Record("_gameOver", []);
            sink.Record("_gameOver", []);
            // Handed-over lines are written on another thread. Without this wait the checks below
            // could run before the writer has met the link.
            SaveWriter.Shared.WaitIdle();
        }
        finally
        {
            SaveWriter.OffTheFrame = was;
        }

        AssertNothingOutsideTouched();
        // The link stays in place: an append refuses it, where the whole-file writers replace it.
        Assert.NotNull(new FileInfo(path).LinkTarget);
        // Two events are recorded but only one line is logged, so a link left in place does not
        // fill the log.
        var line = Assert.Single(log.Lines);
        Assert.Contains("link", line);
    }

    [Theory]
    [InlineData("link to a file outside")]
    [InlineData("dangling link")]
    [InlineData("folder")]
    [InlineData("link to a folder")]
    public void The_lock_is_refused_in_one_line_where_a_link_or_a_folder_holds_its_name(string kind)
    {
        string path = data.File(DataFolderLock.FileName);
        switch (kind)
        {
            case "folder": Directory.CreateDirectory(path); break;
            case "link to a folder": Directory.CreateSymbolicLink(path, outside.Path); break;
            default: PlantLink(path, kind == "dangling link" ? "dangling" : "to a file outside"); break;
        }

        // A refusal gives no lock object and puts its reason in refused, not in the warning. The
        // reason names the path so the player can find what is in the way.
        using var taken = DataFolderLock.TryTake(data.Path, out string refused, out string warning);

        Assert.Null(taken);
        Assert.Equal("", warning);
        Assert.Contains(path, refused);
        Assert.DoesNotContain('\n', refused);
        // The folder cases plant no link to the outside file, so that file does not exist and the
        // outside folder must simply be empty.
        if (kind.Contains("folder")) Assert.Empty(Directory.GetFileSystemEntries(outside.Path));
        else AssertNothingOutsideTouched();
    }
}
