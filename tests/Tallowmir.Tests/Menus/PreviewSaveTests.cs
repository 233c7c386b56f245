/*
 * Checks that scenes meant only for viewing leave the player's data folder alone. The first two
 * tests save a player's progress, take a snapshot of the folder, run a preview for six seconds and
 * compare file names and bytes. One of them builds the preview through the menu world, the other
 * restarts a session and boots straight into it. The last test looks at the game over preview,
 * whose session differs from the save.
 */
using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Services;
using Tallowmir.Tests.Core;

namespace Tallowmir.Tests.Menus;

public sealed class PreviewSaveTests
{
    /// <summary>
    /// Scenes that belong to real play and are left out of the preview tests. Any other registered
    /// scene counts as a preview, so a new game scene that writes files must be added here.
    /// </summary>
    private static readonly HashSet<string> GameScreens =
    [
        SceneNames.Boot, SceneNames.PlayScreen, SceneNames.MainMenu, SceneNames.Splash, SceneNames.LoadScreen,
    ];

    /// <summary>Every scene that is there to be looked at: previews, demos, galleries.</summary>
    public static TheoryData<string> Previews()
    {
        var data = new TheoryData<string>();
        foreach (var name in GameScenes.Names().Where(n => !GameScreens.Contains(n))) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Previews))]
    public void A_preview_leaves_every_file_of_the_players_data_folder_as_it_was(string scene)
    {
        // Filled inside the setup callback right after Save, so the snapshot already holds the
        // prepared player's files.
        Dictionary<string, byte[]> before = [];
        using var w = new MenuWorld(gm =>
        {
            // A player with a best, a few rounds, coins and the services connected.
            gm.hiScore = 30;
            gm.totalScore = 400;
            gm.countPlayedGames = 5;
            gm.gameCoins = 12;
            gm.confirmConnectGoogleServices = true;
            gm.Save();
            before = Files(Application.persistentDataPath);
        }, scene: scene, videosAnswered: true);
        w.Host.RunSeconds(6f);

        Assert.Equal(0, w.Host.World.ExceptionCount);
        var after = Files(w.DataFolder);
        // Comparing names first catches added and deleted files, and it guarantees that the lookup
        // by name in the loop finds its entry.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (name, bytes) in before)
            Assert.True(bytes.AsSpan().SequenceEqual(after[name]), name + " was changed");
    }

    [Theory]
    [MemberData(nameof(Previews))]
    public void A_preview_started_as_the_first_scene_leaves_the_data_folder_as_it_was(string scene)
    {
        using var game = new SessionWorld();
        // The settings file has to exist before Start and before the snapshot, so that it is part
        // of the state being compared.
        File.WriteAllText(Path.Combine(game.DataFolder, GameSettings.FileName), "{ \"videoConsent\": false }");
        var session = game.Start();
        session.hiScore = 30;
        session.totalScore = 400;
        session.countPlayedGames = 5;
        session.confirmConnectGoogleServices = true;
        session.Save();
        var before = Files(game.DataFolder);

        // The program started again on the preview itself, as --scene does.
        game.Restart();
        game.Host.World.Boot(scene);
        game.Host.RunSeconds(6f);

        Assert.Equal(0, game.Host.World.ExceptionCount);
        var after = Files(game.DataFolder);
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        foreach (var (name, bytes) in before)
            Assert.True(bytes.AsSpan().SequenceEqual(after[name]), name + " was changed");
    }

    [Fact]
    public void The_game_over_preview_shows_its_round_but_banks_it_nowhere()
    {
        using var w = new MenuWorld(gm =>
        {
            gm.hiScore = 30;
            gm.countPlayedGames = 5;
            gm.Save();
        }, scene: PlayWindowPreview.Prefix + "GameOver", videosAnswered: true);
        w.Host.RunSeconds(4f);

        // The preview's round raises the best score in memory to 57, while the save read back
        // below still holds 30 and five played games.
        Assert.Equal(57, w.Session.hiScore);
        var saved = w.Saved();
        Assert.Equal(30, saved.hiScore);
        Assert.Equal(5, saved.countPlayedGames);
        Assert.False(File.Exists(Path.Combine(w.DataFolder, GameServicesFile.FileName)));
    }

    /// <summary>
    /// Reads the files directly inside the folder into memory, keyed by bare name; subfolders are
    /// not visited. Holding the bytes lets a snapshot outlive later writes to the same files.
    /// </summary>
    private static Dictionary<string, byte[]> Files(string folder) =>
        Directory.EnumerateFiles(folder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
}
