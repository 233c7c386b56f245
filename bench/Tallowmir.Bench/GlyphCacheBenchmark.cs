using System.Text;
using BenchmarkDotNet.Attributes;
using Tallowmir.Platform.Sdl.Text;

namespace Tallowmir.Bench;

/// <summary>
/// The window's text: measuring a label's line, drawing a line already laid out (every frame), a
/// line between grid sizes (a pulsing label) and making every glyph of the four languages at a
/// new size (a new screen's first frame).
/// </summary>
[MemoryDiagnoser]
public class GlyphCacheBenchmark
{
    static readonly string[] Texts = ["ПРОДОЛЖИТЬ ИГРУ?", "Score: 12345", "¿Quieres reiniciar el juego?", "Você quer sair desta rodada?", "PLAY"];
    GlyphCache cache = null!;
    string alphabet = "";
    float freshSize = 20f;
    int frame;

    [GlobalSetup]
    public void Setup()
    {
        cache = GlyphCache.TryOpen(FontLocator.Find(), out var reason) ?? throw new InvalidOperationException(reason);
        var sb = new StringBuilder();
        for (int c = 0x21; c <= 0x7E; c++) sb.Append((char)c);
        for (int c = 0xA1; c <= 0x17F; c++) sb.Append((char)c);
        for (int c = 0x400; c <= 0x45F; c++) sb.Append((char)c);
        alphabet = sb.ToString();
        foreach (var t in Texts) cache.Layout(t, 37f);
    }

    [GlobalCleanup]
    public void Cleanup() => cache.Dispose();

    [Benchmark]
    public float MeasureLine() => cache.MeasureText(Texts[frame++ % Texts.Length], 37f);

    [Benchmark]
    public float DrawnLineAgain() => cache.Layout(Texts[frame++ % Texts.Length], 37f).Width;

    [Benchmark]
    public float PulsingLine() => cache.Layout(Texts[0], 37f + 2f * MathF.Sin(frame++ * 0.05f)).Width;

    /// <summary>Every letter of the four languages at a size not made before (the pages start over as they fill).</summary>
    [Benchmark]
    public float AlphabetAtANewSize()
    {
        freshSize += GlyphCache.SizeStep;
        if (freshSize > 90f) freshSize = 20f;
        return cache.Layout(alphabet, freshSize).Width;
    }
}
