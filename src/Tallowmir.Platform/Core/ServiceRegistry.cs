using System.Runtime.CompilerServices;

namespace Tallowmir.Platform;

/// <summary>
/// What one world holds for the game by type: the components that stand for a whole kind (the
/// session, the bus, the pool …) and plain objects that belong to one game. Two worlds never share
/// one, so a fresh world starts with nothing registered. Reads are an array slot per type.
/// </summary>
public sealed class ServiceRegistry
{
    object?[] slots = new object?[ServiceSlots.Count + 8];
    readonly object writing = new();

    /// <summary>What is registered for this type, or null.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Get<T>() where T : class
    {
        int i = ServiceSlots.Of<T>.Index;
        var s = slots;
        // Only Set<T> writes slot i, and only with a T.
        return (uint)i < (uint)s.Length ? Unsafe.As<T>(s[i]) : null;
    }

    /// <summary>Registers the object for its type, or clears the slot with null.</summary>
    public void Set<T>(T? value) where T : class
    {
        int i = ServiceSlots.Of<T>.Index;
        lock (writing) SlotFor(i) = value;
    }

    /// <summary>The object registered for the type, made and registered first if there is none.</summary>
    public T GetOrAdd<T>(Func<T> make) where T : class
    {
        var found = Get<T>();
        if (found != null) return found;
        // Listeners may subscribe from several threads at once: one object is made for all of them.
        lock (writing)
        {
            ref object? slot = ref SlotFor(ServiceSlots.Of<T>.Index);
            return slot is T there ? there : (T)(slot = make());
        }
    }

    ref object? SlotFor(int i)
    {
        if (i >= slots.Length)
        {
            var grown = new object?[Math.Max(i + 1, slots.Length * 2)];
            slots.CopyTo(grown, 0);
            slots = grown;
        }
        return ref slots[i];
    }

    /// <summary>How many types have something registered.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var s in slots) if (s != null) n++;
            return n;
        }
    }

    /// <summary>Forgets everything registered: the world has ended.</summary>
    public void Clear()
    {
        lock (writing) Array.Clear(slots);
    }

    // ---- the running world's services, for the game's class-level façades ----------------------

    /// <summary>What the running world has registered for this type; null when no world runs.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static T? Current<T>() where T : class
    {
        var world = World.s_current;
        return world is null ? null : world.Registry.Get<T>();
    }

    /// <summary>Registers the object (or clears with null) in the running world; outside any world it is dropped.</summary>
    public static void SetCurrent<T>(T? value) where T : class => World.CurrentOrNull?.Registry.Set(value);
}

/// <summary>A small number for each type ever registered, handed out once; the slots are per world.</summary>
static class ServiceSlots
{
    static int s_count;
    internal static int Count => Volatile.Read(ref s_count);

    internal static class Of<T>
    {
        internal static readonly int Index = Interlocked.Increment(ref s_count) - 1;
    }
}
