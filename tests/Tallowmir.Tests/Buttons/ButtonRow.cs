using Tallowmir.Core;
using Tallowmir.Platform;

namespace Tallowmir.Tests.Buttons;

/// <summary>A player the session is set up as before the row's scene loads.</summary>
internal sealed record Player(string Name, Action<GameManager> Setup, bool VideosAnswered = true)
{
    public override string ToString() => Name;
}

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

/// <summary>
/// One button: its key (screen and path), the window it sits in, where to start, the way to the
/// state it is meant to work in and what its press must do. A row with a fault names who mends it:
/// its press is checked to do nothing yet, so the mark goes when the fault does. A drawn row reads
/// the screen (a capturing renderer stands in for the window). A made row's button is in a window
/// the game makes when it opens, so no scene holds it as built.
/// </summary>
internal sealed record ButtonRow(string Key, string Window, string Scene, Player Player, Step[] Reach, ButtonEffect Effect, string? Fault = null, bool Drawn = false, bool Made = false)
{
    public string Screen => Key[..Key.IndexOf(':')];
    public string Path => Key[(Key.IndexOf(':') + 1)..];
    public override string ToString() => Key;
}
