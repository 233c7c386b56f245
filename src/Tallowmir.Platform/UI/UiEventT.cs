namespace Tallowmir.Platform;

/// <summary>A list of actions that take a value (a slider's new value).</summary>
public sealed class UiEvent<T>
{
    readonly List<Action<T>> listeners = new();

    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T v)
    {
        foreach (var a in listeners.ToArray()) a(v);
    }
}
