using System.Collections;
using System.Globalization;
using Tallowmir.Platform;

namespace Tallowmir;

/// <summary>
/// The play screen's controller: it starts the round when the screen opens and keeps the score,
/// points and best score on the heads-up display. The pause, game-over, continue and guide
/// windows join it in the screens that follow.
/// </summary>
public sealed class InGameGuiManager : Behaviour
{
    public static InGameGuiManager? instance;

    public float preAlphaWait = 0.5f;
    public float alphaStep = 0.1f;
    public string labelTextTranslateScore = "";
    public string labelTextTranslateBest = "";
    public string newRecordTextTranslate = "NEW RECORD!";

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

    public Text? score;
    public Text? points;
    public Text? eventTxt;
    public Text? gameBestScore;
    public GameObject? gameUiPanel;
    public GameObject? objectPoolingPanel;
    public GameObject? eventWindowsBg;
    public GameObject? magentaLine;

    private Coroutine? eventFade;

    private static GameManager Gm => GameManager.instance!;

    private EventManager? Bus => em.IsAlive() ? em : EventManager.instance;

    protected override void Awake()
    {
        if (!SceneInstance.IsLive(instance)) instance = this;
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
    }

    protected override void OnDisable()
    {
        EventManager.eventBuyContinue -= HandleEMBuyContinue;
        EventManager.eventHideDotsEvnt -= HandleEMHideDotsEvnt;
        EventManager.eventStopMoveDots -= HandleEMStopMoveDots;
    }

    /// <summary>Round start: the heads-up display, the music, the flags, then the first chips.</summary>
    protected override void Start()
    {
        var gm = Gm;
        gm.flagMainMenuIsOpen = false;
        gameUiPanel?.SetActive(true);
        magentaLine?.SetActive(false);
        eventWindowsBg?.SetActive(false);
        eventTxt?.gameObject.SetActive(false);
        showTargetsGuide = showShopGuide = showFrozenGuide = showBubbleGuide = false;

        SetText(score, labelTextTranslateScore + Decimal(gm.currentScore));
        SetText(points, "0");

        gm.PlayNewGame();
        gm.isGameStart = true;
        gm.beginGame = true;
        gm.flagShowEvent = false;
        AudioListener.volume = gm.isMusicOn || gm.isSoundOn ? 1f : 0f;

        if (gameBestScore != null)
        {
            gameBestScore.gameObject.SetActive(gm.hiScore != 0);
            if (gm.hiScore != 0) gameBestScore.text = labelTextTranslateBest + Decimal(gm.hiScore);
        }
        StartCoroutine(waitStartGame(0f));
    }

    public IEnumerator waitStartGame(float timePause)
    {
        if (timePause > 0f) yield return new WaitForSeconds(timePause);
        else yield return null;
        if (SpawnController.instance.IsAlive()) SpawnController.instance.SpawnDots();
        if (SoundManager.instance.IsAlive()) SoundManager.instance.SoundStartGame();
        yield return new WaitForSeconds(0.4f);
        timerSkiped = false;
        Bus?.EventTriggerUserShowBubbleEvnt(true);
    }

    // ---- bus -------------------------------------------------------------------------------

    /// <summary>The board is full: the warning line shows.</summary>
    public void HandleEMBuyContinue(bool flag) => magentaLine?.SetActive(true);

    public void HandleEMHideDotsEvnt(bool flag) => objectPoolingPanel?.SetActive(flag);

    public void HandleEMStopMoveDots(bool flag) => magentaLine?.SetActive(false);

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
                if (SoundManager.instance.IsAlive()) SoundManager.instance.SoundNewRecord();
                ShowEventNow(newRecordTextTranslate);
                gm.flagShowEvent = true;
            }
            gm.hiScore = gm.currentScore;
            if (gameBestScore != null)
            {
                gameBestScore.gameObject.SetActive(true);
                gameBestScore.text = labelTextTranslateBest + Decimal(gm.hiScore);
            }
        }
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
        eventWindowsBg?.SetActive(true);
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
        eventWindowsBg?.SetActive(false);
        eventFade = null;
    }

    // ---- guide overlays --------------------------------------------------------------------

    // The overlays themselves come with the guide screens; until then the spawner's calls only
    // mark them as due once per round.

    public void ShowTargetsGuide() => showTargetsGuide = true;

    public void ShowShopGuide() => showShopGuide = true;

    public void ShowFrozenGuide() => showFrozenGuide = true;

    public void ShowBubbleGuide() => showBubbleGuide = true;

    /// <summary>The practice bubble has burst: its overlay closes and play resumes.</summary>
    public void BtnPlayGameCloseBubbleGuide()
    {
        if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep8(false);
        ResetParams(false);
    }

    /// <summary>Play resumes: the flags clear, the chips show, input opens with StopMoveDots.</summary>
    public void ResetParams(bool restartLevel)
    {
        var gm = Gm;
        gm.isGameOver = false;
        gm.isGamePause = false;
        objectPoolingPanel?.SetActive(true);
        gm.oldCoinsForCount = 0;
        Bus?.EventTriggerStopMoveDots(true);
        if (restartLevel) gm.hiScoreOld = gm.hiScore;
    }

    private static void SetText(Text? t, string value)
    {
        if (t != null) t.text = value;
    }

    private static string Decimal(int v) => v.ToString(CultureInfo.InvariantCulture);
}
