using System.Diagnostics;

namespace Tallowmir.WindowTests;

/// <summary>
/// A virtual screen of a known size for one test: the game keeps its window to the screen, so a
/// test that reads pixels at fixed places needs a screen large enough for the window it asks for.
/// </summary>
internal sealed class PrivateDisplay : IDisposable
{
    readonly Process server;

    /// <summary>The value for DISPLAY, ":N".</summary>
    public string Name { get; }

    public PrivateDisplay(int width, int height)
    {
        var psi = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // Xvfb picks a free number and writes it once it accepts connections.
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
        server = Process.Start(psi) ?? throw new InvalidOperationException("Xvfb could not be started");
        _ = server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || string.IsNullOrWhiteSpace(line.Result))
        {
            Dispose();
            throw new InvalidOperationException("Xvfb did not report its display");
        }
        Name = ":" + line.Result.Trim();
        // The first client of a fresh server can be turned away while it sets up.
        for (int i = 0; i < 50; i++)
        {
            try { Xdotool.RunOn(Name, "getdisplaygeometry"); return; }
            catch (InvalidOperationException) { Thread.Sleep(100); }
        }
    }

    public void Dispose()
    {
        try { if (!server.HasExited) server.Kill(); server.WaitForExit(5000); }
        catch (InvalidOperationException) { }
        server.Dispose();
    }
}
