/*
 * Boots the sample scene with the host's renderer, audio and clock and a fixed seed, and lets the
 * host drive it for the number of frames in the first argument. The report then sets the loop's
 * own frame count beside the world clock's, along with the exception count and whether the
 * screenshot was written.
 */
using Tallowmir.Platform;
using Tallowmir.Platform.Sdl;

namespace Tallowmir.WindowTests;

/// <summary>Runs the runtime's sample scene through the host's loop for a number of frames and a screenshot.</summary>
public static class HostLoopProbe
{
    public const string Name = "host-loop";
    public const string Png = "loop.png";

    public static int Run(string outDir, string[] args)
    {
        int frames = int.Parse(args[0]);
        // The second argument is optional, and null is passed on without it. Invariant parsing
        // reads "0.02" alike in every locale.
        float? step = args.Length > 1 ? float.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : null;
        using var host = new SdlHost(540, 960, uncapped: true);
        var world = new World(new WorldOptions
        {
            Renderer = host.Renderer,
            Audio = host.Audio,
            Services = new InMemoryServices(outDir),
            RealTime = host.RealTime,
            Seed = 1,
        });
        SampleScene.Register(world);
        world.Boot(SampleScene.Name);
        var ran = host.Run(world, frames, Path.Combine(outDir, Png), step);
        var report = new ProbeReport();
        report.Set("frames", ran);
        report.Set("screenshotWritten", host.ScreenshotWritten);
        report.Set("exceptions", world.ExceptionCount);
        report.Set("clockFrames", world.Clock.frameCount);
        // Seconds become whole milliseconds: 0.5 is reported as 500.
        report.Set("clockMillis", (int)Math.Round(world.Clock.time * 1000));
        report.Save(outDir);
        return 0;
    }
}
