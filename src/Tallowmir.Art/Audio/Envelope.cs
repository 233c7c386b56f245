using static Tallowmir.Art.Audio.Synth;

namespace Tallowmir.Art.Audio;

/// <summary>
/// A note's loudness, stepped one sample at a time: a linear rise, then either an exponential
/// fall (struck notes) or a hold, with a linear release at the end. Multiplying once a sample
/// keeps the music loops quick to build.
/// </summary>
internal struct Envelope
{
    private readonly int attack;
    private readonly int releaseFrom;
    private readonly int release;
    private readonly float fall;
    private float level;
    private int frame;

    /// <param name="attack">rise time in seconds</param>
    /// <param name="decay">time constant of the fall after the rise, or 0 to hold</param>
    /// <param name="length">total length in seconds, release included</param>
    /// <param name="release">time of the final fall to silence</param>
    public Envelope(float attack, float decay, float length, float release)
    {
        this.attack = Math.Max(1, Frames(attack));
        this.release = Math.Max(1, Frames(release));
        releaseFrom = Math.Max(this.attack, Frames(length) - this.release);
        fall = decay > 0f ? MathF.Exp(-1f / (decay * SampleRate)) : 1f;
        level = 1f;
        frame = 0;
    }

    public float Next()
    {
        int i = frame++;
        float v;
        if (i < attack) v = (float)i / attack;
        else
        {
            v = level;
            level *= fall;
        }
        if (i >= releaseFrom) v *= Math.Max(0f, 1f - (float)(i - releaseFrom) / release);
        return v;
    }
}
