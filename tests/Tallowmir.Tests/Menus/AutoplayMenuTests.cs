using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Menus;

public sealed class AutoplayMenuTests
{
    [Fact]
    public void The_demo_presses_play_on_the_menu_and_reaches_the_board()
    {
        using var w = new MenuWorld(autoplay: true, videosAnswered: true);

        Assert.True(w.RunUntilScene(SceneNames.LoadScreen, 5));
        Assert.True(w.RunUntilScene(SceneNames.PlayScreen, 3));
        Assert.Equal(0, w.Host.World.ExceptionCount);
    }

    [Fact]
    public void The_demo_claims_a_daily_bonus_that_greets_it_closes_the_window_then_plays()
    {
        using var w = new MenuWorld(gm =>
        {
            gm.hiScore = 90;
            gm.firstDailyBonus = true;
        }, autoplay: true, videosAnswered: true);
        var coins = w.Session.gameCoins;
        Assert.True(WinClass_WatchAdResult.instance!.IsShown);

        Assert.True(w.RunUntilScene(SceneNames.LoadScreen, 10));

        // Day one's coin was claimed and the window closed by its own button before play.
        Assert.Equal(coins + 1, w.Session.gameCoins);
        Assert.False(w.Session.isGamePause);
    }

    [Fact]
    public void Lost_rounds_go_on_by_retry_and_every_fourth_through_the_menu()
    {
        using var w = new MenuWorld(gm => gm.hiScore = 40, autoplay: true, videosAnswered: true);
        GameLaunch.RoundLimit = 5;
        var menus = 0;
        var last = w.Scene;
        Assert.True(w.Host.RunUntil(() =>
        {
            if (w.Scene != last && w.Scene == SceneNames.MainMenu) menus++;
            last = w.Scene;
            return GameLaunch.RoundsFinished >= 5;
        }, 60 * 60 * 30));

        // Back on the menu once: after the fourth round.
        Assert.Equal(1, menus);
        Assert.Equal(0, w.Host.World.ExceptionCount);
    }
}
