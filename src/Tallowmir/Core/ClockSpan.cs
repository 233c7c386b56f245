namespace Tallowmir.Core;

/// <summary>Whole seconds between two readings of the local clock.</summary>
public static class ClockSpan
{
    /// <summary>
    /// Whole seconds from <paramref name="since"/> to <paramref name="now"/>; negative when
    /// <paramref name="since"/> lies ahead (the clock was set back since it was stored).
    /// </summary>
    public static long Seconds(DateTime since, DateTime now) => (long)Math.Truncate((now - since).TotalSeconds);
}
