namespace Tallowmir.Platform;

/// <summary>Something a waiting routine can yield to wait for.</summary>
public abstract class YieldInstruction
{
}
