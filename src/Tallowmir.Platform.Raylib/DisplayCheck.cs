using System.Runtime.InteropServices;

namespace Tallowmir.Platform.Raylib;

/// <summary>
/// raylib 5.5 crashes inside InitWindow when GLFW finds no display, so on Linux we look for
/// one first and fail with a reason instead.
/// </summary>
internal static unsafe class DisplayCheck
{
    /// <summary>Why no window can be opened here, or null when one can (as far as we can tell).</summary>
    public static string? WhyNoDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "no display: DISPLAY is not set (start an X server, or run under xvfb-run)";
        // The packaged raylib talks to X11; ask libX11 whether the server answers.
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close)) return null;
            var handle = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
            if (handle == IntPtr.Zero) return $"no display: the X server at DISPLAY={display} does not answer";
            ((delegate* unmanaged<IntPtr, int>)close)(handle);
            return null;
        }
        finally { NativeLibrary.Free(x11); }
    }
}
