namespace Tallowmir.WindowTests;

/// <summary>Real mouse and keyboard events on the window reach the game as the pointer and our keys.</summary>
public class WindowInputTests
{
    [WindowInputFact]
    public void Mouse_and_keys_reach_the_game_in_viewport_pixels_from_the_bottom_left()
    {
        // 700 × 960: the viewport is 540 wide, 80 pixels in from the window's left edge.
        var run = ProbeRun.Start(InputProbe.Name, null, () =>
        {
            var window = Xdotool.Run("search", "--sync", "--name", "^Tallowmir$").Split('\n')[0];
            void Step(params string[] args)
            {
                Xdotool.Run(args);
                Thread.Sleep(150); // a few frames, so each step lands in frames of its own
            }
            Step("mousemove", "--window", window, "--sync", "380", "160");
            Step("mousedown", "1");
            Step("mousemove", "--window", window, "--sync", "400", "200");
            Step("mouseup", "1");
            Step("keydown", "Left");
            Step("keyup", "Left");
            Step("key", "a");
            Step("key", "F3");
            Step("key", "Escape");
        }, "700", "960");
        Assert.True(run.ExitCode == 0, run.ToString());

        var log = File.ReadAllLines(run.PathOf(InputProbe.LogFile)).ToList();
        string[] expected =
        [
            "down 300 800",   // window (380, 160): 80 to the right of the bar, 800 up from the bottom
            "up 320 760",     // dragged to window (400, 200) before letting go
            "key+ Left", "key- Left",
            "key+ A", "key- A",
            "key+ F3", "key- F3",
            "key+ Escape",
        ];
        int at = 0;
        foreach (var line in log)
            if (at < expected.Length && line == expected[at]) at++;
        Assert.True(at == expected.Length, $"missing \"{(at < expected.Length ? expected[at] : "")}\" in order; the game saw:\n{string.Join("\n", log)}");
        Assert.Contains("move 320 760", log);
    }

    [WindowInputFact]
    public void Clicks_far_shorter_than_a_frame_each_reach_the_game_as_a_press_and_a_release()
    {
        const int clicks = 12;
        var run = ProbeRun.Start(InputProbe.Name, null, () =>
        {
            var window = Xdotool.Run("search", "--sync", "--name", "^Tallowmir$").Split('\n')[0];
            Xdotool.Run("mousemove", "--window", window, "--sync", "270", "480");
            Thread.Sleep(150);
            for (int i = 0; i < clicks; i++)
            {
                // Down and up 6 ms apart, as a touchpad's tap, with the small move a finger makes
                // before it: both fall between two frames most of the time.
                Xdotool.Run("mousemove", "--window", window, (270 + 3 * i).ToString(System.Globalization.CultureInfo.InvariantCulture), "480");
                Thread.Sleep(40);
                Xdotool.Run("mousedown", "1", "sleep", "0.006", "mouseup", "1");
                Thread.Sleep(120);
            }
            Xdotool.Run("key", "Escape");
        }, "540", "960");
        Assert.True(run.ExitCode == 0, run.ToString());
        var log = File.ReadAllLines(run.PathOf(InputProbe.LogFile)).ToList();
        Assert.True(log.Count(l => l.StartsWith("down ")) == clicks && log.Count(l => l.StartsWith("up ")) == clicks,
            $"{clicks} clicks sent; the game saw:\n{string.Join("\n", log)}");
    }

    [WindowInputFact]
    public void Instant_clicks_whose_press_and_release_come_together_reach_the_game_as_clicks()
    {
        const int clicks = 8;
        var run = ProbeRun.Start(InputProbe.Name, null, () =>
        {
            var window = Xdotool.Run("search", "--sync", "--name", "^Tallowmir$").Split('\n')[0];
            for (int i = 0; i < clicks; i++)
            {
                // A pointer that comes to rest, then a press and release sent together.
                Xdotool.Run("mousemove", "--window", window, "--sync", (200 + 10 * i).ToString(System.Globalization.CultureInfo.InvariantCulture), "480");
                Thread.Sleep(80);
                Xdotool.Run("mousedown", "1", "mouseup", "1");
                Thread.Sleep(120);
            }
            Xdotool.Run("key", "Escape");
        }, "540", "960");
        Assert.True(run.ExitCode == 0, run.ToString());
        var log = File.ReadAllLines(run.PathOf(InputProbe.LogFile)).ToList();
        Assert.True(log.Count(l => l.StartsWith("down ")) == clicks && log.Count(l => l.StartsWith("up ")) == clicks,
            $"{clicks} instant clicks sent; the game saw:\n{string.Join("\n", log)}");
    }
}
