using System.Diagnostics;
using System.Globalization;

namespace Tallowmir.Bench;

/// <summary>
/// Cold start: the game's executable is started afresh on an empty data folder in the menu, runs
/// one frame and reports the milliseconds from its process start to that frame ("first_frame_ms"
/// of its summary line). A first start has an empty picture cache and paints every picture; a later
/// start finds the pictures kept by the start before. The JIT build is the game built beside the
/// bench (dotnet Tallowmir.dll); the native build is an executable given with --native (default
/// artifacts/native/Tallowmir), started in turns with the JIT build so the machine's load falls
/// on both alike. In a window (when a display is set) and headless.
/// <code>dotnet run -c Release --project bench/Tallowmir.Bench -- coldstart [runs] [--native PATH]</code>
/// </summary>
public static class ColdStart
{
    public const int DefaultRuns = 7;
    public const long WindowGoalMs = 200, HeadlessGoalMs = 100;

    public enum Cache { First, Later }

    public sealed record Build(string Name, string Program, string[] Prefix);

    public sealed record Figure(string Build, string Mode, Cache Cache, long MedianMs);

    public static int Run(string[] args)
    {
        int runs = args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : DefaultRuns;
        var builds = Builds(args, out var note);
        if (builds.Count == 0)
        {
            Console.Error.WriteLine("coldstart: the game is not built beside the bench");
            return 1;
        }
        if (note != null) Console.WriteLine(note);
        var figures = Measure(builds, runs, HasDisplay(), out bool failed);
        Console.WriteLine();
        Console.WriteLine($"| build | mode | start | menu's first frame, median of {runs} |");
        Console.WriteLine("|---|---|---|---|");
        foreach (var f in figures)
            Console.WriteLine($"| {f.Build} | {f.Mode} | {(f.Cache == Cache.First ? "first (empty cache)" : "later (pictures kept)")} | {f.MedianMs} ms |");
        return failed ? 1 : 0;
    }

    public static bool HasDisplay() =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The JIT build beside the bench, and the native build when one is found; a note says where that was looked for when none is.</summary>
    public static List<Build> Builds(string[] args, out string? note)
    {
        var builds = new List<Build>();
        note = null;
        var game = Path.Combine(AppContext.BaseDirectory, "Tallowmir.dll");
        if (File.Exists(game)) builds.Add(new Build("jit", "dotnet", [game]));
        int at = Array.IndexOf(args, "--native");
        var native = at >= 0 && at + 1 < args.Length ? Path.GetFullPath(args[at + 1]) : DefaultNative();
        if (native != null && File.Exists(native)) builds.Add(new Build("native", native, []));
        else note = $"cold start of the native build skipped: none at {native ?? "artifacts/native/Tallowmir"} (dotnet publish src/Tallowmir -c Release -r linux-x64 -p:PublishAot=true -o artifacts/native, or --native PATH)";
        return builds;
    }

    static string? DefaultNative()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Tallowmir.slnx")))
                return Path.Combine(dir.FullName, "artifacts", "native", OperatingSystem.IsWindows() ? "Tallowmir.exe" : "Tallowmir");
        return null;
    }

    /// <summary>Every build in every mode, first and later starts, the builds taking turns run by run.</summary>
    public static List<Figure> Measure(IReadOnlyList<Build> builds, int runs, bool window, out bool failed)
    {
        failed = false;
        var figures = new List<Figure>();
        var modes = new List<(string name, string[] extra)>();
        if (window) modes.Add(("window", ["--window", "540x960"]));
        else Console.WriteLine("cold_start mode=window skipped: no display (run under xvfb-run -a)");
        modes.Add(("headless", ["--headless"]));
        foreach (var (mode, extra) in modes)
        foreach (var cache in new[] { Cache.First, Cache.Later })
        {
            var times = builds.Select(_ => new List<long>()).ToArray();
            var fails = new int[builds.Count];
            var kept = builds.Select(_ => Directory.CreateTempSubdirectory("tallowmir-coldstart-cache-")).ToArray();
            try
            {
                // One round first, not counted: the system's file cache is warm for every run alike,
                // and a later start finds the pictures this one kept.
                for (int round = 0; round <= runs; round++)
                    for (int b = 0; b < builds.Count; b++)
                    {
                        long? ms = null;
                        string? error = null;
                        while (ms == null && fails[b] <= runs)
                        {
                            ms = StartOnce(builds[b], extra, cache == Cache.Later ? kept[b].FullName : null, out error);
                            if (ms == null)
                            {
                                fails[b]++;
                                Console.Error.WriteLine($"coldstart: {builds[b].Name} {mode} run failed: {error}");
                            }
                        }
                        if (ms == null) continue;
                        if (round > 0) times[b].Add(ms.Value);
                    }
            }
            finally
            {
                foreach (var k in kept) k.Delete(true);
            }
            for (int b = 0; b < builds.Count; b++)
            {
                if (times[b].Count == 0)
                {
                    failed = true;
                    continue;
                }
                times[b].Sort();
                long median = times[b][times[b].Count / 2];
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"cold_start build={builds[b].Name} mode={mode} start={(cache == Cache.First ? "first" : "later")} runs={times[b].Count} median_ms={median} min_ms={times[b][0]} max_ms={times[b][^1]} all_ms={string.Join(",", times[b])} failed_starts={fails[b]}"));
                figures.Add(new Figure(builds[b].Name, mode, cache, median));
            }
        }
        return figures;
    }

    /// <summary>One start in the menu on a fresh data folder; <paramref name="cacheHome"/> null for an empty picture cache.</summary>
    static long? StartOnce(Build build, string[] extra, string? cacheHome, out string? error)
    {
        var data = Directory.CreateTempSubdirectory("tallowmir-coldstart-");
        var emptyCache = cacheHome == null ? Directory.CreateTempSubdirectory("tallowmir-coldstart-cache-") : null;
        try
        {
            var psi = new ProcessStartInfo(build.Program)
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.Environment["XDG_CACHE_HOME"] = cacheHome ?? emptyCache!.FullName;
            foreach (var a in (string[])[.. build.Prefix, "--scene", "MainMenu", "--frames", "1", "--seed", "1", "--data-dir", data.FullName, .. extra]) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            var stderr = p.StandardError.ReadToEndAsync();
            var stdout = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(60_000)) { p.Kill(true); error = "timed out"; return null; }
            var line = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault() ?? "";
            foreach (var pair in line.Split(' '))
                if (pair.StartsWith("first_frame_ms=", StringComparison.Ordinal) && long.TryParse(pair.AsSpan("first_frame_ms=".Length), out var ms))
                {
                    error = null;
                    return ms;
                }
            error = $"exit {p.ExitCode}, no first_frame_ms in \"{line}\" {stderr.Result}";
            return null;
        }
        finally
        {
            data.Delete(true);
            emptyCache?.Delete(true);
        }
    }
}
