namespace Tallowmir.Services;

/// <summary>
/// Everything the local game services keep for the player: the leaderboards by identifier, the
/// rounds played while signed in (the latest and the best), and the date each achievement was
/// first unlocked.
/// </summary>
public sealed class GameServicesRecord
{
    public const int MaxRecentRounds = 200;
    public const int BestRoundsKept = 10;

    public readonly Dictionary<string, LeaderboardRecord> leaderboards = new(StringComparer.Ordinal);
    /// <summary>The latest rounds, oldest first.</summary>
    public readonly List<ScoreEntry> recentRounds = new();
    /// <summary>The best rounds, best first; of equal scores the earlier stays ahead.</summary>
    public readonly List<ScoreEntry> bestRounds = new();
    public readonly Dictionary<string, DateTime> achievements = new(StringComparer.Ordinal);

    public LeaderboardRecord Board(string id)
    {
        if (!leaderboards.TryGetValue(id, out var board)) leaderboards[id] = board = new LeaderboardRecord();
        return board;
    }

    public void AddRound(ScoreEntry round)
    {
        recentRounds.Add(round);
        if (recentRounds.Count > MaxRecentRounds) recentRounds.RemoveRange(0, recentRounds.Count - MaxRecentRounds);
        int at = bestRounds.FindIndex(e => e.score < round.score);
        if (at < 0) at = bestRounds.Count;
        if (at < BestRoundsKept) bestRounds.Insert(at, round);
        if (bestRounds.Count > BestRoundsKept) bestRounds.RemoveRange(BestRoundsKept, bestRounds.Count - BestRoundsKept);
    }

    /// <summary>True when the achievement was unlocked now, false when it already was.</summary>
    public bool Unlock(string id, DateTime at) => achievements.TryAdd(id, at);

    /// <summary>Makes this record the same as <paramref name="from"/>, in the room its lists already have.</summary>
    public void CopyFrom(GameServicesRecord from)
    {
        foreach (var (id, board) in from.leaderboards) Board(id).CopyFrom(board);
        if (leaderboards.Count != from.leaderboards.Count)
            foreach (var id in leaderboards.Keys.Where(id => !from.leaderboards.ContainsKey(id)).ToList()) leaderboards.Remove(id);
        recentRounds.Clear();
        recentRounds.AddRange(from.recentRounds);
        bestRounds.Clear();
        bestRounds.AddRange(from.bestRounds);
        achievements.Clear();
        foreach (var (id, date) in from.achievements) achievements[id] = date;
    }
}
