using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Services;

/// <summary>
/// The desktop's video service: each video is a short full-screen break drawn by the game itself
/// (<see cref="LocalVideoBreak"/>). The rewarded placement runs <see cref="RewardedSeconds"/> and
/// can be skipped; the default placement is a plain <see cref="PlainSeconds"/> break. Nothing
/// leaves the machine. With the setting "adsReady" off, no placement is ever ready.
/// </summary>
public sealed class LocalVideoAds : IAdsService
{
    public const string RewardedPlacement = "rewardedVideo";
    /// <summary>The stand-in's name for the default placement.</summary>
    public const string DefaultPlacement = "video";

    public const float RewardedSeconds = 5f;
    public const float PlainSeconds = 3f;

    private readonly Dictionary<(string category, string key), string> metaData = new();

    /// <summary>The running world's video service; a stand-in of its own unless one was set (tests).</summary>
    public static IAdsService Current
    {
        get => World.Current.Registry.GetOrAdd<IAdsService>(static () => new LocalVideoAds());
        set => World.Current.Registry.Set(value);
    }

    public bool isSupported => true;

    public bool isInitialized { get; private set; }

    /// <summary>The identifier the service was started with.</summary>
    public string gameId { get; private set; } = "";

    /// <summary>The break on screen, if any.</summary>
    public LocalVideoBreak? showing { get; private set; }

    /// <summary>Every metadata entry received, the latest value of each.</summary>
    public IReadOnlyDictionary<(string category, string key), string> MetaData => metaData;

    public void Initialize(string id, bool testMode)
    {
        if (!IsGameId(id))
        {
            Log.Once($"videos: \"{id}\" is not a seven-digit game identifier; no video will be ready");
            return;
        }
        gameId = id;
        isInitialized = true;
    }

    /// <summary>Seven decimal digits, the form the service hands out.</summary>
    public static bool IsGameId(string? id) => id is { Length: 7 } && id.All(char.IsAsciiDigit);

    public void SetMetaData(string category, string key, string value) => metaData[(category, key)] = value;

    public bool IsReady(string placementId) =>
        isInitialized
        && GameSettings.Current.adsReady
        && !showing.IsAlive()
        && (placementId == RewardedPlacement || placementId == DefaultPlacement);

    public bool IsReady() => IsReady(DefaultPlacement);

    public void Show(string placementId, Action<ShowResult> onComplete)
    {
        if (!IsReady(placementId))
        {
            onComplete(ShowResult.Failed);
            return;
        }
        Open(placementId == RewardedPlacement, onComplete);
    }

    public void Show()
    {
        if (IsReady()) Open(false, null);
    }

    private void Open(bool rewarded, Action<ShowResult>? onComplete)
    {
        var duration = rewarded ? RewardedSeconds : PlainSeconds;
        showing = LocalVideoBreak.Open(rewarded, duration, result =>
        {
            showing = null;
            onComplete?.Invoke(result);
        });
    }
}
