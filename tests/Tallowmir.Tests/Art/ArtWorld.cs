/*
 * Boots a headless host with a fixed seed, using the caller's callback as its only scene, and
 * finds children by path, failing the calling test if one is missing.
 */
using Tallowmir.Platform;

namespace Tallowmir.Tests.Art;

/// <summary>A headless world whose one scene is made by the test.</summary>
internal static class ArtWorld
{
    public static HeadlessHost Start(Action<Scene> build)
    {
        var host = new HeadlessHost(new WorldOptions { Seed = 3 });
        host.World.Scenes.Register("ArtTest", build);
        host.World.Boot("ArtTest");
        return host;
    }

    public static GameObject Child(GameObject root, string path)
    {
        var t = root.transform.Find(path);
        Assert.True(t != null, $"{root.name} has no \"{path}\"");
        return t!.gameObject;
    }
}
