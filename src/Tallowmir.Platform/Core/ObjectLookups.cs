/*
 * Searches the scene trees depth first, taking the roots of the active scene before those of the
 * persistent one, so the first match in that order wins. Path, name and tag searches skip an
 * inactive object together with its whole subtree, while type searches can include inactive
 * objects and the walk always does. Find and FindWithTag record a miss in Failed; the type search
 * and the tag array report it only through their result.
 */
namespace Tallowmir.Platform;

/// <summary>
/// Finding objects: by path, name, tag or type, over the active scene and the one kept across
/// loads; a lookup that finds nothing is recorded so the scene lint can report it.
/// </summary>
internal sealed class ObjectLookups
{
    /// <summary>The scene loaded last; the world moves it on each load.</summary>
    internal Scene Active;
    internal readonly Scene Persistent;
    internal readonly List<string> Failed = new();

    internal ObjectLookups(Scene active, Scene persistent)
    {
        Active = active;
        Persistent = persistent;
    }

    internal void RecordFailedLookup(string what)
    {
        // The list stops growing at 1000 entries and keeps repeats, while the log shows each
        // distinct message once, even after the list is full.
        if (Failed.Count < 1000) Failed.Add(what);
        Log.Once($"lookup found nothing: {what}");
    }

    /// <summary>
    /// Lazy, so the root lists are being enumerated while a caller's loop body runs.
    /// </summary>
    IEnumerable<GameObject> AllRoots()
    {
        foreach (var r in Active.roots) yield return r;
        foreach (var r in Persistent.roots) yield return r;
    }

    internal GameObject? Find(string path)
    {
        var found = FindQuiet(path);
        if (found == null) RecordFailedLookup(path);
        return found;
    }

    internal GameObject? FindQuiet(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (path[0] == '/')
        {
            // For "/Root/Child", rest is "Root/Child", slash is 4, rootName is "Root" and "Child"
            // is looked up below it. A root that matches by name but lacks an active target does
            // not end the search, as a later root may share the name.
            var rest = path.AsSpan(1);
            var slash = rest.IndexOf('/');
            var rootName = slash < 0 ? rest : rest[..slash];
            foreach (var root in AllRoots())
            {
                if (root.destroyed || !rootName.SequenceEqual(root.name)) continue;
                var t = slash < 0 ? root.transform : root.transform.FindQuiet(rest[(slash + 1)..].ToString());
                if (t != null && t.gameObject.activeInHierarchy) return t.gameObject;
            }
            return null;
        }
        var firstSlash = path.IndexOf('/');
        var head = firstSlash < 0 ? path : path[..firstSlash];
        var tail = firstSlash < 0 ? null : path[(firstSlash + 1)..];
        foreach (var root in AllRoots())
        {
            var hit = FindByName(root, head, tail);
            if (hit != null) return hit;
        }
        return null;
    }

    static GameObject? FindByName(GameObject go, string head, string? tail)
    {
        if (!go.activeInHierarchy) return null;
        if (go.name == head)
        {
            if (tail == null) return go;
            var t = go.transform.FindQuiet(tail);
            // A failed tail falls through to the children: for "A/B", an A without a B may still
            // hold another A that has one.
            if (t != null && t.gameObject.activeInHierarchy) return t.gameObject;
        }
        foreach (var c in go.transform.children)
        {
            var hit = FindByName(c.gameObject, head, tail);
            if (hit != null) return hit;
        }
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var root in AllRoots())
        {
            var hit = FindTag(root, tag);
            if (hit != null) return hit;
        }
        RecordFailedLookup("tag:" + tag);
        return null;
    }

    static GameObject? FindTag(GameObject go, string tag)
    {
        if (!go.activeInHierarchy) return null;
        if (go.tag == tag) return go;
        foreach (var c in go.transform.children)
        {
            var hit = FindTag(c.gameObject, tag);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>
    /// Matches come in search order, and no match gives an empty array, not null.
    /// </summary>
    internal GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var root in AllRoots()) CollectTag(root, tag, list);
        return list.ToArray();
    }

    static void CollectTag(GameObject go, string tag, List<GameObject> list)
    {
        if (!go.activeInHierarchy) return;
        if (go.tag == tag) list.Add(go);
        foreach (var c in go.transform.children) CollectTag(c.gameObject, tag, list);
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : Component
    {
        foreach (var root in AllRoots())
        {
            var hit = root.GetComponentInChildren<T>(includeInactive);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>Every object of the loaded scenes, depth first, parents before children.</summary>
    public void Walk(Action<GameObject> visit)
    {
        foreach (var root in AllRoots()) WalkTree(root, visit);
    }

    static void WalkTree(GameObject go, Action<GameObject> visit)
    {
        if (go.destroyed) return;
        visit(go);
        // Count is read again on each pass, so a child that visit appends to this object is
        // visited too.
        for (int i = 0; i < go.transform.children.Count; i++) WalkTree(go.transform.children[i].gameObject, visit);
    }
}
