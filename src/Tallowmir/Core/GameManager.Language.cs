using Tallowmir.Platform;

namespace Tallowmir.Core;

// The game language: 0 English, 1 Russian, 2 Portuguese, 3 Spanish.
public sealed partial class GameManager
{
    public short GetLocaleNum() => localeNum;

    /// <summary>Stores and saves the language, then tells the dictionary.</summary>
    public void SetLocaleNum(short num) => SessionLanguage.Choose(this, num);

    /// <summary>The first start's language, from the device; anything but our three others is English.</summary>
    public void SetSystemLanguage() => SessionLanguage.Choose(this, DeviceLocaleNum());

    /// <summary>The language index of the device's language; anything but our three others is English.</summary>
    public short DeviceLocaleNum() => GameLanguages.OfDevice(Application.systemLanguage);

    public void SetLanguageGameTrigger(short num) => EventManager.instance?.EventTriggerSetLanguageGameEvnt(num);

    /// <summary>
    /// A player without a best score is asked for the language whenever the game language's own
    /// name ("Русский") differs from the device language's English name ("Russian"), so the page
    /// shows at every such start unless both are English.
    /// </summary>
    public bool LanguagePageDue(string localeName, string deviceLanguageName) =>
        hiScore == 0 && localeName != deviceLanguageName;
}
