/*
 * Points the host at a font path under the output folder where no file is expected, draws one line
 * mixing Cyrillic and Latin, and reports whether the renderer has a text font and what it measures
 * for a Latin word.
 */
using System.Numerics;
using Tallowmir.Platform;
using Tallowmir.Platform.Sdl;

namespace Tallowmir.WindowTests;

/// <summary>Opens the window with a font file that does not exist and draws text anyway.</summary>
public static class FallbackFontProbe
{
    public const string Name = "fallback-font";

    public static int Run(string outDir)
    {
        using var host = new SdlHost(540, 960, uncapped: true,
            fontPath: Path.Combine(outDir, "no-such-font.ttf"));
        var r = host.Renderer;
        var report = new ProbeReport();
        r.BeginFrame(Color.black);
        r.DrawText("Привет, monsters!", new Vector2(10, 10), 40, Color.white);
        report.Set("hasTextFont", r.HasTextFont);
        report.Set("measure", r.MeasureText("monsters", 40));
        r.Present();
        report.Save(outDir);
        return 0;
    }
}
