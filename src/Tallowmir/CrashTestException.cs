namespace Tallowmir;

/// <summary>What --crash-test throws on a frame, outside everything that catches a behaviour's errors.</summary>
internal sealed class CrashTestException(long frame) : Exception($"the crash test threw on frame {frame}")
{
    /// <summary>Late enough that the first start's save was asked for.</summary>
    public const long Frame = 120;
}
