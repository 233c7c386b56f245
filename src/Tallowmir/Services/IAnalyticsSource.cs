namespace Tallowmir.Services;

/// <summary>
/// The values the analytics events read from the rest of the game: the session's counters
/// (named as the session names them), the game language's display name and the connectivity flag.
/// Read at the moment an event is sent.
/// </summary>
public interface IAnalyticsSource
{
    int currentScore { get; }
    int hiScore { get; }
    int totalScore { get; }
    int gameCoins { get; }
    int levelCoins { get; }
    int countPlayedGames { get; }
    int countGameOverShow { get; }
    short hatBuyNumber { get; }
    short hatsStyleChoose { get; }
    int burstBubblesLevel { get; }
    int countSpawnBubblesLevel { get; }
    short countAdsWatchBonus { get; }
    short studyStep { get; }

    /// <summary>Seconds since start (<c>Time.realtimeSinceStartup</c>) when the first start was set up.</summary>
    float timeBeforeFirstPlay { get; }

    /// <summary>The current language's own name, the dictionary's "btnLanguage" text.</summary>
    string gamLanguage { get; }

    /// <summary>The result of the last connectivity probe.</summary>
    bool flagInternetAvailable { get; }
}
