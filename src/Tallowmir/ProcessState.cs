using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir;

/// <summary>
/// What the game keeps for the whole process rather than in a world: the class-level instances,
/// the bus's listener lists and how the run was launched. A run sets it up once; tests start every
/// case from a clean slate through <see cref="ResetForTests"/>, the one list of it.
/// </summary>
internal static class ProcessState
{
    internal static void ResetForTests()
    {
        GameManager.ResetForTests();
        GameDictionary.ResetForTests();
        AnalyticsManager.instance = null;
        AnalyticsManager.source = new SessionAnalyticsSource();
        SpawnController.ResetForTests();
        ObjectPooling.ResetForTests();
        ClickPanel.ResetForTests();
        UserGuide.ResetForTests();
        ScoreHandler.ResetForTests();
        CoinBurst.ResetForTests();
        CoinsCounter.ResetForTests();
        InGameGuiManager.ResetForTests();
        MainMenuManager.ResetForTests();
        SettingsPanel.ResetForTests();
        ShopManager.ResetForTests();
        ShopManagerPuzzle.ResetForTests();
        SoundManager.ResetForTests();
        SoundButtonManager.ResetForTests();
        AdsManager.ResetForTests();
        WinClass_WatchAdResult.ResetForTests();
        InternetChecker.ResetForTests();
        GooglePlayInGame.ResetForTests();
        GameServicesScreen.ResetForTests();
        ShareScript.ResetForTests();
    }
}
