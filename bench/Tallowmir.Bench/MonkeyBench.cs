using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tallowmir.Bench;

/// <summary>
/// The seeded monkey over the whole game: 10 seeds of 100,000 frames each (about 28 minutes of
/// play a seed), each the game's own headless run in a process of its own, as a player would start
/// it (<c>--headless --monkey --seed N --frames 100000</c>), on a fresh data folder and never on the
/// network. A line per seed tells its exceptions and broken board rules, with the first broken
/// rules the game logged; the goal is 0 and 0 for every seed. <c>--seed-list</c> names the seeds
/// instead (the long run of seeds that once broke a rule: <c>--seed-list 202,205,206 --frames 1000000</c>),
/// and <c>--parallel</c> keeps fewer runs at a time than the machine's cores on a shared machine.
/// <code>dotnet run -c Release --project bench/Tallowmir.Bench -- monkey [--seeds N] [--frames N] [--first-seed N] [--seed-list A,B,…] [--parallel N]</code>
/// </summary>
static class MonkeyBench
{
    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    sealed record SeedRun(int Seed, string Summary, int Exceptions, int Violations, int ExitCode, List<string> Logged);

    public static int Run(string[] args)
    {
        int seeds = ArgInt(args, "--seeds", 10);
        int frames = ArgInt(args, "--frames", 100_000);
        int first = ArgInt(args, "--first-seed", 1);
        var list = SeedList(args) ?? Enumerable.Range(first, seeds).ToArray();
        seeds = list.Length;
        int parallel = Math.Clamp(ArgInt(args, "--parallel", Environment.ProcessorCount), 1, Environment.ProcessorCount);
        string game = Path.Combine(AppContext.BaseDirectory, "Tallowmir.dll");
        Console.WriteLine(string.Create(Inv, $"monkey: {seeds} seeds x {frames} frames, headless, offline, {parallel} at a time"));
        var sw = Stopwatch.StartNew();
        var runs = new SeedRun[seeds];
        Parallel.For(0, seeds, new ParallelOptions { MaxDegreeOfParallelism = parallel },
            i => runs[i] = RunSeed(game, list[i], frames));
        long exceptions = 0, violations = 0;
        bool allRan = true;
        foreach (var r in runs)
        {
            exceptions += r.Exceptions;
            violations += r.Violations;
            allRan &= r.Summary.Length > 0;
            Console.WriteLine(string.Create(Inv, $"seed {r.Seed}: {(r.Summary.Length > 0 ? r.Summary : $"no summary line (exit {r.ExitCode})")}"));
            foreach (var line in r.Logged) Console.WriteLine("  " + line);
        }
        bool met = allRan && exceptions == 0 && violations == 0;
        Console.WriteLine(string.Create(Inv, $"monkey total: exceptions={exceptions} violations={violations} in {seeds} seeds, {sw.Elapsed.TotalSeconds:0} s (goal 0 and 0: {(met ? "met" : "NOT met")})"));
        return met ? 0 : 1;
    }

    /// <summary>
    /// The monkey's steady speed, start-up and JIT left out: seed 1 run for a short and a long
    /// count of frames, each in a process of its own; the frames between over the time between,
    /// the median of <paramref name="pairs"/> such pairs.
    /// </summary>
    public static (double FramesPerSecond, string Detail) Steady(int shortFrames = 100_000, int longFrames = 400_000, int pairs = 3)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Tallowmir.dll");
        var speeds = new List<double>();
        for (int i = 0; i < pairs; i++)
        {
            var a = RunSeed(game, 1, shortFrames);
            var b = RunSeed(game, 1, longFrames);
            double ms = Figure(b.Summary, "wall_ms") - Figure(a.Summary, "wall_ms");
            if (ms > 0 && a.Summary.Length > 0 && b.Summary.Length > 0) speeds.Add((longFrames - shortFrames) / (ms / 1000));
        }
        if (speeds.Count == 0) return (0, "no run finished");
        speeds.Sort();
        return (speeds[speeds.Count / 2], string.Create(Inv, $"{speeds.Count} pairs of {shortFrames / 1000}k and {longFrames / 1000}k frames: {string.Join(", ", speeds.Select(v => (v / 1000).ToString("0", Inv) + "k"))}"));
    }

    static SeedRun RunSeed(string game, int seed, int frames)
    {
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { game, "--headless", "--monkey", "--seed", seed.ToString(Inv), "--frames", frames.ToString(Inv) })
            psi.ArgumentList.Add(a);
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("the game did not start");
        var errors = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        string summary = output.Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault(l => l.StartsWith("frames=", StringComparison.Ordinal))?.Trim() ?? "";
        var logged = errors.Result.Split('\n')
            .Where(l => l.Contains("monkey violation", StringComparison.Ordinal) || l.Contains("Exception", StringComparison.Ordinal))
            .Take(5).Select(l => l.Length > 400 ? l[..400] + " ..." : l).ToList();
        return new SeedRun(seed, summary, Figure(summary, "exceptions"), Figure(summary, "violations"), p.ExitCode, logged);
    }

    /// <summary>A figure of the summary line; a missing one counts as one failure, so a run that broke off is never 0.</summary>
    static int Figure(string summary, string key)
    {
        var m = Regex.Match(summary, $@"(^| ){key}=(\d+)");
        return m.Success ? int.Parse(m.Groups[2].Value, Inv) : 1;
    }

    /// <summary>The seeds of <c>--seed-list</c>, comma-separated; null without it.</summary>
    static int[]? SeedList(string[] args)
    {
        int i = Array.IndexOf(args, "--seed-list");
        if (i < 0 || i + 1 >= args.Length) return null;
        return args[i + 1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(v => int.Parse(v, NumberStyles.Integer, Inv)).ToArray();
    }

    static int ArgInt(string[] args, string name, int fallback)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.Integer, Inv, out var v) ? v : fallback;
    }
}
