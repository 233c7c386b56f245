namespace Tallowmir.Core;

/// <summary>
/// The first-play guide's moves: which swipe each step takes and which hint it shows. Row
/// <c>step</c> of <see cref="Moves"/> is the step's move: column 0 −1 left, 1 right (and 1 on the
/// down steps), column 1 is 1 on the down steps. Any other swipe is dropped.
/// </summary>
public readonly record struct GuideScript(int[,] Moves)
{
    public const int Steps = 14;

    /// <summary>Left, left, down, right ×2, down, right ×2, then left six times.</summary>
    public static int[,] StandardMoves() => new int[,]
    {
        { -1, 0 }, { -1, 0 }, { 1, 1 }, { 1, 0 }, { 1, 0 }, { 1, 1 }, { 1, 0 },
        { 1, 0 }, { -1, 0 }, { -1, 0 }, { -1, 0 }, { -1, 0 }, { -1, 0 }, { -1, 0 },
    };

    public bool IsDownStep(int step) => Moves[step, 1] == 1;

    /// <summary>
    /// Whether a swipe (<paramref name="x"/> −1 left, 1 right; <paramref name="y"/> 1 down, −1 up,
    /// one of them 0) is the move of <paramref name="step"/>.
    /// </summary>
    public bool Counts(int step, int x, int y) =>
        IsDownStep(step) ? y == Moves[step, 0] : y == 0 && x != 0 && x == Moves[step, 0];

    /// <summary>The hint that shows the move of <paramref name="step"/>.</summary>
    public GuideHint Hint(int step) =>
        IsDownStep(step) ? GuideHint.Down : Moves[step, 0] == -1 ? GuideHint.Left : GuideHint.Right;
}
