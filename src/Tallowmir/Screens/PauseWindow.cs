using System.Collections;
using Tallowmir.Art.Ui;
using Tallowmir.Platform;
using static Tallowmir.Screens.PlayUi;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's pause window: its slide and its two ways back (resume, or clear the board
/// for a video), which its builder hands over with their listeners. It opens over a round that
/// pauses a frame later and resumes it itself; Escape resumes as its button does.
/// </summary>
public sealed class PauseWindow : OverlayWindow
{
    [PlaysStates(UiClips.SlideIn)]
    public Animator? anim;
    public Button? resume;
    public Button? clearBoard;

    /// <summary>Seconds between the pause button and the window: the shade and the save come first.</summary>
    public const float ShowAfter = 0.8f;

    /// <summary>Seconds between the resume and play going on, while the window slides away.</summary>
    public const float ResumeAfter = 0.3f;

    /// <summary>The pause button: the board pauses a frame later, the window follows the shade.</summary>
    public void PauseRound()
    {
        if (Gui.RoundLost) return;
        Click();
        Gui.StartCoroutine(Gui.Overlays.PauseUnder(PlayWindows.Pause));
        Gui.StartCoroutine(Opening());
    }

    public IEnumerator Opening()
    {
        Show(Gui.shadowGame);
        Gm.Save();
        yield return new WaitForSeconds(ShowAfter);
        Open();
        Hide(Gui.guidePanel);
    }

    /// <summary>Resumes the round (also after a continue bought with coins); the board stays as it was.</summary>
    public void Resume()
    {
        var gui = Gui;
        Hide(gui.gameStartTimer);
        Hide(gameObject);
        Show(gui.guidePanel);
        Hide(gui.shadowGame);
        Hide(gui.bgMenu);
        Show(gui.objectPoling);
        gui.waitOutWindow(gui.gamePausSettingsPanel, 0.8f);
        gui.StartCoroutine(ResumeSoon());
    }

    public IEnumerator ResumeSoon()
    {
        yield return new WaitForSeconds(ResumeAfter);
        // A window opened while this one closed (the shop button, pressed at once) keeps the round
        // waiting under it; that window's own way back resumes play.
        Gui.Overlays.Close(PlayWindows.PauseSettings);
        Gui.Overlays.Close(PlayWindows.Countdown);
        Gui.CloseOverlay(PlayWindows.Pause);
    }

    /// <summary>A video from the window has played: the window goes, the round stays paused for what follows.</summary>
    public void HideForVideo()
    {
        Hide(gameObject);
        Gui.Overlays.Close(PlayWindows.Pause);
    }

    /// <summary>The video that clears the board and continues.</summary>
    public void ClearBoardVideo()
    {
        Click();
        // The videos are played here on the machine: no connectivity check stands before them.
        if (AdsManager.instance.IsAlive()) AdsManager.instance.ShowRewardedAd("");
    }

    public override void Back()
    {
        Click();
        Resume();
    }
}
