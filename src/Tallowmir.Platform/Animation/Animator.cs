using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// Plays named states. A state the object has no clip for is a no-op that still reports its name.
/// Clips are sampled after the waiting routines of each frame.
/// </summary>
public sealed class Animator : Behaviour, IRuntimeUpdate
{
    public readonly Dictionary<string, AnimationClip> states = new();
    public string? defaultState;
    public float speed = 1f;

    string current = "";
    AnimationClip? clip;
    float timeInState;
    // A loop holding its cycle's last pose while the player is away, and when its state began.
    bool resting;
    float playedAt;
    // Each clip's targets, found by path once and again only when the tree under this object has
    // changed shape; playing another state and coming back finds them where they were. Flat arrays,
    // so a pooled copy's reset empties them in place and its next plays make nothing.
    AnimationClip?[] boundClips = [];
    int[] boundStarts = [];
    // The tree's shape they were found in, plus one; 0 for not yet.
    int[] boundShapes = [];
    Transform?[] boundTargets = [];

    public AnimationClip AddState(AnimationClip c)
    {
        states[c.name] = c;
        MakeRoom();
        return c;
    }

    public string currentStateName => current;

    bool IRuntimeUpdate.IsRunning => isActiveAndEnabled;

    protected internal override void OnEnable()
    {
        World.Current.AddRuntimeUpdate(this);
        if (defaultState != null) Play(defaultState);
    }

    // A copy gets room for its longest clip's targets when it is made, so its first play of each
    // clip, often in play for a pooled copy, makes nothing.
    protected internal override void OnBuilt() => MakeRoom();

    protected internal override bool ResetTo(Component pattern, CopyMap map)
    {
        var p = (Animator)pattern;
        if (!SameStates(p))
        {
            states.Clear();
            foreach (var (name, c) in p.states) states[name] = c;
        }
        defaultState = p.defaultState;
        speed = p.speed;
        current = "";
        clip = null;
        timeInState = 0;
        resting = false;
        playedAt = 0;
        // The targets' arrays are kept, emptied; the next plays find them again.
        Array.Clear(boundClips);
        Array.Clear(boundStarts);
        Array.Clear(boundShapes);
        Array.Clear(boundTargets);
        return true;
    }

    bool SameStates(Animator p)
    {
        if (p.states.Count != states.Count) return false;
        foreach (var (name, c) in p.states)
            if (!states.TryGetValue(name, out var mine) || !ReferenceEquals(mine, c)) return false;
        return true;
    }

    void MakeRoom()
    {
        int clips = states.Count, tracks = 0;
        foreach (var c in states.Values) tracks += c.tracks.Count;
        if (boundClips.Length < clips)
        {
            boundClips = new AnimationClip?[clips];
            boundStarts = new int[clips];
            boundShapes = new int[clips];
        }
        if (boundTargets.Length < tracks) boundTargets = new Transform?[tracks];
        int i = 0, at = 0;
        foreach (var c in states.Values)
        {
            boundClips[i] = c;
            boundStarts[i] = at;
            boundShapes[i] = 0;
            at += c.tracks.Count;
            i++;
        }
        for (; i < boundClips.Length; i++) boundClips[i] = null;
    }

    int Slot(AnimationClip c)
    {
        for (int i = 0; i < boundClips.Length; i++)
            if (boundClips[i] == c) return i;
        // A state put in without AddState: room is made for all of them again.
        MakeRoom();
        return Array.IndexOf(boundClips, c);
    }

    protected internal override void OnDisable() => World.Current.RemoveRuntimeUpdate(this);

    /// <summary>Plays a state from its start, or from a normalized time (0 to 1) of its clip.</summary>
    public void Play(string state, int layer = -1, float normalizedTime = float.NaN)
    {
        current = state;
        states.TryGetValue(state, out clip);
        resting = false;
        playedAt = World.Current.Clock.time;
        timeInState = float.IsNaN(normalizedTime) || clip == null ? 0f : normalizedTime * clip.length;
        if (clip != null) Sample();
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        new(current, clip == null ? 1f : timeInState / clip.length, clip?.length ?? 0f);

    public bool HasState(string state) => states.ContainsKey(state);

    /// <summary>Whether a looping state holds still at the end of a cycle because the player is away (<see cref="LoopRest"/>).</summary>
    public bool IsResting => resting;

    void IRuntimeUpdate.RuntimeUpdate(float dt)
    {
        if (clip == null) return;
        if (clip.loop && Rest(dt)) return;
        timeInState += dt * speed;
        if (!clip.loop && timeInState >= clip.length && clip.next != null && states.ContainsKey(clip.next))
        {
            timeInState = clip.length;
            Sample();
            Play(clip.next);
            return;
        }
        Sample();
    }

    /// <summary>
    /// A loop whose player is away plays to the end of its cycle and holds that pose, which is
    /// where the next cycle would begin, so it sets off again without a jump. True: nothing to do.
    /// </summary>
    bool Rest(float dt)
    {
        var rest = World.Current.LoopRest;
        if (resting)
        {
            if (rest.Away) return true;
            resting = false;
            return false;
        }
        if (!rest.MayRest(playedAt)) return false;
        var c = clip!;
        float cycleEnd = (MathF.Floor(timeInState / c.length) + 1) * c.length;
        if (timeInState + dt * speed < cycleEnd) return false;
        timeInState = cycleEnd;
        resting = true;
        Sample();
        return true;
    }

    void Sample()
    {
        var c = clip!;
        // A loop at rest shows its cycle's end, not the start the remainder would give.
        var t = c.loop ? (resting ? c.length : timeInState % c.length) : MathF.Min(timeInState, c.length);
        int slot = Bind(c);
        if (slot < 0) return;
        var tracks = c.tracks;
        for (int i = 0; i < tracks.Count; i++)
        {
            var target = boundTargets[boundStarts[slot] + i];
            if (target == null || target.destroyed) continue;
            var track = tracks[i];
            Apply(target, track.property, track.Sample(t));
            // A track that switches an object on can start code that reshapes the tree.
            if (boundShapes[slot] != transform.shapeVersion + 1) slot = Bind(c);
        }
    }

    int Bind(AnimationClip c)
    {
        int slot = Slot(c);
        if (slot < 0) return slot;
        var root = transform;
        if (boundShapes[slot] == root.shapeVersion + 1) return slot;
        int start = boundStarts[slot];
        for (int i = 0; i < c.tracks.Count; i++)
        {
            var path = c.tracks[i].path;
            boundTargets[start + i] = path.Length == 0 ? root : root.FindQuiet(path);
        }
        boundShapes[slot] = root.shapeVersion + 1;
        return slot;
    }

    static void Apply(Transform t, AnimProperty p, float v)
    {
        switch (p)
        {
            case AnimProperty.PositionX:
                if (t is RectTransform rx) rx.anchoredPosition.X = v;
                else t.localPosition = t.localPosition with { X = v };
                break;
            case AnimProperty.PositionY:
                if (t is RectTransform ry) ry.anchoredPosition.Y = v;
                else t.localPosition = t.localPosition with { Y = v };
                break;
            case AnimProperty.ScaleX: t.localScale = t.localScale with { X = v }; break;
            case AnimProperty.ScaleY: t.localScale = t.localScale with { Y = v }; break;
            case AnimProperty.Scale: t.localScale = new Vector3(v, v, t.localScale.Z); break;
            case AnimProperty.Rotation: t.localRotation = v; break;
            case AnimProperty.Alpha:
                foreach (var c in t.gameObject.components)
                {
                    if (c is Graphic g) g.color.a = v;
                    else if (c is SpriteRenderer s) s.color.a = v;
                    else if (c is CanvasGroup cg) cg.alpha = v;
                }
                break;
            case AnimProperty.Active:
                t.gameObject.SetActive(v > 0.5f);
                break;
        }
    }
}
