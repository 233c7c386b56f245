namespace Tallowmir.Platform;

/// <summary>
/// A local clock set to a chosen date and time at start that then runs on with the seconds the
/// host hands it: game seconds for a headless run, real seconds for a window.
/// </summary>
public sealed class RunningLocalClock : ILocalClock
{
    private readonly DateTime start;
    private readonly Func<double> secondsSinceStart;

    public RunningLocalClock(DateTime start, Func<double> secondsSinceStart)
    {
        this.start = start;
        this.secondsSinceStart = secondsSinceStart;
    }

    public DateTime Now
    {
        get
        {
            double s = secondsSinceStart();
            if (!double.IsFinite(s) || s < 0) s = 0;
            // Past the calendar's end the clock stops rather than throw.
            double room = (DateTime.MaxValue - start).TotalSeconds;
            return start.AddSeconds(Math.Min(s, room));
        }
    }
}
