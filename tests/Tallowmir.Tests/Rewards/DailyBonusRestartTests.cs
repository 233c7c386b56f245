/*
 * Starts the game ten times on one data folder, with the clock moved between two times 25 hours
 * apart, and waits for the real menu each time. When the bonus window offers a claim, the test
 * presses its claim and close buttons and notes the day shown. The notes and the saved balance at
 * the end show how many starts paid.
 */
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;
using Tallowmir.Services;
using Tallowmir.Tests.Core;

namespace Tallowmir.Tests.Rewards;

/// <summary>The daily bonus over the real menu, across starts of the game on one data folder.</summary>
public sealed class DailyBonusRestartTests
{
    [Fact]
    public void Ten_starts_with_the_clock_moved_25_hours_back_and_forth_pay_one_daily_bonus()
    {
        using var game = new SessionWorld();
        File.WriteAllText(Path.Combine(game.DataFolder, GameSettings.FileName), "{ \"videoConsent\": false }");
        var session = game.Start();
        session.hiScore = 120;
        session.firstDailyBonus = false;
        session.isGameStartedFirstTime = false;
        session.needGuideNewGamePlay = false;
        session.countDailyBonus = 2;
        session.gameCoins = 10;
        // The last bonus came a day and a bit ago: the first start finds the next one due.
        session.startTimeDailyBonus = GameDataFirstStart.StoredDate(game.Clock.Now.AddHours(-25));
        session.Save();

        var offers = new List<string>();
        for (int start = 0; start < 10; start++)
        {
            game.Restart();
            // Even starts run at StartTime, odd ones 25 hours before it. Start 0 takes the offer;
            // afterwards the clock is either behind that offer or level with it, so no further day
            // has passed. The clock is set before Start so that the menu already reads the moved
            // time.
            game.Clock.Now = SessionWorld.StartTime.AddHours(start % 2 == 0 ? 0 : -25);
            game.Start(GameScenes.FirstScene);
            Assert.True(game.Host.RunUntil(() => SceneManager.GetActiveScene().name == SceneNames.MainMenu && MainMenuManager.instance.IsAlive(), 600));
            game.Host.RunSeconds(1f);
            var window = WinClass_WatchAdResult.instance!;
            var claim = window.btnClaimDailyReward!;
            if (window.IsShown && claim.activeInHierarchy)
            {
                offers.Add(window.dayNumTxt!.text);
                claim.GetComponent<Button>()!.onClick.Invoke();
                game.Host.RunFrame();
                window.btnCloseDailyBonus!.GetComponent<Button>()!.onClick.Invoke();
                game.Host.RunFrame();
            }
            Assert.False(window.IsShown, "start " + start + ": the window stands open with nothing to claim");
            Assert.Equal(0, game.Host.World.ExceptionCount);
        }

        Assert.Equal(["DAY 2"], offers);
        // The 10 coins stored at first plus 2 for day 2; a second payout would raise the sum.
        Assert.Contains("gameCoins=12", game.Dump());
    }
}
