using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The back key's answer of a window whose buttons live on another component: put on the
/// window's object by its builder, shown with it. Without an answer the window waits for its own
/// buttons, and Escape goes to nothing behind it either.
/// </summary>
public sealed class BackWindow : Behaviour, IBackWindow
{
    /// <summary>What Escape does; null while the window must be answered by its own buttons.</summary>
    public Action? back;

    /// <summary>Open only while this also says so; null: open while shown.</summary>
    public Func<bool>? open;

    public GameObject? BackWindowObject => open == null || open() ? gameObject : null;

    public void Back() => back?.Invoke();

    /// <summary>Makes <paramref name="window"/> answer Escape with <paramref name="back"/>.</summary>
    public static BackWindow On(GameObject window, Action? back, Func<bool>? open = null)
    {
        var answer = window.GetComponent<BackWindow>() ?? window.AddComponent<BackWindow>();
        answer.back = back;
        answer.open = open;
        return answer;
    }
}
