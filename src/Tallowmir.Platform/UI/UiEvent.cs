namespace Tallowmir.Platform;

/// <summary>A list of actions a control runs, in the order they were added.</summary>
public sealed class UiEvent
{
    readonly List<Action> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        // A listener may replace the list (a window re-wiring its buttons); run the old snapshot.
        var n = listeners.Count;
        if (n == 0) return;
        var snapshot = n == 1 ? null : listeners.ToArray();
        if (snapshot == null) listeners[0]();
        else foreach (var a in snapshot) a();
    }
}
