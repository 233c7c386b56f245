/*
 * Stages the play screen once per name in a fixed list, so that one window, guide or set of hats
 * can be looked at by itself. Register hands the names to the shared preview base, and the rest of
 * the class branches on the inherited window string. Prepare writes coins, owned hats and worn
 * hats into the GameManager. Open is a coroutine that waits, then drives the same button and guide
 * methods of the running screen that play uses, with pauses where one window must follow another.
 */
using System.Collections;
using Tallowmir.Core;
using Tallowmir.Names;
using Tallowmir.Platform;
using Tallowmir.Screens;

namespace Tallowmir.Scenes;

/// <summary>
/// Preview scenes of the play screen, one per window
/// (<c>--scene PlayWindowPause --frames 120 --screenshot …</c>).
/// </summary>
public sealed class PlayWindowPreview : WindowPreview
{
    public const string Prefix = "PlayWindow";
    /// <summary>
    /// Prepare and Open compare against these strings literally, so a renamed entry must be changed
    /// there too. Hud and the three names starting with Hats have no case in Open: they show the
    /// board with no window opened over it.
    /// </summary>
    public static readonly string[] Windows = ["Hud", "Pause", "Settings", "Confirm", "Continue", "GameOver", "Targets", "TargetsHats", "GuideTargets", "GuideShop", "GuideIce", "GuideBubble", "MiniGuide5", "MiniGuide12", "GuideOpenHats", "GuideBuyHat", "GuideHatInfo", "ContinueCountdown", "HatsWorld", "HatsRussian", "HatsIndian"];

    public static void Register(World world) => RegisterAll<PlayWindowPreview>(world, Prefix, Windows);

    protected override void Prepare(GameManager gm)
    {
        if (window == "Targets") gm.gameCoins = 6;
        // The prefix test takes HatsWorld, HatsRussian and HatsIndian; TargetsHats only ends in
        // the word and goes on to the branch below.
        if (window.StartsWith("Hats", StringComparison.Ordinal))
        {
            // Four monsters in hats 1, 2, 3 and 5, drawn in the style the preview names.
            Own(gm, 5);
            gm.hatInd = [1, 2, 3, 5];
            gm.CheckHatSelected();
            gm.hatsStyleChoose = (short)(window == "HatsRussian" ? 1 : window == "HatsIndian" ? 2 : 0);
            return;
        }
        if (window != "TargetsHats") return;
        // Two hats worn, the next one affordable, seven blue chips towards the next coin.
        Own(gm, 2);
        gm.hatInd[0] = 1;
        gm.hatInd[3] = 2;
        gm.CheckHatSelected();
        gm.gameCoins = 15;
    }

    /// <summary>
    /// Unlocks hats 1 to last inclusive and leaves index 0 alone, so hatUnlocked needs at least
    /// last + 1 entries: Own(gm, 5) sets 1 through 5. CountHat comes after the loop, once the flags
    /// are set.
    /// </summary>
    private static void Own(GameManager gm, int last)
    {
        for (int h = 1; h <= last; h++) gm.hatUnlocked[h] = true;
        gm.CountHat();
    }

    protected override IEnumerator Open()
    {
        yield return new WaitForSeconds(openAfter);
        var gui = InGameGuiManager.instance;
        var gm = GameManager.instance;
        // Both managers are looked up after the wait, and the preview ends with nothing opened if
        // either is not alive.
        if (!gui.IsAlive() || !gm.IsAlive()) yield break;
        switch (window)
        {
            case "Pause":
                gui.BtnPauseGame();
                break;
            case "Settings":
                gui.BtnPausSettings();
                break;
            case "Confirm":
                gui.BtnPausSettings();
                yield return new WaitForSeconds(0.6f);
                gui.BtnOpenConfirmWin(ConfirmWindow.OpenMainMenuTheme);
                break;
            case "Continue":
                // The round is lost: the board is full and the continue offer opens.
                gm.GameOverHappend(false);
                break;
            case "ContinueCountdown":
                // A continue was taken: the countdown before play goes on.
                gm.GameOverHappend(true);
                gui.AllowToContinue(true);
                break;
            case "Targets":
                gui.BtnTargets();
                break;
            case "TargetsHats":
                // Indexes 0 and 3 are the two that Prepare gave hats; the counts go in before the
                // window is opened.
                gm.arrCollectColors[0] = 7;
                gm.arrCollectColors[3] = 19;
                gui.BtnTargets();
                break;
            case "GuideTargets":
                gui.ShowTargetsGuide();
                break;
            case "GuideShop":
                gui.ShowShopGuide();
                break;
            case "GuideIce":
                gui.ShowFrozenGuide();
                break;
            case "GuideBubble":
                gui.ShowBubbleGuide();
                break;
            case "MiniGuide5":
            case "MiniGuide12":
                // What the advice line says once the chips stop after that many guided moves.
                gm.studyStep = (short)(window == "MiniGuide5" ? 5 : 12);
                gm.hiScore = 10;
                gui.HandleEMStopMoveDots(true);
                break;
            case "GuideOpenHats":
            case "GuideBuyHat":
            case "GuideHatInfo":
                // These three previews walk one path and stop at different depths: GuideOpenHats
                // after the shop opens, GuideBuyHat after the hat guide button, GuideHatInfo after
                // a slot is clicked.
                gm.gameCoins = 25;
                gui.ShowShopGuide();
                yield return new WaitForSeconds(0.5f);
                gui.BtnShopFromGameGuide();
                if (window == "GuideOpenHats") break;
                yield return new WaitForSeconds(0.5f);
                ShopManagerPuzzle.instance?.BtnHatGuide();
                if (window == "GuideBuyHat") break;
                yield return new WaitForSeconds(0.5f);
                // The slot is found by its full path, built from the builders' name constants; if
                // it or its Button is missing, the click is skipped.
                var slot = GameObject.Find(ShopNames.WindowPath + "/" + ShopManagerPuzzle.PanelHatName + "/" + ShopNames.SizeName + "/" + HatPanelBuilder.SlotsName + "/" + HatPanelBuilder.SlotPrefix + "1")?.GetComponent<Button>();
                slot?.onClick.Invoke();
                break;
            case "GameOver":
                // A score of 57 against an old best of 42 stages a new record, set before the
                // round is ended.
                gm.currentScore = 57;
                gm.hiScoreOld = 42;
                gm.hiScore = 57;
                gm.levelCoins = 3;
                gm.GameOverHappend(true);
                gui.SkipBtn("");
                break;
        }
    }
}
