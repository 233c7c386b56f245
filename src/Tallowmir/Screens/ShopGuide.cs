using Tallowmir.Board;
using Tallowmir.Platform;
using static Tallowmir.Screens.PlayUi;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's shop guide: over a dimmed screen it points at the shop button, which stays
/// pressable through it and leads into the shop's own guide steps, and offers a skip; its builder
/// hands both buttons over with their listeners. It opens over the board once the board is at
/// rest; the skip, and Escape with it, closes it and plays on.
/// </summary>
public sealed class ShopGuide : Behaviour, IBackWindow
{
    public Button? shop;
    public Button? skip;
    /// <summary>The screen's controller, handed over by the builder.</summary>
    public InGameGuiManager? gui;

    public GameObject? BackWindowObject => gameObject;

    /// <summary>Shown once a round, in place of the advice line: the board pauses under it when it comes to rest.</summary>
    public void OpenWhenAtRest()
    {
        Hide(gui!.startInfoPanel);
        gui.showShopGuide = true;
        gui.StartCoroutine(gui.Overlays.PauseAtRestThen(PlayWindows.ShopGuide, Open));
    }

    public void Open()
    {
        if (!gameObject.activeSelf) gameObject.SetActive(true);
    }

    public void Close()
    {
        if (gameObject.activeSelf) gameObject.SetActive(false);
    }

    /// <summary>Into the shop, with its hat button pointed at.</summary>
    public void IntoShop()
    {
        gui!.BtnShopFromGame();
        if (UserGuide.instance.IsAlive()) UserGuide.instance.GuideStep2(true);
        Analytics?.Analytics_GuideStepOpenShop(2);
    }

    public void Skip()
    {
        Close();
        gui!.BtnPlayGameCloseShop();
    }

    public void Back() => Skip();
}
