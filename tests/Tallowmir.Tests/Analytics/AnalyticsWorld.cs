using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Tests.Analytics;

/// <summary>
/// A headless world at 2024-03-05 07:08:09 with one analytics manager in its scene, a fake
/// session and, unless told otherwise, an in-memory sink. Clears the manager's class-level links.
/// </summary>
internal sealed class AnalyticsWorld : IDisposable
{
    public static readonly DateTime Clock = new(2024, 3, 5, 7, 8, 9);

    /// <summary>Real seconds since start that the world reports.</summary>
    public const double RealSeconds = 20.0;

    private readonly TempFolder dir = new();

    public HeadlessHost Host { get; }
    public AnalyticsManager Manager { get; private set; } = null!;
    public MemoryAnalyticsSink Sink { get; } = new();
    public FakeAnalyticsSource Source { get; } = new();
    public string DataFolder => dir.Path;

    public AnalyticsWorld(SystemLanguage device = SystemLanguage.Spanish, bool fileSink = false, Action<string>? beforeBoot = null)
    {
        beforeBoot?.Invoke(dir.Path);
        Host = new HeadlessHost(new WorldOptions
        {
            Services = new InMemoryServices(dir.Path, device),
            LocalClock = new ManualLocalClock(Clock),
            RealTime = () => RealSeconds,
        });
        AnalyticsManager.source = Source;
        Host.World.Scenes.Register("T", _ =>
        {
            Manager = new GameObject("ScriptManagers").AddComponent<AnalyticsManager>();
            if (!fileSink) Manager.sink = Sink;
        });
        Host.World.Boot("T");
        Host.RunFrames(1);
    }

    public IEnumerable<string> Names => Sink.Events.Select(e => e.Name);

    public void Dispose()
    {
        Host.World.End();
        dir.Dispose();
    }
}
