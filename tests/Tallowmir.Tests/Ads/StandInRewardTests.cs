/*
 * Runs the coins reward through the real desktop break instead of the fake service. The manager
 * opens the video, the test presses Close after the full time or Skip at once, and the outcome is
 * followed through the balance, the watch count, the event and the counter's text.
 */
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Tests.Ads;

/// <summary>A coins video from the button to the counter, through the desktop's own video break.</summary>
public class StandInRewardTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 12)]
    public void Watching_to_the_end_pays_and_the_coins_fly_to_the_counter_while_skipping_pays_nothing(bool watch, int paid)
    {
        using var w = new AdsWorld(standIn: true);
        var gm = w.Gm;
        gm.rewardedAdsCoin = 12;
        var before = gm.gameCoins;
        w.Host.RunFrames(2);

        Assert.True(w.Manager.ShowRewardedAd(AdsManager.CoinReward));
        w.Host.RunFrame();
        var view = Assert.Single(w.Host.World.ActiveScene.GetRootGameObjects(), g => g.name == LocalVideoBreak.ObjectName).GetComponent<LocalVideoBreak>()!;
        if (watch)
        {
            // Close becomes active only when the countdown has ended, so the full time has to pass
            // before the tap.
            w.Host.RunSeconds(LocalVideoAds.RewardedSeconds);
            w.Host.Tap(BreakWorld.ScreenOf(view.closeButton!.gameObject));
        }
        else w.Host.Tap(BreakWorld.ScreenOf(view.skipButton!.gameObject));

        // The reference was taken while the break was up, and its result can still be read after
        // the tap has closed it.
        Assert.Equal(watch ? ShowResult.Finished : ShowResult.Skipped, view.result);
        Assert.Equal(before + paid, gm.gameCoins);
        Assert.Equal(watch ? 1 : 0, gm.countAdsWatch);
        Assert.Equal(["_Ads1coinBtn"], w.Events);
        // After a skip there is nothing to land, and the text must still show the old balance.
        w.LandAllCoins();
        Assert.Equal($"{before + paid}", w.Counter.countText!.text);
    }
}
