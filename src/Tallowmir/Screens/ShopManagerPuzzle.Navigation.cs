using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallowmir.Board;
using Tallowmir.Menus;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

// The shop's panel navigation: the ways in, the panels it moves between, the ways out.
public sealed partial class ShopManagerPuzzle
{
    // ---- ways in ---------------------------------------------------------------------------

    public void HandleEMMainPanelOpenShop(short code)
    {
        Show(shopPanel);
        ClearPanelNow();
        btnGoBack = panelMain != null ? BackButton(panelMain) : null;
        fromGameMain = false;
        btnGoBack?.onClick.RemoveAllListeners();
        var (back, panel, fromWin) = code switch
        {
            1 => ("toMainMenuGame", PanelHatName, "toMainMenuGame"),
            2 => ("toMainMenuGame", PanelMainName, ""),
            3 => ("toTargetsGame", PanelHatName, "toTargetsGame"),
            4 => ("toGame", PanelMainName, ""),
            _ => ("", PanelMainName, ""),
        };
        btnGoBack?.onClick.AddListener(() => BtnGoBack(back));
        if (panel == PanelMainName) OpenMainShopPanel();
        else BtnCurrencyPanel(panel, false, fromWin);
    }

    public void HandleEMAtomOpenShop(bool flag)
    {
        ClearPanelNow();
        BtnCurrencyPanel(PanelAtomName, true, "");
    }

    public void HandleEMBombOpenShop(bool flag)
    {
        ClearPanelNow();
        BtnCurrencyPanel(PanelBombName, true, "");
    }

    public void HandleEMBuyContinue(bool flag)
    {
        ClearPanelNow();
        StartCoroutine(ShowPreGameOverPause());
    }

    public IEnumerator ShowPreGameOverPause()
    {
        yield return s_preGameOverPause;
        // The round may have been ended (or the screen left) while the board filled up.
        var gm = Gm;
        if (gm != null && !gm.isGameOver) yield break;
        BtnCurrencyPanel(PanelGameOverName, true, "");
        Show(shadowGame);
    }

    /// <summary>The continue offer on its own, without the window's bookkeeping.</summary>
    public void ShowContinuePanel()
    {
        Show(panelGameOver);
        if (panelGameOver != null) UpdatePriceContinue(panelGameOver);
        AddListenerToButton(PanelGameOverName, 3);
        AddListenerToButton(PanelGameOverName, RewardButton);
        var back = panelGameOver != null ? BackButton(panelGameOver) : null;
        back?.onClick.RemoveAllListeners();
        back?.onClick.AddListener(BtnSkipContinue);
    }

    public void OpenMainShopPanel()
    {
        HideOtherWindows();
        ClearPanelNow();
        currentPanelName = "";
        Show(panelMain);
        UpdateAllCurrency();
        Show(countCoinsMain?.gameObject);
    }

    // ---- panels ----------------------------------------------------------------------------

    public void BtnCurrencyPanel(string namePanel, bool fromGame, string fromNameWin)
    {
        if (fromGame) fromGameMain = true;
        currentPanelName = namePanel;
        PlayButtonSound();
        Show(shopPanel);
        Show(countCoinsMain?.gameObject);
        Hide(panelInfo);

        var earlier = panelNow != null ? panelNow.name : "";
        Hide(panelNow);

        var count = SetPanelNowAndGetCounCurrency(namePanel);
        Hide(panelMain);
        Show(panelNow);
        var panel = panelNow;
        if (panel == null) return;

        btnGoBack = BackButton(panel);
        btnGoBack?.onClick.RemoveAllListeners();
        if (!fromGameMain)
        {
            if (earlier.Length > 0 && earlier != PanelCoinsName && fromNameWin.Length == 0)
                btnGoBack?.onClick.AddListener(() => BtnCurrencyPanel(earlier, false, ""));
            else
            {
                var where = fromNameWin.Length == 0 ? "toMain" : fromNameWin;
                btnGoBack?.onClick.AddListener(() => BtnGoBack(where));
            }
        }
        else if (namePanel != PanelGameOverName)
        {
            // A coin bank reached from a game came from a shortage on another panel; without one
            // there is nowhere to go back to but the game.
            if (namePanel == PanelCoinsName && earlier.Length > 0 && earlier != PanelCoinsName)
                btnGoBack?.onClick.AddListener(() => BtnCurrencyPanel(earlier, true, ""));
            else btnGoBack?.onClick.AddListener(ReturnToGame);
            if (namePanel is PanelAtomName or PanelBombName) ShowInfoPanel("infoPanelNoBusters");
        }
        else btnGoBack?.onClick.AddListener(BtnSkipContinue);

        if (namePanel is PanelCoinsName or PanelAtomName or PanelBombName)
        {
            var label = GameObject.Find(CountItemTextName);
            countCurCrn = label?.GetComponent<Text>();
            currencyAnimatorCoin = label?.transform.parent?.GetComponent<Animator>();
            Gui?.objectPoolingPanel?.SetActive(false);
            if (countCurCrn != null) countCurCrn.text = count;
            if (namePanel == PanelCoinsName) AddListenerToButton(namePanel, RewardButton);
            else for (int n = 1; n <= 4; n++) AddListenerToButton(namePanel, n);
        }
        else if (namePanel == PanelGameOverName)
        {
            countCurCrn = null;
            currencyAnimatorCoin = null;
            // The chips draw above the canvas; the offer would be unreadable under a full board.
            // Buying the continue shows them again with the rest of the board.
            Gui?.objectPoolingPanel?.SetActive(false);
            UpdatePriceContinue(panel);
            AddListenerToButton(namePanel, 3);
            AddListenerToButton(namePanel, RewardButton);
        }
        else
        {
            countCurCrn = null;
            currencyAnimatorCoin = null;
        }

        if (namePanel == PanelHatName)
        {
            Analytics?.Analytics_OpenHatPanel();
            var gm = Gm;
            ShowHatsOwned(gm);
            if (startInfoPanel != null) startInfoPanel.SetActive(gm != null && gm.CheckSkipMiniGuide());
            if (gm != null && !gm.flHatsStyleChoose && gm.CheckSkipGuide())
            {
                Hide(panelHat);
                Show(panelHatsStyle);
            }
        }
    }

    /// <summary>Makes the named panel the open one and answers the count its label shows.</summary>
    public string SetPanelNowAndGetCounCurrency(string namePanel)
    {
        var gm = Gm;
        switch (namePanel)
        {
            case PanelCoinsName:
                panelNow = panelCoins;
                Checker?.CheckAndShowMessage();
                return Decimal(gm?.GetGameCoins() ?? 0);
            case PanelAtomName:
                panelNow = panelAtom;
                return Decimal(gm?.GetAtomBuster() ?? 0);
            case PanelBombName:
                panelNow = panelBomb;
                return Decimal(gm?.GetBombBuster() ?? 0);
            case PanelHatName:
                panelNow = panelHat;
                return "";
            case PanelGameOverName:
                panelNow = panelGameOver;
                return "";
            default:
                return "";
        }
    }

    /// <summary>Button 4 plays a coin video; every other one buys the row of its number.</summary>
    public Button? AddListenerToButton(string namePanel, int buttonNumber)
    {
        var panel = PanelByName(namePanel);
        var button = panel != null ? PanelButton(panel, buttonNumber) : null;
        if (button == null) return null;
        button.onClick.RemoveAllListeners();
        if (buttonNumber == RewardButton) button.onClick.AddListener(BtnRewardAds);
        else button.onClick.AddListener(() => BtnBuyCurrency(namePanel, buttonNumber));
        switch (buttonNumber)
        {
            case 1: btnBuyCoins1 = button; break;
            case 2: btnBuyCoins2 = button; break;
            case 3: btnBuyCoins3 = button; break;
            case 4: btnBuyCoins4 = button; break;
        }
        return button;
    }

    // ---- ways out --------------------------------------------------------------------------

    public void BtnGoBack(string whereBack)
    {
        PlayButtonSound();
        ClearPanelNow();
        Hide(panelInfo);
        currentPanelName = "";
        switch (whereBack)
        {
            case "toMain":
                OpenMainShopPanel();
                break;
            case "":
                CloseShopWindow();
                Gui?.BtnShopCloseGoToPause();
                break;
            case "toMainMenuGame":
                CloseShopWindow();
                if (SceneInstance.IsLive(MainMenuManager.instance)) MainMenuManager.instance.BtnCLoseInfo();
                break;
            case "toTargetsGame":
                CloseShopWindow();
                Gui?.BtnTargets();
                break;
            case "toGame":
                CloseShopWindow();
                Gui?.BtnPlayGameCloseShop();
                break;
        }
    }

    public void ReturnToGame()
    {
        PlayButtonSound();
        Hide(panelInfo);
        currentPanelName = "";
        CloseShopWindow();
        var gui = Gui;
        if (gui == null) return;
        gui.ShowLevelData();
        // A new player may have come from the shop guide, with the bottom buttons hidden: the
        // way back to the shop stays on screen, as when the shop is left for the game.
        if (gui.shopButton.IsAlive()) gui.shopButton.SetActive(true);
        gui.ResetParams(false);
    }

    public void CloseShopWindow()
    {
        ClearPanelNow();
        Hide(shopPanel);
        Hide(shadowGame);
        // The guide's pointers belong to the window: none stays over the board once it is gone.
        if (UserGuide.instance.IsAlive()) UserGuide.instance.HideShopSteps();
    }

    public void ClearPanelNow()
    {
        Hide(panelNow);
        panelNow = null;
    }

    public void HideOtherWindows()
    {
        Hide(shadowGame);
        Hide(panelGameOver);
        Hide(panelCoins);
        Hide(panelAtom);
        Hide(panelBomb);
        Hide(panelHat);
        Hide(panelHatsStyle);
    }

    public void BtnOpenWinHatsStyle()
    {
        PlayButtonSound();
        Hide(panelHat);
        Show(panelHatsStyle);
    }

    /// <summary>Back to the hat panel; the chooser has been seen, so it does not come first again.</summary>
    public void BtnCloseWinHatsStyle()
    {
        PlayButtonSound();
        Show(panelHat);
        Hide(panelHatsStyle);
        var gm = Gm;
        if (gm == null) return;
        gm.flHatsStyleChoose = true;
        gm.Save();
    }
}
