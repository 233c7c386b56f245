using static Tallowmir.Art.Audio.Synth;

namespace Tallowmir.Art.Audio;

/// <summary>The start, the end and the new record of a round.</summary>
internal static class RoundSounds
{
    /// <summary>A bright upward arpeggio ending on an open chord: go!</summary>
    public static float[] StartGame()
    {
        var s = new float[Frames(0.8)];
        var tone = new OnePole(3500f);
        int[] steps = [72, 76, 79, 84]; // C5 E5 G5 C6
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate, v = 0f;
            for (int n = 0; n < steps.Length; n++)
            {
                float u = t - 0.07f * n;
                if (u < 0f) continue;
                float decay = n == steps.Length - 1 ? 0.3f : 0.14f;
                v += SoftSquare(Phase(Midi(steps[n]), u), 3) * Perc(u, 0.003f, decay);
            }
            float last = t - 0.21f;
            if (last >= 0f) v += 0.5f * Sine(Phase(Midi(91), last)) * Perc(last, 0.01f, 0.3f); // G6 above
            s[i] = tone.Low(v);
        }
        return Finish(s, 0.7f);
    }

    /// <summary>The sad trombone: three falling steps and a long wobbling last note.</summary>
    public static float[] GameOver()
    {
        var s = new float[Frames(1.75)];
        var tone = new OnePole(1800f);
        (float start, float length, int note)[] notes = [(0f, 0.27f, 67), (0.3f, 0.27f, 66), (0.6f, 0.27f, 65), (0.9f, 0.82f, 64)];
        float phase = 0f, subPhase = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate, v = 0f;
            foreach (var (start, length, note) in notes)
            {
                float u = t - start;
                if (u < 0f || u >= length) continue;
                float f = Midi(note);
                bool last = note == 64;
                if (last) f *= MathF.Pow(2f, Math.Min(1f, u / 0.4f) * 0.25f * Sine(Phase(5.5f, u)) / 12f);
                phase += f / SampleRate;
                float level = Gate(u, 0.012f, length, last ? 0.3f : 0.04f);
                v += SoftSquare(phase, 5) * level;
                if (last)
                {
                    subPhase += 0.5f * f / SampleRate;
                    v += 0.4f * Sine(subPhase) * level;
                }
            }
            s[i] = tone.Low(v);
        }
        return Finish(s, 0.65f);
    }

    /// <summary>A short fanfare and a held, shimmering major chord: a new record.</summary>
    public static float[] MileStone()
    {
        var s = new float[Frames(1.35)];
        var brass = new OnePole(800f);
        var noise = new NoiseSource(7);
        int[] pickup = [72, 76, 79]; // C5 E5 G5
        int[] chord = [84, 88, 91];  // C6 E6 G6
        // Each chord note twice, a little apart in pitch, for a wide, beating chorus.
        var steps = new float[2 * chord.Length];
        var phases = new float[steps.Length];
        for (int k = 0; k < chord.Length; k++)
        {
            steps[2 * k] = Midi(chord[k]) * 0.997f / SampleRate;
            steps[2 * k + 1] = Midi(chord[k]) * 1.003f / SampleRate;
            phases[2 * k + 1] = 0.5f;
        }
        const float chordAt = 0.27f, swell = 0.12f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / SampleRate, v = 0f;
            for (int n = 0; n < pickup.Length; n++)
            {
                float u = t - 0.09f * n;
                v += 0.7f * SoftSaw(Phase(Midi(pickup[n]), u)) * Gate(u, 0.006f, 0.085f, 0.02f);
            }
            float c = t - chordAt;
            if (c >= 0f)
            {
                // The filter opens as the chord swells: the brassy "blare".
                if (c <= swell) brass.SetCutoff(800f + 3200f * c / swell);
                float held = Gate(c, 0.02f, 1.05f, 0.5f);
                float sum = 0f;
                for (int k = 0; k < steps.Length; k++)
                {
                    sum += SoftSaw(phases[k], 4);
                    phases[k] += steps[k];
                    if (phases[k] >= 1f) phases[k] -= 1f;
                }
                v += brass.Low(0.35f * sum * held);
                // Twinkles on top, at fixed moments so every build is the same.
                for (int k = 0; k < 5; k++)
                    v += 0.25f * Bell(c - 0.12f - 0.13f * k, Midi(96 + (k * 5) % 12), 0.1f, 2f, 1f);
                v += 0.03f * noise.Next() * held;
            }
            s[i] = v;
        }
        return Finish(s, 0.8f);
    }
}
