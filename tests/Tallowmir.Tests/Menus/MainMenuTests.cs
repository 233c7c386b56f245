using Tallowmir.Art.Ui;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Tests.Menus;

public sealed class MainMenuTests
{
    private const string Holder = MainMenuScene.ButtonHolderName;
    private const string ShopButton = Holder + "/" + MainMenuScene.ShopButtonName;

    [Theory]
    // best, round score, best label shown, its text, shop button active
    [InlineData(0, 0, false, "", false)]
    [InlineData(29, 29, true, "BEST: 29", false)]
    [InlineData(30, 0, true, "BEST: 30", true)]
    [InlineData(12, 30, true, "BEST: 12", true)]
    public void The_menu_shows_the_best_score_and_greys_the_shop_below_thirty(int best, int round, bool shown, string text, bool shopActive)
    {
        using var w = new MenuWorld(gm =>
        {
            gm.hiScore = best;
            gm.currentScore = round;
        });

        var label = w.Menu.gameBestScore!;
        Assert.Equal(shown, label.gameObject.activeSelf);
        if (shown) Assert.Equal(text, label.text);
        var shop = w.Ui(ShopButton);
        Assert.Equal(shopActive, shop.GetComponent<Button>()!.interactable);
        Assert.Same(UiArt.Button(shopActive ? UiColor.Orange : UiColor.Grey), shop.GetComponent<Image>()!.sprite);
        // A locked shop says what opens it.
        var tag = w.Menu.shopLockHint!;
        Assert.Equal(!shopActive, tag.gameObject.activeInHierarchy);
        Assert.Equal("OPENS AT SCORE 30", tag.message!.text);
        Assert.True(w.Session.flagMainMenuIsOpen);
        Assert.False(w.Menu.infoPanel!.activeSelf);
        Assert.Empty(w.Host.World.FailedLookups);
    }

    [Fact]
    public void The_locked_shops_tag_speaks_the_language_in_use_and_follows_a_change()
    {
        using var w = new MenuWorld(gm =>
        {
            gm.hiScore = 12;
            gm.SetLocaleNum(1);
        });
        var tag = w.Menu.shopLockHint!;
        Assert.Equal("ОТКРОЕТСЯ ПРИ СЧЁТЕ 30", tag.message!.text);

        GameDictionary.instance!.HandleEMSetLanguageGameEvnt(3);

        Assert.Equal("SE ABRE CON PUNTUACIÓN 30", tag.message.text);
    }

    [Fact]
    public void The_menu_makes_its_shop_copy_under_the_canvas_for_the_coin_flights()
    {
        using var w = new MenuWorld();

        var copy = GameObject.Find("/Canvas/" + ShopNames.ObjectName);
        Assert.NotNull(copy);
        Assert.Same(copy, w.Menu.shopCopy);
        Assert.Same(copy.GetComponent<ShopManagerPuzzle>(), ShopManagerPuzzle.instance);
        Assert.NotNull(copy.transform.Find("ShopPanel/CountCoinsText/coinsIcon"));
        var rt = (RectTransform)copy.transform;
        Assert.Equal((System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, System.Numerics.Vector2.Zero), (rt.anchorMin, rt.anchorMax, rt.sizeDelta));
        Assert.False(copy.transform.Find("ShopPanel")!.gameObject.activeSelf);
    }

    [Fact]
    public void A_strong_player_without_a_hat_style_is_greeted_by_the_hat_shop_not_the_services_offer()
    {
        using var w = new MenuWorld(gm =>
        {
            gm.hiScore = 150;
            gm.totalScore = 400;
        });

        var shop = ShopManagerPuzzle.instance!;
        Assert.True(shop.shopPanel!.activeSelf);
        // Which of the two hat panels comes up is left open; either one counts as the hat shop.
        Assert.True(shop.panelHat!.activeSelf || shop.panelHatsStyle!.activeSelf);
        Assert.False(w.Menu.GooglePlayServisesPanel!.activeSelf);
        Assert.False(w.Ui(Holder).activeSelf);
        // The offer was not made, so its shown flag must stay clear.
        Assert.False(w.Session.showConnectGoogleServices);
    }

    [Theory]
    [InlineData("BtnConnect", true)]
    [InlineData("BtnLater", false)]
    public void The_services_offer_slides_in_once_and_never_again_whichever_button_closed_it(string button, bool consent)
    {
        using var w = new MenuWorld(gm =>
        {
            gm.hiScore = 80;
            gm.totalScore = 350;
        });
        var panel = w.Menu.GooglePlayServisesPanel!;
        Assert.True(panel.activeSelf);
        Assert.Equal(UiClips.SlideIn, panel.GetComponent<Animator>()!.currentStateName);
        Assert.False(w.Ui(Holder).activeSelf);
        Assert.True(w.Saved().showConnectGoogleServices);

        w.Click(MainMenuPanels.ConnectPanelName + "/" + button);

        Assert.False(panel.activeSelf);
        Assert.True(w.Ui(Holder).activeSelf);
        Assert.Equal(consent, w.Saved().confirmConnectGoogleServices);

        // The next visit to the menu.
        SceneManager.LoadScene(SceneNames.MainMenu);
        w.Host.RunFrames(3);
        Assert.False(w.Menu.GooglePlayServisesPanel!.activeSelf);
        Assert.True(w.Ui(Holder).activeSelf);
    }

    /// <summary>
    /// Each row departs from a case that does open a window. A total of 300 is too low where 350 is
    /// enough; then consent is already given, or the offer was already shown, or a hat style is
    /// chosen. The last row has a score high enough for the hat shop, but the chosen style rules
    /// that out and the services offer does not take its place.
    /// </summary>
    [Theory]
    // best, total, consent, offer shown before, style chosen
    [InlineData(80, 300, false, false, false)]
    [InlineData(80, 350, true, false, false)]
    [InlineData(80, 350, false, true, false)]
    [InlineData(80, 350, false, false, true)]
    [InlineData(150, 350, false, false, true)]
    public void No_greeting_window_opens_when_its_conditions_are_not_all_met(int best, int total, bool consent, bool shown, bool style)
    {
        using var w = new MenuWorld(gm =>
        {
            gm.hiScore = best;
            gm.totalScore = total;
            gm.confirmConnectGoogleServices = consent;
            gm.showConnectGoogleServices = shown;
            gm.flHatsStyleChoose = style;
        });

        Assert.False(w.Menu.GooglePlayServisesPanel!.activeSelf);
        Assert.False(ShopManagerPuzzle.instance!.shopPanel!.activeSelf);
        Assert.True(w.Ui(Holder).activeSelf);
    }

    [Fact]
    public void The_greeting_waits_while_the_daily_bonus_window_is_open_and_comes_when_it_closes()
    {
        using var w = new MenuWorld(gm =>
        {
            gm.hiScore = 80;
            gm.totalScore = 350;
        });
        // As the bonus window would: it opens over the menu, later it closes.
        w.Menu.GooglePlayServisesPanel!.SetActive(false);
        // With these scores the offer already opened at start. Both the panel and the flag are put
        // back, because a flag left set would stop the offer from coming a second time.
        w.Session.showConnectGoogleServices = false;

        w.Bus.EventTriggerShowDailyBonusEvnt(true);
        Assert.False(w.Ui(Holder).activeSelf);
        Assert.False(w.Menu.GooglePlayServisesPanel.activeSelf);

        // The false event is what makes the menu look again for a greeting; the scores have not
        // changed in between.
        w.Bus.EventTriggerShowDailyBonusEvnt(false);
        Assert.True(w.Menu.GooglePlayServisesPanel.activeSelf);
        Assert.True(w.Session.showConnectGoogleServices);
    }

    [Fact]
    public void With_a_daily_bonus_due_at_start_the_greeting_waits_for_the_bonus_window_to_close()
    {
        using var w = new MenuWorld(gm =>
        {
            gm.hiScore = 80;
            gm.totalScore = 350;
            // This makes the bonus window open during the start itself, unlike the test above,
            // which raises the events by hand.
            gm.firstDailyBonus = true;
        });

        Assert.True(WinClass_WatchAdResult.instance!.IsShown);
        Assert.False(w.Menu.GooglePlayServisesPanel!.activeSelf);
        // Waiting must not use up the offer: the flag stays clear until the window is really
        // shown.
        Assert.False(w.Session.showConnectGoogleServices);
        Assert.False(w.Ui(Holder).activeSelf);

        WinClass_WatchAdResult.instance.BtnCloseDailyBonus();
        Assert.True(w.Menu.GooglePlayServisesPanel.activeSelf);
        // The buttons stay hidden, as one window has followed the other.
        Assert.False(w.Ui(Holder).activeSelf);
    }

    [Fact]
    public void Four_presses_of_the_sound_button_go_round_the_cycle_and_save_each_state()
    {
        using var w = new MenuWorld(gm =>
        {
            gm.isMusicOn = true;
            gm.isSoundOn = true;
        });
        var icon = w.Menu.musicIcon!;
        // The cycle has three states: both on, music off, both off. Starting from both on, the
        // third press is back at the start and the fourth repeats the first. The volume drops to 0
        // in the silent state alone.
        var sprites = UiArt.SoundIcons;
        (bool music, bool sound, int icon, float volume)[] expected =
        [
            (false, true, SoundManager.IconMusicOff, 1f),
            (false, false, SoundManager.IconAllOff, 0f),
            (true, true, SoundManager.IconAllOn, 1f),
            (false, true, SoundManager.IconMusicOff, 1f),
        ];
        foreach (var step in expected)
        {
            w.Menu.BtnSound();
            Assert.Equal((step.music, step.sound), (w.Session.isMusicOn, w.Session.isSoundOn));
            Assert.Same(sprites[step.icon], icon.sprite);
            Assert.Equal(step.volume, AudioListener.volume);
            // Looked up after every press, so a state that was set but not saved fails at its own
            // step.
            var saved = w.Saved();
            Assert.Equal((step.music, step.sound), (saved.isMusicOn, saved.isSoundOn));
        }
    }

    [Fact]
    public void Both_sound_buttons_of_the_menu_step_the_same_state_and_both_icons_show_it()
    {
        using var w = new MenuWorld(gm =>
        {
            gm.isMusicOn = true;
            gm.isSoundOn = true;
        });
        var quick = w.Ui(Holder + "/" + MainMenuButtons.SoundName + "/" + UiKit.IconChild).GetComponent<Image>()!;
        var panel = w.Menu.musicIcon!;
        Assert.Same(UiArt.SoundIcons[SoundManager.IconAllOn], quick.sprite);

        w.Click(Holder + "/" + MainMenuButtons.SoundName);
        Assert.Equal((false, true), (w.Session.isMusicOn, w.Session.isSoundOn));
        Assert.Same(UiArt.SoundIcons[SoundManager.IconMusicOff], quick.sprite);
        Assert.Same(UiArt.SoundIcons[SoundManager.IconMusicOff], panel.sprite);

        w.Click(Holder + "/" + MainMenuScene.SettingsButtonName);
        // This button sits inside the settings window opened by the line before. Its press goes on
        // from the state the first button left, from music off to both off, which shows that the
        // two share one state.
        w.Click(MenuSettingsBuilder.Name + "/" + MenuSettingsBuilder.SizeName + "/" + MenuSettingsBuilder.SettingsName + "/" + MenuSettingsBuilder.SoundButtonName);
        Assert.Equal((false, false), (w.Session.isMusicOn, w.Session.isSoundOn));
        Assert.Same(UiArt.SoundIcons[SoundManager.IconAllOff], quick.sprite);
        Assert.Same(UiArt.SoundIcons[SoundManager.IconAllOff], panel.sprite);
    }

    [Fact]
    public void The_four_menu_monsters_wear_the_hats_of_their_colours()
    {
        using var w = new MenuWorld(gm =>
        {
            // The four hats are unlocked along with being chosen, so the record is one in which
            // they can be worn.
            for (int h = 0; h < 4; h++) gm.hatUnlocked[h] = true;
            gm.hatInd = [2, 0, 3, 1]; // blue, red, yellow, green
        });
        w.Host.RunFrames(3);

        var row = w.Ui(Holder + "/" + MainMenuScene.MonstersName).transform;
        var worn = new int[4];
        for (int i = 0; i < 4; i++)
        {
            var button = row.Find(MainMenuScene.MonsterButtonPrefix + i)!;
            Assert.Equal(MainMenuScene.MonsterTag, button.gameObject.tag);
            worn[i] = button.gameObject.GetComponentInChildren<HatManager>(true)!.numCurrentHat;
        }
        // The buttons stand for blue, green, yellow and red.
        Assert.Equal([2, 1, 3, 0], worn);
        var blue = row.Find(MainMenuScene.MonsterButtonPrefix + 0)!.gameObject.GetComponentInChildren<HatManager>(true)!;
        // The number alone could be right while the picture had not followed, so the sprite is
        // checked too.
        Assert.NotSame(HatArt.Sprite(0, 0), blue.img!.sprite);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_sound_button_restarts_the_menu_music_or_the_play_music_of_a_paused_game(bool paused)
    {
        using var w = new MenuWorld(gm =>
        {
            // From both off, one press leads to both on, so the music has to start again.
            gm.isMusicOn = false;
            gm.isSoundOn = false;
        });
        w.Session.isGamePause = paused;

        w.Menu.BtnSound();

        var music = w.Session.audioMusic!;
        Assert.True(music.isPlaying);
        // The pause flag decides the clip: a paused game gets its play music back, otherwise the
        // menu music runs.
        Assert.Same(paused ? w.Session.musicPlayGame : w.Session.musicUiMenu, music.clip);
    }

    /// <summary>
    /// An icon of -1 stands for no change, in which case the sprite must be the one from before the
    /// call.
    /// </summary>
    [Theory]
    // music, sound → icon, volume; music on with effects off changes nothing
    [InlineData(true, true, SoundManager.IconAllOn, 1f)]
    [InlineData(false, false, SoundManager.IconAllOff, 0f)]
    [InlineData(false, true, SoundManager.IconMusicOff, 1f)]
    [InlineData(true, false, -1, 0.5f)]
    public void Checking_the_sound_shows_the_saved_state_without_changing_it(bool music, bool sound, int icon, float volume)
    {
        using var w = new MenuWorld();
        w.Session.isMusicOn = music;
        w.Session.isSoundOn = sound;
        var before = w.Menu.musicIcon!.sprite;
        // None of the three handled states sets 0.5, so finding it afterwards proves that the
        // volume was left alone.
        AudioListener.volume = 0.5f;

        w.Menu.BtnCheckSound();

        Assert.Same(icon < 0 ? before : UiArt.SoundIcons[icon], w.Menu.musicIcon.sprite);
        Assert.Equal(volume, AudioListener.volume);
        Assert.Equal((music, sound), (w.Session.isMusicOn, w.Session.isSoundOn));
    }

    [Fact]
    public void Play_records_its_event_sets_the_round_flags_and_loads_the_loading_screen_after_half_a_second()
    {
        using var w = new MenuWorld();
        w.Session.isGameOver = true;
        w.Session.allowContinue = true;

        w.Click(Holder + "/" + MainMenuScene.PlayButtonName);
        Assert.Equal((false, false, false, true, false),
            (w.Session.isGameOver, w.Session.isGamePause, w.Session.flagMainMenuIsOpen, w.Session.isGameStart, w.Session.allowContinue));
        w.Host.RunSeconds(MainMenuManager.PlayButtonWait - 0.05f);
        Assert.Equal(SceneNames.MainMenu, w.Scene);
        Assert.True(w.RunUntilScene(SceneNames.LoadScreen, 0.2f));
        Assert.True(w.RunUntilScene(SceneNames.PlayScreen, 3f));
        Assert.Contains("\"_firstPlayBtn\"", File.ReadAllText(Path.Combine(w.DataFolder, "analytics.jsonl")));
    }

    [Fact]
    public void The_shop_buttons_open_the_shop_on_its_main_and_hat_panels_and_its_back_button_returns_to_the_menu()
    {
        // A best score of 40 is past the limit of 30, so the shop button can be pressed.
        using var w = new MenuWorld(gm => gm.hiScore = 40);
        var shop = ShopManagerPuzzle.instance!;

        w.Click(ShopButton);
        Assert.True(shop.shopPanel!.activeSelf);
        Assert.True(shop.panelMain!.activeSelf);
        Assert.False(w.Ui(Holder).activeSelf);
        Assert.False(w.Menu.logo!.activeSelf);

        // The back button is called through its own event. It has to restore the menu's buttons
        // and logo, which opening the shop had hidden.
        shop.btnGoBack!.onClick.Invoke();
        Assert.False(shop.shopPanel.activeSelf);
        Assert.True(w.Ui(Holder).activeSelf);
        Assert.True(w.Menu.logo.activeSelf);

        w.Click(Holder + "/" + MainMenuScene.HatShopButtonName);
        Assert.True(shop.panelHat!.activeSelf || shop.panelHatsStyle!.activeSelf);
        shop.btnGoBack!.onClick.Invoke();
        Assert.True(w.Ui(Holder).activeSelf);
    }

    [Fact]
    public void The_about_window_slides_in_over_the_menu_and_closes_back_to_it()
    {
        using var w = new MenuWorld();

        w.Click(Holder + "/" + MainMenuButtons.InfoName);
        var about = w.Menu.infoPanel!;
        Assert.True(about.activeSelf);
        Assert.Equal(UiClips.SlideIn, about.GetComponent<Animator>()!.currentStateName);
        Assert.False(w.Ui(Holder).activeSelf);
        // The five texts are looked for by translation key, not by wording, so the check holds in
        // any language. Passing true includes inactive labels.
        foreach (var key in new[] { "aboutTitle1", "aboutText1", "aboutTitle2", "aboutText2", "aboutText3" })
            Assert.Contains(about.GetComponentsInChildren<TextFieldTranslateStatic>(true), l => l.nameFieldTranslate == key);

        w.Click(MainMenuPanels.InfoPanelName + "/BtnClose");
        Assert.False(about.activeSelf);
        Assert.True(w.Ui(Holder).activeSelf);
    }

    [Theory]
    [InlineData(MainMenuButtons.LeaderboardName)]
    [InlineData(MainMenuButtons.AchievementName)]
    public void The_services_buttons_ask_for_consent_first_and_then_open_offline_asking_the_network_nothing(string button)
    {
        using var w = new MenuWorld();

        w.Click(Holder + "/" + button);
        Assert.True(w.Menu.GooglePlayServisesPanel!.activeSelf);
        w.Menu.Btn_ConnectToGPSClose();

        w.Session.confirmConnectGoogleServices = true;
        GooglePlayInGame.instance!.GPS_autorise(false);
        var checker = InternetChecker.instance!;
        var probes = checker.ProbesStarted;
        // Headless runs are offline; the services are kept on this machine, so they open anyway.
        Assert.False(checker.flagInternetAvailable);
        w.Click(Holder + "/" + button);
        Assert.False(w.Menu.GooglePlayServisesPanel.activeSelf);
        Assert.True(GameServicesScreen.instance!.IsShown);
        Assert.False(checker.noConnectionPanel!.activeSelf);
        Assert.Equal(probes, checker.ProbesStarted);
    }

    [Theory]
    [InlineData(MainMenuButtons.RateName, "https://example.org/rate", true)]
    [InlineData(MainMenuButtons.MoreGamesName, "http://example.org/more", true)]
    [InlineData(MainMenuButtons.SocialName, "https://example.org/social", true)]
    [InlineData(MainMenuButtons.RateName, "file:///etc/passwd", false)]
    [InlineData(MainMenuButtons.SocialName, "javascript:alert(1)", false)]
    public void The_link_buttons_open_only_web_addresses(string button, string url, bool opened)
    {
        using var w = new MenuWorld(gm =>
        {
            gm.gameLink = button == MainMenuButtons.RateName ? url : "";
            gm.moreGames = button == MainMenuButtons.MoreGamesName ? url : "";
            gm.facebookprofile = button == MainMenuButtons.SocialName ? url : "";
        });

        w.Click(Holder + "/" + button);

        Assert.Equal(opened ? new[] { url } : [], w.Services.OpenedUrls);
    }

    [Theory]
    // the game's language: 0 English, 1 Russian, 2 Portuguese, 3 Spanish
    [InlineData("https://example.org/rate", true, 0, "The link could not be opened.")]
    [InlineData("https://example.org/rate", false, 0, "The link could not be opened.")]
    [InlineData("https://example.org/rate", false, 1, "Не удалось открыть ссылку.")]
    [InlineData("https://example.org/rate", false, 2, "Não foi possível abrir o link.")]
    [InlineData("ftp://example.org/rate", true, 3, "No se pudo abrir el enlace.")]
    public void A_link_that_does_not_open_is_told_on_screen_in_the_players_language(string url, bool systemOpens, short locale, string notice)
    {
        using var w = new MenuWorld(gm =>
        {
            gm.gameLink = url;
            // A returning player: the language page stays shut.
            gm.hiScore = 1;
            gm.SetLocaleNum(locale);
        });
        w.Services.LinksOpen = systemOpens;
        bool fails = !systemOpens || !Application.IsWebAddress(url);
        var panel = w.Ui(PlayScreenPanels.InternetCheckerName + "/" + InternetChecker.LinkFailedName);
        Assert.False(panel.activeSelf);

        w.Click(Holder + "/" + MainMenuButtons.RateName);
        w.Host.RunFrames(2);

        Assert.Equal(fails, panel.activeSelf);
        Assert.Equal(notice, panel.GetComponentInChildren<Text>(includeInactive: true)!.text);
        // The notice goes by itself, as the other connectivity notices do.
        w.Host.RunSeconds(InternetChecker.PanelShowSeconds + 0.5f);
        Assert.False(panel.activeSelf);
    }

    /// <summary>
    /// Without a settings file the limit is 12; resetPressLimit replaces it. The press that acts is
    /// the one after the limit, so the 13th or the 21st.
    /// </summary>
    [Theory]
    [InlineData(null, 12)]
    [InlineData("{ \"resetPressLimit\": 20 }", 20)]
    public void The_hidden_reset_deletes_the_save_and_quits_only_on_the_press_past_its_count(string? settings, int limit)
    {
        using var w = new MenuWorld(settingsJson: settings);
        var save = Path.Combine(w.DataFolder, GameDataFile.FileName);
        Assert.True(File.Exists(save));

        // Exactly as many presses as the limit must do nothing but count.
        for (int i = 0; i < limit; i++) w.Menu.resetGameManager();
        Assert.True(File.Exists(save));
        Assert.False(w.Host.World.QuitRequested);
        Assert.Equal(limit, w.Menu.ResetPresses);

        w.Menu.resetGameManager();
        Assert.False(File.Exists(save));
        Assert.True(w.Host.World.QuitRequested);
        // The count starts over once the reset has been carried out.
        Assert.Equal(0, w.Menu.ResetPresses);
    }

    [Fact]
    public void The_placeholder_handlers_have_no_button_on_the_menu()
    {
        using var w = new MenuWorld();

        var names = GameObject.Find("/Canvas")!.GetComponentsInChildren<Button>(true).Select(b => b.gameObject.name).ToList();
        Assert.DoesNotContain(names, n => n.Contains("Quest", StringComparison.Ordinal) || n.Contains("Event", StringComparison.Ordinal));
        // Every button of the menu does something (the shop wires its panels' buttons as each opens).
        var menuButtons = GameObject.Find("/Canvas")!.GetComponentsInChildren<Button>(true)
            .Where(b => !FullName(b.transform).Contains(ShopNames.ObjectName, StringComparison.Ordinal));
        Assert.All(menuButtons, b => Assert.True(b.onClick.ListenerCount > 0, FullName(b.transform)));
    }

    /// <summary>
    /// Climbs to the root and joins the names on the way back, as in Canvas/Panel/BtnClose. The
    /// shop filter above needs the whole path, because the shop's name stands in a parent of its
    /// buttons.
    /// </summary>
    private static string FullName(Transform t) => t.parent == null ? t.gameObject.name : FullName(t.parent) + "/" + t.gameObject.name;
}
