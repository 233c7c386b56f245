using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Tests.Services;

/// <summary>
/// A headless world with one connectivity checker (object "InternetChecker") and, unless told
/// otherwise, its three notice panels as children, built switched on. The probe address and time
/// limit are the world's settings; the probe is the real HTTP request. Real requests are waited for between frames, so an answer is
/// there by the next frame whatever the machine's speed, and game time never races ahead of it.
/// </summary>
internal sealed class CheckerWorld : IDisposable
{
    /// <summary>Only a bound against a hang; no test depends on how long a request takes.</summary>
    private static readonly TimeSpan RequestBound = TimeSpan.FromSeconds(20);

    public const string Refused = "http://127.0.0.1:1/";

    private readonly TempFolder dir = new();

    public HeadlessHost Host { get; }
    public InternetChecker Checker { get; private set; } = null!;
    public GameObject? NoConnect { get; private set; }
    public GameObject? AdsNotReady { get; private set; }
    public GameObject? InternetConnect { get; private set; }

    /// <param name="network">The probe; the real HTTP request unless told.</param>
    /// <param name="realTime">The host's real clock; game time unless told.</param>
    public CheckerWorld(string url, float timeoutSeconds = 5f, bool panels = true, float? offlinePause = null,
        IConnectivityProbe? network = null, Func<double>? realTime = null)
    {
        Host = new HeadlessHost(new WorldOptions { Seed = 1, Services = new InMemoryServices(dir.Path), RealTime = realTime });
        // These tests are about the real request, against servers of their own on this machine.
        NetworkAccess.Use(Host.World, network ?? HttpConnectivityProbe.Instance);
        SetProbe(url, timeoutSeconds);
        Host.World.Scenes.Register("T", _ =>
        {
            var go = new GameObject("InternetChecker");
            if (panels)
            {
                NoConnect = new GameObject(InternetChecker.NoConnectPanelName, go.transform);
                AdsNotReady = new GameObject(InternetChecker.AdsNotReadyName, go.transform);
                InternetConnect = new GameObject(InternetChecker.InternetConnectName, go.transform);
            }
            Checker = go.AddComponent<InternetChecker>();
            // Handed over as the screens' builders do.
            Checker.noConnectionPanel = NoConnect;
            Checker.adsNotReady = AdsNotReady;
            Checker.internetConnect = InternetConnect;
            if (offlinePause is { } p) Checker.makePausePingTime = p;
        });
        Host.World.Boot("T");
    }

    public float Time => Host.World.Clock.time;

    public void SetProbe(string url, float timeoutSeconds = 5f)
    {
        Host.World.MakeCurrent();
        GameSettings.Current = GameSettings.Defaults with { connectivityProbeUrl = url, connectivityProbeTimeoutSeconds = timeoutSeconds };
    }

    /// <summary>Waits for the request in flight, if any, without running a frame.</summary>
    public void AwaitRequest()
    {
        var pending = Checker.PendingProbe;
        if (pending != null && !pending.Wait(RequestBound))
            throw new TimeoutException("the probe did not end within its bound");
    }

    /// <summary>One frame, then the request it may have started is waited for.</summary>
    public void Step()
    {
        Host.RunFrame();
        AwaitRequest();
    }

    public void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs until game time reaches <paramref name="time"/>.</summary>
    public void StepUntil(float time)
    {
        while (Host.World.Clock.time < time - 1e-5f) Step();
    }

    /// <summary>Lets every requested probe end and be taken up.</summary>
    public void Settle()
    {
        for (int i = 0; i < 10 && Checker.PendingProbe != null; i++) Step();
        Assert.Null(Checker.PendingProbe);
    }

    public void Dispose()
    {
        Host.World.End();
        dir.Dispose();
    }
}
