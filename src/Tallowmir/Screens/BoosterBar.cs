using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// The play screen's bottom bar: the two boosters with their counts and the targets, pause and
/// shop buttons, which its builder hands over with their listeners.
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

    /// <summary>Both boosters' counts; an empty booster hides its count.</summary>
    public void ShowCounts(int atoms, int bombs)
    {
        ShowAtoms(atoms);
        ShowBombs(bombs);
    }

    /// <summary>The atom count alone, after an atom is used.</summary>
    public void ShowAtoms(int atoms) => InGameGuiManager.UpdateBusters(atomCount, atoms);

    /// <summary>The bomb count alone, after a bomb is used.</summary>
    public void ShowBombs(int bombs) => InGameGuiManager.UpdateBusters(bombCount, bombs);
}
