using Tallowmir.Core;
using Tallowmir.Services;

namespace Tallowmir.Tests.Integration;

/// <summary>
/// The built game writes its files on a thread of its own: a run that ends is over only once
/// every round's save, services file and analytics lines are on the disk.
/// </summary>
public sealed class FilesAtTheEndRunTests
{
    [Fact]
    public void Every_round_of_a_connected_player_is_in_the_services_file_and_the_analytics_when_the_run_ends()
    {
        using var folder = new TempFolder();
        var first = GameExecutable.Run("--headless", "--autoplay", "--rounds", "1", "--seed", "5", "--data-dir", folder.Path);
        Assert.True(first.ExitCode == 0, first.ToString());
        // The player has agreed to connect: from the next start each round end posts.
        var save = GameDataFile.Read(folder.SaveFile);
        Assert.True(save.Loaded, save.Reason);
        save.Data!.confirmConnectGoogleServices = true;
        Assert.True(GameDataFile.TryWrite(folder.Path, GameDataWriter.ToBytes(save.Data), out string error), error);
        int gameOversBefore = GameOvers(folder);

        var run = GameExecutable.Run("--headless", "--autoplay", "--rounds", "4", "--seed", "5", "--data-dir", folder.Path);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(GameServicesFile.TryParse(File.ReadAllBytes(folder.File(GameServicesFile.FileName)), out var record, out string why), why);
        Assert.Equal(4, record.recentRounds.Count);
        Assert.Equal(4, GameOvers(folder) - gameOversBefore);
        var after = GameDataFile.Read(folder.SaveFile);
        Assert.True(after.Loaded, after.Reason);
        Assert.Equal(save.Data.countPlayedGames + 4, after.Data!.countPlayedGames);
        Assert.True(after.Data.hiScore >= record.recentRounds.Max(r => r.score), "a round's score is above the saved best");
    }

    private static int GameOvers(TempFolder folder) =>
        File.ReadAllLines(folder.File(AnalyticsManager.FileName)).Count(l => l.StartsWith("{\"event\":\"_gameOver\"", StringComparison.Ordinal));
}
