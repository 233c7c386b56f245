using System.Numerics;

namespace Tallowmir.Core;

/// <summary>
/// A stick's lean as presses: leaning past <see cref="Press"/> one way is one press that way, and
/// the next comes only after the stick has come back inside <see cref="Rest"/>, so a stick held
/// over, or wobbling round the edge, does not repeat. Directions: (1, 0) right, (0, 1) down.
/// </summary>
public sealed class StickTilt
{
    public const float Press = 0.6f;
    public const float Rest = 0.35f;

    private bool leaning;

    /// <summary>The press the stick makes now, or zero.</summary>
    public Vector2 Read(Vector2 stick)
    {
        float x = MathF.Abs(stick.X), y = MathF.Abs(stick.Y);
        if (leaning)
        {
            if (x < Rest && y < Rest) leaning = false;
            return Vector2.Zero;
        }
        if (x < Press && y < Press) return Vector2.Zero;
        leaning = true;
        return x >= y ? new Vector2(MathF.Sign(stick.X), 0) : new Vector2(0, MathF.Sign(stick.Y));
    }
}
