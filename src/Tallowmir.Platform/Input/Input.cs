using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>This frame's keyboard and pointer (button 0 is the finger or left mouse button).</summary>
public static class Input
{
    static InputState S => World.Current.Input;

    public static bool GetKey(KeyCode key) => S.GetKey(key);
    public static bool GetKeyDown(KeyCode key) => S.GetKeyDown(key);
    public static bool GetKeyUp(KeyCode key) => S.GetKeyUp(key);
    public static bool GetPadButtonDown(GamepadButton button) => S.GetPadButtonDown(button);
    public static bool GetPadButton(GamepadButton button) => S.GetPadButton(button);
    /// <summary>The left stick of the pad leaning furthest: -1 to 1 each way, y down positive.</summary>
    public static Vector2 padStick => S.PadStick;
    /// <summary>The pointer was moved or pressed since the last frame.</summary>
    public static bool pointerUsed => S.PointerUsed;
    public static bool GetMouseButton(int button) => button == 0 && S.PointerDown;
    public static bool GetMouseButtonDown(int button) => button == 0 && S.PointerPressed;
    public static bool GetMouseButtonUp(int button) => button == 0 && S.PointerReleased;
    /// <summary>Viewport pixels, origin bottom-left.</summary>
    public static Vector3 mousePosition => new(S.PointerPosition, 0);
}
