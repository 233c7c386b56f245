/*
 * Checks what a rewarded video pays for each reward name, screen state and ending. Prepare gives
 * the session a distinct starting number for each balance and payment, so that a mix-up shows in
 * the totals. A test then asks the manager for a video, the fake service keeps the callback, and
 * End delivers the result that triggers the payment. What follows is read from the session, the
 * fake screen, the recorded events, the dump and the coins flying to the counter.
 */
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Tests.Ads;

/// <summary>What each rewarded video pays, by reward name, screen state and how the video ended.</summary>
public class RewardOutcomeTests
{
    /// <summary>
    /// These are starting amounts, while the table rows hold the changes to them: a finished "coin"
    /// video adds VideoCoins, so 10 becomes 13, and "doubleReward" adds RoundCoins, so 10 becomes
    /// 14.
    /// </summary>
    private const int Coins = 10, VideoCoins = 3, RoundCoins = 4, Points = 2, AllPoints = 50, Loop = 1;

    /// <summary>The session as the outcome finds it: on the pause panel, on the game-over panel, or outside a round.</summary>
    public enum At { Pause, GameOver, Menu }

    private static AdsWorld Prepare(At at)
    {
        var w = new AdsWorld();
        var gm = w.Gm;
        gm.gameCoins = Coins;
        gm.rewardedAdsCoin = VideoCoins;
        gm.levelCoins = RoundCoins;
        gm.points = Points;
        gm.allPoints = AllPoints;
        gm.countBonusWatchLoop = Loop;
        gm.countAdsWatch = 0;
        gm.countAdsWatchBonus = 0;
        // 3 and 1 differ on purpose for the check: when a continue restarts the count, the second
        // value visibly moves from 1 to 3.
        gm.countGameOverShow = 3;
        gm.countGameOverAfterShowAd = 1;
        gm.allowContinue = false;
        gm.oldCoinsForCount = 0;
        // The pause state has both flags set, so code that asks only for isGameOver would take it
        // for a lost round.
        gm.isGameOver = at != At.Menu;
        gm.isGamePause = at == At.Pause;
        // The plain-video rule has had its turn on this game-over panel already.
        w.Manager.isGameOverShowAd = true;
        // Runs after gameCoins is set, so that the counter starts out from those 10 coins.
        w.Counter.LoadCount();
        return w;
    }

    /// <summary>
    /// The bonus reward raises its own watch count and the loop however the video ends, but pays
    /// coins only when finished. Each of the three known names sends its event even after a skip or
    /// failure. Any other name, null and "Coin" with a capital included, takes the nameless path: a
    /// continue on pause, 5 points for the round and the total on game over, and 5 for the total
    /// alone in the menu. The -1 under goCoins means that the screen gets no call; 8 is the round's
    /// 4 coins doubled.
    /// </summary>
    [Theory]
    //          reward            at            result               coins  watch bonus loop points all  continue allow panel goCoins  event
    [InlineData("coin", At.GameOver, ShowResult.Finished, 3, 1, 0, 0, 0, 0, false, false, 0, -1, "_Ads1coinBtn")]
    [InlineData("coin", At.GameOver, ShowResult.Skipped, 0, 0, 0, 0, 0, 0, false, false, 0, -1, "_Ads1coinBtn")]
    [InlineData("coin", At.Menu, ShowResult.Failed, 0, 0, 0, 0, 0, 0, false, false, 0, -1, "_Ads1coinBtn")]
    [InlineData("RewardAdsBonus", At.Menu, ShowResult.Finished, 3, 1, 1, 1, 0, 0, false, false, 0, -1, "_AdsBonusBtn3")]
    [InlineData("RewardAdsBonus", At.Menu, ShowResult.Skipped, 0, 0, 1, 1, 0, 0, false, false, 0, -1, "_AdsBonusBtn3")]
    [InlineData("RewardAdsBonus", At.Pause, ShowResult.Failed, 0, 0, 1, 1, 0, 0, false, false, 0, -1, "_AdsBonusBtn3")]
    [InlineData("doubleReward", At.GameOver, ShowResult.Finished, 4, 1, 0, 0, 0, 0, false, false, 0, 8, "_AdsDublRewardBtn")]
    [InlineData("doubleReward", At.GameOver, ShowResult.Skipped, 0, 0, 0, 0, 0, 0, false, false, 0, -1, "_AdsDublRewardBtn")]
    [InlineData("doubleReward", At.GameOver, ShowResult.Failed, 0, 0, 0, 0, 0, 0, false, false, 0, -1, "_AdsDublRewardBtn")]
    [InlineData("", At.Pause, ShowResult.Finished, 0, 0, 0, 0, 0, 0, true, false, 1, -1, "")]
    [InlineData("", At.GameOver, ShowResult.Finished, 0, 0, 0, 0, 5, 5, false, false, 1, -1, "")]
    [InlineData("", At.Menu, ShowResult.Finished, 0, 0, 0, 0, 0, 5, false, false, 1, -1, "")]
    [InlineData("", At.Pause, ShowResult.Skipped, 0, 0, 0, 0, 0, 0, false, false, 0, -1, "")]
    [InlineData("", At.GameOver, ShowResult.Failed, 0, 0, 0, 0, 0, 0, false, false, 0, -1, "")]
    [InlineData("Coin", At.GameOver, ShowResult.Finished, 0, 0, 0, 0, 5, 5, false, false, 1, -1, "")]
    [InlineData("anything", At.Pause, ShowResult.Finished, 0, 0, 0, 0, 0, 0, true, false, 1, -1, "")]
    [InlineData(null, At.GameOver, ShowResult.Finished, 0, 0, 0, 0, 5, 5, false, false, 1, -1, "")]
    public void A_rewarded_video_pays_by_its_name_and_how_it_ended(
        string? reward, At at, ShowResult result,
        int coins, int watched, int bonusWatched, int loop, int points, int allPoints,
        bool continued, bool allowContinue, int pausePanelHidden, int goCoins, string analyticsEvent)
    {
        using var w = Prepare(at);

        Assert.True(w.Manager.ShowRewardedAd(reward));
        Assert.Equal(AdsManager.RewardedPlacement, Assert.Single(w.Fake.Shown).placement);
        w.Fake.End(result);

        var gm = w.Gm;
        Assert.Equal(Coins + coins, gm.gameCoins);
        Assert.Equal(watched, gm.countAdsWatch);
        Assert.Equal(bonusWatched, gm.countAdsWatchBonus);
        Assert.Equal(Loop + loop, gm.countBonusWatchLoop);
        Assert.Equal(Points + points, gm.points);
        Assert.Equal(AllPoints + allPoints, gm.allPoints);
        Assert.Equal(allowContinue, gm.allowContinue);
        // The single true is the makeTimer argument, so this also checks that the continue asks
        // for its timer.
        Assert.Equal(continued ? [true] : [], w.Screen.Continued);
        Assert.Equal(pausePanelHidden, w.Screen.PausePanelHidden);
        Assert.Equal(goCoins < 0 ? [] : [goCoins], w.Screen.DoubleCoinsShown);
        // A continue earned by a video starts the plain-video count again; nothing else touches it.
        Assert.Equal(continued ? 3 : 1, gm.countGameOverAfterShowAd);
        Assert.Equal(analyticsEvent.Length == 0 ? [] : [analyticsEvent], w.Events);
        // Paid coins fly: the counter still shows the balance from before the payment, and the
        // coins that appear (all of them before the first can land) are worth just what was paid.
        Assert.Equal(Coins, gm.oldCoinsForCount);
        // Half a second gives the coins time to appear, so that their worth can be added up before
        // they are gone.
        w.Host.RunSeconds(0.5f);
        Assert.Equal(coins, w.Flying().Sum(c => c.countCoins));
    }

    [Theory]
    //          at           result                 points all  allow
    [InlineData(At.Pause, ShowResult.Finished, 0, 0, true)]
    [InlineData(At.GameOver, ShowResult.Finished, 5, 5, false)]
    [InlineData(At.Menu, ShowResult.Finished, 0, 5, false)]
    [InlineData(At.Pause, ShowResult.Skipped, 0, 0, false)]
    [InlineData(At.GameOver, ShowResult.Failed, 0, 0, false)]
    public void The_reward_video_allows_a_continue_when_paused_and_pays_points_otherwise(At at, ShowResult result, int points, int allPoints, bool allowContinue)
    {
        using var w = Prepare(at);

        // This call takes no reward name. Away from the pause panel it pays the same points as the
        // nameless reward, but on pause it only sets allowContinue and leaves the continuing to
        // others.
        w.Manager.ShowRewardedAdReward();
        w.Fake.End(result);

        Assert.Equal(Points + points, w.Gm.points);
        Assert.Equal(AllPoints + allPoints, w.Gm.allPoints);
        Assert.Equal(allowContinue, w.Gm.allowContinue);
        // It neither continues the round itself nor hides the pause panel.
        Assert.Empty(w.Screen.Continued);
        Assert.Equal(0, w.Screen.PausePanelHidden);
        Assert.Equal(Coins, w.Gm.gameCoins);
    }

    [Fact]
    public void Every_payment_is_in_the_save_file_at_once()
    {
        using var w = Prepare(At.Menu);

        w.Manager.ShowRewardedAd("RewardAdsBonus");
        w.Fake.End(ShowResult.Skipped);
        // No frame runs between End and this dump, so the values must be stored by the time the
        // callback returns; a save put off to a later frame would fail here.
        var afterSkip = w.Session.Dump();
        w.Manager.ShowRewardedAd("coin");
        w.Fake.End(ShowResult.Finished);
        var afterCoins = w.Session.Dump();
        w.Manager.ShowRewardedAd("");
        w.Fake.End(ShowResult.Finished);
        var afterPoints = w.Session.Dump();

        // The video was skipped, and still both bonus counters have moved and been stored.
        Assert.Contains("countAdsWatchBonus=1", afterSkip);
        Assert.Contains($"countBonusWatchLoop={Loop + 1}", afterSkip);
        Assert.Contains($"gameCoins={Coins + VideoCoins}", afterCoins);
        Assert.Contains("countAdsWatch=1", afterCoins);
        Assert.Contains($"allPoints={AllPoints + 5}", afterPoints);
    }

    [Fact]
    public void The_bonus_chain_never_counts_past_its_limit_and_the_counters_never_wrap()
    {
        using var w = Prepare(At.Menu);
        // Each counter starts at its ceiling. One more step would take the loop past countAdsLimit
        // and turn a short of 32767 negative, so they have to stay put while the 3 coins are still
        // paid.
        w.Gm.countBonusWatchLoop = w.Gm.countAdsLimit;
        w.Gm.countAdsWatchBonus = short.MaxValue;
        w.Gm.countAdsWatch = short.MaxValue;

        w.Manager.ShowRewardedAd("RewardAdsBonus");
        w.Fake.End(ShowResult.Finished);

        Assert.Equal(w.Gm.countAdsLimit, w.Gm.countBonusWatchLoop);
        Assert.Equal(short.MaxValue, w.Gm.countAdsWatchBonus);
        Assert.Equal(short.MaxValue, w.Gm.countAdsWatch);
        Assert.Equal(Coins + VideoCoins, w.Gm.gameCoins);
    }

    [Fact]
    public void A_finished_coins_video_lands_the_counter_exactly_on_the_new_balance()
    {
        using var w = Prepare(At.Menu);
        w.Gm.rewardedAdsCoin = 12;
        // These frames let the counter draw the old balance, which gives the later text something
        // to be compared with.
        w.Host.RunFrames(2);
        Assert.Equal($"{Coins}", w.Counter.countText!.text);

        w.Manager.ShowRewardedAd("coin");
        w.Fake.End(ShowResult.Finished);
        // The balance is already 22 here, but no coin has landed, so the text must still read 10.
        w.Host.RunFrames(2);
        Assert.Equal($"{Coins}", w.Counter.countText.text);
        w.LandAllCoins();

        // Balance, the counter's own tally and its text must all meet at 22, so the worth of the
        // separate coins may lose nothing to rounding.
        Assert.Equal(Coins + 12, w.Gm.gameCoins);
        Assert.Equal(w.Gm.gameCoins, w.Gm.oldCoinsForCount);
        Assert.Equal($"{Coins + 12}", w.Counter.countText.text);
    }

    [Fact]
    public void A_negative_reward_takes_no_coins()
    {
        using var w = Prepare(At.GameOver);
        // Adding -7 would cut the balance from 10 to 3; instead it stays at 10 and no coin flies.
        w.Gm.levelCoins = -7;

        w.Manager.ShowRewardedAd("doubleReward");
        w.Fake.End(ShowResult.Finished);

        Assert.Equal(Coins, w.Gm.gameCoins);
        Assert.Empty(w.Flying());
    }
}
