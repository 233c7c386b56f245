/*
 * Puts damaged, missing or odd files in a session's data folder, starts the game on them and
 * checks what was loaded, what was kept aside and what was logged. GameDataFile keeps two files,
 * the save and the last good copy, and a save turns the former into the latter. Coins serve as a
 * marker for which record was loaded. The tests prepare the files before game.Start, since the
 * loading and the repairs happen there; game.Dump then shows what the file holds.
 */
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Tests.Save;

namespace Tallowmir.Tests.Core;

/// <summary>A start on a damaged save: it goes on from the last good copy, keeps what it cannot read, repairs what it can.</summary>
public sealed class SaveRecoveryTests
{
    /// <summary>
    /// The stamp is the session world's fixed clock, 2024-03-05 07:08:09, so the name can be
    /// foretold.
    /// </summary>
    private const string KeptName = GameDataFile.KeptAsidePrefix + "20240305-070809";

    /// <summary>
    /// A record with values in range, told apart from others by its coins.
    /// </summary>
    private static GameData Played(int coins)
    {
        var d = SaveTestData.PlayedInRange();
        d.gameCoins = coins;
        return d;
    }

    [Fact]
    public void An_unreadable_save_is_kept_aside_and_the_game_goes_on_from_the_last_good_copy()
    {
        using var game = new SessionWorld();
        Assert.True(GameDataFile.TrySave(game.DataFolder, Played(40), out _));
        // The second save moves the record with 40 coins to the last good copy and puts the one
        // with 41 under the save's name.
        Assert.True(GameDataFile.TrySave(game.DataFolder, Played(41), out _));
        // The first 100 bytes are too few for a whole record, so the load has to fail and fall
        // back.
        byte[] damaged = File.ReadAllBytes(game.SaveFile)[..100];
        File.WriteAllBytes(game.SaveFile, damaged);

        var session = game.Start();

        Assert.False(session.isGameStartedFirstTime);
        // 40 and not 41: the newest progress is lost with the damaged file, and the copy is one
        // save behind it.
        Assert.Equal(40, session.gameCoins);
        Assert.Equal(SaveTestData.PlayedInRange().hiScore, session.hiScore);
        Assert.Equal(damaged, File.ReadAllBytes(Path.Combine(game.DataFolder, KeptName)));
        Assert.Contains(game.Logged, l => l.StartsWith("error:") && l.Contains("going on from the last good copy"));
        Assert.Contains(game.Logged, l => l.Contains("is kept as") && l.Contains(KeptName));

        // The next save puts a whole record back under the save's name and leaves the copy as it was.
        session.IncGameCoins(2);
        // 40 from the copy plus 2.
        Assert.Contains("gameCoins=42", game.Dump());
        Assert.Equal(40, GameDataFile.Read(Path.Combine(game.DataFolder, GameDataFile.LastGoodFileName)).Data!.gameCoins);
        Assert.Equal(0, game.Host.World.ExceptionCount);
    }

    [Fact]
    public void Without_the_save_the_game_goes_on_from_the_last_good_copy()
    {
        // A kill between the two renames of a save leaves only the copy.
        using var game = new SessionWorld();
        Assert.True(GameDataFile.TrySave(game.DataFolder, Played(40), out _));
        File.Move(game.SaveFile, Path.Combine(game.DataFolder, GameDataFile.LastGoodFileName));

        Assert.Equal(40, game.Start().gameCoins);
        Assert.Contains(game.Logged, l => l.Contains("going on from the last good copy"));
    }

    public static TheoryData<string, bool> NothingReadable => new()
    {
        { "damaged save, no copy", false },
        { "damaged save, damaged copy", true },
    };

    [Theory]
    [MemberData(nameof(NothingReadable))]
    public void A_first_start_never_overwrites_a_file_it_cannot_read(string _, bool damagedCopy)
    {
        using var game = new SessionWorld(SystemLanguage.Russian);
        // The two files are cut at different lengths, so their bytes tell later which of them was
        // kept.
        byte[] save = GameDataWriter.ToBytes(Played(40))[..100];
        byte[] copy = GameDataWriter.ToBytes(Played(39))[..200];
        File.WriteAllBytes(game.SaveFile, save);
        if (damagedCopy) File.WriteAllBytes(Path.Combine(game.DataFolder, GameDataFile.LastGoodFileName), copy);

        var session = game.Start();
        session.IncGameCoins(1);
        session.IncGameCoins(1); // two saves: the first start's record reaches the last good copy too

        // A first start gives 20 coins, and the two saves add 1 each. The 40 and 39 of the damaged
        // records must not show up.
        Assert.Equal(22, session.gameCoins);
        // Sorted by name, the kept save has to come before the kept copy. Both were set aside in
        // the same start, so their names must differ even with a clock that stands still.
        var kept = Directory.GetFiles(game.DataFolder, GameDataFile.KeptAsidePrefix + "*").Order().Select(File.ReadAllBytes).ToList();
        Assert.Equal(damagedCopy ? [save, copy] : [save], kept);
    }

    /// <summary>
    /// Reading a pipe with no writer blocks, and the two devices never come to an end, so a start
    /// that simply read the save would hang.
    /// </summary>
    [Theory]
    [InlineData("fifo")]
    [InlineData("link to /dev/zero")]
    [InlineData("link to /dev/urandom")]
    public void A_save_that_is_no_regular_file_is_kept_aside_at_once_and_a_first_start_follows(string kind)
    {
        using var game = new SessionWorld();
        NotRegular.Make(game.SaveFile, kind, game.DataFolder);

        var session = NotRegular.Within(() => game.Start());

        Assert.Equal(20, session.gameCoins);
        // The new record is written as an ordinary file under the save's name, so the pipe or link
        // must have been moved out of the way first.
        Assert.True(GameDataFile.Read(game.SaveFile).Loaded);
        Assert.Single(Directory.GetFileSystemEntries(game.DataFolder, GameDataFile.KeptAsidePrefix + "*"));
        Assert.Contains(game.Logged, l => l.Contains("not a regular file"));
        Assert.Equal(0, game.Host.World.ExceptionCount);
    }

    /// <summary>
    /// A bad counter goes to 0, a bad choice to its free or first entry, a bonus step counted from
    /// 1 back to 1. An unowned or doubly worn hat becomes 0, no hat, which may repeat. In
    /// hatNumbers a fixed place gets its own number first, and a shuffled place then takes the
    /// number still missing: with 11 at both 3 and 4, place 3 keeps it and place 4 gets 10. That
    /// order also settles swaps, as when 15 gets back 15 and 11 then gets 3.
    /// </summary>
    public static TheoryData<string, Action<GameData>, string, string> OutOfRange => new()
    {
        // member damaged, the line a dump shows after the start, the repair logged
        { "negative coins", d => d.gameCoins = -2147483628, "gameCoins=0", "gameCoins -2147483628 -> 0" },
        { "negative bombs", d => d.bombBuster = -1, "bombBuster=0", "bombBuster -1 -> 0" },
        { "negative atoms", d => d.atomBuster = -7, "atomBuster=0", "atomBuster -7 -> 0" },
        { "negative best score", d => d.hiScore = -5, "hiScore=0", "hiScore -5 -> 0" },
        { "negative total score", d => d.totalScore = -1, "totalScore=0", "totalScore -1 -> 0" },
        { "negative rounds", d => d.countPlayedGames = -3, "countPlayedGames=0", "countPlayedGames -3 -> 0" },
        { "negative points", d => d.allPoints = int.MinValue, "allPoints=0", "allPoints -2147483648 -> 0" },
        { "negative videos", d => d.countAdsWatch = -2, "countAdsWatch=0", "countAdsWatch -2 -> 0" },
        { "language past the table", d => d.localeNum = 256, "localeNum=1", "localeNum 256 -> 1" },
        { "negative language", d => d.localeNum = -1, "localeNum=1", "localeNum -1 -> 1" },
        { "chip look past the table", d => d.styleInd = 256, "styleInd=0", "styleInd 256 -> 0" },
        { "chip look not bought", d => d.styleInd = 2, "styleInd=0", "styleInd 2 -> 0" },
        { "free chip look locked", d => d.styleUnlocked[0] = false, "styleUnlocked=true,true,false", "styleUnlocked[0] false -> true" },
        { "hat style past the table", d => d.hatsStyleChoose = 256, "hatsStyleChoose=0", "hatsStyleChoose 256 -> 0" },
        { "worn hat past the table", d => d.hatInd[0] = 256, "hatInd=0,0,4,1", "hatInd[0] 256 -> 0" },
        { "worn hat not owned", d => d.hatInd[1] = 7, "hatInd=3,0,4,1", "hatInd[1] 7 -> 0" },
        { "one hat worn twice", d => d.hatInd[3] = 3, "hatInd=3,0,4,0", "hatInd[3] 3 -> 0" },
        { "no-hat not owned", d => d.hatUnlocked[0] = false, "hatUnlocked=true,true,true,true,true,false,true,false,false,false,false,false,false,false,false,true", "hatUnlocked[0] false -> true" },
        { "hat picture past the table", d => d.hatNumbers[3] = 99, "hatNumbers=0,1,2,11,10,9,8,7,6,5,4,3,12,13,14,15", "hatNumbers[3] 99 -> 11" },
        { "hat picture twice", d => d.hatNumbers[4] = 11, "hatNumbers=0,1,2,11,10,9,8,7,6,5,4,3,12,13,14,15", "hatNumbers[4] 11 -> 10" },
        // Each hat's own picture swapped with a shuffled one: the numbers are all there once, but the
        // bare head would wear picture 8, or a last hat a picture of the shuffle.
        { "no-hat showing a hat", d => (d.hatNumbers[0], d.hatNumbers[6]) = (8, 0), "hatNumbers=0,1,2,11,10,9,8,7,6,5,4,3,12,13,14,15", "hatNumbers[0] 8 -> 0, hatNumbers[6] 0 -> 8" },
        { "a first hat showing a shuffled picture", d => (d.hatNumbers[2], d.hatNumbers[3]) = (11, 2), "hatNumbers=0,1,2,11,10,9,8,7,6,5,4,3,12,13,14,15", "hatNumbers[2] 11 -> 2, hatNumbers[3] 2 -> 11" },
        { "a last hat's picture in the shuffle", d => (d.hatNumbers[11], d.hatNumbers[15]) = (15, 3), "hatNumbers=0,1,2,11,10,9,8,7,6,5,4,3,12,13,14,15", "hatNumbers[15] 3 -> 15, hatNumbers[11] 15 -> 3" },
        { "daily streak day 0", d => d.countDailyBonus = 0, "countDailyBonus=1", "countDailyBonus 0 -> 1" },
        { "daily streak past its end", d => d.countDailyBonus = 7, "countDailyBonus=1", "countDailyBonus 7 -> 1" },
        { "video chain past its end", d => d.countBonusWatchLoop = 6, "countBonusWatchLoop=1", "countBonusWatchLoop 6 -> 1" },
        { "cooldown step past the table", d => d.numNextBonusTimer = 10, "numNextBonusTimer=0", "numNextBonusTimer 10 -> 0" },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_value_out_of_its_range_is_repaired_on_load_and_the_repair_logged(string _, Action<GameData> damage, string dumpLine, string repair)
    {
        // The device language is what a bad localeNum is repaired to, which is why those cases
        // expect 1, Russian, and not 0.
        using var game = new SessionWorld(SystemLanguage.Russian);
        var d = SaveTestData.PlayedInRange();
        damage(d);
        // Saving does not check ranges, so the damaged value really reaches the file and the
        // repair is left to the load.
        Assert.True(GameDataFile.TrySave(game.DataFolder, d, out _));

        var session = game.Start();

        // The repair is saved at once: the file holds the sound value too.
        Assert.Contains(dumpLine, game.Dump());
        // One load logs a single line that lists its repairs, joined by commas when a swap needs
        // two.
        var line = Assert.Single(game.Logged, l => l.Contains("repaired"));
        Assert.Contains(repair, line);
        // Looks at the session as a whole, so a repair that fixes one member and spoils another is
        // caught.
        SoundSession.AssertInRange(session);
        Assert.Equal(0, game.Host.World.ExceptionCount);
    }

    [Fact]
    public void A_sound_record_is_taken_as_it_is()
    {
        using var game = new SessionWorld();
        Assert.True(GameDataFile.TrySave(game.DataFolder, SaveTestData.PlayedInRange(), out _));
        byte[] before = File.ReadAllBytes(game.SaveFile);

        game.Start();

        Assert.DoesNotContain(game.Logged, l => l.Contains("repaired"));
        // Equal bytes show that a load without repairs changes nothing in the file, down to the
        // encoding.
        Assert.Equal(before, File.ReadAllBytes(game.SaveFile)); // nothing to save
    }
}
