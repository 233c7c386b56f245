using System.Runtime.InteropServices;
using System.Text;

namespace Tallowmir.Platform.Sdl;

/// <summary>
/// What happens when the X server goes away under the game. Xlib ends the process from inside
/// whatever call found the connection dead, and SDL has no event for it: kept alive by an exit
/// handler of Xlib's, SDL runs on with no quit, window or display event and no failed call. Nor
/// can the loss wait in SDL's queue for the frame loop, as SDL's second connection to the server
/// (its own, for requests) is not handed out, so no exit handler can be set on it and Xlib ends
/// the process when that one finds the loss. So the loss is taken, and answered, in Xlib's own
/// handler for a lost connection: the game first keeps what must not be lost
/// (<see cref="SdlHost.DisplayLost"/>), then knocks on the display for a few seconds. When it is
/// back, the game starts again in place (exec, same arguments, same output) from its save; when
/// it is not, one line and exit 1. Never Xlib's fatal error text, never a crash.
/// </summary>
internal static unsafe class DisplayRecovery
{
    /// <summary>Knocks on a display lost mid-game, each after a longer pause: about 9 s in all.</summary>
    public const int ReturnKnocks = 8;
    const int ReturnPauseStepMs = 250;
    const int ReturnMaxPauseMs = 2000;
    /// <summary>A server that has just come up can still turn a client away: it must answer twice.</summary>
    const int ConfirmPauseMs = 100;

    static bool s_ioHandlerSet;
    static int s_lost;

    /// <summary>The window's host, whose keepers run before the program starts itself again or ends.</summary>
    public static volatile SdlHost? Host;

    /// <summary>
    /// True once the game's frame loop has ended: a display lost while the game closes ends the run
    /// (the player was leaving), it does not start the game again.
    /// </summary>
    public static volatile bool RunEnded;

    /// <summary>Seconds a lost display is waited for, the pauses between the knocks summed.</summary>
    public static double ReturnWaitSeconds
    {
        get
        {
            int ms = 0;
            for (int knock = 1; knock <= ReturnKnocks; knock++) ms += ReturnPause(knock);
            return ms / 1000.0;
        }
    }

    static int ReturnPause(int knock) => Math.Min(ReturnPauseStepMs * knock, ReturnMaxPauseMs);

    static string DisplayName => Environment.GetEnvironmentVariable("DISPLAY") ?? "";

    /// <summary>Takes over from Xlib when the X server connection is lost mid-game.</summary>
    public static void WatchConnection()
    {
        if (s_ioHandlerSet || !OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return;
        if (!NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var set)) return;
        ((delegate* unmanaged<delegate* unmanaged<IntPtr, int>, IntPtr>)set)(&OnConnectionLost);
        s_ioHandlerSet = true;
    }

    /// <summary>Xlib exits the process when this returns, so it never does: it restarts or exits itself.</summary>
    [UnmanagedCallersOnly]
    static int OnConnectionLost(IntPtr display)
    {
        // Another thread that trips over the same dead connection waits for the first one's end.
        if (Interlocked.Exchange(ref s_lost, 1) != 0) Thread.Sleep(Timeout.Infinite);
        try
        {
            AfterLoss();
        }
        catch
        {
            // Nothing may unwind into native code.
        }
        Exit(1);
        return 0;
    }

    static void AfterLoss()
    {
        string name = DisplayName;
        // A server that still answers closed this one connection itself (the window was killed
        // with xkill, say): whoever did that meant the game to end.
        bool gone = !DisplayCheck.Answers();
        bool playing = !RunEnded;
        if (gone && playing)
            Console.Error.WriteLine($"Tallowmir: lost the display at DISPLAY={name}; saving the game and waiting up to {ReturnWaitSeconds:0} s for it to come back");
        Host?.KeepBeforeLeaving();
        if (!gone)
        {
            Console.Error.WriteLine($"Tallowmir: the X server at DISPLAY={name} closed the game's window; the game has ended");
            return;
        }
        if (!playing)
        {
            Console.Error.WriteLine(NoDisplayException.Line($"no display: lost the X server at DISPLAY={name} while the game was closing"));
            return;
        }
        if (WaitForReturn())
        {
            Console.Error.WriteLine($"Tallowmir: the display at DISPLAY={name} is back; starting again");
            Restart();
            Console.Error.WriteLine("Tallowmir: the game could not start itself again; start it once more by hand");
            return;
        }
        Console.Error.WriteLine(NoDisplayException.Line($"no display: the X server at DISPLAY={name} went away and did not come back within {ReturnWaitSeconds:0} s"));
    }

    /// <summary>Knocks with growing pauses until the display answers twice in a row, or the knocks are spent.</summary>
    static bool WaitForReturn()
    {
        for (int knock = 1; knock <= ReturnKnocks; knock++)
        {
            Thread.Sleep(ReturnPause(knock));
            if (!DisplayCheck.Answers()) continue;
            Thread.Sleep(ConfirmPauseMs);
            if (DisplayCheck.Answers()) return true;
        }
        return false;
    }

    static void Restart()
    {
        byte[] cmdline;
        try { cmdline = File.ReadAllBytes("/proc/self/cmdline"); }
        catch (IOException) { return; }
        var args = Encoding.UTF8.GetString(cmdline).TrimEnd('\0').Split('\0');
        var env = new List<string>();
        foreach (System.Collections.DictionaryEntry e in Environment.GetEnvironmentVariables())
            env.Add($"{e.Key}={e.Value}");
        // The memory goes with the old image when exec succeeds; on failure the process is ending anyway.
        execve("/proc/self/exe", ToNative(args), ToNative(env));
    }

    static IntPtr ToNative(IReadOnlyList<string> strings)
    {
        var array = (IntPtr*)NativeMemory.Alloc((nuint)(strings.Count + 1), (nuint)sizeof(IntPtr));
        for (int i = 0; i < strings.Count; i++) array[i] = Marshal.StringToCoTaskMemUTF8(strings[i]);
        array[strings.Count] = IntPtr.Zero;
        return (IntPtr)array;
    }

    static void Exit(int code)
    {
        if (OperatingSystem.IsLinux()) _exit(code);
        Environment.Exit(code);
    }

    [DllImport("libc", SetLastError = true)]
    static extern int execve([MarshalAs(UnmanagedType.LPUTF8Str)] string path, IntPtr argv, IntPtr envp);

    [DllImport("libc")]
    static extern void _exit(int code);
}
