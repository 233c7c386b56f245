using Tallowmir.Platform;

namespace Tallowmir;

/// <summary>
/// The play screen's holder of templates. It keeps no pool: every request is a fresh copy that
/// its user destroys. Chips are made children of this object, so clearing the board is
/// destroying its children.
/// </summary>
public sealed class ObjectPooling : Behaviour
{
    public static ObjectPooling? instance;

    public GameObject? blueDot;
    public GameObject? greenDot;
    public GameObject? redDot;
    public GameObject? yellowDot;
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

    protected override void Awake()
    {
        if (!SceneInstance.IsLive(instance)) instance = this;
        obj = new GameObject("obj");
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Forgets the instance between tests; the game itself never does.</summary>
    internal static void ResetForTests() => instance = null;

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
        obj = Instantiate(template, transform);
        return obj;
    }

    /// <summary>A new ice cube, without a parent; the spawner puts it on its chip.</summary>
    public GameObject? GetIceBlock() => iceBlock.IsAlive() ? Instantiate(iceBlock) : null;

    /// <summary>A new bubble, without a parent; the spawner puts it on its chip.</summary>
    public GameObject? GetBubbleBlock() => bubbleBlock.IsAlive() ? Instantiate(bubbleBlock) : null;
}
