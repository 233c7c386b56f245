using static Tallowmir.Art.Audio.Synth;

namespace Tallowmir.Art.Audio;

/// <summary>
/// A stereo buffer one loop long. Whatever runs past the end (a release, an echo) is folded
/// back onto the start, so the last sample leads into the first as if the loop went on.
/// </summary>
internal sealed class LoopMix
{
    private readonly float[] left;
    private readonly float[] right;

    public LoopMix(int frames)
    {
        Frames = frames;
        left = new float[frames];
        right = new float[frames];
    }

    public int Frames { get; }

    /// <summary>Adds a rendered note at <paramref name="startFrame"/>; pan -1 is left, 1 right.</summary>
    public void Add(int startFrame, float[] note, float gain, float pan)
    {
        // Equal-power pan, so a voice keeps its loudness wherever it stands.
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        float gl = gain * MathF.Cos(angle), gr = gain * MathF.Sin(angle);
        int at = ((startFrame % Frames) + Frames) % Frames;
        int done = 0;
        while (done < note.Length)
        {
            int run = Math.Min(note.Length - done, Frames - at);
            for (int i = 0; i < run; i++)
            {
                float v = note[done + i];
                left[at + i] += gl * v;
                right[at + i] += gr * v;
            }
            done += run;
            at = 0;
        }
    }

    /// <summary>
    /// A feedback echo whose repeats cross to the other side. It runs round the loop twice, so
    /// the echoes of the end already sound at the start.
    /// </summary>
    public static void AddEcho(LoopMix dry, LoopMix into, int delayFrames, float feedback, float level)
    {
        int n = dry.Frames;
        var wetL = new float[n];
        var wetR = new float[n];
        int d = delayFrames % n;
        for (int pass = 0; pass < 2; pass++)
        {
            int j = n - d;
            for (int i = 0; i < n; i++)
            {
                // Left repeats come back on the right and the other way round.
                wetL[i] = feedback * wetR[j] + dry.right[j];
                wetR[i] = feedback * wetL[j] + dry.left[j];
                if (++j == n) j = 0;
            }
        }
        for (int i = 0; i < n; i++)
        {
            into.left[i] += level * wetL[i];
            into.right[i] += level * wetR[i];
        }
    }

    /// <summary>
    /// Renders each part into its own mix, side by side on the thread pool, and adds them up in
    /// the order given. Each part has its own voices (and noise), so the result never depends on
    /// which part finished first.
    /// </summary>
    public static LoopMix RenderParts(int frames, params Action<Instruments, LoopMix>[] parts)
    {
        var mixes = new LoopMix[parts.Length];
        Parallel.For(0, parts.Length, p =>
        {
            mixes[p] = new LoopMix(frames);
            parts[p](new Instruments(), mixes[p]);
        });
        for (int p = 1; p < mixes.Length; p++) mixes[0].Mix(mixes[p], 1f);
        return mixes[0];
    }

    /// <summary>Adds another mix sample by sample.</summary>
    public void Mix(LoopMix other, float gain)
    {
        for (int i = 0; i < Frames; i++)
        {
            left[i] += gain * other.left[i];
            right[i] += gain * other.right[i];
        }
    }

    /// <summary>The interleaved stereo samples, the loudest at <paramref name="peak"/>.</summary>
    public float[] ToInterleaved(float peak)
    {
        var s = new float[Frames * 2];
        for (int i = 0; i < Frames; i++)
        {
            s[2 * i] = left[i];
            s[2 * i + 1] = right[i];
        }
        Normalise(s, peak);
        return s;
    }
}
