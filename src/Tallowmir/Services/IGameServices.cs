namespace Tallowmir.Services;

/// <summary>
/// The game-services client the game signs in to, posts scores and achievements to, and opens the
/// screens of. Every call and every completion happens on the main thread.
/// </summary>
public interface IGameServices
{
    /// <summary>Whether the local player is signed in.</summary>
    bool IsAuthenticated { get; }

    /// <summary>Signs the local player in; <paramref name="done"/> hears whether it worked.</summary>
    void Authenticate(Action<bool> done);

    /// <summary>Posts a score to a leaderboard. Dropped while signed out.</summary>
    void ReportScore(long score, string leaderboardId);

    /// <summary>Reports progress (0 to 100) of an achievement; 100 unlocks it. Dropped while signed out.</summary>
    void ReportProgress(string achievementId, double progress);

    /// <summary>The score of a round that has just ended, for the history the leaderboard screen shows. Dropped while signed out.</summary>
    void ReportRound(long score);

    /// <summary>Sends (or keeps) what was reported since the last flush, in one go.</summary>
    void Flush();

    /// <summary>Opens the screen of all leaderboards. Nothing while signed out.</summary>
    void ShowLeaderboardUI();

    /// <summary>Opens the achievements screen. Nothing while signed out.</summary>
    void ShowAchievementsUI();
}
