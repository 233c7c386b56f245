/*
 * Draws the same frame over and over through a local function, first to warm up and then between
 * two readings of the thread's allocation counter. The difference, with the number of frames it
 * covers, goes into the report.
 */
using System.Numerics;
using Tallowmir.Platform;
using Tallowmir.Platform.Sdl;

namespace Tallowmir.WindowTests;

/// <summary>
/// Runs the backend's side of a frame again and again (viewport, input, clear, sprites, a radial
/// fill, texts, measuring, present) and counts the bytes that allocates once warmed up.
/// </summary>
public static class SteadyFrameProbe
{
    public const string Name = "steady-frame";
    const int Frames = 30;

    public static int Run(string outDir)
    {
        using var host = new SdlHost(540, 960, uncapped: true);
        var r = host.Renderer;
        var state = new InputState();
        var tex = new Texture2D(8, 8);
        Array.Fill(tex.pixels, new Color32(200, 100, 50, 255));
        // The texture, input state and strings are made once, outside the frame, so their own
        // allocation is not counted.
        var texts = new[] { "Score: 120", "Привет, монстры!", "¡Hola!" };

        void Frame()
        {
            r.RefreshViewport();
            host.TakeEvents(state);
            r.BeginFrame(Color.black);
            for (int i = 0; i < 20; i++)
                r.DrawTexture(tex, new RectF(0, 0, 8, 8), new Vector2(20 + i * 25, 100), new Vector2(20, 20), i * 10, Color.white);
            r.DrawRadial(tex, new RectF(0, 0, 8, 8), new Vector2(270, 300), new Vector2(100, 100), 0, Color.white, 0.6f, 0, true);
            for (int i = 0; i < texts.Length; i++)
            {
                // Half the measured width is taken off the window's middle, 270: a text 100 wide
                // starts at x = 220.
                var w = r.MeasureText(texts[i], 32);
                r.DrawText(texts[i], new Vector2(270 - w / 2, 400 + i * 50), 32, Color.white);
            }
            r.Present();
        }

        // Five uncounted frames let first-use work, such as JIT compilation, happen before the
        // first reading.
        for (int i = 0; i < 5; i++) Frame();
        // This counter covers the calling thread only, so allocations on other threads are left
        // out.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++) Frame();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        var report = new ProbeReport();
        report.Set("frames", Frames);
        report.Set("bytes", bytes);
        report.Save(outDir);
        return 0;
    }
}
