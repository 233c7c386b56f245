using System.Runtime.CompilerServices;
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Art;

/// <summary>One soft key light from the upper left with a glossy highlight; a flat face keeps its colour.</summary>
internal readonly struct Lighting
{
    static readonly Vector3 s_light = Vector3.Normalize(new Vector3(-0.5f, 0.7f, 0.8f));
    static readonly Vector3 s_half = Vector3.Normalize(s_light + Vector3.UnitZ);
    static readonly float s_flat = s_light.Z;

    public readonly float ambient;
    public readonly float gloss;
    public readonly float shininess;
    /// <summary>A cool light from below-right that keeps dark sides from going muddy.</summary>
    public readonly float rim;

    public Lighting(float ambient = 0.55f, float gloss = 0.5f, float shininess = 30f, float rim = 0.15f)
    {
        this.ambient = ambient;
        this.gloss = gloss;
        this.shininess = shininess;
        this.rim = rim;
    }

    public static Lighting Glossy => new(0.5f, 0.75f, 40f, 0.2f);
    public static Lighting Soft => new(0.62f, 0.28f, 18f, 0.18f);
    public static Lighting Matte => new(0.6f, 0.08f, 10f, 0.1f);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Color Shade(Color albedo, Vector3 n)
    {
        var diffuse = MathF.Max(0, Vector3.Dot(n, s_light));
        var k = ambient + (1 - ambient) * diffuse / s_flat;
        var specular = MathF.Pow(MathF.Max(0, Vector3.Dot(n, s_half)), shininess) * gloss;
        // Light from the lower right catches edges that face away from the key light.
        var back = MathF.Max(0, n.X * 0.6f - n.Y * 0.6f) * rim;
        return new Color(
            MathF.Min(1, albedo.r * k + specular + back * 0.8f),
            MathF.Min(1, albedo.g * k + specular + back * 0.9f),
            MathF.Min(1, albedo.b * k + specular + back),
            albedo.a);
    }
}
