using System.Diagnostics;

namespace Tallowmir.WindowTests;

/// <summary>
/// The menu worked without a mouse in a real window: once the pointer has left the ring hidden,
/// the first press brings it back round PLAY, up goes to the sound corner, left to the gear, a
/// press opens the settings on their first button and a second press switches the music off. Once with the arrows and Return, once with a pad: SDL's virtual pad, which the hidden
/// --stand-in-gamepad option plugs in and works from the keypad, so its presses come as SDL's
/// own gamepad events.
/// </summary>
public class KeysAndPadWindowTests
{
    [WindowInputTheory]
    [InlineData("keyboard", "Up Up Left Return Return", "")]
    [InlineData("pad", "KP_8 KP_8 KP_4 KP_5 KP_5", "--stand-in-gamepad")]
    public void The_settings_are_reached_and_the_music_switched_off_without_a_mouse(string hands, string keys, string option)
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-keys-");
        try
        {
            File.WriteAllText(Path.Combine(dir.FullName, "settings.json"), "{\n  \"videoConsent\": false\n}");
            using var screen = new PrivateDisplay(1280, 1024);
            var psi = GameProcess.Start(screen.Name);
            foreach (var a in new[] { GameProcess.ExecutablePath(), "--window", "540x960", "--device-lang", "English", "--data-dir", dir.FullName, option })
                if (a != "") psi.ArgumentList.Add(a);
            using var game = Process.Start(psi)!;
            var stdout = game.StandardOutput.ReadToEndAsync();
            var stderr = game.StandardError.ReadToEndAsync();
            try
            {
                var window = Xdotool.RunOn(screen.Name, "search", "--sync", "--name", "^Tallowmir$").Split('\n')[0];
                // The splash screen (a first start may paint the pictures), then the menu, which tells the analytics it started.
                var started = Stopwatch.StartNew();
                while (!MenuStarted(dir.FullName) && started.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(200);
                Thread.Sleep(2000);
                Assert.Equal("music on", Music(dir.FullName));
                // The pointer over the window gives it the keys, and puts the ring away: the first key only brings it back.
                Xdotool.RunOn(screen.Name, "mousemove", "--window", window, "--sync", "270", "900");
                Thread.Sleep(300);
                foreach (var key in keys.Split(' '))
                {
                    Xdotool.RunOn(screen.Name, "key", key);
                    Thread.Sleep(900);
                }
                Assert.True(Music(dir.FullName) == "music off", $"by {hands} ({keys}) the music stayed on");
            }
            finally
            {
                if (!game.HasExited) game.Kill(entireProcessTree: true);
                game.WaitForExit();
            }
            Assert.DoesNotContain("exception", stderr.Result, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain("no stand-in gamepad", stderr.Result, StringComparison.Ordinal);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    static bool MenuStarted(string folder)
    {
        var log = Path.Combine(folder, "analytics.jsonl");
        try
        {
            return File.Exists(log) && File.ReadAllText(log).Contains("\"event\":\"_sLang_All_\"", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The music switch as the save holds it, read with the game's own reader.</summary>
    static string Music(string folder)
    {
        var dump = GameProcess.Run(TimeSpan.FromSeconds(60), "--dump-save", "--data-dir", folder);
        Assert.True(dump.ExitCode == 0, dump.StdErr);
        var lines = dump.StdOut.Split('\n').Select(l => l.Trim()).ToList();
        return lines.Contains("isMusicOn=true") ? "music on" : lines.Contains("isMusicOn=false") ? "music off" : "missing";
    }
}
