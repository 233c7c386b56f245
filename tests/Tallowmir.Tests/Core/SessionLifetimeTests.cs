/*
 * Checks that there is one session, that it outlives its scenes and that it decides its own rules.
 * Some tests play seeded demo rounds in a BoardWorld to the quit and compare the outcome; others
 * drive the start, scene loads and level resets in a SessionWorld. Both reach the session through
 * statics, so one world is disposed before the next is made. A level reset matters most to the
 * order of calls: it clears the counters and looks up the bus and the board's objects in the scene
 * then loaded.
 */
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Tests.Board;

namespace Tallowmir.Tests.Core;

public sealed class SessionLifetimeTests
{
    /// <summary>A scene that sets the rules its own way, as an old or hand-edited scene could.</summary>
    private static void OtherRules(GameManager gm)
    {
        // These are set on the component while the scene is built, before the session starts. The
        // start has to put its own rules in their place, or the rounds below would come out
        // differently.
        gm.stepMove = 0.5f;
        gm.speedMove = 9f;
        gm.distanceForCollision = 0.2f;
        gm.stepMoveDots = 0.3f;
        gm.newGameSpeed = 3f;
        gm.maxPosition = 3;
        gm.atomBusterSize = 1;
        gm.sleepTime = 1f;
        gm.showBubbleTime = 0.1f;
        gm.showBubbleTimeStudy = 5f;
        gm.pauseBeforeInputReadAllow = 0.5f;
        gm.countMoveAfterBuyContinue = 1;
        gm.countMainColors = 2;
        gm.coinForScore = 2;
        gm.styleIndCount = 1;
        gm.scoreForBubble = 1;
        gm.scoreForFrozen = 1;
        gm.scoreForSkipGuide = 1;
        gm.scoreForSkipAfterTargetGuide = 1;
        gm.scoreForShowDailyBonus = 1;
        gm.scoreFreeContinue = 1;
        gm.scoreBuyContinue = 1;
        gm.scoreFreezeContinue = 1;
        gm.whenShowShopGuide = 1;
        gm.whenShowTargetsGuide = 1;
        gm.numStepGuide = 1;
        gm.countAdsLimit = 1;
        gm.countDaysForBonus = 1;
        gm.nextBonusTimerArr = [0];
        // Step 3 lies outside the table of one entry set just before, so a session that kept both
        // could not look up its cooldown.
        gm.numNextBonusTimer = 3;
        // Four prices are fewer than the session has hats, and a price of 1 would let the demo buy
        // sooner.
        gm.priceHatArr = [0, 1, 1, 1];
        gm.rewardedAdsCoin = 9;
    }

    /// <summary>Demo rounds with coins for a hat, to the quit; a best of 0 is a new player, who meets the guide.</summary>
    private static BoardWorld DemoRounds(Action<GameManager>? scene = null, int best = 0, int rounds = 2)
    {
        // The fixed seed makes the rounds repeatable, so two runs can be compared. The caller owns
        // the world returned and has to dispose it.
        var w = new BoardWorld(gm => { gm.gameCoins = 12; gm.hiScore = best; }, seed: 5, autoplay: true, roundLimit: rounds, scene: scene);
        // The limit turns a round that never ends into a failed test instead of a hang.
        Assert.True(w.Host.RunUntil(() => w.World.QuitRequested, 200_000), "the demo rounds did not end");
        return w;
    }

    private static string Outcome(BoardWorld w)
    {
        // Everything goes into one string, so a failed comparison shows all values at once. The
        // frame count is among them, so rules that change only the pace are noticed even when the
        // scores agree.
        var s = w.Session;
        return $"frame {w.World.Clock.frameCount} best {s.hiScore} total {s.totalScore} points {s.allPoints} coins {s.gameCoins} "
            + $"games {s.countPlayedGames} atoms {s.atomBuster} bombs {s.bombBuster} study {s.studyStep} "
            + $"hats {string.Concat(s.hatUnlocked.Select(h => h ? '1' : '0'))} worn {string.Join(",", s.hatInd)} exceptions {w.World.ExceptionCount}";
    }

    [Theory]
    [InlineData(0, 2)] // the guide, the shop guide, the first hat
    [InlineData(200, 4)] // the experienced spawns: ice and bubbles
    public void A_session_whose_scene_set_other_rules_plays_the_same_rounds_as_one_from_the_plain_scene(int best, int rounds)
    {
        string plain, other;
        // The first world is gone before the second begins; only the strings are carried over.
        using (var w = DemoRounds(best: best, rounds: rounds)) plain = Outcome(w);
        using (var w = DemoRounds(OtherRules, best, rounds)) other = Outcome(w);

        Assert.Equal(plain, other);
        // The space after the number keeps 2 from matching 20. This and the next check rule out
        // two runs that agree because both broke down early.
        Assert.Contains($"games {rounds} ", plain);
        Assert.Contains("exceptions 0", plain);
    }

    [Fact]
    public void The_session_has_a_place_for_every_hat_and_a_video_pays_its_points()
    {
        using var game = new SessionWorld();
        var s = game.Start();
        Assert.Equal(GameManager.hatCount, s.hatSelected.Length);
        Assert.Equal(GameManager.hatCount, s.hatUnlocked.Length);
        Assert.Equal(GameManager.hatCount, s.priceHatArr.Length);
        // The scene in OtherRules sets other rewards, but the points a video pays come from the
        // session's own rules.
        Assert.Equal(5, s.GetRewards());
    }

    [Fact]
    public void What_the_board_the_round_end_and_the_demos_hat_purchase_write_to_the_session_is_what_the_hud_shows_and_the_save_keeps()
    {
        using var w = DemoRounds();
        var s = w.Session;
        // Saves are written in the background, so without this wait the load could find an older
        // record.
        SaveWriter.Shared.WaitIdle(w.World.Services.DataFolder);
        Assert.Equal(GameDataLoadStatus.Loaded, GameDataFile.Load(w.World.Services.DataFolder, out var saved, out var reason));
        Assert.NotNull(saved);

        // Played, scored, paid for a hat: the rounds really wrote these.
        Assert.Equal(2, s.countPlayedGames);
        // The best is the score of one round and the total adds up the rounds, so from a start at
        // 0 the total cannot be smaller.
        Assert.True(s.hiScore > 0 && s.totalScore >= s.hiScore, $"best {s.hiScore}, total {s.totalScore}");
        Assert.True(s.hatUnlocked[1], "the demo bought no hat");
        // The demo began with 12 coins and bought a hat, so the balance must be below 12 plus the
        // points earned.
        Assert.True(s.gameCoins < 12 + s.allPoints, "the hat was not paid for");

        // Hat 1 may be worn in any of the places, so it is looked for in the whole array rather
        // than at one index.
        Assert.Equal(
            (s.hiScore, s.totalScore, s.countPlayedGames, s.gameCoins, s.allPoints, s.atomBuster, s.bombBuster, s.hatUnlocked[1], s.hatInd.Contains((short)1)),
            (saved.hiScore, saved.totalScore, saved.countPlayedGames, saved.gameCoins, saved.allPoints, saved.atomBuster, saved.bombBuster, saved.hatUnlocked[1], saved.hatInd.Contains((short)1)));
        Assert.Equal(s.hiScore.ToString(), InGameGuiManager.instance!.gameBestScore!.text);
    }

    [Fact]
    public void Start_up_loads_resets_the_level_counts_hats_and_then_announces_itself()
    {
        using var game = new SessionWorld(SystemLanguage.Russian);
        var events = new List<string>();
        // Filled inside the handler, because the state has to be right at the moment of the
        // announcement; read after the start, it could have been put right too late for other
        // listeners.
        string? stateAtInit = null;
        SetLanguageGameEvntHandler onLanguage = n => events.Add("language " + n);
        GM_InitAllParamsEvntHandler onInit = f =>
        {
            var s = GameManager.instance!;
            events.Add("init");
            stateAtInit = $"{s.data != null} {s.countMoveAfterBuyContinueNow} {s.hatSelected[0]} {s.audioMusic?.clip?.name}";
        };
        // Subscribed before the start, which raises both events while it runs.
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
        // In order: the record is loaded, the count of moves after a bought continue is at 100,
        // the first hat place is selected and the menu music is chosen.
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
        // Neither value is in its starting state, so a second start that reset the session would
        // show.
        first.isGamePause = true;

        SceneManager.LoadScene(SessionWorld.SessionScene);
        game.Host.RunFrames(3);

        Assert.Same(first, GameManager.instance);
        Assert.True(first.IsAlive());
        Assert.Equal(42, first.currentScore);
        Assert.True(first.isGamePause);
        // Still 1 after three more frames: the second session removed itself before it could
        // announce a start.
        Assert.Equal(1, announced);
        Assert.Single(FindAll<GameManager>(game.Host.World));
        Assert.Equal(0, game.Host.World.ExceptionCount);
    }

    [Fact]
    public void Session_outlives_scene_loads_and_finds_the_new_scenes_bus_at_the_next_level_reset()
    {
        using var game = new SessionWorld();
        var session = game.Start(GameScenes.FirstScene);
        // Kept to show that the session's bus belongs to the boot scene and goes with it.
        var bootBus = session.em;

        game.Host.RunFrames(2); // the boot scene has gone on to the next one
        Assert.Equal(BootSceneBuilder.NextScene, SceneManager.GetActiveScene().name);
        Assert.Same(session, GameManager.instance);
        Assert.True(session.IsAlive());
        Assert.False(bootBus.IsAlive());

        game.Host.World.Scenes.Register("BusOnly", _ => BootSceneBuilder.AddEventManager());
        SceneManager.LoadScene("BusOnly");
        game.Host.RunFrame();
        // The session does not follow a scene change by itself. It holds the dead bus until this
        // reset looks for the one in the current scene.
        session.ResetLevelParam();

        Assert.Same(game.Bus, session.em);
    }

    [Fact]
    public void Level_reset_clears_the_round_counters_and_takes_the_monsters()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        // None of these is at its reset value, so a counter the reset forgets stays visible.
        session.levelCoins = 4;
        session.burstBubblesLevel = 2;
        session.countMoveNow = 3;
        session.countSpawnBubblesLevel = 5;
        session.styleIndArr = [1, 2, 3, 4];
        session.arrCollectColors = [5, 6, 7, 8];
        // This counter goes the other way: the reset raises it to 100, so it starts from 0 here.
        session.countMoveAfterBuyContinueNow = 0;
        // The reset finds the board's monsters by the Tile tag, and the names below expect them in
        // the order they were created.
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
        // An empty scene is enough, and since nothing in it loads another, the session is still
        // there to be looked at.
        game.Host.World.Scenes.Register("SplashScreen", _ => { });

        session.ReloadGameScene();
        // The load takes effect with the next frame, not inside the call.
        game.Host.RunFrame();

        Assert.Equal("SplashScreen", SceneManager.GetActiveScene().name);
        Assert.Same(session, GameManager.instance);
    }

    /// <summary>
    /// Walks the objects of the whole world instead of asking GameManager.instance, which could
    /// hide a second session that is still alive.
    /// </summary>
    private static List<T> FindAll<T>(World world) where T : Component
    {
        var all = new List<T>();
        world.Walk(go => all.AddRange(go.GetComponents<T>()));
        return all;
    }
}
