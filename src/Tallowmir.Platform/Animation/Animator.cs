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

    [NonSerialized] string current = "";
    [NonSerialized] AnimationClip? clip;
    [NonSerialized] float timeInState;
    // Each clip's targets, found by path once and again only when the tree under this object has
    // changed shape; playing another state and coming back finds them where they were.
    [NonSerialized] ClipTargets? bindings;

    // One clip's targets, in a short chain: an animator has a handful of states.
    sealed class ClipTargets(AnimationClip clip, ClipTargets? next)
    {
        public readonly AnimationClip clip = clip;
        public readonly ClipTargets? next = next;
        public Transform?[] targets = new Transform?[clip.tracks.Count];
        // The shape of the tree they were found in; -1 for never.
        public int shape = -1;
    }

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
    protected internal override void OnCloned() => MakeRoom();

    void MakeRoom()
    {
        foreach (var c in states.Values) Targets(c);
    }

    ClipTargets Targets(AnimationClip c)
    {
        for (var b = bindings; b != null; b = b.next)
            if (b.clip == c) return b;
        return bindings = new ClipTargets(c, bindings);
    }

    protected internal override void OnDisable() => World.Current.RemoveRuntimeUpdate(this);

    /// <summary>Plays a state from its start, or from a normalized time (0 to 1) of its clip.</summary>
    public void Play(string state, int layer = -1, float normalizedTime = float.NaN)
    {
        current = state;
        states.TryGetValue(state, out clip);
        timeInState = float.IsNaN(normalizedTime) || clip == null ? 0f : normalizedTime * clip.length;
        if (clip != null) Sample();
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        new(current, clip == null ? 1f : timeInState / clip.length, clip?.length ?? 0f);

    public bool HasState(string state) => states.ContainsKey(state);

    void IRuntimeUpdate.RuntimeUpdate(float dt)
    {
        if (clip == null) return;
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

    void Sample()
    {
        var c = clip!;
        var t = c.loop ? timeInState % c.length : MathF.Min(timeInState, c.length);
        var bound = Bind(c);
        var tracks = c.tracks;
        for (int i = 0; i < tracks.Count && i < bound.targets.Length; i++)
        {
            var target = bound.targets[i];
            if (target == null || target.destroyed) continue;
            var track = tracks[i];
            Apply(target, track.property, track.Sample(t));
            // A track that switches an object on can start code that reshapes the tree.
            if (bound.shape != transform.shapeVersion) Bind(c);
        }
    }

    ClipTargets Bind(AnimationClip c)
    {
        var bound = Targets(c);
        var root = transform;
        int n = c.tracks.Count;
        if (bound.shape == root.shapeVersion && bound.targets.Length >= n) return bound;
        if (bound.targets.Length < n) bound.targets = new Transform?[n];
        for (int i = 0; i < n; i++)
        {
            var path = c.tracks[i].path;
            bound.targets[i] = path.Length == 0 ? root : root.FindQuiet(path);
        }
        bound.shape = root.shapeVersion;
        return bound;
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
