using System.Numerics;
using Tallowmir.Platform;

namespace Tallowmir.Board;

/// <summary>What a sliding monster carries: where the slide ends and whether it is under way.</summary>
public sealed class MoveItem : Behaviour
{
    /// <summary>The local position a sideways move aims at.</summary>
    public Vector3 endPosition;

    public bool flagThisMoveNow;
}
