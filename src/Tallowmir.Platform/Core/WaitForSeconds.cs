namespace Tallowmir.Platform;

/// <summary>Waits this many seconds of game time (resumes on a later frame, never the same one).</summary>
public sealed class WaitForSeconds : YieldInstruction
{
    public readonly float seconds;
    public WaitForSeconds(float seconds) => this.seconds = seconds;
}
