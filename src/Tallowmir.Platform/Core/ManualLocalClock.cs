namespace Tallowmir.Platform;

/// <summary>A local clock that shows what it is told, for tests and reproducible runs.</summary>
public sealed class ManualLocalClock : ILocalClock
{
    public DateTime Now { get; set; }

    public ManualLocalClock(DateTime start) => Now = start;

    public void Advance(TimeSpan span) => Now += span;
}
