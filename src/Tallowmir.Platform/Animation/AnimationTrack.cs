namespace Tallowmir.Platform;

/// <summary>Keyframes of one property of the animated object or of a child found by path.</summary>
public sealed class AnimationTrack
{
    public readonly string path;
    public readonly AnimProperty property;
    public readonly Keyframe[] keys;
    /// <summary>Ease in and out between keys instead of straight lines.</summary>
    public readonly bool smooth;

    public AnimationTrack(string path, AnimProperty property, bool smooth, params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs keys");
        this.path = path;
        this.property = property;
        this.smooth = smooth;
        this.keys = keys;
    }

    public float Sample(float t)
    {
        if (t <= keys[0].time) return keys[0].value;
        for (int i = 1; i < keys.Length; i++)
        {
            var b = keys[i];
            if (t > b.time) continue;
            var a = keys[i - 1];
            var span = b.time - a.time;
            var u = span <= 0 ? 1f : (t - a.time) / span;
            if (smooth) u = u * u * (3 - 2 * u);
            return a.value + (b.value - a.value) * u;
        }
        return keys[^1].value;
    }
}
