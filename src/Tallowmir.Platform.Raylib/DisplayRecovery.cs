using System.Runtime.InteropServices;
using System.Text;

namespace Tallowmir.Platform.Raylib;

/// <summary>
/// What happens when the X server turns the window away or goes away. raylib 5.5 crashes right
/// after GLFW fails to reach the display, so when GLFW says so the program starts itself again in
/// place (exec, same arguments, same output) a few times, then reports in one line and exits 1.
/// A connection lost later ends the run with one line too, not with Xlib's fatal error text.
/// </summary>
internal static unsafe class DisplayRecovery
{
    public const string AttemptVariable = "TALLOWMIR_DISPLAY_ATTEMPT";
    public const int MaxAttempts = 5;
    const int PauseMs = 200;

    static bool s_ioHandlerSet;

    /// <summary>Which start this is: 1 for the first, more after the display turned us away.</summary>
    public static int Attempt =>
        int.TryParse(Environment.GetEnvironmentVariable(AttemptVariable), out var n) && n > 0 ? n : 1;

    /// <summary>Whether a raylib log line says GLFW could not reach the display.</summary>
    public static bool IsDisplayRefusal(string message) =>
        message.Contains("Failed to initialize GLFW", StringComparison.Ordinal);

    /// <summary>Starts the program again in place, or reports and exits when the attempts are spent. Never returns.</summary>
    public static void RestartOrGiveUp()
    {
        if (OperatingSystem.IsLinux() && Attempt < MaxAttempts)
        {
            Thread.Sleep(PauseMs * Attempt);
            Restart(Attempt + 1);
            // exec returned: it failed, so fall through to the report
        }
        var display = Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        Console.Error.WriteLine(NoDisplayException.Line($"no display: the X server at DISPLAY={display} turned the window away {Attempt} times"));
        Exit(1);
    }

    /// <summary>Ends the run with one line when the X server connection is lost mid-game.</summary>
    public static void WatchConnection()
    {
        if (s_ioHandlerSet || !OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return;
        if (!NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var set)) return;
        ((delegate* unmanaged<delegate* unmanaged<IntPtr, int>, IntPtr>)set)(&OnConnectionLost);
        s_ioHandlerSet = true;
    }

    [UnmanagedCallersOnly]
    static int OnConnectionLost(IntPtr display)
    {
        try
        {
            Console.Error.WriteLine(NoDisplayException.Line("lost the connection to the display; the game has ended (progress is saved as it goes)"));
        }
        catch
        {
            // Nothing may unwind into native code.
        }
        Exit(1);
        return 0;
    }

    static void Restart(int attempt)
    {
        byte[] cmdline;
        try { cmdline = File.ReadAllBytes("/proc/self/cmdline"); }
        catch (IOException) { return; }
        var args = Encoding.UTF8.GetString(cmdline).TrimEnd('\0').Split('\0');
        var env = new List<string>();
        foreach (System.Collections.DictionaryEntry e in Environment.GetEnvironmentVariables())
            if ((string)e.Key != AttemptVariable) env.Add($"{e.Key}={e.Value}");
        env.Add($"{AttemptVariable}={attempt}");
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
