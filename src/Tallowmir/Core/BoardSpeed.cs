namespace Tallowmir.Core;

/// <summary>
/// How fast the board moves as the round's score rises. A player past the guide starts at 1.3 and
/// gains 0.01 a point until the speed passes 1.7; a new player starts at 1.1 and gains half that
/// until it passes 1.3. Once past its limit the speed no longer changes.
/// </summary>
public static class BoardSpeed
{
    /// <summary>The speed after a point that brought the score to <paramref name="score"/>.</summary>
    public static float AfterPoint(float speed, int score, bool experienced)
    {
        if (speed < 1.7f && experienced) return score / 100f + 1.3f;
        if (speed < 1.3f && !experienced) return score / 100f * 0.5f + 1.1f;
        return speed;
    }
}
