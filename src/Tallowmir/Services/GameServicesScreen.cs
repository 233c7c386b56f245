using Tallowmir.Platform;

namespace Tallowmir;

/// <summary>
/// The local game services' own screens: the leaderboard (the best rounds, the total score and a
/// chart of the latest rounds) and the six achievements. The builder makes the objects.
/// </summary>
public sealed class GameServicesScreen : Behaviour
{
    public static GameServicesScreen? instance;

    public GameObject? leaderboardPanel;
    public GameObject? achievementsPanel;

    protected override void Awake()
    {
        if (!instance.IsAlive()) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ShowLeaderboard(GameServicesRecord record)
    {
        if (achievementsPanel.IsAlive()) achievementsPanel.SetActive(false);
        if (leaderboardPanel.IsAlive()) leaderboardPanel.SetActive(true);
    }

    public void ShowAchievements(GameServicesRecord record)
    {
        if (leaderboardPanel.IsAlive()) leaderboardPanel.SetActive(false);
        if (achievementsPanel.IsAlive()) achievementsPanel.SetActive(true);
    }

    /// <summary>Forgets the instance between tests; the game itself never does.</summary>
    internal static void ResetForTests() => instance = null;
}
