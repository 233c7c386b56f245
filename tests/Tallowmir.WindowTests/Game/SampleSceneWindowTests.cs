using Tallowmir.Platform;

namespace Tallowmir.WindowTests;

public class SampleSceneWindowTests
{
    [WindowFact]
    public void The_executable_draws_the_sample_scene_and_writes_a_screenshot_of_the_window_size()
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-window-");
        try
        {
            var shot = Path.Combine(dir.FullName, "out.png");
            // A screen with room for the whole window, which is kept to the screen.
            using var screen = new PrivateDisplay(1280, 1024);
            var r = GameProcess.RunOn(screen.Name, TimeSpan.FromMinutes(2), "--scene", SampleScene.Name, "--frames", "90",
                "--screenshot", shot, "--data-dir", dir.FullName, "--seed", "1", "--window", "540x960");
            Assert.True(r.ExitCode == 0, r.StdErr);
            Assert.Matches(@"frames=90 .*exceptions=0", r.StdOut.Trim().Split('\n')[^1]);
            var png = PngImage.Load(shot);
            Assert.Equal((540, 960), (png.Width, png.Height));

            // Every colour of the sample is on screen: the backdrop, the four discs, white text.
            foreach (var (name, c) in new[]
            {
                ("backdrop", SampleScene.Backdrop), ("red", SampleScene.Red), ("green", SampleScene.Green),
                ("blue", SampleScene.Blue), ("yellow", SampleScene.Yellow), ("text", Color.white),
            })
                Assert.True(CountNear(png, c) > (name == "text" ? 200 : 2000), $"{name} is not drawn");

            // Sorting: where the blue and the green disc overlap, blue (the higher order) is on top.
            var overlap = (x: 315, y: 300);
            var px = png[overlap.x, overlap.y];
            Assert.True(Near(px, SampleScene.Blue), $"expected blue on top at {overlap}, got {px}");
        }
        finally
        {
            dir.Delete(true);
        }
    }

    static int CountNear(PngImage png, Color c)
    {
        int n = 0;
        for (int y = 0; y < png.Height; y++)
        for (int x = 0; x < png.Width; x++)
            if (Near(png[x, y], c)) n++;
        return n;
    }

    static bool Near((byte r, byte g, byte b, byte a) p, Color c)
    {
        var k = c.ToColor32();
        return Math.Abs(p.r - k.r) < 12 && Math.Abs(p.g - k.g) < 12 && Math.Abs(p.b - k.b) < 12;
    }
}
