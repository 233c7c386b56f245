using System.Collections;
using Tallowmir.Art.Ui;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Services;
using static Tallowmir.Screens.PlayUi;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's game-over panel: the round's figures, the record line and the buttons its
/// builder hands over with their listeners. It ends the round (banked and reported), stays open
/// until retry or home leaves the screen, and Escape goes home.
/// </summary>
public sealed class GameOverWindow : Behaviour, IBackWindow
{
    [PlaysStates(UiClips.SlideIn)]
    public Animator? anim;
    public Text? score;
    public Text? recordInfo;
    public Text? bestScore;
    public Text? points;
    public Text? coins;
    public Button? doubleReward;
    public Button? retry;
    public Button? home;
    public Button? share;
    /// <summary>The screen's controller, handed over by the builder.</summary>
    public InGameGuiManager? gui;

    /// <summary>Seconds between the end of the round and the panel, while the warning line shows.</summary>
    public const float ShowAfter = 0.1f;

    private InGameGuiManager Gui => gui!;

    public GameObject? BackWindowObject => gameObject;

    public void Back() => Gui.HomeBtn();

    /// <summary>The continue was declined: the round is banked and the panel comes.</summary>
    public void EndRound(string infoSkip)
    {
        var gui = Gui;
        var gm = Gm;
        Hide(gui.btnDoubleReward);
        if (gui.scoreandPoint.IsAlive() && gui.scoreandPoint.activeInHierarchy) Sounds?.SoundGameOver();
        // Played games, points, totals and the save; the run's figures count the round too.
        gm.BankFinishedRound();
        gui.GameOverFinalTrigger();
        Click();

        if (DoubleRewardOffer.Offered(gm.levelCoins, gm.hiScore, Rng.Range(0, 100))) Show(gui.btnDoubleReward);
        Show(gameObject);
        Hide(gui.gamePausePanel);
        gui.Overlays.Close(PlayWindows.Pause);
        gui.Overlays.Close(PlayWindows.ContinueOffer);
        Hide(gui.shadowGame);
        var services = GooglePlayInGame.instance;
        if (services.IsAlive()) services.CheckAchievements();
        if (infoSkip is "errorAds" or "skipAds") Show(gui.adsInfoPanel);
        gm.isGamePause = false;
        Open();
    }

    /// <summary>The lost round stays over under the panel: no other window's close resumes it.</summary>
    public void Open()
    {
        var gui = Gui;
        gui.Overlays.Open(PlayWindows.GameOver);
        Hide(gui.bottomPanel);
        SetText(gui.goPoints, Decimal(Gm.points));
        gui.StartCoroutine(Opening());
        Analytics?.Analytics_gameOver();
    }

    public IEnumerator Opening()
    {
        var gui = Gui;
        Show(gui.magentaLine);
        yield return new WaitForSeconds(ShowAfter);
        var gm = Gm;
        Hide(gui.grid);
        Hide(gui.objectPoling);
        Hide(gui.gameUiPanel);
        Hide(gui.startInfoPanel);
        Show(gui.bgMenu);
        bool newRecord = gm.hiScore > gm.hiScoreOld && gm.hiScore >= 11;
        Fill(Decimal(gm.currentScore), Decimal(gm.points), Decimal(gm.levelCoins), newRecord,
            gui.labelTextTranslateBestGameOver + Decimal(gm.hiScore));
    }

    /// <summary>
    /// Fills in the round and slides the panel in: a new record shows its line in place of the
    /// best score.
    /// </summary>
    public void Fill(string scoreText, string pointsText, string coinsText, bool newRecord, string bestText)
    {
        if (score != null) score.text = scoreText;
        if (points != null) points.text = pointsText;
        if (coins != null) coins.text = coinsText;
        recordInfo?.gameObject.SetActive(newRecord);
        bestScore?.gameObject.SetActive(!newRecord);
        if (!newRecord && bestScore != null) bestScore.text = bestText;
        anim?.Play(UiClips.SlideIn);
    }

    public void Share()
    {
        Click();
        if (ShareScript.instance.IsAlive()) ShareScript.instance.ButtonShare();
    }

    public void OpenFacebook()
    {
        Click();
        WebLink.Open(Gm.facebookprofile);
    }

    /// <summary>The double reward's video; the coins fly from its button.</summary>
    public void DoubleRewardVideo()
    {
        var button = Gui.btnDoubleReward;
        Click();
        if (CoinBurst.instance.IsAlive() && button.IsAlive())
            CoinBurst.instance.getCoinsPosition = button.transform.position;
        var ads = AdsManager.instance;
        if (ads.IsAlive() && ads.ShowRewardedAd(AdsManager.DoubleReward))
        {
            Hide(button);
            Analytics?.Analytics_btnDoubleRewardAds_Ready();
        }
        else Analytics?.Analytics_btnDoubleRewardAds_NoReady();
    }

    /// <summary>The coin line after a doubled reward.</summary>
    public void ShowDoubledCoins(int coins)
    {
        SetText(Gui.goCoins, Decimal(coins));
        Gui.goCoins?.transform.parent?.gameObject.GetComponent<Animator>()?.Play(UiClips.Pressed);
    }
}
