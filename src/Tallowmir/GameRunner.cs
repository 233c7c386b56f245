#pragma warning disable RS0030 // the runner is a host: it reads the wall clock and writes the console
using System.Diagnostics;
using System.Runtime.InteropServices;
using Tallowmir.Art.Audio;
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Monkey;
using Tallowmir.Platform.Sdl;
using Tallowmir.Platform.Sdl.Audio;
using Tallowmir.Platform.Sdl.Services;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Services;

namespace Tallowmir;

/// <summary>Builds the world on the chosen host, runs it and prints the summary line.</summary>
public static class GameRunner
{
    public static int Run(CommandLineOptions options, IPlatformServices services, GameLog? log = null)
    {
        var wall = Stopwatch.StartNew();
        var summary = new RunSummary();
        int gc0Before = GC.CollectionCount(0);
        long allocBefore = GC.GetTotalAllocatedBytes(precise: false);
        // Only a player's window plays on the player's data folder. A demo, monkey or headless run
        // without a folder of its own plays on a fresh one: the player's save is left alone, and
        // the same seed gives the same rounds every time.
        string? demoFolder = null;
        if ((options.Autoplay || options.Monkey || options.Headless) && options.DataDir == null)
        {
            demoFolder = Directory.CreateTempSubdirectory(FreshFolderPrefix(options)).FullName;
            services = new DesktopServices(demoFolder, options.DeviceLanguage);
        }
        if (options.Monkey) services = new MonkeyServices(services);
        var monkey = MonkeyFor(options);
        int exitCode;
        using var folderLock = DataFolderLock.TryTake(services.DataFolder, out string refused, out string lockWarning);
        if (folderLock == null)
        {
            // A bad start, like a bad option: the game that holds the folder is left alone.
            Console.Error.WriteLine($"Tallowmir: {refused}");
            if (demoFolder != null) TryDelete(demoFolder);
            return 2;
        }
        if (lockWarning != "") Log.Warn(lockWarning);
        if (folderLock.Held) RemoveLeftovers(services.DataFolder);
        // The log file and crash reports go where this game alone writes.
        if (folderLock.Held) log?.WriteTo(services.DataFolder, CrashReport.System());
        using var crashGuard = new CrashGuard(services.DataFolder, log);
        // The game's saves are written on the save writer's thread; the run waits for the last of
        // them before it lets go of the folder.
        bool wasOffTheFrame = SaveWriter.OffTheFrame;
        SaveWriter.OffTheFrame = true;
        try
        {
            if (options.Headless) exitCode = RunHeadless(options, services, summary, monkey);
            else exitCode = RunWindow(options, services, summary, monkey, demoFolder);
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine(NoDisplayException.Line(e.Message));
            return 1;
        }
        finally
        {
            // A fresh folder's log ends with it.
            if (demoFolder != null) log?.StopFile();
            SaveWriter.Shared.WaitIdle();
            SaveWriter.OffTheFrame = wasOffTheFrame;
            if (demoFolder != null) TryDelete(demoFolder);
        }
        summary.WallMs = wall.ElapsedMilliseconds;
        summary.Gc0 = GC.CollectionCount(0) - gc0Before;
        summary.AllocMb = (GC.GetTotalAllocatedBytes(precise: false) - allocBefore) / (1024.0 * 1024.0);
        if (options.Frames != null || options.Rounds != null) Console.WriteLine(summary.Format());
        return exitCode;
    }

    internal static World CreateWorld(CommandLineOptions options, IPlatformServices services, IRenderBackend? renderer, IAudioBackend? audio, Stopwatch real)
    {
        World? made = null;
        // With --clock the local time starts where asked and runs on with the frames (headless)
        // or the wall clock (window).
        ILocalClock clock = options.Clock is { } start
            ? new RunningLocalClock(start, renderer == null ? () => made?.Clock.time ?? 0 : () => real.Elapsed.TotalSeconds)
            : new SystemLocalClock();
        var world = made = new World(new WorldOptions
        {
            Renderer = renderer,
            Audio = audio,
            Services = services,
            LocalClock = clock,
            RealTime = () => real.Elapsed.TotalSeconds,
            FrameTimes = new FrameTimes(Stopwatch.GetTimestamp, Stopwatch.Frequency),
            Seed = options.SeedGiven ? options.Seed : Environment.TickCount,
            ScreenWidth = options.WindowWidth,
            ScreenHeight = options.WindowHeight,
        });
        var launch = LaunchRecord.Of(world);
        launch.Autoplay = options.Autoplay;
        launch.RoundLimit = options.Autoplay || options.Monkey ? options.Rounds : null;
        GameScenes.Register(world);
        return world;
    }

    internal static MonkeyRun? MonkeyFor(CommandLineOptions options) =>
        options.Monkey ? new MonkeyRun(options.SeedGiven ? options.Seed : Environment.TickCount) : null;

    // The command line has checked the name.
    static string StartScene(CommandLineOptions options, World world) => options.Scene ?? GameScenes.FirstScene;

    static int RunHeadless(CommandLineOptions options, IPlatformServices services, RunSummary summary, MonkeyRun? monkey)
    {
        // The pictures are read (or painted) on workers while the world is made; they are the same
        // pixels whichever thread makes them.
        _ = ArtWarmUp.Start();
        var game = new HeadlessGame(options, services, monkey);
        while (!game.Done)
        {
            game.Step();
            if (game.FramesRun == 1) summary.FirstFrameMs = SinceProcessStart();
            if (options.CrashTest && game.FramesRun == CrashTestException.Frame) throw new CrashTestException(game.FramesRun);
        }
        if (options.ScreenshotPath != null) Console.Error.WriteLine("Tallowmir: --screenshot needs a window; nothing is drawn with --headless");
        game.Fill(summary);
        game.World.End();
        return summary.Exceptions > 0 ? 1 : 0;
    }

    static int RunWindow(CommandLineOptions options, IPlatformServices services, RunSummary summary, MonkeyRun? monkey, string? demoFolder)
    {
        var real = Stopwatch.StartNew();
        // A demo run of a fixed number of frames is a recording: it steps like the headless run, as
        // fast as it can, so the same seed gives the same frames (and the same screenshot).
        float? step = options.IsRecording ? 1f / 60f : null;
        // A player's run reopens where the window was; a run with a size given uses that size.
        // The pictures are painted on workers while the window and the GPU are set up.
        _ = ArtWarmUp.Start();
        var remembered = options.WindowGiven ? null : WindowStateFile.Load(services.DataFolder, Log.Warn);
        using var host = new SdlHost(options.WindowGiven ? options.WindowWidth : null, options.WindowGiven ? options.WindowHeight : null,
            uncapped: step != null, audio: () => new SdlAudioBackend(), remembered: remembered, keepToScreen: true);
        if (options.StandInGamepad && !host.AttachStandInGamepad(out var padError)) Log.Warn("no stand-in gamepad: " + padError);
        // Links and the clipboard go through SDL once its video is up; the monkey's own services open nothing.
        if (services is DesktopServices) services = new SdlDesktopServices(services);
        // Sounds are made on workers while the first screen is painted, and only when they can be heard.
        if (host.Audio.IsReady) _ = SoundLibrary.Shared.RenderInBackground();
        var world = CreateWorld(options, services, host.Renderer, host.Audio, real);
        // A recording is stepped like a headless run and gets its fixed answer too; a player's window
        // asks the network.
        NetworkAccess.Use(world, step != null
            ? (options.Online ? FixedConnectivityProbe.Online : FixedConnectivityProbe.Offline)
            : HttpConnectivityProbe.Instance);
        // Only a run the player ends is remembered: scripted runs (a number of frames or rounds) leave it alone.
        bool remember = options.Frames == null && options.Rounds == null;
        // The display went away mid-game: what closing the window keeps is written now, before the
        // game starts itself again from its save (the display came back) or ends.
        host.DisplayLost += () =>
        {
            if (!world.QuitRequested) SaveOnClose();
            SaveWriter.Shared.WaitIdle();
            if (remember && !WindowStateFile.Save(services.DataFolder, host.Window.LastPlacement, out var error)) Log.Warn(error);
            if (demoFolder != null) TryDelete(demoFolder);
        };
        world.Boot(StartScene(options, world));
        host.FirstFrameShown += () =>
        {
            summary.FirstFrameMs = SinceProcessStart();
            // The pictures are painted by now, for the first screen.
            var (w, h, rgba) = WindowIcon.Paint();
            host.Window.SetIcon(w, h, rgba);
        };
        // Ctrl+C in the terminal and a polite kill end the run like the close button does, so
        // the window's place is remembered.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndRun(host));
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndRun(host));
        // The monkey owns the pointer and the keys: the window's own mouse and keyboard are not read.
        var frames = monkey == null
            ? host.Run(world, options.Frames ?? long.MaxValue, options.ScreenshotPath, step)
            : host.Run(world, options.Frames ?? long.MaxValue, options.ScreenshotPath, step, monkey.BeforeFrame, monkey.AfterFrame);
        // The player closed the window: keep what the game holds. A quit the game asked for (the
        // hidden reset's deleted save among them) has saved what it meant to.
        if (!world.QuitRequested && (options.Frames == null || frames < options.Frames)) SaveOnClose();
        if (remember && !WindowStateFile.Save(services.DataFolder, host.Window.Placement, out var error))
            Log.Warn(error);
        Fill(summary, world, frames, monkey);
        world.End();
        var r = host.Renderer;
        if (r.FramesPresented > 0) summary.Draws = r.TotalDrawCalls / (double)r.FramesPresented;
        return summary.Exceptions > 0 ? 1 : 0;
    }

    static void SaveOnClose()
    {
        var session = GameManager.instance;
        if (session.IsAlive() && session.data != null) session.Save();
    }

    internal static void Fill(RunSummary s, World world, long frames, MonkeyRun? monkey)
    {
        var record = LaunchRecord.Of(world);
        s.Violations = monkey?.Violations ?? 0;
        s.Frames = frames;
        s.SimSeconds = world.Clock.time;
        s.Exceptions = world.ExceptionCount;
        s.Rounds = record.RoundsFinished;
        s.Best = record.BestScore;
        s.MeanScore = record.MeanScore;
        if (world.FrameTimes is { Frames: > 0 } times)
        {
            s.MaxFrameMs = times.MaxMs;
            s.P99FrameMs = times.PercentileMs(0.99);
        }
    }

    static Action<PosixSignalContext> EndRun(SdlHost host) => context =>
    {
        context.Cancel = true;
        host.RequestClose();
    };

    /// <summary>Milliseconds since the operating system started this process (the runtime's own start-up included).</summary>
    static long SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (long)(DateTime.Now - self.StartTime).TotalMilliseconds;
    }

    static string FreshFolderPrefix(CommandLineOptions options) =>
        options.Monkey ? "tallowmir-monkey-" : options.Autoplay ? "tallowmir-autoplay-" : "tallowmir-headless-";

    /// <summary>Temporary files a killed run left behind; no other game writes in the folder now.</summary>
    static void RemoveLeftovers(string folder)
    {
        foreach (string name in new[] { GameDataFile.FileName, GameSettings.FileName, GameServicesFile.FileName, WindowStateFile.FileName })
            DurableFile.RemoveLeftovers(folder, name);
        ScreenshotFile.RemoveLeftovers(folder);
    }

    static void TryDelete(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
