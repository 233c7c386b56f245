/*
 * Checks how gamepad events from several pads merge into the one state that game code reads. Each
 * test posts events to the world's input and then runs a frame, since the posted events show in
 * the state only once a frame has run. Buttons and stick are then read without naming a pad.
 */
namespace Tallowmir.Platform.Tests;

/// <summary>A pad's events, posted as a host does, make the state a frame reads: a press for one frame, a hold until let go.</summary>
public class GamepadStateTests
{
    /// <summary>
    /// Every event gets the same time, 1.0. Arguments left out fall back to South, LeftX and 0, so
    /// a removal event carries those too and only its pad number matters.
    /// </summary>
    static InputEvent Pad(InputEventKind kind, int pad, GamepadButton button = GamepadButton.South, GamepadAxis axis = GamepadAxis.LeftX, float value = 0) =>
        new(kind, 1.0) { Gamepad = pad, Button = button, Axis = axis, Value = value };

    [Fact]
    public void A_button_is_pressed_for_one_frame_and_held_until_every_pad_holding_it_lets_go()
    {
        var host = TestWorld.Start();
        var input = host.World.Input;
        input.Post(Pad(InputEventKind.GamepadButtonDown, 1));
        input.Post(Pad(InputEventKind.GamepadButtonDown, 2));
        host.RunFrame();
        Assert.True(input.GetPadButton(GamepadButton.South));
        // No event is posted before this second frame, so the press has passed while both pads
        // still hold the button.
        host.RunFrame();
        Assert.False(input.GetPadButtonDown(GamepadButton.South));
        // Pad 2 still holds South, so this release alone must not end the hold.
        input.Post(Pad(InputEventKind.GamepadButtonUp, 1));
        host.RunFrame();
        Assert.True(input.GetPadButton(GamepadButton.South));
        input.Post(Pad(InputEventKind.GamepadButtonUp, 2));
        host.RunFrame();
        Assert.False(input.GetPadButton(GamepadButton.South));
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_still_a_press_of_the_next_frame()
    {
        // Latched with |= because the press lasts a single frame: a plain assignment would be
        // overwritten with false by any later Update.
        bool seen = false;
        var host = TestWorld.Start(_ => new GameObject("Probe").AddComponent<Probe>().Seen = () => seen |= Input.GetPadButtonDown(GamepadButton.Start));
        // The probe's Update has to run inside this call, as no other frame is run before the
        // check.
        host.Pad(GamepadButton.Start);
        Assert.True(seen);
        Assert.False(host.World.Input.GetPadButton(GamepadButton.Start));
    }

    [Fact]
    public void The_stick_that_leans_furthest_counts_and_a_pad_pulled_out_lets_go_of_everything()
    {
        var host = TestWorld.Start();
        var input = host.World.Input;
        // Pad 1 leans 0.2 and pad 2 leans 0.9, so the stick reads (0, -0.9): one pad's whole
        // vector, not the mix (0.2, -0.9).
        input.Post(Pad(InputEventKind.GamepadAxis, 1, axis: GamepadAxis.LeftX, value: 0.2f));
        input.Post(Pad(InputEventKind.GamepadAxis, 2, axis: GamepadAxis.LeftY, value: -0.9f));
        input.Post(Pad(InputEventKind.GamepadButtonDown, 2, GamepadButton.DpadLeft));
        host.RunFrame();
        Assert.Equal(new System.Numerics.Vector2(0, -0.9f), input.PadStick);
        // No button release or centred axis is posted for pad 2. Its removal alone must drop
        // DpadLeft and its lean, and the stick falls back to the 0.2 that pad 1 posted before the
        // previous frame.
        input.Post(Pad(InputEventKind.GamepadRemoved, 2));
        host.RunFrame();
        Assert.Equal(new System.Numerics.Vector2(0.2f, 0), input.PadStick);
        Assert.False(input.GetPadButton(GamepadButton.DpadLeft));
    }

    sealed class Probe : Behaviour
    {
        public Action? Seen;
        protected internal override void Update() => Seen?.Invoke();
    }
}
