namespace Tallowmir.Platform;

/// <summary>The device's local date and time; injected so tests can set and move it.</summary>
public interface ILocalClock
{
    DateTime Now { get; }
}
