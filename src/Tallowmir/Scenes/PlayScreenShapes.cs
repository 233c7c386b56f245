using Tallowmir.Platform;
using static Tallowmir.Names.PlayScreenNames;

namespace Tallowmir.Scenes;

/// <summary>
/// The few plain shapes and clips the play screen's own parts use: the guide's arrow hints and
/// the notice panel.
/// </summary>
internal static class PlayScreenShapes
{
    static readonly Lazy<Sprite> s_panel = new(() => Sprite.Create(ShapeTextures.RoundedRect(128, 128, 26), 128f, new System.Numerics.Vector4(30, 30, 30, 30)));
    static readonly Lazy<Sprite> s_arrow = new(() => Sprite.Create(Paint(128, 128, Chevron), 100f));

    public static Sprite Panel => s_panel.Value;

    /// <summary>A chevron pointing right; turn it for the other directions.</summary>
    public static Sprite Arrow => s_arrow.Value;

    /// <summary>A dropped move: the hint jumps out and shakes, then goes back to its pulse.</summary>
    public static AnimationClip HintNudge() => new AnimationClip(HintNudgeState, 0.5f)
        .Track(AnimProperty.Alpha, new Keyframe(0, 1f), new Keyframe(0.5f, 0.9f))
        .Track(AnimProperty.Scale, new Keyframe(0, 1f), new Keyframe(0.12f, 1.45f), new Keyframe(0.26f, 0.95f), new Keyframe(0.38f, 1.18f), new Keyframe(0.5f, 1.05f))
        .Then(HintState);

    public static AnimationClip HintPulse() => new AnimationClip(HintState, 0.9f, loop: true)
        .Track(AnimProperty.Alpha, new Keyframe(0, 0.35f), new Keyframe(0.45f, 0.9f), new Keyframe(0.9f, 0.35f))
        .Track(AnimProperty.Scale, new Keyframe(0, 0.92f), new Keyframe(0.45f, 1.05f), new Keyframe(0.9f, 0.92f));

    static Texture2D Paint(int w, int h, Func<float, float, Color32> shade)
    {
        var t = new Texture2D(w, h);
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            t.SetPixel(x, y, shade((x + 0.5f) / w * 2 - 1, 1 - (y + 0.5f) / h * 2));
        return t;
    }

    /// <summary>Two strokes meeting at the right, soft-edged.</summary>
    static Color32 Chevron(float u, float v)
    {
        var target = 0.8f * (0.55f - u);
        var dist = MathF.Abs(MathF.Abs(v) - target);
        var inside = u > -0.5f && u < 0.62f && MathF.Abs(v) < 0.75f;
        var a = inside ? Math.Clamp((0.16f - dist) / 0.03f, 0f, 1f) : 0f;
        return new Color32(255, 255, 255, (byte)(a * 255));
    }
}
