/*
 * Checks the row of four monsters: how a sideways move turns it, what it reports on the bus, and
 * when bubbles, sleep and eating poses appear. Most tests first call ReadyEmptyBoard, which leaves
 * the monsters in the order 0, 3, 1, 2 with no chips in the way. Move returns once the move is
 * over, while Host.Key leaves the monsters sliding, so tests that look into the middle of a move
 * use the key. BusLog counts the events, and the timing tests work out the moment of the last move
 * from deadlines stored in Swipe.
 */
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Board;

/// <summary>The row of monsters as a ring of slots, their reports and their moods.</summary>
public class MonsterRingTests
{
    /// <summary>
    /// Each order starts from 0, 3, 1, 2. Left carries monster 0 from the front to the far end,
    /// right brings monster 2 from the end to the front, and down leaves the ring as it was.
    /// </summary>
    [Theory]
    [InlineData("left", new[] { 3, 1, 2, 0 })]
    [InlineData("right", new[] { 2, 0, 3, 1 })]
    [InlineData("down", new[] { 0, 3, 1, 2 })]
    public void A_move_turns_the_ring_by_one_cell_and_the_end_monster_comes_back_at_the_other_end(string move, int[] order)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        Assert.Equal(new[] { 0, 3, 1, 2 }, w.MonsterOrder());
        w.Move(move);
        Assert.Equal(order, w.MonsterOrder());
        foreach (var tile in GameObject.FindGameObjectsWithTag("Tile"))
        {
            // A local position of zero means that the monster sits exactly in its cell, with
            // nothing left over from the slide.
            Assert.Equal(System.Numerics.Vector3.Zero, tile.transform.localPosition);
            Assert.False(tile.GetComponent<MoveItem>()!.flagThisMoveNow);
        }
    }

    [Fact]
    public void Four_moves_the_same_way_bring_the_ring_back()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        // The ring has four slots, so four turns of one cell each must give the starting order
        // again.
        for (int i = 0; i < 4; i++) w.Move("right");
        Assert.Equal(new[] { 0, 3, 1, 2 }, w.MonsterOrder());
    }

    [Theory]
    [InlineData(KeyCode.Left)]
    [InlineData(KeyCode.Right)]
    public void A_sideways_move_ends_with_one_MoveItem_false_after_the_last_monster_is_seated_and_each_monster_reports_once(KeyCode key)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        using var log = new BusLog();
        // Starts at -1, which differs from the 0 expected below, so the test also fails if the end
        // event never comes.
        int seatedAtEnd = -1;
        // The event is static and outlives this world, so the handler must come off in the finally
        // block even when a check fails. Otherwise it would go on running in later tests.
        EventManager.eventMoveItem += Watch;
        try
        {
            w.Host.Key(key);
            // All four monsters count as moving right after the key, the one that changes ends
            // included.
            Assert.Equal(4, w.Session.countMoveNow);
            Assert.True(w.WaitForInput());
        }
        finally
        {
            EventManager.eventMoveItem -= Watch;
        }
        Assert.Equal(1, log.Count("MoveItem(True)"));
        Assert.Equal(1, log.Count("MoveItem(False)"));
        Assert.Equal(0, seatedAtEnd);
        var reports = log.Events.Where(e => e.StartsWith("Column")).ToList();
        Assert.Equal(4, reports.Count);
        var order = w.MonsterOrder();
        string[] names = ["Blue", "Red", "Yellow", "Green"];
        // The names are indexed by colour number and order[c] is the monster now in column c.
        // After a left move column 0 holds monster 3, so "ColumnGreenCell(0)" must be there. Four
        // different texts in four reports leave no room for a repeat.
        for (int c = 0; c < 4; c++) Assert.Contains($"Column{names[order[c]]}Cell({c})", reports);

        void Watch(bool flag)
        {
            // Takes the count at the moment of the end event; 0 means that the last monster was
            // already seated.
            if (!flag) seatedAtEnd = w.Session.countMoveNow;
        }
    }

    [Fact]
    public void A_sideways_swipe_while_the_monsters_still_move_moves_nothing_more()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        using var log = new BusLog();
        w.Host.Key(KeyCode.Left);
        // This swipe is handed straight to the panel instead of coming from a key, while the first
        // slide is still running.
        ClickPanel.instance!.OnSwipeAction(1);
        Assert.True(w.WaitForInput());
        Assert.Equal(1, log.Count("MoveItem(True)"));
        // This is one turn to the left; a second one would give 1, 2, 0, 3.
        Assert.Equal(new[] { 3, 1, 2, 0 }, w.MonsterOrder());
    }

    [Theory]
    [InlineData("Cell1", 0)]
    [InlineData("Cell2", 1)]
    [InlineData("Cell3", 2)]
    [InlineData("Cell4", 3)]
    [InlineData("Grid", Tile.NoColumn)]
    [InlineData("Cell5", Tile.NoColumn)]
    public void A_cell_name_gives_the_column(string cell, int column)
    {
        // A bare Tile is enough, since the column comes from the cell name alone: the number less
        // one for Cell1 to Cell4, and NoColumn for other names, even Cell5.
        var tile = new Tile { currentCellName = cell };
        Assert.Equal(column, tile.GetColumnNumber());
    }

    [Fact]
    public void Only_the_monster_under_the_column_a_chip_was_sent_from_gets_ready_to_eat()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        // Column 2 has monster 1 under it in the starting order, so only colour 1 may change its
        // pose.
        w.PutChip(2, 1, 1);
        // The event is raised by hand, so the pose is tested without a real flight.
        w.Bus.EventTriggerBoostInColumn(2);
        w.Host.RunFrame();
        for (int color = 0; color < 4; color++)
            Assert.Equal(color == 1, w.Monster(color).monsterAnim!.GetCurrentAnimatorStateInfo(0).IsName("mstr_ReadyEatWork"));
    }

    [Fact]
    public void A_chip_of_another_colour_touching_a_monster_only_plays_the_cell_animation()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var chip = w.PutChip(0, 1, 5);
        var cellAnim = w.Monster(0).cellAnimator!;
        // The chip is set by hand at the height where a sent chip ends, so that it touches the
        // blue monster without having been sent.
        chip.transform.position = new System.Numerics.Vector3(chip.transform.position.X, DotController.BoostTargetY, 0);
        w.Host.RunFrames(3);
        Assert.True(cellAnim.GetCurrentAnimatorStateInfo(0).IsName("cellAnim"));
        Assert.True(chip.IsAlive());
        Assert.Equal(0, w.Session.currentScore);
        Assert.False(w.Session.isGameOver);
    }

    [Fact]
    public void Idle_bubbles_come_three_seconds_after_a_move_and_sleep_thirty_seconds_after_it_and_the_next_move_wakes()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        w.Move("down");
        // The sleep deadline is set sleepTime after the move, so taking that off again gives the
        // time of the move itself.
        float moved = w.Swipe.endTimePoint - w.Session.sleepTime;
        var blue = w.Monster(0);
        w.Host.RunUntil(() => w.World.Clock.time >= moved + 2.9f, 1000);
        Assert.False(blue.monsterBubble!.activeSelf);
        // The first 0.1 s reaches the three-second mark; the other 0.55 s covers the short wait of
        // each bubble before it shows.
        w.Host.RunSeconds(0.1f + 0.55f);
        Assert.True(blue.monsterBubble.activeSelf);
        Assert.Equal(1f, blue.monsterBubble.transform.localScale.X);

        w.Host.RunUntil(() => w.World.Clock.time >= moved + 29.9f, 3000);
        Assert.False(w.Swipe.sleepStart);
        // Goes from 29.9 s to just past 30 s, so falling asleep is pinned between the two checks.
        w.Host.RunSeconds(0.2f);
        Assert.True(w.Swipe.sleepStart);
        Assert.False(blue.monsterBubble.activeSelf);
        Assert.All(Enumerable.Range(0, 4), c => Assert.True(w.Monster(c).monsterAnim!.GetCurrentAnimatorStateInfo(0).IsName("mstr_Sleep")));

        w.Move("down");
        Assert.All(Enumerable.Range(0, 4), c => Assert.False(w.Monster(c).monsterAnim!.GetCurrentAnimatorStateInfo(0).IsName("mstr_Sleep")));
    }

    [Fact]
    public void A_new_player_sees_the_bubbles_after_six_tenths_of_a_second()
    {
        // A best score of 40 is past the guide's limit of 30 but still gets the new player's
        // bubble timing.
        using var w = new BoardWorld(gm => gm.hiScore = 40);
        w.ReadyEmptyBoard();
        w.Move("down");
        float moved = w.Swipe.showBubbleAgain - w.Session.showBubbleTimeStudy;
        // Since moved was worked out from showBubbleTimeStudy, this holds only if that setting is
        // 0.6 s.
        Assert.Equal(moved + 0.6f, w.Swipe.showBubbleAgain, 4);
        w.Host.RunUntil(() => w.World.Clock.time >= moved + 0.6f + 0.55f, 1000);
        Assert.All(Enumerable.Range(0, 4), c => Assert.True(w.Monster(c).monsterBubble!.activeSelf));
    }

    [Fact]
    public void Before_the_first_move_the_monsters_do_not_fall_asleep()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        Assert.True(w.WaitForInput());
        // Well past the thirty seconds that put the monsters to sleep once a move has been made.
        w.Host.RunSeconds(40f);
        Assert.True(w.Swipe.firstStartFlag);
        Assert.False(w.Swipe.sleepStart);
        Assert.False(w.Monster(0).monsterAnim!.GetCurrentAnimatorStateInfo(0).IsName("mstr_Sleep"));
    }

    [Fact]
    public void A_move_hides_a_bubble_that_was_still_waiting_to_appear()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        w.Bus.EventTriggerUserShowBubbleEvnt(true);
        // Shown and hidden with no frame between, so the bubbles are still in their wait when the
        // hide arrives.
        w.Bus.EventTriggerUserShowBubbleEvnt(false);
        // Longer than the longest wait of 0.49 s, so a bubble that was not called off would be
        // visible by now.
        w.Host.RunSeconds(0.6f);
        Assert.All(Enumerable.Range(0, 4), c => Assert.False(w.Monster(c).monsterBubble!.activeSelf));
    }

    [Fact]
    public void A_monster_with_a_thought_bubble_shows_a_chip_of_its_own_colour_in_it()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        for (int color = 0; color < 4; color++)
        {
            var tile = w.Monster(color);
            Assert.Same(tile.monsterBubble!.transform.Find("bubble/icon"), tile.bubbleIcon!.transform.parent);
            // The icon's own colour number has to match its monster, or the bubble would ask for
            // the wrong chip.
            var follower = tile.bubbleIcon.GetComponent<DotImgManager>()!;
            Assert.Equal(color, follower.colorNum);
        }
    }

    [Fact]
    public void A_pause_during_a_slide_holds_the_monsters_where_they_are_and_resuming_finishes_the_move_once()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        using var log = new BusLog();
        w.Host.Key(KeyCode.Right);
        w.Host.RunFrames(4);
        // The game-over call serves as the pause here, four frames into the slide.
        w.Session.GameOverHappend(true);
        // ToArray copies the positions now; a lazy query would read them only at the comparison
        // and match itself.
        var held = GameObject.FindGameObjectsWithTag("Tile").Select(t => t.transform.position).ToArray();
        w.Host.RunFrames(30);
        Assert.Equal(held, GameObject.FindGameObjectsWithTag("Tile").Select(t => t.transform.position).ToArray());
        Assert.Equal(0, log.Count("MoveItem(False)"));
        InGameGuiManager.instance!.ResetParams(false);
        Assert.True(w.Host.RunUntil(() => log.Count("MoveItem(False)") == 1, 120));
        // The extra frames would bring out a second end event if resuming had started the move
        // again.
        w.Host.RunFrames(30);
        Assert.Equal(1, log.Count("MoveItem(False)"));
        Assert.Equal(new[] { 2, 0, 3, 1 }, w.MonsterOrder());
    }
}
