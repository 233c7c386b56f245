namespace Tallowmir.Platform;

/// <summary>
/// Marks a constant as the name of an animation state that a builder gives its animators, so the
/// content check can require that some animator of the built scenes holds it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AnimationStateAttribute : Attribute
{
}
