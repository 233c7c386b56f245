/*
 * Maps readable keys to delegates that each call one event method on the manager they are given,
 * and turns a recorded event into one line of text. A test picks a key, runs its delegate against
 * a manager and compares what Describe makes of the sink's events with expected strings. Other
 * tests run all the delegates in turn, to show that a state such as analytics switched off holds
 * for every call in the table. The table holds no manager of its own, so the same entries serve
 * any test world.
 */
using System.Globalization;
using Tallowmir.Services;

namespace Tallowmir.Tests.Analytics;

/// <summary>Every event method by a readable key, and a plain text form of what a sink got.</summary>
internal static class AnalyticsCalls
{
    /// <summary>
    /// The text before the '(' must be the method's exact name, because the coverage test cuts its
    /// keys there. The whole key must equal its row's key in AnalyticsEventTests.Events, or the
    /// lookup throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<AnalyticsManager>> All = new Dictionary<string, Action<AnalyticsManager>>
    {
        ["Analytics_firstStartGame"] = m => m.Analytics_firstStartGame(),
        ["Analytics_sysLang(firstStart)"] = m => m.Analytics_sysLang("firstStart"),
        ["Analytics_sysLang()"] = m => m.Analytics_sysLang(""),
        ["Analytics_firstPlayButton"] = m => m.Analytics_firstPlayButton(),
        ["GuideReportStep"] = m => m.GuideReportStep(),
        ["Analytics_EndFirstMiniGuide"] = m => m.Analytics_EndFirstMiniGuide(),
        ["Analytics_btnRestartGame"] = m => m.Analytics_btnRestartGame(),
        ["Analytics_btnExitToMainMenu"] = m => m.Analytics_btnExitToMainMenu(),
        ["Analytics_gameOver"] = m => m.Analytics_gameOver(),
        ["Analytics_BtnTargets"] = m => m.Analytics_BtnTargets(),
        ["Analytics_btnDoubleRewardAds_Ready"] = m => m.Analytics_btnDoubleRewardAds_Ready(),
        ["Analytics_btnDoubleRewardAds_NoReady"] = m => m.Analytics_btnDoubleRewardAds_NoReady(),
        ["Analytics_AdsDblRewardBtn(7)"] = m => m.Analytics_AdsDblRewardBtn(7),
        ["Analytics_AdsDblRewardBtn(40000)"] = m => m.Analytics_AdsDblRewardBtn(40000),
        ["Analytics_Ads1coinBtn"] = m => m.Analytics_Ads1coinBtn(),
        ["Analytics_AdsBonusBtn(25)"] = m => m.Analytics_AdsBonusBtn(25),
        ["Analytics_AdsBonusSkiped(25)"] = m => m.Analytics_AdsBonusSkiped(25),
        ["Analytics_GetDailyBonus(15)"] = m => m.Analytics_GetDailyBonus(15),
        ["Analytics_BuyHat(3)"] = m => m.Analytics_BuyHat(3),
        ["Analytics_ChoseHatsStyle"] = m => m.Analytics_ChoseHatsStyle(),
        ["Analytics_OpenHatPanel"] = m => m.Analytics_OpenHatPanel(),
        ["Analytics_BuyContinue(20)"] = m => m.Analytics_BuyContinue(20),
        ["Analytics_burstBubbleGuide"] = m => m.Analytics_burstBubbleGuide(),
        ["Analytics_GuideStepOpenShop(2)"] = m => m.Analytics_GuideStepOpenShop(2),
        ["Analytics_GuideStepOpenShop(5)"] = m => m.Analytics_GuideStepOpenShop(5),
        ["Analytics_GuideStepTargets"] = m => m.Analytics_GuideStepTargets(),
        ["Analytics_GuideStep8_0"] = m => m.Analytics_GuideStep8_0(),
        ["Analytics_GuideStep9Ice(0)"] = m => m.Analytics_GuideStep9Ice(0),
        ["Analytics_GuideStep9Ice(2)"] = m => m.Analytics_GuideStep9Ice(2),
    };

    /// <summary>"name(param:type=value, …)", bools as true/false, numbers invariant.</summary>
    public static string Describe(AnalyticsEventRecord e) =>
        e.Name + "(" + string.Join(", ", e.Parameters.Select(p => $"{p.Name}:{p.TypeTag}={Format(p.Value)}")) + ")";

    /// <summary>
    /// A bool has its own arm because its ToString gives "True". Numbers use the invariant culture,
    /// so 18.5f stays "18.5" under a culture with a decimal comma.
    /// </summary>
    private static string Format(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
