namespace Tallowmir.Platform;

/// <summary>Waits while the condition holds, checked once a frame after Update.</summary>
public sealed class WaitWhile : YieldInstruction
{
    public readonly Func<bool> condition;
    public WaitWhile(Func<bool> condition) => this.condition = condition;
}
