namespace Tallowmir.Platform;

/// <summary>The machine's own local date and time, for hosts that play for real.</summary>
public sealed class SystemLocalClock : ILocalClock
{
#pragma warning disable RS0030 // the host is where the wall clock is read
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
