using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Services;

/// <summary>
/// Reads "settings.json": one JSON object whose keys are the names of <see cref="GameSettings"/>'
/// properties, letter for letter, e.g. <c>{ "analyticsEnabled": false, "gameLink": "https://…" }</c>.
/// Comments, trailing commas and a key given twice (the last counts) are allowed, as people edit
/// the file by hand (see <see cref="SettingsJson"/>). Links must be
/// absolute http or https addresses, identifiers short runs of letters, digits, '_', '-' and '.'.
/// </summary>
internal static class GameSettingsReader
{
    /// <summary>A settings file is a few hundred bytes; anything far larger is not one.</summary>
    public const int MaxBytes = 64 * 1024;

    public const int MaxIdLength = 128;

    /// <summary>
    /// Only a regular file is read, and never more than <see cref="MaxBytes"/> of it: a FIFO, a link
    /// to an endless device or a folder is one log line and the built-in settings, at once.
    /// </summary>
    public static GameSettings Load(string path, Action<string> log)
    {
        switch (RegularFile.TryRead(path, MaxBytes, out byte[] bytes, out string problem))
        {
            case RegularFile.Outcome.Read:
                return Parse(bytes, path, log);
            case RegularFile.Outcome.Missing:
                // The file is optional: most players never write one, so its absence is not worth a line.
                return GameSettings.Defaults;
            case RegularFile.Outcome.TooLarge:
                log($"settings: {path} is not read: {problem}, far more than a settings file; built-in settings");
                return GameSettings.Defaults;
            default:
                log($"settings: {path} is not read: {problem}; built-in settings");
                return GameSettings.Defaults;
        }
    }

    public static GameSettings Parse(ReadOnlySpan<byte> utf8, string origin, Action<string> log)
    {
        using var doc = SettingsJson.TryParse(utf8.ToArray(), out string why);
        if (doc == null)
        {
            log($"settings: {origin} is not read: {why}; built-in settings");
            return GameSettings.Defaults;
        }
        // In file order, so of a key given twice the last one counts.
        var s = GameSettings.Defaults;
        foreach (var p in doc.RootElement.EnumerateObject())
            s = Apply(s, p, origin, log);
        return s;
    }

    private static GameSettings Apply(GameSettings s, JsonProperty p, string origin, Action<string> log)
    {
        var v = p.Value;
        var d = GameSettings.Defaults;
        switch (JsonText.Name(p))
        {
            case nameof(GameSettings.gameLink): return s with { gameLink = Link(v) ?? Bad(p, d.gameLink) };
            case nameof(GameSettings.moreGames): return s with { moreGames = Link(v) ?? Bad(p, d.moreGames) };
            case nameof(GameSettings.facebookprofile): return s with { facebookprofile = Link(v) ?? Bad(p, d.facebookprofile) };
            case nameof(GameSettings.facebookprofile2): return s with { facebookprofile2 = Link(v) ?? Bad(p, d.facebookprofile2) };
            case nameof(GameSettings.connectivityProbeUrl): return s with { connectivityProbeUrl = Link(v) ?? Bad(p, d.connectivityProbeUrl) };
            case nameof(GameSettings.connectivityProbeTimeoutSeconds):
                return s with { connectivityProbeTimeoutSeconds = Number(v, 1f, 30f) ?? Bad(p, d.connectivityProbeTimeoutSeconds) };
            case nameof(GameSettings.adsGameId): return s with { adsGameId = AdsId(v) ?? Bad(p, d.adsGameId) };
            case nameof(GameSettings.adsReady): return s with { adsReady = Flag(v) ?? Bad(p, d.adsReady) };
            case nameof(GameSettings.leaderboard_best_players): return s with { leaderboard_best_players = Id(v) ?? Bad(p, d.leaderboard_best_players) };
            case nameof(GameSettings.leaderboard_total_score): return s with { leaderboard_total_score = Id(v) ?? Bad(p, d.leaderboard_total_score) };
            case nameof(GameSettings.achievement_50_scores_good_start): return s with { achievement_50_scores_good_start = Id(v) ?? Bad(p, d.achievement_50_scores_good_start) };
            case nameof(GameSettings.achievement_100_scores_first_hundred): return s with { achievement_100_scores_first_hundred = Id(v) ?? Bad(p, d.achievement_100_scores_first_hundred) };
            case nameof(GameSettings.achievement_200_scores_good_game): return s with { achievement_200_scores_good_game = Id(v) ?? Bad(p, d.achievement_200_scores_good_game) };
            case nameof(GameSettings.achievement_300_scores_master): return s with { achievement_300_scores_master = Id(v) ?? Bad(p, d.achievement_300_scores_master) };
            case nameof(GameSettings.achievement_400_scores_hero): return s with { achievement_400_scores_hero = Id(v) ?? Bad(p, d.achievement_400_scores_hero) };
            case nameof(GameSettings.achievement_500_scores_king): return s with { achievement_500_scores_king = Id(v) ?? Bad(p, d.achievement_500_scores_king) };
            case nameof(GameSettings.analyticsEnabled): return s with { analyticsEnabled = Flag(v) ?? Bad(p, d.analyticsEnabled) };
            case nameof(GameSettings.videoConsent):
                return s with { videoConsent = v.ValueKind == JsonValueKind.Null ? null : Flag(v) ?? Bad(p, d.videoConsent) };
            case nameof(GameSettings.colourBlindMarks): return s with { colourBlindMarks = Flag(v) ?? Bad(p, d.colourBlindMarks) };
            case nameof(GameSettings.resetPressLimit): return s with { resetPressLimit = Whole(v, 10, 99) ?? Bad(p, d.resetPressLimit) };
            case null:
                log($"settings: a key in {origin} that is no text ignored");
                return s;
            default:
                log($"settings: unknown key \"{p.Name}\" in {origin} ignored");
                return s;
        }

        T Bad<T>(JsonProperty bad, T fallback)
        {
            log($"settings: \"{bad.Name}\" in {origin} has an unusable value {Shorten(Encoding.UTF8.GetString(JsonMarshal.GetRawUtf8Value(bad.Value)))}; keeping {fallback}");
            return fallback;
        }
    }

    private static string? Link(JsonElement v) => JsonText.Text(v) is { } link && Application.IsWebAddress(link) ? link : null;

    private static string? AdsId(JsonElement v)
    {
        if (JsonText.Text(v) is not { } id) return null;
        return id.Length == 7 && id.All(char.IsAsciiDigit) ? id : null;
    }

    /// <summary>Identifiers may end up in file names of the local services: no separators, no dots first.</summary>
    private static string? Id(JsonElement v)
    {
        if (JsonText.Text(v) is not { } id) return null;
        if (id.Length is 0 or > MaxIdLength || id[0] == '.') return null;
        return id.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.') ? id : null;
    }

    private static bool? Flag(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    private static float? Number(JsonElement v, float min, float max) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out var f) && float.IsFinite(f) && f >= min && f <= max ? f : null;

    private static int? Whole(JsonElement v, int min, int max) =>
        v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var n) && n >= min && n <= max ? n : null;

    private static string Shorten(string raw) => raw.Length <= 80 ? raw : raw[..77] + "...";
}
