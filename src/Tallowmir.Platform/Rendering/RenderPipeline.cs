/*
 * Walks the object trees of the active and persistent scenes, flattens what is visible into one
 * sorted list, and draws it from bottom to top. Collect and Visit serve both drawing and pointer
 * picking, so the two agree on order. Both uses refill the same entries list, so its contents last
 * only until the next Collect. Canvas layout is a separate step that Draw does not run itself.
 */
using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// Collects what is drawn this frame, sorts it (overlay canvases last, then sorting layer, order
/// and hierarchy) and hands it to the backend. The same order decides what the pointer hits.
/// </summary>
internal sealed class RenderPipeline
{
    struct Entry
    {
        public Behaviour item;
        /// <summary>
        /// The sort keys in order of weight; seq is the visiting number.
        /// </summary>
        public int overlay, layer, order, seq;
        public float alpha;
    }

    struct CanvasContext
    {
        public bool inCanvas;
        public int overlay, layer, order;
    }

    static int Compare(Entry a, Entry b)
    {
        int c = a.overlay.CompareTo(b.overlay);
        if (c != 0) return c;
        c = a.layer.CompareTo(b.layer);
        if (c != 0) return c;
        c = a.order.CompareTo(b.order);
        // List.Sort is not stable, so seq must break ties to keep hierarchy order and stop equal
        // items from swapping between frames.
        return c != 0 ? c : a.seq.CompareTo(b.seq);
    }

    // Sorting through a comparer object wraps it in a new delegate on every sort; this one is made once.
    static readonly Comparison<Entry> s_order = Compare;
    readonly World world;
    readonly List<Entry> entries = new();
    int seq;
    bool raycastOnly;

    public RenderPipeline(World world) => this.world = world;

    /// <summary>How many things the last frame drew.</summary>
    public int LastDrawCount { get; private set; }

    public void LayoutCanvases()
    {
        var cam = Camera.main;
        foreach (var c in world.canvases)
            if (c.isActiveAndEnabled) c.Layout(world, cam);
    }

    public void Draw(IRenderBackend backend)
    {
        var cam = Camera.main;
        backend.BeginFrame(cam.backgroundColor);
        Collect(false);
        var ppu = cam.PixelsPerUnit;
        var cp = cam.transform.position;
        var half = new Vector2(world.ScreenWidth / 2f, world.ScreenHeight / 2f);
        var baseCtx = new DrawContext(backend, ppu, half, new Vector2(cp.X, cp.Y));
        // Counts collected entries, including those that then draw nothing, such as a renderer
        // without a sprite.
        LastDrawCount = entries.Count;
        Transform.BeginDrawPass();
        try
        {
            for (int i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                var ctx = e.alpha >= 1f ? baseCtx : baseCtx.WithAlpha(e.alpha);
                // Caught per item, so one failing draw is reported and the rest of the frame still
                // appears.
                try
                {
                    if (e.item is Renderer r) r.Draw(ctx);
                    else if (e.item is Graphic g) g.Draw(ctx);
                }
                catch (Exception ex) { world.ReportException(ex, e.item); }
            }
        }
        finally { Transform.EndDrawPass(); }
    }

    /// <summary>Graphics that take the pointer, bottom first.</summary>
    public void CollectRaycastTargets(List<Graphic> into)
    {
        Collect(true);
        foreach (var e in entries)
            if (e.item is Graphic g) into.Add(g);
    }

    void Collect(bool forRaycast)
    {
        entries.Clear();
        seq = 0;
        raycastOnly = forRaycast;
        var root = default(CanvasContext);
        foreach (var go in world.ActiveScene.roots) Visit(go, root, 1f, true);
        // Visited second, so persistent objects land above active-scene ones when all other keys
        // are equal.
        foreach (var go in world.PersistentScene.roots) Visit(go, root, 1f, true);
        entries.Sort(s_order);
    }

    /// <summary>
    /// Numbers parents before their children, so children draw over them on equal keys. The
    /// context, alpha and blocks are passed by value: changes reach the subtree but not siblings.
    /// An inactive object ends the walk for its whole subtree.
    /// </summary>
    void Visit(GameObject go, CanvasContext ctx, float alpha, bool blocks)
    {
        if (!go.activeInHierarchy) return;
        var comps = go.components;
        // Canvas and group settings are read in a pass of their own, so they apply to the object's
        // drawables whatever the component order.
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            // A nested canvas without overrideSorting keeps the sorting of the canvas around it.
            if (c is Canvas canvas && canvas.isActiveAndEnabled && (!ctx.inCanvas || canvas.overrideSorting))
            {
                ctx.inCanvas = true;
                if (canvas.isRootCanvas) ctx.overlay = canvas.renderMode == RenderMode.ScreenSpaceOverlay ? 1 : 0;
                ctx.layer = SortingLayers.IndexOf(canvas.sortingLayerName);
                ctx.order = canvas.sortingOrder;
            }
            else if (c is CanvasGroup g && g.isActiveAndEnabled)
            {
                // Nested groups multiply: 0.5 inside 0.5 gives 0.25. Once a group stops blocking
                // raycasts, no group below can turn them back on.
                alpha *= g.alpha;
                blocks &= g.blocksRaycasts;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Renderer r)
            {
                if (raycastOnly || !r.isActiveAndEnabled) continue;
                // A renderer inside a canvas takes over its overlay flag but keeps its own layer
                // and order.
                entries.Add(new Entry { item = r, overlay = ctx.inCanvas ? ctx.overlay : 0, layer = SortingLayers.IndexOf(r.sortingLayerName), order = r.sortingOrder, seq = seq++, alpha = alpha });
            }
            else if (c is Graphic gr && ctx.inCanvas)
            {
                // Graphics outside any enabled canvas never get here, so they are neither drawn
                // nor hit.
                if (!gr.isActiveAndEnabled) continue;
                if (raycastOnly && (!gr.raycastTarget || !blocks)) continue;
                entries.Add(new Entry { item = gr, overlay = ctx.overlay, layer = ctx.layer, order = ctx.order, seq = seq++, alpha = alpha });
            }
        }
        var children = go.transform.children;
        for (int i = 0; i < children.Count; i++) Visit(children[i].gameObject, ctx, alpha, blocks);
    }
}
