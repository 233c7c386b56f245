using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// Moves bodies, finds trigger contacts after every step (announced once on enter and once on
/// exit) and sends pointer presses to the colliders under the pointer.
/// </summary>
internal sealed class PhysicsWorld
{
    readonly World world;
    readonly List<Collider2D> colliders = new();
    readonly List<Rigidbody2D> bodies = new();
    Dictionary<long, (Collider2D a, Collider2D b)> contacts = new();
    Dictionary<long, (Collider2D a, Collider2D b)> next = new();
    readonly List<Collider2D> hovered = new();
    readonly List<Collider2D> scratch = new();
    readonly List<Behaviour> receivers = new();

    public PhysicsWorld(World world) => this.world = world;

    public void Add(Collider2D c) { if (!colliders.Contains(c)) colliders.Add(c); }
    public void Remove(Collider2D c) => colliders.Remove(c);
    public void AddBody(Rigidbody2D b) { if (!bodies.Contains(b)) bodies.Add(b); }
    public void RemoveBody(Rigidbody2D b) => bodies.Remove(b);

    public void Compact()
    {
        colliders.RemoveAll(static c => c.destroyed);
        bodies.RemoveAll(static b => b.destroyed);
    }

    static bool Usable(Collider2D c)
    {
        if (!c.isActiveAndEnabled) return false;
        var rb = c.attachedRigidbody;
        return rb == null || rb.Participates;
    }

    public void Step(float dt)
    {
        foreach (var b in bodies)
        {
            if (!b.Participates || b.bodyType == RigidbodyType2D.Static) continue;
            if (b.bodyType == RigidbodyType2D.Dynamic) b.velocity += new Vector2(0, -9.81f * b.gravityScale * dt);
            if (b.velocity != Vector2.Zero) b.position += b.velocity * dt;
        }
        FindContacts();
    }

    // Per contact pass: each collider's usability, body and shape, worked out once rather than once per pair.
    Collider2D?[] passColliders = Array.Empty<Collider2D>();
    Rigidbody2D?[] passBodies = Array.Empty<Rigidbody2D>();
    RectF[] passBounds = Array.Empty<RectF>();

    void FindContacts()
    {
        next.Clear();
        int n = colliders.Count;
        if (passColliders.Length < n)
        {
            passColliders = new Collider2D?[n * 2];
            passBodies = new Rigidbody2D?[n * 2];
            passBounds = new RectF[n * 2];
        }
        for (int i = 0; i < n; i++)
        {
            var c = colliders[i];
            var rb = c.isActiveAndEnabled ? c.attachedRigidbody : null;
            bool usable = c.isActiveAndEnabled && (rb == null || rb.Participates);
            passColliders[i] = usable ? c : null;
            passBodies[i] = rb;
            passBounds[i] = usable ? c.bounds : default;
        }
        for (int i = 0; i < n; i++)
        {
            var a = passColliders[i];
            if (a == null) continue;
            var rbA = passBodies[i];
            for (int j = i + 1; j < n; j++)
            {
                var b = passColliders[j];
                if (b == null) continue;
                if (!a.isTrigger && !b.isTrigger) continue;
                var rbB = passBodies[j];
                if (rbA == null && rbB == null) continue;
                if (rbA != null && rbA == rbB) continue;
                if (!BoundsOverlap(passBounds[i], passBounds[j])) continue;
                if (!Overlap(a, b)) continue;
                var (lo, hi) = a.instanceId < b.instanceId ? (a, b) : (b, a);
                next[((long)lo.instanceId << 32) | (uint)hi.instanceId] = (lo, hi);
            }
        }
        Array.Clear(passColliders, 0, n);
        Array.Clear(passBodies, 0, n);
        foreach (var kv in next)
            if (!contacts.ContainsKey(kv.Key)) Announce(kv.Value.a, kv.Value.b, true);
        foreach (var kv in contacts)
            if (!next.ContainsKey(kv.Key)) Announce(kv.Value.a, kv.Value.b, false);
        (contacts, next) = (next, contacts);
    }

    // Shapes that touch have bounding boxes that overlap, so far-apart pairs are skipped cheaply.
    static bool BoundsOverlap(in RectF a, in RectF b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    void Announce(Collider2D a, Collider2D b, bool enter)
    {
        Send(a, b, enter);
        Send(b, a, enter);
    }

    void Send(Collider2D self, Collider2D other, bool enter)
    {
        if (self.destroyed) return;
        receivers.Clear();
        AddReceivers(self.gameObject);
        var rb = self.attachedRigidbody;
        if (rb != null && rb.gameObject != self.gameObject) AddReceivers(rb.gameObject);
        foreach (var r in receivers)
        {
            if (!r.isActiveAndEnabled) continue;
            try
            {
                if (enter) r.OnTriggerEnter2D(other);
                else r.OnTriggerExit2D(other);
            }
            catch (Exception e) { world.ReportException(e, r); }
        }
    }

    void AddReceivers(GameObject go)
    {
        if (go.destroyed) return;
        foreach (var c in go.components)
            if (c is Behaviour b && c is not Collider2D && c is not Rigidbody2D) receivers.Add(b);
    }

    static bool Overlap(Collider2D a, Collider2D b)
    {
        if (a is CircleCollider2D ca && b is CircleCollider2D cb)
        {
            var r = ca.worldRadius + cb.worldRadius;
            return Vector2.DistanceSquared(ca.worldCenter, cb.worldCenter) < r * r;
        }
        if (a is CircleCollider2D c1) return CircleBox(c1, b.bounds);
        if (b is CircleCollider2D c2) return CircleBox(c2, a.bounds);
        var ra = a.bounds; var rb = b.bounds;
        return ra.x < rb.xMax && rb.x < ra.xMax && ra.y < rb.yMax && rb.y < ra.yMax;
    }

    static bool CircleBox(CircleCollider2D c, RectF box)
    {
        var p = c.worldCenter;
        var q = new Vector2(Math.Clamp(p.X, box.x, box.xMax), Math.Clamp(p.Y, box.y, box.yMax));
        var r = c.worldRadius;
        return Vector2.DistanceSquared(p, q) < r * r;
    }

    public Collider2D? OverlapPoint(Vector2 p)
    {
        Collider2D? best = null;
        foreach (var c in colliders)
            if (c.isActiveAndEnabled && c.OverlapPoint(p) && (best == null || Above(c, best))) best = c;
        return best;
    }

    public Collider2D[] OverlapPointAll(Vector2 p)
    {
        var list = new List<Collider2D>();
        foreach (var c in colliders)
            if (c.isActiveAndEnabled && c.OverlapPoint(p)) list.Add(c);
        return list.ToArray();
    }

    /// <summary>Whether a is drawn above b, judged by the sprites on their objects.</summary>
    static bool Above(Collider2D a, Collider2D b)
    {
        var ra = a.gameObject.GetComponentInChildren<Renderer>();
        var rb = b.gameObject.GetComponentInChildren<Renderer>();
        int la = ra == null ? int.MinValue : SortingLayers.IndexOf(ra.sortingLayerName);
        int lb = rb == null ? int.MinValue : SortingLayers.IndexOf(rb.sortingLayerName);
        if (la != lb) return la > lb;
        int oa = ra?.sortingOrder ?? int.MinValue, ob = rb?.sortingOrder ?? int.MinValue;
        if (oa != ob) return oa > ob;
        return a.transform.IsChildOf(b.transform);
    }

    /// <summary>Presses go to the collider under the pointer; sliding a held pointer onto one "enters" it.</summary>
    public void ProcessPointer(InputState input)
    {
        if (!input.PointerPressed && !input.PointerDown)
        {
            hovered.Clear();
            return;
        }
        if (colliders.Count == 0) return;
        var cam = Camera.main;
        var wp = cam.ScreenToWorldPoint(new Vector3(input.PointerPosition, 0));
        var p = new Vector2(wp.X, wp.Y);
        if (input.PointerPressed)
        {
            hovered.Clear();
            var top = OverlapPoint(p);
            foreach (var c in colliders)
                if (c.isActiveAndEnabled && c.OverlapPoint(p)) hovered.Add(c);
            if (top != null) SendMouse(top, down: true);
            if (!input.PointerDown) hovered.Clear();
            return;
        }
        scratch.Clear();
        foreach (var c in colliders)
            if (c.isActiveAndEnabled && c.OverlapPoint(p)) scratch.Add(c);
        foreach (var c in scratch)
            if (!hovered.Contains(c)) SendMouse(c, down: false);
        hovered.Clear();
        hovered.AddRange(scratch);
    }

    void SendMouse(Collider2D c, bool down)
    {
        receivers.Clear();
        AddReceivers(c.gameObject);
        foreach (var r in receivers)
        {
            if (!r.isActiveAndEnabled) continue;
            try
            {
                if (down) r.OnMouseDown();
                else r.OnMouseEnter();
            }
            catch (Exception e) { world.ReportException(e, r); }
        }
    }
}
