namespace Tallowmir.WindowTests;

/// <summary>The window host running a world: the frame loop, drawing through the runtime, the final screenshot.</summary>
public class HostLoopTests
{
    [WindowFact]
    public void Runs_the_asked_frames_and_writes_the_last_one()
    {
        var run = ProbeRun.Start(HostLoopProbe.Name, "20");
        Assert.True(run.ExitCode == 0, run.ToString());
        var report = run.Report;
        Assert.Equal(20, report.Int("frames"));
        Assert.Equal(20, report.Int("clockFrames"));
        Assert.Equal(0, report.Int("exceptions"));
        Assert.True(report.Bool("screenshotWritten"));

        var png = PngImage.Load(run.PathOf(HostLoopProbe.Png));
        Assert.Equal((540, 960), (png.Width, png.Height));
        // The sample scene: its backdrop at a corner, and its red, green and blue discs somewhere.
        var backdrop = Platform.SampleScene.Backdrop.ToColor32();
        // Compared exactly, unlike the discs, so nothing may be drawn over pixel (3, 3).
        var corner = png[3, 3];
        Assert.Equal((backdrop.r, backdrop.g, backdrop.b), (corner.r, corner.g, corner.b));
        foreach (var c in new[] { Platform.SampleScene.Red, Platform.SampleScene.Green, Platform.SampleScene.Blue })
        {
            var want = c.ToColor32();
            Assert.True(Contains(png, want), $"the scene's colour {want} is not in the screenshot");
        }
    }

    /// <summary>
    /// Passes on the first pixel within 3 of the wanted red, green and blue; alpha is ignored.
    /// </summary>
    static bool Contains(PngImage png, Platform.Color32 c)
    {
        for (int i = 0; i < png.Rgba.Length; i += 4)
            if (Math.Abs(png.Rgba[i] - c.r) <= 3 && Math.Abs(png.Rgba[i + 1] - c.g) <= 3 && Math.Abs(png.Rgba[i + 2] - c.b) <= 3)
                return true;
        return false;
    }

    [WindowFact]
    public void With_a_fixed_step_every_frame_advances_the_game_by_it_whatever_the_real_frame_took()
    {
        var run = ProbeRun.Start(HostLoopProbe.Name, "30", "0.05");
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(30, run.Report.Int("clockFrames"));
        // 30 frames × 0.05 s = 1.5 s, compared exactly, so time measured from real frames would
        // fail.
        Assert.Equal(1500, run.Report.Int("clockMillis"));
    }

    [WindowFact]
    public void A_steady_frame_of_drawing_allocates_nothing()
    {
        var run = ProbeRun.Start(SteadyFrameProbe.Name);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(0, run.Report.Int("bytes"));
    }
}

/// <summary>A paced window draws a frame only when its picture changed: a still screen is not drawn again, what moves is.</summary>
public class StillFrameTests
{
    [WindowFact]
    public void A_still_picture_is_drawn_once_a_moving_one_every_frame_and_a_countdown_at_each_of_its_steps()
    {
        var run = ProbeRun.Start(StillFrameProbe.Name);
        Assert.True(run.ExitCode == 0, run.ToString());
        var r = run.Report;
        int n = StillFrameProbe.Stretch;
        // The first frame shows the window; after it the still picture is not drawn again.
        Assert.True(r.Int("drawn0") <= 3, $"a still picture was drawn {r.Int("drawn0")} times in {n} frames");
        // The frames still went by at the display's pace, on the timer, not as fast as they could.
        Assert.True(r.Float("seconds0") >= 0.8 * n * r.Float("frameSeconds"), $"{n} still frames took {r.Float("seconds0"):0.00} s");
        Assert.True(r.Int("drawn1") >= n - 2, $"a disc moving every frame was drawn {r.Int("drawn1")} times in {n} frames");
        // Four steps a second: each step is one frame drawn, the frames between them are not.
        int steps = (int)(r.Float("seconds2") * 4);
        Assert.True(r.Int("drawn2") >= steps - 1 && r.Int("drawn2") <= steps + 1, $"a countdown of {steps} steps was drawn {r.Int("drawn2")} times in {n} frames ({r.Float("seconds2"):0.00} s)");
    }
}

/// <summary>A window that cannot be seen is not drawn, and is drawn again once it shows.</summary>
public class UnseenWindowTests
{
    [WindowInputFact]
    public void A_hidden_window_draws_nothing_while_hidden_and_draws_again_when_shown()
    {
        var run = ProbeRun.Start(UnseenProbe.Name, null, () =>
        {
            var window = Xdotool.Run("search", "--sync", "--name", "^Tallowmir$").Split('\n')[0];
            Thread.Sleep(1000);
            Xdotool.Run("windowunmap", "--sync", window);
            Thread.Sleep(1500);
            Xdotool.Run("windowmap", "--sync", window);
            Thread.Sleep(1000);
            // Unmapping took the keyboard away from it; the key that ends the probe needs it back.
            Xdotool.Run("windowfocus", "--sync", window);
            Xdotool.Run("key", "Escape");
        });
        Assert.True(run.ExitCode == 0, run.ToString());
        var frames = File.ReadAllLines(run.PathOf(UnseenProbe.LogFile))
            .Select(l => l.Split(' ')).Select(p => (At: double.Parse(p[0], System.Globalization.CultureInfo.InvariantCulture), Drawn: p[1] == "drawn")).ToList();
        // The longest run of frames not drawn is the time the window was away; around it every frame was drawn.
        int longest = 0, current = 0;
        foreach (var f in frames)
        {
            current = f.Drawn ? 0 : current + 1;
            longest = Math.Max(longest, current);
        }
        var drawnAfter = frames.SkipWhile(f => f.Drawn).SkipWhile(f => !f.Drawn).Count(f => f.Drawn);
        Assert.True(longest >= 40, $"the moving disc was drawn in every frame while the window was hidden (longest run not drawn: {longest} of {frames.Count} frames)");
        Assert.True(drawnAfter >= 30, $"after the window came back only {drawnAfter} frames were drawn");
    }
}
