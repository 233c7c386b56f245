using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Board;

/// <summary>
/// The holder of the guide's hint overlays on the screen's canvas. The shop, the hat shop and
/// the play screen switch them on and off step by step.
/// </summary>
public sealed class UserGuide : Behaviour
{
    public static readonly string[] OverlayNames =
    [
        "GuideShopPanel_OpenHatButton",
        "GuideShopPanel_BuyHatButton",
        "GuideShopPanel_BuyHatButton1",
        "GuideShopPanel_BuyHatButton2",
        "GuideShopPanel_BuyHatButton3",
        "GuideShopPanel_BuyHatInfo",
        "GuideShopPanel_BuyHatInfo2",
        "GuideBubbleItem",
        "GuideFrozenItem",
    ];

    public static UserGuide? instance;

    /// <summary>The overlays that point into the shop window start with this.</summary>
    public const string ShopStepPrefix = "GuideShopPanel_";

    public Dictionary<string, GameObject> mainDictionary = new();

    protected override void Awake()
    {
        if (!SceneInstance.IsLive(instance)) instance = this;
        mainDictionary = new Dictionary<string, GameObject>();
        foreach (var name in OverlayNames)
        {
            var overlay = GameObject.Find("/Canvas/" + name);
            if (overlay == null) continue;
            mainDictionary[name] = overlay;
            overlay.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Forgets the instance between tests; the game itself never does.</summary>
    internal static void ResetForTests() => instance = null;

    public void IOWindow(string nameWin, bool showFlag)
    {
        if (mainDictionary.TryGetValue(nameWin, out var overlay) && overlay.IsAlive()) overlay.SetActive(showFlag);
    }

    public void GuideStep2(bool showFlag) => IOWindow("GuideShopPanel_OpenHatButton", showFlag);

    /// <summary>The buy-button hint for the hats owned; hiding looks one hat back, as a hat was just bought.</summary>
    public void GuideStep3(bool showFlag)
    {
        GuideStep2(false);
        var gm = GameManager.instance;
        if (!gm.IsAlive()) return;
        int h = showFlag ? gm.hatBuyNumber : gm.hatBuyNumber - 1;
        string? name = h switch
        {
            0 => "GuideShopPanel_BuyHatButton",
            1 => "GuideShopPanel_BuyHatButton1",
            2 => "GuideShopPanel_BuyHatButton2",
            3 => "GuideShopPanel_BuyHatButton3",
            _ => null,
        };
        if (name != null) IOWindow(name, showFlag);
    }

    public void GuideStep4(bool showFlag)
    {
        GuideStep3(false);
        IOWindow("GuideShopPanel_BuyHatInfo", showFlag);
    }

    public void GuideStep5(bool showFlag)
    {
        GuideStep4(false);
        IOWindow("GuideShopPanel_BuyHatInfo2", showFlag);
    }

    public void GuideStep6(bool showFlag) => GuideStep5(false);

    /// <summary>Hides every step of the guide that points into the shop window.</summary>
    public void HideShopSteps()
    {
        foreach (var (name, overlay) in mainDictionary)
            if (name.StartsWith(ShopStepPrefix, StringComparison.Ordinal) && overlay.IsAlive() && overlay.activeSelf)
                overlay.SetActive(false);
    }

    public void GuideStep8(bool showFlag) => IOWindow("GuideBubbleItem", showFlag);

    /// <summary>The ice guide; once seen, the ice and bubble guides come back only for players below their thresholds.</summary>
    public void GuideStep9(bool showFlag)
    {
        IOWindow("GuideFrozenItem", showFlag);
        var gm = GameManager.instance;
        if (!gm.IsAlive() || gm.needGuideNewGamePlay) return;
        gm.needGuideNewGamePlay = true;
        gm.Save();
    }
}
