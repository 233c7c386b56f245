namespace Tallowmir.Platform.Raylib;

using ConfigFlags = Raylib_cs.ConfigFlags;
using KeyboardKey = Raylib_cs.KeyboardKey;
using Rl = Raylib_cs.Raylib;

/// <summary>
/// The game's native window: portrait, resizable, titled "Tallowmir", sized to the screen it opens on. For play the frame rate is
/// held to the display's (vsync, and a frame cap in case the driver ignores vsync); uncapped runs as fast as it can.
/// raylib keeps one window per process.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public const string Title = "Tallowmir";
    public const int DefaultWidth = WindowSizing.DefaultWidth;
    public const int DefaultHeight = WindowSizing.DefaultHeight;

    static bool s_open;
    bool disposed;

    public bool Uncapped { get; }

    /// <summary>The time of one frame at the display's rate; 0 when uncapped.</summary>
    public double FrameSeconds { get; }

    /// <param name="width">A requested size (kept to the screen); with no size, the remembered
    /// placement or else a default that suits the screen.</param>
    /// <param name="remembered">Where the window was when the game last closed.</param>
    /// <param name="keepToScreen">Shrink a requested size that is larger than the screen; tools that
    /// need the exact size (pixel checks) leave it off.</param>
    public RaylibWindow(int? width = DefaultWidth, int? height = DefaultHeight, bool uncapped = false, WindowPlacement? remembered = null, bool keepToScreen = false)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a window needs a positive size");
        if (s_open) throw new InvalidOperationException("raylib allows one window per process, and it is open");
        if (DisplayCheck.WhyNoDisplay() is { } reason) throw new NoDisplayException(reason);
        Uncapped = uncapped;
        RaylibLog.Route();
        // Opened hidden: the screen's size is known only once raylib is up, and the window
        // should appear once, at its final size and place.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        if (!uncapped) flags |= ConfigFlags.VSyncHint;
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(width ?? DefaultWidth, height ?? DefaultHeight, Title);
        if (!Rl.IsWindowReady()) throw new NoDisplayException("the window could not be opened");
        s_open = true;
        DisplayRecovery.WatchConnection();
        Place(width, height, remembered, keepToScreen);
        SamplePlacement();
        Rl.SetWindowMinSize(WindowSizing.MinWidth, WindowSizing.MinHeight);
        // Escape is the game's back key, not a way out of the program.
        Rl.SetExitKey(KeyboardKey.Null);
        // The host holds the frame rate itself (raylib waits for nothing): it reads the mouse and
        // keys while it waits, so a click shorter than a frame is seen as a press and a release.
        Rl.SetTargetFPS(0);
        if (!uncapped)
        {
            int hz = Rl.GetMonitorRefreshRate(Rl.GetCurrentMonitor());
            FrameSeconds = 1.0 / (hz > 0 ? hz : 60);
        }
    }

    void Place(int? width, int? height, WindowPlacement? remembered, bool keepToScreen)
    {
        int monitor = Rl.GetCurrentMonitor();
        var origin = Rl.GetMonitorPosition(monitor);
        int sx = (int)origin.X, sy = (int)origin.Y;
        int sw = Rl.GetMonitorWidth(monitor), sh = Rl.GetMonitorHeight(monitor);
        int w, h, x, y;
        bool full = false;
        if (width is { } rw && height is { } rh) (w, h) = keepToScreen ? WindowSizing.Clamp(rw, rh, sw, sh) : (rw, rh);
        else if (remembered != null)
        {
            var p = WindowSizing.Restore(remembered, sx, sy, sw, sh);
            (w, h, full) = (p.Width, p.Height, p.FullScreen);
            lastWindowed = p with { FullScreen = false };
        }
        else (w, h) = WindowSizing.Default(sw, sh);
        if (lastWindowed is { } placed && width == null) (x, y) = (placed.X, placed.Y);
        else (x, y) = WindowSizing.Centre(w, h, sx, sy, sw, sh);
        Rl.SetWindowSize(w, h);
        Rl.SetWindowPosition(x, y);
        lastWindowed = new WindowPlacement(w, h, x, y, false);
        Rl.ClearWindowState(ConfigFlags.HiddenWindow);
        if (full) ToggleFullScreen();
    }

    WindowPlacement? lastWindowed;

    /// <summary>Where the window is now, with its size and place out of full screen, for the next start to reopen it there.</summary>
    public WindowPlacement Placement
    {
        get
        {
            // A resize or move the frame loop has not seen yet still counts.
            PollEvents();
            SamplePlacement();
            return LastPlacement;
        }
    }

    /// <summary>
    /// The placement as last sampled (the host does so about once a second): what can still be
    /// written when the display has gone and the window can no longer be asked.
    /// </summary>
    public WindowPlacement LastPlacement { get; private set; } = new(DefaultWidth, DefaultHeight, 0, 0, false);

    /// <summary>Takes where the window is now into <see cref="LastPlacement"/>.</summary>
    public void SamplePlacement()
    {
        bool full = IsFullScreen;
        if (!full) RememberWindowed();
        var p = lastWindowed ?? new WindowPlacement(Width, Height, 0, 0, false);
        LastPlacement = p with { FullScreen = full };
    }

    void RememberWindowed()
    {
        var pos = Rl.GetWindowPosition();
        lastWindowed = new WindowPlacement(Rl.GetScreenWidth(), Rl.GetScreenHeight(), (int)pos.X, (int)pos.Y, false);
    }

    public int Width => Rl.GetScreenWidth();
    public int Height => Rl.GetScreenHeight();
    /// <summary>The close button (or the system's close request) was used, at any read of the window so far.</summary>
    public bool CloseRequested
    {
        get
        {
            NoteCloseRequest();
            return closeSeen;
        }
    }

    bool closeSeen;

    /// <summary>
    /// Reads the window's events. raylib answers a close request only until its next read of the
    /// events, which clears it: the host reads them every couple of milliseconds while a frame
    /// waits, so a request is kept here from the read that brought it until the run ends.
    /// </summary>
    public void PollEvents()
    {
        Rl.PollInputEvents();
        NoteCloseRequest();
    }

    /// <summary>Keeps a close request the last read of the events brought (drawing a frame reads them too).</summary>
    public void NoteCloseRequest()
    {
        if (Rl.WindowShouldClose()) closeSeen = true;
    }
    public bool IsFullScreen => Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Full screen as a borderless window over the whole display: raylib's exclusive mode would
    /// switch the monitor to the window's portrait size.
    /// </summary>
    public void ToggleFullScreen()
    {
        if (!IsFullScreen) RememberWindowed();
        Rl.ToggleBorderlessWindowed();
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Rl.CloseWindow();
        s_open = false;
    }
}
