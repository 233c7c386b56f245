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

    bool wasDown;
    System.Numerics.Vector2 lastDrag;

    public void Poll(InputState input, Viewport viewport)
    {
        var pointer = viewport.ToPointer(Rl.GetMousePosition());
        bool down = Rl.IsMouseButtonDown(MouseButton.Left);
        // raylib keeps only a button's last state between two of its polls, so a press and release
        // that came in one poll (an instant click) leave no trace there. Its gesture reader sees the
        // press, though: every press, and nothing else away from the window's corner, sets the drag
        // vector to zero. A vector gone to zero while the button was never seen down is that click.
        var drag = Rl.GetGestureDragVector();
        if (!down && !wasDown && lastDrag != System.Numerics.Vector2.Zero && drag == System.Numerics.Vector2.Zero)
            input.SetPointer(true, pointer);
        lastDrag = drag;
        wasDown = down;
        input.SetPointer(down, pointer);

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
