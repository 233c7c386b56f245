namespace Tallowmir.Platform.Raylib;

using ConfigFlags = Raylib_cs.ConfigFlags;
using KeyboardKey = Raylib_cs.KeyboardKey;
using Rl = Raylib_cs.Raylib;

/// <summary>
/// The game's native window: portrait, resizable, titled "Tallowmir". For play the frame rate is
/// held to the display's (vsync, and a frame cap in case the driver ignores vsync); uncapped runs as fast as it can.
/// raylib keeps one window per process.
/// </summary>
public sealed class RaylibWindow : IDisposable
{
    public const string Title = "Tallowmir";
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    static bool s_open;
    bool disposed;

    public bool Uncapped { get; }

    public RaylibWindow(int width = DefaultWidth, int height = DefaultHeight, bool uncapped = false)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a window needs a positive size");
        if (s_open) throw new InvalidOperationException("raylib allows one window per process, and it is open");
        if (DisplayCheck.WhyNoDisplay() is { } reason) throw new NoDisplayException(reason);
        Uncapped = uncapped;
        RaylibLog.Route();
        var flags = ConfigFlags.ResizableWindow;
        if (!uncapped) flags |= ConfigFlags.VSyncHint;
        Rl.SetConfigFlags(flags);
        Rl.InitWindow(width, height, Title);
        if (!Rl.IsWindowReady()) throw new NoDisplayException("the window could not be opened");
        s_open = true;
        DisplayRecovery.WatchConnection();
        Rl.SetWindowMinSize(90, 160);
        // Escape is the game's back key, not a way out of the program.
        Rl.SetExitKey(KeyboardKey.Null);
        if (uncapped) Rl.SetTargetFPS(0);
        else
        {
            int hz = Rl.GetMonitorRefreshRate(Rl.GetCurrentMonitor());
            Rl.SetTargetFPS(hz > 0 ? hz : 60);
        }
    }

    public int Width => Rl.GetScreenWidth();
    public int Height => Rl.GetScreenHeight();
    /// <summary>The close button (or the system's close request) was used.</summary>
    public bool CloseRequested => Rl.WindowShouldClose();
    public bool IsFullScreen => Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>
    /// Full screen as a borderless window over the whole display: raylib's exclusive mode would
    /// switch the monitor to the window's portrait size.
    /// </summary>
    public void ToggleFullScreen() => Rl.ToggleBorderlessWindowed();

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Rl.CloseWindow();
        s_open = false;
    }
}
