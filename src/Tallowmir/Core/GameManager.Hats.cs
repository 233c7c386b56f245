using Tallowmir.Platform;

namespace Tallowmir.Core;

// Hats: 0 stands for no hat and is always owned; hats are bought in number order.
public sealed partial class GameManager
{
    /// <summary>The last hat of the unbroken run of owned hats from 0, then who wears what.</summary>
    public void CountHat()
    {
        hatBuyNumber = HatWardrobe.LastOwnedInOrder(hatUnlocked, hatCount);
        CheckHatSelected();
    }

    /// <summary>Rebuilds which hats are worn from the hat of each monster.</summary>
    public void CheckHatSelected() => hatSelected = HatWardrobe.Worn(hatInd, hatCount);

    /// <summary>The picture number of a hat; 0 for a number that is no hat.</summary>
    public short GetRandomizedNumHatId(int hatId) =>
        hatId >= 0 && hatId < hatNumbers.Length ? hatNumbers[hatId] : (short)0;

    /// <summary>The picture number of the hat the monster of a colour wears.</summary>
    public short GetRandomizedNumHatColor(int colorId) =>
        colorId >= 0 && colorId < hatInd.Length ? GetRandomizedNumHatId(hatInd[colorId]) : (short)0;

    /// <summary>
    /// The price of the hat for sale next. False when every hat is owned: there is no next hat,
    /// so no price to show, compare or afford.
    /// </summary>
    public bool TryGetNextHatPrice(out short price) => new HatPrices(priceHatArr, hatCount).TryNext(hatBuyNumber, out price);

    /// <summary>
    /// Puts an owned hat on the monster of a colour and saves. A real hat worn by another monster
    /// swaps: that monster gets the hat this one wore. Hat 0 only takes this monster's hat off
    /// and hands nothing on, so no hat is ever worn twice.
    /// </summary>
    public bool PutHatOn(int colorId, int hatId)
    {
        if (!HatWardrobe.PutOn(hatInd, hatUnlocked, colorId, hatId)) return false;
        CheckHatSelected();
        Save();
        return true;
    }

    /// <summary>The hat state of a new game: no hats but hat 0, none worn, world style, a new picture shuffle.</summary>
    public void BtnResetHats() => HatWardrobe.NewGame(this);

    /// <summary>Pictures 0, 1, 2, then 3 to 11 shuffled, then 12 to 15.</summary>
    public void RandomizeHats() => hatNumbers = GameDataFirstStart.RandomizeHats(Rng.Range);
}
