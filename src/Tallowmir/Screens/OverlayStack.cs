namespace Tallowmir.Screens;

/// <summary>
/// The windows open over the round, the last opened on top. The round is paused exactly while
/// the stack holds a window: the first open pauses it, the close that empties it resumes it. A
/// window closes wherever it stands (a window beside the top one may close first), and one opened
/// again comes to the top without counting twice.
/// </summary>
public sealed class OverlayStack<T> where T : notnull
{
    private readonly List<T> open = new();

    /// <summary>True while any window is open over the round.</summary>
    public bool IsPaused => open.Count > 0;

    public int Count => open.Count;

    /// <summary>The window drawn over the others; default when none is open.</summary>
    public T? Top => open.Count > 0 ? open[^1] : default;

    public bool IsOpen(T window) => open.Contains(window);

    /// <summary>Puts the window on top; true when it is the first, so the round pauses now.</summary>
    public bool Open(T window)
    {
        bool first = open.Count == 0;
        open.Remove(window);
        open.Add(window);
        return first;
    }

    /// <summary>Takes the window off; true when it was the last one, so the round resumes now.</summary>
    public bool Close(T window) => open.Remove(window) && open.Count == 0;

    /// <summary>Forgets every window, as leaving the screen does.</summary>
    public void Clear() => open.Clear();
}
