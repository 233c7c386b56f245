/*
 * Lets the demo play two rounds by itself from 12 coins until it asks to quit, then checks that
 * hat 1 is bought and worn while hat 2 stays locked.
 */
using Tallowmir.Platform;
using Tallowmir.Tests.Board;

namespace Tallowmir.Tests.Guides;

public class DemoHatTests
{
    [Fact]
    public void The_demo_buys_the_next_hat_between_rounds_when_it_can_afford_it_and_a_monster_wears_it()
    {
        using var w = new BoardWorld(gm => gm.gameCoins = 12, autoplay: true, roundLimit: 2);
        Assert.True(w.Host.RunUntil(() => w.World.QuitRequested, 200_000));
        Assert.True(w.Session.hatUnlocked[1]);
        Assert.False(w.Session.hatUnlocked[2]);
        Assert.Contains((short)1, w.Session.hatInd);
        Assert.Equal(0, w.World.ExceptionCount);
    }
}
