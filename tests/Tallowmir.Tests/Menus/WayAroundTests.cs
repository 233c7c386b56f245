/*
 * Drives the menu and the play screen by button clicks and the back key, and checks which page is
 * showing after each step. The tests build a MenuWorld with a prepared player, act through object
 * paths or key presses, run the host where time must pass, and then read panel states, the session
 * or the save. On the menu, the button holder is expected to be hidden while the language page,
 * settings page or quit panel is open, so many checks come in opposite pairs.
 */
using Tallowmir.Art.Ui;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Tests.Menus;

/// <summary>Every way back to the menu, the first-start language page and the back key.</summary>
public sealed class WayAroundTests
{
    private const string Holder = MainMenuScene.ButtonHolderName;
    /// <summary>
    /// The language and settings pages are siblings under the same parent, so each can be shown or
    /// hidden without the other.
    /// </summary>
    private const string LanguagePage = MenuSettingsBuilder.Name + "/" + MenuSettingsBuilder.SizeName + "/" + MenuSettingsBuilder.LanguageName;
    private const string SettingsPage = MenuSettingsBuilder.Name + "/" + MenuSettingsBuilder.SizeName + "/" + MenuSettingsBuilder.SettingsName;

    /// <summary>
    /// A best score above zero keeps the first-start language page from opening, as the language
    /// theory below shows, so it cannot get in the way of the test.
    /// </summary>
    private static void Experienced(GameManager gm) => gm.hiScore = 40;

    [Fact]
    public void Menu_then_yes_on_the_pause_settings_panel_returns_to_the_menu()
    {
        using var w = new MenuWorld(Experienced, scene: SceneNames.PlayScreen);
        w.Host.RunSeconds(1);

        w.Click("GameUiPanel/SettingsButton");
        w.Host.RunSeconds(0.2f);
        w.Click("GamePausSettingsPanel/Panel/BtnHome");
        w.Click(PlayScreenPanels.ConfirmWinName + "/" + PlayScreenPanels.YesButtonPath);

        Assert.True(w.RunUntilScene(SceneNames.MainMenu, 2));
        Assert.True(w.Ui(Holder).activeSelf);
        // Reaching the menu is not enough: the way there must also leave no failed object lookup
        // and no log line about a missing scene.
        Assert.Empty(w.Host.World.FailedLookups);
        Assert.DoesNotContain(w.Logged, l => l.Contains("no scene", StringComparison.Ordinal));
    }

    [Fact]
    public void The_home_button_of_the_game_over_panel_returns_to_the_menu_and_play_starts_a_new_round()
    {
        using var w = new MenuWorld(Experienced, scene: SceneNames.PlayScreen);
        w.Host.RunSeconds(1);
        // Ends the round at once, so the game over panel can be tested without playing to a loss.
        InGameGuiManager.instance!.SkipBtn("");
        w.Host.RunSeconds(1.5f);

        w.Click("GameOverPanel/BtnHome");
        Assert.True(w.RunUntilScene(SceneNames.MainMenu, 2));

        w.Click(Holder + "/" + MainMenuScene.PlayButtonName);
        Assert.True(w.RunUntilScene(SceneNames.PlayScreen, 3));
        // The scene being active does not yet mean a round is running, so this waits until the
        // point lists together hold at least one entry.
        Assert.True(w.Host.RunUntil(() => SpawnController.instance!.ListOfPointLists.list.Sum(p => p.list.Count) > 0, 300));
        Assert.Equal(0, w.Host.World.ExceptionCount);
    }

    /// <summary>
    /// A best score of 1 is enough to keep the page closed, whatever the languages. With a score of
    /// 0, one non-English side opens it: English game with Russian device does, and so does Russian
    /// game with English device.
    /// </summary>
    [Theory]
    // best score, the game's language (0 English, 1 Russian, 2 Portuguese, 3 Spanish), the device's language
    [InlineData(0, 0, SystemLanguage.English, false)]
    [InlineData(0, 0, SystemLanguage.Russian, true)]
    [InlineData(0, 1, SystemLanguage.English, true)]
    [InlineData(0, 1, SystemLanguage.Russian, true)]
    [InlineData(0, 3, SystemLanguage.Spanish, true)]
    [InlineData(0, 2, SystemLanguage.Unknown, true)]
    [InlineData(1, 0, SystemLanguage.Russian, false)]
    [InlineData(1, 1, SystemLanguage.Russian, false)]
    public void The_language_page_greets_a_player_without_a_best_score_on_the_menu_unless_game_and_device_are_both_English(
        int hiScore, short locale, SystemLanguage device, bool opens)
    {
        using var w = new MenuWorld(gm =>
        {
            gm.hiScore = hiScore;
            gm.SetLocaleNum(locale);
        }, device: device);
        w.Host.RunFrames(2);

        Assert.Equal(opens, w.Ui(LanguagePage).activeSelf);
        // The page replaces the menu's buttons, so exactly one of the two may be active.
        Assert.Equal(!opens, w.Ui(Holder).activeSelf);
    }

    [Theory]
    [InlineData(SystemLanguage.English, false)]
    [InlineData(SystemLanguage.Spanish, true)]
    public void At_a_first_start_the_language_page_opens_by_itself_on_a_device_that_is_not_English(SystemLanguage device, bool opens)
    {
        // No setup callback here: the world starts from the game's first scene as a new player
        // would, and the menu has to be reached by itself.
        using var w = new MenuWorld(device: device, scene: GameScenes.FirstScene);
        Assert.True(w.RunUntilScene(SceneNames.MainMenu, 3));
        w.Host.RunFrames(2);

        Assert.Equal(opens, w.Ui(LanguagePage).activeSelf);
        Assert.Equal(!opens, w.Ui(Holder).activeSelf);
        Assert.False(w.Ui(SettingsPage).activeSelf);
        var question = w.Ui(VideoConsentBuilder.Name).GetComponent<VideoConsentPanel>()!;
        // The videos' question waits for the language page, so that it is asked in the player's language.
        Assert.Equal(!opens, question.IsOpen);
        // On an English device the page stays closed and the videos' question is already open, so
        // nothing is left to answer.
        if (!opens) return;
        // The back button is hidden at a first start; the same page opened from the settings shows
        // it, as a later test uses it to return.
        Assert.False(w.Ui(LanguagePage + "/" + MenuSettingsBuilder.BackButtonName).activeSelf);
        // The page must be answered: the back key leaves it open.
        w.Host.Key(KeyCode.Escape);
        Assert.True(w.Ui(LanguagePage).activeSelf);

        w.Click(LanguagePage + "/" + LanguageButtonName.For(1));

        Assert.Equal(1, w.Session.localeNum);
        // The choice must reach the save without the test calling Save itself.
        Assert.Equal(1, w.Saved().localeNum);
        Assert.False(w.Ui(LanguagePage).activeSelf);
        Assert.True(w.Ui(Holder).activeSelf);
        // Read before another frame runs, so the button's text has to change during the click.
        Assert.Equal("ИГРАТЬ", w.Ui(Holder + "/" + MainMenuScene.PlayButtonName + "/" + UiKit.TextChild).GetComponent<Text>()!.text);
        // The question opens only after the language page has closed, and one frame is allowed for
        // that.
        w.Host.RunFrames(1);
        Assert.True(question.IsOpen);
    }

    [Fact]
    public void A_language_chosen_on_the_menu_changes_the_best_label_too()
    {
        using var w = new MenuWorld(gm => gm.hiScore = 64, videosAnswered: true);
        Assert.Equal("BEST: 64", w.Menu.gameBestScore!.text);

        w.Click(Holder + "/" + MainMenuScene.SettingsButtonName);
        w.Click(SettingsPage + "/" + MenuSettingsBuilder.LanguageButtonName);
        w.Click(LanguagePage + "/" + LanguageButtonName.For(3));

        Assert.Equal("RÉCORD: 64", w.Menu.gameBestScore.text);
        // Opened from the settings, the language page returns there after a choice; at a first
        // start it returns to the menu's buttons instead.
        Assert.True(w.Ui(SettingsPage).activeSelf);
    }

    [Fact]
    public void The_settings_panel_opens_from_the_menu_with_the_saved_sound_state_and_its_language_page_has_a_way_back()
    {
        using var w = new MenuWorld(gm =>
        {
            // Music and sound get opposite values, so an icon that followed the sound setting by
            // mistake would not match.
            gm.isMusicOn = false;
            gm.isSoundOn = true;
        });

        w.Click(Holder + "/" + MainMenuScene.SettingsButtonName);
        Assert.True(w.Ui(SettingsPage).activeSelf);
        Assert.False(w.Ui(Holder).activeSelf);
        // Compares the sprite instance itself, so the icon must come from the shared icon table
        // and not merely look alike.
        Assert.Same(UiArt.SoundIcons[SoundManager.IconMusicOff], w.Menu.musicIcon!.sprite);

        w.Click(SettingsPage + "/" + MenuSettingsBuilder.LanguageButtonName);
        Assert.True(w.Ui(LanguagePage).activeSelf);
        w.Click(LanguagePage + "/" + MenuSettingsBuilder.BackButtonName);
        Assert.True(w.Ui(SettingsPage).activeSelf);
        w.Click(SettingsPage + "/" + MenuSettingsBuilder.CloseButtonName);
        Assert.False(w.Ui(SettingsPage).activeSelf);
        Assert.True(w.Ui(Holder).activeSelf);
    }

    [Fact]
    public void On_the_menu_the_back_key_closes_the_open_window_and_with_nothing_open_asks_whether_to_quit()
    {
        // The videos' question must already be answered, because an open question takes the back
        // key first.
        using var w = new MenuWorld(videosAnswered: true);
        var quit = w.Menu.quitPanel!;

        w.Click(Holder + "/" + MainMenuButtons.InfoName);
        w.Host.Key(KeyCode.Escape);
        Assert.False(w.Menu.infoPanel!.activeSelf);
        Assert.True(w.Ui(Holder).activeSelf);
        w.Host.RunSeconds(0.5f);

        w.Click(Holder + "/" + MainMenuScene.SettingsButtonName);
        w.Host.Key(KeyCode.Escape);
        Assert.False(w.Ui(SettingsPage).activeSelf);
        Assert.True(w.Ui(Holder).activeSelf);
        w.Host.RunSeconds(0.5f);

        // Nothing is open now, so the same key that closed the two windows brings up the quit
        // panel.
        w.Host.Key(KeyCode.Escape);
        Assert.True(quit.activeSelf);
        Assert.False(w.Ui(Holder).activeSelf);
        w.Host.RunSeconds(0.5f);
        w.Host.Key(KeyCode.Escape);
        Assert.False(quit.activeSelf);
        Assert.True(w.Ui(Holder).activeSelf);
        // Closing the quit panel with the back key counts as a no; only its yes button below
        // requests the quit.
        Assert.False(w.Host.World.QuitRequested);

        w.Host.RunSeconds(0.5f);
        w.Host.Key(KeyCode.Escape);
        w.Session.gameCoins = 77; // not saved yet: quitting saves it
        w.Click(MainMenuPanels.QuitPanelName + "/BtnYes");
        Assert.True(w.Host.World.QuitRequested);
        Assert.Equal(77, w.Saved().gameCoins);
    }

    [Fact]
    public void On_the_menu_the_back_key_closes_the_shop_as_its_back_button_would()
    {
        using var w = new MenuWorld(Experienced, videosAnswered: true);
        w.Click(Holder + "/" + MainMenuScene.ShopButtonName);
        var shop = ShopManagerPuzzle.instance!;
        Assert.True(shop.shopPanel!.activeSelf);

        w.Host.Key(KeyCode.Escape);

        Assert.False(shop.shopPanel.activeSelf);
        Assert.True(w.Ui(Holder).activeSelf);
        // One key press does one thing: closing the shop must not also open the quit panel.
        Assert.False(w.Menu.quitPanel!.activeSelf);
    }

    [Fact]
    public void On_the_menu_the_back_key_declines_the_videos_question_before_anything_else()
    {
        using var w = new MenuWorld();
        var question = w.Ui(VideoConsentBuilder.Name).GetComponent<VideoConsentPanel>()!;
        // Makes sure the question is really open, or the check after the key press would pass
        // without proving anything.
        Assert.True(question.IsOpen);

        w.Host.Key(KeyCode.Escape);

        Assert.False(question.IsOpen);
        Assert.False(PrivacyChoices.VideoConsent);
        Assert.False(w.Menu.quitPanel!.activeSelf);
    }

    [Fact]
    public void On_the_play_screen_the_back_key_pauses_a_running_round_resumes_it_and_goes_home_from_the_game_over_panel()
    {
        using var w = new MenuWorld(Experienced, scene: SceneNames.PlayScreen);
        var gui = InGameGuiManager.instance!;
        w.Host.RunSeconds(1);

        w.Host.Key(KeyCode.Escape);
        w.Host.RunSeconds(1);
        Assert.True(gui.gamePausePanel!.activeSelf);
        // The round may have ended by itself during the seconds that ran, so a finished round is
        // accepted beside a paused one.
        Assert.True(w.Session.isGamePause || w.Session.isGameOver);

        w.Host.Key(KeyCode.Escape);
        w.Host.RunSeconds(1);
        Assert.False(gui.gamePausePanel.activeSelf);
        Assert.False(w.Session.isGamePause);

        gui.SkipBtn("");
        w.Host.RunSeconds(1.5f);
        // With the round over, the back key must leave for the menu instead of opening the pause
        // panel.
        w.Host.Key(KeyCode.Escape);
        Assert.True(w.RunUntilScene(SceneNames.MainMenu, 2));
    }
}
