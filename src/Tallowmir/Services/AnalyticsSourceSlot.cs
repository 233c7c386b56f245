namespace Tallowmir.Services;

/// <summary>Where one world's analytics read their values from: the session's unless a test or a run says otherwise, or none.</summary>
internal sealed class AnalyticsSourceSlot
{
    public IAnalyticsSource? value = new SessionAnalyticsSource();
}
