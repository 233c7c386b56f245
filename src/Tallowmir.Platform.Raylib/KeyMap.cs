
/*
 * Builds the key pairs once, at type initialization; RaylibInput looks up queued presses by key
 * and walks the list to find releases.
 */
namespace Tallowmir.Platform.Raylib;

using KeyboardKey = Raylib_cs.KeyboardKey;

/// <summary>Which raylib key is which of our keys.</summary>
internal static class KeyMap
{
    public static readonly IReadOnlyList<(KeyboardKey Key, KeyCode Code)> Pairs = Build();

    static (KeyboardKey, KeyCode)[] Build()
    {
        var list = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Left, KeyCode.Left), (KeyboardKey.Right, KeyCode.Right),
            (KeyboardKey.Up, KeyCode.Up), (KeyboardKey.Down, KeyCode.Down),
            (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Enter, KeyCode.Return),
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Backspace, KeyCode.Backspace),
            (KeyboardKey.Tab, KeyCode.Tab),
        };
        // Both enums keep letters, digits and function keys in runs.
        for (int i = 0; i < 26; i++) list.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (int i = 0; i < 10; i++) list.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        // At i = 10 this adds F11, so that key reaches the game as well as switching full screen.
        for (int i = 0; i < 12; i++) list.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return list.ToArray();
    }

    /// <summary>
    /// Must stay below Pairs: static fields initialize in textual order, so above it this would
    /// read null. A raylib key listed twice would make ToDictionary throw.
    /// </summary>
    static readonly Dictionary<KeyboardKey, KeyCode> s_byKey = Pairs.ToDictionary(p => p.Key, p => p.Code);

    public static bool TryGet(KeyboardKey key, out KeyCode code) => s_byKey.TryGetValue(key, out code);
}
