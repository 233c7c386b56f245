using Tallowmir.Platform;

namespace Tallowmir.Core;

/// <summary>The game's languages by their number: 0 English, 1 Russian, 2 Portuguese, 3 Spanish.</summary>
public static class GameLanguages
{
    public const int Count = 4;

    /// <summary>The language of the device's language; anything but our three others is English.</summary>
    public static short OfDevice(SystemLanguage language) => language switch
    {
        SystemLanguage.Spanish => 3,
        SystemLanguage.Portuguese => 2,
        SystemLanguage.Russian => 1,
        _ => 0,
    };
}
