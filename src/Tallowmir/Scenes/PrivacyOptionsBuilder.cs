/*
 * Adds two switch rows to the options list of an existing settings panel and wires them to a
 * PrivacyOptions component placed on that list. Build finds the list by name, then makes each row
 * through the indexed Row, which calls the other Row for the contents and sets the position
 * itself. The component keeps both buttons and their state texts.
 */
using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>The settings panel's rows for the videos' use of data and for the analytics file.</summary>
public static class PrivacyOptionsBuilder
{
    public const string VideoRowName = "VideoConsentRow";
    public const string AnalyticsRowName = "AnalyticsRow";

    /// <summary>
    /// Returns null, adding nothing, when the panel is unset or has no child with the options name.
    /// </summary>
    public static PrivacyOptions? Build(SettingsPanel settings)
    {
        var options = settings.settingsPanel?.transform.Find(MenuSettingsBuilder.OptionsName);
        if (options == null) return null;
        var switches = options.gameObject.AddComponent<PrivacyOptions>();
        switches.videoButton = Row(options, VideoRowName, TextKeys.OptVideoData, 0, out switches.videoState);
        switches.videoButton.onClick.AddListener(switches.BtnVideoConsent);
        switches.analyticsButton = Row(options, AnalyticsRowName, TextKeys.OptAnalytics, 1, out switches.analyticsState);
        switches.analyticsButton.onClick.AddListener(switches.BtnAnalytics);
        return switches;
    }

    /// <summary>A row of the options list, <paramref name="index"/> rows from its top.</summary>
    internal static Button Row(Transform options, string name, string key, int index, out Text? state)
    {
        // The inner Row returns the switch, so its parent is the row to place. Y is negative to go
        // down from the top: index 0 sits at the top edge, index 1 one row height lower.
        var button = Row(options, name, key, out state);
        ((RectTransform)button.transform.parent!).Pin(new Vector2(0.5f, 1), new Vector2(0, -index * MenuSettingsBuilder.OptionRowHeight));
        return button;
    }

    /// <summary>A row: the caption on the left, an on/off button on the right; the caller places it.</summary>
    internal static Button Row(Transform parent, string name, string key, out Text? state, float width = 820)
    {
        var row = UiKit.Group(parent, name, new Vector2(width, MenuSettingsBuilder.OptionRowHeight));
        // At the default width of 820 the caption gets 520 and the switch 260, which leaves a gap
        // of 40 between them.
        var caption = UiKit.Label(row, "CaptionTextTranslate", PlayScreenPanels.T(key), UiKit.BodySize, UiPalette.Lavender, TextAnchor.MiddleLeft, new Vector2(width - 300, 110));
        caption.resizeTextForBestFit = true;
        caption.resizeTextMaxSize = UiKit.BodySize;
        caption.resizeTextMinSize = UiKit.CaptionFloor;
        caption.Pin(new Vector2(0, 0.5f), new Vector2(0, 0));
        PlayScreenPanels.Translated(caption, key);
        var button = UiKit.Button(row, "Switch", new Vector2(260, 130), UiColor.Grey, PlayScreenPanels.T(TextKeys.OptOff));
        button.Pin(new Vector2(1, 0.5f), new Vector2(0, 0));
        // The switch starts with the off caption; state is the Text that shows it, or null if the
        // button has no such child.
        state = button.transform.Find(UiKit.TextChild)?.gameObject.GetComponent<Text>();
        return button;
    }
}
