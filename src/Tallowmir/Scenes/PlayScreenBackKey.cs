using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>
/// Escape on the play screen: the open window closes as its back or close button would (the
/// game-over panel goes home), and a running round pauses. The continue offer must be answered
/// by its own buttons, and nothing answers while a video break is shown.
/// </summary>
internal static class PlayScreenBackKey
{
    public static BackKey Build(Transform managers, InGameGuiManager gui, WinClass_WatchAdResult? reward = null)
    {
        var key = new GameObject("BackKey", managers).AddComponent<BackKey>();
        key.Add(gui.gameOverPanel, gui.HomeBtn)
            .Add(gui.gamePausePanel, () =>
            {
                SoundManager.instance?.SoundButton();
                gui.BtnContinueGame();
            })
            .Add(gui.gamePausSettingsPanel, gui.BtnPlayGame)
            .Add(gui.confirmWin, gui.BtnAnswerNo)
            .Add(gui.busterInfoPanel, () =>
            {
                SoundManager.instance?.SoundButton();
                gui.BtnCloseBusterInfo();
            })
            .Add(gui.gameTargetsPanel, gui.BtnPlayGameCloseTargets)
            .Add(ShopWindowOpen, PressShopBack)
            .AddRewardWindow(reward)
            .Otherwise(() => PauseRunningRound(gui))
            .BlockedWhile(() => VideoBreakShown() || ContinueOfferShown() || (gui.gameStartTimer.IsAlive() && gui.gameStartTimer.activeInHierarchy));
        return key;
    }

    /// <summary>The reward window, over everything else: its close, OK or skip button, whichever it shows.</summary>
    public static BackKey AddRewardWindow(this BackKey key, WinClass_WatchAdResult? win)
    {
        if (win == null) return key;
        return key.Add(() => win.IsAlive() && win.IsShown, () =>
        {
            if (win.dailyPanel.IsAlive() && win.dailyPanel.activeSelf) win.BtnCloseDailyBonus();
            else if (win.btnOkBonus.IsAlive() && win.btnOkBonus.activeSelf) win.BtnOkBonus();
            else win.BtnSkipBonusAds();
        });
    }

    static void PauseRunningRound(InGameGuiManager gui)
    {
        var gm = GameManager.instance;
        if (!gm.IsAlive() || gm.isGameOver || gm.isGamePause) return;
        gui.BtnPauseGame();
    }

    /// <summary>A video break covers the screen.</summary>
    public static bool VideoBreakShown() => EngineObject.FindObjectOfType<LocalVideoBreak>() is { ended: false };

    static bool ContinueOfferShown()
    {
        var shop = ShopManagerPuzzle.instance;
        return shop.IsAlive() && shop.panelGameOver.IsAlive() && shop.panelGameOver.activeInHierarchy && ShopWindowOpen();
    }

    /// <summary>The shop window of this screen is open.</summary>
    internal static bool ShopWindowOpen()
    {
        var shop = ShopManagerPuzzle.instance;
        return shop.IsAlive() && shop.shopPanel.IsAlive() && shop.shopPanel.activeInHierarchy;
    }

    /// <summary>Presses the back button of the shop's open panel, when it has one.</summary>
    internal static void PressShopBack()
    {
        var shop = ShopManagerPuzzle.instance;
        // The style chooser stands in for the hat panel, whose back button it hides: its own close answers.
        var chooser = shop?.panelHatsStyle;
        var back = chooser.IsAlive() && chooser.activeInHierarchy ? shop!.BackButton(chooser) : shop?.btnGoBack;
        if (back != null && back.isActiveAndEnabled && back.onClick.ListenerCount > 0) back.onClick.Invoke();
    }

}
