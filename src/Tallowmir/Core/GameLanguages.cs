namespace Tallowmir.Core;

/// <summary>The game's languages by their number: 0 English, 1 Russian, 2 Portuguese, 3 Spanish.</summary>
public static class GameLanguages
{
    public const int Count = 4;
}
