/*
 * Checks the guide's script of swipes, its hints and the hat step's choice of hint. Counts and
 * Hint read the same script, so one test goes through every step to prove that they agree.
 */
using Tallowmir.Core;

namespace Tallowmir.Tests.Guides;

public sealed class GuideScriptTests
{
    private static readonly GuideScript Script = new(GuideScript.StandardMoves());

    /// <summary>
    /// Left and Up share a value, as do Right and Down; only the argument's position, horizontal or
    /// vertical, tells them apart. Down is positive.
    /// </summary>
    private const int Left = -1, Right = 1, Down = 1, Up = -1;

    [Theory]
    // step, horizontal, vertical, counted
    [InlineData(0, Left, 0, true)]
    [InlineData(0, Right, 0, false)]
    [InlineData(0, 0, Down, false)]
    [InlineData(1, Left, 0, true)]
    [InlineData(2, 0, Down, true)]      // the down steps take only a down swipe
    [InlineData(2, Right, 0, false)]    // though the step's column 0 says 1
    [InlineData(2, 0, Up, false)]
    [InlineData(3, Right, 0, true)]
    [InlineData(3, 0, Down, false)]     // a down swipe is no right swipe
    [InlineData(5, 0, Down, true)]
    [InlineData(5, Left, 0, false)]
    [InlineData(7, Right, 0, true)]
    [InlineData(8, Right, 0, false)]
    [InlineData(8, Left, 0, true)]
    [InlineData(13, Left, 0, true)]
    [InlineData(13, 0, Up, false)]
    [InlineData(4, 0, 0, false)]        // no direction at all
    public void Each_step_counts_only_its_own_swipe(int step, int x, int y, bool counted) =>
        Assert.Equal(counted, Script.Counts(step, x, y));

    [Fact]
    public void The_hints_follow_the_script_left_left_down_right_right_down_right_right_then_left()
    {
        var hints = Enumerable.Range(0, GuideScript.Steps).Select(Script.Hint);
        Assert.Equal(
            [GuideHint.Left, GuideHint.Left, GuideHint.Down, GuideHint.Right, GuideHint.Right, GuideHint.Down, GuideHint.Right,
             GuideHint.Right, GuideHint.Left, GuideHint.Left, GuideHint.Left, GuideHint.Left, GuideHint.Left, GuideHint.Left],
            hints);
    }

    [Fact]
    public void Every_step_counts_the_swipe_its_hint_shows_and_no_other()
    {
        // Gathered rather than asserted one by one, so a single run names every step and swipe
        // that disagree.
        var faults = new List<string>();
        (int x, int y)[] swipes = [(Left, 0), (Right, 0), (0, Down), (0, Up)];
        for (int step = 0; step < GuideScript.Steps; step++)
        {
            // Any hint other than left or right is taken as down, and no step expects an up swipe.
            var shown = Script.Hint(step) switch { GuideHint.Left => (Left, 0), GuideHint.Right => (Right, 0), _ => (0, Down) };
            foreach (var swipe in swipes)
                if (Script.Counts(step, swipe.x, swipe.y) != (swipe == shown)) faults.Add($"step {step}: {swipe}");
        }
        Assert.Empty(faults);
    }

    /// <summary>
    /// While showing, the number owned is the index of the next hat, so 3 points at hat 3 and 4 at
    /// none. While hiding it is one less: 4 hides hat 3, and 0 has nothing to hide.
    /// </summary>
    [Theory]
    // hats owned up to, showing, hint of the four, or -1 for none
    [InlineData(0, true, 0)]
    [InlineData(3, true, 3)]
    [InlineData(4, true, -1)]
    [InlineData(1, false, 0)]   // hiding just after the first hat was bought: the hint that pointed at it
    [InlineData(4, false, 3)]
    [InlineData(0, false, -1)]
    [InlineData(-1, true, -1)]
    public void The_hat_step_points_at_the_hat_for_sale_and_hides_the_one_just_bought(int owned, bool showing, int hint) =>
        Assert.Equal(hint, HatGuideStep.BuyHatHint(owned, showing, 4));

    [Fact]
    public void Each_call_hands_a_fresh_script_so_no_run_can_change_another_s()
    {
        // Writes into one returned array and reads from another; a shared array would give back
        // the 1 and change the guide for later runs.
        GuideScript.StandardMoves()[0, 0] = 1;
        Assert.Equal(-1, GuideScript.StandardMoves()[0, 0]);
    }
}
