namespace Tallowmir.Core;

/// <summary>
/// The listeners of one bus event, in the order they joined. Joining and leaving change the list
/// in place instead of building a new one each time; only leaving while a trigger walks the list
/// copies it, so that trigger goes on over the listeners it started with. Leaving removes the
/// last equal (target, method) pair, as a delegate's <c>-=</c> does.
/// </summary>
public sealed class HandlerList<T> where T : Delegate
{
    readonly Lock gate = new();
    T?[] items = [];
    int count;
    // Triggers walking the current array; a copy starts a new array that nobody walks yet.
    int walkers;
    int generation;

    public int Count => count;

    public void Add(T? handler)
    {
        if (handler == null) return;
        lock (gate)
        {
            // A trigger walking the list reads only the places it started with, so one that joins
            // during it takes the next free place without a copy.
            if (count == items.Length) Reallocate(Math.Max(4, count * 2));
            items[count++] = handler;
        }
    }

    public void Remove(T? handler)
    {
        if (handler == null) return;
        lock (gate)
        {
            int at = -1;
            for (int i = count - 1; i >= 0; i--)
                if (handler.Equals(items[i])) { at = i; break; }
            if (at < 0) return;
            if (walkers > 0) Reallocate(items.Length);
            Array.Copy(items, at + 1, items, at, count - at - 1);
            items[--count] = null;
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            items = [];
            count = 0;
            walkers = 0;
            generation++;
        }
    }

    void Reallocate(int capacity)
    {
        var grown = new T?[capacity];
        Array.Copy(items, grown, count);
        items = grown;
        walkers = 0;
        generation++;
    }

    /// <summary>The listeners as they are now: <c>foreach (var h in list.Walk()) h(arg);</c></summary>
    public Walker Walk()
    {
        lock (gate)
        {
            walkers++;
            return new Walker(this, items, count, generation);
        }
    }

    void EndWalk(int walkedGeneration)
    {
        lock (gate)
        {
            if (walkedGeneration == generation && walkers > 0) walkers--;
        }
    }

    public ref struct Walker
    {
        readonly HandlerList<T> owner;
        readonly T?[] items;
        readonly int count;
        readonly int walkedGeneration;
        int index;

        internal Walker(HandlerList<T> owner, T?[] items, int count, int walkedGeneration)
        {
            this.owner = owner;
            this.items = items;
            this.count = count;
            this.walkedGeneration = walkedGeneration;
            index = -1;
        }

        public readonly Walker GetEnumerator() => this;

        public bool MoveNext() => ++index < count;

        public readonly T Current => items[index]!;

        public readonly void Dispose() => owner.EndWalk(walkedGeneration);
    }
}
