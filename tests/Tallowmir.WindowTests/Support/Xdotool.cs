using System.Diagnostics;

namespace Tallowmir.WindowTests;

/// <summary>Sends real X input events, as a person at the keyboard and mouse would.</summary>
internal static class Xdotool
{
    public static string? Path =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(System.IO.Path.PathSeparator)
            .Select(d => System.IO.Path.Combine(d, "xdotool"))
            .FirstOrDefault(File.Exists);

    public static string Run(params string[] args) => RunOn(null, args);

    /// <param name="display">The X display to act on; null for the one this process has.</param>
    public static string RunOn(string? display, params string[] args)
    {
        var psi = new ProcessStartInfo(Path ?? "xdotool")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (display != null) psi.Environment["DISPLAY"] = display;
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd();
        var error = p.StandardError.ReadToEnd();
        if (!p.WaitForExit(20_000)) { p.Kill(); throw new TimeoutException("xdotool " + string.Join(' ', args)); }
        if (p.ExitCode != 0) throw new InvalidOperationException($"xdotool {string.Join(' ', args)} failed: {error}");
        return output.Trim();
    }
}
