namespace Tallowmir.Platform;

/// <summary>
/// The objects and components of a pool's pattern, each to its place in a copy being put back:
/// a reference into the pattern becomes the copy's own, one outside stays.
/// </summary>
public sealed class CopyMap
{
    // Room for a chip with its ice, bubble and burst, so a rare large copy does not grow it in play.
    readonly Dictionary<EngineObject, EngineObject> map = new(64, ReferenceEqualityComparer.Instance);

    internal void Clear() => map.Clear();

    internal void Add(EngineObject pattern, EngineObject copy) => map[pattern] = copy;

    /// <summary>The copy's counterpart of <paramref name="v"/>, or <paramref name="v"/> itself when it is not in the pattern.</summary>
    public T? Of<T>(T? v) where T : EngineObject
    {
        if (v is null) return null;
        return map.TryGetValue(v, out var m) ? (T)m : v;
    }

    /// <summary>Fills <paramref name="into"/> with the counterparts of <paramref name="from"/>'s items, in place when the lengths agree.</summary>
    public T?[] Of<T>(T?[] from, T?[] into) where T : EngineObject
    {
        if (into.Length != from.Length || ReferenceEquals(into, from)) into = new T?[from.Length];
        for (int i = 0; i < from.Length; i++) into[i] = Of(from[i]);
        return into;
    }

    /// <summary>Fills <paramref name="into"/> with the counterparts of <paramref name="from"/>'s items.</summary>
    public void Of<T>(List<T> from, List<T> into) where T : EngineObject
    {
        into.Clear();
        foreach (var v in from) into.Add(Of(v)!);
    }
}
