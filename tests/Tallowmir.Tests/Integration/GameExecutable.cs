using System.Diagnostics;

namespace Tallowmir.Tests.Integration;

/// <summary>The built game from its own output folder, started as a player would start it.</summary>
internal static class GameExecutable
{
    public sealed record Result(int ExitCode, string StdOut, string StdErr)
    {
        public override string ToString() => $"exit {ExitCode}\nstdout:\n{StdOut}\nstderr:\n{StdErr}";
    }

    /// <summary>The game's assembly in the configuration these tests were built in.</summary>
    public static string AssemblyPath()
    {
        string here = AppContext.BaseDirectory;
        var dir = new DirectoryInfo(here);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tallowmir.slnx"))) dir = dir.Parent;
        if (dir == null) throw new InvalidOperationException($"repository root not found above {here}");
        string configuration = here.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        string path = Path.Combine(dir.FullName, "src", "Tallowmir", "bin", configuration, "net10.0", "Tallowmir.dll");
        if (!File.Exists(path)) throw new InvalidOperationException($"the game is not built: {path}");
        return path;
    }

    public static Result Run(params string[] args) => Run(null, args);

    /// <param name="environment">Variables to set for the game (a null value removes one).</param>
    public static Result Run(IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        using var p = Start(environment, args);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not finish: " + stderr.Result);
        }
        return new Result(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts the game and returns at once; the caller reads its output and ends it.</summary>
    public static Process Start(params string[] args) => Start(null, args);

    public static Process Start(IReadOnlyDictionary<string, string?>? environment, params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (environment != null)
            foreach (var (name, value) in environment)
                if (value == null) psi.Environment.Remove(name);
                else psi.Environment[name] = value;
        psi.ArgumentList.Add(AssemblyPath());
        foreach (string a in args) psi.ArgumentList.Add(a);
        return Process.Start(psi) ?? throw new InvalidOperationException("could not start the game");
    }
}
