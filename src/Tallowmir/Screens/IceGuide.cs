using Tallowmir.Board;
using Tallowmir.Platform;
using static Tallowmir.Screens.PlayUi;

namespace Tallowmir.Screens;

/// <summary>
/// The ice guide's card: a chip in its ice cube with the moves left to thaw, and the OK button
/// its builder hands over with its listener. The overlay holder switches it with the guide's
/// steps. It opens over the board once the board is at rest; OK, and Escape with it, plays on.
/// </summary>
public sealed class IceGuide : Behaviour, IBackWindow
{
    public Text? thawCount;
    public Button? ok;
    /// <summary>The screen's controller, handed over by the builder.</summary>
    public InGameGuiManager? gui;

    public GameObject? BackWindowObject => gameObject;

    /// <summary>Shown once a round: the board pauses under it when it comes to rest.</summary>
    public void OpenWhenAtRest()
    {
        gui!.showFrozenGuide = true;
        gui.StartCoroutine(gui.Overlays.PauseAtRestThen(PlayWindows.IceGuide, () =>
        {
            if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep9(true);
        }));
        Analytics?.Analytics_GuideStep9Ice(0);
    }

    public void PlayOn()
    {
        Click();
        Analytics?.Analytics_GuideStep9Ice(2);
        if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep9(false);
        gui!.ShowButtomButtons();
        gui.CloseOverlay(PlayWindows.IceGuide);
    }

    public void Back() => PlayOn();
}
