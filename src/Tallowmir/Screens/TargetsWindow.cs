using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's targets window: the coin counter and its two buttons (close, shop), which its
/// builder hands over with their listeners. The monsters' cards stay with the targets manager.
/// </summary>
public sealed class TargetsWindow : OverlayWindow
{
    public Text? coins;
    public Button? close;
    public Button? shop;

    /// <summary>Shows the player's coins as the window opens.</summary>
    public void ShowCoins(string text)
    {
        if (coins != null) coins.text = text;
    }
}
