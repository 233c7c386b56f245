using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>
/// Leaves the boot scene for the first real screen. It asks in its start; the switch happens at
/// the end of that frame, after the session and the dictionary have run their own start-up.
/// </summary>
public sealed class FirstSceneLoader : Behaviour
{
    /// <summary>The scene to go on to; set in the scene.</summary>
    public string nextScene = "";

    protected override void Start()
    {
        if (nextScene.Length > 0) SceneManager.LoadScene(nextScene);
    }
}
