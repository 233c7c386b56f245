using System.Security.Cryptography;
using Tallowmir.Platform.Sdl.Text;

namespace Tallowmir.Tests;

/// <summary>
/// "font": opens the game's font as the window does and prints where it came from and a digest of
/// a Russian line as drawn, so a test can run it with the system's fonts hidden and compare.
/// </summary>
public static class FontProbe
{
    public const string Name = "font";
    public const string Sample = "Продолжить игру? ¿Sí? Ação";
    public const float SampleSize = 40f;

    public static int Run()
    {
        using var cache = GlyphCache.OpenGameFont(out var problem);
        Console.WriteLine($"path={cache.FontPath}");
        Console.WriteLine($"problem={problem}");
        Console.WriteLine($"systemCopy={FontLocator.SystemCandidatePaths().Any(File.Exists)}");
        Console.WriteLine($"digest={Digest(cache, Sample, SampleSize)}");
        return 0;
    }

    /// <summary>The line's quads and the pixels under them, hashed.</summary>
    public static string Digest(GlyphCache cache, string text, float size)
    {
        var line = cache.Layout(text, size);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(BitConverter.GetBytes(line.Width));
        foreach (var q in line.Quads)
        {
            hash.AppendData(BitConverter.GetBytes(q.Destination.x));
            hash.AppendData(BitConverter.GetBytes(q.Destination.y));
            var page = cache.Pages[q.Page];
            for (int y = (int)q.Source.y; y < q.Source.y + q.Source.height; y++)
                hash.AppendData(page.Rgba, (y * page.Size + (int)q.Source.x) * 4, (int)q.Source.width * 4);
        }
        return Convert.ToHexString(hash.GetHashAndReset());
    }
}
