/*
 * Checks the loading screens, from the arithmetic of the label to the change of scene. The two
 * pure functions come first: SplashScreen.Progress turns the loader's value into 0 to 1, and
 * PercentText turns that into the label. The later tests run whole scenes, recording bar and label
 * frame by frame until the next scene takes over, and follow a reload from the board through the
 * splash screen to the menu.
 */
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Scenes;

namespace Tallowmir.Tests.Menus;

public sealed class LoadingScreenTests
{
    /// <summary>
    /// The loader counts as ready at 0.9, so 0.45 / 0.9 = 0.5 shows 50%. Values beyond either end
    /// are clamped: 0.95 gives 100% and -0.2 gives 0%.
    /// </summary>
    [Theory]
    // loader progress → label
    [InlineData(0f, "0%")]
    [InlineData(0.45f, "50%")]
    [InlineData(0.9f, "100%")]
    [InlineData(0.95f, "100%")]
    [InlineData(1f, "100%")]
    [InlineData(-0.2f, "0%")]
    public void The_label_shows_the_loader_progress_over_its_ready_value_in_whole_percent(float loader, string label)
    {
        var progress = SplashScreen.Progress(loader);

        Assert.InRange(progress, 0f, 1f);
        Assert.Equal(label, SplashScreen.PercentText(progress));
    }

    /// <summary>
    /// The first three are exact in binary, so they are true ties: 12.5 goes to 12, 37.5 to 38 and
    /// 62.5 to 62. 12.6 is no tie and goes to 13.
    /// </summary>
    [Theory]
    // a half goes to the even neighbour
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0.625f, "62%")]
    [InlineData(0.126f, "13%")]
    public void A_half_percent_rounds_to_the_even_neighbour(float progress, string label) =>
        Assert.Equal(label, SplashScreen.PercentText(progress));

    [Theory]
    [InlineData(LoadingScreenScene.SplashName, MainMenuScene.Name)]
    [InlineData(LoadingScreenScene.LoadScreenName, PlayScreenScene.Name)]
    public void A_loading_screen_fills_its_bar_and_label_then_its_scene_replaces_it(string screen, string next)
    {
        using var w = new MenuWorld(scene: screen);
        Assert.Equal(screen, w.Scene);
        var splash = EngineObject.FindObjectOfType<SplashScreen>()!;
        // The screen finds its successor by build index, so the number must match the scene
        // registered under the expected name.
        Assert.Equal(w.Host.World.Scenes.Get(next)!.BuildIndex, splash.sceneNum);
        Assert.True(splash.loadingScreen!.activeSelf);

        var seen = new List<(float bar, string label)>();
        // The 600 limit ends the loop if the scene never changes. Values are read before the frame
        // runs, so the last entry is the final state of the loading screen.
        while (w.Scene == screen && seen.Count < 600)
        {
            seen.Add((splash.slider!.value, splash.progressText!.text));
            w.Host.RunFrame();
        }

        Assert.Equal(next, w.Scene);
        // Each label belongs to its bar value; the bar never goes back and ends full.
        Assert.All(seen, s => Assert.Equal(SplashScreen.PercentText(s.bar), s.label));
        // Equal to its own sorted sequence means the bar never falls, while equal neighbours are
        // allowed.
        Assert.Equal(seen.Select(s => s.bar).Order(), seen.Select(s => s.bar));
        Assert.Contains(seen, s => s.bar is > 0f and < 1f);
        Assert.Equal("100%", seen[^1].label);
        // Seen for a moment, not flashed.
        Assert.True(seen.Count >= (int)(splash.minShowSeconds * 60) - 2, $"shown for {seen.Count} frames");
        Assert.Equal(0, w.Host.World.ExceptionCount);
    }

    [Fact]
    public void Reloading_the_game_goes_through_the_splash_screen_to_the_menu()
    {
        using var w = new MenuWorld(scene: PlayScreenScene.Name);

        w.Session.ReloadGameScene();
        // The scene change asked for above is looked at after one frame has run.
        w.Host.RunFrame();

        Assert.Equal(LoadingScreenScene.SplashName, w.Scene);
        Assert.True(w.RunUntilScene(MainMenuScene.Name, 3));
    }
}
