/*
 * Runs GameDataFile, with its writer, dump and folder flush, against real files and checks what is
 * left on disk after good, failed and interrupted saves. Each test works in its own TempFolder,
 * which goes when the test ends. Where two records are needed, SaveTestData.FirstStart is the old
 * one and Played the new one, so loading shows which of them survived. The disk failures expected
 * here need SaveWriter.OffTheFrame to be off: with it on, TrySave hands the record over and
 * returns true even if the write fails later.
 */
using Tallowmir.Core;

namespace Tallowmir.Tests.Save;

public class SaveFileTests
{
    [Fact]
    public void Save_then_load_gives_the_record_back_and_leaves_no_temporary_file()
    {
        using var folder = new TempFolder();
        // Three levels that do not exist yet, so the save has to create the whole path and not
        // just the last folder.
        string inner = Path.Combine(folder.Path, "not", "yet", "there");
        GameData played = SaveTestData.Played();

        Assert.True(GameDataFile.TrySave(inner, played, out string error), error);

        Assert.Equal(GameDataLoadStatus.Loaded, GameDataFile.Load(inner, out GameData? loaded, out string reason));
        Assert.Equal("", reason);
        SaveTestData.AssertSameValues(played, loaded!);
        // The save file alone: no temporary file, and no last good copy either, since a first save
        // has no older file to move aside.
        Assert.Equal([GameDataFile.FileName], Directory.GetFiles(inner).Select(Path.GetFileName));
    }

    [Fact]
    public void Missing_file_is_missing_not_unreadable()
    {
        using var folder = new TempFolder();

        Assert.Equal(GameDataLoadStatus.Missing, GameDataFile.Load(folder.Path, out GameData? data, out string reason));
        Assert.Null(data);
        Assert.Contains("no save file", reason);
    }

    [Fact]
    public void Delete_removes_the_save_and_any_leftover_temporary_file()
    {
        using var folder = new TempFolder();
        Assert.True(GameDataFile.TrySave(folder.Path, SaveTestData.Played(), out _));
        // Leftovers under several names, so a Delete that removed just one temporary file would
        // fail the empty-folder check at the end.
        File.WriteAllBytes(folder.TempOf(GameDataFile.FileName), [1, 2, 3]);
        File.WriteAllBytes(folder.TempOf(GameDataFile.FileName, '7'), [1, 2, 3]);
        File.WriteAllBytes(folder.File(GameDataFile.FileName + ".tmp"), [1, 2, 3]); // the fixed name of older versions

        Assert.True(GameDataFile.Delete(folder.Path));
        Assert.True(GameDataFile.Delete(folder.Path)); // nothing left to delete is no failure
        Assert.True(GameDataFile.Delete(Path.Combine(folder.Path, "no such folder")));

        Assert.Empty(Directory.GetFileSystemEntries(folder.Path));
    }

    public static TheoryData<string> FailedWrites => new()
    {
        "last good copy's name taken by a folder",
        "record that would not load",
    };

    // Every way here fails for root too: root ignores permission bits, not a folder in the way or a full device.
    [Theory]
    [MemberData(nameof(FailedWrites))]
    public void Failed_write_keeps_the_previous_file(string how)
    {
        using var folder = new TempFolder();
        GameData old = SaveTestData.FirstStart();
        Assert.True(GameDataFile.TrySave(folder.Path, old, out _));
        byte[] oldBytes = File.ReadAllBytes(folder.SaveFile);
        GameData next = SaveTestData.Played();
        switch (how)
        {
            case "last good copy's name taken by a folder":
                // The record is written and flushed; then the old file cannot be moved aside.
                Directory.CreateDirectory(folder.File(Path.Combine(GameDataFile.LastGoodFileName, "in the way")));
                break;
            case "record that would not load":
                // One entry short of the 16 that Played fills in. TrySave has to refuse such a
                // record before it touches the good file.
                next.hatNumbers = new short[15];
                break;
        }

        bool saved = GameDataFile.TrySave(folder.Path, next, out string error);

        Assert.False(saved);
        Assert.NotEqual("", error);
        // The raw bytes are compared before the values, so a file rewritten with an equal record
        // would be caught too; the load then shows it can still be read.
        Assert.Equal(oldBytes, File.ReadAllBytes(folder.SaveFile));
        Assert.Equal(GameDataLoadStatus.Loaded, GameDataFile.Load(folder.Path, out GameData? loaded, out _));
        SaveTestData.AssertSameValues(old, loaded!);
    }

    [Fact]
    public void Failed_write_after_the_temporary_file_is_made_removes_it()
    {
        using var folder = new TempFolder();
        // A folder with something in it holds the save file's own name, so the finished temporary
        // file cannot be renamed to it. The failure comes late, when there is already a temporary
        // file to clean up.
        Directory.CreateDirectory(folder.File(Path.Combine(GameDataFile.FileName, "in the way")));

        Assert.False(GameDataFile.TrySave(folder.Path, SaveTestData.Played(), out string error));

        Assert.Contains("could not save", error);
        Assert.Empty(folder.Leftovers(GameDataFile.FileName));
    }

    [Fact]
    public void Folder_through_a_regular_file_fails_without_throwing()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("plain"), "");
        // A path below a regular file can never become a folder. TrySave must turn that into false
        // and a reason, and Load must call it missing, not unreadable.
        string impossible = Path.Combine(folder.File("plain"), "data");

        Assert.False(GameDataFile.TrySave(impossible, SaveTestData.Played(), out string error));
        Assert.Contains("could not save", error);
        Assert.Equal(GameDataLoadStatus.Missing, GameDataFile.Load(impossible, out _, out _));
    }

    [Fact]
    public void Save_never_writes_into_the_file_it_replaces()
    {
        // A reader that holds the old file open still reads it whole after a save: the new record went
        // to another file that was renamed over the name, so the old bytes were never cut or overwritten.
        using var folder = new TempFolder();
        Assert.True(GameDataFile.TrySave(folder.Path, SaveTestData.FirstStart(), out _));
        byte[] oldBytes = File.ReadAllBytes(folder.SaveFile);
        // FileShare.Delete matters on Windows, where a file held open without it can be neither
        // renamed nor deleted, and the second save would fail.
        using var old = new FileStream(folder.SaveFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        Assert.True(GameDataFile.TrySave(folder.Path, SaveTestData.Played(), out _));

        // One byte more than the old length: had the file grown, the read would return more than
        // oldBytes.Length. With throwOnEndOfStream off, reaching the end gives the short count
        // instead of an exception.
        var held = new byte[oldBytes.Length + 1];
        Assert.Equal(oldBytes.Length, old.ReadAtLeast(held, held.Length, throwOnEndOfStream: false));
        Assert.Equal(oldBytes, held[..oldBytes.Length]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(17)]
    [InlineData(603)]
    [InlineData(831)]
    [InlineData(832)]
    public void Save_stopped_after_any_part_of_the_temporary_file_leaves_the_old_record_and_the_next_save_goes_through(int writtenBytes)
    {
        // Zero bytes stands for a kill just after the temporary file was created. No count may
        // exceed the record's length, or the slice below throws.
        using var folder = new TempFolder();
        GameData old = SaveTestData.FirstStart();
        GameData next = SaveTestData.Played();
        Assert.True(GameDataFile.TrySave(folder.Path, old, out _));
        // What a kill leaves behind at that moment: the old file, and the new bytes so far under the temporary name.
        File.WriteAllBytes(folder.TempOf(GameDataFile.FileName), GameDataWriter.ToBytes(next)[..writtenBytes]);

        Assert.Equal(GameDataLoadStatus.Loaded, GameDataFile.Load(folder.Path, out GameData? afterKill, out _));
        SaveTestData.AssertSameValues(old, afterKill!);

        Assert.True(GameDataFile.TrySave(folder.Path, next, out string error), error);
        Assert.Equal(GameDataLoadStatus.Loaded, GameDataFile.Load(folder.Path, out GameData? afterSave, out _));
        SaveTestData.AssertSameValues(next, afterSave!);
        Assert.Equal([Path.GetFileName(folder.TempOf(GameDataFile.FileName))], folder.Leftovers(GameDataFile.FileName)); // the killed one's, until the next start
    }

    [Fact]
    public void Folder_is_flushed_on_Linux()
    {
        using var folder = new TempFolder();

        // Flush reports true on Linux alone; elsewhere, and for a folder that is not there, it
        // answers false without throwing.
        Assert.Equal(OperatingSystem.IsLinux(), FolderFlush.Flush(folder.Path));
        Assert.False(FolderFlush.Flush(folder.File("no such folder")));
    }

    [Fact]
    public void Dump_of_a_missing_or_damaged_file_is_one_line_of_reason()
    {
        using var folder = new TempFolder();

        Assert.False(GameDataDump.TryDump(folder.Path, out _, out string missing));
        // Cut after 400 bytes, so the file exists but does not hold a whole record. The save that
        // follows has to replace this damaged file.
        File.WriteAllBytes(folder.SaveFile, GameDataWriter.ToBytes(SaveTestData.Played())[..400]);
        Assert.False(GameDataDump.TryDump(folder.Path, out _, out string damaged));
        Assert.True(GameDataFile.TrySave(folder.Path, SaveTestData.Played(), out _));
        Assert.True(GameDataDump.TryDump(folder.Path, out var lines, out _));

        Assert.StartsWith("no save file at ", missing);
        Assert.Contains(" is unreadable: ", damaged);
        Assert.DoesNotContain('\n', missing + damaged);
        Assert.Equal(GameDataDump.Format(SaveTestData.Played()), lines);
    }
}
