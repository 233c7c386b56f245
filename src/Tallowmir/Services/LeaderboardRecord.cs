namespace Tallowmir.Services;

/// <summary>One leaderboard of the local game services: the player's best entry and every post, oldest first.</summary>
public sealed class LeaderboardRecord
{
    /// <summary>Posts kept per leaderboard; the oldest go first. A post a round, so years of play.</summary>
    public const int MaxPosts = 2000;

    public ScoreEntry? best;
    public readonly List<ScoreEntry> posts = new();

    public void Post(ScoreEntry entry)
    {
        // A leaderboard keeps the player's highest score; an equal one keeps the date it was first reached.
        if (best is not { } b || entry.score > b.score) best = entry;
        posts.Add(entry);
        if (posts.Count > MaxPosts) posts.RemoveRange(0, posts.Count - MaxPosts);
    }

    public void CopyFrom(LeaderboardRecord from)
    {
        best = from.best;
        posts.Clear();
        posts.AddRange(from.posts);
    }
}
