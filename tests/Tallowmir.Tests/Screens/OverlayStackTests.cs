using Tallowmir.Screens;

namespace Tallowmir.Tests.Screens;

/// <summary>The overlay stack on its own: which window is on top and whether the round is paused, after every step.</summary>
public class OverlayStackTests
{
    /// <summary>
    /// Steps as "+name" (open) or "-name" (close); after each, what Open/Close answered, the top
    /// ("" for none) and the count.
    /// </summary>
    [Theory]
    [InlineData("+a", "true a 1")]
    [InlineData("+a +b", "true a 1|false b 2")]
    [InlineData("+a -a", "true a 1|true  0")]
    [InlineData("+a +b -b", "true a 1|false b 2|false a 1")]
    [InlineData("+a +b -a", "true a 1|false b 2|false b 1")]
    [InlineData("+a +b -a -b", "true a 1|false b 2|false b 1|true  0")]
    [InlineData("+a +b +a", "true a 1|false b 2|false a 2")]
    [InlineData("+a +a -a", "true a 1|false a 1|true  0")]
    [InlineData("-a", "false  0")]
    [InlineData("+a -b", "true a 1|false a 1")]
    [InlineData("+a -a -a", "true a 1|true  0|false  0")]
    [InlineData("+a +b +c -b -c -a", "true a 1|false b 2|false c 3|false c 2|false a 1|true  0")]
    public void Each_step_answers_whether_the_round_pauses_or_resumes_and_leaves_the_last_opened_on_top(string steps, string expected)
    {
        var stack = new OverlayStack<string>();
        var seen = new List<string>();
        foreach (var step in steps.Split(' '))
        {
            string name = step[1..];
            bool answer = step[0] == '+' ? stack.Open(name) : stack.Close(name);
            seen.Add($"{(answer ? "true" : "false")} {stack.Top ?? ""} {stack.Count}");
            Assert.Equal(stack.Count > 0, stack.IsPaused);
            if (stack.Top != null) Assert.True(stack.IsOpen(stack.Top));
        }
        Assert.Equal(expected, string.Join("|", seen));
    }

    [Fact]
    public void Clear_forgets_every_window_and_the_next_open_pauses_again()
    {
        var stack = new OverlayStack<string>();
        stack.Open("a");
        stack.Open("b");
        stack.Clear();
        Assert.False(stack.IsPaused);
        Assert.False(stack.IsOpen("a"));
        Assert.Null(stack.Top);
        Assert.True(stack.Open("b"));
    }
}
