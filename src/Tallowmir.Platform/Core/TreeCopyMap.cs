using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tallowmir.Platform;

/// <summary>
/// What a value a template's component holds becomes in its copy, so that nothing in the copy
/// still works on the template:
/// <list type="bullet">
/// <item>an object or component of the template becomes its copy; one outside stays;</item>
/// <item>a delegate bound to the template, directly or through the variables a lambda captured,
/// is bound again to the copy (a captured variable holding the template is copied with it);</item>
/// <item>a control's event is copied with its listeners treated so;</item>
/// <item>arrays, lists, dictionaries, sets, [Serializable] classes and structs holding references
/// are copied with their contents;</item>
/// <item>anything else (services, records, pictures, strings) is shared as it is.</item>
/// </list>
/// A value held twice is copied once, so the copy keeps the template's sharing, and cycles end.
/// </summary>
internal sealed class TreeCopyMap
{
    /// <summary>Objects and components of the template, each to its copy.</summary>
    public readonly Dictionary<object, object> Tree = new(128, ReferenceEqualityComparer.Instance);

    // Values made for this copy, by the template's value.
    readonly Dictionary<object, object> made = new(ReferenceEqualityComparer.Instance);
    // One look for references into the template: what it has been through.
    readonly HashSet<object> looked = new(ReferenceEqualityComparer.Instance);

    public void Clear()
    {
        Tree.Clear();
        made.Clear();
        looked.Clear();
    }

    /// <summary>The copy's value of a component's field.</summary>
    public object? Field(object? v) => Value(v, owned: true);

    /// <summary>
    /// The copy's value. An <paramref name="owned"/> value belongs to the component (its lists and
    /// arrays are its own state) and is always copied; a value a lambda captured is copied only
    /// when it leads into the template, so captured outside state stays shared.
    /// </summary>
    object? Value(object? v, bool owned)
    {
        if (v == null) return null;
        if (v is EngineObject eo) return Tree.TryGetValue(eo, out var m) ? m : eo;
        var t = v.GetType();
        var way = CopyWays.Of(t);
        switch (way.Kind)
        {
            case CopyKind.Same: return v;
            case CopyKind.Delegate: return Delegate((Delegate)v);
            case CopyKind.Closure: return Closure(v) ?? v;
        }
        if (!t.IsValueType && made.TryGetValue(v, out var done)) return done;
        if (!owned && !LeadsIn(v)) return v;
        switch (way.Kind)
        {
            case CopyKind.Event:
                return Remember(v, ((ITreeCopied)v).CopyFor(this));
            case CopyKind.Array:
            {
                var arr = (Array)v;
                var copy = (Array)arr.Clone();
                made[v] = copy;
                if (!way.ElementPlain)
                    for (int i = 0; i < copy.Length; i++) copy.SetValue(Value(arr.GetValue(i), owned), i);
                return copy;
            }
            case CopyKind.List:
            {
                var src = (IList)v;
                var list = (IList)Activator.CreateInstance(t, src.Count)!;
                made[v] = list;
                foreach (var item in src) list.Add(Value(item, owned));
                return list;
            }
            case CopyKind.Dictionary:
            {
                var src = (IDictionary)v;
                var dict = (IDictionary)way.MakeEmptyLike!(v);
                made[v] = dict;
                foreach (DictionaryEntry e in src) dict.Add(Value(e.Key, owned)!, Value(e.Value, owned));
                return dict;
            }
            case CopyKind.Set:
            {
                var set = way.MakeEmptyLike!(v);
                made[v] = set;
                var add = way.Add!;
                var one = new object?[1];
                foreach (var item in (IEnumerable)v)
                {
                    one[0] = Value(item, owned);
                    add.Invoke(set, one);
                }
                return set;
            }
            case CopyKind.Members:
            {
                var copy = MemberwiseCloneOf(v);
                if (!t.IsValueType) made[v] = copy;
                foreach (var fi in CopyWays.InstanceFields(t))
                    if (!CopyWays.IsPlain(fi.FieldType)) fi.SetValue(copy, Value(fi.GetValue(v), owned));
                return copy;
            }
            default:
                return v;
        }
    }

    object Remember(object v, object copy)
    {
        made[v] = copy;
        return copy;
    }

    /// <summary>The delegate as the copy has it: each call bound to the copy where it was bound to the template.</summary>
    public Delegate Delegate(Delegate d)
    {
        if (d.HasSingleTarget) return Single(d);
        var calls = d.GetInvocationList();
        bool changed = false;
        for (int i = 0; i < calls.Length; i++)
        {
            var c = Single(calls[i]);
            changed |= !ReferenceEquals(c, calls[i]);
            calls[i] = c;
        }
        return changed ? System.Delegate.Combine(calls)! : d;
    }

    Delegate Single(Delegate d)
    {
        var target = d.Target;
        if (target == null) return d;
        object? bound = target switch
        {
            EngineObject eo => Tree.TryGetValue(eo, out var m) ? m : null,
            _ when CopyWays.Of(target.GetType()).Kind == CopyKind.Closure => Closure(target),
            _ => null,
        };
        return bound == null ? d : System.Delegate.CreateDelegate(d.GetType(), bound, d.Method);
    }

    /// <summary>A lambda's captured variables, copied when they lead into the template; null when they do not.</summary>
    object? Closure(object c)
    {
        if (made.TryGetValue(c, out var done)) return done;
        if (!LeadsIn(c)) return null;
        var copy = MemberwiseCloneOf(c);
        made[c] = copy;
        foreach (var fi in CopyWays.InstanceFields(c.GetType()))
            if (!CopyWays.IsPlain(fi.FieldType)) fi.SetValue(copy, Value(fi.GetValue(c), owned: false));
        return copy;
    }

    /// <summary>Whether the value holds, anywhere inside it, an object of the template.</summary>
    public bool LeadsIn(object v)
    {
        looked.Clear();
        try
        {
            return Reaches(v);
        }
        finally
        {
            looked.Clear();
        }
    }

    internal bool Reaches(object? v)
    {
        if (v == null) return false;
        if (v is EngineObject eo) return Tree.ContainsKey(eo);
        var t = v.GetType();
        var way = CopyWays.Of(t);
        if (way.Kind == CopyKind.Same) return false;
        if (!t.IsValueType && (made.ContainsKey(v) || !looked.Add(v))) return made.ContainsKey(v);
        switch (way.Kind)
        {
            case CopyKind.Delegate:
                var d = (Delegate)v;
                if (d.HasSingleTarget) return Reaches(d.Target);
                foreach (var c in d.GetInvocationList())
                    if (Reaches(c.Target)) return true;
                return false;
            case CopyKind.Event:
                return ((ITreeCopied)v).LeadsInto(this);
            case CopyKind.Array:
                if (way.ElementPlain) return false;
                foreach (var item in (Array)v)
                    if (Reaches(item)) return true;
                return false;
            case CopyKind.Dictionary:
                foreach (DictionaryEntry e in (IDictionary)v)
                    if (Reaches(e.Key) || Reaches(e.Value)) return true;
                return false;
            case CopyKind.List:
            case CopyKind.Set:
                foreach (var item in (IEnumerable)v)
                    if (Reaches(item)) return true;
                return false;
            case CopyKind.Closure:
            case CopyKind.Members:
                foreach (var fi in CopyWays.InstanceFields(t))
                    if (!CopyWays.IsPlain(fi.FieldType) && Reaches(fi.GetValue(v))) return true;
                return false;
            default:
                return false;
        }
    }

    static readonly MethodInfo s_memberwise = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    static object MemberwiseCloneOf(object o) => s_memberwise.Invoke(o, null)!;
}

/// <summary>A value that knows how it is copied with a tree (a control's event and its listeners).</summary>
internal interface ITreeCopied
{
    object CopyFor(TreeCopyMap map);

    /// <summary>Whether it holds, through its listeners, an object of the copied template.</summary>
    bool LeadsInto(TreeCopyMap map);
}

internal enum CopyKind { Same, Delegate, Closure, Event, Array, List, Dictionary, Set, Members }

/// <summary>How a value of a type is copied with a tree.</summary>
/// <param name="ElementPlain">For arrays: the elements are plain values, copied with the array.</param>
/// <param name="MakeEmptyLike">For dictionaries and sets: a new empty one with the same comparer.</param>
/// <param name="Add">For sets: the method that adds an element.</param>
/// <param name="Refill">For dictionaries and sets: empties a copy's own one and fills it again from the template's, making nothing.</param>
internal readonly record struct CopyWay(CopyKind Kind, Type? Element = null, bool ElementPlain = false,
    Func<object, object>? MakeEmptyLike = null, MethodInfo? Add = null, Action<object, object, TreeCopyMap>? Refill = null);

/// <summary>The copy ways of types, worked out once a type.</summary>
internal static class CopyWays
{
    // Worked out once a type: the runtime keeps some type facts (a namespace) in caches it may let
    // go at a collection, and asking again would remake them while a pooled copy is put back in play.
    static readonly Dictionary<Type, CopyWay> s_ways = new();
    static readonly Dictionary<Type, FieldInfo[]> s_fields = new();
    static readonly Dictionary<Type, bool> s_plain = new();

    public static CopyWay Of(Type t)
    {
        lock (s_ways)
        {
            if (s_ways.TryGetValue(t, out var way)) return way;
            way = Work(t);
            s_ways[t] = way;
            return way;
        }
    }

    static CopyWay Work(Type t)
    {
        if (IsPlain(t)) return new(CopyKind.Same);
        if (typeof(Delegate).IsAssignableFrom(t)) return new(CopyKind.Delegate);
        if (typeof(ITreeCopied).IsAssignableFrom(t)) return new(CopyKind.Event);
        if (t.IsArray)
        {
            var et = t.GetElementType()!;
            return new(CopyKind.Array, et, IsPlain(et));
        }
        if (t.IsGenericType)
        {
            var def = t.GetGenericTypeDefinition();
            if (def == typeof(List<>)) return new(CopyKind.List, t.GetGenericArguments()[0]);
            if (def == typeof(Dictionary<,>) || def == typeof(HashSet<>))
            {
                var comparer = t.GetProperty("Comparer")!;
                var make = t.GetConstructor([comparer.PropertyType])!;
                Func<object, object> like = v => make.Invoke([comparer.GetValue(v)]);
                var args = t.GetGenericArguments();
                var refill = typeof(CopyWays).GetMethod(def == typeof(HashSet<>) ? nameof(RefillSet) : nameof(RefillDictionary), BindingFlags.Static | BindingFlags.NonPublic)!
                    .MakeGenericMethod(args).CreateDelegate<Action<object, object, TreeCopyMap>>();
                return def == typeof(HashSet<>)
                    ? new(CopyKind.Set, args[0], MakeEmptyLike: like, Add: t.GetMethod("Add")!, Refill: refill)
                    : new(CopyKind.Dictionary, MakeEmptyLike: like, Refill: refill);
            }
        }
        // A lambda's captured variables: the compiler's class, never a value of its own.
        if (t.IsClass && t.IsDefined(typeof(CompilerGeneratedAttribute), false)) return new(CopyKind.Closure);
        if (t.IsValueType) return new(CopyKind.Members);
        if (t.IsDefined(typeof(SerializableAttribute), false) && t.Namespace?.StartsWith("System", StringComparison.Ordinal) != true)
            return new(CopyKind.Members);
        return new(CopyKind.Same);
    }

    // A pooled copy's own dictionary or set is filled again in place, so putting it back makes nothing.
    static void RefillDictionary<TKey, TValue>(object from, object to, TreeCopyMap map) where TKey : notnull
    {
        var dst = (Dictionary<TKey, TValue>)to;
        dst.Clear();
        foreach (var (k, v) in (Dictionary<TKey, TValue>)from) dst.Add(Mapped(k, map), Mapped(v, map));
    }

    static void RefillSet<T>(object from, object to, TreeCopyMap map)
    {
        var dst = (HashSet<T>)to;
        dst.Clear();
        foreach (var v in (HashSet<T>)from) dst.Add(Mapped(v, map));
    }

    static T Mapped<T>(T v, TreeCopyMap map) => PlainType<T>.Value ? v : (T)map.Field(v)!;

    static class PlainType<T>
    {
        public static readonly bool Value = IsPlain(typeof(T));
    }

    /// <summary>A value copied as it is: numbers, switches, text, and structs that hold no reference.</summary>
    public static bool IsPlain(Type t)
    {
        if (t.IsPrimitive || t.IsEnum || t == typeof(string)) return true;
        if (!t.IsValueType) return false;
        lock (s_plain)
        {
            if (s_plain.TryGetValue(t, out var plain)) return plain;
            // A struct is plain until shown to hold a reference (this also ends a struct's self-reference).
            s_plain[t] = true;
            plain = true;
            foreach (var fi in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (fi.FieldType != t && !IsPlain(fi.FieldType)) { plain = false; break; }
            s_plain[t] = plain;
            return plain;
        }
    }

    /// <summary>Every instance field of a type and its bases.</summary>
    public static FieldInfo[] InstanceFields(Type t)
    {
        lock (s_fields)
        {
            if (s_fields.TryGetValue(t, out var f)) return f;
            var list = new List<FieldInfo>();
            for (var ty = t; ty != null && ty != typeof(object) && ty != typeof(ValueType); ty = ty.BaseType)
                list.AddRange(ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            f = list.ToArray();
            s_fields[t] = f;
            return f;
        }
    }
}
