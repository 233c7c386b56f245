/*
 * Drives the reward window from a claimed daily bonus through rewarded videos and checks the coins
 * paid, the texts and buttons shown, and the cooldown that follows a finished chain. Each test
 * starts from Claimed, which leaves the chain at its first step. Tests that need a later state
 * write it straight into the GameManager fields, then watch one video to make the window act on
 * it. Time moves only when a test moves the world's clock, and a frame is run afterwards so that
 * the countdown and the buttons catch up.
 */
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Tests.Rewards;

public sealed class VideoChainTests
{
    /// <summary>A daily bonus claimed: the chain starts at 2 coins.</summary>
    private static RewardWorld Claimed(Action<GameManager>? more = null)
    {
        // The caller's changes run last, so they win over the defaults here, and they are in place
        // before the window first opens.
        var w = new RewardWorld(gm =>
        {
            gm.firstDailyBonus = false;
            gm.gameCoins = 0;
            more?.Invoke(gm);
        });
        // The last offer lies more than a day back, so the daily bonus is due. The window has to
        // show it before the claim button is pressed.
        w.LastOfferHoursAgo(25);
        w.Window.CheckAndShowDailyBonus();
        w.Window.BtnClaimRewardDaily();
        return w;
    }

    [Fact]
    public void A_chain_pays_2_3_4_and_5_coins_then_thanks_and_a_cooldown_of_one_minute_after_which_it_offers_2_again()
    {
        using var w = Claimed();
        var gm = w.Gm;
        // Taken after the claim, so the first difference below is the first video's pay alone.
        int coins = gm.gameCoins;
        var offers = new List<string>();
        var paid = new List<int>();
        // The claim leaves the count at 1, so these three videos bring it to 2, 3 and 4, one short
        // of the limit of five.
        for (int video = 0; video < 3; video++)
        {
            w.WatchBonusVideo(ShowResult.Finished);
            paid.Add(gm.gameCoins - coins);
            coins = gm.gameCoins;
            Assert.True(w.BonusFace && !w.DailyFace);
            offers.Add(w.Window.txtButtonBonus!.text);
            Assert.Equal("Get even more by watching a video!", w.Window.bonusText!.text);
            // The face shows what this video paid; its button, what the next one pays.
            Assert.Equal(paid[^1].ToString(System.Globalization.CultureInfo.InvariantCulture), w.Amount);
        }
        Assert.Equal([2, 3, 4], paid);
        Assert.Equal(["GET 3 MORE COINS", "GET 4 MORE COINS", "GET 5 MORE COINS"], offers);

        // The fourth video brings the count to 5, which completes the chain: it still pays its 5
        // coins, but starts a cooldown instead of offering another video.
        w.WatchBonusVideo(ShowResult.Finished);
        Assert.Equal(5, gm.gameCoins - coins);
        Assert.Equal("Thank you for watching!", w.Window.bonusText!.text);
        Assert.Equal("5", w.Amount);
        Assert.True(gm.startBonusTimerFlag);
        Assert.Equal(1, gm.numNextBonusTimer);
        Assert.False(w.Active(w.Window.btnWatchBonusAds));
        Assert.True(w.Active(w.Window.btnOkBonus) && !w.Active(w.Window.btnSkipBonus) && w.Active(w.Window.timerPanel));
        Assert.Equal("Next bonus in:", w.Window.timerInfo!.text);
        Assert.Equal("01:00", w.Countdown);
        // Moving the clock alone does not repaint the countdown; the frame after it does.
        w.Clock.Advance(TimeSpan.FromSeconds(30));
        w.Host.RunFrame();
        Assert.Equal("00:30", w.Countdown);

        // 30 and 31 seconds make 61, just past the one-minute cooldown.
        w.Clock.Advance(TimeSpan.FromSeconds(31));
        w.Host.RunFrame();
        Assert.False(gm.startBonusTimerFlag);
        // The chain is back where a claim leaves it: count 1, with 2 coins for the next video.
        Assert.Equal(1, gm.countBonusWatchLoop);
        Assert.True(w.Active(w.Window.btnWatchBonusAds));
        Assert.Equal("GET 2 MORE COINS", w.Window.txtButtonBonus!.text);
        Assert.Equal(2, gm.rewardedAdsCoin);
    }

    [Theory]
    // the game's language: 0 English, 1 Russian, 2 Portuguese, 3 Spanish; the offers for 2, 3, 4 and 5 coins
    [InlineData(0, "YOU EARNED", "GET 2 MORE COINS", "GET 3 MORE COINS", "GET 4 MORE COINS", "GET 5 MORE COINS")]
    [InlineData(1, "ПОЛУЧЕНО", "ПОЛУЧИТЬ ЕЩЁ 2 МОНЕТЫ", "ПОЛУЧИТЬ ЕЩЁ 3 МОНЕТЫ", "ПОЛУЧИТЬ ЕЩЁ 4 МОНЕТЫ", "ПОЛУЧИТЬ ЕЩЁ 5 МОНЕТ")]
    [InlineData(2, "VOCÊ GANHOU", "GANHE MAIS 2 MOEDAS", "GANHE MAIS 3 MOEDAS", "GANHE MAIS 4 MOEDAS", "GANHE MAIS 5 MOEDAS")]
    [InlineData(3, "GANASTE", "CONSIGUE 2 MONEDAS MÁS", "CONSIGUE 3 MONEDAS MÁS", "CONSIGUE 4 MONEDAS MÁS", "CONSIGUE 5 MONEDAS MÁS")]
    public void The_offers_read_in_the_players_language_with_the_number_in_its_place(short language, string title, params string[] offers)
    {
        // The language is set before the window opens, so the daily face is already written in it.
        using var w = Claimed(gm => gm.localeNum = language);
        // The offer of 2 coins stands on the daily face's button; the other three are read from
        // the bonus face, one after each video. That makes the four texts of the row, in order.
        var read = new List<string> { w.Window.txtButtonDaily!.text };
        for (int video = 0; video < 3; video++)
        {
            w.WatchBonusVideo(ShowResult.Finished);
            read.Add(w.Window.txtButtonBonus!.text);
        }

        Assert.Equal(offers, read);
        // Passing false leaves out inactive objects, so the title has to be on a face the player
        // can see.
        var shown = w.Host.World.ActiveScene.GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<Text>(false)).Select(t => t.text);
        Assert.Contains(title, shown);
    }

    /// <summary>
    /// The first number is the table index before the video, and the new cooldown moves it on by
    /// one. From 9 it wraps to 0, whose length is no wait at all.
    /// </summary>
    public static TheoryData<short, int> CooldownSteps => new()
    {
        // cooldown in force before, minutes of the next one
        { 0, 1 },
        { 1, 1 },
        { 2, 5 },
        { 3, 10 },
        { 7, 240 },
        { 8, 480 },
        { 9, 0 },
    };

    [Theory]
    [MemberData(nameof(CooldownSteps))]
    public void Each_new_cooldown_takes_the_next_length_of_the_table(short before, int minutes)
    {
        using var w = Claimed(gm => gm.numNextBonusTimer = before);
        // The cooldown before started an hour ago: the table is not set back.
        w.Gm.startTimeNextBonus = GameDataFirstStart.StoredDate(w.Clock.Now.AddHours(-1));
        // Count 4 and 5 coins put the chain one video before its end, so a single video starts the
        // cooldown.
        w.Gm.countBonusWatchLoop = 4;
        w.Gm.rewardedAdsCoin = 5;
        w.WatchBonusVideo(ShowResult.Finished);

        Assert.Equal(before == 9 ? 0 : before + 1, w.Gm.numNextBonusTimer);
        // The timer counts in seconds: from index 3 the next cooldown is 10 minutes, so about 600
        // are left, with half a second of tolerance.
        Assert.Equal(minutes * 60f, w.Window.GetTimerLeft("bonusTimer"), 0.5f);
    }

    [Fact]
    public void A_day_after_the_last_cooldown_started_the_table_starts_again_from_its_first_length()
    {
        // The chain is left at its first step, so this video starts no cooldown. The index can go
        // from 6 to 0 only because the last start is 25 hours old.
        using var w = Claimed(gm => gm.numNextBonusTimer = 6);
        w.Gm.startTimeNextBonus = GameDataFirstStart.StoredDate(w.Clock.Now.AddHours(-25));
        w.WatchBonusVideo(ShowResult.Finished);
        Assert.Equal(0, w.Gm.numNextBonusTimer);
    }

    [Fact]
    public void A_cooldown_left_running_goes_on_across_a_restart_and_a_later_video_shows_how_long_is_left()
    {
        // Index 3 moves on to 4, the ten-minute cooldown. The start an hour ago is recent enough
        // to keep the table from starting over.
        using var w = Claimed(gm => gm.numNextBonusTimer = 3);
        w.Gm.startTimeNextBonus = GameDataFirstStart.StoredDate(w.Clock.Now.AddHours(-1));
        w.Gm.countBonusWatchLoop = 4;
        w.Gm.rewardedAdsCoin = 5;
        w.WatchBonusVideo(ShowResult.Finished);
        w.Window.BtnOkBonus();
        Assert.False(w.Shown);
        Assert.Equal(4, w.Gm.numNextBonusTimer);

        // Three minutes on, a coins video from the shop reopens the face on the same cooldown.
        w.Clock.Advance(TimeSpan.FromMinutes(3));
        // This video must not start a cooldown of its own: the index stays 4 and the countdown
        // shows the 7 minutes left of 10.
        AdsManager.instance!.SetRewardedCoins(1, ShowResult.Finished, AdsManager.Result4Coin);
        w.Host.RunFrame();
        Assert.True(w.Shown && w.BonusFace);
        Assert.Equal(4, w.Gm.numNextBonusTimer);
        Assert.Equal("07:00", w.Countdown);
    }

    /// <summary>
    /// Half a minute is left when the clock goes back, so the countdown shows the hours taken off
    /// plus 30 seconds: 1 hour gives 1:00:30, and 366 days give 8784:00:30.
    /// </summary>
    [Theory]
    // hours the clock goes back half a minute into a one-minute cooldown, the countdown then
    [InlineData(1, "1:00:30")]
    [InlineData(25, "25:00:30")]
    [InlineData(24 * 366, "8784:00:30")]
    public void A_clock_set_back_in_a_cooldown_lengthens_it_to_the_time_of_its_start_and_a_minute_more(double hours, string shown)
    {
        using var w = Claimed(gm => gm.numNextBonusTimer = 0);
        w.Gm.countBonusWatchLoop = 4;
        w.Gm.rewardedAdsCoin = 5;
        w.WatchBonusVideo(ShowResult.Finished);
        Assert.Equal("01:00", w.Countdown);
        w.Clock.Advance(TimeSpan.FromSeconds(30));
        w.Host.RunFrame();
        // Worked out before the clock goes back, so that the test can later return to an exact
        // second of the cooldown.
        var cooldownStart = w.Clock.Now.AddSeconds(-30);

        w.Clock.Advance(TimeSpan.FromHours(-hours));
        w.Host.RunFrame();
        Assert.Equal(shown, w.Countdown);
        Assert.True(w.Gm.startBonusTimerFlag);
        Assert.False(w.Active(w.Window.btnWatchBonusAds));

        // The clock comes back to where it was: the half minute left is still to wait, then the chain starts again.
        w.Clock.Now = cooldownStart.AddSeconds(59);
        w.Host.RunFrame();
        Assert.Equal("00:01", w.Countdown);
        Assert.True(w.Gm.startBonusTimerFlag);
        // This lands exactly 60 seconds after the start: a cooldown is over once its full length
        // has passed, not a moment later.
        w.Clock.Advance(TimeSpan.FromSeconds(1));
        w.Host.RunFrame();
        Assert.False(w.Gm.startBonusTimerFlag);
        Assert.True(w.Active(w.Window.btnWatchBonusAds));
    }

    /// <summary>
    /// The hours are subtracted from now, so a negative number puts the last start in the future,
    /// as a clock set back would. Only the start 25 hours in the past resets index 6 to 0.
    /// </summary>
    [Theory]
    [InlineData(-25, 6)]
    [InlineData(-24 * 366, 6)]
    [InlineData(25, 0)]
    public void The_cooldown_table_starts_again_only_a_day_after_the_last_cooldown_started_never_on_a_clock_set_back(double hours, short index)
    {
        using var w = Claimed(gm => gm.numNextBonusTimer = 6);
        w.Gm.startTimeNextBonus = GameDataFirstStart.StoredDate(w.Clock.Now.AddHours(-hours));
        w.WatchBonusVideo(ShowResult.Finished);
        Assert.Equal(index, w.Gm.numNextBonusTimer);
    }

    /// <summary>
    /// The count goes from 1 to 2 although the coins stay the same, so a skipped video still uses
    /// up a step of the chain.
    /// </summary>
    [Fact]
    public void A_skipped_bonus_video_pays_nothing_counts_in_the_chain_and_brings_the_daily_face_back()
    {
        using var w = Claimed();
        int coins = w.Gm.gameCoins;
        w.WatchBonusVideo(ShowResult.Skipped);
        Assert.Equal(coins, w.Gm.gameCoins);
        Assert.Equal(2, w.Gm.countBonusWatchLoop);
        Assert.True(w.Shown && w.DailyFace && !w.BonusFace);
        Assert.True(w.Active(w.Window.btnCloseDailyBonus));
    }

    [Fact]
    public void Without_a_ready_video_the_watch_button_leaves_the_daily_face_where_it_is()
    {
        using var w = Claimed();
        // With no video ready the button must not ask for one, so the list of shown videos stays
        // empty and the face does not change.
        w.Videos.RewardedReady = false;
        w.Window.BtnRewardAdsBonus();
        Assert.Empty(w.Videos.Shown);
        Assert.True(w.Shown && w.DailyFace);
        w.Host.RunFrame();
        Assert.Equal("Free bonus in:", w.Window.timerInfo!.text);
    }

    [Fact]
    public void Skip_on_the_bonus_face_closes_the_window_and_shows_the_chips_again()
    {
        using var w = Claimed();
        w.WatchBonusVideo(ShowResult.Finished);
        // Null until the event arrives, so a missing event is told apart from one that carries
        // false.
        bool? dots = null;
        EventManager.eventHideDotsEvnt += Seen;
        try
        {
            w.Window.BtnSkipBonusAds();
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test and be called
            // during others.
            EventManager.eventHideDotsEvnt -= Seen;
        }
        Assert.False(w.Shown);
        Assert.True(dots);
        void Seen(bool flag) => dots = flag;
    }
}
