using System.Globalization;
using Tallowmir.Art.Ui;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Services;
using static Tallowmir.Screens.RewardWindowParts;

namespace Tallowmir.Screens;

/// <summary>
/// The reward window with its two faces. The daily face offers the daily bonus of a five-day
/// streak, shows the days taken and the countdown to the next one. The bonus face follows every
/// finished coins video: it shows what the video paid and offers the next video of a chain of up
/// to five, each paying a coin more, after which a cooldown of growing length must pass. The
/// window decides when the daily bonus is due and pauses the round while it is shown. The
/// builder of the screen makes the window's objects and hands them over.
/// </summary>
public sealed partial class WinClass_WatchAdResult : Behaviour
{
    public const string DailyState = "DailyBonus";
    public const string DailyTimer = RewardClock.Daily;
    public const string CooldownTimer = RewardClock.Cooldown;
    public const string CooldownDayTimer = RewardClock.CooldownDay;

    /// <summary>The window of the screen that is loaded now.</summary>
    public static WinClass_WatchAdResult? instance { get => ServiceRegistry.Current<WinClass_WatchAdResult>(); set => ServiceRegistry.SetCurrent(value); }

    public int dailyBonusMaxMinutes = 86400;
    public short checkDailyTimerStep = 300;
    public short dailyCheckStep = 300;
    public float checkDailyTimer;
    public short claimCoins;
    public string stateParam = "";
    public bool shofDailyBonusFlag;
    public bool activateTimer;

    /// <summary>Tick marks, one per slot.</summary>
    public GameObject?[] galkaArr = new GameObject?[5];
    /// <summary>Locks; lock i sits on slot i + 1, so the first day is never locked.</summary>
    public GameObject?[] lockArr = new GameObject?[4];

    /// <summary>The caption of the watch button in use.</summary>
    public Text? txtButton;
    /// <summary>The captions of the two watch buttons, handed over by the builder.</summary>
    public Text? txtButtonBonus;
    public Text? txtButtonDaily;
    public Text? coinsReward;
    public Text? timerInfo;
    public Text? adsTimer;
    public Text? dayNumTxt;
    public Text? bonusText;

    public GameObject? winPanel;
    public GameObject? dailyPanel;
    public GameObject? bonusPanel;
    public GameObject? timerPanel;
    public GameObject? btnWatchBonusAds;
    public GameObject? btnWatchBonusAdsDaily;
    public GameObject? btnClaimDailyReward;
    public GameObject? btnCloseDailyBonus;
    public GameObject? btnSkipBonus;
    public GameObject? btnOkBonus;

    /// <summary>The window panel's slides.</summary>
    [PlaysStates(UiClips.SlideIn)]
    public Animator? winAnim;

    /// <summary>Told whenever the window has changed what it shows, so the calendar can redraw.</summary>
    public Action? shown;

    private static GameManager? Gm => GameManager.instance.IsAlive() ? GameManager.instance : null;
    private static AnalyticsManager? Analytics => AnalyticsManager.instance.IsAlive() ? AnalyticsManager.instance : null;

    protected override void Awake()
    {
        if (!SceneInstance.IsLive(instance)) instance = this;
        checkDailyTimer = Time.time + checkDailyTimerStep;
        activateTimer = false;
        Hide(winPanel);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // ---- time helpers ----------------------------------------------------------------------

    /// <summary>Whole seconds from <paramref name="RewardedDT"/> to now; negative when it lies ahead.</summary>
    public int GetTSummary(DateTime RewardedDT) => RewardClock.Span(RewardedDT, LocalTime.Now);

    /// <summary>
    /// Seconds left of a timer: "daily" until the next daily bonus, "bonusTimer" of the cooldown
    /// in force, "" of the day since the last cooldown started; any other name 0. Zero or less
    /// means the time has come; a stored date ahead of now (a clock set back) is no time passed.
    /// </summary>
    public float GetTimerLeft(string bonusName) => SecondsLeft(bonusName);

    /// <summary><see cref="GetTimerLeft"/> to the second, however far the clock went.</summary>
    private long SecondsLeft(string bonusName) =>
        Gm is { } gm ? RewardClock.SecondsLeft(bonusName, gm, dailyBonusMaxMinutes, LocalTime.Now) : 0;

    private DailyStreak Streak(GameManager gm) => RewardClock.Streak(gm, dailyBonusMaxMinutes);

    private static VideoChainCooldown Cooldown(GameManager gm) => RewardClock.CooldownOf(gm);

    private static VideoChain Chain(GameManager gm) => RewardClock.Chain(gm);

    /// <summary>True when an offer with <paramref name="t"/> seconds left of the day goes on with the streak: less than two days since the daily date.</summary>
    public bool DayCountCheck(float t) => new DailyStreak(dailyBonusMaxMinutes, 0).KeepsStreak(t);

    /// <summary>The very first daily bonus waits for a best score of <see cref="GameManager.scoreForShowDailyBonus"/>.</summary>
    public bool CheckCanShowDaily()
    {
        var gm = Gm;
        return gm != null && gm.firstDailyBonus && gm.hiScore >= gm.scoreForShowDailyBonus;
    }

    public bool CheckEndWatchLoop()
    {
        var gm = Gm;
        return gm != null && Chain(gm).IsComplete(gm.countBonusWatchLoop);
    }

    /// <summary>The countdown in "h:mm:ss" (an hour or more) or "mm:ss", with its caption.</summary>
    public void ShowTimerTime(double t, string nameTimer)
    {
        if (nameTimer == CooldownDayTimer)
        {
            Show(btnOkBonus);
            SetText(timerInfo, Translate(TextKeys.WatchBonusInfo));
            Hide(btnSkipBonus);
        }
        else if (nameTimer == DailyTimer)
        {
            SetText(timerInfo, Translate(TextKeys.DailyBonusTimerText));
        }
        SetText(adsTimer, TimerText(t));
    }

    /// <summary>3909 s is "1:05:09", 309 s "05:09", 59 s "00:59"; nothing below zero.</summary>
    public static string TimerText(double t) => RewardClock.Text(t);

    /// <summary>Ticks on the first <paramref name="bonusNum"/> slots; locks on the rest (cleared from the ticked ones when asked).</summary>
    public void CheckLockAndGalka(int bonusNum, bool lockUpdate) => RewardWindowParts.TickDays(galkaArr, lockArr, bonusNum, lockUpdate);

    public void ShowDayInfo()
    {
        var gm = Gm;
        if (gm != null) ShowDayInfo(gm.countDailyBonus);
    }

    private void ShowDayInfo(int day) =>
        SetText(dayNumTxt, Translate(TextKeys.TxtDay) + " " + day.ToString(CultureInfo.InvariantCulture));

    // ---- every frame -----------------------------------------------------------------------

    protected override void Update()
    {
        var gm = Gm;
        if (gm == null) return;
        if (gm.startBonusTimerFlag && activateTimer)
        {
            long left = SecondsLeft(CooldownTimer);
            if (left <= 0)
            {
                Show(btnWatchBonusAds);
                TimerDeactivate();
                ShowWin();
            }
            else ShowTimerTime(left, CooldownDayTimer);
        }
        if ((!gm.IsGameOverCheck() || gm.flagMainMenuIsOpen) && (Time.time > checkDailyTimer || CheckCanShowDaily()))
            CheckAndShowDailyBonus();
        if (shofDailyBonusFlag) ShowTimerTime(SecondsLeft(DailyTimer), DailyTimer);
    }

    /// <summary>
    /// The due-check: opens the daily face when a daily bonus is due (true), refreshes the
    /// countdown of an open daily face (true), else false.
    /// </summary>
    public bool CheckAndShowDailyBonus()
    {
        checkDailyTimer = Time.time + checkDailyTimerStep;
        if (Gm == null) return false;
        long left = SecondsLeft(DailyTimer);
        if (left <= 0 || CheckCanShowDaily())
        {
            ShowDailyBonus();
            return true;
        }
        if (shofDailyBonusFlag)
        {
            checkDailyTimerStep = 1;
            ShowTimerTime(left, DailyTimer);
            return true;
        }
        return false;
    }

    // ---- the daily face --------------------------------------------------------------------

    public void ShowDailyBonus()
    {
        var gm = Gm;
        if (gm == null) return;
        stateParam = DailyState;
        var gui = InGameGuiManager.instance;
        if (SceneInstance.IsLive(gui)) gui.OpenOverlay(PlayWindows.DailyBonus);
        else gm.GameOverHappend(true);
        gm.ShowDailyBonusTrigger(true);

        Hide(dailyPanel);
        Hide(winPanel);
        Hide(timerPanel);
        Hide(bonusPanel);
        Hide(btnCloseDailyBonus);
        Hide(btnClaimDailyReward);
        Hide(btnWatchBonusAds);
        Hide(btnWatchBonusAdsDaily);
        shofDailyBonusFlag = true;

        long left = SecondsLeft(DailyTimer);
        var offer = Streak(gm).Offer(gm.countDailyBonus, CheckCanShowDaily(), left);
        claimCoins = offer.Day;
        SetCoins(offer.Day);
        Show(dailyPanel);
        OpenWindow();

        if (offer.GoesOn) gm.firstDailyBonus = false;
        if (offer.Claimable)
        {
            Show(btnClaimDailyReward);
            ShowDayInfo(offer.Day);
            // Ticks on the days before the one on offer; too long away, none.
            CheckLockAndGalka(offer.Restarts ? 0 : offer.Day - 1, true);
        }
        gm.countDailyBonus = offer.NextDay;
        gm.SetDailyBonusTimerData();
        Changed();
    }

    public void BtnClaimRewardDaily()
    {
        Click();
        Hide(btnClaimDailyReward);
        CheckLockAndGalka(claimCoins, false);
        UpdateDataCoins();
        shofDailyBonusFlag = true;
        Show(timerPanel);
        Changed();
    }

    /// <summary>Pays the claimed day, starts a fresh video chain and offers its first video.</summary>
    public void UpdateDataCoins()
    {
        var gm = Gm;
        if (gm == null) return;
        gm.rewardedAdsCoin = VideoChain.FirstCoins;
        TimerDeactivate();
        Show(btnWatchBonusAdsDaily);
        txtButton = txtButtonDaily;
        SetText(txtButton, MoreCoinsCaption(VideoChain.FirstCoins));
        Show(btnCloseDailyBonus);
        int coins = Math.Max(0, (int)claimCoins);
        gm.IncGameCoins(coins);
        FlyCoins(btnClaimDailyReward, coins);
        Analytics?.Analytics_GetDailyBonus(coins);
    }

    public void BtnCloseDailyBonus()
    {
        Click();
        shofDailyBonusFlag = false;
        Hide(winPanel);
        Hide(dailyPanel);
        Gm?.ShowDailyBonusTrigger(false);
        checkDailyTimerStep = dailyCheckStep;
        PlayGame();
        Changed();
    }

    /// <summary>Play resumes on the play screen; the menu has nothing to resume.</summary>
    public void PlayGame()
    {
        stateParam = "";
        var gui = InGameGuiManager.instance;
        if (!SceneInstance.IsLive(gui)) return;
        var gm = Gm;
        if (gm != null) gm.hiScoreOld = gm.hiScore;
        // Resumed as any window's close resumes: a shop opened while the bonus was up keeps the
        // round paused under it, and its own way back resumes play.
        gui.CloseOverlay(PlayWindows.DailyBonus);
    }

    /// <summary>The watch buttons of both faces: the next video of the chain, through the shop when it is here.</summary>
    public void BtnRewardAdsBonus()
    {
        bool fromDaily = Active(dailyPanel);
        var pressed = Active(btnWatchBonusAds) && Active(bonusPanel) ? btnWatchBonusAds : btnWatchBonusAdsDaily;
        shofDailyBonusFlag = false;
        Hide(dailyPanel);
        var ads = AdsManager.instance;
        int started = ads.IsAlive() ? ads.rewardedVideosStarted : 0;
        var shop = ShopManagerPuzzle.instance;
        if (SceneInstance.IsLive(shop))
        {
            // The coins fly from the button that was pressed.
            shop.btnRewardAdsBonus = pressed;
            shop.BtnRewardAdsBonus();
        }
        else
        {
            // A screen without the shop: the same steps from the window's own button.
            Click();
            if (CoinBurst.instance.IsAlive() && pressed.IsAlive()) CoinBurst.instance.getCoinsPosition = pressed.transform.position;
            // The videos are played here on the machine: no connectivity check stands before them.
            ads?.ShowRewardedAd(AdsManager.AdsBonusReward);
        }
        // No video started (none ready): the daily face stays, so the window never
        // stands empty with no button to leave it.
        if (fromDaily && !(ads.IsAlive() && ads.rewardedVideosStarted > started)) ReopenDailyFace();
        Changed();
    }

    /// <summary>A bonus video was skipped or failed: the daily face comes back if the window shows no face.</summary>
    public void BonusVideoNotFinished()
    {
        if (Active(winPanel) && !Active(dailyPanel) && !Active(bonusPanel)) ReopenDailyFace();
        Changed();
    }

    private void ReopenDailyFace()
    {
        Show(dailyPanel);
        shofDailyBonusFlag = true;
    }

    // ---- helpers ---------------------------------------------------------------------------

    /// <summary>Shows the window, sliding it in when it was closed.</summary>
    private void OpenWindow()
    {
        if (!winPanel.IsAlive() || winPanel.activeSelf) return;
        winPanel.SetActive(true);
        winAnim?.Play(UiClips.SlideIn);
    }

    private void SetCoins(int coins) => SetText(coinsReward, coins.ToString(CultureInfo.InvariantCulture));

    private void Changed() => shown?.Invoke();
}
