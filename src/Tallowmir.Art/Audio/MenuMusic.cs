using static Tallowmir.Art.Audio.Synth;

namespace Tallowmir.Art.Audio;

/// <summary>
/// The menus' loop: eight calm bars in C major at 98 beats a minute (a beat is exactly 27000
/// samples), pad, bass, a plucked arpeggio, a bell melody and a soft shaker.
/// </summary>
internal static class MenuMusic
{
    private const int Beat = 27000;
    private const int Eighth = Beat / 2;
    private const int Bar = Beat * 4;
    private const int Bars = 8;
    private const float EighthSeconds = (float)Eighth / SampleRate;

    // One chord a bar: the pad voicing, lowest note first.
    private static readonly int[][] Chords =
    [
        [60, 64, 67, 71], // Cmaj7
        [57, 60, 64, 67], // Am7
        [53, 57, 60, 64], // Fmaj7
        [55, 59, 62, 64], // G6
        [60, 64, 67, 71], // Cmaj7
        [52, 55, 59, 62], // Em7
        [53, 57, 60, 64], // Fmaj7
        [55, 59, 62, 65], // G7
    ];

    private static readonly int[] Roots = [36, 45, 41, 43, 36, 40, 41, 43];

    // The melody: bar, eighth within the bar, length in eighths, note.
    private static readonly (int bar, int at, int length, int note)[] Tune =
    [
        (0, 0, 3, 76), (0, 3, 1, 74), (0, 4, 4, 72),
        (1, 0, 2, 72), (1, 2, 2, 76), (1, 4, 4, 79),
        (2, 0, 3, 77), (2, 3, 1, 76), (2, 4, 2, 74), (2, 6, 2, 72),
        (3, 0, 6, 74), (3, 6, 2, 71),
        (4, 0, 3, 76), (4, 3, 1, 77), (4, 4, 4, 79),
        (5, 0, 2, 79), (5, 2, 2, 76), (5, 4, 4, 71),
        (6, 0, 3, 72), (6, 3, 1, 74), (6, 4, 2, 76), (6, 6, 2, 77),
        (7, 0, 8, 74),
    ];

    // Which chord tone each eighth of the arpeggio plays.
    private static readonly int[] ArpeggioOrder = [0, 1, 2, 3, 2, 1, 2, 3];

    public static float[] Render() => LoopMix.RenderParts(Bar * Bars, Pads, Rhythm, Melody).ToInterleaved(0.42f);

    private static void Pads(Instruments voices, LoopMix mix)
    {
        for (int bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar];
            for (int v = 0; v < chord.Length; v++)
                mix.Add(bar * Bar, voices.Pad(Midi(chord[v]), 8f * EighthSeconds - 0.1f), 0.16f, -0.5f + v / 3f);
        }
    }

    private static void Rhythm(Instruments voices, LoopMix mix)
    {
        for (int bar = 0; bar < Bars; bar++)
        {
            int at = bar * Bar;
            var chord = Chords[bar];
            // Root on the first beat, fifth on the third.
            mix.Add(at, voices.Bass(Midi(Roots[bar]), 3.6f * EighthSeconds), 0.5f, 0f);
            mix.Add(at + 2 * Beat, voices.Bass(Midi(Roots[bar] + 7), 3.6f * EighthSeconds), 0.42f, 0f);
            for (int e = 0; e < 8; e++)
            {
                int note = chord[ArpeggioOrder[e]] + 12;
                mix.Add(at + e * Eighth, voices.Pluck(Midi(note), 0.22f), 0.13f, e % 2 == 0 ? -0.35f : 0.35f);
                // The shaker on the off-beats, a touch louder on the "and" of two and four.
                if (e % 2 == 1) mix.Add(at + e * Eighth, voices.Shaker(), e is 3 or 7 ? 0.09f : 0.06f, 0.2f);
            }
        }
    }

    private static void Melody(Instruments voices, LoopMix mix)
    {
        var dry = new LoopMix(mix.Frames);
        foreach (var (bar, at, length, note) in Tune)
            dry.Add(bar * Bar + at * Eighth, voices.Keys(Midi(note), length * EighthSeconds - 0.03f), 0.3f, 0.1f);
        mix.Mix(dry, 1f);
        LoopMix.AddEcho(dry, mix, 3 * Eighth, 0.35f, 0.3f);
    }
}
