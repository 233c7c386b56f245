namespace Tallowmir.Platform;

/// <summary>What an animation track drives.</summary>
public enum AnimProperty
{
    PositionX, PositionY,
    ScaleX, ScaleY,
    /// <summary>Both scale axes together.</summary>
    Scale,
    Rotation,
    /// <summary>Alpha of the object's graphic, sprite or canvas group.</summary>
    Alpha,
    /// <summary>Above 0.5 the object is switched on, else off.</summary>
    Active,
}
