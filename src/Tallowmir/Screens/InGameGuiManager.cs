using System.Collections;
using System.Globalization;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's controller: it starts the round, keeps the heads-up display, runs the pause,
/// pause-settings and confirm windows, the continue countdown, the booster buttons and the
/// game-over panel, and leaves the screen by retry or home. Round state lives in the session.
/// </summary>
public sealed partial class InGameGuiManager : Behaviour, IAdsRewardScreen
{
    public static InGameGuiManager? instance { get => ServiceRegistry.Current<InGameGuiManager>(); set => ServiceRegistry.SetCurrent(value); }

    // Tuning values; a screen may override them.
    public float buttonSoundPause = 0.7f;
    public float preAlphaWait = 0.5f;
    public float alphaStep = 0.1f;
    public float timeBusterInfoSHow = 3f;
    public string labelTextTranslateScore = "";
    public string labelTextTranslateBest = "";
    public string labelTextTranslateBestGameOver = "BEST: ";
    public string newRecordTextTranslate = "NEW RECORD!";

    /// <summary>The confirm window's questions: start the round again, or leave for the menu.</summary>
    public const string RestartTheme = "restartGame";
    public const string OpenMainMenuTheme = "openMainMenu";

    /// <summary>Seconds after the chips stop before the advice line changes.</summary>
    public const float AdviceDelay = 0.3f;

    /// <summary>Seconds of the continue countdown.</summary>
    public const float ContinueCountdown = 2f;

    public short countResetPress;
    public bool timerSkiped;
    public bool showTargetsGuide;
    public bool showShopGuide;
    public bool showFrozenGuide;
    public bool showBubbleGuide;
    public float invclrSowEvent;
    public Color colorNow;
    public string playScene = "";
    public string menuScene = "";
    public EventManager? em;

    // Texts.
    public Text? score;
    public Text? points;
    public Text? startGameTxt;
    public Text? eventTxt;
    public Text? goScore;
    public Text? goPoints;
    public Text? goCoins;
    public Text? goRecordInfo;
    public Text? bestScore;
    public Text? gameBestScore;
    /// <summary>The captioned group around <see cref="gameBestScore"/>, shown and hidden with it.</summary>
    public GameObject? gameBestScoreGroup;
    public Text? pauseCoins;
    public Text? atomBusterTxt;
    public Text? bombBusterTxt;
    public Text? startInfoText;
    public Text? targetsCoinsTxt;

    // Panels and objects.
    public GameObject? gameUiPanel;
    public GameObject? bottomPanel;
    /// <summary>The bottom bar's buttons and booster counts, on <see cref="bottomPanel"/>.</summary>
    public BoosterBar? boosterBar;
    public GameObject? grid;
    public GameObject? objectPoling;
    public GameObject? objectPoolingPanel;
    public GameObject? scoreandPoint;
    public GameObject? bgMenu;
    public SpriteRenderer? blackBG;
    public GameObject? shadowGame;
    public GameObject? gamePausePanel;
    /// <summary>The pause window's slide and buttons, on <see cref="gamePausePanel"/>.</summary>
    public PauseWindow? pauseWindow;
    public GameObject? gamePausSettingsPanel;
    /// <summary>The pause-settings window's counter and buttons, on <see cref="gamePausSettingsPanel"/>.</summary>
    public PauseSettingsWindow? pauseSettingsWindow;
    public GameObject? confirmWin;
    /// <summary>The confirm window's question and answers, on <see cref="confirmWin"/>.</summary>
    public ConfirmWindow? confirmWindow;
    public GameObject? gameOverPanel;
    /// <summary>The game-over panel's figures and buttons, on <see cref="gameOverPanel"/>.</summary>
    public GameOverWindow? gameOverWindow;
    public GameObject? adsInfoPanel;
    /// <summary>A template holder of the canvas, hidden while the screen runs.</summary>
    public GameObject? tempUniversal;
    public GameObject? magentaLine;
    public GameObject? eventWindowsBg;
    public GameObject? gameStartPanel;
    public GameObject? gameStartTimer;
    public GameObject? busterInfoPanel;
    public GameObject? shopWindow;
    public GameObject? startInfoPanel;
    public GameObject? guidePanel;
    public GameObject? guideShopPanel;
    /// <summary>The shop guide's buttons, on <see cref="guideShopPanel"/>.</summary>
    public ShopGuide? shopGuide;
    public GameObject? guideTargetsPanel;
    /// <summary>The targets guide's buttons, on <see cref="guideTargetsPanel"/>.</summary>
    public TargetsGuide? targetsGuide;
    public GameObject? gameTargetsPanel;
    /// <summary>The targets window's counter and buttons, on <see cref="gameTargetsPanel"/>.</summary>
    public TargetsWindow? targetsWindow;
    public GameObject? targetsButton;
    public GameObject? shopButton;
    public GameObject? pauseButton;
    public GameObject? btnDoubleReward;
    public GameObject? galkaMiniGuide;
    public GameObject? galkaTargetsButton;

    // Animation controllers.
    public Animator? gameOverPanelAnim;
    public Animator? gamePausePanelAnim;
    public Animator? gamePanelUniversalAnim;
    [PlaysStates(PlayScreenNames.TickShownState)]
    public Animator? galkaMiniGuideAnim;

    /// <summary>The countdown's ring and seconds, drawn while <see cref="gameStartTimer"/> shows.</summary>
    public Image? startTimerRing;
    public Text? startTimerText;
    /// <summary>The countdown's drawing, on <see cref="gameStartTimer"/>.</summary>
    public CountdownWindow? countdownWindow;

    private static GameManager Gm => GameManager.instance!;

    private EventManager? Bus => em.IsAlive() ? em : EventManager.instance;

    private static AnalyticsManager? Analytics => AnalyticsManager.instance.IsAlive() ? AnalyticsManager.instance : null;

    private static InternetChecker? Checker => InternetChecker.instance.IsAlive() ? InternetChecker.instance : null;

    protected override void Awake()
    {
        if (!SceneInstance.IsLive(instance)) instance = this;
        Hide(tempUniversal);
        MakeEventFade();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable()
    {
        EventManager.eventBuyContinue += HandleEMBuyContinue;
        EventManager.eventHideDotsEvnt += HandleEMHideDotsEvnt;
        EventManager.eventStopMoveDots += HandleEMStopMoveDots;
        EventManager.eventGetCoinsShop += HandleEMGetCoinsShop;
        EventManager.eventUserDoSwipeEvnt += HandleEMUserDoSwipeEvnt;
        EventManager.eventDictionary_InitUpdateParamsEvnt += HandleEMDictionary_InitUpdateParamsEvnt;
    }

    protected override void OnDisable()
    {
        EventManager.eventBuyContinue -= HandleEMBuyContinue;
        EventManager.eventHideDotsEvnt -= HandleEMHideDotsEvnt;
        EventManager.eventStopMoveDots -= HandleEMStopMoveDots;
        EventManager.eventGetCoinsShop -= HandleEMGetCoinsShop;
        EventManager.eventUserDoSwipeEvnt -= HandleEMUserDoSwipeEvnt;
        EventManager.eventDictionary_InitUpdateParamsEvnt -= HandleEMDictionary_InitUpdateParamsEvnt;
    }

    // ---- round start -----------------------------------------------------------------------

    protected override void Start()
    {
        var gm = Gm;
        // The notice and the game-over best line speak the player's language.
        newRecordTextTranslate = TranslateOr(TextKeys.NewRecord, newRecordTextTranslate);
        labelTextTranslateBestGameOver = TranslateOr(TextKeys.HudBest, "BEST") + ": ";
        gm.flagMainMenuIsOpen = false;
        CheckCoinsTarget();
        if (targetsGuide.IsAlive()) targetsGuide.Close();
        Hide(gameTargetsPanel);
        Checker?.CheckNow();

        Hide(gameStartTimer);
        Hide(gameStartPanel);
        Hide(gameOverPanel);
        Show(gameUiPanel);
        Hide(busterInfoPanel);
        Hide(shopWindow);
        if (shopGuide.IsAlive()) shopGuide.Close();
        Hide(gamePausePanel);
        Hide(gamePausSettingsPanel);
        Hide(adsInfoPanel);
        Hide(confirmWin);
        Hide(magentaLine);
        Hide(eventWindowsBg);
        eventTxt?.gameObject.SetActive(false);
        Show(bottomPanel);
        Hide(shadowGame);
        Hide(bgMenu);
        Show(startInfoPanel);
        // The builder wrote the advice before the dictionary was up; now it speaks the player's language.
        ShowAdvice(AdviceNow());

        Hide(galkaMiniGuide);

        if (CheckEndMiniGuide(1) || CheckEndGuideAfterTargets()) Hide(startInfoPanel);
        else
        {
            // The mini guide runs with the bottom buttons hidden.
            Hide(targetsButton);
            Hide(shopButton);
            Hide(pauseButton);
        }

        showTargetsGuide = showShopGuide = showFrozenGuide = showBubbleGuide = false;
        if (blackBG != null) blackBG.color = Color.black.WithAlpha(0f);

        SetText(score, labelTextTranslateScore + Decimal(gm.currentScore));
        if (boosterBar.IsAlive()) boosterBar.ShowCounts(gm.atomBuster, gm.bombBuster);
        SetText(points, "0");

        gm.PlayNewGame();
        gm.isGameStart = true;
        gm.beginGame = true;
        gm.flagShowEvent = false;
        AudioListener.volume = gm.isMusicOn || gm.isSoundOn ? 1f : 0f;

        if (gameBestScore != null)
        {
            ShowBestOnHud(gm.hiScore != 0);
            if (gm.hiScore != 0) gameBestScore.text = labelTextTranslateBest + Decimal(gm.hiScore);
        }
        StartCoroutine(waitStartGame(0f));
    }

    public IEnumerator waitStartGame(float timePause)
    {
        if (timePause > 0f) yield return new WaitForSeconds(timePause);
        else yield return null;
        if (SpawnController.instance.IsAlive()) SpawnController.instance.SpawnDots();
        Sounds?.SoundStartGame();
        startGameTxt?.gameObject.SetActive(false);
        Hide(shadowGame);
        yield return new WaitForSeconds(0.4f);
        Hide(gameStartPanel);
        timerSkiped = false;
        Bus?.EventTriggerUserShowBubbleEvnt(true);
    }

    /// <summary>Hides the parent of a booster counter when the stock is empty, else shows the count.</summary>
    public static void UpdateBusters(Text? txtField, int value)
    {
        if (txtField == null) return;
        var parent = txtField.transform.parent?.gameObject;
        if (value <= 0)
        {
            parent?.SetActive(false);
            return;
        }
        parent?.SetActive(true);
        txtField.text = Decimal(value);
    }

    // ---- guide checks ----------------------------------------------------------------------

    /// <summary>The mini guide is over once earlier rounds or the guided moves go past its steps.</summary>
    public bool CheckEndMiniGuide(int tempStep)
    {
        var gm = Gm;
        int end = gm.numStepGuide + tempStep;
        return end < gm.hiScoreOld || end < gm.studyStep;
    }

    public bool CheckEndGuideAfterTargets() => Gm.hiScore >= Gm.whenShowTargetsGuide + 5;

    /// <summary>The mark on the targets button shows while the next hat is affordable.</summary>
    public void CheckCoinsTarget()
    {
        if (!galkaTargetsButton.IsAlive()) return;
        var gm = Gm;
        galkaTargetsButton.SetActive(gm.TryGetNextHatPrice(out var price) && price <= gm.gameCoins);
    }

    // ---- bus -------------------------------------------------------------------------------

    /// <summary>The board is full: the warning line shows.</summary>
    /// <summary>
    /// The board is full: the lost round stays stopped until its offer is taken or declined, so
    /// no other window's way back resumes it.
    /// </summary>
    public void HandleEMBuyContinue(bool flag)
    {
        Show(magentaLine);
        Overlays.Open(PlayWindows.ContinueOffer);
    }

    /// <summary>While the continue offer waits, the play screen's own buttons have nothing to do.</summary>
    private bool RoundLost => Overlays.IsOpen(PlayWindows.ContinueOffer);

    public void HandleEMHideDotsEvnt(bool flag) => objectPoolingPanel?.SetActive(flag);

    /// <summary>The chips have stopped: the advice line moves on with the guided moves.</summary>
    public void HandleEMStopMoveDots(bool flag)
    {
        var gm = Gm;
        bool over = CheckEndMiniGuide(0);
        int step = -1;
        if (!over && !CheckEndGuideAfterTargets()) step = 0;
        else if (over && gm.studyStep < gm.whenShowShopGuide && gm.hiScoreOld < gm.whenShowShopGuide) step = 1;
        if (step >= 0) StartCoroutine(HideGalka(step));
        Hide(magentaLine);
    }

    /// <summary>A moment after the stop: the advice of the step now current, or the closing line.</summary>
    public IEnumerator HideGalka(int tempStepInc)
    {
        yield return new WaitForSeconds(AdviceDelay);
        if (tempStepInc == 0 && !CheckEndMiniGuide(0))
        {
            Hide(startInfoPanel);
            ShowAdvice(AdviceNow());
            Show(startInfoPanel);
        }
        else if (tempStepInc == 1 && !CheckEndMiniGuide(1))
        {
            Hide(startInfoPanel);
            EndOfMiniGuide();
            Show(startInfoPanel);
        }
        Hide(galkaMiniGuide);
    }

    /// <summary>The advice for the guided moves made so far, as the board bears it out.</summary>
    public string AdviceNow()
    {
        var spawner = SpawnController.instance;
        return GuideAdvice.Key(Gm.studyStep, spawner.IsAlive() && spawner.ChipOverItsMonster());
    }

    // The advice on the line now: a change of language says it again at once.
    private string adviceKey = TextKeys.MiniTut0;

    private void ShowAdvice(string key)
    {
        adviceKey = key;
        SetText(startInfoText, Translate(key));
    }

    /// <summary>The dictionary has new texts (a language was chosen): the advice line follows.</summary>
    public void HandleEMDictionary_InitUpdateParamsEvnt(bool flag) => SetText(startInfoText, Translate(adviceKey));

    public void EndOfMiniGuide()
    {
        ShowAdvice(TextKeys.GamePlayInfo7);
        if (Gm.hiScore < Gm.numStepGuide + 2) Analytics?.Analytics_EndFirstMiniGuide();
    }

    public void HandleEMGetCoinsShop(bool flag) => CheckCoinsTarget();

    /// <summary>The tick of the mini guide after a swipe while the guide runs.</summary>
    public void HandleEMUserDoSwipeEvnt(bool flag)
    {
        if (CheckEndMiniGuide(0) || !galkaMiniGuide.IsAlive()) return;
        galkaMiniGuide.SetActive(true);
        galkaMiniGuideAnim?.Play(PlayScreenNames.TickShownState);
    }

    // ---- the heads-up display --------------------------------------------------------------

    /// <summary>After every point: points are a tenth of the score; a beaten best is raised (with a notice once a round).</summary>
    public void CheckAndUpdateScore()
    {
        var gm = Gm;
        gm.points = Math.Abs(gm.currentScore / 10);
        SetText(points, Decimal(gm.points));
        SetText(score, labelTextTranslateScore + Decimal(gm.currentScore));
        if (gm.hiScore < gm.currentScore)
        {
            if (!gm.flagShowEvent && gm.hiScore > 5)
            {
                Sounds?.SoundNewRecord();
                ShowEventNow(newRecordTextTranslate);
                gm.flagShowEvent = true;
            }
            gm.hiScore = gm.currentScore;
            if (gameBestScore != null)
            {
                ShowBestOnHud(true);
                gameBestScore.text = labelTextTranslateBest + Decimal(gm.hiScore);
            }
        }
    }

    /// <summary>The best line sits in a captioned group; the group shows with it.</summary>
    private void ShowBestOnHud(bool on)
    {
        if (gameBestScoreGroup.IsAlive()) gameBestScoreGroup.SetActive(on);
        else gameBestScore?.gameObject.SetActive(on);
    }

    /// <summary>A notice that stays half a second, then fades out in steps.</summary>
    public void ShowEventNow(string TxtEvent)
    {
        if (eventTxt == null) return;
        eventTxt.text = TxtEvent;
        invclrSowEvent = 255f;
        colorNow = eventTxt.color;
        eventTxt.color = colorNow.WithAlpha(1f);
        eventTxt.gameObject.SetActive(true);
        Show(eventWindowsBg);
        var bg = eventWindowsBg != null ? eventWindowsBg.GetComponent<Image>() : null;
        if (bg != null) bg.color = bg.color.WithAlpha(1f);
        // Shown again while it fades: the fade starts over.
        if (eventFade != null) StopCoroutine(eventFade);
        StartUnheldCoroutine(SlowlyAlphaEvent());
    }

    // ---- helpers ---------------------------------------------------------------------------

    private static SoundManager? Sounds => SoundManager.instance.IsAlive() ? SoundManager.instance : null;

    private static void Click() => Sounds?.SoundButton();

    private static string Translate(string key) =>
        GameDictionary.instance.IsAlive() ? GameDictionary.instance.GetTextDictionary(key, false) : key;

    private static string TranslateOr(string key, string fallback) =>
        GameDictionary.instance.IsAlive() ? GameDictionary.instance.GetTextDictionary(key, false) : fallback;

    private static void Show(GameObject? go)
    {
        if (go.IsAlive()) go.SetActive(true);
    }

    private static void Hide(GameObject? go)
    {
        if (go.IsAlive()) go.SetActive(false);
    }

    private static void SetText(Text? t, string value)
    {
        if (t != null) t.text = value;
    }

    private static string Decimal(int v) => v.ToString(CultureInfo.InvariantCulture);
}
