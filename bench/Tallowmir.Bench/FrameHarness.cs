using System.Diagnostics;
using System.Globalization;
using Tallowmir.Platform;
using Tallowmir.Platform.Raylib;

namespace Tallowmir.Bench;

/// <summary>
/// One run, for the runtime's sample scene and for the board in demo play: headless frame cost
/// and simulation speed, bytes allocated per frame, and the window frame through the runtime
/// beside the same picture drawn straight through the backend.
/// </summary>
static class FrameHarness
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static int Run(string[] args)
    {
        int frames = ArgInt(args, "--frames", 1500);
        var only = ArgString(args, "--scene");
        var scenes = only != null ? new[] { only } : new[] { SampleScene.Name, PlayScreenScene.Name };
        bool window = Environment.GetEnvironmentVariable("DISPLAY") != null || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") != null;
        RaylibHost? host = null;
        try
        {
            foreach (var scene in scenes)
            {
                Console.WriteLine($"== {scene}");
                MeasureHeadless(scene, frames * 10);
                if (!window)
                {
                    Console.WriteLine("window frame: skipped, no display (run under xvfb-run -a)");
                    continue;
                }
                host ??= new RaylibHost(540, 960, uncapped: true, openAudio: false);
                MeasureWindow(host, scene, frames);
            }
        }
        finally
        {
            host?.Dispose();
        }
        return 0;
    }

    /// <summary>A world on the scene; the board starts through the boot scene and plays itself.</summary>
    static World Start(string scene, IRenderBackend? renderer, string dataDir)
    {
        GameLaunch.Reset();
        var world = new World(new WorldOptions { Renderer = renderer, Seed = 1, Services = new InMemoryServices(dataDir) });
        GameScenes.Register(world);
        if (scene == PlayScreenScene.Name)
        {
            GameLaunch.Autoplay = true;
            world.Boot(GameScenes.FirstScene);
        }
        else world.Boot(scene);
        return world;
    }

    static void MeasureHeadless(string scene, int frames)
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-bench-");
        try
        {
            var world = Start(scene, null, dir.FullName);
            for (int i = 0; i < 600; i++) world.RunFrame(1 / 60f);
            var perFrame = new long[frames];
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                world.RunFrame(1 / 60f);
                perFrame[i] = GC.GetAllocatedBytesForCurrentThread() - before;
            }
            sw.Stop();
            var fps = frames / sw.Elapsed.TotalSeconds;
            Array.Sort(perFrame);
            var zero = perFrame.Count(b => b == 0);
            Console.WriteLine(string.Create(Inv,
                $"headless: {sw.Elapsed.TotalMicroseconds / frames:0.0} us a frame, {fps:0} simulated frames a second ({fps / 60:0}x real time) over {frames} frames"));
            Console.WriteLine(string.Create(Inv,
                $"allocated: median {perFrame[frames / 2]} B a frame, mean {perFrame.Average():0} B, {100.0 * zero / frames:0.0}% of frames allocate nothing, 99th percentile {perFrame[(int)(frames * 0.99)]} B"));
            if (scene == PlayScreenScene.Name)
                Console.WriteLine(string.Create(Inv, $"rounds finished meanwhile: {GameLaunch.RoundsFinished}, best {GameLaunch.BestScore}, exceptions {world.ExceptionCount}"));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    static void MeasureWindow(RaylibHost host, string scene, int frames)
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-bench-");
        try
        {
            var rec = new RecordingBackend(host.Renderer);
            var world = Start(scene, rec, dir.FullName);
            for (int i = 0; i < 600; i++) { world.RunFrame(1 / 60f); host.Renderer.Present(); }

            var sw = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++) { world.RunFrame(1 / 60f); host.Renderer.Present(); }
            var runtimeUs = sw.Elapsed.TotalMicroseconds / frames;

            rec.Recording = true;
            world.RunFrame(1 / 60f);
            host.Renderer.Present();
            rec.Recording = false;

            for (int i = 0; i < 120; i++) { rec.Replay(host.Renderer); host.Renderer.Present(); }
            sw.Restart();
            for (int i = 0; i < frames; i++) { rec.Replay(host.Renderer); host.Renderer.Present(); }
            var bareUs = sw.Elapsed.TotalMicroseconds / frames;

            Console.WriteLine(string.Create(Inv, $"window frame through the runtime: {runtimeUs:0.0} us ({rec.Count} draws in the recorded frame)"));
            Console.WriteLine(string.Create(Inv, $"same picture straight to the backend: {bareUs:0.0} us"));
            Console.WriteLine(string.Create(Inv, $"ratio runtime/backend: {runtimeUs / bareUs:0.00}"));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    static int ArgInt(string[] args, string name, int fallback)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], out var v) ? v : fallback;
    }

    static string? ArgString(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
