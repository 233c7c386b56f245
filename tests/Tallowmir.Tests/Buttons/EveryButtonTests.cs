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

    /// <summary>Buttons in the world now that the table does not know, windows made on opening included.</summary>
    private static string Unlisted(ButtonWorld w)
    {
        var known = Table.Value.Select(r => r.Key).ToHashSet();
        return string.Join(", ", ButtonSurvey.Keys(w.Host.World).Where(k => !known.Contains(k)).Distinct());
    }

    private static bool Take(ButtonWorld w, ButtonRow row, Step step, out string blocked)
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
