using System.Collections;
using System.Globalization;
using Tallowmir.Art.Ui;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Platform;
using static Tallowmir.Screens.PlayUi;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's continue countdown: the ring, the seconds and the skip button its builder
/// hands over. A continue brings the round back through it: after a video the board is cleared
/// and play resumes with fresh chips; a continue bought with coins keeps the board and resumes as
/// the pause window does. It keeps its own time while shown; Escape waits for its end or its skip.
/// </summary>
public sealed class CountdownWindow : Behaviour, IBackWindow
{
    public Image? ring;
    public Text? seconds;
    public Button? skip;
    /// <summary>The screen's controller, handed over by the builder.</summary>
    public InGameGuiManager? gui;

    /// <summary>Seconds of the countdown.</summary>
    public const float Length = 2f;

    /// <summary>Seconds between the countdown's end and the first fresh chips.</summary>
    public const float SpawnAfter = 0.5f;

    // The whole second last drawn, so the seconds pop only as they change.
    private int shown = -1;
    private float endsAt = -1f;
    private float length = 1f;

    private InGameGuiManager Gui => gui!;

    public GameObject? BackWindowObject => gameObject;

    public void Back() { }

    /// <summary>After a video: the pause window goes, the board is cleared, play resumes after the countdown (or a frame).</summary>
    public void ContinueClearing(bool makeTimer)
    {
        EndOffer();
        Gui.HideGamePausePanel();
        Show(Gui.guidePanel);
        ClearBoard();
        Gui.StartCoroutine(WaitThenClearing(makeTimer));
    }

    /// <summary>The same countdown with the board kept; play resumes through the pause window's way back.</summary>
    public void ContinueKeeping(bool makeTimer)
    {
        EndOffer();
        Gui.StartCoroutine(WaitThenKeeping(makeTimer));
    }

    /// <summary>
    /// A continue a video earned answers the lost round's offer too (the board can fill up under the
    /// pause window while its video plays): the offer goes with the shop window that shows it, so
    /// its skip cannot end the round the continue has just resumed.
    /// </summary>
    private void EndOffer()
    {
        if (!Gui.Overlays.IsOpen(PlayWindows.ContinueOffer)) return;
        Gui.Overlays.Close(PlayWindows.ContinueOffer);
        var shop = ShopManagerPuzzle.instance;
        if (SceneInstance.IsLive(shop)) shop.CloseShopWindow();
    }

    /// <summary>The continue is paid with coins: the offer is done and play resumes with the board as it was.</summary>
    public void ContinueBought()
    {
        Gui.Overlays.Close(PlayWindows.ContinueOffer);
        Gui.BtnContinueGame();
    }

    public IEnumerator WaitThenClearing(bool makeTimer) => WaitThen(makeTimer, Go);

    public IEnumerator WaitThenKeeping(bool makeTimer) => WaitThen(makeTimer, Gui.BtnContinueGame);

    private IEnumerator WaitThen(bool makeTimer, Action resume)
    {
        var gm = Gm;
        gm.allowContinue = true;
        gm.isGameOver = false;
        if (makeTimer)
        {
            Gui.Overlays.Open(PlayWindows.Countdown);
            Show(gameObject);
            Begin(Length);
            yield return new WaitForSeconds(Length);
        }
        else yield return null;
        if (!Gui.timerSkiped) resume();
        Gui.timerSkiped = false;
    }

    /// <summary>Every chip leaves the board and the columns are empty for the spawner.</summary>
    private void ClearBoard()
    {
        var pool = Gui.objectPoling;
        if (pool.IsAlive())
        {
            var chips = new List<GameObject>();
            foreach (Transform child in pool.transform) chips.Add(child.gameObject);
            foreach (var chip in chips) ObjectPooling.GiveBack(chip);
        }
        var spawner = SpawnController.instance;
        if (spawner.IsAlive())
            foreach (var column in spawner.ListOfPointLists.list) column.list.Clear();
    }

    /// <summary>The skip button: play resumes now, and the countdown's end does nothing more.</summary>
    public void Skip()
    {
        Click();
        Gui.timerSkiped = true;
        Go();
    }

    /// <summary>The cleared board comes back: the music, the board, and fresh chips a moment later.</summary>
    public void Go()
    {
        var gui = Gui;
        Gm.PlayContinueGame();
        Hide(gameObject);
        Hide(gui.gamePausePanel);
        Hide(gui.shadowGame);
        Hide(gui.bgMenu);
        Show(gui.objectPoling);
        gui.StartCoroutine(SpawnSoon());
    }

    public IEnumerator SpawnSoon()
    {
        yield return new WaitForSeconds(SpawnAfter);
        Gui.CloseOverlay(PlayWindows.Countdown);
        Sounds?.SoundStartGame();
        if (SpawnController.instance.IsAlive()) SpawnController.instance.SpawnDots();
    }

    /// <summary>Forgets the last second drawn, for a new countdown.</summary>
    public void Restart() => shown = -1;

    /// <summary>A new countdown of <paramref name="seconds"/>, drawn from now while the window shows.</summary>
    public void Begin(float seconds)
    {
        Restart();
        length = seconds;
        endsAt = Time.time + seconds;
        Draw(seconds, seconds);
    }

    protected override void Update()
    {
        if (endsAt >= 0f) Draw(MathF.Max(0f, endsAt - Time.time), length);
    }

    // Hidden, the countdown is over: shown again, it waits for a new one.
    protected override void OnDisable() => endsAt = -1f;

    /// <summary>The ring empties over the countdown and the seconds pop as they change.</summary>
    public void Draw(float left, float length)
    {
        if (ring != null) ring.fillAmount = left / length;
        int whole = (int)MathF.Ceiling(left);
        if (whole == shown || seconds == null) return;
        shown = whole;
        seconds.text = Math.Max(whole, 1).ToString(CultureInfo.InvariantCulture);
        seconds.GetComponent<Animator>()?.Play(UiClips.Pressed);
    }
}
