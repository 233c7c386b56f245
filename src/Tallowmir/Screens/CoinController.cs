using System.Collections;
using System.Numerics;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// One flying coin. It rests where it appeared, glides to the coin counter's icon and, on
/// arrival, adds its worth to the displayed count and goes. The balance itself was paid when the
/// coin was earned; the flight only lets the counter catch up.
/// </summary>
public sealed class CoinController : Behaviour
{
    /// <summary>
    /// The flying coin: its picture and animator with this controller. Made under
    /// <paramref name="parent"/>, or as a scene root when null; a template is made switched off,
    /// so it wakes only in its copies.
    /// </summary>
    public static CoinController BuildFlyingCoin(Transform? parent, int countCoins = 1, bool active = true, string name = CoinArt.FlyingCoinName)
    {
        var go = CoinArt.BuildFlyingCoinPicture(parent, name);
        var coin = go.AddComponent<CoinController>();
        coin.countCoins = countCoins;
        go.SetActive(active);
        return coin;
    }

    /// <summary>The flying coin as a template: its copies come out switched off, to be placed and given their worth.</summary>
    public static Prefab<CoinController> Template(string name = CoinArt.FlyingCoinName) =>
        new(name, p => BuildFlyingCoin(p, countCoins: 1, active: false, name));

    [ObjectPath(SceneNames.MainMenu, SceneNames.PlayScreen)]
    public const string TargetPath = ShopNames.CounterIconPath;

    /// <summary>Seconds of the glide at speed 1.</summary>
    public const float GlideSeconds = 1.2f;

    /// <summary>A coin counts as arrived this close below the icon's height.</summary>
    public const float ArriveBelow = 0.3f;

    public const float RestSeconds = 0.5f;

    /// <summary>Coins this flight is worth.</summary>
    public int countCoins = 1;

    /// <summary>Time factor of the glide, drawn when the coin starts (1.5 to 3).</summary>
    public float speed;

    public float _startPosX;
    public float _startPosY;
    public float _endPosX;
    public float _endPosY;

    /// <summary>Where the counter's icon was when the coin started; null on a screen without one.</summary>
    public Vector3? targetPos;

    /// <summary>The glide is under way.</summary>
    public bool apruveMove;

    private float startTime;
    private bool arrived;

    protected override bool ResetTo(Component pattern, CopyMap map)
    {
        var p = (CoinController)pattern;
        countCoins = p.countCoins;
        speed = p.speed;
        _startPosX = p._startPosX;
        _startPosY = p._startPosY;
        _endPosX = p._endPosX;
        _endPosY = p._endPosY;
        targetPos = p.targetPos;
        apruveMove = p.apruveMove;
        startTime = 0;
        arrived = false;
        return true;
    }

    protected override void Start()
    {
        speed = Rng.Range(15f, 30f) / 10f;
        targetPos = FindTarget()?.transform.position;
        if (targetPos is { } t)
        {
            _endPosX = t.X;
            _endPosY = t.Y;
        }
        apruveMove = false;
        StartUnheldCoroutine(RestThenWait.Take(this));
    }

    /// <summary>After the rest where the coin appeared and a short random pause: the glide starts.</summary>
    private void BeginGlide()
    {
        var at = transform.position;
        _startPosX = at.X;
        _startPosY = at.Y;
        if (targetPos == null)
        {
            // Nothing to fly to: the coin arrives where it is.
            _endPosX = at.X;
            _endPosY = at.Y;
        }
        startTime = Time.time;
        apruveMove = true;
    }

    /// <summary>
    /// The coin's two waits as one routine. Hat coins come from a pool and fly again and again, so
    /// the routines are kept for the next coin once they are done.
    /// </summary>
    private sealed class RestThenWait : IEnumerator
    {
        // Kept by the world: a routine is never handed to a coin of another game.
        private static Stack<RestThenWait> Spare => World.Current.Registry.GetOrAdd(static () => new Stack<RestThenWait>());
        private readonly SecondsWait wait = new();
        private CoinController? coin;
        private int step;

        public static RestThenWait Take(CoinController coin)
        {
            var spare = Spare;
            var r = spare.Count > 0 ? spare.Pop() : new RestThenWait();
            r.coin = coin;
            r.step = 0;
            return r;
        }

        public object? Current => wait;

        public bool MoveNext()
        {
            switch (step++)
            {
                case 0:
                    wait.seconds = RestSeconds;
                    return true;
                case 1:
                    wait.seconds = Rng.Range(1f, 5f) / 20f + 0.1f;
                    return true;
                case 2:
                    var c = coin!;
                    coin = null;
                    Spare.Push(this);
                    c.BeginGlide();
                    return false;
                default:
                    return false;
            }
        }

        public void Reset() => step = 0;
    }

    protected override void Update()
    {
        if (!apruveMove || arrived) return;
        // The place comes from the time since the glide began, never from summed steps, so the
        // path is the same at any frame rate.
        var u = (Time.time - startTime) / GlideSeconds * speed;
        var z = transform.position.Z;
        transform.position = new Vector3(SmoothStep(_startPosX, _endPosX, u), SmoothStep(_startPosY, _endPosY, u), z);
        if (transform.position.Y >= _endPosY - ArriveBelow) Arrive();
    }

    private void Arrive()
    {
        arrived = true;
        apruveMove = false;
        var gm = GameManager.instance;
        if (gm.IsAlive())
        {
            gm.oldCoinsForCount = CoinsCounter.AddArrived(gm.oldCoinsForCount, countCoins, gm.gameCoins);
            gm.CountNewCoinsTrigger(countCoins);
        }
        // A hat coin goes back to its pool; any other coin is destroyed.
        PrefabPool.GiveBack(gameObject);
    }

    /// <summary>a + (b − a)·(3u² − 2u³) with u clamped to 0..1.</summary>
    public static float SmoothStep(float a, float b, float u)
    {
        u = Math.Clamp(u, 0f, 1f);
        return a + (b - a) * (u * u * (3f - 2f * u));
    }

    static readonly string[] TargetParts = TargetPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
    // The scene's roots are read into a list of the world's, which every coin's look uses again.
    sealed class RootsBuffer
    {
        public readonly List<GameObject> list = new();
    }

    /// <summary>
    /// The counter's icon when this screen shows one. Looked up quietly: a screen without the
    /// shop's counter is an expected case, not a missing object.
    /// </summary>
    public static GameObject? FindTarget()
    {
        var parts = TargetParts;
        var roots = World.Current.Registry.GetOrAdd(static () => new RootsBuffer()).list;
        SceneManager.GetActiveScene().GetRootGameObjects(roots);
        GameObject? found = null;
        foreach (var root in roots)
        {
            if (!root.IsAlive() || root.name != parts[0]) continue;
            var t = root.transform;
            for (int i = 1; i < parts.Length && t != null; i++) t = Child(t, parts[i]);
            if (t != null && t.gameObject.activeInHierarchy)
            {
                found = t.gameObject;
                break;
            }
        }
        // Holds no screen's objects past the look.
        roots.Clear();
        // The shop's counter is not on screen: another counter that shows the balance.
        return found ?? CoinTargetMark.Active();
    }

    private static Transform? Child(Transform parent, string name)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var c = parent.GetChild(i);
            if (c.IsAlive() && c.gameObject.name == name) return c;
        }
        return null;
    }
}
