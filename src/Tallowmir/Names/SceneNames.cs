namespace Tallowmir.Names;

/// <summary>The scenes the game loads by name: the builders register them, behaviours go to them.</summary>
public static class SceneNames
{
    [SceneName]
    public const string Boot = "Boot";
    /// <summary>The loading screen that brings the menu.</summary>
    [SceneName]
    public const string Splash = "SplashScreen";
    /// <summary>The loading screen that brings the play screen.</summary>
    [SceneName]
    public const string LoadScreen = "LoadScreen";
    [SceneName]
    public const string MainMenu = "MainMenu";
    [SceneName]
    public const string PlayScreen = "GameScene";
}
