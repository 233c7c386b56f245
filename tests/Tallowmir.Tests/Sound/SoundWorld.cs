using Tallowmir.Art.Audio;
using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Tests.Save;

namespace Tallowmir.Tests.Sound;

/// <summary>
/// A headless game with the bus, the session (with its music player and both loops), a canvas
/// holding the two settings panels' sound icons, the sound controller and the extra sound icon.
/// The controller is handed the icon of its screen (the menu's on "MainMenu"), as the screens'
/// builders do. Without a recording
/// device the world has no sound device at all.
/// </summary>
internal sealed class SoundWorld : IDisposable
{
    public const string PlayScene = "PlayScreen";

    private readonly TempFolder folder = new();

    public HeadlessHost Host { get; }
    public RecordingAudio? Audio { get; }
    public Sprite[] Sprites { get; } = new[] { "all off", "all on", "music off" }.Select(NewSprite).ToArray();
    public Image MenuIcon { get; private set; } = null!;
    public Image PauseIcon { get; private set; } = null!;
    public Image ExtraIcon { get; private set; } = null!;

    /// <param name="afterSession">adds what a screen finds already running, after the session</param>
    /// <param name="onCanvas">adds the screen's own panels to the canvas</param>
    public SoundWorld(
        string scene = PlayScene,
        RecordingAudio? audio = null,
        Action<GameData>? savedBefore = null,
        SystemLanguage device = SystemLanguage.English,
        Action? afterSession = null,
        Action<Transform>? onCanvas = null)
    {
        Audio = audio;
        if (savedBefore != null)
        {
            // A saved game from an earlier run, changed as the test needs.
            var data = Save.SaveTestData.FirstStart(1);
            savedBefore(data);
            Assert.True(GameDataFile.TrySave(folder.Path, data, out var error), error);
        }
        Host = new HeadlessHost(new WorldOptions
        {
            Seed = 1,
            Services = new InMemoryServices(folder.Path, device),
            Audio = audio,
        });
        Host.World.Scenes.Register(scene, _ => Build(scene, afterSession, onCanvas));
        Host.World.Boot(scene);
        Host.RunFrame();
    }

    public string DataFolder => folder.Path;
    public GameManager Session => GameManager.instance ?? throw new InvalidOperationException("no live session");
    public SoundManager Sounds => SoundManager.instance ?? throw new InvalidOperationException("no sound controller");
    public EventManager Bus => GameObject.Find(ManagerNames.EventManagerPath)!.GetComponent<EventManager>()!;
    public SoundButtonManager Extra => SoundButtonManager.instance ?? throw new InvalidOperationException("no extra icon");

    /// <summary>The flags as the save file holds them now.</summary>
    public (bool music, bool sound) Saved()
    {
        Assert.Equal(GameDataLoadStatus.Loaded, GameDataFile.Load(folder.Path, out var data, out var reason));
        Assert.True(data != null, reason);
        return (data.isMusicOn, data.isSoundOn);
    }

    public int SpriteIndex(Image icon) => Array.IndexOf(Sprites, icon.sprite);

    private void Build(string scene, Action? afterSession, Action<Transform>? onCanvas)
    {
        BootSceneBuilder.AddEventManager();
        var session = BootSceneBuilder.AddGameManager();
        SoundLibrary.Shared.AssignMusicTo(session);
        afterSession?.Invoke();
        new GameObject("Main Camera").AddComponent<Camera>();

        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        MenuIcon = Icon(canvas, MenuSettingsBuilder.SoundIconPath);
        PauseIcon = Icon(canvas, PauseSettingsBuilder.SoundIconPath);
        // Both settings panels are closed when a screen starts.
        canvas.transform.Find(MenuSettingsBuilder.Name)!.gameObject.SetActive(false);
        canvas.transform.Find(PauseSettingsBuilder.PanelName)!.gameObject.SetActive(false);
        ExtraIcon = GameObject.CreateUI("ExtraSoundIcon", canvas.transform).AddComponent<Image>();
        onCanvas?.Invoke(canvas.transform);

        // After the session, as on every screen, where the session has started in an earlier scene.
        var sounds = new GameObject("SoundManager").AddComponent<SoundManager>();
        SoundLibrary.Shared.AssignTo(sounds);
        sounds.musicIconSprite = [.. Sprites];
        // As each screen's builder does: the icon of the screen's own settings panel.
        sounds.musicIcon = scene == SceneNames.MainMenu ? MenuIcon : PauseIcon;
        var extra = new GameObject("SoundButtonManager").AddComponent<SoundButtonManager>();
        extra.musicIcon = ExtraIcon;
        extra.musicIconSprite = [.. Sprites];
    }

    private static Image Icon(GameObject canvas, string path)
    {
        var parent = canvas.transform;
        foreach (var part in path.Split('/'))
            parent = parent.Find(part) ?? GameObject.CreateUI(part, parent).transform;
        return parent.gameObject.AddComponent<Image>();
    }

    private static Sprite NewSprite(string name)
    {
        var s = Sprite.Create(Texture2D.whiteTexture);
        s.name = name;
        return s;
    }

    public void Dispose()
    {
        Host.World.End();
        folder.Dispose();
    }
}
