using System.Collections;
using System.Globalization;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Screens;

/// <summary>
/// The shop window's panel navigation: the ways in, the panels it moves between and the ways
/// out, with the back button's listener for each. It works on the panels and counters its builder
/// handed to the shop; what is sold and paid stays with the shop.
/// </summary>
public sealed class ShopNavigation : Behaviour, IBackWindow
{
    /// <summary>The shop this navigation belongs to, on the same object.</summary>
    public ShopManagerPuzzle? shop;

    /// <summary>The panel open now by name; empty on the main panel or with the window closed.</summary>
    public string currentPanelName = "";
    /// <summary>Set when a panel was opened from a round; its back button leads back to the round.</summary>
    public bool fromGameMain;
    /// <summary>The colour of the monster the hat panel opens with, tapped on the menu; -1 leaves the choice to the panel.</summary>
    public short monsterAsked = -1;

    private static readonly WaitForSeconds s_preGameOverPause = new(0.5f);

    private ShopManagerPuzzle Shop => shop!;
    private static GameManager? Gm => GameManager.instance.IsAlive() ? GameManager.instance : null;
    private static InGameGuiManager? Gui => InGameGuiManager.instance.IsAlive() ? InGameGuiManager.instance : null;
    private static AnalyticsManager? Analytics => AnalyticsManager.instance.IsAlive() ? AnalyticsManager.instance : null;

    // ---- ways in ---------------------------------------------------------------------------

    public void HandleEMMainPanelOpenShop(short code)
    {
        Show(Shop.shopPanel);
        ClearPanelNow();
        Shop.btnGoBack = Shop.panelMain != null ? Shop.BackButton(Shop.panelMain) : null;
        fromGameMain = false;
        Shop.btnGoBack?.onClick.RemoveAllListeners();
        var (back, panel, fromWin) = code switch
        {
            1 => ("toMainMenuGame", ShopManagerPuzzle.PanelHatName, "toMainMenuGame"),
            2 => ("toMainMenuGame", ShopManagerPuzzle.PanelMainName, ""),
            3 => ("toTargetsGame", ShopManagerPuzzle.PanelHatName, "toTargetsGame"),
            4 => ("toGame", ShopManagerPuzzle.PanelMainName, ""),
            _ => ("", ShopManagerPuzzle.PanelMainName, ""),
        };
        Shop.btnGoBack?.onClick.AddListener(() => BtnGoBack(back));
        if (panel == ShopManagerPuzzle.PanelMainName) OpenMainShopPanel();
        else BtnCurrencyPanel(panel, false, fromWin);
    }

    public void HandleEMAtomOpenShop(bool flag)
    {
        ClearPanelNow();
        BtnCurrencyPanel(ShopManagerPuzzle.PanelAtomName, true, "");
    }

    public void HandleEMBombOpenShop(bool flag)
    {
        ClearPanelNow();
        BtnCurrencyPanel(ShopManagerPuzzle.PanelBombName, true, "");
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
        BtnCurrencyPanel(ShopManagerPuzzle.PanelGameOverName, true, "");
        Show(Shop.shadowGame);
    }

    /// <summary>The continue offer on its own, without the window's bookkeeping.</summary>
    public void ShowContinuePanel()
    {
        Show(Shop.panelGameOver);
        if (Shop.panelGameOver != null) Shop.UpdatePriceContinue(Shop.panelGameOver);
        AddListenerToButton(ShopManagerPuzzle.PanelGameOverName, 3);
        AddListenerToButton(ShopManagerPuzzle.PanelGameOverName, ShopManagerPuzzle.RewardButton);
        var back = Shop.panelGameOver != null ? Shop.BackButton(Shop.panelGameOver) : null;
        back?.onClick.RemoveAllListeners();
        back?.onClick.AddListener(Shop.BtnSkipContinue);
    }

    public void OpenMainShopPanel()
    {
        HideOtherWindows();
        ClearPanelNow();
        currentPanelName = "";
        Show(Shop.panelMain);
        // The main panel's back button is the way out again, not the one of the panel just left.
        if (Shop.panelMain != null) Shop.btnGoBack = Shop.BackButton(Shop.panelMain);
        Shop.UpdateAllCurrency();
        Show(Shop.countCoinsMain?.gameObject);
    }

    // ---- panels ----------------------------------------------------------------------------

    public void BtnCurrencyPanel(string namePanel, bool fromGame, string fromNameWin)
    {
        if (fromGame) fromGameMain = true;
        currentPanelName = namePanel;
        PlayButtonSound();
        Show(Shop.shopPanel);
        Show(Shop.countCoinsMain?.gameObject);
        Hide(Shop.panelInfo);

        var earlier = Shop.panelNow != null ? Shop.panelNow.name : "";
        Hide(Shop.panelNow);

        var count = SetPanelNowAndGetCounCurrency(namePanel);
        Hide(Shop.panelMain);
        Show(Shop.panelNow);
        var panel = Shop.panelNow;
        if (panel == null) return;

        Shop.btnGoBack = Shop.BackButton(panel);
        Shop.btnGoBack?.onClick.RemoveAllListeners();
        if (!fromGameMain)
        {
            if (earlier.Length > 0 && earlier != ShopManagerPuzzle.PanelCoinsName && fromNameWin.Length == 0)
                Shop.btnGoBack?.onClick.AddListener(() => BtnCurrencyPanel(earlier, false, ""));
            else
            {
                var where = fromNameWin.Length == 0 ? "toMain" : fromNameWin;
                Shop.btnGoBack?.onClick.AddListener(() => BtnGoBack(where));
            }
        }
        else if (namePanel != ShopManagerPuzzle.PanelGameOverName)
        {
            // A coin bank reached from a game came from a shortage on another panel; without one
            // there is nowhere to go back to but the game.
            if (namePanel == ShopManagerPuzzle.PanelCoinsName && earlier.Length > 0 && earlier != ShopManagerPuzzle.PanelCoinsName)
                Shop.btnGoBack?.onClick.AddListener(() => BtnCurrencyPanel(earlier, true, ""));
            else Shop.btnGoBack?.onClick.AddListener(ReturnToGame);
            if (namePanel is ShopManagerPuzzle.PanelAtomName or ShopManagerPuzzle.PanelBombName) Shop.ShowInfoPanel(TextKeys.InfoPanelNoBusters);
        }
        else Shop.btnGoBack?.onClick.AddListener(Shop.BtnSkipContinue);

        if (namePanel is ShopManagerPuzzle.PanelCoinsName or ShopManagerPuzzle.PanelAtomName or ShopManagerPuzzle.PanelBombName)
        {
            var parts = panel.GetComponent<ShopPanelParts>();
            Shop.countCurCrn = parts?.count;
            Shop.currencyAnimatorCoin = parts?.countAnim;
            Gui?.objectPoolingPanel?.SetActive(false);
            if (Shop.countCurCrn != null) Shop.countCurCrn.text = count;
            if (namePanel == ShopManagerPuzzle.PanelCoinsName) AddListenerToButton(namePanel, ShopManagerPuzzle.RewardButton);
            else for (int n = 1; n <= 4; n++) AddListenerToButton(namePanel, n);
        }
        else if (namePanel == ShopManagerPuzzle.PanelGameOverName)
        {
            Shop.countCurCrn = null;
            Shop.currencyAnimatorCoin = null;
            // The chips stay under the offer: the ones that did not fit are lifted above it.
            Gui?.objectPoolingPanel?.SetActive(true);
            Shop.UpdatePriceContinue(panel);
            AddListenerToButton(namePanel, 3);
            AddListenerToButton(namePanel, ShopManagerPuzzle.RewardButton);
        }
        else
        {
            Shop.countCurCrn = null;
            Shop.currencyAnimatorCoin = null;
        }

        if (namePanel == ShopManagerPuzzle.PanelHatName)
        {
            Analytics?.Analytics_OpenHatPanel();
            var gm = Gm;
            Shop.ShowHatsOwned(gm);
            if (Shop.startInfoPanel != null) Shop.startInfoPanel.SetActive(gm != null && gm.CheckSkipMiniGuide());
            if (gm != null && !gm.flHatsStyleChoose && gm.CheckSkipGuide())
            {
                Hide(Shop.panelHat);
                Show(Shop.panelHatsStyle);
            }
        }
    }

    /// <summary>Makes the named panel the open one and answers the count its label shows.</summary>
    public string SetPanelNowAndGetCounCurrency(string namePanel)
    {
        var gm = Gm;
        switch (namePanel)
        {
            case ShopManagerPuzzle.PanelCoinsName:
                Shop.panelNow = Shop.panelCoins;
                return Decimal(gm?.GetGameCoins() ?? 0);
            case ShopManagerPuzzle.PanelAtomName:
                Shop.panelNow = Shop.panelAtom;
                return Decimal(gm?.GetAtomBuster() ?? 0);
            case ShopManagerPuzzle.PanelBombName:
                Shop.panelNow = Shop.panelBomb;
                return Decimal(gm?.GetBombBuster() ?? 0);
            case ShopManagerPuzzle.PanelHatName:
                Shop.panelNow = Shop.panelHat;
                return "";
            case ShopManagerPuzzle.PanelGameOverName:
                Shop.panelNow = Shop.panelGameOver;
                return "";
            default:
                return "";
        }
    }

    /// <summary>Button 4 plays a coin video; every other one buys the row of its number.</summary>
    public Button? AddListenerToButton(string namePanel, int buttonNumber)
    {
        var panel = Shop.PanelByName(namePanel);
        var button = panel != null ? Shop.PanelButton(panel, buttonNumber) : null;
        if (button == null) return null;
        button.onClick.RemoveAllListeners();
        if (buttonNumber == ShopManagerPuzzle.RewardButton) button.onClick.AddListener(Shop.BtnRewardAds);
        else button.onClick.AddListener(() => Shop.BtnBuyCurrency(namePanel, buttonNumber));
        switch (buttonNumber)
        {
            case 1: Shop.btnBuyCoins1 = button; break;
            case 2: Shop.btnBuyCoins2 = button; break;
            case 3: Shop.btnBuyCoins3 = button; break;
            case 4: Shop.btnBuyCoins4 = button; break;
        }
        return button;
    }

    // ---- ways out --------------------------------------------------------------------------

    public GameObject? BackWindowObject => Shop.shopPanel;

    /// <summary>
    /// The back key: the style chooser closes as its CLOSE does, the continue offer waits for its
    /// own buttons, and any other panel goes back as the back button of the panel shown does.
    /// </summary>
    public void Back()
    {
        if (Active(Shop.panelHatsStyle))
        {
            BtnCloseWinHatsStyle();
            return;
        }
        if (Active(Shop.panelGameOver)) return;
        var panel = Active(Shop.panelNow) ? Shop.panelNow : Active(Shop.panelMain) ? Shop.panelMain : null;
        var back = panel != null ? Shop.BackButton(panel) : null;
        if (back != null && back.isActiveAndEnabled && back.interactable) back.onClick.Invoke();
    }

    private static bool Active(GameObject? go) => go.IsAlive() && go.activeInHierarchy;

    public void BtnGoBack(string whereBack)
    {
        PlayButtonSound();
        ClearPanelNow();
        Hide(Shop.panelInfo);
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
        Hide(Shop.panelInfo);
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
        monsterAsked = -1;
        ClearPanelNow();
        Hide(Shop.shopPanel);
        Hide(Shop.shadowGame);
        Gui?.Overlays.Close(PlayWindows.Shop);
        // The guide's pointers belong to the window: none stays over the board once it is gone.
        if (UserGuide.instance.IsAlive()) UserGuide.instance.HideShopSteps();
    }

    public void ClearPanelNow()
    {
        Hide(Shop.panelNow);
        Shop.panelNow = null;
    }

    public void HideOtherWindows()
    {
        Hide(Shop.shadowGame);
        Hide(Shop.panelGameOver);
        Hide(Shop.panelCoins);
        Hide(Shop.panelAtom);
        Hide(Shop.panelBomb);
        Hide(Shop.panelHat);
        Hide(Shop.panelHatsStyle);
    }

    public void BtnOpenWinHatsStyle()
    {
        PlayButtonSound();
        Hide(Shop.panelHat);
        Show(Shop.panelHatsStyle);
    }

    /// <summary>Back to the hat panel; the chooser has been seen, so it does not come first again.</summary>
    public void BtnCloseWinHatsStyle()
    {
        PlayButtonSound();
        Show(Shop.panelHat);
        Hide(Shop.panelHatsStyle);
        var gm = Gm;
        if (gm == null) return;
        gm.flHatsStyleChoose = true;
        gm.Save();
    }

    private static void PlayButtonSound()
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlaySound(SoundManager.instance.soundButton);
    }

    private static void Show(GameObject? go)
    {
        if (go.IsAlive() && !go.activeSelf) go.SetActive(true);
    }

    private static void Hide(GameObject? go)
    {
        if (go.IsAlive() && go.activeSelf) go.SetActive(false);
    }

    private static string Decimal(int v) => v.ToString(CultureInfo.InvariantCulture);
}
