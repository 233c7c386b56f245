using Tallowmir.Platform;

namespace Tallowmir.Platform.Tests;

/// <summary>A headless world with one scene built by the test.</summary>
internal static class TestWorld
{
    public static HeadlessHost Start(Action<Scene>? build = null, string name = "Test", int seed = 7)
    {
        var host = new HeadlessHost(new WorldOptions { Seed = seed });
        host.World.Scenes.Register(name, build ?? (_ => { }));
        host.World.Boot(name);
        return host;
    }
}
