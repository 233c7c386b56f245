using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Tallowmir.Platform.Raylib;

/// <summary>
/// Every press and release of the left button, in order, each with where the pointer was, as GLFW
/// (inside raylib) reports them. raylib itself keeps only the button's last state between two of
/// its polls, so a press and release within one poll would be lost; here each stays an event.
/// raylib's library does not export GLFW's functions, but on Linux its symbol table still names
/// them: <see cref="Listen"/> finds them there, checks that the table matches the loaded library,
/// and puts this listener in front of raylib's own (which still gets every event). Where any of
/// that fails it returns false and the caller reads raylib's state as before.
/// </summary>
internal static unsafe class GlfwMouseButtons
{
    const string Anchor = "InitWindow";
    const string SetCallbackName = "glfwSetMouseButtonCallback";
    const string CurrentContextName = "glfwGetCurrentContext";
    const int LeftButton = 0;
    const int Capacity = 64;

    static readonly bool[] s_down = new bool[Capacity];
    static readonly Vector2[] s_at = new Vector2[Capacity];
    static int s_count;
    static bool s_overflow;

    static bool s_looked, s_found;
    static delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>> s_setCallback;
    static delegate* unmanaged[Cdecl]<nint> s_currentContext;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_raylib;
    static nint s_window;

    /// <summary>Events since the last <see cref="Clear"/>.</summary>
    public static int Count => s_count;

    /// <summary>More events came than are kept: the caller can no longer trust the list.</summary>
    public static bool Overflowed => s_overflow;

    public static (bool down, Vector2 at) Event(int i) => (s_down[i], s_at[i]);

    public static void Clear()
    {
        s_count = 0;
        s_overflow = false;
    }

    /// <summary>
    /// Whether the listener is on the current window, putting it there when that window is new
    /// (<paramref name="installed"/> then true: events before this call were not seen).
    /// </summary>
    public static bool Listen(out bool installed)
    {
        installed = false;
        if (!s_looked)
        {
            s_looked = true;
            s_found = Resolve();
        }
        if (!s_found) return false;
        nint window = s_currentContext();
        if (window == 0) return false;
        if (window != s_window)
        {
            s_raylib = s_setCallback(window, &OnButton);
            s_window = window;
            Clear();
            installed = true;
        }
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint window, int button, int action, int mods)
    {
        if (button == LeftButton)
        {
            if (s_count < Capacity)
            {
                s_down[s_count] = action != 0;
                // raylib has already taken any move that came before this event.
                s_at[s_count] = Rl.GetMousePosition();
                s_count++;
            }
            else s_overflow = true;
        }
        if (s_raylib != null) s_raylib(window, button, action, mods);
    }

    static bool Resolve()
    {
        if (!OperatingSystem.IsLinux() || !BitConverter.IsLittleEndian || IntPtr.Size != 8) return false;
        try
        {
            if (!NativeLibrary.TryLoad(Rl.NativeLibName, typeof(Rl).Assembly, null, out var library)) return false;
            if (!NativeLibrary.TryGetExport(library, Anchor, out var anchor)) return false;
            DlInfo info;
            if (dladdr(anchor, &info) == 0 || info.FileName == 0) return false;
            var path = Marshal.PtrToStringUTF8(info.FileName);
            if (path == null) return false;
            var symbols = ElfSymbols.Find(path, [Anchor, SetCallbackName, CurrentContextName]);
            // The table must be the loaded library's own: its exported anchor sits where the table says.
            if (!symbols.TryGetValue(Anchor, out var anchorAt) || info.Base + (nint)anchorAt != anchor) return false;
            if (!symbols.TryGetValue(SetCallbackName, out var setAt) || !symbols.TryGetValue(CurrentContextName, out var contextAt)) return false;
            s_setCallback = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)(info.Base + (nint)setAt);
            s_currentContext = (delegate* unmanaged[Cdecl]<nint>)(info.Base + (nint)contextAt);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or IOException or BadImageFormatException)
        {
            return false;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }

    [DllImport("libc")]
    static extern int dladdr(nint address, DlInfo* info);
}
