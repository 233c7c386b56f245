/*
 * Plays three rounds with the built game, cuts the save to 100 bytes and checks that later runs
 * use the last good copy. The figures read from the copy before the cut are what the dump and the
 * next game are measured against. The order matters: the dump comes first and must leave the
 * folder as it is, because the following run still has to find the damaged file.
 */
using Tallowmir.Core;
using Tallowmir.Tests.Save;

namespace Tallowmir.Tests.Integration;

/// <summary>The built game on a save cut short after a few rounds: it goes on from the last good copy.</summary>
public sealed class LastGoodCopyRunTests
{
    [Fact]
    public void A_save_cut_to_100_bytes_after_a_few_rounds_starts_from_the_last_good_copy()
    {
        using var folder = new TempFolder();
        var played = GameExecutable.Run("--headless", "--autoplay", "--rounds", "3", "--seed", "4", "--data-dir", folder.Path);
        Assert.True(played.ExitCode == 0, played.ToString());
        var copy = GameDataFile.Read(folder.File(GameDataFile.LastGoodFileName));
        Assert.True(copy.Loaded, copy.Reason);
        // The copy may be one save behind the main file, so two of the three rounds are enough.
        Assert.True(copy.Data!.countPlayedGames >= 2, $"the copy holds {copy.Data.countPlayedGames} rounds");

        byte[] cut = File.ReadAllBytes(folder.SaveFile)[..100];
        File.WriteAllBytes(folder.SaveFile, cut);
        var dump = GameExecutable.Run("--dump-save", "--data-dir", folder.Path);
        Assert.True(dump.ExitCode == 0, dump.ToString());
        Assert.Contains("read the last good copy", dump.StdErr);
        Assert.Contains($"countPlayedGames={copy.Data.countPlayedGames}", dump.StdOut);

        var next = GameExecutable.Run("--headless", "--autoplay", "--rounds", "1", "--seed", "4", "--data-dir", folder.Path);
        Assert.True(next.ExitCode == 0, next.ToString());
        Assert.Contains("going on from the last good copy", next.StdErr);
        var after = GameDataFile.Read(folder.SaveFile);
        Assert.True(after.Loaded, after.Reason);
        // One more round on top of the copy's count proves that the game went on from it and did
        // not start anew.
        Assert.Equal(copy.Data.countPlayedGames + 1, after.Data!.countPlayedGames);
        Assert.True(after.Data.hiScore >= copy.Data.hiScore, "the best score of the copy was lost");
        var kept = Assert.Single(Directory.GetFiles(folder.Path, GameDataFile.KeptAsidePrefix + "*"));
        // The damaged file is set aside under another name with its 100 bytes unchanged.
        Assert.Equal(cut, File.ReadAllBytes(kept));
    }
}
