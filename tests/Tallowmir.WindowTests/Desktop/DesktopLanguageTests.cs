/*
 * Checks how the game's language is chosen: by a name given to DesktopServices, or else from the
 * current UI culture. The name parser and the culture mapping are tested separately first, and the
 * last test shows which of the two wins.
 */
using System.Globalization;
using Tallowmir.Platform;

namespace Tallowmir.WindowTests;

public class DesktopLanguageTests
{
    /// <summary>
    /// Case and surrounding spaces are ignored, but only a single language name counts. "3" and
    /// "English,Russian" guard against plain Enum.TryParse, which accepts numbers and
    /// comma-separated lists.
    /// </summary>
    [Theory]
    [InlineData("Russian", SystemLanguage.Russian)]
    [InlineData("russian", SystemLanguage.Russian)]
    [InlineData("  SPANISH ", SystemLanguage.Spanish)]
    [InlineData("ChineseSimplified", SystemLanguage.ChineseSimplified)]
    [InlineData("Klingon", SystemLanguage.Unknown)]
    [InlineData("3", SystemLanguage.Unknown)]
    [InlineData("English,Russian", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void Language_names_are_read_in_any_case(string name, SystemLanguage expected) =>
        Assert.Equal(expected, DesktopServices.ParseLanguageName(name));

    /// <summary>
    /// The region normally does not matter, so es-MX is simply Spanish. Chinese is the exception:
    /// CN and the Hans script give simplified, TW and HK traditional. A language without a mapping,
    /// such as sw-KE, gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("ru-RU", SystemLanguage.Russian)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("es-MX", SystemLanguage.Spanish)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("sr-Latn-RS", SystemLanguage.SerboCroatian)]
    [InlineData("he-IL", SystemLanguage.Hebrew)]
    [InlineData("uk-UA", SystemLanguage.Ukrainian)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("sw-KE", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.English)]  // the invariant culture of LANG=C machines
    public void Cultures_map_to_languages(string culture, SystemLanguage expected) =>
        Assert.Equal(expected, DesktopServices.LanguageOf(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void A_given_language_wins_over_the_system()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tallowmir-lang-" + Guid.NewGuid().ToString("N"));
        Assert.Equal(SystemLanguage.Russian, new DesktopServices(dir, "Russian").SystemLanguage);
        // Compared with the mapping of the current culture instead of a fixed language, so the
        // result holds on a machine set to any locale.
        Assert.Equal(DesktopServices.LanguageOf(CultureInfo.CurrentUICulture), new DesktopServices(dir).SystemLanguage);
    }
}
