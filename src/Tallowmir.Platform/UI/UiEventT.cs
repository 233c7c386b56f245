namespace Tallowmir.Platform;

/// <summary>A list of actions that take a value (a slider's new value).</summary>
public sealed class UiEvent<T> : ITreeCopied
{
    readonly List<Action<T>> listeners = new();

    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveListener(Action<T> a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T v)
    {
        foreach (var a in listeners.ToArray()) a(v);
    }

    object ITreeCopied.CopyFor(TreeCopyMap map)
    {
        var e = new UiEvent<T>();
        foreach (var a in listeners) e.listeners.Add((Action<T>)map.Delegate(a));
        return e;
    }

    bool ITreeCopied.LeadsInto(TreeCopyMap map)
    {
        foreach (var a in listeners)
            if (map.Reaches(a)) return true;
        return false;
    }
}
