using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Screens;

/// <summary>
/// The shop window of a scene: the main panel, the coin bank, the two booster panels, the hat
/// panel and its style chooser, the continue offer after a lost round and the one-line info
/// panel. It opens the right panel for each way in, gives every back button the way out, sells
/// boosters and continues for coins, and starts the coin videos.
/// </summary>
public sealed partial class ShopManagerPuzzle : Behaviour
{
    // The panels' names are also the values of the open panel's name; the window's builder owns them.
    public const string PanelMainName = ShopNames.PanelMainName;
    public const string PanelCoinsName = ShopNames.PanelCoinsName;
    public const string PanelAtomName = ShopNames.PanelAtomName;
    public const string PanelBombName = ShopNames.PanelBombName;
    public const string PanelHatName = ShopNames.PanelHatName;
    public const string PanelHatsStyleName = ShopNames.PanelHatsStyleName;
    public const string PanelGameOverName = ShopNames.PanelGameOverName;
    public const string CountItemTextName = ShopNames.CountItemTextName;
    public const string BackButtonName = ShopNames.BackButtonName;
    public const string PricePath = ShopNames.PricePath;
    public const string FreePricePath = ShopNames.FreePricePath;

    /// <summary>The coin reward's button in every panel that has one.</summary>
    public const int RewardButton = 4;

    public static ShopManagerPuzzle? instance { get => ServiceRegistry.Current<ShopManagerPuzzle>(); set => ServiceRegistry.SetCurrent(value); }

    /// <summary>Rows: purchase buttons 1 to 3; columns: boosters given, price in coins.</summary>
    public short[,] priceAtomArray = new short[3, 2];
    public short[,] priceBombArray = new short[3, 2];
    private short[] priceContinueArray = [];

    public short priceContinue;
    public short numPriceContinue;

    /// <summary>The sizing layer inside every panel, which holds its buttons.</summary>
    public string tmpPanName = "";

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
    [PlaysStates(UiClips.Pressed)]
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

    private static readonly WaitForSeconds s_continueAfterBuy = new(0.1f);

    public string CurrentPanelName => Nav.currentPanelName;
    public bool FromGameMain => Nav.fromGameMain;
    public short PriceContinueAt(int index) => priceContinueArray[index];
    public int PriceContinueCount => priceContinueArray.Length;

    private static GameManager? Gm => GameManager.instance.IsAlive() ? GameManager.instance : null;
    private static InGameGuiManager? Gui => InGameGuiManager.instance.IsAlive() ? InGameGuiManager.instance : null;
    private static AnalyticsManager? Analytics => AnalyticsManager.instance.IsAlive() ? AnalyticsManager.instance : null;

    protected override void Awake()
    {
        // One left behind by another world (a test's earlier screen) is not this screen's.
        if (!SceneInstance.IsLive(instance)) instance = this;
        numPriceContinue = 1;
        tmpPanName = ShopNames.SizeName + "/";
        priceAtomArray = BoosterPrices.Atoms();
        priceBombArray = BoosterPrices.Bombs();
        priceContinueArray = ContinuePricing.StandardPrices();
        priceContinue = 0;
        // The window, its panels and counters are handed over by the builder.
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

    // ---- helpers ---------------------------------------------------------------------------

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

    public Button? PanelButton(GameObject panel, int n) => panel.GetComponent<ShopPanelParts>()?.Button(n);

    public Button? BackButton(GameObject panel) => panel.GetComponent<ShopPanelParts>()?.back;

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
