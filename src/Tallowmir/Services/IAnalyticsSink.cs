namespace Tallowmir.Services;

/// <summary>Where analytics events go. Called on the main thread; must not throw at the game.</summary>
public interface IAnalyticsSink
{
    /// <param name="eventName">The full event name, prefix and appended numbers included.</param>
    /// <param name="parameters">The values in the order they were added.</param>
    void Record(string eventName, IReadOnlyList<AnalyticsParam> parameters);
}
