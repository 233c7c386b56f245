using System.Diagnostics;
using System.Net.Sockets;

namespace Tallowmir.WindowTests;

/// <summary>
/// A virtual screen of a known size for one test: the game keeps its window to the screen, so a
/// test that reads pixels at fixed places needs a screen large enough for the window it asks for.
/// It can also go away under a running game (<see cref="Stop"/>) and come back on the same number
/// (<see cref="StartAgain"/>).
/// </summary>
internal sealed class PrivateDisplay : IDisposable
{
    readonly int width, height;
    Process? server;
    // While the server is down its number is held, so another test's server cannot take it.
    Socket? hold;

    /// <summary>The value for DISPLAY, ":N".</summary>
    public string Name { get; }

    public PrivateDisplay(int width, int height)
    {
        (this.width, this.height) = (width, height);
        // Xvfb picks a free number and writes it once it accepts connections.
        Name = ":" + Start(null);
    }

    /// <summary>Starts Xvfb on the given number, or on a free one; the number it answers on.</summary>
    string Start(string? name)
    {
        var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        if (name != null) psi.ArgumentList.Add(name);
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        server = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb could not be started");
        _ = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not report its display");
        }
        var number = line.Result.Trim();
        // The first client of a fresh server can be turned away while it sets up.
        for (int i = 0; i < 50; i++)
        {
            try { Xdotool.RunOn(":" + number, "getdisplaygeometry"); break; }
            catch (InvalidOperationException) { Thread.Sleep(100); }
        }
        return number;
    }

    /// <summary>Kills the server, as a crash would: every client loses its connection at once.</summary>
    public void Stop()
    {
        if (server == null) return;
        try { if (!server.HasExited) server.Kill(); server.WaitForExit(10_000); }
        catch (InvalidOperationException) { }
        server.Dispose();
        server = null;
        // A server that picks its own number takes the first whose socket it can bind: bound here
        // (never listened on, so a client is refused as by no server), the number stays this test's.
        hold = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        hold.Bind(new UnixDomainSocketEndPoint("\0/tmp/.X11-unix/X" + Name.TrimStart(':')));
    }

    /// <summary>A new server on the same number, after <see cref="Stop"/>.</summary>
    public void StartAgain()
    {
        hold?.Dispose();
        hold = null;
        Start(Name);
    }

    public void Dispose()
    {
        hold?.Dispose();
        hold = null;
        if (server == null) return;
        try { if (!server.HasExited) server.Kill(); server.WaitForExit(5000); }
        catch (InvalidOperationException) { }
        server.Dispose();
        server = null;
    }
}
