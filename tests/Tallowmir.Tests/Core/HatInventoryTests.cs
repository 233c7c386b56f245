/*
 * Checks which hats a session owns, which the four monsters wear, and which picture each hat
 * shows. Three arrays work together: hatUnlocked marks owned hats, hatInd gives the hat of each
 * monster, and hatNumbers maps a hat to its picture. From these the session derives hatBuyNumber
 * through CountHat and hatSelected through CheckHatSelected, so tests that write the arrays
 * directly call those methods when they need the derived values.
 */
using Tallowmir.Core;

namespace Tallowmir.Tests.Core;

public sealed class HatInventoryTests
{
    [Fact]
    public void First_start_owns_and_wears_only_hat_zero()
    {
        using var game = new SessionWorld();
        var session = game.Start();

        Assert.Equal([true, .. new bool[15]], session.hatUnlocked);
        Assert.Equal([true, .. new bool[15]], session.hatSelected);
        Assert.Equal(0, session.hatBuyNumber);
        Assert.Equal([0, 0, 0, 0], session.hatInd);
        FirstStartValues.AssertShuffle(session.hatNumbers);
    }

    [Fact]
    public void Seed_decides_the_shuffle()
    {
        short[] Shuffle(int seed)
        {
            using var game = new SessionWorld(seed: seed);
            return game.Start().hatNumbers;
        }

        Assert.Equal(Shuffle(5), Shuffle(5));
        // One differing seed among ten is enough, because two seeds may happen to give the same
        // order.
        Assert.Contains(Enumerable.Range(6, 10), seed => !Shuffle(seed).SequenceEqual(Shuffle(5)));
    }

    /// <summary>
    /// In the third row hat 5 is missing, so the run ends at 4 and hat 6 does not count. Owning
    /// nothing gives 0, the same as owning hat 0 alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0 }, 0)]
    [InlineData(new[] { 0, 1, 2 }, 2)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 6 }, 4)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15 }, 15)]
    [InlineData(new int[0], 0)]
    public void Last_hat_bought_ends_the_unbroken_run_from_zero(int[] owned, short hatBuyNumber)
    {
        using var game = new SessionWorld();
        var session = game.Start();
        session.hatUnlocked = new bool[16];
        foreach (int h in owned) session.hatUnlocked[h] = true;

        session.CountHat();

        Assert.Equal(hatBuyNumber, session.hatBuyNumber);
    }

    /// <summary>
    /// Hat 0 is marked only when some monster wears it, so the third row leaves it out. Numbers
    /// outside 0 to 15, such as 99 and -1, are skipped without an error.
    /// </summary>
    [Theory]
    [InlineData(new short[] { 0, 0, 0, 0 }, new[] { 0 })]
    [InlineData(new short[] { 3, 0, 5, 1 }, new[] { 0, 1, 3, 5 })]
    [InlineData(new short[] { 2, 4, 6, 8 }, new[] { 2, 4, 6, 8 })]
    [InlineData(new short[] { 99, -1, 2, 0 }, new[] { 0, 2 })]
    public void Worn_hats_are_rebuilt_from_the_monsters_hats(short[] hatInd, int[] worn)
    {
        using var game = new SessionWorld();
        var session = game.Start();
        session.hatInd = hatInd;

        session.CheckHatSelected();

        Assert.Equal(16, session.hatSelected.Length);
        Assert.Equal(worn, Enumerable.Range(0, 16).Where(h => session.hatSelected[h]));
    }

    [Fact]
    public void Pictures_are_looked_up_by_hat_and_by_the_colour_wearing_it()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        // The index is the hat and the value its picture, so hat 4 shows picture 8. By colour
        // there are two steps: the third monster wears hat 11, which shows picture 10.
        session.hatNumbers = [0, 1, 2, 9, 8, 7, 6, 5, 4, 3, 11, 10, 12, 13, 14, 15];
        session.hatInd = [0, 4, 11, 3];

        Assert.Equal(8, session.GetRandomizedNumHatId(4));
        Assert.Equal([0, 8, 10, 9], Enumerable.Range(0, 4).Select(session.GetRandomizedNumHatColor));
        // Hat 16 and colour 4 lie just past the ends of their arrays and give picture 0 instead of
        // an exception.
        Assert.Equal(0, session.GetRandomizedNumHatId(16));
        Assert.Equal(0, session.GetRandomizedNumHatColor(4));
    }

    /// <summary>
    /// The price is that of the hat after hatBuyNumber. With 15 the last hat is owned, so there is
    /// no next one and the price comes out as 0.
    /// </summary>
    [Theory]
    [InlineData(0, true, 10)]
    [InlineData(3, true, 20)]
    [InlineData(14, true, 100)]
    [InlineData(15, false, 0)]
    public void Next_hat_price_exists_until_every_hat_is_owned(short hatBuyNumber, bool exists, short price)
    {
        using var game = new SessionWorld();
        var session = game.Start();
        session.hatBuyNumber = hatBuyNumber;

        Assert.Equal(exists, session.TryGetNextHatPrice(out short next));
        Assert.Equal(price, next);
    }

    [Theory]
    // hats worn before (blue, red, yellow, green), the hat put on the blue monster: hats worn after, the worn set
    [InlineData(new short[] { 2, 0, 5, 0 }, 5, new short[] { 5, 0, 2, 0 }, new[] { 0, 2, 5 })] // a real hat worn by another swaps
    [InlineData(new short[] { 3, 0, 0, 4 }, 0, new short[] { 0, 0, 0, 4 }, new[] { 0, 4 })]    // taking a hat off hands it to no one
    public void A_hat_put_on_takes_it_from_its_wearer_who_gets_the_old_one_unless_it_is_hat_zero(
        short[] before, int hat, short[] after, int[] worn)
    {
        using var game = new SessionWorld();
        var session = OwningHats(game, 5);
        session.hatInd = before;

        // In the first row blue gives up hat 2 for hat 5, and yellow, who wore 5, gets the 2. In
        // the second, red and yellow already wear hat 0 and keep it, since any number of monsters
        // may share it, and hat 3 ends up on nobody.
        Assert.True(session.PutHatOn(0, hat));

        Assert.Equal(after, session.hatInd);
        Assert.Equal(worn, Worn(session));
        Assert.Contains("hatInd=" + string.Join(',', after), game.Dump());
    }

    /// <summary>
    /// Hats 0 to 5 are owned here, so 6 exists but is refused, while 16 and -1 are no hats at all.
    /// </summary>
    [Theory]
    [InlineData(1, 6)]  // not owned
    [InlineData(1, 16)]
    [InlineData(1, -1)]
    [InlineData(4, 1)]  // no such monster
    [InlineData(-1, 1)]
    public void Hat_that_is_not_owned_or_a_monster_that_does_not_exist_changes_nothing(int colorId, int hatId)
    {
        using var game = new SessionWorld();
        var session = OwningHats(game, 5);
        session.hatInd = [1, 2, 0, 0];
        // Writes the hats to the save first, so the dump has a known line to compare with after
        // the refused call.
        session.BtnSaveGM();

        Assert.False(session.PutHatOn(colorId, hatId));

        Assert.Equal([1, 2, 0, 0], session.hatInd);
        Assert.Contains("hatInd=1,2,0,0", game.Dump());
    }

    [Fact]
    public void Reset_hats_gives_the_hat_state_of_a_new_game()
    {
        using var game = new SessionWorld();
        var session = OwningHats(game, 9);
        session.hatInd = [1, 2, 3, 4];
        session.styleUnlocked = [true, true, true];
        session.hatsStyleChoose = 2;
        session.flHatsStyleChoose = true;
        // Brings the worn set in line with hats 1 to 4 before the reset, so that the reset has to
        // rebuild it to hat 0 alone.
        session.CheckHatSelected();

        session.BtnResetHats();

        Assert.Equal([true, false, false], session.styleUnlocked);
        Assert.Equal(0, session.hatsStyleChoose);
        Assert.False(session.flHatsStyleChoose);
        Assert.Equal([0, 0, 0, 0], session.hatInd);
        Assert.Equal([true, .. new bool[15]], session.hatUnlocked);
        Assert.Equal(0, session.hatBuyNumber);
        Assert.Equal([0], Worn(session));
        FirstStartValues.AssertShuffle(session.hatNumbers);
    }

    /// <summary>
    /// Starts a session that owns hats 0 to last, which may be at most 15. The flags are set
    /// directly, so CountHat must follow to bring hatBuyNumber up to last.
    /// </summary>
    private static GameManager OwningHats(SessionWorld game, int last)
    {
        var session = game.Start();
        for (int h = 0; h <= last; h++) session.hatUnlocked[h] = true;
        session.CountHat();
        return session;
    }

    private static IEnumerable<int> Worn(GameManager session) =>
        Enumerable.Range(0, 16).Where(h => session.hatSelected[h]);
}
