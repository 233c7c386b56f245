using System.Numerics;
using SDL;
using static SDL.SDL3;

namespace Tallowmir.Platform.Sdl;

/// <summary>
/// Hands SDL's input events to the runtime's queue, each in the order it came, with its time and,
/// for the pointer, where it was: the left button is the finger. A press and release that came
/// between two frames are two events, so they make a click. Gamepads are opened as they are plugged
/// in and their buttons and sticks go in as events too.
/// </summary>
internal sealed unsafe class SdlInput : IDisposable
{
    readonly Dictionary<uint, IntPtr> gamepads = new();
    readonly bool[] held = new bool[Enum.GetValues<KeyCode>().Length];
    bool fullScreenPressed;

    /// <summary>Whether F11 went down since the last call: the window's full-screen switch.</summary>
    public bool TakeFullScreenPress()
    {
        bool pressed = fullScreenPressed;
        fullScreenPressed = false;
        return pressed;
    }

    /// <summary>Seconds on SDL's clock, the one its events are stamped with.</summary>
    public static double Seconds(ulong nanoseconds) => nanoseconds / 1e9;

    /// <summary>
    /// Takes one event: an input event goes to <paramref name="input"/> (null: the caller feeds the
    /// input itself, and only the full-screen key is still read). <paramref name="scale"/> turns the
    /// window's points into its pixels, where the viewport lies.
    /// </summary>
    public void Handle(in SDL_Event e, InputState? input, Viewport viewport, float scale)
    {
        var type = (SDL_EventType)e.type;
        double time = Seconds(e.common.timestamp);
        switch (type)
        {
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
            {
                bool down = type == SDL_EventType.SDL_EVENT_KEY_DOWN;
                if (down && e.key.scancode == SDL_Scancode.SDL_SCANCODE_F11 && !e.key.repeat) fullScreenPressed = true;
                if (input == null || !KeyMap.TryGet(e.key.scancode, out var code)) return;
                // A held key's repeats are no new presses.
                if (down == held[(int)code]) return;
                held[(int)code] = down;
                input.Post(down ? InputEvent.KeyDown(time, code) : InputEvent.KeyUp(time, code));
                return;
            }
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                if (input == null || e.button.button != SDL_BUTTON_LEFT) return;
                var at = viewport.ToPointer(new Vector2(e.button.x * scale, e.button.y * scale));
                input.Post(type == SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN ? InputEvent.PointerDown(time, at) : InputEvent.PointerUp(time, at));
                return;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                input?.Post(InputEvent.PointerMove(time, viewport.ToPointer(new Vector2(e.motion.x * scale, e.motion.y * scale))));
                return;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
            {
                if (input == null) return;
                float flip = e.wheel.direction == SDL_MouseWheelDirection.SDL_MOUSEWHEEL_FLIPPED ? -1 : 1;
                input.Post(new InputEvent(InputEventKind.Wheel, time)
                {
                    Position = viewport.ToPointer(new Vector2(e.wheel.mouse_x * scale, e.wheel.mouse_y * scale)),
                    Wheel = new Vector2(e.wheel.x * flip, e.wheel.y * flip),
                });
                return;
            }
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                if (input == null || e.text.text == null) return;
                var typed = SDL3.PtrToStringUTF8(e.text.text);
                if (!string.IsNullOrEmpty(typed)) input.Post(new InputEvent(InputEventKind.Text, time) { Text = typed });
                return;
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
            {
                uint id = (uint)e.gdevice.which;
                if (!gamepads.ContainsKey(id))
                {
                    var pad = SDL_OpenGamepad(e.gdevice.which);
                    if (pad == null) return;
                    gamepads[id] = (IntPtr)pad;
                }
                input?.Post(new InputEvent(InputEventKind.GamepadAdded, time) { Gamepad = (int)id });
                return;
            }
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
            {
                uint id = (uint)e.gdevice.which;
                if (gamepads.Remove(id, out var pad)) SDL_CloseGamepad((SDL_Gamepad*)pad);
                input?.Post(new InputEvent(InputEventKind.GamepadRemoved, time) { Gamepad = (int)id });
                return;
            }
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                if (input == null || !GamepadMap.TryButton(e.gbutton.button, out var button)) return;
                input.Post(new InputEvent(type == SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN ? InputEventKind.GamepadButtonDown : InputEventKind.GamepadButtonUp, time)
                {
                    Gamepad = (int)(uint)e.gbutton.which,
                    Button = button,
                });
                return;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                if (input == null || !GamepadMap.TryAxis(e.gaxis.axis, out var axis)) return;
                input.Post(new InputEvent(InputEventKind.GamepadAxis, time)
                {
                    Gamepad = (int)(uint)e.gaxis.which,
                    Axis = axis,
                    Value = GamepadMap.AxisValue(e.gaxis.value),
                });
                return;
        }
    }

    public void Dispose()
    {
        foreach (var pad in gamepads.Values) SDL_CloseGamepad((SDL_Gamepad*)pad);
        gamepads.Clear();
    }
}

/// <summary>Which of SDL's gamepad buttons and axes are which of ours.</summary>
internal static class GamepadMap
{
    public static bool TryButton(byte sdl, out GamepadButton button)
    {
        // Ours follow SDL's first fifteen in order; the rest (paddles, touchpads) have no use here.
        button = (GamepadButton)sdl;
        return sdl < Enum.GetValues<GamepadButton>().Length;
    }

    public static bool TryAxis(byte sdl, out GamepadAxis axis)
    {
        axis = (GamepadAxis)sdl;
        return sdl < Enum.GetValues<GamepadAxis>().Length;
    }

    /// <summary>SDL's axis value as -1 to 1 (sticks) or 0 to 1 (triggers, which SDL keeps at 0 and above).</summary>
    public static float AxisValue(short value) => Math.Clamp(value / 32767f, -1f, 1f);
}
