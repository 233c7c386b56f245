/*
 * Checks the coin counter by itself, without flying coins: its first text, its reaction to
 * arrivals, and who holds the static instance. The tests set the session's balance and displayed
 * count by hand, open, hide or destroy a counter, and run a frame before reading the text, because
 * the text is written one frame after the change.
 */
using Tallowmir.Art;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Coins;

/// <summary>The counter text: where it starts when it opens, how it follows arrivals, and its instance.</summary>
public class CoinsCounterTests
{
    /// <summary>
    /// The text and the animator are added before the counter, so both are there when it starts. It
    /// opens as soon as it is added, so a test must set the session's counts before calling this.
    /// </summary>
    private static CoinsCounter NewCounter(string name = "Counter2")
    {
        var go = GameObject.CreateUI(name);
        go.AddComponent<Text>();
        go.AddComponent<Animator>().AddState(CoinArt.PressedClip());
        return go.AddComponent<CoinsCounter>();
    }

    [Theory]
    [InlineData(0, 64, "64", 64)]
    [InlineData(37, 64, "37", 37)]
    public void A_counter_that_opens_shows_the_displayed_count_or_else_the_balance_one_frame_later(int shown, int balance, string text, int after)
    {
        using var w = new CoinWorld();
        w.Gm.gameCoins = balance;
        w.Gm.oldCoinsForCount = shown;

        var counter = NewCounter();
        Assert.Equal("", counter.countText!.text);
        // The displayed count is settled at once on opening: 0 takes the balance of 64, and 37
        // stays as it is. Only the text waits for the next frame.
        Assert.Equal(after, w.Gm.oldCoinsForCount);
        w.Host.RunFrame();

        Assert.Equal(text, counter.countText.text);
        Assert.Equal(CoinArt.PressedState, counter.anim!.currentStateName);
    }

    [Fact]
    public void A_hidden_counter_does_not_follow_arrivals_and_catches_up_when_shown_again()
    {
        using var w = new CoinWorld();
        w.Gm.gameCoins = 20;
        w.Gm.oldCoinsForCount = 10;
        var counter = w.Counter!;
        // Lets the opening text be written first, so no pending update is left when the counter is
        // hidden.
        w.Host.RunFrame();
        counter.gameObject.SetActive(false);

        w.Gm.oldCoinsForCount = 15;
        // The trigger only announces an arrival. No coin raises the displayed count here, so the
        // test does that itself just before.
        w.Gm.CountNewCoinsTrigger(5);
        w.Host.RunFrames(2);
        Assert.NotEqual("15", counter.countText!.text);

        counter.gameObject.SetActive(true);
        w.Host.RunFrame();
        Assert.Equal("15", counter.countText.text);
        w.Gm.oldCoinsForCount = 20;
        w.Gm.CountNewCoinsTrigger(5);
        w.Host.RunFrame();
        Assert.Equal("20", counter.countText.text);
    }

    [Fact]
    public void The_first_live_counter_holds_the_instance()
    {
        using var w = new CoinWorld();
        var first = w.Counter!;
        Assert.Same(first, CoinsCounter.instance);

        var second = NewCounter();
        Assert.Same(first, CoinsCounter.instance);

        // Destruction takes effect with the frame, hence the frame run before the instance is
        // read.
        EngineObject.Destroy(first.gameObject);
        w.Host.RunFrame();
        // The second counter is still alive but does not move up: a counter claims the instance
        // when it opens, and only if it is free.
        Assert.Null(CoinsCounter.instance);
        var third = NewCounter("Counter3");
        Assert.Same(third, CoinsCounter.instance);
        Assert.NotSame(second, third);
    }
}
