namespace Tallowmir.Services;

/// <summary>An event as a sink received it.</summary>
public sealed record AnalyticsEventRecord(string Name, IReadOnlyList<AnalyticsParam> Parameters)
{
    public override string ToString() => Name + "(" + string.Join(", ", Parameters) + ")";
}
