using System.Numerics;
using Tallowmir.Art.Audio;
using Tallowmir.Art.Ui;
using Tallowmir.Art;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Scenes;

/// <summary>
/// The play screen's windows under "/Canvas": the bottom buttons, the menu backdrop and dimming
/// layer, the pause panel, the pause-settings panel, the confirm window, the continue countdown,
/// the booster info, the game-over panel and the notices; then the sound, connectivity, share
/// and video controllers that look their parts up by name. Canvas units: 1080 × 1920.
/// </summary>
internal static class PlayScreenPanels
{
    public const float BottomY = -850f;
    public const float WindowY = 40f;
    public const float TargetsX = -190f;
    public const float ShopX = 190f;

    public const string PausePanelName = "GamePausePanel";
    public const string ConfirmWinName = "ConfirmWin";
    [ObjectPath(PlayScreenScene.Name, Under = "/Canvas/" + ConfirmWinName)]
    public const string ConfirmTextPath = ConfirmPanelName + "/" + ConfirmTextName;
    [ObjectPath(PlayScreenScene.Name, Under = "/Canvas/" + ConfirmWinName)]
    public const string YesButtonPath = ConfirmPanelName + "/" + AnswersName + "/" + YesName;
    [ObjectPath(PlayScreenScene.Name, Under = "/Canvas/" + ConfirmWinName)]
    public const string NoButtonPath = ConfirmPanelName + "/" + AnswersName + "/" + NoName;
    [ObjectPath(PlayScreenScene.Name, Under = "/Canvas/" + ConfirmWinName)]
    public const string YesTextPath = YesButtonPath + "/" + YesTextName;
    [ObjectPath(PlayScreenScene.Name, Under = "/Canvas/" + ConfirmWinName)]
    public const string NoTextPath = NoButtonPath + "/" + NoTextName;
    private const string ConfirmPanelName = "PanelMain";
    private const string ConfirmTextName = "ConfirmTextTranslate";
    private const string AnswersName = "Panel";
    private const string YesName = "BtnYes";
    private const string NoName = "BtnNo";
    private const string YesTextName = "answerYesTextTranslate";
    private const string NoTextName = "answerNoTextTranslate";

    public static void Build(InGameGuiManager gui, Transform canvas, Transform managers)
    {
        // Drawn in this order: backdrop under the windows, the dimming layer between.
        var bg = GameObject.CreateUI("BgMenu", canvas).AddComponent<Image>();
        bg.rectTransform.Stretch();
        bg.color = ArtPalette.Backdrop;
        gui.bgMenu = bg.gameObject;

        gui.startInfoPanel = StartInfo(gui, canvas);
        var settings = UiKit.IconButton(gui.gameUiPanel!.transform, "SettingsButton", UiIcon.Settings, UiColor.Blue, 110).At(-475, 860);
        settings.onClick.AddListener(gui.BtnPausSettings);
        gui.bottomPanel = Bottom(gui, canvas);

        var shadow = UiKit.Dim(canvas, "ShadowGame");
        gui.shadowGame = shadow.gameObject;

        gui.gamePausePanel = PausePanel(gui, canvas, out gui.gamePausePanelAnim);
        gui.gamePausSettingsPanel = PauseSettings(gui, canvas);
        gui.confirmWin = Confirm(canvas, out gui.confirmWindow);
        gui.gameStartTimer = Countdown(gui, canvas);
        gui.busterInfoPanel = BusterInfo(gui, canvas);
        gui.gameOverPanel = GameOver(gui, canvas);
        gui.gameStartPanel = StartPanel(gui, canvas);
        TargetsPanelBuilder.Build(gui, canvas);

        var ads = UiKit.Notice(canvas, "AdsInfoPanel", T("txtAdsNoReady"), out var adsText, new Vector2(900, 170), UiIcon.Video);
        Translated(adsText, "txtAdsNoReady");
        ads.At(0, -640);
        gui.adsInfoPanel = ads.gameObject;

        // A template holder the controller hides when it wakes.
        UiKit.Group(canvas, "tempUniversal", new Vector2(10, 10));

        var black = new GameObject("BlackBG").AddComponent<SpriteRenderer>();
        black.sprite = UiArt.Dim;
        black.color = Color.black.WithAlpha(0f);
        black.transform.localScale = new Vector3(40, 40, 1);
        gui.blackBG = black;

        Connectivity(canvas);
        Share(canvas);
        Sound(managers);
        new GameObject("AdsManager", managers).AddComponent<AdsManager>();
    }

    // ---- the board's bottom row ------------------------------------------------------------

    static GameObject Bottom(InGameGuiManager gui, Transform canvas)
    {
        var row = UiKit.Group(canvas, "BottomPanel", new Vector2(1080, 220));
        row.anchoredPosition = new Vector2(0, BottomY);

        var bar = row.gameObject.AddComponent<BoosterBar>();
        var atom = Booster(row, "BtnAtomBuster", UiIcon.Atom, UiColor.Purple, -420, out gui.atomBusterTxt);
        atom.onClick.AddListener(gui.BtnAtomBuster);
        bar.atom = atom;
        bar.atomCount = gui.atomBusterTxt;
        var bomb = Booster(row, "BtnBombBuster", UiIcon.Bomb, UiColor.Red, 420, out gui.bombBusterTxt);
        bomb.onClick.AddListener(gui.BtnBombBuster);
        bar.bomb = bomb;
        bar.bombCount = gui.bombBusterTxt;

        // The middle of the row is the mini guide's place while it runs (targets, pause and shop hidden).
        var targets = UiKit.IconButton(row, "TargetsButton", UiIcon.Targets, UiColor.Green, 150).At(TargetsX, 0);
        targets.onClick.AddListener(gui.BtnTargets);
        bar.targets = targets;
        gui.targetsButton = targets.gameObject;
        gui.galkaTargetsButton = UiKit.Mark(targets.transform, "GalkaTargets", "!", 60).gameObject;
        var pause = UiKit.IconButton(row, "PauseButton", UiIcon.Pause, UiColor.Blue, 150).At(0, 0);
        pause.onClick.AddListener(gui.BtnPauseGame);
        bar.pause = pause;
        gui.pauseButton = pause.gameObject;
        var shop = UiKit.IconButton(row, "ShopButton", UiIcon.Shop, UiColor.Orange, 150).At(ShopX, 0);
        shop.onClick.AddListener(gui.BtnShopFromGame);
        bar.shop = shop;
        gui.shopButton = shop.gameObject;
        gui.boosterBar = bar;
        return row.gameObject;
    }

    static Button Booster(RectTransform row, string name, UiIcon icon, UiColor color, float x, out Text? count)
    {
        var button = UiKit.IconButton(row, name, icon, color, 180).At(x, 0);
        var pill = UiKit.Counter(button.transform, "Count", UiIcon.Plus, out var number, 130);
        // The number alone: the booster's own picture is on the button.
        pill.transform.Find(UiKit.IconChild)?.gameObject.SetActive(false);
        number.rectTransform.sizeDelta = new Vector2(-24, -12);
        number.rectTransform.anchoredPosition = Vector2.Zero;
        pill.rectTransform.sizeDelta = new Vector2(96, 76);
        pill.Pin(new Vector2(1, 1), new Vector2(20, 20));
        count = number;
        return button;
    }

    /// <summary>The mini guide's advice bubble between the boosters, with the tick that follows each swipe.</summary>
    static GameObject StartInfo(InGameGuiManager gui, Transform canvas)
    {
        // Room for three lines: the advice runs longer in some languages than in others.
        var panel = UiKit.Bubble(canvas, "StartInfoPanel", T("miniTut0"), out var text, new Vector2(600, 210), UiKit.SmallSize);
        panel.At(0, BottomY + 10);
        text.gameObject.name = "TextTranslate";
        // The advice changes with the guided moves; the controller writes it, so it carries no fixed key.
        text.text = T("miniTut0");
        text.wrap = true;
        text.resizeTextMinSize = UiKit.CaptionFloor + 2;
        // Clear of the tick at the right end.
        text.rectTransform.sizeDelta = new Vector2(text.rectTransform.sizeDelta.X - 70, text.rectTransform.sizeDelta.Y);
        text.rectTransform.anchoredPosition = new Vector2(text.rectTransform.anchoredPosition.X - 35, text.rectTransform.anchoredPosition.Y);
        gui.startInfoText = text;
        var place = UiKit.Group(panel.transform, "PlaceItem", new Vector2(90, 90));
        place.Pin(new Vector2(1, 0.5f), new Vector2(-24, 10));
        var tick = UiKit.Icon(place, "galkaMiniGuide", UiIcon.Tick, 84);
        var pop = tick.gameObject.AddComponent<Animator>();
        pop.AddState(new AnimationClip(InGameGuiManager.TickShownState, 0.35f)
            .Keys("", AnimProperty.Scale, 0, 0.2f, 0.18f, 1.25f, 0.35f, 1f));
        gui.galkaMiniGuide = tick.gameObject;
        gui.galkaMiniGuideAnim = pop;
        tick.gameObject.SetActive(false);
        UiClips.AddPressed(panel.gameObject);
        return panel.gameObject;
    }

    static GameObject StartPanel(InGameGuiManager gui, Transform canvas)
    {
        var panel = UiKit.Group(canvas, "GameStartPanel", new Vector2(900, 200));
        panel.anchoredPosition = new Vector2(0, WindowY);
        var text = UiKit.Label(panel, "StartGameTxt", T("buttonStart"), UiKit.TitleSize, UiPalette.GoldLight);
        Translated(text, "buttonStart");
        gui.startGameTxt = text;
        return panel.gameObject;
    }

    // ---- windows ---------------------------------------------------------------------------

    /// <summary>A window: a panel with a ribbon caption, and an animator with both slides.</summary>
    static Image Window(Transform parent, string name, Vector2 size, string titleKey, out Animator anim, float y = WindowY)
    {
        var panel = UiKit.Panel(parent, name, size);
        panel.At(0, y);
        var ribbon = UiKit.Ribbon(panel.transform, "Title", T(titleKey), out var caption, MathF.Min(size.X - 40, 760));
        Translated(caption, titleKey);
        ribbon.Pin(new Vector2(0.5f, 1), new Vector2(0, 70));
        anim = UiClips.AddWindow(panel.gameObject, y);
        return panel;
    }

    static Button Wide(Transform parent, string name, UiColor color, string key, UiIcon? icon, float y, float width = 640, string labelName = UiKit.TextChild)
    {
        var button = UiKit.Button(parent, name, new Vector2(width, 150), color, T(key), icon, labelName);
        Translated(button.transform.Find(labelName)!.gameObject.GetComponent<Text>()!, key);
        return button.At(0, y);
    }

    static GameObject PausePanel(InGameGuiManager gui, Transform canvas, out Animator? anim)
    {
        var win = Window(canvas, PausePanelName, new Vector2(820, 760), "pauseTitle", out var a);
        var icon = UiKit.Icon(win.transform, "PauseIcon", UiIcon.Pause, 170);
        icon.At(0, 170);
        icon.color = UiPalette.Lavender;
        var resume = Wide(win.transform, "BtnContinue", UiColor.Green, "pauseResume", UiIcon.Play, -30);
        var clearBoard = Wide(win.transform, "BtnContinueAds", UiColor.Yellow, "pauseClearBoard", UiIcon.Video, -210);
        var window = win.gameObject.AddComponent<PauseWindow>();
        resume.onClick.AddListener(() =>
        {
            SoundManager.instance?.SoundButton();
            gui.BtnContinueGame();
        });
        window.resume = resume;
        clearBoard.onClick.AddListener(gui.ContinueAds);
        window.clearBoard = clearBoard;
        window.anim = a;
        gui.pauseWindow = window;
        anim = a;
        return win.gameObject;
    }

    static GameObject PauseSettings(InGameGuiManager gui, Transform canvas)
    {
        // "GamePausSettingsPanel/Panel/SoundButton/SoundButtonIcon" is where the sound controller looks.
        var root = UiKit.Group(canvas, "GamePausSettingsPanel", new Vector2(900, 1300));
        root.anchoredPosition = new Vector2(0, WindowY);
        UiClips.AddWindow(root.gameObject, WindowY);
        var win = UiKit.Panel(root, "Panel", new Vector2(900, 1300));
        var ribbon = UiKit.Ribbon(win.transform, "Title", T("titleSettings"), out var caption, 760);
        Translated(caption, "titleSettings");
        ribbon.Pin(new Vector2(0.5f, 1), new Vector2(0, 70));
        // The hidden reset: the title takes presses without looking like a button.
        ribbon.raycastTarget = true;
        var reset = ribbon.gameObject.AddComponent<Button>();
        reset.targetGraphic = ribbon;
        reset.pressedTint = Color.white;
        reset.pressedScale = 1f;
        var window = root.gameObject.AddComponent<PauseSettingsWindow>();
        reset.onClick.AddListener(gui.BtnResetGameManager);
        window.reset = reset;

        UiKit.Counter(win.transform, "PauseCoins", UiIcon.Coin, out var coins, 300).At(0, 420);
        window.coins = coins;
        gui.pauseCoins = coins;

        var sound = UiKit.IconButton(win.transform, "SoundButton", UiIcon.SoundOn, UiColor.Blue, 170).At(-250, 220);
        sound.transform.Find(UiKit.IconChild)!.gameObject.name = "SoundButtonIcon";
        sound.onClick.AddListener(() => SoundManager.instance?.SoundBtn());
        window.sound = sound;
        var soundCaption = UiKit.Label(win.transform, "SoundTextTranslate", T("titleSound"), UiKit.SmallSize, UiPalette.Lavender, TextAnchor.MiddleCenter, new Vector2(340, 60));
        soundCaption.resizeTextForBestFit = true;
        soundCaption.resizeTextMaxSize = UiKit.SmallSize;
        soundCaption.resizeTextMinSize = UiKit.CaptionFloor;
        soundCaption.maxLines = 1;
        Translated(soundCaption, "titleSound");
        soundCaption.At(-250, 100);

        var langCaption = UiKit.Label(win.transform, "LanguageTextTranslate", T("titleLanguage"), UiKit.SmallSize, UiPalette.Lavender);
        Translated(langCaption, "titleLanguage");
        langCaption.At(150, 310);
        for (int i = 0; i < TextDictionary.LanguageCount; i++)
        {
            var flag = UiKit.Button(win.transform, LanguageButtonName.For(i), new Vector2(130, 130), UiColor.Purple);
            var badge = GameObject.CreateUI(UiKit.IconChild, flag.transform).AddComponent<Image>();
            badge.sprite = UiArt.LanguageBadge(i);
            badge.preserveAspect = true;
            badge.raycastTarget = false;
            badge.rectTransform.sizeDelta = new Vector2(96, 96);
            badge.rectTransform.anchoredPosition = new Vector2(0, 4);
            var col = i % 2;
            var row = i / 2;
            flag.At(60 + col * 180, 220 - row * 150);
            LanguageButtonKit.Make(flag, UiColor.Purple);
        }

        var play = Wide(win.transform, "BtnPlay", UiColor.Green, "buttonPlay", UiIcon.Play, -110);
        play.onClick.AddListener(gui.BtnPlayGame);
        window.play = play;
        var shop = Wide(win.transform, "BtnShop", UiColor.Orange, "shop", UiIcon.Shop, -280);
        shop.onClick.AddListener(() => gui.BtnShop(""));
        window.shop = shop;
        var retry = UiKit.Button(win.transform, "BtnRestart", new Vector2(300, 150), UiColor.Blue, T("buttonReplay"), UiIcon.Retry).At(-165, -450);
        Translated(retry.transform.Find(UiKit.TextChild)!.gameObject.GetComponent<Text>()!, "buttonReplay");
        retry.onClick.AddListener(() =>
        {
            SoundManager.instance?.SoundButton();
            gui.BtnOpenConfirmWin(InGameGuiManager.RestartTheme);
        });
        window.restart = retry;
        var home = UiKit.Button(win.transform, "BtnHome", new Vector2(300, 150), UiColor.Red, T("btnHome"), UiIcon.Home).At(165, -450);
        Translated(home.transform.Find(UiKit.TextChild)!.gameObject.GetComponent<Text>()!, "btnHome");
        home.onClick.AddListener(() =>
        {
            SoundManager.instance?.SoundButton();
            gui.BtnOpenConfirmWin(InGameGuiManager.OpenMainMenuTheme);
        });
        window.home = home;
        gui.pauseSettingsWindow = window;
        return root.gameObject;
    }

    static GameObject Confirm(Transform canvas, out ConfirmWindow window)
    {
        var root = UiKit.Group(canvas, ConfirmWinName, new Vector2(860, 620));
        root.anchoredPosition = new Vector2(0, WindowY);
        UiClips.AddWindow(root.gameObject, WindowY);
        var main = UiKit.Panel(root, ConfirmPanelName, new Vector2(860, 620));
        var icon = UiKit.Icon(main.transform, "Icon", UiIcon.Warning, 130);
        icon.At(0, 190);
        var question = UiKit.Label(main.transform, ConfirmTextName, T("confirmReplay"), UiKit.HeadingSize, UiPalette.Text, TextAnchor.MiddleCenter, new Vector2(740, 200));
        question.At(0, 30);
        question.resizeTextForBestFit = true;
        question.resizeTextMaxSize = UiKit.HeadingSize;
        question.resizeTextMinSize = UiKit.SmallSize;
        var answers = UiKit.Group(main.transform, AnswersName, new Vector2(760, 160));
        answers.anchoredPosition = new Vector2(0, -190);
        var yes = UiKit.Button(answers, YesName, new Vector2(340, 150), UiColor.Green, T("answerYes"), UiIcon.Tick, YesTextName).At(-180, 0);
        var no = UiKit.Button(answers, NoName, new Vector2(340, 150), UiColor.Red, T("answerNo"), UiIcon.Close, NoTextName).At(180, 0);
        window = root.gameObject.AddComponent<ConfirmWindow>();
        window.question = question;
        window.yes = yes;
        window.no = no;
        window.yesText = yes.transform.Find(YesTextName)!.gameObject.GetComponent<Text>();
        window.noText = no.transform.Find(NoTextName)!.gameObject.GetComponent<Text>();
        return root.gameObject;
    }

    static GameObject Countdown(InGameGuiManager gui, Transform canvas)
    {
        var root = UiKit.Group(canvas, "GameStartTimer", new Vector2(1080, 1920));
        root.Stretch();
        UiKit.Dim(root, "Dim").color = Color.white.WithAlpha(0.6f);
        var caption = UiKit.Label(root, "GetReadyTextTranslate", T("continueGetReady"), UiKit.TitleSize, UiPalette.GoldLight);
        Translated(caption, "continueGetReady");
        caption.At(0, 330);
        UiKit.Countdown(root, "Countdown", out var ring, out var seconds, 400, "2").At(0, 40);
        var window = root.gameObject.AddComponent<CountdownWindow>();
        window.ring = ring;
        window.seconds = seconds;
        gui.startTimerRing = ring;
        gui.startTimerText = seconds;
        var skip = UiKit.Button(root, "BtnSkipTimer", new Vector2(440, 150), UiColor.Blue, T("skip"), UiIcon.Play).At(0, -280);
        Translated(skip.transform.Find(UiKit.TextChild)!.gameObject.GetComponent<Text>()!, "skip");
        skip.onClick.AddListener(gui.DontWaitButton);
        window.skip = skip;
        gui.countdownWindow = window;
        return root.gameObject;
    }

    static GameObject BusterInfo(InGameGuiManager gui, Transform canvas)
    {
        var panel = UiKit.Panel(canvas, "BusterInfoPanel", new Vector2(840, 520));
        panel.At(0, WindowY);
        var icons = UiKit.Group(panel.transform, "Icons", new Vector2(400, 150));
        icons.anchoredPosition = new Vector2(0, 150);
        UiKit.Icon(icons, "Atom", UiIcon.Atom, 140).At(-90, 0);
        UiKit.Icon(icons, "Bomb", UiIcon.Bomb, 140).At(90, 0);
        var text = UiKit.Label(panel.transform, "BusterInfoTextTranslate", T("busterInfo"), UiKit.BodySize, UiPalette.Text, TextAnchor.MiddleCenter, new Vector2(740, 160));
        Translated(text, "busterInfo");
        text.resizeTextForBestFit = true;
        text.resizeTextMaxSize = UiKit.BodySize;
        text.resizeTextMinSize = UiKit.SmallSize;
        text.At(0, -20);
        var ok = UiKit.Button(panel.transform, "BtnClose", new Vector2(360, 130), UiColor.Green, T("buttonOk")).At(0, -170);
        Translated(ok.transform.Find(UiKit.TextChild)!.gameObject.GetComponent<Text>()!, "buttonOk");
        ok.onClick.AddListener(() =>
        {
            SoundManager.instance?.SoundButton();
            gui.BtnCloseBusterInfo();
        });
        return panel.gameObject;
    }

    static GameObject GameOver(InGameGuiManager gui, Transform canvas)
    {
        var win = Window(canvas, "GameOverPanel", new Vector2(900, 1380), "GameOverTitle", out var anim, 20);
        var window = win.gameObject.AddComponent<GameOverWindow>();
        window.anim = anim;
        gui.gameOverPanelAnim = anim;
        var t = win.transform;

        window.score = UiKit.Label(t, "GoScore", "0", 190, UiPalette.Text, TextAnchor.MiddleCenter, new Vector2(700, 240)).At(0, 440);
        gui.goScore = window.score;

        var record = UiKit.Group(t, "GoRecordInfo", new Vector2(760, 110));
        record.anchoredPosition = new Vector2(0, 290);
        var recordText = UiKit.Label(record, "NewRecordTextTranslate", T("newRecord"), UiKit.HeadingSize + 8, UiPalette.GoldLight, TextAnchor.MiddleCenter, new Vector2(560, 110));
        Translated(recordText, "newRecord");
        UiKit.Icon(record, "CrownL", UiIcon.Crown, 96).At(-320, 4);
        UiKit.Icon(record, "CrownR", UiIcon.Crown, 96).At(320, 4);
        UiClips.AddPressed(record.gameObject, pulse: true).defaultState = UiClips.Pulse;
        // The record line shows or hides as a whole.
        var recordLabel = record.gameObject.AddComponent<Text>();
        recordLabel.raycastTarget = false;
        window.recordInfo = recordLabel;
        gui.goRecordInfo = recordLabel;

        window.bestScore = UiKit.Label(t, "BestScore", "BEST: 0", UiKit.HeadingSize, UiPalette.Lavender, TextAnchor.MiddleCenter, new Vector2(700, 100)).At(0, 290);
        gui.bestScore = window.bestScore;

        var well = UiKit.Well(t, "Rewards", new Vector2(780, 300));
        well.At(0, 60);
        var rewardCaption = UiKit.Label(well.transform, "RewardTextTranslate", T("gOReward"), UiKit.SmallSize, UiPalette.Lavender);
        Translated(rewardCaption, "gOReward");
        rewardCaption.At(0, 100);
        var pointsPill = UiKit.Counter(well.transform, "GoPoints", UiIcon.Points, out var pts, 300).At(-170, -20);
        window.points = pts;
        gui.goPoints = pts;
        var pointsCaption = UiKit.Label(well.transform, "PointsTextTranslate", T("hudPoints"), UiKit.SmallSize - 4, UiPalette.Lavender);
        Translated(pointsCaption, "hudPoints");
        pointsCaption.At(-150, -100);
        _ = pointsPill;
        UiKit.Counter(well.transform, "GoCoins", UiIcon.Coin, out var coins, 300).At(170, -20);
        window.coins = coins;
        gui.goCoins = coins;
        var coinsCaption = UiKit.Label(well.transform, "CoinsTextTranslate", T("hudCoins"), UiKit.SmallSize - 4, UiPalette.Lavender);
        Translated(coinsCaption, "hudCoins");
        coinsCaption.At(190, -100);

        var doubleUp = Wide(t, "BtnDoubleReward", UiColor.Yellow, "DoubleUp", UiIcon.Video, -170, 700);
        doubleUp.onClick.AddListener(gui.BtnDoubleRewardAds);
        UiClips.AddPressed(doubleUp.gameObject, pulse: true).defaultState = UiClips.Pulse;
        window.doubleReward = doubleUp;
        gui.btnDoubleReward = doubleUp.gameObject;

        var retry = Wide(t, "BtnRetry", UiColor.Green, "buttonReplay", UiIcon.Retry, -350, 700);
        retry.onClick.AddListener(gui.RetryBtn);
        window.retry = retry;
        var home = UiKit.IconButton(t, "BtnHome", UiIcon.Home, UiColor.Red, 150).At(-160, -530);
        home.onClick.AddListener(gui.HomeBtn);
        window.home = home;
        var share = UiKit.IconButton(t, "BtnShare", UiIcon.Share, UiColor.Purple, 150).At(160, -530);
        share.onClick.AddListener(gui.ShareBtn);
        window.share = share;
        gui.gameOverWindow = window;
        return win.gameObject;
    }

    // ---- services --------------------------------------------------------------------------

    internal static void Connectivity(Transform canvas)
    {
        var go = GameObject.CreateUI("InternetChecker", canvas);
        go.rectTransform!.Stretch();
        Notice(go.transform, InternetChecker.NoConnectPanelName, "internetNoCon", UiIcon.NoConnection);
        Notice(go.transform, InternetChecker.AdsNotReadyName, "txtAdsNoReady", UiIcon.Video);
        Notice(go.transform, InternetChecker.InternetConnectName, "internetCon", UiIcon.Tick);
        go.AddComponent<InternetChecker>();
    }

    static void Notice(Transform parent, string name, string key, UiIcon icon)
    {
        var toast = UiKit.Notice(parent, name, T(key), out var text, new Vector2(920, 180), icon);
        Translated(text, key);
        toast.At(0, 640);
    }

    static void Share(Transform canvas)
    {
        var go = GameObject.CreateUI("ShareScript", canvas);
        go.rectTransform!.Stretch();
        // The text is the file's place, written by the share itself.
        UiKit.Notice(go.transform, ShareScript.NoticePanelName, "", out var text, new Vector2(980, 220), UiIcon.Share, UiKit.SmallSize).At(0, 640);
        text.resizeTextMinSize = 24;
        go.AddComponent<ShareScript>();
    }

    /// <summary>The sound controller; <paramref name="soundIcon"/> is its sound button's icon when the builder holds it.</summary>
    internal static void Sound(Transform managers, Image? soundIcon = null)
    {
        var go = new GameObject("SoundManager", managers);
        var sounds = go.AddComponent<SoundManager>();
        SoundLibrary.Shared.AssignTo(sounds);
        var icons = UiArt.SoundIcons;
        for (int i = 0; i < icons.Length; i++) sounds.musicIconSprite[i] = icons[i];
        if (soundIcon != null) sounds.musicIcon = soundIcon;
        if (sounds.musicIcon == null)
        {
            // Woken before the canvas was searchable: take the icon by its path now.
            var icon = GameObject.Find("/Canvas")?.transform.Find(SoundManager.PauseIconPath)?.gameObject.GetComponent<Image>();
            if (soundIcon != null) sounds.musicIcon = soundIcon;
        }
    }

    // ---- texts -----------------------------------------------------------------------------

    /// <summary>The text of a key in the current language, for the first frame before the labels fill themselves.</summary>
    internal static string T(string key) =>
        GameDictionary.instance.IsAlive() ? GameDictionary.instance.GetTextDictionary(key, false) : key;

    /// <summary>Makes a label fill itself from the dictionary now and on every language change.</summary>
    internal static TextFieldTranslateStatic Translated(Text text, string key)
    {
        var label = text.gameObject.AddComponent<TextFieldTranslateStatic>();
        label.nameFieldTranslate = key;
        label.textField = text;
        label.LoadTranslate();
        return label;
    }
}
