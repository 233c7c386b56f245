/*
 * Runs this same test assembly again under dotnet as a child process, with ProbeProgram as its
 * entry point, and returns its exit code, output and folder. The shorter Start overloads end in
 * the last one, which can also wait for a ready line and call back while the probe is running. A
 * probe that hangs is killed and reported as an exception, but a nonzero exit code is only
 * returned, so callers must check it.
 */
using System.Diagnostics;

namespace Tallowmir.WindowTests;

/// <summary>Starts a probe in a child process and collects what it wrote.</summary>
public sealed class ProbeRun
{
    public int ExitCode { get; private init; }
    public string StdOut { get; private init; } = "";
    public string StdErr { get; private init; } = "";
    public string Dir { get; private init; } = "";

    /// <summary>
    /// Reads the file anew on each access and throws if the probe ended before saving, so check
    /// ExitCode first.
    /// </summary>
    public ProbeReport Report => ProbeReport.Load(Dir);
    public string PathOf(string file) => Path.Combine(Dir, file);

    public static ProbeRun Start(string probe, params string[] args) => Start(probe, null, null, args);

    /// <param name="environment">Variables to set (a null value removes one) for the child only.</param>
    public static ProbeRun Start(string probe, IReadOnlyDictionary<string, string?>? environment, params string[] args) =>
        Start(probe, environment, null, args);

    /// <param name="onReady">Called once the probe prints its ready line; the probe then runs on until it ends itself.</param>
    public static ProbeRun Start(string probe, IReadOnlyDictionary<string, string?>? environment, Action? onReady, params string[] args)
    {
        // The random suffix keeps runs of the same probe, also parallel ones, out of each other's
        // files.
        var dir = Path.Combine(Path.GetTempPath(), "tallowmir-window-tests", probe + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(dir);
        var psi = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add(typeof(ProbeProgram).Assembly.Location);
        psi.ArgumentList.Add("probe");
        psi.ArgumentList.Add(probe);
        psi.ArgumentList.Add(dir);
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (environment != null)
            foreach (var (k, v) in environment)
            {
                if (v == null) psi.Environment.Remove(k);
                else psi.Environment[k] = v;
            }

        using var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start the probe");
        // Drained in the background from the start: a child that fills an unread pipe would block
        // and never exit.
        var stderr = p.StandardError.ReadToEndAsync();
        var seen = new System.Text.StringBuilder();
        if (onReady != null)
        {
            // ReadLine has no time limit of its own, so it runs on a task that the wait below can
            // give up on. It yields false when the output ends without a ready line.
            var ready = Task.Run(() =>
            {
                for (var line = p.StandardOutput.ReadLine(); line != null; line = p.StandardOutput.ReadLine())
                {
                    seen.AppendLine(line);
                    if (line == InputProbe.ReadyLine) return true;
                }
                return false;
            });
            if (!ready.Wait(60_000) || !ready.Result)
            {
                if (!p.HasExited) p.Kill(entireProcessTree: true);
                throw new InvalidOperationException($"probe {probe} never got ready; stdout: {seen} stderr: {stderr.Result}");
            }
            // A failing callback would otherwise leave the child running with its window open.
            try { onReady(); }
            catch
            {
                if (!p.HasExited) p.Kill(entireProcessTree: true);
                throw;
            }
        }
        // Begins only after the ready loop has stopped reading, since the two must not read the
        // stream at once; the lines already taken are in seen and are put in front of the rest
        // below.
        var stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"probe {probe} did not finish; stderr: {stderr.Result}");
        }
        return new ProbeRun { ExitCode = p.ExitCode, StdOut = seen + stdout.Result, StdErr = stderr.Result, Dir = dir };
    }

    public override string ToString() => $"probe exit {ExitCode}\nstdout:\n{StdOut}\nstderr:\n{StdErr}";
}
