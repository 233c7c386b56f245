using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>
/// The menu's windows over the button group: the settings panel with its language page, the
/// about window and the game-services offer. Each window has both slides and starts hidden.
/// </summary>
internal static class MainMenuPanels
{
    public const string InfoPanelName = "InfoPanel";
    public const string VersionTextName = "VersionText";
    public const string ConnectPanelName = "GooglePlayServisesPanel";
    public const string QuitPanelName = "QuitPanel";
    public const float WindowY = 20f;

    /// <summary>Builds the windows; <paramref name="later"/> and <paramref name="connect"/> are the offer's buttons.</summary>
    public static void Build(MainMenuManager menu, Transform canvas, out Button later, out Button connect)
    {
        var settings = MenuSettingsBuilder.Build(menu, canvas);
        PrivacyOptionsBuilder.Build(settings);
        ColourAidOptionBuilder.Build(settings);
        menu.infoPanel = About(menu, canvas);
        menu.GooglePlayServisesPanel = Connect(menu, canvas, out later, out connect);
        menu.quitPanel = Quit(menu, canvas);
    }

    /// <summary>The question the back key asks on the menu when nothing is open.</summary>
    static GameObject Quit(MainMenuManager menu, Transform canvas)
    {
        var win = UiKit.Panel(canvas, QuitPanelName, new Vector2(860, 560));
        win.At(0, WindowY);
        UiClips.AddWindow(win.gameObject, WindowY);
        var t = win.transform;
        UiKit.Icon(t, "Icon", UiIcon.Warning, 130).At(0, 160);
        Body(t, "QuitTextTranslate", TextKeys.QuitQuestion, new Vector2(740, 120), 10, UiKit.HeadingSize);
        var yes = UiKit.Button(t, "BtnYes", new Vector2(340, 150), UiColor.Green, PlayScreenPanels.T(TextKeys.AnswerYes), UiIcon.Tick).At(-180, -170);
        PlayScreenPanels.Translated(yes.transform.Find(UiKit.TextChild)!.GetComponent<Text>()!, TextKeys.AnswerYes);
        yes.onClick.AddListener(menu.BtnQuitYes);
        var no = UiKit.Button(t, "BtnNo", new Vector2(340, 150), UiColor.Red, PlayScreenPanels.T(TextKeys.AnswerNo), UiIcon.Close).At(180, -170);
        PlayScreenPanels.Translated(no.transform.Find(UiKit.TextChild)!.GetComponent<Text>()!, TextKeys.AnswerNo);
        no.onClick.AddListener(menu.BtnQuitNo);
        UiKit.OneSize(win, yes, no);
        // Return on the question keeps the game open.
        FocusMain.On(win.gameObject, no);
        win.gameObject.SetActive(false);
        return win.gameObject;
    }

    /// <summary>The sound pictures for the menu's own sound button and the sound controller.</summary>
    public static void AddSoundIcons(MainMenuManager menu)
    {
        var icons = UiArt.SoundIcons;
        for (int i = 0; i < icons.Length && i < menu.musicIconSprite.Length; i++) menu.musicIconSprite[i] = icons[i];
    }

    /// <summary>A window: a panel with a ribbon caption and an animator with both slides, hidden.</summary>
    public static Image Window(Transform parent, string name, Vector2 size, string titleKey, float y = WindowY)
    {
        var panel = UiKit.Panel(parent, name, size);
        panel.At(0, y);
        var ribbon = UiKit.Ribbon(panel.transform, "Title", PlayScreenPanels.T(titleKey), out var caption, MathF.Min(size.X - 40, 760));
        PlayScreenPanels.Translated(caption, titleKey);
        ribbon.Pin(new Vector2(0.5f, 1), new Vector2(0, 70));
        UiClips.AddWindow(panel.gameObject, y);
        return panel;
    }

    public static Button Wide(Transform parent, string name, UiColor color, string key, UiIcon? icon, float x, float y, float width = 640)
    {
        var button = UiKit.Button(parent, name, new Vector2(width, 150), color, PlayScreenPanels.T(key), icon);
        PlayScreenPanels.Translated(button.transform.Find(UiKit.TextChild)!.gameObject.GetComponent<Text>()!, key);
        return button.At(x, y);
    }

    public static Text Body(Transform parent, string name, string key, Vector2 size, float y, int fontSize = UiKit.BodySize, Color? color = null)
    {
        var t = UiKit.Label(parent, name, PlayScreenPanels.T(key), fontSize, color ?? UiPalette.Text, TextAnchor.MiddleCenter, size).At(0, y);
        t.wrap = true;
        t.resizeTextForBestFit = true;
        t.resizeTextMaxSize = fontSize;
        t.resizeTextMinSize = Math.Min(fontSize, 28);
        PlayScreenPanels.Translated(t, key);
        return t;
    }

    /// <summary>The about window: how to play, the credits (whose title also takes the hidden reset's presses) and a close button.</summary>
    static GameObject About(MainMenuManager menu, Transform canvas)
    {
        var win = Window(canvas, InfoPanelName, new Vector2(960, 1640), TextKeys.AboutTitle);
        var t = win.transform;
        Body(t, "AboutTitle1TextTranslate", TextKeys.AboutTitle1, new Vector2(820, 80), 590, UiKit.HeadingSize, UiPalette.GoldLight);
        Body(t, "AboutText1TextTranslate", TextKeys.AboutText1, new Vector2(840, 480), 290, 40);
        var credits = Body(t, "AboutTitle2TextTranslate", TextKeys.AboutTitle2, new Vector2(820, 80), -10, UiKit.HeadingSize, UiPalette.GoldLight);
        // The hidden reset: the credits title takes presses without looking like a button.
        credits.raycastTarget = true;
        var reset = credits.gameObject.AddComponent<Button>();
        reset.targetGraphic = credits;
        reset.pressedTint = Color.white;
        reset.pressedScale = 1f;
        reset.onClick.AddListener(menu.resetGameManager);
        Body(t, "AboutText2TextTranslate", TextKeys.AboutText2, new Vector2(840, 130), -120, 40);
        Body(t, "AboutText3TextTranslate", TextKeys.AboutText3, new Vector2(840, 290), -330, 36);
        // A number in every language: players quote it when they tell of a fault.
        UiKit.Label(t, VersionTextName, "v" + GameVersion.Text, 30, UiPalette.Lavender, TextAnchor.MiddleCenter, new Vector2(840, 50)).At(0, -540);
        var close = Wide(t, "BtnClose", UiColor.Green, TextKeys.BtnClose, UiIcon.Close, 0, -660, 520);
        close.onClick.AddListener(menu.BtnCLoseInfo);
        FocusMain.On(win.gameObject, close);
        win.gameObject.SetActive(false);
        return win.gameObject;
    }

    /// <summary>The offer to connect to the game services, with connect and later.</summary>
    static GameObject Connect(MainMenuManager menu, Transform canvas, out Button later, out Button connect)
    {
        var win = Window(canvas, ConnectPanelName, new Vector2(900, 900), TextKeys.GPSTitle);
        var t = win.transform;
        UiKit.Icon(t, "LeaderboardIcon", UiIcon.Leaderboard, 110).At(-90, 230);
        UiKit.Icon(t, "MedalIcon", UiIcon.Medal, 110).At(90, 230);
        Body(t, "GPSTextTranslate", TextKeys.GPSText, new Vector2(780, 240), 30);
        connect = Wide(t, "BtnConnect", UiColor.Green, TextKeys.GPSBtnConnect, UiIcon.Tick, 0, -200, 600);
        connect.onClick.AddListener(() =>
        {
            SoundManager.instance?.SoundButton();
            menu.Btn_ConnectToGPS();
        });
        later = Wide(t, "BtnLater", UiColor.Grey, TextKeys.GPSBtnLate, null, 0, -360, 600);
        later.onClick.AddListener(() =>
        {
            SoundManager.instance?.SoundButton();
            menu.Btn_ConnectToGPSClose();
        });
        UiKit.OneSize(win, connect, later);
        win.gameObject.SetActive(false);
        return win.gameObject;
    }
}
