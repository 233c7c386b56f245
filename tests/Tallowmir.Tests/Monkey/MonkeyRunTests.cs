/*
 * Runs the monkey, a seeded source of random input, against the whole game and against a small
 * scene built for one test. MonkeyGame gives the monkey a turn before and after each frame, and
 * the tests read its violation count, the log and the world's exception count. Long runs must stay
 * free of violations, while a forged fault and a dead-end window prove that the checks do report.
 * The same seed must also replay the same game.
 */
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Monkey;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Monkey;

/// <summary>Short monkey runs of the whole game: menus, windows and the board, with every rule checked each frame.</summary>
public class MonkeyRunTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_short_monkey_run_breaks_no_rule_and_plays_the_board(int seed)
    {
        using var game = new MonkeyGame(seed);
        int movesSeen = 0;
        // A downward move counts whatever the flag says, while a sideways event counts only when
        // its flag is true.
        void CountDown(bool flag) => movesSeen++;
        void CountSideways(bool flag) { if (flag) movesSeen++; }
        EventManager.eventSwipeDownDoing += CountDown;
        EventManager.eventMoveItem += CountSideways;
        try
        {
            game.Run(15_000);
        }
        finally
        {
            // The events are static and outlive this game, so handlers left attached would go on
            // counting in later tests.
            EventManager.eventSwipeDownDoing -= CountDown;
            EventManager.eventMoveItem -= CountSideways;
        }
        var warnings = game.Logged.Where(l => l.StartsWith("warning: monkey violation")).ToList();
        // The violation count decides the result; the logged warnings only serve as the failure
        // message.
        Assert.True(game.Monkey.Violations == 0, string.Join("\n", warnings));
        Assert.Equal(0, game.Host.World.ExceptionCount);
        // Guards against an empty success: a monkey that stayed in the menus would break no board
        // rule either.
        Assert.True(movesSeen >= 20, $"the monkey made only {movesSeen} moves on the board");
    }

    [Fact]
    public void The_same_seed_sends_the_same_input_and_plays_the_same_game()
    {
        string Play(int seed)
        {
            using var game = new MonkeyGame(seed);
            game.Run(6000);
            var gm = GameManager.instance!;
            // Scene, score, best, coins, rounds and game time go into one string, so a difference
            // in any of them breaks equality. It is built before the game is disposed, while the
            // instances still belong to this run.
            return $"{SceneManager.GetActiveScene().name} score={gm.currentScore} best={gm.hiScore} coins={gm.gameCoins} rounds={GameLaunch.RoundsFinished} t={Time.time}";
        }
        Assert.Equal(Play(4), Play(4));
        Assert.NotEqual(Play(4), Play(5));
    }

    [Fact]
    public void A_broken_rule_is_counted_once_while_it_lasts_and_logged_with_the_frame_and_the_board()
    {
        using var game = new MonkeyGame(6);
        Assert.True(RunToBoard(game), "the monkey never reached the board");
        var spawner = SpawnController.instance!;
        int before = game.Monkey.Violations;
        // Forge a fault the board never makes: the spawner counts a chip in motion that does not move.
        spawner.moveNowDotsCount += 7;
        // The callback runs after the monkey's check and lifts the count back to at least 7, so
        // the fault lasts through all three frames. Three faulty frames must still add only one
        // violation.
        game.Run(3, () => spawner.moveNowDotsCount = Math.Max(spawner.moveNowDotsCount, 7));
        Assert.Equal(before + 1, game.Monkey.Violations);
        var line = Assert.Single(game.Logged, l => l.Contains("chips in motion"));
        Assert.Matches(@"monkey violation \d+ at frame \d+ .*the spawner's count of chips in motion is not the chips that move: it counts \d+, \d+ move \| scene=GameScene .*c0=\[", line);
    }

    /// <summary>
    /// A scene of two windows: "open" — each window's button shows the other one; "dead end" — the
    /// first window's button does nothing. The scene never changes in either.
    /// </summary>
    [Theory]
    [InlineData("open", 0)]
    [InlineData("dead end", 1)]
    public void A_window_whose_buttons_lead_nowhere_is_a_dead_end_and_windows_that_lead_to_each_other_are_not(string windows, int violations)
    {
        int presses = 0;
        var host = new HeadlessHost(new WorldOptions { Seed = 8 });
        host.World.Scenes.Register("Windows", _ =>
        {
            new GameObject("Main Camera").AddComponent<Camera>();
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            (GameObject, Button) Window(string name, float y)
            {
                var w = GameObject.CreateUI(name, canvas.transform);
                w.rectTransform!.sizeDelta = new System.Numerics.Vector2(500, 300);
                w.rectTransform.anchoredPosition = new System.Numerics.Vector2(0, y);
                w.AddComponent<Image>();
                var b = GameObject.CreateUI("Button", w.transform);
                b.rectTransform!.sizeDelta = new System.Numerics.Vector2(200, 120);
                b.AddComponent<Image>();
                return (w, b.AddComponent<Button>());
            }
            var (first, toSecond) = Window("First", 300);
            var (second, toFirst) = Window("Second", -300);
            // Only the first window is shown at the start; in the dead end case it stays so, as
            // its button returns before switching.
            second.SetActive(false);
            toSecond.onClick.AddListener(() =>
            {
                presses++;
                if (windows == "dead end") return;
                first.SetActive(false);
                second.SetActive(true);
            });
            toFirst.onClick.AddListener(() =>
            {
                presses++;
                second.SetActive(false);
                first.SetActive(true);
            });
        });
        host.World.Boot("Windows");
        host.RunFrame();
        var monkey = new MonkeyRun(8);
        // Runs until the presses exceed twice the monkey's limit for leaving a screen, with 20,000
        // frames as an upper bound so that a monkey that never presses cannot hang the test.
        for (int i = 0; i < 20_000 && presses <= 2 * MonkeyRun.ClicksToLeaveAScreen; i++)
        {
            monkey.BeforeFrame(host.World);
            host.RunFrame();
            monkey.AfterFrame(host.World);
        }
        // Without enough presses, zero violations in the open case would mean nothing.
        Assert.True(presses > 2 * MonkeyRun.ClicksToLeaveAScreen, $"only {presses} presses");
        Assert.Equal(0, host.World.ExceptionCount);
        Assert.Equal(violations, monkey.Violations);
    }

    [Fact]
    public void The_monkey_of_the_command_line_counts_its_violations_in_the_summary_line()
    {
        var run = Integration.GameExecutable.Run("--headless", "--monkey", "--seed", "2", "--frames", "4000");
        Assert.True(run.ExitCode == 0, run.ToString());
        // The output is trimmed before splitting, so the last element is the summary and not an
        // empty string. The closing group rejects a longer number that merely begins with 0.
        Assert.Matches(@"^frames=4000 .*exceptions=0 violations=0( |$)", run.StdOut.Trim().Split('\n')[^1]);
    }

    /// <summary>
    /// Plays in blocks of 500 frames, 40 at most, so up to 20,000 frames, and stops after the first
    /// block that leaves a spawner in place. Returns false when the board was not reached.
    /// </summary>
    private static bool RunToBoard(MonkeyGame game)
    {
        for (int i = 0; i < 40 && SpawnController.instance == null; i++) game.Run(500);
        return SpawnController.instance != null;
    }
}
