using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's pause-settings window: the coin counter and the buttons its builder hands
/// over with their listeners (the hidden reset, sound, play, shop, restart and home).
/// </summary>
public sealed class PauseSettingsWindow : OverlayWindow
{
    public Text? coins;
    public Button? reset;
    public Button? sound;
    public Button? play;
    public Button? shop;
    public Button? restart;
    public Button? home;
    public Button? colourMarks;

    /// <summary>Shows the player's coins as the window opens.</summary>
    public void ShowCoins(string text)
    {
        if (coins != null) coins.text = text;
    }
}
