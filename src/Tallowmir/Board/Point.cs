using Tallowmir.Platform;

namespace Tallowmir.Board;

/// <summary>The chips of one column, lowest (oldest) first.</summary>
[Serializable]
public sealed class Point
{
    public List<GameObject> list = new();
}
