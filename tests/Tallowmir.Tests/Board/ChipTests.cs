/*
 * Runs chips on the real play screen and measures their motion, timing and drawing order. Each
 * test opens a BoardWorld as an experienced player, so the guide stays out of the way, and clears
 * it with ReadyEmptyBoard before placing chips by hand. The step is then set off by CheckColumn
 * for one column, by a key for a whole move, or by an event on the bus, and frames run until the
 * chip settles. Places count from 0 at the top, where chips spawn, to 5 at the bottom, so a fall
 * raises columnPosition while Y goes down.
 */
using Tallowmir.Art;
using Tallowmir.Board;
using Tallowmir.Platform;
using Tallowmir.Scenes;

namespace Tallowmir.Tests.Board;

/// <summary>A chip's fall, flight, ice, booster hits, drawing order and taps.</summary>
public class ChipTests
{
    /// <summary>
    /// Colour indices shared by chips and monsters: a chip matches the monster above its column
    /// when both have the same number.
    /// </summary>
    private const int Blue = 0, Red = 1, Yellow = 2, Green = 3;

    /// <summary>
    /// One place is 0.96 units high and the chip falls 5 units a second, so the fall should take
    /// 0.192 s. At 30 frames a second that is six frames, 0.2 s, which is why the time is allowed
    /// to differ by one and a half frames.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_fall_of_one_place_takes_the_same_game_time_at_any_frame_rate(int fps)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        // The expected 5 units a second holds at speed 1, so the speed is fixed here.
        w.Session.newGameSpeed = 1f;
        w.Host.Step = 1f / fps;
        var chip = w.PutChip(0, Red, 2);
        // A red chip under the blue monster does not match, so it falls one place instead of being
        // sent.
        w.Spawner.CheckColumn(0, "blue");
        float start = w.World.Clock.time;
        var y0 = chip.transform.position.Y;
        w.Host.RunFrame();
        // Smooth: the chip moves a frame's share of 5 units a second, not a whole place at once.
        Assert.Equal(5f / fps, y0 - chip.transform.position.Y, 3);
        Assert.True(w.Host.RunUntil(() => !chip.flagDoMove, 1000));
        float took = w.World.Clock.time - start;
        Assert.InRange(took, 0.96f / 5f - 1.5f / fps, 0.96f / 5f + 1.5f / fps);
        // Six whole frames at 30 fps would carry the chip 1.0 unit, past the 0.96 of a place, so
        // this also checks that it ends exactly on its place.
        Assert.Equal(BoardLayout.PlaceY(3), chip.transform.position.Y, 4);
        Assert.Equal(3, chip.columnPosition);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_fall_is_faster_on_a_faster_board(float speed)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        w.Session.newGameSpeed = speed;
        var chip = w.PutChip(0, Red, 2);
        w.Spawner.CheckColumn(0, "blue");
        float start = w.World.Clock.time;
        Assert.True(w.Host.RunUntil(() => !chip.flagDoMove, 1000));
        // The time is divided by the board's speed: 0.192 s at speed 1 and 0.096 s at speed 2.
        Assert.InRange(w.World.Clock.time - start, 0.192f / speed - 0.02f, 0.192f / speed + 0.02f);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(120)]
    public void A_sent_chip_flies_down_into_its_monster_and_is_eaten(int fps)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        w.Host.Step = 1f / fps;
        var chip = w.PutChip(0, Blue, 5);
        var chipObject = chip.gameObject;
        var blue = w.Monster(Blue);
        // Read before the chip is eaten, because the point it brings can raise the speed, and the
        // shrinking time below is worked out from this value.
        float speed = w.Session.newGameSpeed;
        w.Spawner.CheckColumn(0, "blue");
        // The chip is marked as sent inside CheckColumn itself, before any frame has run.
        Assert.True(chip.boost);
        Assert.Equal(DotController.BoostTargetY, chip.boostTarget.Y);
        Assert.True(w.Host.RunUntil(() => w.Session.currentScore == 1, 200));
        // By the time the point is counted, the chip already hangs under its monster and has left
        // the column's list, though its object lives on until it has shrunk.
        Assert.Same(blue.transform, chipObject.transform.parent);
        Assert.True(blue.monsterAnim!.GetCurrentAnimatorStateInfo(0).IsName("mstr_Eat2"));
        Assert.Empty(w.Column(0));
        // The eaten chip shrinks away and goes 0.2 / speed × 1.5 s later.
        w.Host.RunSeconds(0.2f / speed * 1.5f + 0.05f);
        Assert.False(chipObject.IsAlive());
    }

    [Fact]
    public void A_frozen_chip_counts_down_after_each_move_thaws_on_the_sixth_and_is_eaten_on_the_next()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var chip = w.PutChip(0, Blue, 5, "iceBlock", 6);
        // The count should run 5, 4, 4, 3, 2, 1, 0 over these keys. Two lefts and two rights
        // cancel out, so the blue monster is back over column 0 for the last Down.
        w.Host.RunFrame();
        // Sideways and down moves count; an up swipe does not.
        KeyCode[] moves = [KeyCode.Left, KeyCode.Right, KeyCode.Up, KeyCode.Down, KeyCode.Left, KeyCode.Right, KeyCode.Down];
        short expected = 6;
        foreach (var key in moves)
        {
            Assert.True(w.InputOpen);
            w.Host.Key(key);
            Assert.True(w.WaitForInput());
            // The count drops a tenth of a second after the move, which can be later than input
            // opening, so it is read only after 0.15 s.
            w.Host.RunSeconds(0.15f);
            if (key != KeyCode.Up) expected--;
            Assert.True(chip.IsAlive());
            Assert.Equal(expected, chip.dotFrozenStep);
            Assert.Equal(expected.ToString(), chip.frozenStepCount!.text);
        }
        // The sixth move thawed it without sending it: the step had seen it frozen.
        Assert.Equal(0, chip.dotFrozenStep);
        Assert.False(chip.dotFrozenMode);
        // Still the lowest chip of column 0, where the next Down can send it.
        Assert.Same(chip.gameObject, w.Spawner.GetDotInfo(0, 0));
        Assert.Equal(new[] { 0, 3, 1, 2 }, w.MonsterOrder());

        w.Host.Key(KeyCode.Down);
        Assert.True(chip.boost);
        Assert.True(w.Host.RunUntil(() => !chip.IsAlive(), 200));
    }

    [Fact]
    public void The_ice_counts_a_move_a_tenth_of_a_second_after_it()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var chip = w.PutChip(0, Blue, 5, "iceBlock", 8);
        w.Host.RunFrame();
        // Host.Key runs the frame that reads the key, so the move happens one step after the
        // present time.
        float moved = w.World.Clock.time + w.Host.Step;
        w.Host.Key(KeyCode.Down);
        // Stops just short of the tenth of a second to see the old count, then allows three frames
        // for the new one.
        Assert.True(w.Host.RunUntil(() => w.World.Clock.time >= moved + 0.1f - 0.02f, 100));
        Assert.Equal(8, chip.dotFrozenStep);
        Assert.True(w.Host.RunUntil(() => chip.dotFrozenStep == 7, 3));
        Assert.InRange(w.World.Clock.time - moved, 0.1f - 0.001f, 0.1f + w.Host.Step + 0.001f);
    }

    [Fact]
    public void The_ice_disappears_three_tenths_of_a_second_after_its_count_shows_zero()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        // Red under the blue monster is never sent, so the chip stays to be watched. Its count is
        // then set to 1, so that a single move brings it to zero.
        var chip = w.PutChip(0, Red, 5, "iceBlock", 6);
        chip.dotFrozenStep = 1;
        w.Host.Key(KeyCode.Down);
        w.Host.RunSeconds(0.1f);
        Assert.Equal("0", chip.frozenStepCount!.text);
        Assert.True(chip.iceBlock!.activeSelf);
        // The count reaches zero about 0.1 s after the move and the ice lasts 0.3 s longer, until
        // about 0.4 s. It is therefore looked at once at 0.35 s and once at 0.45 s.
        w.Host.RunSeconds(0.25f);
        Assert.True(chip.iceBlock.activeSelf);
        w.Host.RunSeconds(0.1f);
        Assert.False(chip.iceBlock.activeSelf);
    }

    /// <summary>
    /// The numbers are the places that survive: AtomBuster clears places 3 to 5, twelve chips on a
    /// full board, and BombBuster clears place 5 only, four chips.
    /// </summary>
    public static TheoryData<string, int[]> BoosterCases() => new()
    {
        { "AtomBuster", [0, 1, 2] },
        { "BombBuster", [0, 1, 2, 3, 4] },
    };

    [Theory]
    [MemberData(nameof(BoosterCases))]
    public void A_booster_takes_the_bottom_places_of_every_column_frozen_and_wrapped_chips_too(string booster, int[] left)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        // Fills the columns from the bottom, as the lists hold the lowest chip first, with colours
        // that differ from the monster above. The frozen chip at place 5 is in reach of both
        // boosters, the wrapped one at place 4 only of AtomBuster.
        for (int c = 0; c < 4; c++)
            for (int p = 5; p >= 0; p--)
                w.PutChip(c, (w.MonsterOrder()[c] + 1) % 4, p, p == 5 && c == 1 ? "iceBlock" : p == 4 && c == 2 ? "bubbleBlock" : "", 7);
        // Collected before the booster, since the chips it hits leave the column lists at once and
        // could not be found there afterwards.
        var hit = Enumerable.Range(0, 4).SelectMany(w.Column).Where(d => !left.Contains(d.columnPosition)).ToList();
        if (booster == "AtomBuster") w.Bus.EventTriggerAtomBuster(true);
        else w.Bus.EventTriggerBombBuster(true);
        for (int c = 0; c < 4; c++)
            Assert.Equal(left, w.Column(c).Select(d => d.columnPosition).Order().ToArray());
        // A second booster before the chips are gone takes nothing more.
        if (booster == "AtomBuster") w.Bus.EventTriggerAtomBuster(true);
        else w.Bus.EventTriggerBombBuster(true);
        Assert.All(Enumerable.Range(0, 4), c => Assert.Equal(left.Length, w.Column(c).Count));
        w.Host.RunFrame();
        Assert.Contains(w.World.ActiveScene.GetRootGameObjects(), g => g.name == "destroyFx");
        // The same shrinking time as for an eaten chip.
        w.Host.RunSeconds(0.2f / w.Session.newGameSpeed * 1.5f + 0.05f);
        Assert.All(hit, d => Assert.False(d.IsAlive()));
        // Nothing falls after a booster until the next move.
        Assert.All(Enumerable.Range(0, 4).SelectMany(w.Column), d => Assert.False(d.flagDoMove));
    }

    [Fact]
    public void After_a_lost_round_only_the_chips_at_their_spawn_place_are_lifted_above_the_dimming_layer()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        // Placed at 3 and stepped once under the green monster, this chip comes to rest at place
        // 4, away from the spawn place.
        var resting = w.PutChip(1, Red, 3);
        w.Spawner.CheckColumn(1, "green");
        Assert.True(w.WaitForRest());
        var fresh = w.PutChip(2, Yellow, 0);
        w.Host.RunFrame();
        w.Bus.EventTriggerBuyContinue(true);
        AssertOrder(fresh, "ui_sort", 10, 11);
        AssertOrder(resting, "default", 6, 7);
        // The end of motion puts the lifted chip back into its usual layer and order.
        w.Bus.EventTriggerStopMoveDots(true);
        AssertOrder(fresh, "default", 6, 7);
    }

    /// <summary>
    /// Checks a chip's picture, its light and its colour mark together. The mark is drawn four
    /// above the picture, at 10 for a picture at 6 and at 14 for one at 10.
    /// </summary>
    private static void AssertOrder(DotController chip, string layer, int picture, int light)
    {
        var img = chip.transform.Find("dotImg")!.gameObject.GetComponent<SpriteRenderer>()!;
        var shine = chip.transform.Find("dotImgLight")!.gameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal((layer, picture), (img.sortingLayerName, img.sortingOrder));
        Assert.Equal((layer, light), (shine.sortingLayerName, shine.sortingOrder));
        // The colour mark stays above the chip's ice and bubble wherever the chip is drawn.
        var mark = chip.transform.Find(ColourMarkArt.MarkName)!.gameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal((layer, picture + 4), (mark.sortingLayerName, mark.sortingOrder));
    }

    [Fact]
    public void A_tap_on_a_chip_without_a_bubble_does_nothing()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var chip = w.PutChip(1, Red, 3);
        // Opened after the board is set up, so that only events from the tap are counted.
        using var log = new BusLog();
        w.Host.Tap(BoardWorld.ScreenOf(chip.transform.position));
        Assert.Equal(0, log.Count("TapBubbleEvnt"));
        Assert.False(w.Swipe.tapBubbleEvnt);
    }

    [Fact]
    public void The_motion_counter_never_goes_below_zero_and_a_stop_at_zero_still_spawns()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var chip = w.PutChip(1, Red, 3);
        using var log = new BusLog();
        // Reports a stop although nothing is moving: the count must stay at 0 rather than go to
        // -1, and the event that leads to the spawn must still be raised once.
        chip.CounterMoviesDots(false);
        Assert.Equal(0, w.Spawner.moveNowDotsCount);
        Assert.Equal(1, log.Count("StopMoveDots(True)"));
    }
}
