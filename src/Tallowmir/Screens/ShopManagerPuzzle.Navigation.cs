using System.Collections;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

// The shop's panel navigation lives in its own component; the shop forwards to it.
public sealed partial class ShopManagerPuzzle
{
    /// <summary>The ways in, the panels and the ways out, on this object; handed over by the builder.</summary>
    public ShopNavigation? navigation;

    private ShopNavigation Nav => navigation!;

    // ---- ways in ---------------------------------------------------------------------------

    public void HandleEMMainPanelOpenShop(short code) => Nav.HandleEMMainPanelOpenShop(code);

    public void HandleEMAtomOpenShop(bool flag) => Nav.HandleEMAtomOpenShop(flag);

    public void HandleEMBombOpenShop(bool flag) => Nav.HandleEMBombOpenShop(flag);

    public void HandleEMBuyContinue(bool flag) => Nav.HandleEMBuyContinue(flag);

    public IEnumerator ShowPreGameOverPause() => Nav.ShowPreGameOverPause();

    /// <summary>The continue offer on its own, without the window's bookkeeping.</summary>
    public void ShowContinuePanel() => Nav.ShowContinuePanel();

    public void OpenMainShopPanel() => Nav.OpenMainShopPanel();

    // ---- panels ----------------------------------------------------------------------------

    public void BtnCurrencyPanel(string namePanel, bool fromGame, string fromNameWin) => Nav.BtnCurrencyPanel(namePanel, fromGame, fromNameWin);

    /// <summary>Makes the named panel the open one and answers the count its label shows.</summary>
    public string SetPanelNowAndGetCounCurrency(string namePanel) => Nav.SetPanelNowAndGetCounCurrency(namePanel);

    /// <summary>Button 4 plays a coin video; every other one buys the row of its number.</summary>
    public Button? AddListenerToButton(string namePanel, int buttonNumber) => Nav.AddListenerToButton(namePanel, buttonNumber);

    // ---- ways out --------------------------------------------------------------------------

    public void BtnGoBack(string whereBack) => Nav.BtnGoBack(whereBack);

    public void ReturnToGame() => Nav.ReturnToGame();

    public void CloseShopWindow() => Nav.CloseShopWindow();

    public void ClearPanelNow() => Nav.ClearPanelNow();

    public void HideOtherWindows() => Nav.HideOtherWindows();

    public void BtnOpenWinHatsStyle() => Nav.BtnOpenWinHatsStyle();

    /// <summary>Back to the hat panel; the chooser has been seen, so it does not come first again.</summary>
    public void BtnCloseWinHatsStyle() => Nav.BtnCloseWinHatsStyle();
}
