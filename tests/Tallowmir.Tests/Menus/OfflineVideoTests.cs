/*
 * Checks that the three buttons offering a rewarded video start a local one while the internet
 * checker reports no connection. Each case prepares a player for whom the chosen button can be
 * used, presses that button by calling its handler, and runs one frame. It then compares the ads
 * and internet counters with values read just before the press.
 */
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Tests.Menus;

/// <summary>The videos are a stand-in played on this machine: offline, every video button starts one, with no "no internet" notice.</summary>
public class OfflineVideoTests
{
    public static TheoryData<string> Buttons => new() { "the chip looks' video", "the daily bonus's video", "the shop's coin video" };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void Offline_a_video_button_starts_the_local_video(string button)
    {
        using var w = new MenuWorld(gm =>
        {
            gm.hiScore = 80;
            gm.flHatsStyleChoose = true;
            // Set only for the daily bonus case, which needs the bonus window already on screen
            // after the first second; the switch below asserts this before pressing.
            gm.firstDailyBonus = button == "the daily bonus's video";
        }, videosAnswered: true);
        w.Host.RunSeconds(1);
        var checker = InternetChecker.instance!;
        Assert.False(checker.flagInternetAvailable);
        // Both counters are read after start-up, so whatever happened in that first second does
        // not count as the button's doing.
        var probes = checker.ProbesStarted;
        var ads = AdsManager.instance!;
        int started = ads.rewardedVideosStarted;

        switch (button)
        {
            case "the chip looks' video":
                EngineObject.FindObjectOfType<ShopManager>()!.RewardAdsBtn();
                break;
            case "the daily bonus's video":
                Assert.True(WinClass_WatchAdResult.instance!.IsShown);
                WinClass_WatchAdResult.instance.BtnRewardAdsBonus();
                break;
            default:
                w.Menu.BtnShop("");
                w.Host.RunSeconds(0.5f);
                ShopManagerPuzzle.instance!.BtnCurrencyPanel(ShopManagerPuzzle.PanelCoinsName, false, "");
                ShopManagerPuzzle.instance.BtnRewardAds();
                break;
        }
        w.Host.RunFrame();

        Assert.Equal(started + 1, ads.rewardedVideosStarted);
        Assert.NotNull(EngineObject.FindObjectOfType<LocalVideoBreak>());
        Assert.False(checker.noConnectionPanel!.activeSelf);
        // An unchanged count shows that the press did not start a connection probe either.
        Assert.Equal(probes, checker.ProbesStarted);
    }
}
