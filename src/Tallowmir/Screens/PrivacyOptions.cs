/*
 * Shows two on/off privacy choices and flips them on a press. The panel keeps no copy of either
 * choice: a press writes to PrivacyChoices, then Refresh reads both back and repaints, as it also
 * does on each enable.
 */
using Tallowmir.Art.Ui;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Screens;

/// <summary>The two privacy switches of the settings panel: the videos' use of data and the analytics file.</summary>
public sealed class PrivacyOptions : Behaviour
{
    public Button? videoButton;
    public Text? videoState;
    public Button? analyticsButton;
    public Text? analyticsState;

    protected override void OnEnable() => Refresh();

    public void BtnVideoConsent()
    {
        Click();
        // Not asked yet counts as not agreed.
        PrivacyChoices.SetVideoConsent(PrivacyChoices.VideoConsent != true);
        Refresh();
    }

    public void BtnAnalytics()
    {
        Click();
        PrivacyChoices.SetAnalytics(!PrivacyChoices.AnalyticsOn);
        Refresh();
    }

    public void Refresh()
    {
        // An unanswered consent (null) shows as off, in step with the handler, where null or false
        // becomes true and true becomes false.
        Show(videoButton, videoState, PrivacyChoices.VideoConsent == true);
        Show(analyticsButton, analyticsState, PrivacyChoices.AnalyticsOn);
    }

    private static void Show(Button? button, Text? state, bool on)
    {
        // Label and button are checked separately, so either may be left unset.
        if (state != null) state.text = Translate(on ? TextKeys.OptOn : TextKeys.OptOff);
        if (button != null) UiKit.Recolor(button, on ? UiColor.Green : UiColor.Grey);
    }

    private static void Click()
    {
        var sounds = SoundManager.instance;
        if (sounds.IsAlive()) sounds.SoundButton();
    }

    /// <summary>
    /// Without a live dictionary the key itself is shown.
    /// </summary>
    private static string Translate(string key) =>
        GameDictionary.instance.IsAlive() ? GameDictionary.instance.GetTextDictionary(key, false) : key;
}
