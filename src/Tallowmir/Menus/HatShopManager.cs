using System.Collections;
using System.Globalization;
using System.Numerics;
using Tallowmir.Art.Ui;
using Tallowmir.Art;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Menus;

/// <summary>
/// One hat slot of the hat panel. A slot is the no-hat slot (0), an owned hat, the one hat for
/// sale (the next after the last owned) or locked; a click puts the slot's hat on the selected
/// monster, or buys the hat for sale.
/// </summary>
public sealed class HatShopManager : Behaviour
{
    /// <summary>Characters of the slot's name before its number ("ButtonHat" then 0 to 15).</summary>
    public const int NamePrefixLength = 9;

    public static readonly Color OwnedColor = new(1f, 1f, 1f, 1f);
    public static readonly Color ForSaleColor = new(0f, 1f, 0.3210201f, 1f);
    public static readonly Color LockColor = new(0.4190548f, 0.6769812f, 0.6745628f, 1f);
    public static readonly Color FrozenColor = new(217f / 255f, 217f / 255f, 217f / 255f, 200f / 255f);

    public short numShop;
    public GameObject? lockImg;
    public GameObject? priceHat;
    public GameObject? hatObj2;
    public GameObject? galka;
    public bool frozen;
    public bool readyToBuy;
    public Button? btnComp;
    /// <summary>Makes this slot the hat panel's main button while its hat is the one for sale.</summary>
    public FocusMain? focusMark;
    /// <summary>The slot's own face.</summary>
    public Image? slotImage;
    /// <summary>Canvas units of the lock picture (a world-unit sprite).</summary>
    public float lockScale = 110f;
    /// <summary>Canvas units of the hat picture.</summary>
    public const float PictureScale = 150f;

    /// <summary>The price tag's label, handed over by the slot's builder.</summary>
    public Text? priceLabel;

    private static GameManager? Gm => GameManager.instance.IsAlive() ? GameManager.instance : null;

    protected override void Awake()
    {
        btnComp ??= GetComponent<Button>();
        slotImage ??= GetComponent<Image>();
        numShop = NumberAfter(gameObject.name, NamePrefixLength);
    }

    protected override void Start()
    {
        // The lock is drawn with the panel, so whatever covers the panel covers it too.
        if (!lockImg.IsAlive())
        {
            lockImg = LockPicture(transform, lockScale);
            lockImg.SetActive(false);
        }
        frozen = false;
        if (!hatObj2.IsAlive())
        {
            hatObj2 = HatPicture.Make(transform);
            hatObj2.transform.localScale = new Vector3(PictureScale, PictureScale, 1);
            hatObj2.transform.localPosition = new Vector3(4, -7 + UiButtonPainter.FaceLift, 0);
            HatPicture.SetLayer(hatObj2, "ui_sort", 11);
        }
        // Shown right away in its state, and again once the frame's changes have settled.
        Refresh();
        StartCoroutine(UpdateHat());
    }

    protected override void OnEnable()
    {
        Refresh();
        StartCoroutine(UpdateHat());
        EventManager.eventBuyNewHat += HandleEMBuyNewHat;
        EventManager.eventSetHat += HandleEMSetHat;
    }

    protected override void OnDisable()
    {
        EventManager.eventBuyNewHat -= HandleEMBuyNewHat;
        EventManager.eventSetHat -= HandleEMSetHat;
    }

    public void HandleEMSetHat(int hatNum) => StartCoroutine(UpdateHat());

    /// <summary>The slot after the one just bought goes on sale.</summary>
    public void HandleEMBuyNewHat(short hatNum)
    {
        if (hatNum + 1 == numShop) StartCoroutine(UpdateHat());
    }

    /// <summary>Works out the slot's state once the frame's changes have settled.</summary>
    public IEnumerator UpdateHat()
    {
        yield return WaitForEndOfFrame.Instance;
        Refresh();
    }

    /// <summary>The slot's state now: no hat, owned, for sale or locked.</summary>
    public void Refresh()
    {
        var gm = Gm;
        if (gm == null) return;
        numShop = NumberAfter(gameObject.name, NamePrefixLength);
        SetShown(hatObj2, false);
        SetShown(lockImg, false);
        SetShown(priceHat, false);
        SetShown(galka, false);
        if (btnComp != null) btnComp.interactable = true;
        readyToBuy = false;
        if (focusMark != null) focusMark.enabled = false;

        var prices = new HatPrices(gm.priceHatArr, GameManager.hatCount);
        switch (prices.Slot(numShop, gm.hatBuyNumber))
        {
            case HatSlot.NoHat:
                DeFrozeButton();
                return;
            case HatSlot.Owned:
                SetShown(hatObj2, true);
                if (slotImage != null) slotImage.color = OwnedColor;
                DeFrozeButton();
                return;
            case HatSlot.ForSale:
                SetShown(priceHat, true);
                prices.TryPrice(numShop, out short price);
                if (priceLabel != null) priceLabel.text = price.ToString(CultureInfo.InvariantCulture);
                readyToBuy = true;
                if (focusMark != null) focusMark.enabled = true;
                if (slotImage != null) slotImage.color = ForSaleColor;
                DeFrozeButton();
                return;
        }
        SetShown(lockImg, true);
        var lockPicture = lockImg != null ? lockImg.GetComponent<Image>() : null;
        if (lockPicture != null) lockPicture.color = LockColor;
        FrozeButton();
    }

    public void FrozeButton()
    {
        if (slotImage != null)
        {
            slotImage.enabled = false;
            slotImage.color = FrozenColor;
        }
        frozen = true;
        if (btnComp != null) btnComp.interactable = false;
    }

    public void DeFrozeButton()
    {
        if (slotImage != null) slotImage.enabled = true;
        SetShown(galka, false);
        frozen = false;
        if (btnComp != null) btnComp.interactable = true;
    }

    /// <summary>The slot's click: wear the slot's hat, or buy the hat for sale.</summary>
    public void BtnHat()
    {
        if (frozen && !readyToBuy) return;
        var gm = Gm;
        if (gm == null) return;
        if (!readyToBuy)
        {
            EventManager.instance?.EventTriggerSetHat(numShop);
            var sounds = SoundManager.instance;
            if (sounds.IsAlive())
            {
                if (numShop == 0) sounds.SoundCleanHat();
                else sounds.SoundGetHat();
            }
            return;
        }
        if (!new HatPrices(gm.priceHatArr, GameManager.hatCount).TryPrice(numShop, out short price)) return;
        var shop = ShopManagerPuzzle.instance;
        if (!shop.IsAlive()) return;
        if (shop.CheckCountCoins(price)) BuyHat();
    }

    /// <summary>The hat is the player's: saved, announced, worn by the selected monster.</summary>
    public void BuyHat()
    {
        var gm = Gm;
        if (gm == null) return;
        if (AnalyticsManager.instance.IsAlive()) AnalyticsManager.instance.Analytics_BuyHat(numShop);
        gm.hatSelected[numShop] = false;
        gm.hatUnlocked[numShop] = true;
        gm.CountHat();
        gm.Save();
        var bus = EventManager.instance;
        bus?.EventTriggerBuyNewHat(numShop);
        bus?.EventTriggerSetHat(numShop);
        if (numShop <= 4 && gm.hatBuyNumber <= 4 && UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep4(true);
        StartCoroutine(UpdateHat());
        readyToBuy = false;
        if (SoundManager.instance.IsAlive()) SoundManager.instance.SoundBuyHat();
    }

    /// <summary>The number in a name after its prefix; 0 when there is none.</summary>
    public static short NumberAfter(string name, int prefix) =>
        name.Length > prefix && short.TryParse(name.AsSpan(prefix), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : (short)0;

    private static GameObject LockPicture(Transform parent, float size)
    {
        var img = GameObject.CreateUI("buttonLock2", parent).AddComponent<Image>();
        img.sprite = IconArt.Lock;
        img.preserveAspect = true;
        img.raycastTarget = false;
        img.rectTransform.sizeDelta = new Vector2(size, size);
        return img.gameObject;
    }

    private static void SetShown(GameObject? go, bool on)
    {
        if (go.IsAlive() && go.activeSelf != on) go.SetActive(on);
    }
}
