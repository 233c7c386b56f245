namespace Tallowmir.Platform;

/// <summary>
/// On an animator field (or an array of them): the states the code plays on it, so the content
/// check can require that every animator the builder assigns there holds each of them.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class PlaysStatesAttribute : Attribute
{
    public PlaysStatesAttribute(params string[] states) => States = states;

    public string[] States { get; }
}
