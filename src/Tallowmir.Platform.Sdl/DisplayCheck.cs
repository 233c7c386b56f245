using System.Runtime.InteropServices;

namespace Tallowmir.Platform.Sdl;

/// <summary>
/// Whether an X server answers, asked before the video system starts so that a missing display is
/// reported in the game's own words. A busy or fresh X server can turn a connection away now and
/// then: the check knocks again for a few seconds, and once it has been turned away it wants the
/// server to answer twice in a row before the window's own connection is tried.
/// </summary>
internal static unsafe class DisplayCheck
{
    public const int Attempts = 15;
    const int MaxPauseMs = 500;

    /// <summary>Why no window can be opened here, or null when one can (as far as we can tell).</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // Wayland alone: SDL speaks it itself.
            return Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 } ? null : "no display: DISPLAY is not set";
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)) return null;
            int answeredInARow = 0;
            bool turnedAway = false;
            for (int attempt = 1; attempt <= Attempts; attempt++)
            {
                var handle = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
                if (handle != IntPtr.Zero)
                {
                    ((delegate* unmanaged<IntPtr, int>)close)(handle);
                    if (++answeredInARow == (turnedAway ? 2 : 1)) return null;
                    continue;
                }
                answeredInARow = 0;
                turnedAway = true;
                Thread.Sleep(Math.Min(100 * attempt, MaxPauseMs));
            }
            return $"no display: the X server at DISPLAY={display} does not answer";
        }
        finally { NativeLibrary.Free(x11); }
    }

    /// <summary>One knock: whether the X server named by DISPLAY takes a connection now.</summary>
    public static bool Answers()
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)) return false;
            var handle = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
            if (handle == IntPtr.Zero) return false;
            ((delegate* unmanaged<IntPtr, int>)close)(handle);
            return true;
        }
        finally { NativeLibrary.Free(x11); }
    }
}
