using System.Diagnostics;
using System.Globalization;
using Tallowmir.Platform;

namespace Tallowmir.Bench;

/// <summary>
/// What the game costs the machine while the player does nothing: the game's executable is started
/// on a screen (the menu, the paused board), left alone until its loops have played out their
/// last cycle and rested (<see cref="LoopRest"/>), and the processor time it takes over the next
/// ten seconds, read from /proc, is given as a share of one core.
/// </summary>
static class IdleCpu
{
    // The wait before loops rest, the longest loop's cycle, and a second for the start.
    const int SettleMs = (int)(LoopRest.DefaultAfter * 1000) + 4000, MeasureMs = 10_000;
    const double Goal = 10;

    static readonly (string Scene, string What)[] s_screens =
    [
        ("MainMenu", "the menu left alone"),
        ("PlayWindowPause", "the paused board"),
    ];

    public static void Measure<TRow>(Action<TRow> add, Func<string, string, string, bool?, TRow> row)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "Tallowmir.dll");
        if (!OperatingSystem.IsLinux() || !File.Exists(game)) return;
        Console.WriteLine("== idle processor time");
        foreach (var (scene, what) in s_screens)
        {
            var share = Once(game, scene, out var note);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"idle_cpu scene={scene} percent_of_a_core={(share is { } s ? s.ToString("0.0", CultureInfo.InvariantCulture) : "failed")} {note}"));
            add(row($"idle processor time, {what} (10 s)", share is { } v ? string.Create(CultureInfo.InvariantCulture, $"{v:0.0}% of a core") : "failed: " + note,
                $"<= {Goal:0}% of a core", share is { } m ? m <= Goal : null));
        }
    }

    static double? Once(string game, string scene, out string note)
    {
        var data = Directory.CreateTempSubdirectory("tallowmir-idle-");
        try
        {
            // The first visit's question is answered, so the menu shows as a player who has been there sees it.
            File.WriteAllText(Path.Combine(data.FullName, "settings.json"), "{\n  \"videoConsent\": false\n}");
            var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in (string[])[game, "--scene", scene, "--window", "540x960", "--device-lang", "English", "--data-dir", data.FullName]) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi)!;
            var stderr = p.StandardError.ReadToEndAsync();
            _ = p.StandardOutput.ReadToEndAsync();
            try
            {
                Thread.Sleep(SettleMs);
                var before = Ticks(p.Id);
                var wall = Stopwatch.StartNew();
                Thread.Sleep(MeasureMs);
                var after = Ticks(p.Id);
                if (before == null || after == null)
                {
                    note = "the game ended early: " + (p.HasExited ? stderr.Result : "");
                    return null;
                }
                note = "";
                // /proc counts in the kernel's clock ticks, 100 a second on Linux.
                return (after.Value - before.Value) / 100.0 / wall.Elapsed.TotalSeconds * 100;
            }
            finally
            {
                if (!p.HasExited) p.Kill(true);
                p.WaitForExit();
            }
        }
        finally
        {
            data.Delete(true);
        }
    }

    /// <summary>The process's user and system time so far, in clock ticks.</summary>
    static long? Ticks(int pid)
    {
        try
        {
            var stat = File.ReadAllText($"/proc/{pid}/stat");
            // The name in brackets may hold spaces; the fields after it are counted from its end.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            return long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }
}
