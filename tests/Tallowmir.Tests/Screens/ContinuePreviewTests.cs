/*
 * Checks which play-screen panels stay visible around the shop window, on real scenes run by a
 * headless host. One test boots the scene named by the preview prefix and "Continue", the other
 * boots the play screen and switches the panels by hand. Both use a seeded world whose services
 * live in a temporary directory, deleted in the finally block even when an assertion fails.
 * InGameGuiManager.instance is read only after the boot and some running time, and a test ends by
 * requiring that the world counted no exceptions.
 */
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Screens;

/// <summary>The continue preview shows the offer, and nothing of the play screen shows around the window.</summary>
public sealed class ContinuePreviewTests
{
    [Fact]
    public void The_continue_preview_opens_the_offer_with_the_warning_line_kept_behind_it()
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-continue-");
        try
        {
            var host = new HeadlessHost(new WorldOptions { Seed = 3, Services = new InMemoryServices(dir.FullName) });
            GameScenes.Register(host.World);
            host.World.Boot(PlayWindowPreview.Prefix + "Continue");
            host.RunSeconds(2.5f);

            var gui = InGameGuiManager.instance!;
            Assert.True(gui.shopWindow!.activeInHierarchy, "the shop window is open");
            var offer = GameObject.Find(ShopNames.WindowPath + "/" + ShopManagerPuzzle.PanelGameOverName);
            // A panel that cannot be found fails here with the message, instead of throwing on the
            // next member access.
            Assert.True(offer != null && offer.activeInHierarchy, "the continue offer is the panel shown");
            Assert.False(gui.magentaLine!.activeInHierarchy, "the board-full line stays hidden behind the window");
            Assert.Equal(0, host.World.ExceptionCount);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void A_shop_window_opened_over_the_game_over_panel_keeps_it_hidden_until_it_closes()
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-cover-");
        try
        {
            var host = new HeadlessHost(new WorldOptions { Seed = 3, Services = new InMemoryServices(dir.FullName) });
            GameScenes.Register(host.World);
            host.World.Boot(SceneNames.PlayScreen);
            host.RunSeconds(1f);
            var gui = InGameGuiManager.instance!;

            // Both panels are switched on directly, without ending a round, so the check rests on
            // the covering alone. The two frames give the running scene time to react.
            gui.gameOverPanel!.SetActive(true);
            gui.shopWindow!.SetActive(true);
            host.RunFrames(2);
            Assert.False(gui.gameOverPanel.activeSelf, "the game-over panel shows around the shop window");

            gui.shopWindow.SetActive(false);
            host.RunFrames(2);
            Assert.True(gui.gameOverPanel.activeSelf, "the game-over panel is back when the shop window goes");
            Assert.Equal(0, host.World.ExceptionCount);
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
