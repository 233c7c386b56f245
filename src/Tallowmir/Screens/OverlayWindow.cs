using System.Collections;
using Tallowmir.Art.Ui;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// A play-screen window that slides: it opens by showing and sliding in, and is closed once its
/// slide-out has ended. A window opened again while it slides out stays open: the end of the
/// earlier close neither hides it nor runs what was to follow. Escape does what its back or close
/// button does (<see cref="Back"/>).
/// </summary>
public abstract class OverlayWindow : Behaviour, IBackWindow
{
    /// <summary>The screen's controller, handed over by the builder: the shade, the board and the stack of open windows.</summary>
    public InGameGuiManager? gui;

    protected InGameGuiManager Gui => gui!;

    // Counts the opens and closes, so a close's end knows whether it is still the last word.
    private int turn;

    /// <summary>The window's own slide; its object's animator when none was handed over.</summary>
    protected Animator? Slide => GetComponent<Animator>();

    /// <summary>Shows the window and slides it in.</summary>
    public void Open()
    {
        turn++;
        gameObject.SetActive(true);
        Slide?.Play(UiClips.SlideIn);
    }

    /// <summary>
    /// Slides the window out and hides it when the slide has gone <paramref name="hideAfter"/>
    /// seconds (its whole length unless the next window covers it sooner), then runs
    /// <paramref name="then"/>. The wait runs on <paramref name="host"/>, which stays shown.
    /// </summary>
    public void Close(Behaviour host, float hideAfter = UiClips.SlideOutLength, Action? then = null)
    {
        int mine = ++turn;
        Slide?.Play(UiClips.SlideOut);
        host.StartCoroutine(HideAfter(mine, hideAfter, then));
    }

    private IEnumerator HideAfter(int mine, float seconds, Action? then)
    {
        yield return new WaitForSeconds(seconds);
        if (mine != turn || !this.IsAlive()) yield break;
        gameObject.SetActive(false);
        then?.Invoke();
    }

    public GameObject? BackWindowObject => gameObject;

    /// <summary>What the window's back or close button does.</summary>
    public abstract void Back();
}
