using Tallowmir.Board;
using Tallowmir.Platform;
using static Tallowmir.Screens.PlayUi;

namespace Tallowmir.Screens;

/// <summary>
/// The bubble guide's card: the practice bubble that closes the guide when it bursts, and the OK
/// button its builder hands over with its listener. The overlay holder switches it with the
/// guide's steps. It opens over the board once the board is at rest; OK, and Escape with it,
/// plays on.
/// </summary>
public sealed class BubbleGuide : Behaviour, IBackWindow
{
    public GuideBubblePractice? practice;
    public Button? ok;
    /// <summary>The screen's controller, handed over by the builder.</summary>
    public InGameGuiManager? gui;

    public GameObject? BackWindowObject => gameObject;

    /// <summary>Shown once a round: the board pauses under it when it comes to rest.</summary>
    public void OpenWhenAtRest()
    {
        gui!.showBubbleGuide = true;
        gui.StartCoroutine(gui.Overlays.PauseAtRestThen(PlayWindows.BubbleGuide, () =>
        {
            if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep8(true);
        }));
        Analytics?.Analytics_GuideStep8_0();
    }

    public void PlayOn()
    {
        Click();
        if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep8(false);
        gui!.ShowButtomButtons();
        gui.CloseOverlay(PlayWindows.BubbleGuide);
    }

    public void Back() => PlayOn();
}
