using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

// What the shop sells: paying with coins, the coin videos, and the counters it keeps.
public sealed partial class ShopManagerPuzzle
{
    // ---- paying ----------------------------------------------------------------------------

    /// <summary>Takes the price, or sends the player to the coin bank with the shortage message.</summary>
    public bool CheckCountCoins(int decrementNum)
    {
        var gm = Gm;
        if (gm == null) return false;
        if (decrementNum <= 0) return true;
        if (gm.GetGameCoins() < decrementNum)
        {
            BtnCurrencyPanel(PanelCoinsName, false, "");
            ShowInfoPanel(TextKeys.InfoPanelNoCoins);
            PlaySound(SoundManager.instance.IsAlive() ? SoundManager.instance.soundNotEnothCoins : null);
            return false;
        }
        gm.DecGameCoins(decrementNum);
        PlaySound(SoundManager.instance.IsAlive() ? SoundManager.instance.soundGetCurrency : null);
        UpdateAllCurrency();
        return true;
    }

    public void BtnBuyCurrency(string currencyPanel, int btnNum)
    {
        if (currencyPanel == PanelGameOverName)
        {
            if (btnNum == 3) BuyContinue();
            return;
        }
        var table = currencyPanel switch
        {
            PanelAtomName => priceAtomArray,
            PanelBombName => priceBombArray,
            _ => null,
        };
        if (table == null || !new BoosterPrices(table).TryOffer(btnNum, out var offer)) return;
        PlayButtonSound();
        if (!CheckCountCoins(offer.Price)) return;
        var gm = Gm!;
        if (currencyPanel == PanelAtomName) gm.IncAtomBuster(offer.Count);
        else gm.IncBombBuster(offer.Count);
        UpdateAllTextCounts(currencyPanel);
        Hide(panelInfo);
    }

    private void BuyContinue()
    {
        PlayButtonSound();
        var paid = OfferPriceContinue();
        if (!CheckCountCoins(paid)) return;
        Analytics?.Analytics_BuyContinue(paid);
        Gui?.ContinueBought();
        var gm = Gm;
        if (gm != null) gm.countMoveAfterBuyContinueNow = 0;
        UpdateAllTextCounts(Nav.currentPanelName);
        Hide(panelInfo);

        var next = Pricing(gm).AfterPayment(paid, numPriceContinue, gm?.currentScore ?? 0);
        priceContinue = next.Price;
        numPriceContinue = next.Step;
        if (panelGameOver != null) UpdatePriceContinue(panelGameOver);
        CloseShopWindow();
        Nav.currentPanelName = "";
        StartCoroutine(ContinueAfterBuy());
    }

    /// <summary>The continue prices by the session's score thresholds.</summary>
    private ContinuePricing Pricing(GameManager? gm) => gm == null
        ? new(priceContinueArray, 90, 100, 150)
        : new(priceContinueArray, gm.scoreFreeContinue, gm.scoreBuyContinue, gm.scoreFreezeContinue);

    public IEnumerator ContinueAfterBuy()
    {
        yield return s_continueAfterBuy;
        Gui?.ContinueBuster();
    }

    /// <summary>What the offer asks now; an offer at a score past the free continues ends them for good.</summary>
    public short OfferPriceContinue()
    {
        var gm = Gm;
        if (gm == null) return priceContinue;
        var offer = Pricing(gm).Offer(priceContinue, gm.currentScore);
        priceContinue = offer.Price;
        return offer.Asked;
    }

    /// <summary>Shows the offer's price, or the free caption, on the offer.</summary>
    public void UpdatePriceContinue(GameObject go)
    {
        var offer = OfferPriceContinue();
        var parts = go.GetComponent<ShopPanelParts>();
        var price = parts?.price;
        var free = parts?.freePrice;
        if (offer != 0)
        {
            if (price != null) price.text = Decimal(offer);
            price?.gameObject.SetActive(true);
            free?.gameObject.SetActive(false);
        }
        else
        {
            free?.gameObject.SetActive(true);
            price?.gameObject.SetActive(false);
        }
    }

    public void BtnSkipContinue()
    {
        PlayButtonSound();
        CloseShopWindow();
        Nav.currentPanelName = "";
        Gui?.SkipBtn("");
    }

    /// <summary>A new run of continues: the paid steps start from the table's first price again.</summary>
    public void ResetParams() => numPriceContinue = 1;

    // ---- coin videos -----------------------------------------------------------------------

    public void BtnRewardAds()
    {
        PlayButtonSound();
        var gm = Gm;
        if (gm != null)
        {
            gm.ResetRewardedAdsCoin();
            gm.countBonusWatchLoop = VideoChain.Started;
        }
        var button = panelNow != null ? PanelButton(panelNow, RewardButton) : null;
        if (button != null) getCoinsPosition = button.transform.position;
        AdsManager.instance?.ShowRewardedAd(AdsManager.CoinReward);
        gm?.HideDotsTrigger(false);
    }

    public void BtnRewardAdsBonus()
    {
        PlayButtonSound();
        if (btnRewardAdsBonus.IsAlive()) getCoinsPosition = btnRewardAdsBonus.transform.position;
        AdsManager.instance?.ShowRewardedAd(AdsManager.AdsBonusReward);
    }

    /// <summary>The burst of coins already paid, from <see cref="getCoinsPosition"/>.</summary>
    public void ShowGetCoinsOnButton(int coinsNum)
    {
        if (CoinBurst.instance.IsAlive()) CoinBurst.instance.ShowGetCoinsOnButton(coinsNum);
        else if (Gm is { } gm) gm.oldCoinsForCount = gm.gameCoins;
    }

    // ---- counters --------------------------------------------------------------------------

    public void UpdateAllCurrency()
    {
        var gm = Gm;
        if (gm != null && countCoinsMain != null)
        {
            // While coins fly the counter shows the displayed count; a payment can only lower it.
            if (gm.oldCoinsForCount > gm.gameCoins) gm.oldCoinsForCount = gm.gameCoins;
            countCoinsMain.text = Decimal(CoinsCounter.Shown(gm));
            currencyAnimatorMainCoin?.Play(UiClips.Pressed);
        }
        if (countCurCrn.IsAlive() && countCurCrn.gameObject.activeInHierarchy) currencyAnimatorCoin?.Play(UiClips.Pressed);
    }

    public void UpdateAllTextCounts(string currencyPanel)
    {
        if (countCurCrn == null || !countCurCrn.IsAlive()) return;
        var keep = panelNow;
        countCurCrn.text = SetPanelNowAndGetCounCurrency(currencyPanel);
        panelNow = keep ?? panelNow;
    }

    public void HandleEMGetCoinsShop(bool flag)
    {
        if (Nav.currentPanelName == PanelCoinsName && countCurCrn.IsAlive() && Gm is { } gm)
            countCurCrn.text = Decimal(gm.GetGameCoins());
        PlaySound(SoundManager.instance.IsAlive() ? SoundManager.instance.soundGetCurrency : null);
    }

    public void ShowInfoPanel(string paramName)
    {
        Show(panelInfo);
        if (infoPanelTxt != null && GameDictionary.instance.IsAlive())
            infoPanelTxt.text = GameDictionary.instance.GetTextDictionary(paramName, false);
    }

    // ---- first-play guide ------------------------------------------------------------------

    public void BtnHatGuide()
    {
        // The guide's pointer can still be on screen after the player left the shop: the hat panel
        // it opens then is a window over a round in play, which waits under it as under the shop.
        var gui = Gui;
        var gm = Gm;
        if (gui != null && gm != null && !gm.isGameOver && !gm.isGamePause && SpawnController.instance.IsAlive())
        {
            gui.HideLevelData();
            gui.StartCoroutine(gui.WaitForPauseSetGO());
        }
        BtnCurrencyPanel(PanelHatName, true, "");
        if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep3(true);
        Analytics?.Analytics_GuideStepOpenShop(3);
    }

    public void BtnTut5()
    {
        if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep5(true);
        Analytics?.Analytics_GuideStepOpenShop(5);
    }

    public void BtnTut6()
    {
        if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep5(false);
        Analytics?.Analytics_GuideStepOpenShop(6);
        BtnGoBack("toGame");
    }

    /// <summary>The hat panel's line with the hats owned (hat 0, no hat, is not counted).</summary>
    internal void ShowHatsOwned(GameManager? gm)
    {
        var label = panelHat != null ? panelHat.GetComponent<ShopPanelParts>()?.hatsOwned : null;
        if (label == null || gm == null || !GameDictionary.instance.IsAlive()) return;
        gm.CountHat();
        label.text = GameDictionary.instance.GetTextDictionary(TextKeys.ShopHatsOwned, false) + "  "
            + Decimal(gm.hatBuyNumber) + " / " + Decimal(GameManager.hatCount - 1);
    }
}
