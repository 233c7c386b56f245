namespace Tallowmir.Names;

/// <summary>
/// Marks a constant that names an object the game looks up: an absolute path, or a path or name
/// below <see cref="Under"/>. A test resolves it in each of the listed scenes, hidden objects included.
/// </summary>
[AttributeUsage(AttributeTargets.Field, AllowMultiple = true)]
public sealed class ObjectPathAttribute : Attribute
{
    public ObjectPathAttribute(params string[] scenes) => Scenes = scenes;

    /// <summary>The scenes that must hold the object.</summary>
    public string[] Scenes { get; }

    /// <summary>The absolute path the constant is taken from; empty when it is absolute itself.</summary>
    public string Under { get; init; } = "";
}
