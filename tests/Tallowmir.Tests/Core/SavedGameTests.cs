/*
 * Follows the save through the session's life: the record a first start writes, the copy into the
 * session and back, restarts, failed saves, reset and deletion. Tests start a session in a
 * SessionWorld, change it through its own methods, which save as they go, and compare game.Dump,
 * the text form of the file, with the expected lines. A restart within one world keeps the data
 * folder, so the next start finds what the last one wrote. New players begin with 20 coins, 3
 * bombs and 3 atoms, the base of the sums below.
 */
using Tallowmir.Core;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Services;
using Tallowmir.Tests.Save;

namespace Tallowmir.Tests.Core;

public sealed class SavedGameTests
{
    /// <summary>
    /// Languages without a number of their own, such as German, fall back to 0, English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.English, 0)]
    [InlineData(SystemLanguage.Russian, 1)]
    [InlineData(SystemLanguage.Portuguese, 2)]
    [InlineData(SystemLanguage.Spanish, 3)]
    [InlineData(SystemLanguage.German, 0)]
    [InlineData(SystemLanguage.Unknown, 0)]
    public void First_start_writes_the_new_players_record_with_the_devices_language(SystemLanguage device, int localeNum)
    {
        using var game = new SessionWorld(device);

        var session = game.Start();

        FirstStartValues.AssertShuffle(session.hatNumbers);
        // The date is the world's fixed clock. The hat numbers are shuffled, so they are checked
        // first and then taken from the session itself.
        Assert.Equal(FirstStartValues.DumpLines(localeNum, "2024,3,5,7,8,9", session.hatNumbers), game.Dump());
        // The flag is cleared once the record is written; left set in the file, it would make the
        // next start a first start again.
        Assert.False(session.isGameStartedFirstTime);
        Assert.NotNull(session.data);
    }

    [Fact]
    public void First_start_through_the_boot_scene_leaves_the_same_record()
    {
        using var game = new SessionWorld(SystemLanguage.Spanish);

        var session = game.Start(GameScenes.FirstScene);
        game.Host.RunFrames(2);

        Assert.Equal(FirstStartValues.DumpLines(3, "2024,3,5,7,8,9", session.hatNumbers), game.Dump());
    }

    [Fact]
    public void Only_a_first_start_is_reported_to_analytics()
    {
        using var game = new SessionWorld(SystemLanguage.Russian);
        string analytics = Path.Combine(game.DataFolder, AnalyticsManager.FileName);

        game.Start(GameScenes.FirstScene);
        // Read before the restart, so that lines added by the second start would show up as a
        // difference.
        string[] first = File.ReadAllLines(analytics);
        game.Restart();
        game.Start(GameScenes.FirstScene);

        Assert.Equal(3, first.Length);
        Assert.Contains("\"_firstStartGame\"", first[0]);
        Assert.Contains("\"_sLang_Russian_firstStart\"", first[1]);
        Assert.Contains("\"_sLang_All_firstStart\"", first[2]);
        Assert.Equal(first, File.ReadAllLines(analytics));
    }

    [Fact]
    public void Normal_start_copies_every_member_into_the_session_and_saves_them_back_unchanged()
    {
        using var game = new SessionWorld();
        var played = SaveTestData.PlayedInRange();
        Assert.True(GameDataFile.TrySave(game.DataFolder, played, out var error), error);
        var expected = GameDataDump.Format(played);

        var session = game.Start();
        // The dump can match only if members are copied both ways, on load and on save; one
        // forgotten in either direction would come back with another value.
        session.BtnSaveGM();

        Assert.Equal(expected, game.Dump());
        // The stored best score is also kept as the old one, for comparison with what is played
        // later.
        Assert.Equal(played.hiScore, session.hiScoreOld);
        Assert.Equal(played.gameCoins, session.gameCoins);
        Assert.Equal(played.hatInd, session.hatInd);
        // The session holds its own arrays, not the record's.
        Assert.NotSame(session.data!.hatUnlocked, session.hatUnlocked);
    }

    [Fact]
    public void Progress_survives_a_restart()
    {
        using var game = new SessionWorld(SystemLanguage.Russian);
        var first = game.Start();
        // The shuffle is drawn at the first start and must be read back, not drawn anew, or the
        // hats would change pictures between runs.
        var shuffle = first.hatNumbers;
        first.IncGameCoins(5);
        first.DecBombBuster(1);

        game.Restart();
        var again = game.Start();

        Assert.NotSame(first, again);
        // 20 coins plus 5, and 3 bombs less 1 on the next line.
        Assert.Equal(25, again.gameCoins);
        Assert.Equal(2, again.bombBuster);
        Assert.Equal(shuffle, again.hatNumbers);
        Assert.Equal(1, again.localeNum);
    }

    /// <summary>
    /// The last case is perfectly readable; there the flag inside the record asks for the first
    /// start, not any damage.
    /// </summary>
    public static TheoryData<string, byte[]> StartsOverFiles => new()
    {
        { "empty", [] },
        { "cut", SavedBytes()[..300] },
        { "not a save", "hello"u8.ToArray() },
        { "asks for a first start", SavedBytes(d => d.isGameStartedFirstTime = true) },
    };

    [Theory]
    [MemberData(nameof(StartsOverFiles))]
    public void File_that_cannot_be_used_leads_to_a_first_start(string what, byte[] bytes)
    {
        using var game = new SessionWorld(SystemLanguage.Portuguese);
        File.WriteAllBytes(game.SaveFile, bytes);

        var session = game.Start();

        Assert.True(session.isGameStartedFirstTime == false, what);
        Assert.Equal(FirstStartValues.DumpLines(2, "2024,3,5,7,8,9", session.hatNumbers), game.Dump());
        Assert.Equal(0, game.Host.World.ExceptionCount);
    }

    [Fact]
    public void Unreadable_file_is_logged_but_missing_one_is_not()
    {
        // This world is closed before the next is built, because session and bus are held in
        // statics.
        using (var missing = new SessionWorld())
        {
            missing.Start();
            Assert.DoesNotContain(missing.Logged, l => l.Contains("GameData.dat"));
        }
        using var damaged = new SessionWorld();
        File.WriteAllBytes(damaged.SaveFile, [1, 2, 3]);
        damaged.Start();
        Assert.Contains(damaged.Logged, l => l.StartsWith("error:") && l.Contains("GameData.dat"));
    }

    [Fact]
    public void Saves_before_the_first_record_exists_leave_the_file_alone()
    {
        using var game = new SessionWorld();
        File.WriteAllBytes(game.SaveFile, [9, 9, 9]);
        // Boot creates the objects but runs no frame, so the session's start has not loaded a
        // record and data is still null.
        game.Host.World.Boot(SessionWorld.SessionScene); // created, not yet started
        var session = game.Session;

        // Both calls would normally save. Without a record they must not, or the defaults would
        // overwrite a file that has not been read yet.
        session.SetLocaleNum(2);
        session.IncGameCoins(3);

        Assert.Null(session.data);
        Assert.Equal([9, 9, 9], File.ReadAllBytes(game.SaveFile));
    }

    [Fact]
    public void Failed_save_keeps_the_old_file_and_the_sessions_values_and_the_next_save_succeeds()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        byte[] before = File.ReadAllBytes(game.SaveFile);
        // The last good copy's name taken by a folder with a file in it: the write fails, as root too.
        Directory.CreateDirectory(Path.Combine(game.DataFolder, GameDataFile.LastGoodFileName, "in the way"));

        session.IncGameCoins(7);

        Assert.Equal(before, File.ReadAllBytes(game.SaveFile));
        // 20 plus 7: a failed write does not roll the session back, so the progress is still there
        // for the next save.
        Assert.Equal(27, session.gameCoins);
        Assert.Contains(game.Logged, l => l.StartsWith("error:") && l.Contains("could not save"));
        Assert.Equal(0, game.Host.World.ExceptionCount);

        Directory.Delete(Path.Combine(game.DataFolder, GameDataFile.LastGoodFileName), recursive: true);
        // With the obstacle gone, any save carries the whole session, so the coins of the failed
        // one arrive together with 3 + 1 = 4 atoms.
        session.IncAtomBuster(1);
        Assert.Contains("gameCoins=27", game.Dump());
        Assert.Contains("atomBuster=4", game.Dump());
    }

    [Fact]
    public void Set_data_replaces_the_record_with_the_copy_read_back()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        var old = session.data;
        // Set on the field alone; it is in neither the record nor the file until SetData writes
        // and reads back.
        session.allPoints = 77;

        session.SetData();

        Assert.NotSame(old, session.data);
        Assert.Equal(77, session.data!.allPoints);
        Assert.Contains("allPoints=77", game.Dump());
    }

    [Fact]
    public void Reset_deletes_the_save_and_quits_and_the_next_start_is_a_first_start()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        session.IncGameCoins(100);

        session.ResetGameManager();

        Assert.False(File.Exists(game.SaveFile));
        Assert.True(game.Host.World.QuitRequested);
        game.Restart();
        // 20 and not 120, so nothing of the deleted save came back from anywhere else.
        Assert.Equal(20, game.Start().gameCoins);
    }

    [Fact]
    public void Delete_file_without_a_file_does_nothing()
    {
        using var game = new SessionWorld();
        var session = game.Start();
        // Removed behind the session's back, so DeleteFile meets a file that is already gone.
        File.Delete(game.SaveFile);

        session.DeleteFile();

        Assert.False(File.Exists(game.SaveFile));
        Assert.DoesNotContain(game.Logged, l => l.StartsWith("error:"));
    }

    /// <summary>
    /// Bytes of a whole record as saved by a later start. The flag is cleared before the change is
    /// applied, so a change can set it again.
    /// </summary>
    private static byte[] SavedBytes(Action<GameData>? change = null)
    {
        var d = SaveTestData.Played();
        d.isGameStartedFirstTime = false;
        change?.Invoke(d);
        return GameDataWriter.ToBytes(d);
    }
}
