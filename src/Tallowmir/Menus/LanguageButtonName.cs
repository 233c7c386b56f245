using System.Globalization;
using Tallowmir.Core;

namespace Tallowmir.Menus;

/// <summary>
/// A language button carries its language index in its object name: a fixed 17-character
/// prefix followed by the index, so the scene needs no per-button setting.
/// </summary>
public static class LanguageButtonName
{
    public const string Prefix = "ButtonLanguageNum";

    public static string For(int languageIndex) => Prefix + languageIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the index after the first 17 characters. False for a name too short, not a plain
    /// decimal number or outside 0 to 3; such a button then changes nothing.
    /// </summary>
    public static bool TryParseIndex(string objectName, out int languageIndex)
    {
        languageIndex = 0;
        if (objectName.Length <= Prefix.Length)
            return false;

        return int.TryParse(objectName.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out languageIndex)
            && languageIndex < GameLanguages.Count;
    }
}
