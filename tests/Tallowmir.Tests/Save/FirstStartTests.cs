/*
 * Checks what a first start sets up at random or from the clock: the order of the hat pictures and
 * the stored date. One test swaps the random source for a scripted pick to pin the exact draws,
 * another runs 500 seeds to show how the pictures spread, and a third pins the date parts. Hats 0
 * to 2 and 12 to 15 keep their own picture in all of them.
 */
using Tallowmir.Core;

namespace Tallowmir.Tests.Save;

public class FirstStartTests
{
    public static TheoryData<string, short[]> ScriptedShuffles => new()
    {
        // Always the lowest pool position: the pictures 3 to 11 come out backwards.
        { "lowest", [0, 1, 2, 11, 10, 9, 8, 7, 6, 5, 4, 3, 12, 13, 14, 15] },
        // Always the highest: every hat keeps its own picture.
        { "highest", [0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15] },
    };

    /// <summary>
    /// With the lowest pick, hat 11 takes picture 3, hat 10 then takes 4, and so on up to 11 for
    /// hat 3. That holds if the pool keeps its order after a draw; swapping the last picture into
    /// the gap would give hat 10 picture 11.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScriptedShuffles))]
    public void Hat_shuffle_draws_from_the_unused_pictures_from_the_last_hat_down(string pick, short[] expected)
    {
        var draws = new List<(int, int)>();

        short[] numbers = GameDataFirstStart.RandomizeHats((min, max) =>
        {
            draws.Add((min, max));
            // The upper bound is exclusive, so the top pick is max - 1 and the closing draw (3, 4)
            // can give nothing but 3.
            return pick == "lowest" ? min : max - 1;
        });

        Assert.Equal(expected, numbers);
        Assert.Equal([(3, 12), (3, 11), (3, 10), (3, 9), (3, 8), (3, 7), (3, 6), (3, 5), (3, 4)], draws);
    }

    [Fact]
    public void Over_many_first_starts_every_middle_picture_reaches_every_middle_hat()
    {
        var seen = new bool[16, 16];
        for (int seed = 0; seed < 500; seed++)
        {
            short[] numbers = SaveTestData.FirstStart(seed).hatNumbers;

            Assert.Equal([0, 1, 2], numbers[..3]);
            Assert.Equal([12, 13, 14, 15], numbers[12..]);
            Assert.Equal(Enumerable.Range(3, 9).Select(n => (short)n), numbers[3..12].Order());
            for (int hat = 3; hat < 12; hat++)
                seen[hat, numbers[hat]] = true;
        }

        for (int hat = 3; hat < 12; hat++)
            for (int picture = 3; picture < 12; picture++)
                Assert.True(seen[hat, picture], $"picture {picture} never on hat {hat}");
    }

    /// <summary>
    /// The 999 milliseconds are cut off, not rounded up to second 10.
    /// </summary>
    [Fact]
    public void Stored_date_is_the_local_clock_to_the_second()
    {
        Assert.Equal([2024, 3, 5, 7, 8, 9], GameDataFirstStart.StoredDate(new DateTime(2024, 3, 5, 7, 8, 9, 999)));
    }
}
