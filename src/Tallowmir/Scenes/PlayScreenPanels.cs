/*
 * Builds the windows, notices and service controllers of the play screen and ties them to the
 * InGameGuiManager. Build needs the HUD to exist and works through the windows one by one; their
 * methods make the objects with UiKit, hook the buttons to handlers and return the root for a
 * field of the manager. The order of the calls is the drawing order on the canvas, so it decides
 * what covers what. Labels are made in two steps: T gives the first text, and Translated attaches
 * the component that keeps it current.
 */
using System.Numerics;
using Tallowmir.Art.Audio;
using Tallowmir.Art.Ui;
using Tallowmir.Art;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;
using static Tallowmir.Names.PlayScreenNames;

namespace Tallowmir.Scenes;

/// <summary>
/// The play screen's windows under "/Canvas": the bottom buttons, the menu backdrop and dimming
/// layer, the pause panel, the pause-settings panel and the game-over panel (each from its own
/// builder), the confirm window, the continue countdown, the booster info and the notices; then
/// the sound, connectivity, share and video controllers. Canvas units: 1080 × 1920.
/// </summary>
internal static class PlayScreenPanels
{
    /// <summary>
    /// The centre of the bottom row: 220 high, it reaches from -960, the lower edge of the canvas,
    /// up to -740.
    /// </summary>
    public const float BottomY = -850f;
    /// <summary>
    /// The resting height of the windows, used both for placing them and for their slide clips; the
    /// pause-settings window works from it too, one drop lower.
    /// </summary>
    public const float WindowY = 40f;
    /// <summary>
    /// Targets and shop stand evenly about the pause button at 0. Each is 150 wide, so targets
    /// covers -265 to -115 and leaves 40 units before pause begins at -75.
    /// </summary>
    public const float TargetsX = -190f;
    public const float ShopX = 190f;

    // The windows under the canvas; the pause-settings window, the game-over panel, the targets
    // panel and the guides name their own.
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string BgMenuName = "BgMenu";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string StartInfoPanelName = "StartInfoPanel";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string BottomPanelName = "BottomPanel";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string ShadowGameName = "ShadowGame";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string PausePanelName = "GamePausePanel";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string ConfirmWinName = "ConfirmWin";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string GameStartTimerName = "GameStartTimer";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string BusterInfoPanelName = "BusterInfoPanel";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string GameStartPanelName = "GameStartPanel";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string AdsInfoPanelName = "AdsInfoPanel";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string TempUniversalName = "tempUniversal";
    /// <summary>
    /// Marked for two scenes, as the connectivity notices belong to the main menu as well; a rename
    /// affects both.
    /// </summary>
    [ObjectPath(SceneNames.PlayScreen, SceneNames.MainMenu, Under = "/Canvas")]
    public const string InternetCheckerName = "InternetChecker";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string ShareScriptName = "ShareScript";
    /// <summary>
    /// Paths in this group start at the confirm window, not at the canvas. They are put together
    /// from the names Confirm gives its objects: YesTextPath comes out as
    /// PanelMain/Panel/BtnYes/answerYesTextTranslate.
    /// </summary>
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas/" + ConfirmWinName)]
    public const string ConfirmTextPath = ConfirmPanelName + "/" + ConfirmTextName;
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas/" + ConfirmWinName)]
    public const string YesButtonPath = ConfirmPanelName + "/" + AnswersName + "/" + YesName;
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas/" + ConfirmWinName)]
    public const string NoButtonPath = ConfirmPanelName + "/" + AnswersName + "/" + NoName;
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas/" + ConfirmWinName)]
    public const string YesTextPath = YesButtonPath + "/" + YesTextName;
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas/" + ConfirmWinName)]
    public const string NoTextPath = NoButtonPath + "/" + NoTextName;
    private const string ConfirmPanelName = "PanelMain";
    private const string ConfirmTextName = "ConfirmTextTranslate";
    private const string AnswersName = "Panel";
    private const string YesName = "BtnYes";
    private const string NoName = "BtnNo";
    private const string YesTextName = "answerYesTextTranslate";
    private const string NoTextName = "answerNoTextTranslate";

    /// <returns>The connectivity checker, whose notices go over everything built after it.</returns>
    public static InternetChecker Build(InGameGuiManager gui, Transform canvas, Transform managers)
    {
        // Drawn in this order: backdrop under the windows, the dimming layer between.
        var bg = GameObject.CreateUI(BgMenuName, canvas).AddComponent<Image>();
        bg.rectTransform.Stretch();
        bg.color = ArtPalette.Backdrop;
        gui.bgMenu = bg.gameObject;

        gui.startInfoPanel = StartInfo(gui, canvas);
        // Goes on the HUD panel and not straight on the canvas, so it hides and shows with the
        // HUD. The HUD must have been built first, as gui.gameUiPanel is read here without a
        // check.
        var settings = UiKit.IconButton(gui.gameUiPanel!.transform, "SettingsButton", UiIcon.Settings, UiColor.Blue, 110).At(-475, 860);
        settings.onClick.AddListener(gui.BtnPausSettings);
        gui.bottomPanel = Bottom(gui, canvas);

        // Made after the HUD and the bottom row and before the windows, so it dims the board's
        // buttons and leaves the window on top bright.
        var shadow = UiKit.Dim(canvas, ShadowGameName);
        gui.shadowGame = shadow.gameObject;

        gui.gamePausePanel = PausePanel(gui, canvas, out gui.gamePausePanelAnim);
        gui.gamePausSettingsPanel = PauseSettingsBuilder.Build(gui, canvas, out var soundIcon);
        gui.confirmWin = Confirm(canvas, out gui.confirmWindow);
        gui.confirmWindow.gui = gui;
        gui.gameStartTimer = Countdown(gui, canvas);
        gui.busterInfoPanel = BusterInfo(gui, canvas);
        gui.gameOverPanel = GameOverPanelBuilder.Build(gui, canvas);
        gui.gameStartPanel = StartPanel(gui, canvas);
        TargetsPanelBuilder.Build(gui, canvas);

        var ads = UiKit.Notice(canvas, AdsInfoPanelName, T(TextKeys.TxtAdsNoReady), out var adsText, new Vector2(900, 170), UiIcon.Video);
        Translated(adsText, TextKeys.TxtAdsNoReady);
        ads.At(0, -640);
        gui.adsInfoPanel = ads.gameObject;

        // A template holder the controller hides when it wakes.
        gui.tempUniversal = UiKit.Group(canvas, TempUniversalName, new Vector2(10, 10)).gameObject;

        // A sprite in the world, not on the canvas, enlarged forty times and fully transparent: it
        // shows nothing until its alpha is raised.
        var black = new GameObject("BlackBG").AddComponent<SpriteRenderer>();
        black.sprite = UiArt.Dim;
        black.color = Color.black.WithAlpha(0f);
        black.transform.localScale = new Vector3(40, 40, 1);
        gui.blackBG = black;

        // A canvas child added after this point draws over these notices unless the checker is
        // moved to the front again.
        var checker = Connectivity(canvas);
        SaveNotice(canvas);
        Share(canvas);
        Sound(managers, soundIcon);
        new GameObject("AdsManager", managers).AddComponent<AdsManager>();
        return checker;
    }

    // ---- the board's bottom row ------------------------------------------------------------

    static GameObject Bottom(InGameGuiManager gui, Transform canvas)
    {
        var row = UiKit.Group(canvas, BottomPanelName, new Vector2(1080, 220));
        row.anchoredPosition = new Vector2(0, BottomY);

        // The bar and the manager keep references to the same row: the bar takes the buttons
        // themselves, the manager the game objects of the middle three, and both take the booster
        // counts. A new button has to be entered in each one that is to handle it.
        var bar = row.gameObject.AddComponent<BoosterBar>();
        bar.gui = gui;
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

    /// <summary>
    /// Makes a booster button with a small count at its upper right corner. The kit's counter
    /// brings an icon and a wider frame, so the icon is switched off and the sizes are set again.
    /// </summary>
    static Button Booster(RectTransform row, string name, UiIcon icon, UiColor color, float x, out Text? count)
    {
        var button = UiKit.IconButton(row, name, icon, color, 180).At(x, 0);
        var pill = UiKit.Counter(button.transform, "Count", UiIcon.Plus, out var number, 130);
        // The number alone: the booster's own picture is on the button.
        pill.transform.Find(UiKit.IconChild)?.gameObject.SetActive(false);
        // Negative sizes are insets from the stretched frame: in the 96 × 76 pill set below, the
        // number gets 72 × 64.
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
        var panel = UiKit.Bubble(canvas, StartInfoPanelName, T(TextKeys.MiniTut0), out var text, new Vector2(640, 210), UiKit.SmallSize);
        // Ten units above the centre of the bottom row, in the gap between the boosters: 640 wide,
        // the bubble ends at ±320, and the boosters begin at ±330.
        panel.At(0, BottomY + 10);
        // The advice changes with the guided moves; the controller writes it, so it carries no fixed key.
        text.text = T(TextKeys.MiniTut0);
        text.wrap = true;
        text.resizeTextMinSize = UiKit.CaptionFloor + 2;
        // Clear of the tick at the right end, even while it pops in a quarter larger.
        const float tickRoom = 100;
        // The box loses 100 units of width and its centre moves 50 to the left, so the left edge
        // stays and the right edge alone comes in by 100. Changing one of the two lines without
        // the other would shift the left edge.
        text.rectTransform.sizeDelta = new Vector2(text.rectTransform.sizeDelta.X - tickRoom, text.rectTransform.sizeDelta.Y);
        text.rectTransform.anchoredPosition = new Vector2(text.rectTransform.anchoredPosition.X - tickRoom / 2, text.rectTransform.anchoredPosition.Y);
        gui.startInfoText = text;
        var line = panel.gameObject.AddComponent<MiniGuideLine>();
        line.text = text;
        line.gui = gui;
        gui.miniGuideLine = line;
        // The holder fixes the tick's place, and the animator on the tick only scales it. At the
        // peak 72 × 1.25 = 90, exactly the holder's size.
        var place = UiKit.Group(panel.transform, "PlaceItem", new Vector2(90, 90));
        place.Pin(new Vector2(1, 0.5f), new Vector2(-24, 10));
        var tick = UiKit.Icon(place, "galkaMiniGuide", UiIcon.Tick, 72);
        var pop = tick.gameObject.AddComponent<Animator>();
        // Time and scale in pairs: 0.2 at the start, 1.25 after 0.18 seconds, and 1 at 0.35, where
        // the clip ends.
        pop.AddState(new AnimationClip(TickShownState, 0.35f)
            .Keys("", AnimProperty.Scale, 0, 0.2f, 0.18f, 1.25f, 0.35f, 1f));
        gui.galkaMiniGuide = line.tick = tick.gameObject;
        gui.galkaMiniGuideAnim = line.tickAnim = pop;
        tick.gameObject.SetActive(false);
        UiClips.AddPressed(panel.gameObject);
        return panel.gameObject;
    }

    static GameObject StartPanel(InGameGuiManager gui, Transform canvas)
    {
        var panel = UiKit.Group(canvas, GameStartPanelName, new Vector2(900, 200));
        panel.anchoredPosition = new Vector2(0, WindowY);
        var text = UiKit.Label(panel, "StartGameTxt", T(TextKeys.ButtonStart), UiKit.TitleSize, UiPalette.GoldLight);
        Translated(text, TextKeys.ButtonStart);
        gui.startGameTxt = text;
        return panel.gameObject;
    }

    // ---- windows ---------------------------------------------------------------------------

    /// <summary>A window: a panel with a ribbon caption, and an animator with both slides.</summary>
    internal static Image Window(Transform parent, string name, Vector2 size, string titleKey, out Animator anim, float y = WindowY)
    {
        var panel = UiKit.Panel(parent, name, size);
        panel.At(0, y);
        // The ribbon keeps 20 units free on either side of a narrow window and stops growing at
        // 760: a window 820 wide would allow 780 and gets 760, one of 700 gets 660.
        var ribbon = UiKit.Ribbon(panel.transform, "Title", T(titleKey), out var caption, MathF.Min(size.X - 40, 760));
        Translated(caption, titleKey);
        ribbon.Pin(new Vector2(0.5f, 1), new Vector2(0, 70));
        anim = UiClips.AddWindow(panel.gameObject, y);
        return panel;
    }

    /// <summary>
    /// A wide caption button whose label refills itself on a language change. The label is found
    /// again by the name it was created with, so a caller that needs a fixed path can pass its own
    /// labelName. The height is measured from the parent's centre.
    /// </summary>
    internal static Button Wide(Transform parent, string name, UiColor color, string key, UiIcon? icon, float y, float width = 640, string labelName = UiKit.TextChild)
    {
        var button = UiKit.Button(parent, name, new Vector2(width, 150), color, T(key), icon, labelName);
        Translated(button.transform.Find(labelName)!.gameObject.GetComponent<Text>()!, key);
        return button.At(0, y);
    }

    /// <summary>
    /// The animator is wanted twice, by the window component and by the caller, so it is kept in a
    /// local and given to both. Resume goes through the component's Back, while clearing the board
    /// goes straight to the manager.
    /// </summary>
    static GameObject PausePanel(InGameGuiManager gui, Transform canvas, out Animator? anim)
    {
        var win = Window(canvas, PausePanelName, new Vector2(820, 760), TextKeys.PauseTitle, out var a);
        var icon = UiKit.Icon(win.transform, "PauseIcon", UiIcon.Pause, 170);
        icon.At(0, 170);
        icon.color = UiPalette.Lavender;
        var resume = Wide(win.transform, "BtnContinue", UiColor.Green, TextKeys.PauseResume, UiIcon.Play, -30);
        var clearBoard = Wide(win.transform, "BtnContinueAds", UiColor.Yellow, TextKeys.PauseClearBoard, UiIcon.Video, -210);
        UiKit.OneSize(win, resume, clearBoard);
        var window = win.gameObject.AddComponent<PauseWindow>();
        resume.onClick.AddListener(window.Back);
        window.resume = resume;
        clearBoard.onClick.AddListener(gui.ContinueAds);
        window.clearBoard = clearBoard;
        window.anim = a;
        window.gui = gui;
        gui.pauseWindow = window;
        anim = a;
        return win.gameObject;
    }

    /// <summary>
    /// Builds the question window as two layers: an unframed root that carries the slide clips and
    /// the component, and the visible panel inside it. The same window serves restarting and going
    /// home, so the question set here is just a first content. The answers get no handlers in this
    /// method; the component receives both buttons, and Build gives it the manager afterwards.
    /// </summary>
    static GameObject Confirm(Transform canvas, out ConfirmWindow window)
    {
        var root = UiKit.Group(canvas, ConfirmWinName, new Vector2(860, 620));
        root.anchoredPosition = new Vector2(0, WindowY);
        UiClips.AddWindow(root.gameObject, WindowY);
        var main = UiKit.Panel(root, ConfirmPanelName, new Vector2(860, 620));
        var icon = UiKit.Icon(main.transform, "Icon", UiIcon.Warning, 130);
        icon.At(0, 190);
        var question = UiKit.Label(main.transform, ConfirmTextName, T(TextKeys.ConfirmReplay), UiKit.HeadingSize, UiPalette.Text, TextAnchor.MiddleCenter, new Vector2(740, 200));
        question.At(0, 30);
        // Questions and their translations differ in length, so the text shrinks from heading size
        // down to small size to stay in its box of 740 × 200.
        question.resizeTextForBestFit = true;
        question.resizeTextMaxSize = UiKit.HeadingSize;
        question.resizeTextMinSize = UiKit.SmallSize;
        var answers = UiKit.Group(main.transform, AnswersName, new Vector2(760, 160));
        answers.anchoredPosition = new Vector2(0, -190);
        // At 340 wide and ±180, the buttons cover -350 to -10 and 10 to 350, which leaves 20
        // between them. The labels get their own names here because YesTextPath and NoTextPath
        // lead to them.
        var yes = UiKit.Button(answers, YesName, new Vector2(340, 150), UiColor.Green, T(TextKeys.AnswerYes), UiIcon.Tick, YesTextName).At(-180, 0);
        var no = UiKit.Button(answers, NoName, new Vector2(340, 150), UiColor.Red, T(TextKeys.AnswerNo), UiIcon.Close, NoTextName).At(180, 0);
        UiKit.OneSize(answers, yes, no);
        window = root.gameObject.AddComponent<ConfirmWindow>();
        window.question = question;
        window.yes = yes;
        window.no = no;
        // Return on the question leaves the round as it is.
        FocusMain.On(answers.gameObject, no);
        window.yesText = yes.transform.Find(YesTextName)!.gameObject.GetComponent<Text>();
        window.noText = no.transform.Find(NoTextName)!.gameObject.GetComponent<Text>();
        return root.gameObject;
    }

    /// <summary>
    /// Covers the whole screen with a dimming layer, made first so that the caption, ring and skip
    /// button lie over it. The ring and the seconds go to CountdownWindow, while a press on skip
    /// goes to the manager.
    /// </summary>
    static GameObject Countdown(InGameGuiManager gui, Transform canvas)
    {
        var root = UiKit.Group(canvas, GameStartTimerName, new Vector2(1080, 1920));
        root.Stretch();
        UiKit.Dim(root, "Dim").color = Color.white.WithAlpha(0.6f);
        var caption = UiKit.Label(root, "GetReadyTextTranslate", T(TextKeys.ContinueGetReady), UiKit.TitleSize, UiPalette.GoldLight);
        Translated(caption, TextKeys.ContinueGetReady);
        caption.At(0, 330);
        UiKit.Countdown(root, "Countdown", out var ring, out var seconds, 400, "2").At(0, 40);
        var window = root.gameObject.AddComponent<CountdownWindow>();
        window.ring = ring;
        window.seconds = seconds;
        var skip = UiKit.Button(root, "BtnSkipTimer", new Vector2(440, 150), UiColor.Blue, T(TextKeys.Skip), UiIcon.Play).At(0, -280);
        Translated(skip.transform.Find(UiKit.TextChild)!.gameObject.GetComponent<Text>()!, TextKeys.Skip);
        skip.onClick.AddListener(gui.DontWaitButton);
        window.skip = skip;
        window.gui = gui;
        gui.countdownWindow = window;
        return root.gameObject;
    }

    /// <summary>
    /// Unlike the pause and confirm windows, this one gets no slide clips here. Its OK button calls
    /// the component's Back, as resume does in the pause window.
    /// </summary>
    static GameObject BusterInfo(InGameGuiManager gui, Transform canvas)
    {
        var panel = UiKit.Panel(canvas, BusterInfoPanelName, new Vector2(840, 520));
        panel.At(0, WindowY);
        var icons = UiKit.Group(panel.transform, "Icons", new Vector2(400, 150));
        icons.anchoredPosition = new Vector2(0, 150);
        UiKit.Icon(icons, "Atom", UiIcon.Atom, 140).At(-90, 0);
        UiKit.Icon(icons, "Bomb", UiIcon.Bomb, 140).At(90, 0);
        var text = UiKit.Label(panel.transform, "BusterInfoTextTranslate", T(TextKeys.BusterInfo), UiKit.BodySize, UiPalette.Text, TextAnchor.MiddleCenter, new Vector2(740, 160));
        Translated(text, TextKeys.BusterInfo);
        text.resizeTextForBestFit = true;
        text.resizeTextMaxSize = UiKit.BodySize;
        text.resizeTextMinSize = UiKit.SmallSize;
        text.At(0, -20);
        var ok = UiKit.Button(panel.transform, "BtnClose", new Vector2(360, 130), UiColor.Green, T(TextKeys.ButtonOk)).At(0, -170);
        Translated(ok.transform.Find(UiKit.TextChild)!.gameObject.GetComponent<Text>()!, TextKeys.ButtonOk);
        var info = panel.gameObject.AddComponent<BoosterInfo>();
        info.ok = ok;
        info.gui = gui;
        ok.onClick.AddListener(info.Back);
        gui.boosterInfo = info;
        return panel.gameObject;
    }

    // ---- services --------------------------------------------------------------------------

    internal static InternetChecker Connectivity(Transform canvas)
    {
        var go = GameObject.CreateUI(InternetCheckerName, canvas);
        go.rectTransform!.Stretch();
        var checker = go.AddComponent<InternetChecker>();
        // The notices lie at the same place, since Notice gives each the same height and size, so
        // two shown together would cover one another. This method leaves them switched on, where
        // SaveNotice hides its own.
        checker.noConnectionPanel = Notice(go.transform, InternetChecker.NoConnectPanelName, TextKeys.InternetNoCon, UiIcon.NoConnection);
        checker.adsNotReady = Notice(go.transform, InternetChecker.AdsNotReadyName, TextKeys.TxtAdsNoReady, UiIcon.Video);
        checker.internetConnect = Notice(go.transform, InternetChecker.InternetConnectName, TextKeys.InternetCon, UiIcon.Tick);
        checker.linkFailed = Notice(go.transform, InternetChecker.LinkFailedName, TextKeys.LinkNotOpened, UiIcon.NoConnection);
        return checker;
    }

    // The strip along the bottom edge is clear of every window, the menu's buttons and the board's
    // rows, so a notice there hides nothing the player is reading or about to press.
    public const float NoticeY = -887;
    /// <summary>
    /// At 130 high about -887, a notice covers -952 to -822 and stays 8 units above the lower edge
    /// of the canvas at -960.
    /// </summary>
    public static readonly Vector2 NoticeSize = new(1000, 130);

    public const string SaveFailedNoticeName = "SaveFailedNotice";
    public const string SaveFailedPanelName = "Panel";

    /// <summary>The notice of a save that failed, where the connectivity notices come up.</summary>
    internal static SaveFailedNotice SaveNotice(Transform canvas)
    {
        var go = GameObject.CreateUI(SaveFailedNoticeName, canvas);
        go.rectTransform!.Stretch();
        var panel = Notice(go.transform, SaveFailedPanelName, TextKeys.SaveFailed, UiIcon.Warning);
        // The component sits on the parent, which stays on, and only the panel under it is
        // switched off; switching off the parent would stop the component along with the notice.
        var notice = go.AddComponent<SaveFailedNotice>();
        notice.panel = panel;
        panel.SetActive(false);
        return notice;
    }

    /// <summary>
    /// The common form of the connectivity and save notices. The text first comes from T and is
    /// then kept current by Translated; the caller gets the object, to switch it on and off.
    /// </summary>
    static GameObject Notice(Transform parent, string name, string key, UiIcon icon)
    {
        var toast = UiKit.Notice(parent, name, T(key), out var text, NoticeSize, icon);
        Translated(text, key);
        toast.At(0, NoticeY);
        return toast.gameObject;
    }

    static void Share(Transform canvas)
    {
        var go = GameObject.CreateUI(ShareScriptName, canvas);
        go.rectTransform!.Stretch();
        // The text is the file's place, written by the share itself.
        var notice = UiKit.Notice(go.transform, ShareScript.NoticePanelName, "", out var text, new Vector2(980, 220), UiIcon.Share, UiKit.SmallSize).At(0, 640);
        // File places can be long, so the text may shrink to 24. It gets no Translated label,
        // which would write a dictionary text over the place.
        text.resizeTextMinSize = 24;
        go.AddComponent<ShareScript>().noticePanel = notice.gameObject;
    }

    /// <summary>The sound controller, with its screen's sound button's icon.</summary>
    internal static void Sound(Transform managers, Image? soundIcon)
    {
        var go = new GameObject("SoundManager", managers);
        var sounds = go.AddComponent<SoundManager>();
        SoundLibrary.Shared.AssignTo(sounds);
        var icons = UiArt.SoundIcons;
        // The icons are copied into the array the controller already has, which must be at least
        // as long as UiArt.SoundIcons; a shorter one throws at the first index past its end.
        for (int i = 0; i < icons.Length; i++) sounds.musicIconSprite[i] = icons[i];
        sounds.musicIcon = soundIcon;
    }

    // ---- texts -----------------------------------------------------------------------------

    /// <summary>The text of a key in the current language, for the first frame before the labels fill themselves.</summary>
    internal static string T(string key) =>
        GameDictionary.instance.IsAlive() ? GameDictionary.instance.GetTextDictionary(key, false) : key;

    /// <summary>Makes a label fill itself from the dictionary now and on every language change.</summary>
    internal static TextFieldTranslateStatic Translated(Text text, string key)
    {
        // Key and text field are set before LoadTranslate, which needs both to fill the label. A
        // component is added on each call, so a second call for the same text would leave two of
        // them writing to it.
        var label = text.gameObject.AddComponent<TextFieldTranslateStatic>();
        label.nameFieldTranslate = key;
        label.textField = text;
        label.LoadTranslate();
        return label;
    }
}
