using Tallowmir.Monkey;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Tests.Save;

namespace Tallowmir.Tests.Monkey;

/// <summary>The whole game from its first scene on a headless host, with the monkey at the controls.</summary>
internal sealed class MonkeyGame : IDisposable
{
    private readonly TempFolder folder = new();

    public HeadlessHost Host { get; }
    public MonkeyRun Monkey { get; }
    public List<string> Logged { get; } = new();

    public MonkeyGame(int seed)
    {
        Log.SetSink(Logged.Add);
        Host = new HeadlessHost(new WorldOptions { Seed = seed, Services = new MonkeyServices(new InMemoryServices(folder.Path)) });
        GameScenes.Register(Host.World);
        Host.World.Boot(GameScenes.FirstScene);
        Monkey = new MonkeyRun(seed);
    }

    /// <summary>Frames with the monkey's input before each and its checks after each.</summary>
    public void Run(int frames, Action? afterFrame = null)
    {
        for (int i = 0; i < frames; i++)
        {
            Monkey.BeforeFrame(Host.World);
            Host.RunFrame();
            Monkey.AfterFrame(Host.World);
            afterFrame?.Invoke();
        }
    }

    public void Dispose()
    {
        Host.World.End();
        Log.SetSink(_ => { });
        folder.Dispose();
    }
}
