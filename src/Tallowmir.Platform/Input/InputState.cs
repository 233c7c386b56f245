using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// The input a host hands to the world before each frame: one pointer (the mouse is a finger)
/// and the keyboard. Positions are viewport pixels, origin bottom-left, y up.
/// </summary>
public sealed class InputState
{
    readonly bool[] held = new bool[Enum.GetValues<KeyCode>().Length];
    readonly bool[] pressed = new bool[Enum.GetValues<KeyCode>().Length];
    readonly bool[] released = new bool[Enum.GetValues<KeyCode>().Length];
    // Every pad's buttons together: the game has one player, whichever pad they pick up.
    readonly int[] padHeld = new int[Enum.GetValues<GamepadButton>().Length];
    readonly bool[] padPressed = new bool[Enum.GetValues<GamepadButton>().Length];
    readonly Dictionary<int, Vector2> sticks = new();

    public bool PointerDown { get; private set; }
    public Vector2 PointerPosition { get; private set; }
    /// <summary>The pointer went down this frame.</summary>
    public bool PointerPressed { get; private set; }
    /// <summary>The pointer went up this frame.</summary>
    public bool PointerReleased { get; private set; }

    /// <summary>Where the pointer went down, for a press of this frame (its release may be elsewhere in the same frame).</summary>
    public Vector2 PointerPressPosition { get; private set; }

    // Presses and releases in the order they came, each where it happened: a frame takes one press
    // and its release, so a click that went down and up between two frames is a click, a flick is
    // a drag from where it went down, and a second click in the same frame waits for the next one.
    readonly Queue<(bool Down, Vector2 At)> edges = new();
    bool queuedDown;
    Vector2 nextPosition;

    // The events handed over since the last frame began, and those the current frame took.
    readonly List<InputEvent> incoming = new();
    readonly List<InputEvent> frameEvents = new();

    /// <summary>
    /// Every event the host handed over before this frame began, in order: the pointer, wheel, key,
    /// text and gamepad events. The pointer's and keys' state above is made from the same events.
    /// </summary>
    public IReadOnlyList<InputEvent> Events => frameEvents;

    /// <summary>
    /// Host side: one event as it came. Pointer and key events move the state the frame reads, as
    /// <see cref="SetPointer"/>, <see cref="PressKey"/> and <see cref="ReleaseKey"/> do; every event
    /// is listed in <see cref="Events"/> of the next frame.
    /// </summary>
    public void Post(in InputEvent e)
    {
        incoming.Add(e);
        switch (e.Kind)
        {
            case InputEventKind.PointerDown: SetPointer(true, e.Position); break;
            case InputEventKind.PointerUp: SetPointer(false, e.Position); break;
            case InputEventKind.PointerMove: SetPointer(queuedDown, e.Position); break;
            case InputEventKind.KeyDown when e.Key != KeyCode.None: PressKey(e.Key); break;
            case InputEventKind.KeyUp when e.Key != KeyCode.None: ReleaseKey(e.Key); break;
            case InputEventKind.GamepadButtonDown:
                padPressed[(int)e.Button] = true;
                padHeld[(int)e.Button]++;
                break;
            case InputEventKind.GamepadButtonUp:
                if (padHeld[(int)e.Button] > 0) padHeld[(int)e.Button]--;
                break;
            case InputEventKind.GamepadAxis when e.Axis is GamepadAxis.LeftX or GamepadAxis.LeftY:
                sticks.TryGetValue(e.Gamepad, out var stick);
                sticks[e.Gamepad] = e.Axis == GamepadAxis.LeftX ? stick with { X = e.Value } : stick with { Y = e.Value };
                break;
            case InputEventKind.GamepadRemoved:
                // A pad pulled out lets go of everything it held.
                Array.Clear(padHeld);
                sticks.Remove(e.Gamepad);
                break;
        }
        if (e.Kind == InputEventKind.Wheel) pointerUsed = true;
    }

    bool pointerUsed;

    /// <summary>The pointer moved, pressed, let go or turned the wheel since the last frame began.</summary>
    public bool PointerUsed { get; private set; }

    /// <summary>A button of any pad went down since the last frame began.</summary>
    public bool GetPadButtonDown(GamepadButton button) => padPressed[(int)button];

    /// <summary>A button is held on some pad.</summary>
    public bool GetPadButton(GamepadButton button) => padHeld[(int)button] > 0;

    /// <summary>The left stick that leans furthest, of any pad: -1 to 1 each way, y down positive.</summary>
    public Vector2 PadStick
    {
        get
        {
            var best = Vector2.Zero;
            foreach (var s in sticks.Values)
                if (s.LengthSquared() > best.LengthSquared()) best = s;
            return best;
        }
    }

    /// <summary>Host side: where the pointer is and whether it is held, as of now.</summary>
    public void SetPointer(bool down, Vector2 position)
    {
        pointerUsed = true;
        if (down != queuedDown)
        {
            edges.Enqueue((down, position));
            queuedDown = down;
        }
        nextPosition = position;
    }

    /// <summary>Host side: a key went down (it stays held until <see cref="ReleaseKey"/>).</summary>
    public void PressKey(KeyCode key)
    {
        pressed[(int)key] = true;
        held[(int)key] = true;
    }

    public void ReleaseKey(KeyCode key)
    {
        if (held[(int)key]) released[(int)key] = true;
        held[(int)key] = false;
    }

    /// <summary>Host side: a press and release within one frame, as a tapped key.</summary>
    public void TapKey(KeyCode key)
    {
        pressed[(int)key] = true;
        released[(int)key] = true;
    }

    /// <summary>Whether the player did anything this frame: an event came, the pointer is held or went up, a key is held or was tapped.</summary>
    public bool Active => frameEvents.Count > 0 || PointerDown || PointerReleased || Array.IndexOf(held, true) >= 0 || Array.IndexOf(pressed, true) >= 0 || Array.IndexOf(released, true) >= 0;

    public bool GetKey(KeyCode key) => held[(int)key];
    public bool GetKeyDown(KeyCode key) => pressed[(int)key];
    public bool GetKeyUp(KeyCode key) => released[(int)key];

    /// <summary>Called by the world at the start of a frame: queued changes become this frame's state.</summary>
    internal void BeginFrame()
    {
        frameEvents.Clear();
        frameEvents.AddRange(incoming);
        incoming.Clear();
        PointerUsed = pointerUsed;
        pointerUsed = false;
        PointerPressed = PointerReleased = false;
        bool down = PointerDown;
        var at = nextPosition;
        if (edges.Count > 0 && !down)
        {
            var press = edges.Dequeue();
            PointerPressed = down = true;
            PointerPressPosition = at = press.At;
        }
        if (edges.Count > 0 && down)
        {
            var release = edges.Dequeue();
            PointerReleased = true;
            down = false;
            at = release.At;
        }
        PointerDown = down;
        // With nothing left in the queue the pointer is where the host last saw it.
        PointerPosition = edges.Count == 0 ? nextPosition : at;
    }

    /// <summary>Called by the world at the end of a frame.</summary>
    internal void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        Array.Clear(padPressed);
    }
}
