using Tallowmir.Platform;

namespace Tallowmir.Names;

/// <summary>The play screen's guide overlays that the guide's behaviours switch on and off.</summary>
public static class GuideNames
{
    /// <summary>The hand's tap over what a guide points at.</summary>
    [AnimationState] public const string PointState = "point";

    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string TargetsGuideName = "GuideTargetsPanel";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string ShopGuideName = "GuideShopPanel";

    /// <summary>The overlays that point into the shop window start with this.</summary>
    public const string ShopStepPrefix = "GuideShopPanel_";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string OpenHatsStepName = ShopStepPrefix + "OpenHatButton";
    // One buy-button pointer for each of the first hats, as the hat for sale moves along the panel.
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string BuyHatStepName = ShopStepPrefix + "BuyHatButton";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string BuyHatStep1Name = BuyHatStepName + "1";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string BuyHatStep2Name = BuyHatStepName + "2";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string BuyHatStep3Name = BuyHatStepName + "3";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string HatInfoStepName = ShopStepPrefix + "BuyHatInfo";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string HatInfo2StepName = ShopStepPrefix + "BuyHatInfo2";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string BubbleGuideName = "GuideBubbleItem";
    [ObjectPath(SceneNames.PlayScreen, Under = "/Canvas")]
    public const string IceGuideName = "GuideFrozenItem";

    /// <summary>The buy-button pointers by the number of hats already owned.</summary>
    public static readonly string[] BuyHatStepNames = [BuyHatStepName, BuyHatStep1Name, BuyHatStep2Name, BuyHatStep3Name];
}
