/*
 * Simulates and draws short-lived sprites kept in one array, of which only the first count entries
 * are live. Play and the looping branch of RuntimeUpdate add particles through Emit, which has
 * EnsureRoom size the array before it writes. RuntimeUpdate then ages, moves and removes them, and
 * Draw works out size and alpha from age. OnEnable registers for updates and may start playing;
 * OnDisable unregisters and empties the system.
 */
using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// Bursts of small sprites: they fly out, slow, fall with gravity, shrink and fade. The start
/// colour can be set before each burst (a chip bursts in the colour of the monster that ate it).
/// </summary>
public sealed class ParticleSystem : Renderer, IRuntimeUpdate
{
    struct Particle
    {
        public Vector2 pos, vel;
        public float age, life, size, spin, angle;
        public Color color;
    }

    public Color startColor = Color.white;
    public float startSize = 0.25f;
    public float startSpeedMin = 1.5f, startSpeedMax = 4f;
    public float startLifetime = 0.6f;
    public float gravityModifier = 0.6f;
    public float drag = 1.5f;
    public int burstCount = 16;
    /// <summary>Particles a second while playing a looping system.</summary>
    public float emissionRate;
    public float duration = 0.1f;
    public bool loop;
    public bool playOnAwake = true;
    public int maxParticles = 128;
    public Sprite? sprite;

    Particle[]? particles;
    int count;
    bool playing;
    float playTime, emitDebt;

    public bool isPlaying => playing;
    public int particleCount => count;
    /// <summary>Playing, or particles still in flight.</summary>
    public bool IsAlive() => playing || count > 0;

    bool IRuntimeUpdate.IsRunning => isActiveAndEnabled;

    // A copy gets its room when it is made, so a pool's copies burst in play without growing it.
    protected internal override void OnBuilt() => EnsureRoom(0);

    /// <summary>
    /// Leaves the system stopped and empty even when the pattern is playing; a new start comes from
    /// OnEnable or a call to Play.
    /// </summary>
    protected internal override bool ResetTo(Component pattern, CopyMap map)
    {
        var p = (ParticleSystem)pattern;
        ResetSorting(p);
        startColor = p.startColor;
        startSize = p.startSize;
        startSpeedMin = p.startSpeedMin;
        startSpeedMax = p.startSpeedMax;
        startLifetime = p.startLifetime;
        gravityModifier = p.gravityModifier;
        drag = p.drag;
        burstCount = p.burstCount;
        emissionRate = p.emissionRate;
        duration = p.duration;
        loop = p.loop;
        playOnAwake = p.playOnAwake;
        maxParticles = p.maxParticles;
        sprite = p.sprite;
        // Its particles' room is kept, emptied.
        if (particles != null) Array.Clear(particles);
        count = 0;
        playing = false;
        playTime = 0;
        emitDebt = 0;
        return true;
    }

    protected internal override void OnEnable()
    {
        World.Current.AddRuntimeUpdate(this);
        if (playOnAwake) Play();
    }

    protected internal override void OnDisable()
    {
        World.Current.RemoveRuntimeUpdate(this);
        Clear();
        playing = false;
    }

    /// <summary>
    /// Restarts the clock and bursts at once, without clearing particles still in flight; they take
    /// up room the new burst could have used.
    /// </summary>
    public void Play()
    {
        playing = true;
        playTime = 0;
        emitDebt = 0;
        if (burstCount > 0) Emit(burstCount);
    }

    /// <summary>
    /// Ends looping emission only; live particles keep moving until their life runs out.
    /// </summary>
    public void Stop() => playing = false;

    public void Clear() => count = 0;

    /// <summary>
    /// Adds up to n particles and silently drops those that don't fit the array. Position, scale
    /// and colour are taken now, so later changes to the object or startColor don't touch particles
    /// already flying.
    /// </summary>
    public void Emit(int n)
    {
        EnsureRoom(n);
        var rng = World.Current.VisualRandom;
        var origin = new Vector2(transform.position.X, transform.position.Y);
        var scale = MathF.Abs(transform.lossyScale.X);
        for (int i = 0; i < n && count < particles.Length; i++)
        {
            var a = rng.Range(0f, MathF.PI * 2);
            var sp = rng.Range(startSpeedMin, startSpeedMax) * scale;
            particles[count++] = new Particle
            {
                pos = origin,
                vel = new Vector2(MathF.Cos(a), MathF.Sin(a)) * sp,
                life = startLifetime * rng.Range(0.7f, 1.1f),
                size = startSize * scale * rng.Range(0.6f, 1.2f),
                spin = rng.Range(-360f, 360f),
                color = startColor,
            };
        }
    }

    /// <summary>
    /// Room for what the system can have in flight: a burst needs its own count, a looping system
    /// what its rate emits over a particle's life; never more than <see cref="maxParticles"/>.
    /// </summary>
    [System.Diagnostics.CodeAnalysis.MemberNotNull(nameof(particles))]
    void EnsureRoom(int n)
    {
        int cap = Math.Max(1, maxParticles);
        int have = particles?.Length ?? 0;
        if (particles != null && (have >= cap || count + n <= have)) return;
        int want = burstCount;
        // The 1.1 matches the longest life factor Emit can roll. With rate 20, lifetime 0.6 and
        // burst 16, this adds 14 + 1, giving 31.
        if (loop && emissionRate > 0) want += (int)MathF.Ceiling(emissionRate * startLifetime * 1.1f) + 1;
        want = Math.Clamp(Math.Max(want, count + n), 1, cap);
        if (particles != null && want <= have) return;
        var grown = new Particle[want];
        // Only live entries are carried over; the array grows but never shrinks.
        if (particles != null) Array.Copy(particles, grown, count);
        particles = grown;
    }

    void IRuntimeUpdate.RuntimeUpdate(float dt)
    {
        if (playing)
        {
            playTime += dt;
            if (loop && emissionRate > 0)
            {
                // The fraction is carried between steps so slow rates still emit: at 50 a second
                // and dt 0.03, the first step owes 1.5 and emits 1, the next owes 2 and emits 2.
                emitDebt += emissionRate * dt;
                var n = (int)emitDebt;
                emitDebt -= n;
                if (n > 0) Emit(n);
            }
            if (!loop && playTime >= duration) playing = false;
        }
        if (particles == null) return;
        var g = new Vector2(0, -9.81f * gravityModifier);
        // Held at zero so that a long step stops a particle instead of reversing it: drag 1.5 with
        // dt 1 would otherwise give -0.5.
        var damp = MathF.Max(0, 1 - drag * dt);
        for (int i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.life)
            {
                // The last live particle fills the gap, and i stays put so that the moved one is
                // also updated this step. Order in the array is therefore not kept.
                particles[i] = particles[--count];
                continue;
            }
            p.vel = p.vel * damp + g * dt;
            p.pos += p.vel * dt;
            p.angle += p.spin * dt;
            i++;
        }
    }

    internal override void Draw(in DrawContext ctx)
    {
        if (particles == null || count == 0) return;
        var s = sprite ?? DefaultSprite;
        for (int i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            // Runs from 1 at birth towards 0 at death. Alpha follows it fully, while size only
            // falls towards 0.4 of its start: halfway through, alpha is halved and size is 0.7.
            var k = 1 - p.age / p.life;
            var c = p.color;
            c.a *= k * ctx.GroupAlpha;
            var px = ctx.ToPixels(p.pos);
            var size = p.size * (0.4f + 0.6f * k) * ctx.Ppu;
            ctx.Backend.DrawTexture(s.texture, s.rect, px, new Vector2(size, size), p.angle, c);
        }
    }

    /// <summary>
    /// Built on first use, then shared by the systems that have no sprite set.
    /// </summary>
    static Sprite? s_default;

    /// <summary>A soft round dot.</summary>
    static Sprite DefaultSprite
    {
        get
        {
            if (s_default != null) return s_default;
            const int n = 32;
            var t = new Texture2D(n, n) { name = "particle" };
            for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                var dx = (x + 0.5f) / n * 2 - 1;
                var dy = (y + 0.5f) / n * 2 - 1;
                var d = MathF.Sqrt(dx * dx + dy * dy);
                // Opaque out to 0.6 of the radius, then fading evenly to clear at the rim: d = 0.8
                // gives 0.5. The clamp keeps the corners, where d exceeds 1, at zero.
                var a = Math.Clamp((1 - d) * 2.5f, 0f, 1f);
                t.SetPixel(x, y, new Color32(255, 255, 255, (byte)(a * 255)));
            }
            return s_default = Sprite.Create(t, n);
        }
    }
}
