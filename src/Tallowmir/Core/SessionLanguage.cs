namespace Tallowmir.Core;

/// <summary>The game language of the session: stored and saved, then told to the dictionary.</summary>
internal static class SessionLanguage
{
    public static void Choose(GameManager gm, short language)
    {
        gm.localeNum = language;
        gm.Save();
        gm.SetLanguageGameTrigger(language);
    }
}
