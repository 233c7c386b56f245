namespace Tallowmir.Core;

/// <summary>Who wears which hat: hat 0 is no hat and always owned, and no real hat is worn twice.</summary>
public static class HatWardrobe
{
    /// <summary>The hat state of a new game: no hats but hat 0, none worn, world style, a new picture shuffle.</summary>
    public static void NewGame(GameManager gm)
    {
        gm.styleUnlocked = [true, false, false];
        gm.hatsStyleChoose = 0;
        gm.flHatsStyleChoose = false;
        gm.hatInd = new short[GameDataMembers.ColorCount];
        gm.hatUnlocked = new bool[GameDataMembers.HatCount];
        gm.RandomizeHats();
        gm.hatUnlocked[0] = true;
        gm.CountHat();
    }

    /// <summary>The last hat of the unbroken run of owned hats from 0 (hats are bought in number order).</summary>
    public static short LastOwnedInOrder(bool[] unlocked, int hatCount)
    {
        short last = 0;
        for (short n = 0; n < hatCount && n < unlocked.Length && unlocked[n]; n++) last = n;
        return last;
    }

    /// <summary>For each hat, whether some monster wears it.</summary>
    public static bool[] Worn(short[] hatOfColour, int hatCount)
    {
        var worn = new bool[hatCount];
        foreach (short hat in hatOfColour)
            if (hat >= 0 && hat < worn.Length)
                worn[hat] = true;
        return worn;
    }

    /// <summary>
    /// Puts an owned hat on the monster of a colour. A real hat worn by another monster swaps:
    /// that monster gets the hat this one wore. Hat 0 only takes this monster's hat off. False,
    /// and nothing changed, for a colour or hat out of range or a hat not owned.
    /// </summary>
    public static bool PutOn(short[] hatOfColour, bool[] unlocked, int colorId, int hatId)
    {
        if (colorId < 0 || colorId >= hatOfColour.Length) return false;
        if (hatId < 0 || hatId >= unlocked.Length || !unlocked[hatId]) return false;
        short former = hatOfColour[colorId];
        if (hatId != 0)
        {
            for (int c = 0; c < hatOfColour.Length; c++)
                if (c != colorId && hatOfColour[c] == hatId)
                    hatOfColour[c] = former;
        }
        hatOfColour[colorId] = (short)hatId;
        return true;
    }
}
