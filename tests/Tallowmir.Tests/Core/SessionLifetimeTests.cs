using System.Reflection;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Scenes;

namespace Tallowmir.Tests.Core;

public sealed class SessionLifetimeTests
{
    public static TheoryData<string, object> RuleParameters => new()
    {
        { "stepMove", 1.2f },
        { "speedMove", 3f },
        { "distanceForCollision", 1.2f },
        { "stepMoveDots", 0.96f },
        { "newGameSpeed", 1f },
        { "maxPosition", 6 },
        { "atomBusterSize", 3 },
        { "sleepTime", 30f },
        { "showBubbleTime", 3f },
        { "showBubbleTimeStudy", 0.6f },
        { "pauseBeforeInputReadAllow", 0.01f },
        { "countMoveAfterBuyContinue", (short)10 },
        { "countMainColors", (short)4 },
        { "coinForScore", 25 },
        { "styleIndCount", (short)11 },
        { "scoreForBubble", 40 },
        { "scoreForFrozen", 50 },
        { "scoreForSkipGuide", 100 },
        { "scoreForSkipAfterTargetGuide", 30 },
        { "scoreForShowDailyBonus", 80 },
        { "scoreFreeContinue", 90 },
        { "scoreBuyContinue", 100 },
        { "scoreFreezeContinue", 150 },
        { "whenShowShopGuide", (short)20 },
        { "whenShowTargetsGuide", (short)30 },
        { "numStepGuide", (short)11 },
        { "countAdsLimit", (short)5 },
        { "countDaysForBonus", (short)5 },
        { "nextBonusTimerArr", new short[] { 0, 1, 1, 5, 10, 30, 60, 120, 240, 480 } },
        { "numNextBonusTimer", (short)0 },
        { "priceHatArr", new short[] { 0, 10, 15, 15, 20, 30, 40, 55, 55, 70, 70, 80, 80, 90, 90, 100 } },
        { "rewardedAdsCoin", (short)1 },
    };

    [Theory]
    [MemberData(nameof(RuleParameters))]
    public void Rule_parameters_are_fixed_when_the_session_is_created_whatever_the_scene_set(string name, object value)
    {
        using var game = new SessionWorld();
        var field = typeof(GameManager).GetField(name, BindingFlags.Public | BindingFlags.Instance);
        Assert.NotNull(field);
        Assert.Equal(value.GetType(), field.FieldType);
        game.Host.World.Scenes.Register("Tampered", _ =>
        {
            BootSceneBuilder.AddEventManager();
            var gm = BootSceneBuilder.AddGameManager();
            field.SetValue(gm, field.FieldType.IsArray ? Array.CreateInstance(field.FieldType.GetElementType()!, 1) : Activator.CreateInstance(field.FieldType));
        });

        var session = game.Start("Tampered");

        Assert.Equal(value, field.GetValue(session));
    }

    [Fact]
    public void Class_level_counts_are_set()
    {
        using var game = new SessionWorld();
        GameManager.hatCount = 3;
        game.Start();
        Assert.Equal(16, GameManager.hatCount);
        Assert.Equal(5, GameManager.rewardsPoints4Ads);
    }

    public static TheoryData<string, Type> SessionFields => new()
    {
        { "em", typeof(EventManager) }, { "musicPlayGame", typeof(AudioClip) }, { "musicUiMenu", typeof(AudioClip) },
        { "debugInfoPanel", typeof(GameObject) }, { "gameLink", typeof(string) }, { "moreGames", typeof(string) },
        { "facebookprofile", typeof(string) }, { "facebookprofile2", typeof(string) }, { "audioMusic", typeof(AudioSource) },
        { "moveItems", typeof(GameObject[]) },
        { "isGameOver", typeof(bool) }, { "isGamePause", typeof(bool) }, { "allowContinue", typeof(bool) },
        { "isGameStart", typeof(bool) }, { "beginGame", typeof(bool) }, { "flagShowEvent", typeof(bool) },
        { "flagMainMenuIsOpen", typeof(bool) }, { "currentScore", typeof(int) }, { "points", typeof(int) },
        { "levelCoins", typeof(int) }, { "hiScoreOld", typeof(int) }, { "countMoveNow", typeof(int) },
        { "countMoveAfterBuyContinueNow", typeof(short) }, { "countSpawnBubblesLevel", typeof(int) },
        { "burstBubblesLevel", typeof(int) }, { "apruveBomb", typeof(bool) }, { "apruveAtom", typeof(bool) },
        { "oldCoinsForCount", typeof(int) }, { "arrCollectColors", typeof(int[]) }, { "styleIndArr", typeof(short[]) },
        { "makeStudy", typeof(bool) }, { "studyStep", typeof(short) }, { "countGameOverShow", typeof(int) },
        { "countGameOverAfterShowAd", typeof(int) }, { "timeBeforeFirstPlay", typeof(float) }, { "showDebug", typeof(bool) },
        { "data", typeof(GameData) }, { "hatSelected", typeof(bool[]) }, { "hatBuyNumber", typeof(short) },
    };

    [Theory]
    [MemberData(nameof(SessionFields))]
    public void Every_subsystem_finds_the_session_field_by_its_name(string name, Type type)
    {
        var field = typeof(GameManager).GetField(name, BindingFlags.Public | BindingFlags.Instance);
        Assert.NotNull(field);
        Assert.Equal(type, field.FieldType);
    }

    [Fact]
    public void Start_up_loads_resets_the_level_counts_hats_and_then_announces_itself()
    {
        using var game = new SessionWorld(SystemLanguage.Russian);
        var events = new List<string>();
        string? stateAtInit = null;
        SetLanguageGameEvntHandler onLanguage = n => events.Add("language " + n);
        GM_InitAllParamsEvntHandler onInit = f =>
        {
            var s = GameManager.instance!;
            events.Add("init");
            stateAtInit = $"{s.data != null} {s.countMoveAfterBuyContinueNow} {s.hatSelected[0]} {s.audioMusic?.clip?.name}";
        };
        EventManager.eventSetLanguageGameEvnt += onLanguage;
        EventManager.eventGM_InitAllParamsEvnt += onInit;
        game.Host.World.Scenes.Register("WithMusic", _ =>
        {
            BootSceneBuilder.AddEventManager();
            var gm = BootSceneBuilder.AddGameManager();
            gm.musicUiMenu = new AudioClip("menu", new float[441]);
            gm.musicPlayGame = new AudioClip("play", new float[441]);
        });

        var session = game.Start("WithMusic");

        Assert.Equal(["language 1", "init"], events);
        Assert.Equal("True 100 True menu", stateAtInit);
        Assert.Same(session.GetComponent<AudioSource>(), session.audioMusic);
        Assert.False(session.audioMusic!.isPlaying); // selected, not played
        Assert.Same(game.Bus, session.em);
    }

    [Fact]
    public void Second_session_in_a_later_scene_removes_itself_and_the_first_keeps_its_state_and_starts_once()
    {
        using var game = new SessionWorld();
        int announced = 0;
        GM_InitAllParamsEvntHandler count = _ => announced++;
        EventManager.eventGM_InitAllParamsEvnt += count;
        var first = game.Start();
        first.currentScore = 42;
        first.isGamePause = true;

        SceneManager.LoadScene(SessionWorld.SessionScene);
        game.Host.RunFrames(3);

        Assert.Same(first, GameManager.instance);
        Assert.True(first.IsAlive());
        Assert.Equal(42, first.currentScore);
        Assert.True(first.isGamePause);
        Assert.Equal(1, announced);
        Assert.Single(FindAll<GameManager>(game.Host.World));
        Assert.Equal(0, game.Host.World.ExceptionCount);
    }

    [Fact]
    public void Session_outlives_scene_loads_and_finds_the_new_scenes_bus_at_the_next_level_reset()
    {
        using var game = new SessionWorld();
        var session = game.Start(GameScenes.FirstScene);
        var bootBus = session.em;

        game.Host.RunFrames(2); // the boot scene has gone on to the next one
        Assert.Equal(BootSceneBuilder.NextScene, SceneManager.GetActiveScene().name);
        Assert.Same(session, GameManager.instance);
        Assert.True(session.IsAlive());
        Assert.False(bootBus.IsAlive());

        game.Host.World.Scenes.Register("BusOnly", _ => BootSceneBuilder.AddEventManager());
        SceneManager.LoadScene("BusOnly");
        game.Host.RunFrame();
        session.ResetLevelParam();

        Assert.Same(game.Bus, session.em);
    }

    [Fact]
    public void Level_reset_clears_the_round_counters_and_takes_the_monsters()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        session.levelCoins = 4;
        session.burstBubblesLevel = 2;
        session.countMoveNow = 3;
        session.countSpawnBubblesLevel = 5;
        session.styleIndArr = [1, 2, 3, 4];
        session.arrCollectColors = [5, 6, 7, 8];
        session.countMoveAfterBuyContinueNow = 0;
        new GameObject("RedCell") { tag = "Tile" };
        new GameObject("BlueCell") { tag = "Tile" };

        session.ResetLevelParam();

        Assert.Equal((0, 0, 0, 0), (session.levelCoins, session.burstBubblesLevel, session.countMoveNow, session.countSpawnBubblesLevel));
        Assert.Equal([0, 0, 0, 0], session.styleIndArr);
        Assert.Equal([0, 0, 0, 0], session.arrCollectColors);
        Assert.Equal(100, session.countMoveAfterBuyContinueNow);
        Assert.Equal(["RedCell", "BlueCell"], session.moveItems.Select(m => m!.name));
    }

    [Fact]
    public void Reload_goes_through_the_splash_screen()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        game.Host.World.Scenes.Register("SplashScreen", _ => { });

        session.ReloadGameScene();
        game.Host.RunFrame();

        Assert.Equal("SplashScreen", SceneManager.GetActiveScene().name);
        Assert.Same(session, GameManager.instance);
    }

    private static List<T> FindAll<T>(World world) where T : Component
    {
        var all = new List<T>();
        world.Walk(go => all.AddRange(go.GetComponents<T>()));
        return all;
    }
}
