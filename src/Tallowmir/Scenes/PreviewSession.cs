using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Scenes;

/// <summary>
/// A preview scene plays on the player's own save, services and settings so that it looks like
/// their game, but what it sets up and plays (a fake best, a banked round, bought hats) stays in
/// the run: nothing of it reaches the data folder.
/// </summary>
public static class PreviewSession
{
    /// <summary>Called by a preview's builder after the screen is built, before anything of it starts.</summary>
    public static void KeepNothing()
    {
        var gm = GameManager.instance;
        if (gm.IsAlive()) gm.writesSave = false;
        if (LocalGameServices.Current is not UnsavedGameServices) LocalGameServices.Current = new UnsavedGameServices(LocalGameServices.Current);
        var analytics = AnalyticsManager.instance;
        if (analytics.IsAlive() && analytics.sink is not MemoryAnalyticsSink) analytics.sink = new MemoryAnalyticsSink();
    }
}
