using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>
/// The burst and the destroy flash. The burst is a particle system of white twinkles (its start
/// colour is set per burst); the flash is a star of rays with a ring, about 1.2 units at its
/// widest, that plays "dotDestroy" in 0.3 s. Both draw at order 9 on "default".
/// </summary>
public static class EffectArt
{
    [AnimationState] public const string DestroyState = "dotDestroy";
    public const int Order = 9;
    /// <summary>The burst's own colour when nothing else sets one: warm white.</summary>
    public static readonly Color BurstColor = new(1f, 0.95f, 0.82f, 1f);

    static readonly Lazy<AnimationClip> s_flash = new(() =>
        new AnimationClip(DestroyState, 0.3f)
            .Keys("", AnimProperty.Scale, 0, 0.35f, 0.12f, 1.1f, 0.3f, 1.35f)
            .Keys("", AnimProperty.Alpha, 0, 1f, 0.12f, 1f, 0.3f, 0f)
            .Keys("", AnimProperty.Rotation, 0, 0f, 0.3f, 40f)
            .Keys("ring", AnimProperty.Scale, 0, 0.3f, 0.3f, 1.4f)
            .Keys("ring", AnimProperty.Alpha, 0, 0.9f, 0.3f, 0f));

    public static IReadOnlyList<string> StateNames => new[] { DestroyState };

    public static Sprite ParticleSprite => ArtLibrary.Shared.particle;

    /// <summary>A soft gold halo to set behind what is on offer.</summary>
    public static Sprite GlowSprite => ArtLibrary.Shared.glow;

    /// <summary>Gives an object the burst particle system (plays when switched on) and returns it.</summary>
    public static ParticleSystem BuildBurst(Transform burst)
    {
        var ps = burst.gameObject.AddComponent<ParticleSystem>();
        ps.sprite = ArtLibrary.Shared.particle;
        ps.startColor = BurstColor;
        ps.startSize = 0.3f;
        ps.startSpeedMin = 1.4f;
        ps.startSpeedMax = 3.6f;
        ps.startLifetime = 0.55f;
        ps.gravityModifier = 0.35f;
        ps.drag = 2.4f;
        ps.burstCount = 18;
        ps.duration = 0.1f;
        ps.loop = false;
        ps.playOnAwake = true;
        ps.sortingOrder = Order;
        return ps;
    }

    /// <summary>Gives an object the destroy flash with its animator (state "dotDestroy", returned).</summary>
    public static Animator BuildDestroyFx(Transform fx)
    {
        var lib = ArtLibrary.Shared;
        var sr = fx.gameObject.AddComponent<SpriteRenderer>();
        sr.sprite = lib.flash;
        sr.sortingOrder = Order;
        var ring = new GameObject("ring", fx);
        var rr = ring.AddComponent<SpriteRenderer>();
        rr.sprite = lib.shockwave;
        rr.sortingOrder = Order;
        var anim = fx.gameObject.AddComponent<Animator>();
        anim.AddState(s_flash.Value);
        return anim;
    }
}
