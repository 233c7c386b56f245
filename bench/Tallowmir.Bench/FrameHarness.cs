using System.Diagnostics;
using System.Globalization;
using Tallowmir.Platform;
using Tallowmir.Platform.Raylib;

namespace Tallowmir.Bench;

/// <summary>
/// One run, three figures: the window frame of a scene through the runtime, the same picture
/// drawn straight through the backend, and a headless frame of the same scene.
/// </summary>
static class FrameHarness
{
    public static int Run(string[] args)
    {
        int frames = ArgInt(args, "--frames", 1500);
        string scene = SampleScene.Name;
        var inv = CultureInfo.InvariantCulture;

        var headless = MeasureHeadless(scene, frames * 10);
        Console.WriteLine(string.Create(inv, $"headless frame: {headless.usPerFrame:0.0} us, {headless.bytesPerFrame:0} bytes allocated per frame ({frames * 10} frames)"));

        if (Environment.GetEnvironmentVariable("DISPLAY") == null && Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") == null)
        {
            Console.WriteLine("window frame: skipped, no display (run under xvfb-run -a)");
            return 0;
        }
        using var host = new RaylibHost(540, 960, uncapped: true, openAudio: false);
        var rec = new RecordingBackend(host.Renderer);
        var world = new World(new WorldOptions { Renderer = rec, Seed = 1 });
        SampleScene.Register(world);
        world.Boot(scene);
        for (int i = 0; i < 120; i++) { world.RunFrame(1 / 60f); host.Renderer.Present(); }

        var sw = Stopwatch.StartNew();
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) { world.RunFrame(1 / 60f); host.Renderer.Present(); }
        var runtimeUs = sw.Elapsed.TotalMicroseconds / frames;
        var runtimeBytes = (GC.GetAllocatedBytesForCurrentThread() - allocBefore) / (double)frames;

        rec.Recording = true;
        world.RunFrame(1 / 60f);
        host.Renderer.Present();
        rec.Recording = false;

        for (int i = 0; i < 120; i++) { rec.Replay(host.Renderer); host.Renderer.Present(); }
        sw.Restart();
        for (int i = 0; i < frames; i++) { rec.Replay(host.Renderer); host.Renderer.Present(); }
        var bareUs = sw.Elapsed.TotalMicroseconds / frames;

        Console.WriteLine(string.Create(inv, $"window frame through the runtime: {runtimeUs:0.0} us, {runtimeBytes:0} bytes per frame ({rec.Count} draws)"));
        Console.WriteLine(string.Create(inv, $"same picture straight to the backend: {bareUs:0.0} us"));
        Console.WriteLine(string.Create(inv, $"ratio runtime/backend: {runtimeUs / bareUs:0.00}"));
        return 0;
    }

    static (double usPerFrame, double bytesPerFrame) MeasureHeadless(string scene, int frames)
    {
        var host = new HeadlessHost(new WorldOptions { Seed = 1 });
        SampleScene.Register(host.World);
        host.World.Boot(scene);
        host.RunFrames(600);
        var sw = Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrames(frames);
        var us = sw.Elapsed.TotalMicroseconds / frames;
        return (us, (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames);
    }

    static int ArgInt(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }
}
