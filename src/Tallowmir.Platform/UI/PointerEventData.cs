using System.Numerics;

namespace Tallowmir.Platform;

/// <summary>One pointer event: positions in viewport pixels, origin bottom-left.</summary>
public sealed class PointerEventData
{
    public Vector2 position;
    public Vector2 pressPosition;
    public Vector2 delta;
    public bool dragging;
    public GameObject? pointerPress;
}
