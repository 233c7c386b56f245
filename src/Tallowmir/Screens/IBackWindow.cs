using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// A window that answers the back key (Escape) while it is shown. The back key asks only the
/// topmost shown window, the one the player sees over the others.
/// </summary>
public interface IBackWindow
{
    /// <summary>What the window is drawn as; the window is open while this object is shown.</summary>
    GameObject? BackWindowObject { get; }

    /// <summary>Does what the window's back or close button would; a window that waits for its own buttons does nothing.</summary>
    void Back();
}
