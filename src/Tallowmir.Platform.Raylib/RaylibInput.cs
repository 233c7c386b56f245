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

    bool wasDown, polled;
    System.Numerics.Vector2 lastDrag, lastMouse;

    public void Poll(InputState input, Viewport viewport)
    {
        var mouse = Rl.GetMousePosition();
        var pointer = viewport.ToPointer(mouse);
        bool down = Rl.IsMouseButtonDown(MouseButton.Left);
        var drag = Rl.GetGestureDragVector();
        // The first read has nothing to compare with: where the pointer already was is no move.
        if (polled && !down && !wasDown && InstantClick(mouse, drag))
            input.SetPointer(true, pointer);
        polled = true;
        lastDrag = drag;
        lastMouse = mouse;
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

    /// <summary>
    /// Whether a press and release came within this one poll, with the button never seen down.
    /// raylib keeps only a button's last state, and its gesture reader ends such a tap as no
    /// gesture at all; what is left is the drag vector: every press sets it to zero, and a move
    /// with the button up sets it to the pointer's place over the window's size, never zero away
    /// from the window's corner. So a vector gone to zero is a press, and so is a zero vector
    /// after a move in this same poll (the move came first, or it would have left the place).
    /// </summary>
    bool InstantClick(System.Numerics.Vector2 mouse, System.Numerics.Vector2 drag)
    {
        if (drag != System.Numerics.Vector2.Zero) return false;
        if (lastDrag != System.Numerics.Vector2.Zero) return true;
        return mouse != lastMouse && mouse != System.Numerics.Vector2.Zero;
    }
}
