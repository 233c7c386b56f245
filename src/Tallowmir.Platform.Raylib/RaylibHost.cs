namespace Tallowmir.Platform.Raylib;

using Rl = Raylib_cs.Raylib;

/// <summary>
/// Runs a world in the window. Make the host first, build the world with its
/// <see cref="Renderer"/> and <see cref="Audio"/>, then <see cref="Run"/>:
/// <code>
/// using var host = new RaylibHost(540, 960);
/// var world = new World(new WorldOptions { Renderer = host.Renderer, Audio = host.Audio, RealTime = host.RealTime, ... });
/// host.Run(world, frames, screenshotPath);
/// </code>
/// </summary>
public sealed class RaylibHost : IDisposable
{
    readonly RaylibInput input = new();
    bool disposed;
    volatile bool closeAsked;

    public RaylibWindow Window { get; }
    public RaylibRenderBackend Renderer { get; }
    public RaylibAudioBackend Audio { get; }
    /// <summary>Whether the last run wrote its screenshot (false also when none was asked for).</summary>
    public bool ScreenshotWritten { get; private set; }
    /// <summary>Raised once, right after the first frame has been shown.</summary>
    public event Action? FirstFrameShown;

    /// <summary>
    /// Raised on the frame thread when the connection to the display is lost, before the program
    /// starts itself again (the display came back) or ends: write here what must not be lost,
    /// without asking the window anything (its <see cref="RaylibWindow.LastPlacement"/> is known).
    /// </summary>
    public event Action? DisplayLost;

    /// <summary>Runs every <see cref="DisplayLost"/> handler, each on its own: one that fails leaves the others to run.</summary>
    internal void KeepBeforeLeaving()
    {
        if (DisplayLost is not { } lost) return;
        foreach (var keeper in lost.GetInvocationList())
        {
            try
            {
                ((Action)keeper)();
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"Tallowmir: could not keep everything before the display went: {e.Message.ReplaceLineEndings(" ")}");
            }
        }
    }

    /// <summary>How often the window's place is sampled for a display that goes away.</summary>
    const double PlacementSampleSeconds = 1.0;

    /// <param name="uncapped">No vsync and no frame cap: for the frame harness.</param>
    /// <param name="openAudio">False keeps the sound device closed.</param>
    /// <param name="fontPath">A font file in place of the system's DejaVu Sans.</param>
    /// <param name="width">The window's size; null for the remembered placement or the screen's default.</param>
    /// <param name="remembered">Where the window was when the game last closed.</param>
    public RaylibHost(int? width = RaylibWindow.DefaultWidth, int? height = RaylibWindow.DefaultHeight,
        bool uncapped = false, bool openAudio = true, string? fontPath = null, WindowPlacement? remembered = null, bool keepToScreen = false)
    {
        Window = new RaylibWindow(width, height, uncapped, remembered, keepToScreen);
        DisplayRecovery.Host = this;
        try
        {
            Renderer = new RaylibRenderBackend(fontPath);
            Audio = new RaylibAudioBackend(openAudio);
        }
        catch
        {
            Renderer?.Dispose();
            Window.Dispose();
            throw;
        }
    }

    /// <summary>Seconds since the window opened, from the system's monotonic clock.</summary>
    public double RealTime() => Rl.GetTime();

    /// <summary>
    /// Runs frames until the window is closed, the world asks to quit or <paramref name="maxFrames"/>
    /// have run. After the last frame the viewport is written to <paramref name="screenshotPath"/> as PNG,
    /// before it is presented. Returns the number of frames run. With <paramref name="fixedStep"/>
    /// every frame advances the game by that many seconds, whatever the real frame took, so a run
    /// with a seed repeats exactly (and matches a headless run with the same step).
    /// </summary>
    public long Run(World world, long maxFrames = long.MaxValue, string? screenshotPath = null, float? fixedStep = null) =>
        Run(world, maxFrames, screenshotPath, fixedStep, null, null);

    /// <summary>
    /// As <see cref="Run(World, long, string?, float?)"/>, with a caller that feeds the input:
    /// <paramref name="beforeFrame"/> hands the world its pointer and keys before every frame (the
    /// window's own mouse and keyboard are then not read), <paramref name="afterFrame"/> runs after it.
    /// </summary>
    public long Run(World world, long maxFrames, string? screenshotPath, float? fixedStep, Action<World>? beforeFrame, Action<World>? afterFrame)
    {
        // A display lost once the loop has ended (the game closing) ends the run; before, it restarts the game.
        DisplayRecovery.RunEnded = false;
        try
        {
            return RunFrames(world, maxFrames, screenshotPath, fixedStep, beforeFrame, afterFrame);
        }
        finally
        {
            DisplayRecovery.RunEnded = true;
        }
    }

    long RunFrames(World world, long maxFrames, string? screenshotPath, float? fixedStep, Action<World>? beforeFrame, Action<World>? afterFrame)
    {
        ScreenshotWritten = false;
        long frame = 0;
        double nextFrame = Rl.GetTime();
        double nextSample = nextFrame + PlacementSampleSeconds;
        while (frame < maxFrames && !closeAsked && !Window.CloseRequested && !world.QuitRequested)
        {
            Renderer.RefreshViewport();
            if (beforeFrame != null) beforeFrame(world);
            else input.Poll(world.Input, Renderer.Viewport);
            if (input.TakeFullScreenPress()) Window.ToggleFullScreen();
            world.RunFrame(fixedStep ?? Rl.GetFrameTime());
            afterFrame?.Invoke(world);
            frame++;
            if (screenshotPath != null && (frame == maxFrames || world.QuitRequested))
                ScreenshotWritten = Renderer.SavePng(screenshotPath);
            Renderer.Present();
            Window.NoteCloseRequest();
            if (frame == 1) FirstFrameShown?.Invoke();
            nextFrame = WaitForNextFrame(world, nextFrame, beforeFrame == null);
            if (nextFrame >= nextSample)
            {
                // Where the window is, for a display that goes away without warning.
                Window.SamplePlacement();
                nextSample = nextFrame + PlacementSampleSeconds;
            }
        }
        return frame;
    }

    /// <summary>Poll interval while a frame waits: a press and release further apart than this are both seen.</summary>
    const double PollSlice = 0.002;

    /// <summary>
    /// Holds the display's frame rate, reading the mouse and keys every couple of milliseconds while
    /// it waits: raylib keeps only the last state of a button between two reads, so a click that
    /// went down and up between two frames (a touchpad's tap) would otherwise be lost.
    /// </summary>
    double WaitForNextFrame(World world, double nextFrame, bool readInput)
    {
        if (Window.Uncapped) return Rl.GetTime();
        // What the frame's own poll (at the end of drawing) caught is read before the next poll clears it.
        if (readInput) input.Poll(world.Input, Renderer.Viewport);
        nextFrame += Window.FrameSeconds;
        double now = Rl.GetTime();
        // Far behind (a stall, a drag of the window): start counting afresh rather than rush.
        if (nextFrame < now - Window.FrameSeconds) return now;
        while (now < nextFrame && !Window.CloseRequested)
        {
            Rl.WaitTime(Math.Min(PollSlice, nextFrame - now));
            Window.PollEvents();
            if (readInput) input.Poll(world.Input, Renderer.Viewport);
            now = Rl.GetTime();
        }
        return nextFrame;
    }

    /// <summary>Ends the run after the current frame, as the close button does; safe from any thread.</summary>
    public void RequestClose() => closeAsked = true;

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (DisplayRecovery.Host == this) DisplayRecovery.Host = null;
        Audio?.Dispose();
        Renderer?.Dispose();
        Window.Dispose();
    }
}
