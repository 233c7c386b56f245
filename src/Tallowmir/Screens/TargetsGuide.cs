using Tallowmir.Platform;
using static Tallowmir.Screens.PlayUi;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's targets guide: over a dimmed screen it points at the targets button, which
/// stays pressable through it, and offers a skip; its builder hands both buttons over with their
/// listeners. It opens over the board once the board is at rest; the skip, and Escape with it,
/// closes it and plays on.
/// </summary>
public sealed class TargetsGuide : Behaviour, IBackWindow
{
    public Button? targets;
    public Button? skip;
    /// <summary>The screen's controller, handed over by the builder.</summary>
    public InGameGuiManager? gui;

    public GameObject? BackWindowObject => gameObject;

    /// <summary>Shown once a round: the board pauses under it when it comes to rest.</summary>
    public void OpenWhenAtRest()
    {
        gui!.showTargetsGuide = true;
        Analytics?.Analytics_GuideStepTargets();
        gui.StartCoroutine(gui.Overlays.PauseAtRestThen(PlayWindows.TargetsGuide, Open));
    }

    public void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
    }

    public void Close()
    {
        if (gameObject.activeSelf) gameObject.SetActive(false);
    }

    public void Skip()
    {
        Close();
        gui!.BtnPlayGameCloseTargets();
    }

    public void Back() => Skip();
}
