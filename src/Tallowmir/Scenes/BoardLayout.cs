using System.Numerics;
using Tallowmir.Art;

namespace Tallowmir.Scenes;

/// <summary>
/// Where the board's parts stand, in world units (the camera shows 10 units from top to bottom).
/// Chips fall 0.96 a place from the spawn place at the top of a column; the monsters' row sits
/// under the last place so that a resting chip never touches a monster and a chip sent down to
/// y = −2.15 always does.
/// </summary>
public static class BoardLayout
{
    public const float CameraSize = 5f;

    /// <summary>One cell of the row: a monster slides this far per move.</summary>
    public const float CellStep = BoardArt.ColumnSpacing;

    public const int Columns = 4;

    /// <summary>The height of place 0, the spawn place.</summary>
    public static float SpawnY => BoardArt.PlaceY(0);

    /// <summary>The row of monsters (the grid's origin).</summary>
    public const float RowY = BoardArt.CellY;

    /// <summary>
    /// The eating box around the monster, relative to the monster's object: from its feet to 0.5
    /// above its origin, which a chip sent down to y = −2.15 reaches and a chip resting on the
    /// last place does not.
    /// </summary>
    public static readonly Vector2 MonsterBoxOffset = new(0f, 0.025f);
    public static readonly Vector2 MonsterBoxSize = new(0.9f, 0.95f);

    /// <summary>A slot catches a monster whose box reaches its centre.</summary>
    public static readonly Vector2 SlotBoxSize = new(0.3f, 0.3f);

    public const float ChipRadius = 0.38f;
    public const float BubbleRadius = 0.45f;

    /// <summary>The x of column <paramref name="i"/> (0 to 3).</summary>
    public static float ColumnX(int i) => BoardArt.ColumnX(i);

    /// <summary>The x of the ring's spare slots at the two ends of the row, one cell beyond the last columns.</summary>
    public static float RingEndX(int side) => side < 0 ? ColumnX(0) - CellStep : ColumnX(Columns - 1) + CellStep;

    /// <summary>The height of place <paramref name="place"/> (0 top to 5 last).</summary>
    public static float PlaceY(int place) => BoardArt.PlaceY(place);
}
