using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Screens;

/// <summary>
/// The game's one link to the video service: it starts the service, passes on the player's
/// consent, shows rewarded videos for named rewards and pays what each outcome earns, and now and
/// then shows a plain video after a game over.
/// </summary>
public sealed class AdsManager : Behaviour
{
    public const string RewardedPlacement = LocalVideoAds.RewardedPlacement;

    public const string CoinReward = "coin";
    public const string DoubleReward = "doubleReward";
    public const string AdsBonusReward = "RewardAdsBonus";

    public const string Result4Coin = "Result4Coin";
    public const string DoubleRewardResult = "DoubleReward";

    public static AdsManager? instance { get => ServiceRegistry.Current<AdsManager>(); set => ServiceRegistry.SetCurrent(value); }

    /// <summary>The game's identifier at the video service, taken from the settings when the controller starts.</summary>
    public string adsGameId = "";

    /// <summary>A plain video after a game over is considered only above this best score.</summary>
    public int hiScoreToShowAds = 40;

    /// <summary>The plain-video rule has run for the current game over.</summary>
    public bool isGameOverShowAd;

    /// <summary>The video service; the world's own stand-in unless a scene or a test sets one.</summary>
    public IAdsService? adsService;

    /// <summary>The play screen's side of the rewards; the play screen's controller when left empty.</summary>
    public IAdsRewardScreen? playScreen;

    private IAdsService Service => adsService ??= LocalVideoAds.Current;

    /// <summary>Rewarded videos started by this controller, so a caller can tell whether its request started one.</summary>
    public int rewardedVideosStarted { get; private set; }

    private IAdsRewardScreen? PlayScreen
    {
        get
        {
            if (playScreen is EngineObject gone && !gone.IsAlive()) playScreen = null;
            if (playScreen != null) return playScreen;
            var gui = InGameGuiManager.instance;
            return gui.IsAlive() ? gui.GetComponent<IAdsRewardScreen>() : null;
        }
    }

    private static AnalyticsManager? Analytics => AnalyticsManager.instance.IsAlive() ? AnalyticsManager.instance : null;

    protected override void Awake()
    {
        // One left behind by another world (a test's earlier screen) is not this screen's.
        if (!SceneInstance.IsLive(instance)) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        adsGameId = GameSettings.Current.adsGameId;
        isGameOverShowAd = false;
        // The service must be running before the first video is asked for, and know the
        // player's answer about the use of data once there is one.
        InitAds();
        if (PrivacyChoices.VideoConsent is { } agreed)
        {
            if (agreed) GdprUserConsentYes();
            else GdprUserNotConsent();
        }
    }

    public void InitAds()
    {
        if (Service.isSupported) Service.Initialize(adsGameId, false);
    }

    public void GdprUserConsentYes() => Service.SetMetaData("gdpr", "consent", "true");

    public void GdprUserNotConsent() => Service.SetMetaData("gdpr", "consent", "false");

    /// <summary>An opt-out notice from the service; the game keeps nothing that depends on it.</summary>
    public void OnOptOutStatusGdpr(bool optOut) { }

    /// <summary>
    /// Starts a rewarded video for the named reward; false (with the not-ready notice) when none
    /// can be shown. "coin", "doubleReward" and "RewardAdsBonus" pay their own rewards; any other
    /// name, the empty one included, is the continue (or points) reward.
    /// </summary>
    public bool ShowRewardedAd(string? rewardName)
    {
        if (!Service.IsReady(RewardedPlacement))
        {
            var checker = InternetChecker.instance;
            if (checker.IsAlive()) checker.ShowNoAdsPanel();
            return false;
        }
        Action<ShowResult> handler = rewardName switch
        {
            CoinReward => HandleShowResult4Coin,
            DoubleReward => HandleShowResultDoubleReward,
            AdsBonusReward => HandleShowResultRewardAdsBonus,
            _ => HandleShowResult,
        };
        rewardedVideosStarted++;
        Service.Show(RewardedPlacement, handler);
        return true;
    }

    /// <summary>A rewarded video whose reward is a continue or points; nothing happens when none is ready.</summary>
    public void ShowRewardedAdReward()
    {
        if (Service.IsReady(RewardedPlacement)) Service.Show(RewardedPlacement, HandleShowResultReward);
    }

    /// <summary>The plain video, when one is ready.</summary>
    public void ShowAd()
    {
        if (Service.IsReady()) Service.Show();
    }

    // ---- outcomes --------------------------------------------------------------------------

    public void HandleShowResult4Coin(ShowResult result)
    {
        Analytics?.Analytics_Ads1coinBtn();
        var gm = GameManager.instance;
        if (gm.IsAlive()) SetRewardedCoins(gm.rewardedAdsCoin, result, Result4Coin);
    }

    /// <summary>A video of the bonus chain counts in the chain even when it was skipped.</summary>
    public void HandleShowResultRewardAdsBonus(ShowResult result)
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive()) return;
        gm.IncCountBonusWatchLoop();
        gm.countAdsWatchBonus = Increment(gm.countAdsWatchBonus);
        gm.Save();
        Analytics?.Analytics_AdsBonusBtn(gm.rewardedAdsCoin);
        SetRewardedCoins(gm.rewardedAdsCoin, result, Result4Coin);
        // Nothing was paid: the window goes back to the face it showed, never to an empty frame.
        var window = WinClass_WatchAdResult.instance;
        if (result != ShowResult.Finished && SceneInstance.IsLive(window)) window.BonusVideoNotFinished();
    }

    public void HandleShowResultDoubleReward(ShowResult result)
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive()) return;
        if (result == ShowResult.Finished) SetRewardedCoins(gm.levelCoins, result, DoubleRewardResult);
        Analytics?.Analytics_AdsDblRewardBtn(gm.levelCoins);
    }

    /// <summary>The continue video: from the pause panel it continues the round, from the game-over panel it pays points.</summary>
    public void HandleShowResult(ShowResult result)
    {
        var gm = GameManager.instance;
        if (result != ShowResult.Finished || !gm.IsAlive()) return;
        var screen = PlayScreen;
        screen?.HideGamePausePanel();
        if (gm.isGamePause)
        {
            screen?.AllowToContinue(true);
            // A continue earned by a video starts the plain-video count again.
            gm.NewCountGameOverAfterShowAd();
            gm.Save();
        }
        else gm.PayRewardVideoPoints();
    }

    public void HandleShowResultReward(ShowResult result)
    {
        var gm = GameManager.instance;
        if (result != ShowResult.Finished || !gm.IsAlive()) return;
        if (gm.isGamePause) gm.SetAllowContinue(true);
        else gm.PayRewardVideoPoints();
    }

    /// <summary>Pays a coins reward of a finished video and lets the coins fly.</summary>
    public void SetRewardedCoins(int countCoins, ShowResult result, string nameReward)
    {
        if (result != ShowResult.Finished)
        {
            Log.Info($"videos: {nameReward} video {result.ToString().ToLowerInvariant()}, nothing paid");
            return;
        }
        var gm = GameManager.instance;
        if (!gm.IsAlive()) return;
        // A reward is never negative: a bad count pays nothing rather than taking coins.
        countCoins = Math.Max(0, countCoins);
        gm.countAdsWatch = Increment(gm.countAdsWatch);
        gm.IncGameCoins(countCoins);
        var burst = CoinBurst.instance.IsAlive() ? CoinBurst.instance : null;
        switch (nameReward)
        {
            case Result4Coin:
                burst?.ShowGetCoinsOnButton(countCoins);
                // What the video paid, and the next video of the chain.
                var window = WinClass_WatchAdResult.instance;
                if (SceneInstance.IsLive(window)) window.ShowWin();
                break;
            case DoubleRewardResult:
                PlayScreen?.ShowDoubleRewardCoins(gm.levelCoins * 2);
                burst?.ShowGetCoinsOnButton(countCoins);
                break;
        }
    }

    // ---- the plain video after a game over -------------------------------------------------

    protected override void Update()
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive() || !gm.isGameOver || gm.isGamePause || isGameOverShowAd) return;
        gm.countGameOverShow++;
        isGameOverShowAd = true;
        if (gm.hiScore <= hiScoreToShowAds || !Service.isSupported) return;
        var sinceLast = gm.countGameOverShow - gm.countGameOverAfterShowAd;
        if (!PlainVideoDue(sinceLast, Rng.Range(0, 100))) return;
        // The count restarts even when no plain video turns out to be ready.
        gm.NewCountGameOverAfterShowAd();
        ShowAd();
    }

    /// <summary>
    /// Whether the game over that is <paramref name="sinceLast"/> game overs after the last plain
    /// video shows one, for a roll of 0 to 99: 1 in 4 after one, 2 in 4 after two, 3 in 4 after
    /// three, always after four, and never otherwise.
    /// </summary>
    public static bool PlainVideoDue(int sinceLast, int roll) => sinceLast switch
    {
        1 => roll < 25,
        2 => roll < 50,
        3 => roll < 75,
        4 => true,
        _ => false,
    };

    /// <summary>One more, stopping at the largest value the saved field holds.</summary>
    private static short Increment(short count) => count < short.MaxValue ? (short)(count + 1) : count;
}
