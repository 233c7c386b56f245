using System.Collections;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The windows open over the round, and the pause they hold: a window that pauses goes on the
/// stack and the session pauses the board; one that resumes leaves it, and play goes on once no
/// other window is open. A window beside another (the confirm window over the settings, the shop
/// taking the targets' place) goes on or off without pausing or resuming.
/// </summary>
public sealed class PlayOverlays
{
    private readonly OverlayStack<string> stack = new();
    private readonly Action<bool> resume;

    /// <param name="resume">Play goes on (the controller's reset of the round's pause flags).</param>
    public PlayOverlays(Action<bool> resume) => this.resume = resume;

    /// <summary>The stack of the play screen loaded now; null on any other screen.</summary>
    public static PlayOverlays? OfLiveScreen
    {
        get
        {
            var gui = InGameGuiManager.instance;
            return SceneInstance.IsLive(gui) ? gui.Overlays : null;
        }
    }

    /// <summary>True while any window is open over the round.</summary>
    public bool IsPaused => stack.IsPaused;

    public int Count => stack.Count;

    /// <summary>The window drawn over the others; null when none is open.</summary>
    public string? Top => stack.Top;

    public bool IsOpen(string window) => stack.IsOpen(window);

    /// <summary>On the stack, without pausing (the round is paused already, or stays over).</summary>
    public void Open(string window) => stack.Open(window);

    /// <summary>Off the stack, without resuming (another window takes the round on).</summary>
    public void Close(string window) => stack.Close(window);

    /// <summary>Forgets every window, as leaving the screen does.</summary>
    public void Clear() => stack.Clear();

    /// <summary>The window goes on the stack and the session pauses the board under it.</summary>
    public void Pause(string window)
    {
        stack.Open(window);
        PlayUi.Gm.GameOverHappend(true);
    }

    /// <summary>The window leaves the stack; play resumes once no other window is open.</summary>
    public void Resume(string window)
    {
        stack.Close(window);
        resume(false);
    }

    /// <summary>
    /// A window opened from the board pauses it a frame later, so the physics step a slide is in
    /// lands first.
    /// </summary>
    public IEnumerator PauseUnder(string window)
    {
        yield return null;
        Pause(window);
    }

    /// <summary>
    /// A guide asked for while the spawner places a row, with chips still on their way, pauses the
    /// board once they have come to rest, so the move that resumes play never overlaps the one
    /// before it; then it shows.
    /// </summary>
    public IEnumerator PauseAtRestThen(string window, Action show)
    {
        yield return null;
        while (!BoardAtRest()) yield return null;
        Pause(window);
        show();
    }

    /// <summary>No chip is moving and the ring stands still.</summary>
    public static bool BoardAtRest()
    {
        var spawner = SpawnController.instance;
        if (spawner.IsAlive() && (spawner.moveNowDotsCount > 0 || spawner.checkAllColumn != 0)) return false;
        var ring = ClickPanel.instance;
        return !ring.IsAlive() || !ring.flagMoveNow;
    }
}
