using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Screens;

/// <summary>
/// Turns this frame's keys and pad into one focus move: the arrows, the D-pad and the left stick
/// go that way; Tab and the right shoulder go on, Shift+Tab and the left shoulder back; Return,
/// Space, the pad's south button and Start press.
/// </summary>
public sealed class FocusKeys
{
    private readonly StickTilt stick = new();

    public FocusMove Read(InputState input)
    {
        var tilt = stick.Read(input.PadStick);
        if (input.GetKeyDown(KeyCode.Tab)) return input.GetKey(KeyCode.Shift) ? FocusMove.Previous : FocusMove.Next;
        if (input.GetPadButtonDown(GamepadButton.RightShoulder)) return FocusMove.Next;
        if (input.GetPadButtonDown(GamepadButton.LeftShoulder)) return FocusMove.Previous;
        if (input.GetKeyDown(KeyCode.Up) || input.GetPadButtonDown(GamepadButton.DpadUp) || tilt.Y < 0) return FocusMove.Up;
        if (input.GetKeyDown(KeyCode.Down) || input.GetPadButtonDown(GamepadButton.DpadDown) || tilt.Y > 0) return FocusMove.Down;
        if (input.GetKeyDown(KeyCode.Left) || input.GetPadButtonDown(GamepadButton.DpadLeft) || tilt.X < 0) return FocusMove.Left;
        if (input.GetKeyDown(KeyCode.Right) || input.GetPadButtonDown(GamepadButton.DpadRight) || tilt.X > 0) return FocusMove.Right;
        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.Space)
            || input.GetPadButtonDown(GamepadButton.South) || input.GetPadButtonDown(GamepadButton.Start)) return FocusMove.Press;
        return FocusMove.None;
    }
}
