using System.Collections;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Services;
using static Tallowmir.Screens.PlayUi;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's controller: it starts the round, keeps the stack of windows open over it,
/// hides and shows the board around the shop, and leaves the screen by retry or home. Each window
/// and part of the screen does its own opening, closing and Escape; the controller's names for
/// them forward to it. Round state lives in the session.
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
    public Text? pauseCoins;
    public Text? atomBusterTxt;
    public Text? bombBusterTxt;
    public Text? startInfoText;
    public Text? targetsCoinsTxt;

    // Panels and objects.
    public GameObject? gameUiPanel;
    public GameObject? bottomPanel;
    public GameObject? grid;
    public GameObject? objectPoling;
    public GameObject? objectPoolingPanel;
    public GameObject? scoreandPoint;
    public GameObject? bgMenu;
    public SpriteRenderer? blackBG;
    public GameObject? shadowGame;
    public GameObject? gamePausePanel;
    public GameObject? gamePausSettingsPanel;
    public GameObject? confirmWin;
    public GameObject? gameOverPanel;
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
    public GameObject? guideTargetsPanel;
    public GameObject? gameTargetsPanel;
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

    // The parts of the screen that own their behaviour, each on its object above; the builder
    // hands them over, and the names above forward to them.
    public ScoreHud? scoreHud;
    public BoosterBar? boosterBar;
    public BoosterInfo? boosterInfo;
    public MiniGuideLine? miniGuideLine;
    public PauseWindow? pauseWindow;
    public PauseSettingsWindow? pauseSettingsWindow;
    public ConfirmWindow? confirmWindow;
    public CountdownWindow? countdownWindow;
    public GameOverWindow? gameOverWindow;
    public TargetsWindow? targetsWindow;
    public TargetsGuide? targetsGuide;
    public ShopGuide? shopGuide;
    public IceGuide? iceGuide;
    public BubbleGuide? bubbleGuide;

    private static GameManager Gm => GameManager.instance!;

    internal EventManager? Bus => em.IsAlive() ? em : EventManager.instance;

    private static InternetChecker? Checker => InternetChecker.instance.IsAlive() ? InternetChecker.instance : null;

    // Made with the screen: a record is beaten in play.
    private EventNoticeFade? eventFade;

    protected override void Awake()
    {
        if (!SceneInstance.IsLive(instance)) instance = this;
        Hide(tempUniversal);
        eventFade ??= new EventNoticeFade(this);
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
        miniGuideLine!.Say(AdviceNow());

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

        scoreHud!.ShowStart();
        if (boosterBar.IsAlive()) boosterBar.ShowCounts(gm.atomBuster, gm.bombBuster);

        gm.PlayNewGame();
        gm.isGameStart = true;
        gm.beginGame = true;
        gm.flagShowEvent = false;
        AudioListener.volume = gm.isMusicOn || gm.isSoundOn ? 1f : 0f;

        scoreHud.ShowStartBest();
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
    public static void UpdateBusters(Text? txtField, int value) => BoosterBar.ShowCount(txtField, value);

    // ---- the mini guide ----------------------------------------------------------------------

    public bool CheckEndMiniGuide(int tempStep) => MiniGuideLine.Over(tempStep);
    public bool CheckEndGuideAfterTargets() => MiniGuideLine.OverAfterTargets();

    /// <summary>The mark on the targets button shows while the next hat is affordable.</summary>
    public void CheckCoinsTarget()
    {
        if (!galkaTargetsButton.IsAlive()) return;
        var gm = Gm;
        galkaTargetsButton.SetActive(gm.TryGetNextHatPrice(out var price) && price <= gm.gameCoins);
    }

    public IEnumerator HideGalka(int tempStepInc) => miniGuideLine!.AfterStop(tempStepInc);
    public string AdviceNow() => MiniGuideLine.AdviceNow();
    public void EndOfMiniGuide() => miniGuideLine!.End();

    // ---- bus -------------------------------------------------------------------------------

    /// <summary>The board is full: the lost round waits on the stack until its offer is taken or declined.</summary>
    public void HandleEMBuyContinue(bool flag)
    {
        Show(magentaLine);
        Overlays.Open(PlayWindows.ContinueOffer);
    }

    /// <summary>While the continue offer waits, the play screen's own buttons have nothing to do.</summary>
    internal bool RoundLost => Overlays.IsOpen(PlayWindows.ContinueOffer);

    public void HandleEMHideDotsEvnt(bool flag) => objectPoolingPanel?.SetActive(flag);

    /// <summary>The chips have stopped: the advice line moves on, the warning line goes.</summary>
    public void HandleEMStopMoveDots(bool flag)
    {
        miniGuideLine!.ChipsStopped();
        Hide(magentaLine);
    }

    public void HandleEMGetCoinsShop(bool flag) => CheckCoinsTarget();
    public void HandleEMUserDoSwipeEvnt(bool flag) => miniGuideLine!.Swiped();
    public void HandleEMDictionary_InitUpdateParamsEvnt(bool flag) => miniGuideLine!.SayAgain();

    // ---- the heads-up display --------------------------------------------------------------

    public void CheckAndUpdateScore() => scoreHud!.ScoreChanged();
    public void ShowEventNow(string TxtEvent) => scoreHud!.Notice(TxtEvent);

    /// <summary>The notice's fade starts over, on the controller, which stays shown.</summary>
    internal void RestartNoticeFade()
    {
        if (eventFade != null) StopCoroutine(eventFade);
        StartUnheldCoroutine(SlowlyAlphaEvent());
    }

    /// <summary>Waits <see cref="preAlphaWait"/>, then fades the notice and its backdrop out by 10 of 255 every <see cref="alphaStep"/>, and hides them.</summary>
    public IEnumerator SlowlyAlphaEvent() => (eventFade ??= new EventNoticeFade(this)).Arm();

    private static string TranslateOr(string key, string fallback) =>
        GameDictionary.instance.IsAlive() ? GameDictionary.instance.GetTextDictionary(key, false) : fallback;
}
