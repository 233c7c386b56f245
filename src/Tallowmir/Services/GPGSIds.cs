namespace Tallowmir.Services;

/// <summary>
/// The names of the game's two leaderboards and six achievements. Each name is also the
/// identifier the game services use unless "settings.json" maps it to another one
/// (<see cref="Configured"/>).
/// </summary>
public static class GPGSIds
{
    public const string leaderboard_best_players = "leaderboard_best_players";
    public const string leaderboard_total_score = "leaderboard_total_score";
    public const string achievement_50_scores_good_start = "achievement_50_scores_good_start";
    public const string achievement_100_scores_first_hundred = "achievement_100_scores_first_hundred";
    public const string achievement_200_scores_good_game = "achievement_200_scores_good_game";
    public const string achievement_300_scores_master = "achievement_300_scores_master";
    public const string achievement_400_scores_hero = "achievement_400_scores_hero";
    public const string achievement_500_scores_king = "achievement_500_scores_king";

    /// <summary>The two leaderboards, best score first.</summary>
    public static readonly string[] Leaderboards = [leaderboard_best_players, leaderboard_total_score];

    /// <summary>The six achievements with the round score each needs to pass, in the order they are checked.</summary>
    public static readonly (string id, int above)[] Achievements =
    [
        (achievement_50_scores_good_start, 50),
        (achievement_100_scores_first_hundred, 100),
        (achievement_200_scores_good_game, 200),
        (achievement_300_scores_master, 300),
        (achievement_400_scores_hero, 400),
        (achievement_500_scores_king, 500),
    ];

    /// <summary>The identifier the services know a name by: the settings' value, else the name itself.</summary>
    public static string Configured(string name)
    {
        var s = GameSettings.Current;
        return name switch
        {
            leaderboard_best_players => s.leaderboard_best_players,
            leaderboard_total_score => s.leaderboard_total_score,
            achievement_50_scores_good_start => s.achievement_50_scores_good_start,
            achievement_100_scores_first_hundred => s.achievement_100_scores_first_hundred,
            achievement_200_scores_good_game => s.achievement_200_scores_good_game,
            achievement_300_scores_master => s.achievement_300_scores_master,
            achievement_400_scores_hero => s.achievement_400_scores_hero,
            achievement_500_scores_king => s.achievement_500_scores_king,
            _ => name,
        };
    }
}
