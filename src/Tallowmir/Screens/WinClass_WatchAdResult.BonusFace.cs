using System.Globalization;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;
using static Tallowmir.Screens.RewardWindowParts;

namespace Tallowmir.Screens;

// The reward window's bonus face: the video chain's offer, its cooldown and its outcome.
public sealed partial class WinClass_WatchAdResult
{
    // ---- the bonus face --------------------------------------------------------------------

    /// <summary>The bonus face: what the video paid and the next video of the chain, or the cooldown.</summary>
    public void ShowWin()
    {
        var gm = Gm;
        if (gm == null) return;
        // The daily countdown is not on this face.
        shofDailyBonusFlag = false;
        CheckLockAndGalka(gm.rewardedAdsCoin, true);
        Show(btnSkipBonus);
        Hide(btnOkBonus);
        Hide(dailyPanel);
        SetText(bonusText, Translate(TextKeys.WatchBonusInfo0));
        var face = Chain(gm).Face(gm.countBonusWatchLoop, gm.rewardedAdsCoin, gm.startBonusTimerFlag);
        if (face.Cooldown)
        {
            Hide(btnSkipBonus);
            Show(btnOkBonus);
            ShowTimerAdsBonus();
        }
        else
        {
            gm.numNextBonusTimer = Cooldown(gm).IndexForOffer(gm.numNextBonusTimer, gm.GetStartBonusTimerData(), LocalTime.Now);
            txtButton = txtButtonBonus;
            SetText(txtButton, MoreCoinsCaption(face.Offered));
            SetCoins(face.Shown);
            gm.rewardedAdsCoin = face.CoinsAfter;
            OpenBonusFace();
            Show(bonusPanel);
            Show(btnWatchBonusAds);
            Hide(dailyPanel);
            Hide(timerPanel);
        }
        gm.Save();
        Changed();
    }

    /// <summary>The chain is complete: thanks, the amount, and the cooldown (started now unless one runs).</summary>
    public void ShowTimerAdsBonus()
    {
        var gm = Gm;
        if (gm == null) return;
        activateTimer = true;
        if (!gm.startBonusTimerFlag)
        {
            gm.numNextBonusTimer = Cooldown(gm).NextIndex(gm.numNextBonusTimer);
            gm.startBonusTimerFlag = true;
            gm.SetStartBonusTimerData();
        }
        SetText(bonusText, Translate(TextKeys.WatchThanks));
        Hide(btnWatchBonusAds);
        Hide(btnWatchBonusAdsDaily);
        SetCoins(gm.rewardedAdsCoin);
        OpenBonusFace();
        Show(bonusPanel);
        Show(timerPanel);
        gm.rewardedAdsCoin = VideoChain.BaseCoins;
        // The countdown shows from the first frame, not one frame later.
        ShowTimerTime(SecondsLeft(CooldownTimer), CooldownDayTimer);
    }

    /// <summary>The cooldown is over (or a daily claim ended it): a new chain starts at its first video.</summary>
    public void TimerDeactivate()
    {
        Hide(timerPanel);
        var gm = Gm;
        if (gm == null) return;
        gm.countBonusWatchLoop = VideoChain.Started;
        gm.startBonusTimerFlag = false;
        gm.Save();
    }

    /// <summary>The window with its bonus face, on the stack of a play screen (over a round already paused or over).</summary>
    private void OpenBonusFace()
    {
        OpenWindow();
        PlayOverlays.OfLiveScreen?.Open(PlayWindows.RewardFace);
    }

    public void BtnOkBonus()
    {
        Click();
        Hide(winPanel);
        Hide(bonusPanel);
        // Play resumes if nothing else holds the round any more (a shop left under the face).
        var stack = PlayOverlays.OfLiveScreen;
        if (stack != null && stack.IsOpen(PlayWindows.RewardFace)) stack.Resume(PlayWindows.RewardFace);
        var gm = Gm;
        if (gm != null && CheckEndWatchLoop()) gm.rewardedAdsCoin = VideoChain.BaseCoins;
        activateTimer = false;
        gm?.HideDotsTrigger(true);
        if (stateParam == DailyState)
        {
            gm?.ShowDailyBonusTrigger(false);
            PlayGame();
        }
        Changed();
    }

    public void BtnSkipBonusAds()
    {
        var gm = Gm;
        if (gm != null) Analytics?.Analytics_AdsBonusSkiped(gm.rewardedAdsCoin);
        BtnOkBonus();
    }

    /// <summary>Whether either face is on screen.</summary>
    public bool IsShown => winPanel.IsAlive() && winPanel.activeSelf;
}
