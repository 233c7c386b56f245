namespace Tallowmir.Names;

/// <summary>Where every scene keeps its managers and its bus.</summary>
public static class ManagerNames
{
    /// <summary>The root of every scene's managers.</summary>
    public const string ManagersName = "ScriptManagers";
    public const string EventManagerName = "EventManager";

    /// <summary>Where every scene keeps its bus; the scene builders make it.</summary>
    [ObjectPath(SceneNames.Boot, SceneNames.PlayScreen, SceneNames.MainMenu, SceneNames.Splash, SceneNames.LoadScreen)]
    public const string EventManagerPath = "/" + ManagersName + "/" + EventManagerName;
}
