using System.Collections;
using Tallowmir.Art.Ui;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Services;
using static Tallowmir.Screens.PlayUi;

namespace Tallowmir.Screens;

// The windows over the round: the stack that pauses it, the board hidden and shown around the
// shop, the ways off the screen, and the names each window's own behaviour answers to.
public sealed partial class InGameGuiManager
{
    // ---- the stack of windows --------------------------------------------------------------

    /// <summary>The windows open over the round; the round is paused exactly while one is.</summary>
    public PlayOverlays Overlays => overlays ??= new PlayOverlays(ResetParams);
    private PlayOverlays? overlays;

    public void OpenOverlay(string window) => Overlays.Pause(window);
    public void CloseOverlay(string window) => Overlays.Resume(window);
    public IEnumerator WaitForPauseSetGO() => Overlays.PauseUnder(PlayWindows.Shop);
    public static bool BoardAtRest() => PlayOverlays.BoardAtRest();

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

    // ---- window helpers --------------------------------------------------------------------

    public void AnimateOpenWin(GameObject? panelWindow)
    {
        if (!panelWindow.IsAlive()) return;
        gamePanelUniversalAnim = panelWindow.GetComponent<Animator>();
        panelWindow.GetComponent<OverlayWindow>()?.Open();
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
        panel.GetComponent<OverlayWindow>()?.Close(this, MathF.Min(setPause, UiClips.SlideOutLength), () => Hide(shadowGame));
    }

    // ---- the board around the shop ---------------------------------------------------------

    public void HideLevelData()
    {
        Hide(gameUiPanel);
        Hide(objectPoling);
        Hide(grid);
        Show(bgMenu);
    }

    public void ShowLevelData()
    {
        Show(gameUiPanel);
        Show(bottomPanel);
        Hide(bgMenu);
        Show(objectPoling);
        Show(grid);
        if (boosterBar.IsAlive()) boosterBar.ShowCounts(Gm.atomBuster, Gm.bombBuster);
    }

    public void BtnShopFromGame() => boosterBar!.ToShop();
    public void BtnPlayGameCloseShop() => boosterBar!.BackFromShop();
    internal void CloseGuides() => boosterBar!.CloseGuides();
    public void ShowButtomButtons() => boosterBar!.ShowButtons();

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

    internal string PlayScene => playScene.Length > 0 ? playScene : SceneManager.GetActiveScene().name;

    public void ShareBtn() => gameOverWindow!.Share();
    public void RateBtn() => Click();
    public void OnFacebookClicked() => gameOverWindow!.OpenFacebook();

    // ---- the videos ------------------------------------------------------------------------

    public void ContinueAds() => RewardAds();
    public void RewardAds() => pauseWindow!.ClearBoardVideo();
    public void GameOverFinalTrigger() => Bus?.EventTriggerGameOverFinal(true);
    public void AtomBusterTrigger() => Bus?.EventTriggerAtomBuster(true);
    public void BombBusterTrigger() => Bus?.EventTriggerBombBuster(true);

    // ---- each window's own behaviour, by the names the screen answers to -------------------

    public void BtnPauseGame() => pauseWindow!.PauseRound();
    public IEnumerator waitGamePausePanel(bool flag) => pauseWindow!.Opening();
    public void BtnContinueGame() => pauseWindow!.Resume();
    public IEnumerator ContinueReset() => pauseWindow!.ResumeSoon();
    public void HideGamePausePanel() => pauseWindow!.HideForVideo();

    public void BtnPausSettings() => pauseSettingsWindow!.OpenOverRound();
    public IEnumerator waitPausSettingsPanel() => pauseSettingsWindow!.Opening();
    public void BtnPlayGame() => pauseSettingsWindow!.Play();
    public void BtnShop(string namePanel) => pauseSettingsWindow!.ToShop(namePanel);
    public void BtnShopCloseGoToPause() => pauseSettingsWindow!.BackFromShop();
    public void BtnResetGameManager() => pauseSettingsWindow!.PressReset();

    public void BtnOpenConfirmWin(string theme) => confirmWindow!.OpenFor(theme);
    public void BtnAnswerNo() => confirmWindow!.AnswerNo();
    public void BtnAnswerYes(string watToDo) => confirmWindow!.AnswerYes(watToDo);

    public void SkipBtn(string infoSkip) => gameOverWindow!.EndRound(infoSkip);
    public void ShowGameOverPanel() => gameOverWindow!.Open();
    public IEnumerator waitGameOverPanel() => gameOverWindow!.Opening();
    public void BtnDoubleRewardAds() => gameOverWindow!.DoubleRewardVideo();
    public void ShowDoubleRewardCoins(int coins) => gameOverWindow!.ShowDoubledCoins(coins);

    public void AllowToContinue(bool makeTimer) => countdownWindow!.ContinueClearing(makeTimer);
    public void AllowToContinuePuzzle(bool makeTimer) => countdownWindow!.ContinueKeeping(makeTimer);
    public void ContinueBought() => countdownWindow!.ContinueBought();
    public IEnumerator waitBeforeResetGame(bool makeTimer) => countdownWindow!.WaitThenClearing(makeTimer);
    public IEnumerator waitBeforeResetGamePuzzle(bool makeTimer) => countdownWindow!.WaitThenKeeping(makeTimer);
    public void DontWaitButton() => countdownWindow!.Skip();
    public void ContinueGame() => countdownWindow!.Go();
    public IEnumerator waitBeforeSpawn() => countdownWindow!.SpawnSoon();

    public void BtnTargets() => targetsWindow!.OpenOverRound();
    public IEnumerator OpenTargetsPanel() => targetsWindow!.Opening();
    public void BtnPlayGameCloseTargets() => targetsWindow!.PlayOn();
    public void BtnShopFromTargets() => targetsWindow!.ToShop();

    public void BtnAtomBuster() => boosterBar!.UseAtom();
    public void BtnBombBuster() => boosterBar!.UseBomb();
    public void ContinueBuster() => boosterBar!.FreeBomb();
    public IEnumerator ShowBusterInfo(float timePause) => boosterInfo!.ShowFor(timePause);
    public void BtnCloseBusterInfo() => boosterInfo!.Close();

    public void ShowTargetsGuide() => targetsGuide!.OpenWhenAtRest();
    public void ShowShopGuide() => shopGuide!.OpenWhenAtRest();
    public void BtnShopFromGameGuide() => shopGuide!.IntoShop();
    public void ShowFrozenGuide() => iceGuide!.OpenWhenAtRest();
    public void BtnPlayGameCloseFrozenGuide() => iceGuide!.PlayOn();
    public void ShowBubbleGuide() => bubbleGuide!.OpenWhenAtRest();
    public void BtnPlayGameCloseBubbleGuide() => bubbleGuide!.PlayOn();
}
