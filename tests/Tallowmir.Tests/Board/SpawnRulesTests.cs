/*
 * Checks how the spawner fills the board, from its two small number helpers up to whole spawns.
 * The helper tests call a bare SpawnController with fixed rolls or a seeded host; the others build
 * a BoardWorld, set the score or place chips by hand, and call the spawner. Because spawns are
 * random, a test repeats them and compares the set of counts seen, or the share of frozen and
 * wrapped chips, with what the rules allow. Each pass of such a loop clears the board and sets the
 * score again, so that one spawn can't shape the next.
 */
using Tallowmir.Board;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Board;

/// <summary>How many chips a spawn places, where, in which colours, and how many arrive frozen or wrapped.</summary>
public class SpawnRulesTests
{
    /// <summary>
    /// The four weights add up to 100 and cut the rolls 0 to 99 into bands laid end to end. With
    /// 87, 3, 0, 10 the rolls 0 to 86 give one chip, 87 to 89 give two, and 90 to 99 give four: the
    /// zero weight leaves three chips no band at all. The rolls tested sit on both edges of the
    /// bands.
    /// </summary>
    [Theory]
    [InlineData(87, 3, 0, 10, new[] { 0, 86, 87, 89, 90, 99 }, new[] { 1, 1, 2, 2, 4, 4 })]
    [InlineData(50, 40, 8, 2, new[] { 0, 49, 50, 89, 90, 97, 98, 99 }, new[] { 1, 1, 2, 2, 3, 3, 4, 4 })]
    public void The_count_roll_follows_its_weights(int w1, int w2, int w3, int w4, int[] rolls, int[] counts)
    {
        var spawner = new SpawnController();
        for (int i = 0; i < rolls.Length; i++)
            Assert.Equal(counts[i], spawner.ProschetRange(rolls[i], w1, w2, w3, w4));
    }

    [Theory]
    [InlineData(1, new[] { 100.0 })]
    [InlineData(2, new[] { 52.0, 48.0 })]
    [InlineData(3, new[] { 26 / 0.75, 25 / 0.75, 24 / 0.75 })]
    [InlineData(4, new[] { 26.0, 25.0, 25.0, 24.0 })]
    public void The_index_choice_stays_below_its_count_and_slightly_favours_the_first(int param, double[] percent)
    {
        // The host is not kept: it is built for its seed, before the first draw is made.
        new HeadlessHost(new WorldOptions { Seed = 11 });
        var spawner = new SpawnController();
        const int draws = 40_000;
        var seen = new int[4];
        for (int i = 0; i < draws; i++)
        {
            int k = spawner.GetRandomNumFor4(param);
            Assert.InRange(k, 0, param - 1);
            seen[k]++;
        }
        // The expected shares come from the weights 26, 25 and 24, scaled up to 100 percent when
        // there are three choices. The margin of 1.2 points is over four standard deviations at
        // 40,000 draws, yet narrow enough that an even split between two would fail, as the first
        // must reach 50.8.
        for (int k = 0; k < param; k++)
            Assert.InRange(100.0 * seen[k] / draws, percent[k] - 1.2, percent[k] + 1.2);
    }

    /// <summary>
    /// The best score decides which rule applies: 40 is a new player, whose limit grows with the
    /// moves made, and 200 an experienced one, whose limit grows with the round score. A move
    /// counter of 100 lies outside the easy stretch after a bought continue; 3 and 10 lie inside it
    /// and hold the count at one despite a score of 120.
    /// </summary>
    public static TheoryData<string, int, int, short, short, int[]> CountCases() => new()
    {
        // who, best, round score, moves of a new player, moves since a bought continue, possible chip counts
        { "new player, early moves", 40, 5, 10, 100, [1] },
        { "new player, 25 to 69 moves", 40, 5, 30, 100, [1, 2] },
        { "new player, 70 to 99 moves", 40, 5, 80, 100, [1, 2, 3] },
        { "new player, 100 moves on: the roll", 40, 5, 120, 100, [1, 2, 3, 4] },
        { "experienced, score up to 14", 200, 10, 0, 100, [1] },
        { "experienced, score 15 to 59", 200, 30, 0, 100, [1, 2] },
        { "experienced, score 60 to 99", 200, 70, 0, 100, [1, 2, 3] },
        { "experienced, score 100 on, four free columns", 200, 120, 0, 100, [2, 3, 4] },
        { "experienced, easy moves after a bought continue", 200, 120, 0, 3, [1] },
        { "experienced, the tenth move after a continue is still easy", 200, 120, 0, 10, [1] },
    };

    [Theory]
    [MemberData(nameof(CountCases))]
    public void A_spawn_places_the_count_its_rules_allow_never_two_in_a_column_nor_two_of_a_colour(
        string who, int best, int score, short moves, short afterContinue, int[] counts)
    {
        using var w = new BoardWorld(gm => gm.hiScore = best);
        w.ReadyEmptyBoard();
        var seen = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            w.ClearBoard();
            w.Session.currentScore = score;
            w.Session.studyStep = moves;
            w.Session.countMoveAfterBuyContinueNow = afterContinue;
            w.Spawner.SpawnDots();
            var chips = Enumerable.Range(0, 4).SelectMany(w.Column).ToList();
            Assert.All(w.ColumnCounts(), n => Assert.InRange(n, 0, 1));
            Assert.Equal(chips.Count, chips.Select(c => c.colorNum).Distinct().Count());
            // Place 0 is where a chip enters its column; a full column holds places 0 to 5.
            Assert.All(chips, c => Assert.Equal(0, c.columnPosition));
            seen.Add(chips.Count);
        }
        Assert.True(counts.ToHashSet().SetEquals(seen), $"{who}: counts seen {string.Join(",", seen.Order())}");
    }

    [Fact]
    public void With_fewer_free_columns_an_experienced_player_gets_one_chip_up_to_the_free_count()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var seen = new HashSet<int>();
        for (int i = 0; i < 300; i++)
        {
            w.ClearBoard();
            // Fills column 2 from place 5 up to place 0, with colours 1, 0, 3, 2, 1, 0, so that no
            // two neighbours match. These six chips are subtracted below to leave the newly
            // spawned ones.
            for (int p = 5; p >= 0; p--) w.PutChip(2, p % 4, p);
            w.Session.currentScore = 150;
            w.Spawner.SpawnDots();
            Assert.Equal(6, w.ColumnCounts()[2]);
            seen.Add(w.ColumnCounts().Sum() - 6);
        }
        Assert.True(new[] { 1, 2, 3 }.ToHashSet().SetEquals(seen));
    }

    /// <summary>
    /// The score of 150 would allow several chips on an empty board; here the free columns set the
    /// limit, and column 2 is the single one left.
    /// </summary>
    [Fact]
    public void With_one_free_column_every_spawn_places_one_chip_there()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        for (int i = 0; i < 50; i++)
        {
            w.ClearBoard();
            foreach (var full in new[] { 0, 1, 3 })
                for (int p = 5; p >= 0; p--) w.PutChip(full, p % 4, p);
            w.Session.currentScore = 150;
            w.Spawner.SpawnDots();
            Assert.Equal(new[] { 6, 6, 1, 6 }, w.ColumnCounts());
        }
    }

    [Fact]
    public void A_spawn_with_every_column_full_loses_the_round_and_places_nothing()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        // Shifting the colour by the column number keeps neighbours different along the rows as
        // well as down the columns.
        for (int c = 0; c < 4; c++)
            for (int p = 5; p >= 0; p--) w.PutChip(c, (p + c) % 4, p);
        // The log is opened after the board is filled, so it holds just what the losing spawn and
        // the later input raise.
        using var log = new BusLog();
        w.Spawner.SpawnDots();
        Assert.Equal(1, log.Count("BuyContinue"));
        Assert.Equal(0, log.Count("StopMoveDots(True)"));
        Assert.True(w.Session.isGameOver);
        Assert.True(w.Session.isGamePause);
        Assert.Equal(new[] { 6, 6, 6, 6 }, w.ColumnCounts());
        // Input must stay closed as time passes, so frames are run before the drags are tried.
        w.Host.RunFrames(30);
        Assert.False(w.InputOpen);
        w.Drag("left");
        w.Drag("down");
        Assert.Equal(0, log.Count("MoveItem(True)") + log.Count("SwipeDownDoing"));
    }

    /// <summary>
    /// Wrapped chips begin somewhere above a score of 30 and by 45, frozen ones above 45 and by 60,
    /// and both are twice as frequent at 120 as at 60.
    /// </summary>
    public static TheoryData<int, int, double, double> SpecialCases() => new()
    {
        // best, round score, % frozen, % wrapped (of all chips)
        { 200, 30, 0, 0 },
        { 200, 45, 0, 15 },
        { 200, 60, 10, 15 },
        { 200, 120, 20, 30 },
    };

    [Theory]
    [MemberData(nameof(SpecialCases))]
    public void Frozen_and_wrapped_chips_come_with_their_chances_and_counts(int best, int score, double frozenPercent, double bubblePercent)
    {
        using var w = new BoardWorld(gm => gm.hiScore = best);
        w.ReadyEmptyBoard();
        int chips = 0, frozen = 0, wrapped = 0;
        // Starts the session's counter at zero so that it can be matched with the wrapped chips
        // counted in the loop.
        w.Session.countSpawnBubblesLevel = 0;
        for (int i = 0; i < 1500; i++)
        {
            w.ClearBoard();
            w.Session.currentScore = score;
            w.Spawner.SpawnDots();
            foreach (var c in Enumerable.Range(0, 4).SelectMany(w.Column))
            {
                chips++;
                if (c.dotFrozenMode)
                {
                    frozen++;
                    Assert.InRange(c.dotFrozenStep, 6, 15);
                    Assert.Equal(c.dotFrozenStep.ToString(), c.frozenStepCount!.text);
                }
                if (c.bubbleBlock)
                {
                    wrapped++;
                    Assert.InRange(c.tapTapBubble!.blockSteps, 3, 7);
                }
            }
        }
        // Shares are taken over chips, not spawns, since one spawn may place several.
        Assert.InRange(100.0 * frozen / chips, frozenPercent - 2, frozenPercent + 2);
        Assert.InRange(100.0 * wrapped / chips, bubblePercent - 2, bubblePercent + 2);
        Assert.Equal(wrapped, w.Session.countSpawnBubblesLevel);
        // Each guide flag must be up exactly when at least one chip of its kind has appeared.
        Assert.Equal(frozen > 0, InGameGuiManager.instance!.showFrozenGuide);
        Assert.Equal(wrapped > 0, InGameGuiManager.instance!.showBubbleGuide);
    }

    /// <summary>
    /// Each number is the place of the one chip in that column, counting columns from 0. The bomb
    /// needs a chip at place 5, the atom one at place 3 or further down, and one such column is
    /// enough: 2, 2, 1, 5 allows both because of its last column.
    /// </summary>
    [Theory]
    [InlineData(new int[0], false, false)]
    [InlineData(new[] { 5 }, true, true)]
    [InlineData(new[] { 4 }, false, true)]
    [InlineData(new[] { 3 }, false, true)]
    [InlineData(new[] { 2 }, false, false)]
    [InlineData(new[] { 2, 2, 1, 5 }, true, true)]
    public void After_a_spawn_the_boosters_may_be_used_when_they_would_hit_a_chip(int[] lowest, bool bomb, bool atom)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        for (int c = 0; c < lowest.Length; c++) w.PutChip(c, c, lowest[c]);
        w.Spawner.CheckForBuster();
        Assert.Equal(bomb, w.Session.apruveBomb);
        Assert.Equal(atom, w.Session.apruveAtom);
    }
}
