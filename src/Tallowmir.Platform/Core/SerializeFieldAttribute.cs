namespace Tallowmir.Platform;

/// <summary>A private field that a copy of its component takes over, like a public one.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SerializeFieldAttribute : Attribute
{
}
