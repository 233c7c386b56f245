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

    // Counts the pause button's presses, so a resume can tell it was overtaken by a new pause.
    private int pausesAsked;

    /// <summary>The pause button: the board pauses a frame later, the window follows the shade.</summary>
    public void PauseRound()
    {
        if (Gui.RoundLost) return;
        Click();
        pausesAsked++;
        Gui.StartCoroutine(Gui.Overlays.PauseUnder(PlayWindows.Pause));
        Gui.StartCoroutine(Opening());
    }

    public IEnumerator Opening()
    {
        Show(Gui.shadowGame);
        Gm.Save();
        yield return new WaitForSeconds(ShowAfter);
        // Resumed (or lost) while the shade came: no window stands over a round that plays on.
        if (!Gui.Overlays.IsOpen(PlayWindows.Pause)) yield break;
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
        int asked = pausesAsked;
        yield return new WaitForSeconds(ResumeAfter);
        // The pause button pressed again while this window slid away: the round stays paused
        // for the window it brings.
        if (pausesAsked != asked) yield break;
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
        // Pressed on the window sliding away over a round that plays again, the video's continue
        // would land on a later, lost round under that round's own offer.
        if (!Gui.Overlays.IsOpen(PlayWindows.Pause)) return;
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
