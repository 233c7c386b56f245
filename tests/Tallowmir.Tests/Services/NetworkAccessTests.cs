using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Tests.Services;

/// <summary>Which answer the connectivity check gets, and which clock its pauses count.</summary>
public class NetworkAccessTests
{
    [Fact]
    public void A_world_nobody_chose_for_gets_the_fixed_offline_answer()
    {
        var world = new World(new WorldOptions());

        Assert.Same(FixedConnectivityProbe.Offline, NetworkAccess.For(world));
        NetworkAccess.Use(world, HttpConnectivityProbe.Instance);
        Assert.Same(HttpConnectivityProbe.Instance, NetworkAccess.For(world));
        Assert.Same(FixedConnectivityProbe.Offline, NetworkAccess.For(new World(new WorldOptions())));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fixed_answer_never_touches_the_network_however_often_it_is_asked(bool online)
    {
        using var server = new LoopbackServer("HTTP/1.1 204 No Content\r\nConnection: close\r\n\r\n");
        using var w = new CheckerWorld(server.Url, network: online ? FixedConnectivityProbe.Online : FixedConnectivityProbe.Offline);

        w.Checker.CheckNow();
        w.Steps(2);
        Assert.Equal(online, w.Checker.flagInternetAvailable);
        // Asking after each step up to 200 game seconds starts over 100 probes, without which zero
        // connections would prove little.
        while (w.Time < 200f)
        {
            w.Step();
            w.Checker.CheckAndShowMessage();
        }

        Assert.True(w.Checker.ProbesStarted > 100, $"{w.Checker.ProbesStarted} probes");
        Assert.Equal(online, w.Checker.flagInternetAvailable);
        Assert.Equal(0, server.Connections);
    }

    [Fact]
    public void Against_the_network_the_pauses_count_real_seconds_not_frames()
    {
        double real = 0;
        using var w = new CheckerWorld(CheckerWorld.Refused, realTime: () => real);

        // A world stepped far faster than the wall clock: minutes of game time, no real second,
        // and no probe but the one of the first frame.
        w.StepUntil(300f);
        Assert.Equal(1, w.Checker.ProbesStarted);

        real = 14.9;
        w.Step();
        Assert.Equal(1, w.Checker.ProbesStarted);
        real = 15.0;
        w.Step();
        Assert.Equal(2, w.Checker.ProbesStarted);

        w.Step(); // the next pause starts, at 15 s of real time

        // A stall: the wall clock runs on while the game's frames are capped.
        real = 30.0;
        w.Step();
        Assert.Equal(3, w.Checker.ProbesStarted);
    }

    [Fact]
    public void A_fixed_answer_counts_game_seconds_so_a_seeded_run_goes_the_same_way_on_any_machine()
    {
        using var w = new CheckerWorld(CheckerWorld.Refused, network: FixedConnectivityProbe.Online, realTime: () => 0);

        w.StepUntil(0.1f);
        Assert.Equal(1, w.Checker.ProbesStarted);
        Assert.True(w.Checker.flagInternetAvailable);
        w.StepUntil(14.9f);
        Assert.Equal(1, w.Checker.ProbesStarted);
        w.StepUntil(15.1f);
        Assert.Equal(2, w.Checker.ProbesStarted);
    }
}
