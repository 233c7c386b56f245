/*
 * Plays rounds on a headless board and checks what the score sets off: points, board speed, the
 * raised best, hat coins, a granted continue and the banking at the end. Every test makes its own
 * BoardWorld, with the session seeded through the callback or by BoardWorld.Experienced, and calls
 * ReadyEmptyBoard before it touches the score, because the round start zeroes score and points.
 * After that a test either moves the score with ColumnStepTests.SetScore or writes session fields
 * and calls one session method. Results are read from the session, the scene's texts, a BusLog or
 * the saved file.
 */
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Board;

/// <summary>The round's score, its points and best, the board speed, hat coins and the round's end.</summary>
public class ScoreTests
{
    /// <summary>
    /// Serves both as the chip colour given to PutChip and as the index into hatInd,
    /// arrCollectColors and styleIndArr.
    /// </summary>
    private const int Red = 1;

    /// <summary>
    /// The division drops the remainder, so the rows sit on both sides of a step: 9 gives 0 and 10
    /// gives 1, 59 gives 5 and 60 gives 6.
    /// </summary>
    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 1)]
    [InlineData(59, 5)]
    [InlineData(60, 6)]
    public void Points_are_a_tenth_of_the_score_and_the_heads_up_display_shows_them(int score, int points)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        ColumnStepTests.SetScore(w, score);
        Assert.Equal(points, w.Session.points);
        Assert.Equal(points.ToString(), GameObject.Find("/Canvas/GameUiPanel/ScoreAndPoint/Points/PointsCounter/PointsText")!.GetComponent<Text>()!.text);
        Assert.Equal(score.ToString(), GameObject.Find("/Canvas/GameUiPanel/ScoreAndPoint/ScoreText")!.GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_round_start_resets_the_score_and_points_and_the_fifth_point_ends_the_beginning()
    {
        // The seeded 37 and 3 are not zero, so the zeros below prove a reset and not just an
        // untouched default.
        using var w = new BoardWorld(gm => { gm.hiScore = 200; gm.currentScore = 37; gm.points = 3; });
        w.ReadyEmptyBoard();
        Assert.Equal(0, w.Session.currentScore);
        Assert.Equal(0, w.Session.points);
        Assert.True(w.Session.beginGame);
        ColumnStepTests.SetScore(w, 4);
        Assert.True(w.Session.beginGame);
        // The switch follows the score and not the points: at a score of 5 the points are still 0,
        // a tenth rounded down.
        ColumnStepTests.SetScore(w, 5);
        Assert.False(w.Session.beginGame);
    }

    /// <summary>
    /// With a best of 200 the rows fit 1.30 plus 0.01 for each score, held at 1.71 from 41 on: 40
    /// gives 1.70. With a best of 0 they fit 1.1 plus 0.005 for each score up to 1.3 at 40: 39
    /// gives 1.295. That speed still holds at 70, and at 100 it is a whole 1.0 higher.
    /// </summary>
    public static TheoryData<int, int, float> SpeedCases() => new()
    {
        // best, score reached, board speed
        { 200, 1, 1.31f },
        { 200, 40, 1.70f },
        { 200, 41, 1.71f },
        { 200, 60, 1.71f },
        { 0, 1, 1.105f },
        { 0, 39, 1.295f },
        { 0, 40, 1.3f },
        { 0, 70, 1.3f },
        { 0, 100, 2.3f },
    };

    [Theory]
    [MemberData(nameof(SpeedCases))]
    public void The_board_speeds_up_with_the_score(int best, int score, float speed)
    {
        using var w = new BoardWorld(gm => gm.hiScore = best);
        w.ReadyEmptyBoard();
        Assert.Equal(1f, w.Session.newGameSpeed);
        ColumnStepTests.SetScore(w, score);
        // Compared to four decimals, since a speed built from float steps need not equal the
        // literal exactly.
        Assert.Equal(speed, w.Session.newGameSpeed, 4);
    }

    /// <summary>
    /// The two rows are the edge of the notice: a best of 6 beaten by 7 shows it, a best of 5
    /// beaten by 6 does not. The best itself is raised in both.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(5, false)]
    public void A_beaten_best_is_raised_at_once_with_a_notice_once_a_round_for_a_best_above_five(int best, bool notice)
    {
        using var w = new BoardWorld(gm => gm.hiScore = best);
        w.ReadyEmptyBoard();
        var eventTxt = GameObject.Find("/Canvas/EventTxt");
        Assert.Null(eventTxt);
        ColumnStepTests.SetScore(w, best + 1);
        Assert.Equal(best + 1, w.Session.hiScore);
        Assert.Equal(notice, w.Session.flagShowEvent);
        var shown = GameObject.Find("/Canvas/EventTxt");
        Assert.Equal(notice, shown != null);
        if (notice) Assert.Equal("NEW RECORD!", shown!.GetComponent<Text>()!.text);
        Assert.Equal((best + 1).ToString(), GameObject.Find("/Canvas/GameUiPanel/ScoreAndPoint/BestScore/BestCounter/BestScoreText")!.GetComponent<Text>()!.text);
        // The notice fades: half a second, then 26 steps of a tenth.
        w.Host.RunSeconds(0.5f + 2.6f + 0.2f);
        // The run of 3.3 seconds leaves 0.2 to spare after the 3.1 of the fade. In the row without
        // a notice there was nothing to fade and the object must still be absent.
        Assert.Null(GameObject.Find("/Canvas/EventTxt"));
    }

    /// <summary>
    /// A chip is counted before the check, so 24 becomes 25 and pays, and 49 becomes 50 and pays,
    /// while 23 becomes 24 and does not. Style 10 is followed by 0. The last two rows show what
    /// withholds a coin at the 25th chip: no hat (0), or a round score of 0.
    /// </summary>
    public static TheoryData<short, int, short, int, bool, short> HatCoinCases() => new()
    {
        // hat worn, chips of the colour before, style before, round score, coin due, style after
        { 3, 23, 0, 30, false, 0 },
        { 3, 24, 0, 30, true, 1 },
        { 3, 24, 10, 30, true, 0 },
        { 3, 49, 4, 60, true, 5 },
        { 0, 24, 0, 30, false, 0 },
        { 3, 24, 0, 0, false, 0 },
    };

    [Theory]
    [MemberData(nameof(HatCoinCases))]
    public void A_monster_with_a_hat_earns_a_coin_on_every_25th_chip_of_its_colour(short hat, int before, short style, int score, bool coin, short styleAfter)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var gm = w.Session;
        gm.hatInd[Red] = hat;
        gm.arrCollectColors[Red] = before;
        gm.styleIndArr[Red] = style;
        gm.currentScore = score;
        using var log = new BusLog();
        // The call both answers whether a coin is due and moves the counter and the style, so it
        // is made once and its effects are read afterwards.
        Assert.Equal(coin, gm.HatCoinForChip(Red));
        Assert.Equal(styleAfter, gm.styleIndArr[Red]);
        Assert.Equal(coin ? 1 : 0, log.Count($"NewDotStyleEvnt({Red})"));
        // A paid coin sets the counter back to 0. Without a hat the chip is not counted at all, so
        // 24 stays 24; with a hat but no coin it is, so the row with a score of 0 ends at 25.
        Assert.Equal(coin ? 0 : hat == 0 ? before : before + 1, gm.arrCollectColors[Red]);
    }

    [Fact]
    public void After_the_25th_red_chip_the_coin_counter_shows_21_and_red_chips_take_the_next_style()
    {
        using var w = new BoardWorld(gm => { gm.hiScore = 200; gm.gameCoins = 20; gm.hatInd[Red] = 3; });
        w.ReadyEmptyBoard();
        // The red monster's column is looked up, since a chip dropped in another monster's column
        // would not score.
        int redColumn = Array.IndexOf(w.MonsterOrder(), Red);
        var red = w.Monster(Red);
        var redIcon = red.bubbleIcon!.GetComponent<DotImgManager>()!;
        using var log = new BusLog();
        for (int chip = 1; chip <= 25; chip++)
        {
            w.ClearBoard();
            w.PutChip(redColumn, Red, 5);
            w.Drag("down");
            // The wait ends as soon as the chip has scored, one point a chip. The coin must be
            // looked for right then, before WaitForInput lets the move play out.
            Assert.True(w.Host.RunUntil(() => w.Session.currentScore == chip, 120));
            // The coin rises over the monster.
            Assert.Equal(chip == 25, w.World.ActiveScene.GetRootGameObjects().Any(g => g.name == "getCoin" && g.GetComponent<CoinController>() != null));
            Assert.True(w.WaitForInput());
            // The coin total is read only once input is back: 20 through chip 24, then 21.
            Assert.Equal(chip < 25 ? 20 : 21, w.Session.gameCoins);
        }
        Assert.Equal(1, w.Session.levelCoins);
        Assert.Equal(1, w.Session.styleIndArr[Red]);
        Assert.Equal(1, log.Count($"NewDotStyleEvnt({Red})"));
        Assert.Equal(1, log.Count("GetCoinsShop"));
        // Red chips, and the red monster's thought bubble when it shows, take the next style.
        var next = w.PutChip(0, Red, 3);
        w.Host.RunFrame();
        var picture = next.transform.Find("dotImg")!.gameObject;
        // Index 1 is the style just reached from style 0, so the chip made after the coin must
        // show that very sprite.
        Assert.Same(picture.GetComponent<DotImgManager>()!.blockImgs[1], picture.GetComponent<SpriteRenderer>()!.sprite);
        w.Bus.EventTriggerUserShowBubbleEvnt(true);
        w.Host.RunSeconds(0.6f);
        Assert.Same(redIcon.blockImgs[1], redIcon.GetComponent<SpriteRenderer>()!.sprite);
    }

    [Fact]
    public void A_granted_continue_clears_the_monster_list_once_the_board_is_no_longer_stopped()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var keeper = ScoreHandler.instance!;
        Assert.Equal(4, keeper.cellTiles.Count);
        w.Session.isGameOver = true;
        w.Session.isGamePause = true;
        w.Session.SetAllowContinue(true);
        w.Host.RunFrames(3);
        // The grant waits while the round is over: three frames pass and both the list and the
        // permission are still there.
        Assert.Equal(4, keeper.cellTiles.Count);
        Assert.True(w.Session.GetAllowContinue());
        // Only isGameOver is lifted here; the test leaves isGamePause as it set it. One frame is
        // then enough to empty the list and use up the permission.
        w.Session.isGameOver = false;
        w.Host.RunFrame();
        Assert.Empty(keeper.cellTiles);
        Assert.False(w.Session.GetAllowContinue());
        Assert.True(keeper.boostEnd);
    }

    [Fact]
    public void A_finished_round_banks_its_points_and_score_and_is_saved()
    {
        // Seeded totals make the sums visible: a score of 47 gives 4 points, so allPoints goes
        // from 7 to 11, totalScore from 100 to 147 and countPlayedGames from 2 to 3.
        using var w = new BoardWorld(gm => { gm.allPoints = 7; gm.totalScore = 100; gm.countPlayedGames = 2; });
        w.ReadyEmptyBoard();
        ColumnStepTests.SetScore(w, 47);
        w.Session.BankFinishedRound();
        Assert.Equal(3, w.Session.countPlayedGames);
        Assert.Equal(4, w.Session.points);
        Assert.Equal(11, w.Session.allPoints);
        Assert.Equal(147, w.Session.totalScore);
        Assert.Equal(1, GameLaunch.RoundsFinished);
        Assert.Equal(47, GameLaunch.BestScore);
        // Reading the file back shows that BankFinishedRound wrote the new totals itself, as the
        // test calls no save.
        Assert.True(GameDataFile.Load(Application.persistentDataPath, out var saved, out _) == GameDataLoadStatus.Loaded);
        Assert.Equal(147, saved!.totalScore);
        Assert.Equal(11, saved.allPoints);
    }

    /// <summary>
    /// The payment is 5 points. During a round it goes to allPoints alone, after the round it goes
    /// to the round's points as well, and with the pause on it goes to neither.
    /// </summary>
    [Theory]
    [InlineData(false, false, 5, 0)]
    [InlineData(true, false, 5, 5)]
    [InlineData(true, true, 0, 0)]
    public void A_reward_video_pays_points_outside_a_pause_and_to_the_round_after_it_ended(bool over, bool paused, int banked, int round)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        int all = w.Session.allPoints;
        w.Session.isGameOver = over;
        w.Session.isGamePause = paused;
        w.Session.points = 0;
        w.Session.PayRewardVideoPoints();
        Assert.Equal(all + banked, w.Session.allPoints);
        Assert.Equal(round, w.Session.points);
    }
}
