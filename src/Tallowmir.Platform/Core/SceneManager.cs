namespace Tallowmir.Platform;

/// <summary>Loading scenes by name or build index; the switch happens at the end of the frame.</summary>
public static class SceneManager
{
    public static Scene GetActiveScene() => World.Current.ActiveScene;

    public static void LoadScene(string name) => World.Current.Scenes.RequestLoad(name);

    public static void LoadScene(int buildIndex) => World.Current.Scenes.RequestLoad(buildIndex);

    public static AsyncOperation? LoadSceneAsync(int buildIndex) => World.Current.Scenes.RequestLoadAsync(buildIndex);

    public static AsyncOperation? LoadSceneAsync(string name) => World.Current.Scenes.RequestLoadAsync(name);

    public static int sceneCountInBuildSettings => World.Current.Scenes.Count;
}
