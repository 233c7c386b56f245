namespace Tallowmir.Platform;

/// <summary>A named animation state: tracks over a length in seconds, looping or held at its end.</summary>
public sealed class AnimationClip
{
    public readonly string name;
    public readonly float length;
    public readonly bool loop;
    public readonly List<AnimationTrack> tracks = new();
    /// <summary>The state that follows when a clip that does not loop has ended.</summary>
    public string? next;

    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = MathF.Max(length, 1e-4f);
        this.loop = loop;
    }

    public AnimationClip Track(AnimProperty property, params Keyframe[] keys) => Track("", property, true, keys);

    public AnimationClip Track(string path, AnimProperty property, bool smooth, params Keyframe[] keys)
    {
        tracks.Add(new AnimationTrack(path, property, smooth, keys));
        return this;
    }

    public AnimationClip Then(string state)
    {
        next = state;
        return this;
    }
}
