namespace Tallowmir.Services;

/// <summary>The width an analytics value keeps on its way to the service.</summary>
public enum AnalyticsParamType
{
    /// <summary>16-bit integer.</summary>
    I16,
    /// <summary>32-bit integer.</summary>
    I32,
    /// <summary>32-bit float.</summary>
    F32,
    Bool,
    Str,
}
