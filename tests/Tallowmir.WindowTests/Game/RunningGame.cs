using System.Diagnostics;

namespace Tallowmir.WindowTests;

/// <summary>
/// The game executable playing on a display while the test acts around it; its error lines are
/// read as they come. Killed with its children if the test leaves it running.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    readonly Process process;
    readonly List<string> errorLines = [];
    readonly Task stdout;

    public RunningGame(string display, params string[] args)
    {
        var psi = GameProcess.Start(display);
        psi.ArgumentList.Add(GameProcess.ExecutablePath());
        foreach (var a in args) psi.ArgumentList.Add(a);
        process = new Process { StartInfo = psi };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (errorLines)
            {
                errorLines.Add(e.Data);
                Monitor.PulseAll(errorLines);
            }
        };
        process.Start();
        process.BeginErrorReadLine();
        stdout = process.StandardOutput.ReadToEndAsync();
    }

    public int Id => process.Id;
    public bool HasExited => process.HasExited;

    /// <summary>Every error line so far, one string.</summary>
    public string StdErr
    {
        get { lock (errorLines) return string.Join('\n', errorLines); }
    }

    public IReadOnlyList<string> ErrorLines
    {
        get { lock (errorLines) return [.. errorLines]; }
    }

    /// <summary>Waits for an error line that holds <paramref name="text"/>; false when none came in time.</summary>
    public bool WaitForLine(string text, TimeSpan timeout)
    {
        var waited = Stopwatch.StartNew();
        lock (errorLines)
        {
            while (!errorLines.Any(l => l.Contains(text, StringComparison.Ordinal)))
            {
                var left = timeout - waited.Elapsed;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(errorLines, left);
            }
            return true;
        }
    }

    /// <summary>Waits for the end and the last of its output; the exit code, or null when it went on running.</summary>
    public int? WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout)) return null;
        // The parameterless wait lets the error reader deliver its last lines.
        process.WaitForExit();
        stdout.Wait();
        return process.ExitCode;
    }

    /// <summary>A polite end, as the system sends at shutdown.</summary>
    public void Terminate()
    {
        using var kill = Process.Start("kill", ["-TERM", process.Id.ToString()]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        try { if (!process.HasExited) process.Kill(entireProcessTree: true); }
        catch (InvalidOperationException) { }
        process.Dispose();
    }
}
