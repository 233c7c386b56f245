namespace Tallowmir.Platform;

/// <summary>
/// A wait of some seconds of game time whose owner sets the length before each yield, so a
/// routine used again waits a new length without making a new wait. The length is read when the
/// routine yields it; changing it later moves no routine already waiting.
/// </summary>
public sealed class SecondsWait : YieldInstruction
{
    public float seconds;
}
