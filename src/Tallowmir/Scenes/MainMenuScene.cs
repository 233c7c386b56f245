using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Art;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>
/// The main menu: the backdrop, the logo and best score, the four monsters wearing their hats,
/// the menu's buttons under "/Canvas/ButtonHolder", the settings and language panels, the about
/// window, the game-services offer, the chip-look shop and the shop template the menu copies.
/// Canvas units: 1080 × 1920.
/// </summary>
public static class MainMenuScene
{
    [ObjectPath(SceneNames.MainMenu, Under = "/Canvas")]
    public const string ButtonHolderName = "ButtonHolder";
    [ObjectPath(SceneNames.MainMenu, Under = "/Canvas/" + ButtonHolderName)]
    public const string MonstersName = "MainMenuMonsters";
    public const string MonsterButtonPrefix = "ButtonMonster";
    public const string MonsterTag = "ShopMonsters";
    public const string PlayButtonName = "BtnPlay";
    public const string ShopButtonName = "BtnShop";
    public const string HatShopButtonName = "BtnShopHat";
    public const string SettingsButtonName = "BtnSettings";
    public const string BestScoreName = "BestScoreText";
    public const string LogoName = "Logo";

    /// <summary>The colour of each monster button, by its number: blue, green, yellow, red.</summary>
    public static readonly int[] MonsterColors = [0, 3, 2, 1];

    /// <summary>Canvas units per unit of a monster figure.</summary>
    public const float MonsterScale = 170f;
    public const float MonstersY = 150f;
    public const float MonsterSpacing = 250f;

    public static void Register(World world) => world.Scenes.Register(SceneNames.MainMenu, Build);

    public static void Build(Scene scene)
    {
        BootSceneBuilder.AddScreenBasics();
        BootSceneBuilder.AddPlainBackdrop();

        var em = BootSceneBuilder.AddEventManager();
        var managers = em.transform.parent!.gameObject;

        var canvasGo = GameObject.CreateUI("Canvas");
        var canvas = canvasGo.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.sortingLayerName = "ui";
        var root = canvasGo.transform;

        var menu = new GameObject("MainMenuManager", managers.transform).AddComponent<MainMenuManager>();
        menu.em = em;
        menu.canvas = root;
        menu.loadScene = SceneNames.LoadScreen;
        menu.shopCopyName = ShopNames.ObjectName;
        menu.bestScoreKey = TextKeys.HudBest;
        menu.bestScoreLabel = PlayScreenPanels.T(menu.bestScoreKey) + ": ";

        menu.logo = BuildLogo(root, out var title);
        var best = UiKit.Label(root, BestScoreName, "", UiKit.HeadingSize, UiPalette.GoldLight, TextAnchor.MiddleCenter, new Vector2(700, 90)).At(0, 470);
        menu.gameBestScore = best;

        var holder = UiKit.Group(root, ButtonHolderName, new Vector2(1080, 1920));
        holder.Stretch();
        menu.buttonHolder = holder.gameObject;
        Monsters(holder, menu);
        var play = MainMenuButtons.Build(menu, holder, out var captions);

        var looks = ShopWindowBuilder.BuildLookShop(root, holder.gameObject, title);
        looks.shopBtn!.At(0, MainMenuButtons.LooksY);
        captions.Add(UiKit.Captions(looks.shopBtn!));

        MainMenuPanels.Build(menu, root, out var later, out var connect);
        var settings = SettingsPanelOf(root);

        // The daily bonus and the video chain, over the menu and its shop.
        var reward = RewardWindowBuilder.Build(root);
        // The shop window's template; the menu makes its window at start.
        menu.shopPanel = new Prefab<ShopManagerPuzzle>(ShopNames.ObjectName, parent =>
        {
            var shop = ShopWindowBuilder.Build(parent!);
            shop.btnRewardAdsBonus = reward.btnWatchBonusAds;
            return shop;
        });
        menu.shopCopyUnder = reward.transform;
        // The first-visit question about the videos, over everything the menu opens at start.
        var consent = VideoConsentBuilder.Build(root);
        consent.languagePage = settings.languagePanel;

        PlayScreenPanels.Connectivity(root);
        PlayScreenPanels.SaveNotice(root);
        PlayScreenPanels.Sound(managers.transform, menu.musicIcon);
        new GameObject("AdsManager", managers.transform).AddComponent<AdsManager>();
        MainMenuPanels.AddSoundIcons(menu);

        var key = MenuBackKey(managers.transform, menu, looks, settings, reward, consent);
        FocusRingBuilder.Build(key);
        FocusMain.On(canvasGo, play);

        var demo = new GameObject("AutoplayMenu", managers.transform).AddComponent<AutoplayMenu>();
        demo.menu = menu;
        demo.playButton = play;
        demo.connectLaterButton = later;
        // The demo agrees to connect whenever the menu offers it, and answers the videos' question.
        demo.steps.Insert(0, AutoplayConnect.Step(menu, connect, consent));
    }

    static SettingsPanel SettingsPanelOf(Transform canvas) =>
        canvas.Find(MenuSettingsBuilder.Name)!.gameObject.GetComponent<SettingsPanel>()!;

    /// <summary>
    /// Escape on the menu: the chip-look shop, the about window, the services offer, the settings
    /// and language pages, the reward window, the videos' question and the quit question answer as
    /// their buttons would (the shop's copy answers by itself); with nothing open it asks whether to
    /// quit. The language page of a first start must be answered.
    /// </summary>
    static BackKey MenuBackKey(Transform managers, MainMenuManager menu, ShopManager looks, SettingsPanel settings, WinClass_WatchAdResult reward, VideoConsentPanel consent)
    {
        Answer(looks.shopPanel, looks.CLoseShopBtn);
        Answer(menu.infoPanel, menu.BtnCLoseInfo);
        Answer(menu.GooglePlayServisesPanel, () =>
        {
            SoundManager.instance?.SoundButton();
            menu.Btn_ConnectToGPSClose();
        });
        Answer(settings.settingsPanel, settings.BtnClosePanelSettings);
        Answer(settings.languagePanel, () =>
        {
            if (settings.btnBackLanguage.IsAlive() && settings.btnBackLanguage.activeSelf) settings.BtnClosePanelLanguage();
        });
        Answer(menu.quitPanel, menu.BtnQuitNo);
        PlayScreenBackKey.AnswerRewardWindow(reward);
        // The videos' question: the back key declines, the choice that shares nothing.
        Answer(consent.panel, consent.BtnDecline);
        return new GameObject("BackKey", managers).AddComponent<BackKey>().Otherwise(menu.AskQuit);
    }

    static void Answer(GameObject? window, Action back)
    {
        if (window.IsAlive()) BackWindow.On(window, back);
    }

    /// <summary>The game's name in gold over a ribbon of the four chip colours.</summary>
    public static GameObject BuildLogo(Transform canvas, out Text title)
    {
        var logo = UiKit.Group(canvas, LogoName, new Vector2(1000, 300));
        logo.anchoredPosition = new Vector2(0, 680);
        var chips = UiKit.Group(logo, "Chips", new Vector2(600, 120));
        chips.anchoredPosition = new Vector2(0, 115);
        for (int c = 0; c < 4; c++)
        {
            var chip = GameObject.CreateUI("Chip" + c, chips).AddComponent<Image>();
            chip.sprite = ChipArt.Sprite(c, 0, ChipLook.Rock);
            chip.preserveAspect = true;
            chip.raycastTarget = false;
            chip.rectTransform.sizeDelta = new Vector2(100, 100);
            chip.At(-165 + c * 110, c % 2 == 0 ? 8 : -8);
        }
        title = UiKit.Label(logo, "Title", "TALLOWMIR", 150, UiPalette.GoldLight, TextAnchor.MiddleCenter, new Vector2(1000, 190));
        title.At(0, -40);
        title.outlineColor = UiPalette.Ink;
        title.outlineWidth = 10;
        return logo.gameObject;
    }

    /// <summary>
    /// "MainMenuMonsters" with the four monster buttons, each wearing its hat; once the first-play
    /// guide is over a tap opens the hat shop.
    /// </summary>
    static void Monsters(Transform holder, MainMenuManager menu)
    {
        var row = UiKit.Group(holder, MonstersName, new Vector2(1080, 300));
        row.anchoredPosition = new Vector2(0, MonstersY);
        // The buttons stand on their bottom edge; the figure stands a little above it.
        var lift = ButtonHatSelectMonster.FigureOffset.Y * ButtonHatSelectMonster.CanvasUnitsPerWorld;
        for (int i = 0; i < MonsterColors.Length; i++)
        {
            var monster = HatPanelBuilder.Monster(row, i, (i - 1.5f) * MonsterSpacing, ButtonHatSelectMonster.TileName, -20 - lift, MonsterScale);
            monster.openHatShop = menu.OpenHatShopFor;
            // Under the menu's windows, which draw on the canvas.
            monster.figureLayer = "default";
        }
    }
}
