namespace Tallowmir.Names;

/// <summary>
/// The objects of the shop window, "ShopPanelManagerCopy" under the canvas of the menu and the
/// play screen, that the shop's behaviours and the flying coins look up.
/// </summary>
public static class ShopNames
{
    public const string ObjectName = "ShopPanelManagerCopy";
    public const string WindowName = "ShopPanel";
    /// <summary>Where the window sits on both screens' canvas.</summary>
    [ObjectPath(SceneNames.MainMenu, SceneNames.PlayScreen)]
    public const string WindowPath = "/Canvas/" + ObjectName + "/" + WindowName;
    /// <summary>The window's coin counter and its icon, where flying coins land.</summary>
    public const string CounterName = "CountCoinsText";
    public const string CounterIconName = "coinsIcon";
    [ObjectPath(SceneNames.MainMenu, SceneNames.PlayScreen)]
    public const string CounterIconPath = WindowPath + "/" + CounterName + "/" + CounterIconName;
    public const string HatsOwnedName = "HatsOwnedText";
    public const string HatsStyleButtonName = "BtnHatsStyle";

    // The panels of the window.
    [ObjectPath(SceneNames.MainMenu, SceneNames.PlayScreen, Under = WindowPath)]
    public const string PanelMainName = "PanelMain";
    [ObjectPath(SceneNames.MainMenu, SceneNames.PlayScreen, Under = WindowPath)]
    public const string PanelCoinsName = "PanelCoins";
    [ObjectPath(SceneNames.MainMenu, SceneNames.PlayScreen, Under = WindowPath)]
    public const string PanelAtomName = "PanelAtom";
    [ObjectPath(SceneNames.MainMenu, SceneNames.PlayScreen, Under = WindowPath)]
    public const string PanelBombName = "PanelBomb";
    [ObjectPath(SceneNames.MainMenu, SceneNames.PlayScreen, Under = WindowPath)]
    public const string PanelHatName = "PanelHat";
    [ObjectPath(SceneNames.MainMenu, SceneNames.PlayScreen, Under = WindowPath)]
    public const string PanelHatsStyleName = "PanelHatsStyle";
    [ObjectPath(SceneNames.MainMenu, SceneNames.PlayScreen, Under = WindowPath)]
    public const string PanelGameOverName = "PanelGameOver";
    /// <summary>A panel's buttons are this and their number, 1 to 5.</summary>
    public const string ButtonPrefix = "Button";
    public const string BackButtonName = "BtnGoBack";
    public const string CountItemTextName = "CountItemText";
    public const string PriceName = "Price3TextTranslate";
    public const string FreePriceName = PriceName + "2";
    [ObjectPath(SceneNames.MainMenu, SceneNames.PlayScreen, Under = WindowPath + "/" + PanelGameOverName + "/" + SizeName)]
    public const string PricePath = ButtonPrefix + "3/" + PriceName;
    [ObjectPath(SceneNames.MainMenu, SceneNames.PlayScreen, Under = WindowPath + "/" + PanelGameOverName + "/" + SizeName)]
    public const string FreePricePath = ButtonPrefix + "3/" + FreePriceName;
    /// <summary>The sizing layer inside every panel, which holds its buttons.</summary>
    public const string SizeName = "PanSize";
    public const string ShadowName = "shadowGame";
    public const string InfoName = "InfoPanel";
}
