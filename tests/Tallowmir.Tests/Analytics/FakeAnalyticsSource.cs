/*
 * Supplies the session values that AnalyticsWorld hands to the manager. The expected strings in
 * AnalyticsEventTests spell out these defaults, so a change here must be made there too; the
 * setters let a test replace one value before its call.
 */
using Tallowmir.Services;

namespace Tallowmir.Tests.Analytics;

/// <summary>Session values with a different number in every field, so a swapped field shows.</summary>
internal sealed class FakeAnalyticsSource : IAnalyticsSource
{
    public int currentScore { get; set; } = 42;
    public int hiScore { get; set; } = 57;
    public int totalScore { get; set; } = 1234;
    public int gameCoins { get; set; } = 88;
    public int levelCoins { get; set; } = 7;
    public int countPlayedGames { get; set; } = 12;
    public int countGameOverShow { get; set; } = 3;
    public short hatBuyNumber { get; set; } = 4;
    public short hatsStyleChoose { get; set; } = 2;
    public int burstBubblesLevel { get; set; } = 5;
    /// <summary>
    /// Larger than burstBubblesLevel, so the unburst count comes to 9 - 5 = 4.
    /// </summary>
    public int countSpawnBubblesLevel { get; set; } = 9;
    public short countAdsWatchBonus { get; set; } = 6;
    public short studyStep { get; set; } = 10;
    public float timeBeforeFirstPlay { get; set; } = 1.5f;
    public string gamLanguage { get; set; } = "Русский";
    public bool flagInternetAvailable { get; set; } = true;
}
