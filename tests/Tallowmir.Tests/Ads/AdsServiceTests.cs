using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Tests.Ads;

/// <summary>Starting the service, the consent entry, and every way a video can be unavailable.</summary>
public class AdsServiceTests
{
    /// <summary>
    /// The settings are put in place before the session starts, and the manager takes the
    /// identifier over from them as the scene comes up.
    /// </summary>
    [Fact]
    public void The_controller_starts_the_service_with_the_identifier_from_the_settings()
    {
        using var w = new AdsWorld(settings: GameSettings.Defaults with { adsGameId = "7654321" });

        Assert.Equal("7654321", w.Manager.adsGameId);
        Assert.Equal([("7654321", false)], w.Fake.Initialized);
    }

    [Theory]
    [InlineData(true, "true")]
    [InlineData(false, "false")]
    public void Consent_is_passed_on_as_the_gdpr_consent_entry(bool consent, string value)
    {
        using var w = new AdsWorld();

        if (consent) w.Manager.GdprUserConsentYes();
        else w.Manager.GdprUserNotConsent();
        // Adds no entry of its own: the list below must still hold just the consent.
        w.Manager.OnOptOutStatusGdpr(true);

        Assert.Equal([("gdpr", "consent", value)], w.Fake.MetaData);
    }

    /// <summary>
    /// Entries are kept by category and key, so the second answer replaces the first and a single
    /// one is left, with "false".
    /// </summary>
    [Fact]
    public void The_stand_in_keeps_the_latest_consent()
    {
        using var w = new AdsWorld(standIn: true);
        var service = Assert.IsType<LocalVideoAds>(LocalVideoAds.Current);

        w.Manager.GdprUserConsentYes();
        w.Manager.GdprUserNotConsent();

        Assert.Equal("false", service.MetaData[("gdpr", "consent")]);
        Assert.Single(service.MetaData);
    }

    /// <summary>
    /// The caller learns of the failure from the return value, the player from the notice, which
    /// hides itself after PanelShowSeconds. No analytics event is sent and the coins stay as they
    /// were.
    /// </summary>
    [Fact]
    public void No_ready_rewarded_video_shows_the_notice_answers_false_and_pays_nothing()
    {
        using var w = new AdsWorld();
        w.Fake.RewardedReady = false;
        var coins = w.Gm.gameCoins;

        Assert.False(w.AdsNotReady.activeSelf);
        Assert.False(w.Manager.ShowRewardedAd("coin"));

        Assert.True(w.AdsNotReady.activeSelf);
        Assert.Empty(w.Fake.Shown);
        Assert.Empty(w.Events);
        Assert.Equal(coins, w.Gm.gameCoins);
        w.Host.RunSeconds(InternetChecker.PanelShowSeconds + 0.1f);
        Assert.False(w.AdsNotReady.activeSelf);
    }

    /// <summary>
    /// Unlike ShowRewardedAd, these two stay silent when nothing is ready: the notice must not
    /// appear.
    /// </summary>
    [Fact]
    public void The_reward_video_and_the_plain_video_do_nothing_at_all_when_not_ready()
    {
        using var w = new AdsWorld();
        w.Fake.RewardedReady = false;
        w.Fake.DefaultReady = false;

        w.Manager.ShowRewardedAdReward();
        w.Manager.ShowAd();

        Assert.Empty(w.Fake.Shown);
        Assert.Equal(0, w.Fake.DefaultShown);
        Assert.False(w.AdsNotReady.activeSelf);
    }

    [Fact]
    public void With_the_stand_in_switched_off_by_the_settings_the_controller_reports_not_ready()
    {
        using var w = new AdsWorld(standIn: true, settings: GameSettings.Defaults with { adsReady = false });

        Assert.False(w.Manager.ShowRewardedAd(""));

        Assert.True(w.AdsNotReady.activeSelf);
        Assert.Null(GameObject.Find(LocalVideoBreak.ObjectName));
    }

    /// <summary>
    /// One reason for each run: the test spoils a single condition and leaves the others good, so a
    /// failure points to the check that is missing.
    /// </summary>
    public enum Unready { SettingOff, BadGameId, NeverStarted, UnknownPlacement, AlreadyShowing }

    [Theory]
    [InlineData(Unready.SettingOff)]
    [InlineData(Unready.BadGameId)]
    [InlineData(Unready.NeverStarted)]
    [InlineData(Unready.UnknownPlacement)]
    [InlineData(Unready.AlreadyShowing)]
    public void A_stand_in_that_is_not_ready_reports_failed_at_once_and_opens_nothing(Unready why)
    {
        using var w = new BreakWorld(GameSettings.Defaults with { adsReady = why != Unready.SettingOff });
        var ads = new LocalVideoAds();
        // A five-digit identifier is refused and a seven-digit one accepted.
        if (why != Unready.NeverStarted) ads.Initialize(why == Unready.BadGameId ? "12345" : "1234567", false);
        // Opens a break that stays up, which is why one break is expected below in this case and
        // none in the others: the second Show must not add to it.
        if (why == Unready.AlreadyShowing) ads.Show();
        var placement = why == Unready.UnknownPlacement ? "bannerVideo" : LocalVideoAds.RewardedPlacement;
        var results = new List<ShowResult>();

        Assert.False(ads.IsReady(placement));
        // The callback has to run inside this call, since the results are read without running a
        // frame.
        ads.Show(placement, results.Add);

        Assert.Equal([ShowResult.Failed], results);
        Assert.Equal(why == Unready.AlreadyShowing ? 1 : 0, w.Breaks().Length);
        // Only an unknown name leaves the default placement ready.
        Assert.Equal(why == Unready.UnknownPlacement, ads.IsReady());
    }

    /// <summary>
    /// Readiness changes with Initialize itself, with no frame in between, for the named placement
    /// and the default one alike.
    /// </summary>
    [Fact]
    public void A_stand_in_is_ready_for_the_rewarded_and_the_default_placement_once_started()
    {
        using var w = new BreakWorld();
        var ads = new LocalVideoAds();
        Assert.False(ads.IsReady());

        ads.Initialize("0000001", false);

        Assert.True(ads.isSupported);
        Assert.True(ads.IsReady(LocalVideoAds.RewardedPlacement));
        Assert.True(ads.IsReady());
        Assert.Equal("0000001", ads.gameId);
    }
}
