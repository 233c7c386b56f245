using Tallowmir.Platform;

namespace Tallowmir.Services;

/// <summary>
/// The game's configuration: links, the connectivity probe, service identifiers and switches.
/// Every value has a built-in default; "settings.json" in the data folder may override any of
/// them by key (see <see cref="GameSettingsReader"/>). Immutable: a change is a new object.
/// </summary>
public sealed record GameSettings
{
    public const string FileName = "settings.json";

    /// <summary>The built-in values.</summary>
    public static GameSettings Defaults { get; } = new();

    // Links opened in the browser (http or https only).
    public string gameLink { get; init; } = "https://play.google.com/store/search?q=Tallowmir&c=apps";
    public string moreGames { get; init; } = "https://play.google.com/store/search?q=arcade%20puzzle&c=apps";
    public string facebookprofile { get; init; } = "https://www.facebook.com/search/top?q=Tallowmir";
    public string facebookprofile2 { get; init; } = "https://www.facebook.com/search/top?q=Tallowmir%20puzzle";

    /// <summary>The page the connectivity check fetches; any answer at all counts as online.</summary>
    public string connectivityProbeUrl { get; init; } = "https://www.google.com/generate_204";

    /// <summary>How long a probe may take before it counts as offline (1 to 30 s).</summary>
    public float connectivityProbeTimeoutSeconds { get; init; } = 5f;

    /// <summary>The game's identifier at the video service: seven decimal digits.</summary>
    public string adsGameId { get; init; } = "1234567";

    /// <summary>False makes the local video stand-in answer "not ready" to every request.</summary>
    public bool adsReady { get; init; } = true;

    // Leaderboard and achievement identifiers of the game services.
    public string leaderboard_best_players { get; init; } = "leaderboard_best_players";
    public string leaderboard_total_score { get; init; } = "leaderboard_total_score";
    public string achievement_50_scores_good_start { get; init; } = "achievement_50_scores_good_start";
    public string achievement_100_scores_first_hundred { get; init; } = "achievement_100_scores_first_hundred";
    public string achievement_200_scores_good_game { get; init; } = "achievement_200_scores_good_game";
    public string achievement_300_scores_master { get; init; } = "achievement_300_scores_master";
    public string achievement_400_scores_hero { get; init; } = "achievement_400_scores_hero";
    public string achievement_500_scores_king { get; init; } = "achievement_500_scores_king";

    /// <summary>False: no analytics event is written anywhere.</summary>
    public bool analyticsEnabled { get; init; } = true;

    /// <summary>The player's answer to whether videos may use data about the device; null until asked.</summary>
    public bool? videoConsent { get; init; }

    /// <summary>The colour-blind aid: every colour's chips and monster wear the colour's mark.</summary>
    public bool colourBlindMarks { get; init; }

    /// <summary>Presses of the hidden reset control that it takes to pass before the save is deleted (10 to 99).</summary>
    public int resetPressLimit { get; init; } = 12;

    /// <summary>
    /// The settings of the running world, read from its data folder the first time they are asked
    /// for. Setting it replaces them for the running world only (tests, a reload). Without a
    /// world they are the defaults.
    /// </summary>
    public static GameSettings Current
    {
        get => World.CurrentOrNull?.Registry.GetOrAdd(static () => Load(Application.persistentDataPath)) ?? Defaults;
        set => World.CurrentOrNull?.Registry.Set(value);
    }

    /// <summary>
    /// The defaults overridden by "settings.json" in <paramref name="dataFolder"/>. Never throws:
    /// a missing or unreadable file gives the defaults, a bad value keeps that key's default, an
    /// unknown key is skipped; each is one log line.
    /// </summary>
    public static GameSettings Load(string dataFolder) => GameSettingsReader.Load(Path.Combine(dataFolder, FileName), Log.Info);
}
