/*
 * Keeps the enabled colliders and the bodies, which join and leave through Add, Remove, AddBody
 * and RemoveBody. Step moves the bodies, then FindContacts compares the pairs touching now with
 * those of the pass before and announces the difference to behaviours on both sides.
 * ProcessPointer turns the frame's pointer state into mouse messages by testing the same collider
 * list. Passes and queries close the holes in that list first, so they can index it without null
 * checks. The working lists are reused between calls and hold nothing lasting, except hovered and
 * contacts.
 */
using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// Moves bodies, finds trigger contacts after every step (announced once on enter and once on
/// exit) and sends pointer presses to the colliders under the pointer.
/// </summary>
internal sealed class PhysicsWorld
{
    readonly World world;
    // Switched-off colliders leave a hole that the next pass closes, keeping the order they came in.
    readonly List<Collider2D?> colliders = new();
    /// <summary>
    /// Set when a slot is emptied, so CloseHoles costs nothing while the list is unchanged.
    /// </summary>
    bool holes;
    readonly List<Rigidbody2D> bodies = new();
    /// <summary>
    /// Pairs touching after the last pass, keyed by both instance ids. The pass fills next and then
    /// swaps the two, so neither is allocated again.
    /// </summary>
    Dictionary<long, (Collider2D a, Collider2D b)> contacts = new();
    Dictionary<long, (Collider2D a, Collider2D b)> next = new();
    /// <summary>
    /// Colliders already under the held pointer; they get no enter message until the pointer has
    /// left them or been let go.
    /// </summary>
    readonly List<Collider2D> hovered = new();
    readonly List<Collider2D> scratch = new();
    readonly List<Behaviour> receivers = new();
    readonly List<int> withBody = new();
    readonly List<long> touching = new();

    public PhysicsWorld(World world) => this.world = world;

    public void Add(Collider2D c)
    {
        // A slot of zero or more means the collider is already listed, so adding it twice has no
        // effect.
        if (c.physicsSlot >= 0) return;
        c.physicsSlot = colliders.Count;
        colliders.Add(c);
    }

    public void Remove(Collider2D c)
    {
        var slot = c.physicsSlot;
        // The slot must still hold this very collider; otherwise a stale number would empty
        // another one's place.
        if (slot < 0 || slot >= colliders.Count || !ReferenceEquals(colliders[slot], c)) return;
        colliders[slot] = null;
        c.physicsSlot = -1;
        holes = true;
    }

    public void AddBody(Rigidbody2D b) { if (!bodies.Contains(b)) bodies.Add(b); }
    public void RemoveBody(Rigidbody2D b) => bodies.Remove(b);

    public void Compact()
    {
        // Forces a pass even without known holes, because CloseHoles is also what drops destroyed
        // colliders.
        holes = true;
        CloseHoles();
        bodies.RemoveAll(static b => b.destroyed);
    }

    void CloseHoles()
    {
        if (!holes) return;
        holes = false;
        // Moves survivors down in place. kept never passes i, so no unread entry is overwritten:
        // A, null, B becomes A, B, with B's slot going from 2 to 1 and one entry cut from the end.
        int kept = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (c == null) continue;
            if (c.destroyed)
            {
                c.physicsSlot = -1;
                continue;
            }
            c.physicsSlot = kept;
            colliders[kept++] = c;
        }
        colliders.RemoveRange(kept, colliders.Count - kept);
    }

    public void Step(float dt)
    {
        foreach (var b in bodies)
        {
            if (!b.Participates || b.bodyType == RigidbodyType2D.Static) continue;
            // Velocity changes before position, so this step already moves by the new speed. From
            // rest with gravityScale 1 and dt 0.02, velocity becomes -0.1962 and the body drops
            // 0.003924. Other moving body types keep their velocity and feel no gravity.
            if (b.bodyType == RigidbodyType2D.Dynamic) b.velocity += new Vector2(0, -9.81f * b.gravityScale * dt);
            if (b.velocity != Vector2.Zero) b.position += b.velocity * dt;
        }
        FindContacts();
    }

    // Per contact pass: each collider's usability, body and shape, worked out once rather than once per pair.
    Collider2D?[] passColliders = Array.Empty<Collider2D>();
    Rigidbody2D?[] passBodies = Array.Empty<Rigidbody2D>();
    RectF[] passBounds = Array.Empty<RectF>();
    Vector2[] passCenters = Array.Empty<Vector2>();
    // The radius of a circle; a negative value marks a box.
    float[] passRadii = Array.Empty<float>();

    void FindContacts()
    {
        CloseHoles();
        next.Clear();
        int n = colliders.Count;
        // The arrays grow to twice the need and never shrink, so only entries below n belong to
        // this pass.
        if (passColliders.Length < n)
        {
            passColliders = new Collider2D?[n * 2];
            passBodies = new Rigidbody2D?[n * 2];
            passBounds = new RectF[n * 2];
            passCenters = new Vector2[n * 2];
            passRadii = new float[n * 2];
        }
        withBody.Clear();
        for (int i = 0; i < n; i++)
        {
            var c = colliders[i]!;
            bool on = c.isActiveAndEnabled;
            var rb = on ? c.attachedRigidbody : null;
            // A collider without a body is usable, but one whose body does not participate is left
            // out altogether.
            bool usable = on && (rb == null || rb.Participates);
            // Null marks the entry as skipped; its shape values may then be left over from an
            // earlier pass and must not be read.
            passColliders[i] = usable ? c : null;
            passBodies[i] = rb;
            if (!usable) continue;
            if (rb != null) withBody.Add(i);
            if (c is CircleCollider2D circle)
            {
                var r = circle.worldRadius;
                var p = circle.worldCenter;
                passCenters[i] = p;
                passRadii[i] = r;
                passBounds[i] = new RectF(p.X - r, p.Y - r, 2 * r, 2 * r);
            }
            else
            {
                passRadii[i] = -1;
                passBounds[i] = c.bounds;
            }
        }
        // A contact needs a body on one side, so only the colliders with one are paired with the rest.
        touching.Clear();
        for (int k = 0; k < withBody.Count; k++)
        {
            int i = withBody[k];
            var a = passColliders[i]!;
            var rbA = passBodies[i];
            for (int j = 0; j < n; j++)
            {
                if (j == i) continue;
                var b = passColliders[j];
                if (b == null) continue;
                var rbB = passBodies[j];
                // Two bodied colliders meet once, from the first of them.
                if (rbB != null && j < i) continue;
                // Only pairs with at least one trigger are reported; two solid colliders pass
                // through here unannounced.
                if (!a.isTrigger && !b.isTrigger) continue;
                // Colliders belonging to the same body never touch each other.
                if (rbA == rbB) continue;
                if (!BoundsOverlap(passBounds[i], passBounds[j])) continue;
                if (!Overlap(i, j)) continue;
                // Packs the lower index into the high half, so sorting goes by first collider,
                // then second. When i is 5 and a bodiless j is 2, the key holds 2 then 5.
                touching.Add(i < j ? ((long)i << 32) | (uint)j : ((long)j << 32) | (uint)i);
            }
        }
        // Contacts are announced in the colliders' order, whichever side found them.
        touching.Sort();
        foreach (var key in touching)
        {
            var a = passColliders[(int)(key >> 32)]!;
            var b = passColliders[(int)(key & 0xffffffff)]!;
            var (lo, hi) = a.instanceId < b.instanceId ? (a, b) : (b, a);
            // Indexes shift when holes close, so pairs are stored under instance ids, lower first,
            // to be recognised in the next pass.
            next[((long)lo.instanceId << 32) | (uint)hi.instanceId] = (lo, hi);
        }
        // Drops the references so the arrays do not keep removed colliders or bodies alive.
        Array.Clear(passColliders, 0, n);
        Array.Clear(passBodies, 0, n);
        // New pairs are announced first, then the ended ones; a pair found in both passes stays
        // silent. The swap has to come after both loops, since they compare the old set with the
        // new.
        foreach (var kv in next)
            if (!contacts.ContainsKey(kv.Key)) Announce(kv.Value.a, kv.Value.b, true);
        foreach (var kv in contacts)
            if (!next.ContainsKey(kv.Key)) Announce(kv.Value.a, kv.Value.b, false);
        (contacts, next) = (next, contacts);
    }

    // Shapes that touch have bounding boxes that overlap, so far-apart pairs are skipped cheaply.
    static bool BoundsOverlap(in RectF a, in RectF b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;

    /// <summary>The shapes of two colliders of this pass, whose boxes already overlap.</summary>
    bool Overlap(int i, int j)
    {
        // Circles whose rims just meet do not count, as the comparison is strict. Two boxes need
        // no further test, because their bounds are their shapes.
        float ri = passRadii[i], rj = passRadii[j];
        if (ri >= 0 && rj >= 0)
        {
            var r = ri + rj;
            return Vector2.DistanceSquared(passCenters[i], passCenters[j]) < r * r;
        }
        if (ri >= 0) return CircleBox(passCenters[i], ri, passBounds[j]);
        if (rj >= 0) return CircleBox(passCenters[j], rj, passBounds[i]);
        return true;
    }

    void Announce(Collider2D a, Collider2D b, bool enter)
    {
        Send(a, b, enter);
        Send(b, a, enter);
    }

    void Send(Collider2D self, Collider2D other, bool enter)
    {
        // A destroyed side gets no message, but its partner is still told.
        if (self.destroyed) return;
        receivers.Clear();
        AddReceivers(self.gameObject);
        var rb = self.attachedRigidbody;
        // A body on a parent object hears about contacts of its child colliders too; the check
        // keeps a shared object from being told twice.
        if (rb != null && rb.gameObject != self.gameObject) AddReceivers(rb.gameObject);
        foreach (var r in receivers)
        {
            // Checked just before each call, because an earlier receiver may have switched this
            // one off. An exception is reported and the remaining receivers still get their
            // message.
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

    static bool CircleBox(Vector2 p, float r, RectF box)
    {
        // Clamping gives the box point nearest the centre. For a box from -1 to 1 on both axes and
        // a circle at (3, 0), that is (1, 0) at squared distance 4: radius 1.5 misses, 2.5 hits. A
        // centre inside the box gives distance 0.
        var q = new Vector2(Math.Clamp(p.X, box.x, box.xMax), Math.Clamp(p.Y, box.y, box.yMax));
        return Vector2.DistanceSquared(p, q) < r * r;
    }

    public Collider2D? OverlapPoint(Vector2 p)
    {
        CloseHoles();
        Collider2D? best = null;
        foreach (var c in colliders)
            if (c!.isActiveAndEnabled && c.OverlapPoint(p) && (best == null || Above(c, best))) best = c;
        return best;
    }

    public Collider2D[] OverlapPointAll(Vector2 p)
    {
        CloseHoles();
        var list = new List<Collider2D>();
        // Results come in the order the colliders were added, not in drawing order.
        foreach (var c in colliders)
            if (c!.isActiveAndEnabled && c.OverlapPoint(p)) list.Add(c);
        return list.ToArray();
    }

    /// <summary>Whether a is drawn above b, judged by the sprites on their objects.</summary>
    static bool Above(Collider2D a, Collider2D b)
    {
        var ra = a.gameObject.GetComponentInChildren<Renderer>();
        var rb = b.gameObject.GetComponentInChildren<Renderer>();
        // Layer decides first, then sorting order. A collider without a renderer ranks lowest in
        // both, so a drawn one wins over it.
        int la = ra == null ? int.MinValue : SortingLayers.IndexOf(ra.sortingLayerName);
        int lb = rb == null ? int.MinValue : SortingLayers.IndexOf(rb.sortingLayerName);
        if (la != lb) return la > lb;
        int oa = ra?.sortingOrder ?? int.MinValue, ob = rb?.sortingOrder ?? int.MinValue;
        if (oa != ob) return oa > ob;
        // On a full tie, a counts as above only as a child of b; otherwise OverlapPoint keeps the
        // one it found earlier.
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
        CloseHoles();
        if (colliders.Count == 0) return;
        var cam = Camera.main;
        // A press goes where the pointer went down, even when it came up elsewhere in the same frame.
        var wp = cam.ScreenToWorldPoint(new Vector3(input.PointerPressed ? input.PointerPressPosition : input.PointerPosition, 0));
        var p = new Vector2(wp.X, wp.Y);
        if (input.PointerPressed)
        {
            hovered.Clear();
            var top = OverlapPoint(p);
            // Only the topmost collider gets the press, but the others under it are noted as
            // hovered, so holding the pointer still does not "enter" them next frame.
            foreach (var c in colliders)
                if (c!.isActiveAndEnabled && c.OverlapPoint(p)) hovered.Add(c);
            if (top != null) SendMouse(top, down: true);
            // The pointer already came up within this frame, so nothing stays hovered.
            if (!input.PointerDown) hovered.Clear();
            return;
        }
        // The hits are gathered before any message goes out, so handlers that add or remove
        // colliders do not disturb the walk over the list.
        scratch.Clear();
        foreach (var c in colliders)
            if (c!.isActiveAndEnabled && c.OverlapPoint(p)) scratch.Add(c);
        foreach (var c in scratch)
            if (!hovered.Contains(c)) SendMouse(c, down: false);
        // Replacing the set forgets colliders the pointer has left, so sliding back onto one
        // enters it again.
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
