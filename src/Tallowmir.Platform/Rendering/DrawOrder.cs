namespace Tallowmir.Platform;

/// <summary>
/// Which of two shown objects the frame draws over the other, by the rules the drawing and the
/// pointer use: overlay canvases last, then the canvas's sorting layer and order, then the
/// hierarchy (the active scene before the kept objects, a parent before its children, children in
/// their order). For asking which open window is the topmost one.
/// </summary>
public static class DrawOrder
{
    /// <summary>Above zero when <paramref name="a"/> is drawn over <paramref name="b"/>, below when under, zero for the same object.</summary>
    public static int Compare(GameObject a, GameObject b)
    {
        if (ReferenceEquals(a, b)) return 0;
        var ka = KeyOf(a);
        var kb = KeyOf(b);
        int c = ka.overlay.CompareTo(kb.overlay);
        if (c != 0) return c;
        c = ka.layer.CompareTo(kb.layer);
        if (c != 0) return c;
        c = ka.order.CompareTo(kb.order);
        if (c != 0) return c;
        var pa = ka.path;
        var pb = kb.path;
        for (int i = 0; i < pa.Count && i < pb.Count; i++)
            if (pa[i] != pb[i]) return pa[i].CompareTo(pb[i]);
        // An object is drawn before what it holds.
        return pa.Count.CompareTo(pb.Count);
    }

    /// <summary>The one of <paramref name="objects"/> drawn over all the others; null for none.</summary>
    public static GameObject? Topmost(IEnumerable<GameObject> objects)
    {
        GameObject? top = null;
        foreach (var go in objects)
            if (top == null || Compare(go, top) > 0) top = go;
        return top;
    }

    static (int overlay, int layer, int order, List<int> path) KeyOf(GameObject go)
    {
        var chain = new List<Transform>();
        for (var t = go.transform; t != null; t = t.parent) chain.Add(t);
        chain.Reverse();
        var path = new List<int>(chain.Count + 1);
        var root = chain[0].gameObject;
        var world = World.Current;
        // The frame visits the active scene's roots first, then the objects kept across loads.
        if (root.scene == world.PersistentScene) path.Add(1);
        else path.Add(0);
        path.Add(root.scene?.roots.IndexOf(root) ?? -1);
        for (int i = 1; i < chain.Count; i++) path.Add(chain[i - 1].children.IndexOf(chain[i]));

        bool inCanvas = false;
        int overlay = 0, layer = int.MinValue, order = int.MinValue;
        foreach (var t in chain)
        {
            var canvas = t.gameObject.GetComponent<Canvas>();
            if (canvas == null || !canvas.isActiveAndEnabled || (inCanvas && !canvas.overrideSorting)) continue;
            inCanvas = true;
            if (canvas.isRootCanvas) overlay = canvas.renderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
            layer = SortingLayers.IndexOf(canvas.sortingLayerName);
            order = canvas.sortingOrder;
        }
        return (overlay, layer, order, path);
    }
}
