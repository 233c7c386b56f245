using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's targets guide: over a dimmed screen it points at the targets button, which
/// stays pressable through it, and offers a skip; its builder hands both buttons over with their
/// listeners.
/// </summary>
public sealed class TargetsGuide : Behaviour
{
    public Button? targets;
    public Button? skip;

    public void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
    }

    public void Close()
    {
        if (gameObject.activeSelf) gameObject.SetActive(false);
    }
}
