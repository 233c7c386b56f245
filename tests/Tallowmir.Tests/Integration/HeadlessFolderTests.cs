/*
 * Starts the built game headless without --data-dir, with its home variables pointing into a
 * temporary folder, and checks that nothing appears where the player's data would be.
 */
namespace Tallowmir.Tests.Integration;

/// <summary>Runs without a window never play on the player's own data folder unless told to with --data-dir.</summary>
public sealed class HeadlessFolderTests
{
    [Theory]
    [InlineData("--headless", "--frames", "120")]
    [InlineData("--headless", "--frames", "120", "--scene", "GameScene")]
    [InlineData("--headless", "--autoplay", "--frames", "120")]
    [InlineData("--headless", "--monkey", "--frames", "120", "--seed", "3")]
    public void A_run_without_a_window_leaves_the_players_data_folder_alone(params string[] args)
    {
        using var home = new TempFolder();
        string xdg = home.File("data");
        // Both variables are redirected, so the test stays off the real home of whoever runs it.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home.Path };

        var run = GameExecutable.Run(environment, args);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("frames=120", run.StdOut);
        string players = Path.Combine(xdg, "Tallowmir");
        // A missing folder and an empty one both pass. Exists comes first because enumerating a
        // missing folder throws.
        Assert.False(Directory.Exists(players) && Directory.EnumerateFileSystemEntries(players).Any(),
            $"the run wrote into {players}: {string.Join(", ", Directory.Exists(players) ? Directory.GetFileSystemEntries(players) : [])}");
    }
}
