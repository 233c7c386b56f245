using System.Diagnostics;

namespace Tallowmir.WindowTests;

/// <summary>The play screen in the real window: a mouse drag and an arrow key turn the ring of monsters.</summary>
public class BoardWindowTests
{
    // The monsters' body colours (blue, red, yellow, green) and where their bodies are drawn at 540 × 960:
    // columns at x = −1.8, −0.6, 0.6, 1.8 world units, the bodies 3.05 units below the middle.
    static readonly (byte r, byte g, byte b)[] s_bodies = [(0x2F, 0xB2, 0xF2), (0xF2, 0x47, 0x6F), (0xFF, 0xC5, 0x3A), (0x45, 0xD0, 0x63)];
    static readonly int[] s_columnPixelX = [97, 212, 328, 443];
    const int BodyPixelY = 775;

    [WindowInputFact]
    public void A_mouse_drag_and_the_left_key_each_turn_the_ring_one_cell_to_the_left()
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-board-window-");
        try
        {
            var shot = Path.Combine(dir.FullName, "board.png");
            // A screen with room for the whole window, which is kept to the screen.
            using var screen = new PrivateDisplay(1280, 1024);
            var psi = GameProcess.Start(screen.Name);
            foreach (var a in new[] { GameProcess.ExecutablePath(), "--scene", "GameScene", "--frames", "600", "--screenshot", shot, "--data-dir", dir.FullName, "--seed", "1", "--window", "540x960" })
                psi.ArgumentList.Add(a);
            using var game = Process.Start(psi)!;
            var stdout = game.StandardOutput.ReadToEndAsync();
            var stderr = game.StandardError.ReadToEndAsync();
            var window = Xdotool.RunOn(screen.Name, "search", "--sync", "--name", "^Tallowmir$").Split('\n')[0];
            // Let the pictures be painted and the round start: the first chips, then input opens.
            Thread.Sleep(3000);
            Xdotool.RunOn(screen.Name, "mousemove", "--window", window, "--sync", "400", "500");
            Thread.Sleep(100);
            Xdotool.RunOn(screen.Name, "mousedown", "1");
            Thread.Sleep(80);
            Xdotool.RunOn(screen.Name, "mousemove", "--window", window, "--sync", "300", "500");
            Thread.Sleep(80);
            Xdotool.RunOn(screen.Name, "mousemove", "--window", window, "--sync", "200", "500");
            Thread.Sleep(80);
            Xdotool.RunOn(screen.Name, "mouseup", "1");
            Thread.Sleep(1200);
            Xdotool.RunOn(screen.Name, "key", "Left");
            Assert.True(game.WaitForExit(120_000), "the game did not finish");
            Assert.True(game.ExitCode == 0, stderr.Result);
            var summary = stdout.Result.Trim().Split('\n')[^1];
            Assert.Matches(@"frames=600 .*exceptions=0 violations=0 gc0=\d+ alloc_mb=\d+\.\d max_frame_ms=\d+\.\d{3} p99_frame_ms=\d+\.\d{3} draws=\d+\.\d( first_frame_ms=\d+)?$", summary);
            // The board's pictures share atlas pages: a frame of it is a handful of draw calls.
            var draws = double.Parse(System.Text.RegularExpressions.Regex.Match(summary, @"draws=(\S+)").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            Assert.InRange(draws, 1, 24);

            // The first-play guide opens with two left moves: blue, green, red, yellow becomes red, yellow, blue, green.
            var png = PngImage.Load(shot);
            int[] expected = [1, 2, 0, 3];
            for (int c = 0; c < 4; c++)
                Assert.Equal(expected[c], NearestBody(png, s_columnPixelX[c], BodyPixelY));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>The monster colour most pixels around a point are closest to.</summary>
    static int NearestBody(PngImage png, int cx, int cy)
    {
        var votes = new int[4];
        for (int y = cy - 12; y <= cy + 12; y += 3)
        for (int x = cx - 20; x <= cx + 20; x += 4)
        {
            var p = png[x, y];
            int best = 0, bestD = int.MaxValue;
            for (int i = 0; i < 4; i++)
            {
                var b = s_bodies[i];
                int d = Sq(p.r - b.r) + Sq(p.g - b.g) + Sq(p.b - b.b);
                if (d < bestD) { bestD = d; best = i; }
            }
            votes[best]++;
        }
        return Array.IndexOf(votes, votes.Max());
    }

    static int Sq(int v) => v * v;
}
