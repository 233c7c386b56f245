using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>
/// Runs a world without a window: a fixed step per frame, as fast as the machine goes. Tests
/// step it frame by frame or for a span of game time, and inject the pointer and keys.
/// Pointer positions are viewport pixels, origin bottom-left.
/// </summary>
public sealed class HeadlessHost
{
    public World World { get; }
    public float Step { get; set; } = 1f / 60f;
    public long FramesRun { get; private set; }

    public HeadlessHost(WorldOptions? options = null)
    {
        World = new World(options ?? new WorldOptions());
    }

    public HeadlessHost(World world) => World = world;

    public void RunFrame()
    {
        World.RunFrame(Step);
        FramesRun++;
    }

    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++) RunFrame();
    }

    /// <summary>Runs whole frames until at least this much game time has passed.</summary>
    public void RunSeconds(float seconds)
    {
        var end = World.Clock.time + seconds - 1e-5f;
        while (World.Clock.time < end) RunFrame();
    }

    /// <summary>Runs frames until the condition holds; false if it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            RunFrame();
        }
        return condition();
    }

    public void Press(Vector2 screen) => World.Input.SetPointer(true, screen);
    public void MoveTo(Vector2 screen) => World.Input.SetPointer(true, screen);
    public void Release(Vector2 screen) => World.Input.SetPointer(false, screen);

    /// <summary>Press, one frame, release, one frame.</summary>
    public void Tap(Vector2 screen)
    {
        Press(screen);
        RunFrame();
        Release(screen);
        RunFrame();
    }

    /// <summary>A press and its release before the next frame, as a touchpad's tap; then that frame.</summary>
    public void Click(Vector2 screen)
    {
        Press(screen);
        Release(screen);
        RunFrame();
    }

    /// <summary>A press at one point, a straight move over some frames, a release at the other.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Press(from);
        RunFrame();
        for (int i = 1; i <= frames; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            RunFrame();
        }
        Release(to);
        RunFrame();
    }

    /// <summary>A key pressed and let go within the next frame.</summary>
    public void Key(KeyCode key)
    {
        World.Input.TapKey(key);
        RunFrame();
    }

    /// <summary>A pad's button pressed and let go within the next frame, posted as a pad would.</summary>
    public void Pad(GamepadButton button, int pad = 0)
    {
        double t = World.RealTime();
        World.Input.Post(new InputEvent(InputEventKind.GamepadButtonDown, t) { Gamepad = pad, Button = button });
        World.Input.Post(new InputEvent(InputEventKind.GamepadButtonUp, t) { Gamepad = pad, Button = button });
        RunFrame();
    }

    /// <summary>A pad's left stick leant to (x, y), y down positive, for the next frame on.</summary>
    public void Stick(float x, float y, int pad = 0)
    {
        double t = World.RealTime();
        World.Input.Post(new InputEvent(InputEventKind.GamepadAxis, t) { Gamepad = pad, Axis = GamepadAxis.LeftX, Value = x });
        World.Input.Post(new InputEvent(InputEventKind.GamepadAxis, t) { Gamepad = pad, Axis = GamepadAxis.LeftY, Value = y });
        RunFrame();
    }
}
