using Tallowmir.Art.Audio;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Services;
using Tallowmir.Tests.Save;

namespace Tallowmir.Tests.Menus;

/// <summary>
/// The game's real scenes on a headless host with a data folder of its own. The session starts
/// first in a scene of its own, so a test can set up the player (best score, totals, consent …)
/// before the first screen is loaded; then the menu (or another scene) is loaded.
/// </summary>
internal sealed class MenuWorld : IDisposable
{
    private const string SessionScene = "MenuSession";

    private readonly TempFolder folder = new();

    public HeadlessHost Host { get; }
    public InMemoryServices Services { get; }
    public List<string> Logged { get; } = new();

    /// <param name="setup">Runs on the started session before <paramref name="scene"/> is loaded.</param>
    /// <param name="videosAnswered">The first visit's question about the videos was answered (no) in an earlier run.</param>
    /// <param name="seed">The seed of the game's random numbers.</param>
    /// <param name="framesAfterLoad">1 stops right after the switch, before the screen's start.</param>
    /// <param name="settingsBytes">"settings.json" byte for byte, for files that are no clean text.</param>
    /// <param name="alsoBuild">Adds the test's own objects to the scene after its builder.</param>
    public MenuWorld(Action<GameManager>? setup = null, SystemLanguage device = SystemLanguage.English,
        string scene = SceneNames.MainMenu, bool autoplay = false, string? settingsJson = null, Action? alsoBuild = null, int framesAfterLoad = 2, bool videosAnswered = false, IRenderBackend? renderer = null,
        byte[]? settingsBytes = null, int seed = 1)
    {
        Log.SetSink(Logged.Add);
        if (settingsJson != null) File.WriteAllText(folder.File(GameSettings.FileName), settingsJson);
        if (settingsBytes != null) File.WriteAllBytes(folder.File(GameSettings.FileName), settingsBytes);
        Services = new InMemoryServices(folder.Path, device);
        Host = new HeadlessHost(new WorldOptions { Seed = seed, Services = Services, Renderer = renderer });
        GameLaunch.Autoplay = autoplay;
        GameScenes.Register(Host.World);
        Host.World.Scenes.Register(SessionScene, _ =>
        {
            BootSceneBuilder.AddEventManager();
            SoundLibrary.Shared.AssignMusicTo(BootSceneBuilder.AddGameManager());
            new GameObject("GameDictionary").AddComponent<GameDictionary>();
        });
        if (alsoBuild != null)
        {
            // The scene as the game builds it, with more of the test's own.
            var real = Host.World.Scenes.Get(scene)!;
            scene = "Test" + scene;
            Host.World.Scenes.Register(scene, s =>
            {
                real.Build(s);
                alsoBuild();
            });
        }
        Host.World.Boot(SessionScene);
        Host.RunFrame();
        // The first daily bonus is taken, so its window stays shut over the menu of a best of 80
        // or more; a test of the bonus asks for it again in its set-up.
        Session.firstDailyBonus = false;
        // The videos' question answered before, when the test asks for it.
        if (videosAnswered && GameSettings.Current.videoConsent == null) GameSettings.Current = GameSettings.Current with { videoConsent = false };
        setup?.Invoke(Session);
        SceneManager.LoadScene(scene);
        // The switch at the end of this frame, then the screen's start.
        Host.RunFrames(framesAfterLoad);
    }

    public string DataFolder => folder.Path;
    public string Scene => SceneManager.GetActiveScene().name;
    public GameManager Session => GameManager.instance ?? throw new InvalidOperationException("no live session");
    public MainMenuManager Menu => MainMenuManager.instance ?? throw new InvalidOperationException("no menu");
    public EventManager Bus => GameObject.Find(ManagerNames.EventManagerPath)!.GetComponent<EventManager>()!;

    /// <summary>The object at a path below "/Canvas", shown or not.</summary>
    public GameObject Ui(string path) =>
        GameObject.Find("/Canvas")?.transform.Find(path)?.gameObject ?? throw new InvalidOperationException("nothing at /Canvas/" + path);

    /// <summary>Clicks the button at a path below "/Canvas" as the pointer would (it must be pressable).</summary>
    public void Click(string path)
    {
        var button = Ui(path).GetComponent<Button>() ?? throw new InvalidOperationException("no button at " + path);
        Assert.True(button.interactable && button.isActiveAndEnabled, "the button at " + path + " cannot be pressed");
        button.onClick.Invoke();
        Host.RunFrame();
    }

    /// <summary>Runs until the named scene is the active one; false if it never came.</summary>
    public bool RunUntilScene(string name, float seconds = 5f) =>
        Host.RunUntil(() => Scene == name, (int)(seconds * 60));

    /// <summary>The saved game as the file holds it now.</summary>
    public GameData Saved()
    {
        Assert.Equal(GameDataLoadStatus.Loaded, GameDataFile.Load(folder.Path, out var data, out var reason));
        Assert.True(data != null, reason);
        return data;
    }

    public void Dispose()
    {
        Host.World.End();
        Log.SetSink(_ => { });
        folder.Dispose();
    }
}
