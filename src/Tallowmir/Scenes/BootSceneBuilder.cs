using Tallowmir.Art;
using Tallowmir.Art.Audio;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Scenes;

/// <summary>
/// The first scene: it creates the objects that live for the whole run, lets the session start
/// (load the save or set up a first start) and goes on to the next scene.
/// </summary>
public static class BootSceneBuilder
{

    /// <summary>Where the boot goes on to: the loading screen that brings the menu.</summary>
    public static string NextScene => SceneNames.Splash;

    public static void Register(World world) => world.Scenes.Register(SceneNames.Boot, Build);

    public static void Build(Scene scene)
    {
        AddEventManager();
        SoundLibrary.Shared.AssignMusicTo(AddGameManager());
        new GameObject("GameDictionary").AddComponent<GameDictionary>();
        new GameObject("FirstSceneLoader").AddComponent<FirstSceneLoader>().nextScene = NextScene;
    }

    /// <summary>
    /// What every screen starts with: the session (a copy made here removes itself while one lives,
    /// so a screen started directly still has it), the dictionary and the camera.
    /// </summary>
    public static void AddScreenBasics()
    {
        // Kept across loads once live: a copy would only be built to remove itself.
        if (!GameManager.instance.IsAlive()) AddGameManager();
        if (!GameDictionary.instance.IsAlive()) new GameObject("GameDictionary").AddComponent<GameDictionary>();
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        cam.orthographicSize = BoardLayout.CameraSize;
        cam.backgroundColor = ArtPalette.Backdrop;
    }

    /// <summary>The plain backdrop behind the menus and loading screens.</summary>
    public static void AddPlainBackdrop()
    {
        var backdrop = new GameObject("backdrop").AddComponent<SpriteRenderer>();
        backdrop.sprite = ArtLibrary.Shared.backdrop;
        backdrop.sortingLayerName = "background";
    }

    /// <summary>The scene's bus at <see cref="ManagerNames.EventManagerPath"/>.</summary>
    public static EventManager AddEventManager()
    {
        var managers = new GameObject(ManagerNames.ManagersName);
        return new GameObject(ManagerNames.EventManagerName, managers.transform).AddComponent<EventManager>();
    }

    /// <summary>The game-services link, kept for the whole run; a copy made by a later scene removes itself.</summary>
    public static GooglePlayInGame AddGameServices()
    {
        bool copy = GooglePlayInGame.HasLiveLink;
        var link = new GameObject("GooglePlayInGame").AddComponent<GooglePlayInGame>();
        // Its screens live with it; a copy removes itself at once, so it gets none.
        if (!copy) GameServicesScreenBuilder.Build(link.transform);
        return link;
    }

    /// <summary>
    /// The session with its music player, and below it the analytics manager, which the session
    /// keeps alive with itself across scene loads.
    /// </summary>
    public static GameManager AddGameManager()
    {
        var go = new GameObject("GameManager");
        var music = go.AddComponent<AudioSource>();
        music.loop = true;
        var session = go.AddComponent<GameManager>();
        var settings = GameSettings.Current;
        session.gameLink = settings.gameLink;
        session.moreGames = settings.moreGames;
        session.facebookprofile = settings.facebookprofile;
        session.facebookprofile2 = settings.facebookprofile2;
        new GameObject("AnalyticsManager", go.transform).AddComponent<AnalyticsManager>();
        session.firstStartReported = () => AnalyticsManager.instance?.Analytics_firstStartGame();
        AddGameServices();
        return session;
    }
}
