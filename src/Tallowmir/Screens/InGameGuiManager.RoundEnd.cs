using System.Collections;
using System.Globalization;
using Tallowmir.Art.Ui;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Screens;

// The end of a round: the game-over panel, the shop opened from the game, the continue
// and its countdown, and the videos that pay for it.
public sealed partial class InGameGuiManager
{
    // ---- end of a round --------------------------------------------------------------------

    public void GameOverFinalTrigger() => Bus?.EventTriggerGameOverFinal(true);

    /// <summary>The continue was declined: the round is banked and the game-over panel comes.</summary>
    public void SkipBtn(string infoSkip)
    {
        var gm = Gm;
        Hide(btnDoubleReward);
        if (scoreandPoint.IsAlive() && scoreandPoint.activeInHierarchy) Sounds?.SoundGameOver();
        // Played games, points, totals and the save; the run's figures count the round too.
        gm.BankFinishedRound();
        GameOverFinalTrigger();
        Click();

        if (DoubleRewardOffered(gm.levelCoins, gm.hiScore, Rng.Range(0, 100))) Show(btnDoubleReward);
        Show(gameOverPanel);
        Hide(gamePausePanel);
        Overlays.Close(PlayWindows.Pause);
        Overlays.Close(PlayWindows.ContinueOffer);
        Hide(shadowGame);
        var services = GooglePlayInGame.instance;
        if (services.IsAlive()) services.CheckAchievements();
        if (infoSkip is "errorAds" or "skipAds") Show(adsInfoPanel);
        gm.isGamePause = false;
        ShowGameOverPanel();
    }

    /// <summary>
    /// Whether the game-over panel offers the double reward, for a roll of 0 to 99: never without
    /// coins from the round; always below a best of 120 or with at most 2 coins; else above 70.
    /// </summary>
    public static bool DoubleRewardOffered(int levelCoins, int hiScore, int roll) =>
        levelCoins > 0 && (roll > 70 || hiScore < 120 || levelCoins <= 2);

    public void ShowGameOverPanel()
    {
        // The lost round stays over under the panel: no other window's close resumes it.
        Overlays.Open(PlayWindows.GameOver);
        Hide(bottomPanel);
        SetText(goPoints, Decimal(Gm.points));
        StartCoroutine(waitGameOverPanel());
        Analytics?.Analytics_gameOver();
    }

    public IEnumerator waitGameOverPanel()
    {
        Show(magentaLine);
        yield return new WaitForSeconds(0.1f);
        var gm = Gm;
        Hide(grid);
        Hide(objectPoling);
        Hide(gameUiPanel);
        Hide(startInfoPanel);
        Show(bgMenu);
        bool newRecord = gm.hiScore > gm.hiScoreOld && gm.hiScore >= 11;
        if (gameOverWindow.IsAlive())
            gameOverWindow.Show(Decimal(gm.currentScore), Decimal(gm.points), Decimal(gm.levelCoins), newRecord,
                labelTextTranslateBestGameOver + Decimal(gm.hiScore));
    }

    public void ShareBtn()
    {
        Click();
        if (ShareScript.instance.IsAlive()) ShareScript.instance.ButtonShare();
    }

    public void RateBtn() => Click();

    public void OnFacebookClicked()
    {
        Click();
        WebLink.Open(Gm.facebookprofile);
    }

    // ---- the shop from the game ------------------------------------------------------------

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

    public void BtnShop(string namePanel)
    {
        HideLevelData();
        // The settings stay open under the shop: its way back shows them again.
        StartCoroutine(WaitForPauseSetGO());
        if (namePanel.Length == 0)
        {
            Click();
            waitOutWindow(gamePausSettingsPanel, 0.1f);
        }
        Bus?.EventTriggerMainPanelOpenShop(55);
    }

    public void BtnShopFromGame()
    {
        if (RoundLost) return;
        HideLevelData();
        CloseGuides();
        Hide(guidePanel);
        Bus?.EventTriggerMainPanelOpenShop(4);
        StartCoroutine(WaitForPauseSetGO());
    }

    public void BtnShopFromTargets()
    {
        HideLevelData();
        // The targets window pauses the round, but its fade-out leaves this button to a press just
        // after the round resumed: the shop keeps it paused in any case. The shop takes its place.
        Overlays.Close(PlayWindows.Targets);
        StartCoroutine(WaitForPauseSetGO());
        waitOutWindow(gameTargetsPanel, 0.1f);
        Click();
        Bus?.EventTriggerMainPanelOpenShop(3);
    }

    public void BtnShopCloseGoToPause()
    {
        Click();
        StartCoroutine(waitPausSettingsPanel());
        ShowLevelData();
    }

    // ---- continue --------------------------------------------------------------------------

    /// <summary>A video from the pause window has played: the window goes, the round stays paused for what follows.</summary>
    public void HideGamePausePanel()
    {
        Hide(gamePausePanel);
        Overlays.Close(PlayWindows.Pause);
    }

    /// <summary>Clears the board and resumes after the countdown (or one frame).</summary>
    public void AllowToContinue(bool makeTimer)
    {
        Overlays.Close(PlayWindows.ContinueOffer);
        HideGamePausePanel();
        Show(guidePanel);
        ClearBoard();
        StartCoroutine(waitBeforeResetGame(makeTimer));
    }

    /// <summary>The same countdown with the board kept; play resumes through the pause panel's way back.</summary>
    public void AllowToContinuePuzzle(bool makeTimer)
    {
        Overlays.Close(PlayWindows.ContinueOffer);
        StartCoroutine(waitBeforeResetGamePuzzle(makeTimer));
    }

    /// <summary>The continue is paid with coins: the offer is done and play resumes with the board as it was.</summary>
    public void ContinueBought()
    {
        Overlays.Close(PlayWindows.ContinueOffer);
        BtnContinueGame();
    }

    public IEnumerator waitBeforeResetGame(bool makeTimer) => WaitBeforeReset(makeTimer, ContinueGame);

    public IEnumerator waitBeforeResetGamePuzzle(bool makeTimer) => WaitBeforeReset(makeTimer, BtnContinueGame);

    private IEnumerator WaitBeforeReset(bool makeTimer, Action resume)
    {
        var gm = Gm;
        gm.allowContinue = true;
        gm.isGameOver = false;
        if (makeTimer)
        {
            StartCountdown();
            yield return new WaitForSeconds(ContinueCountdown);
        }
        else yield return null;
        if (!timerSkiped) resume();
        timerSkiped = false;
    }

    /// <summary>Every chip leaves the board and the columns are empty for the spawner.</summary>
    private void ClearBoard()
    {
        var pool = objectPoling;
        if (pool.IsAlive())
        {
            var chips = new List<GameObject>();
            foreach (Transform child in pool.transform) chips.Add(child.gameObject);
            foreach (var chip in chips) ObjectPooling.GiveBack(chip);
        }
        var spawner = SpawnController.instance;
        if (spawner.IsAlive())
            foreach (var column in spawner.ListOfPointLists.list) column.list.Clear();
    }

    public void DontWaitButton()
    {
        Click();
        timerSkiped = true;
        ContinueGame();
    }

    public void ContinueGame()
    {
        Gm.PlayContinueGame();
        Hide(gameStartTimer);
        Hide(gamePausePanel);
        Hide(shadowGame);
        Hide(bgMenu);
        Show(objectPoling);
        StartCoroutine(waitBeforeSpawn());
    }

    public IEnumerator waitBeforeSpawn()
    {
        yield return new WaitForSeconds(0.5f);
        CloseOverlay(PlayWindows.Countdown);
        Sounds?.SoundStartGame();
        if (SpawnController.instance.IsAlive()) SpawnController.instance.SpawnDots();
    }

    private void StartCountdown()
    {
        Overlays.Open(PlayWindows.Countdown);
        Show(gameStartTimer);
        if (countdownWindow.IsAlive()) countdownWindow.Begin(ContinueCountdown);
    }

    // ---- ads -------------------------------------------------------------------------------

    public void ContinueAds() => RewardAds();

    public void RewardAds()
    {
        Click();
        // The videos are played here on the machine: no connectivity check stands before them.
        if (AdsManager.instance.IsAlive()) AdsManager.instance.ShowRewardedAd("");
    }

    public void BtnDoubleRewardAds()
    {
        Click();
        if (CoinBurst.instance.IsAlive() && btnDoubleReward.IsAlive())
            CoinBurst.instance.getCoinsPosition = btnDoubleReward.transform.position;
        var ads = AdsManager.instance;
        if (ads.IsAlive() && ads.ShowRewardedAd(AdsManager.DoubleReward))
        {
            Hide(btnDoubleReward);
            Analytics?.Analytics_btnDoubleRewardAds_Ready();
        }
        else Analytics?.Analytics_btnDoubleRewardAds_NoReady();
    }

    /// <summary>The game-over coin line after a doubled reward.</summary>
    public void ShowDoubleRewardCoins(int coins)
    {
        SetText(goCoins, Decimal(coins));
        goCoins?.transform.parent?.gameObject.GetComponent<Animator>()?.Play(UiClips.Pressed);
    }
}
