namespace Tallowmir.Board;

/// <summary>One <see cref="Point"/> per column, in column order.</summary>
[Serializable]
public sealed class PointList
{
    public List<Point> list = new();
}
