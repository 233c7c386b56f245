using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Services;

/// <summary>
/// The game's link to the game services, for the whole run: it signs the player in once the
/// player has agreed to connect, posts the best and the total score at the end of every round,
/// unlocks the six score achievements and opens the leaderboard and achievement screens. Nothing
/// here runs while the session's <see cref="GameManager.confirmConnectGoogleServices"/> is false.
/// </summary>
public sealed class GooglePlayInGame : Behaviour
{
    public const string leaderboard_best_players = GPGSIds.leaderboard_best_players;
    public const string leaderboard_total_score = GPGSIds.leaderboard_total_score;
    public const string achievement_50_scores_good_start = GPGSIds.achievement_50_scores_good_start;
    public const string achievement_100_scores_first_hundred = GPGSIds.achievement_100_scores_first_hundred;
    public const string achievement_200_scores_good_game = GPGSIds.achievement_200_scores_good_game;
    public const string achievement_300_scores_master = GPGSIds.achievement_300_scores_master;
    public const string achievement_400_scores_hero = GPGSIds.achievement_400_scores_hero;
    public const string achievement_500_scores_king = GPGSIds.achievement_500_scores_king;

    /// <summary>The one live link.</summary>
    public static GooglePlayInGame? instance { get => ServiceRegistry.Current<GooglePlayInGame>(); set => ServiceRegistry.SetCurrent(value); }

    /// <summary>The services client; the world's local services unless a scene or a test sets one.</summary>
    public IGameServices? services;

    private IGameServices Services => services ??= LocalGameServices.Current;

    /// <summary>Sign-ins asked for so far in this run.</summary>
    public int signInsStarted { get; private set; }

    private static GameManager? Session => GameManager.instance.IsAlive() ? GameManager.instance : null;

    private static bool Consent => Session?.confirmConnectGoogleServices == true;

    /// <summary>Whether the player has agreed and is signed in.</summary>
    public bool IsSignedIn => Consent && Services.IsAuthenticated;

    protected override void Awake()
    {
        if (IsLive(instance) && instance != this)
        {
            // A copy met in a later scene: the first link keeps its sign-in.
            DestroyImmediate(gameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(gameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnEnable() => EventManager.eventGameOverFinal += HandleEMGameOverFinal;

    protected override void OnDisable() => EventManager.eventGameOverFinal -= HandleEMGameOverFinal;

    protected override void Start()
    {
        // A silent sign-in for a player who agreed earlier; it posts nothing by itself.
        if (Consent) GPS_autorise(false);
    }

    /// <summary>
    /// Signs the player in. On a first connect the current best and total scores go to the
    /// leaderboards at once. A failed sign-in is not retried until the next start or connect.
    /// </summary>
    public void GPS_autorise(bool firstConnect)
    {
        signInsStarted++;
        Services.Authenticate(ok =>
        {
            if (!ok)
            {
                Log.Info("game services: sign-in failed");
                return;
            }
            // Not a round end: the scores go up, no round is recorded.
            if (firstConnect) HandleEMGameOverFinal(false);
        });
    }

    /// <summary>
    /// The end of a round (true from the bus) or a first connect (false): with the player's
    /// consent the best and the total score are posted; at a round end the round's score too.
    /// </summary>
    public void HandleEMGameOverFinal(bool flag)
    {
        var gm = Session;
        if (gm == null || !gm.confirmConnectGoogleServices) return;
        Post(gm.hiScore, leaderboard_best_players);
        Post(gm.totalScore, leaderboard_total_score);
        if (flag && Services.IsAuthenticated) Services.ReportRound(gm.currentScore);
        Services.Flush();
    }

    /// <summary>Posts a score to a leaderboard; nothing while signed out.</summary>
    public void ReportScore(int score, string boardName)
    {
        Post(score, boardName);
        Services.Flush();
    }

    private void Post(int score, string boardName)
    {
        if (Services.IsAuthenticated) Services.ReportScore(score, GPGSIds.Configured(boardName));
    }

    /// <summary>With consent, unlocks every achievement the round's score has passed, in table order.</summary>
    public void CheckAchievements()
    {
        var gm = Session;
        if (gm == null || !gm.confirmConnectGoogleServices) return;
        foreach (var id in AchievementsFor(gm.currentScore)) Unlock(id);
        Services.Flush();
    }

    /// <summary>The achievements a round score unlocks, in table order.</summary>
    public static IEnumerable<string> AchievementsFor(int score) => new ScoreAchievements(GPGSIds.Achievements).For(score);

    /// <summary>Unlocks an achievement; one already unlocked stays as it was.</summary>
    public void GetTheAchiv(string id)
    {
        Unlock(id);
        Services.Flush();
    }

    private void Unlock(string id)
    {
        if (Services.IsAuthenticated) Services.ReportProgress(GPGSIds.Configured(id), 100.0);
    }

    public void OpenLeaderboardsScore()
    {
        if (IsSignedIn) Services.ShowLeaderboardUI();
    }

    public void OpenAchievementScore()
    {
        if (IsSignedIn) Services.ShowAchievementsUI();
    }

    /// <summary>The game has no daily quests or events.</summary>
    public void IncrementDailyQuest(uint steps) { }

    /// <summary>The game has no daily quests or events.</summary>
    public void IncrementDailyEvent(uint steps) { }

    /// <summary>True while this run has its link: a link made now would remove itself.</summary>
    public static bool HasLiveLink => IsLive(instance);

    /// <summary>A link of this run; one left by a world that no longer runs (a test's) does not count.</summary>
    private static bool IsLive(GooglePlayInGame? link) =>
        link.IsAlive() && World.HasCurrent
        && (link.gameObject.Scene == World.Current.PersistentScene || link.gameObject.Scene == SceneManager.GetActiveScene());
}
