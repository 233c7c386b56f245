using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir;

/// <summary>
/// The shop window of a scene: the main panel, the coin bank, the two booster panels, the hat
/// panel and its style chooser, the continue offer after a lost round and the one-line info
/// panel. It opens the right panel for each way in, gives every back button the way out, sells
/// boosters and continues for coins, and starts the coin videos.
/// </summary>
public sealed class ShopManagerPuzzle : Behaviour
{
    [ObjectPath(MainMenuScene.Name, PlayScreenScene.Name, Under = "/Canvas/" + ShopWindowBuilder.ObjectName + "/ShopPanel")]
    public const string PanelMainName = "PanelMain";
    [ObjectPath(MainMenuScene.Name, PlayScreenScene.Name, Under = "/Canvas/" + ShopWindowBuilder.ObjectName + "/ShopPanel")]
    public const string PanelCoinsName = "PanelCoins";
    [ObjectPath(MainMenuScene.Name, PlayScreenScene.Name, Under = "/Canvas/" + ShopWindowBuilder.ObjectName + "/ShopPanel")]
    public const string PanelAtomName = "PanelAtom";
    [ObjectPath(MainMenuScene.Name, PlayScreenScene.Name, Under = "/Canvas/" + ShopWindowBuilder.ObjectName + "/ShopPanel")]
    public const string PanelBombName = "PanelBomb";
    [ObjectPath(MainMenuScene.Name, PlayScreenScene.Name, Under = "/Canvas/" + ShopWindowBuilder.ObjectName + "/ShopPanel")]
    public const string PanelHatName = "PanelHat";
    [ObjectPath(MainMenuScene.Name, PlayScreenScene.Name, Under = "/Canvas/" + ShopWindowBuilder.ObjectName + "/ShopPanel")]
    public const string PanelHatsStyleName = "PanelHatsStyle";
    [ObjectPath(MainMenuScene.Name, PlayScreenScene.Name, Under = "/Canvas/" + ShopWindowBuilder.ObjectName + "/ShopPanel")]
    public const string PanelGameOverName = "PanelGameOver";
    public const string CountItemTextName = "CountItemText";
    public const string BackButtonName = "BtnGoBack";
    [ObjectPath(MainMenuScene.Name, PlayScreenScene.Name, Under = "/Canvas/" + ShopWindowBuilder.ObjectName + "/ShopPanel" + "/" + PanelGameOverName + "/PanSize")]
    public const string PricePath = "Button3/Price3TextTranslate";
    [ObjectPath(MainMenuScene.Name, PlayScreenScene.Name, Under = "/Canvas/" + ShopWindowBuilder.ObjectName + "/ShopPanel" + "/" + PanelGameOverName + "/PanSize")]
    public const string FreePricePath = "Button3/Price3TextTranslate2";

    /// <summary>The coin reward's button in every panel that has one.</summary>
    public const int RewardButton = 4;

    public static ShopManagerPuzzle? instance;

    /// <summary>Rows: purchase buttons 1 to 3; columns: boosters given, price in coins.</summary>
    public short[,] priceAtomArray = new short[3, 2];
    public short[,] priceBombArray = new short[3, 2];
    private short[] priceContinueArray = [];

    public short priceContinue;
    public short numPriceContinue;

    private string pathForShop = "";
    public string tmpPanName = "";
    private string currentPanelName = "";
    private bool fromGameMain;

    public GameObject? shopPanel;
    public GameObject? shadowGame;
    public GameObject? panelMain;
    public GameObject? panelCoins;
    public GameObject? panelAtom;
    public GameObject? panelBomb;
    public GameObject? panelHat;
    public GameObject? panelHatsStyle;
    public GameObject? panelGameOver;
    public GameObject? panelInfo;
    public GameObject? startInfoPanel;
    public GameObject? panelNow;

    public Text? countCoinsMain;
    public Animator? currencyAnimatorMainCoin;
    public Text? countCurCrn;
    public Animator? currencyAnimatorCoin;
    public Text? infoPanelTxt;
    public Text? priceContinueTxt;

    public Button? btnGoBack;
    public Button? btnBuyCoinsMain;
    public Button? btnBuyHatMain;
    public Button? btnBuyCoins1;
    public Button? btnBuyCoins2;
    public Button? btnBuyCoins3;
    public Button? btnBuyCoins4;

    /// <summary>The extra-video button of the daily-bonus window, where that window exists.</summary>
    public GameObject? btnRewardAdsBonus;

    /// <summary>Where the next coin burst starts; kept on the burst itself when the scene has one.</summary>
    public Vector3 getCoinsPosition
    {
        get => CoinBurst.instance.IsAlive() ? CoinBurst.instance.getCoinsPosition : ownCoinsPosition;
        set
        {
            ownCoinsPosition = value;
            if (CoinBurst.instance.IsAlive()) CoinBurst.instance.getCoinsPosition = value;
        }
    }

    private Vector3 ownCoinsPosition;

    private static readonly WaitForSeconds s_preGameOverPause = new(0.5f);
    private static readonly WaitForSeconds s_continueAfterBuy = new(0.1f);

    public string CurrentPanelName => currentPanelName;
    public bool FromGameMain => fromGameMain;
    public short PriceContinueAt(int index) => priceContinueArray[index];
    public int PriceContinueCount => priceContinueArray.Length;

    private static GameManager? Gm => GameManager.instance.IsAlive() ? GameManager.instance : null;
    private static InGameGuiManager? Gui => InGameGuiManager.instance.IsAlive() ? InGameGuiManager.instance : null;
    private static AnalyticsManager? Analytics => AnalyticsManager.instance.IsAlive() ? AnalyticsManager.instance : null;
    private static InternetChecker? Checker => InternetChecker.instance.IsAlive() ? InternetChecker.instance : null;

    protected override void Awake()
    {
        // One left behind by another world (a test's earlier screen) is not this screen's.
        if (!SceneInstance.IsLive(instance)) instance = this;
        numPriceContinue = 1;
        pathForShop = "ShopPanel/";
        tmpPanName = "PanSize/";
        priceAtomArray = new short[,] { { 1, 5 }, { 10, 22 }, { 100, 200 } };
        priceBombArray = new short[,] { { 1, 1 }, { 10, 9 }, { 100, 80 } };
        priceContinueArray = [0, 1, 2, 5, 10, 20, 30, 40, 50, 60, 70, 80, 90, 100];
        priceContinue = 0;
        fromGameMain = false;

        shopPanel = FindPart("ShopPanel");
        shadowGame = FindPart(pathForShop + "shadowGame");
        panelMain = FindPart(pathForShop + PanelMainName);
        panelCoins = FindPart(pathForShop + PanelCoinsName);
        panelAtom = FindPart(pathForShop + PanelAtomName);
        panelBomb = FindPart(pathForShop + PanelBombName);
        panelHat = FindPart(pathForShop + PanelHatName);
        panelHatsStyle = FindPart(pathForShop + PanelHatsStyleName);
        panelGameOver = FindPart(pathForShop + PanelGameOverName);
        panelInfo = FindPart(pathForShop + "InfoPanel");
        infoPanelTxt = FindPart(pathForShop + "InfoPanel/InfoPanelTextTranslate")?.GetComponent<Text>();
        startInfoPanel = panelHat != null ? panelHat.transform.Find(tmpPanName + "StartInfoPanel")?.gameObject : null;
        if (panelGameOver != null) priceContinueTxt = panelGameOver.transform.Find(tmpPanName + PricePath)?.GetComponent<Text>();
        Hide(panelInfo);

        var counter = FindPart(pathForShop + "CountCoinsText");
        countCoinsMain = counter?.GetComponent<Text>();
        currencyAnimatorMainCoin = counter?.GetComponent<Animator>();
        if (panelMain != null)
        {
            btnBuyCoinsMain = PanelButton(panelMain, 1);
            btnBuyHatMain = PanelButton(panelMain, 5);
        }

        HideOtherWindows();
        Hide(panelMain);
        Hide(panelInfo);
        Hide(shopPanel);
    }

    protected override void Start()
    {
        UpdateAllCurrency();
        if (panelMain != null)
        {
            BackButton(panelMain)?.onClick.AddListener(() => BtnGoBack(""));
        }
        btnBuyCoinsMain?.onClick.AddListener(() => BtnCurrencyPanel(PanelCoinsName, false, ""));
        btnBuyHatMain?.onClick.AddListener(() => BtnCurrencyPanel(PanelHatName, false, ""));
    }

    protected override void OnEnable()
    {
        EventManager.eventMainPanelOpenShop += HandleEMMainPanelOpenShop;
        EventManager.eventAtomOpenShop += HandleEMAtomOpenShop;
        EventManager.eventBombOpenShop += HandleEMBombOpenShop;
        EventManager.eventBuyContinue += HandleEMBuyContinue;
        EventManager.eventGetCoinsShop += HandleEMGetCoinsShop;
        EventManager.eventBuyNewHat += HandleEMBuyNewHat;
    }

    /// <summary>The hats-owned line follows a purchase.</summary>
    private void HandleEMBuyNewHat(short hatNum) => ShowHatsOwned(Gm);

    protected override void OnDisable()
    {
        EventManager.eventMainPanelOpenShop -= HandleEMMainPanelOpenShop;
        EventManager.eventAtomOpenShop -= HandleEMAtomOpenShop;
        EventManager.eventBombOpenShop -= HandleEMBombOpenShop;
        EventManager.eventBuyContinue -= HandleEMBuyContinue;
        EventManager.eventGetCoinsShop -= HandleEMGetCoinsShop;
        EventManager.eventBuyNewHat -= HandleEMBuyNewHat;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Forgets the instance between tests; the game itself never does.</summary>
    internal static void ResetForTests() => instance = null;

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
            ShowInfoPanel("infoPanelNoCoins");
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
        if (btnNum < 1 || btnNum > 3) return;
        var table = currencyPanel switch
        {
            PanelAtomName => priceAtomArray,
            PanelBombName => priceBombArray,
            _ => null,
        };
        if (table == null) return;
        PlayButtonSound();
        if (!CheckCountCoins(table[btnNum - 1, 1])) return;
        var gm = Gm!;
        if (currencyPanel == PanelAtomName) gm.IncAtomBuster(table[btnNum - 1, 0]);
        else gm.IncBombBuster(table[btnNum - 1, 0]);
        UpdateAllTextCounts(currencyPanel);
        Hide(panelInfo);
    }

    private void BuyContinue()
    {
        PlayButtonSound();
        var paid = OfferPriceContinue();
        if (!CheckCountCoins(paid)) return;
        Analytics?.Analytics_BuyContinue(paid);
        Gui?.BtnContinueGame();
        var gm = Gm;
        if (gm != null) gm.countMoveAfterBuyContinueNow = 0;
        UpdateAllTextCounts(currentPanelName);
        Hide(panelInfo);

        priceContinue = NextPriceContinue(paid, gm?.currentScore ?? 0);
        if (panelGameOver != null) UpdatePriceContinue(panelGameOver);
        CloseShopWindow();
        currentPanelName = "";
        StartCoroutine(ContinueAfterBuy());
    }

    /// <summary>The price after one just paid: the table's next step, or free while the score stays low.</summary>
    public short NextPriceContinue(short paid, int currentScore)
    {
        if (paid != 0)
        {
            if (numPriceContinue < priceContinueArray.Length - 1) numPriceContinue++;
            return priceContinueArray[numPriceContinue];
        }
        var gm = Gm;
        int freeBelow = gm?.scoreFreeContinue ?? 90;
        return currentScore < freeBelow ? (short)0 : priceContinueArray[1];
    }

    public IEnumerator ContinueAfterBuy()
    {
        yield return s_continueAfterBuy;
        Gui?.ContinueBuster();
    }

    /// <summary>
    /// What the offer asks now. A score of 100 or more ends the free continues for good; below
    /// 150 the offer asks at most the table's third price, but only the offer is capped: the
    /// table's step is kept, so the price is the right one again once the score passes 150.
    /// </summary>
    public short OfferPriceContinue()
    {
        var gm = Gm;
        if (gm == null) return priceContinue;
        if (gm.currentScore >= gm.scoreBuyContinue && priceContinue == 0) priceContinue = priceContinueArray[1];
        if (gm.currentScore < gm.scoreFreezeContinue && priceContinue > priceContinueArray[2]) return priceContinueArray[2];
        return priceContinue;
    }

    /// <summary>Shows the offer's price, or the free caption, on the offer.</summary>
    public void UpdatePriceContinue(GameObject go)
    {
        var offer = OfferPriceContinue();
        var price = go.transform.Find(tmpPanName + PricePath);
        var free = go.transform.Find(tmpPanName + FreePricePath);
        if (offer != 0)
        {
            var text = price?.GetComponent<Text>();
            if (text != null) text.text = Decimal(offer);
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
        currentPanelName = "";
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
            gm.countBonusWatchLoop = 1;
        }
        var button = panelNow != null ? PanelButton(panelNow, RewardButton) : null;
        if (button != null) getCoinsPosition = button.transform.position;
        if (Online()) AdsManager.instance?.ShowRewardedAd(AdsManager.CoinReward);
        else Checker?.ShowNoConnectPanel();
        gm?.HideDotsTrigger(false);
    }

    public void BtnRewardAdsBonus()
    {
        PlayButtonSound();
        if (btnRewardAdsBonus.IsAlive()) getCoinsPosition = btnRewardAdsBonus.transform.position;
        if (Online()) AdsManager.instance?.ShowRewardedAd(AdsManager.AdsBonusReward);
        else Checker?.ShowNoConnectPanel();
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
        if (currentPanelName == PanelCoinsName && countCurCrn.IsAlive() && Gm is { } gm)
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
    private void ShowHatsOwned(GameManager? gm)
    {
        var label = panelHat != null ? panelHat.transform.Find(tmpPanName + ShopWindowBuilder.HatsOwnedName)?.GetComponent<Text>() : null;
        if (label == null || gm == null || !GameDictionary.instance.IsAlive()) return;
        gm.CountHat();
        label.text = GameDictionary.instance.GetTextDictionary("shopHatsOwned", false) + "  "
            + Decimal(gm.hatBuyNumber) + " / " + Decimal(GameManager.hatCount - 1);
    }

    // ---- helpers ---------------------------------------------------------------------------

    /// <summary>Without a connectivity checker on the screen the local videos need no network.</summary>
    private static bool Online() => Checker is not { } checker || checker.flagInternetAvailable;

    private GameObject? FindPart(string path) => transform.Find(path)?.gameObject;

    public GameObject? PanelByName(string namePanel) => namePanel switch
    {
        PanelMainName => panelMain,
        PanelCoinsName => panelCoins,
        PanelAtomName => panelAtom,
        PanelBombName => panelBomb,
        PanelHatName => panelHat,
        PanelHatsStyleName => panelHatsStyle,
        PanelGameOverName => panelGameOver,
        _ => null,
    };

    public Button? PanelButton(GameObject panel, int n) =>
        panel.transform.Find(tmpPanName + "Button" + n.ToString(CultureInfo.InvariantCulture))?.GetComponent<Button>();

    public Button? BackButton(GameObject panel) => panel.transform.Find(tmpPanName + BackButtonName)?.GetComponent<Button>();

    private static void PlayButtonSound() => PlaySound(SoundManager.instance.IsAlive() ? SoundManager.instance.soundButton : null);

    private static void PlaySound(AudioClip? clip)
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.PlaySound(clip);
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
