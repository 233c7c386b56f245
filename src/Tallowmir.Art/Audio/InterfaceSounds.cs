/*
 * Synthesises the interface's sound effects as arrays of samples. Each method sizes a buffer with
 * Frames, walks it one sample at a time with t as the time in seconds, sums a few enveloped
 * voices, and hands the result to Finish with a level for that sound. Phases, filters and seeded
 * noise are locals that carry over from sample to sample, so the loops must run in order, but one
 * call leaves nothing behind for the next.
 */
using static Tallowmir.Art.Audio.Synth;

namespace Tallowmir.Art.Audio;

/// <summary>Buttons, coins and the hat shop.</summary>
internal static class InterfaceSounds
{
    /// <summary>A soft, round tick: heard on every button, so it must never tire the ear.</summary>
    public static float[] Button()
    {
        var s = new float[Frames(0.09)];
        var noise = new NoiseSource(11);
        var hiss = new OnePole(3000f);
        float phase = 0f, phase2 = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            float f = Glide(t, 1500f, 900f, 0.02f);
            // The pitch changes while it sounds, so phase is summed in cycles, f / SampleRate per
            // sample; the ring runs at 2.7 times the same glide, starting near 4050 Hz, and stays
            // locked to it.
            phase += f / SampleRate;
            phase2 += 2.7f * f / SampleRate;
            float body = Sine(phase) * Perc(t, 0.001f, 0.018f);
            float ring = 0.3f * Sine(phase2) * Perc(t, 0.001f, 0.007f);
            float snap = 0.25f * hiss.High(noise.Next()) * Perc(t, 0.0005f, 0.003f);
            s[i] = body + ring + snap;
        }
        return Finish(s, 0.6f);
    }

    /// <summary>The classic two-step coin ping, a fourth upwards.</summary>
    public static float[] GetCurrency()
    {
        var s = new float[Frames(0.42)];
        float first = Midi(83), second = Midi(88); // B5, E6
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            float v;
            // The first note's gate closes at 0.07 s, exactly where the second takes over, so the
            // two never overlap.
            if (t < 0.07f)
                v = SoftSquare(Phase(first, t), 3) * Gate(t, 0.002f, 0.07f, 0.006f);
            else
            {
                // Time restarts at zero for the second note, so its phase and attack both begin
                // from the start.
                float u = t - 0.07f;
                v = (0.75f * SoftSquare(Phase(second, u), 3) + 0.35f * Sine(Phase(second * 2f, u))) * Perc(u, 0.002f, 0.11f);
            }
            s[i] = v;
        }
        return Finish(s, 0.55f);
    }

    /// <summary>A low, falling "uh-uh": clearly a refusal, but not harsh.</summary>
    public static float[] NotEnothCoins()
    {
        var s = new float[Frames(0.44)];
        var tone = new OnePole(1100f);
        (float start, float length, float freq)[] notes = [(0f, 0.14f, Midi(58)), (0.18f, 0.24f, Midi(55))];
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate, v = 0f;
            foreach (var (start, length, freq) in notes)
            {
                float u = t - start;
                if (u < 0f || u >= length) continue;
                // Two squares 1.2% apart drift in and out of phase, which gives a slow beat; the
                // half keeps their sum at the level of one.
                float detuned = 0.5f * (SoftSquare(Phase(freq, u), 5) + SoftSquare(Phase(freq * 1.012f, u), 5));
                v += detuned * Gate(u, 0.006f, length, 0.04f);
            }
            s[i] = tone.Low(v);
        }
        return Finish(s, 0.5f);
    }

    /// <summary>A little pop and two rising bell notes: the hat goes on.</summary>
    public static float[] GetHat()
    {
        var s = new float[Frames(0.5)];
        float popPhase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            popPhase += Glide(t, 300f, 650f, 0.03f) / SampleRate;
            float pop = 0.6f * Sine(popPhase) * Perc(t, 0.001f, 0.02f);
            // The bells start at 0.02 and 0.11 s; before that their time is negative, so Bell must
            // stay silent below zero.
            float bells = 0.6f * Bell(t - 0.02f, Midi(79), 0.16f) + 0.55f * Bell(t - 0.11f, Midi(86), 0.2f);
            s[i] = pop + bells;
        }
        return Finish(s, 0.6f);
    }

    /// <summary>A falling swish and two falling bell notes: the hat comes off.</summary>
    public static float[] CleanHat()
    {
        var s = new float[Frames(0.4)];
        var noise = new NoiseSource(23);
        var band = new BandPass(4000f, 2.5f);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate;
            // Set changes only the coefficients and keeps the filter's memory, so the centre can
            // move every sample without a break.
            band.Set(Glide(t, 4200f, 600f, 0.26f), 2.5f);
            // The half sine is zero at 0 and 0.26 s and peaks at 0.13 s, so the noise can stop
            // there without a click; keep both 0.26 values equal to the glide time.
            float swish = t < 0.26f ? band.Band(noise.Next()) * MathF.Sin(MathF.PI * t / 0.26f) : 0f;
            float bells = 0.4f * Bell(t - 0.03f, Midi(86), 0.12f) + 0.4f * Bell(t - 0.12f, Midi(79), 0.16f);
            s[i] = 1.4f * swish + bells;
        }
        return Finish(s, 0.5f);
    }

    /// <summary>A quick sparkling arpeggio over a coin rattle: something was bought.</summary>
    public static float[] BuyHat()
    {
        var s = new float[Frames(0.95)];
        var noise = new NoiseSource(37);
        var rattle = new BandPass(6000f, 1.5f);
        int[] notes = [84, 88, 91, 96]; // C6 E6 G6 C7
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate, v = 0f;
            for (int n = 0; n < notes.Length; n++)
            {
                // Notes enter every 0.06 s, at 0, 0.06, 0.12 and 0.18 s; the last one gets the
                // longer decay so the run ends on a ring.
                float decay = n == notes.Length - 1 ? 0.32f : 0.14f;
                v += 0.45f * Bell(t - 0.06f * n, Midi(notes[n]), decay, 3f, 1.6f);
            }
            v += 0.25f * rattle.Band(noise.Next()) * Perc(t, 0.002f, 0.05f);
            v += 0.3f * Bell(t - 0.3f, Midi(100), 0.25f, 2f, 1f);
            s[i] = v;
        }
        return Finish(s, 0.7f);
    }
}
