/*
 * Sends bursts of clicks or keys with xdotool to a running InputProbe, then reads the log it wrote
 * and compares it with what was sent. The callback given to ProbeRun.Start finds the window,
 * places the pointer, sends the burst, waits, and sends Escape last. Only when the run has
 * returned is the log read.
 */
using System.Globalization;

namespace Tallowmir.WindowTests;

/// <summary>Input that comes faster than frames: every click and every key of a burst reaches the game, in order.</summary>
public class InputBurstWindowTests
{
    [WindowInputFact]
    public void Twenty_five_instant_clicks_on_one_spot_are_twenty_five_clicks()
    {
        const int clicks = 25;
        var run = ProbeRun.Start(InputProbe.Name, null, () =>
        {
            // The search waits for the window to appear and prints one id per line; the first is
            // used.
            var window = Xdotool.Run("search", "--sync", "--name", "^Tallowmir$").Split('\n')[0];
            Xdotool.Run("mousemove", "--window", window, "--sync", "270", "480");
            Thread.Sleep(150);
            // A millisecond between clicks: many of them between two frames, none moving the pointer.
            Xdotool.Run("click", "--repeat", clicks.ToString(CultureInfo.InvariantCulture), "--delay", "1", "1");
            // Leaves time for the burst to be taken in before Escape follows it.
            Thread.Sleep(1500);
            Xdotool.Run("key", "Escape");
        }, "540", "960");
        Assert.True(run.ExitCode == 0, run.ToString());
        var log = File.ReadAllLines(run.PathOf(InputProbe.LogFile)).ToList();
        // Exact counts fail on a lost click as well as on a doubled one. The spot reads the same
        // counted from the bottom, as 960 - 480 = 480.
        Assert.True(log.Count(l => l == "down 270 480") == clicks && log.Count(l => l == "up 270 480") == clicks,
            $"{clicks} clicks sent on one spot; the game saw:\n{string.Join("\n", log)}");
    }

    [WindowInputFact]
    public void A_burst_of_keys_a_millisecond_apart_presses_each_key_once_in_order_and_types_its_letters()
    {
        string[] keys = ["q", "w", "e", "r", "t", "y", "u", "i", "o", "p", "Left", "Right", "Up", "Down", "space"];
        var run = ProbeRun.Start(InputProbe.Name, null, () =>
        {
            var window = Xdotool.Run("search", "--sync", "--name", "^Tallowmir$").Split('\n')[0];
            Xdotool.Run("mousemove", "--window", window, "--sync", "270", "480");
            Thread.Sleep(150);
            Xdotool.Run(["key", "--delay", "1", .. keys]);
            Thread.Sleep(1500);
            Xdotool.Run("key", "Escape");
        }, "540", "960");
        Assert.True(run.ExitCode == 0, run.ToString());
        var log = File.ReadAllLines(run.PathOf(InputProbe.LogFile)).ToList();
        // The same keys in the same order, spelled as the log spells them; keep both lists in
        // step.
        string[] ours = ["Q", "W", "E", "R", "T", "Y", "U", "I", "O", "P", "Left", "Right", "Up", "Down", "Space"];
        // The prefix is 7 characters long, so the slice leaves the key's name. Escape is dropped
        // because it is not part of the burst.
        var events = log.Where(l => l.StartsWith("event+ ") && l != "event+ Escape").Select(l => l[7..]).ToList();
        Assert.True(ours.SequenceEqual(events), $"keys sent: {string.Join(" ", ours)}; the game saw:\n{string.Join("\n", log)}");
        // Each key's state: pressed and let go once, however many came in one frame.
        foreach (var key in ours)
            Assert.True(log.Count(l => l == "key+ " + key) == 1 && log.Count(l => l == "key- " + key) == 1, $"{key}: the game saw:\n{string.Join("\n", log)}");
        // Joining the pieces makes it irrelevant how the letters were split among text lines. The
        // arrows add nothing, and the space key gives the final blank.
        var typed = string.Concat(log.Where(l => l.StartsWith("text ")).Select(l => l[5..]));
        Assert.Equal("qwertyuiop ", typed);
    }
}
