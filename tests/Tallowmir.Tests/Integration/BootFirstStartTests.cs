/*
 * Starts the game from its first scene with no save and checks the save file, the language taken
 * and the analytics events that result. SessionWorld plays a device with a given language and
 * keeps its data across Restart, so one test can start again on what was saved. The expected save
 * comes from SaveBytesBuilder and is compared byte for byte, then read back by AssertDecodes.
 * ReadEvents turns the analytics file into records that compare by value. The manager singletons
 * are read only after a Start.
 */
using System.Formats.Nrbf;
using System.Text.Json;
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Services;
using Tallowmir.Tests.Core;
using Tallowmir.Tests.Save;

namespace Tallowmir.Tests.Integration;

/// <summary>A first start through the real boot scene in an empty data folder.</summary>
public sealed class BootFirstStartTests
{
    /// <summary>
    /// Indexed by localeNum, 0 to 3, with each language named in its own words as GetLocaleName
    /// returns it.
    /// </summary>
    private static readonly string[] LanguageNames = ["English", "Русский", "Português", "Español"];

    /// <summary>
    /// German is not among the game's languages, so that row falls back to 0, English, and still
    /// expects the language page.
    /// </summary>
    [Theory]
    // device language, game language chosen, the device language's word, language page due
    [InlineData(SystemLanguage.English, 0, "English", false)]
    [InlineData(SystemLanguage.Russian, 1, "Russian", true)]
    [InlineData(SystemLanguage.Portuguese, 2, "Portuguese", true)]
    [InlineData(SystemLanguage.Spanish, 3, "Spanish", true)]
    [InlineData(SystemLanguage.German, 0, "German", true)]
    public void FirstStartWritesTheNewPlayersFileAndEveryPartTakesTheDevicesLanguage(
        SystemLanguage device, short localeNum, string deviceWord, bool pageDue)
    {
        using var game = new SessionWorld(device);

        var session = game.Start(GameScenes.FirstScene);
        game.Host.RunFrames(2);

        // The language is the only member expected to differ between the rows, so it alone is set
        // over the first-start values.
        var expected = SaveBytesBuilder.FirstStart(session.hatNumbers).Set("localeNum", localeNum);
        byte[] file = File.ReadAllBytes(game.SaveFile);
        Assert.Equal(expected.Build(), file);
        // The byte comparison pins the exact layout; decoding then shows that an independent
        // reader finds the same members in it.
        AssertDecodes(expected, file);

        var dictionary = GameDictionary.instance!;
        var analytics = AnalyticsManager.instance!;
        Assert.Equal((localeNum, localeNum), (session.localeNum, (short)dictionary.localeNum));
        Assert.Equal(LanguageNames[localeNum], dictionary.GetLocaleName());
        Assert.Equal(deviceWord, analytics.sysLanguage);
        // The two words agree only for English: the dictionary says "Русский" where analytics says
        // "Russian". The rows expect the page even when a Russian device gets the Russian game.
        Assert.Equal(pageDue, session.LanguagePageDue(dictionary.GetLocaleName(), analytics.sysLanguage));
        Assert.Equal(0, game.Host.World.ExceptionCount);
    }

    [Theory]
    [InlineData(SystemLanguage.English)]
    [InlineData(SystemLanguage.Russian)]
    [InlineData(SystemLanguage.German)]
    public void Without_a_best_score_the_page_is_due_at_every_start_unless_device_and_game_are_both_English(SystemLanguage device)
    {
        using var game = new SessionWorld(device);
        // This first start creates the save, so each start in the loop below is a later one.
        game.Start(GameScenes.FirstScene);

        for (short chosen = 0; chosen < 4; chosen++)
        {
            // The choice has to outlive the Restart: the next start's dictionary must report it.
            // The manager is looked up anew in each round because every Start gives a session of
            // its own.
            GameManager.instance!.SetLocaleNum(chosen);
            game.Restart();
            var session = game.Start(GameScenes.FirstScene);

            // A normal start: the dictionary takes the saved language when it starts.
            var dictionary = GameDictionary.instance!;
            Assert.Equal(chosen, dictionary.localeNum);
            bool due = session.LanguagePageDue(dictionary.GetLocaleName(), AnalyticsManager.instance!.sysLanguage);
            // English on an English device is the single pair without the page; a Russian device
            // set to Russian still gets it.
            Assert.Equal(!(device == SystemLanguage.English && chosen == 0), due);
        }
    }

    /// <summary>
    /// Hindi has no word of its own here and is reported as "noDetected", which also becomes part
    /// of an event's name.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Russian, "Russian")]
    [InlineData(SystemLanguage.German, "German")]
    [InlineData(SystemLanguage.Hindi, "noDetected")]
    public void First_start_writes_its_analytics_events_with_typed_values(SystemLanguage device, string word)
    {
        using var game = new SessionWorld(device);

        game.Start(GameScenes.FirstScene);
        game.Host.RunFrames(2);

        // The events go out before the language is chosen, so the game language is still English.
        string[] language = ["hiScore:i32=0", "countPlayedGames:i32=0", $"sysLanguage:str={word}", "gamLanguage:str=English", $"appVersion:str={Tallowmir.Core.GameVersion.Text}"];
        // Exactly these three events, in this order. The last two carry the same parameters, once
        // under the device language's name and once under "All".
        Assert.Equal(
        [
            ("_firstStartGame", $"sysLanguage:str={word}"),
            ($"_sLang_{word}_firstStart", string.Join(' ', language)),
            ("_sLang_All_firstStart", string.Join(' ', language)),
        ], ReadEvents(game).Select(e => (e.Name, e.Params)));
        // One fixed time for all events holds only because the test world sets the clock.
        Assert.All(ReadEvents(game), e => Assert.Equal("2024-03-05T07:08:09", e.Time));
    }

    private static void AssertDecodes(SaveBytesBuilder expected, byte[] file)
    {
        ClassRecord record = NrbfDecoder.DecodeClassRecord(new MemoryStream(file));
        Assert.Equal("Tallowmir.GameData", record.TypeName.FullName);
        // Compares the names as a sequence, so a change in the order of the members fails as well
        // as a missing one.
        Assert.Equal(expected.Members.Select(m => m.Name), record.MemberNames);
        foreach (var (name, value) in expected.Members)
        {
            object? raw = record.GetRawValue(name);
            // Arrays of bool and short come out of the decoder as records and need GetArray; other
            // values are compared as they are.
            object? decoded = raw switch
            {
                SZArrayRecord<bool> bools => bools.GetArray(),
                SZArrayRecord<short> shorts => shorts.GetArray(),
                _ => raw,
            };
            // A null or a value of another type stops here with the member's name, before the cast
            // to Array on the next line.
            Assert.True(decoded?.GetType() == value!.GetType(), $"{name} decodes as {raw?.GetType()}");
            // Arrays are compared element by element, since Equals on two arrays only asks whether
            // they are the same object.
            Assert.True(value is Array a ? a.Cast<object>().SequenceEqual(((Array)decoded!).Cast<object>()) : value.Equals(decoded), name);
        }
    }

    private sealed record Event(string Name, string Time, string Params);

    /// <summary>Each line of the analytics file as its name, time and "name:type=value" parameters.</summary>
    private static List<Event> ReadEvents(SessionWorld game)
    {
        var events = new List<Event>();
        foreach (string line in File.ReadAllLines(Path.Combine(game.DataFolder, AnalyticsManager.FileName)))
        {
            using var json = JsonDocument.Parse(line);
            var root = json.RootElement;
            // Select runs only when string.Join reads it below, which is still inside the loop
            // body and so before the JSON document is disposed.
            var values = root.GetProperty("params").EnumerateArray().Select(p =>
                $"{p.GetProperty("name").GetString()}:{p.GetProperty("type").GetString()}={p.GetProperty("value")}");
            events.Add(new Event(root.GetProperty("event").GetString()!, root.GetProperty("time").GetString()!, string.Join(' ', values)));
        }
        return events;
    }
}
