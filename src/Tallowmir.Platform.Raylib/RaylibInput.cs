namespace Tallowmir.Platform.Raylib;

using KeyboardKey = Raylib_cs.KeyboardKey;
using MouseButton = Raylib_cs.MouseButton;
using Rl = Raylib_cs.Raylib;

/// <summary>Hands raylib's mouse and keyboard to the runtime: the left button is the finger.</summary>
internal sealed class RaylibInput
{
    readonly bool[] held = new bool[Enum.GetValues<KeyCode>().Length];
    bool fullScreenPressed;

    /// <summary>Whether F11 went down since the last call: the window's full-screen switch.</summary>
    public bool TakeFullScreenPress()
    {
        bool pressed = fullScreenPressed;
        fullScreenPressed = false;
        return pressed;
    }

    public void Poll(InputState input, Viewport viewport)
    {
        input.SetPointer(Rl.IsMouseButtonDown(MouseButton.Left), viewport.ToPointer(Rl.GetMousePosition()));

        // The press queue keeps keys that went down and up between two polls; the held state would miss them.
        for (int k = Rl.GetKeyPressed(); k != 0; k = Rl.GetKeyPressed())
        {
            var key = (KeyboardKey)k;
            if (key == KeyboardKey.F11) fullScreenPressed = true;
            if (!KeyMap.TryGet(key, out var code)) continue;
            if (Rl.IsKeyDown(key))
            {
                if (held[(int)code]) continue;
                held[(int)code] = true;
                input.PressKey(code);
            }
            else input.TapKey(code);
        }
        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Count; i++)
        {
            var (key, code) = pairs[i];
            if (!held[(int)code] || Rl.IsKeyDown(key)) continue;
            held[(int)code] = false;
            input.ReleaseKey(code);
        }
    }
}
