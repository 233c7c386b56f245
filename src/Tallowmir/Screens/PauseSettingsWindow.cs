using System.Collections;
using Tallowmir.Services;
using Tallowmir.Names;
using Tallowmir.Platform;
using static Tallowmir.Screens.PlayUi;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's pause-settings window: the coin counter and the buttons its builder hands
/// over with their listeners (the hidden reset, sound, play, shop, restart and home). It opens
/// over a round that pauses a frame later; play, and Escape with it, resumes the round at once
/// while the window slides out. The shop stays a visit: its way back opens the window again.
/// </summary>
public sealed class PauseSettingsWindow : OverlayWindow
{
    public Text? coins;
    public Button? reset;
    public Button? sound;
    public Button? play;
    public Button? shop;
    public Button? restart;
    public Button? home;
    public Button? colourMarks;

    /// <summary>Shows the player's coins as the window opens.</summary>
    public void ShowCoins(string text)
    {
        if (coins != null) coins.text = text;
    }

    /// <summary>The settings button: the board pauses a frame later, the window slides in a frame after the shade.</summary>
    public void OpenOverRound()
    {
        if (Gui.RoundLost) return;
        Click();
        Gui.StartCoroutine(Gui.Overlays.PauseUnder(PlayWindows.PauseSettings));
        Gui.StartCoroutine(Opening());
        Sounds?.CheckSoundBtn();
    }

    public IEnumerator Opening()
    {
        Show(Gui.shadowGame);
        ShowCoins(Decimal(Gm.gameCoins));
        Gm.Save();
        yield return null;
        Gui.AnimateOpenWin(gameObject);
        Hide(Gui.guidePanel);
    }

    /// <summary>Play resumes at once while the window slides out.</summary>
    public void Play()
    {
        Click();
        Gui.waitOutWindow(gameObject, 0.8f);
        Gui.CloseOverlay(PlayWindows.PauseSettings);
    }

    /// <summary>Into the shop; the window stays open under it (empty: its own button, which clicks and slides it out).</summary>
    public void ToShop(string namePanel)
    {
        var gui = Gui;
        gui.HideLevelData();
        gui.StartCoroutine(gui.WaitForPauseSetGO());
        if (namePanel.Length == 0)
        {
            Click();
            gui.waitOutWindow(gameObject, 0.1f);
        }
        gui.Bus?.EventTriggerMainPanelOpenShop(55);
    }

    /// <summary>The shop's back button: this window again, over the board shown again.</summary>
    public void BackFromShop()
    {
        Click();
        Gui.StartCoroutine(Opening());
        Gui.ShowLevelData();
    }

    /// <summary>The hidden reset: the press that passes the limit deletes the save and quits.</summary>
    public void PressReset()
    {
        var gui = Gui;
        gui.countResetPress++;
        if (gui.countResetPress <= GameSettings.Current.resetPressLimit) return;
        Click();
        Gm.ResetGameManager();
        gui.countResetPress = 0;
        SceneManager.LoadScene(gui.PlayScene);
    }

    public override void Back() => Play();
}
