using System.Collections;
using Tallowmir.Platform;
using static Tallowmir.Screens.PlayUi;

namespace Tallowmir.Screens;

/// <summary>
/// The boosters' info over the shade: why a booster cannot be used yet. It closes by itself after
/// its time, or by its OK, and Escape with it.
/// </summary>
public sealed class BoosterInfo : Behaviour, IBackWindow
{
    public Button? ok;
    /// <summary>The screen's controller, handed over by the builder: its shade.</summary>
    public InGameGuiManager? gui;

    public GameObject? BackWindowObject => gameObject;

    public IEnumerator ShowFor(float seconds)
    {
        Show(gameObject);
        Show(gui?.shadowGame);
        Click();
        yield return new WaitForSeconds(seconds);
        Close();
    }

    public void Close()
    {
        Hide(gameObject);
        Hide(gui?.shadowGame);
    }

    public void Back()
    {
        Click();
        Close();
    }
}
