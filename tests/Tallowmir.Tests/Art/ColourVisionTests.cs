using Tallowmir.Art;
using Tallowmir.Platform;
using Xunit.Abstractions;

namespace Tallowmir.Tests.Art;

/// <summary>
/// The board's colours as players with the three kinds of dichromacy see them: every two chip
/// colours must still differ clearly in lightness, or else wear marks of different outline.
/// </summary>
public class ColourVisionTests(ITestOutputHelper output)
{
    static readonly string[] s_names = ["blue", "red", "yellow", "green"];

    // Machado, Oliveira and Fernandes (2009), severity 1, on linear sRGB.
    static readonly float[,] s_protanopia = { { 0.152286f, 1.052583f, -0.204868f }, { 0.114503f, 0.786281f, 0.099216f }, { -0.003882f, -0.048116f, 1.051998f } };
    static readonly float[,] s_deuteranopia = { { 0.367322f, 0.860646f, -0.227968f }, { 0.280085f, 0.672501f, 0.047413f }, { -0.011820f, 0.042940f, 0.968881f } };
    static readonly float[,] s_tritanopia = { { 1.255528f, -0.076749f, -0.178779f }, { -0.078411f, 0.930809f, 0.147602f }, { 0.004733f, 0.691367f, 0.303900f } };
    static readonly float[,] s_typical = { { 1, 0, 0 }, { 0, 1, 0 }, { 0, 0, 1 } };

    public static TheoryData<string> Visions => new() { "deuteranopia", "protanopia", "tritanopia" };

    static float[,] Matrix(string vision) => vision switch
    {
        "protanopia" => s_protanopia,
        "deuteranopia" => s_deuteranopia,
        "tritanopia" => s_tritanopia,
        _ => s_typical,
    };

    /// <summary>Lightness apart that anyone sees at a glance on the board.</summary>
    const float ClearLightness = 20f;
    /// <summary>Share of two marks' symbols that one has and the other has not.</summary>
    const float ClearOutline = 0.25f;

    [Theory]
    [MemberData(nameof(Visions))]
    public void Every_two_chip_colours_differ_in_lightness_or_in_their_marks_outline(string vision)
    {
        var m = Matrix(vision);
        var failures = new List<string>();
        foreach (var (what, colours) in BoardColours())
        {
            output.WriteLine($"{vision}, {what}:");
            for (int a = 0; a < 4; a++)
            for (int b = a + 1; b < 4; b++)
            {
                var before = DeltaE(Lab(colours[a], s_typical), Lab(colours[b], s_typical));
                var la = Lab(colours[a], m);
                var lb = Lab(colours[b], m);
                var after = DeltaE(la, lb);
                var lightness = MathF.Abs(la.L - lb.L);
                var outline = OutlineDifference(ColourMarkArt.Sprite(a).texture, ColourMarkArt.Sprite(b).texture, m);
                output.WriteLine($"  {s_names[a]}/{s_names[b]}: dE {before:0} -> {after:0}, dL* {lightness:0}, marks differ in {outline:P0} of their symbols");
                if (lightness < ClearLightness && outline < ClearOutline)
                    failures.Add($"{what} {s_names[a]}/{s_names[b]}: dL* {lightness:0.0}, marks {outline:P0}");
            }
        }
        Assert.True(failures.Count == 0, $"under {vision} these pairs look alike: " + string.Join("; ", failures));
    }

    [Fact]
    public void Marks_of_one_outline_are_not_told_apart()
    {
        // The rule above has teeth: the same mark twice is no difference, whatever the vision.
        var tex = ColourMarkArt.Sprite(1).texture;
        foreach (var vision in new[] { "deuteranopia", "protanopia", "tritanopia", "typical" })
            Assert.Equal(0f, OutlineDifference(tex, tex, Matrix(vision)));
        Assert.True(OutlineDifference(ColourMarkArt.Sprite(2).texture, ColourMarkArt.Sprite(3).texture, s_typical) >= ClearOutline);
    }

    /// <summary>The mean colour of each colour's rings in every shop look, and of the monsters' bodies.</summary>
    static IEnumerable<(string what, Color[] colours)> BoardColours()
    {
        foreach (var look in new[] { ChipLook.Rock, ChipLook.Crystal, ChipLook.Meteor })
            yield return ($"chips ({look})", Enumerable.Range(0, 4).Select(c =>
                Mean(Enumerable.Range(0, ChipArt.StyleCount).Select(s => ChipArt.Ring(c, s, look).texture))).ToArray());
        yield return ("monsters", Enumerable.Range(0, 4).Select(c => Mean([ArtLibrary.Shared.monsterBodies[c].texture])).ToArray());
    }

    /// <summary>The mean of the solid pixels, taken in linear light.</summary>
    static Color Mean(IEnumerable<Texture2D> textures)
    {
        double r = 0, g = 0, b = 0;
        long n = 0;
        foreach (var t in textures)
        foreach (var p in t.pixels)
        {
            if (p.a < 200) continue;
            r += Linear(p.r / 255f);
            g += Linear(p.g / 255f);
            b += Linear(p.b / 255f);
            n++;
        }
        return new Color((float)(r / n), (float)(g / n), (float)(b / n), 1);
    }

    /// <summary>
    /// How much of two marks' light symbols lies in one and not the other, by the lightness of the
    /// simulated pixels only: two marks that differ in hue alone count as the same.
    /// </summary>
    static float OutlineDifference(Texture2D a, Texture2D b, float[,] m)
    {
        Assert.Equal((a.width, a.height), (b.width, b.height));
        int differ = 0, either = 0;
        // Inside the badge's rim, which every mark shares.
        float inside = (MarkPainter.BadgeRadius - 0.01f) * MarkPainter.PixelsPerUnit;
        for (int i = 0; i < a.pixels.Length; i++)
        {
            float dx = i % a.width + 0.5f - a.width / 2f, dy = i / a.width + 0.5f - a.height / 2f;
            if (dx * dx + dy * dy > inside * inside) continue;
            bool la = Bright(a.pixels[i], m), lb = Bright(b.pixels[i], m);
            if (la || lb) either++;
            if (la != lb) differ++;
        }
        return either == 0 ? 0 : differ / (float)either;
    }

    static bool Bright(Color32 p, float[,] m)
    {
        if (p.a < 128) return false;
        var c = new Color(Linear(p.r / 255f), Linear(p.g / 255f), Linear(p.b / 255f), 1);
        return Lab(c, m).L > 70;
    }

    static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    readonly record struct CieLab(float L, float A, float B);

    /// <summary>CIE L*a*b* (D65) of a linear colour seen through <paramref name="m"/>.</summary>
    static CieLab Lab(Color linear, float[,] m)
    {
        float r = Clamp(m[0, 0] * linear.r + m[0, 1] * linear.g + m[0, 2] * linear.b);
        float g = Clamp(m[1, 0] * linear.r + m[1, 1] * linear.g + m[1, 2] * linear.b);
        float b = Clamp(m[2, 0] * linear.r + m[2, 1] * linear.g + m[2, 2] * linear.b);
        float x = (0.4124f * r + 0.3576f * g + 0.1805f * b) / 0.95047f;
        float y = 0.2126f * r + 0.7152f * g + 0.0722f * b;
        float z = (0.0193f * r + 0.1192f * g + 0.9505f * b) / 1.08883f;
        float fx = F(x), fy = F(y), fz = F(z);
        return new CieLab(116 * fy - 16, 500 * (fx - fy), 200 * (fy - fz));

        static float F(float t) => t > 216f / 24389f ? MathF.Cbrt(t) : (24389f / 27f * t + 16) / 116;
        static float Clamp(float v) => Math.Clamp(v, 0f, 1f);
    }

    /// <summary>CIE 1976 colour difference.</summary>
    static float DeltaE(CieLab a, CieLab b) =>
        MathF.Sqrt((a.L - b.L) * (a.L - b.L) + (a.A - b.A) * (a.A - b.A) + (a.B - b.B) * (a.B - b.B));
}
