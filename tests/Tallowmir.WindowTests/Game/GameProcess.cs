using System.Diagnostics;

namespace Tallowmir.WindowTests;

/// <summary>Starts the built game executable with options and waits for it to finish.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string StdOut, string StdErr);

    /// <summary>The game's assembly from its own output folder, in the configuration the tests were built in.</summary>
    /// <summary>A start of the game with its output read by the caller; arguments are added by the caller.</summary>
    public static ProcessStartInfo Start(string? display)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (display != null) psi.Environment["DISPLAY"] = display;
        return psi;
    }

    public static string ExecutablePath()
    {
        var here = AppContext.BaseDirectory;
        var dir = new DirectoryInfo(here);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tallowmir.slnx"))) dir = dir.Parent;
        if (dir == null) throw new InvalidOperationException($"repository root not found above {here}");
        var configuration = here.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        var path = Path.Combine(dir.FullName, "src", "Tallowmir", "bin", configuration, "net10.0", "Tallowmir.dll");
        if (!File.Exists(path)) throw new InvalidOperationException($"the game is not built: {path}");
        return path;
    }

    public static Result Run(TimeSpan timeout, params string[] args) => RunOn(null, timeout, args);

    /// <param name="display">The X display to open the window on; null for the one this process has.</param>
    public static Result RunOn(string? display, TimeSpan timeout, params string[] args)
    {
        var psi = Start(display);
        psi.ArgumentList.Add(ExecutablePath());
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not finish in {timeout}: {stderr.Result}");
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }
}
