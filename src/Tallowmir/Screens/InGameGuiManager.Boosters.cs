using System.Collections;
using System.Globalization;
using Tallowmir.Board;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

// The booster buttons and the guide overlays of the first rounds.
public sealed partial class InGameGuiManager
{
    // ---- boosters --------------------------------------------------------------------------

    public void BtnAtomBuster()
    {
        if (RoundLost) return;
        var gm = Gm;
        if (!gm.apruveAtom)
        {
            StartCoroutine(ShowBusterInfo(timeBusterInfoSHow));
            return;
        }
        if (gm.atomBuster <= 0)
        {
            // The shop hides the board: the round waits, as under every window.
            HideLevelData();
            StartCoroutine(WaitForPauseSetGO());
            Bus?.EventTriggerAtomOpenShop(true);
            return;
        }
        gm.apruveAtom = false;
        gm.DecAtomBuster(1);
        AtomBusterTrigger();
        if (boosterBar.IsAlive()) boosterBar.ShowAtoms(gm.atomBuster);
        Sounds?.SoundAtomBuster();
    }

    public void BtnBombBuster()
    {
        if (RoundLost) return;
        var gm = Gm;
        if (!gm.apruveBomb)
        {
            StartCoroutine(ShowBusterInfo(timeBusterInfoSHow));
            return;
        }
        if (gm.bombBuster <= 0)
        {
            HideLevelData();
            StartCoroutine(WaitForPauseSetGO());
            Click();
            Bus?.EventTriggerBombOpenShop(true);
            return;
        }
        gm.apruveBomb = false;
        gm.DecBombBuster(1);
        BombBusterTrigger();
        if (boosterBar.IsAlive()) boosterBar.ShowBombs(gm.bombBuster);
        Sounds?.SoundBombBuster();
    }

    public void AtomBusterTrigger() => Bus?.EventTriggerAtomBuster(true);

    public void BombBusterTrigger() => Bus?.EventTriggerBombBuster(true);

    /// <summary>A free bomb after a continue bought with coins; the stock is not touched.</summary>
    public void ContinueBuster()
    {
        Gm.apruveBomb = false;
        BombBusterTrigger();
        Sounds?.SoundBombBuster();
    }

    public IEnumerator ShowBusterInfo(float timePause)
    {
        Show(busterInfoPanel);
        Show(shadowGame);
        Click();
        yield return new WaitForSeconds(timePause);
        BtnCloseBusterInfo();
    }

    public void BtnCloseBusterInfo()
    {
        Hide(busterInfoPanel);
        Hide(shadowGame);
    }

    // ---- guide overlays --------------------------------------------------------------------

    // Each overlay pauses the board when it opens; closing it brings back the bottom buttons.

    // The spawner asks for a guide while it places a row, with chips still on their way; the
    // overlay pauses the board once they have come to rest, so the move that resumes play never
    // overlaps the one before it.

    public void ShowTargetsGuide()
    {
        showTargetsGuide = true;
        Analytics?.Analytics_GuideStepTargets();
        StartCoroutine(PauseAtRestThen(PlayWindows.TargetsGuide, () => { if (targetsGuide.IsAlive()) targetsGuide.Open(); }));
    }

    public void ShowShopGuide()
    {
        Hide(startInfoPanel);
        showShopGuide = true;
        StartCoroutine(PauseAtRestThen(PlayWindows.ShopGuide, () => { if (shopGuide.IsAlive()) shopGuide.Open(); }));
    }

    public void ShowFrozenGuide()
    {
        showFrozenGuide = true;
        StartCoroutine(PauseAtRestThen(PlayWindows.IceGuide, () =>
        {
            if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep9(true);
        }));
        Analytics?.Analytics_GuideStep9Ice(0);
    }

    public void ShowBubbleGuide()
    {
        showBubbleGuide = true;
        StartCoroutine(PauseAtRestThen(PlayWindows.BubbleGuide, () =>
        {
            if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep8(true);
        }));
        Analytics?.Analytics_GuideStep8_0();
    }

    /// <summary>No chip is moving and the ring stands still.</summary>
    public static bool BoardAtRest()
    {
        var spawner = SpawnController.instance;
        if (spawner.IsAlive() && (spawner.moveNowDotsCount > 0 || spawner.checkAllColumn != 0)) return false;
        var ring = ClickPanel.instance;
        return !ring.IsAlive() || !ring.flagMoveNow;
    }

    private IEnumerator PauseAtRestThen(string window, Action show)
    {
        yield return null;
        while (!BoardAtRest()) yield return null;
        OpenOverlay(window);
        show();
    }

    /// <summary>The guides pointing at the bottom buttons go once one of them is pressed.</summary>
    private void CloseGuides()
    {
        if (targetsGuide.IsAlive()) targetsGuide.Close();
        if (shopGuide.IsAlive()) shopGuide.Close();
        Overlays.Close(PlayWindows.TargetsGuide);
        Overlays.Close(PlayWindows.ShopGuide);
    }

    public void BtnPlayGameCloseFrozenGuide()
    {
        Click();
        Analytics?.Analytics_GuideStep9Ice(2);
        if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep9(false);
        ShowButtomButtons();
        CloseOverlay(PlayWindows.IceGuide);
    }

    /// <summary>From the shop guide into the shop, with its hat button pointed at.</summary>
    public void BtnShopFromGameGuide()
    {
        BtnShopFromGame();
        if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep2(true);
        Analytics?.Analytics_GuideStepOpenShop(2);
    }

    /// <summary>The practice bubble has burst: its overlay closes and play resumes.</summary>
    public void BtnPlayGameCloseBubbleGuide()
    {
        Click();
        if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep8(false);
        ShowButtomButtons();
        CloseOverlay(PlayWindows.BubbleGuide);
    }

    public void ShowButtomButtons()
    {
        Show(shopButton);
        Show(targetsButton);
        Show(pauseButton);
    }

    /// <summary>The targets panel over a paused board (also the shop's way back to it).</summary>
    public void BtnTargets()
    {
        if (RoundLost) return;
        Analytics?.Analytics_BtnTargets();
        ShowLevelData();
        CloseGuides();
        Hide(guidePanel);
        if (targetsWindow.IsAlive()) targetsWindow.ShowCoins(Decimal(Gm.gameCoins));
        Click();
        StartCoroutine(OpenTargetsPanel());
        StartCoroutine(PauseUnder(PlayWindows.Targets));
    }

    public IEnumerator OpenTargetsPanel()
    {
        Show(shadowGame);
        yield return null;
        AnimateOpenWin(gameTargetsPanel);
    }

    public void BtnPlayGameCloseTargets()
    {
        Click();
        waitOutWindow(gameTargetsPanel, 0.1f);
        Show(guidePanel);
        ShowButtomButtons();
        Overlays.Close(PlayWindows.TargetsGuide);
        CloseOverlay(PlayWindows.Targets);
    }

    /// <summary>The shop's way back to play.</summary>
    public void BtnPlayGameCloseShop()
    {
        Click();
        Show(guidePanel);
        Hide(shadowGame);
        Show(shopButton);
        ShowLevelData();
        Overlays.Close(PlayWindows.ShopGuide);
        CloseOverlay(PlayWindows.Shop);
    }
}
