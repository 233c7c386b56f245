/*
 * Checks how settings.json becomes a GameSettings value: which texts and values are accepted, what
 * falls back to a default and what gets logged. Tests of content go through LoadText, which parses
 * a string in memory, while those about the file itself write into a temp folder and call
 * GameSettingsReader.Load or GameSettings.Load. Two kinds of failure are kept apart: an unusable
 * file returns the shared Defaults object, whereas an unusable value costs just its own key. The
 * last test covers how settings belong to the current world.
 */
using System.Text.Json;
using System.Text;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Tests.Analytics;

/// <summary>
/// Assert.Same is used where the Defaults object itself must come back, and Assert.Equal where the
/// values have to match.
/// </summary>
public class GameSettingsTests
{
    /// <summary>
    /// The file name passed here touches no disk; it appears in log messages. The list is handed
    /// out before parsing and then collects each line the reader logs.
    /// </summary>
    private static GameSettings LoadText(string json, out List<string> log)
    {
        var lines = new List<string>();
        log = lines;
        return GameSettingsReader.Parse(Encoding.UTF8.GetBytes(json), "settings.json", lines.Add);
    }

    /// <summary>
    /// Finds a property by its JSON key, which works because both are spelt the same. A misspelt
    /// key in test data throws here.
    /// </summary>
    private static object? ValueOf(GameSettings s, string key) => typeof(GameSettings).GetProperty(key)!.GetValue(s);

    [Fact]
    public void Without_a_file_the_built_in_values_hold_and_nothing_is_logged()
    {
        using var dir = new TempFolder();
        var log = new List<string>();

        var s = GameSettingsReader.Load(dir.File("settings.json"), log.Add);

        Assert.Same(GameSettings.Defaults, s);
        Assert.Empty(log);
    }

    /// <summary>
    /// Serialising writes each property under its own name, so a property the reader does not know
    /// would show up as an unknown-key line in the log.
    /// </summary>
    [Fact]
    public void Every_default_is_a_value_the_file_itself_would_accept()
    {
        // Every property is a key the reader knows, and no default fails the reader's own checks.
        var json = JsonSerializer.Serialize(GameSettings.Defaults);

        var s = LoadText(json, out var log);

        Assert.Empty(log);
        Assert.Equal(GameSettings.Defaults, s);
        Assert.True(Application.IsWebAddress(s.connectivityProbeUrl));
    }

    [Fact]
    public void A_file_overrides_the_keys_it_names_and_skips_unknown_ones()
    {
        // The comment line and the trailing comma are deliberate: the reader must accept both in a
        // hand-edited file.
        var s = LoadText("""
            // hand-edited
            {
              "gameLink": "https://example.org/store",
              "analyticsEnabled": false,
              "adsGameId": "7654321",
              "leaderboard_best_players": "CgkI-best_1.a",
              "connectivityProbeTimeoutSeconds": 2.5,
              "colourBlindMarks": true,
              "colour": "blue",
            }
            """, out var log);

        Assert.Equal(GameSettings.Defaults with
        {
            gameLink = "https://example.org/store",
            analyticsEnabled = false,
            adsGameId = "7654321",
            leaderboard_best_players = "CgkI-best_1.a",
            connectivityProbeTimeoutSeconds = 2.5f,
            colourBlindMarks = true,
        }, s);
        // The unknown key is the one thing logged, so the comment, the comma and the six good keys
        // passed silently.
        Assert.Equal(["settings: unknown key \"colour\" in settings.json ignored"], log);
    }

    /// <summary>
    /// Covers empty and cut-off text, a missing value, well-formed JSON whose root is not an
    /// object, and text that is not JSON. Each rejects the file as a whole.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("""{ "gameLink": }""")]
    [InlineData("[1, 2]")]
    [InlineData("null")]
    [InlineData("\"text\"")]
    [InlineData("analyticsEnabled=false")]
    public void A_malformed_file_gives_the_built_in_values_and_one_log_line(string json)
    {
        var s = LoadText(json, out var log);

        Assert.Same(GameSettings.Defaults, s);
        Assert.Single(log);
    }

    [Fact]
    public void Bytes_that_are_no_text_give_the_built_in_values()
    {
        using var dir = new TempFolder();
        File.WriteAllBytes(dir.File("settings.json"), [0xFF, 0xFE, 0x00, 0x7B, 0xC3]);
        var log = new List<string>();

        Assert.Same(GameSettings.Defaults, GameSettingsReader.Load(dir.File("settings.json"), log.Add));
        Assert.Single(log);
    }

    [Fact]
    public void A_file_far_too_large_is_not_read()
    {
        using var dir = new TempFolder();
        // The padding alone is MaxBytes long, so the rest pushes the file over the limit. It is
        // otherwise valid JSON, so if it were read, analyticsEnabled would be false and the result
        // would not be Defaults.
        File.WriteAllText(dir.File("settings.json"), "{\"analyticsEnabled\": false" + new string(' ', GameSettingsReader.MaxBytes) + "}");
        var log = new List<string>();

        Assert.Same(GameSettings.Defaults, GameSettingsReader.Load(dir.File("settings.json"), log.Add));
        Assert.Single(log);
    }

    /// <summary>
    /// Opening a fifo without a writer can block, and the two devices supply bytes without end, so
    /// the reader has to recognise these before reading.
    /// </summary>
    public static TheoryData<string> NotRegularFiles => new() { "fifo", "link to /dev/zero", "link to /dev/urandom", "folder", "link to a folder" };

    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public void A_settings_file_that_is_no_regular_file_is_one_line_and_the_defaults_at_once_without_growing_memory(string kind)
    {
        using var dir = new TempFolder();
        string path = dir.File("settings.json");
        Save.NotRegular.Make(path, kind, dir.Path);
        var log = new List<string>();

        var (s, allocated) = Save.NotRegular.Within(() =>
        {
            // The counter is per thread, so both readings are taken inside the delegate, on the
            // thread that does the loading.
            long before = GC.GetAllocatedBytesForCurrentThread();
            var loaded = GameSettingsReader.Load(path, log.Add);
            return (loaded, GC.GetAllocatedBytesForCurrentThread() - before);
        });

        Assert.Same(GameSettings.Defaults, s);
        var line = Assert.Single(log);
        Assert.Contains(path, line);
        Assert.Contains("not a regular file", line);
        // The limit is 1 MiB, which a reader buffering an endless device would soon pass.
        Assert.True(allocated < 1024 * 1024, $"{allocated} bytes allocated");
    }

    /// <summary>
    /// Being a link is no ground for refusal; what counts is the kind of file it leads to.
    /// </summary>
    [Fact]
    public void A_link_to_a_regular_file_is_read()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("real.json"), "{\"analyticsEnabled\": false}");
        File.CreateSymbolicLink(dir.File("settings.json"), dir.File("real.json"));

        Assert.False(GameSettings.Load(dir.Path).analyticsEnabled);
    }

    [Fact]
    public void A_byte_order_mark_in_front_is_accepted()
    {
        using var dir = new TempFolder();
        // This encoding makes WriteAllText put the UTF-8 mark before the opening brace.
        File.WriteAllText(dir.File("settings.json"), """{"analyticsEnabled": false}""", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.False(GameSettings.Load(dir.Path).analyticsEnabled);
    }

    /// <summary>
    /// Values are raw JSON, so the inner quotes matter: 1234567 without them is a number and is
    /// refused as an adsGameId, which must be a string of seven digits. The numeric rows lie
    /// outside the accepted ranges, such as 9 and 100 for resetPressLimit, or have the wrong type,
    /// such as 15.5.
    /// </summary>
    [Theory]
    [InlineData("gameLink", "\"javascript:alert(1)\"")]
    [InlineData("gameLink", "\"file:///etc/passwd\"")]
    [InlineData("moreGames", "\"www.example.com\"")]
    [InlineData("facebookprofile", "5")]
    [InlineData("facebookprofile2", "null")]
    [InlineData("connectivityProbeUrl", "\"ftp://example.com/\"")]
    [InlineData("connectivityProbeTimeoutSeconds", "0")]
    [InlineData("connectivityProbeTimeoutSeconds", "100")]
    [InlineData("connectivityProbeTimeoutSeconds", "\"5\"")]
    [InlineData("adsGameId", "\"123456\"")]
    [InlineData("adsGameId", "\"12345678\"")]
    [InlineData("adsGameId", "\"12a4567\"")]
    [InlineData("adsGameId", "1234567")]
    [InlineData("leaderboard_total_score", "\"../../save\"")]
    [InlineData("achievement_50_scores_good_start", "\"a/b\"")]
    [InlineData("achievement_500_scores_king", "\".hidden\"")]
    [InlineData("achievement_300_scores_master", "\"\"")]
    [InlineData("analyticsEnabled", "\"false\"")]
    [InlineData("analyticsEnabled", "0")]
    [InlineData("adsReady", "\"no\"")]
    [InlineData("colourBlindMarks", "1")]
    [InlineData("resetPressLimit", "9")]
    [InlineData("resetPressLimit", "100")]
    [InlineData("resetPressLimit", "15.5")]
    public void An_unusable_value_keeps_that_keys_default_and_is_logged(string key, string rawValue)
    {
        // A good value beside the bad one is still taken.
        var other = key == "gameLink" ? "moreGames" : "gameLink";
        var s = LoadText($$"""{ "{{key}}": {{rawValue}}, "{{other}}": "https://example.org/other" }""", out var log);

        Assert.Equal(ValueOf(GameSettings.Defaults, key), ValueOf(s, key));
        Assert.Equal("https://example.org/other", ValueOf(s, other));
        Assert.Single(log, l => l.Contains($"\"{key}\"", StringComparison.Ordinal));
    }

    /// <summary>
    /// The last occurrence decides even when it is unusable: false followed by "no" gives the
    /// default true, not the earlier false. For videoConsent null is a usable value, so it replaces
    /// the earlier true.
    /// </summary>
    [Theory]
    [InlineData("""{ "analyticsEnabled": true, "analyticsEnabled": false }""", "analyticsEnabled", false)]
    [InlineData("""{ "resetPressLimit": 20, /* mine */ "resetPressLimit": 30, }""", "resetPressLimit", 30)]
    [InlineData("""{ "videoConsent": true, "videoConsent": null }""", "videoConsent", null)]
    [InlineData("""{ "adsReady": false, "adsReady": "no" }""", "adsReady", true)] // the last is unusable: the default, not the first
    public void Of_a_key_given_twice_the_last_counts(string json, string key, object? expected)
    {
        var s = LoadText(json, out _);

        Assert.Equal(expected, ValueOf(s, key));
    }

    [Theory]
    [InlineData("gameLink", "\"\\uD800\"")]                 // a lone surrogate: no text at all
    [InlineData("adsGameId", "\"123\\uDC00567\"")]
    [InlineData("leaderboard_best_players", "\"ab\\uD83D\"")]
    public void A_string_that_decodes_to_no_text_keeps_that_keys_default_and_is_logged(string key, string rawValue)
    {
        // The raw string keeps the backslashes, so the JSON reader meets the surrogate escapes
        // itself. One more stands as a property name, and the good moreGames after it shows that
        // neither stops the parse.
        var s = LoadText($$"""{ "{{key}}": {{rawValue}}, "\uD800": 1, "moreGames": "https://example.org/other" }""", out var log);

        Assert.Equal(ValueOf(GameSettings.Defaults, key), ValueOf(s, key));
        Assert.Equal("https://example.org/other", s.moreGames);
        Assert.Single(log, l => l.Contains($"\"{key}\"", StringComparison.Ordinal));
        Assert.Single(log, l => l.Contains("no text", StringComparison.Ordinal));
    }

    /// <summary>
    /// Both ends of a range are included: 1 and 30 seconds, 10 and 99 presses. These are the
    /// counterparts of the refused values above, and none may leave a log line.
    /// </summary>
    [Theory]
    [InlineData("facebookprofile", "\"http://example.org/page\"", "http://example.org/page")]
    [InlineData("connectivityProbeTimeoutSeconds", "1", 1f)]
    [InlineData("connectivityProbeTimeoutSeconds", "30", 30f)]
    [InlineData("resetPressLimit", "10", 10)]
    [InlineData("resetPressLimit", "99", 99)]
    [InlineData("adsReady", "false", false)]
    [InlineData("achievement_100_scores_first_hundred", "\"CgkIabc_EAIQAg\"", "CgkIabc_EAIQAg")]
    public void A_value_at_the_edge_of_its_range_is_taken(string key, string rawValue, object expected)
    {
        var s = LoadText($$"""{ "{{key}}": {{rawValue}} }""", out var log);

        Assert.Equal(expected, ValueOf(s, key));
        Assert.Empty(log);
    }

    /// <summary>
    /// Creating a host also makes its world current, so Current is read below without a MakeCurrent
    /// call. Each switch back must bring that world's own settings with it.
    /// </summary>
    [Fact]
    public void Each_world_reads_its_own_data_folder_and_a_set_value_stays_with_its_world()
    {
        using var offDir = new TempFolder();
        using var onDir = new TempFolder();
        File.WriteAllText(offDir.File("settings.json"), """{ "analyticsEnabled": false }""");

        var off = new HeadlessHost(new WorldOptions { Services = new InMemoryServices(offDir.Path) }).World;
        Assert.False(GameSettings.Current.analyticsEnabled);

        var on = new HeadlessHost(new WorldOptions { Services = new InMemoryServices(onDir.Path) }).World;
        Assert.True(GameSettings.Current.analyticsEnabled);
        // Assigned while the second world is current, so the first must not see the 42.
        GameSettings.Current = GameSettings.Defaults with { resetPressLimit = 42 };

        off.MakeCurrent();
        // The first world's file does not name this key, so 12 is the built-in default; changing
        // that default means changing this number.
        Assert.Equal(12, GameSettings.Current.resetPressLimit);
        Assert.False(GameSettings.Current.analyticsEnabled);
        on.MakeCurrent();
        Assert.Equal(42, GameSettings.Current.resetPressLimit);
    }
}
