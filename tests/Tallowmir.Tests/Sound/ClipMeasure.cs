using Tallowmir.Platform;

namespace Tallowmir.Tests.Sound;

/// <summary>What can be measured of a clip without hearing it.</summary>
internal static class ClipMeasure
{
    public static float Peak(float[] s) => s.Length == 0 ? 0f : s.Max(MathF.Abs);

    public static double Rms(float[] s) => s.Length == 0 ? 0 : Math.Sqrt(s.Sum(x => (double)x * x) / s.Length);

    /// <summary>One channel of an interleaved clip.</summary>
    public static float[] Channel(AudioClip clip, int channel)
    {
        var c = new float[clip.samplesPerChannel];
        for (int i = 0; i < c.Length; i++) c[i] = clip.samples[i * clip.channels + channel];
        return c;
    }

    /// <summary>
    /// How far the jump from the last sample back to the first stands out: the seam's step
    /// divided by the size of the steps the loop makes inside itself (their 99th percentile).
    /// A seamless loop scores below 1; a cut one scores far above.
    /// </summary>
    public static double SeamRatio(float[] channel)
    {
        int n = channel.Length;
        var steps = new float[n - 1];
        for (int i = 1; i < n; i++) steps[i - 1] = MathF.Abs(channel[i] - channel[i - 1]);
        Array.Sort(steps);
        float typical = steps[(int)(0.99 * (steps.Length - 1))];
        float seam = MathF.Abs(channel[0] - channel[n - 1]);
        return seam / Math.Max(typical, 1e-9f);
    }
}
