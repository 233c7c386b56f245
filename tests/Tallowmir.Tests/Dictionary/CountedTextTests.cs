/*
 * Pins how a count picks a word form from a text whose forms are joined by a separator, and that
 * the loaded texts carry enough forms for it. The two theories call CountedText.Form with made-up
 * form lists; the last test reads the real table and counts the forms of each text in each
 * language.
 */
using Tallowmir.Menus;

namespace Tallowmir.Tests.Dictionary;

public class CountedTextTests
{
    [Theory]
    // the game's language: 0 English, 1 Russian, 2 Portuguese, 3 Spanish
    [InlineData(0, 1, "MORE COIN")]
    [InlineData(0, 0, "MORE COINS")]
    [InlineData(0, 2, "MORE COINS")]
    [InlineData(0, 21, "MORE COINS")]
    [InlineData(1, 1, "МОНЕТУ")]
    [InlineData(1, 21, "МОНЕТУ")]
    [InlineData(1, 101, "МОНЕТУ")]
    [InlineData(1, 11, "МОНЕТ")]
    [InlineData(1, 111, "МОНЕТ")]
    [InlineData(1, 2, "МОНЕТЫ")]
    [InlineData(1, 4, "МОНЕТЫ")]
    [InlineData(1, 22, "МОНЕТЫ")]
    [InlineData(1, 12, "МОНЕТ")]
    [InlineData(1, 14, "МОНЕТ")]
    [InlineData(1, 5, "МОНЕТ")]
    [InlineData(1, 0, "МОНЕТ")]
    [InlineData(1, 25, "МОНЕТ")]
    [InlineData(1, -3, "МОНЕТЫ")]
    [InlineData(3, 1, "MONEDA MÁS")]
    [InlineData(3, 5, "MONEDAS MÁS")]
    public void A_number_picks_its_languages_form(int language, int count, string expected)
    {
        // Forms stand in the order Form indexes them: singular then plural, or for Russian the
        // forms for 1, 2 and 5. So 21 takes the first, 22 the second, 11 and 25 the third, and -3
        // counts like 3.
        string forms = language switch
        {
            0 => "MORE COIN|MORE COINS",
            1 => "МОНЕТУ|МОНЕТЫ|МОНЕТ",
            _ => "MONEDA MÁS|MONEDAS MÁS",
        };

        Assert.Equal(expected, CountedText.Form(forms, count, language));
    }

    [Theory]
    [InlineData("COINS", 1, 1, "COINS")]            // one form serves every number
    [InlineData("МОНЕТУ|МОНЕТЫ", 5, 1, "МОНЕТЫ")]   // a form short: the last one stands in
    [InlineData("A|B|C", 2, 0, "B")]               // a form too many is never shown
    public void A_text_with_fewer_or_more_forms_still_reads(string forms, int count, int language, string expected)
    {
        Assert.Equal(expected, CountedText.Form(forms, count, language));
    }

    [Fact]
    public void Every_counted_text_holds_as_many_forms_as_its_language_has()
    {
        var table = TextFiles.Load(_ => { });
        // A key whose text gains count forms must be added here, or its separator is reported as a
        // fault.
        string[] counted = [TextKeys.WatchBonusMore2];
        var faults = new List<string>();
        foreach (var (key, row) in table)
            for (int language = 0; language < row.Length; language++)
            {
                int forms = row[language].Split(CountedText.Separator).Length;
                // Text without a separator splits into one piece, so an ordinary row must give 1;
                // a counted one gives 3 in Russian and 2 elsewhere.
                int wanted = !counted.Contains(key) ? 1 : language == 1 ? 3 : 2;
                if (forms != wanted) faults.Add($"{key} in language {language}: {forms} form(s)");
            }

        Assert.Empty(faults);
    }
}
