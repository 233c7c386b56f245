namespace Tallowmir.Services;

/// <summary>
/// Game services that answer as <paramref name="shown"/> does but keep nothing: what is reported
/// shows on their screens for the run and is never written back.
/// </summary>
public sealed class UnsavedGameServices(IGameServices shown) : IGameServices
{
    public bool IsAuthenticated => shown.IsAuthenticated;

    public void Authenticate(Action<bool> done) => shown.Authenticate(done);

    public void ReportScore(long score, string leaderboardId) => shown.ReportScore(score, leaderboardId);

    public void ReportProgress(string achievementId, double progress) => shown.ReportProgress(achievementId, progress);

    public void ReportRound(long score) => shown.ReportRound(score);

    public void Flush() { }

    public void ShowLeaderboardUI() => shown.ShowLeaderboardUI();

    public void ShowAchievementsUI() => shown.ShowAchievementsUI();
}
