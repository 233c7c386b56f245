#pragma warning disable RS0030 // a host: the real time of the run is read here
using System.Diagnostics;
using Tallowmir.Monkey;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Services;

namespace Tallowmir;

/// <summary>
/// One game without a window, stepped a frame at a time: what <c>--headless</c> runs to its end.
/// Each game is a world of its own, so several can be stepped in turn on one thread.
/// </summary>
public sealed class HeadlessGame
{
    readonly HeadlessHost host;
    readonly MonkeyRun? monkey;
    readonly long maxFrames;

    public World World => host.World;
    public long FramesRun => host.FramesRun;
    /// <summary>The run is over: its frames are played or the game asked to quit.</summary>
    public bool Done => host.FramesRun >= maxFrames || World.QuitRequested;

    public HeadlessGame(CommandLineOptions options, IPlatformServices services, MonkeyRun? monkey)
    {
        this.monkey = monkey;
        var real = Stopwatch.StartNew();
        var world = GameRunner.CreateWorld(options, services, null, null, real);
        // No request ever leaves a headless run: its answer is fixed, so a seed plays the same game
        // on every machine, online or not.
        NetworkAccess.Use(world, options.Online ? FixedConnectivityProbe.Online : FixedConnectivityProbe.Offline);
        host = new HeadlessHost(world);
        maxFrames = options.Frames ?? (options.Rounds != null ? long.MaxValue : 600);
        world.Boot(options.Scene ?? GameScenes.FirstScene);
    }

    /// <summary>The game the command line asks for, on its data folder, with the monkey when it is asked for.</summary>
    public static HeadlessGame Start(CommandLineOptions options)
    {
        IPlatformServices services = new DesktopServices(options.DataDir, options.DeviceLanguage);
        if (options.Monkey) services = new MonkeyServices(services);
        return new HeadlessGame(options, services, GameRunner.MonkeyFor(options));
    }

    /// <summary>One frame, with the monkey's input before it and its checks after it.</summary>
    public void Step()
    {
        World.MakeCurrent();
        monkey?.BeforeFrame(World);
        host.RunFrame();
        monkey?.AfterFrame(World);
    }

    /// <summary>The game's part of the summary line: frames, rounds, scores, exceptions, broken rules, frame times.</summary>
    public void Fill(RunSummary s) => GameRunner.Fill(s, World, host.FramesRun, monkey);
}
