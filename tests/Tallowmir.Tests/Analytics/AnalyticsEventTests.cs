/*
 * Pins down what the analytics manager sends for each of its calls: event names, parameter order,
 * value types and the conditions under which nothing is sent. Most tests build an AnalyticsWorld,
 * change its fake source or the manager, make calls and compare what the in-memory sink recorded.
 * The Events table drives the main test, and a reflection test keeps that table in step with the
 * manager's public methods. The instance and the source are class-level and shared between
 * managers, which is why several tests look at creation, destruction and a missing source.
 */
using System.Globalization;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Tests.Analytics;

public class AnalyticsEventTests
{
    // The fake session: currentScore 42, hiScore 57, totalScore 1234, gameCoins 88, levelCoins 7,
    // countPlayedGames 12, countGameOverShow 3, hatBuyNumber 4, hatsStyleChoose 2, bubbles 5 of 9,
    // countAdsWatchBonus 6, studyStep 10, timeBeforeFirstPlay 1.5, game language "Русский";
    // device Spanish; 20 real seconds since start.
    private const string Langs = "sysLanguage:str=Spanish, gamLanguage:str=Русский";
    /// <summary>
    /// Embedded in many rows, so the order of the two counts here is part of what those rows check.
    /// </summary>
    private const string Counts = "countPlayedGames:i32=12, countGameOverShow:i32=3";
    // The build's version comes last; GameVersionTests checks it is the one Directory.Build.props sets.
    private static readonly string LangSummary = "hiScore:i32=57, countPlayedGames:i32=12, " + Langs + ", appVersion:str=" + Tallowmir.Core.GameVersion.Text;

    /// <summary>
    /// Each key is looked up in AnalyticsCalls.All, and its part before the bracket must be the
    /// method's exact name, because the coverage test cuts it there. Expected texts have the form
    /// name(parameter:type=value, ...). Some values are derived: secBeforeFirstPlay is 20 real
    /// seconds minus 1.5, so 18.5, and NoBurstBubblesLevel is 9 bubbles minus 5 burst, so 4. The
    /// first-start call has three entries because it also sends both language events.
    /// </summary>
    public static TheoryData<string, string[]> Events => new()
    {
        { "Analytics_firstStartGame", [
            "_firstStartGame(sysLanguage:str=Spanish)",
            $"_sLang_Spanish_firstStart({LangSummary})",
            $"_sLang_All_firstStart({LangSummary})"] },
        { "Analytics_sysLang(firstStart)", [$"_sLang_Spanish_firstStart({LangSummary})", $"_sLang_All_firstStart({LangSummary})"] },
        { "Analytics_sysLang()", [$"_sLang_Spanish_({LangSummary})", $"_sLang_All_({LangSummary})"] },
        { "Analytics_firstPlayButton", ["_firstPlayBtn(secBeforeFirstPlay:f32=18.5, hiScore:i32=57)"] },
        { "GuideReportStep", [$"_GuideReportMoveStep10(studyStep:i16=10, {Langs}, scoreLevel:i32=42)"] },
        { "Analytics_EndFirstMiniGuide", [$"_EndFirstMiniGuide(currentScore:i32=42, {Langs})"] },
        { "Analytics_btnRestartGame", ["_btnRestartGame(scoreLevel:i32=42, hiScore:i32=57)"] },
        { "Analytics_btnExitToMainMenu", ["_btnExitToMainMenu(scoreLevel:i32=42, hiScore:i32=57)"] },
        { "Analytics_gameOver", [$"_gameOver({Counts}, {Langs}, scoreLevel:i32=42, totalScore:i32=1234, hatBuyNumberAll:i16=4, gameCoins:i32=88, burstBubblesLevel:i32=5, NoBurstBubblesLevel:i32=4, hiScore:i32=57)"] },
        { "Analytics_BtnTargets", ["_BtnTargets(hatBuyNumberAll:i16=4, levelScore:i32=42, hiScore:i32=57, levelCoins:i32=7, gameCoins:i32=88)"] },
        { "Analytics_btnDoubleRewardAds_Ready", [$"_btnDoubleRewardAds_Ready(countPlayedGames:i32=12, {Langs}, hiScore:i32=57, currentScore:i32=42, levelCoins:i32=7, flagInternetAvailable:bool=true, AdsReady:i32=1, gameCoins:i32=88)"] },
        { "Analytics_btnDoubleRewardAds_NoReady", [$"_btnDoubleRewardAds_NoReady(countPlayedGames:i32=12, {Langs}, hiScore:i32=57, currentScore:i32=42, levelCoins:i32=7, flagInternetAvailable:bool=true, AdsNotReady:i32=1, gameCoins:i32=88)"] },
        { "Analytics_AdsDblRewardBtn(7)", [$"_AdsDublRewardBtn({Counts}, {Langs}, DublReward:i16=7)"] },
        // A 16-bit value beyond its range reports the nearest end instead of wrapping negative.
        { "Analytics_AdsDblRewardBtn(40000)", [$"_AdsDublRewardBtn({Counts}, {Langs}, DublReward:i16=32767)"] },
        { "Analytics_Ads1coinBtn", [$"_Ads1coinBtn({Counts}, {Langs})"] },
        { "Analytics_AdsBonusBtn(25)", [$"_AdsBonusBtn25({Counts}, countAdsWatchBonus:i16=6, {Langs}, countBonusCoins:i16=25)"] },
        { "Analytics_AdsBonusSkiped(25)", [$"_AdsBonusSkiped25({Counts}, countAdsWatchBonus:i16=6, {Langs}, countBonusCoins:i16=25)"] },
        { "Analytics_GetDailyBonus(15)", [$"_GetDailyBonus15({Counts}, {Langs})"] },
        { "Analytics_BuyHat(3)", [$"_BuyHat_3({Counts}, Style hat:i16=2, numHat:i16=3, {Langs}, hatBuyNumberAll:i16=4, hiScore:i32=57, gameCoins:i32=88)"] },
        { "Analytics_ChoseHatsStyle", [$"_ChoseHatsStyle({Counts}, styleHat:i16=2, {Langs}, hatBuyNumberAll:i16=4, hiScore:i32=57, gameCoins:i32=88)"] },
        { "Analytics_OpenHatPanel", [$"_OpenHatPanel({Counts}, Style hat:i16=2, hatBuyNumberAll:i16=4, {Langs}, hiScore:i32=57, gameCoins:i32=88)"] },
        { "Analytics_BuyContinue(20)", [$"_BuyContinue(priceContinue:i16=20, {Counts}, levelScore:i32=42, {Langs}, hiScore:i32=57, levelCoins:i32=7, gameCoins:i32=88)"] },
        { "Analytics_burstBubbleGuide", [$"_burstBubbleGuide(hatBuyNumberAll:i16=4, levelScore:i32=42, hiScore:i32=57, {Langs}, levelCoins:i32=7, gameCoins:i32=88)"] },
        { "Analytics_GuideStepOpenShop(2)", [$"_GuideStep2OpenShop(levelScore:i32=42, {Langs}, gameCoins:i32=88)"] },
        { "Analytics_GuideStepOpenShop(5)", [$"_GuideStep5OpenShop(levelScore:i32=42, {Langs}, gameCoins:i32=88)"] },
        { "Analytics_GuideStepTargets", [$"_GuideStep7Targets(levelScore:i32=42, {Langs}, gameCoins:i32=88)"] },
        { "Analytics_GuideStep8_0", ["_GuideStep8_0Bubbles(levelScore:i32=42, gameCoins:i32=88)"] },
        { "Analytics_GuideStep9Ice(0)", ["_GuideStep9_0Ice(levelScore:i32=42, gameCoins:i32=88)"] },
        { "Analytics_GuideStep9Ice(2)", ["_GuideStep9_2Ice(levelScore:i32=42, gameCoins:i32=88)"] },
    };

    /// <summary>
    /// Runs once per row of Events, with a new world each time so that no event carries over from
    /// another row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Events))]
    public void Each_call_sends_its_events_with_parameters_in_order_and_of_their_types(string call, string[] expected)
    {
        using var w = new AnalyticsWorld();

        // A row whose key has no matching call fails here, before any comparison.
        AnalyticsCalls.All[call](w.Manager);

        // Compares the whole sequence, so a missing, extra or reordered event fails as well as a
        // wrong value.
        Assert.Equal(expected, w.Sink.Events.Select(AnalyticsCalls.Describe));
        // The boxed value is the width the tag names, so a sink cannot widen or narrow it.
        foreach (var p in w.Sink.Events.SelectMany(e => e.Parameters))
        {
            // IsType wants the exact type: an int boxed under the i16 tag fails even when its
            // value fits in a short. The str tag falls to the last arm, as would a tag not listed
            // here.
            var clr = p.TypeTag switch { "i16" => typeof(short), "i32" => typeof(int), "f32" => typeof(float), "bool" => typeof(bool), _ => typeof(string) };
            Assert.IsType(clr, p.Value);
        }
    }

    /// <summary>
    /// Guards against a new event method being added without a row in the table above.
    /// </summary>
    [Fact]
    public void The_table_covers_every_event_method()
    {
        // GetMethods returns public methods, and the DeclaringType test drops the inherited ones.
        // GuideReportStep is named separately because it lacks the common prefix. The set merges
        // overloads into one name.
        var methods = typeof(AnalyticsManager).GetMethods()
            .Where(m => m.DeclaringType == typeof(AnalyticsManager) && !m.IsStatic && m.ReturnType == typeof(void)
                        && (m.Name.StartsWith("Analytics_", StringComparison.Ordinal) || m.Name == "GuideReportStep"))
            .Select(m => m.Name).ToHashSet();
        // Cuts each key at its bracket, so both Analytics_GuideStep9Ice(0) and
        // Analytics_GuideStep9Ice(2) become Analytics_GuideStep9Ice.
        var covered = Events.Select(row => ((string)row[0]).Split('(')[0]).ToHashSet();

        // The fixed count keeps the subset check from passing on an empty set if the filter stops
        // matching. Adding an event method means raising this number as well as adding a row.
        Assert.Equal(25, methods.Count);
        Assert.Subset(covered, methods);
    }

    /// <summary>
    /// The fake scores stay at 42 and 57, both under a hundred, so the step alone decides here.
    /// Zero counts as a multiple of five and is reported.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(9, false)]
    [InlineData(10, true)]
    [InlineData(11, false)]
    [InlineData(13, false)]
    public void Guide_step_is_reported_only_on_multiples_of_five(short studyStep, bool sent)
    {
        using var w = new AnalyticsWorld();
        w.Source.studyStep = studyStep;

        w.Manager.GuideReportStep();

        Assert.Equal(sent ? ["_GuideReportMoveStep" + studyStep] : [], w.Names);
    }

    /// <summary>
    /// The two scores are tested separately: 100 in either one stops the report even when the other
    /// is 0, while 99 in both still lets it through.
    /// </summary>
    [Theory]
    [InlineData(99, 99, true)]
    [InlineData(100, 0, false)]
    [InlineData(0, 100, false)]
    public void Guide_step_is_not_reported_once_either_score_has_reached_a_hundred(int hiScore, int currentScore, bool sent)
    {
        using var w = new AnalyticsWorld();
        // Five is a step that would be reported, so a missing event can come from the scores
        // alone.
        w.Source.studyStep = 5;
        w.Source.hiScore = hiScore;
        w.Source.currentScore = currentScore;

        w.Manager.GuideReportStep();

        Assert.Equal(sent ? 1 : 0, w.Sink.Events.Count);
    }

    /// <summary>
    /// Unknown has a word of its own, whereas a language without one, such as Hindi, and a number
    /// outside the enum both give noDetected.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, "English")]
    [InlineData(SystemLanguage.Russian, "Russian")]
    [InlineData(SystemLanguage.SerboCroatian, "SerboCroatian")]
    [InlineData(SystemLanguage.ChineseTraditional, "ChineseTraditional")]
    [InlineData(SystemLanguage.Unknown, "Unknown")]
    [InlineData(SystemLanguage.Hindi, "noDetected")]
    [InlineData((SystemLanguage)999, "noDetected")]
    public void Device_language_names_the_language_event_and_every_sys_language_value(SystemLanguage device, string word)
    {
        using var w = new AnalyticsWorld(device);

        w.Manager.Analytics_firstStartGame();
        w.Manager.Analytics_gameOver();

        // The first-start call yields the first three names and game over the fourth. The word
        // appears in one name, while the All event keeps its fixed name.
        Assert.Equal(["_firstStartGame", $"_sLang_{word}_firstStart", "_sLang_All_firstStart", "_gameOver"], w.Names);
        // Collects the parameter from all the events sent, so the All event must carry the real
        // device word too.
        var sysLanguages = w.Sink.Events.SelectMany(e => e.Parameters).Where(p => p.Name == "sysLanguage").Select(p => p.StringValue);
        Assert.All(sysLanguages, v => Assert.Equal(word, v));
    }

    /// <summary>
    /// The language events are not limited to one per session. The empty argument leaves the names
    /// ending in an underscore.
    /// </summary>
    [Fact]
    public void Every_menu_visit_sends_both_language_events_again()
    {
        using var w = new AnalyticsWorld(SystemLanguage.English);

        w.Manager.Analytics_sysLang("");
        w.Manager.Analytics_sysLang("");

        Assert.Equal(["_sLang_English_", "_sLang_All_", "_sLang_English_", "_sLang_All_"], w.Names);
    }

    [Fact]
    public void Numbers_in_names_are_plain_decimal_whatever_the_user_culture()
    {
        // The world is built under the normal culture, so just the two calls below run under the
        // Swedish one.
        using var w = new AnalyticsWorld();
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Swedish writes a minus as U+2212.
            CultureInfo.CurrentCulture = new CultureInfo("sv-SE");
            // A culture-aware format would put U+2212 where the expected name has a plain hyphen,
            // and the 1000 below must come out without a group separator.
            w.Manager.Analytics_GuideStep9Ice(-1);
            w.Manager.Analytics_GetDailyBonus(1000);
        }
        finally
        {
            // The culture belongs to the running thread, so it is put back even if a call throws;
            // otherwise later tests could inherit it.
            CultureInfo.CurrentCulture = culture;
        }

        Assert.Equal(["_GuideStep9_-1Ice", "_GetDailyBonus1000"], w.Names);
    }

    /// <summary>
    /// The prefix is plain text joined to the name, whose own leading underscore separates the two:
    /// android and _sLang_All_ give android_sLang_All_.
    /// </summary>
    [Fact]
    public void The_prefix_goes_in_front_of_every_name_and_creation_clears_it()
    {
        using var w = new AnalyticsWorld();
        w.Manager.sysOs = "android";

        w.Manager.Analytics_sysLang("");
        w.Manager.Analytics_btnDoubleRewardAds_Ready();
        var second = new GameObject("Other").AddComponent<AnalyticsManager>();

        Assert.Equal(["android_sLang_Spanish_", "android_sLang_All_", "android_btnDoubleRewardAds_Ready"], w.Names);
        Assert.Equal("", second.sysOs);
    }

    /// <summary>
    /// An instance is claimed when a manager is created. The second one arrives while the first is
    /// alive and does not replace it; the third arrives after the first has gone and does.
    /// </summary>
    [Fact]
    public void The_first_manager_keeps_the_instance_until_it_is_gone()
    {
        using var w = new AnalyticsWorld();
        var first = w.Manager;

        var second = new GameObject("Second").AddComponent<AnalyticsManager>();
        Assert.Same(first, AnalyticsManager.instance);

        EngineObject.Destroy(first.gameObject);
        // Destroy takes effect as the frame runs, so without this frame the first manager would
        // still hold the instance when the third is created.
        w.Host.RunFrames(1);
        var third = new GameObject("Third").AddComponent<AnalyticsManager>();

        Assert.Same(third, AnalyticsManager.instance);
        Assert.NotSame(second, third);
    }

    /// <summary>
    /// The static instance keeps pointing at the destroyed component, and reporting must work
    /// through it, for example between two scenes.
    /// </summary>
    [Fact]
    public void A_manager_whose_scene_is_gone_still_reports()
    {
        using var w = new AnalyticsWorld();
        var manager = w.Manager;
        EngineObject.Destroy(manager.gameObject);
        w.Host.RunFrames(1);

        AnalyticsManager.instance!.Analytics_gameOver();

        Assert.False(manager.IsAlive());
        Assert.Equal(["_gameOver"], w.Names);
    }

    [Fact]
    public void Without_session_values_only_the_event_that_needs_none_is_sent()
    {
        using var w = new AnalyticsWorld();
        // Cleared after the world is built, because the world's constructor sets the source.
        AnalyticsManager.source = null;

        // Runs the entire call table. First start still sends its opening event, which needs just
        // the device language, but not the two language events, whose parameters come from the
        // session.
        foreach (var call in AnalyticsCalls.All.Values) call(w.Manager);

        Assert.Equal(["_firstStartGame"], w.Names);
    }

    /// <summary>
    /// An exception from the sink must not break the game code that reports. Two failing calls are
    /// made, and a single warning line is expected for both.
    /// </summary>
    [Fact]
    public void A_sink_that_throws_never_reaches_the_caller_and_is_logged_once()
    {
        using var w = new AnalyticsWorld();
        using var log = new LogCapture();
        // Replaces the in-memory sink for this test, so the captured log is what shows the
        // outcome.
        w.Manager.sink = new ThrowingSink();

        w.Manager.Analytics_gameOver();
        w.Manager.Analytics_BtnTargets();

        Assert.Single(log.Lines, l => l.StartsWith("warning: analytics:", StringComparison.Ordinal));
    }

    /// <summary>
    /// Throws straight out of Record, inside the manager's own call, which is where the manager has
    /// to catch it.
    /// </summary>
    private sealed class ThrowingSink : IAnalyticsSink
    {
        public void Record(string eventName, IReadOnlyList<AnalyticsParam> parameters) =>
            throw new InvalidOperationException("service refused the event");
    }
}
