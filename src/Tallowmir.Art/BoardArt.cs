using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// The board's pictures and a layout they are drawn for: four columns 1.2 apart (the monsters
/// slide by 1.2) at x = -1.8, -0.6, 0.6, 1.8; the monsters' cells at y = -2.85; the six places of
/// a column 0.96 apart, place 5 (just above the monster) at y = -1.75 and the spawn place 0 at
/// y = 3.05. The camera shows 10 units of height (5.625 wide).
/// Layers: backdrop and lanes on "background"; cell pads at order 0, spawn marks at order 4 on "default".
/// </summary>
public static class BoardArt
{
    public const float ColumnSpacing = 1.2f;
    public const float PlaceStep = 0.96f;
    public const float CellY = -2.85f;
    public const int Places = 6;
    public const float LastPlaceY = -1.75f;

    [AnimationState] public const string CellAnimState = "cellAnim";
    [AnimationState] public const string ReadyState = "spawn_place_ready";
    [AnimationState] public const string NotReadyState = "spawn_place_noReady";

    public const int PadOrder = 0;
    public const int SpawnMarkOrder = 4;

    /// <summary>The x of column 0 to 3.</summary>
    public static float ColumnX(int column) => (column - 1.5f) * ColumnSpacing;

    /// <summary>The y of place 0 (spawn, top) to 5 (last, above the monster).</summary>
    public static float PlaceY(int place) => LastPlaceY + (Places - 1 - place) * PlaceStep;

    static readonly Lazy<AnimationClip> s_cell = new(() =>
        new AnimationClip(CellAnimState, 0.4f)
            .Keys("", AnimProperty.ScaleX, 0, 1f, 0.08f, 1.14f, 0.2f, 0.95f, 0.4f, 1f)
            .ShowBetween("cellFlash", 0, 0.4f)
            .Keys("cellFlash", AnimProperty.Alpha, 0, 0.9f, 0.4f, 0f));

    static readonly Lazy<AnimationClip[]> s_spawn = new(() => new[]
    {
        new AnimationClip(ReadyState, 1.2f, loop: true)
            .Hold("ready", true).Hold("noReady", false)
            .Keys("ready", AnimProperty.Scale, 0, 0.92f, 0.6f, 1.06f, 1.2f, 0.92f)
            .Keys("ready", AnimProperty.Alpha, 0, 0.55f, 0.6f, 1f, 1.2f, 0.55f)
            .Keys("ready", AnimProperty.PositionY, 0, 0.03f, 0.6f, -0.03f, 1.2f, 0.03f),
        new AnimationClip(NotReadyState, 0.3f)
            .Hold("ready", false).Hold("noReady", true)
            .Keys("noReady", AnimProperty.Scale, 0, 1.2f, 0.3f, 1f)
            .Keys("noReady", AnimProperty.Alpha, 0, 0f, 0.3f, 0.8f),
    });

    public static IReadOnlyList<string> StateNames => new[] { CellAnimState, ReadyState, NotReadyState };

    /// <summary>
    /// The backdrop (covering the camera's view at the origin), the four column lanes and the row
    /// the monsters stand in, as children of a new "boardBackground" under <paramref name="parent"/>.
    /// </summary>
    public static GameObject BuildBackground(Transform? parent)
    {
        var lib = ArtLibrary.Shared;
        var root = parent == null ? new GameObject("boardBackground") : new GameObject("boardBackground", parent);
        Picture("backdrop", root.transform, Vector2.Zero, lib.backdrop, "background", 0);
        var laneCenter = (PlaceY(0) + PlaceY(Places - 1)) / 2;
        for (int i = 0; i < 4; i++)
            Picture($"lane{i + 1}", root.transform, new Vector2(ColumnX(i), laneCenter), lib.lane, "background", 1);
        return root;
    }

    /// <summary>The pad under a monster: "cellImg" as a child of the cell, with an animator for "cellAnim" (returned).</summary>
    public static Animator BuildCell(Transform cell)
    {
        var lib = ArtLibrary.Shared;
        var pad = Picture("cellImg", cell, new Vector2(0, MonsterArt.FeetY), lib.cellPad, "default", PadOrder);
        var flash = Picture("cellFlash", pad.transform, Vector2.Zero, lib.cellFlash, "default", PadOrder);
        flash.SetActive(false);
        var anim = pad.AddComponent<Animator>();
        anim.AddState(s_cell.Value);
        return anim;
    }

    /// <summary>Dresses a spawn place with its two marks and an animator for "spawn_place_ready" and "spawn_place_noReady" (returned).</summary>
    public static Animator BuildSpawnPlace(Transform place)
    {
        var lib = ArtLibrary.Shared;
        Picture("ready", place, Vector2.Zero, lib.spawnReady, "default", SpawnMarkOrder);
        Picture("noReady", place, Vector2.Zero, lib.spawnTaken, "default", SpawnMarkOrder).SetActive(false);
        var anim = place.gameObject.AddComponent<Animator>();
        foreach (var c in s_spawn.Value) anim.AddState(c);
        anim.defaultState = ReadyState;
        return anim;
    }

    static GameObject Picture(string name, Transform parent, Vector2 at, Sprite sprite, string layer, int order)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(at, 0);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayerName = layer;
        sr.sortingOrder = order;
        return go;
    }
}
