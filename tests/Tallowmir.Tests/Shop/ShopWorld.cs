using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Tests.Board;

namespace Tallowmir.Tests.Shop;

/// <summary>The real play screen with its shop window, for an experienced player with no guide.</summary>
internal sealed class ShopWorld : IDisposable
{
    public BoardWorld Board { get; }

    public ShopWorld(Action<GameManager>? setup = null, bool autoplay = false)
    {
        Board = new BoardWorld(gm =>
        {
            BoardWorld.Experienced(gm);
            setup?.Invoke(gm);
        }, autoplay: autoplay);
        Host.RunSeconds(1f);
    }

    public HeadlessHost Host => Board.Host;
    public GameManager Session => Board.Session;
    public ShopManagerPuzzle Shop => ShopManagerPuzzle.instance ?? throw new InvalidOperationException("no shop");
    public InGameGuiManager Gui => InGameGuiManager.instance ?? throw new InvalidOperationException("no play screen controller");

    public bool WindowOpen => Shop.shopPanel!.activeInHierarchy;

    /// <summary>Names of the panels shown now, in the window's order.</summary>
    public string OpenPanels()
    {
        var names = new List<string>();
        foreach (var p in new[] { Shop.panelMain, Shop.panelCoins, Shop.panelAtom, Shop.panelBomb, Shop.panelHat, Shop.panelHatsStyle, Shop.panelGameOver })
            if (p != null && p.activeInHierarchy) names.Add(p.name);
        return string.Join(",", names);
    }

    /// <summary>Clicks a button of a panel's sizing layer ("BtnGoBack", "Button3" …) and lets a frame run.</summary>
    public void Click(GameObject panel, string button)
    {
        var b = panel.transform.Find("PanSize/" + button)?.GetComponent<Button>() ?? throw new InvalidOperationException(panel.name + " has no " + button);
        Assert.True(b.gameObject.activeInHierarchy, $"{panel.name}/{button} is not shown");
        b.onClick.Invoke();
        Host.RunFrame();
    }

    public string InfoText => Shop.panelInfo!.activeInHierarchy ? Shop.infoPanelTxt!.text : "";

    public string CountItemText => GameObject.Find("CountItemText")?.GetComponent<Text>()?.text ?? "";

    /// <summary>What the continue offer shows: its price, or "free" for the free caption.</summary>
    public string OfferPrice()
    {
        var size = Shop.panelGameOver!.transform.Find("PanSize")!;
        var price = size.Find(ShopManagerPuzzle.PricePath)!.gameObject;
        var free = size.Find(ShopManagerPuzzle.FreePricePath)!.gameObject;
        Assert.NotEqual(price.activeSelf, free.activeSelf);
        return free.activeSelf ? "free" : price.GetComponent<Text>()!.text;
    }

    public void Dispose() => Board.Dispose();
}
