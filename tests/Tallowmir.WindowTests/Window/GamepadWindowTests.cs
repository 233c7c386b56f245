namespace Tallowmir.WindowTests;

/// <summary>A gamepad's events reach the game's input as they came: plugged in, a button down and up, a stick pushed, unplugged.</summary>
public class GamepadWindowTests
{
    [WindowFact]
    public void A_gamepad_plugged_in_pressed_pushed_and_unplugged_reaches_the_game_as_events_in_that_order()
    {
        var run = ProbeRun.Start(GamepadProbe.Name);
        Assert.True(run.ExitCode == 0, run.ToString());
        var log = File.ReadAllLines(run.PathOf(GamepadProbe.LogFile)).ToList();
        string[] expected = ["added this", "button+ South", "button- South", "axis LeftX 1.00", "removed"];
        int at = 0;
        foreach (var line in log)
            if (at < expected.Length && line == expected[at]) at++;
        Assert.True(at == expected.Length, $"missing \"{(at < expected.Length ? expected[at] : "")}\" in order; the game saw:\n{string.Join("\n", log)}");
    }
}
