using System.Globalization;
using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Services;

/// <summary>
/// The local game services' own screens, over whatever scene is shown: the leaderboard (the
/// player's ten best rounds, the total score and a chart of the latest rounds) and the six
/// achievements, locked or unlocked with their dates. It lives with the services link for the
/// whole run; the builder makes its objects and hands them over.
/// </summary>
public sealed class GameServicesScreen : Behaviour
{
    public const string DateFormat = "yyyy-MM-dd HH:mm";

    public static GameServicesScreen? instance { get => ServiceRegistry.Current<GameServicesScreen>(); set => ServiceRegistry.SetCurrent(value); }

    public GameObject? leaderboardPanel;
    public GameObject? achievementsPanel;

    public Text? totalScoreText;
    public Text?[] bestScoreTexts = [];
    public Text?[] bestDateTexts = [];
    public Text? emptyText;
    public RectTransform?[] chartBars = [];
    public Text? chartTopText;
    public float chartHeight = 260f;

    public Image?[] badgeIcons = [];
    public Text?[] badgeStates = [];
    public GameObject?[] badgeLocks = [];
    /// <summary>What each achievement asks, filled when the screen opens, in the language of the moment.</summary>
    public Text?[] badgeRules = [];

    private static readonly Color Locked = new(0.55f, 0.5f, 0.7f, 0.45f);

    protected override void Awake()
    {
        if (!instance.IsAlive() || !World.HasCurrent || instance.gameObject.Scene != World.Current.PersistentScene) instance = this;
        HideAll();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Whether one of the screens is shown.</summary>
    public bool IsShown => Active(leaderboardPanel) || Active(achievementsPanel);

    public void ShowLeaderboard(GameServicesRecord record)
    {
        HideAll();
        var best = record.Board(GPGSIds.Configured(GPGSIds.leaderboard_total_score)).best;
        SetText(totalScoreText, (best?.score ?? 0).ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < bestScoreTexts.Length; i++)
        {
            bool has = i < record.bestRounds.Count;
            var entry = has ? record.bestRounds[i] : default;
            SetText(bestScoreTexts[i], has ? $"{i + 1}.  {entry.score.ToString(CultureInfo.InvariantCulture)}" : "");
            SetText(bestDateTexts[i], has ? entry.date.ToString(DateFormat, CultureInfo.InvariantCulture) : "");
        }
        if (emptyText != null) emptyText.gameObject.SetActive(record.bestRounds.Count == 0);
        Chart(record.recentRounds);
        Open(leaderboardPanel);
    }

    public void ShowAchievements(GameServicesRecord record)
    {
        HideAll();
        for (int i = 0; i < GPGSIds.Achievements.Length; i++)
        {
            var id = GPGSIds.Configured(GPGSIds.Achievements[i].id);
            bool unlocked = record.achievements.TryGetValue(id, out var date);
            if (i < badgeIcons.Length && badgeIcons[i] != null) badgeIcons[i]!.color = unlocked ? Color.white : Locked;
            if (i < badgeLocks.Length && badgeLocks[i].IsAlive()) badgeLocks[i]!.SetActive(!unlocked);
            if (i < badgeRules.Length)
                SetText(badgeRules[i], Translate(TextKeys.AchScore) + " " + GPGSIds.Achievements[i].above.ToString(CultureInfo.InvariantCulture));
            if (i < badgeStates.Length)
                SetText(badgeStates[i], unlocked ? date.ToString(DateFormat, CultureInfo.InvariantCulture) : Translate(TextKeys.AchLocked));
        }
        Open(achievementsPanel);
    }

    public void BtnClose()
    {
        var sounds = SoundManager.instance;
        if (sounds.IsAlive()) sounds.SoundButton();
        HideAll();
    }

    /// <summary>The latest rounds as bars, oldest on the left, the tallest the best of them.</summary>
    private void Chart(List<ScoreEntry> rounds)
    {
        int n = chartBars.Length;
        int first = Math.Max(0, rounds.Count - n);
        long top = 1;
        for (int i = first; i < rounds.Count; i++) top = Math.Max(top, rounds[i].score);
        SetText(chartTopText, rounds.Count == 0 ? "" : top.ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < n; i++)
        {
            var bar = chartBars[i];
            if (bar == null) continue;
            int at = first + i;
            bool has = at < rounds.Count;
            bar.gameObject.SetActive(has);
            if (!has) continue;
            // Even a round of no score shows as a sliver, so the count of rounds reads.
            float h = MathF.Max(6f, chartHeight * rounds[at].score / top);
            bar.sizeDelta = new Vector2(bar.sizeDelta.X, h);
        }
    }

    private void HideAll()
    {
        Hide(leaderboardPanel);
        Hide(achievementsPanel);
    }

    private static void Open(GameObject? panel)
    {
        if (!panel.IsAlive()) return;
        panel.SetActive(true);
        panel.GetComponentInChildren<Animator>()?.Play(UiClips.SlideIn);
    }

    private static bool Active(GameObject? go) => go.IsAlive() && go.activeSelf;

    private static void Hide(GameObject? go)
    {
        if (go.IsAlive() && go.activeSelf) go.SetActive(false);
    }

    private static void SetText(Text? t, string value)
    {
        if (t != null && t.text != value) t.text = value;
    }

    private static string Translate(string key) =>
        GameDictionary.instance.IsAlive() ? GameDictionary.instance.GetTextDictionary(key, false) : key;
}
