/*
 * Attaches a virtual joystick through SDL, then runs a world whose Pad behaviour both drives that
 * joystick and listens for it. Each update logs the gamepad events of the current input before it
 * touches the joystick, so a change can only be logged by a later update. Run passes the
 * joystick's id to Pad while the scene is built and writes Pad's log to disk after the loop ends.
 */
using System.Globalization;
using SDL;
using Tallowmir.Platform;
using Tallowmir.Platform.Sdl;
using static SDL.SDL3;

namespace Tallowmir.WindowTests;

/// <summary>
/// Plugs SDL's own virtual gamepad into a window's loop, presses and lets go of its south button
/// and pushes its left stick right, and writes down the gamepad events the game's input got.
/// </summary>
public static unsafe class GamepadProbe
{
    public const string Name = "gamepad";
    public const string LogFile = "gamepad.log";

    sealed class Pad : Behaviour
    {
        public readonly List<string> Log = new();
        public uint Id;
        SDL_Joystick* stick;
        int frame;

        protected override void Update()
        {
            foreach (var e in World.Current.Input.Events)
            {
                switch (e.Kind)
                {
                    // The id tells this pad from any other gamepad plugged into the machine.
                    case InputEventKind.GamepadAdded: Log.Add("added " + (e.Gamepad == (int)Id ? "this" : "another")); break;
                    case InputEventKind.GamepadRemoved: Log.Add("removed"); break;
                    case InputEventKind.GamepadButtonDown: Log.Add("button+ " + e.Button); break;
                    case InputEventKind.GamepadButtonUp: Log.Add("button- " + e.Button); break;
                    case InputEventKind.GamepadAxis: Log.Add(string.Create(CultureInfo.InvariantCulture, $"axis {e.Axis} {e.Value:0.00}")); break;
                }
            }
            // The steps are spaced out to give the loop frames in which to deliver each change.
            // After the detach at 14, updates 15 to 18 can still log the removal before the run
            // ends.
            switch (++frame)
            {
                case 5:
                    // Later cases use this handle, so it must be opened before 8, 11 and 14 are
                    // reached.
                    stick = SDL_OpenJoystick((SDL_JoystickID)Id);
                    SDL_SetJoystickVirtualButton(stick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, true);
                    break;
                case 8: SDL_SetJoystickVirtualButton(stick, (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH, false); break;
                // The largest short, 32767, is the stick's full travel to the right.
                case 11: SDL_SetJoystickVirtualAxis(stick, (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX, short.MaxValue); break;
                case 14:
                    SDL_CloseJoystick(stick);
                    SDL_DetachVirtualJoystick((SDL_JoystickID)Id);
                    break;
                case 18: World.Current.RequestQuit(); break;
            }
        }
    }

    public static int Run(string outDir)
    {
        using var host = new SdlHost(540, 960, uncapped: false);
        // Each mask has one bit per button or axis: six axes give (1 << 6) - 1 = 63, bits 0 to 5.
        var desc = new SDL_VirtualJoystickDesc
        {
            version = (uint)sizeof(SDL_VirtualJoystickDesc),
            type = (ushort)SDL_JoystickType.SDL_JOYSTICK_TYPE_GAMEPAD,
            naxes = (ushort)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT,
            nbuttons = (ushort)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT,
            button_mask = (1u << (int)SDL_GamepadButton.SDL_GAMEPAD_BUTTON_COUNT) - 1,
            axis_mask = (1u << (int)SDL_GamepadAxis.SDL_GAMEPAD_AXIS_COUNT) - 1,
        };
        uint id = (uint)SDL_AttachVirtualJoystick(&desc);
        // SDL returns 0 as the id when attaching fails; exit code 3 sets that apart from a
        // finished run.
        if (id == 0)
        {
            Console.Error.WriteLine($"no virtual gamepad: {SDL_GetError()}");
            return 3;
        }
        Pad? pad = null;
        var world = new World(new WorldOptions { Renderer = host.Renderer, Services = new InMemoryServices(outDir), RealTime = host.RealTime, Seed = 1 });
        world.Scenes.Register(Name, _ =>
        {
            pad = new GameObject("Pad").AddComponent<Pad>();
            pad.Id = id;
        });
        world.Boot(Name);
        // Pad asks to quit at its 18th update, so 600 is only an upper limit.
        host.Run(world, 600);
        File.WriteAllLines(Path.Combine(outDir, LogFile), pad!.Log);
        return 0;
    }
}
