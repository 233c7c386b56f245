using Tallowmir.Platform;

namespace Tallowmir.Menus;

/// <summary>
/// A text of the table in the language in use, for code that writes a label itself (notices).
/// Before the dictionary is up it reads English, so a notice is never blank.
/// </summary>
public static class LocalText
{
    static readonly Lazy<TextDictionary> s_english = new(() => new TextDictionary(Log.Warn));

    public static string Of(string key)
    {
        var dictionary = GameDictionary.instance;
        return dictionary.IsAlive() ? dictionary.GetTextDictionary(key, false) : s_english.Value.GetTextDictionary(key, false);
    }

    /// <summary>A text with "{0}" in it, filled in.</summary>
    public static string Of(string key, string value) => Of(key).Replace("{0}", value, StringComparison.Ordinal);
}
