using System.Globalization;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Services;

namespace Tallowmir.Screens;

/// <summary>
/// The chip-look shop of the menu: points (not coins) buy the crystal and meteor looks of the
/// chips; the rock look is always there. A bought look stays and can be chosen again for free.
/// </summary>
public sealed class ShopManager : Behaviour
{
    /// <summary>Points a locked look costs.</summary>
    public const int LookPrice = 100;

    public static ShopManager? instance { get => ServiceRegistry.Current<ShopManager>(); set => ServiceRegistry.SetCurrent(value); }

    public Button? shopBtn;
    public Button? shopCloseBtn;
    public Button? rockBtn;
    public Button? crystalBtn;
    public Button? meteorBtn;
    public Button? rewardAdsBtn;
    public GameObject? buttonHolder;
    public GameObject? shopPanel;
    public Text? titleText;
    public Text? pointText;

    /// <summary>The mark that shows which look is chosen, one per look button (optional).</summary>
    public GameObject?[] selectedMarks = new GameObject?[3];

    /// <summary>The price tag of each look button; the free look has none.</summary>
    public GameObject?[] priceTags = new GameObject?[3];

    private int shownPoints = -1;

    private static GameManager? Gm => GameManager.instance.IsAlive() ? GameManager.instance : null;

    protected override void Awake()
    {
        // One left behind by another world (a test's earlier screen) is not this screen's.
        if (!SceneInstance.IsLive(instance)) instance = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        ShowPoints();
        shopBtn?.onClick.AddListener(ShopBtn);
        shopCloseBtn?.onClick.AddListener(CLoseShopBtn);
        rockBtn?.onClick.AddListener(RockBtn);
        crystalBtn?.onClick.AddListener(CrystalBtn);
        meteorBtn?.onClick.AddListener(MeteorBtn);
        rewardAdsBtn?.onClick.AddListener(RewardAdsBtn);
    }

    protected override void Update()
    {
        var gm = Gm;
        if (gm == null) return;
        ShowPoints();
        var rich = gm.allPoints >= LookPrice;
        UpdateLookButton(crystalBtn, priceTags[1], 1, rich, gm);
        UpdateLookButton(meteorBtn, priceTags[2], 2, rich, gm);
        for (int i = 0; i < selectedMarks.Length; i++)
        {
            var mark = selectedMarks[i];
            if (mark.IsAlive() && mark.activeSelf != (gm.styleInd == i)) mark.SetActive(gm.styleInd == i);
        }
    }

    /// <summary>Enough points make a look clickable; a locked one is not clickable without them, a bought one keeps its state.</summary>
    private static void UpdateLookButton(Button? button, GameObject? price, int look, bool rich, GameManager gm)
    {
        if (button == null) return;
        var unlocked = IsUnlocked(gm, look);
        if (rich) button.interactable = true;
        else if (!unlocked) button.interactable = false;
        if (price.IsAlive() && price.activeSelf == unlocked) price.SetActive(!unlocked);
    }

    public void ShopBtn()
    {
        ButtonSound();
        titleText?.gameObject.SetActive(false);
        buttonHolder?.SetActive(false);
        shopPanel?.SetActive(true);
    }

    public void CLoseShopBtn()
    {
        ButtonSound();
        titleText?.gameObject.SetActive(true);
        buttonHolder?.SetActive(true);
        shopPanel?.SetActive(false);
    }

    public void RockBtn()
    {
        ButtonSound();
        var gm = Gm;
        if (gm == null || gm.styleInd == 0) return;
        gm.styleInd = 0;
        gm.Save();
    }

    public void CrystalBtn() => LookBtn(1);

    public void MeteorBtn() => LookBtn(2);

    private void LookBtn(int look)
    {
        ButtonSound();
        var gm = Gm;
        if (gm == null) return;
        if (IsUnlocked(gm, look))
        {
            if (gm.styleInd != look)
            {
                gm.styleInd = look;
                gm.Save();
            }
        }
        else if (gm.allPoints >= LookPrice)
        {
            gm.allPoints -= LookPrice;
            gm.styleUnlocked[look] = true;
            gm.styleInd = look;
            gm.Save();
        }
        ShowPoints();
    }

    public void RewardAdsBtn()
    {
        ButtonSound();
        AdsManager.instance?.ShowRewardedAd("");
    }

    public static bool IsUnlocked(GameManager gm, int look) =>
        look == 0 || (look < gm.styleUnlocked.Length && gm.styleUnlocked[look]);

    private void ShowPoints()
    {
        var gm = Gm;
        if (pointText == null || gm == null || gm.allPoints == shownPoints) return;
        shownPoints = gm.allPoints;
        pointText.text = shownPoints.ToString(CultureInfo.InvariantCulture);
    }

    private static void ButtonSound()
    {
        if (SoundManager.instance.IsAlive()) SoundManager.instance.SoundButton();
    }
}
