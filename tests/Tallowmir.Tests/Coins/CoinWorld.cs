using System.Numerics;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Tests.Core;

namespace Tallowmir.Tests.Coins;

/// <summary>
/// A started session on a screen with the coin burst and, unless told otherwise, the shop's coin
/// counter high on the screen. Coins are counted as they arrive through the bus.
/// </summary>
internal sealed class CoinWorld : IDisposable
{
    public const string Scene = "CoinsFixture";
    public const string Bare = "CoinsBare";

    /// <summary>The counter's place on the canvas: near the top.</summary>
    public static readonly Vector2 CounterAt = new(0, 800);

    public static readonly Vector3 ButtonAt = new(0, -3, 0);

    public SessionWorld Session { get; }
    public CoinBurst Burst { get; private set; } = null!;
    public CoinsCounter? Counter { get; private set; }
    public List<int> Arrivals { get; } = new();

    public CoinWorld(bool counter = true, float step = 1f / 60f, int seed = 1)
    {
        Session = new SessionWorld(seed: seed);
        Session.Host.Step = step;
        Session.Host.World.Scenes.Register(Scene, _ => Build(true));
        Session.Host.World.Scenes.Register(Bare, _ => Build(false));
        Session.Start(counter ? Scene : Bare);
        EventManager.eventCountNewCoinsEvnt += Arrivals.Add;
    }

    public HeadlessHost Host => Session.Host;
    public GameManager Gm => Session.Session;
    public float Now => Host.World.Clock.time;

    private void Build(bool withCounter)
    {
        BootSceneBuilder.AddEventManager();
        BootSceneBuilder.AddGameManager();
        if (withCounter) Counter = CoinTarget.Build(CounterAt);
        else new GameObject("Main Camera").AddComponent<Camera>();
        Burst = new GameObject("CoinBurst").AddComponent<CoinBurst>();
        Burst.getCoinsPosition = ButtonAt;
    }

    /// <summary>One flying coin of our own at a world position, started in the next frame.</summary>
    public CoinController Coin(Vector3 at, int worth = 1)
    {
        var go = CoinController.BuildFlyingCoin(null, worth);
        go.transform.position = at;
        return go.GetComponent<CoinController>()!;
    }

    public CoinController[] Flying() => CoinFlights.Flying(Host);

    public void LandAllCoins() => CoinFlights.LandAll(Host);

    public void Dispose()
    {
        EventManager.eventCountNewCoinsEvnt -= Arrivals.Add;
        Session.Dispose();
    }
}
