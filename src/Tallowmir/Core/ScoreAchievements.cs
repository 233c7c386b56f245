namespace Tallowmir.Core;

/// <summary>
/// The score achievements: each is unlocked by a round whose score passes its threshold (a
/// round of exactly the threshold does not). The table is in the order they are checked.
/// </summary>
public readonly record struct ScoreAchievements(IReadOnlyList<(string id, int above)> Table)
{
    /// <summary>The achievements a round of <paramref name="score"/> unlocks, in table order.</summary>
    public IEnumerable<string> For(int score)
    {
        foreach (var (id, above) in Table)
            if (score > above) yield return id;
    }
}
