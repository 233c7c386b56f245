using System.Collections;
using System.Numerics;
using System.Reflection;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Board;

/// <summary>
/// Every field of every component of a tree, and each object's name, switch and place, as lines a
/// test can compare: a reference into the tree is written as its path in it, one outside as itself.
/// </summary>
internal static class TreeState
{
    // Bookkeeping the world gives each live component, not state of the copy.
    static readonly HashSet<string> s_worldSlots = ["physicsSlot", "cachedBodyVersion", "cachedBody"];

    public static List<string> Of(GameObject root)
    {
        var lines = new List<string>();
        Walk(root, root, "", lines);
        return lines;
    }

    static void Walk(GameObject root, GameObject go, string path, List<string> lines)
    {
        var t = go.transform;
        lines.Add($"{path}: {go.name} tag={go.tag} on={go.activeSelf} at={t.localPosition} scale={t.localScale} rot={t.localRotation}");
        foreach (var c in go.GetComponents<Component>())
        {
            if (c is Transform) continue;
            var type = c.GetType();
            lines.Add($"{path} {type.Name} enabled={(c as Behaviour)?.enabled}");
            for (var ty = type; ty != typeof(Behaviour) && ty != typeof(Component); ty = ty.BaseType!)
                foreach (var f in ty.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (s_worldSlots.Contains(f.Name) || typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                    var v = f.GetValue(c);
                    // No list and an empty one are the same to the component: it makes one when it needs it.
                    if (v == null && f.FieldType != typeof(string) && typeof(IEnumerable).IsAssignableFrom(f.FieldType)) v = Array.Empty<object>();
                    lines.Add($"{path} {type.Name}.{f.Name}={Show(root, v)}");
                }
        }
        for (int i = 0; i < t.childCount; i++) Walk(root, t.GetChild(i).gameObject, path + "/" + i, lines);
    }

    static string Show(GameObject root, object? v) => v switch
    {
        null => "null",
        string s => '"' + s + '"',
        EngineObject o => Where(root, o),
        IDictionary d => "{" + string.Join(",", d.Keys.Cast<object>().Select(k => $"{k}:{Show(root, d[k])}").Order()) + "}",
        Sprite s => $"sprite {s.name} #{System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(s)}",
        AnimationClip a => $"clip {a.name} {a.length} {a.tracks.Count}",
        IEnumerable e => "[" + string.Join(",", e.Cast<object?>().Select(x => Show(root, x))) + "]",
        _ when v.GetType().IsClass && v.GetType().Namespace?.StartsWith("System", StringComparison.Ordinal) != true => v.GetType().Name,
        _ => v.ToString() ?? "",
    };

    static string Where(GameObject root, EngineObject o)
    {
        var go = o as GameObject ?? (o as Component)?.gameObject;
        if (go == null) return o.ToString();
        var path = new List<int>();
        for (var t = go.transform; t != null; t = t.parent)
        {
            if (t == root.transform) return "tree/" + string.Join("/", Enumerable.Reverse(path)) + (o is Component ? "#" + o.GetType().Name : "");
            path.Add(t.GetSiblingIndex());
        }
        return "outside:" + o;
    }
}
