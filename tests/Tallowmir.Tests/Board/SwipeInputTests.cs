/*
 * Checks how pointer drags, taps and keys turn into moves on the board. Each test builds a
 * BoardWorld, feeds input through its headless host, and reads the outcome from a BusLog, which
 * counts the events raised since it was opened. The log is therefore opened after the setup and
 * before the input under test. Session flags, move counters and the swipe reader's allowInputRead
 * show whether input was accepted and whether it counted as a move.
 */
using System.Numerics;
using Tallowmir.Board;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Board;

/// <summary>Reading drags and keys as moves: thresholds, directions, blocking, the bubble-tap rule.</summary>
public class SwipeInputTests
{
    /// <summary>
    /// The limit is strict and applies to each axis by itself: 81 pixels is a move and 80 is not. A
    /// drag of 60 by 60 is about 85 pixels long, yet neither side passes 80, so nothing happens.
    /// The longer side picks the direction and a tie goes to the vertical: 150 by 150 moves down,
    /// 150 by 149 moves right.
    /// </summary>
    public static TheoryData<float, float, string> Drags() => new()
    {
        // drag in viewport pixels (y up), the move it makes
        { -200, 0, "left" },
        { 200, 0, "right" },
        { 0, -200, "down" },
        { 0, 200, "up" },
        { -81, 0, "left" },
        { -80, 0, "none" },
        { 0, -80, "none" },
        { 60, -60, "none" },
        { 0, -81, "down" },
        { 150, -150, "down" },
        { -150, 150, "up" },
        { 150, -149, "right" },
        { 30, -120, "down" },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_longer_than_80_pixels_along_an_axis_is_a_move_and_equal_sides_count_as_vertical(float dx, float dy, string move)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        using var log = new BusLog();
        w.Host.Drag(BoardWorld.Center, BoardWorld.Center + new Vector2(dx, dy));
        // Works the move out from the events. Both sideways moves raise MoveItem, so the sign of
        // moveDirection tells left from right. Each event must occur exactly once; one raised
        // twice would not be recognised as its move.
        string made = log.Count("MoveItem(True)") == 1
            ? (ClickPanel.instance!.moveDirection < 0 ? "left" : "right")
            : log.Count("SwipeDownDoing") == 1 ? "down"
            : log.Count("UserShowBubbleEvnt(False)") == 1 ? "up"
            : "none";
        Assert.Equal(move, made);
        if (move == "none") Assert.True(w.InputOpen, "a short drag leaves input open");
    }

    [Fact]
    public void An_up_swipe_blocks_input_for_a_hundredth_of_a_second_and_is_not_a_move()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        short movesAfterContinue = w.Session.countMoveAfterBuyContinueNow;
        using var log = new BusLog();
        w.Drag("up");
        Assert.False(w.Swipe.allowInputRead);
        // Input closes at the swipe and must be open again within this short limit.
        Assert.True(w.Host.RunUntil(() => w.Swipe.allowInputRead, 2));
        // An up swipe leaves every sign of a move untouched: no swipe event, no step on the
        // counter that ends the easy spawns, and no StopMoveDots.
        Assert.Equal(0, log.Count("UserDoSwipeEvnt"));
        Assert.Equal(movesAfterContinue, w.Session.countMoveAfterBuyContinueNow);
        Assert.Equal(0, log.Count("StopMoveDots(True)"));
    }

    /// <summary>
    /// Arrows and letters are paired. For Up and Space, "none" means that neither the sideways nor
    /// the down event was raised.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Left, "left")]
    [InlineData(KeyCode.A, "left")]
    [InlineData(KeyCode.Right, "right")]
    [InlineData(KeyCode.D, "right")]
    [InlineData(KeyCode.Down, "down")]
    [InlineData(KeyCode.S, "down")]
    [InlineData(KeyCode.Up, "none")]
    [InlineData(KeyCode.Space, "none")]
    public void Keys_are_moves_through_the_same_checks(KeyCode key, string move)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        using var log = new BusLog();
        w.Host.Key(key);
        string made = log.Count("MoveItem(True)") == 1
            ? (ClickPanel.instance!.moveDirection < 0 ? "left" : "right")
            : log.Count("SwipeDownDoing") == 1 ? "down" : "none";
        Assert.Equal(move, made);
    }

    /// <summary>
    /// Each name stands for one flag set alone, so each flag has to block input without help from
    /// the other two.
    /// </summary>
    public static TheoryData<string> Blockers() => new() { "moving", "paused", "over" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void Drags_and_keys_are_ignored_while_input_is_blocked_or_the_round_is_stopped(string blocker)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        switch (blocker)
        {
            case "moving": w.Swipe.allowInputRead = false; break;
            case "paused": w.Session.isGamePause = true; break;
            case "over": w.Session.isGameOver = true; break;
        }
        using var log = new BusLog();
        // Drags and keys are both tried, sideways and down, because a check missing on any of
        // these paths would let an event through.
        w.Drag("left");
        w.Drag("down");
        w.Host.Key(KeyCode.Right);
        w.Host.Key(KeyCode.Down);
        Assert.Equal(0, log.Count("MoveItem(True)") + log.Count("SwipeDownDoing"));
    }

    [Fact]
    public void A_move_counts_for_the_easy_spawns_after_a_bought_continue_and_a_new_player_move_counts_as_a_step()
    {
        // A best score of 40 makes this a new player, for whom studyStep is counted too.
        using var w = new BoardWorld(gm => gm.hiScore = 40);
        w.ReadyEmptyBoard();
        w.Session.countMoveAfterBuyContinueNow = 0;
        // Read after the board is ready, so that the difference at the end is just the two moves
        // made here.
        short steps = w.Session.studyStep;
        w.Move("down");
        w.Move("left");
        Assert.Equal(2, w.Session.countMoveAfterBuyContinueNow);
        Assert.Equal(steps + 2, w.Session.studyStep);
    }

    [Fact]
    public void After_a_bubble_tap_that_was_not_a_drag_the_next_swipe_is_ignored_and_the_one_after_counts()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        // With five taps needed, the single tap below leaves the bubble whole, and the swallowed
        // swipe can't be put down to a burst.
        var chip = w.PutChip(1, 1, 2, "bubbleBlock", 5);
        w.Host.RunFrame();
        using var log = new BusLog();
        w.Host.Tap(BoardWorld.ScreenOf(chip.transform.position));
        Assert.Equal(1, log.Count("TapBubbleEvnt"));
        // The tap uses up exactly one drag: this one is dropped without an event, and the same
        // drag right after it is a move.
        w.Drag("down");
        Assert.Equal(0, log.Count("SwipeDownDoing"));
        w.Drag("down");
        Assert.Equal(1, log.Count("SwipeDownDoing"));
    }

    [Fact]
    public void A_press_that_barely_moves_is_a_click_not_a_move()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        using var log = new BusLog();
        // Seven pixels is far below the 80 a move needs. Neither this nor the plain tap may leave
        // input closed.
        w.Host.Drag(BoardWorld.Center, BoardWorld.Center + new Vector2(0, -7));
        w.Host.Tap(BoardWorld.Center);
        Assert.Equal(0, log.Count("SwipeDownDoing") + log.Count("MoveItem(True)"));
        Assert.True(w.InputOpen);
    }

    [Fact]
    public void The_demo_mode_moves_by_itself_every_half_second_while_input_is_open()
    {
        using var w = new BoardWorld(BoardWorld.Experienced, autoplay: true);
        Assert.True(w.Swipe.autoPlay);
        using var log = new BusLog();
        w.Host.RunSeconds(10f);
        int moves = log.Count("UserDoSwipeEvnt");
        // Ten seconds at one try per half second gives 20 moves at most. Tries that fall while
        // input is closed make no move, hence the lower bound of 8.
        Assert.InRange(moves, 8, 20);
        Assert.Equal(0, w.World.ExceptionCount);
    }
}
