using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// Routes the pointer to the user interface: the topmost graphic under the pointer that takes
/// raycasts receives the press; the handlers are found on it or its parents.
/// </summary>
internal sealed class EventSystem
{
    /// <summary>A press that moves less than this many pixels is a click, not a drag.</summary>
    public const float DragThreshold = 8f;

    readonly World world;
    /// <summary>
    /// One instance is rewritten and passed to each handler, so a handler that keeps it will see
    /// later values.
    /// </summary>
    readonly PointerEventData data = new();
    readonly List<Graphic> hits = new();
    GameObject? pressTarget;
    IPointerClickHandler? clickHandler;
    Behaviour? dragHandler;
    bool dragging;
    bool pressed;

    public EventSystem(World world) => this.world = world;

    public void Process(InputState input)
    {
        var pos = input.PointerPosition;
        if (input.PointerPressed) Press(input.PointerPressPosition);
        // The release state also moves first, so a fast swipe still counts: pressed at (100,100)
        // and released at (100,120) in one state, it begins a drag and then ends it, with no
        // click.
        if (pressed && (input.PointerDown || input.PointerReleased)) Move(pos);
        if (input.PointerReleased && pressed) Release(pos);
    }

    void Press(Vector2 pos)
    {
        pressed = true;
        dragging = false;
        data.position = data.pressPosition = pos;
        data.delta = Vector2.Zero;
        data.dragging = false;
        var target = Raycast(pos);
        pressTarget = target?.gameObject;
        data.pointerPress = pressTarget;
        clickHandler = Find<IPointerClickHandler>(pressTarget) as IPointerClickHandler;
        // A begin handler anywhere up the parents wins over a nearer component that has only
        // OnDrag or OnEndDrag.
        dragHandler = Find<IBeginDragHandler>(pressTarget) ?? Find<IDragHandler>(pressTarget) ?? Find<IEndDragHandler>(pressTarget);
        if (Find<IPointerDownHandler>(pressTarget) is IPointerDownHandler down)
            Safe(down as Behaviour, () => down.OnPointerDown(data));
    }

    void Move(Vector2 pos)
    {
        var last = data.position;
        data.delta = pos - last;
        data.position = pos;
        if (dragHandler == null) return;
        if (!dragging)
        {
            // Measured from the press point, not the last move: 5 pixels away does nothing, 8
            // begins the drag. That move sends only OnBeginDrag; OnDrag starts with the next one.
            if (Vector2.Distance(pos, data.pressPosition) < DragThreshold) return;
            dragging = data.dragging = true;
            if (dragHandler is IBeginDragHandler b && dragHandler.isActiveAndEnabled) Safe(dragHandler, () => b.OnBeginDrag(data));
        }
        else if (data.delta != Vector2.Zero && dragHandler is IDragHandler d && dragHandler.isActiveAndEnabled)
            Safe(dragHandler, () => d.OnDrag(data));
    }

    void Release(Vector2 pos)
    {
        data.position = pos;
        if (dragging && dragHandler is IEndDragHandler end && dragHandler.isActiveAndEnabled) Safe(dragHandler, () => end.OnEndDrag(data));
        if (Find<IPointerUpHandler>(pressTarget) is IPointerUpHandler up) Safe(up as Behaviour, () => up.OnPointerUp(data));
        // dragging is set only when a drag handler exists, so without one a long move can still
        // end in a click.
        if (!dragging && clickHandler is Behaviour cb && cb.isActiveAndEnabled)
        {
            // A click needs the release over the same control.
            var under = Raycast(pos);
            if (Find<IPointerClickHandler>(under?.gameObject) == cb) Safe(cb, () => clickHandler.OnPointerClick(data));
        }
        pressed = dragging = data.dragging = false;
        pressTarget = null;
        clickHandler = null;
        dragHandler = null;
    }

    void Safe(Behaviour? b, Action a)
    {
        // Catching here lets Release reach its reset even when a handler throws.
        try { a(); }
        catch (Exception e) { world.ReportException(e, b); }
    }

    static Behaviour? Find<T>(GameObject? go) where T : class
    {
        for (var t = go?.transform; t != null; t = t.parent)
        {
            // Inactive or disabled handlers are passed over and the search goes on to the parent.
            foreach (var c in t.gameObject.components)
                if (c is T && c is Behaviour b && b.isActiveAndEnabled) return b;
        }
        return null;
    }

    /// <summary>The topmost graphic under a viewport point that takes the pointer.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        CollectTargets(hits);
        return TopmostAt(hits, screen);
    }

    /// <summary>The graphics that take the pointer now, lowest first: collected once for many points.</summary>
    internal void CollectTargets(List<Graphic> into)
    {
        into.Clear();
        world.Pipeline.CollectRaycastTargets(into);
    }

    /// <summary>The topmost of <paramref name="targets"/> (as <see cref="CollectTargets"/> fills them) under a viewport point.</summary>
    internal static Graphic? TopmostAt(List<Graphic> targets, Vector2 screen)
    {
        var wp = Camera.main.ScreenToWorldPoint(new Vector3(screen, 0));
        var p = new Vector2(wp.X, wp.Y);
        for (int i = targets.Count - 1; i >= 0; i--)
            if (targets[i].rectTransform.ContainsWorldPoint(p)) return targets[i];
        return null;
    }
}
