using System.Numerics;
using Tallowmir.Board;
using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Monkey;

/// <summary>
/// Seeded random input, one frame at a time: swipes in every direction, taps and same-frame clicks
/// at random points, on the buttons of whatever screen is shown and on bubbled chips, keys, bursts
/// of one input every frame, several inputs in one frame, and pauses. The same seed sends the same
/// input to the same frames.
/// </summary>
public sealed class MonkeyInput
{
    private static readonly KeyCode[] Keys =
        [KeyCode.Left, KeyCode.Right, KeyCode.Down, KeyCode.Up, KeyCode.A, KeyCode.D, KeyCode.S, KeyCode.Escape, KeyCode.Space, KeyCode.Return];

    private readonly RandomSource random;
    private readonly Queue<Action<InputState>> steps = new();
    private readonly List<ReachableButtons.Reach> controls = new();
    private bool held;
    private Vector2 at;

    public MonkeyInput(int seed) => random = new RandomSource(seed);

    /// <summary>Presses of screen buttons so far: the measure of how long a screen has been tried.</summary>
    public int ControlClicks { get; private set; }

    /// <summary>
    /// Which buttons the screen offered at the latest press, as one number: another number means
    /// another window or page was up, so the screen of the presses before was left.
    /// </summary>
    public int ControlsOffered { get; private set; }

    private readonly Queue<string> lastPressed = new();

    /// <summary>The last few buttons pressed, oldest first, for the log of a broken rule.</summary>
    public string LastPressed => string.Join(" > ", lastPressed);

    /// <summary>Hands this frame's input to the world, before the frame runs.</summary>
    public void BeforeFrame(World world)
    {
        if (steps.Count == 0) Plan(world);
        steps.Dequeue()(world.Input);
    }

    private void Plan(World world)
    {
        // On a board in play most input is for the board (every button there opens a window);
        // under a window and in the menus most of it goes to the buttons.
        var gm = GameManager.instance;
        bool playing = SpawnController.instance.IsAlive() && gm.IsAlive() && !gm.isGameOver && !gm.isGamePause;
        if (!playing && random.Range(0, 100) < 50)
        {
            ClickControl(world);
            return;
        }
        int roll = random.Range(0, 100);
        if (roll < (playing ? 4 : 30)) ClickControl(world);
        else if (roll < 55) Swipe(world);
        else if (roll < 68) steps.Enqueue(Key(RandomKey()));
        else if (roll < 74) Tap(RandomPoint(world), random.Range(0, 4));
        else if (roll < 79) TapBubble(world);
        else if (roll < 86) Burst(world);
        else if (roll < 89) ManyInOneFrame(world);
        else Idle();
        if (steps.Count == 0) steps.Enqueue(_ => { });
    }

    private KeyCode RandomKey() => Keys[random.Range(0, Keys.Length)];

    private static Action<InputState> Key(KeyCode key) => input => input.TapKey(key);

    private Vector2 RandomPoint(World world) =>
        new(random.Range(0, world.ScreenWidth), random.Range(0, world.ScreenHeight));

    private void ClickControl(World world)
    {
        ReachableButtons.Find(world, controls);
        if (controls.Count == 0)
        {
            Tap(RandomPoint(world), 1);
            return;
        }
        var offered = new HashCode();
        foreach (var c in controls) offered.Add(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(c.Button));
        ControlsOffered = offered.ToHashCode();
        var control = controls[random.Range(0, controls.Count)];
        var point = control.Point;
        ControlClicks++;
        if (lastPressed.Count == 6) lastPressed.Dequeue();
        lastPressed.Enqueue(PathOf(control.Button.transform));
        // Half of them pressed and let go within one frame, as a touchpad's tap does.
        Tap(point, random.Range(0, 2) == 0 ? 0 : random.Range(1, 4));
    }

    private static string PathOf(Transform t) => t.parent == null || t.parent.parent == null ? t.gameObject.name : PathOf(t.parent) + "/" + t.gameObject.name;

    /// <summary>A press, <paramref name="holdFrames"/> frames held (0: released in the same frame), a release.</summary>
    private void Tap(Vector2 point, int holdFrames)
    {
        if (holdFrames == 0)
        {
            steps.Enqueue(input => Click(input, point));
            return;
        }
        steps.Enqueue(input => Press(input, point));
        for (int i = 1; i < holdFrames; i++) steps.Enqueue(input => Move(input, point));
        steps.Enqueue(input => Release(input, point));
    }

    private void Swipe(World world)
    {
        var from = new Vector2(random.Range(0.1f, 0.9f) * world.ScreenWidth, random.Range(0.15f, 0.85f) * world.ScreenHeight);
        float length = random.Range(30f, 420f);
        var direction = random.Range(0, 4) switch
        {
            0 => new Vector2(-1, 0),
            1 => new Vector2(1, 0),
            2 => new Vector2(0, -1),
            _ => new Vector2(0, 1),
        };
        direction += new Vector2(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f));
        var to = from + Vector2.Normalize(direction) * length;
        int frames = random.Range(1, 9);
        steps.Enqueue(input => Press(input, from));
        for (int i = 1; i < frames; i++)
        {
            var p = Vector2.Lerp(from, to, (float)i / frames);
            steps.Enqueue(input => Move(input, p));
        }
        steps.Enqueue(input => Release(input, to));
    }

    /// <summary>A tap on a chip in a bubble, when there is one.</summary>
    private void TapBubble(World world)
    {
        var spawner = SpawnController.instance;
        if (!spawner.IsAlive())
        {
            Tap(RandomPoint(world), 1);
            return;
        }
        foreach (var column in spawner.ListOfPointLists.list)
            foreach (var chip in column.list)
            {
                var dot = chip.IsAlive() ? chip.GetComponent<DotController>() : null;
                if (dot == null || !dot.bubbleBlock) continue;
                var s = Camera.main.WorldToScreenPoint(chip.transform.position);
                Tap(new Vector2(s.X, s.Y), random.Range(0, 2));
                return;
            }
        Tap(RandomPoint(world), random.Range(0, 2));
    }

    /// <summary>One input every frame for a while: keys, same-frame clicks and two-frame flicks.</summary>
    private void Burst(World world)
    {
        int frames = random.Range(20, 151);
        for (int i = 0; i < frames; i++)
        {
            switch (random.Range(0, 4))
            {
                case 0:
                case 1:
                    steps.Enqueue(Key(Keys[random.Range(0, 3)]));
                    break;
                case 2:
                    var point = RandomPoint(world);
                    steps.Enqueue(input => Click(input, point));
                    break;
                default:
                    var from = RandomPoint(world);
                    var to = from + new Vector2(random.Range(-300f, 300f), random.Range(-300f, 300f));
                    steps.Enqueue(input => Press(input, from));
                    steps.Enqueue(input => Release(input, to));
                    i++;
                    break;
            }
        }
    }

    /// <summary>Two keys and a click in the same frame.</summary>
    private void ManyInOneFrame(World world)
    {
        var first = Keys[random.Range(0, 3)];
        var second = Keys[random.Range(0, 3)];
        var point = RandomPoint(world);
        steps.Enqueue(input =>
        {
            input.TapKey(first);
            input.TapKey(second);
            Click(input, point);
        });
    }

    /// <summary>Nothing for a moment; now and then long enough for the thought bubbles.</summary>
    private void Idle()
    {
        int frames = random.Range(0, 10) == 0 ? random.Range(60, 301) : random.Range(1, 31);
        for (int i = 0; i < frames; i++) steps.Enqueue(_ => { });
    }

    private void Press(InputState input, Vector2 p)
    {
        if (held) input.SetPointer(false, at);
        input.SetPointer(true, p);
        held = true;
        at = p;
    }

    private void Move(InputState input, Vector2 p)
    {
        input.SetPointer(true, p);
        at = p;
    }

    private void Release(InputState input, Vector2 p)
    {
        input.SetPointer(false, p);
        held = false;
        at = p;
    }

    private void Click(InputState input, Vector2 p)
    {
        Press(input, p);
        Release(input, p);
    }
}
