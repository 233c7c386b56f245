using System.Diagnostics;

namespace Tallowmir.WindowTests;

/// <summary>The whole way around the game in the real window, by clicks, as a player goes.</summary>
public class MenuLoopWindowTests
{
    // Button centres in window pixels at 540 × 960 (canvas units halved, from the middle).
    const int PlayX = 270, PlayY = 550;
    const int GearX = 32, GearY = 50;
    const int MenuX = 352, MenuY = 685;
    const int YesX = 180, YesY = 555;
    const int SkipX = 270, SkipY = 825;
    const int HomeX = 190, HomeY = 735;
    const int QuitYesX = 180, QuitYesY = 555;

    [WindowInputFact]
    public void Menu_play_menu_yes_play_lose_home_and_quit_by_clicks_with_nothing_logged_amiss()
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-menu-loop-");
        try
        {
            // A player who has played a couple of rounds (the first-play guide is over) and has
            // answered the first visit's question.
            var warmup = GameProcess.Run(TimeSpan.FromSeconds(120), "--headless", "--autoplay", "--rounds", "2", "--seed", "5", "--data-dir", dir.FullName);
            Assert.True(warmup.ExitCode == 0, warmup.StdErr);
            File.Delete(Path.Combine(dir.FullName, "analytics.jsonl"));

            using var screen = new PrivateDisplay(1280, 1024);
            var psi = GameProcess.Start(screen.Name);
            foreach (var a in new[] { GameProcess.ExecutablePath(), "--window", "540x960", "--device-lang", "English", "--seed", "3", "--data-dir", dir.FullName })
                psi.ArgumentList.Add(a);
            using var game = Process.Start(psi)!;
            var stdout = game.StandardOutput.ReadToEndAsync();
            var stderr = game.StandardError.ReadToEndAsync();
            var window = Xdotool.RunOn(screen.Name, "search", "--sync", "--name", "^Tallowmir$").Split('\n')[0];
            void Click(int x, int y, int waitMs)
            {
                Xdotool.RunOn(screen.Name, "mousemove", "--window", window, "--sync", x.ToString(), y.ToString());
                Thread.Sleep(120);
                Xdotool.RunOn(screen.Name, "mousedown", "1");
                Thread.Sleep(90);
                Xdotool.RunOn(screen.Name, "mouseup", "1");
                Thread.Sleep(waitMs);
            }

            Thread.Sleep(5000);              // the splash screen, then the menu
            Click(PlayX, PlayY, 4000);       // play, through the loading screen to the board
            Click(GearX, GearY, 1500);       // the gear pauses and opens the settings
            Click(MenuX, MenuY, 1000);       // MENU
            Click(YesX, YesY, 3000);         // Yes: the menu
            Click(PlayX, PlayY, 4000);       // play again
            for (int i = 0; i < 80 && !game.HasExited; i++)
            {
                Xdotool.RunOn(screen.Name, "key", "--window", window, "Down");
                Thread.Sleep(250);
            }
            Thread.Sleep(2000);              // the board is full: the continue offer
            Click(SkipX, SkipY, 3000);       // skip it: the game-over panel
            Click(HomeX, HomeY, 3000);       // home: the menu
            Xdotool.RunOn(screen.Name, "key", "--window", window, "Escape");
            Thread.Sleep(800);               // the back key asks whether to quit
            Click(QuitYesX, QuitYesY, 0);

            Assert.True(game.WaitForExit(30_000), "the game did not quit from the menu: " + Tail(stderr));
            Assert.True(game.ExitCode == 0, stderr.Result);
            var log = stderr.Result.Split('\n').Where(l => l.Length > 0 && !l.StartsWith("settings:", StringComparison.Ordinal) && !l.Contains("sound device", StringComparison.Ordinal));
            Assert.Empty(log);
            // Two presses of play, one way out by MENU and Yes, one lost round.
            var analytics = File.ReadAllText(Path.Combine(dir.FullName, "analytics.jsonl"));
            Assert.Equal(2, Count(analytics, "\"_firstPlayBtn\""));
            Assert.Equal(1, Count(analytics, "\"_btnExitToMainMenu\""));
            Assert.Equal(1, Count(analytics, "\"_gameOver\""));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    static int Count(string text, string what) => (text.Length - text.Replace(what, "", StringComparison.Ordinal).Length) / what.Length;

    static string Tail(Task<string> stderr) => stderr.IsCompleted ? stderr.Result : "(still running)";
}
