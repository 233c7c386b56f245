/*
 * Checks the wording of the texts against rules of each language, then two places where the game
 * uses them. The first three tests only scan the rows of Table, whose slots run English, Russian,
 * Portuguese, Spanish. The last two build a headless world, one to read the share notices and one
 * to press a language button and see the mark move.
 */
using Tallowmir.Core;
using Tallowmir.Menus;
using Tallowmir.Platform;
using Tallowmir.Scenes;
using Tallowmir.Services;

namespace Tallowmir.Tests.Dictionary;

/// <summary>Texts that read as the language reads, and the language in use shown on its button.</summary>
public sealed class TextQualityTests
{
    /// <summary>
    /// Reports from the loader are dropped here; TextFilesTests is where they fail a test.
    /// </summary>
    static Dictionary<string, string[]> Table() => TextFiles.Load(_ => { });

    /// <summary>
    /// The pattern takes whole words only: "вы" matches alone but not inside "вылет", and "нажмите"
    /// matches through its ending "ите".
    /// </summary>
    [Fact]
    public void Russian_speaks_to_the_player_as_ty_throughout_with_no_formal_vy_or_its_commands()
    {
        // "Вы", "Ваш…", and the formal commands ("нажмите", "давайте", "приготовьтесь").
        var formal = new System.Text.RegularExpressions.Regex(
            "(?i)(?<![а-яё])(?:вы|вам|вас|ваш[а-яё]*|[а-яё]+(?:ите|йте|ьте)(?:сь)?)(?![а-яё])");
        var wrong = Table().Where(e => formal.IsMatch(e.Value[1])).Select(e => $"{e.Key}: {e.Value[1]}");

        Assert.Empty(wrong);
    }

    [Fact]
    public void Spanish_questions_and_exclamations_open_with_their_marks()
    {
        var wrong = new List<string>();
        foreach (var (key, row) in Table())
        {
            var es = row[3];
            // Only full stops and line breaks divide a text, and the opening mark may stand
            // anywhere in its piece, so "Ya, ¿listo?" passes.
            foreach (var sentence in es.Split(['.', '\n'], StringSplitOptions.RemoveEmptyEntries))
            {
                var s = sentence.Trim();
                if (s.EndsWith('?') && !s.Contains('¿')) wrong.Add($"{key}: {es}");
                if (s.EndsWith('!') && !s.Contains('¡')) wrong.Add($"{key}: {es}");
            }
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void No_text_has_stray_spaces_and_capitals_agree_within_a_row()
    {
        foreach (var (key, row) in Table())
        {
            foreach (var text in row) Assert.True(text == text.Trim() && !text.Contains("  "), $"{key}: \"{text}\"");
            // A caption in capitals in English is in capitals in every language, and the other way round.
            bool shout = row[0] == row[0].ToUpperInvariant() && row[0].Any(char.IsLetter);
            // The row of language names stops here, as "English" is not all capitals.
            if (!shout) continue;
            foreach (var text in row) Assert.True(text == text.ToUpperInvariant() || text.Contains("{0}"), $"{key}: \"{text}\" is not in capitals like \"{row[0]}\"");
        }
    }

    [Fact]
    public void Share_notices_come_from_the_table_in_the_language_in_use()
    {
        // A world with no dictionary of its own yet: the texts are the table's first language.
        var world = new HeadlessHost(new WorldOptions()).World;
        var table = Table();
        foreach (var key in new[] { TextKeys.ShareNoPicture, TextKeys.ShareFailed, TextKeys.ShareSaved, TextKeys.ShareSavedNoClipboard })
        {
            Assert.True(table.ContainsKey(key), key);
            // Replace changes nothing in a text without a placeholder, so one check serves notices
            // with and without a path.
            Assert.Equal(table[key][0].Replace("{0}", "/x.png"), LocalText.Of(key, "/x.png"));
        }
        Assert.Contains("{0}", table[TextKeys.ShareSaved][1]);
        world.End();
    }

    [Fact]
    public void The_flag_of_the_language_in_use_is_marked_and_follows_a_change()
    {
        var dir = Directory.CreateTempSubdirectory("tallowmir-flags-");
        try
        {
            var host = new HeadlessHost(new WorldOptions { Seed = 3, Services = new InMemoryServices(dir.FullName, SystemLanguage.Russian) });
            GameScenes.Register(host.World);
            host.World.Boot("PlayWindowSettings");
            // The preview opens its window a moment after the round starts.
            host.RunSeconds(2.5f);

            var flags = new List<ButtonLanguage>();
            host.World.Walk(go => { if (go.GetComponent<ButtonLanguage>() is { } b) flags.Add(b); });
            Assert.True(flags.Count > 0, "no language buttons");
            // Hidden buttons have to go first, because Marked expects exactly one button for each
            // name and Single throws on a second.
            flags.RemoveAll(f => !f.gameObject.activeInHierarchy);
            Assert.Equal(GameLanguages.Count, flags.Count);
            // The services report Russian as the system language, so slot 1 is marked before
            // anything is pressed.
            Assert.Equal([false, true, false, false], Marked(flags));

            flags.Single(f => f.gameObject.name == LanguageButtonName.For(3)).BtnSetLanguage();
            host.RunFrames(2);
            Assert.Equal([false, false, false, true], Marked(flags));
            Assert.Equal(0, host.World.ExceptionCount);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    /// <summary>
    /// The answers come in language order, whatever order the walk found the buttons in. A button
    /// counts only when its own state and its visible mark agree.
    /// </summary>
    static bool[] Marked(List<ButtonLanguage> flags) =>
        Enumerable.Range(0, GameLanguages.Count)
            .Select(i => flags.Single(f => f.gameObject.name == LanguageButtonName.For(i)))
            .Select(f => f.isActiveLanguage && f.activeMark!.activeSelf)
            .ToArray();
}
