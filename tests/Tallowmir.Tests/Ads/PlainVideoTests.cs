/*
 * Checks the chance of a plain video, first in the pure rule AdsManager.PlainVideoDue and then in
 * a running game. The game tests set the session's counters and flags, run frames and watch
 * whether the fake service's DefaultShown rises. Two counters work as a pair: countGameOverShow
 * counts game overs, countGameOverAfterShowAd holds that count as it stood when a video was last
 * due, and their difference sets the chance. The flag isGameOverShowAd holds the rule back once it
 * has run, until a test clears it or the screen is loaded again.
 */
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Ads;

/// <summary>The plain video after a game over: when the rule runs, its chances, and what restarts its count.</summary>
public class PlainVideoTests
{
    /// <summary>Game overs since the last plain video, the roll of 0 to 99, whether it is shown: the rule and the game share these rows.</summary>
    public static TheoryData<int, int, bool> Chances => new()
    {
        { 1, 24, true },
        { 1, 25, false },
        { 2, 49, true },
        { 2, 50, false },
        { 3, 74, true },
        { 3, 75, false },
        { 4, 99, true },
        { 5, 0, false },
    };

    /// <summary>
    /// From 1 to 4 game overs the rows fit a roll below 25 times the count: at 2, a roll of 49
    /// shows the video and 50 does not. Outside that span even a roll of 0 shows nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Chances))]
    [InlineData(4, 0, true)]
    [InlineData(0, 0, false)]
    [InlineData(6, 0, false)]
    [InlineData(-1, 0, false)]
    public void The_chance_rises_with_each_game_over_since_the_last_plain_video(int sinceLast, int roll, bool shown) =>
        Assert.Equal(shown, AdsManager.PlainVideoDue(sinceLast, roll));

    /// <summary>A game over on a freshly loaded screen, <paramref name="before"/> game overs after the last plain video.</summary>
    private static bool GameOverShows(AdsWorld w, int before, int? seedForRoll = null)
    {
        var gm = w.Gm;
        gm.countGameOverAfterShowAd = 0;
        // The frame below adds the new game over itself, so the rule sees before + 1. With the
        // other counter at 0, that is also the distance since the last video.
        gm.countGameOverShow = before;
        // Clearing the flag lets one world play many game overs without loading the screen again.
        w.Manager.isGameOverShowAd = false;
        gm.isGameOver = true;
        gm.isGamePause = false;
        var shownBefore = w.Fake.DefaultShown;
        // Seeding comes right before the frame because SeedRolling only vouches for the first roll
        // after it.
        if (seedForRoll is { } seed) w.Host.World.Random.InitState(seed);
        w.Host.RunFrame();
        return w.Fake.DefaultShown > shownBefore;
    }

    /// <summary>The retry loads the screen again, and the round on it is lost.</summary>
    private static void GameOverOnNewScreen(AdsWorld w)
    {
        // The flags are cleared before the reload, since a reload with isGameOver still set counts
        // a game over of its own.
        w.Gm.isGameOver = false;
        w.Gm.isGamePause = false;
        w.Reload();
        w.Gm.isGameOver = true;
        w.Host.RunFrame();
    }

    /// <summary>A seed whose first roll of 0 to 99 is <paramref name="roll"/>.</summary>
    private static int SeedRolling(int roll)
    {
        // The search has no upper limit, so it ends only for a roll that Range can give, 0 to 99.
        for (int seed = 0; ; seed++)
            if (new RandomSource(seed).Range(0, 100) == roll) return seed;
    }

    [Theory]
    [MemberData(nameof(Chances))]
    public void A_game_over_rolls_once_against_its_chance(int sinceLast, int roll, bool shown)
    {
        using var w = new AdsWorld();
        // 41 is the lowest best score that lets a plain video through, so only the roll decides
        // here.
        w.Gm.hiScore = 41;

        Assert.Equal(shown, GameOverShows(w, sinceLast - 1, SeedRolling(roll)));
        Assert.Equal(sinceLast, w.Gm.countGameOverShow);
        // A shown video restarts the count; one not shown leaves it.
        Assert.Equal(shown ? sinceLast : 0, w.Gm.countGameOverAfterShowAd);
    }

    [Theory]
    [InlineData(1, 0.25)]
    [InlineData(2, 0.50)]
    [InlineData(3, 0.75)]
    [InlineData(4, 1.00)]
    [InlineData(5, 0.00)]
    [InlineData(6, 0.00)]
    public void Over_many_seeded_game_overs_the_rate_matches_the_chance(int sinceLast, double rate)
    {
        const int Trials = 2000;
        // No seed is passed per trial, so the rolls run on as one stream from seed 7 and the
        // measured rate repeats from run to run.
        using var w = new AdsWorld(seed: 7);
        w.Gm.hiScore = 41;

        int shown = 0;
        for (int i = 0; i < Trials; i++)
            if (GameOverShows(w, sinceLast - 1)) shown++;

        // About five standard deviations of a fair draw at the chance that sits in the middle.
        Assert.InRange(shown / (double)Trials, rate - 0.05, rate + 0.05);
    }

    [Theory]
    [InlineData(40, false)]
    [InlineData(0, false)]
    [InlineData(41, true)]
    public void Only_a_best_above_40_ever_sees_a_plain_video(int hiScore, bool shown)
    {
        using var w = new AdsWorld();
        w.Gm.hiScore = hiScore;

        // Three earlier game overs make this the fourth, where each roll passes, so the best score
        // alone decides. The game over is counted either way.
        Assert.Equal(shown, GameOverShows(w, 3));
        Assert.Equal(4, w.Gm.countGameOverShow);
    }

    [Fact]
    public void The_rule_runs_once_per_game_over_panel_and_never_during_a_pause_or_play()
    {
        using var w = new AdsWorld();
        var gm = w.Gm;
        gm.hiScore = 100;
        gm.countGameOverShow = 0;

        // A pause sets both flags together, and the pause has to win.
        gm.isGameOver = true;
        gm.isGamePause = true;
        w.Host.RunFrames(3);
        Assert.Equal(0, gm.countGameOverShow);
        gm.isGameOver = false;
        gm.isGamePause = false;
        w.Host.RunFrames(3);
        Assert.Equal(0, gm.countGameOverShow);

        gm.isGameOver = true;
        // Five frames on the same panel add one game over, because the first of them sets
        // isGameOverShowAd.
        w.Host.RunFrames(5);
        Assert.Equal(1, gm.countGameOverShow);
        Assert.True(w.Manager.isGameOverShowAd);

        // A new screen (the retry) takes the next game over.
        w.Reload();
        // isGameOver was still true, so the second game over was counted during the reload, with
        // no further frame run here.
        Assert.Equal(2, gm.countGameOverShow);
    }

    [Fact]
    public void Four_game_overs_in_a_row_always_bring_one_and_the_count_starts_again()
    {
        using var w = new AdsWorld();
        var gm = w.Gm;
        gm.hiScore = 100;
        gm.countGameOverShow = 0;
        gm.countGameOverAfterShowAd = 0;

        var shownAt = new List<int>();
        for (int i = 1; i <= 40; i++)
        {
            // Only the flag is reset in this loop; the counters run on, so the chance builds up
            // from one game over to the next.
            w.Manager.isGameOverShowAd = false;
            gm.isGameOver = true;
            gm.isGamePause = false;
            var before = w.Fake.DefaultShown;
            w.Host.RunFrame();
            if (w.Fake.DefaultShown > before) shownAt.Add(i);
        }

        Assert.NotEmpty(shownAt);
        // The first index is put in front as the gap from the start: videos at 3, 5 and 9 give
        // gaps of 3, 2 and 4.
        var gaps = shownAt.Zip(shownAt.Skip(1), (a, b) => b - a).Prepend(shownAt[0]);
        Assert.All(gaps, g => Assert.InRange(g, 1, 4));
        Assert.Equal(shownAt[^1], gm.countGameOverAfterShowAd);
    }

    [Fact]
    public void After_five_low_game_overs_a_new_best_is_too_late_for_this_launch()
    {
        using var w = new AdsWorld();
        var gm = w.Gm;
        gm.hiScore = 30;
        gm.countGameOverShow = 0;
        gm.countGameOverAfterShowAd = 0;
        // A best of 30 blocks the video but not the count, so the distance reaches 5, beyond the
        // last one with a chance. Later game overs only widen it, which is why a best of 60 no
        // longer helps.
        for (int i = 0; i < 5; i++) GameOverOnNewScreen(w);
        Assert.Equal(5, gm.countGameOverShow);

        gm.hiScore = 60;
        for (int i = 0; i < 10; i++) GameOverOnNewScreen(w);

        Assert.Equal(15, gm.countGameOverShow);
        Assert.Equal(0, w.Fake.DefaultShown);
        Assert.Equal(0, gm.countGameOverAfterShowAd);
    }

    [Fact]
    public void The_count_restarts_even_when_no_plain_video_is_ready()
    {
        using var w = new AdsWorld();
        w.Gm.hiScore = 100;
        w.Fake.DefaultReady = false;

        Assert.False(GameOverShows(w, 3));
        // The fourth game over was certain to be due, so the marker moves up to 4 although nothing
        // could be shown.
        Assert.Equal(4, w.Gm.countGameOverAfterShowAd);
    }

    [Fact]
    public void An_unsupported_service_is_never_started_and_never_considers_a_plain_video()
    {
        using var w = new AdsWorld();
        w.Fake.isSupported = false;
        // Building the world may already have started the service, so the list is emptied and the
        // reload has to leave it empty.
        w.Fake.Initialized.Clear();
        w.Reload();
        w.Gm.hiScore = 100;

        Assert.Empty(w.Fake.Initialized);
        Assert.False(GameOverShows(w, 3));
        Assert.Equal(4, w.Gm.countGameOverShow);
        // The marker stays at 0, unlike with a supported service that merely has no video ready.
        Assert.Equal(0, w.Gm.countGameOverAfterShowAd);
    }
}
