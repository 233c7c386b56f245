using Tallowmir.Platform;

namespace Tallowmir.Platform.Tests;

/// <summary>
/// Behaviours start in the order they were first enabled, whatever happened to them between; one
/// switched off before its start waits out of the frame's walk and starts at its place once on.
/// </summary>
public class StartListTests
{
    sealed class Starter : Behaviour
    {
        public List<string> log = null!;
        public Action? onStart;

        protected internal override void Start()
        {
            log.Add(gameObject.name);
            onStart?.Invoke();
        }
    }

    // A script is frames separated by "|"; in a frame, "X-" switches X's object off, "X+" on,
    // "X!" switches X's behaviour off, "X?" on, and "X>Y+" has X's start switch Y's object on.
    // Every object is made on, created and enabled in the order A B C D, before the first frame's script.
    public static TheoryData<string, string> Scripts => new()
    {
        { "", "A B C D" },
        { "B- | B+", "A C D | B" },
        { "A- B- C- D- | C+ A+", "| A C" },
        { "A- B- C- D- | | | D+ B+ | A+ C+", "| | | B D | A C" },
        { "B! D! | D? | B?", "A C | D | B" },
        { "A- C- | A+ C- | C+", "B D | A | C" },
        // Switched on by a start: one first enabled before the starter starts at the end of the same walk ...
        { "A- B>A+", "B C D A" },
        // ... and one first enabled after it keeps its own place.
        { "C- A>C+", "A B C D" },
        { "A! B- | A? B+ B- | B+", "C D | A | B" },
        // Switched off and on again before any walk: its first place stands.
        { "A- A+", "A B C D" },
        { "A- C- | C+ A- A+", "B D | A C" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Behaviours_start_in_the_order_of_their_first_enable(string script, string expected)
    {
        var log = new List<string>();
        var named = new Dictionary<string, Starter>();
        var frames = script.Split('|');
        var host = TestWorld.Start(_ =>
        {
            foreach (var name in new[] { "A", "B", "C", "D" })
            {
                var s = new GameObject(name).AddComponent<Starter>();
                s.log = log;
                named[name] = s;
            }
        });
        var seen = new List<string>();
        for (int f = 0; f < frames.Length; f++)
        {
            Play(frames[f], named);
            log.Clear();
            host.RunFrame();
            seen.Add(string.Join(" ", log));
        }
        Assert.Equal(Spaced(expected), Spaced(string.Join(" | ", seen)));
    }

    static string Spaced(string s) => string.Join(' ', s.Split(' ', StringSplitOptions.RemoveEmptyEntries));

    static void Play(string frame, Dictionary<string, Starter> named)
    {
        foreach (var step in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var s = named[step[..1]];
            switch (step[1])
            {
                case '-': s.gameObject.SetActive(false); break;
                case '+': s.gameObject.SetActive(true); break;
                case '!': s.enabled = false; break;
                case '?': s.enabled = true; break;
                case '>':
                    var other = named[step[2..3]];
                    s.onStart = () => other.gameObject.SetActive(true);
                    break;
            }
        }
    }

    [Fact]
    public void What_waits_switched_off_is_not_walked_each_frame_and_starts_when_switched_on()
    {
        var log = new List<string>();
        var hidden = new List<GameObject>();
        var host = TestWorld.Start(_ =>
        {
            for (int i = 0; i < 1000; i++)
            {
                var go = new GameObject("H" + i);
                go.AddComponent<Starter>().log = log;
                hidden.Add(go);
            }
            new GameObject("Shown").AddComponent<Starter>().log = log;
        });
        // A shelf of pooled copies and hidden panels: enabled with the scene, switched off before the first frame.
        foreach (var go in hidden) go.SetActive(false);
        host.RunFrame();
        Assert.Equal(["Shown"], log);
        Assert.Empty(host.World.Lifecycle.pendingStart);

        hidden[700].SetActive(true);
        hidden[3].SetActive(true);
        Assert.Equal(2, host.World.Lifecycle.pendingStart.Count);
        host.RunFrames(2);
        Assert.Equal(["Shown", "H3", "H700"], log);
        Assert.Empty(host.World.Lifecycle.pendingStart);
    }
}
