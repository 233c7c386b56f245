using static Tallowmir.Art.Audio.Synth;

namespace Tallowmir.Art.Audio;

/// <summary>
/// The voices of the two music loops. Each renders one note and returns its samples; every note
/// starts from silence and dies away to silence. A loop plays the same few notes over and over,
/// so each distinct note is rendered once and reused (drums included, as a drum machine would).
/// </summary>
internal sealed class Instruments
{
    private readonly float[] scratch = new float[Synth.Frames(4.0)];
    private readonly Dictionary<(char voice, float frequency, float seconds, float colour), float[]> rendered = new();
    private NoiseSource noise = new(2024);
    private (char voice, float frequency, float seconds, float colour) pending;

    private int Length(float seconds) => Math.Min(scratch.Length, Synth.Frames(seconds));

    private bool Cached(char voice, float frequency, float seconds, out float[] note, float colour = 0f)
    {
        pending = (voice, frequency, seconds, colour);
        note = rendered.TryGetValue(pending, out float[]? samples) ? samples : [];
        return samples != null;
    }

    private float[] Done(int count)
    {
        // The last few milliseconds go to zero: a cut-off tail would click.
        int fade = Math.Min(count, Synth.Frames(0.004));
        for (int i = 0; i < fade; i++) scratch[count - 1 - i] *= (float)i / fade;
        float[] samples = scratch[..count];
        rendered[pending] = samples;
        return samples;
    }

    private static float Step(float frequency) => frequency / SampleRate;

    private static float Wrap(float phase) => phase >= 1f ? phase - 1f : phase;

    /// <summary>A warm chord pad: two slightly detuned triangles, slow in and slow out.</summary>
    public float[] Pad(float frequency, float seconds, float brightness = 1500f)
    {
        if (Cached('P', frequency, seconds, out var cached, brightness)) return cached;
        const float release = 0.5f;
        int n = Length(seconds + release);
        var tone = new OnePole(brightness);
        var env = new Envelope(0.35f, 0f, seconds + release, release);
        float a = 0f, b = 0.5f;
        float da = Step(frequency * 1.003f), db = Step(frequency * 0.997f);
        for (int i = 0; i < n; i++)
        {
            float v = Triangle(a) + Triangle(b);
            a = Wrap(a + da); b = Wrap(b + db);
            scratch[i] = tone.Low(0.5f * v) * env.Next();
        }
        return Done(n);
    }

    /// <summary>A soft plucked string: upper partials die first.</summary>
    public float[] Pluck(float frequency, float decay)
    {
        if (Cached('p', frequency, decay, out var cached)) return cached;
        int n = Length(decay * 5f);
        float length = decay * 5f;
        var e1 = new Envelope(0.003f, decay, length, 0.004f);
        var e2 = new Envelope(0.003f, decay * 0.5f, length, 0.004f);
        var e3 = new Envelope(0.003f, decay * 0.3f, length, 0.004f);
        float p = 0f, dp = Step(frequency);
        for (int i = 0; i < n; i++)
        {
            scratch[i] = Sine(p) * e1.Next() + 0.4f * Sine(2f * p) * e2.Next() + 0.15f * Sine(3f * p) * e3.Next();
            p = Wrap(p + dp);
        }
        return Done(n);
    }

    /// <summary>An electric-piano bell for the menu melody, held for <paramref name="seconds"/>.</summary>
    public float[] Keys(float frequency, float seconds)
    {
        if (Cached('K', frequency, seconds, out var cached)) return cached;
        const float release = 0.18f, decay = 0.9f;
        int n = Length(seconds + release);
        var env = new Envelope(0.003f, decay, seconds + release, release);
        var brightness = new Envelope(0.0001f, decay * 0.35f, seconds + release, 0.001f);
        float p = 0f, dp = Step(frequency);
        for (int i = 0; i < n; i++)
        {
            // The modulator at the pitch itself: a bright attack that mellows into a sine.
            float modulation = 1.3f / TwoPi * brightness.Next() * Sine(p);
            scratch[i] = Sine(p + modulation) * env.Next();
            p = Wrap(p + dp);
        }
        return Done(n);
    }

    /// <summary>A hollow square lead whose filter closes after the attack: the play melody.</summary>
    public float[] Lead(float frequency, float seconds)
    {
        if (Cached('L', frequency, seconds, out var cached)) return cached;
        const float release = 0.06f;
        int n = Length(seconds + release);
        var env = new Envelope(0.004f, 0f, seconds + release, release);
        var filterEnv = new Envelope(0.004f, 0.12f, seconds + release, 0.001f);
        var tone = new OnePole(3000f);
        float p = 0f, dp = Step(frequency), vib = 0f, dvib = Step(5.5f);
        for (int i = 0; i < n; i++)
        {
            // The filter is retuned every 32 samples: often enough to sound smooth.
            if ((i & 31) == 0) tone.SetCutoff(900f + 2600f * filterEnv.Next());
            else filterEnv.Next();
            float t = (float)i / SampleRate;
            float depth = 0.004f * Math.Min(1f, t / 0.3f);
            scratch[i] = tone.Low(SoftSquare(p, 5)) * env.Next();
            p = Wrap(p + dp * (1f + depth * Sine(vib)));
            vib = Wrap(vib + dvib);
        }
        return Done(n);
    }

    /// <summary>A round bass: a sine with a little square for edge.</summary>
    public float[] Bass(float frequency, float seconds)
    {
        if (Cached('B', frequency, seconds, out var cached)) return cached;
        const float release = 0.04f;
        int n = Length(seconds + release);
        var env = new Envelope(0.005f, 0f, seconds + release, release);
        var tone = new OnePole(700f);
        float p = 0f, dp = Step(frequency);
        for (int i = 0; i < n; i++)
        {
            scratch[i] = tone.Low(Sine(p) + 0.35f * SoftSquare(p, 3)) * env.Next();
            p = Wrap(p + dp);
        }
        return Done(n);
    }

    public float[] Kick()
    {
        if (Cached('k', 0f, 0f, out var cached)) return cached;
        int n = Length(0.4f);
        var env = new Envelope(0.001f, 0.16f, 0.4f, 0.01f);
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / SampleRate;
            phase = Wrap(phase + Step(Glide(t, 150f, 45f, 0.1f)));
            scratch[i] = Sine(phase) * env.Next();
        }
        return Done(n);
    }

    public float[] Snare()
    {
        if (Cached('s', 0f, 0f, out var cached)) return cached;
        int n = Length(0.3f);
        var band = new BandPass(1800f, 0.8f);
        var rattle = new Envelope(0.001f, 0.08f, 0.3f, 0.01f);
        var body = new Envelope(0.001f, 0.045f, 0.3f, 0.01f);
        float p = 0f, dp = Step(190f);
        for (int i = 0; i < n; i++)
        {
            scratch[i] = 1.6f * band.Band(noise.Next()) * rattle.Next() + 0.5f * Sine(p) * body.Next();
            p = Wrap(p + dp);
        }
        return Done(n);
    }

    /// <summary>A hi-hat; an open one rings longer.</summary>
    public float[] Hat(bool open)
    {
        if (Cached('h', open ? 1f : 0f, 0f, out var cached)) return cached;
        float decay = open ? 0.12f : 0.025f;
        int n = Length(decay * 5f);
        var env = new Envelope(0.0005f, decay, decay * 5f, 0.004f);
        var air = new OnePole(7000f);
        for (int i = 0; i < n; i++) scratch[i] = air.High(noise.Next()) * env.Next();
        return Done(n);
    }

    /// <summary>A soft shaker for the menu: no sharp edge at all.</summary>
    public float[] Shaker()
    {
        if (Cached('S', 0f, 0f, out var cached)) return cached;
        int n = Length(0.15f);
        var env = new Envelope(0.008f, 0.03f, 0.15f, 0.004f);
        var band = new BandPass(8000f, 1.2f);
        for (int i = 0; i < n; i++) scratch[i] = band.Band(noise.Next()) * env.Next();
        return Done(n);
    }
}
