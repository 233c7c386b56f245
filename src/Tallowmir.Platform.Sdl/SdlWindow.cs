using SDL;
using static SDL.SDL3;

namespace Tallowmir.Platform.Sdl;

/// <summary>
/// The game's native window: portrait, resizable, titled "Tallowmir", sized to the screen it opens
/// on before it is made, and kept hidden until the host shows it with its first frame, so it
/// appears once, at its final size and place. It asks for the screen's full pixel density.
/// SDL keeps one video system per process, so one window is open at a time.
/// </summary>
public sealed unsafe class SdlWindow : IDisposable
{
    public const string Title = "Tallowmir";
    public const int DefaultWidth = WindowSizing.DefaultWidth;
    public const int DefaultHeight = WindowSizing.DefaultHeight;

    static bool s_open;
    bool disposed;
    WindowPlacement? lastWindowed;
    readonly bool startFullScreen;

    internal SDL_Window* Handle { get; }
    internal SDL_WindowID Id { get; }

    public bool Uncapped { get; }
    /// <summary>Whether the window is on the screen yet (the host shows it with the first frame).</summary>
    public bool Shown { get; private set; }

    /// <summary>The time of one frame at the display's rate; 0 when uncapped.</summary>
    public double FrameSeconds { get; }

    /// <param name="width">A requested size (kept to the screen with <paramref name="keepToScreen"/>); with no
    /// size, the remembered placement or else a default that suits the screen.</param>
    /// <param name="remembered">Where the window was when the game last closed.</param>
    public SdlWindow(int? width = DefaultWidth, int? height = DefaultHeight, bool uncapped = false, WindowPlacement? remembered = null, bool keepToScreen = false)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "a window needs a positive size");
        if (s_open) throw new InvalidOperationException("one window per process, and it is open");
        Uncapped = uncapped;
        SdlVideo.Start();
        try
        {
            var display = SDL_GetPrimaryDisplay();
            SDL_Rect bounds;
            if (!SDL_GetDisplayBounds(display, &bounds)) bounds = new SDL_Rect { x = 0, y = 0, w = 0, h = 0 };
            var placed = Place(width, height, remembered, keepToScreen, bounds.x, bounds.y, bounds.w, bounds.h);
            startFullScreen = placed.FullScreen;
            lastWindowed = placed with { FullScreen = false };
            LastPlacement = placed;
            var flags = SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
            Handle = SDL_CreateWindow(Title, placed.Width, placed.Height, flags);
            if (Handle == null) throw new NoDisplayException($"the window could not be opened: {SDL_GetError()}");
            s_open = true;
            Id = SDL_GetWindowID(Handle);
            SDL_SetWindowPosition(Handle, placed.X, placed.Y);
            SDL_SetWindowMinimumSize(Handle, WindowSizing.MinWidth, WindowSizing.MinHeight);
            DisplayRecovery.WatchConnection();
            if (!uncapped)
            {
                var mode = SDL_GetCurrentDisplayMode(display);
                float hz = mode != null ? mode->refresh_rate : 0;
                FrameSeconds = 1.0 / (hz >= 20 ? hz : 60);
            }
        }
        catch
        {
            if (Handle != null) SDL_DestroyWindow(Handle);
            s_open = false;
            SdlVideo.Stop();
            throw;
        }
    }

    /// <summary>The size and place the window opens at, on a screen at (sx, sy) of sw × sh.</summary>
    internal static WindowPlacement Place(int? width, int? height, WindowPlacement? remembered, bool keepToScreen, int sx, int sy, int sw, int sh)
    {
        if (width is { } rw && height is { } rh)
        {
            var (w, h) = keepToScreen ? WindowSizing.Clamp(rw, rh, sw, sh) : (rw, rh);
            var (x, y) = WindowSizing.Centre(w, h, sx, sy, sw, sh);
            return new WindowPlacement(w, h, x, y, false);
        }
        if (remembered != null) return WindowSizing.Restore(remembered, sx, sy, sw, sh);
        var (dw, dh) = WindowSizing.Default(sw, sh);
        var (cx, cy) = WindowSizing.Centre(dw, dh, sx, sy, sw, sh);
        return new WindowPlacement(dw, dh, cx, cy, false);
    }

    /// <summary>Puts the window on the screen (once): the host calls it when the first frame is drawn.</summary>
    public void Show()
    {
        if (Shown) return;
        Shown = true;
        SDL_ShowWindow(Handle);
        if (startFullScreen) ToggleFullScreen();
        // The window manager may have moved it on mapping; what it is now is what counts.
        SamplePlacement();
    }

    /// <summary>Where the window is now, with its size and place out of full screen, for the next start to reopen it there.</summary>
    public WindowPlacement Placement
    {
        get
        {
            SamplePlacement();
            return LastPlacement;
        }
    }

    /// <summary>
    /// The placement as last seen (the host takes it on every move and resize): what can still be
    /// written when the display has gone and the window can no longer be asked.
    /// </summary>
    public WindowPlacement LastPlacement { get; private set; }

    /// <summary>Takes where the window is now into <see cref="LastPlacement"/>.</summary>
    public void SamplePlacement()
    {
        if (disposed) return;
        bool full = IsFullScreen;
        if (!full && Shown) RememberWindowed();
        var p = lastWindowed ?? new WindowPlacement(Width, Height, 0, 0, false);
        LastPlacement = p with { FullScreen = full };
    }

    void RememberWindowed()
    {
        int x, y;
        if (!SDL_GetWindowPosition(Handle, &x, &y)) return;
        lastWindowed = new WindowPlacement(Width, Height, x, y, false);
    }

    /// <summary>The window's size in the desktop's units (points).</summary>
    public int Width
    {
        get
        {
            int w, h;
            return SDL_GetWindowSize(Handle, &w, &h) ? w : 0;
        }
    }

    public int Height
    {
        get
        {
            int w, h;
            return SDL_GetWindowSize(Handle, &w, &h) ? h : 0;
        }
    }

    /// <summary>Pixels per point: 1 on a plain screen, 2 on a doubled one.</summary>
    public float PixelDensity
    {
        get
        {
            float d = SDL_GetWindowPixelDensity(Handle);
            return d > 0 ? d : 1f;
        }
    }

    /// <summary>Shown, but minimised or covered whole, so nothing drawn would be seen.</summary>
    public bool Unseen => Shown && (SDL_GetWindowFlags(Handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    public bool IsFullScreen => coveringByHand || (SDL_GetWindowFlags(Handle) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;

    // Full screen made by hand, as a borderless window over the display: where no window manager
    // answers the request for full screen (a bare X server), nothing else would make it.
    bool coveringByHand;

    /// <summary>
    /// Full screen as a borderless window over the whole display (the desktop's own mode): an
    /// exclusive mode would switch the monitor to the window's portrait size.
    /// </summary>
    public void ToggleFullScreen()
    {
        bool full = IsFullScreen;
        if (full && coveringByHand)
        {
            coveringByHand = false;
            SDL_SetWindowBordered(Handle, true);
            if (lastWindowed is { } w)
            {
                SDL_SetWindowSize(Handle, w.Width, w.Height);
                SDL_SetWindowPosition(Handle, w.X, w.Y);
            }
            return;
        }
        if (!full) RememberWindowed();
        SDL_SetWindowFullscreen(Handle, !full);
        if (full || SDL_SyncWindow(Handle) || IsFullScreen) return;
        // No one made it full screen: the window covers the display itself.
        SDL_SetWindowFullscreen(Handle, false);
        SDL_Rect bounds;
        if (!SDL_GetDisplayBounds(SDL_GetDisplayForWindow(Handle), &bounds)) return;
        coveringByHand = true;
        SDL_SetWindowBordered(Handle, false);
        SDL_SetWindowPosition(Handle, bounds.x, bounds.y);
        SDL_SetWindowSize(Handle, bounds.w, bounds.h);
    }

    /// <summary>The picture in the title bar and the task switcher: RGBA, top row first.</summary>
    public void SetIcon(int width, int height, byte[] rgba)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4) return;
        fixed (byte* p = rgba)
        {
            var surface = SDL_CreateSurfaceFrom(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (IntPtr)p, width * 4);
            if (surface == null) return;
            SDL_SetWindowIcon(Handle, surface);
            SDL_DestroySurface(surface);
        }
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        SDL_DestroyWindow(Handle);
        s_open = false;
        SdlVideo.Stop();
    }
}
