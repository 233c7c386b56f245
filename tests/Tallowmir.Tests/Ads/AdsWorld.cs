using System.Numerics;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Services;
using Tallowmir.Tests.Coins;
using Tallowmir.Tests.Core;

namespace Tallowmir.Tests.Ads;

/// <summary>
/// A started session with a screen that holds the ads controller, the connectivity checker with
/// its ads-not-ready notice, the coin burst, the shop's coin counter and a stand-in play screen.
/// The video service is a <see cref="FakeAdsService"/> unless the world's own stand-in is asked
/// for. Analytics go to memory. Reload the screen with <see cref="Reload"/>.
/// </summary>
internal sealed class AdsWorld : IDisposable
{
    public const string Scene = "AdsFixture";

    /// <summary>Where the coins of a burst start from: low on the screen, well below the counter.</summary>
    public static readonly Vector3 ButtonAt = new(0, -3, 0);

    public SessionWorld Session { get; }
    public FakeAdsService Fake { get; } = new();
    public MemoryAnalyticsSink Analytics { get; } = new();
    public AdsManager Manager { get; private set; } = null!;
    public FakeRewardScreen Screen { get; private set; } = null!;
    public CoinBurst Burst { get; private set; } = null!;
    public CoinsCounter Counter { get; private set; } = null!;
    public GameObject AdsNotReady { get; private set; } = null!;

    public AdsWorld(bool standIn = false, GameSettings? settings = null, int seed = 1)
    {
        Session = new SessionWorld(seed: seed);
        var world = Session.Host.World;
        world.Scenes.Register(Scene, _ => Build());
        world.MakeCurrent();
        GameSettings.Current = settings ?? GameSettings.Defaults;
        if (!standIn) LocalVideoAds.Current = Fake;
        Session.Start(Scene);
        AnalyticsManager.instance!.sink = Analytics;
    }

    public HeadlessHost Host => Session.Host;
    public GameManager Gm => Session.Session;
    public IEnumerable<string> Events => Analytics.Events.Select(e => e.Name);

    /// <summary>Loads the screen again (a retry): a new controller starts, the session stays.</summary>
    public void Reload()
    {
        SceneManager.LoadScene(Scene);
        Host.RunFrame();
        Host.RunFrame();
    }

    private void Build()
    {
        BootSceneBuilder.AddEventManager();
        BootSceneBuilder.AddGameManager();
        Counter = CoinTarget.Build(new Vector2(0, 800));
        var checkerGo = new GameObject("InternetChecker");
        AdsNotReady = new GameObject(InternetChecker.AdsNotReadyName, checkerGo.transform);
        // No probe of the network during a test.
        var checker = checkerGo.AddComponent<InternetChecker>();
        checker.makePausePingTime = 1e6f;
        checker.adsNotReady = AdsNotReady;
        var managers = new GameObject("Managers");
        Burst = new GameObject("CoinBurst", managers.transform).AddComponent<CoinBurst>();
        Burst.getCoinsPosition = ButtonAt;
        Screen = new GameObject("PlayScreen", managers.transform).AddComponent<FakeRewardScreen>();
        Manager = new GameObject("AdsManager", managers.transform).AddComponent<AdsManager>();
        Manager.playScreen = Screen;
    }

    /// <summary>Coins now flying in the scene.</summary>
    public CoinController[] Flying() => CoinFlights.Flying(Host);

    /// <summary>Runs until every coin in the air has landed.</summary>
    public void LandAllCoins() => CoinFlights.LandAll(Host);

    public void Dispose()
    {
        Session.Dispose();
    }
}
