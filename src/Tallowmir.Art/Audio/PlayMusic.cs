using static Tallowmir.Art.Audio.Synth;

namespace Tallowmir.Art.Audio;

/// <summary>
/// The play screen's loop: eight driving bars in A minor at 126 beats a minute (a beat is
/// exactly 21000 samples), drums, pulsing bass, a sixteenth arpeggio and a square lead. The
/// last bar's E major pulls back into the first bar's A minor.
/// </summary>
internal static class PlayMusic
{
    private const int Beat = 21000;
    private const int Eighth = Beat / 2;
    private const int Sixteenth = Beat / 4;
    private const int Bar = Beat * 4;
    private const int Bars = 8;
    private const float EighthSeconds = (float)Eighth / SampleRate;

    private static readonly int[][] Chords =
    [
        [57, 60, 64], // Am
        [53, 57, 60], // F
        [48, 52, 55], // C
        [55, 59, 62], // G
        [57, 60, 64], // Am
        [53, 57, 60], // F
        [48, 52, 55], // C
        [52, 56, 59], // E
    ];

    private static readonly int[] Roots = [33, 29, 36, 31, 33, 29, 36, 28];

    private static readonly (int bar, int at, int length, int note)[] Tune =
    [
        (0, 0, 1, 76), (0, 2, 1, 76), (0, 3, 1, 74), (0, 4, 2, 72), (0, 6, 2, 69),
        (1, 0, 2, 72), (1, 2, 1, 74), (1, 3, 1, 76), (1, 4, 4, 77),
        (2, 0, 1, 79), (2, 1, 1, 76), (2, 2, 2, 72), (2, 4, 2, 76), (2, 6, 2, 74),
        (3, 0, 3, 74), (3, 3, 1, 71), (3, 4, 4, 67),
        (4, 0, 1, 76), (4, 1, 1, 76), (4, 2, 1, 79), (4, 3, 1, 76), (4, 4, 2, 81), (4, 6, 2, 79),
        (5, 0, 2, 77), (5, 2, 2, 76), (5, 4, 4, 72),
        (6, 0, 2, 76), (6, 2, 2, 79), (6, 4, 2, 84), (6, 6, 2, 79),
        (7, 0, 3, 80), (7, 3, 1, 76), (7, 4, 4, 71),
    ];

    private static readonly int[] ArpeggioOrder = [0, 1, 2, 1];

    public static float[] Render() => LoopMix.RenderParts(Bar * Bars, Drums, Bass, Harmony, Lead).ToInterleaved(0.5f);

    private static void Drums(Instruments voices, LoopMix mix)
    {
        for (int bar = 0; bar < Bars; bar++)
        {
            int at = bar * Bar;
            for (int beat = 0; beat < 4; beat++)
            {
                if (beat % 2 == 0) mix.Add(at + beat * Beat, voices.Kick(), 0.9f, 0f);
                else mix.Add(at + beat * Beat, voices.Snare(), 0.45f, 0.05f);
            }
            // A pickup kick before the next phrase.
            if (bar % 4 == 3) mix.Add(at + 3 * Beat + Eighth, voices.Kick(), 0.6f, 0f);
            for (int e = 0; e < 8; e++)
            {
                bool open = bar == Bars - 1 && e == 7;
                mix.Add(at + e * Eighth, voices.Hat(open), e % 2 == 1 ? 0.16f : 0.09f, 0.3f);
            }
        }
    }

    private static void Bass(Instruments voices, LoopMix mix)
    {
        for (int bar = 0; bar < Bars; bar++)
            for (int e = 0; e < 8; e++)
            {
                // Pulsing eighths on the root, up an octave on the last eighth of each half bar.
                int note = Roots[bar] + (e % 4 == 3 ? 12 : 0);
                mix.Add(bar * Bar + e * Eighth, voices.Bass(Midi(note), 0.75f * EighthSeconds), 0.45f, 0f);
            }
    }

    private static void Harmony(Instruments voices, LoopMix mix)
    {
        for (int bar = 0; bar < Bars; bar++)
        {
            int at = bar * Bar;
            var chord = Chords[bar];
            for (int s = 0; s < 16; s++)
            {
                int note = chord[ArpeggioOrder[s % 4]] + 24 + (s >= 8 && s % 4 == 3 ? 12 : 0);
                mix.Add(at + s * Sixteenth, voices.Pluck(Midi(note), 0.08f), 0.07f, s % 2 == 0 ? -0.45f : 0.45f);
            }
            // A thin pad underneath to glue the bar together.
            foreach (int n in chord)
                mix.Add(at, voices.Pad(Midi(n), 8f * EighthSeconds - 0.1f, 1100f), 0.06f, 0f);
        }
    }

    private static void Lead(Instruments voices, LoopMix mix)
    {
        var dry = new LoopMix(mix.Frames);
        foreach (var (bar, at, length, note) in Tune)
            dry.Add(bar * Bar + at * Eighth, voices.Lead(Midi(note), length * EighthSeconds - 0.04f), 0.22f, -0.1f);
        mix.Mix(dry, 1f);
        LoopMix.AddEcho(dry, mix, 3 * Sixteenth, 0.3f, 0.25f);
    }
}
