/*
 * Opens and closes the play screen's windows over a live board and checks when the round pauses
 * and resumes. In the first class a test row is a script: a step's sign picks the Opens or Closes
 * table, its name picks the action, and after a second of play the session's flags give P or R.
 * The second class reopens a window whose closing is still under way. Both reach the screen
 * through InGameGuiManager.instance, so a BoardWorld must be built first.
 */
using Tallowmir.Screens;
using Tallowmir.Tests.Board;

namespace Tallowmir.Tests.Screens;

/// <summary>
/// The play screen's windows over a running round, frame by frame: a window's open pauses the
/// round, its close resumes it only when no other window is still open, whatever the order.
/// </summary>
public class OverlayPauseTests
{
    static InGameGuiManager Gui => InGameGuiManager.instance!;

    /// <summary>
    /// The values are lambdas, so the manager is looked up when a step runs and one static table
    /// serves the world of whichever row is playing. A name added here needs its partner in Closes,
    /// or a "-name" step throws for the missing key.
    /// </summary>
    static readonly Dictionary<string, Action> Opens = new()
    {
        ["pause"] = () => Gui.BtnPauseGame(),
        ["settings"] = () => Gui.BtnPausSettings(),
        ["confirm"] = () => Gui.BtnOpenConfirmWin(ConfirmWindow.RestartTheme),
        ["targets"] = () => Gui.BtnTargets(),
        ["shop"] = () => Gui.BtnShopFromGame(),
        ["bonus"] = () => WinClass_WatchAdResult.instance!.ShowDailyBonus(),
        ["shopGuide"] = () => Gui.ShowShopGuide(),
        ["targetsGuide"] = () => Gui.ShowTargetsGuide(),
        ["iceGuide"] = () => Gui.ShowFrozenGuide(),
        ["bubbleGuide"] = () => Gui.ShowBubbleGuide(),
    };

    /// <summary>
    /// The shop and targets guides are closed by firing their skip button's click, which also tests
    /// that the button is wired; the others call the handler directly.
    /// </summary>
    static readonly Dictionary<string, Action> Closes = new()
    {
        ["pause"] = () => Gui.BtnContinueGame(),
        ["settings"] = () => Gui.BtnPlayGame(),
        ["confirm"] = () => Gui.BtnAnswerNo(),
        ["targets"] = () => Gui.BtnPlayGameCloseTargets(),
        ["shop"] = () => ShopManagerPuzzle.instance!.BtnGoBack("toGame"),
        ["bonus"] = () => WinClass_WatchAdResult.instance!.BtnCloseDailyBonus(),
        ["shopGuide"] = () => Gui.shopGuide!.skip!.onClick.Invoke(),
        ["targetsGuide"] = () => Gui.targetsGuide!.skip!.onClick.Invoke(),
        ["iceGuide"] = () => Gui.BtnPlayGameCloseFrozenGuide(),
        ["bubbleGuide"] = () => Gui.BtnPlayGameCloseBubbleGuide(),
    };

    /// <summary>Steps "+name" open a window, "-name" close one; after each second of play, P: paused, R: playing.</summary>
    [Theory]
    [InlineData("+pause -pause", "P R")]
    [InlineData("+settings -settings", "P R")]
    [InlineData("+targets -targets", "P R")]
    [InlineData("+shop -shop", "P R")]
    [InlineData("+bonus -bonus", "P R")]
    [InlineData("+shopGuide -shopGuide", "P R")]
    [InlineData("+targetsGuide -targetsGuide", "P R")]
    [InlineData("+iceGuide -iceGuide", "P R")]
    [InlineData("+bubbleGuide -bubbleGuide", "P R")]
    [InlineData("+settings +confirm -confirm -settings", "P P P R")]
    [InlineData("+targets +shop -shop -targets", "P P P R")]
    [InlineData("+targets +shop -targets -shop", "P P P R")]
    [InlineData("+shop +bonus -bonus -shop", "P P P R")]
    [InlineData("+shop +bonus -shop -bonus", "P P P R")]
    [InlineData("+pause +shop -pause -shop", "P P P R")]
    [InlineData("+settings +shop -settings -shop", "P P P R")]
    [InlineData("+bonus +targets -bonus -targets", "P P P R")]
    public void The_round_is_paused_exactly_while_a_window_is_open_over_it(string steps, string expected)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.Host.RunFrames(2);
        // Starting from a round that takes input makes the first P the work of the first step.
        Assert.True(w.WaitForInput());
        var seen = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            string name = step[1..];
            (step[0] == '+' ? Opens : Closes)[name]();
            w.Host.RunSeconds(1f);
            // Either flag counts as paused, so R needs both cleared. In "+shop +bonus -shop
            // -bonus" the third step still gives P, because the bonus window is open, and only the
            // fourth gives R.
            bool paused = w.Session.isGameOver || w.Session.isGamePause;

            seen.Add(paused ? "P" : "R");
        }
        Assert.Equal(expected, string.Join(" ", seen));
        Assert.True(w.WaitForInput(), "input did not open again once every window was closed");
    }
}

/// <summary>A window closed and opened again before its slide-out ends stays open: the old close's end does not hide the new window.</summary>
public class WindowReopenTests
{
    static InGameGuiManager Gui => InGameGuiManager.instance!;

    [Theory]
    [InlineData("settings", 0.1f)]
    [InlineData("settings", 0.5f)]
    [InlineData("targets", 0.05f)]
    public void A_window_opened_again_while_it_slides_out_stays_shown_over_the_paused_round(string window, float after)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.Host.RunFrames(2);
        Assert.True(w.WaitForInput());
        // These method groups bind to the manager that exists now, so they must be taken after the
        // world is built.
        Action open = window == "settings" ? Gui.BtnPausSettings : Gui.BtnTargets;
        Action close = window == "settings" ? Gui.BtnPlayGame : Gui.BtnPlayGameCloseTargets;
        var panel = window == "settings" ? Gui.gamePausSettingsPanel! : Gui.gameTargetsPanel!;
        open();
        w.Host.RunSeconds(1f);
        close();
        w.Host.RunSeconds(after);
        open();
        // The wait has to outlast the first close's delayed end, or the checks would pass too
        // early. With after = 0.1 they run 1.6 seconds after that close.
        w.Host.RunSeconds(1.5f);
        Assert.True(w.Session.isGamePause, "the round played on under the window opened again");
        Assert.True(panel.activeSelf, "the window opened again was hidden by the end of its earlier close");
        Assert.True(Gui.shadowGame!.activeSelf, "the shade under the window opened again was taken away");
    }
}
