namespace Tallowmir.Services;

/// <summary>Keeps every event in memory, for tests and headless runs that look at what was sent.</summary>
public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    public List<AnalyticsEventRecord> Events { get; } = new();

    public void Record(string eventName, IReadOnlyList<AnalyticsParam> parameters) =>
        Events.Add(new AnalyticsEventRecord(eventName, parameters.ToArray()));
}
