/*
 * Opens the play screen's guide overlays and leaves them by their buttons, by Escape or by
 * bursting the bubble, then checks that the pause ends and the right bottom buttons return.
 * NewPlayer gives a world in a ready round, Overlay finds a guide by name, Click insists that a
 * button is shown before pressing it, and Bottom sums up the bottom row as one string. The tests
 * run frames or seconds between an action and its checks, to let panels open and close. The shop
 * tests go on from the guide into the shop and out again.
 */
using Tallowmir.Board;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Tests.Board;

namespace Tallowmir.Tests.Guides;

/// <summary>The play screen's guide overlays: each pauses the board, and its way out brings back the bottom buttons.</summary>
public class GuideOverlayTests
{
    /// <summary>A new player past the mini guide's moves, in a round with the bottom buttons hidden.</summary>
    private static BoardWorld NewPlayer()
    {
        // The caller owns the world and has to dispose it.
        var w = new BoardWorld(gm => gm.hiScore = 5);
        w.ReadyEmptyBoard();
        return w;
    }

    /// <summary>
    /// Names come in the fixed order targets, pause, shop, so the result can be compared as text.
    /// activeSelf looks at the button's own switch, not at its parents.
    /// </summary>
    private static string Bottom(InGameGuiManager gui) =>
        string.Join(",", new[] { gui.targetsButton, gui.pauseButton, gui.shopButton }.Where(b => b!.activeSelf).Select(b => b!.name));

    /// <summary>
    /// Needs a running world, since UserGuide.instance must be set; an unknown name throws.
    /// </summary>
    private static GameObject Overlay(string name) => UserGuide.instance!.mainDictionary[name];

    [Theory]
    [InlineData("targets", "TargetsButton,PauseButton,ShopButton")]
    [InlineData("targetsSkip", "TargetsButton,PauseButton,ShopButton")]
    [InlineData("shop", "ShopButton")]
    [InlineData("ice", "TargetsButton,PauseButton,ShopButton")]
    [InlineData("bubble", "TargetsButton,PauseButton,ShopButton")]
    [InlineData("bubbleBurst", "TargetsButton,PauseButton,ShopButton")]
    // Escape answers each guide as its own close or OK button would.
    [InlineData("targetsEscape", "TargetsButton,PauseButton,ShopButton")]
    [InlineData("shopEscape", "ShopButton")]
    [InlineData("iceEscape", "TargetsButton,PauseButton,ShopButton")]
    [InlineData("bubbleEscape", "TargetsButton,PauseButton,ShopButton")]
    public void An_overlay_pauses_play_and_its_way_out_resumes_it_with_the_bottom_buttons(string guide, string buttonsAfter)
    {
        using var w = NewPlayer();
        var gui = InGameGuiManager.instance!;
        Assert.Equal("", Bottom(gui));

        // The guide name is used twice: here to choose what opens, below to choose the way out. An
        // Escape row thus opens the same overlay as its plain row, and the three bubble rows fall
        // to the last arm.
        GameObject shown = guide switch
        {
            "targets" or "targetsSkip" or "targetsEscape" => Open(gui.ShowTargetsGuide, gui.guideTargetsPanel!),
            "shop" or "shopEscape" => Open(gui.ShowShopGuide, gui.guideShopPanel!),
            "ice" or "iceEscape" => Open(gui.ShowFrozenGuide, Overlay("GuideFrozenItem")),
            _ => Open(gui.ShowBubbleGuide, Overlay("GuideBubbleItem")),
        };
        GameObject Open(Action open, GameObject overlay)
        {
            open();
            w.Host.RunFrames(3);
            return overlay;
        }
        Assert.True(shown.activeInHierarchy);
        Assert.True(w.Session.isGamePause);

        switch (guide)
        {
            case "targets":
                // This way out has two steps: the guide gives way to the targets panel, which then
                // has to be closed as well.
                Click(shown, "TargetsButton");
                w.Host.RunSeconds(0.6f);
                Assert.False(shown.activeSelf);
                Assert.True(gui.gameTargetsPanel!.activeInHierarchy);
                Click(gui.gameTargetsPanel, "BtnClose");
                break;
            case "targetsSkip":
            case "shop":
                Click(shown, "BtnSkip");
                break;
            case "ice":
            case "bubble":
                Click(shown, "Card/BtnOk");
                break;
            case "targetsEscape":
            case "shopEscape":
            case "iceEscape":
            case "bubbleEscape":
                w.Host.Key(KeyCode.Escape);
                break;
            case "bubbleBurst":
                var bubble = shown.GetComponentInChildren<TapTapBubble>()!;
                Assert.True(bubble.guideMode);
                // The guide's bubble takes blockSteps taps to burst. Its button sits on the bubble
                // itself, so it is pressed directly and not through Click, which looks for a
                // child.
                for (int i = 0; i < bubble.blockSteps; i++) bubble.GetComponent<Button>()!.onClick.Invoke();
                break;
        }
        w.Host.RunSeconds(0.6f);
        Assert.False(shown.activeSelf);
        Assert.False(w.Session.isGamePause);
        // After the shop guide only the shop button is back, after the others the whole row.
        Assert.Equal(buttonsAfter, Bottom(gui));

        // Play goes on: moves are read and the board steps again.
        Assert.True(w.WaitForInput());
        for (int i = 0; i < 3; i++) w.Move("down");
    }

    private static void Click(GameObject root, string path)
    {
        // A path with a slash goes down through the children, as in Card/BtnOk. A wrong path
        // throws with the root's name and the path, which tells more than a null error.
        var b = root.transform.Find(path)?.GetComponent<Button>() ?? throw new InvalidOperationException(root.name + " has no " + path);
        // Invoke would run the listeners of a hidden button too, so visibility is checked first.
        Assert.True(b.gameObject.activeInHierarchy, path + " is not shown");
        b.onClick.Invoke();
    }

    [Fact]
    public void The_shop_guide_leads_into_the_shop_with_its_hat_button_pointed_at_and_back_to_play_with_the_shop_button()
    {
        using var w = NewPlayer();
        var gui = InGameGuiManager.instance!;
        gui.ShowShopGuide();
        w.Host.RunFrames(3);
        Click(gui.guideShopPanel!, "ShopButton");
        w.Host.RunFrames(2);
        var shop = ShopManagerPuzzle.instance!;
        Assert.True(shop.panelMain!.activeInHierarchy);
        // The shop opens with a pointer at its hat button, and the guide that led here is gone.
        Assert.True(Overlay("GuideShopPanel_OpenHatButton").activeSelf);
        Assert.False(gui.guideShopPanel!.activeSelf);

        Click(Overlay("GuideShopPanel_OpenHatButton"), "OpenHats");
        w.Host.RunFrames(2);
        Assert.True(shop.panelHat!.activeInHierarchy);
        // The pointer moves on: the first one goes and the one for buying a hat takes its place.
        Assert.False(Overlay("GuideShopPanel_OpenHatButton").activeSelf);
        Assert.True(Overlay("GuideShopPanel_BuyHatButton").activeSelf);

        // Back from the hat panel leaves the whole shop here, not just that panel, and brings back
        // the same single button as skipping the guide does.
        shop.BackButton(shop.panelHat!)!.onClick.Invoke();
        w.Host.RunSeconds(0.5f);
        Assert.False(shop.shopPanel!.activeSelf);
        Assert.False(w.Session.isGamePause);
        Assert.Equal("ShopButton", Bottom(gui));
    }

    [Theory]
    [InlineData("main")]
    [InlineData("hats")]
    public void Leaving_the_shop_without_following_the_pointer_takes_the_pointer_away(string where)
    {
        using var w = NewPlayer();
        var gui = InGameGuiManager.instance!;
        gui.ShowShopGuide();
        w.Host.RunFrames(3);
        Click(gui.guideShopPanel!, "ShopButton");
        w.Host.RunFrames(2);
        var shop = ShopManagerPuzzle.instance!;
        // In the hats case the first pointer is followed and the second left unanswered; in the
        // main case it is the first that is left.
        if (where == "hats")
        {
            Click(Overlay("GuideShopPanel_OpenHatButton"), "OpenHats");
            w.Host.RunFrames(2);
            shop.BackButton(shop.panelHat!)!.onClick.Invoke();
        }
        else shop.BackButton(shop.panelMain!)!.onClick.Invoke();
        w.Host.RunSeconds(0.5f);
        Assert.False(shop.shopPanel!.activeSelf);
        // Looks through the whole dictionary of overlays, so a pointer left over from either step
        // is caught.
        Assert.DoesNotContain(UserGuide.instance!.mainDictionary, kv => kv.Value.activeSelf);
        Assert.False(w.Session.isGamePause);
    }

    [Fact]
    public void The_guide_due_during_a_spawn_pauses_the_board_once_its_chips_have_come_to_rest()
    {
        // The shop guide is due at 20 for a player whose best before the round was lower.
        using var w = new BoardWorld(gm => gm.hiScore = 40);
        w.ReadyEmptyBoard();
        // With 0 as the best before the round, a score of 20 beats it, so the guide is due
        // although hiScore is 40.
        w.Session.hiScoreOld = 0;
        ColumnStepTests.SetScore(w, 20);
        w.Drag("down");
        // Waits for the pause itself and not for a fixed time, so the next check sees the board
        // just as the pause begins: one that came in the middle of the spawn would fail there.
        Assert.True(w.Host.RunUntil(() => w.Session.isGamePause, 300));
        Assert.True(InGameGuiManager.BoardAtRest());
        Assert.True(InGameGuiManager.instance!.guideShopPanel!.activeSelf);
        Click(InGameGuiManager.instance!.guideShopPanel!, "BtnSkip");
        Assert.True(w.WaitForInput());
        // Plays left, down, left, down, left, to show that the board takes moves again after the
        // guide.
        for (int i = 0; i < 5; i++) w.Move(i % 2 == 0 ? "left" : "down");
    }
}
