using Tallowmir.Platform;
using static Tallowmir.Screens.PlayUi;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's bottom bar: the two boosters with their counts and the targets, pause and
/// shop buttons, which its builder hands over with their listeners. A booster used on the board
/// fires once per spawned row; one not allowed yet explains itself; an empty one opens its shop
/// panel over the paused round.
/// </summary>
public sealed class BoosterBar : Behaviour
{
    public Button? atom;
    public Button? bomb;
    public Text? atomCount;
    public Text? bombCount;
    public Button? targets;
    public Button? pause;
    public Button? shop;
    /// <summary>The screen's controller and the boosters' info, handed over by the builder.</summary>
    public InGameGuiManager? gui;
    public BoosterInfo? info;

    private InGameGuiManager Gui => gui!;

    public void UseAtom()
    {
        if (Gui.RoundLost) return;
        var gm = Gm;
        if (!gm.apruveAtom)
        {
            Explain();
            return;
        }
        if (gm.atomBuster <= 0)
        {
            // The shop hides the board: the round waits, as under every window.
            Gui.HideLevelData();
            Gui.StartCoroutine(Gui.WaitForPauseSetGO());
            Gui.Bus?.EventTriggerAtomOpenShop(true);
            return;
        }
        gm.apruveAtom = false;
        gm.DecAtomBuster(1);
        Gui.AtomBusterTrigger();
        ShowAtoms(gm.atomBuster);
        Sounds?.SoundAtomBuster();
    }

    public void UseBomb()
    {
        if (Gui.RoundLost) return;
        var gm = Gm;
        if (!gm.apruveBomb)
        {
            Explain();
            return;
        }
        if (gm.bombBuster <= 0)
        {
            Gui.HideLevelData();
            Gui.StartCoroutine(Gui.WaitForPauseSetGO());
            Click();
            Gui.Bus?.EventTriggerBombOpenShop(true);
            return;
        }
        gm.apruveBomb = false;
        gm.DecBombBuster(1);
        Gui.BombBusterTrigger();
        ShowBombs(gm.bombBuster);
        Sounds?.SoundBombBuster();
    }

    /// <summary>A free bomb after a continue bought with coins; the stock is not touched.</summary>
    public void FreeBomb()
    {
        Gm.apruveBomb = false;
        Gui.BombBusterTrigger();
        Sounds?.SoundBombBuster();
    }

    /// <summary>The shop button: the board hides and pauses under the shop a frame later.</summary>
    public void ToShop()
    {
        if (Gui.RoundLost) return;
        var gui = Gui;
        gui.HideLevelData();
        CloseGuides();
        Hide(gui.guidePanel);
        gui.Bus?.EventTriggerMainPanelOpenShop(4);
        gui.StartCoroutine(gui.WaitForPauseSetGO());
    }

    /// <summary>The shop's way back to play.</summary>
    public void BackFromShop()
    {
        var gui = Gui;
        Click();
        Show(gui.guidePanel);
        Hide(gui.shadowGame);
        Show(gui.shopButton);
        gui.ShowLevelData();
        gui.Overlays.Close(PlayWindows.ShopGuide);
        gui.CloseOverlay(PlayWindows.Shop);
    }

    /// <summary>The guides pointing at the bar's buttons go once one of them is pressed.</summary>
    public void CloseGuides()
    {
        var gui = Gui;
        if (gui.targetsGuide.IsAlive()) gui.targetsGuide.Close();
        if (gui.shopGuide.IsAlive()) gui.shopGuide.Close();
        gui.Overlays.Close(PlayWindows.TargetsGuide);
        gui.Overlays.Close(PlayWindows.ShopGuide);
    }

    /// <summary>The targets, pause and shop buttons, hidden while the mini guide runs.</summary>
    public void ShowButtons()
    {
        Show(Gui.shopButton);
        Show(Gui.targetsButton);
        Show(Gui.pauseButton);
    }

    private void Explain() => Gui.StartCoroutine(Gui.ShowBusterInfo(Gui.timeBusterInfoSHow));

    /// <summary>Both boosters' counts; an empty booster hides its count.</summary>
    public void ShowCounts(int atoms, int bombs)
    {
        ShowAtoms(atoms);
        ShowBombs(bombs);
    }

    /// <summary>The atom count alone, after an atom is used.</summary>
    public void ShowAtoms(int atoms) => ShowCount(atomCount, atoms);

    /// <summary>The bomb count alone, after a bomb is used.</summary>
    public void ShowBombs(int bombs) => ShowCount(bombCount, bombs);

    /// <summary>A count sits on its booster's button: an empty stock hides it (the count's parent), else it shows the number.</summary>
    public static void ShowCount(Text? count, int value)
    {
        if (count == null) return;
        var parent = count.transform.parent?.gameObject;
        if (value <= 0)
        {
            parent?.SetActive(false);
            return;
        }
        parent?.SetActive(true);
        count.text = Decimal(value);
    }
}
