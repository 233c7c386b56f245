using SDL;
using static SDL.SDL3;

namespace Tallowmir.Platform.Sdl;

/// <summary>
/// A gamepad for trying the game without one: SDL's own virtual pad, plugged in when the window
/// opens and worked from the keypad (8 4 6 2 the D-pad, 1 and 3 the left stick left and right,
/// 5 the south button, 0 the east one, + (KP_Add) Start, 7 and 9 the shoulders). Its presses then come
/// through SDL's gamepad events like a real pad's; the keypad keys it takes go nowhere else.
/// </summary>
internal sealed unsafe class StandInGamepad : IDisposable
{
    static readonly Dictionary<SDL_Scancode, SDL_GamepadButton> s_buttons = new()
    {
        [SDL_Scancode.SDL_SCANCODE_KP_8] = SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP,
        [SDL_Scancode.SDL_SCANCODE_KP_2] = SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN,
        [SDL_Scancode.SDL_SCANCODE_KP_4] = SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT,
        [SDL_Scancode.SDL_SCANCODE_KP_6] = SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT,
        [SDL_Scancode.SDL_SCANCODE_KP_5] = SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH,
        [SDL_Scancode.SDL_SCANCODE_KP_0] = SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST,
        [SDL_Scancode.SDL_SCANCODE_KP_PLUS] = SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START,
        [SDL_Scancode.SDL_SCANCODE_KP_7] = SDL_GamepadButton.SDL_GAMEPAD_BUTTON_LEFT_SHOULDER,
        [SDL_Scancode.SDL_SCANCODE_KP_9] = SDL_GamepadButton.SDL_GAMEPAD_BUTTON_RIGHT_SHOULDER,
    };

    static readonly Dictionary<SDL_Scancode, short> s_stick = new()
    {
        [SDL_Scancode.SDL_SCANCODE_KP_1] = -short.MaxValue,
        [SDL_Scancode.SDL_SCANCODE_KP_3] = short.MaxValue,
    };

    /// <summary>
    /// A key's release waits this long before the pad's button lets go: SDL reads a virtual pad's
    /// state on its own beat, and a press and release set between two reads would never be seen.
    /// </summary>
    const ulong ReleaseAfterMs = 60;

    readonly SDL_JoystickID id;
    readonly SDL_Joystick* stick;
    readonly List<(ulong At, SDL_GamepadButton Button)> releases = new();
    ulong stickBackAt;

    StandInGamepad(SDL_JoystickID id, SDL_Joystick* stick)
    {
        this.id = id;
        this.stick = stick;
    }

    /// <summary>Plugs the pad in; null with SDL's reason when it cannot be made.</summary>
    public static StandInGamepad? Attach(out string? error)
    {
        var desc = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
            button_mask = (1u << (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT) - 1,
            axis_mask = (1u << (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT) - 1,
        };
        var id = SDL_AttachVirtualJoystick(&desc);
        var stick = id == 0 ? null : SDL_OpenJoystick(id);
        error = stick == null ? SDL_GetError() : null;
        if (stick == null && id != 0) SDL_DetachVirtualJoystick(id);
        return stick == null ? null : new StandInGamepad(id, stick);
    }

    /// <summary>Works the pad from a keypad key; true when the key was one of the pad's.</summary>
    public bool Take(in SDL_Event e)
    {
        var type = (SDL_EventType)e.type;
        if (type != SDL_EventType.SDL_EVENT_KEY_DOWN && type != SDL_EventType.SDL_EVENT_KEY_UP) return false;
        bool down = type == SDL_EventType.SDL_EVENT_KEY_DOWN;
        if (s_buttons.TryGetValue(e.key.scancode, out var button))
        {
            if (e.key.repeat) return true;
            if (down)
            {
                releases.RemoveAll(r => r.Button == button);
                SDL_SetJoystickVirtualButton(stick, (int)button, true);
            }
            else releases.Add((SDL_GetTicks() + ReleaseAfterMs, button));
            return true;
        }
        if (s_stick.TryGetValue(e.key.scancode, out var lean))
        {
            if (e.key.repeat) return true;
            if (down)
            {
                stickBackAt = 0;
                SDL_SetJoystickVirtualAxis(stick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, lean);
            }
            else stickBackAt = SDL_GetTicks() + ReleaseAfterMs;
            return true;
        }
        return false;
    }

    /// <summary>Lets go of the buttons and the stick whose keys were released long enough ago.</summary>
    public void Tick()
    {
        ulong now = SDL_GetTicks();
        if (stickBackAt != 0 && stickBackAt <= now)
        {
            SDL_SetJoystickVirtualAxis(stick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, 0);
            stickBackAt = 0;
        }
        for (int i = releases.Count - 1; i >= 0; i--)
        {
            if (releases[i].At > now) continue;
            SDL_SetJoystickVirtualButton(stick, (int)releases[i].Button, false);
            releases.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        SDL_CloseJoystick(stick);
        SDL_DetachVirtualJoystick(id);
    }
}
