using System.Diagnostics;

namespace Tallowmir.Tests;

/// <summary>Starts this test assembly's probe program in a child process with an environment of the test's choosing.</summary>
internal static class ChildProbe
{
    /// <summary>The dotnet host, found on this process's PATH, so a child's own PATH can leave it out.</summary>
    public static string Dotnet()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, OperatingSystem.IsWindows() ? "dotnet.exe" : "dotnet");
            if (File.Exists(candidate)) return candidate;
        }
        return Environment.ProcessPath ?? "dotnet";
    }

    public static ProcessStartInfo Start(params string[] args)
    {
        var psi = new ProcessStartInfo(Dotnet())
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add(typeof(ProbeProgram).Assembly.Location);
        foreach (var a in args) psi.ArgumentList.Add(a);
        return psi;
    }

    /// <summary>Runs the probe to its end and returns its "key=value" lines.</summary>
    public static Dictionary<string, string> Run(ProcessStartInfo psi)
    {
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("the probe did not start");
        p.StandardInput.Close();
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(60_000)) { p.Kill(); throw new TimeoutException("the probe did not end"); }
        err.Wait();
        var lines = Lines(output);
        lines["exit"] = p.ExitCode.ToString();
        lines["stderr"] = err.Result;
        return lines;
    }

    public static Dictionary<string, string> Lines(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(l => l.Split('=', 2)).Where(kv => kv.Length == 2)
            .GroupBy(kv => kv[0]).ToDictionary(g => g.Key, g => g.Last()[1]);
}
