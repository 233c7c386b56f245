using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Board;

/// <summary>
/// The play screen's holder of templates. Chips, ice, bubbles, bursts and flashes come from a
/// pool per template and go back to it when their user is done with them (<see cref="GiveBack"/>,
/// where a destroy used to be), in the state a fresh copy has; the other templates are copied
/// afresh. Chips are made children of this object, so clearing the board is giving back its children.
/// </summary>
public sealed class ObjectPooling : Behaviour
{
    public static ObjectPooling? instance { get => ServiceRegistry.Current<ObjectPooling>(); set => ServiceRegistry.SetCurrent(value); }

    public GameObject? blueDot;
    public GameObject? greenDot;
    public GameObject? redDot;
    public GameObject? yellowDot;
    // A frozen chip plays its ice copy's animator (DotController.iceAnim).
    [PlaysStates(IceArt.PressedState)]
    public GameObject? iceBlock;
    public GameObject? bubbleBlock;
    public GameObject? partSystem;
    public GameObject? destroyFx;
    public GameObject? monsterBubble;
    public GameObject? hatObj;
    public GameObject? getCoin;
    public GameObject? monster0;
    public GameObject? monster1;
    public GameObject? monster2;
    public GameObject? monster3;
    public GameObject? buttonLock2;

    /// <summary>The copy made last; an empty object until the first chip is made.</summary>
    public GameObject? obj;

    [NonSerialized] readonly Dictionary<GameObject, PrefabPool> pools = new();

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

    private void Prewarm(GameObject? template, int count)
    {
        if (template.IsAlive()) PoolOf(template).Prewarm(count);
    }

    /// <summary>The chip template of a colour name: "Blue", "Red", "Yellow" or "Green".</summary>
    public GameObject? DotTemplate(string colorDot) => colorDot switch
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
        if (!template.IsAlive()) return null;
        obj = Take(template, transform);
        return obj;
    }

    /// <summary>A new ice cube, without a parent; the spawner puts it on its chip.</summary>
    public GameObject? GetIceBlock() => iceBlock.IsAlive() ? Take(iceBlock, null) : null;

    /// <summary>A new bubble, without a parent; the spawner puts it on its chip.</summary>
    public GameObject? GetBubbleBlock() => bubbleBlock.IsAlive() ? Take(bubbleBlock, null) : null;

    /// <summary>A burst from <see cref="partSystem"/>, a child of <paramref name="parent"/> (or on its own at <paramref name="at"/>).</summary>
    public GameObject? GetBurst(Transform? parent, Vector3 at)
    {
        if (!partSystem.IsAlive()) return null;
        var burst = Take(partSystem, parent);
        burst.transform.position = at;
        return burst;
    }

    /// <summary>A flash from <see cref="destroyFx"/> at a place.</summary>
    public GameObject? GetFlash(Vector3 at)
    {
        if (!destroyFx.IsAlive()) return null;
        var flash = Take(destroyFx, null);
        flash.transform.position = at;
        return flash;
    }

    /// <summary>A hat coin from <see cref="getCoin"/> at a place, on its own.</summary>
    public GameObject? GetCoin(Vector3 at)
    {
        if (!getCoin.IsAlive()) return null;
        var coin = Take(getCoin, null);
        coin.transform.position = at;
        return coin;
    }

    GameObject Take(GameObject template, Transform? parent) => PoolOf(template).Take(parent);

    PrefabPool PoolOf(GameObject template)
    {
        if (!pools.TryGetValue(template, out var pool))
        {
            // The shelf of waiting copies sits beside the templates, away from the board's chips.
            pool = new PrefabPool(template, template.transform.parent);
            pools[template] = pool;
        }
        return pool;
    }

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
    internal (int made, int taken, int parked) PoolFigures(GameObject template) =>
        pools.TryGetValue(template, out var p) ? (p.Made, p.Taken, p.Parked) : (0, 0, 0);
}
