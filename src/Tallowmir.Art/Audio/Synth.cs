namespace Tallowmir.Art.Audio;

/// <summary>Shared pieces of the sound synthesis: waveforms, envelopes and buffer finishing.</summary>
internal static class Synth
{
    public const int SampleRate = 44100;
    public const float TwoPi = 2f * MathF.PI;

    public static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);

    private static readonly float[] NoteTable = Enumerable.Range(0, 128).Select(n => 440f * MathF.Pow(2f, (n - 69) / 12f)).ToArray();

    /// <summary>Frequency of a MIDI note (69 is A4, 440 Hz), from a table: recipes ask for it every sample.</summary>
    public static float Midi(int note) => NoteTable[note];

    private const int SineSize = 4096;
    private static readonly float[] SineTable = BuildSineTable();

    private static float[] BuildSineTable()
    {
        var table = new float[SineSize + 1];
        for (int i = 0; i <= SineSize; i++) table[i] = (float)Math.Sin(2 * Math.PI * i / SineSize);
        return table;
    }

    /// <summary>
    /// Sine of a phase in cycles, read from a table with linear steps: millions of these go into
    /// the music, and the table is far quicker than the library sine while staying within a
    /// millionth of it.
    /// </summary>
    public static float Sine(float phase)
    {
        float p = phase * SineSize;
        int i = (int)p;
        if (p < i) i--; // round down for negative phases too
        float f = p - i;
        i &= SineSize - 1;
        float[] table = SineTable;
        return table[i] + f * (table[i + 1] - table[i]);
    }

    /// <summary>A triangle: only odd harmonics, falling fast, so it is soft without filtering.</summary>
    public static float Triangle(float phase)
    {
        float p = phase - (int)phase;
        if (p < 0f) p += 1f;
        float d = p - 0.5f;
        return 1f - 4f * (d < 0f ? -d : d);
    }

    /// <summary>A square built from its first odd harmonics: hollow and bright, but free of aliasing.</summary>
    public static float SoftSquare(float phase, int harmonics = 4)
    {
        float sum = 0f;
        for (int h = 0; h < harmonics; h++)
        {
            int n = 2 * h + 1;
            sum += Sine(n * phase) / n;
        }
        return sum * 0.9f;
    }

    /// <summary>A saw from its first harmonics, for brass-like chords.</summary>
    public static float SoftSaw(float phase, int harmonics = 6)
    {
        float sum = 0f;
        for (int n = 1; n <= harmonics; n++) sum += Sine(n * phase) / n;
        return sum * 0.6f;
    }

    /// <summary>Linear rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Perc(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>Rise, hold at full level, then fall to zero over <paramref name="release"/> ending at <paramref name="length"/>.</summary>
    public static float Gate(float t, float attack, float length, float release)
    {
        if (t < 0f || t >= length) return 0f;
        float up = attack > 0f ? Math.Min(1f, t / attack) : 1f;
        float down = Math.Min(1f, (length - t) / release);
        return up * down;
    }

    /// <summary>An exponential glide from <paramref name="from"/> to <paramref name="to"/> over <paramref name="time"/> seconds, then held.</summary>
    public static float Glide(float t, float from, float to, float time) =>
        t >= time ? to : from * MathF.Pow(to / from, t / time);

    /// <summary>Short ramps at both ends so an effect starts and stops without a click; the last sample is zero.</summary>
    public static void FadeEdges(float[] samples, double fadeIn = 0.002, double fadeOut = 0.012)
    {
        int n = samples.Length;
        int a = Math.Min(n, Frames(fadeIn));
        for (int i = 0; i < a; i++) samples[i] *= (float)i / a;
        int r = Math.Min(n, Frames(fadeOut));
        for (int i = 0; i < r; i++) samples[n - 1 - i] *= (float)i / r;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>; a silent buffer stays silent.</summary>
    public static void Normalise(float[] samples, float peak)
    {
        float max = 0f;
        foreach (float s in samples) max = Math.Max(max, MathF.Abs(s));
        if (max <= 0f) return;
        float gain = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    /// <summary>Takes out what lies below hearing, so thumps and sweeps do not push the speaker to one side.</summary>
    public static void RemoveOffset(float[] samples)
    {
        var filter = new OnePole(15f);
        for (int i = 0; i < samples.Length; i++) samples[i] = filter.High(samples[i]);
    }

    /// <summary>The usual finish of an effect: no offset, no click at either end, loudest sample at <paramref name="peak"/>.</summary>
    public static float[] Finish(float[] samples, float peak)
    {
        RemoveOffset(samples);
        FadeEdges(samples);
        Normalise(samples, peak);
        return samples;
    }

    /// <summary>The phase of a steady tone after <paramref name="t"/> seconds, kept exact over long notes.</summary>
    public static float Phase(double frequency, double t)
    {
        double p = frequency * t;
        return (float)(p - Math.Floor(p));
    }

    /// <summary>
    /// A struck bell or electric piano: a sine whose frequency is bent by a second sine at
    /// <paramref name="ratio"/> times the pitch, the bending fading faster than the tone.
    /// </summary>
    public static float Bell(float t, float frequency, float decay, float ratio = 2f, float index = 2.5f)
    {
        // Past eight time constants it is below a thousandth of its start: silent.
        if (t < 0f || t > 8f * decay) return 0f;
        float modulation = index * MathF.Exp(-t / (decay * 0.35f)) * Sine(Phase(frequency * ratio, t));
        return Sine(Phase(frequency, t) + modulation / TwoPi) * Perc(t, 0.002f, decay);
    }
}
