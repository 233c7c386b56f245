using System.Diagnostics;
using System.Globalization;

namespace Tallowmir.Bench;

/// <summary>
/// Cold start: the game's executable is started afresh on an empty data folder, runs one frame
/// and reports the milliseconds from its process start to that frame ("first_frame_ms" of its
/// summary line). Five runs a mode, the median printed, in a window (when a display is set) and headless.
/// <code>dotnet run -c Release --project bench/Tallowmir.Bench -- coldstart [runs]</code>
/// </summary>
public static class ColdStart
{
    public const int DefaultRuns = 5;

    public static int Run(string[] args)
    {
        int runs = args.Length > 1 && int.TryParse(args[1], out var n) && n > 0 ? n : DefaultRuns;
        var game = Path.Combine(AppContext.BaseDirectory, "Tallowmir.dll");
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"coldstart: the game is not built beside the bench ({game})");
            return 1;
        }
        int status = 0;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
            Console.WriteLine("cold_start mode=window skipped: no display (run under xvfb-run -a)");
        else status |= Measure(game, "window", runs, []);
        status |= Measure(game, "headless", runs, ["--headless"]);
        return status;
    }

    static int Measure(string game, string mode, int runs, string[] extra) => MedianMs(game, mode, runs, extra) == null ? 1 : 0;

    /// <summary>The median of <paramref name="runs"/> cold starts of the game built beside the bench; null when it cannot start.</summary>
    public static long? MedianMs(string mode, int runs, string[] extra)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Tallowmir.dll");
        return File.Exists(game) ? MedianMs(game, mode, runs, extra) : null;
    }

    static long? MedianMs(string game, string mode, int runs, string[] extra)
    {
        var times = new List<long>();
        int failed = 0;
        // One run first, not counted: the operating system's file cache is warm for all five alike.
        // A start that fails is counted and tried again, a few times at most.
        for (int i = 0; i <= runs;)
        {
            var ms = StartOnce(game, extra, out var error);
            if (ms == null)
            {
                Console.Error.WriteLine($"coldstart: {mode} run failed: {error}");
                if (++failed > runs) return null;
                continue;
            }
            if (i > 0) times.Add(ms.Value);
            i++;
        }
        times.Sort();
        long median = times[times.Count / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"cold_start mode={mode} runs={runs} median_ms={median} min_ms={times[0]} max_ms={times[^1]} all_ms={string.Join(",", times)} failed_starts={failed}"));
        return median;
    }

    static long? StartOnce(string game, string[] extra, out string? error)
    {
        var data = Directory.CreateTempSubdirectory("tallowmir-coldstart-");
        try
        {
            var psi = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in (string[])[game, "--frames", "1", "--seed", "1", "--data-dir", data.FullName, .. extra]) psi.ArgumentList.Add(a);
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
        }
    }
}
