namespace Tallowmir.Services;

/// <summary>
/// The video service the game shows rewarded and plain videos through. Every call and every
/// completion callback happens on the main thread.
/// </summary>
public interface IAdsService
{
    /// <summary>Whether the service can run on this device at all.</summary>
    bool isSupported { get; }

    bool isInitialized { get; }

    /// <summary>Starts the service for the game's identifier at the service.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>One metadata entry in a category, such as the player's consent ("gdpr", "consent" = "true").</summary>
    void SetMetaData(string category, string key, string value);

    /// <summary>Whether a video of the named placement can be shown now.</summary>
    bool IsReady(string placementId);

    /// <summary>Whether a video of the default placement can be shown now.</summary>
    bool IsReady();

    /// <summary>
    /// Shows the named placement. <paramref name="onComplete"/> is called exactly once, when the
    /// video has closed; a placement that is not ready reports <see cref="ShowResult.Failed"/>.
    /// </summary>
    void Show(string placementId, Action<ShowResult> onComplete);

    /// <summary>Shows the default placement; nobody hears how it ended.</summary>
    void Show();
}
