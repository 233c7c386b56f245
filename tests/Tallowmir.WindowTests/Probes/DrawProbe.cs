using System.Numerics;
using Tallowmir.Platform;
using Tallowmir.Platform.Sdl;

namespace Tallowmir.WindowTests;

/// <summary>
/// Opens a window of the given size and draws a known picture straight through the backend:
/// corner marks, a four-colour checker (plain, mirrored, turned), a texture changed after its
/// first upload, radial fills and text. Saves the viewport as PNG and as raw capture bytes.
/// </summary>
public static class DrawProbe
{
    public const string Name = "draw";
    public const string Png = "shot.png";
    public const string Raw = "capture.rgba";

    public static readonly Color32 Background = new(20, 40, 80, 255);
    public static readonly Color32 Red = new(255, 0, 0, 255);
    public static readonly Color32 Green = new(0, 255, 0, 255);
    public static readonly Color32 Blue = new(0, 0, 255, 255);
    public static readonly Color32 White = new(255, 255, 255, 255);
    public static readonly Color32 Magenta = new(255, 0, 255, 255);
    public static readonly Color32 Cyan = new(0, 255, 255, 255);
    public static readonly Color32 Yellow = new(255, 255, 0, 255);

    public const string Cyrillic = "Привет, монстры!";
    /// <summary>A letter outside Latin-1, drawn beside the glyph shown for missing letters.</summary>
    public const string Zhe = "Ж";
    public const string Missing = "?";
    public const float GlyphSize = 64;
    public static readonly Vector2 ZheAt = new(100, 600);
    public static readonly Vector2 MissingAt = new(300, 600);

    public static int Run(string outDir, string[] args)
    {
        int w = int.Parse(args[0]), h = int.Parse(args[1]);
        using var host = new SdlHost(w, h, uncapped: true);
        var r = host.Renderer;
        var report = new ProbeReport();

        var checker = new Texture2D(2, 2) { bilinear = false };
        checker.SetPixel(0, 0, Red);
        checker.SetPixel(1, 0, Green);
        checker.SetPixel(0, 1, Blue);
        checker.SetPixel(1, 1, White);
        var changing = Solid(Red);
        var white = Solid(White);
        // Radial fills take their colour from the texture, so a fill drawn without its picture shows white.
        var yellow = Solid(Yellow);

        r.RefreshViewport();
        r.BeginFrame(Background.ToColor());
        r.DrawTexture(changing, Full(changing), new Vector2(150, 300), new Vector2(60, 60), 0, Color.white);
        // Small pictures share a page: drawn in turns they are still one draw call.
        for (int i = 0; i < 10; i++)
        {
            r.DrawTexture(white, Full(white), new Vector2(20 + i * 10, 900), new Vector2(8, 8), 0, Color.white);
            r.DrawTexture(checker, Full(checker), new Vector2(20 + i * 10, 920), new Vector2(8, 8), 0, Color.white);
        }
        r.Present();
        int uploadsAfterFirst = r.UploadCount;
        report.Set("firstFrameDrawCalls", r.LastFrameDrawCalls);

        Array.Fill(changing.pixels, Green);
        changing.Apply();

        r.RefreshViewport();
        r.BeginFrame(Background.ToColor());
        var vw = r.Width;
        var vh = r.Height;
        // Corner marks: off by the letterbox offset they would land on the bars and be clipped.
        r.DrawTexture(white, Full(white), new Vector2(5, 5), new Vector2(10, 10), 0, Magenta.ToColor());
        r.DrawTexture(white, Full(white), new Vector2(vw - 5, vh - 5), new Vector2(10, 10), 0, Cyan.ToColor());

        r.DrawTexture(checker, Full(checker), new Vector2(150, 150), new Vector2(100, 100), 0, Color.white);
        r.DrawTexture(checker, Full(checker), new Vector2(300, 150), new Vector2(-100, 100), 0, Color.white);
        r.DrawTexture(checker, Full(checker), new Vector2(450, 150), new Vector2(100, 100), 90, Color.white);
        r.DrawTexture(changing, Full(changing), new Vector2(150, 300), new Vector2(60, 60), 0, Color.white);

        r.DrawRadial(yellow, Full(yellow), new Vector2(150, 450), new Vector2(100, 100), 0, Color.white, 0.25f, 0, true);
        r.DrawRadial(yellow, Full(yellow), new Vector2(300, 450), new Vector2(100, 100), 0, Color.white, 0.75f, 0, false);
        r.DrawRadial(yellow, Full(yellow), new Vector2(450, 450), new Vector2(100, 100), 0, Color.white, 0.5f, 90, true);
        // A quad from the page the fills came from, right after them, keeps its picture.
        r.DrawTexture(changing, Full(changing), new Vector2(450, 300), new Vector2(60, 60), 0, Color.white);

        r.DrawText(Zhe, ZheAt, GlyphSize, Color.white);
        r.DrawText(Missing, MissingAt, GlyphSize, Color.white);
        r.DrawText(Cyrillic, new Vector2(20, 720), 40, Color.white);
        r.DrawText("Português: Olá! Español: ¡Hola! Čeština: žluťoučký", new Vector2(20, 790), 24, Color.white);

        report.Set("viewportX", r.Viewport.X);
        report.Set("viewportY", r.Viewport.Y);
        report.Set("width", vw);
        report.Set("height", vh);
        report.Set("hasTextFont", r.HasTextFont);
        report.Set("uploadsAfterFirst", uploadsAfterFirst);
        report.Set("uploads", r.UploadCount);
        report.Set("measureCyrillic", r.MeasureText("Привет", 40));
        report.Set("measureMissing", r.MeasureText("??????", 40));
        report.Set("measureShort", r.MeasureText("ab", 40));
        report.Set("measureLong", r.MeasureText("abab", 40));

        // What the line of Cyrillic measures, to hold against the ink it left.
        report.Set("measureCyrillicLine", r.MeasureText(Cyrillic, 40));

        bool captured = r.TryCaptureScreen(out var cw, out var ch, out var rgba);
        report.Set("captured", captured);
        report.Set("captureWidth", cw);
        report.Set("captureHeight", ch);
        File.WriteAllBytes(Path.Combine(outDir, Raw), rgba);
        report.Set("pngWritten", r.SavePng(Path.Combine(outDir, "nested", "folder", Png)));
        r.Present();
        report.Save(outDir);
        return 0;
    }

    static Texture2D Solid(Color32 c)
    {
        var t = new Texture2D(4, 4) { bilinear = false };
        Array.Fill(t.pixels, c);
        return t;
    }

    static RectF Full(Texture2D t) => new(0, 0, t.width, t.height);
}
