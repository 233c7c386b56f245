using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Board;

/// <summary>
/// The play screen's holder of templates. Chips, ice, bubbles, bursts, flashes and hat coins come
/// from a pool per template and go back to it when their user is done with them
/// (<see cref="GiveBack"/>, where a destroy used to be), in the state a fresh copy has; the other
/// templates make a fresh copy each time. Chips are made children of this object, so clearing the
/// board is giving back its children. The pools themselves are the run's (<see cref="BoardPools"/>).
/// </summary>
public sealed class ObjectPooling : Behaviour
{
    public static ObjectPooling? instance { get => ServiceRegistry.Current<ObjectPooling>(); set => ServiceRegistry.SetCurrent(value); }

    public Prefab<DotController>? blueDot;
    public Prefab<DotController>? greenDot;
    public Prefab<DotController>? redDot;
    public Prefab<DotController>? yellowDot;
    // A frozen chip plays its ice copy's animator (DotController.iceAnim).
    [PlaysStates(IceArt.PressedState)]
    public Prefab<Animator>? iceBlock;
    public Prefab<TapTapBubble>? bubbleBlock;
    public Prefab<PartSystem>? partSystem;
    public Prefab<DestroyFx>? destroyFx;
    public Prefab<ThoughtCloudPlacement>? monsterBubble;
    public Prefab<HatManager>? hatObj;
    public Prefab<CoinController>? getCoin;
    public Prefab<Animator>? monster0;
    public Prefab<Animator>? monster1;
    public Prefab<Animator>? monster2;
    public Prefab<Animator>? monster3;
    public Prefab<SpriteRenderer>? buttonLock2;
    /// <summary>A chip's picture alone per colour, following its style: the icon of a monster's thought bubble.</summary>
    public Prefab<DotImgManager>?[] chipPictures = new Prefab<DotImgManager>?[4];

    /// <summary>The copy made last; an empty object until the first chip is made.</summary>
    public GameObject? obj;

    protected override void Awake()
    {
        if (!SceneInstance.IsLive(instance)) instance = this;
        obj = new GameObject("obj");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // What a board needs at once, made while the screen starts rather than in play: chips of a
    // colour for a crowded board (long demo runs peak at 13) and those still shrinking away; a
    // burst and a flash for every chip a booster sweeps off; a few blocks and hat coins.
    // Four columns of six places.
    private const int BoardPlaces = 24;
    private const int ChipsAhead = 16, BurstsAhead = 16, FlashesAhead = 12, BlocksAhead = 8, CoinsAhead = 4;

    protected override void Start()
    {
        // The board's chips are this object's children.
        transform.ReserveChildren(4 * ChipsAhead);
        foreach (var chip in new[] { blueDot, redDot, yellowDot, greenDot })
            Prewarm(chip, ChipsAhead);
        Prewarm(partSystem, BurstsAhead);
        Prewarm(destroyFx, FlashesAhead);
        Prewarm(iceBlock, BlocksAhead);
        Prewarm(bubbleBlock, BlocksAhead);
        Prewarm(getCoin, CoinsAhead);
        // Every move checks each frozen chip: room for a board full of them.
        DotController.MakeIceChecksAhead(BoardPlaces);
    }

    private void Prewarm(Prefab? template, int count)
    {
        if (template != null) PoolOf(template).Prewarm(count);
    }

    /// <summary>The chip template of a colour name: "Blue", "Red", "Yellow" or "Green".</summary>
    public Prefab<DotController>? DotTemplate(string colorDot) => colorDot switch
    {
        "Blue" => blueDot,
        "Green" => greenDot,
        "Yellow" => yellowDot,
        "Red" => redDot,
        _ => null,
    };

    /// <summary>A new chip of a colour, a child of the holder; null for any other name.</summary>
    public GameObject? GetDotCopy(string colorDot)
    {
        var template = DotTemplate(colorDot);
        if (template == null) return null;
        obj = Take(template, transform);
        return obj;
    }

    /// <summary>A new ice cube, without a parent; the spawner puts it on its chip.</summary>
    public GameObject? GetIceBlock() => iceBlock != null ? Take(iceBlock, null) : null;

    /// <summary>A new bubble, without a parent; the spawner puts it on its chip.</summary>
    public GameObject? GetBubbleBlock() => bubbleBlock != null ? Take(bubbleBlock, null) : null;

    /// <summary>A burst from <see cref="partSystem"/>, a child of <paramref name="parent"/> (or on its own at <paramref name="at"/>).</summary>
    public GameObject? GetBurst(Transform? parent, Vector3 at)
    {
        if (partSystem == null) return null;
        var burst = Take(partSystem, parent);
        burst.transform.position = at;
        return burst;
    }

    /// <summary>A flash from <see cref="destroyFx"/> at a place.</summary>
    public GameObject? GetFlash(Vector3 at)
    {
        if (destroyFx == null) return null;
        var flash = Take(destroyFx, null);
        flash.transform.position = at;
        return flash;
    }

    /// <summary>A hat coin from <see cref="getCoin"/> at a place, on its own.</summary>
    public GameObject? GetCoin(Vector3 at)
    {
        if (getCoin == null) return null;
        var coin = Take(getCoin, null);
        coin.transform.position = at;
        return coin;
    }

    GameObject Take(Prefab template, Transform? parent) => PoolOf(template).Take(parent);

    // The pools outlive the screen: a new round's screen finds last round's copies waiting.
    static PrefabPool PoolOf(Prefab template) => BoardPools.Of(World.Current).PoolOf(template);

    /// <summary>
    /// Gives a copy back to its pool at the end of the frame (or after <paramref name="delay"/>
    /// seconds), where a destroy would have removed it; anything not from a pool is destroyed.
    /// </summary>
    public static void GiveBack(GameObject? copy, float delay = 0f) => PrefabPool.GiveBack(copy, delay);

    /// <summary>Gives a copy back only if it has not been given back and taken again since <paramref name="use"/> was read.</summary>
    public static void GiveBack(GameObject? copy, int use, float delay = 0f) => PrefabPool.GiveBack(copy, use, delay);

    /// <summary>Which use of its pool a copy is in, for a give-back asked for later.</summary>
    public static int UseOf(GameObject copy) => PrefabPool.UseOf(copy);

    /// <summary>Copies made afresh, handed out and waiting, per template; for tests and the bench.</summary>
    internal (int made, int taken, int parked) PoolFigures(Prefab template) =>
        BoardPools.Of(World.Current).Existing(template) is { } p ? (p.Made, p.Taken, p.Parked) : (0, 0, 0);
}
