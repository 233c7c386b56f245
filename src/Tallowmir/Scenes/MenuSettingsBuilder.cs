using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>
/// The menu's "/Canvas/SettingsPanel": its sizing layer "PanelSize" holds the settings panel
/// "PanelSettings" (sound, language and the options list) and the language page
/// "PanelLanguage" (the four languages and a back button). Also the settings button among the
/// menu's buttons. More options go in as rows of <see cref="OptionsName"/>, below the language row.
/// </summary>
public static class MenuSettingsBuilder
{
    public const string Name = "SettingsPanel";
    public const string SizeName = "PanelSize";
    public const string SettingsName = "PanelSettings";
    public const string LanguageName = "PanelLanguage";
    public const string SoundButtonName = "SoundButton";
    public const string SoundIconName = "SoundButtonIcon";
    /// <summary>The sound button's icon, below the canvas.</summary>
    [ObjectPath(SceneNames.MainMenu, Under = "/Canvas")]
    public const string SoundIconPath = Name + "/" + SizeName + "/" + SettingsName + "/" + SoundButtonName + "/" + SoundIconName;
    public const string LanguageButtonName = "BtnLanguage";
    public const string BackButtonName = "BtnBackLanguage";
    public const string CloseButtonName = "BtnClose";
    /// <summary>The list of further options on the settings panel, one row of <see cref="OptionRowHeight"/> each from its top.</summary>
    public const string OptionsName = "Options";
    public const float OptionRowHeight = 170f;

    public static readonly Vector2 PanelSize = new(920, 1400);

    /// <summary>The settings panel's component, for builders that add options to it.</summary>
    public static SettingsPanel Build(MainMenuManager menu, Transform canvas)
    {
        var root = UiKit.Group(canvas, Name, new Vector2(1080, 1920));
        root.Stretch();
        var size = UiKit.Group(root, SizeName, PanelSize);
        size.anchoredPosition = new Vector2(0, MainMenuPanels.WindowY);
        UiClips.AddWindow(size.gameObject, MainMenuPanels.WindowY);

        var panel = root.gameObject.AddComponent<SettingsPanel>();
        panel.settingsPanel = Settings(panel, menu, size);
        panel.languagePanel = Language(panel, size, out panel.btnBackLanguage);
        panel.beforePanel = menu.buttonHolder;

        var open = UiKit.IconButton(menu.buttonHolder!.transform, MainMenuScene.SettingsButtonName, UiIcon.Settings, UiColor.Blue, 120).At(-460, MainMenuButtons.CornerY);
        open.onClick.AddListener(() =>
        {
            panel.BtnOpenSettingsPanel();
            menu.BtnCheckSound();
            size.GetComponent<Animator>()?.Play(UiClips.SlideIn);
        });
        return panel;
    }

    static GameObject Settings(SettingsPanel panel, MainMenuManager menu, Transform size)
    {
        var win = Body(size, SettingsName);
        var t = win.transform;
        Ribbon(t, TextKeys.TitleSettings);

        var sound = UiKit.IconButton(t, SoundButtonName, UiIcon.SoundOn, UiColor.Blue, 170).At(-250, 400);
        var icon = sound.transform.Find(UiKit.IconChild)!.GetComponent<Image>()!;
        icon.gameObject.name = SoundIconName;
        menu.musicIcon = icon;
        sound.onClick.AddListener(() => MainMenuButtons.PressSound(menu));
        // The settings open on their first row, not on the wide close button under them.
        FocusMain.On(win.gameObject, sound);
        Caption(t, "SoundTextTranslate", TextKeys.TitleSound, new Vector2(420, 80), 160, 400);

        var language = UiKit.Button(t, LanguageButtonName, new Vector2(170, 170), UiColor.Purple, null, UiIcon.Language).At(-250, 190);
        language.onClick.AddListener(panel.BtnOpenLanguagePanel);
        Caption(t, "LanguageTextTranslate", TextKeys.TitleLanguageSet, new Vector2(420, 70), 160, 220);
        // The current language by its own name.
        Caption(t, "LanguageNameTextTranslate", TextKeys.BtnLanguage, new Vector2(420, 70), 160, 160).color = UiPalette.GoldLight;

        var options = UiKit.Group(t, OptionsName, new Vector2(820, 3 * OptionRowHeight));
        options.anchoredPosition = new Vector2(0, -150);

        var close = UiKit.Button(t, CloseButtonName, new Vector2(560, 150), UiColor.Green, PlayScreenPanels.T(TextKeys.BtnClose), UiIcon.Close).At(0, -540);
        PlayScreenPanels.Translated(close.transform.Find(UiKit.TextChild)!.GetComponent<Text>()!, TextKeys.BtnClose);
        close.onClick.AddListener(panel.BtnClosePanelSettings);
        return win.gameObject;
    }

    static GameObject Language(SettingsPanel panel, Transform size, out GameObject back)
    {
        var win = Body(size, LanguageName);
        var t = win.transform;
        Ribbon(t, TextKeys.TitleLanguage);
        var names = LanguageNames();
        var list = win.gameObject.AddComponent<TextSizeGroup>();
        for (int i = 0; i < GameLanguages.Count; i++)
        {
            var b = UiKit.Button(t, Tallowmir.Menus.LanguageButtonName.For(i), new Vector2(700, 170), UiColor.Blue, names[i]).At(0, 340 - i * 210);
            list.Add(UiKit.Captions(b));
            var badge = GameObject.CreateUI(UiKit.IconChild, b.transform).AddComponent<Image>();
            badge.sprite = UiArt.LanguageBadge(i);
            badge.preserveAspect = true;
            badge.raycastTarget = false;
            badge.rectTransform.sizeDelta = new Vector2(120, 120);
            badge.Pin(new Vector2(0, 0.5f), new Vector2(30, UiButtonPainter.FaceLift));
            LanguageButtonKit.Make(b, UiColor.Blue, 80);
        }
        var backButton = UiKit.IconButton(t, BackButtonName, UiIcon.Back, UiColor.Blue, 130).Pin(new Vector2(0, 1), new Vector2(10, -10));
        backButton.onClick.AddListener(panel.BtnClosePanelLanguage);
        back = backButton.gameObject;
        return win.gameObject;
    }

    /// <summary>A page: the dim layer over the whole screen, then the window, then what the caller adds.</summary>
    static RectTransform Body(Transform size, string name)
    {
        var page = UiKit.Group(size, name, PanelSize);
        var dim = UiKit.Dim(page, "Shadow");
        dim.color = Color.white.WithAlpha(0.6f);
        // Wider than any screen, whatever the page's own size.
        dim.rectTransform.sizeDelta = new Vector2(4000, 4000);
        UiKit.Panel(page, "Window", PanelSize);
        return page;
    }

    static void Ribbon(Transform window, string key)
    {
        var ribbon = UiKit.Ribbon(window, "Title", PlayScreenPanels.T(key), out var caption, 760);
        PlayScreenPanels.Translated(caption, key);
        ribbon.Pin(new Vector2(0.5f, 1), new Vector2(0, 70));
    }

    static Text Caption(Transform parent, string name, string key, Vector2 box, float x, float y)
    {
        var t = UiKit.Label(parent, name, PlayScreenPanels.T(key), UiKit.BodySize, UiPalette.Lavender, TextAnchor.MiddleLeft, box).At(x, y);
        t.resizeTextForBestFit = true;
        t.resizeTextMaxSize = UiKit.BodySize;
        t.resizeTextMinSize = 28;
        PlayScreenPanels.Translated(t, key);
        return t;
    }

    /// <summary>Each language by its own name, as the dictionary writes it.</summary>
    static string[] LanguageNames()
    {
        // The dictionary logs a damaged file; this second read stays quiet.
        var table = GameDictionary.instance.IsAlive() ? GameDictionary.instance.Texts : new TextDictionary(_ => { });
        return [.. Enumerable.Range(0, GameLanguages.Count).Select(language => table.GetTextDictionary(TextKeys.BtnLanguage + language, false))];
    }
}
