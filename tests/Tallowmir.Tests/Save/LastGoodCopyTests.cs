/*
 * Runs GameDataFile's saving, reading, keeping aside and deleting against real files in a
 * temporary folder. A save moves the record it replaces to the last good copy, and ReadNewest
 * falls back on that copy when the save is missing or damaged. Every record made here differs only
 * in its coins, so the coin count tells which record a file holds or a read returned. Damaged
 * files are whole records cut short.
 */
using Tallowmir.Core;

namespace Tallowmir.Tests.Save;

public class LastGoodCopyTests
{
    private static GameData Record(int coins)
    {
        var d = SaveTestData.FirstStart();
        d.gameCoins = coins;
        return d;
    }

    /// <summary>
    /// Stops the test with the reader's own reason when the file is no whole record, so a wrong
    /// coin count always means a different record.
    /// </summary>
    private static int CoinsIn(string path)
    {
        var read = GameDataFile.Read(path);
        Assert.True(read.Loaded, read.Reason);
        return read.Data!.gameCoins;
    }

    [Fact]
    public void Each_save_keeps_the_record_it_replaces_as_the_last_good_copy()
    {
        using var folder = new TempFolder();
        string copy = folder.File(GameDataFile.LastGoodFileName);

        Assert.True(GameDataFile.TrySave(folder.Path, Record(1), out _));
        Assert.False(File.Exists(copy)); // the first save replaces nothing
        Assert.True(GameDataFile.TrySave(folder.Path, Record(2), out _));
        // Only one older record is kept: after the second save the files hold 2 and 1, after the
        // third 3 and 2, and record 1 is gone.
        Assert.Equal((2, 1), (CoinsIn(folder.SaveFile), CoinsIn(copy)));
        Assert.True(GameDataFile.TrySave(folder.Path, Record(3), out _));
        Assert.Equal((3, 2), (CoinsIn(folder.SaveFile), CoinsIn(copy)));
        // The temporary files of all three saves must be gone as well.
        Assert.Empty(folder.Leftovers(GameDataFile.FileName));
    }

    /// <summary>
    /// What the folder holds when a save of record 3 over record 2 (last good copy: record 1) is killed
    /// at each moment: the save's files, and which record a start goes on from.
    /// </summary>
    public static TheoryData<string, int> KillMoments => new()
    {
        { "while the new record is written", 2 },
        { "after it is written and flushed", 2 },
        { "after the old record is renamed aside", 2 },
        { "after the new record is renamed in", 3 },
    };

    /// <summary>
    /// No process is killed. The test lays out by hand the files that each step of a save would
    /// leave, then reads the folder as a start does.
    /// </summary>
    [Theory]
    [MemberData(nameof(KillMoments))]
    public void A_kill_at_any_moment_of_a_save_leaves_a_whole_record_to_go_on_from(string moment, int goesOnFrom)
    {
        using var folder = new TempFolder();
        Assert.True(GameDataFile.TrySave(folder.Path, Record(1), out _));
        Assert.True(GameDataFile.TrySave(folder.Path, Record(2), out _));
        byte[] next = GameDataWriter.ToBytes(Record(3));
        string temp = folder.TempOf(GameDataFile.FileName);
        string copy = folder.File(GameDataFile.LastGoodFileName);
        switch (moment)
        {
            case "while the new record is written":
                // The first 300 bytes stand for a write cut off halfway. The save itself is
                // untouched, so record 2 is still read.
                File.WriteAllBytes(temp, next[..300]);
                break;
            case "after it is written and flushed":
                File.WriteAllBytes(temp, next);
                break;
            case "after the old record is renamed aside":
                File.WriteAllBytes(temp, next);
                // At this moment there is no save file at all. Record 2 is found in the last good
                // copy, and the finished temporary file with record 3 is not picked up.
                File.Move(folder.SaveFile, copy, overwrite: true);
                break;
            case "after the new record is renamed in":
                // Both renames are done here: the save holds record 3 and the copy record 2, so
                // the start goes on from 3.
                File.Move(folder.SaveFile, copy, overwrite: true);
                File.WriteAllBytes(folder.SaveFile, next);
                break;
        }

        var found = GameDataFile.ReadNewest(folder.Path, out _, out _);

        Assert.True(found.Loaded, found.Reason);
        Assert.Equal(goesOnFrom, found.Data!.gameCoins);
        // And the next save goes through from there.
        Assert.True(GameDataFile.TrySave(folder.Path, Record(4), out string error), error);
        // The next save must work even with a temporary file left behind or no save file to move
        // aside.
        Assert.Equal(4, CoinsIn(folder.SaveFile));
    }

    public static TheoryData<string, string, int?> Sources => new()
    {
        // save, last good copy -> the coins of the record gone on from (null: none)
        { "good", "good", 10 },
        { "good", "damaged", 10 },
        { "damaged", "good", 5 },
        { "missing", "good", 5 },
        { "damaged", "damaged", null },
        { "missing", "damaged", null },
        { "damaged", "missing", null },
        { "missing", "missing", null },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void The_save_is_read_first_and_the_last_good_copy_when_it_cannot_be(string save, string lastGood, int? coins)
    {
        using var folder = new TempFolder();
        // The save gets 10 coins and the copy 5, so the number found shows which of the two was
        // read.
        Put(folder.SaveFile, save, 10);
        Put(folder.File(GameDataFile.LastGoodFileName), lastGood, 5);

        var found = GameDataFile.ReadNewest(folder.Path, out var saveRead, out _);

        Assert.Equal(coins, found.Data?.gameCoins);
        // saveRead reports on the save alone, even when the copy supplied the record. A missing
        // save does not count as unreadable.
        Assert.Equal(save == "damaged", saveRead.Unreadable);
        // With nothing to go on from, the status is Missing only if neither file exists. One
        // damaged file is enough to make it Unreadable, so lost progress is not taken for a first
        // start.
        if (coins is null)
            Assert.Equal(save == "missing" && lastGood == "missing" ? GameDataLoadStatus.Missing : GameDataLoadStatus.Unreadable, found.Status);
        // Reading moves nothing.
        Assert.Equal(save != "missing", File.Exists(folder.SaveFile));
    }

    /// <summary>
    /// Any other kind, such as "missing", writes nothing. A damaged file is the first 100 bytes of
    /// a good one.
    /// </summary>
    private static void Put(string path, string kind, int coins)
    {
        if (kind == "good") File.WriteAllBytes(path, GameDataWriter.ToBytes(Record(coins)));
        else if (kind == "damaged") File.WriteAllBytes(path, GameDataWriter.ToBytes(Record(coins))[..100]);
    }

    /// <summary>
    /// Both calls get the same second, so the names would collide: the second file gets "-2" and
    /// each keeps its own byte. The file is moved rather than copied, which leaves the save's name
    /// free.
    /// </summary>
    [Fact]
    public void A_file_kept_aside_gets_a_dated_name_that_never_overwrites_another()
    {
        using var folder = new TempFolder();
        var when = new DateTime(2024, 3, 5, 7, 8, 9);
        File.WriteAllBytes(folder.SaveFile, [1]);
        string? first = GameDataFile.KeepAside(folder.SaveFile, when, out _);
        File.WriteAllBytes(folder.SaveFile, [2]);
        string? second = GameDataFile.KeepAside(folder.SaveFile, when, out _);

        Assert.Equal(folder.File("GameData.dat.unreadable-20240305-070809"), first);
        Assert.Equal(folder.File("GameData.dat.unreadable-20240305-070809-2"), second);
        Assert.Equal([1], File.ReadAllBytes(first!));
        Assert.Equal([2], File.ReadAllBytes(second!));
        Assert.False(File.Exists(folder.SaveFile));
    }

    [Fact]
    public void Delete_removes_the_last_good_copy_but_not_the_files_kept_aside()
    {
        using var folder = new TempFolder();
        Assert.True(GameDataFile.TrySave(folder.Path, Record(1), out _));
        // It takes a second save for a last good copy to exist.
        Assert.True(GameDataFile.TrySave(folder.Path, Record(2), out _));
        File.WriteAllBytes(folder.File(GameDataFile.KeptAsidePrefix + "20240305-070809"), [7]);

        Assert.True(GameDataFile.Delete(folder.Path));

        Assert.Equal([GameDataFile.KeptAsidePrefix + "20240305-070809"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        // The file kept aside is not considered when reading, so the folder counts as having no
        // record.
        Assert.Equal(GameDataLoadStatus.Missing, GameDataFile.ReadNewest(folder.Path, out _, out _).Status);
    }

    public static TheoryData<string> NotRegularFiles => new() { "fifo", "link to /dev/zero", "link to /dev/urandom", "folder", "link to a folder" };

    [Theory]
    [MemberData(nameof(NotRegularFiles))]
    public void A_save_that_is_no_regular_file_is_unreadable_at_once(string kind)
    {
        using var folder = new TempFolder();
        NotRegular.Make(folder.SaveFile, kind, folder.Path);

        // Opening a FIFO that nobody writes to can block, and the device links never reach an end,
        // so the read runs under a time limit.
        var read = NotRegular.Within(() => GameDataFile.Read(folder.SaveFile));

        Assert.Equal(GameDataLoadStatus.Unreadable, read.Status);
        Assert.DoesNotContain('\n', read.Reason);
    }
}
