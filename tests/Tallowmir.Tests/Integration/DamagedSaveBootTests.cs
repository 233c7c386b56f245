/*
 * Starts the game on damaged save files and checks that it begins a new game instead of failing.
 * The theory runs in process, once per entry of DamagedSaveTests.Files, and writes the bytes
 * before game.Start so that the boot is what meets them. The fact repeats five of those entries
 * with the built executable, using two processes per folder: one starts and runs five frames, the
 * next dumps the save the first one left.
 */
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Services;
using Tallowmir.Tests.Core;
using Tallowmir.Tests.Save;

namespace Tallowmir.Tests.Integration;

/// <summary>A damaged save in the data folder before the program starts: always a clean first start.</summary>
public sealed class DamagedSaveBootTests
{
    public static TheoryData<string> Cases => new(DamagedSaveTests.Files.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void Boot_starts_a_first_game_without_an_exception_and_leaves_a_file_that_loads(string damage)
    {
        using var game = new SessionWorld(SystemLanguage.Spanish);
        File.WriteAllBytes(game.SaveFile, DamagedSaveTests.Files[damage]());

        var session = game.Start(GameScenes.FirstScene);
        game.Host.RunFrames(5);

        Assert.Equal(0, game.Host.World.ExceptionCount);
        var status = GameDataFile.Load(game.DataFolder, out _, out string reason);
        Assert.True(status == GameDataLoadStatus.Loaded, $"{damage}: {status} {reason}");
        // Spanish must give locale number 3, here and in the next line. The hat numbers come from
        // the session itself, so the dump is checked to agree with them, not to hold fixed ones.
        Assert.Equal(FirstStartValues.DumpLines(3, "2024,3,5,7,8,9", session.hatNumbers), game.Dump());
        Assert.Equal(3, GameDictionary.instance!.localeNum);
        Assert.Contains("\"_firstStartGame\"", File.ReadAllText(Path.Combine(game.DataFolder, AnalyticsManager.FileName)));
    }

    [Fact]
    public void Executable_starts_over_a_damaged_file_and_dumps_the_new_record()
    {
        foreach (string damage in new[] { "empty", "header only", "random bytes 1", "other class", "array length far beyond the file" })
        {
            // A new folder for each damage, so no record written by an earlier case can be picked
            // up.
            using var folder = new TempFolder();
            File.WriteAllBytes(folder.SaveFile, DamagedSaveTests.Files[damage]());

            var run = GameExecutable.Run("--headless", "--frames", "5", "--seed", "2", "--device-lang", "Russian", "--data-dir", folder.Path);
            Assert.True(run.ExitCode == 0, $"{damage}: {run}");
            Assert.Contains("exceptions=0", run.StdOut);

            var dump = GameExecutable.Run("--dump-save", "--data-dir", folder.Path);
            Assert.True(dump.ExitCode == 0, $"{damage}: {dump}");
            var lines = dump.StdOut.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(32, lines.Length);
            // Russian maps to locale 1, and a first start holds 20 coins, so both lines come from
            // a new record and not from the damaged bytes.
            Assert.Contains("localeNum=1", lines);
            Assert.Contains("gameCoins=20", lines);
        }
    }
}
