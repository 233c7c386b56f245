using System.Collections;
using System.Numerics;
using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Board;

/// <summary>
/// Reads the finished drags of the full-screen input panel (and the arrow keys) as moves: left
/// and right turn the ring of monsters, down lets the board take a step, up does nothing. Input
/// stays blocked from a move until the spawner has placed the next chips. It also runs the idle
/// timers (thought bubbles, then sleep) and lets the first-play guide filter the moves.
/// </summary>
public sealed class SwipeInputController : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>A drag must cover more than this many screen pixels along one axis.</summary>
    public const float SwipeThresholdPixels = 80f;

    /// <summary>Seconds between two moves of the demo mode.</summary>
    public const float AutoMoveInterval = 0.5f;

    public const int GuideSteps = GuideScript.Steps;

    /// <summary>The guide's expected moves: column 0 is −1 left, 1 right (and 1 on the down steps); column 1 is 1 on the down steps.</summary>
    public static int[,] StudyMoves => GuideScript.StandardMoves();

    public int directionX;
    public int directionY;
    public bool allowInputRead;
    public bool tapBubbleEvnt;
    public bool firstStartFlag = true;
    public bool sleepStart;
    public bool showBubble;
    public float endTimePoint;
    public float showBubbleAgain;
    public bool autoPlay;
    public float autoMoveTimer;
    public short stStep;
    public int[,] studyArray = new int[GuideSteps, 2];
    public GameObject? helpPanelL;
    public GameObject? helpPanelR;
    public GameObject? helpPanelD;
    public GameObject? nextPanel;

    public EventManager? em;

    private static GameManager Gm => GameManager.instance!;

    private EventManager? Bus => em.IsAlive() ? em : EventManager.instance;

    protected override void Start()
    {
        tapBubbleEvnt = false;
        studyArray = StudyMoves;
        allowInputRead = false;
        firstStartFlag = true;
        em = GameObject.Find(ManagerNames.EventManagerPath)?.GetComponent<EventManager>();
        StartCoroutine(SetSleep());
        var gm = Gm;
        if (!gm.CheckSkipMiniGuide())
        {
            gm.makeStudy = true;
            gm.studyStep = 0;
            helpPanelL?.SetActive(true);
        }
        else
        {
            gm.makeStudy = false;
            helpPanelL?.SetActive(false);
        }
        helpPanelR?.SetActive(false);
        helpPanelD?.SetActive(false);
    }

    protected override void OnEnable()
    {
        EventManager.eventStopMoveDots += HandleEMStopMoveDots;
        EventManager.eventTapBubbleEvnt += HandleEMTapBubbleEvnt;
    }

    protected override void OnDisable()
    {
        EventManager.eventStopMoveDots -= HandleEMStopMoveDots;
        EventManager.eventTapBubbleEvnt -= HandleEMTapBubbleEvnt;
    }

    public void HandleEMStopMoveDots(bool flag)
    {
        if (flag) StartPauseBeforeInputReadAllow();
        else allowInputRead = false;
    }

    public void HandleEMTapBubbleEvnt(bool flag) => tapBubbleEvnt = true;

    // ---- drags -----------------------------------------------------------------------------

    public void OnBeginDrag(PointerEventData eventData) { }

    public void OnDrag(PointerEventData eventData) { }

    public void OnEndDrag(PointerEventData eventData)
    {
        // The drag belonged to a bubble tap.
        if (tapBubbleEvnt)
        {
            tapBubbleEvnt = false;
            return;
        }
        if (!InputOpen()) return;
        var d = eventData.position - eventData.pressPosition;
        if (!(MathF.Abs(d.X) > SwipeThresholdPixels || MathF.Abs(d.Y) > SwipeThresholdPixels)) return;
        GetDragDirection(Vector2.Normalize(d));
        ReadMove();
    }

    private bool InputOpen()
    {
        var gm = Gm;
        return !gm.isGameOver && !gm.isGamePause && allowInputRead;
    }

    /// <summary>Sideways when the horizontal part is longer; vertical otherwise, ties included.</summary>
    public void GetDragDirection(Vector2 dragVector)
    {
        directionX = 0;
        directionY = 0;
        if (MathF.Abs(dragVector.X) > MathF.Abs(dragVector.Y)) directionX = dragVector.X > 0 ? 1 : -1;
        else directionY = dragVector.Y > 0 ? -1 : 1;
    }

    private void ReadMove()
    {
        stStep = Gm.studyStep;
        MakeStudyCheck();
    }

    // ---- the guide filter ------------------------------------------------------------------

    /// <summary>
    /// Outside the guide every move goes ahead (and a new player's moves are counted). During the
    /// guide only the expected move of the step goes ahead; the hint of the next step is chosen.
    /// </summary>
    public void MakeStudyCheck()
    {
        var gm = Gm;
        bool guidedMove = false;
        if (gm.makeStudy && stStep >= 0 && stStep < GuideSteps)
        {
            int step = stStep;
            var script = new GuideScript(studyArray);
            if (script.Counts(step, directionX, directionY))
            {
                if (script.IsDownStep(step))
                {
                    stStep++;
                    SetDirectionTrigger();
                    helpPanelD?.SetActive(false);
                }
                else
                {
                    (directionX == -1 ? helpPanelL : helpPanelR)?.SetActive(false);
                    stStep++;
                    SetDirectionTrigger();
                }
            }

            guidedMove = stStep != gm.studyStep;
            if (stStep < GuideSteps)
                nextPanel = script.Hint(stStep) switch
                {
                    GuideHint.Down => helpPanelD,
                    GuideHint.Left => helpPanelL,
                    _ => helpPanelR,
                };
            else
            {
                gm.makeStudy = false;
                stStep++;
            }
            // A dropped move reopens input after the short pause, with the step's hint shown again;
            // the hint jumps so the player sees the swipe did not count.
            if (stStep == gm.studyStep)
            {
                StartPauseBeforeInputReadAllow();
                if (nextPanel.IsAlive())
                {
                    nextPanel.SetActive(true);
                    nextPanel.GetComponent<Animator>()?.Play(PlayScreenNames.HintNudgeState);
                }
            }
        }
        else
        {
            if (!gm.CheckSkipGuide() && stStep < short.MaxValue) stStep++;
            SetDirectionTrigger();
        }
        // Only a move the guide counted reports its step: a dropped swipe, or any move once the
        // guide is over or skipped, would send the same step again and again.
        if (guidedMove && AnalyticsManager.instance.IsAlive()) AnalyticsManager.instance.GuideReportStep();
        gm.studyStep = stStep;
    }

    // ---- starting a move -------------------------------------------------------------------

    public void SetDirectionTrigger()
    {
        var gm = Gm;
        var bus = Bus;
        firstStartFlag = false;
        allowInputRead = false;
        bus?.EventTriggerUserShowBubbleEvnt(false);
        SetSleepTimer();
        // A move, the demo's too, keeps the monsters breathing as a player's input does.
        World.Current.LoopRest.Note();
        if (directionY == -1)
        {
            StartPauseBeforeInputReadAllow();
            return;
        }
        if (directionY == 1)
        {
            bus?.EventTriggerSwipeDownDoing(true);
            bus?.EventTriggerUserDoSwipeEvnt(true);
            CountMoveAfterBuyContinue(gm);
            return;
        }
        if (directionX != 0)
        {
            var panel = ClickPanel.instance;
            if (panel.IsAlive()) panel.OnSwipeAction(directionX);
            // A slide that did not start is no move: input opens again instead of waiting for its end.
            if (!panel.IsAlive() || !panel.flagMoveNow)
            {
                StartPauseBeforeInputReadAllow();
                return;
            }
            CountMoveAfterBuyContinue(gm);
            bus?.EventTriggerUserDoSwipeEvnt(true);
        }
    }

    private static void CountMoveAfterBuyContinue(GameManager gm)
    {
        if (gm.countMoveAfterBuyContinueNow < short.MaxValue) gm.countMoveAfterBuyContinueNow++;
    }

    /// <summary>
    /// Opens input after the short pause, unless the board is moving by then: a reopen asked for
    /// earlier (a move the guide dropped, a window closed mid-move) must not let a second move in
    /// while monsters slide or chips fall and fly. The move under way opens input when it ends.
    /// </summary>
    public void StartPauseBeforeInputReadAllow() =>
        WaitThenCall.AfterSeconds(this, spareReopens ??= new Stack<WaitThenCall>(), onReopen ??= _ => AllowInputReadIfAtRest(), Gm.pauseBeforeInputReadAllow);

    // The reopenings waiting, used again once done: every move asks for one.
    private Stack<WaitThenCall>? spareReopens;
    private Action<int>? onReopen;

    private void AllowInputReadIfAtRest()
    {
        if (!BoardAtRest()) return;
        allowInputRead = true;
        if (Gm.makeStudy && nextPanel.IsAlive()) nextPanel.SetActive(true);
    }

    /// <summary>No monster slides and no chip falls or flies: the board waits for a move.</summary>
    public static bool BoardAtRest()
    {
        var gm = GameManager.instance;
        if (gm.IsAlive() && gm.countMoveNow != 0) return false;
        if (ClickPanel.instance.IsAlive() && ClickPanel.instance.flagMoveNow) return false;
        var spawner = SpawnController.instance;
        return !spawner.IsAlive() || spawner.moveNowDotsCount == 0;
    }

    // ---- idle timers -----------------------------------------------------------------------

    public IEnumerator SetSleep()
    {
        yield return WaitForEndOfFrame.Instance;
        SetSleepTimer();
    }

    /// <summary>From now: the thought bubbles after a short pause, sleep after a long one.</summary>
    public void SetSleepTimer()
    {
        var gm = Gm;
        float now = Time.time;
        endTimePoint = now + gm.sleepTime;
        showBubbleAgain = now + (gm.CheckSkipGuide() ? gm.showBubbleTime : gm.showBubbleTimeStudy);
        Bus?.EventTriggerMonsterGoToSleep(false);
        sleepStart = false;
        showBubble = false;
    }

    protected override void Update()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive()) return;
        float now = Time.time;

        if (autoPlay && allowInputRead && now > autoMoveTimer && !gm.IsGameOverCheck())
        {
            directionX = 0;
            directionY = 0;
            allowInputRead = false;
            autoMoveTimer = now + AutoMoveInterval;
            switch (Rng.Range(1, 4))
            {
                case 1: directionX = -1; break;
                case 2: directionX = 1; break;
                default: directionY = 1; break;
            }
            ReadMove();
        }
        else if (KeyMove() is { } key && InputOpen())
        {
            directionX = key.X;
            directionY = key.Y;
            ReadMove();
        }

        if (firstStartFlag || sleepStart || !allowInputRead) return;
        if (now > showBubbleAgain && !showBubble)
        {
            Bus?.EventTriggerUserShowBubbleEvnt(true);
            showBubble = true;
        }
        else if (now > endTimePoint)
        {
            Bus?.EventTriggerUserShowBubbleEvnt(false);
            Bus?.EventTriggerMonsterGoToSleep(true);
            sleepStart = true;
        }
    }

    private readonly StickTilt stick = new();

    /// <summary>The arrow keys (and A, D, S), a pad's D-pad and left stick as a move: (x, y) with y = 1 for down.</summary>
    private (int X, int Y)? KeyMove()
    {
        var tilt = stick.Read(Input.padStick);
        if (Input.GetKeyDown(KeyCode.Left) || Input.GetKeyDown(KeyCode.A) || Input.GetPadButtonDown(GamepadButton.DpadLeft) || tilt.X < 0) return (-1, 0);
        if (Input.GetKeyDown(KeyCode.Right) || Input.GetKeyDown(KeyCode.D) || Input.GetPadButtonDown(GamepadButton.DpadRight) || tilt.X > 0) return (1, 0);
        if (Input.GetKeyDown(KeyCode.Down) || Input.GetKeyDown(KeyCode.S) || Input.GetPadButtonDown(GamepadButton.DpadDown) || tilt.Y > 0) return (0, 1);
        return null;
    }
}
