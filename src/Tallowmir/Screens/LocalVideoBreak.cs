using System.Globalization;
using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Screens;

/// <summary>
/// The desktop's "video": a full-screen break over everything in which the monsters bounce and
/// catch falling chips while a bar fills and a countdown runs. A rewarded break can be skipped
/// until its end (skipped); at the end a Close button appears (finished). The dark layer under it
/// takes every press, so nothing of the game behind can be reached while it is up.
/// Every break reports exactly once; one removed before it ended (its scene was left) reports failed.
/// </summary>
public sealed class LocalVideoBreak : Behaviour, IBackWindow
{
    public const string ObjectName = "VideoBreak";
    public const int SortingOrder = 30000;

    /// <summary>Seconds between two chips falling into the same monster.</summary>
    public const float ChipPeriod = 1.6f;

    /// <summary>Height of a monster's mouth above its feet on the stage.</summary>
    public const float MouthHeight = 58f;

    public bool rewarded;
    public float duration;

    public Button? skipButton;
    public Button? closeButton;
    public Text? titleText;
    public Text? captionText;
    public Text? countdownText;
    public GameObject? countdownBadge;
    public GameObject? rewardBadge;
    public Image? progressFill;
    public RectTransform?[] monsters = new RectTransform?[ArtPalette.ColorCount];
    public GameObject?[] monsterMouthsOpen = new GameObject?[ArtPalette.ColorCount];
    public GameObject?[] monsterMouthsSmile = new GameObject?[ArtPalette.ColorCount];
    public RectTransform?[] chips = new RectTransform?[ArtPalette.ColorCount];
    public RectTransform?[] shadows = new RectTransform?[ArtPalette.ColorCount];
    public float stageTop;
    public float stageFloor;

    /// <summary>Game time at which the break opened.</summary>
    public float openedAt;

    /// <summary>The countdown has run out and Close is offered.</summary>
    public bool ended;

    /// <summary>How the break ended; null while it is up.</summary>
    public ShowResult? result;

    private Action<ShowResult>? report;
    private int shownSeconds = -1;

    private static readonly Lazy<TextDictionary> s_english = new(() => new TextDictionary(Log.Once));

    /// <summary>Opens a break in the current scene; <paramref name="onDone"/> hears how it ended.</summary>
    public static LocalVideoBreak Open(bool rewarded, float duration, Action<ShowResult>? onDone)
    {
        var view = LocalVideoBreakLayout.Build(rewarded);
        view.rewarded = rewarded;
        view.duration = MathF.Max(0.5f, duration);
        view.report = onDone;
        view.openedAt = Time.time;
        // Every video is asked for over a round already paused or over: it only goes on the stack.
        PlayOverlays.OfLiveScreen?.Open(PlayWindows.VideoBreak);
        view.skipButton?.onClick.AddListener(view.SkipBtn);
        view.closeButton?.onClick.AddListener(view.CloseBtn);
        view.Refresh();
        return view;
    }

    /// <summary>Seconds the countdown still shows, whole and rounded up; 0 at the end.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(MathF.Max(0f, duration - Elapsed) - 1e-4f);

    public float Elapsed => Time.time - openedAt;

    protected override void Update() => Refresh();

    public void SkipBtn()
    {
        if (ended) return;
        Click();
        Finish(ShowResult.Skipped);
    }

    public void CloseBtn()
    {
        if (!ended) return;
        Click();
        Finish(ShowResult.Finished);
    }

    public GameObject? BackWindowObject => gameObject;

    /// <summary>The back key closes a break that has ended; one still running waits for its own Skip.</summary>
    public void Back() => CloseBtn();

    protected override void OnDestroy()
    {
        if (result == null) Finish(ShowResult.Failed, destroying: true);
    }

    private void Refresh()
    {
        var elapsed = Elapsed;
        if (progressFill != null) progressFill.fillAmount = Math.Clamp(elapsed / duration, 0f, 1f);
        Animate(elapsed);
        if (ended) return;
        var left = SecondsLeft;
        if (left != shownSeconds && countdownText != null)
        {
            shownSeconds = left;
            countdownText.text = left.ToString(CultureInfo.InvariantCulture);
        }
        if (left > 0) return;
        ended = true;
        skipButton?.gameObject.SetActive(false);
        closeButton?.gameObject.SetActive(true);
        countdownBadge?.SetActive(false);
        rewardBadge?.SetActive(true);
        if (captionText != null) captionText.text = Say(TextKeys.WatchThanks);
    }

    /// <summary>The monsters hop; a chip falls into each in turn and it gulps.</summary>
    private void Animate(float t)
    {
        for (int c = 0; c < monsters.Length; c++)
        {
            var m = monsters[c];
            if (m == null) continue;
            var hop = MathF.Abs(MathF.Sin(t * 3.4f + c * 0.9f));
            m.anchoredPosition = new Vector2(m.anchoredPosition.X, stageFloor + hop * 46f);
            // Squashed on the ground, stretched in the air.
            var squash = 1f + (hop - 0.5f) * 0.08f;
            m.localScale = new Vector3(2f - squash, squash, 1);
            // The shadow stays on the ground and shrinks as the monster rises.
            if (shadows[c] is { } shadow) shadow.localScale = new Vector3(1f - hop * 0.3f, 1f - hop * 0.3f, 1);

            var phase = (t / ChipPeriod + c * 0.25f) % 1f;
            var chip = chips[c];
            if (chip != null)
            {
                var fall = phase * phase;
                chip.anchoredPosition = new Vector2(m.anchoredPosition.X, stageTop + (m.anchoredPosition.Y + MouthHeight - stageTop) * fall);
                chip.gameObject.SetActive(phase < 0.96f);
                chip.localRotation = phase * 200f;
            }
            var gulping = phase > 0.82f || phase < 0.06f;
            monsterMouthsOpen[c]?.SetActive(gulping);
            monsterMouthsSmile[c]?.SetActive(!gulping);
        }
    }

    private void Finish(ShowResult how, bool destroying = false)
    {
        if (result != null) return;
        result = how;
        if (!destroying)
        {
            // Gone from the screen at once; the object itself goes at the end of the frame.
            gameObject.SetActive(false);
            Destroy(gameObject);
        }
        // Off the stack before its outcome is told, so the continue it pays for can resume play.
        PlayOverlays.OfLiveScreen?.Close(PlayWindows.VideoBreak);
        var done = report;
        report = null;
        done?.Invoke(how);
    }

    private static void Click()
    {
        var sound = SoundManager.instance;
        if (sound.IsAlive()) sound.SoundButton();
    }

    /// <summary>A text of the dictionary; English when the game has none (a bare test scene).</summary>
    public static string Say(string key)
    {
        var dictionary = GameDictionary.instance;
        return dictionary.IsAlive() ? dictionary.GetTextDictionary(key, false) : s_english.Value.GetTextDictionary(key, false);
    }
}
