/*
 * Implements the ads service in memory, so that a test decides what is ready and how a video ends.
 * Calls are kept in the order they came; Show with a placement stores its callback, which stays
 * silent until End passes it a result. The plain Show has no callback and only raises a count.
 */
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Tests.Ads;

/// <summary>A video service that records every call and ends a video only when the test says how.</summary>
internal sealed class FakeAdsService : IAdsService
{
    public bool isSupported { get; set; } = true;
    public bool isInitialized { get; private set; }
    public bool RewardedReady { get; set; } = true;
    public bool DefaultReady { get; set; } = true;

    public List<(string gameId, bool testMode)> Initialized { get; } = new();
    public List<(string category, string key, string value)> MetaData { get; } = new();
    public List<(string placement, Action<ShowResult> done)> Shown { get; } = new();
    public int DefaultShown { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        Initialized.Add((gameId, testMode));
        isInitialized = true;
    }

    public void SetMetaData(string category, string key, string value) => MetaData.Add((category, key, value));

    /// <summary>
    /// A placement other than the rewarded one is answered by DefaultReady.
    /// </summary>
    public bool IsReady(string placementId) => placementId == AdsManager.RewardedPlacement ? RewardedReady : DefaultReady;

    public bool IsReady() => DefaultReady;

    public void Show(string placementId, Action<ShowResult> onComplete) => Shown.Add((placementId, onComplete));

    public void Show() => DefaultShown++;

    /// <summary>The last video shown ends as told.</summary>
    public void End(ShowResult result)
    {
        Assert.NotEmpty(Shown);
        // The entry stays in the list, so a second End without a new Show calls the same callback
        // again.
        Shown[^1].done(result);
    }
}
