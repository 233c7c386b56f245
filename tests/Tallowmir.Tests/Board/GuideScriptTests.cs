/*
 * Plays the first-play guide from start to end and checks its chips, hints, step counter and
 * analytics reports. A BoardWorld made without a setup callback starts as a new player inside the
 * guide; the other tests set the best score in the callback to start outside it. Session.studyStep
 * ties the parts together: it picks the row of SpawnController.StudyDots for the newest chip and
 * the entry of Expected that the guide accepts next. Right swipes go through Move, while wrong
 * ones go through Drag because they lead to no move.
 */
using Tallowmir.Board;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Services;

namespace Tallowmir.Tests.Board;

/// <summary>The first-play guide on the real board: scripted chips, expected swipes, hints.</summary>
public class GuideScriptTests
{
    /// <summary>
    /// Indexed by studyStep, one swipe for each of the fourteen guided steps. A change in the
    /// guide's script has to be made here too.
    /// </summary>
    private static readonly string[] Expected =
        ["left", "left", "down", "right", "right", "down", "right", "right", "left", "left", "left", "left", "left", "left"];

    [Fact]
    public void The_fourteen_scripted_moves_place_the_scripted_chips_and_no_column_ever_holds_more_than_six()
    {
        using var w = new BoardWorld();
        Assert.True(w.WaitForInput());
        Assert.True(w.Session.makeStudy);
        Assert.Equal(PlayScreenScene.StartingOrder, w.MonsterOrder());

        int maxInColumn = 0;
        for (int step = 0; step < 14; step++)
        {
            Assert.Equal(step, w.Session.studyStep);
            // A row of StudyDots holds the colour first and the column second.
            int color = SpawnController.StudyDots[step, 0], column = SpawnController.StudyDots[step, 1];
            // Columns are listed from the bottom up, so the chip spawned last is at the end of the
            // list.
            var newest = w.Spawner.ListOfPointLists.list[column].list[^1].GetComponent<DotController>()!;
            Assert.Equal(color, newest.colorNum);
            Assert.Equal(0, newest.columnPosition);
            // Exactly one chip per guided spawn: the scripted one.
            Assert.Equal(1, Enumerable.Range(0, 4).SelectMany(w.Column).Count(d => d.columnPosition == 0));

            w.Move(Expected[step]);
            var counts = w.ColumnCounts();
            maxInColumn = Math.Max(maxInColumn, counts.Max());
            Assert.All(counts, n => Assert.InRange(n, 0, 6));
            for (int c = 0; c < 4; c++)
            {
                var places = w.Column(c).Select(d => d.columnPosition).ToList();
                // Two chips on one place would make the distinct count smaller than the full one.
                Assert.Equal(places.Count, places.Distinct().Count());
            }
        }
        Assert.False(w.Session.makeStudy);
        // The last guided move takes the counter from 13 straight to 15, skipping 14.
        Assert.Equal(15, w.Session.studyStep);
        Assert.True(maxInColumn <= 6);
        Assert.Equal(11, w.Session.currentScore);
        Assert.Equal(0, w.World.ExceptionCount);
    }

    [Theory]
    [InlineData("right")]
    [InlineData("down")]
    [InlineData("up")]
    public void A_wrong_swipe_in_step_zero_moves_nothing_keeps_the_left_hint_and_reopens_input(string wrong)
    {
        using var w = new BoardWorld();
        Assert.True(w.WaitForInput());
        // The hint is looked up before the swipe, so the reference can still tell its state at the
        // end even if the swipe were to switch it off.
        var hintL = GameObject.Find("/Canvas/HelpPanelL");
        Assert.NotNull(hintL);
        var order = w.MonsterOrder();
        using var log = new BusLog();
        w.Drag(wrong);
        // Nothing slides after a dropped swipe, so input has to open again almost at once.
        Assert.True(w.Host.RunUntil(() => w.InputOpen, 3));
        Assert.Equal(0, log.Count("MoveItem(True)"));
        Assert.Equal(0, log.Count("SwipeDownDoing"));
        Assert.Equal(order, w.MonsterOrder());
        Assert.Equal(0, w.Session.studyStep);
        Assert.True(hintL!.activeSelf);
    }

    [Fact]
    public void The_down_swipe_of_step_two_steps_the_board_in_place_and_the_next_spawn_is_row_three()
    {
        using var w = new BoardWorld();
        Assert.True(w.WaitForInput());
        w.Move("left");
        w.Move("left");
        var order = w.MonsterOrder();
        using var log = new BusLog();
        w.Move("down");
        Assert.Equal(1, log.Count("SwipeDownDoing"));
        Assert.Equal(0, log.Count("MoveItem(True)"));
        Assert.Equal(order, w.MonsterOrder());
        // Three moves are done, so studyStep is 3 and the newest chip must come from row 3: colour
        // 0 in column 0.
        var newest = w.Spawner.ListOfPointLists.list[0].list[^1].GetComponent<DotController>()!;
        Assert.Equal(0, newest.colorNum);
        Assert.Equal(0, newest.columnPosition);
    }

    [Fact]
    public void After_the_guide_the_next_spawn_follows_the_new_player_rules_with_one_chip()
    {
        using var w = new BoardWorld();
        Assert.True(w.WaitForInput());
        // Stops one move short of the end, so that the counts can be taken on both sides of the
        // move that closes the guide.
        for (int step = 0; step < 13; step++) w.Move(Expected[step]);
        int before = w.ColumnCounts().Sum();
        int scoreBefore = w.Session.currentScore;
        w.Move(Expected[13]);
        int eaten = w.Session.currentScore - scoreBefore;
        Assert.Equal(15, w.Session.studyStep);
        // The score gain tells how many chips left the board. With 5 chips before and 1 eaten, 5
        // again means that exactly one chip was spawned.
        Assert.Equal(before - eaten + 1, w.ColumnCounts().Sum());
    }

    [Fact]
    public void Each_fifth_guided_step_is_reported_once_and_nothing_after_the_guide_ends()
    {
        var sink = new MemoryAnalyticsSink();
        // The sink is set in the setup callback so that it is in place before the first guided
        // step can be reported.
        using var w = new BoardWorld(_ => AnalyticsManager.instance!.sink = sink);
        Assert.True(w.WaitForInput());
        for (int step = 0; step < 14; step++)
        {
            // A dropped swipe on a reported step sends nothing of its own.
            if (step % 5 == 0)
            {
                // Picks a swipe the guide does not want: steps 0 and 10 expect left and get down,
                // step 5 expects down and gets up.
                w.Drag(Expected[step] == "down" ? "up" : "down");
                Assert.True(w.WaitForInput());
            }
            w.Move(Expected[step]);
        }
        Assert.Equal(15, w.Session.studyStep);
        // A new player's moves after the guide still count up through 20 and 25.
        for (int i = 0; i < 11; i++) w.Move(i % 2 == 0 ? "left" : "right");
        // The eleven free moves count on from 15 to 26 and so pass 20 and 25, multiples of five
        // that must send no report.
        Assert.Equal(26, w.Session.studyStep);

        Assert.Equal(["_GuideReportMoveStep0", "_GuideReportMoveStep5", "_GuideReportMoveStep10"], GuideReports(sink));
        // Each carries the step before its move was stored.
        var steps = sink.Events.Where(e => e.Name.StartsWith("_GuideReportMoveStep", StringComparison.Ordinal))
            .Select(e => e.Parameters.Single(p => p.Name == "studyStep").Int16Value);
        // The values are read as 16-bit numbers and widened to int to compare with the literals.
        Assert.Equal([0, 5, 10], steps.Select(v => (int)v));
    }

    [Theory]
    [InlineData(30, 0)]
    [InlineData(99, 20)]
    public void A_player_past_the_guide_sends_no_guide_step_on_any_move(int best, short step)
    {
        var sink = new MemoryAnalyticsSink();
        using var w = new BoardWorld(gm =>
        {
            // A best score of 30 or more keeps the guide off. The first case still starts at step
            // 0, so its moves pass the step numbers that a guided player would report.
            gm.hiScore = best;
            gm.studyStep = step;
            AnalyticsManager.instance!.sink = sink;
        });
        Assert.True(w.WaitForInput());
        Assert.False(w.Session.makeStudy);
        for (int i = 0; i < 6; i++) w.Move(i % 3 == 2 ? "down" : "left");

        // The counter goes on outside the guide: 0 becomes 6 and 20 becomes 26.
        Assert.Equal(step + 6, w.Session.studyStep);
        Assert.Empty(GuideReports(sink));
    }

    /// <summary>
    /// Keeps the sending order and any repeats, so comparing the whole list also catches a step
    /// that is reported twice.
    /// </summary>
    private static List<string> GuideReports(MemoryAnalyticsSink sink) =>
        sink.Events.Select(e => e.Name).Where(n => n.StartsWith("_GuideReportMoveStep", StringComparison.Ordinal)).ToList();

    [Theory]
    [InlineData(29, true)]
    [InlineData(30, false)]
    [InlineData(0, true)]
    [InlineData(150, false)]
    public void The_mini_guide_runs_at_every_round_start_until_the_best_score_reaches_30(int best, bool guide)
    {
        using var w = new BoardWorld(gm => gm.hiScore = best);
        Assert.True(w.WaitForInput());
        Assert.Equal(guide, w.Session.makeStudy);
        // The flag and the hint on screen must agree: at 29 the panel is found, at 30 the lookup
        // gives null.
        Assert.Equal(guide, GameObject.Find("/Canvas/HelpPanelL") != null);
    }

    [Fact]
    public void During_the_guide_only_the_monster_that_eats_next_shows_its_thought_bubble_at_double_size()
    {
        using var w = new BoardWorld();
        // The play screen shows the bubbles 0.4 s after the first chips; each waits up to 0.49 s.
        w.Host.RunSeconds(1.2f);
        // The score counts eaten chips, and the guide has them eaten in script order, so it is
        // also the row of the chip to be eaten next. Before any move that is row 0.
        int next = SpawnController.StudyDots[w.Session.currentScore, 0];
        for (int color = 0; color < 4; color++)
        {
            var bubble = w.Monster(color).monsterBubble!;
            Assert.Equal(color == next, bubble.activeSelf);
            // Twice the scale of 1 that an idle bubble has outside the guide.
            if (color == next) Assert.Equal(2f, bubble.transform.localScale.X);
        }
    }
}
