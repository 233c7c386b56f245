/*
 * Drives a simulated board with a key press on every frame, or with the autoplay demo, while a
 * guide overlay opens over play, and checks that play survives it. In the theory each frame taps a
 * key, closes an open overlay through its own button, runs one frame and lets BoardInvariants look
 * for broken rules. Overlay maps a guide's name to its object and Close presses the button under
 * it, so both depend on the names in Guides. Moves are counted from BusLog entries. The gui
 * singletons are read only after the BoardWorld is built.
 */
using Tallowmir.Board;
using Tallowmir.Menus;
using Tallowmir.Monkey;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Tests.Board;

namespace Tallowmir.Tests.Guides;

/// <summary>
/// A new player who presses a key every frame while a guide overlay comes due, opens and is
/// closed: the board must pause at rest, never keep a chip counted as moving, and go on taking moves.
/// </summary>
public class GuideUnderFastInputTests
{
    private static readonly KeyCode[] MoveKeys = [KeyCode.Left, KeyCode.Right, KeyCode.Down];

    [Theory]
    [InlineData("shop", 19, 1)]
    [InlineData("shop", 19, 2)]
    [InlineData("targets", 29, 1)]
    [InlineData("targets", 29, 3)]
    [InlineData("bubble", 40, 1)]
    [InlineData("bubble", 40, 2)]
    [InlineData("ice", 50, 1)]
    [InlineData("ice", 50, 4)]
    public void A_key_every_frame_while_a_guide_opens_and_closes_keeps_the_board_moving(string guide, int startScore, int seed)
    {
        using var w = new BoardWorld(gm => gm.hiScore = 5, seed: seed);
        Assert.True(w.WaitForInput());
        // Past the mini guide's moves, in the player's first rounds.
        w.Session.makeStudy = false;
        // The guide step is held twice, in the session and in the swipe controller, so both are
        // set to the same value.
        w.Session.studyStep = SwipeInputController.GuideSteps;
        w.Swipe.stStep = SwipeInputController.GuideSteps;
        w.Session.hiScoreOld = 0;
        ColumnStepTests.SetScore(w, startScore);

        var gui = InGameGuiManager.instance!;
        var rules = new BoardInvariants();
        var broken = new List<string>();
        // The keys use the same seed as the board, so a failing case repeats with the same key
        // order.
        var random = new RandomSource(seed);
        bool seen = false, closed = false;
        int movesAfterClose = 0;
        using var log = new BusLog();
        // Three things end the run: 20,000 frames, the first broken rule, or ten frames with a
        // move after the guide was closed.
        for (int frame = 0; frame < 20_000 && broken.Count == 0 && movesAfterClose < 10; frame++)
        {
            // A game over under a pause does not end the loop, so an overlay still open then can
            // get its closing press.
            if (w.Session.isGameOver && !w.Session.isGamePause) break;
            w.World.Input.TapKey(MoveKeys[random.Range(0, 3)]);
            // Any overlay due is closed in the very frame a key comes, as a player who taps on.
            if (Overlay(gui, guide).activeInHierarchy)
            {
                seen = true;
                // Close can refuse while the button cannot be pressed yet; the next frame then
                // tries again.
                if (Close(gui, guide)) closed = true;
            }
            foreach (var other in Guides)
                if (other != guide && Overlay(gui, other).activeInHierarchy) Close(gui, other);
            // Taken before the frame runs, so the difference afterwards tells whether this frame
            // started a move. Two entries in one frame still count as one.
            int before = log.Count("MoveItem(True)") + log.Count("SwipeDownDoing");
            w.Host.RunFrame();
            rules.Check(broken);
            if (broken.Count > 0) broken.Add($"frame {frame}: {BoardInvariants.Describe()}");
            if (closed && log.Count("MoveItem(True)") + log.Count("SwipeDownDoing") > before) movesAfterClose++;
        }
        Assert.Empty(broken);
        Assert.True(seen, $"the {guide} guide never opened: {BoardInvariants.Describe()}");
        Assert.True(closed, $"the {guide} guide was never closed");
        // Fewer than ten moves pass only when the round itself has ended.
        Assert.True(movesAfterClose >= 10 || w.Session.isGameOver, $"play stopped after the {guide} guide: {BoardInvariants.Describe()}");
        Assert.True(w.WaitForRest(), $"a chip stays counted as moving: {BoardInvariants.Describe()}");
    }

    [Fact]
    public void The_demo_meets_the_shop_guide_answers_it_and_plays_on()
    {
        using var w = new BoardWorld(gm => gm.hiScore = 5, autoplay: true, roundLimit: 1);
        Assert.True(w.WaitForInput());
        w.Session.makeStudy = false;
        w.Session.studyStep = SwipeInputController.GuideSteps;
        w.Swipe.stStep = SwipeInputController.GuideSteps;
        w.Session.hiScoreOld = 0;
        ColumnStepTests.SetScore(w, 19);
        var gui = InGameGuiManager.instance!;
        // No key is tapped here, so the demo has to reach the guide and then close it by itself,
        // within 600 frames.
        Assert.True(w.Host.RunUntil(() => gui.guideShopPanel!.activeInHierarchy, 20_000), $"the demo never met the shop guide: {BoardInvariants.Describe()}");
        Assert.True(w.Host.RunUntil(() => !gui.guideShopPanel!.activeInHierarchy, 600), "the demo left the shop guide open");
        // The log starts after the guide has closed, so the five moves awaited below cannot
        // include earlier ones.
        using var log = new BusLog();
        Assert.True(w.Host.RunUntil(() => log.Count("MoveItem(True)") + log.Count("SwipeDownDoing") >= 5 || w.Session.isGameOver && !w.Session.isGamePause, 6000),
            $"the demo stopped after the guide: {BoardInvariants.Describe()}");
        Assert.Equal(0, w.World.ExceptionCount);
    }

    private static readonly string[] Guides = ["shop", "targets", "bubble", "ice"];

    private static GameObject Overlay(InGameGuiManager gui, string guide) => guide switch
    {
        "shop" => gui.guideShopPanel!,
        "targets" => gui.guideTargetsPanel!,
        "ice" => UserGuide.instance!.mainDictionary["GuideFrozenItem"],
        _ => UserGuide.instance!.mainDictionary["GuideBubbleItem"],
    };

    /// <summary>
    /// Returns false, without pressing, when the button is missing, hidden or not interactable. The
    /// checks come before the invoke so that only a button a player could press is pressed.
    /// </summary>
    private static bool Close(InGameGuiManager gui, string guide)
    {
        var path = guide is "shop" or "targets" ? "BtnSkip" : "Card/BtnOk";
        var button = Overlay(gui, guide).transform.Find(path)?.GetComponent<Button>();
        if (button == null || !button.gameObject.activeInHierarchy || !button.interactable) return false;
        button.onClick.Invoke();
        return true;
    }
}
