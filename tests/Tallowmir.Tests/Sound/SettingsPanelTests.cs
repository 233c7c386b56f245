/*
 * Follows which of four objects (menu buttons, settings panel, language page, back button) are
 * switched on after a start of the menu and after each handler of SettingsPanel. The nested Menu
 * builds a SoundWorld on the "MainMenu" scene and wires the panel into its canvas. The first-start
 * decision has been taken by the time its constructor returns, so tests can compare Shown at once.
 * Closing the language page depends on how it was opened, so the order of handler calls matters.
 */
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Sound;

public sealed class SettingsPanelTests
{
    /// <summary>The menu with its button group, the settings panel and the language page with its back button.</summary>
    private sealed class Menu : IDisposable
    {
        public SoundWorld Game { get; }
        public GameObject Buttons { get; private set; } = null!;
        public GameObject Back { get; private set; } = null!;

        public Menu(SystemLanguage device = SystemLanguage.English, Action<GameData>? savedBefore = null)
        {
            // Both callbacks run inside SoundWorld's constructor, so Buttons and Back are set
            // before Game itself is assigned; the callbacks must not use Game. The dictionary is
            // added after the session and before the canvas is built.
            Game = new SoundWorld("MainMenu", device: device, savedBefore: savedBefore,
                afterSession: () => new GameObject("GameDictionary").AddComponent<GameDictionary>(),
                onCanvas: canvas =>
                {
                    Buttons = GameObject.CreateUI(MainMenuScene.ButtonHolderName, canvas);
                    // This root exists already: SoundWorld creates it on the way to the menu's
                    // sound icon, then switches it off, so it is switched on again before the
                    // panel component is added.
                    var root = canvas.Find(MenuSettingsBuilder.Name)!.gameObject;
                    root.SetActive(true);
                    var size = root.transform.Find(MenuSettingsBuilder.SizeName)!;
                    var language = GameObject.CreateUI(MenuSettingsBuilder.LanguageName, size);
                    Back = GameObject.CreateUI("BackButton", language.transform);
                    // Handed over as the menu's builder does.
                    var panel = root.AddComponent<SettingsPanel>();
                    panel.btnBackLanguage = Back;
                    panel.languagePanel = language;
                    panel.settingsPanel = size.Find(MenuSettingsBuilder.SettingsName)!.gameObject;
                    panel.beforePanel = Buttons;
                });
        }

        public SettingsPanel Panel => SettingsPanel.instance!;
        public GameObject Language => Panel.languagePanel!;
        public GameObject Settings => Panel.settingsPanel!;

        /// <summary>What is on show: menu buttons, settings panel, language page, back button.</summary>
        public (bool buttons, bool settings, bool language, bool back) Shown =>
            (Buttons.activeSelf, Settings.activeSelf, Language.activeSelf, Back.activeSelf);

        public void Dispose()
        {
            Game.Dispose();
        }
    }

    /// <summary>
    /// No save is written here, which is what makes it a first start. Spanish opens only the
    /// language page and hides its back button; English leaves the menu buttons in view.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, false)]
    [InlineData(SystemLanguage.Spanish, true)]
    [InlineData(SystemLanguage.Russian, true)]
    // The game falls back to English here, whose name still differs from the device's.
    [InlineData(SystemLanguage.German, true)]
    public void AtAFirstStartTheLanguagePageOpensWithoutABackButtonUnlessTheDeviceIsEnglish(SystemLanguage device, bool opens)
    {
        using var menu = new Menu(device);

        // Back counts as on in the English case although its page is closed, because activeSelf
        // ignores inactive parents.
        Assert.Equal(opens ? (false, false, true, false) : (true, false, false, true), menu.Shown);
        Assert.Equal(opens ? SettingsPanel.FromStartGame : "", menu.Panel.fromPanelMain);
    }

    [Fact]
    public void A_player_with_a_best_score_is_not_asked_for_the_language()
    {
        // The device is still Spanish, so the saved best score alone keeps the language page
        // closed.
        using var menu = new Menu(SystemLanguage.Spanish, d => d.hiScore = 12);

        Assert.Equal((true, false, false, true), menu.Shown);
    }

    [Fact]
    public void Choosing_a_language_at_the_first_start_returns_to_the_menu_buttons()
    {
        using var menu = new Menu(SystemLanguage.Spanish);

        // Locale number 2 is the one whose name is checked below as "Português".
        menu.Game.Session.SetLocaleNum(2);
        menu.Panel.BtnClosePanelLanguage();

        // Closing the page does not switch the back button on again, hence the last false.
        Assert.Equal((true, false, false, false), menu.Shown);
        Assert.Equal("Português", GameDictionary.instance!.GetLocaleName());
    }

    [Fact]
    public void The_second_first_start_prompt_still_brings_the_menu_buttons_back()
    {
        // The session may ask for the page too; the buttons are hidden by then.
        using var menu = new Menu(SystemLanguage.Spanish);
        // The constructor has already opened the page once, so this call finds the buttons hidden.
        // The panel must not take that hidden state as the one to return to.
        menu.Panel.OpenLanguagePanel();

        menu.Panel.BtnClosePanelLanguage();

        Assert.True(menu.Buttons.activeSelf);
    }

    [Fact]
    public void Settings_opened_from_the_menu_close_back_to_the_menu_buttons_and_the_language_page_back_to_the_settings()
    {
        using var menu = new Menu();
        // Each step starts from the state the previous one left, so the rows cannot be reordered.
        // OpenLanguagePanel2 hides the back button, which stays off in the rows after it. It is
        // called from the menu buttons, yet closing its page leads to the settings, not to the
        // buttons as after a first start.
        var steps = new (Action act, (bool, bool, bool, bool) shown)[]
        {
            (menu.Panel.BtnOpenSettingsPanel, (false, true, false, true)),
            (menu.Panel.BtnOpenLanguagePanel, (false, false, true, true)),
            (menu.Panel.BtnClosePanelLanguage, (false, true, false, true)),
            (menu.Panel.BtnClosePanelSettings, (true, false, false, true)),
            (menu.Panel.OpenLanguagePanel2, (false, false, true, false)),
            (menu.Panel.BtnClosePanelLanguage, (false, true, false, false)),
            (menu.Panel.BtnClosePanelSettings, (true, false, false, false)),
        };
        foreach (var (act, shown) in steps)
        {
            act();
            Assert.Equal(shown, menu.Shown);
        }
        Assert.Equal(SettingsPanel.FromMainMenu, menu.Panel.fromPanelMain);
    }

    [Theory]
    // handler, clicks it plays
    [InlineData(nameof(SettingsPanel.BtnOpenSettingsPanel), 1)]
    [InlineData(nameof(SettingsPanel.BtnOpenLanguagePanel), 1)]
    [InlineData(nameof(SettingsPanel.BtnClosePanelLanguage), 1)]
    [InlineData(nameof(SettingsPanel.BtnClosePanelSettings), 1)]
    [InlineData(nameof(SettingsPanel.OpenLanguagePanel), 0)]
    [InlineData(nameof(SettingsPanel.OpenLanguagePanel2), 0)]
    public void EveryButtonOfThePanelsClicks(string handler, int clicks)
    {
        using var menu = new Menu();
        var mixer = menu.Game.Host.World.Audio;
        // Compared as a difference, so sounds played during the start do not matter.
        int before = mixer.OneShotsPlayed;

        // Type.EmptyTypes picks the overload without parameters. The handlers run straight from
        // the menu state, even the closing ones, so the click cannot depend on the panel being
        // open.
        typeof(SettingsPanel).GetMethod(handler, Type.EmptyTypes)!.Invoke(menu.Panel, null);

        Assert.Equal(before + clicks, mixer.OneShotsPlayed);
        if (clicks > 0) Assert.Equal("soundButton", mixer.LastOneShot);
    }
}
