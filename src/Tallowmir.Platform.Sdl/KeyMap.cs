/*
 * Translates SDL's physical key positions into the runtime's key codes. One list of pairs is built
 * once, and a dictionary made from it answers the lookups for SdlInput's key events.
 */
using SDL;

namespace Tallowmir.Platform.Sdl;

/// <summary>Which key of the keyboard is which of our keys, by its place (so A and D stay beside each other on any layout).</summary>
internal static class KeyMap
{
    /// <summary>
    /// Scancodes are unique here but codes are not: both Enter keys give Return and both shifts
    /// give Shift, so a search by code can match two entries.
    /// </summary>
    public static readonly IReadOnlyList<(SDL_Scancode Key, KeyCode Code)> Pairs = Build();

    static (SDL_Scancode, KeyCode)[] Build()
    {
        var list = new List<(SDL_Scancode, KeyCode)>
        {
            (SDL_Scancode.SDL_SCANCODE_LEFT, KeyCode.Left), (SDL_Scancode.SDL_SCANCODE_RIGHT, KeyCode.Right),
            (SDL_Scancode.SDL_SCANCODE_UP, KeyCode.Up), (SDL_Scancode.SDL_SCANCODE_DOWN, KeyCode.Down),
            (SDL_Scancode.SDL_SCANCODE_SPACE, KeyCode.Space), (SDL_Scancode.SDL_SCANCODE_RETURN, KeyCode.Return),
            (SDL_Scancode.SDL_SCANCODE_KP_ENTER, KeyCode.Return),
            (SDL_Scancode.SDL_SCANCODE_ESCAPE, KeyCode.Escape), (SDL_Scancode.SDL_SCANCODE_BACKSPACE, KeyCode.Backspace),
            (SDL_Scancode.SDL_SCANCODE_TAB, KeyCode.Tab),
            (SDL_Scancode.SDL_SCANCODE_LSHIFT, KeyCode.Shift), (SDL_Scancode.SDL_SCANCODE_RSHIFT, KeyCode.Shift),
            // SDL numbers the digits 1 to 9, then 0.
            (SDL_Scancode.SDL_SCANCODE_0, KeyCode.Alpha0),
        };
        // Needs the letters to be consecutive in both enums: i = 25 pairs Z with Z.
        for (int i = 0; i < 26; i++) list.Add((SDL_Scancode.SDL_SCANCODE_A + i, KeyCode.A + i));
        for (int i = 0; i < 9; i++) list.Add((SDL_Scancode.SDL_SCANCODE_1 + i, KeyCode.Alpha1 + i));
        for (int i = 0; i < 12; i++) list.Add((SDL_Scancode.SDL_SCANCODE_F1 + i, KeyCode.F1 + i));
        return list.ToArray();
    }

    /// <summary>
    /// Must stay below Pairs, since static initialisers run in textual order and Pairs would still
    /// be null. A scancode listed twice makes ToDictionary throw.
    /// </summary>
    static readonly Dictionary<SDL_Scancode, KeyCode> s_byKey = Pairs.ToDictionary(p => p.Key, p => p.Code);

    /// <summary>
    /// False for an unlisted key, whose event SdlInput then drops.
    /// </summary>
    public static bool TryGet(SDL_Scancode key, out KeyCode code) => s_byKey.TryGetValue(key, out code);
}
