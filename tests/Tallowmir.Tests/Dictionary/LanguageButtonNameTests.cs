/*
 * Checks that a language button's name carries its index from 0 to 3 and can be read back.
 */
using Tallowmir.Menus;

namespace Tallowmir.Tests.Dictionary;

public class LanguageButtonNameTests
{
    [Fact]
    public void Names_made_for_each_language_read_back_their_index()
    {
        // Parsing skips this many characters without comparing them, so "AnyOther17CharsXX3" gives
        // 3.
        Assert.Equal(17, LanguageButtonName.Prefix.Length);
        foreach (int index in Enumerable.Range(0, 4))
        {
            Assert.True(LanguageButtonName.TryParseIndex(LanguageButtonName.For(index), out int parsed));
            Assert.Equal(index, parsed);
        }
    }

    /// <summary>
    /// What follows must be a single index from 0 to 3; on failure the parsed value is not checked.
    /// </summary>
    [Theory]
    [InlineData("AnyOther17CharsXX3", true, 3)]
    [InlineData("ButtonLanguageNum", false, 0)]
    [InlineData("ButtonLanguageNum4", false, 0)]
    [InlineData("ButtonLanguageNum-1", false, 0)]
    [InlineData("ButtonLanguageNum 1", false, 0)]
    [InlineData("ButtonLanguageNumX", false, 0)]
    [InlineData("Short1", false, 0)]
    public void Only_the_characters_after_the_prefix_count(string objectName, bool ok, int expected)
    {
        Assert.Equal(ok, LanguageButtonName.TryParseIndex(objectName, out int parsed));
        if (ok)
            Assert.Equal(expected, parsed);
    }
}
