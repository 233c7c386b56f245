using System.Collections;
using System.Globalization;
using Tallowmir.Art.Ui;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Screens;

// The play screen's windows: opening and closing them, the pause and pause-settings panels,
// the confirm window and the ways off the screen.
public sealed partial class InGameGuiManager
{
    // ---- window helpers --------------------------------------------------------------------

    public void AnimateOpenWin(GameObject? panelWindow)
    {
        if (!panelWindow.IsAlive()) return;
        gamePanelUniversalAnim = panelWindow.GetComponent<Animator>();
        if (panelWindow.GetComponent<OverlayWindow>() is { } window) window.Open();
        else
        {
            panelWindow.SetActive(true);
            gamePanelUniversalAnim?.Play(UiClips.SlideIn);
        }
    }

    /// <summary>Slides the window out; it stays shown until the caller hides it.</summary>
    public void AnimateCloseWin(GameObject? panelWindow)
    {
        if (!panelWindow.IsAlive()) return;
        gamePanelUniversalAnim = panelWindow.GetComponent<Animator>();
        gamePanelUniversalAnim?.Play(UiClips.SlideOut);
    }

    /// <summary>
    /// Slides the window out; it is hidden, and the shade with it, once the slide has ended, or
    /// after <paramref name="setPause"/> when the next window covers it sooner.
    /// </summary>
    public void waitOutWindow(GameObject? panel, float setPause)
    {
        if (!panel.IsAlive()) return;
        gamePanelUniversalAnim = panel.GetComponent<Animator>();
        if (panel.GetComponent<OverlayWindow>() is { } window)
            window.Close(this, MathF.Min(setPause, UiClips.SlideOutLength), () => Hide(shadowGame));
        else StartCoroutine(WaitOutWindowRoutine(panel, setPause));
    }

    private IEnumerator WaitOutWindowRoutine(GameObject panel, float setPause)
    {
        AnimateCloseWin(panel);
        yield return new WaitForSeconds(setPause);
        Hide(panel);
        Hide(shadowGame);
    }

    /// <summary>The windows open over the round; the round is paused exactly while one is.</summary>
    public OverlayStack<string> Overlays { get; } = new();

    /// <summary>The window goes on the stack and the session pauses the board under it.</summary>
    public void OpenOverlay(string window)
    {
        Overlays.Open(window);
        Gm.GameOverHappend(true);
    }

    /// <summary>The window leaves the stack; play resumes once no other window is open.</summary>
    public void CloseOverlay(string window)
    {
        Overlays.Close(window);
        ResetParams(false);
    }

    /// <summary>One frame later the session pauses the board under the shop.</summary>
    public IEnumerator WaitForPauseSetGO() => PauseUnder(PlayWindows.Shop);

    /// <summary>
    /// A window opened from the board pauses it a frame later, so the physics step a slide is in
    /// lands first.
    /// </summary>
    private IEnumerator PauseUnder(string window)
    {
        yield return null;
        OpenOverlay(window);
    }

    // ---- pause -----------------------------------------------------------------------------

    public void BtnPauseGame()
    {
        if (RoundLost) return;
        Click();
        StartCoroutine(PauseUnder(PlayWindows.Pause));
        StartCoroutine(waitGamePausePanel(true));
    }

    public IEnumerator waitGamePausePanel(bool flag)
    {
        Show(shadowGame);
        Gm.Save();
        yield return new WaitForSeconds(0.8f);
        if (pauseWindow.IsAlive()) pauseWindow.Open();
        Hide(guidePanel);
    }

    public void BtnPausSettings()
    {
        if (RoundLost) return;
        Click();
        StartCoroutine(PauseUnder(PlayWindows.PauseSettings));
        StartCoroutine(waitPausSettingsPanel());
        Sounds?.CheckSoundBtn();
    }

    public IEnumerator waitPausSettingsPanel()
    {
        Show(shadowGame);
        if (pauseSettingsWindow.IsAlive()) pauseSettingsWindow.ShowCoins(Decimal(Gm.gameCoins));
        Gm.Save();
        yield return null;
        AnimateOpenWin(gamePausSettingsPanel);
        Hide(guidePanel);
    }

    /// <summary>Play resumes at once while the pause-settings panel slides out.</summary>
    public void BtnPlayGame()
    {
        Click();
        waitOutWindow(gamePausSettingsPanel, 0.8f);
        CloseOverlay(PlayWindows.PauseSettings);
    }

    /// <summary>Resumes from the pause panel (and after a continue bought with coins); the board stays as it was.</summary>
    public void BtnContinueGame()
    {
        Hide(gameStartTimer);
        Hide(gamePausePanel);
        Show(guidePanel);
        Hide(shadowGame);
        Hide(bgMenu);
        Show(objectPoling);
        waitOutWindow(gamePausSettingsPanel, 0.8f);
        StartCoroutine(ContinueReset());
    }

    public IEnumerator ContinueReset()
    {
        yield return new WaitForSeconds(0.3f);
        // A window opened while this one closed (the shop button, pressed at once) keeps the round
        // waiting under it; that window's own way back resumes play.
        Overlays.Close(PlayWindows.PauseSettings);
        Overlays.Close(PlayWindows.Countdown);
        CloseOverlay(PlayWindows.Pause);
    }

    /// <summary>Play resumes: the flags clear, the chips show, input opens with StopMoveDots.</summary>
    public void ResetParams(bool restartLevel)
    {
        // A window closed beside another (the pause window's continue beside the shop, the shop's
        // way back beside the targets) closes only itself: the round stays paused under the other,
        // whose own close resumes play. The game-over panel never closes: retry and home leave it.
        if (restartLevel) Overlays.Clear();
        else if (Overlays.IsPaused) return;
        var gm = Gm;
        gm.isGameOver = false;
        gm.isGamePause = false;
        CheckCoinsTarget();
        // Play goes on with the board shown, whichever window hid it on the way (a shop opened
        // from a booster while the pause window was up, then the pause window's continue).
        if (!restartLevel && (grid.IsAlive() && !grid.activeSelf || objectPoling.IsAlive() && !objectPoling.activeSelf)) ShowLevelData();
        Show(objectPoolingPanel);
        gm.oldCoinsForCount = 0;
        Bus?.EventTriggerStopMoveDots(true);
        if (restartLevel) gm.hiScoreOld = gm.hiScore;
    }

    // ---- confirm window --------------------------------------------------------------------

    public void BtnOpenConfirmWin(string theme)
    {
        if (!confirmWin.IsAlive()) return;
        Overlays.Open(PlayWindows.Confirm);
        AnimateOpenWin(confirmWin);
        Hide(gamePausSettingsPanel);
        confirmWindow?.AskAbout(theme, () => BtnAnswerYes(theme), BtnAnswerNo);
    }

    public void BtnAnswerNo()
    {
        Overlays.Close(PlayWindows.Confirm);
        // Closed once it has slid out, so nothing (the back key among them) takes it for open
        // under the settings shown again.
        if (confirmWindow.IsAlive()) confirmWindow.Close(this);
        else Hide(confirmWin);
        Show(gamePausSettingsPanel);
    }

    public void BtnAnswerYes(string watToDo)
    {
        AnimateCloseWin(confirmWin);
        if (watToDo == OpenMainMenuTheme) HomeBtn();
        else if (watToDo == RestartTheme) RetryBtn();
    }

    // ---- leaving the screen ----------------------------------------------------------------

    public void HomeBtn()
    {
        Click();
        StartCoroutine(AfterClick(LoadMainScene));
    }

    public void RetryBtn()
    {
        Click();
        Gm.isGameStart = true;
        StartCoroutine(AfterClick(ReloadGameScene));
    }

    private IEnumerator AfterClick(Action then)
    {
        yield return new WaitForSeconds(buttonSoundPause);
        then();
    }

    public void LoadMainScene()
    {
        ResetParams(true);
        SceneManager.LoadScene(menuScene.Length > 0 ? menuScene : SceneNames.MainMenu);
    }

    public void ReloadGameScene()
    {
        ResetParams(true);
        SceneManager.LoadScene(PlayScene);
    }

    private string PlayScene => playScene.Length > 0 ? playScene : SceneManager.GetActiveScene().name;

    /// <summary>The hidden reset: the press that passes the limit deletes the save and quits.</summary>
    public void BtnResetGameManager()
    {
        countResetPress++;
        if (countResetPress <= GameSettings.Current.resetPressLimit) return;
        Click();
        Gm.ResetGameManager();
        countResetPress = 0;
        SceneManager.LoadScene(PlayScene);
    }
}
