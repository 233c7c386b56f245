using System.Runtime.InteropServices;

namespace Tallowmir.WindowTests;

/// <summary>
/// The close request a window manager sends when its close button is clicked: a WM_PROTOCOLS
/// client message carrying WM_DELETE_WINDOW, sent straight to the window through libX11. Unlike
/// destroying the window or killing its client, it leaves the program to end itself.
/// </summary>
internal static class CloseRequest
{
    const int ClientMessage = 33;

    // XClientMessageEvent as the 64-bit ABI lays it out, inside the size of the XEvent union.
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    struct XClientMessageEvent
    {
        [FieldOffset(0)] public int type;
        [FieldOffset(8)] public nuint serial;
        [FieldOffset(16)] public int send_event;
        [FieldOffset(24)] public nint display;
        [FieldOffset(32)] public nuint window;
        [FieldOffset(40)] public nuint message_type;
        [FieldOffset(48)] public int format;
        [FieldOffset(56)] public nint l0;
        [FieldOffset(64)] public nint l1;
    }

    [DllImport("libX11.so.6")] static extern nint XOpenDisplay(string? name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(nint display);
    [DllImport("libX11.so.6")] static extern nuint XInternAtom(nint display, string name, int onlyIfExists);
    [DllImport("libX11.so.6")] static extern int XSendEvent(nint display, nuint window, int propagate, nint mask, ref XClientMessageEvent e);
    [DllImport("libX11.so.6")] static extern int XSync(nint display, int discard);

    /// <summary>Asks the window to close, as the window manager's close button does.</summary>
    public static void Send(string display, ulong window)
    {
        var d = XOpenDisplay(display);
        if (d == 0) throw new InvalidOperationException($"cannot open display {display}");
        try
        {
            var e = new XClientMessageEvent
            {
                type = ClientMessage,
                display = d,
                window = (nuint)window,
                message_type = XInternAtom(d, "WM_PROTOCOLS", 0),
                format = 32,
                l0 = (nint)XInternAtom(d, "WM_DELETE_WINDOW", 0),
                l1 = 0, // CurrentTime
            };
            if (XSendEvent(d, (nuint)window, 0, 0, ref e) == 0) throw new InvalidOperationException("the close request could not be sent");
            XSync(d, 0);
        }
        finally
        {
            XCloseDisplay(d);
        }
    }
}
