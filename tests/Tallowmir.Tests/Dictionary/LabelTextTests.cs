/*
 * Checks what a label shows once it is resolved and what it shows before that. Resolve returns
 * null when a dynamic parameter is set, even if a key is given too, then tries the key, and marks
 * a label without a key by its object name.
 */
using Tallowmir.Menus;

namespace Tallowmir.Tests.Dictionary;

public class LabelTextTests
{
    [Theory]
    [InlineData("shop", "", false, "ShopTitle", "LOJA")]
    [InlineData("splashTitle", "", true, "Title", "COLOQUE CHAPÉUS NOS MONSTROS")]
    [InlineData("", "", false, "LabelWithoutKey", "$TF+LabelWithoutKey")]
    [InlineData("shop", "score", false, "ScoreText", null)]
    [InlineData("", "score", true, "ScoreText", null)]
    public void Resolve_follows_dynamic_then_key_then_marker(
        string key, string dinamicParam, bool randomRnd, string objectName, string? expected)
    {
        var dictionary = new TextDictionary(_ => { }) { LocaleNum = 2 };
        // The fixed draw makes splashTitle read splashTitle2, here in column 2, Portuguese.
        dictionary.DrawVariant(2, (_, _) => 2);

        Assert.Equal(expected, LabelText.Resolve(dictionary, key, dinamicParam, randomRnd, objectName));
    }

    [Theory]
    [InlineData("buttonPlay", "", "$buttonPlay")]
    [InlineData("", "", "$")]
    [InlineData("buttonPlay", "score", null)]
    public void New_label_shows_dollar_and_key_unless_other_code_owns_it(string key, string dinamicParam, string? expected)
    {
        Assert.Equal(expected, LabelText.Pending(key, dinamicParam));
    }
}
