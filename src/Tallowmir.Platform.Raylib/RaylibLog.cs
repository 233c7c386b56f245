using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tallowmir.Platform.Raylib;

using Logging = Raylib_cs.Logging;
using Rl = Raylib_cs.Raylib;
using TraceLogLevel = Raylib_cs.TraceLogLevel;

/// <summary>
/// raylib's own lines go to standard error from warnings up, so standard output stays the
/// program's (its summary line must come last).
/// </summary>
internal static unsafe class RaylibLog
{
    static bool s_routed;

    public static void Route()
    {
        if (s_routed) return;
        s_routed = true;
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetTraceLogCallback(&OnLog);
    }

    /// <summary>Lines the game reports in its own words (the display, the sound device).</summary>
    static bool IsSaidOtherwise(string message) =>
        message.StartsWith("GLFW: Error: 65550", StringComparison.Ordinal) ||
        message.StartsWith("AUDIO: Failed to initialize", StringComparison.Ordinal);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLog(int level, sbyte* text, sbyte* args)
    {
        try
        {
            if (level < (int)TraceLogLevel.Warning) return;
            var message = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
            if (DisplayRecovery.IsDisplayRefusal(message)) DisplayRecovery.RestartOrGiveUp();
            if (IsSaidOtherwise(message)) return;
            Console.Error.WriteLine("raylib: " + message);
        }
        catch
        {
            // Nothing may unwind into native code.
        }
    }
}
