using Tallowmir.Core;
using Tallowmir.Names;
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
        GuideNames.OpenHatsStepName,
        GuideNames.BuyHatStepName,
        GuideNames.BuyHatStep1Name,
        GuideNames.BuyHatStep2Name,
        GuideNames.BuyHatStep3Name,
        GuideNames.HatInfoStepName,
        GuideNames.HatInfo2StepName,
        GuideNames.BubbleGuideName,
        GuideNames.IceGuideName,
    ];

    public static UserGuide? instance { get => ServiceRegistry.Current<UserGuide>(); set => ServiceRegistry.SetCurrent(value); }

    public Dictionary<string, GameObject> mainDictionary = new();

    protected override void Awake()
    {
        if (!SceneInstance.IsLive(instance)) instance = this;
        foreach (var overlay in mainDictionary.Values)
            if (overlay.IsAlive()) overlay.SetActive(false);
    }

    /// <summary>Takes an overlay from its builder; it starts hidden once the holder wakes.</summary>
    public void Hold(string name, GameObject overlay) => mainDictionary[name] = overlay;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void IOWindow(string nameWin, bool showFlag)
    {
        if (mainDictionary.TryGetValue(nameWin, out var overlay) && overlay.IsAlive()) overlay.SetActive(showFlag);
    }

    public void GuideStep2(bool showFlag) => IOWindow(GuideNames.OpenHatsStepName, showFlag);

    /// <summary>The buy-button hint for the hats owned; hiding looks one hat back, as a hat was just bought.</summary>
    public void GuideStep3(bool showFlag)
    {
        GuideStep2(false);
        var gm = GameManager.instance;
        if (!gm.IsAlive()) return;
        int h = HatGuideStep.BuyHatHint(gm.hatBuyNumber, showFlag, GuideNames.BuyHatStepNames.Length);
        if (h >= 0) IOWindow(GuideNames.BuyHatStepNames[h], showFlag);
    }

    public void GuideStep4(bool showFlag)
    {
        GuideStep3(false);
        IOWindow(GuideNames.HatInfoStepName, showFlag);
    }

    public void GuideStep5(bool showFlag)
    {
        GuideStep4(false);
        IOWindow(GuideNames.HatInfo2StepName, showFlag);
    }

    public void GuideStep6(bool showFlag) => GuideStep5(false);

    /// <summary>Hides every step of the guide that points into the shop window.</summary>
    public void HideShopSteps()
    {
        foreach (var (name, overlay) in mainDictionary)
            if (name.StartsWith(GuideNames.ShopStepPrefix, StringComparison.Ordinal) && overlay.IsAlive() && overlay.activeSelf)
                overlay.SetActive(false);
    }

    public void GuideStep8(bool showFlag) => IOWindow(GuideNames.BubbleGuideName, showFlag);

    /// <summary>The ice guide; once seen, the ice and bubble guides come back only for players below their thresholds.</summary>
    public void GuideStep9(bool showFlag)
    {
        IOWindow(GuideNames.IceGuideName, showFlag);
        var gm = GameManager.instance;
        if (!gm.IsAlive() || gm.needGuideNewGamePlay) return;
        gm.needGuideNewGamePlay = true;
        gm.Save();
    }
}
