/*
 * Checks the bubble that wraps a chip, from the tap that lowers its count to the burst that frees
 * the chip. Most steps start with PutChip, whose last argument is the number of taps needed, and
 * then tap through the host's pointer or call BtnTapTap directly. The chip is freed at the last
 * tap, but the bubble object lives on for a short burst, so the tests run the clock before they
 * check that it is gone. The guide's practice bubble is made without a chip and closes its overlay
 * when it bursts.
 */
using System.Numerics;
using Tallowmir.Board;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Board;

/// <summary>The bubble around a chip: taps, bar, burst, and the chip it frees.</summary>
public class TapBubbleTests
{
    private const int Blue = 0, Red = 1;

    [Fact]
    public void A_bubble_of_three_bursts_on_the_third_tap_and_later_taps_only_raise_the_tap_event()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var chip = w.PutChip(1, Red, 3, "bubbleBlock", 3);
        w.Host.RunFrame();
        var bubble = chip.tapTapBubble!;
        var at = BoardWorld.ScreenOf(chip.transform.position);
        using var log = new BusLog();
        w.Host.Tap(at);
        w.Host.Tap(at);
        Assert.True(chip.bubbleBlock);
        Assert.Equal(1f, bubble.currentAmount);
        w.Host.Tap(at);
        // The chip is free at the third tap itself, while the bubble object is still there for its
        // burst.
        Assert.False(chip.bubbleBlock);
        Assert.Equal(0f, bubble.currentAmount);
        Assert.Equal(3, log.Count("TapBubbleEvnt"));
        // Called directly while the burst is running: the event is raised a fourth time, but the
        // count stays at 0 and does not go below.
        bubble.BtnTapTap();
        Assert.Equal(4, log.Count("TapBubbleEvnt"));
        Assert.Equal(0f, bubble.currentAmount);
        // Read after the last tap and before the clock runs, so the rise by one is pinned to the
        // end of the burst.
        int burst = w.Session.burstBubblesLevel;
        w.Host.RunSeconds(0.25f);
        Assert.False(bubble.IsAlive());
        Assert.Equal(burst + 1, w.Session.burstBubblesLevel);
        // The chip is plain now: a tap on it does nothing.
        w.Host.Tap(at);
        Assert.Equal(4, log.Count("TapBubbleEvnt"));
    }

    [Fact]
    public void The_bar_goes_from_the_old_share_to_halfway_and_on_to_the_new_one_and_hides_half_a_second_later()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var chip = w.PutChip(1, Red, 3, "bubbleBlock", 4);
        w.Host.RunFrame();
        var bubble = chip.tapTapBubble!;
        Assert.False(bubble.tapBar!.activeSelf);
        bubble.BtnTapTap();
        Assert.True(bubble.tapBar.activeSelf);
        Assert.Equal(1f, bubble.imgBar!.fillAmount, 4);
        w.Host.RunSeconds(0.1f);
        // One tap of four takes the bar from 4/4 to 3/4 in two steps of a tenth of a second, by
        // way of the middle, 3.5/4 = 0.875.
        Assert.Equal(3.5f / 4f, bubble.imgBar.fillAmount, 4);
        w.Host.RunSeconds(0.1f);
        Assert.Equal(3f / 4f, bubble.imgBar.fillAmount, 4);
        // This brings the time since the tap to 0.45 seconds, with the bar still on; the next
        // tenth passes the half second and it is off.
        w.Host.RunSeconds(0.25f);
        Assert.True(bubble.tapBar.activeSelf);
        w.Host.RunSeconds(0.1f);
        Assert.False(bubble.tapBar.activeSelf);
    }

    [Fact]
    public void A_wrapped_chip_is_not_eaten_and_once_freed_it_goes_into_its_monster_on_the_next_move()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var chip = w.PutChip(0, Blue, 5, "bubbleBlock", 3);
        w.Host.Key(KeyCode.Down);
        Assert.True(w.WaitForInput());
        Assert.True(chip.IsAlive());
        // The move passed the wrapped chip by: it is neither eaten nor sent on its way, which
        // boost would show.
        Assert.False(chip.boost);
        for (int i = 0; i < 3; i++) chip.tapTapBubble!.BtnTapTap();
        Assert.False(chip.bubbleBlock);
        w.Host.RunSeconds(0.3f);
        // The tap event swallows one drag; a key is no drag.
        w.Host.Key(KeyCode.Down);
        Assert.True(chip.boost);
        Assert.True(w.Host.RunUntil(() => !chip.IsAlive(), 200));
    }

    [Fact]
    public void Sliding_a_pressed_finger_onto_a_wrapped_chip_counts_as_a_tap()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var chip = w.PutChip(1, Red, 3, "bubbleBlock", 5);
        w.Host.RunFrame();
        var on = BoardWorld.ScreenOf(chip.transform.position);
        using var log = new BusLog();
        // The finger goes down 150 to the left of the chip, so the tap can only come from sliding
        // onto it. A frame runs after each move so that every position is seen.
        w.Host.Press(on + new Vector2(-150, 0));
        w.Host.RunFrame();
        w.Host.MoveTo(on + new Vector2(-60, 0));
        w.Host.RunFrame();
        w.Host.MoveTo(on);
        w.Host.RunFrame();
        w.Host.MoveTo(on + new Vector2(5, 0));
        w.Host.RunFrame();
        w.Host.Release(on + new Vector2(5, 0));
        w.Host.RunFrame();
        // Moving on by 5 and letting go over the chip add no second tap, so the count drops just
        // from 5 to 4.
        Assert.Equal(1, log.Count("TapBubbleEvnt"));
        Assert.Equal(4f, chip.tapTapBubble!.currentAmount);
    }

    [Fact]
    public void The_guide_practice_bubble_closes_its_overlay_and_resumes_play_when_it_bursts()
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var guide = UserGuide.instance!;
        var overlay = guide.mainDictionary["GuideBubbleItem"];
        var tap = ObjectPooling.instance!.bubbleBlock!.Make(overlay.transform);
        tap.guideMode = true;
        tap.blockSteps = 2;
        guide.GuideStep8(true);
        w.Session.GameOverHappend(true);
        w.Host.RunFrame();
        tap.BtnTapTap();
        tap.BtnTapTap();
        // The two taps use up blockSteps. The overlay is still open 0.15 seconds later and closed
        // by 0.25, so it is the end of the burst that closes it and resumes play, not the last
        // tap.
        w.Host.RunSeconds(0.15f);
        Assert.True(overlay.activeSelf);
        w.Host.RunSeconds(0.1f);
        Assert.False(overlay.activeSelf);
        Assert.False(w.Session.isGameOver);
        Assert.False(w.Session.isGamePause);
        Assert.False(tap.gameObject.IsAlive());
    }
}
