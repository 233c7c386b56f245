using System.Collections;
using System.Globalization;
using Tallowmir.Platform;

namespace Tallowmir;

/// <summary>
/// The play screen's controller: it starts the round, keeps the heads-up display, runs the pause,
/// pause-settings and confirm windows, the continue countdown, the booster buttons and the
/// game-over panel, and leaves the screen by retry or home. Round state lives in the session.
/// </summary>
public sealed class InGameGuiManager : Behaviour, IAdsRewardScreen
{
    public static InGameGuiManager? instance;

    [ObjectPath(PlayScreenScene.Name)]
    public const string TempUniversalPath = "/Canvas/tempUniversal";

    // Tuning values; a screen may override them.
    public float buttonSoundPause = 0.7f;
    public float preAlphaWait = 0.5f;
    public float alphaStep = 0.1f;
    public float timeBusterInfoSHow = 3f;
    public string labelTextTranslateScore = "";
    public string labelTextTranslateBest = "";
    public string labelTextTranslateBestGameOver = "BEST: ";
    public string newRecordTextTranslate = "NEW RECORD!";

    /// <summary>The state of the mini guide's tick as it shows.</summary>
    public const string TickShownState = "itemActiveSet";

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
    /// <summary>The confirm window's question and answers, on <see cref="confirmWin"/>.</summary>
    public ConfirmWindow? confirmWindow;
    public GameObject? gameOverPanel;
    public GameObject? adsInfoPanel;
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
    public Animator? galkaMiniGuideAnim;

    /// <summary>The countdown's ring and seconds, drawn while <see cref="gameStartTimer"/> shows.</summary>
    public Image? startTimerRing;
    public Text? startTimerText;

    private Coroutine? eventFade;
    private float countdownEnds = -1f;
    private int countdownShown = -1;

    private static GameManager Gm => GameManager.instance!;

    private EventManager? Bus => em.IsAlive() ? em : EventManager.instance;

    private static AnalyticsManager? Analytics => AnalyticsManager.instance.IsAlive() ? AnalyticsManager.instance : null;

    private static InternetChecker? Checker => InternetChecker.instance.IsAlive() ? InternetChecker.instance : null;

    protected override void Awake()
    {
        if (!SceneInstance.IsLive(instance)) instance = this;
        GameObject.Find(TempUniversalPath)?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Forgets the instance between tests; the game itself never does.</summary>
    internal static void ResetForTests() => instance = null;

    protected override void OnEnable()
    {
        EventManager.eventBuyContinue += HandleEMBuyContinue;
        EventManager.eventHideDotsEvnt += HandleEMHideDotsEvnt;
        EventManager.eventStopMoveDots += HandleEMStopMoveDots;
        EventManager.eventGetCoinsShop += HandleEMGetCoinsShop;
        EventManager.eventUserDoSwipeEvnt += HandleEMUserDoSwipeEvnt;
    }

    protected override void OnDisable()
    {
        EventManager.eventBuyContinue -= HandleEMBuyContinue;
        EventManager.eventHideDotsEvnt -= HandleEMHideDotsEvnt;
        EventManager.eventStopMoveDots -= HandleEMStopMoveDots;
        EventManager.eventGetCoinsShop -= HandleEMGetCoinsShop;
        EventManager.eventUserDoSwipeEvnt -= HandleEMUserDoSwipeEvnt;
    }

    // ---- round start -----------------------------------------------------------------------

    protected override void Start()
    {
        var gm = Gm;
        // The notice and the game-over best line speak the player's language.
        newRecordTextTranslate = TranslateOr("newRecord", newRecordTextTranslate);
        labelTextTranslateBestGameOver = TranslateOr("hudBest", "BEST") + ": ";
        gm.flagMainMenuIsOpen = false;
        CheckCoinsTarget();
        Hide(guideTargetsPanel);
        Hide(gameTargetsPanel);
        Checker?.CheckNow();

        Hide(gameStartTimer);
        Hide(gameStartPanel);
        Hide(gameOverPanel);
        Show(gameUiPanel);
        Hide(busterInfoPanel);
        Hide(shopWindow);
        Hide(guideShopPanel);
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
        SetText(startInfoText, Translate(AdviceKey(gm.studyStep)));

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
        UpdateBusters(atomBusterTxt, gm.atomBuster);
        UpdateBusters(bombBusterTxt, gm.bombBuster);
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
    public void HandleEMBuyContinue(bool flag) => Show(magentaLine);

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
            SetText(startInfoText, Translate(AdviceKey(Gm.studyStep)));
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

    /// <summary>The advice for the guided moves made so far.</summary>
    public static string AdviceKey(int studyStep) => studyStep switch
    {
        2 or 5 => "miniTut1",
        >= 6 and <= 11 => "miniTut2",
        _ => "miniTut0",
    };

    public void EndOfMiniGuide()
    {
        SetText(startInfoText, Translate("gamePlayInfo7"));
        if (Gm.hiScore < Gm.numStepGuide + 2) Analytics?.Analytics_EndFirstMiniGuide();
    }

    public void HandleEMGetCoinsShop(bool flag) => CheckCoinsTarget();

    /// <summary>The tick of the mini guide after a swipe while the guide runs.</summary>
    public void HandleEMUserDoSwipeEvnt(bool flag)
    {
        if (CheckEndMiniGuide(0) || !galkaMiniGuide.IsAlive()) return;
        galkaMiniGuide.SetActive(true);
        galkaMiniGuideAnim?.Play(TickShownState);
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
        if (eventFade != null) StopCoroutine(eventFade);
        eventFade = StartCoroutine(SlowlyAlphaEvent());
    }

    public IEnumerator SlowlyAlphaEvent()
    {
        yield return new WaitForSeconds(preAlphaWait);
        var bg = eventWindowsBg != null ? eventWindowsBg.GetComponent<Image>() : null;
        var step = new WaitForSeconds(alphaStep);
        while (invclrSowEvent > 0f)
        {
            invclrSowEvent -= 10f;
            float a = Math.Max(invclrSowEvent, 0f) / 255f;
            if (eventTxt != null) eventTxt.color = colorNow.WithAlpha(a);
            if (bg != null) bg.color = bg.color.WithAlpha(a);
            yield return step;
        }
        invclrSowEvent = 0f;
        eventTxt?.gameObject.SetActive(false);
        Hide(eventWindowsBg);
        eventFade = null;
    }

    // ---- window helpers --------------------------------------------------------------------

    public void AnimateOpenWin(GameObject? panelWindow)
    {
        if (!panelWindow.IsAlive()) return;
        panelWindow.SetActive(true);
        gamePanelUniversalAnim = panelWindow.GetComponent<Animator>();
        gamePanelUniversalAnim?.Play(UiClips.SlideIn);
    }

    /// <summary>Slides the window out; it stays shown until the caller hides it.</summary>
    public void AnimateCloseWin(GameObject? panelWindow)
    {
        if (!panelWindow.IsAlive()) return;
        gamePanelUniversalAnim = panelWindow.GetComponent<Animator>();
        gamePanelUniversalAnim?.Play(UiClips.SlideOut);
    }

    public void waitOutWindow(GameObject? panel, float setPause) => StartCoroutine(WaitOutWindowRoutine(panel, setPause));

    private IEnumerator WaitOutWindowRoutine(GameObject? panel, float setPause)
    {
        AnimateCloseWin(panel);
        yield return new WaitForSeconds(setPause);
        Hide(panel);
        Hide(shadowGame);
    }

    /// <summary>One frame later the session pauses the board for the player.</summary>
    public IEnumerator WaitForPauseSetGO()
    {
        yield return null;
        windowsOpened++;
        Gm.GameOverHappend(true);
    }

    // Windows that have paused the round so far: a resume that waits must not undo a newer window's pause.
    private int windowsOpened;

    private static bool ShopWindowOpen()
    {
        var shop = ShopManagerPuzzle.instance;
        return shop.IsAlive() && shop.shopPanel.IsAlive() && shop.shopPanel.activeInHierarchy;
    }

    // ---- pause -----------------------------------------------------------------------------

    public void BtnPauseGame()
    {
        Click();
        StartCoroutine(WaitForPauseSetGO());
        StartCoroutine(waitGamePausePanel(true));
    }

    public IEnumerator waitGamePausePanel(bool flag)
    {
        Show(shadowGame);
        Gm.Save();
        yield return new WaitForSeconds(0.8f);
        Show(gamePausePanel);
        Hide(guidePanel);
        gamePausePanelAnim?.Play(UiClips.SlideIn);
    }

    public void BtnPausSettings()
    {
        Click();
        StartCoroutine(WaitForPauseSetGO());
        StartCoroutine(waitPausSettingsPanel());
        Sounds?.CheckSoundBtn();
    }

    public IEnumerator waitPausSettingsPanel()
    {
        Show(shadowGame);
        SetText(pauseCoins, Decimal(Gm.gameCoins));
        Gm.Save();
        yield return null;
        AnimateOpenWin(gamePausSettingsPanel);
        Hide(guidePanel);
    }

    /// <summary>Play resumes at once while the pause-settings panel slides out.</summary>
    public void BtnPlayGame()
    {
        Click();
        waitOutWindow(gamePausSettingsPanel, 0.8f);
        ResetParams(false);
    }

    /// <summary>Resumes from the pause panel (and after a continue bought with coins); the board stays as it was.</summary>
    public void BtnContinueGame()
    {
        Hide(gameStartTimer);
        Hide(gamePausePanel);
        Show(guidePanel);
        Hide(shadowGame);
        Hide(bgMenu);
        Show(objectPoling);
        waitOutWindow(gamePausSettingsPanel, 0.8f);
        StartCoroutine(ContinueReset());
    }

    public IEnumerator ContinueReset()
    {
        int opened = windowsOpened;
        yield return new WaitForSeconds(0.3f);
        // A window opened while this one closed (the shop button, pressed at once) keeps the round
        // waiting under it; that window's own way back resumes play.
        if (opened != windowsOpened) yield break;
        ResetParams(false);
    }

    /// <summary>Play resumes: the flags clear, the chips show, input opens with StopMoveDots.</summary>
    public void ResetParams(bool restartLevel)
    {
        // A window closed beside the open shop (the pause window's continue, the targets' close, the
        // settings' play, all still pressable next to it) closes only itself: the round stays paused
        // under the shop, whose own way back closes it first and then resumes play.
        // Nor does any close resume a lost round whose game-over panel is up: retry and home leave it.
        if (!restartLevel && (ShopWindowOpen() || gameOverPanel.IsAlive() && gameOverPanel.activeInHierarchy)) return;
        var gm = Gm;
        gm.isGameOver = false;
        gm.isGamePause = false;
        CheckCoinsTarget();
        // Play goes on with the board shown, whichever window hid it on the way (a shop opened
        // from a booster while the pause window was up, then the pause window's continue).
        if (!restartLevel && (grid.IsAlive() && !grid.activeSelf || objectPoling.IsAlive() && !objectPoling.activeSelf)) ShowLevelData();
        Show(objectPoolingPanel);
        gm.oldCoinsForCount = 0;
        Bus?.EventTriggerStopMoveDots(true);
        if (restartLevel) gm.hiScoreOld = gm.hiScore;
    }

    // ---- confirm window --------------------------------------------------------------------

    public void BtnOpenConfirmWin(string theme)
    {
        if (!confirmWin.IsAlive()) return;
        AnimateOpenWin(confirmWin);
        Hide(gamePausSettingsPanel);
        string? question = null;
        switch (theme)
        {
            case "restartGame":
                question = Translate("confirmReplay");
                Analytics?.Analytics_btnRestartGame();
                break;
            case "openMainMenu":
                question = Translate("confirmOutLevel");
                Analytics?.Analytics_btnExitToMainMenu();
                break;
        }
        confirmWindow?.Ask(question, Translate("answerYes"), Translate("answerNo"), () => BtnAnswerYes(theme), BtnAnswerNo);
    }

    public void BtnAnswerNo()
    {
        AnimateCloseWin(confirmWin);
        Show(gamePausSettingsPanel);
    }

    public void BtnAnswerYes(string watToDo)
    {
        AnimateCloseWin(confirmWin);
        if (watToDo == "openMainMenu") HomeBtn();
        else if (watToDo == "restartGame") RetryBtn();
    }

    // ---- leaving the screen ----------------------------------------------------------------

    public void HomeBtn()
    {
        Click();
        StartCoroutine(AfterClick(LoadMainScene));
    }

    public void RetryBtn()
    {
        Click();
        Gm.isGameStart = true;
        StartCoroutine(AfterClick(ReloadGameScene));
    }

    private IEnumerator AfterClick(Action then)
    {
        yield return new WaitForSeconds(buttonSoundPause);
        then();
    }

    public void LoadMainScene()
    {
        ResetParams(true);
        SceneManager.LoadScene(menuScene.Length > 0 ? menuScene : SoundManager.MainMenuScene);
    }

    public void ReloadGameScene()
    {
        ResetParams(true);
        SceneManager.LoadScene(PlayScene);
    }

    private string PlayScene => playScene.Length > 0 ? playScene : SceneManager.GetActiveScene().name;

    /// <summary>The hidden reset: the press that passes the limit deletes the save and quits.</summary>
    public void BtnResetGameManager()
    {
        countResetPress++;
        if (countResetPress <= GameSettings.Current.resetPressLimit) return;
        Click();
        Gm.ResetGameManager();
        countResetPress = 0;
        SceneManager.LoadScene(PlayScene);
    }

    // ---- end of a round --------------------------------------------------------------------

    public void GameOverFinalTrigger() => Bus?.EventTriggerGameOverFinal(true);

    /// <summary>The continue was declined: the round is banked and the game-over panel comes.</summary>
    public void SkipBtn(string infoSkip)
    {
        var gm = Gm;
        Hide(btnDoubleReward);
        if (scoreandPoint.IsAlive() && scoreandPoint.activeInHierarchy) Sounds?.SoundGameOver();
        // Played games, points, totals and the save; the run's figures count the round too.
        gm.BankFinishedRound();
        GameOverFinalTrigger();
        Click();

        if (DoubleRewardOffered(gm.levelCoins, gm.hiScore, Rng.Range(0, 100))) Show(btnDoubleReward);
        Show(gameOverPanel);
        Hide(gamePausePanel);
        Hide(shadowGame);
        var services = GooglePlayInGame.instance;
        if (services.IsAlive()) services.CheckAchievements();
        if (infoSkip is "errorAds" or "skipAds") Show(adsInfoPanel);
        gm.isGamePause = false;
        ShowGameOverPanel();
    }

    /// <summary>
    /// Whether the game-over panel offers the double reward, for a roll of 0 to 99: never without
    /// coins from the round; always below a best of 120 or with at most 2 coins; else above 70.
    /// </summary>
    public static bool DoubleRewardOffered(int levelCoins, int hiScore, int roll) =>
        levelCoins > 0 && (roll > 70 || hiScore < 120 || levelCoins <= 2);

    public void ShowGameOverPanel()
    {
        Hide(bottomPanel);
        SetText(goPoints, Decimal(Gm.points));
        StartCoroutine(waitGameOverPanel());
        Analytics?.Analytics_gameOver();
    }

    public IEnumerator waitGameOverPanel()
    {
        Show(magentaLine);
        yield return new WaitForSeconds(0.1f);
        var gm = Gm;
        Hide(grid);
        Hide(objectPoling);
        Hide(gameUiPanel);
        Hide(startInfoPanel);
        Show(bgMenu);
        SetText(goScore, Decimal(gm.currentScore));
        SetText(goPoints, Decimal(gm.points));
        SetText(goCoins, Decimal(gm.levelCoins));
        if (gm.hiScore > gm.hiScoreOld && gm.hiScore >= 11)
        {
            goRecordInfo?.gameObject.SetActive(true);
            bestScore?.gameObject.SetActive(false);
        }
        else
        {
            goRecordInfo?.gameObject.SetActive(false);
            bestScore?.gameObject.SetActive(true);
            SetText(bestScore, labelTextTranslateBestGameOver + Decimal(gm.hiScore));
        }
        gameOverPanelAnim?.Play(UiClips.SlideIn);
    }

    public void ShareBtn()
    {
        Click();
        if (ShareScript.instance.IsAlive()) ShareScript.instance.ButtonShare();
    }

    public void RateBtn() => Click();

    public void OnFacebookClicked()
    {
        Click();
        Application.OpenURL(Gm.facebookprofile);
    }

    // ---- the shop from the game ------------------------------------------------------------

    public void HideLevelData()
    {
        Hide(gameUiPanel);
        Hide(objectPoling);
        Hide(grid);
        Show(bgMenu);
        Checker?.CheckNow();
    }

    public void ShowLevelData()
    {
        Show(gameUiPanel);
        Show(bottomPanel);
        Hide(bgMenu);
        Show(objectPoling);
        Show(grid);
        UpdateBusters(atomBusterTxt, Gm.atomBuster);
        UpdateBusters(bombBusterTxt, Gm.bombBuster);
    }

    public void BtnShop(string namePanel)
    {
        HideLevelData();
        StartCoroutine(WaitForPauseSetGO());
        if (namePanel.Length == 0)
        {
            Click();
            waitOutWindow(gamePausSettingsPanel, 0.1f);
        }
        Bus?.EventTriggerMainPanelOpenShop(55);
    }

    public void BtnShopFromGame()
    {
        HideLevelData();
        Hide(guideTargetsPanel);
        Hide(guideShopPanel);
        Hide(guidePanel);
        Bus?.EventTriggerMainPanelOpenShop(4);
        StartCoroutine(WaitForPauseSetGO());
    }

    public void BtnShopFromTargets()
    {
        HideLevelData();
        // The targets window pauses the round, but its fade-out leaves this button to a press just
        // after the round resumed: the shop keeps it paused in any case.
        StartCoroutine(WaitForPauseSetGO());
        waitOutWindow(gameTargetsPanel, 0.1f);
        Click();
        Bus?.EventTriggerMainPanelOpenShop(3);
    }

    public void BtnShopCloseGoToPause()
    {
        Click();
        StartCoroutine(waitPausSettingsPanel());
        ShowLevelData();
    }

    // ---- continue --------------------------------------------------------------------------

    public void HideGamePausePanel() => Hide(gamePausePanel);

    /// <summary>Clears the board and resumes after the countdown (or one frame).</summary>
    public void AllowToContinue(bool makeTimer)
    {
        Hide(gamePausePanel);
        Show(guidePanel);
        ClearBoard();
        StartCoroutine(waitBeforeResetGame(makeTimer));
    }

    /// <summary>The same countdown with the board kept; play resumes through the pause panel's way back.</summary>
    public void AllowToContinuePuzzle(bool makeTimer) => StartCoroutine(waitBeforeResetGamePuzzle(makeTimer));

    public IEnumerator waitBeforeResetGame(bool makeTimer) => WaitBeforeReset(makeTimer, ContinueGame);

    public IEnumerator waitBeforeResetGamePuzzle(bool makeTimer) => WaitBeforeReset(makeTimer, BtnContinueGame);

    private IEnumerator WaitBeforeReset(bool makeTimer, Action resume)
    {
        var gm = Gm;
        gm.allowContinue = true;
        gm.isGameOver = false;
        if (makeTimer)
        {
            StartCountdown();
            yield return new WaitForSeconds(ContinueCountdown);
        }
        else yield return null;
        if (!timerSkiped) resume();
        timerSkiped = false;
    }

    /// <summary>Every chip leaves the board and the columns are empty for the spawner.</summary>
    private void ClearBoard()
    {
        var pool = objectPoling.IsAlive() ? objectPoling : GameObject.Find("/ObjectPooling");
        if (pool != null)
        {
            var chips = new List<GameObject>();
            foreach (Transform child in pool.transform) chips.Add(child.gameObject);
            foreach (var chip in chips) ObjectPooling.GiveBack(chip);
        }
        var spawner = SpawnController.instance;
        if (spawner.IsAlive())
            foreach (var column in spawner.ListOfPointLists.list) column.list.Clear();
    }

    public void DontWaitButton()
    {
        Click();
        timerSkiped = true;
        ContinueGame();
    }

    public void ContinueGame()
    {
        Gm.PlayContinueGame();
        Hide(gameStartTimer);
        countdownEnds = -1f;
        Hide(gamePausePanel);
        Hide(shadowGame);
        Hide(bgMenu);
        Show(objectPoling);
        StartCoroutine(waitBeforeSpawn());
    }

    public IEnumerator waitBeforeSpawn()
    {
        yield return new WaitForSeconds(0.5f);
        ResetParams(false);
        Sounds?.SoundStartGame();
        if (SpawnController.instance.IsAlive()) SpawnController.instance.SpawnDots();
    }

    private void StartCountdown()
    {
        Show(gameStartTimer);
        countdownEnds = Time.time + ContinueCountdown;
        countdownShown = -1;
        DrawCountdown();
    }

    protected override void Update()
    {
        if (countdownEnds >= 0f) DrawCountdown();
    }

    /// <summary>The ring empties over the countdown and the seconds pop as they change.</summary>
    private void DrawCountdown()
    {
        if (!gameStartTimer.IsAlive() || !gameStartTimer.activeInHierarchy)
        {
            countdownEnds = -1f;
            return;
        }
        float left = MathF.Max(0f, countdownEnds - Time.time);
        if (startTimerRing != null) startTimerRing.fillAmount = left / ContinueCountdown;
        int whole = (int)MathF.Ceiling(left);
        if (whole == countdownShown || startTimerText == null) return;
        countdownShown = whole;
        startTimerText.text = Decimal(Math.Max(whole, 1));
        startTimerText.GetComponent<Animator>()?.Play(UiClips.Pressed);
    }

    // ---- ads -------------------------------------------------------------------------------

    public void ContinueAds() => RewardAds();

    public void RewardAds()
    {
        Click();
        var checker = Checker;
        if (checker != null && checker.flagInternetAvailable)
        {
            if (AdsManager.instance.IsAlive()) AdsManager.instance.ShowRewardedAd("");
        }
        else checker?.ShowNoConnectPanel();
    }

    public void BtnDoubleRewardAds()
    {
        Click();
        if (CoinBurst.instance.IsAlive() && btnDoubleReward.IsAlive())
            CoinBurst.instance.getCoinsPosition = btnDoubleReward.transform.position;
        var checker = Checker;
        if (checker == null || !checker.flagInternetAvailable)
        {
            checker?.ShowNoConnectPanel();
            return;
        }
        var ads = AdsManager.instance;
        if (ads.IsAlive() && ads.ShowRewardedAd(AdsManager.DoubleReward))
        {
            Hide(btnDoubleReward);
            Analytics?.Analytics_btnDoubleRewardAds_Ready();
        }
        else Analytics?.Analytics_btnDoubleRewardAds_NoReady();
    }

    /// <summary>The game-over coin line after a doubled reward.</summary>
    public void ShowDoubleRewardCoins(int coins)
    {
        SetText(goCoins, Decimal(coins));
        goCoins?.transform.parent?.gameObject.GetComponent<Animator>()?.Play(UiClips.Pressed);
    }

    // ---- boosters --------------------------------------------------------------------------

    public void BtnAtomBuster()
    {
        var gm = Gm;
        if (!gm.apruveAtom)
        {
            StartCoroutine(ShowBusterInfo(timeBusterInfoSHow));
            return;
        }
        if (gm.atomBuster <= 0)
        {
            // The shop hides the board: the round waits, as under every window.
            HideLevelData();
            StartCoroutine(WaitForPauseSetGO());
            Bus?.EventTriggerAtomOpenShop(true);
            return;
        }
        gm.apruveAtom = false;
        gm.DecAtomBuster(1);
        AtomBusterTrigger();
        UpdateBusters(atomBusterTxt, gm.atomBuster);
        Sounds?.SoundAtomBuster();
    }

    public void BtnBombBuster()
    {
        var gm = Gm;
        if (!gm.apruveBomb)
        {
            StartCoroutine(ShowBusterInfo(timeBusterInfoSHow));
            return;
        }
        if (gm.bombBuster <= 0)
        {
            HideLevelData();
            StartCoroutine(WaitForPauseSetGO());
            Click();
            Bus?.EventTriggerBombOpenShop(true);
            return;
        }
        gm.apruveBomb = false;
        gm.DecBombBuster(1);
        BombBusterTrigger();
        UpdateBusters(bombBusterTxt, gm.bombBuster);
        Sounds?.SoundBombBuster();
    }

    public void AtomBusterTrigger() => Bus?.EventTriggerAtomBuster(true);

    public void BombBusterTrigger() => Bus?.EventTriggerBombBuster(true);

    /// <summary>A free bomb after a continue bought with coins; the stock is not touched.</summary>
    public void ContinueBuster()
    {
        Gm.apruveBomb = false;
        BombBusterTrigger();
        Sounds?.SoundBombBuster();
    }

    public IEnumerator ShowBusterInfo(float timePause)
    {
        Show(busterInfoPanel);
        Show(shadowGame);
        Click();
        yield return new WaitForSeconds(timePause);
        BtnCloseBusterInfo();
    }

    public void BtnCloseBusterInfo()
    {
        Hide(busterInfoPanel);
        Hide(shadowGame);
    }

    // ---- guide overlays --------------------------------------------------------------------

    // Each overlay pauses the board when it opens; closing it brings back the bottom buttons.

    // The spawner asks for a guide while it places a row, with chips still on their way; the
    // overlay pauses the board once they have come to rest, so the move that resumes play never
    // overlaps the one before it.

    public void ShowTargetsGuide()
    {
        showTargetsGuide = true;
        Analytics?.Analytics_GuideStepTargets();
        StartCoroutine(PauseAtRestThen(() => Show(guideTargetsPanel)));
    }

    public void ShowShopGuide()
    {
        Hide(startInfoPanel);
        showShopGuide = true;
        StartCoroutine(PauseAtRestThen(() => Show(guideShopPanel)));
    }

    public void ShowFrozenGuide()
    {
        showFrozenGuide = true;
        StartCoroutine(PauseAtRestThen(() =>
        {
            if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep9(true);
        }));
        Analytics?.Analytics_GuideStep9Ice(0);
    }

    public void ShowBubbleGuide()
    {
        showBubbleGuide = true;
        StartCoroutine(PauseAtRestThen(() =>
        {
            if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep8(true);
        }));
        Analytics?.Analytics_GuideStep8_0();
    }

    /// <summary>No chip is moving and the ring stands still.</summary>
    public static bool BoardAtRest()
    {
        var spawner = SpawnController.instance;
        if (spawner.IsAlive() && (spawner.moveNowDotsCount > 0 || spawner.checkAllColumn != 0)) return false;
        var ring = ClickPanel.instance;
        return !ring.IsAlive() || !ring.flagMoveNow;
    }

    private IEnumerator PauseAtRestThen(Action show)
    {
        // The demo plays on without the new player's overlays.
        if (GameLaunch.Autoplay) yield break;
        yield return null;
        while (!BoardAtRest()) yield return null;
        Gm.GameOverHappend(true);
        show();
    }

    public void BtnPlayGameCloseFrozenGuide()
    {
        Click();
        Analytics?.Analytics_GuideStep9Ice(2);
        if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep9(false);
        ShowButtomButtons();
        ResetParams(false);
    }

    /// <summary>From the shop guide into the shop, with its hat button pointed at.</summary>
    public void BtnShopFromGameGuide()
    {
        BtnShopFromGame();
        if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep2(true);
        Analytics?.Analytics_GuideStepOpenShop(2);
    }

    /// <summary>The practice bubble has burst: its overlay closes and play resumes.</summary>
    public void BtnPlayGameCloseBubbleGuide()
    {
        Click();
        if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep8(false);
        ShowButtomButtons();
        ResetParams(false);
    }

    public void ShowButtomButtons()
    {
        Show(shopButton);
        Show(targetsButton);
        Show(pauseButton);
    }

    /// <summary>The targets panel over a paused board (also the shop's way back to it).</summary>
    public void BtnTargets()
    {
        Analytics?.Analytics_BtnTargets();
        ShowLevelData();
        Hide(guideTargetsPanel);
        Hide(guidePanel);
        SetText(targetsCoinsTxt, Decimal(Gm.gameCoins));
        Click();
        StartCoroutine(OpenTargetsPanel());
        StartCoroutine(WaitForPauseSetGO());
    }

    public IEnumerator OpenTargetsPanel()
    {
        Show(shadowGame);
        yield return null;
        AnimateOpenWin(gameTargetsPanel);
    }

    public void BtnPlayGameCloseTargets()
    {
        Click();
        waitOutWindow(gameTargetsPanel, 0.1f);
        Show(guidePanel);
        ShowButtomButtons();
        ResetParams(false);
    }

    /// <summary>The shop's way back to play.</summary>
    public void BtnPlayGameCloseShop()
    {
        Click();
        Show(guidePanel);
        Hide(shadowGame);
        Show(shopButton);
        ShowLevelData();
        ResetParams(false);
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
