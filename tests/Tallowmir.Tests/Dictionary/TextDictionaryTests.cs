/*
 * Checks how TextDictionary turns a key into a text: the choice of language, the language-button
 * keys, the numbered variants of random keys, missing keys, and the order of steps in an
 * announcement. Create builds the dictionary with logLines as its log, so a test can read back
 * what was reported. A lookup with the random flag adds the stored variant number to the key, and
 * tests that need a certain number set it through DrawVariant first.
 */
using Tallowmir.Menus;

namespace Tallowmir.Tests.Dictionary;

public class TextDictionaryTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the list starts empty and the
    /// counts below belong to one case alone.
    /// </summary>
    private readonly List<string> logLines = [];

    private TextDictionary Create(int localeNum = 0)
    {
        var dictionary = new TextDictionary(logLines.Add) { LocaleNum = localeNum };
        return dictionary;
    }

    [Theory]
    [InlineData(0, "NO")]
    [InlineData(1, "НЕТ")]
    [InlineData(2, "NÃO")]
    [InlineData(3, "NO")]
    [InlineData(4, "NO")]
    [InlineData(-1, "NO")]
    public void Plain_key_gives_the_current_language_and_a_bad_index_reads_as_English(int localeNum, string expected)
    {
        Assert.Equal(expected, Create(localeNum).GetTextDictionary("answerNo", false));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Language_button_keys_show_their_own_language_whatever_the_current_one(int localeNum)
    {
        var dictionary = Create(localeNum);

        // The digit in the key picks the language: with localeNum 1, "btnLanguage3" still reads
        // Español.
        Assert.Equal(
            ["English", "Русский", "Português", "Español"],
            Enumerable.Range(0, 4).Select(i => dictionary.GetTextDictionary("btnLanguage" + i, false)));
        Assert.Empty(logLines);
    }

    [Theory]
    [InlineData(0, "English")]
    [InlineData(1, "Русский")]
    [InlineData(2, "Português")]
    [InlineData(3, "Español")]
    public void The_names_key_and_GetLocaleName_give_the_current_language(int localeNum, string expected)
    {
        var dictionary = Create(localeNum);

        Assert.Equal(expected, dictionary.GetTextDictionary("btnLanguage", false));
        Assert.Equal(expected, dictionary.GetLocaleName());
    }

    [Theory]
    [InlineData(1, "HOW TO PLAY", "Swipe LEFT, RIGHT or DOWN when needed.")]
    [InlineData(2, "PUT HATS ON THE MONSTERS", "A hat gives 1 coin for every 25 rings of its monster's color.")]
    public void Random_keys_take_the_run_variant_drawn_once(int drawn, string title, string text)
    {
        var dictionary = Create();
        var draws = new List<(int Min, int Max)>();
        dictionary.DrawVariant(TextDictionary.DefaultRandomNum, (min, max) => { draws.Add((min, max)); return drawn; });

        Assert.Equal(title, dictionary.GetTextDictionary("splashTitle", true));
        Assert.Equal(text, dictionary.GetTextDictionary("splashText", true));
        Assert.Equal(title, dictionary.GetTextDictionary("splashTitle", true));
        // One draw after three lookups shows that the number is kept, not drawn again for each
        // text. With 2 drawn, "splashTitle" reads the entry "splashTitle2".
        Assert.Equal([(1, 3)], draws);
    }

    [Fact]
    public void Random_flag_comes_before_the_language_button_rule()
    {
        var dictionary = Create();
        dictionary.DrawVariant(2, (_, _) => 2);

        // The flag makes the key "btnLanguage2", which comes back as it stands because the table
        // lacks it. Were the button rule applied first, the answer would be Português.
        Assert.Equal("btnLanguage2", dictionary.GetTextDictionary("btnLanguage", true));
    }

    /// <summary>
    /// "buttonok" differs from a real key only in case, "btnLanguage4" is one past the last
    /// language, and "targetsTitle" gets the suffix 1 although nothing was drawn.
    /// </summary>
    [Theory]
    [InlineData("noSuchKey", false, "noSuchKey")]
    [InlineData("buttonok", false, "buttonok")]
    [InlineData("btnLanguage4", false, "btnLanguage4")]
    [InlineData("targetsTitle", true, "targetsTitle1")]
    public void Missing_key_shows_itself_and_is_logged_once(string key, bool randomRng, string expected)
    {
        var dictionary = Create(1);

        Assert.Equal(expected, dictionary.GetTextDictionary(key, randomRng));
        Assert.Equal(expected, dictionary.GetTextDictionary(key, randomRng));

        Assert.Single(logLines, line => line.Contains(expected, StringComparison.Ordinal));
        Assert.Single(logLines);
    }

    [Fact]
    public void Each_missing_key_is_logged_on_its_own()
    {
        var dictionary = Create();

        dictionary.GetTextDictionary("first", false);
        dictionary.GetTextDictionary("second", false);
        dictionary.GetTextDictionary("first", false);

        Assert.Equal(2, logLines.Count);
    }

    [Fact]
    public void Lookups_allocate_nothing()
    {
        var dictionary = Create(2);
        dictionary.DrawVariant(2, (_, _) => 1);
        // The first pass takes the one-time costs, such as compiling the methods and logging the
        // two missing keys, so that the second pass measures lookups alone.
        Lookups(dictionary);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Lookups(dictionary);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static void Lookups(TextDictionary d)
        {
            d.GetTextDictionary("shop", false);
            d.GetTextDictionary("splashTitle", true);
            d.GetTextDictionary("btnLanguage3", false);
            d.GetTextDictionary("absentKey", false);
            d.GetTextDictionary("absent", true);
            d.GetLocaleName();
        }
    }

    [Fact]
    public void Announcement_finds_the_bus_then_sets_the_flag_then_raises_with_true()
    {
        var dictionary = Create();
        var steps = new List<string>();

        dictionary.Announce(() =>
        {
            steps.Add($"find started={dictionary.GetTranslateStarted}");
            return value => steps.Add($"raise {value} started={dictionary.GetTranslateStarted} text={dictionary.GetTextDictionary("shop", false)}");
        });

        Assert.Equal(["find started=False", "raise True started=True text=SHOP"], steps);
    }

    [Fact]
    public void Announcement_without_a_bus_still_marks_the_texts_as_announced()
    {
        var dictionary = Create();

        // A null from the finder means there is nobody to call, yet the flag must still be set.
        dictionary.Announce(() => null);

        Assert.True(dictionary.GetTranslateStarted);
    }
}
