using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>Helpers that write the keyframes of the clips.</summary>
internal static class ClipKeys
{
    /// <summary>A part switched on (or off) for the whole clip.</summary>
    public static AnimationClip Hold(this AnimationClip clip, string path, bool on) =>
        clip.Track(path, AnimProperty.Active, false, new Keyframe(0, on ? 1 : 0));

    /// <summary>A part shown only between the given times (pairs of on and off times).</summary>
    public static AnimationClip ShowBetween(this AnimationClip clip, string path, params float[] onOff)
    {
        var keys = new List<Keyframe> { new(0, 0) };
        for (int i = 0; i + 1 < onOff.Length; i += 2)
        {
            keys.Add(new Keyframe(onOff[i], 0));
            keys.Add(new Keyframe(onOff[i] + 0.001f, 1));
            keys.Add(new Keyframe(onOff[i + 1], 1));
            keys.Add(new Keyframe(onOff[i + 1] + 0.001f, 0));
        }
        if (onOff.Length > 0 && onOff[0] <= 0) keys.RemoveRange(0, 2);
        return clip.Track(path, AnimProperty.Active, false, keys.ToArray());
    }

    /// <summary>Pairs of (time, value), eased between.</summary>
    public static AnimationClip Keys(this AnimationClip clip, string path, AnimProperty property, params float[] timeValue)
    {
        var keys = new Keyframe[timeValue.Length / 2];
        for (int i = 0; i < keys.Length; i++) keys[i] = new Keyframe(timeValue[i * 2], timeValue[i * 2 + 1]);
        return clip.Track(path, property, true, keys);
    }

    /// <summary>
    /// A value that follows f over one life (u from 0 to 1) each play of a looping clip, born at
    /// the given share of the clip: staggered letters and bubbles rising one after another.
    /// </summary>
    public static AnimationClip Cycle(this AnimationClip clip, string path, AnimProperty property, float phase, Func<float, float> f, int samples = 24)
    {
        var length = clip.length;
        var keys = new List<Keyframe>();
        var wrap = phase * length;
        for (int j = 0; j <= samples; j++)
        {
            var t = j * length / samples;
            keys.Add(new Keyframe(t, f(Frac(t / length - phase))));
        }
        if (wrap > 0 && wrap < length)
        {
            keys.Add(new Keyframe(wrap - 0.0005f, f(0.9999f)));
            keys.Add(new Keyframe(wrap, f(0)));
        }
        keys.Sort((a, b) => a.time.CompareTo(b.time));
        return clip.Track(path, property, false, keys.ToArray());
    }

    static float Frac(float v) => v - MathF.Floor(v);
}
