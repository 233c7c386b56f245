namespace Tallowmir.Art.Audio;

/// <summary>
/// A state-variable filter in the trapezoidal form: it stays stable while the centre
/// sweeps every sample, which the swishes and blasts rely on.
/// </summary>
internal struct BandPass
{
    private float ic1;
    private float ic2;
    private float a1, a2, a3, k;

    public BandPass(float centreHz, float q) : this() => Set(centreHz, q);

    public void Set(float centreHz, float q)
    {
        float g = MathF.Tan(MathF.PI * Math.Clamp(centreHz, 10f, Synth.SampleRate * 0.45f) / Synth.SampleRate);
        k = 1f / q;
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    /// <summary>Filters one sample and returns its band; <paramref name="lowPass"/> gets the low output.</summary>
    public float Band(float x, out float lowPass)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        lowPass = v2;
        return v1;
    }

    public float Band(float x) => Band(x, out _);

    public float Low(float x)
    {
        Band(x, out float low);
        return low;
    }
}
