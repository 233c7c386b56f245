/*
 * Checks how events posted between frames turn into the pointer and key state of the frames that
 * follow. A probe behaviour writes a text line, led by the frame number, for each event and state
 * change it sees in Update. The tests post events with made-up times, run frames and compare those
 * lines. A shared start method uses up the first frame, so whatever a test posts is first seen in
 * frame 2.
 */
using System.Numerics;

namespace Tallowmir.Platform.Tests;

/// <summary>Events a host posts reach the frame in order, with their times, and move the pointer and keys as they did.</summary>
public class InputEventTests
{
    /// <summary>
    /// Within a frame the lines keep a fixed order: raw events, pointer press, pointer release,
    /// then keys. The expected arrays rely on it.
    /// </summary>
    sealed class Seen : Behaviour
    {
        public readonly List<string> Lines = new();

        protected internal override void Update()
        {
            var input = World.Current.Input;
            foreach (var e in input.Events) Lines.Add($"{Time.frameCount} {e.Kind} {e.Time:0.000}");
            // The press has its own position because a press and release can share a frame: down
            // at 100,100 and up at 102,100 give "pressed at 100,100" and "released at 102,100".
            if (input.PointerPressed) Lines.Add($"{Time.frameCount} pressed at {input.PointerPressPosition.X:0},{input.PointerPressPosition.Y:0}");
            if (input.PointerReleased) Lines.Add($"{Time.frameCount} released at {input.PointerPosition.X:0},{input.PointerPosition.Y:0}");
            // Only these two keys are logged, and A is finished before Escape is looked at,
            // whatever order their events came in.
            foreach (var key in new[] { KeyCode.A, KeyCode.Escape })
            {
                if (input.GetKeyDown(key)) Lines.Add($"{Time.frameCount} {key} down");
                if (input.GetKeyUp(key)) Lines.Add($"{Time.frameCount} {key} up");
                if (input.GetKey(key)) Lines.Add($"{Time.frameCount} {key} held");
            }
        }
    }

    static (HeadlessHost Host, Seen Seen) Start()
    {
        Seen? seen = null;
        var host = TestWorld.Start(_ => seen = new GameObject("Seen").AddComponent<Seen>());
        // Runs frame 1 and discards its lines, so tests start from an empty log and their frame
        // numbers begin at 2.
        host.RunFrame();
        seen!.Lines.Clear();
        return (host, seen);
    }

    [Fact]
    public void Events_of_one_gap_between_frames_reach_the_next_frame_only_in_the_order_they_came()
    {
        var (host, seen) = Start();
        var input = host.World.Input;
        input.Post(InputEvent.PointerMove(1.000, new Vector2(10, 20)));
        input.Post(new InputEvent(InputEventKind.Wheel, 1.001) { Wheel = new Vector2(0, 1) });
        input.Post(new InputEvent(InputEventKind.GamepadButtonDown, 1.002) { Gamepad = 3, Button = GamepadButton.South });
        input.Post(new InputEvent(InputEventKind.Text, 1.003) { Text = "ж" });
        host.RunFrame();
        // Nothing new is posted for this frame; events left over from the last one would show up
        // as lines starting with 3.
        host.RunFrame();
        Assert.Equal(["2 PointerMove 1.000", "2 Wheel 1.001", "2 GamepadButtonDown 1.002", "2 Text 1.003"], seen.Lines);
    }

    [Fact]
    public void Presses_and_releases_posted_between_two_frames_are_clicks_one_a_frame_each_where_it_was_made()
    {
        var (host, seen) = Start();
        var input = host.World.Input;
        input.Post(InputEvent.PointerDown(2.0, new Vector2(100, 100)));
        input.Post(InputEvent.PointerUp(2.001, new Vector2(102, 100)));
        // This move comes before the second press but after the first release, which must still be
        // reported at 102,100 and not at 300,300.
        input.Post(InputEvent.PointerMove(2.002, new Vector2(300, 300)));
        input.Post(InputEvent.PointerDown(2.003, new Vector2(300, 300)));
        input.Post(InputEvent.PointerUp(2.004, new Vector2(300, 301)));
        // The two clicks take frames 2 and 3; the third run, frame 4, shows that no further click
        // follows.
        host.RunFrames(3);
        // The lowercase words pick out the state lines only, since raw event lines carry kinds
        // such as PointerMove.
        var clicks = seen.Lines.Where(l => l.Contains("pressed") || l.Contains("released")).ToList();
        Assert.Equal(["2 pressed at 100,100", "2 released at 102,100", "3 pressed at 300,300", "3 released at 300,301"], clicks);
    }

    [Theory]
    // A key pressed and let go between two frames is down and up in one frame, never held.
    [InlineData(new[] { true, false }, new[] { "2 A down", "2 A up" })]
    // Held across the frame: down, held, then up in the frame after its release.
    [InlineData(new[] { true }, new[] { "2 A down", "2 A held" })]
    // A release of a key that was never pressed is nothing.
    [InlineData(new[] { false }, new string[0])]
    public void Key_events_become_the_keys_state(bool[] downs, string[] expected)
    {
        var (host, seen) = Start();
        double t = 5;
        // Times climb by 0.001 from 5, so a press and release are stamped 5.001 and 5.002.
        foreach (var down in downs)
            host.World.Input.Post(down ? InputEvent.KeyDown(t += 0.001, KeyCode.A) : InputEvent.KeyUp(t += 0.001, KeyCode.A));
        host.RunFrame();
        // Drops the raw event lines, whose kind contains "Key"; state lines such as "2 A down"
        // name only the key itself.
        Assert.Equal(expected, seen.Lines.Where(l => !l.Contains("Key")).ToArray());
    }

    [Fact]
    public void A_burst_of_different_keys_between_two_frames_presses_each_of_them()
    {
        var (host, seen) = Start();
        var input = host.World.Input;
        input.Post(InputEvent.KeyDown(1, KeyCode.A));
        input.Post(InputEvent.KeyDown(1.001, KeyCode.Escape));
        input.Post(InputEvent.KeyUp(1.002, KeyCode.A));
        input.Post(InputEvent.KeyUp(1.003, KeyCode.Escape));
        host.RunFrame();
        // Lines are grouped by key, not by time: Escape went down at 1.001, before A came up at
        // 1.002, yet "A up" is listed first. Neither key has a held line, as both were let go
        // before the frame.
        Assert.Equal(["2 A down", "2 A up", "2 Escape down", "2 Escape up"], seen.Lines.Where(l => !l.Contains("Key")).ToArray());
    }
}
