namespace Tallowmir.Names;

/// <summary>Marks a constant that names a scene the game loads; a test checks that it is registered.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SceneNameAttribute : Attribute
{
}
