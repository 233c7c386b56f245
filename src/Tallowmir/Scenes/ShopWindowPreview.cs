using System.Collections;
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Screens;
using Tallowmir.Services;

namespace Tallowmir.Scenes;

/// <summary>
/// Preview scenes of the play screen's shop window, opened through the play screen's and the
/// shop's own handlers (<c>--scene ShopWindowMain --frames 90 --screenshot …</c>).
/// </summary>
public sealed class ShopWindowPreview : WindowPreview
{
    public const string Prefix = "ShopWindow";
    public static readonly string[] Windows = ["Main", "NoCoins", "Atom", "Continue", "CoinBurst", "Hats", "HatsWorn", "HatsStyle"];

    /// <summary>Coins the burst preview pays, a common video reward split into fives and ones.</summary>
    public const int BurstCoins = 12;

    public static void Register(World world) => RegisterAll<ShopWindowPreview>(world, Prefix, Windows);

    protected override void Prepare(GameManager gm)
    {
        // A player who has seen the guides, so no guide step covers the window.
        gm.flHatsStyleChoose = true;
        gm.gameCoins = window == "NoCoins" ? 3 : 57;
        if (window == "HatsWorn")
        {
            // Two hats bought, worn by the blue and the green monster.
            gm.hatUnlocked[1] = gm.hatUnlocked[2] = true;
            gm.hatInd[0] = 1;
            gm.hatInd[3] = 2;
            gm.CountHat();
        }
    }

    protected override IEnumerator Open()
    {
        yield return new WaitForSeconds(openAfter);
        var gui = InGameGuiManager.instance;
        var gm = GameManager.instance;
        var shop = ShopManagerPuzzle.instance;
        if (!gui.IsAlive() || !gm.IsAlive() || !shop.IsAlive()) yield break;
        switch (window)
        {
            case "Main":
                gui.BtnShopFromGame();
                break;
            case "NoCoins":
                gui.BtnShopFromGame();
                yield return new WaitForSeconds(0.3f);
                Press(shop, shop.panelMain, 2);
                yield return new WaitForSeconds(0.3f);
                // Ten atoms for 22 coins, with 3 in the bank.
                Press(shop, shop.panelAtom, 2);
                break;
            case "Atom":
                gm.apruveAtom = true;
                gm.atomBuster = 0;
                gui.BtnAtomBuster();
                break;
            case "Continue":
                // A second continue past the free ones: the offer asks the table's next price.
                gm.currentScore = 120;
                shop.priceContinue = shop.PriceContinueAt(2);
                shop.numPriceContinue = 2;
                gm.GameOverHappend(false);
                break;
            case "Hats":
            case "HatsWorn":
            case "HatsStyle":
                gui.BtnShopFromGame();
                yield return new WaitForSeconds(0.3f);
                Press(shop, shop.panelMain, 5);
                if (window == "HatsStyle")
                {
                    yield return new WaitForSeconds(0.2f);
                    shop.BtnOpenWinHatsStyle();
                }
                break;
            case "CoinBurst":
                gui.BtnShopFromGame();
                yield return new WaitForSeconds(0.3f);
                Press(shop, shop.panelMain, 1);
                yield return new WaitForSeconds(0.4f);
                // What a finished coin video does, without waiting through the video itself.
                var video = shop.panelCoins != null ? shop.PanelButton(shop.panelCoins, ShopManagerPuzzle.RewardButton) : null;
                if (video != null) shop.getCoinsPosition = video.transform.position;
                AdsManager.instance?.SetRewardedCoins(BurstCoins, ShowResult.Finished, AdsManager.Result4Coin);
                break;
        }
    }

    private static void Press(ShopManagerPuzzle shop, GameObject? panel, int button)
    {
        if (panel != null) shop.PanelButton(panel, button)?.onClick.Invoke();
    }
}
