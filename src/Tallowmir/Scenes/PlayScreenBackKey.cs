using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>
/// Escape on the play screen: each window answers it itself, as its back or close button would
/// (the game-over panel goes home; the countdown after a continue and the continue offer wait for
/// their own end or buttons), and with none shown a running round pauses.
/// </summary>
internal static class PlayScreenBackKey
{
    public static BackKey Build(Transform managers, InGameGuiManager gui, WinClass_WatchAdResult? reward = null)
    {
        AnswerRewardWindow(reward);
        var key = new GameObject("BackKey", managers).AddComponent<BackKey>();
        key.Otherwise(() => PauseRunningRound(gui));
        return key;
    }

    /// <summary>The reward window: its close, OK or skip button, whichever it shows.</summary>
    public static void AnswerRewardWindow(WinClass_WatchAdResult? win)
    {
        if (win == null || !win.winPanel.IsAlive()) return;
        BackWindow.On(win.winPanel, () =>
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
}
