using Tallowmir.Names;
using Tallowmir.Scenes;
using Xunit.Abstractions;

namespace Tallowmir.Tests.Buttons;

/// <summary>
/// Every button of every built scene does what it is there for. The buttons are found in the
/// scenes themselves, so a button without a row, or a row without its button, fails.
/// </summary>
public class EveryButtonTests(ITestOutputHelper output)
{
    /// <summary>Frames a press is given to show its effect (a scene load goes through its loading screen).</summary>
    private const int EffectFrames = 600;

    private static readonly Lazy<List<ButtonRow>> Table = new(() => ButtonTable.Rows().ToList());

    public static IEnumerable<object[]> Keys() => Table.Value.Select(r => new object[] { r.Key });

    [Fact]
    public void Every_button_in_the_scenes_has_one_row_and_every_row_its_button()
    {
        var found = ButtonSurvey.All();
        var rows = Table.Value.Select(r => r.Key).ToList();
        Assert.Empty(rows.GroupBy(k => k).Where(g => g.Count() > 1).Select(g => g.Key));
        var missing = found.Keys.Except(rows).Select(k => k + " (in " + found[k] + ")").ToList();
        // A window made only when it opens (a video break) is not in a scene as built: its rows find it themselves.
        var gone = Table.Value.Where(r => !r.Made).Select(r => r.Key).Except(found.Keys).ToList();
        Assert.True(missing.Count == 0, "buttons without a row:\n" + string.Join("\n", missing));
        Assert.True(gone.Count == 0, "rows whose button is no longer built:\n" + string.Join("\n", gone));
        output.WriteLine($"{rows.Count} buttons in {Table.Value.Select(r => r.Screen + "/" + r.Window).Distinct().Count()} screens and windows of {GameScenes.Names().Count} built scenes");
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void A_press_does_what_the_button_is_for(string key)
    {
        var row = Table.Value.Single(r => r.Key == key);
        using var w = new ButtonWorld(row);
        foreach (var step in row.Reach)
            if (!Take(w, row, step, out var blocked))
            {
                // A fault on the way to the button is that fault too.
                Assert.True(row.Fault != null, blocked);
                return;
            }

        if (row.Effect is ButtonEffect.Hidden)
        {
            Assert.True(row.Effect.Holds(w), row.Effect.Describe());
            Assert.False(w.Press(row.Path, out _), row.Path + " can be pressed where it has no use");
            return;
        }
        Assert.True(Unlisted(w).Length == 0, "buttons without a row on the way: " + Unlisted(w));
        row.Effect.Before(w);
        if (!w.Press(row.Path, out var why))
        {
            Assert.True(row.Fault != null, why + "; shown: " + w.ShownWindows());
            return;
        }
        var held = w.Host.RunUntil(() => row.Effect.Holds(w), EffectFrames);
        if (row.Fault != null)
        {
            Assert.False(held, $"{row.Key} now {row.Effect.Describe()}: the fault \"{row.Fault}\" is mended, so its mark goes");
            return;
        }
        Assert.True(held, $"{row.Key} in {w.SceneName}: the press did not {row.Effect.Describe()}; shown: {w.ShownWindows()}");
        Assert.True(Unlisted(w).Length == 0, "buttons without a row after the press: " + Unlisted(w));
    }

    public static IEnumerable<object[]> Stages() =>
        from player in new[] { "new", "guided", "past the guides", "veteran" }
        from scene in new[] { SceneNames.MainMenu, SceneNames.PlayScreen }
        select new object[] { player, scene };

    /// <summary>
    /// A player at each stage, on the menu and on the board: every button a finger can reach on the
    /// first screen changes something the player can tell within a few seconds of its press
    /// (compared frame by frame with the same frames run without it), or it is not pressable.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stages))]
    public void No_pressable_button_does_nothing_at_any_stage_of_a_player(string stage, string scene)
    {
        var player = stage switch
        {
            "new" => new Player(stage, _ => { }),
            "guided" => new Player(stage, gm => gm.hiScore = gm.totalScore = 10),
            "past the guides" => new Player(stage, gm => gm.hiScore = gm.totalScore = 40),
            _ => ButtonTable.Veteran,
        };
        var row = new ButtonRow(scene + ":" + stage, "first screen", scene, player, [], ButtonEffect.Quits);
        List<string> pressable;
        var baseline = new List<string>();
        using (var w = new ButtonWorld(row))
        {
            pressable = w.Pressable();
            for (int f = 0; f < QuietFrames; f++)
            {
                w.Host.RunFrame();
                baseline.Add(w.Fingerprint());
            }
        }
        Assert.NotEmpty(pressable);
        var idle = new List<string>();
        foreach (var path in pressable)
        {
            using var w = new ButtonWorld(row);
            // A tap takes two frames, as the baseline's first two.
            Assert.True(w.Press(path, out var why), why);
            bool changed = false;
            for (int f = 2; f < QuietFrames && !changed; f++)
            {
                w.Host.RunFrame();
                // The button's own look (its press, a face it pulls) is no effect.
                changed = Beside(w.Fingerprint(), path) != Beside(baseline[f], path);
            }
            if (!changed) idle.Add(path);
        }
        Assert.True(idle.Count == 0, $"for a {stage} player on {scene} these buttons can be pressed and do nothing: {string.Join(", ", idle)}");
    }

    private static string Beside(string fingerprint, string button) =>
        string.Join('\n', fingerprint.Split('\n').Where(line => !(line.StartsWith(button, StringComparison.Ordinal) && (line.Length == button.Length || line[button.Length] is '/' or '='))));

    /// <summary>Frames a press is watched for a change (a note that shows and goes again counts).</summary>
    private const int QuietFrames = 240;

    /// <summary>Buttons in the world now that the table does not know, windows made on opening included.</summary>
    private static string Unlisted(ButtonWorld w)
    {
        var known = Table.Value.Select(r => r.Key).ToHashSet();
        return string.Join(", ", ButtonSurvey.Keys(w.Host.World).Where(k => !known.Contains(k)).Distinct());
    }

    internal static bool Take(ButtonWorld w, ButtonRow row, Step step, out string blocked)
    {
        blocked = "";
        if (step.Press is { } path)
        {
            if (!w.Press(path, out var why))
            {
                blocked = $"on the way to {row.Key}: {why}; shown: {w.ShownWindows()}";
                return false;
            }
            // Windows slide in, and some wait for the board to come to rest.
            w.Host.RunSeconds(1.5f);
        }
        else if (step.Key is { } key)
        {
            w.Host.Key(key);
            w.Host.RunSeconds(0.6f);
        }
        else if (step.High) w.Session.apruveAtom = w.Session.apruveBomb = true;
        else w.Host.RunSeconds(step.Seconds);
        return true;
    }
}
