using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The event notice's fade, one routine kept for the next notice: it waits the controller's
/// <see cref="InGameGuiManager.preAlphaWait"/>, then fades the notice and its backdrop out by 10
/// of 255 every <see cref="InGameGuiManager.alphaStep"/>, and hides them.
/// </summary>
internal sealed class EventNoticeFade : System.Collections.IEnumerator
{
    private readonly InGameGuiManager gui;
    private readonly SecondsWait wait = new();
    private Image? bg;
    private int step;

    public EventNoticeFade(InGameGuiManager gui) => this.gui = gui;

    public EventNoticeFade Arm()
    {
        step = 0;
        bg = null;
        return this;
    }

    public object? Current => wait;

    public bool MoveNext()
    {
        if (step == 0)
        {
            step = 1;
            wait.seconds = gui.preAlphaWait;
            return true;
        }
        if (step == 1)
        {
            step = 2;
            bg = gui.eventWindowsBg != null ? gui.eventWindowsBg.GetComponent<Image>() : null;
        }
        if (step != 2) return false;
        if (gui.invclrSowEvent > 0f)
        {
            gui.invclrSowEvent -= 10f;
            float a = Math.Max(gui.invclrSowEvent, 0f) / 255f;
            if (gui.eventTxt != null) gui.eventTxt.color = gui.colorNow.WithAlpha(a);
            if (bg != null) bg.color = bg.color.WithAlpha(a);
            wait.seconds = gui.alphaStep;
            return true;
        }
        gui.invclrSowEvent = 0f;
        gui.eventTxt?.gameObject.SetActive(false);
        PlayUi.Hide(gui.eventWindowsBg);
        step = 3;
        bg = null;
        return false;
    }

    public void Reset() => step = 0;
}
