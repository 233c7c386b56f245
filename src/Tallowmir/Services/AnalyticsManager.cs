using System.Globalization;
using Tallowmir.Core;
using Tallowmir.Platform;
using static Tallowmir.Services.AnalyticsParam;

namespace Tallowmir.Services;

/// <summary>
/// Turns moments of play into named analytics events. Callers reach it through
/// <see cref="instance"/>; each method reads what it reports from <see cref="source"/> at the
/// moment of the call and sends at once. Nothing is queued, retried or read back, and nothing
/// that happens to an event reaches play. With "analyticsEnabled" off nothing is sent.
/// </summary>
public sealed class AnalyticsManager : Behaviour
{
    public const string FileName = "analytics.jsonl";

    /// <summary>The first manager created while none is live. Its methods need no live scene.</summary>
    public static AnalyticsManager? instance { get => ServiceRegistry.Current<AnalyticsManager>(); set => ServiceRegistry.SetCurrent(value); }

    /// <summary>The session, dictionary and connectivity values the running world's events carry; null sends nothing.</summary>
    public static IAnalyticsSource? source
    {
        get => Source.value;
        set => Source.value = value;
    }

    static AnalyticsSourceSlot Source => World.Current.Registry.GetOrAdd(static () => new AnalyticsSourceSlot());

    /// <summary>Put in front of every event name.</summary>
    public string sysOs = "";

    /// <summary>The device language as a word, fixed when the manager is created.</summary>
    public string sysLanguage = SysLanguageName.NotDetected;

    /// <summary>Where events go; when null, the file in the data folder, opened at the first event.</summary>
    public IAnalyticsSink? sink;

    private bool reportedSinkFailure;

    protected override void Awake()
    {
        sysOs = "";
        if (!instance.IsAlive()) instance = this;
        sysLanguage = SysLanguageName.Of(Application.systemLanguage);
    }

    public void Analytics_firstStartGame()
    {
        if (Enabled())
            Send("_firstStartGame", [Str("sysLanguage", sysLanguage)]);
        Analytics_sysLang("firstStart");
    }

    /// <param name="firstStart">"firstStart" at a first start, the empty string when the menu starts.</param>
    public void Analytics_sysLang(string firstStart)
    {
        if (!TryGetSource(out var s)) return;
        AnalyticsParam[] values =
        [
            I32("hiScore", s.hiScore),
            I32("countPlayedGames", s.countPlayedGames),
            Str("sysLanguage", sysLanguage),
            Str("gamLanguage", s.gamLanguage),
            // Every start of the menu: which build the session's events came from.
            Str("appVersion", GameVersion.Text),
        ];
        Send("_sLang_" + sysLanguage + "_" + firstStart, values);
        Send("_sLang_All_" + firstStart, values);
    }

    public void Analytics_firstPlayButton()
    {
        if (!TryGetSource(out var s)) return;
        Send("_firstPlayBtn",
        [
            F32("secBeforeFirstPlay", Time.realtimeSinceStartup - s.timeBeforeFirstPlay),
            I32("hiScore", s.hiScore),
        ]);
    }

    /// <summary>
    /// Reports every fifth move of the first-play guide (steps 0, 5, 10 …) while neither the best
    /// nor the round's score has reached 100. Call it for a move the guide counted, before the
    /// move's step is stored.
    /// </summary>
    public void GuideReportStep()
    {
        if (!TryGetSource(out var s)) return;
        short step = s.studyStep;
        if (step % 5 != 0 || s.hiScore >= 100 || s.currentScore >= 100) return;
        Send("_GuideReportMoveStep" + Decimal(step),
        [
            I16("studyStep", step),
            Str("sysLanguage", sysLanguage),
            Str("gamLanguage", s.gamLanguage),
            I32("scoreLevel", s.currentScore),
        ]);
    }

    public void Analytics_EndFirstMiniGuide()
    {
        if (!TryGetSource(out var s)) return;
        Send("_EndFirstMiniGuide",
        [
            I32("currentScore", s.currentScore),
            Str("sysLanguage", sysLanguage),
            Str("gamLanguage", s.gamLanguage),
        ]);
    }

    public void Analytics_btnRestartGame()
    {
        if (!TryGetSource(out var s)) return;
        Send("_btnRestartGame", [I32("scoreLevel", s.currentScore), I32("hiScore", s.hiScore)]);
    }

    public void Analytics_btnExitToMainMenu()
    {
        if (!TryGetSource(out var s)) return;
        Send("_btnExitToMainMenu", [I32("scoreLevel", s.currentScore), I32("hiScore", s.hiScore)]);
    }

    public void Analytics_gameOver()
    {
        if (!TryGetSource(out var s)) return;
        Send("_gameOver",
        [
            I32("countPlayedGames", s.countPlayedGames),
            I32("countGameOverShow", s.countGameOverShow),
            Str("sysLanguage", sysLanguage),
            Str("gamLanguage", s.gamLanguage),
            I32("scoreLevel", s.currentScore),
            I32("totalScore", s.totalScore),
            I16("hatBuyNumberAll", s.hatBuyNumber),
            I32("gameCoins", s.gameCoins),
            I32("burstBubblesLevel", s.burstBubblesLevel),
            I32("NoBurstBubblesLevel", s.countSpawnBubblesLevel - s.burstBubblesLevel),
            I32("hiScore", s.hiScore),
        ]);
    }

    public void Analytics_BtnTargets()
    {
        if (!TryGetSource(out var s)) return;
        Send("_BtnTargets",
        [
            I16("hatBuyNumberAll", s.hatBuyNumber),
            I32("levelScore", s.currentScore),
            I32("hiScore", s.hiScore),
            I32("levelCoins", s.levelCoins),
            I32("gameCoins", s.gameCoins),
        ]);
    }

    public void Analytics_btnDoubleRewardAds_Ready() => DoubleRewardPress("_btnDoubleRewardAds_Ready", "AdsReady");

    public void Analytics_btnDoubleRewardAds_NoReady() => DoubleRewardPress("_btnDoubleRewardAds_NoReady", "AdsNotReady");

    private void DoubleRewardPress(string eventName, string readyName)
    {
        if (!TryGetSource(out var s)) return;
        Send(eventName,
        [
            I32("countPlayedGames", s.countPlayedGames),
            Str("sysLanguage", sysLanguage),
            Str("gamLanguage", s.gamLanguage),
            I32("hiScore", s.hiScore),
            I32("currentScore", s.currentScore),
            I32("levelCoins", s.levelCoins),
            Bool("flagInternetAvailable", s.flagInternetAvailable),
            I32(readyName, 1),
            I32("gameCoins", s.gameCoins),
        ]);
    }

    /// <param name="countCoins">The round's coins that the video doubles.</param>
    public void Analytics_AdsDblRewardBtn(int countCoins)
    {
        if (!TryGetSource(out var s)) return;
        Send("_AdsDublRewardBtn",
        [
            I32("countPlayedGames", s.countPlayedGames),
            I32("countGameOverShow", s.countGameOverShow),
            Str("sysLanguage", sysLanguage),
            Str("gamLanguage", s.gamLanguage),
            I16("DublReward", Short(countCoins)),
        ]);
    }

    public void Analytics_Ads1coinBtn()
    {
        if (!TryGetSource(out var s)) return;
        Send("_Ads1coinBtn",
        [
            I32("countPlayedGames", s.countPlayedGames),
            I32("countGameOverShow", s.countGameOverShow),
            Str("sysLanguage", sysLanguage),
            Str("gamLanguage", s.gamLanguage),
        ]);
    }

    /// <param name="countCoins">The coins the bonus video pays (<c>rewardedAdsCoin</c>).</param>
    public void Analytics_AdsBonusBtn(int countCoins) => AdsBonus("_AdsBonusBtn", countCoins);

    /// <param name="countCoins">The coins the skipped bonus video would have paid (<c>rewardedAdsCoin</c>).</param>
    public void Analytics_AdsBonusSkiped(int countCoins) => AdsBonus("_AdsBonusSkiped", countCoins);

    private void AdsBonus(string eventName, int countCoins)
    {
        if (!TryGetSource(out var s)) return;
        Send(eventName + Decimal(countCoins),
        [
            I32("countPlayedGames", s.countPlayedGames),
            I32("countGameOverShow", s.countGameOverShow),
            I16("countAdsWatchBonus", s.countAdsWatchBonus),
            Str("sysLanguage", sysLanguage),
            Str("gamLanguage", s.gamLanguage),
            I16("countBonusCoins", Short(countCoins)),
        ]);
    }

    public void Analytics_GetDailyBonus(int bonusCoins)
    {
        if (!TryGetSource(out var s)) return;
        Send("_GetDailyBonus" + Decimal(bonusCoins),
        [
            I32("countPlayedGames", s.countPlayedGames),
            I32("countGameOverShow", s.countGameOverShow),
            Str("sysLanguage", sysLanguage),
            Str("gamLanguage", s.gamLanguage),
        ]);
    }

    /// <param name="numShop">The hat slot that was bought.</param>
    public void Analytics_BuyHat(int numShop)
    {
        if (!TryGetSource(out var s)) return;
        Send("_BuyHat_" + Decimal(numShop),
        [
            I32("countPlayedGames", s.countPlayedGames),
            I32("countGameOverShow", s.countGameOverShow),
            I16("Style hat", s.hatsStyleChoose),
            I16("numHat", Short(numShop)),
            Str("sysLanguage", sysLanguage),
            Str("gamLanguage", s.gamLanguage),
            I16("hatBuyNumberAll", s.hatBuyNumber),
            I32("hiScore", s.hiScore),
            I32("gameCoins", s.gameCoins),
        ]);
    }

    public void Analytics_ChoseHatsStyle()
    {
        if (!TryGetSource(out var s)) return;
        Send("_ChoseHatsStyle",
        [
            I32("countPlayedGames", s.countPlayedGames),
            I32("countGameOverShow", s.countGameOverShow),
            I16("styleHat", s.hatsStyleChoose),
            Str("sysLanguage", sysLanguage),
            Str("gamLanguage", s.gamLanguage),
            I16("hatBuyNumberAll", s.hatBuyNumber),
            I32("hiScore", s.hiScore),
            I32("gameCoins", s.gameCoins),
        ]);
    }

    public void Analytics_OpenHatPanel()
    {
        if (!TryGetSource(out var s)) return;
        Send("_OpenHatPanel",
        [
            I32("countPlayedGames", s.countPlayedGames),
            I32("countGameOverShow", s.countGameOverShow),
            I16("Style hat", s.hatsStyleChoose),
            I16("hatBuyNumberAll", s.hatBuyNumber),
            Str("sysLanguage", sysLanguage),
            Str("gamLanguage", s.gamLanguage),
            I32("hiScore", s.hiScore),
            I32("gameCoins", s.gameCoins),
        ]);
    }

    /// <param name="priceContinue">The coins the continue cost.</param>
    public void Analytics_BuyContinue(int priceContinue)
    {
        if (!TryGetSource(out var s)) return;
        Send("_BuyContinue",
        [
            I16("priceContinue", Short(priceContinue)),
            I32("countPlayedGames", s.countPlayedGames),
            I32("countGameOverShow", s.countGameOverShow),
            I32("levelScore", s.currentScore),
            Str("sysLanguage", sysLanguage),
            Str("gamLanguage", s.gamLanguage),
            I32("hiScore", s.hiScore),
            I32("levelCoins", s.levelCoins),
            I32("gameCoins", s.gameCoins),
        ]);
    }

    public void Analytics_burstBubbleGuide()
    {
        if (!TryGetSource(out var s)) return;
        Send("_burstBubbleGuide",
        [
            I16("hatBuyNumberAll", s.hatBuyNumber),
            I32("levelScore", s.currentScore),
            I32("hiScore", s.hiScore),
            Str("sysLanguage", sysLanguage),
            Str("gamLanguage", s.gamLanguage),
            I32("levelCoins", s.levelCoins),
            I32("gameCoins", s.gameCoins),
        ]);
    }

    /// <param name="numStep">2: shop opened from the game guide; 3: hat panel from the guide; 5, 6: the shop guide's buttons.</param>
    public void Analytics_GuideStepOpenShop(int numStep)
    {
        if (!TryGetSource(out var s)) return;
        Send("_GuideStep" + Decimal(numStep) + "OpenShop",
        [
            I32("levelScore", s.currentScore),
            Str("sysLanguage", sysLanguage),
            Str("gamLanguage", s.gamLanguage),
            I32("gameCoins", s.gameCoins),
        ]);
    }

    public void Analytics_GuideStepTargets()
    {
        if (!TryGetSource(out var s)) return;
        Send("_GuideStep7Targets",
        [
            I32("levelScore", s.currentScore),
            Str("sysLanguage", sysLanguage),
            Str("gamLanguage", s.gamLanguage),
            I32("gameCoins", s.gameCoins),
        ]);
    }

    public void Analytics_GuideStep8_0()
    {
        if (!TryGetSource(out var s)) return;
        Send("_GuideStep8_0Bubbles", [I32("levelScore", s.currentScore), I32("gameCoins", s.gameCoins)]);
    }

    /// <param name="numStep">0 when the ice guide is shown, 2 when the player closes it.</param>
    public void Analytics_GuideStep9Ice(int numStep)
    {
        if (!TryGetSource(out var s)) return;
        Send("_GuideStep9_" + Decimal(numStep) + "Ice", [I32("levelScore", s.currentScore), I32("gameCoins", s.gameCoins)]);
    }

    private static bool Enabled() => GameSettings.Current.analyticsEnabled;

    private bool TryGetSource(out IAnalyticsSource values)
    {
        values = null!;
        if (!Enabled()) return false;
        if (source is null)
        {
            Log.Once("analytics: no session values are connected; events are not sent");
            return false;
        }
        values = source;
        return true;
    }

    private void Send(string eventName, AnalyticsParam[] parameters)
    {
        try
        {
            sink ??= new JsonLinesAnalyticsSink(
                System.IO.Path.Combine(Application.persistentDataPath, FileName), () => LocalTime.Now);
            sink.Record(sysOs + eventName, parameters);
        }
        catch (Exception e)
        {
            // The service's trouble is never the game's: the event is dropped.
            if (reportedSinkFailure) return;
            reportedSinkFailure = true;
            Log.Warn($"analytics: event \"{eventName}\" dropped: {e.Message}");
        }
    }

    /// <summary>Numbers in event names are plain decimal whatever the user's culture.</summary>
    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A 16-bit value; a count beyond its range reports the nearest end, never a wrapped one.</summary>
    private static short Short(int value) => (short)Math.Clamp(value, short.MinValue, short.MaxValue);
}
