namespace Tallowmir.Platform;

/// <summary>Waits until the condition holds, checked once a frame after Update.</summary>
public sealed class WaitUntil : YieldInstruction
{
    public readonly Func<bool> condition;
    public WaitUntil(Func<bool> condition) => this.condition = condition;
}
