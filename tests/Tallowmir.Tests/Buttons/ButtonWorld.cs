using System.Numerics;
using Tallowmir.Core;
using Tallowmir.Monkey;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Tests.Menus;
using Tallowmir.Tests.Services;

namespace Tallowmir.Tests.Buttons;

/// <summary>
/// One row's world: the real scenes on a headless host, the player set up first, then the row's
/// scene. Buttons are pressed as a finger would: at their middle, only when nothing covers them.
/// </summary>
internal sealed class ButtonWorld : IDisposable
{
    private readonly MenuWorld world;
    private readonly List<ReachableButtons.Reach> controls = new();

    public ButtonWorld(ButtonRow row)
    {
        world = new MenuWorld(row.Player.Setup, scene: row.Scene, videosAnswered: row.Player.VideosAnswered, renderer: row.Drawn ? new CapturingRenderer() : null);
        // Windows that open by themselves a moment after the start (previews, greetings) are up.
        Host.RunSeconds(1.5f);
    }

    public HeadlessHost Host => world.Host;
    public InMemoryServices Services => world.Services;
    public string DataFolder => world.DataFolder;
    public GameManager Session => world.Session;
    public string SceneName => world.Scene;

    /// <summary>The object at an absolute path in the loaded scene or among the kept ones, shown or not.</summary>
    public GameObject? Find(string path) => ButtonSurvey.Find(Host.World, path);

    /// <summary>Shown to the player: active, and not slid off the screen (some windows close by sliding out).</summary>
    public bool Shown(string path)
    {
        var go = Find(path);
        if (go?.activeInHierarchy != true) return false;
        if (go.transform is not RectTransform) return true;
        var at = Middle(go.transform);
        return at.X >= 0 && at.Y >= 0 && at.X < Host.World.ScreenWidth && at.Y < Host.World.ScreenHeight;
    }

    /// <summary>Presses and lets go the button at <paramref name="path"/> through the pointer; false with the reason when a finger cannot reach it.</summary>
    public bool Press(string path, out string why)
    {
        var target = Find(path)?.GetComponent<Button>();
        if (target == null)
        {
            why = "no button at " + path;
            return false;
        }
        ReachableButtons.Find(Host.World, controls);
        foreach (var c in controls)
        {
            if (c.Button != target) continue;
            Host.Tap(c.Point);
            why = "";
            return true;
        }
        why = !target.isActiveAndEnabled ? path + " is not shown"
            : !target.interactable ? path + " cannot be pressed (not interactable)"
            : path + " is covered by " + (Host.World.UiTargetAt(Middle(target)) is { } hit ? ButtonSurvey.PathOf(hit.transform) : "nothing (off screen)");
        return false;
    }

    private static Vector2 Middle(Button b) => Middle(b.transform);

    private static Vector2 Middle(Transform t)
    {
        if (t is not RectTransform rt || Camera.main is not { } cam) return new Vector2(-1, -1);
        var r = rt.rect;
        var s = cam.WorldToScreenPoint(rt.TransformPoint(new Vector3(r.x + r.width / 2f, r.y + r.height / 2f, 0f)));
        return new Vector2(s.X, s.Y);
    }

    /// <summary>
    /// What a player could tell of the game now: the scene, every shown object and its text, the
    /// files of the data folder (but the analytics log), links, clipboard and quitting. Two runs of
    /// the same frames print the same; a press that changes none of it did nothing.
    /// </summary>
    public string Fingerprint()
    {
        var sb = new System.Text.StringBuilder();
        sb.Append(SceneName).Append('|').Append(Host.World.QuitRequested).Append('|').Append(Services.OpenedUrls.Count).Append('|').Append(Services.Clipboard).Append('\n');
        foreach (var scene in new[] { Host.World.ActiveScene, Host.World.PersistentScene })
            foreach (var root in scene.GetRootGameObjects())
            {
                // The focus ring goes with the pointer's use, not with what a press did.
                if (root.name == FocusRingBuilder.Name) continue;
                foreach (var t in root.GetComponentsInChildren<Transform>(false))
                {
                    sb.Append(ButtonSurvey.PathOf(t));
                    if (t.gameObject.GetComponent<Text>() is { } text) sb.Append('=').Append(text.text);
                    sb.Append('\n');
                }
            }
        foreach (var file in Directory.GetFiles(DataFolder).Order(StringComparer.Ordinal))
            if (!file.EndsWith(".jsonl", StringComparison.Ordinal)) sb.Append(System.IO.Path.GetFileName(file)).Append(Convert.ToBase64String(File.ReadAllBytes(file)));
        return sb.ToString();
    }

    /// <summary>The buttons a finger can press now, by path.</summary>
    public List<string> Pressable()
    {
        ReachableButtons.Find(Host.World, controls);
        return controls.Select(c => ButtonSurvey.PathOf(c.Button.transform)).ToList();
    }

    /// <summary>What is shown now, for a failure's message: the canvas's windows, the shop's panels, the kept screens.</summary>
    public string ShownWindows()
    {
        var shown = new List<string>();
        foreach (var holder in new[] { "/Canvas", "/Canvas/ShopPanelManagerCopy/ShopPanel", "/GooglePlayInGame/GameServicesScreen" })
            if (Find(holder) is { } h)
                for (int i = 0; i < h.transform.childCount; i++)
                    if (h.transform.GetChild(i).gameObject.activeInHierarchy) shown.Add(h.transform.GetChild(i).gameObject.name);
        if (Shown("/VideoBreak")) shown.Add("VideoBreak");
        return string.Join(", ", shown);
    }

    /// <summary>The saved game as the file holds it now, or null when there is none yet.</summary>
    public GameData? Saved() =>
        GameDataFile.Load(DataFolder, out var data, out _) == GameDataLoadStatus.Loaded ? data : null;

    public void Dispose() => world.Dispose();
}
