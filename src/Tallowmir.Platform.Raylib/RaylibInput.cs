namespace Tallowmir.Platform.Raylib;

using KeyboardKey = Raylib_cs.KeyboardKey;
using MouseButton = Raylib_cs.MouseButton;
using Rl = Raylib_cs.Raylib;

/// <summary>
/// Hands raylib's mouse and keyboard to the runtime: the left button is the finger. Each press
/// and release of it is handed over where it was made, from GLFW's own events where they can be
/// read, so a press and release that came between two polls (a touchpad's tap) is a click too.
/// </summary>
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
    // Whether GLFW's own button events are read; off for good once they disagree with raylib.
    bool useEvents = true;
    bool eventsDown;

    public void Poll(InputState input, Viewport viewport)
    {
        var mouse = Rl.GetMousePosition();
        var pointer = viewport.ToPointer(mouse);
        bool down = Rl.IsMouseButtonDown(MouseButton.Left);
        var drag = Rl.GetGestureDragVector();
        if (useEvents && GlfwMouseButtons.Listen(out bool installed))
        {
            if (installed) eventsDown = down;
            else if (!ReplayEvents(input, viewport, down)) useEvents = false;
        }
        // The first read has nothing to compare with: where the pointer already was is no move.
        else if (polled && !down && !wasDown && InstantClick(mouse, drag))
            input.SetPointer(true, pointer);
        GlfwMouseButtons.Clear();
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
    /// Hands the runtime each press and release since the last poll where it was made; false,
    /// handing nothing, when the events do not end in the state raylib holds (some were missed).
    /// </summary>
    bool ReplayEvents(InputState input, Viewport viewport, bool down)
    {
        int count = GlfwMouseButtons.Count;
        if (GlfwMouseButtons.Overflowed)
        {
            // More than a player can click in one poll: the state alone.
            eventsDown = down;
            return true;
        }
        if ((count > 0 ? GlfwMouseButtons.Event(count - 1).down : eventsDown) != down) return false;
        for (int i = 0; i < count; i++)
        {
            var (pressed, at) = GlfwMouseButtons.Event(i);
            input.SetPointer(pressed, viewport.ToPointer(at));
        }
        eventsDown = down;
        return true;
    }

    /// <summary>
    /// Where GLFW's events cannot be read: whether a press and release came within this one poll,
    /// with the button never seen down. This misses a click on the very place of the last press
    /// with no move between them, which leaves nothing at all in raylib's state. raylib keeps only
    /// a button's last state, and its gesture reader ends such a tap as no gesture at all; what is
    /// left is the drag vector: every press sets it to zero, and a move with the button up sets it
    /// to the pointer's place over the window's size, never zero away from the window's corner.
    /// So a vector gone to zero is a press, and so is a zero vector after a move in this same poll
    /// (the move came first, or it would have left the place).
    /// </summary>
    bool InstantClick(System.Numerics.Vector2 mouse, System.Numerics.Vector2 drag)
    {
        if (drag != System.Numerics.Vector2.Zero) return false;
        if (lastDrag != System.Numerics.Vector2.Zero) return true;
        return mouse != lastMouse && mouse != System.Numerics.Vector2.Zero;
    }
}
