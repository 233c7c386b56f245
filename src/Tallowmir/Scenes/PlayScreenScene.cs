using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>
/// The play screen: the board (grid of cells, slots and monsters, columns, spawn places), the
/// template holder, the managers under "/ScriptManagers" and the canvas with the input panel
/// and the heads-up display.
/// </summary>
public static class PlayScreenScene
{
    /// <summary>The board's pool, a scene root.</summary>
    public const string ObjectPoolingName = "ObjectPooling";


    /// <summary>The monsters' colours from the first column to the last. This order keeps every column
    /// within its six places through the first-play guide's scripted moves.</summary>
    public static readonly int[] StartingOrder = [0, 3, 1, 2];

    public static readonly string[] MonsterNames = ["BlueCell", "RedCell", "YellowCell", "GreenCell"];

    public static void Register(World world) => world.Scenes.Register(SceneNames.PlayScreen, Build);

    public static void Build(Scene scene)
    {
        BootSceneBuilder.AddScreenBasics();
        AddBackdrop();

        var em = BootSceneBuilder.AddEventManager();
        var managers = em.transform.parent!.gameObject;

        var poolGo = new GameObject(ObjectPoolingName);
        var pool = poolGo.AddComponent<ObjectPooling>();
        var look = GameManager.instance.IsAlive() ? (ChipLook)Math.Clamp(GameManager.instance.styleInd, 0, ChipArt.ShopLookCount - 1) : ChipLook.Rock;
        BoardTemplates.Fill(pool, look);

        var spawner = new GameObject("SpawnController", managers.transform).AddComponent<SpawnController>();
        spawner.em = em;
        AddSpawnPoints(spawner);

        new GameObject("ScoreHandler", managers.transform).AddComponent<ScoreHandler>().em = em;
        new GameObject("ClickPanel", managers.transform).AddComponent<ClickPanel>().em = em;
        var grid = BuildGrid(em);

        var hud = PlayScreenHud.Build(em);
        hud.gui.transform.SetParent(managers.transform, false);
        hud.gui.objectPoolingPanel = poolGo;
        hud.gui.playScene = SceneNames.PlayScreen;
        hud.gui.menuScene = SceneNames.MainMenu;
        hud.swipe.autoPlay = GameLaunch.Autoplay;
        hud.gui.objectPoling = poolGo;
        hud.gui.grid = grid;
        var canvas = hud.canvas;
        var checker = PlayScreenPanels.Build(hud.gui, canvas, managers.transform);

        new GameObject("AutoplayRounds", managers.transform).AddComponent<AutoplayRounds>().playScene = SceneNames.PlayScreen;
        var shop = ShopWindowBuilder.Build(canvas, hud.gui);
        // The daily bonus and the video chain, over the board and the shop.
        var reward = RewardWindowBuilder.Build(canvas);
        shop.btnRewardAdsBonus = reward.btnWatchBonusAds;
        var key = PlayScreenBackKey.Build(managers.transform, hud.gui, reward);
        var focus = FocusRingBuilder.Build(key);
        focus.boardBelow = true;
        var swipe = hud.swipe;
        focus.pressOnBoard = () => BubbleKeyTap.TapLowest(spawner, swipe);
        // Start pauses the running round as the back key does with no window open.
        focus.pause = () => key.Press();
        // The guides point at the shop's buttons too, so they come after it; their holder is handed them.
        GuideOverlayBuilder.Build(canvas, managers.transform, hud.gui, shop);
        var hats = new GameObject("AutoplayHats", managers.transform).AddComponent<AutoplayHats>();
        hats.gui = hud.gui;
        hats.shop = shop;
        // The connection notices are short messages about whatever is open, the shop included.
        checker.transform.SetAsLastSibling();
    }

    static void AddBackdrop() => BoardArt.BuildBackground(null);

    static void AddSpawnPoints(SpawnController spawner)
    {
        var points = new GameObject("SpawnPoints");
        var places = new GameObject("SpawnPlaces");
        for (int i = 0; i < BoardLayout.Columns; i++)
        {
            var at = new Vector3(BoardLayout.ColumnX(i), BoardLayout.SpawnY, 0);
            var point = new GameObject("SpawnPoint" + (i + 1), points.transform);
            point.transform.localPosition = at;
            spawner.spawnPosition[i] = point.transform;

            var place = new GameObject("SpawnPlace" + (i + 1), places.transform);
            place.transform.localPosition = at;
            spawner.spawnPlace[i] = BoardArt.BuildSpawnPlace(place.transform);
        }
    }

    /// <summary>"Grid" with the four column cells (each a slot with its monster) and the ring's two end slots.</summary>
    static GameObject BuildGrid(EventManager em)
    {
        var grid = new GameObject("Grid");
        grid.transform.localPosition = new Vector3(0, BoardLayout.RowY, 0);
        var slots = new SlotManager[BoardLayout.Columns];
        for (int i = 0; i < BoardLayout.Columns; i++)
        {
            var cell = new GameObject("Cell" + (i + 1), grid.transform) { tag = "CellColumn" };
            cell.transform.localPosition = new Vector3(BoardLayout.ColumnX(i), 0, 0);
            var cellAnim = BoardArt.BuildCell(cell.transform);

            slots[i] = Slot("Slot", cell.transform, Vector3.Zero);
            Monster(slots[i].transform, StartingOrder[i], cellAnim, em);
        }
        var left = Slot("SlotRingLeft", grid.transform, new Vector3(BoardLayout.RingEndX(-1), 0, 0));
        left.flagDestroy = true;
        left.instanciateSlot = slots[BoardLayout.Columns - 1].gameObject;
        var right = Slot("SlotRingRight", grid.transform, new Vector3(BoardLayout.RingEndX(1), 0, 0));
        right.flagDestroy = true;
        right.instanciateSlot = slots[0].gameObject;
        return grid;
    }

    static SlotManager Slot(string name, Transform parent, Vector3 at)
    {
        var go = new GameObject(name, parent) { tag = "Cell" };
        go.transform.localPosition = at;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = BoardLayout.SlotBoxSize;
        box.isTrigger = true;
        return go.AddComponent<SlotManager>();
    }

    static void Monster(Transform slot, int color, Animator cellAnim, EventManager em)
    {
        var go = new GameObject(MonsterNames[color], slot) { tag = "Tile" };
        go.AddComponent<Rigidbody2D>();
        var box = go.AddComponent<BoxCollider2D>();
        box.size = BoardLayout.MonsterBoxSize;
        box.offset = BoardLayout.MonsterBoxOffset;
        box.isTrigger = true;
        var tile = go.AddComponent<Tile>();
        tile.dotToAllow = ChipArt.ColorTags[color];
        tile.cellAnimator = cellAnim;
        tile.em = em;
        go.AddComponent<MoveItem>();
        MonsterArt.Build(go.transform, color);
    }
}
