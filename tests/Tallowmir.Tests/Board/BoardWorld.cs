using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Tests.Save;

namespace Tallowmir.Tests.Board;

/// <summary>
/// The real play screen on a headless host with its own data folder. The session starts first in
/// a scene of its own, so a test can set it up (best score, hats …) before the round begins.
/// The process-wide state is cleared on the way in and out.
/// </summary>
internal sealed class BoardWorld : IDisposable
{
    private const string SessionScene = "BoardSession";

    private readonly TempFolder folder = new();

    public HeadlessHost Host { get; }
    public List<string> Logged { get; } = new();

    /// <param name="setup">Runs on the started session before the play screen is loaded.</param>
    /// <param name="scene">Sets the session's fields in its scene, before the session wakes.</param>
    public BoardWorld(Action<GameManager>? setup = null, int seed = 1, bool autoplay = false, int? roundLimit = null, Action<GameManager>? scene = null)
    {
        Log.SetSink(Logged.Add);
        Host = new HeadlessHost(new WorldOptions { Seed = seed, Services = new InMemoryServices(folder.Path) });
        GameLaunch.Autoplay = autoplay;
        GameLaunch.RoundLimit = roundLimit;
        GameScenes.Register(Host.World);
        Host.World.Scenes.Register(SessionScene, _ =>
        {
            BootSceneBuilder.AddEventManager();
            var gm = BootSceneBuilder.AddGameManager();
            scene?.Invoke(gm);
        });
        Host.World.Boot(SessionScene);
        Host.RunFrame();
        // The first daily bonus is taken, so its window stays shut over a board of a best of 80 or
        // more; a test of the window asks for it again in its set-up.
        Session.firstDailyBonus = false;
        setup?.Invoke(Session);
        SceneManager.LoadScene(SceneNames.PlayScreen);
        Host.RunFrame();
    }

    public GameManager Session => GameManager.instance ?? throw new InvalidOperationException("no live session");
    public SpawnController Spawner => SpawnController.instance ?? throw new InvalidOperationException("no spawner");
    public SwipeInputController Swipe => GameObject.Find("/Canvas/InputPanel")!.GetComponent<SwipeInputController>()!;
    public EventManager Bus => GameObject.Find(ManagerNames.EventManagerPath)!.GetComponent<EventManager>()!;
    public World World => Host.World;

    /// <summary>The chips of a column, lowest first.</summary>
    public List<DotController> Column(int i) =>
        Spawner.ListOfPointLists.list[i].list.Select(g => g.GetComponent<DotController>()!).ToList();

    public int[] ColumnCounts() => Enumerable.Range(0, 4).Select(i => Spawner.ListOfPointLists.list[i].list.Count).ToArray();

    /// <summary>The monster of a colour index (0 blue, 1 red, 2 yellow, 3 green).</summary>
    public Tile Monster(int color) =>
        GameObject.FindGameObjectsWithTag("Tile").Select(g => g.GetComponent<Tile>()!).Single(t => t.dotToAllow == ChipArt.ColorTags[color]);

    /// <summary>The colour index of the monster on each column cell, or −1 where there is none.</summary>
    public int[] MonsterOrder()
    {
        var order = new int[4];
        for (int i = 0; i < 4; i++)
        {
            var slot = GameObject.Find($"/Grid/Cell{i + 1}/Slot")!.transform;
            order[i] = slot.childCount == 1 ? Session.GetIdColor(slot.GetChild(0).gameObject.GetComponent<Tile>()!.dotToAllow) : -1;
        }
        return order;
    }

    public bool InputOpen => Swipe.allowInputRead && !Session.isGameOver && !Session.isGamePause;

    /// <summary>Runs until input opens again (the move and its spawn are over); false if it never does.</summary>
    public bool WaitForInput(int maxFrames = 2000) => Host.RunUntil(() => InputOpen, maxFrames);

    public static Vector2 Center => new(270, 480);

    /// <summary>A drag across the board in a direction: "left", "right", "down", "up".</summary>
    public void Drag(string direction, float pixels = 200f)
    {
        var to = direction switch
        {
            "left" => Center + new Vector2(-pixels, 0),
            "right" => Center + new Vector2(pixels, 0),
            "down" => Center + new Vector2(0, -pixels),
            "up" => Center + new Vector2(0, pixels),
            _ => throw new ArgumentException(direction),
        };
        Host.Drag(Center, to);
    }

    /// <summary>A move by drag, then the frames until input opens again.</summary>
    public void Move(string direction)
    {
        Assert.True(InputOpen, "input should be open before a move");
        Drag(direction);
        Assert.True(WaitForInput(), $"input did not open again after a move {direction}");
    }

    /// <summary>A session of an experienced player: no guide, the experienced spawn rules.</summary>
    public static void Experienced(GameManager gm) => gm.hiScore = 200;

    /// <summary>Takes every chip off the board and empties the column lists.</summary>
    public void ClearBoard()
    {
        foreach (var point in Spawner.ListOfPointLists.list)
        {
            foreach (var chip in point.list) EngineObject.DestroyImmediate(chip);
            point.list.Clear();
        }
        Spawner.moveNowDotsCount = 0;
        Spawner.checkAllColumn = 0;
    }

    /// <summary>
    /// Puts a chip of a colour at a place of a column (lowest chips first), as the spawner makes
    /// them; mode "iceBlock" or "bubbleBlock" with its count.
    /// </summary>
    public DotController PutChip(int column, int color, int place, string mode = "", short steps = 0)
    {
        Spawner.ChooseColorAndSpawn(column, color, mode, steps);
        var chip = Spawner.ListOfPointLists.list[column].list[^1].GetComponent<DotController>()!;
        chip.transform.localPosition = new Vector3(BoardLayout.ColumnX(column), BoardLayout.PlaceY(place), 0);
        chip.columnPosition = place;
        return chip;
    }

    /// <summary>Runs until no chip of the board is moving.</summary>
    public bool WaitForRest(int maxFrames = 600) =>
        Host.RunUntil(() => Spawner.moveNowDotsCount == 0 && Enumerable.Range(0, 4).SelectMany(Column).All(d => !d.flagDoMove && !d.boost), maxFrames);

    /// <summary>Opens a round for a board test: the first spawn is over, the board is cleared and input is open.</summary>
    public void ReadyEmptyBoard()
    {
        Assert.True(WaitForInput(), "the round's first spawn did not open input");
        // The play screen calls the thought bubbles 0.4 s after the first chips.
        Host.RunSeconds(0.45f);
        ClearBoard();
    }

    /// <summary>The viewport point over a world point.</summary>
    public static Vector2 ScreenOf(Vector3 world)
    {
        var s = Camera.main.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }

    public void Dispose()
    {
        Host.World.End();
        Log.SetSink(_ => { });
        folder.Dispose();
    }
}
