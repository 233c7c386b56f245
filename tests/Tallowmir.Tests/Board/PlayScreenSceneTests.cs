/*
 * Builds the play screen in headless worlds and checks it both as a finished tree of objects and
 * as a running game. The structural tests look objects up by path or tag and compare them with the
 * layout constants; the others drive the host frame by frame through scene loads, a pointer drag
 * or whole demo rounds. The active scene and the controllers are reached through static members,
 * so a test builds its world first and reads them afterwards. BoardWorld does that setup for most
 * tests; where the boot itself matters, a HeadlessHost is made directly, the scenes are registered
 * and one is booted by name.
 */
using System.Numerics;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Board;

/// <summary>The play screen as built: its named objects, its ring, its templates, and rounds played by the demo.</summary>
public class PlayScreenSceneTests
{
    [Fact]
    public void The_play_screen_holds_every_named_part_of_the_board()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.Host.RunFrame();
        Assert.Equal(SceneNames.PlayScreen, SceneManager.GetActiveScene().name);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.NotNull(GameObject.Find("/ScriptManagers/EventManager")!.GetComponent<EventManager>());
        Assert.NotNull(GameObject.Find("/Main Camera")!.GetComponent<Camera>());
        Assert.NotNull(GameObject.Find("/Canvas")!.GetComponent<Canvas>());
        var panel = GameObject.Find("/Canvas/InputPanel")!;
        Assert.NotNull(panel.GetComponent<SwipeInputController>());
        Assert.Equal(Vector2.Zero, panel.rectTransform!.anchorMin);
        Assert.Equal(Vector2.One, panel.rectTransform.anchorMax);
        // The built scene has no drag-mode component, not even an inactive one. The drag test
        // below therefore adds its own InputManager.
        Assert.Null(EngineObject.FindObjectOfType<InputManager>(true));

        var cells = GameObject.FindGameObjectsWithTag("CellColumn");
        Assert.Equal(new[] { "Cell1", "Cell2", "Cell3", "Cell4" }, cells.Select(c => c.name).ToArray());
        Assert.All(cells, c => Assert.Equal("Grid", c.transform.parent!.gameObject.name));
        for (int i = 0; i < 4; i++)
        {
            var slot = GameObject.Find($"/Grid/Cell{i + 1}/Slot")!;
            Assert.NotNull(slot.GetComponent<SlotManager>());
            var monster = slot.transform.GetChild(0).gameObject;
            Assert.Equal("Tile", monster.tag);
            // StartingOrder maps a column to an index into MonsterNames, so this holds the order
            // of the monsters across the columns, not just their presence.
            Assert.Equal(PlayScreenScene.MonsterNames[PlayScreenScene.StartingOrder[i]], monster.name);
            Assert.NotNull(monster.transform.Find("monster/hatAnim/bubble"));
            Assert.False(monster.transform.Find("monster/hatAnim/bubble")!.gameObject.activeSelf);
            Assert.NotNull(monster.GetComponent<Rigidbody2D>());
            Assert.True(monster.GetComponent<BoxCollider2D>()!.isTrigger);
            Assert.NotNull(monster.GetComponent<MoveItem>());
        }
        // Besides the four column slots there are two end slots, marked by flagDestroy and hanging
        // directly under Grid. Together they close the ring: the first in hierarchy order refers
        // to the slot of Cell4 and the second to that of Cell1. The comparison is ordered, so
        // swapping the two ends or their targets fails it.
        var ends = w.World.ActiveScene.GetRootGameObjects().Single(g => g.name == "Grid").GetComponentsInChildren<SlotManager>().Where(s => s.flagDestroy).ToList();
        Assert.Equal(2, ends.Count);
        Assert.All(ends, e => Assert.Equal("Grid", e.transform.parent!.gameObject.name));
        Assert.Equal(new[] { "/Grid/Cell4/Slot", "/Grid/Cell1/Slot" }, ends.Select(e => e.instanciateSlot!.transform.GetPath()).ToArray());

        var pool = GameObject.Find("/ObjectPooling")!.GetComponent<ObjectPooling>()!;
        Assert.Same(pool, ObjectPooling.instance);
        Assert.All(new Prefab?[] { pool.blueDot, pool.greenDot, pool.redDot, pool.yellowDot, pool.iceBlock, pool.bubbleBlock, pool.partSystem,
            pool.destroyFx, pool.monsterBubble, pool.hatObj, pool.getCoin, pool.monster0, pool.monster1, pool.monster2, pool.monster3, pool.buttonLock2 },
            t => Assert.NotNull(t));
        Assert.Equal(new[] { "Blue", "Green", "Red", "Yellow" }, new[] { pool.blueDot!, pool.greenDot!, pool.redDot!, pool.yellowDot! }.Select(t => t.name).ToArray());

        for (int i = 0; i < 4; i++)
        {
            // A column's spawn point must lie exactly on its place 0, or a new chip would start
            // off the grid that the falling steps are measured on.
            var point = w.Spawner.spawnPosition[i]!;
            Assert.Equal(BoardLayout.ColumnX(i), point.position.X, 4);
            Assert.Equal(BoardLayout.PlaceY(0), point.position.Y, 4);
            Assert.True(w.Spawner.spawnPlace[i]!.HasState("spawn_place_ready"));
            Assert.True(w.Spawner.spawnPlace[i]!.HasState("spawn_place_noReady"));
        }
    }

    [Fact]
    public void A_chip_resting_on_the_last_place_does_not_touch_its_monster_and_a_chip_sent_down_does()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var box = w.Monster(0).GetComponent<BoxCollider2D>()!.bounds;
        float radius = BoardLayout.ChipRadius;
        // Y falls from place 0 to place 5, so a chip's lower edge is its centre minus the radius.
        // At rest on place 5 that edge must stay above the top of the monster's trigger box; on
        // the way to BoostTargetY it must go below it, because that overlap is what gets the chip
        // eaten.
        Assert.True(BoardLayout.PlaceY(5) - radius > box.yMax, "a resting chip would be eaten");
        Assert.True(DotController.BoostTargetY - radius < box.yMax, "a sent chip would never arrive");
        // Five steps of 0.96 put the last place 4.8 units below the first.
        Assert.Equal(5 * 0.96f, BoardLayout.PlaceY(0) - BoardLayout.PlaceY(5), 4);
    }

    [Fact]
    public void The_boot_scene_goes_through_the_splash_screen_and_the_menu_to_the_play_screen()
    {
        {
            var dir = Directory.CreateTempSubdirectory("tallowmir-boot-");
            var host = new HeadlessHost(new WorldOptions { Seed = 2, Services = new InMemoryServices(dir.FullName) });
            GameScenes.Register(host.World);
            host.World.Boot(GameScenes.FirstScene);
            host.RunFrames(3);
            Assert.Equal(SceneNames.Splash, SceneManager.GetActiveScene().name);
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.MainMenu, 120));
            host.RunFrames(2);
            MainMenuManager.instance!.BtnPlay();
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.LoadScreen, 60));
            Assert.True(host.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.PlayScreen, 120));
            // Reaching the play screen is not enough: chips must also be dealt into the column
            // lists soon after the load, which shows that the board started and not only its
            // scene.
            Assert.True(host.RunUntil(() => SpawnController.instance!.ListOfPointLists.list.Sum(p => p.list.Count) > 0, 10));
            dir.Delete(true);
        }
    }

    [Fact]
    public void A_play_screen_in_a_new_world_takes_the_instances_that_an_abandoned_world_still_holds()
    {
        using var old = new BoardWorld(BoardWorld.Experienced);
        old.Host.RunFrame();
        // Taken before the second world exists, since the same static members are read again
        // afterwards and must then give other objects.
        var stale = new Behaviour?[] { SpawnController.instance, ObjectPooling.instance, ClickPanel.instance, ScoreHandler.instance, InGameGuiManager.instance, UserGuide.instance };
        Assert.All(stale, s => Assert.True(s.IsAlive()));

        // The old world is left as it is, its instances alive.
        var dir = Directory.CreateTempSubdirectory("tallowmir-second-");
        try
        {
            var host = new HeadlessHost(new WorldOptions { Seed = 4, Services = new InMemoryServices(dir.FullName) });
            GameScenes.Register(host.World);
            host.World.Boot(SceneNames.PlayScreen);
            host.RunFrames(3);
            var fresh = new Behaviour?[] { SpawnController.instance, ObjectPooling.instance, ClickPanel.instance, ScoreHandler.instance, InGameGuiManager.instance, UserGuide.instance };
            for (int i = 0; i < fresh.Length; i++)
            {
                Assert.NotSame(stale[i], fresh[i]);
                // Being a different object is not sufficient. Each instance must also belong to
                // the scene that is active now, the one booted by the second host.
                Assert.Same(SceneManager.GetActiveScene(), fresh[i]!.gameObject.Scene);
            }
            Assert.True(SpawnController.instance!.ListOfPointLists.list.Sum(p => p.list.Count) > 0);
            Assert.Equal(0, host.World.ExceptionCount);
        }
        finally
        {
            // Runs when an assertion throws as well, so a failed test leaves no directory behind.
            dir.Delete(true);
        }
    }

    [Fact]
    public void The_demo_plays_rounds_one_after_another_until_the_limit_and_banks_each()
    {
        using var w = new BoardWorld(autoplay: true, roundLimit: 3);
        Assert.True(w.Host.RunUntil(() => w.World.QuitRequested, 200_000));
        // The launch counter and the session's own count of played games are kept separately. Both
        // must reach the limit of 3, so a round that ended without being banked would show up as a
        // difference.
        Assert.Equal(3, GameLaunch.RoundsFinished);
        Assert.Equal(3, w.Session.countPlayedGames);
        Assert.Equal(0, w.World.ExceptionCount);
        Assert.Empty(w.World.FailedLookups);
    }

    [Fact]
    public void The_same_seed_plays_the_same_rounds()
    {
        (int rounds, long sum, int best, long frames) Play(int seed)
        {
            using var w = new BoardWorld(seed: seed, autoplay: true, roundLimit: 4);
            Assert.True(w.Host.RunUntil(() => w.World.QuitRequested, 200_000));
            // The tuple is read before the world is disposed. The frame count is part of it, so
            // two runs that score alike but differ in timing are still told apart. Since the
            // figures are static, equal results for the first two runs also need them to start
            // over with each world.
            return (GameLaunch.RoundsFinished, GameLaunch.ScoreSum, GameLaunch.BestScore, w.Host.FramesRun);
        }
        var a = Play(5);
        var b = Play(5);
        var c = Play(6);
        Assert.Equal(a, b);
        // All runs share the same round limit, so a different seed has to show in the scores or
        // the number of frames.
        Assert.NotEqual(a, c);
    }

    [Fact]
    public void In_the_drag_mode_a_monster_follows_the_pointer_sideways_and_goes_back_when_let_go()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var drag = new GameObject("InputManager").AddComponent<InputManager>();
        var monster = w.Monster(3);
        var home = monster.transform.position;
        // Kept because letting go must bring the monster back under this very slot, not merely to
        // the same position.
        var slot = monster.transform.parent;
        var press = BoardWorld.ScreenOf(home);
        w.Host.Press(press);
        w.Host.RunFrames(2);
        Assert.True(drag.draggingItem);
        Assert.Equal(1.1f, monster.transform.localScale.X, 4);
        w.Host.MoveTo(press + new Vector2(60, 40));
        w.Host.RunFrame();
        var held = monster.transform.position;
        Assert.Equal(home.X + 60 / Camera.main.PixelsPerUnit, held.X, 3);
        // Only the sideways part of the drag counts. The 60 pixels are turned into world units
        // through the camera's scale, while the 40 pixels of vertical movement are ignored and the
        // height is the home height plus the fixed lift.
        Assert.Equal(home.Y + InputManager.LiftHeight, held.Y, 3);
        w.Host.Release(press + new Vector2(60, 40));
        w.Host.RunFrame();
        Assert.False(drag.draggingItem);
        Assert.Same(slot, monster.transform.parent);
        Assert.Equal(home, monster.transform.position);
        Assert.Equal(1f, monster.transform.localScale.X);
    }
}
