using Tallowmir.Platform;
using Tallowmir.Platform.Sdl;

namespace Tallowmir.WindowTests;

/// <summary>
/// Opens a letterboxed window with an <see cref="InputRecorder"/> and runs until Escape (or a
/// time limit), for a test that drives the real mouse and keyboard from outside.
/// </summary>
public static class InputProbe
{
    public const string Name = "input";
    public const string ReadyLine = "ready";
    public const string LogFile = "input.log";

    public static int Run(string outDir, string[] args)
    {
        int w = int.Parse(args[0]), h = int.Parse(args[1]);
        using var host = new SdlHost(w, h, uncapped: false);
        var world = new World(new WorldOptions { Renderer = host.Renderer, Services = new InMemoryServices(outDir), Seed = 1 });
        world.Scenes.Register("InputProbe", _ => new GameObject("Recorder").AddComponent<InputRecorder>());
        world.Boot("InputProbe");
        // At the display's rate (60 on Xvfb) this is a minute: a test that never sends Escape still ends.
        host.Run(world, 3600);
        File.WriteAllLines(Path.Combine(outDir, LogFile), InputRecorder.Log);
        return 0;
    }
}
