using System.Collections;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>
/// A preview scene of the play screen: the real screen, with one window opened through the game's
/// own handlers a moment after the round starts, so it can be looked at and captured. The game
/// itself never loads these scenes.
/// </summary>
public abstract class WindowPreview : Behaviour
{
    public string window = "";

    /// <summary>Game seconds of play before the window opens.</summary>
    public float openAfter = 1f;

    /// <summary>Registers one scene per window, named prefix + window.</summary>
    protected static void RegisterAll<T>(World world, string prefix, IEnumerable<string> windows) where T : WindowPreview, new()
    {
        foreach (var name in windows)
        {
            var which = name;
            world.Scenes.Register(prefix + which, scene =>
            {
                PlayScreenScene.Build(scene);
                PreviewSession.Add();
                var preview = new GameObject(typeof(T).Name).AddComponent<T>();
                preview.window = which;
            });
        }
    }

    protected override void Start()
    {
        var gm = GameManager.instance;
        // A player with a best to beat, so the best line and the record rules show.
        if (gm.IsAlive())
        {
            if (gm.hiScore == 0 && !window.StartsWith("Guide", StringComparison.Ordinal) && !window.StartsWith("MiniGuide", StringComparison.Ordinal)) gm.hiScore = 42;
            Prepare(gm);
        }
        var gui = InGameGuiManager.instance;
        if (gui.IsAlive()) gui.playScene = SceneManager.GetActiveScene().name;
        StartCoroutine(Open());
    }

    /// <summary>Sets the session up for this window before the round starts.</summary>
    protected virtual void Prepare(GameManager gm) { }

    /// <summary>Waits <see cref="openAfter"/>, then opens the window.</summary>
    protected abstract IEnumerator Open();
}
