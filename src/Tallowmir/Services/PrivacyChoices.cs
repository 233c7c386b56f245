using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Services;

/// <summary>
/// The player's two privacy choices, kept in "settings.json" of the data folder: whether the
/// videos may use data about the device (passed on to the video service) and whether the game
/// keeps its analytics file. A choice takes effect at once, and is kept for the next start.
/// </summary>
public static class PrivacyChoices
{
    /// <summary>Null until the player has answered.</summary>
    public static bool? VideoConsent => GameSettings.Current.videoConsent;

    public static bool AnalyticsOn => GameSettings.Current.analyticsEnabled;

    public static void SetVideoConsent(bool agree)
    {
        GameSettings.Current = GameSettings.Current with { videoConsent = agree };
        GameSettingsFile.Keep(nameof(GameSettings.videoConsent), agree);
        var ads = AdsManager.instance;
        if (!ads.IsAlive()) return;
        if (agree) ads.GdprUserConsentYes();
        else ads.GdprUserNotConsent();
    }

    public static void SetAnalytics(bool on)
    {
        GameSettings.Current = GameSettings.Current with { analyticsEnabled = on };
        GameSettingsFile.Keep(nameof(GameSettings.analyticsEnabled), on);
    }
}
