using SDL;
using static SDL.SDL3;

namespace Tallowmir.Platform.Sdl;

/// <summary>
/// Runs a world in the window. Make the host first, build the world with its
/// <see cref="Renderer"/> and <see cref="Audio"/>, then <see cref="Run"/>:
/// <code>
/// using var host = new SdlHost(540, 960);
/// var world = new World(new WorldOptions { Renderer = host.Renderer, Audio = host.Audio, RealTime = host.RealTime, ... });
/// host.Run(world, frames, screenshotPath);
/// </code>
/// The loop reads SDL's events as they come; a frame that draws what the screen already shows is
/// not drawn, and then the loop sleeps on the event queue until the next frame is due, so any
/// input wakes it at once.
/// </summary>
public sealed unsafe class SdlHost : IDisposable
{
    readonly SdlInput input = new();
    readonly ulong startTicks;
    bool disposed;
    volatile bool closeAsked;
    bool closeRequested;

    public SdlWindow Window { get; }
    public SdlRenderBackend Renderer { get; }
    public IAudioBackend Audio { get; }
    /// <summary>Whether the last run wrote its screenshot (false also when none was asked for).</summary>
    public bool ScreenshotWritten { get; private set; }
    /// <summary>Raised once, right after the first frame has been shown.</summary>
    public event Action? FirstFrameShown;

    /// <summary>
    /// Raised on the frame thread when the connection to the display is lost, before the program
    /// starts itself again (the display came back) or ends: write here what must not be lost,
    /// without asking the window anything (its <see cref="SdlWindow.LastPlacement"/> is known).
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

    /// <param name="uncapped">No vsync and no frame pacing, every frame drawn: for the frame harness and recordings.</param>
    /// <param name="audio">Makes the sound device once the window is up; null plays silently.</param>
    /// <param name="fontPath">A font file in place of the game's own.</param>
    /// <param name="width">The window's size; null for the remembered placement or the screen's default.</param>
    /// <param name="remembered">Where the window was when the game last closed.</param>
    public SdlHost(int? width = SdlWindow.DefaultWidth, int? height = SdlWindow.DefaultHeight,
        bool uncapped = false, Func<IAudioBackend>? audio = null, string? fontPath = null, WindowPlacement? remembered = null, bool keepToScreen = false)
    {
        Window = new SdlWindow(width, height, uncapped, remembered, keepToScreen);
        DisplayRecovery.Host = this;
        try
        {
            Renderer = new SdlRenderBackend(Window, vsync: !uncapped, fontPath);
            Audio = audio?.Invoke() ?? SilentAudio.Instance;
            // Typed text comes as its own events.
            SDL_StartTextInput(Window.Handle);
        }
        catch
        {
            Renderer?.Dispose();
            Window.Dispose();
            if (DisplayRecovery.Host == this) DisplayRecovery.Host = null;
            throw;
        }
        startTicks = SDL_GetTicksNS();
    }

    /// <summary>Seconds since the window opened, from the system's monotonic clock (the one events are stamped with).</summary>
    public double RealTime() => (SDL_GetTicksNS() - startTicks) / 1e9;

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
        var feed = beforeFrame == null ? world.Input : null;
        double last = RealTime();
        double nextFrame = last;
        while (frame < maxFrames && !world.QuitRequested)
        {
            TakeEvents(feed);
            if (closeAsked || closeRequested) break;
            if (input.TakeFullScreenPress()) Window.ToggleFullScreen();
            Renderer.RefreshViewport();
            beforeFrame?.Invoke(world);
            double now = RealTime();
            world.RunFrame(fixedStep ?? (float)(now - last));
            last = now;
            afterFrame?.Invoke(world);
            frame++;
            bool lastFrame = frame == maxFrames || world.QuitRequested;
            if (screenshotPath != null && lastFrame)
                ScreenshotWritten = Renderer.SavePng(screenshotPath);
            Renderer.Present(force: Window.Uncapped || frame == 1);
            if (frame == 1) FirstFrameShown?.Invoke();
            nextFrame = WaitForNextFrame(nextFrame, feed);
        }
        return frame;
    }

    /// <summary>
    /// Holds the display's frame rate: a frame that was drawn has waited for the display already
    /// (vsync); one that was not drawn, or a display without vsync, waits on the event queue until
    /// the frame is due, taking each event as it comes.
    /// </summary>
    double WaitForNextFrame(double nextFrame, InputState? feed)
    {
        if (Window.Uncapped) return RealTime();
        nextFrame += Window.FrameSeconds;
        double now = RealTime();
        // Far behind (a stall, a drag of the window): start counting afresh rather than rush.
        if (nextFrame < now - Window.FrameSeconds) return now;
        SDL_Event e;
        while (now < nextFrame && !closeAsked && !closeRequested)
        {
            int ms = (int)Math.Ceiling((nextFrame - now) * 1000);
            standIn?.Tick();
            if (SDL_WaitEventTimeout(&e, Math.Max(1, ms))) Handle(e, feed);
            now = RealTime();
        }
        return nextFrame;
    }

    /// <summary>Takes every event waiting, handing input to <paramref name="feed"/> (null: none is read).</summary>
    internal void TakeEvents(InputState? feed)
    {
        standIn?.Tick();
        SDL_Event e;
        while (SDL_PollEvent(&e)) Handle(e, feed);
    }

    StandInGamepad? standIn;

    /// <summary>
    /// Plugs in a stand-in gamepad worked from the keypad (see <see cref="StandInGamepad"/>), for
    /// playing by pad without one; false with SDL's reason when it cannot be made.
    /// </summary>
    public bool AttachStandInGamepad(out string? error)
    {
        error = null;
        standIn ??= StandInGamepad.Attach(out error);
        return standIn != null;
    }

    void Handle(in SDL_Event e, InputState? feed)
    {
        if (standIn != null && standIn.Take(e)) return;
        switch ((SDL_EventType)e.type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                closeRequested = true;
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_MOVED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN:
            case SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                // Where the window is, for a display that goes away without warning.
                Window.SamplePlacement();
                Renderer.Invalidate();
                return;
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
            case SDL_EventType.SDL_EVENT_RENDER_TARGETS_RESET:
            case SDL_EventType.SDL_EVENT_RENDER_DEVICE_RESET:
                Renderer.Invalidate();
                return;
        }
        input.Handle(e, feed, Renderer.Viewport, PointsToPixels());
    }

    float PointsToPixels()
    {
        int w = Window.Width;
        int vw;
        int vh;
        // The render target is the window's pixels; the events are in its points.
        return w > 0 && SDL_GetWindowSizeInPixels(Window.Handle, &vw, &vh) ? vw / (float)w : 1f;
    }

    /// <summary>Ends the run after the current frame, as the close button does; safe from any thread.</summary>
    public void RequestClose()
    {
        closeAsked = true;
        // Wakes a loop asleep on the event queue.
        var wake = new SDL_Event { type = (uint)SDL_EventType.SDL_EVENT_USER };
        SDL_PushEvent(&wake);
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        if (DisplayRecovery.Host == this) DisplayRecovery.Host = null;
        (Audio as IDisposable)?.Dispose();
        input.Dispose();
        standIn?.Dispose();
        Renderer?.Dispose();
        Window.Dispose();
    }
}

/// <summary>No sound device: every call does nothing, as the runtime expects of a device that could not be opened.</summary>
internal sealed class SilentAudio : IAudioBackend
{
    public static readonly SilentAudio Instance = new();
    public bool IsReady => false;
    public float MasterVolume { get; set; } = 1f;
    public int Play(AudioClip clip, float volume, bool loop) => 0;
    public void Stop(int voice) { }
    public void Pause(int voice) { }
    public void Resume(int voice) { }
    public void SetVolume(int voice, float volume) { }
    public bool IsPlaying(int voice) => false;
    public void Update() { }
}
