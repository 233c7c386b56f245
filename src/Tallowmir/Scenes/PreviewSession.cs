using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Scenes;

/// <summary>
/// A preview scene plays on the player's own save, services and settings so that it looks like
/// their game, but what it sets up and plays (a fake best, a banked round, bought hats) stays in
/// the run: nothing of it reaches the data folder. Its builder adds this after the screen, so it
/// wakes after the session it finds, whether the preview made that session or found it running,
/// and before anything of the screen starts.
/// </summary>
public sealed class PreviewSession : Behaviour
{
    /// <summary>Adds the preview's guard to the scene being built.</summary>
    public static void Add() => new GameObject(nameof(PreviewSession)).AddComponent<PreviewSession>();

    protected override void Awake()
    {
        var gm = GameManager.instance;
        if (gm.IsAlive()) gm.writesSave = false;
        if (LocalGameServices.Current is not UnsavedGameServices) LocalGameServices.Current = new UnsavedGameServices(LocalGameServices.Current);
        var analytics = AnalyticsManager.instance;
        if (analytics.IsAlive() && analytics.sink is not MemoryAnalyticsSink) analytics.sink = new MemoryAnalyticsSink();
    }
}
