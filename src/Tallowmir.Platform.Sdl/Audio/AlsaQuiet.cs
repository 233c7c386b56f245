using System.Runtime.InteropServices;

namespace Tallowmir.Platform.Sdl.Audio;

/// <summary>
/// ALSA prints a page of its own errors to standard error while the sound device is probed on
/// a machine without a sound card. The game says it in one line instead, so ALSA's printer is
/// replaced by one that prints nothing.
/// </summary>
internal static unsafe class AlsaQuiet
{
    /// <summary>Installing it again (another backend opened) sets the same printer: no harm.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        // Kept loaded: SDL opens the same library and the handler must outlive the probe.
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var set)) return;
        ((delegate* unmanaged<delegate* unmanaged<IntPtr, int, IntPtr, int, IntPtr, void>, int>)set)(&Ignore);
    }

    // ALSA's handler takes a format and its arguments; ignoring them all is safe for a variadic caller.
    [UnmanagedCallersOnly]
    static void Ignore(IntPtr file, int line, IntPtr function, int err, IntPtr format) { }
}
