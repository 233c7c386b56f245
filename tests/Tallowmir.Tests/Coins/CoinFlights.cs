using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Tests.Coins;

/// <summary>The coins in the air on a host's screen, and running until they have all landed.</summary>
internal static class CoinFlights
{
    public static CoinController[] Flying(HeadlessHost host) => host.World.ActiveScene.GetRootGameObjects()
        .Where(g => g.IsAlive() && g.activeInHierarchy)
        .Select(g => g.GetComponent<CoinController>())
        .OfType<CoinController>()
        .ToArray();

    public static void LandAll(HeadlessHost host)
    {
        host.RunFrames(2);
        Assert.True(host.RunUntil(() => Flying(host).Length == 0, 60 * 10), "coins still flying after ten seconds");
        host.RunFrames(2);
    }
}
