using System.Collections;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Names;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// In the demo mode, plays the part of a new player with the guides and the hats, through the
/// screen's own buttons: it follows each guide overlay the way it points, and whenever the next
/// hat is affordable during play it goes into the shop, buys it for the selected monster and
/// comes back. The lost round is left to <see cref="AutoplayRounds"/>.
/// </summary>
public sealed class AutoplayHats : Behaviour
{
    /// <summary>Game seconds between two presses, so every step is seen.</summary>
    public float pressEvery = 0.5f;

    public InGameGuiManager? gui;
    public ShopManagerPuzzle? shop;

    /// <summary>Game seconds the game-over panel is looked at before the hat shop is visited.</summary>
    public float shopAfterGameOver = 0.8f;

    private bool shopping;
    private float gameOverSeenAt = -1f;

    protected override void Start()
    {
        if (GameLaunch.Autoplay) StartCoroutine(Play());
    }

    private IEnumerator Play()
    {
        var wait = new WaitForSeconds(pressEvery / 2f);
        while (true)
        {
            yield return wait;
            Step();
        }
    }

    /// <summary>One press, if anything waits for one.</summary>
    public void Step()
    {
        var gm = GameManager.instance;
        var g = gui.IsAlive() ? gui : InGameGuiManager.instance;
        var s = shop.IsAlive() ? shop : ShopManagerPuzzle.instance;
        if (!gm.IsAlive() || !g.IsAlive()) return;

        // Between rounds, with the board at rest for good: a hat when the coins allow it.
        if (Shown(g.gameOverPanel))
        {
            if (gameOverSeenAt < 0f) gameOverSeenAt = Time.time;
            if (!shopping && s != null && Affordable(gm) && Time.time - gameOverSeenAt >= shopAfterGameOver) StartCoroutine(BuyHat(s));
            return;
        }
        gameOverSeenAt = -1f;
        if (s != null && Shown(s.panelGameOver)) return;

        // During a round every guide is answered the short way, so the board is never left mid-move.
        if (Press(Overlay(GuideNames.IceGuideName)?.GetComponent<IceGuide>()?.ok)) return;
        if (Press(Overlay(GuideNames.BubbleGuideName)?.GetComponent<BubbleGuide>()?.ok)) return;
        if (Press(g.shopGuide.IsAlive() ? g.shopGuide.skip : null)) return;
        Press(g.targetsGuide.IsAlive() ? g.targetsGuide.skip : null);
    }

    /// <summary>Into the hat panel, the hat for sale bought for the selected monster, and out again.</summary>
    private IEnumerator BuyHat(ShopManagerPuzzle s)
    {
        shopping = true;
        var step = new WaitForSeconds(0.15f);
        EventManager.instance?.EventTriggerMainPanelOpenShop(4);
        yield return step;
        Press(s.btnBuyHatMain);
        yield return step;
        if (Shown(s.panelHatsStyle))
        {
            Press(s.panelHatsStyle, ShopNames.SizeName + "/" + HatsStyle.NamePrefix + "0");
            yield return new WaitForSeconds(0.4f);
        }
        var slot = s.panelHat.IsAlive() ? ForSale(s.panelHat!) : null;
        slot?.BtnHat();
        yield return step;
        s.CloseShopWindow();
        shopping = false;
    }

    private static bool Affordable(GameManager gm) => gm.TryGetNextHatPrice(out var price) && price <= gm.gameCoins;

    private static HatShopManager? ForSale(GameObject panel)
    {
        foreach (var slot in panel.GetComponentsInChildren<HatShopManager>())
            if (slot.readyToBuy) return slot;
        return null;
    }

    private static GameObject? Overlay(string name) =>
        UserGuide.instance.IsAlive() && UserGuide.instance.mainDictionary.TryGetValue(name, out var go) ? go : null;

    private static bool Shown(GameObject? go) => go.IsAlive() && go.activeInHierarchy;

    /// <summary>Presses the button at a path under a shown object; false when there is none to press.</summary>
    private static bool Press(GameObject? root, string path)
    {
        if (!Shown(root)) return false;
        return Press(root!.transform.Find(path)?.GetComponent<Button>());
    }

    /// <summary>Presses a button if it is shown and takes presses.</summary>
    private static bool Press(Button? button)
    {
        if (!button.IsAlive() || !button.gameObject.activeInHierarchy || !button.interactable) return false;
        button.onClick.Invoke();
        return true;
    }
}
