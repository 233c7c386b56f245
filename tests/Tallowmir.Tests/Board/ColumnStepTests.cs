/*
 * Checks how a column steps and when the next spawn follows. Columns are written as short strings,
 * which Parse turns into chips for BoardWorld.PutChip. Some tests step one column directly through
 * CheckColumn; others make a whole down move, in which four columns report, moving chips are
 * counted in moveNowDotsCount, and StopMoveDots(True) starts the spawn once that count is back at
 * zero. A BusLog opened just before the move shows how often each event came.
 */
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Board;

/// <summary>
/// The board step of one column under the blue monster (column 0 at the start): which chips fall
/// one place, which is sent into the monster, which stay.
/// </summary>
public class ColumnStepTests
{
    /// <summary>
    /// Indices into the monster order as well as chip colours, so they can be compared with
    /// MonsterOrder directly.
    /// </summary>
    private const int Blue = 0, Red = 1, Yellow = 2, Green = 3;

    /// <summary>A column as "colour@place" from the bottom up, "i" for ice and "b" for a bubble; eaten chips are "-".</summary>
    public static TheoryData<string, string, string> Cases() => new()
    {
        { "an empty column", "", "" },
        { "a resting chip of another colour", "r@5", "r@5" },
        { "a matching chip on the last place is sent", "B@5", "-" },
        { "the lowest is sent, the rest fall one place", "B@5 r@4 g@3", "- r@5 g@4" },
        { "a lone chip falls one place only", "r@3", "r@4" },
        { "a chip falls into the gap above a resting one", "r@5 g@3", "r@5 g@4" },
        { "a stack rests, the chip over a gap falls", "r@5 g@4 y@2", "r@5 g@4 y@3" },
        { "a matching chip high up is sent all the same", "B@2 r@1 g@0", "- r@2 g@1" },
        { "a frozen matching chip falls instead of being sent", "Bi@3", "B@4" },
        { "a frozen matching chip on the last place stays", "Bi@5 r@4", "B@5 r@4" },
        { "a wrapped matching chip stays", "Bb@5", "B@5" },
        { "a full column of another colour at the bottom stays whole", "r@5 g@4 y@3 B@2 r@1 g@0", "r@5 g@4 y@3 B@2 r@1 g@0" },
        { "a full column with a matching lowest chip moves down", "B@5 r@4 g@3 y@2 r@1 g@0", "- r@5 g@4 y@3 r@2 g@1" },
    };

    /// <summary>
    /// Before and after are matched by position: in "B@5 r@4 g@3" and "- r@5 g@4" the first chip is
    /// eaten and the other two each fall one place. A matching chip above the bottom is sent only
    /// while the column has room: "B@2 r@1 g@0" loses its blue chip, but the same three on top of
    /// r@5 g@4 y@3 make six, and nothing moves.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void One_column_steps_by_its_rules(string what, string before, string after)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        // The cases are written for the blue monster, so their B chips match only if it stands
        // over column 0.
        Assert.Equal(Blue, w.MonsterOrder()[0]);
        // Ice and bubbles get a count of 9, so that they are still on their chips when the column
        // steps.
        var chips = Parse(before).Select(c => w.PutChip(0, c.color, c.place, c.mode, c.mode == "" ? (short)0 : (short)9)).ToList();
        int score = w.Session.currentScore;

        w.Spawner.CheckColumn(0, "blue");
        Assert.True(w.WaitForRest(), what);
        // An eaten chip has left its column list and no longer holds up WaitForRest, but its
        // object needs this extra time to shrink and go.
        w.Host.RunSeconds(0.5f);

        var expected = Parse(after).ToList();
        Assert.Equal(expected.Count, chips.Count);
        int eaten = 0;
        for (int i = 0; i < chips.Count; i++)
        {
            // A negative colour is the mark Parse gives for "-", a chip that must be gone.
            if (expected[i].color < 0)
            {
                eaten++;
                Assert.False(chips[i].IsAlive(), $"{what}: chip {i} should have been eaten");
                continue;
            }
            Assert.True(chips[i].IsAlive(), what);
            Assert.Equal(expected[i].place, chips[i].columnPosition);
            Assert.Equal(BoardLayout.PlaceY(expected[i].place), chips[i].transform.position.Y, 3);
        }
        // Each eaten chip is worth one point.
        Assert.Equal(score + eaten, w.Session.currentScore);
        // The end of motion can deal new chips into the column, so only those placed by this test
        // are compared. The survivors must also keep their order.
        var left = w.Column(0).Where(d => chips.Contains(d)).ToList();
        Assert.Equal(chips.Where(c => c.IsAlive()).ToList(), left);
    }

    [Theory]
    [InlineData("r@5 g@4 y@3 B@2 r@1 g@0", "spawn_place_noReady")]
    [InlineData("B@5 r@4 g@3 y@2 r@1 g@0", "spawn_place_ready")]
    [InlineData("r@5", "spawn_place_ready")]
    public void The_spawn_place_shows_ready_unless_the_column_stays_full(string column, string state)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        foreach (var c in Parse(column)) w.PutChip(0, c.color, c.place);
        w.Spawner.CheckColumn(0, "blue");
        // Read with no frame in between, so the animator must change state within CheckColumn.
        Assert.True(w.Spawner.spawnPlace[0]!.GetCurrentAnimatorStateInfo(0).IsName(state));
    }

    [Fact]
    public void When_nothing_moves_the_spawn_follows_the_fourth_column_check_in_the_same_frame()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        using var log = new BusLog();
        w.Host.Key(KeyCode.Down);
        // All in the frame of the key: the four reports and the spawn they lead to.
        Assert.Equal(1, log.Count("SwipeDownDoing"));
        Assert.Equal(4, log.Events.Count(e => e.StartsWith("Column")));
        Assert.Equal(1, log.Count("StopMoveDots(True)"));
        // The count of reported columns starts again from zero for the next move.
        Assert.Equal(0, w.Spawner.checkAllColumn);
        // The board was empty, so these chips all come from the spawn. Their number is left open
        // between one and four.
        Assert.InRange(w.ColumnCounts().Sum(), 1, 4);
    }

    [Fact]
    public void The_spawn_waits_for_the_last_chip_in_motion_and_comes_once()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        // One chip will fall from place 1 to 2 and the other will fly into the red monster, so two
        // motions of different kinds must both end before the spawn.
        var falling = w.PutChip(0, Red, 1);
        var sent = w.PutChip(2, Red, 5);
        Assert.Equal(Red, w.MonsterOrder()[2]);
        using var log = new BusLog();
        w.Host.Key(KeyCode.Down);
        Assert.Equal(0, log.Count("StopMoveDots(True)"));
        Assert.Equal(2, w.Spawner.moveNowDotsCount);
        Assert.True(w.Host.RunUntil(() => log.Count("StopMoveDots(True)") > 0, 120));
        Assert.False(falling.flagDoMove);
        Assert.Equal(2, falling.columnPosition);
        Assert.Equal(1, w.Session.currentScore);
        // Waits well past the end of both motions to show that no second spawn event follows.
        w.Host.RunSeconds(1f);
        Assert.Equal(1, log.Count("StopMoveDots(True)"));
    }

    [Fact]
    public void The_spawn_that_an_eaten_chip_starts_sees_the_score_from_before_that_chip()
    {
        // A new player's shop guide is due at a score of 20: the spawn started by the 20th chip still sees 19.
        using var w = new BoardWorld(gm => gm.hiScore = 40);
        w.ReadyEmptyBoard();
        w.Session.hiScoreOld = 0;
        SetScore(w, 19);
        w.PutChip(0, Blue, 5);
        // Move returns only when the spawn is over and input is open again, so the guide's flag
        // below is the outcome of that spawn, which saw 19.
        w.Move("down");
        Assert.Equal(20, w.Session.currentScore);
        Assert.False(InGameGuiManager.instance!.showShopGuide);
        // With no chips left the second move eats nothing, and its spawn sees a score of exactly
        // 20.
        w.ClearBoard();
        // The guide's overlay pauses the board, so input stays closed once it is due.
        w.Drag("down");
        w.Host.RunSeconds(1f);
        Assert.True(InGameGuiManager.instance!.showShopGuide);
    }

    [Fact]
    public void A_move_when_no_column_has_room_loses_the_round()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        // Column c's lowest chip is never the colour of the monster above it.
        int[] under = w.MonsterOrder();
        // The offset 1 + p % 3 is 1, 2 or 3 and never 4, so no chip in the column matches its
        // monster. Under blue (0), places 5, 4 and 3 get 3, 2 and 1: green, yellow, red.
        for (int c = 0; c < 4; c++)
            for (int p = 5; p >= 0; p--) w.PutChip(c, (under[c] + 1 + p % 3) % 4, p);
        using var log = new BusLog();
        // Drag is used rather than Move, which would fail because input does not open again after
        // a lost round.
        w.Drag("down");
        w.Host.RunFrames(5);
        Assert.Equal(1, log.Count("BuyContinue"));
        Assert.True(w.Session.isGameOver);
        Assert.False(w.InputOpen);
        Assert.Equal(new[] { 6, 6, 6, 6 }, w.ColumnCounts());
    }

    /// <summary>
    /// Can only raise the score: one already at or above the target is left as it is. It needs a
    /// live ScoreHandler, so the play screen must be loaded first.
    /// </summary>
    internal static void SetScore(BoardWorld w, int score)
    {
        // The score keeper owns the round's score; it is raised through its own operation.
        while (w.Session.currentScore < score) ScoreHandler.instance!.IncScore();
    }

    /// <summary>
    /// Reads "Bi@3" as (0, 3, "iceBlock"), "-" as (-1, -1, "") and an empty string as no chips. The
    /// first letter is the colour in either case, with capitals only marking the matching chip for
    /// the reader; the second is the mode, so "Bb@5" is a blue chip in a bubble.
    /// </summary>
    private static IEnumerable<(int color, int place, string mode)> Parse(string column)
    {
        foreach (var part in column.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == "-")
            {
                yield return (-1, -1, "");
                continue;
            }
            var at = part.Split('@');
            int color = char.ToLowerInvariant(at[0][0]) switch { 'b' => Blue, 'r' => Red, 'y' => Yellow, _ => Green };
            string mode = at[0].Length > 1 ? (at[0][1] == 'i' ? "iceBlock" : "bubbleBlock") : "";
            yield return (color, int.Parse(at[1]), mode);
        }
    }
}
