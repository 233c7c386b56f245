using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Buttons;

/// <summary>
/// Every button of every built scene, found in the scenes themselves: each scene is built and run
/// for a few seconds (previews open their windows), then every button below its roots is taken,
/// hidden windows included. A button is named by the screen it belongs to and its path, because
/// the play screen and the menu build some windows (the shop) at the same path.
/// </summary>
internal static class ButtonSurvey
{
    public const string Menu = "Menu";
    public const string Play = "Play";
    public const string Kept = "Kept";

    public static string Key(string screen, string path) => screen + ":" + path;

    /// <summary>Button keys, each with the first scene it was found in.</summary>
    public static SortedDictionary<string, string> All()
    {
        var found = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var scene in GameScenes.Names())
        {
            using var folder = new TempFolder();
            var host = new HeadlessHost(new WorldOptions { Seed = 3, Services = new InMemoryServices(folder.Path) });
            GameScenes.Register(host.World);
            host.World.Boot(scene);
            host.RunSeconds(3f);
            foreach (var key in Keys(host.World)) found.TryAdd(key, scene);
        }
        return found;
    }

    /// <summary>The keys of the buttons in a world now.</summary>
    public static IEnumerable<string> Keys(World world)
    {
        var screen = MainMenuManager.instance.IsAlive() ? Menu : InGameGuiManager.instance.IsAlive() ? Play : world.ActiveScene.name;
        foreach (var (scene, name) in new[] { (world.ActiveScene, screen), (world.PersistentScene, Kept) })
            foreach (var root in scene.GetRootGameObjects())
            {
                foreach (var b in root.GetComponentsInChildren<Button>(true)) yield return Key(name, PathOf(b.transform));
            }
    }

    public static string PathOf(Transform t)
    {
        var path = t.gameObject.name;
        for (var p = t.parent; p != null; p = p.parent) path = p.gameObject.name + "/" + path;
        return "/" + path;
    }

    /// <summary>The object at an absolute path in the loaded scene or the kept one, shown or not.</summary>
    public static GameObject? Find(World world, string path)
    {
        var parts = path.TrimStart('/').Split('/', 2);
        foreach (var scene in new[] { world.ActiveScene, world.PersistentScene })
            foreach (var root in scene.GetRootGameObjects())
            {
                if (root.name != parts[0]) continue;
                if (parts.Length == 1) return root;
                if (root.transform.Find(parts[1]) is { } t) return t.gameObject;
            }
        return null;
    }
}
