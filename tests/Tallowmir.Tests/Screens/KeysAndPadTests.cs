using Tallowmir.Board;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Tests.Board;

namespace Tallowmir.Tests.Screens;

/// <summary>
/// A round played with the keyboard alone and with a pad alone (a stand-in pad posting its events
/// through the input queue as the window's would): turning the ring, stepping the board, pausing
/// and going on, the screen's buttons by Tab or the shoulders, and bubbles freed without a pointer.
/// </summary>
public class KeysAndPadTests
{
    private const int Blue = 0, Red = 1;

    /// <summary>One way of playing: the keyboard or a pad.</summary>
    public sealed record Hands(string Name, Action<HeadlessHost> Left, Action<HeadlessHost> Right, Action<HeadlessHost> Down,
        Action<HeadlessHost> Pause, Action<HeadlessHost> Press, Action<HeadlessHost> Back, Action<HeadlessHost> Next)
    {
        public override string ToString() => Name;
    }

    private static readonly Hands Keys = new("keys", h => h.Key(KeyCode.Left), h => h.Key(KeyCode.Right), h => h.Key(KeyCode.Down),
        h => h.Key(KeyCode.Escape), h => h.Key(KeyCode.Return), h => h.Key(KeyCode.Escape), h => h.Key(KeyCode.Tab));

    private static readonly Hands Pad = new("pad", h => h.Pad(GamepadButton.DpadLeft), h => Lean(h, 1f), h => h.Pad(GamepadButton.DpadDown),
        h => h.Pad(GamepadButton.Start), h => h.Pad(GamepadButton.South), h => h.Pad(GamepadButton.East), h => h.Pad(GamepadButton.RightShoulder));

    /// <summary>The left stick pushed over and let go again.</summary>
    private static void Lean(HeadlessHost h, float x)
    {
        h.Stick(x, 0);
        h.Stick(0, 0);
    }

    public static IEnumerable<object[]> Both() => [[Keys], [Pad]];

    [Theory]
    [MemberData(nameof(Both))]
    public void A_round_is_turned_stepped_paused_and_gone_on_with_and_its_buttons_pressed(Hands hands)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        Assert.True(w.WaitForInput());
        var ring = EngineObject.FindObjectOfType<FocusRing>()!;
        Assert.Null(ring.Focused);

        var order = w.MonsterOrder();
        hands.Left(w.Host);
        Assert.True(w.WaitForInput());
        Assert.Equal(order[1..].Append(order[0]), w.MonsterOrder());
        hands.Right(w.Host);
        Assert.True(w.WaitForInput());
        Assert.Equal(order, w.MonsterOrder());
        int moves = w.Session.countMoveAfterBuyContinueNow;
        hands.Down(w.Host);
        Assert.True(w.WaitForInput());
        Assert.Equal(order, w.MonsterOrder());
        Assert.Equal(moves + 1, w.Session.countMoveAfterBuyContinueNow);

        var gui = InGameGuiManager.instance!;
        hands.Pause(w.Host);
        w.Host.RunSeconds(1f);
        Assert.True(gui.gamePausePanel!.activeInHierarchy, "the round did not pause");
        Assert.Equal("BtnContinue", ring.Focused?.name);
        hands.Press(w.Host);
        Assert.True(w.WaitForInput(), "the round did not go on");

        // The screen's buttons: the ring comes with Tab or a shoulder, a press then goes to the button.
        hands.Next(w.Host);
        Assert.True(ring.RingShown);
        var first = ring.Focused!;
        hands.Press(w.Host);
        w.Host.RunSeconds(1f);
        Assert.True(w.Session.isGamePause, first.name + " opened no window over the round");
        hands.Back(w.Host);
        Assert.True(w.WaitForInput(), "the back key left the window open over " + first.name);
        // An arrow plays again, and takes the ring off the buttons.
        hands.Left(w.Host);
        Assert.Null(ring.Focused);
        Assert.True(w.WaitForInput());
        Assert.Equal(order[1..].Append(order[0]), w.MonsterOrder());
    }

    [Theory]
    [InlineData("Return")]
    [InlineData("Space")]
    [InlineData("pad south")]
    public void A_press_without_the_ring_taps_the_bubble_of_the_lowest_wrapped_chip(string press)
    {
        using var w = new BoardWorld(BoardWorld.Experienced);
        w.ReadyEmptyBoard();
        var high = w.PutChip(1, Red, 2, "bubbleBlock", 2);
        var low = w.PutChip(3, Blue, 5, "bubbleBlock", 2);
        w.Host.RunFrame();
        Action tap = press switch
        {
            "Return" => () => w.Host.Key(KeyCode.Return),
            "Space" => () => w.Host.Key(KeyCode.Space),
            _ => () => w.Host.Pad(GamepadButton.South),
        };
        tap();
        Assert.Equal(1f, low.tapTapBubble!.currentAmount);
        Assert.Equal(2f, high.tapTapBubble!.currentAmount);
        // No drag came with the tap, so the player's next swipe is not swallowed.
        Assert.False(w.Swipe.tapBubbleEvnt);
        tap();
        Assert.False(low.bubbleBlock);
        w.Host.RunSeconds(0.5f);
        tap();
        Assert.Equal(1f, high.tapTapBubble!.currentAmount);
        Assert.True(high.bubbleBlock);
    }
}
