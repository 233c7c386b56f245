using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The desktop's back key, Escape (and a pad's east button, B): the topmost shown window answers it as its back or close
/// button would (windows say so through <see cref="IBackWindow"/>), and only that one: a window
/// behind it never does. With no window shown it runs the screen's own fallback (pause a
/// running round, ask whether to quit on the menu). Windows of the kept objects (the game
/// services' screens) count as the scene's own.
/// </summary>
public sealed class BackKey : Behaviour
{
    /// <summary>Game seconds after an answer during which the key is not read again, so a window
    /// sliding out is not answered twice.</summary>
    public float repeatWait = 0.4f;

    private Action? fallback;
    private float readyAt;
    private readonly List<IBackWindow> found = new();
    private readonly List<GameObject> roots = new();
    private readonly List<GameObject> kept = new();

    /// <summary>What Escape does when no window is shown.</summary>
    public BackKey Otherwise(Action action)
    {
        fallback = action;
        return this;
    }

    protected override void Update()
    {
        bool asked = Input.GetKeyDown(KeyCode.Escape) || Input.GetPadButtonDown(GamepadButton.East);
        if (!asked || Time.time < readyAt) return;
        if (Press()) readyAt = Time.time + repeatWait;
    }

    /// <summary>Does what Escape does now; false when there was nothing to answer it.</summary>
    public bool Press()
    {
        var top = TopmostWindow();
        if (top != null)
        {
            top.Back();
            return true;
        }
        if (fallback == null) return false;
        fallback();
        return true;
    }

    /// <summary>The shown window drawn over every other shown one; null when none is shown.</summary>
    public IBackWindow? TopmostWindow()
    {
        roots.Clear();
        SceneManager.GetActiveScene().GetRootGameObjects(roots);
        // Asked every few frames by the focus ring: the kept roots go through a list of their own, not a new array.
        World.Current.PersistentScene.GetRootGameObjects(kept);
        roots.AddRange(kept);
        kept.Clear();
        IBackWindow? top = null;
        GameObject? topObject = null;
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(false, found);
            foreach (var window in found)
            {
                if (window is Behaviour { isActiveAndEnabled: false }) continue;
                var shown = window.BackWindowObject;
                if (!shown.IsAlive() || !shown.activeInHierarchy) continue;
                if (topObject != null && DrawOrder.Compare(shown, topObject) <= 0) continue;
                top = window;
                topObject = shown;
            }
        }
        found.Clear();
        return top;
    }
}
