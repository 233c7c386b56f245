using System.Numerics;
using Tallowmir.Monkey;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Board;

/// <summary>
/// Input that comes faster than the board can move: the board must never wait for a move that
/// will not come, never put two chips in one place, never leave a chip between column and monster.
/// </summary>
public class FastInputTests
{
    public enum Burst { KeyEveryFrame, KeysAndDragInOneFrame, DragEveryOtherFrame, KeyEveryOtherFrame }

    private static readonly KeyCode[] MoveKeys = [KeyCode.Left, KeyCode.Right, KeyCode.Down];

    public static TheoryData<Burst, bool, int> Bursts()
    {
        var data = new TheoryData<Burst, bool, int>();
        foreach (var burst in Enum.GetValues<Burst>())
            foreach (bool experienced in new[] { false, true })
                for (int seed = 1; seed <= 2; seed++)
                    data.Add(burst, experienced, seed);
        return data;
    }

    [Theory]
    [MemberData(nameof(Bursts))]
    public void A_burst_of_input_keeps_the_board_sound_and_slow_moves_are_taken_after_it(Burst burst, bool experienced, int seed)
    {
        using var w = new BoardWorld(experienced ? BoardWorld.Experienced : null, seed: seed);
        Assert.True(w.WaitForInput());
        var rules = new BoardInvariants();
        var broken = new List<string>();
        var random = new RandomSource(seed);
        for (int frame = 0; frame < 3000 && broken.Count == 0; frame++)
        {
            if (w.Session.isGameOver) NextRound(w);
            Send(w, burst, frame, random);
            w.Host.RunFrame();
            rules.Check(broken);
            if (broken.Count > 0) broken.Add($"frame {frame}: {BoardInvariants.Describe()}");
        }
        Assert.Empty(broken);

        // Then one key a second, as a player who has slowed down: the board goes on playing.
        using var log = new BusLog();
        for (int i = 0; i < 12; i++)
        {
            if (w.Session.isGameOver) NextRound(w);
            Assert.True(w.WaitForInput(), $"input stayed closed after the burst: {BoardInvariants.Describe()}");
            w.Host.Key(MoveKeys[i % 3]);
            w.Host.RunSeconds(1f);
            rules.Check(broken);
        }
        Assert.Empty(broken);
        Assert.True(log.Count("MoveItem(True)") + log.Count("SwipeDownDoing") >= 4, "the slow keys after the burst made no moves");
    }

    private static void Send(BoardWorld w, Burst burst, int frame, RandomSource random)
    {
        var input = w.World.Input;
        var key = MoveKeys[random.Range(0, 3)];
        switch (burst)
        {
            case Burst.KeyEveryFrame:
                input.TapKey(key);
                break;
            case Burst.KeyEveryOtherFrame:
                if (frame % 2 == 0) input.TapKey(key);
                break;
            case Burst.KeysAndDragInOneFrame:
                // A drag that ends in the same frame as two keys.
                if (frame % 3 == 0) input.SetPointer(true, BoardWorld.Center);
                else if (frame % 3 == 1) input.SetPointer(true, BoardWorld.Center + Swipe(random));
                else
                {
                    input.SetPointer(false, BoardWorld.Center + Swipe(random));
                    input.TapKey(key);
                    input.TapKey(MoveKeys[random.Range(0, 3)]);
                }
                break;
            case Burst.DragEveryOtherFrame:
                if (frame % 2 == 0) input.SetPointer(true, BoardWorld.Center);
                else input.SetPointer(false, BoardWorld.Center + Swipe(random));
                break;
        }
    }

    private static Vector2 Swipe(RandomSource random) => random.Range(0, 3) switch
    {
        0 => new Vector2(-200, 0),
        1 => new Vector2(200, 0),
        _ => new Vector2(0, -200),
    };

    /// <summary>A lost round: retry, as the game-over panel does.</summary>
    private static void NextRound(BoardWorld w)
    {
        InGameGuiManager.instance!.ReloadGameScene();
        Assert.True(w.WaitForInput(), "the next round did not open input");
    }

    // ---- the single cases behind the burst ------------------------------------------------

    [Fact]
    public void A_move_the_guide_drops_does_not_let_a_second_move_in_while_the_first_one_slides()
    {
        using var w = new BoardWorld();
        Assert.True(w.WaitForInput());
        Assert.True(w.Session.makeStudy, "a new player starts with the guide");
        using var log = new BusLog();
        w.Host.Key(KeyCode.Right); // the guide's first step wants left: dropped
        w.Host.Key(KeyCode.Left);  // taken: the monsters slide
        w.Host.Key(KeyCode.Down);  // must not step the board under sliding monsters
        Assert.Equal(1, log.Count("MoveItem(True)"));
        Assert.Equal(0, log.Count("SwipeDownDoing"));
        Assert.True(w.WaitForInput());
        Assert.Equal(1, log.Count("MoveItem(False)"));
        AssertSound(w);
    }

    [Fact]
    public void A_window_closed_while_chips_fall_opens_input_only_when_the_step_is_over()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        int other = (w.MonsterOrder()[0] + 1) % 4;
        w.PutChip(0, other, 0);
        using var log = new BusLog();
        w.Host.Key(KeyCode.Down);
        Assert.True(w.Column(0)[0].flagDoMove, "the chip falls");
        // Closing a window over the board resumes play through ResetParams.
        InGameGuiManager.instance!.ResetParams(false);
        w.Host.RunFrames(2);
        Assert.True(w.Column(0)[0].flagDoMove, "the chip still falls");
        Assert.False(w.Swipe.allowInputRead, "input opened while a chip was falling");
        w.Host.Key(KeyCode.Left);
        Assert.Equal(0, log.Count("MoveItem(True)"));
        Assert.True(w.WaitForInput());
        Assert.False(w.Column(0)[0].flagDoMove);
        AssertSound(w);
    }

    public static TheoryData<string, string> BoostersInMotion() => new()
    {
        // booster, what the hit chip is doing
        { "AtomBuster", "falling" },
        { "AtomBuster", "flying" },
        { "BombBuster", "falling" },
    };

    [Theory]
    [MemberData(nameof(BoostersInMotion))]
    public void A_booster_that_hits_a_moving_chip_ends_the_step_and_the_board_plays_on(string booster, string motion)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        int under = w.MonsterOrder()[0];
        int color = motion == "flying" ? under : (under + 1) % 4;
        // Falling: into place 3 (atom) or 5 (bomb); flying: sent from place 3 into its monster.
        int from = motion == "flying" ? 3 : booster == "AtomBuster" ? 2 : 4;
        var chip = w.PutChip(0, color, from);
        using var log = new BusLog();
        int score = w.Session.currentScore;
        w.Host.Key(KeyCode.Down);
        w.Host.RunFrames(3);
        Assert.True(motion == "flying" ? chip.boost : chip.flagDoMove, $"the chip should be {motion}");
        if (booster == "AtomBuster") w.Bus.EventTriggerAtomBuster(true);
        else w.Bus.EventTriggerBombBuster(true);
        Assert.True(w.WaitForInput(), $"the board waits for the hit chip: {BoardInvariants.Describe()}");
        Assert.Equal(1, log.Count("StopMoveDots(True)")); // the step ended with its spawn
        w.Host.RunSeconds(1f);
        Assert.Equal(score, w.Session.currentScore); // a chip hit on its flight is not eaten as well
        AssertSound(w);
    }

    [Fact]
    public void A_booster_in_the_moment_a_chip_is_eaten_leaves_the_chip_above_it_in_its_column()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        int under = w.MonsterOrder()[0];
        w.PutChip(0, under, 5);
        var above = w.PutChip(0, (under + 1) % 4, 3);
        w.Host.Key(KeyCode.Down);
        Assert.True(w.Host.RunUntil(() => w.Column(0).Count == 1, 120), "the lowest chip should be eaten");
        // The eaten chip shrinks away for a moment, still at place 5: the bomb must not take the chip above.
        w.Bus.EventTriggerBombBuster(true);
        Assert.Equal([above], w.Column(0));
        Assert.True(w.WaitForInput());
        AssertSound(w);
    }

    [Fact]
    public void A_booster_used_while_the_board_steps_never_puts_a_second_chip_on_a_taken_spawn_place()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        int[] order = w.MonsterOrder();
        // Column 0 full and blocked (its lowest chip is not the monster's colour); column 1 has a chip to fall.
        for (int place = 5; place >= 0; place--) w.PutChip(0, (order[0] + 1) % 4, place);
        w.PutChip(1, (order[1] + 1) % 4, 0);
        w.Host.Key(KeyCode.Down);
        Assert.True(w.Column(1)[0].flagDoMove, "the chip of column 1 falls");
        // The bomb takes column 0's lowest chip mid-step: five chips there, the top one still on the spawn place.
        w.Bus.EventTriggerBombBuster(true);
        Assert.True(w.WaitForInput());
        Assert.Equal(5, w.Column(0).Count);
        AssertSound(w);
        // The next move lets the column down, and its spawn place takes chips again.
        w.Host.Key(KeyCode.Down);
        Assert.True(w.WaitForInput());
        Assert.DoesNotContain(w.Column(0), d => d.columnPosition == 0 && d != w.Column(0)[^1]);
        AssertSound(w);
    }

    [Fact]
    public void A_column_short_below_a_chip_on_its_spawn_place_takes_no_chip_and_does_not_end_the_round()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        int[] order = w.MonsterOrder();
        for (int place = 4; place >= 0; place--) w.PutChip(0, (order[0] + 1) % 4, place);
        for (int c = 1; c < 4; c++)
            for (int place = 5; place >= 0; place--) w.PutChip(c, (order[c] + 1) % 4, place);
        w.Spawner.SpawnDots();
        Assert.Equal([5, 6, 6, 6], w.ColumnCounts());
        Assert.False(w.Session.isGameOver, "a column with room is no lost round");
        AssertSound(w);
    }

    private static void AssertSound(BoardWorld w)
    {
        var broken = new List<string>();
        new BoardInvariants().Check(broken);
        Assert.True(broken.Count == 0, string.Join("; ", broken) + " | " + BoardInvariants.Describe());
    }
}
