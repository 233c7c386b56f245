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

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnLog(int level, sbyte* text, sbyte* args)
    {
        try
        {
            if (level < (int)TraceLogLevel.Warning) return;
            Console.Error.WriteLine("raylib: " + Logging.GetLogMessage((IntPtr)text, (IntPtr)args));
        }
        catch
        {
            // Nothing may unwind into native code.
        }
    }
}
