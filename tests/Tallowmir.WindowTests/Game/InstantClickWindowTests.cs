using System.Diagnostics;
using System.Globalization;

namespace Tallowmir.WindowTests;

/// <summary>
/// Clicks whose press and release reach the window together, as a touchpad's tap does, each work
/// a button of the menu, once.
/// </summary>
public class InstantClickWindowTests
{
    // Button centres in window pixels at 540 × 960.
    const int GearX = 32, GearY = 50;
    const int PanelSoundX = 145, PanelSoundY = 270;
    const int CloseX = 270, CloseY = 740;
    const int MenuSoundX = 430, MenuSoundY = 50;

    // Each sound press moves the saved state one step around this ring.
    static readonly string[] s_soundRing = ["music on, sound on", "music off, sound on", "music off, sound off"];

    [WindowInputFact]
    public void Instant_clicks_at_one_button_after_another_and_on_the_same_spot_each_press_their_button_once()
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-instant-click-");
        try
        {
            // The first visit's question about videos is answered, so the menu takes the clicks.
            File.WriteAllText(Path.Combine(dir.FullName, "settings.json"), "{\n  \"videoConsent\": false\n}");
            using var screen = new PrivateDisplay(1280, 1024);
            var psi = GameProcess.Start(screen.Name);
            foreach (var a in new[] { GameProcess.ExecutablePath(), "--window", "540x960", "--device-lang", "English", "--data-dir", dir.FullName })
                psi.ArgumentList.Add(a);
            using var game = Process.Start(psi)!;
            var stdout = game.StandardOutput.ReadToEndAsync();
            var stderr = game.StandardError.ReadToEndAsync();
            try
            {
                var window = Xdotool.RunOn(screen.Name, "search", "--sync", "--name", "^Tallowmir$").Split('\n')[0];
                void Click(int x, int y)
                {
                    // The move, the press and the release in one go: most often all in one read of the window.
                    Xdotool.RunOn(screen.Name, "mousemove", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");
                    Thread.Sleep(700);
                }

                Thread.Sleep(5000); // the splash screen, then the menu
                Assert.Equal(s_soundRing[0], Sound(dir.FullName));
                var seen = new List<string>();
                for (int step = 1; step <= 6; step++)
                {
                    // The gear opens the settings, whose sound button is the only way to the sound there;
                    // their close button brings the menu back, whose own sound button is in the corner.
                    bool inSettings = step % 2 == 1;
                    if (inSettings) Click(GearX, GearY);
                    Click(inSettings ? PanelSoundX : MenuSoundX, inSettings ? PanelSoundY : MenuSoundY);
                    if (inSettings) Click(CloseX, CloseY);
                    seen.Add(Sound(dir.FullName));
                    Assert.True(seen[^1] == s_soundRing[step % 3],
                        $"after {step} sound presses ({(inSettings ? "gear, sound, close" : "the menu's sound")}) the save holds: {string.Join(" | ", seen)}");
                }
                // Again and again on the same button without moving, as a second tap on a touchpad.
                for (int step = 7; step <= 9; step++)
                {
                    Xdotool.RunOn(screen.Name, "click", "1");
                    Thread.Sleep(500);
                    seen.Add(Sound(dir.FullName));
                    Assert.True(seen[^1] == s_soundRing[step % 3], $"after {step} sound presses (the menu's sound, not moved) the save holds: {string.Join(" | ", seen)}");
                }
            }
            finally
            {
                if (!game.HasExited) game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }
            Assert.DoesNotContain("exception", stderr.Result, StringComparison.OrdinalIgnoreCase);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>The music and sound switches as the save holds them, read with the game's own reader.</summary>
    static string Sound(string folder)
    {
        var dump = GameProcess.Run(TimeSpan.FromSeconds(60), "--dump-save", "--data-dir", folder);
        Assert.True(dump.ExitCode == 0, dump.StdErr);
        var lines = dump.StdOut.Split('\n').Select(l => l.Trim()).ToList();
        string On(string member) => lines.Contains(member + "=true") ? "on" : lines.Contains(member + "=false") ? "off" : "missing";
        return $"music {On("isMusicOn")}, sound {On("isSoundOn")}";
    }
}
