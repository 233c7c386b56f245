using System.Collections;
using System.Numerics;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The coin burst: a spray of flying coins from the button that earned them. The coins were
/// already added to the balance; the burst winds the displayed count back by the amount and the
/// coins bring it up again as they land. The shop's window owns one; the video rewards and the
/// daily bonus reach it through <see cref="instance"/>.
/// </summary>
public sealed class CoinBurst : Behaviour
{
    public static CoinBurst? instance { get => ServiceRegistry.Current<CoinBurst>(); set => ServiceRegistry.SetCurrent(value); }

    /// <summary>World position the next burst starts from; set by the button that earned the coins.</summary>
    public Vector3 getCoinsPosition;

    /// <summary>The flying coin's template; without one the play screen's, else a coin of our own.</summary>
    public Prefab<CoinController>? coinTemplate;

    /// <summary>Height above the button where the spray is centred.</summary>
    public const float RiseAbove = 1.5f;

    private Prefab<CoinController>? ownTemplate;

    protected override void Awake()
    {
        // One left behind by another world (a test's earlier screen) is not this screen's.
        if (!SceneInstance.IsLive(instance)) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Sprays <paramref name="coinsNum"/> coins (already paid) from <see cref="getCoinsPosition"/>.</summary>
    public void ShowGetCoinsOnButton(int coinsNum)
    {
        var gm = GameManager.instance;
        if (gm.IsAlive()) gm.oldCoinsForCount = gm.gameCoins - coinsNum;
        foreach (var (count, worth) in Split(coinsNum))
            StartCoroutine(SpawnCoins(count, worth));
    }

    public IEnumerator SpawnCoins(int count, int worth)
    {
        for (int i = 0; i < count; i++)
        {
            var dx = Rng.Range(-5f, 5f) / 9f;
            var dy = Rng.Range(-5f, 5f) / 9f;
            yield return new WaitForSeconds(Rng.Range(0.01f, 0.3f) / 10f);
            var template = Template();
            var at = getCoinsPosition + new Vector3(dx, RiseAbove + dy, 0);
            var flight = template.Make(at);
            flight.countCoins = worth;
            flight.gameObject.SetActive(true);
        }
    }

    /// <summary>How an amount flies: (number of coins, worth of each), in the order the groups start.</summary>
    public static IReadOnlyList<(int count, int worth)> Split(int coinsNum) => CoinBurstSplit.Groups(coinsNum);

    private Prefab<CoinController> Template()
    {
        if (coinTemplate != null) return coinTemplate;
        var pool = ObjectPooling.instance;
        if (pool.IsAlive() && pool.getCoin != null) return pool.getCoin;
        return ownTemplate ??= CoinController.Template();
    }
}
