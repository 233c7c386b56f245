using System.Diagnostics;
using Tallowmir.Core;
using Tallowmir.Tests.Save;

namespace Tallowmir.Tests.Integration;

/// <summary>A real process killed while it saves, over and over, on one data folder.</summary>
public sealed class KilledSaveTests
{
    private const int Kills = 15;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void Killing_the_program_during_a_stream_of_saves_never_leaves_a_folder_without_a_whole_record_or_goes_back()
    {
        using var folder = new TempFolder();
        var random = new Random(20240305);
        int last = 0;
        bool everSaved = false;
        int runsInTheLoop = 0;

        for (int kill = 0; kill < Kills; kill++)
        {
            // Most runs are killed in the middle of the stream; every fourth as early as it can be,
            // which may be before, during or after its first save.
            bool inTheLoop = kill % 4 != 0;
            string output = RunAndKill(folder.Path, inTheLoop, delayMs: random.Next(0, 20));
            Assert.DoesNotContain("failed", output);
            if (inTheLoop) runsInTheLoop++;
            if (inTheLoop || output.Contains(SaveLoopProbe.SavedLine)) everSaved = true;

            // The save or, after a kill between its two renames, the last good copy: a whole record either way.
            var found = GameDataFile.ReadNewest(folder.Path, out _, out _);
            if (found.Status == GameDataLoadStatus.Missing)
            {
                Assert.False(everSaved, $"kill {kill}: the save is gone after a save had completed");
                continue;
            }
            everSaved = true;
            Assert.True(found.Loaded, $"kill {kill}: {found.Status} {found.Reason}");
            Assert.True(SaveLoopProbe.TryNumber(found.Data!, out int n), $"kill {kill}: a record the stream never wrote");
            Assert.True(n >= last, $"kill {kill}: record {n} after record {last}");
            last = n;
        }

        // Each run goes on from the record it found, so every run killed in the loop added to the count.
        Assert.True(last >= runsInTheLoop, $"only {last} saves in {runsInTheLoop} runs");
    }

    /// <summary>
    /// Starts the loop and kills it the given time after it is ready or, <paramref name="inTheLoop"/>,
    /// after its first save has completed; returns what it printed.
    /// </summary>
    private static string RunAndKill(string folder, bool inTheLoop, int delayMs)
    {
        var psi = new ProcessStartInfo("dotnet")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add(typeof(ProbeProgram).Assembly.Location);
        psi.ArgumentList.Add(SaveLoopProbe.Name);
        psi.ArgumentList.Add(folder);

        using var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start the save loop");
        var stderr = p.StandardError.ReadToEndAsync();
        try
        {
            WaitForLine(p, SaveLoopProbe.ReadyLine);
            if (inTheLoop) WaitForLine(p, SaveLoopProbe.SavedLine);
            if (delayMs > 0) Thread.Sleep(delayMs);
        }
        finally
        {
            if (!p.HasExited) p.Kill();
        }
        var rest = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(Patience)) throw new TimeoutException("the killed save loop did not end");
        return rest.Result + stderr.Result;
    }

    private static void WaitForLine(Process p, string expected)
    {
        var line = Task.Run(() => p.StandardOutput.ReadLine());
        if (!line.Wait(Patience)) throw new TimeoutException($"the save loop never printed \"{expected}\"");
        if (line.Result != expected) throw new InvalidOperationException($"the save loop printed \"{line.Result}\", not \"{expected}\"");
    }
}
