using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>What a host saw happen, in the order it came.</summary>
public enum InputEventKind
{
    PointerDown,
    PointerUp,
    PointerMove,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    GamepadAdded,
    GamepadRemoved,
    GamepadButtonDown,
    GamepadButtonUp,
    GamepadAxis,
}

/// <summary>A gamepad's buttons, named by where they sit (the south face button is A on one pad, a cross on another).</summary>
public enum GamepadButton
{
    South, East, West, North,
    Back, Guide, Start,
    LeftStick, RightStick, LeftShoulder, RightShoulder,
    DpadUp, DpadDown, DpadLeft, DpadRight,
}

public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }

/// <summary>
/// One input event as the host saw it. <see cref="Time"/> is the host's clock in seconds when the
/// event happened (not when it was read); <see cref="Position"/> is in viewport pixels from the
/// bottom-left, y up, for pointer and wheel events.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, double Time)
{
    public Vector2 Position { get; init; }
    /// <summary>For wheel events: the turn, in notches (y positive away from the player).</summary>
    public Vector2 Wheel { get; init; }
    public KeyCode Key { get; init; }
    /// <summary>For text events: what was typed.</summary>
    public string? Text { get; init; }
    /// <summary>For gamepad events: which pad, as the host numbers them while they stay connected.</summary>
    public int Gamepad { get; init; }
    public GamepadButton Button { get; init; }
    public GamepadAxis Axis { get; init; }
    /// <summary>For axis events: -1 to 1 for sticks (y down positive), 0 to 1 for triggers.</summary>
    public float Value { get; init; }

    public static InputEvent PointerDown(double time, Vector2 at) => new(InputEventKind.PointerDown, time) { Position = at };
    public static InputEvent PointerUp(double time, Vector2 at) => new(InputEventKind.PointerUp, time) { Position = at };
    public static InputEvent PointerMove(double time, Vector2 at) => new(InputEventKind.PointerMove, time) { Position = at };
    public static InputEvent KeyDown(double time, KeyCode key) => new(InputEventKind.KeyDown, time) { Key = key };
    public static InputEvent KeyUp(double time, KeyCode key) => new(InputEventKind.KeyUp, time) { Key = key };
}
