using Tallowmir.Platform;

namespace Tallowmir.Tests.Buttons;

/// <summary>A way to the state a button is meant to work in: a press of another button, a key, a wait.</summary>
internal sealed record Step(string What, string? Press = null, KeyCode? Key = null, float Seconds = 0f, bool High = false)
{
    /// <summary>The board has filled up to the boosters' reach, as the spawner marks it when a chip lands there.</summary>
    public static Step FilledHigh { get; } = new("board filled high", High: true);
    public static Step Tap(string path) => new("press " + path, Press: path);
    public static Step Hit(KeyCode key) => new("key " + key, Key: key);
    public static Step Wait(float seconds) => new("wait " + seconds + " s", Seconds: seconds);
    public override string ToString() => What;
}
