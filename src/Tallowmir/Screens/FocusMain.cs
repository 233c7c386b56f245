using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The button a window's focus starts on when it opens, put on the window's object by its builder.
/// A window without one starts on its biggest button, the first in reading order among equals; a
/// mark switched off (a hat slot whose hat is not for sale) does not count.
/// </summary>
public sealed class FocusMain : Behaviour
{
    public Button? button;

    /// <summary>Makes <paramref name="main"/> the button <paramref name="window"/> opens on.</summary>
    public static FocusMain On(GameObject window, Button main)
    {
        var mark = window.GetComponent<FocusMain>() ?? window.AddComponent<FocusMain>();
        mark.button = main;
        return mark;
    }
}
