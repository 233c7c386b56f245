using System.Collections;
using Tallowmir.Platform;
using static Tallowmir.Screens.PlayUi;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's targets window: the coin counter and its two buttons (close, shop), which its
/// builder hands over with their listeners. The monsters' cards stay with the targets manager.
/// It opens over a round that pauses a frame later; its close, and Escape with it, resumes play,
/// and its shop button hands the paused round to the shop.
/// </summary>
public sealed class TargetsWindow : OverlayWindow
{
    public Text? coins;
    public Button? close;
    public Button? shop;

    /// <summary>Shows the player's coins as the window opens.</summary>
    public void ShowCoins(string text)
    {
        if (coins != null) coins.text = text;
    }

    /// <summary>The targets button (also the shop's way back here): the window over a paused board.</summary>
    public void OpenOverRound()
    {
        if (Gui.RoundLost) return;
        var gui = Gui;
        Analytics?.Analytics_BtnTargets();
        gui.ShowLevelData();
        gui.CloseGuides();
        Hide(gui.guidePanel);
        ShowCoins(Decimal(Gm.gameCoins));
        Click();
        gui.StartCoroutine(Opening());
        gui.StartCoroutine(gui.Overlays.PauseUnder(PlayWindows.Targets));
    }

    public IEnumerator Opening()
    {
        Show(Gui.shadowGame);
        yield return null;
        Gui.AnimateOpenWin(gameObject);
    }

    public void PlayOn()
    {
        var gui = Gui;
        Click();
        gui.waitOutWindow(gameObject, 0.1f);
        Show(gui.guidePanel);
        gui.ShowButtomButtons();
        gui.Overlays.Close(PlayWindows.TargetsGuide);
        gui.CloseOverlay(PlayWindows.Targets);
    }

    public void ToShop()
    {
        var gui = Gui;
        gui.HideLevelData();
        // The window pauses the round, but its fade-out leaves this button to a press just after
        // the round resumed: the shop keeps it paused in any case. The shop takes its place.
        gui.Overlays.Close(PlayWindows.Targets);
        gui.StartCoroutine(gui.WaitForPauseSetGO());
        gui.waitOutWindow(gameObject, 0.1f);
        Click();
        gui.Bus?.EventTriggerMainPanelOpenShop(3);
    }

    public override void Back() => PlayOn();
}
