/*
 * Checks the link between a game session and the local game services, and the file that keeps
 * their record. Most tests start a SessionWorld, set the consent flag, sign in with GPS_autorise,
 * set scores, then raise the game-over event or call CheckAchievements and read the record behind
 * LocalGameServices.Current. The file is read during the sign-in, so a prepared file must be in
 * the data folder before that. Other tests call GameServicesFile directly on a temporary folder,
 * with a fixed time where the name of a set-aside file matters.
 */
using Tallowmir.Platform;
using Tallowmir.Services;
using Tallowmir.Tests.Core;

namespace Tallowmir.Tests.GameServices;

public sealed class GameServicesTests
{
    /// <summary>
    /// Ids in table order, which runs from the lowest threshold to the highest, so All[..n] holds
    /// the n easiest achievements.
    /// </summary>
    private static readonly string[] All = GPGSIds.Achievements.Select(a => a.id).ToArray();

    // A file whose one leaderboard's best score is what comes between the two.
    private const string BoardOpen = "{\"version\": 1, \"leaderboards\": {\"leaderboard_best_players\": {";
    private const string BoardEnd = "}}, \"recentRounds\": [], \"bestRounds\": [], \"achievements\": {}}";
    /// <summary>
    /// Ends just before the score's value, so a row can put in any raw JSON: BestOf + "12.5" +
    /// DatedEnd is a whole file that is wrong only in that score.
    /// </summary>
    private const string BestOf = BoardOpen + "\"posts\": [], \"best\": {\"score\": ";
    private const string DatedEnd = ", \"date\": \"2024-03-05T07:08:09\"}" + BoardEnd;

    /// <summary>
    /// A score must exceed a threshold, not just reach it: 50 unlocks nothing and 51 the first. 320
    /// has passed 50, 100, 200 and 300, so four; 500 gives five and 501 all six.
    /// </summary>
    public static TheoryData<int, string[]> AchievementRows => new()
    {
        { 0, [] },
        { 50, [] },
        { 51, [GPGSIds.achievement_50_scores_good_start] },
        { 101, All[..2] },
        { 320, All[..4] },
        { 500, All[..5] },
        { 501, All },
        { 9999, All },
    };

    [Theory]
    [MemberData(nameof(AchievementRows))]
    public void A_round_score_unlocks_every_achievement_it_has_passed_in_table_order(int score, string[] expected)
    {
        // The pure rule is checked first, with its order; then the same score goes through a
        // signed-in link, so a failure shows which half broke.
        Assert.Equal(expected, GooglePlayInGame.AchievementsFor(score));

        using var game = new SessionWorld();
        var gm = game.Start();
        gm.confirmConnectGoogleServices = true;
        var link = GooglePlayInGame.instance!;
        link.GPS_autorise(false);
        gm.currentScore = score;
        link.CheckAchievements();

        var record = ((LocalGameServices)LocalGameServices.Current).Record;
        // Both sides are sorted because only the set of unlocked ids matters here. The clock has
        // not moved, so every date is the start time.
        Assert.Equal(expected.Order(), record.achievements.Keys.Order());
        Assert.All(record.achievements.Values, d => Assert.Equal(SessionWorld.StartTime, d));
    }

    [Fact]
    public void Without_consent_a_finished_round_posts_nothing_even_after_a_sign_in()
    {
        using var game = new SessionWorld();
        var gm = game.Start();
        gm.confirmConnectGoogleServices = true;
        GooglePlayInGame.instance!.GPS_autorise(false);
        // Consent is withdrawn after the sign-in, so being signed in is not enough to post. A
        // score of 600 passes all six thresholds, so an empty record can't be put down to a low
        // score.
        gm.confirmConnectGoogleServices = false;
        gm.currentScore = 600;
        gm.hiScore = 600;
        // Both ways to post are tried, the game-over event and the direct check, and neither may
        // even create the file.
        game.Bus.EventTriggerGameOverFinal(true);
        GooglePlayInGame.instance.CheckAchievements();

        Assert.False(File.Exists(Path.Combine(game.DataFolder, GameServicesFile.FileName)));
        var record = ((LocalGameServices)LocalGameServices.Current).Record;
        Assert.Empty(record.leaderboards);
        Assert.Empty(record.achievements);
        Assert.Empty(record.recentRounds);
    }

    [Fact]
    public void With_consent_every_finished_round_posts_best_and_total_and_the_file_keeps_them_across_a_restart()
    {
        using var game = new SessionWorld();
        var gm = game.Start();
        gm.confirmConnectGoogleServices = true;
        GooglePlayInGame.instance!.GPS_autorise(false);
        // The last round is below the best on purpose: the best board is posted 30, 75, 75 while
        // the total grows 30, 105, 117.
        int[] rounds = [30, 75, 12];
        foreach (var score in rounds)
        {
            game.Clock.Advance(TimeSpan.FromMinutes(3));
            gm.currentScore = score;
            gm.hiScore = Math.Max(gm.hiScore, score);
            // Banked before the game-over event, which posts the total: the first post is already
            // 30, so it includes the round just finished.
            gm.BankFinishedRound();
            game.Bus.EventTriggerGameOverFinal(true);
        }

        // After the restart the record can come only from the file, so the checks below also prove
        // that everything was written and parsed back.
        game.Restart();
        var again = game.Start();
        again.confirmConnectGoogleServices = true;
        var record = ((LocalGameServices)LocalGameServices.Current).Record;
        var best = record.Board(GPGSIds.leaderboard_best_players);
        var total = record.Board(GPGSIds.leaderboard_total_score);
        Assert.Equal([30, 75, 75], best.posts.Select(p => p.score));
        Assert.Equal([30, 105, 117], total.posts.Select(p => p.score));
        // The second round ended at minute 6. The third posts 75 again at minute 9, and an equal
        // score must not move the date of the best.
        Assert.Equal(new ScoreEntry(75, SessionWorld.StartTime.AddMinutes(6)), best.best);
        // Recent rounds keep the order of play; best rounds are sorted from the highest score
        // down.
        Assert.Equal([30, 75, 12], record.recentRounds.Select(r => r.score));
        Assert.Equal([75, 30, 12], record.bestRounds.Select(r => r.score));
    }

    /// <summary>
    /// Opening a fifo without a writer blocks, and /dev/urandom never ends, so a load that simply
    /// read the path would hang the start of the game.
    /// </summary>
    [Theory]
    [InlineData("fifo")]
    [InlineData("link to /dev/urandom")]
    public void A_services_file_that_is_no_regular_file_never_holds_the_start(string kind)
    {
        using var folder = new TempFolder();
        Save.NotRegular.Make(GameServicesFile.PathIn(folder.Path), kind, folder.Path);

        string reason = Save.NotRegular.Within(() =>
        {
            GameServicesFile.Load(folder.Path, new DateTime(2024, 3, 5, 7, 8, 9), out string why, out _);
            return why;
        });

        Assert.Contains("not a regular file", reason);
        // The odd entry itself is moved aside like a damaged file. Entries are listed rather than
        // files because it need not be a regular one.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, GameServicesFile.FileName + ".damaged-*"));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"version\": 7}")]
    [InlineData("{\"version\": 1, \"leaderboards\": {}, \"recentRounds\": [{\"score\": -4, \"date\": \"2024-03-05T07:08:09\"}], \"bestRounds\": [], \"achievements\": {}}")]
    [InlineData("{\"version\": 1, \"leaderboards\": {}, \"recentRounds\": [], \"bestRounds\": [], \"achievements\": {\"a\": \"yesterday\"}}")]
    // Values of the wrong kind or out of range, anywhere in the file.
    [InlineData("{\"version\": \"1\"}")]
    [InlineData("{\"version\": 1.0, \"leaderboards\": {}, \"recentRounds\": [], \"bestRounds\": [], \"achievements\": {}}")]
    [InlineData(BestOf + "\"12\"" + DatedEnd)]
    [InlineData(BestOf + "[12]" + DatedEnd)]
    [InlineData(BestOf + "{\"n\": 12}" + DatedEnd)]
    [InlineData(BestOf + "null" + DatedEnd)]
    [InlineData(BestOf + "true" + DatedEnd)]
    [InlineData(BestOf + "2147483648" + DatedEnd)] // more than a round's score can be
    [InlineData(BestOf + "12.5" + DatedEnd)]
    [InlineData(BoardOpen + "\"best\": null, \"posts\": []" + BoardEnd)]
    [InlineData(BoardOpen + "\"posts\": {}" + BoardEnd)]
    [InlineData(BoardOpen + "\"posts\": [{\"score\": 5, \"date\": 20240305}]" + BoardEnd)]
    [InlineData(BoardOpen + "\"posts\": [{\"score\": 5, \"date\": \"\\uD800\"}]" + BoardEnd)]
    [InlineData("{\"version\": 1, \"leaderboards\": {\"\\uD800\": {\"posts\": []}}, \"recentRounds\": [], \"bestRounds\": [], \"achievements\": {}}")]
    [InlineData("{\"version\": 1, \"leaderboards\": {}, \"recentRounds\": [], \"bestRounds\": [], \"achievements\": {\"a\": 5}}")]
    [InlineData("{\"version\": 1, \"leaderboards\": {}, \"recentRounds\": [], \"bestRounds\": [], \"achievements\": {\"\\uDC00\": \"2024-03-05T07:08:09\"}}")]
    [InlineData("{\"version\": 1, \"leaderboards\": {}, \"recentRounds\": [\"30\"], \"bestRounds\": [], \"achievements\": {}}")]
    [InlineData("{\"version\": 1, \"leaderboards\": {}, \"recentRounds\": [], \"bestRounds\": [{\"score\": -1, \"date\": \"2024-03-05T07:08:09\"}], \"achievements\": {}}")]
    public void A_damaged_file_is_kept_aside_and_the_services_start_empty(string content)
    {
        using var game = new SessionWorld();
        File.WriteAllText(Path.Combine(game.DataFolder, GameServicesFile.FileName), content);
        var gm = game.Start();
        gm.confirmConnectGoogleServices = true;
        // The sign-in reads the file, so this is where the damage is found and the content set
        // aside.
        GooglePlayInGame.instance!.GPS_autorise(false);

        var record = ((LocalGameServices)LocalGameServices.Current).Record;
        Assert.Empty(record.achievements);
        Assert.Empty(record.recentRounds);
        var aside = Directory.GetFiles(game.DataFolder, GameServicesFile.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Contains(game.Logged, l => l.Contains("is damaged"));

        // The next post writes a good file again.
        gm.currentScore = 60;
        // A score of 60 passes only the threshold of 50, so the new file must hold exactly one
        // achievement and nothing from the damaged one.
        GooglePlayInGame.instance.CheckAchievements();
        var bytes = File.ReadAllBytes(Path.Combine(game.DataFolder, GameServicesFile.FileName));
        // The parser's reason is the assertion's message, so a failure tells what was wrong with
        // the file.
        Assert.True(GameServicesFile.TryParse(bytes, out var reread, out var why), why);
        Assert.Equal([GPGSIds.achievement_50_scores_good_start], reread.achievements.Keys);
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_is_kept_beside_the_first_not_over_it()
    {
        using var folder = new TempFolder();
        // Both loads get the same time, and names of set-aside files go down to the second, so the
        // two would collide without the added "-2".
        var now = new DateTime(2024, 3, 5, 7, 8, 9);
        string path = GameServicesFile.PathIn(folder.Path);

        // The two contents differ, so the test can tell whether the second file replaced the
        // first.
        File.WriteAllText(path, "{\"version\": \"1\"}");
        GameServicesFile.Load(folder.Path, now, out _, out bool first);
        File.WriteAllText(path, "{\"version\": null}");
        GameServicesFile.Load(folder.Path, now, out string reason, out bool second);

        Assert.True(first && second);
        // Ordinal order puts the name ending in "-2" after the first one, so the contents are
        // compared in the order they were damaged.
        Assert.Equal(["{\"version\": \"1\"}", "{\"version\": null}"],
            Directory.GetFiles(folder.Path, GameServicesFile.FileName + ".damaged-*").Order(StringComparer.Ordinal).Select(File.ReadAllText));
        Assert.Contains(".damaged-20240305-070809-2", reason);
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_missing_file_is_an_empty_record_and_nothing_is_written_until_something_is_posted()
    {
        using var game = new SessionWorld();
        var gm = game.Start();
        gm.confirmConnectGoogleServices = true;
        GooglePlayInGame.instance!.GPS_autorise(false);
        Assert.Empty(((LocalGameServices)LocalGameServices.Current).Record.leaderboards);
        // The wildcard also catches other files whose names begin the same way, not just the
        // services file.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "GameServices*"));
    }

    [Fact]
    public void A_first_connect_posts_the_current_best_and_total_but_records_no_round()
    {
        using var game = new SessionWorld();
        var gm = game.Start();
        // Best and total differ, so a value posted to the wrong board would show. No round is
        // finished here: the sign-in with true does the posting.
        gm.hiScore = 140;
        gm.totalScore = 900;
        gm.confirmConnectGoogleServices = true;
        GooglePlayInGame.instance!.GPS_autorise(true);

        var record = ((LocalGameServices)LocalGameServices.Current).Record;
        Assert.Equal(140, record.Board(GPGSIds.leaderboard_best_players).best!.Value.score);
        Assert.Equal(900, record.Board(GPGSIds.leaderboard_total_score).best!.Value.score);
        Assert.Empty(record.recentRounds);
    }

    [Fact]
    public void A_consent_kept_from_an_earlier_start_signs_in_quietly_at_the_next_start_and_posts_nothing_by_itself()
    {
        using var game = new SessionWorld();
        var gm = game.Start();
        // The baseline: without consent the first start begins no sign-in.
        Assert.False(GooglePlayInGame.instance!.IsSignedIn);
        Assert.Equal(0, GooglePlayInGame.instance.signInsStarted);
        gm.confirmConnectGoogleServices = true;
        // A best score worth posting, so the empty leaderboards at the end show that the quiet
        // sign-in really held it back.
        gm.hiScore = 70;
        // Consent has to be saved, or the restarted session would not know of it.
        gm.Save();

        game.Restart();
        game.Start();
        Assert.True(GooglePlayInGame.instance!.IsSignedIn);
        Assert.Equal(1, GooglePlayInGame.instance.signInsStarted);
        Assert.Empty(((LocalGameServices)LocalGameServices.Current).Record.leaderboards);
    }

    [Fact]
    public void A_second_link_made_by_a_later_scene_removes_itself()
    {
        using var game = new SessionWorld();
        game.Start();
        var first = GooglePlayInGame.instance;
        // Loading the session scene again builds a second link beside the one that outlived the
        // first scene.
        SceneManager.LoadScene(SessionWorld.SessionScene);
        game.Host.RunFrame();
        game.Host.RunFrame();
        Assert.Same(first, GooglePlayInGame.instance);
        Assert.True(first.IsAlive());
        // Counted by name among the persistent objects, because the instance check alone would not
        // reveal a duplicate left behind.
        Assert.Single(game.Host.World.PersistentScene.GetRootGameObjects(), g => g.name == "GooglePlayInGame");
    }
}
