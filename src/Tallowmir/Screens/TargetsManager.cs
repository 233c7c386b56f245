using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The targets panel: the coins held against the next hat's price (a tick once it is
/// affordable), and for each monster its chips towards the next hat coin, or a marker that it
/// needs a hat first. It only shows the session's figures.
/// </summary>
public sealed class TargetsManager : Behaviour
{
    public const string CountTextName = "CountColorsTextTarget";

    public GameObject? iconTarMoreBlue;
    public GameObject? iconTarMoreRed;
    public GameObject? iconTarMoreYellow;
    public GameObject? iconTarMoreGreen;
    public GameObject? iconTarMoreEmpty;
    public GameObject? iconTarBlue;
    public GameObject? iconTarRed;
    public GameObject? iconTarYellow;
    public GameObject? iconTarGreen;
    /// <summary>The template of the mark a card shows when its monster needs a hat.</summary>
    public Prefab<Image>? needHatItem;
    public GameObject? galka;
    public Text? priceHatTxt;
    /// <summary>Shown in place of the price once every hat is owned.</summary>
    public GameObject? allHatsOwned;

    // Each monster's count against the chips a coin takes, handed over by the builder.
    public Text? countTarBlue;
    public Text? countTarRed;
    public Text? countTarYellow;
    public Text? countTarGreen;
    public GameObject? needHatItemBlue;
    public GameObject? needHatItemRed;
    public GameObject? needHatItemYellow;
    public GameObject? needHatItemGreen;
    public bool startFlag;
    public int leftCoinsToBuyHat;

    private static GameManager? Gm => GameManager.instance.IsAlive() ? GameManager.instance : null;

    protected override void Start()
    {
        if (startFlag) return;
        SetNeedHats();
        startFlag = true;
        // The first enabling came before the set-up; the panel is shown now, so fill it.
        StartCoroutine(UpdateTargets());
    }

    protected override void OnEnable()
    {
        if (startFlag) StartCoroutine(UpdateTargets());
        EventManager.eventBuyNewHat += HandleEMBuyNewHat;
        EventManager.eventSetHat += HandleEMSetHat;
    }

    protected override void OnDisable()
    {
        EventManager.eventBuyNewHat -= HandleEMBuyNewHat;
        EventManager.eventSetHat -= HandleEMSetHat;
    }

    public void HandleEMBuyNewHat(short hatNum) => StartCoroutine(UpdateTargets());

    public void HandleEMSetHat(int hatNum) => StartCoroutine(UpdateTargets());

    public void SetNeedHats()
    {
        var gm = Gm;
        int colors = gm?.countMainColors ?? 4;
        for (int i = 0; i < colors && i < 4; i++)
        {
            var marker = InstanciatePanel(ProgressIcon(i));
            switch (i)
            {
                case 0: needHatItemBlue = marker; break;
                case 1: needHatItemRed = marker; break;
                case 2: needHatItemYellow = marker; break;
                case 3: needHatItemGreen = marker; break;
            }
        }
    }

    /// <summary>A marker in the progress icon's place.</summary>
    public GameObject? InstanciatePanel(GameObject? parent)
    {
        if (needHatItem == null || !parent.IsAlive()) return null;
        var container = parent.transform.parent ?? parent.transform;
        var copy = needHatItem.Make(container).gameObject;
        copy.transform.localScale = Vector3.One;
        if (copy.transform is RectTransform rt && parent.transform is RectTransform at) rt.anchoredPosition = at.anchoredPosition;
        copy.SetActive(false);
        return copy;
    }

    public IEnumerator UpdateTargets()
    {
        Hide(iconTarMoreEmpty);
        for (int i = 0; i < 4; i++) Hide(ProgressIcon(i));
        Hide(iconTarBlue);
        Hide(iconTarRed);
        Hide(iconTarYellow);
        Hide(iconTarGreen);
        yield return WaitForEndOfFrame.Instance;
        Refresh();
    }

    /// <summary>What the panel shows for the session as it is now.</summary>
    public void Refresh()
    {
        var gm = Gm;
        if (gm == null) return;
        if (!gm.TryGetNextHatPrice(out var price))
        {
            // Every hat is owned: no price to aim for.
            Hide(galka);
            if (priceHatTxt != null) priceHatTxt.gameObject.SetActive(false);
            Show(allHatsOwned);
        }
        else
        {
            Hide(allHatsOwned);
            leftCoinsToBuyHat = price - gm.gameCoins;
            if (leftCoinsToBuyHat < 1)
            {
                if (priceHatTxt != null)
                {
                    priceHatTxt.text = "0";
                    priceHatTxt.gameObject.SetActive(false);
                }
                Show(galka);
            }
            else
            {
                Hide(galka);
                if (priceHatTxt != null)
                {
                    priceHatTxt.gameObject.SetActive(true);
                    priceHatTxt.text = Decimal(gm.gameCoins) + "/" + Decimal(price);
                }
            }
        }

        for (int i = 0; i < gm.countMainColors && i < 4 && i < gm.hatInd.Length; i++)
        {
            var icon = ProgressIcon(i);
            var marker = Marker(i);
            if (gm.hatInd[i] != 0)
            {
                Show(icon);
                var count = CountText(i);
                if (count != null) count.text = Decimal(gm.arrCollectColors[i]) + "/" + Decimal(gm.coinForScore);
                Hide(marker);
            }
            else Show(marker);
        }
    }

    public GameObject? ProgressIcon(int color) => color switch
    {
        0 => iconTarMoreBlue,
        1 => iconTarMoreRed,
        2 => iconTarMoreYellow,
        3 => iconTarMoreGreen,
        _ => null,
    };

    public GameObject? Marker(int color) => color switch
    {
        0 => needHatItemBlue,
        1 => needHatItemRed,
        2 => needHatItemYellow,
        3 => needHatItemGreen,
        _ => null,
    };

    private Text? CountText(int color) => color switch
    {
        0 => countTarBlue,
        1 => countTarRed,
        2 => countTarYellow,
        3 => countTarGreen,
        _ => null,
    };

    private static void Show(GameObject? go)
    {
        if (go.IsAlive()) go.SetActive(true);
    }

    private static void Hide(GameObject? go)
    {
        if (go.IsAlive()) go.SetActive(false);
    }

    private static string Decimal(int v) => v.ToString(CultureInfo.InvariantCulture);
}
