using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The desktop's back key, Escape: it does what the back or close button of the topmost open
/// window would do. With nothing open it runs the screen's own fallback (pause a running round,
/// ask whether to quit on the menu). The screen's builder lists the windows, bottom first.
/// </summary>
public sealed class BackKey : Behaviour
{
    /// <summary>Game seconds after an answer during which the key is not read again, so a window
    /// sliding out is not answered twice.</summary>
    public float repeatWait = 0.4f;

    private readonly List<(Func<bool> open, Action back)> windows = new();
    private Action? fallback;
    private Func<bool>? blocked;
    private float readyAt;

    /// <summary>A window: while <paramref name="open"/> says so, Escape runs <paramref name="back"/>.
    /// Add them bottom first; the last open one is taken.</summary>
    public BackKey Add(Func<bool> open, Action back)
    {
        windows.Add((open, back));
        return this;
    }

    /// <summary>A window that is open while its object is shown.</summary>
    public BackKey Add(GameObject? window, Action back) => Add(() => window.IsAlive() && window.activeInHierarchy, back);

    /// <summary>What Escape does when no window is open.</summary>
    public BackKey Otherwise(Action action)
    {
        fallback = action;
        return this;
    }

    /// <summary>While this says so, Escape does nothing (a video break, a choice that must be made).</summary>
    public BackKey BlockedWhile(Func<bool> condition)
    {
        blocked = condition;
        return this;
    }

    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape) || Time.time < readyAt) return;
        if (Press()) readyAt = Time.time + repeatWait;
    }

    /// <summary>Does what Escape does now; false when it did nothing.</summary>
    public bool Press()
    {
        if (blocked?.Invoke() == true) return false;
        for (int i = windows.Count - 1; i >= 0; i--)
        {
            if (!windows[i].open()) continue;
            windows[i].back();
            return true;
        }
        if (fallback == null) return false;
        fallback();
        return true;
    }
}
