using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Tests.Save;

namespace Tallowmir.Tests.Core;

/// <summary>
/// A headless game on its own data folder, with the local clock at 2024-03-05 07:08:09.
/// <see cref="Restart"/> starts the program again on the same folder. A restart is a new
/// process: the process-wide state starts clean again.
/// </summary>
internal sealed class SessionWorld : IDisposable
{
    /// <summary>A scene with only the bus and the session: the session starts and stays.</summary>
    public const string SessionScene = "SessionOnly";

    public static readonly DateTime StartTime = new(2024, 3, 5, 7, 8, 9);

    private readonly TempFolder folder = new();

    public SystemLanguage Language { get; }
    public int Seed { get; }
    public HeadlessHost Host { get; private set; } = null!;
    public ManualLocalClock Clock { get; private set; } = null!;
    public List<string> Logged { get; } = new();

    public SessionWorld(SystemLanguage language = SystemLanguage.English, int seed = 1)
    {
        Language = language;
        Seed = seed;
        Log.SetSink(Logged.Add);
        NewProgram();
    }

    public string DataFolder => folder.Path;
    public string SaveFile => folder.SaveFile;
    public GameManager Session => GameManager.instance ?? throw new InvalidOperationException("no live session");
    public EventManager Bus => GameObject.Find(ManagerNames.EventManagerPath)!.GetComponent<EventManager>()!;

    /// <summary>Loads a scene as the program's first and runs its first frame (the session's start-up).</summary>
    public GameManager Start(string scene = SessionScene)
    {
        Host.World.Boot(scene);
        Host.RunFrame();
        return Session;
    }

    /// <summary>The program ends and starts again on the same data folder; nothing is booted yet.</summary>
    public void Restart() => NewProgram();

    public IReadOnlyList<string> Dump()
    {
        Assert.True(GameDataDump.TryDump(DataFolder, out var lines, out var reason), reason);
        return lines;
    }

    private void NewProgram()
    {
        Host?.World.End();
        Clock = new ManualLocalClock(StartTime);
        Host = new HeadlessHost(new WorldOptions
        {
            Seed = Seed,
            Services = new InMemoryServices(folder.Path, Language),
            LocalClock = Clock,
        });
        GameScenes.Register(Host.World);
        Host.World.Scenes.Register(SessionScene, _ =>
        {
            BootSceneBuilder.AddEventManager();
            BootSceneBuilder.AddGameManager();
        });
    }

    public void Dispose()
    {
        Host.World.End();
        Log.SetSink(_ => { });
        folder.Dispose();
    }
}
