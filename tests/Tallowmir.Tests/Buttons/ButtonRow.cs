namespace Tallowmir.Tests.Buttons;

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
