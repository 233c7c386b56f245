/*
 * Boots a small scene holding one EventManager and a BusListener for each given name, made in that
 * order, which is also the order they subscribe in. The listeners write to the one Calls list, so
 * it shows the order of calls across them, even after the scene is loaded again. Dispose ends the
 * world.
 */
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Bus;

/// <summary>A headless world for bus tests; its listener lists start empty.</summary>
internal sealed class BusWorld : IDisposable
{
    public const string SceneName = "BusScene";

    public HeadlessHost Host { get; }
    public List<string> Calls { get; } = new();

    public BusWorld(params string[] listenerNames)
    {
        Host = new HeadlessHost(new WorldOptions { Seed = 1 });
        Host.World.Scenes.Register(SceneName, _ =>
        {
            var managers = new GameObject("ScriptManagers");
            new GameObject("EventManager", managers.transform).AddComponent<EventManager>();
            foreach (var n in listenerNames)
                AddListener(n);
        });
        Host.World.Boot(SceneName);
    }

    /// <summary>
    /// Looks the bus up on each call, since loading the scene again puts a new one in its place.
    /// </summary>
    public static EventManager SceneBus() =>
        GameObject.Find("/ScriptManagers/EventManager")!.GetComponent<EventManager>()!;

    public BusListener AddListener(string name)
    {
        var l = new GameObject(name).AddComponent<BusListener>();
        l.calls = Calls;
        return l;
    }

    public void Dispose() => Host.World.End();
}
