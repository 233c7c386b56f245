/*
 * Fills a data folder with temporary files and with look-alikes, runs the game briefly, and checks
 * that the first group is gone and the second is unchanged.
 */
using Tallowmir.Core;
using Tallowmir.Services;

namespace Tallowmir.Tests.Integration;

/// <summary>Temporary files a killed run left in the data folder are cleared by the next game that holds the folder.</summary>
public sealed class LeftoverFilesRunTests
{
    [Fact]
    public void The_next_start_removes_the_temporary_files_a_kill_left_and_only_those()
    {
        using var folder = new TempFolder();
        using var outside = new TempFolder();
        File.WriteAllBytes(outside.File("victim"), [7]);
        // Covers the temporary names of several kinds of file, a partial screenshot and the plain
        // ".tmp" name. The last entry must stay last: it is made as a link, while the [..^1] slice
        // writes the others as ordinary files.
        string[] leftovers =
        [
            folder.TempOf(GameDataFile.FileName),
            folder.TempOf(GameSettings.FileName, '1'),
            folder.TempOf(GameServicesFile.FileName, '2'),
            folder.TempOf(WindowStateFile.FileName, '3'),
            folder.File(FreshFile.NameFor(ScreenshotFile.FileName(new DateTime(2024, 3, 5, 7, 8, 9)), new string('4', 32), ScreenshotFile.PartSuffix)),
            folder.File(GameDataFile.FileName + ".tmp"),
        ];
        foreach (string path in leftovers[..^1]) File.WriteAllBytes(path, [1, 2]);
        File.CreateSymbolicLink(leftovers[^1], outside.File("victim"));
        // Names close to the temporary ones, such as a ".tmp" with other words in it or a ".part"
        // on a picture not named like a screenshot, so a cleanup by suffix alone would fail here.
        string[] kept =
        [
            folder.File("GameData.dat.notes.tmp"), folder.File("mine.tmp"), folder.File(GameDataFile.FileName + ".unreadable-20240305-070809"),
            folder.File(ScreenshotFile.FileName(new DateTime(2024, 3, 5, 7, 8, 9))), folder.File("holiday.png.part"),
        ];
        foreach (string path in kept) File.WriteAllBytes(path, [3]);

        var run = GameExecutable.Run("--headless", "--frames", "30", "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        // LinkTarget is checked as well, so that a link left behind counts as a leftover whatever
        // became of its target.
        foreach (string path in leftovers) Assert.False(File.Exists(path) || new FileInfo(path).LinkTarget != null, $"{path} is still there");
        foreach (string path in kept) Assert.Equal([3], File.ReadAllBytes(path));
        // Removing the link must neither delete nor rewrite the file it points to.
        Assert.Equal([7], File.ReadAllBytes(outside.File("victim")));
    }
}
